/*
 * Turns colliders into a grid of columns, each a linked list of solid height ranges that rises and
 * never overlaps. WalkSurface.Bake creates the field, tests each collider with Touches and lets
 * its Search call Visit, then hands the filled field on. Visit finds the cells under a shape, a
 * Sample overload works out the heights the shape fills in one cell, and Add merges that range
 * into the column. All lists share one array, linked by index, with the first index of each column
 * in lowest.
 */
namespace Quellfire.Engine;

/// <summary>A map's colliders sampled into a grid of columns, each a rising list of solid stretches.</summary>
internal sealed class SolidField : IShapeSearch
{
    /// <summary>A solid stretch of one column; <c>Next</c> is the one above it, or <see cref="End"/>.</summary>
    public struct Solid(float bottom, float top, bool isFloor)
    {
        public float Bottom = bottom, Top = top;
        public bool IsFloor = isFloor;
        public int Next;
    }

    public const int End = 0;

    // A shape that ends exactly on a cell's border stays out of the next cell.
    private const float Overhang = 0.49f;
    /// <summary>
    /// Tops no further apart than this count as one surface, so either of them can make it a floor.
    /// </summary>
    private const float SameTop = 0.1f;
    /// <summary>
    /// Clipping a triangle by four sides adds at most one corner per side, so 3 + 4 = 7 corners
    /// fit.
    /// </summary>
    private const int MostCorners = 8;

    private readonly Bounds area;
    private readonly float cell;
    private readonly float flatEnough;
    private readonly int[] lowest;
    private Solid[] solids;
    /// <summary>
    /// Slot 0 stays unused because index 0 means End; a fresh, zeroed lowest array therefore
    /// describes empty columns.
    /// </summary>
    private int count = 1;

    public SolidField(Bounds area, BakeSettings settings)
    {
        this.area = area;
        cell = settings.CellSize;
        // Compared with the Y part of a unit normal: a limit of 60 degrees gives 0.5, and flatter
        // faces give more.
        flatEnough = MathF.Cos(float.DegreesToRadians(settings.SteepestSlope));
        // Snaps to whole multiples of the cell size, so the origin can lie up to half a cell
        // either side of the area's corner. Its Y holds world Z.
        Origin = Vector2.Round(area.Min.XZ / cell) * cell;
        Width = (int)MathF.Ceiling((area.Max.X - Origin.X) / cell);
        Depth = (int)MathF.Ceiling((area.Max.Z - Origin.Y) / cell);
        lowest = new int[Width * Depth];
        solids = new Solid[lowest.Length * 3 / 2 + 2];
    }

    public Vector2 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>
    /// Includes slot 0 and slots that merging has unlinked, so it bounds the indices rather than
    /// counting the solids in the lists.
    /// </summary>
    public int SolidCount => count;

    public ref readonly Solid this[int index] => ref solids[index];

    public int Lowest(int column) => lowest[column];

    public bool Touches(in Bounds box) => area.Overlaps(box);

    public void Visit<TShape>(in TShape shape, Collider owner) where TShape : struct, IConvex
    {
        var bounds = shape.Bounds;
        var (firstX, lastX) = Cells(bounds.Min.X - Origin.X, bounds.Max.X - Origin.X, Width);
        var (firstZ, lastZ) = Cells(bounds.Min.Z - Origin.Y, bounds.Max.Z - Origin.Y, Depth);
        for (int z = firstZ; z <= lastZ; z++)
        {
            for (int x = firstX; x <= lastX; x++)
            {
                var centre = new Vector3(Origin.X + (x + 0.5f) * cell, 0, Origin.Y + (z + 0.5f) * cell);
                var solid = shape switch
                {
                    BoxShape box => Sample(box, centre),
                    TriangleShape triangle => Sample(triangle, centre),
                    CapsuleShape capsule => Sample(capsule, centre),
                    _ => null,
                };
                if (solid is { } found)
                {
                    // The cap takes back height that a widened capsule, or a triangle's plane
                    // extended to the cell centre, would add above the real shape.
                    Add(z * Width + x, found with { Top = MathF.Min(found.Top, bounds.Max.Y), IsFloor = found.IsFloor && owner.Walkable });
                }
            }
        }
    }

    /// <summary>
    /// With borders in cell units, a shape from 2.0 to 3.0 gives ceil(1.01) = 2 and floor(2.99) =
    /// 2, so just cell 2. Off the grid, First exceeds Last and the loops do not run.
    /// </summary>
    private (int First, int Last) Cells(float from, float to, int limit) =>
        (Math.Max(0, Maths.CeilToInt(from / cell - 0.5f - Overhang)),
            Math.Min(limit - 1, Maths.FloorToInt(to / cell - 0.5f + Overhang)));

