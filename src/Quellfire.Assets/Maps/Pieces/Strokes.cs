namespace Quellfire.Assets;

/// <summary>The cheap shapes that scenery is mostly made of.</summary>
internal static class Strokes
{
    /// <summary>The gap between layers of paint on a wall; any less flickers at the far end of a map.</summary>
    public const float Coat = 0.035f;

    extension(Modeller m)
    {
        /// <summary>A box that stands on a point.</summary>
        public Modeller Slab(Vector3 foot, Vector3 size, float bevel = 0) => m.Box(foot + Vector3.Up * size.Y / 2, size, bevel);

        /// <summary>A rectangle on a wall that faces -z, given by the middle of its lower edge, some coats off the wall.</summary>
        public Modeller Panel(float x, float y, float width, float height, float coats = 1)
        {
            var (left, right, z) = (x - width / 2, x + width / 2, -coats * Coat);
            return m.Face([new(left, y, z), new(left, y + height, z), new(right, y + height, z), new(right, y, z)]);
        }

        /// <summary>A panel with a pointed, rounded head.</summary>
        public Modeller Arch(float x, float y, float width, float height, float coats = 1)
        {
            var (half, spring, z) = (width / 2, y + height - width * 0.55f, -coats * Coat);
            return m.Face(
            [
                new(x - half, y, z), new(x - half, spring, z), new(x - half * 0.65f, spring + width * 0.36f, z), new(x, y + height, z),
                new(x + half * 0.65f, spring + width * 0.36f, z), new(x + half, spring, z), new(x + half, y, z),
            ]);
        }

        /// <summary>The top and front of a sill or a band that juts from a wall that faces -z.</summary>
        public Modeller Ledge(float x, float y, float width, float height, float depth)
        {
            var (left, right, top) = (x - width / 2, x + width / 2, y + height);
            return m.Panel(x, y, width, height, depth / Coat)
                .Face([new(left, top, -depth), new(left, top, 0), new(right, top, 0), new(right, top, -depth)]);
        }

        /// <summary>A level rectangle, seen from above.</summary>
        public Modeller Patch(Vector3 center, float width, float depth) =>
            m.At(center, new(90, 0, 0), m => m.Panel(0, -depth / 2, width, depth, 0));

        /// <summary>A thin bar of three sides: a rail, a brace, a wire.</summary>
        public Modeller Rod(Vector3 from, Vector3 to, float radius) => m.Cylinder(from, to, radius, sides: 3);

        /// <summary>
        /// Works on each wall of a box in turn as if it faced -z, given its length and its number: front, left, back, right.
        /// </summary>
        public Modeller Walls(Vector2 size, Action<float, int> dress)
        {
            for (var side = 0; side < 4; side++)
            {
                var (length, depth) = side % 2 == 0 ? (size.X, size.Y) : (size.Y, size.X);
                m.At(Vector3.Zero, new(0, side * 90, 0), m => m.At(Vector3.Back * depth / 2, _ => dress(length, side)));
            }

            return m;
        }
    }

    /// <summary>The middles of as many equal bays, about a width each, as fit a length that is centred on 0.</summary>
    public static float[] Bays(float length, float width)
    {
        var count = Math.Max((int)(length / width), 1);
        return [.. Enumerable.Range(0, count).Select(bay => length * ((bay + 0.5f) / count - 0.5f))];
    }
}
