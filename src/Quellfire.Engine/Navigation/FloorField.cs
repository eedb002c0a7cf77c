/*
 * Turns columns of solids into a graph of standing places, then trims it to what a walker can use.
 * The constructor does the work in a fixed order: it finds floors with enough headroom, links
 * neighbours within step height, peels rings off the rim for clearance, and last drops small
 * islands. Floors are plain indices into parallel arrays. Trimming only marks floors as removed
 * and leaves the links alone, so neighbours should be asked for through Beside, which hides
 * removed ones.
 */
namespace Quellfire.Engine;

/// <summary>Every grid cell, on any level, where a walker can stand, linked to the cells he can step to.</summary>
internal sealed class FloorField
{
    public const int None = -1;
    /// <summary>
    /// The sides run in quarter turns, so (side + 1) % Sides is the next one round and (side + 2) %
    /// Sides the opposite. Other tables are indexed by these values, so the order matters.
    /// </summary>
    public const int East = 0, North = 1, West = 2, South = 3, Sides = 4;

    /// <summary>
    /// The floors of column c are firstOfColumn[c] up to but without firstOfColumn[c + 1]; the
    /// extra last entry closes the final column.
    /// </summary>
    private readonly int[] firstOfColumn;
    private readonly float[] ceilings;
    private readonly int[] links;
    private readonly bool[] removed;

    public FloorField(SolidField solids, BakeSettings settings)
    {
        Width = solids.Width;
        firstOfColumn = new int[solids.Width * solids.Depth + 1];
        // The number of solids is only an upper bound on the floors, so entries from Count onwards
        // are unused.
        Heights = new float[solids.SolidCount];
        Columns = new int[solids.SolidCount];
        ceilings = new float[solids.SolidCount];
        FindFloors(solids, settings.Headroom);

        links = new int[Count * Sides];
        removed = new bool[Count];
        Link(solids.Depth, settings);
        for (int ring = (int)MathF.Round(settings.Clearance / settings.CellSize); ring > 0; ring--)
        {
            RemoveRim();
        }

        // Islands are measured after the rim is gone, because peeling can shrink or split them.
        // With the default settings, 1.5 / (0.25 * 0.25) makes 24 cells the smallest island that
        // stays.
        RemoveIslands((int)(settings.SmallestIsland / (settings.CellSize * settings.CellSize)));
    }

    public int Width { get; }

    public int Count { get; private set; }

    public float[] Heights { get; }

    public int[] Columns { get; }

    public bool IsWalkable(int floor) => floor != None && !removed[floor];

    public int Beside(int floor, int side)
    {
        // None is accepted and passed on, so calls can be chained without checking in between.
        int other = floor == None ? None : links[floor * Sides + side];
        return IsWalkable(other) ? other : None;
    }

    private void FindFloors(SolidField solids, float headroom)
    {
        for (int column = 0; column < firstOfColumn.Length - 1; column++)
        {
            for (int index = solids.Lowest(column); index != SolidField.End; index = solids[index].Next)
            {
                var solid = solids[index];
                // A solid with nothing above it has open sky, which passes any headroom.
                float ceiling = solid.Next == SolidField.End ? float.MaxValue : solids[solid.Next].Bottom;
                if (solid.IsFloor && ceiling - solid.Top >= headroom)
                {
                    (Heights[Count], ceilings[Count], Columns[Count]) = (solid.Top, ceiling, column);
                    Count++;
                }
            }

            firstOfColumn[column + 1] = Count;
        }
    }

    private void Link(int depth, BakeSettings settings)
    {
        Array.Fill(links, None);
        for (int floor = 0; floor < Count; floor++)
        {
            int column = Columns[floor];
            // Looking only east and north meets each pair of neighbouring columns once, as Join
            // writes the link in both directions. The checks keep the last cell of a row from
            // joining the next row, and the last row from reaching past the grid.
            if (column % Width < Width - 1)
            {
                Join(floor, column + 1, East, West);
            }

            if (column < Width * (depth - 1))
            {
                Join(floor, column + Width, North, South);
            }
        }

        void Join(int floor, int column, int side, int back)
        {
            for (int other = firstOfColumn[column]; other < firstOfColumn[column + 1]; other++)
            {
                // The gap a walker passes through lies between the lower ceiling and the higher
                // floor: floors at 0 and 0.4 under ceilings at 2 and 3 leave 1.6, too low for a
                // headroom of 1.8.
                float opening = MathF.Min(ceilings[floor], ceilings[other]) - MathF.Max(Heights[floor], Heights[other]);
                if (MathF.Abs(Heights[floor] - Heights[other]) <= settings.StepHeight && opening >= settings.Headroom)
                {
                    (links[floor * Sides + side], links[other * Sides + back]) = (other, floor);
                }
            }
        }
    }

    private void RemoveRim()
    {
        var rim = new List<int>();
        for (int floor = 0; floor < Count; floor++)
        {
            for (int side = 0; side < Sides; side++)
            {
                // One step to a side and one a quarter turn on reaches a diagonal neighbour, so
                // the four rounds test all eight cells around the floor.
                if (Beside(Beside(floor, side), (side + 1) % Sides) == None)
                {
                    rim.Add(floor);
                    break;
                }
            }
        }

        // Removal waits until the scan is over; otherwise Beside would see the fresh gaps and one
        // call would eat away more than one ring.
        rim.ForEach(floor => removed[floor] = true);
    }

    private void RemoveIslands(int smallest)
    {
        // Removed floors start as seen, which lets the flood below read the raw links without
        // entering them.
        var seen = (bool[])removed.Clone();
        var island = new int[Count];
        for (int start = 0; start < Count; start++)
        {
            if (seen[start])
            {
                continue;
            }

            int size = 1;
            (island[0], seen[start]) = (start, true);
            // The island array doubles as the queue: entries before next are done, those up to
            // size still wait to be expanded.
            for (int next = 0; next < size; next++)
            {
                foreach (int other in links.AsSpan(island[next] * Sides, Sides))
                {
                    if (other != None && !seen[other])
                    {
                        (island[size++], seen[other]) = (other, true);
                    }
                }
            }

            for (int i = 0; size < smallest && i < size; i++)
            {
                removed[island[i]] = true;
            }
        }
    }
}
