namespace Quellfire.Engine;

public sealed partial class ParticleEmitter
{
    public bool PlayOnEnable { get; set; } = true;

    public bool Looping { get; set; }

    /// <summary>Seconds before the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds of emitting; a looping emitter repeats its burst at this interval.</summary>
    public float Duration { get; set; }

    /// <summary>Particles thrown at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each metre that the object moves.</summary>
    public float RatePerMetre { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    public bool UnscaledTime { get; set; }

    /// <summary>When off, the particles move with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Degrees between the forward axis and a particle's direction: 90 is a flat ring, 0 to 180 every direction.</summary>
    public Interval Cone { get; set; }

    /// <summary>The radius of the disc, across the forward axis, on which particles start.</summary>
    public float Radius { get; set; }

    public Interval Lifetime { get; set; } = 1;

    public Interval Speed { get; set; }

    /// <summary>Gravity, buoyancy or wind, in world space.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How fast the air takes the speed away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The width at birth in metres.</summary>
    public Interval Size { get; set; } = 1;

    /// <summary>The size at death over the size at birth; most of the change comes early.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Length over width, for particles that face their travel.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>The share of the picture's height below which a particle does not shrink, so that a far flash still shows.</summary>
    public float LeastScreenSize { get; set; }

    /// <summary>The fastest turning in degrees per second, either way.</summary>
    public float Spin { get; set; }

    public ParticleShape Shape { get; set; }

    public ParticleFacing Facing { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at death; none keeps the first.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle disappears.</summary>
    public float FadeOut { get; set; } = 0.6f;

    /// <summary>At 0 a particle is matter, lit by the scene; above that it shines by itself, and at 1 it only adds light.</summary>
    public float Glow { get; set; }

    public float SizeOf(in Particle particle)
    {
        var rest = 1 - particle.Progress;
        return particle.Size * float.Lerp(Growth, 1, rest * rest * rest);
    }

    public Color ColorOf(in Particle particle)
    {
        var progress = particle.Progress;
        var color = Color.Lerp(StartColor, EndColor ?? StartColor, progress);
        var appeared = progress < FadeIn ? progress / FadeIn : 1;
        var left = 1 - progress < FadeOut ? (1 - progress) / FadeOut : 1;
        return color with { A = color.A * appeared * left };
    }
}
