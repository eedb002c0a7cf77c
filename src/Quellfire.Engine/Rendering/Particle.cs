namespace Quellfire.Engine;

/// <summary>The picture on a particle.</summary>
public enum ParticleShape
{
    Soft,
    Smoke,
    Flame,
    Flash,
    Star,
    Ring,
    Chip,
    Drop,
    Bolt,
    Hole,
}

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, but standing on its foot and pointing the way it travels, as sparks and jets do.</summary>
    Travel,

    /// <summary>Flat across the emitter's forward axis, as rings on water and marks on walls are.</summary>
    Flat,
}

/// <summary>One live particle, in world space or its emitter's.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>A number from 0 to 1 that sets this particle apart from its neighbours.</summary>
    public float Variation;

    public readonly float Progress => Age / Lifetime;
}

/// <summary>A range from which values are drawn evenly.</summary>
public record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) range) => new(range.Min, range.Max);

    public readonly float At(float share) => float.Lerp(Min, Max, share);
}
