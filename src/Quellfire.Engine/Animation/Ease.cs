namespace Quellfire.Engine;

/// <summary>The pace of a change over its time.</summary>
public enum Ease
{
    /// <summary>No gradual change: the old value holds until the end.</summary>
    None = -1,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    Spring,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress, clamped to 0..1, to the share of the change made; some eases overshoot on the way.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.None => 0,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutBounce => 1 - MathF.Abs(float.CosPi(3.5f * t * t)) * (1 - t * t) * (1 - t / 2),
        Ease.Spring => 1 - float.CosPi(3.5f * t * t) * (1 - t) * (1 - t),
        _ => t,
    };

    private static float Out(Ease ease, float t) => 1 - ease.Apply(1 - t);

    private static float InOut(Ease ease, float t) => t < 0.5f ? ease.Apply(t * 2) / 2 : 1 - ease.Apply(2 - t * 2) / 2;
}
