namespace Quellfire.Assets;

/// <summary>The terms from which a map's height and colour functions are written.</summary>
internal static class Relief
{
    /// <summary>Rises smoothly from 0 to 1 as a value goes from one bound to the other.</summary>
    public static float Ramp(float value, float from, float to) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, value));

    /// <summary>Rolling ground in 0..1, with hills about a size apart.</summary>
    public static float Rolls(Vector2 point, float size, int seed = 0) => 0.5f + Noise.Hills(point / size, seed, octaves: 2) / 2;

    /// <summary>Sharp crests in 0..1, about a size apart.</summary>
    public static float Ridges(Vector2 point, float size, int seed = 0) =>
        MathF.Pow(1 - MathF.Abs(Noise.Hills(point / size, seed, octaves: 2)), 2) * (0.45f + 0.55f * Rolls(point, size * 1.7f, seed + 5));

    /// <summary>A round hill of height 1.</summary>
    public static float Mound(Vector2 point, Vector2 center, float radius) => Ramp(Vector2.Distance(point, center), radius, 0);

    /// <summary>A cone of height 1 with hollow flanks.</summary>
    public static float Peak(Vector2 point, Vector2 center, float radius) =>
        MathF.Pow(Maths.InverseLerp(radius, 0, Vector2.Distance(point, center)), 1.4f);

    /// <summary>How far a point lies outside an area.</summary>
    public static float Beyond(Vector2 point, Rect area) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    public static Color Mix(uint from, uint to, float share) => Color.Lerp(Color.Hex(from), Color.Hex(to), share);

    public static Color Mix(this Color from, uint to, float share) => Color.Lerp(from, Color.Hex(to), share);
}
