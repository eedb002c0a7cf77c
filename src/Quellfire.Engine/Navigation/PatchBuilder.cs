/*
 * Merges walkable cells into rectangular patches and records where one patch borders another, for
 * path searches to run on. Build first grows a patch from each cell that has none yet, filling
 * patchOf, and only then walks the four edges of the patches, because a portal can be named only
 * once the cell across the border has its patch. Patches and extents share their indices, and the
 * portals of a patch lie in one unbroken run. An instance serves a single Build, since its lists
 * are not cleared.
 */
using static Quellfire.Engine.FloorField;

namespace Quellfire.Engine;

/// <summary>Covers a floor field with rectangles and finds the portals between them.</summary>
internal sealed class PatchBuilder(FloorField floors, Vector2 origin, float cell)
{
    // Larger patches make fewer search steps but worse estimates of the way across them.
    private const int LongestSide = 40;
    private const float HeightTolerance = 0.05f;
    private const float SlopeTolerance = 0.01f;

    /// <summary>
    /// Indexed by the side constants East, North, West and South, so it must keep their order.
    /// </summary>
    private static readonly Vector2[] Outward = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    private readonly int[] patchOf = new int[floors.Count];
    /// <summary>
    /// Scratch grid for the patch being grown, with x counting columns and rows LongestSide apart;
    /// only its first width by depth cells are meaningful.
    /// </summary>
    private readonly int[] block = new int[LongestSide * LongestSide];
    private readonly List<(int SouthWest, int NorthEast, int Width, int Depth)> extents = [];
    private readonly List<Patch> patches = [];
    private readonly List<Portal> portals = [];

    public WalkMesh Build()
    {
        // Zero is a valid patch index, so unassigned cells need None.
        Array.Fill(patchOf, None);
        for (int floor = 0; floor < floors.Count; floor++)
        {
            if (floors.IsWalkable(floor) && patchOf[floor] == None)
            {
                Grow(floor);
            }
        }

        for (int index = 0; index < patches.Count; index++)
        {
            int first = portals.Count;
            var (southWest, northEast, width, depth) = extents[index];
            // Two edges start at the south-west cell and two at the north-east one, each heading
            // away from its corner, so two stored cells are enough to walk the whole border.
            AddPortals(southWest, South, East, width);
            AddPortals(southWest, West, North, depth);
            AddPortals(northEast, North, West, width);
            AddPortals(northEast, East, South, depth);
            patches[index] = patches[index] with { FirstPortal = first, PortalCount = portals.Count - first };
        }

        return new WalkMesh([.. patches], [.. portals]);
    }

    /// <summary>Grows east and north by turns, which keeps patches near square.</summary>
    private void Grow(int seed)
    {
        // The slope is fixed by the seed and its neighbours; cells taken later must fit this
        // plane.
        var rise = new Vector2(Rise(seed, East), Rise(seed, North));
        int width = 1, depth = 1;
        block[0] = seed;
        for (bool east = true, north = true; east || north;)
        {
            // A direction that fails once stays false, so the loop ends when both are blocked or
            // at full length.
            east = east && width < LongestSide && TakeEdge(width, 0, East, depth);
            width += east ? 1 : 0;
            north = north && depth < LongestSide && TakeEdge(0, depth, North, width);
            depth += north ? 1 : 0;
        }

        for (int z = 0; z < depth; z++)
        {
            foreach (int floor in block.AsSpan(z * LongestSide, width))
            {
                patchOf[floor] = patches.Count;
            }
        }

        var min = Centre(seed) - new Vector2(cell / 2);
        extents.Add((seed, block[(depth - 1) * LongestSide + width - 1], width, depth));
        // The seed's height is measured at its centre, but a patch stores the height at its lowest
        // x and z, half a cell back on both axes: height 1 with rises 0.1 and 0 gives 0.95.
        float height = floors.Heights[seed] - (rise.X + rise.Y) / 2;
        patches.Add(new Patch(min, min + new Vector2(width, depth) * cell, height, rise / cell, 0, 0));

        bool TakeEdge(int x, int z, int side, int length)
        {
            var (inward, along) = side == East ? (1, LongestSide) : (LongestSide, 1);
            for (int i = 0, at = z * LongestSide + x; i < length; i++, at += along)
            {
                // The cell is stored before it is checked. A refused edge leaves entries outside
                // the current width and depth, which are not read as part of the patch.
                int floor = block[at] = floors.Beside(block[at - inward], side);
                float expected = floors.Heights[seed] + rise.X * (at % LongestSide) + rise.Y * (at / LongestSide);
                if (floor == None || patchOf[floor] != None || MathF.Abs(floors.Heights[floor] - expected) > HeightTolerance)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The rise from one cell to the next where the ground slopes; a single step is no slope.</summary>
    private float Rise(int floor, int side)
    {
        int next = floors.Beside(floor, side), after = floors.Beside(next, side);
        if (after == None)
        {
            return 0;
        }

        // Two successive rises must agree: heights 0, 0.1, 0.2 give 0.1, while 0, 0.3, 0.3 is a
        // step and gives 0.
        float rise = floors.Heights[next] - floors.Heights[floor];
        return MathF.Abs(floors.Heights[after] - floors.Heights[next] - rise) <= SlopeTolerance ? rise : 0;
    }

    private void AddPortals(int floor, int side, int along, int length)
    {
        // Start is the corner where the edge begins: half a cell outward from the first centre and
        // half a step back.
        Vector2 step = Outward[along] * cell, start = Centre(floor) + Outward[side] * (cell / 2) - step / 2;
        bool runsLeft = Geometry.Cross(Outward[side], step) > 0;
        int open = None, openedAt = 0;
        // The extra round at i == length sees None outside and so closes a run that reaches the
        // end. Neighbours 3, 3, None, 5 give a portal to patch 3 over steps 0 to 2 and one to
        // patch 5 over steps 3 to 4.
        for (int i = 0; i <= length; i++, floor = floors.Beside(floor, along))
        {
            int outside = i < length ? floors.Beside(floor, side) : None;
            int patch = outside == None ? None : patchOf[outside];
            if (patch == open)
            {
                continue;
            }

            Vector2 from = start + step * openedAt, to = start + step * i;
            if (open != None)
            {
                portals.Add(runsLeft ? new Portal(open, to, from) : new Portal(open, from, to));
            }

            (open, openedAt) = (patch, i);
        }
    }

    private Vector2 Centre(int floor)
    {
        var (z, x) = Math.DivRem(floors.Columns[floor], floors.Width);
        return origin + new Vector2(x + 0.5f, z + 0.5f) * cell;
    }
}
