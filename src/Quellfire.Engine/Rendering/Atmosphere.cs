namespace Quellfire.Engine;

/// <summary>A scene's sun, sky and haze. The one enabled last holds; the defaults are a clear afternoon.</summary>
public sealed class Atmosphere : Component
{
    private static readonly List<Atmosphere> enabled = [];
    private static Atmosphere fallback = new();

    static Atmosphere() => Loop.Resetting += () =>
    {
        enabled.Clear();
        fallback = new();
    };

    public static Atmosphere Current => enabled.Count > 0 ? enabled[^1] : fallback;

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; set; } = 38;

    /// <summary>Where the sun stands, in degrees from +z towards +x.</summary>
    public float SunBearing { get; set; } = 125;

    public Color SunColor { get; set; } = new(1, 0.92f, 0.78f);

    public float SunStrength { get; set; } = 1.35f;

    /// <summary>The light that falls from above into the shade.</summary>
    public Color SkyLight { get; set; } = new(0.56f, 0.65f, 0.8f);

    /// <summary>The light that the ground throws back.</summary>
    public Color GroundLight { get; set; } = new(0.56f, 0.5f, 0.44f);

    public Color Zenith { get; set; } = new(0.2f, 0.44f, 0.8f);

    /// <summary>The colour of the sky's foot, and so of the haze.</summary>
    public Color Horizon { get; set; } = new(0.78f, 0.86f, 0.92f);

    /// <summary>From 0 for a clear sky to 1 for an overcast one.</summary>
    public float CloudCover { get; set; } = 0.45f;

    public Color CloudLight { get; set; } = new(1, 0.98f, 0.95f);

    public Color CloudShade { get; set; } = new(0.68f, 0.74f, 0.85f);

    public bool Fog { get; set; } = true;

    /// <summary>The distance in metres at which the haze has swallowed half of a colour.</summary>
    public float FogDistance { get; set; } = 700;

    /// <summary>The unit vector towards the sun.</summary>
    public Vector3 ToSun
    {
        get
        {
            var (height, reach) = MathF.SinCos(float.DegreesToRadians(SunElevation));
            var (east, north) = MathF.SinCos(float.DegreesToRadians(SunBearing));
            return new(east * reach, height, north * reach);
        }
    }

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);
}
