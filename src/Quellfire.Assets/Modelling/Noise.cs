namespace Quellfire.Assets;

/// <summary>Repeatable irregularity, always in -1..1.</summary>
public static class Noise
{
    /// <summary>An unrelated value for every grid point.</summary>
    public static float At(int x, int y, int seed = 0)
    {
        var hash = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u + (uint)seed * 0xC2B2AE3Du + 0x27D4EB2Fu;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 12) * 0x297A2D39u;
        return (hash ^ hash >> 15) / (float)int.MaxValue - 1f;
    }

    /// <summary>Smooth hills about one unit apart; each further octave adds finer and lower ones.</summary>
    public static float Hills(Vector2 point, int seed = 0, int octaves = 1)
    {
        var (x, y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        var value = Maths.SmoothStep(Row(y), Row(y + 1), point.Y - y);
        return octaves <= 1 ? value : Maths.Lerp(value, Hills(point * 2.03f, seed + 1, octaves - 1), 0.35f);

        float Row(int row) => Maths.SmoothStep(At(x, row, seed), At(x + 1, row, seed), point.X - x);
    }
}
