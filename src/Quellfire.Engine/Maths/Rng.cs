namespace Quellfire.Engine;

/// <summary>The game's one source of chance; seed it and a run repeats.</summary>
public static class Rng
{
    private static readonly Lock Gate = new();
    private static Random source = new();

    /// <summary>A number in 0..1.</summary>
    public static float Value
    {
        get
        {
            lock (Gate)
            {
                return source.NextSingle();
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1f - height * height), height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed)
    {
        lock (Gate)
        {
            source = new Random(seed);
        }
    }

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but without <paramref name="max"/>; the minimum when there is none.
    /// </summary>
    public static int Range(int min, int max)
    {
        lock (Gate)
        {
            return max <= min ? min : source.Next(min, max);
        }
    }
}