    private Solid? Sample(in BoxShape box, Vector3 centre)
    {
        // Starts as an endless column, which each pair of box faces then cuts shorter.
        var solid = new Solid(float.MinValue, float.MaxValue, false);
        var from = box.ToLocal(centre - box.Center);
        return Narrow(box.Right, from.X, box.Half.X) && Narrow(box.Up, from.Y, box.Half.Y) && Narrow(box.Forward, from.Z, box.Half.Z)
            ? solid
            : null;

        bool Narrow(Vector3 axis, float offset, float half)
        {
            // Sides are widened to the whole cell, so that a thin wall between two cell centres still blocks.
            bool isFloor = MathF.Abs(axis.Y) >= flatEnough;
            if (!isFloor)
            {
                // The sum is how far the cell's square reaches along this axis. With a cell of
                // 0.3, a half thickness of 0.05 becomes 0.197 and reaches a centre 0.15 away.
                half += cell * Overhang * (MathF.Abs(axis.X) + MathF.Abs(axis.Z));
            }

            // Upright faces cannot limit the height, they only decide whether the column is
            // inside; this also avoids dividing by almost zero.
            if (MathF.Abs(axis.Y) < 1e-4f)
            {
                return MathF.Abs(offset) <= half;
            }

            // Solves |offset + y * axis.Y| <= half for y. An upright box centred at 1 with half
            // height 1 has offset -1, so it spans 0 to 2.
            float middle = -offset / axis.Y, reach = half / MathF.Abs(axis.Y);
            solid.Bottom = MathF.Max(solid.Bottom, middle - reach);
            if (middle + reach < solid.Top + (isFloor ? SameTop : 0))
            {
                (solid.Top, solid.IsFloor) = (middle + reach, isFloor);
            }

            return solid.Bottom <= solid.Top;
        }
    }

    private Solid? Sample(in CapsuleShape capsule, Vector3 centre)
    {
        var wide = capsule with { Radius = capsule.Radius + cell * Overhang };
        // Both rays start one unit outside the widened capsule, so each meets its surface from
        // outside.
        float above = wide.Bounds.Max.Y + 1, below = wide.Bounds.Min.Y - 1;
        return wide.CastRay(centre with { Y = above }, Vector3.Down, out float down, out _)
            && wide.CastRay(centre with { Y = below }, Vector3.Up, out float up, out _)
            ? new Solid(below + up, above - down, false)
            : null;
    }

    private Solid? Sample(in TriangleShape triangle, Vector3 centre)
    {
        // Corners are relative to the cell centre in x and z but keep world heights, as the
        // centre's Y is 0. The four clips swap buffers, so the last result is back in polygon.
        Span<Vector3> polygon = stackalloc Vector3[MostCorners], spare = stackalloc Vector3[MostCorners];
        (polygon[0], polygon[1], polygon[2]) = (triangle.A - centre, triangle.B - centre, triangle.C - centre);
        int corners = Clip(polygon[..3], spare, Vector3.UnitX);
        corners = Clip(spare[..corners], polygon, -Vector3.UnitX);
        corners = Clip(polygon[..corners], spare, Vector3.UnitZ);
        corners = Clip(spare[..corners], polygon, -Vector3.UnitZ);
        if (corners == 0)
        {
            return null;
        }

        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var corner in polygon[..corners])
        {
            (bottom, top) = (MathF.Min(bottom, corner.Y), MathF.Max(top, corner.Y));
        }

        var normal = triangle.Normal;
        bool isFloor = MathF.Abs(normal.Y) >= flatEnough;
        // A floor takes its plane's height at the cell centre, so a ramp is not raised to its
        // highest corner in the cell. Division is reserved for floors, whose normal.Y is not near
        // zero.
        return new Solid(bottom, isFloor ? Vector3.Dot(triangle.A - centre, normal) / normal.Y : top, isFloor);
    }

    /// <summary>
    /// Keeps the part of a convex polygon within half a cell of the centre towards side; an empty
    /// polygon gives 0.
    /// </summary>
    private int Clip(ReadOnlySpan<Vector3> polygon, Span<Vector3> kept, Vector3 side)
    {
        int corners = 0;
        for (int i = 0, previous = polygon.Length - 1; i < polygon.Length; previous = i++)
        {
            float from = Vector3.Dot(polygon[previous], side) - cell / 2, to = Vector3.Dot(polygon[i], side) - cell / 2;
            if (from <= 0 != to <= 0)
            {
                // The ends lie on different sides, so the divisor is not zero: from -0.1 to 0.3
                // cuts at 0.25 of the edge.
                kept[corners++] = Vector3.Lerp(polygon[previous], polygon[i], from / (from - to));
            }

            if (to <= 0)
            {
                kept[corners++] = polygon[i];
            }
        }

        return corners;
    }

    private void Add(int column, Solid solid)
    {
        // Must come before link is taken, since link may point into solids and resizing would
        // leave it on the old array.
        if (count == solids.Length)
        {
            Array.Resize(ref solids, count * 2);
        }

        ref int link = ref lowest[column];
        while (link != End && solids[link].Top < solid.Bottom)
        {
            link = ref solids[link].Next;
        }

        int slot = End;
        // Absorbs each solid that overlaps or touches the new one; the top may grow on the way and
        // reach further solids.
        for (solid.Next = link; solid.Next != End && solids[solid.Next].Bottom <= solid.Top; solid.Next = solids[slot].Next)
        {
            slot = solid.Next;
            var other = solids[slot];
            // The higher top decides the floor flag. Floor at 1.00 under a non-floor top at 1.05
            // still merges to a floor at 1.05.
            if (MathF.Abs(other.Top - solid.Top) <= SameTop)
            {
                solid.IsFloor |= other.IsFloor;
            }
            else if (other.Top > solid.Top)
            {
                solid.IsFloor = other.IsFloor;
            }

            (solid.Bottom, solid.Top) = (MathF.Min(solid.Bottom, other.Bottom), MathF.Max(solid.Top, other.Top));
        }

        // Reuses the last absorbed slot, or takes a new one, and hooks it to the solid below or
        // the column's start. solid.Next already leads to the rest.
        link = slot == End ? count++ : slot;
        solids[link] = solid;
    }
}
