/*
 * Renders the camera pictures that the interface's draw list refers to, each at most once a frame,
 * into targets kept here per texture. Draw walks the batches, finds the camera that targets each
 * texture, sizes the picture by the batch's first triangle, then gathers the stage, paints shadows
 * and runs the mesh and effect passes. Bind hands the result out, so Draw must have gone through
 * the frame's list before it. One stage and one shadow map serve all previews, so each preview is
 * finished before the next begins.
 */
namespace Quellfire.Desktop;

/// <summary>Draws the preview cameras whose textures the interface shows, each at about the size at which it is shown.</summary>
internal sealed class PreviewPass(MeshPass meshes, EffectsPass effects, ShadowPainter shadowPainter)
{
    private const int FramesKept = 240;
    private const int ShadowMapSize = 1024;
    private const int LeastHeightWithShadows = 400;
    private const float SizeSteps = 16;

    private readonly GpuCache<RenderTexture, Picture> pictures = new(_ => new Picture(), FramesKept);
    private readonly Stage stage = new();
    private readonly DepthMap shadowMap = new(ShadowMapSize, ShadowMapSize);

    public void Draw(UiDrawList list)
    {
        foreach (var batch in list.Batches)
        {
            // The picture is marked before it is drawn, so a texture shown by several batches is
            // drawn once, at the size the first of them asks for. Without a camera it stays
            // unmarked and keeps what it held.
            if (batch.Texture is RenderTexture { Width: > 0, Height: > 0 } texture && pictures[texture] is var picture
                && picture.DrawnInFrame != Graphics.Frame && CameraOf(texture) is { } camera)
            {
                (picture.DrawnInFrame, picture.Generation) = (Graphics.Frame, texture.Generation);
                Draw(camera, picture.Target, Resolution(texture, list.Vertices.Slice(batch.First, 3)));
            }
        }

        pictures.Sweep();
    }

    /// <returns>False when no camera has drawn the texture.</returns>
    public bool Bind(RenderTexture texture)
    {
        var picture = pictures[texture];
        Graphics.Bind(picture.Target.Texture);
        // The old picture is bound even when this is false, which it is once the texture's
        // generation has moved on since the last drawing.
        return picture.Generation == texture.Generation;
    }

    private static Camera? CameraOf(RenderTexture texture)
    {
        foreach (var camera in Camera.All)
        {
            if (camera.Target == texture)
            {
                return camera;
            }
        }

        return null;
    }

    /// <summary>
    /// Compares a triangle's area on screen with its area in the texture. Edges are smoothed by drawing larger than that.
    /// </summary>
    private static Vector2 Resolution(RenderTexture texture, ReadOnlySpan<UiVertex> corners)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var onScreen = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position).Length();
        // Both cross products are twice a triangle's area, so the factor cancels in their ratio,
        // whose root is the scale of a side.
        var inTexture = MathF.Abs(Vector2.Cross(corners[1].Uv - corners[0].Uv, corners[2].Uv - corners[0].Uv)) * size.X * size.Y;
        var oversize = texture.AntiAliasing <= 1 ? 1 : Graphics.IsSoftware ? 1.4f : 2;
        // A texture 512 wide shown 200 pixels wide with an oversize of 2 gets a scale of 0.78,
        // rounded up to 13/16, so 416 pixels. Whole steps keep the target's size steady while the
        // shown size shifts a little.
        var scale = inTexture > 0 ? MathF.Min(MathF.Sqrt(onScreen / inTexture) * oversize, oversize) : 1;
        return Vector2.Max(size * MathF.Ceiling(scale * SizeSteps) / SizeSteps, Vector2.One);
    }

    private void Draw(Camera camera, RenderTarget target, Vector2 size)
    {
        stage.GatherPreview(camera);
        var shot = new Shot(camera.View, (int)size.Y, Lighting.Studio(camera.View));
        // The height includes the oversize, so a preview shown 200 pixels high but drawn at double
        // size has shadows.
        var shadowed = size.Y >= LeastHeightWithShadows && FrameRenderer.QualityLevel > Quality.Low;
        var shadows = new ShadowLookup(shadowMap, shadowed ? PaintShadows(shot) : null, null);
        RenderTarget.Begin(target, (int)size.X, (int)size.Y);
        Graphics.Clear(camera.Background);
        meshes.DrawOpaque(stage, shot, shadows);
        meshes.DrawBlended(shot, shadows);
        effects.Draw(stage, shot);
    }

    private SunBox? PaintShadows(in Shot shot)
    {
        Sphere? casters = null;
        foreach (ref readonly var placed in stage.Meshes)
        {
            casters = placed.CastsShadows ? casters?.Enclose(placed.Sphere) ?? placed.Sphere : casters;
        }

        if (casters is not { Radius: > 0 } sphere)
        {
            return null;
        }

        var axes = SunBox.Axes(shot.Lighting.ToSun);
        // Fitting the box to the casters' sphere spends the map's texels on them alone; a radius
        // of 1.5 gives sizes of 1.5, 1.5 and 6.
        var box = new SunBox(axes, Vector3.Transform(sphere.Center, axes), new Vector3(1, 1, 4) * sphere.Radius,
            new(0, 0, ShadowMapSize, ShadowMapSize));
        foreach (ref readonly var placed in stage.Meshes)
        {
            shadowPainter.Add(placed, box);
        }

        // The map still holds the previous preview's shadows, hence the clearing.
        shadowPainter.Paint(shadowMap, box, clear: true);
        return box;
    }

    private sealed class Picture : IDisposable
    {
        public RenderTarget Target { get; } = new();

        public int DrawnInFrame { get; set; } = -1;

        public int Generation { get; set; } = -1;

        public void Dispose() => Target.Dispose();
    }
}
