using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>
/// Chooses where the world is drawn, and brings it to the window with its edges smoothed or streaked by the radial effect.
/// </summary>
internal sealed class FinishPass
{
    private const int Samples = 4;
    private const float RadialReach = 0.08f;

    private readonly RenderTarget multisampled = new(Samples);
    private readonly RenderTarget readable = new();
    private readonly ShaderProgram smooth = new("Screen", "Finish");
    private readonly ShaderProgram radial = new("Screen", "Finish", "RADIAL");
    private readonly uint layout = Gl.GenVertexArray();

    public static bool UsesSamples => Quality.AntiAliasing > 1 && !IsSoftware;

    private ShaderProgram? Filter =>
        ScreenEffects.CurrentRadial.Remaining > 0 ? radial : Quality.AntiAliasing > 1 && IsSoftware ? smooth : null;

    public void Begin() => RenderTarget.Begin(UsesSamples ? multisampled : Filter is null ? null : readable, Screen.Width, Screen.Height);

    public void End()
    {
        if (UsesSamples)
        {
            // Not straight to the window, whose format may differ from the samples', which a copy does not allow.
            multisampled.ResolveTo(readable);
        }

        if (Filter is { } filter)
        {
            var effect = ScreenEffects.CurrentRadial;
            RenderTarget.Begin(null, Screen.Width, Screen.Height);
            filter.Use();
            filter.Set("texel", Vector2.One / Screen.Size);
            filter.Set("radial",
                new Vector3(effect.Center, MathF.Min(effect.Strength * RadialReach, 0.5f) * MathF.Pow(effect.Remaining, 3)));
            SetState(testDepth: false, writeDepth: false, blend: false, cull: false);
            Bind(readable.Texture);
            Gl.BindVertexArray(layout);
            Gl.DrawArrays(GLEnum.Triangles, 0, 3);
        }
        else if (UsesSamples)
        {
            readable.ResolveTo(null);
        }
    }
}
