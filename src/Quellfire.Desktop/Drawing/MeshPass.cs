using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>Draws the meshes that a shot sees, lit and shadowed.</summary>
internal sealed class MeshPass(MeshStore meshes, FrameStatistics statistics)
{
    private const int ShadowUnit = 1;
    private const int GrainUnit = 2;
    private const int GrainMapSize = 512;

    /// <summary>The stencil's bit for the pixels that a camera drawn later covers whole; the still scenery's repaint takes the lowest.</summary>
    public const int CoveredBit = 0x80;

    private const int RepaintBit = 0x01;

    // By quality level, in pixels: the least radius worth drawing, and how far a coarser mesh may stray.
    private static readonly float[] LeastRadius = [1.5f, 0.7f, 0.4f];
    private static readonly float[] Tolerance = [4, 2, 1.25f];

    private readonly MeshBatch plain = new(meshes, statistics);
    private readonly MeshBatch grained = new(meshes, statistics);
    private readonly MeshBatch blended = new(meshes, statistics);
    private readonly Dictionary<(string Kind, bool Soft), ShaderProgram> programs = [];
    private readonly uint grainMap = MakeGrainMap();
    private readonly List<Chosen> chosen = [];

    /// <summary>Draws the opaque meshes and keeps the blended ones for <see cref="DrawBlended"/>.</summary>
    /// <param name="rehearse">Uses the blending shader once even if nothing needs it, for the driver to compile it now.</param>
    /// <param name="still">Where the picture of the scenery may be kept while the view stands still.</param>
    /// <param name="covered">
    /// Leaves out the pixels that the stencil marks as covered by a later camera, and goes on doing so for the passes that follow; the
    /// scenery's picture that is kept is drawn whole all the same, since the cover moves with the rifle.
    /// </param>
    public void DrawOpaque(
        Stage stage, in Shot shot, in ShadowLookup shadows, bool rehearse = false, StillScenery? still = null, bool covered = false)
    {
        Gather(stage, shot, rehearse, still);
        SetState(testDepth: true, writeDepth: true, blend: false, cull: true);
        switch (still?.Choose() ?? StillScenery.Use.None)
        {
            case StillScenery.Use.None:
                LeaveOutCovered(covered);
                DrawChosen(stage, shot, shadows, moving: true, standing: true);
                break;
            case StillScenery.Use.Keep:
                LeaveOutCovered(false);
                DrawChosen(stage, shot, shadows, moving: false, standing: true);
                still!.Keep();
                LeaveOutCovered(covered);
                DrawChosen(stage, shot, shadows, moving: true, standing: false);
                break;
            case StillScenery.Use.Reuse:
                if (still!.Repaint.Count > 0)
                {
                    Repaint(stage, shot, shadows, still, covered);
                }

                LeaveOutCovered(covered);
                DrawChosen(stage, shot, shadows, moving: true, standing: false);
                break;
        }
    }

    /// <summary>
    /// Marks in the stencil the pixels that this shot's opaque meshes cover, and those where its blended ones hide what lies behind
    /// them whole, as the dark surround of a scope does; nothing is drawn. The blended meshes are not kept for <see cref="DrawBlended"/>.
    /// </summary>
    /// <param name="rehearse">Uses the blended meshes' shader for this once even if nothing needs it, so that a scope's first opening
    /// does not wait for the driver to compile it.</param>
    public void DrawCover(Stage stage, in Shot shot, in ShadowLookup shadows, bool rehearse)
    {
        Gather(stage, shot, rehearse, still: null);
        SetState(testDepth: true, writeDepth: true, blend: false, cull: true);
        DrawChosen(stage, shot, shadows, moving: true, standing: true);
        SetState(testDepth: true, writeDepth: false, blend: false, cull: true);
        Draw(blended, "COVER", shot, shadows);
    }

    /// <summary>Chooses the opaque meshes that the shot sees and keeps the blended ones.</summary>
    private void Gather(Stage stage, in Shot shot, bool rehearse, StillScenery? still)
    {
        var level = FrameRenderer.QualityLevel;
        chosen.Clear();
        for (var index = 0; index < stage.Meshes.Length; index++)
        {
            ref readonly var placed = ref stage.Meshes[index];
            if (!shot.View.Sees(placed.Sphere, placed.Layer))
            {
                continue;
            }

            var depth = shot.DepthOf(placed.Sphere.Center);
            var pixel = MathF.Max(depth - placed.Sphere.Radius, 0) * shot.PixelSlope;

            // Soldiers are made of small parts, and must not lose them one by one.
            if (placed.DetailRadius > pixel * LeastRadius[level] * (placed.Renderer.IsStatic ? 2 : 0.5f))
            {
                var material = placed.Renderer.DrawnMaterial;
                if (material.IsBlended)
                {
                    blended.Add(placed, shot.View.Position, shot.Planes, depth + placed.Sphere.Radius, pixel * Tolerance[level]);
                    continue;
                }

                var isGrained = material.Grain > 0 && level > Quality.Low;
                chosen.Add(new(index, depth, pixel, isGrained));
                if (placed.Stands)
                {
                    still?.Note(placed, isGrained);
                }

                if (rehearse)
                {
                    // Blended over itself, an opaque mesh looks as it did.
                    blended.Add(placed, shot.View.Position, shot.Planes, depth, pixel * Tolerance[level]);
                    rehearse = false;
                }
            }
        }
    }

