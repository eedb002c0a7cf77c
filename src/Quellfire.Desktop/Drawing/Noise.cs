namespace Quellfire.Desktop;

/// <summary>Smooth random patterns that repeat over the unit square, for the textures that the renderer paints itself.</summary>
internal static class Noise
{
    /// <summary>Paints a square picture from a colour for each point of the unit square.</summary>
    public static uint[] Paint(int size, Func<Vector2, Vector4> colorAt)
    {
        var pixels = new uint[size * size];
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                pixels[y * size + x] = colorAt(new Vector2(x + 0.5f, y + 0.5f) / size).Packed;
            }
        });
        return pixels;
    }

    /// <summary>Sums ever finer and fainter layers, giving values round 0.5.</summary>
    public static float Layered(Vector2 point, int cells, int layers, float falloff = 0.5f)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var layer = 0; layer < layers; layer++, cells *= 2, weight *= falloff)
        {
            sum += Gradient(point * cells + new Vector2(layer * 0.37f), cells) * weight;
            total += weight * weight;
        }

        return 0.5f + sum / MathF.Sqrt(total) * 0.6f;
    }

    /// <summary>A number from 0 to 1 that depends only on its arguments.</summary>
    public static float Hash(int x, int y = 0)
    {
        var hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return ((hash ^ hash >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one edge to the other, whichever is the greater.</summary>
    public static float Step(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }

    private static float Gradient(Vector2 point, int period)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, up) = (Step(x, x + 1, point.X), Step(y, y + 1, point.Y));
        return float.Lerp(float.Lerp(Slope(x, y), Slope(x + 1, y), across), float.Lerp(Slope(x, y + 1), Slope(x + 1, y + 1), across), up);

        float Slope(int cornerX, int cornerY)
        {
            var (column, row) = ((cornerX % period + period) % period, (cornerY % period + period) % period);
            var direction = new Vector2(Hash(column, row + period), Hash(column + period, ~row)) * 2 - Vector2.One;
            return Vector2.Dot(direction, point - new Vector2(cornerX, cornerY));
        }
    }
}
