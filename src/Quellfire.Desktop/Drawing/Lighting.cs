namespace Quellfire.Desktop;

/// <summary>The light of one shot, in the units that the shaders take.</summary>
internal readonly record struct Lighting(
    Vector3 ToSun, Vector3 Sun, Vector3 Sky, Vector3 Ground, Vector3 Haze, float HazeDensity, ThermalPalette? Thermal)
{
    private const float ThermalHazeBrightness = 0.25f;

    /// <summary>The screen colour of white smoke, which has no faces to light.</summary>
    public Vector3 OnParticles => Vector3.Min(Vector3.SquareRoot(Sky + Sun * 0.6f), Vector3.One);

    public static Lighting Of(Atmosphere air, ThermalPalette? thermal) => new(
        air.ToSun,
        Linear(air.SunColor) * air.SunStrength,
        Linear(air.SkyLight),
        Linear(air.GroundLight),
        thermal is { } palette ? palette.Cold.Rgb * ThermalHazeBrightness : air.Horizon.Rgb,
        air.Fog ? 1 / MathF.Max(air.FogDistance, 1) : 0,
        thermal);

    /// <summary>A warm key light over the viewer's left shoulder and a cool fill, bright enough for gunmetal on a dark panel.</summary>
    public static Lighting Studio(in CameraView view) => new(
        Vector3.Normalize(view.Up * 0.7f - view.Right * 0.45f - view.Forward * 0.6f),
        new(1.45f, 1.3f, 1.1f),
        new(0.6f, 0.7f, 0.88f),
        new(0.3f, 0.29f, 0.3f),
        default,
        0,
        null);

    public void Apply(ShaderProgram program)
    {
        program.Set("toSun", ToSun);
        program.Set("sunLight", Sun);
        program.Set("skyLight", Sky);
        program.Set("groundLight", Ground);
        program.Set("haze", Haze);
        program.Set("hazeDensity", HazeDensity);
        program.Set("cold", Thermal is { } palette ? new Vector4(palette.Cold.Rgb, 1) : default);
        program.Set("hot", Thermal?.Hot.Rgb ?? default);
    }

    private static Vector3 Linear(Color color) => color.Rgb * color.Rgb;
}