    private static void LeaveOutCovered(bool covered)
    {
        Switch(EnableCap.StencilTest, covered);
        Gl.StencilMask(0);
        Gl.StencilFunc(StencilFunction.Equal, 0, CoveredBit);
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
    }

    public void DrawBlended(in Shot shot, in ShadowLookup shadows)
    {
        SetState(testDepth: true, writeDepth: false, blend: true, cull: true);
        Draw(blended, "BLEND", shot, shadows);
    }

    private static uint MakeGrainMap()
    {
        var texture = NewTexture(repeats: true);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        FillTexture(GrainMapSize, GrainMapSize, Noise.Paint(GrainMapSize, point => new Vector4(Noise.Layered(point, 4, 7, 0.8f))));
        Gl.GenerateMipmap(GLEnum.Texture2D);
        return texture;
    }

    /// <param name="shadedIn">Leaves out the scenery that the shadows of moving things cannot reach in the kept picture.</param>
    private void DrawChosen(
        Stage stage, in Shot shot, in ShadowLookup shadows, bool moving, bool standing, StillScenery? shadedIn = null)
    {
        var level = FrameRenderer.QualityLevel;
        foreach (var (index, depth, pixel, isGrained) in chosen)
        {
            ref readonly var placed = ref stage.Meshes[index];
            if ((placed.Stands ? standing : moving) && shadedIn?.MayBeShaded(placed) != false)
            {
                // Going by the far side puts the ground, which everything else hides parts of, last.
                (isGrained ? grained : plain).Add(
                    placed, shot.View.Position, shot.Planes, depth + placed.Sphere.Radius, pixel * Tolerance[level]);
            }
        }

        Draw(plain, "PLAIN", shot, shadows);
        Draw(grained, "GRAIN", shot, shadows);
    }

    /// <summary>
    /// Draws the scenery again where the stencil marks the tiles that moving shadows may reach. Equal depths pass, so the kept
    /// pixels take their new shadows.
    /// </summary>
    /// <param name="covered">Leaves out, too, what the stencil's <see cref="CoveredBit"/> marks, which the marking keeps.</param>
    private void Repaint(Stage stage, in Shot shot, in ShadowLookup shadows, StillScenery still, bool covered)
    {
        Gl.Enable(EnableCap.StencilTest);
        Gl.StencilMask(RepaintBit);
        Gl.ClearStencil(0);
        Gl.Clear(ClearBufferMask.StencilBufferBit);
        Gl.ClearStencil(1);
        Gl.Enable(EnableCap.ScissorTest);
        for (var i = 0; i < still.Repaint.Count; i++)
        {
            var run = still.Repaint[i];
            Gl.Scissor(run.X, run.Y, (uint)run.Width, (uint)run.Height);
            Gl.Clear(ClearBufferMask.StencilBufferBit);
        }

        Gl.StencilFunc(StencilFunction.Equal, RepaintBit, (uint)(RepaintBit | (covered ? CoveredBit : 0)));
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);

        // With the stencil alone, each triangle is still set out over the whole screen; a scissor keeps it to the marked tiles' box.
        var (left, bottom, right, top) = (int.MaxValue, int.MaxValue, 0, 0);
        for (var i = 0; i < still.Repaint.Count; i++)
        {
            var run = still.Repaint[i];
            (left, bottom) = (Math.Min(left, run.X), Math.Min(bottom, run.Y));
            (right, top) = (Math.Max(right, run.X + run.Width), Math.Max(top, run.Y + run.Height));
        }

        Gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
        DrawChosen(stage, shot, shadows, moving: false, standing: true, still);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.StencilMask(0xFF);
    }

    private void Draw(MeshBatch batch, string kind, in Shot shot, in ShadowLookup shadows)
    {
        if (batch.IsEmpty)
        {
            return;
        }

        var soft = FrameRenderer.QualityLevel == Quality.High && !IsSoftware;
        if (!programs.TryGetValue((kind, soft), out var program))
        {
            string[] switches = kind == "COVER" ? ["BLEND", kind] : [kind];
            programs[(kind, soft)] = program = new("Mesh", "Mesh", [.. switches, soft ? "SOFT_SHADOWS" : "HARD_SHADOWS"]);
        }

        program.Use();
        program.Set("worldToClip", shot.ToClip);
        program.Set("eye", shot.View.Position);
        program.SetUnit("shadowMap", ShadowUnit);
        program.SetUnit("grainMap", GrainUnit);
        shot.Lighting.Apply(program);
        shadows.Apply(program);
        Bind(shadows.Map.Texture, ShadowUnit);
        Bind(grainMap, GrainUnit);
        batch.Draw(backToFront: batch == blended);
    }

    private readonly record struct Chosen(int Index, float Depth, float Pixel, bool IsGrained);
}
