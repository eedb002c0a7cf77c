using System.Runtime.InteropServices;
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

    private readonly MeshBatch plain = new(meshes, statistics, leavesOutUnseen: true);
    private readonly MeshBatch grained = new(meshes, statistics, leavesOutUnseen: true);
    private readonly MeshBatch blended = new(meshes, statistics, leavesOutUnseen: true);
    private readonly Dictionary<(string Kind, bool Soft), ShaderProgram> programs = [];
    private readonly uint grainMap = MakeGrainMap();
    private readonly List<Chosen> chosen = [];
    private readonly List<Chosen> blendedChosen = [];
    private readonly Occlusion occlusion = new();

    /// <summary>Draws the opaque meshes and keeps the blended ones for <see cref="DrawBlended"/>.</summary>
    /// <param name="rehearse">Uses the blending shader once even if nothing needs it, for the driver to compile it now.</param>
    /// <param name="still">Where the picture of the scenery may be kept while the view stands still.</param>
    /// <param name="covered">
    /// Leaves out the pixels that the stencil marks as covered by a later camera, and goes on doing so for the passes that follow; the
    /// scenery's picture that is kept is drawn whole all the same, since the cover moves with the rifle.
    /// </param>
    /// <param name="occluded">
    /// Leaves out what a later camera surely draws over, as given to <see cref="AddCover"/>, and puts back only the box of the kept
    /// picture that it leaves open; the scenery's picture that is kept is drawn whole all the same, since the cover moves with the
    /// rifle.
    /// </param>
    public void DrawOpaque(
        Stage stage, in Shot shot, in ShadowLookup shadows, bool rehearse = false, StillScenery? still = null, bool covered = false,
        bool occluded = false)
    {
        var hider = occluded ? occlusion : null;
        Gather(stage, shot, rehearse, still, hider);
        var use = still?.Choose(occluded && !occlusion.IsEmpty ? occlusion.Open : null) ?? StillScenery.Use.None;
        statistics.KeptScenery |= use == StillScenery.Use.Keep;
        SetState(testDepth: true, writeDepth: true, blend: false, cull: true);
        switch (use)
        {
            case StillScenery.Use.None:
                LeaveOutCovered(covered);
                KeepToOpen(occluded);
                DrawChosen(stage, shot, shadows, moving: true, standing: true, occlusion: hider);
                break;
            case StillScenery.Use.Keep:
                LeaveOutCovered(false);
                DrawChosen(stage, shot, shadows, moving: false, standing: true);
                still!.Keep();
                LeaveOutCovered(covered);
                KeepToOpen(occluded);
                DrawChosen(stage, shot, shadows, moving: true, standing: false, occlusion: hider);
                break;
            case StillScenery.Use.Reuse:
                if (still!.Repaint.Count > 0)
                {
                    Repaint(stage, shot, shadows, still, covered, hider);
                }

                LeaveOutCovered(covered);
                KeepToOpen(occluded);
                DrawChosen(stage, shot, shadows, moving: true, standing: false, occlusion: hider);
                break;
        }

        KeepToOpen(false);
    }

    /// <summary>Starts the occlusion of the first camera's meshes, whose shot this is, over.</summary>
    public void BeginOcclusion(in Shot shot) => occlusion.Begin(
        shot.ToClip, shot.View.Position, shot.View.Camera.Near, Screen.Width, Screen.Height, FinishPass.UsesSamples);

    /// <summary>
    /// Gives the occlusion what a later camera's shot draws over the first camera's picture whatever the depth: its blended meshes,
    /// where they let nothing through, as a scope's surround does.
    /// </summary>
    /// <remarks>
    /// The opaque ones, the rifle and the hands, are left to the driver: in the busiest battle they hid some 600 of 33,000 triangles,
    /// and drawing them in cost several times what those did, for they move with every step and breath.
    /// </remarks>
    public void AddCover(Stage stage, in Shot shot)
    {
        var level = FrameRenderer.QualityLevel;
        for (var index = 0; index < stage.Meshes.Length; index++)
        {
            ref readonly var placed = ref stage.Meshes[index];
            if (placed.Renderer.IsStatic || !Shows(placed, shot, level, out _, out var pixel))
            {
                continue;
            }

            // Only the finest level is known here, and only it is sure to be the one drawn.
            var material = placed.Renderer.DrawnMaterial;
            var mesh = meshes[placed];
            if (!IsCover(material) || mesh.LevelFor(pixel * Tolerance[level] / placed.Scale) != 0)
            {
                continue;
            }

            var (near, far) = (shot.View.Camera.Near, shot.View.Camera.Far);
            occlusion.AddCover(placed.Mesh, ToCamera(placed, shot) * Projection(shot), near, far, placed.World.GetDeterminant() < 0);
        }
    }

    /// <summary>Draws into the occlusion what <see cref="AddCover"/> gave it.</summary>
    public void DrawCover() => occlusion.DrawCover();

    /// <summary>
    /// Keeps what the first camera draws next to the box that the occlusion leaves in view, or draws on the whole target again. The
    /// scenery's picture that is kept is drawn whole all the same. Sky, particles, labels and the ground filled the scope's whole
    /// surround: a fifth to two thirds of a screen's pixels a frame in the busiest battle.
    /// </summary>
    public void KeepToOpen(bool keep)
    {
        Switch(EnableCap.ScissorTest, keep && !occlusion.IsEmpty);
        if (keep && !occlusion.IsEmpty)
        {
            var (x, y, width, height) = occlusion.Open;
            Gl.Scissor(x, y, (uint)width, (uint)height);
        }
    }

    /// <summary>Gets a mesh that may cover the picture, such as a scope's surround, ready for the occlusion ahead of its first use.</summary>
    public void Prepare(MeshRenderer renderer)
    {
        if (renderer is { IsStatic: false, Mesh.TriangleCount: > 0 } && IsCover(renderer.DrawnMaterial))
        {
            occlusion.Prepare(renderer.Mesh);
        }
    }

    /// <summary>Whether a mesh drawn with a material may hide what lies behind it whole: where it is blended, neither adding nor fading.</summary>
    private static bool IsCover(MeshMaterial material) =>
        material.IsBlended && material.Shader != Shaders.Additive && material.Color.Packed >> 24 == byte.MaxValue;

    /// <summary>
    /// From a mesh's own space to its camera's, along the poses between them where the camera holds it: those stay as they are from
    /// frame to frame, which the placing in the world, rounded anew as the camera moves, does not.
    /// </summary>
    private static Matrix4x4 ToCamera(in PlacedMesh placed, in Shot shot)
    {
        var eye = shot.View.Camera.Object;
        var toCamera = Matrix4x4.Identity;
        for (var node = placed.Renderer.Object; node != eye; node = node.Parent)
        {
            if (node is null)
            {
                var rotation = Matrix4x4.CreateFromQuaternion(eye.Rotation);
                return placed.World * Matrix4x4.CreateTranslation(-eye.Position) * Matrix4x4.Transpose(rotation);
            }

            var local = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            local.Translation = node.LocalPosition;
            toCamera *= local;
        }

        return toCamera * Matrix4x4.CreateScale(eye.WorldScale);
    }

    /// <summary>From a camera's own space, x right, y up and z forward, to its clip space.</summary>
    private static Matrix4x4 Projection(in Shot shot)
    {
        var (near, far, slope) = (shot.View.Camera.Near, shot.View.Camera.Far, shot.View.Slope);
        return new(
            1 / slope.X, 0, 0, 0,
            0, 1 / slope.Y, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }

    /// <summary>
    /// Marks in the stencil the pixels that this shot's opaque meshes cover, and those where its blended ones hide what lies behind
    /// them whole, as the dark surround of a scope does; nothing is drawn. The blended meshes are not kept for <see cref="DrawBlended"/>.
    /// </summary>
    /// <param name="rehearse">Uses the blended meshes' shader for this once even if nothing needs it, so that a scope's first opening
    /// does not wait for the driver to compile it.</param>
    public void DrawCover(Stage stage, in Shot shot, in ShadowLookup shadows, bool rehearse)
    {
        Gather(stage, shot, rehearse, still: null, occlusion: null);
        SetState(testDepth: true, writeDepth: true, blend: false, cull: true);
        DrawChosen(stage, shot, shadows, moving: true, standing: true);
        SetState(testDepth: true, writeDepth: false, blend: false, cull: true);
        Draw(blended, "COVER", shot, shadows);
    }

    /// <summary>Chooses the opaque meshes that the shot sees and keeps the blended ones.</summary>
    /// <param name="occlusion">Tells which of the chosen a later camera draws over.</param>
    private void Gather(Stage stage, in Shot shot, bool rehearse, StillScenery? still, Occlusion? occlusion)
    {
        var level = FrameRenderer.QualityLevel;
        chosen.Clear();
        blendedChosen.Clear();
        for (var index = 0; index < stage.Meshes.Length; index++)
        {
            ref readonly var placed = ref stage.Meshes[index];
            if (!Shows(placed, shot, level, out var depth, out var pixel))
            {
                continue;
            }

            var material = placed.Renderer.DrawnMaterial;
            if (material.IsBlended)
            {
                blendedChosen.Add(new(index, depth + placed.Sphere.Radius, pixel, false));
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
                blendedChosen.Add(new(index, depth, pixel, false));
                rehearse = false;
            }
        }

        if (occlusion is not null)
        {
            Occlude(stage, occlusion);
        }

        foreach (var (index, distance, pixel, _, hidden) in blendedChosen)
        {
            if (!hidden)
            {
                // The opaque mesh that rehearses the blending is drawn wherever it lies, for the driver to compile its shader now.
                ref readonly var placed = ref stage.Meshes[index];
                blended.Add(
                    placed, shot.View.Position, shot.Planes, distance, pixel * Tolerance[level], placed.Renderer.DrawnMaterial.IsBlended);
            }
        }
    }

    /// <summary>Whether the shot sees a mesh and it is not too small to draw; with its depth and the size of a pixel at its nearest.</summary>
    private static bool Shows(in PlacedMesh placed, in Shot shot, int level, out float depth, out float pixel)
    {
        (depth, pixel) = (0, 0);
        if (!shot.View.Sees(placed.Sphere, placed.Layer))
        {
            return false;
        }

        depth = shot.DepthOf(placed.Sphere.Center);
        pixel = MathF.Max(depth - placed.Sphere.Radius, 0) * shot.PixelSlope;

        // Soldiers are made of small parts, and must not lose them one by one.
        return placed.DetailRadius > pixel * LeastRadius[level] * (placed.Renderer.IsStatic ? 2 : 0.5f);
    }

    /// <summary>Marks what the occlusion hides of all that was chosen.</summary>
    private void Occlude(Stage stage, Occlusion occlusion)
    {
        if (occlusion.IsEmpty)
        {
            return;
        }

        foreach (var list in (ReadOnlySpan<List<Chosen>>)[chosen, blendedChosen])
        {
            foreach (ref var entry in CollectionsMarshal.AsSpan(list))
            {
                ref readonly var placed = ref stage.Meshes[entry.Index];

                // The opaque mesh that rehearses the blending is drawn all the same, for the driver to compile its shader now.
                if (list == chosen || placed.Renderer.DrawnMaterial.IsBlended)
                {
                    entry = entry with { Hidden = occlusion.Hides(placed.Mesh.Bounds, placed.World) };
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
    /// <param name="occlusion">Leaves out what it hides: the meshes as marked when they were chosen, and the face groups of scenery.</param>
    private void DrawChosen(
        Stage stage, in Shot shot, in ShadowLookup shadows, bool moving, bool standing, StillScenery? shadedIn = null,
        Occlusion? occlusion = null)
    {
        var level = FrameRenderer.QualityLevel;
        foreach (var (index, depth, pixel, isGrained, hidden) in chosen)
        {
            ref readonly var placed = ref stage.Meshes[index];
            if ((placed.Stands ? standing : moving) && shadedIn?.MayBeShaded(placed) != false
                && !(hidden && occlusion is not null))
            {
                // Going by the far side puts the ground, which everything else hides parts of, last.
                (isGrained ? grained : plain).Add(
                    placed, shot.View.Position, shot.Planes, depth + placed.Sphere.Radius, pixel * Tolerance[level]);
            }
        }

        Draw(plain, "PLAIN", shot, shadows, occlusion);
        Draw(grained, "GRAIN", shot, shadows, occlusion);
    }

    /// <summary>
    /// Draws the scenery again where the stencil marks the tiles that moving shadows may reach. Equal depths pass, so the kept
    /// pixels take their new shadows.
    /// </summary>
    /// <param name="covered">Leaves out, too, what the stencil's <see cref="CoveredBit"/> marks, which the marking keeps.</param>
    /// <param name="occlusion">Leaves out what it hides.</param>
    private void Repaint(Stage stage, in Shot shot, in ShadowLookup shadows, StillScenery still, bool covered, Occlusion? occlusion)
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
        DrawChosen(stage, shot, shadows, moving: false, standing: true, still, occlusion);
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.StencilMask(0xFF);
    }

    private void Draw(MeshBatch batch, string kind, in Shot shot, in ShadowLookup shadows, Occlusion? occlusion = null)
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
        batch.Draw(backToFront: batch == blended, occlusion);
    }

    /// <param name="Depth">For a blended mesh, the distance by which it is sorted.</param>
    private readonly record struct Chosen(int Index, float Depth, float Pixel, bool IsGrained, bool Hidden = false);
}
