using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;
using Texture = Quellfire.Engine.Texture;

namespace Quellfire.Desktop;

/// <summary>Draws one frame of the running game: shadows, each camera in its order, screen effects, previews and the interface.</summary>
internal sealed class FrameRenderer
{
    private const int FramesTexturesAreKept = 1800;

    private static readonly Color EmptyScreen = new(0.055f, 0.075f, 0.094f);

    private readonly MeshStore meshCache = new();
    private readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(texture), FramesTexturesAreKept);
    private readonly List<Camera> cameras = [];
    private readonly Stage stage = new();
    private readonly SkyPass sky = new();
    private readonly FinishPass finish = new();
    private readonly SpritePainter sprites;
    private readonly MeshPass meshes;
    private readonly EffectsPass effects;
    private readonly ScreenOverlays overlays;
    private readonly WorldShadows shadows;
    private readonly PreviewPass previews;
    private readonly Newcomers newcomers;
    private readonly SampleCounts counts;
    private readonly StillScenery still = new();
    private readonly List<(UiDrawList Behind, UiDrawList OnTop)> worldInterfaces = [];

    public FrameRenderer()
    {
        sprites = new(Statistics);
        var spriteBatch = new SpriteBatch(sprites);
        var shadowPainter = new ShadowPainter(meshCache, Statistics);
        meshes = new(meshCache, Statistics);
        effects = new(spriteBatch);
        overlays = new(spriteBatch);
        shadows = new(shadowPainter, Statistics);
        previews = new(meshes, effects, shadowPainter);
        newcomers = new(meshCache, meshes);
        counts = new(Statistics);
    }

    public static int QualityLevel => Math.Clamp(Quality.Level, Quality.Low, Quality.High);

    public FrameStatistics Statistics { get; } = new();

    public void Draw()
    {
        Graphics.Frame++;
        (Statistics.DrawCalls, Statistics.Triangles, Statistics.StillShadowTriangles, Statistics.KeptScenery) = (0, 0, 0, false);
        var uploads = meshCache.Uploads + textures.Uploads;
        effects.BeginFrame();
        ChooseCameras();
        newcomers.Prepare();
        var screen = LayOutInterfaces();
        if (cameras.Count > 0)
        {
            DrawWorld();
        }

        counts.Next(-1, "previews");
        previews.Draw(screen);
        counts.Next(-1, "screen");
        RenderTarget.Begin(null, Screen.Width, Screen.Height);
        if (cameras.Count == 0)
        {
            Graphics.Clear(EmptyScreen);
        }

        overlays.Draw();
        DrawInterface(screen, SpritePainter.PixelsToClip, Vector3.Zero, testDepth: false);
        counts.Finish();
        meshCache.Sweep();
        textures.Sweep();
        Statistics.Uploads = meshCache.Uploads + textures.Uploads - uploads;
    }

    /// <summary>
    /// Lays out the interfaces in the world and on the screen before anything is drawn, and brings the textures that they use up to
    /// date: a glyph painted into a texture that the driver has already been handed a drawing with makes the frame wait for that
    /// drawing to be finished.
    /// </summary>
    private UiDrawList LayOutInterfaces()
    {
        while (worldInterfaces.Count < cameras.Count)
        {
            worldInterfaces.Add((new(), new()));
        }

        UiDrawList screen;
        for (var attempt = 0; ; attempt++)
        {
            var clearings = UiRenderer.AtlasClearings;
            for (var i = 0; i < cameras.Count; i++)
            {
                UiRenderer.BuildWorld(cameras[i], onTop: false, worldInterfaces[i].Behind);
                UiRenderer.BuildWorld(cameras[i], onTop: true, worldInterfaces[i].OnTop);
            }

            screen = UiRenderer.BuildScreen();

            // Room made in the atlas for the later lists moves what the earlier ones show; laid out once more, all of it is in place.
            if (clearings == UiRenderer.AtlasClearings || attempt > 0)
            {
                break;
            }
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            PrepareTextures(worldInterfaces[i].Behind);
            PrepareTextures(worldInterfaces[i].OnTop);
        }

        PrepareTextures(screen);
        return screen;
    }

    private void PrepareTextures(UiDrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Texture is not RenderTexture)
            {
                textures[batch.Texture].Use();
            }
        }
    }

    /// <summary>Orders the screen's cameras, leaving out those whose picture a later one would replace.</summary>
    private void ChooseCameras()
    {
        cameras.Clear();
        foreach (var camera in Camera.All)
        {
            if (!camera.IsPreview)
            {
                var place = cameras.Count;
                while (place > 0 && cameras[place - 1].Order > camera.Order)
                {
                    place--;
                }

                cameras.Insert(place, camera);
            }
        }

        cameras.RemoveRange(0, Math.Max(cameras.FindLastIndex(camera => camera.Backdrop != Backdrop.Keep), 0));
    }

    private void DrawWorld()
    {
        stage.GatherWorld();

        // Drivers compile a shader when it is first drawn with. That pause belongs to a map's first frame, not to the first shot.
        var rehearse = meshCache.PrepareScenery(stage);
        var air = Atmosphere.Current;
        var lighting = Lighting.Of(air, cameras.Find(camera => camera.Thermal is not null)?.Thermal);
        counts.Next(-1, "shadows");
        var lookup = shadows.Update(stage, cameras[0].View, air.ToSun);
        counts.End();
        finish.Begin();
        var covered = MarkCovered(lighting, lookup, rehearse);
        meshes.BeginOcclusion(new Shot(cameras[0].View, Screen.Height, lighting));
        for (var index = 1; index < cameras.Count; index++)
        {
            meshes.AddCover(stage, new Shot(cameras[index].View, Screen.Height, lighting));
        }

        meshes.DrawCover();
        for (var index = 0; index < cameras.Count; index++)
        {
            var camera = cameras[index];
            var shot = new Shot(camera.View, Screen.Height, lighting);
            var showsSky = camera.Backdrop == Backdrop.Sky && lighting.Thermal is null;
            Color? background = camera != cameras[0] || showsSky ? null
                : camera.Backdrop == Backdrop.Sky ? new Color(lighting.Haze.X, lighting.Haze.Y, lighting.Haze.Z)
                : camera.Background with { A = 1 };
            if (camera == cameras[0])
            {
                // It clears the picture unless it puts the kept one back, which covers all of it.
                still.Begin(
                    shot, background, lookup, shadows.StillVersion, shadows.MovingCasters, !FinishPass.UsesSamples, stage.StandingCount);
            }
            else
            {
                Graphics.Clear(background);
            }

            counts.Next(index, "opaque");
            meshes.DrawOpaque(
                stage, shot, lookup, rehearse, camera == cameras[0] ? still : null, covered, occluded: camera == cameras[0]);
            if (camera == cameras[0])
            {
                meshes.KeepToOpen(true);
            }

            if (showsSky)
            {
                counts.Next(index, "sky");
                sky.Draw(shot, air);
            }

            counts.Next(index, "blended");
            meshes.DrawBlended(shot, lookup);
            counts.Next(index, "effects");
            effects.Draw(stage, shot, rehearse);
            counts.Next(index, "interface");
            DrawInterface(worldInterfaces[index].Behind, shot.ToClip, shot.View.Position, testDepth: true);
            DrawInterface(worldInterfaces[index].OnTop, shot.ToClip, shot.View.Position, testDepth: false);
            counts.End();
            meshes.KeepToOpen(false);
            if (covered)
            {
                // What covers the first camera's picture is drawn whole.
                Gl.Disable(EnableCap.StencilTest);
                covered = false;
            }
        }

        counts.Next(-1, "finish");
        finish.End();
    }

    /// <summary>
    /// Marks in the stencil what the cameras after the first cover whole, the rifle and the scope's surround, so that the first leaves
    /// those pixels out: each later camera draws over the picture whatever the distances.
    /// </summary>
    /// <returns>Whether anything was marked; a target without a stencil, or one drawn by the processor, is drawn whole.</returns>
    private unsafe bool MarkCovered(in Lighting lighting, in ShadowLookup lookup, bool rehearse)
    {
        // On the processor the marking costs more than it saves: in the busiest battle, drawn by turns with it and without, the rifle
        // drawn once more and the stencil cleared and tested took 18-28 % of a frame that held still and 0-7 % of one that moved,
        // scoped or not, for all the scenery and snow that the scope's surround hid. The picture is the same: the later cameras draw
        // over what it would have left out.
        if (cameras.Count < 2 || IsSoftware)
        {
            return false;
        }

        // A target without a stencil answers with an error, which is cleared here.
        Gl.GetInteger(GLEnum.DrawFramebufferBinding, out int target);
        var stencilBits = 0;
        Gl.GetFramebufferAttachmentParameter(
            GLEnum.DrawFramebuffer, target == 0 ? GLEnum.Stencil : GLEnum.DepthStencilAttachment,
            GLEnum.FramebufferAttachmentStencilSize, &stencilBits);
        Gl.GetError();
        if (stencilBits == 0)
        {
            return false;
        }

        Gl.Enable(EnableCap.StencilTest);
        Gl.StencilMask(0xFF);
        Gl.ClearStencil(0);
        Gl.Clear(ClearBufferMask.StencilBufferBit);
        Gl.StencilFunc(StencilFunction.Always, MeshPass.CoveredBit, MeshPass.CoveredBit);
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        Gl.ColorMask(false, false, false, false);
        for (var index = 1; index < cameras.Count; index++)
        {
            counts.Next(index, "cover");
            Graphics.Clear(null);
            meshes.DrawCover(stage, new Shot(cameras[index].View, Screen.Height, lighting), lookup, rehearse);
        }

        counts.End();
        Gl.ColorMask(true, true, true, true);
        return true;
    }

    private void DrawInterface(UiDrawList list, Matrix4x4 toClip, Vector3 eye, bool testDepth)
    {
        if (list.Vertices.IsEmpty)
        {
            return;
        }

        sprites.Begin(list.Vertices, toClip, eye, testDepth, straightAlpha: true);
        foreach (var batch in list.Batches)
        {
            if (batch.Texture is not RenderTexture preview)
            {
                textures[batch.Texture].Use();
                sprites.Draw(batch.First, batch.Count);
            }
            else if (previews.Bind(preview))
            {
                sprites.Draw(batch.First, batch.Count, upsideDown: true);
            }
        }
    }
}
