using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>
/// Keeps the picture of the opaque scenery while the camera, the light and the scenery stand still, as behind the menus, and puts it
/// back each frame instead of drawing it again; only what moves is drawn over it. A view that changes is drawn as usual, and its
/// picture is kept only once it has held still for a frame.
/// </summary>
internal sealed class StillScenery
{
    private readonly RenderTarget kept = new();
    private List<Piece> drawn = [];
    private List<Piece> before = [];
    private View view;
    private View viewBefore;
    private bool isKept;
    private bool failed;

    public enum Use
    {
        /// <summary>Draw everything, in the usual order.</summary>
        None,

        /// <summary>Draw the scenery, then <see cref="Keep"/> its picture, then what moves.</summary>
        Keep,

        /// <summary>The scenery's picture has been put back: draw only what moves.</summary>
        Reuse,
    }

    /// <summary>Starts a frame's notes on what the scenery is drawn with.</summary>
    /// <param name="background">What the picture was cleared to.</param>
    /// <param name="canKeep">False where moving things cast shadows, which may fall on the scenery, or the picture has samples.</param>
    public void Begin(in Shot shot, Color? background, in ShadowLookup shadows, int shadowVersion, bool canKeep)
    {
        (before, drawn, viewBefore) = (drawn, before, view);
        drawn.Clear();
        Gl.GetInteger(GLEnum.DrawFramebufferBinding, out int target);
        view = new(shot.ToClip, shot.View.Position, shot.Lighting, background, shadows, shadowVersion, Screen.Width, Screen.Height,
            target, FrameRenderer.QualityLevel, MeshRenderer.StaticVersion, canKeep && !failed);
    }

    public void Note(in PlacedMesh placed, bool grained)
    {
        var material = placed.Renderer.DrawnMaterial;
        drawn.Add(new(placed.Mesh, placed.World, material.Color, material.Heat, material.Grain, material.IsUnlit, grained));
    }

    /// <summary>Compares the notes with the last frame's, and puts the kept picture back when nothing has changed.</summary>
    public Use Choose()
    {
        var still = view.CanKeep && view == viewBefore
            && CollectionsMarshal.AsSpan(drawn).SequenceEqual(CollectionsMarshal.AsSpan(before));
        if (!still)
        {
            isKept = false;
            return Use.None;
        }

        if (!isKept)
        {
            return Use.Keep;
        }

        Copy(from: kept.Framebuffer, to: (uint)view.Target);
        return Use.Reuse;
    }

    /// <summary>Keeps what has been drawn so far, which must be the scenery alone.</summary>
    public void Keep()
    {
        while (Gl.GetError() != GLEnum.NoError)
        {
        }

        RenderTarget.Begin(kept, view.Width, view.Height);
        Copy(from: (uint)view.Target, to: kept.Framebuffer);
        isKept = Gl.GetError() == GLEnum.NoError;

        // A window whose depth buffer differs from the copy's cannot be copied to; it is then drawn as usual.
        failed = !isKept;
    }

    private void Copy(uint from, uint to)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        Gl.BlitFramebuffer(0, 0, view.Width, view.Height, 0, 0, view.Width, view.Height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
        Gl.BindFramebuffer(GLEnum.Framebuffer, (uint)view.Target);
    }

    private readonly record struct View(
        Matrix4x4 ToClip, Vector3 Eye, Lighting Lighting, Color? Background, ShadowLookup Shadows, int ShadowVersion, int Width,
        int Height, int Target, int Quality, int StaticVersion, bool CanKeep);

    private readonly record struct Piece(
        Mesh Mesh, Matrix4x4 World, Color Color, float Heat, float Grain, bool Unlit, bool Grained);
}
