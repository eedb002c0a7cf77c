/*
 * Draws the sky as one triangle without vertex buffers, passing the shader the view's corner ray
 * and spans along with the colours of the air. The clouds come from a texture painted on the
 * processor, which Draw repaints only when the cloud cover changes. The depth test confines the
 * sky to what is still empty, so the solid meshes must be drawn first.
 */
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>Fills what the meshes left empty with the sky's gradient, the sun and drifting clouds.</summary>
internal sealed class SkyPass
{
    private const int CloudMapSize = 512;
    private const float DriftPerSecond = 0.0006f;

    private readonly ShaderProgram program = new("Screen", "Sky");
    private readonly uint layout = Gl.GenVertexArray();
    private readonly uint clouds = NewTexture(repeats: true);
    /// <summary>
    /// NaN equals nothing, so the first Draw paints the clouds whatever the cover.
    /// </summary>
    private float paintedCover = float.NaN;

    public void Draw(in Shot shot, Atmosphere air)
    {
        // Bound before the painting, as FillTexture is given no texture of its own to fill.
        Bind(clouds);
        if (paintedCover != air.CloudCover)
        {
            paintedCover = air.CloudCover;
            PaintClouds(paintedCover);
        }

        var view = shot.View;
        // The small addition keeps a sun straight overhead from giving a zero vector, which would
        // normalize to NaN.
        var sunward = Vector2.Normalize(new(air.ToSun.X, air.ToSun.Z + 1e-6f));
        program.Use();
        program.Set("corner", view.Through(Vector2.Zero));
        program.Set("across", view.Right * view.Slope.X * 2);
        program.Set("upward", view.Up * view.Slope.Y * 2);
        program.Set("toSun", air.ToSun);
        program.Set("sunColor", Color.Lerp(air.SunColor, Color.White, 0.2f).Rgb);
        program.Set("zenith", air.Zenith.Rgb);
        program.Set("horizon", air.Horizon.Rgb);
        program.Set("cloudLight", air.CloudLight.Rgb);
        program.Set("cloudShade", air.CloudShade.Rgb);
        // The drift wraps after some 1,667 seconds, unseen because the texture repeats.
        program.Set("sunwardAndDrift", new Vector3(sunward, (float)(GameTime.Now * DriftPerSecond % 1)));
        SetState(testDepth: true, writeDepth: false, blend: false, cull: false);
        Gl.BindVertexArray(layout);
        Gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }

    /// <summary>The shader turns the map so that the sun lies along its x axis; a cloud is bright where it thins out that way.</summary>
    private static void PaintClouds(float cover)
    {
        // More cover lowers the density at which cloud begins: 0.85 at none, 0.5 at half, 0.15 at
        // full.
        var threshold = float.Lerp(0.85f, 0.15f, cover);
        FillTexture(CloudMapSize, CloudMapSize, Noise.Paint(CloudMapSize, point =>
        {
            var density = Noise.Layered(point, 6, 6, 0.52f);
            var sunwardDensity = Noise.Layered(point + new Vector2(0.014f, 0), 6, 3, 0.48f);
            // Where density falls from 0.6 to 0.5 towards the sun, the light gains 0.24; thick
            // cloud loses up to 0.65.
            var light = 0.95f + (density - sunwardDensity) * 2.4f - Noise.Step(threshold, threshold + 0.4f, density) * 0.65f;
            return new(Noise.Step(threshold, threshold + 0.12f, density) * 0.96f, light, 0, 1);
        }));
    }
}
