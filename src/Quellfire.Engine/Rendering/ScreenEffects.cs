namespace Quellfire.Engine;

/// <summary>Passing effects over the whole picture, under the interface. They run on real time and end with the scene.</summary>
public static class ScreenEffects
{
    static ScreenEffects()
    {
        Loop.Resetting += Clear;
        Scenes.Loaded += _ => Clear();
    }

    public static ScreenEffect CurrentRadial { get; private set; }

    public static ScreenEffect CurrentFlash { get; private set; }

    public static ScreenEffect CurrentBulletHole { get; private set; }

    /// <summary>Streaks the picture outwards from a viewport point, and lets it settle.</summary>
    public static void Radial(Vector2 center, float duration, float strength = 1) =>
        CurrentRadial = new(GameTime.Unscaled, duration, center, strength, Color.White);

    /// <summary>Covers the picture with a colour that fades away.</summary>
    public static void Flash(Color color, float duration) => CurrentFlash = new(GameTime.Unscaled, duration, default, 1, color);

    /// <summary>Cracks the picture like glass round a viewport point, the cracks reaching over that share of its height.</summary>
    public static void BulletHole(Vector2 center, float duration, float size = 0.5f) =>
        CurrentBulletHole = new(GameTime.Unscaled, duration, center, size, Color.White);

    public static void Clear() => CurrentRadial = CurrentFlash = CurrentBulletHole = default;
}

/// <summary>One run of a screen effect.</summary>
public readonly record struct ScreenEffect(float Start, float Duration, Vector2 Center, float Strength, Color Color)
{
    /// <summary>Falls from 1 at the start to 0 at the end.</summary>
    public float Remaining => Duration > 0 ? Math.Clamp(1 - (GameTime.Unscaled - Start) / Duration, 0, 1) : 0;
}
