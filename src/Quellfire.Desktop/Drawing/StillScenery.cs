using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>
/// Keeps the picture of the opaque scenery while the camera, the light and the scenery stand still, as behind the menus, and puts it
/// back each frame instead of drawing it again; only what moves is drawn over it. A view that changes is drawn as usual, and its
/// picture is kept only once it has held still for two frames. Where things that move cast shadows on the scenery, now or in the kept
/// picture, the scenery is drawn again in the tiles of the screen that those shadows may reach, as a stencil marks them. Through a
/// scope only the box around the lens is put back, for a later camera draws over all the rest whatever it holds; the picture is kept
/// whole all the same, for the lens sways with the rifle while the view holds still.
/// </summary>
/// <remarks>
/// The colours are copied back, but the depths are drawn back from a copy of their bits, and the stencil, which holds this frame's
/// marks, is left alone. Copied by the driver, as the colours are, the depths came back a step off in most pixels in the software
/// driver, so that a spark or a bullet hole on a far wall showed over the put-back picture and not in a fresh drawing.
/// </remarks>
internal sealed unsafe class StillScenery
{
    private const int TileSize = 16;

    // Beyond this share of what is put back, drawing the whole view costs less than putting the picture back and much of it again.
    private const float MostRepainted = 0.5f;

    // Each box is tried against each row of tiles, and those that reach a row against its tiles: for the busiest battle's some 240
    // round the spot looked at through the scope, that took a tenth of a millisecond. A crowd's shadows fall nearly everywhere.
    private const int MostCasters = 1024;

    // A handful of pieces, as a bare ground, draw faster than a whole screen's colour and depth are copied back.
    private const int FewestPieces = 8;

    private const int RoomForResting = 1024;

    // The depth that the picture is cleared to, in the 24 bits that the depth buffer holds.
    private const uint Cleared = (1 << 24) - 1;

    // Not the units that the passes bind their maps to.
    private const int DepthUnit = 3;

    private readonly RenderTarget kept = new();

    // The kept depths and stencils as the driver packs them, in a buffer and in a texture that a draw puts back from.
    private readonly uint packedDepths = Gl.GenBuffer();
    private readonly uint depthTexture = NewDepthTexture();
    private readonly ShaderProgram putDepthBack = new("Screen", "KeptDepth");
    private readonly uint layout = Gl.GenVertexArray();
    private readonly ShadowCasters keptCasters = new();

    // Of the moving casters, now and in the kept picture, those whose shadows may reach the scenery that is put back.
    private readonly ShadowCasters shading = new();
    private readonly ShadowCasters inRow = new();
    private readonly List<SunBounds> tiles = [];
    private readonly List<Texels> repaint = [];
    private ShadowCasters casters = new();
    private uint[] depths = [];
    private (int Width, int Height) depthSize;
    private Matrix4x4? tilesInAxes;
    private List<Piece> drawn = [];
    private List<Piece> before = [];
    private View view;
    private View viewBefore;
    private bool isKept;
    private Use lastUse;
    private bool failed;
    private KeepTiming timing;

    public enum Use
    {
        /// <summary>Draw everything, in the usual order.</summary>
        None,

        /// <summary>Draw the scenery, then <see cref="Keep"/> its picture, then what moves.</summary>
        Keep,

        /// <summary>The scenery's picture has been put back: draw again what <see cref="Repaint"/> covers, then what moves.</summary>
        Reuse,
    }

    /// <summary>After <see cref="Use.Reuse"/>: the runs of tiles where shadows of moving things may fall, now or in the kept picture.</summary>
    public IReadOnlyList<Texels> Repaint => repaint;

    /// <summary>Starts a frame's notes on what the scenery is drawn with.</summary>
    /// <param name="background">What the picture was cleared to.</param>
    /// <param name="moving">What moves and casts shadows in this frame.</param>
    /// <param name="canKeep">False where the picture has samples, which a copy without them cannot take.</param>
    /// <param name="standing">How many pieces of scenery there are, of which the view may see any.</param>
    public void Begin(
        in Shot shot, Color? background, in ShadowLookup shadows, int shadowVersion, ShadowCasters moving, bool canKeep, int standing)
    {
        (before, drawn, viewBefore, casters) = (drawn, before, view, moving);
        drawn.Clear();

        // Room for all of it in the map's first frame, and for a crowd that comes to rest: notes that grow copy themselves when a turn
        // brings more into view.
        if (drawn.Capacity < standing)
        {
            drawn.Capacity = standing * 2 + RoomForResting;
        }
        Gl.GetInteger(GLEnum.DrawFramebufferBinding, out int target);
        view = new(shot.ToClip, shot.View.Position, shot.Lighting, background, shadows, shadowVersion, Screen.Width, Screen.Height,
            target, FrameRenderer.QualityLevel, MeshRenderer.StaticVersion, canKeep && !failed);
    }

    /// <summary>Whether the shadows of moving things may fall on this, now or in the kept picture.</summary>
    public bool MayBeShaded(in PlacedMesh placed) => shading.MayShade(placed);

    public void Note(in PlacedMesh placed, bool grained)
    {
        var material = placed.Renderer.DrawnMaterial;
        drawn.Add(new(placed.Mesh, placed.World, material.Color, material.Heat, material.Grain, material.IsUnlit, grained));
    }

    /// <summary>
    /// Compares the notes with the last frame's, and puts the kept picture back when nothing has changed; otherwise it clears the
    /// picture to the background.
    /// </summary>
    /// <param name="open">The box outside which a later camera draws over every pixel, if there is one: only it is put back.</param>
    public Use Choose((int X, int Y, int Width, int Height)? open)
    {
        var box = open ?? (0, 0, view.Width, view.Height);
        var use = lastUse = Decide(box);
        if (use == Use.Reuse)
        {
            CopyColor(from: kept.Framebuffer, to: (uint)view.Target, box);
            PutDepthBack(box);
        }
        else
        {
            Graphics.Clear(view.Background);
        }

        return use;
    }

    private Use Decide((int X, int Y, int Width, int Height) open)
    {
        repaint.Clear();
        var canKeep = view.CanKeep && drawn.Count >= FewestPieces;
        var still = canKeep && view == viewBefore && CollectionsMarshal.AsSpan(drawn).SequenceEqual(CollectionsMarshal.AsSpan(before));

        // What comes, goes or comes to rest before a camera that holds still changes the picture once: it is kept at once, rather
        // than drawn whole in two frames.
        var settles = !still && canKeep && lastUse == Use.Reuse && view with { ShadowVersion = viewBefore.ShadowVersion } == viewBefore;
        var use = timing.Next(still, settles, isKept);
        if (!still)
        {
            isKept = false;
        }

        if (use != Use.Reuse)
        {
            return use;
        }

        if (casters.Count + keptCasters.Count > 0 && !FindRepaint(open))
        {
            repaint.Clear();
            return Use.None;
        }

        return Use.Reuse;
    }

    /// <summary>Keeps what has been drawn so far, which must be the scenery alone.</summary>
    public void Keep()
    {
        while (Gl.GetError() != GLEnum.NoError)
        {
        }

        // Only a 24-bit depth with its stencil is read as the packed bits that are put back.
        var packs = HasPackedDepth();
        RenderTarget.Begin(kept, view.Width, view.Height);
        CopyColor(from: (uint)view.Target, to: kept.Framebuffer, (0, 0, view.Width, view.Height));
        if (packs)
        {
            KeepDepth();
        }

        isKept = Gl.GetError() == GLEnum.NoError && packs;
        keptCasters.CopyFrom(casters);
        tilesInAxes = null;

        // A window whose picture or depth cannot be copied is drawn as usual.
        failed = !isKept;
    }

    private bool HasPackedDepth()
    {
        var (depthBits, stencilBits) = (0, 0);
        var attachment = view.Target == 0 ? GLEnum.Depth : GLEnum.DepthStencilAttachment;
        Gl.GetFramebufferAttachmentParameter(GLEnum.DrawFramebuffer, attachment, GLEnum.FramebufferAttachmentDepthSize, &depthBits);
        attachment = view.Target == 0 ? GLEnum.Stencil : GLEnum.DepthStencilAttachment;
        Gl.GetFramebufferAttachmentParameter(GLEnum.DrawFramebuffer, attachment, GLEnum.FramebufferAttachmentStencilSize, &stencilBits);

        // A target without one of them answers with an error, which is cleared here.
        Gl.GetError();
        return (depthBits, stencilBits) == (24, 8);
    }

    /// <summary>Reads the target's depths and stencils, as packed, into the buffer and on into the texture.</summary>
    private void KeepDepth()
    {
        var (width, height) = (view.Width, view.Height);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, (uint)view.Target);
        Gl.BindBuffer(GLEnum.PixelPackBuffer, packedDepths);
        if (depthSize != (width, height))
        {
            Gl.BufferData(GLEnum.PixelPackBuffer, (nuint)(width * height * sizeof(uint)), null, GLEnum.StreamCopy);
        }

        Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.DepthStencil, PixelType.UnsignedInt248, null);
        Gl.BindBuffer(GLEnum.PixelPackBuffer, 0);
        Gl.BindBuffer(GLEnum.PixelUnpackBuffer, packedDepths);
        Bind(depthTexture, DepthUnit);
        if (depthSize != (width, height))
        {
            Gl.TexImage2D(
                GLEnum.Texture2D, 0, InternalFormat.R32ui, (uint)width, (uint)height, 0, GLEnum.RedInteger, GLEnum.UnsignedInt, null);
        }
        else
        {
            Gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, 0, (uint)width, (uint)height, GLEnum.RedInteger, GLEnum.UnsignedInt, null);
        }

        Gl.BindBuffer(GLEnum.PixelUnpackBuffer, 0);
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.BindFramebuffer(GLEnum.Framebuffer, (uint)view.Target);
        depthSize = (width, height);
    }

    /// <summary>Draws the kept depths back into the box, leaving the colours and the stencil as they are.</summary>
    private void PutDepthBack((int X, int Y, int Width, int Height) box)
    {
        var (x, y, width, height) = box;
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(x, y, (uint)width, (uint)height);
        SetState(testDepth: true, writeDepth: true, blend: false, cull: false);
        Gl.DepthFunc(DepthFunction.Always);
        Gl.Disable(EnableCap.StencilTest);
        Gl.ColorMask(false, false, false, false);
        putDepthBack.Use();
        putDepthBack.SetUnit("depths", DepthUnit);
        Bind(depthTexture, DepthUnit);
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.BindVertexArray(layout);
        Gl.DrawArrays(GLEnum.Triangles, 0, 3);
        Gl.ColorMask(true, true, true, true);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.Disable(EnableCap.ScissorTest);
    }

    private void CopyColor(uint from, uint to, (int X, int Y, int Width, int Height) box)
    {
        var (x, y, width, height) = box;
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        Gl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        Gl.BindFramebuffer(GLEnum.Framebuffer, (uint)view.Target);
    }

    /// <summary>A texture of whole numbers, read texel by texel.</summary>
    private static uint NewDepthTexture()
    {
        var texture = NewTexture();
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Nearest);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Nearest);
        return texture;
    }

    /// <summary>Finds the tiles of the box that is put back where the shadows of moving things may fall, now or in the kept picture.</summary>
    /// <returns>
    /// False when too many shadows may reach it, or too much of it, or the target has no stencil to mark where.
    /// </returns>
    private bool FindRepaint((int X, int Y, int Width, int Height) open)
    {
        // A target without a stencil answers with an error, which is cleared here.
        var stencilBits = 0;
        Gl.GetFramebufferAttachmentParameter(
            GLEnum.DrawFramebuffer, view.Target == 0 ? GLEnum.Stencil : GLEnum.DepthStencilAttachment,
            GLEnum.FramebufferAttachmentStencilSize, &stencilBits);
        Gl.GetError();
        if (stencilBits == 0)
        {
            return false;
        }

        if (tilesInAxes != casters.WorldToSun)
        {
            FindTiles(casters.WorldToSun);
        }

        // Through a scope a later camera draws over all but the lens's box, whatever it holds, so only the tiles of that box count.
        var columns = (view.Width + TileSize - 1) / TileSize;
        var (left, right) = (open.X / TileSize, (open.X + open.Width + TileSize - 1) / TileSize);
        var (bottom, top) = (open.Y / TileSize, (open.Y + open.Height + TileSize - 1) / TileSize);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var row = bottom; row < top; row++)
        {
            for (var column = left; column < right; column++)
            {
                if (tiles[row * columns + column] is { Shows: true } tile)
                {
                    (min, max) = (Vector3.Min(min, tile.Min), Vector3.Max(max, tile.Max));
                }
            }
        }

        // Only the casters whose shadows may reach the scenery in that box are tried against its tiles.
        shading.Clear(casters.WorldToSun);
        shading.AddShading(casters, min, max);
        shading.AddShading(keptCasters, min, max);
        if (shading.Count > MostCasters)
        {
            return false;
        }

        var area = 0;
        for (var row = bottom; row < top; row++)
        {
            // A row's tiles are tried only against the casters that may reach the row: each of the busiest battle's some 240 boxes tried
            // against each of the lens's 2,000 tiles took most of a millisecond.
            (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var column = left; column < right; column++)
            {
                if (tiles[row * columns + column] is { Shows: true } tile)
                {
                    (min, max) = (Vector3.Min(min, tile.Min), Vector3.Max(max, tile.Max));
                }
            }

            inRow.Clear(casters.WorldToSun);
            inRow.AddShading(shading, min, max);
            for (var column = left; column < right && inRow.Count > 0; column++)
            {
                if (tiles[row * columns + column] is not { Shows: true } tile || !inRow.MayShade(tile.Min, tile.Max))
                {
                    continue;
                }

                var (x, y) = (column * TileSize, row * TileSize);
                var (width, height) = (Math.Min(TileSize, view.Width - x), Math.Min(TileSize, view.Height - y));
                area += width * height;
                if (area > MostRepainted * open.Width * open.Height)
                {
                    return false;
                }

                if (repaint.Count > 0 && repaint[^1] is var run && run.Y == y && run.X + run.Width == x)
                {
                    repaint[^1] = run with { Width = run.Width + width };
                }
                else
                {
                    repaint.Add(new(x, y, width, height));
                }
            }
        }

        return true;
    }

    /// <summary>Reads the kept depths back, and bounds the scenery that each tile of the screen shows, in the sun's axes.</summary>
    private void FindTiles(Matrix4x4 worldToSun)
    {
        var (width, height) = (view.Width, view.Height);
        tilesInAxes = worldToSun;
        if (depths.Length != width * TileSize)
        {
            depths = new uint[width * TileSize];
        }

        // From a pixel's place on the screen and its depth, each from -1 to 1, to the sun's axes.
        Matrix4x4.Invert(view.ToClip, out var fromClip);
        var toSun = fromClip * Matrix4x4.CreateTranslation(view.Eye) * worldToSun;
        tiles.Clear();
        Gl.BindBuffer(GLEnum.PixelPackBuffer, packedDepths);
        for (var y = 0; y < height; y += TileSize)
        {
            // A band of tiles at a time, so that the depths need no room for the whole screen.
            var rows = Math.Min(TileSize, height - y);
            fixed (uint* first = depths)
            {
                Gl.GetBufferSubData(GLEnum.PixelPackBuffer, y * width * sizeof(uint), (nuint)(rows * width * sizeof(uint)), first);
            }

            for (var x = 0; x < width; x += TileSize)
            {
                tiles.Add(BoundTile(depths, (width, height), x, Math.Min(x + TileSize, width), y, rows, toSun));
            }
        }

        Gl.BindBuffer(GLEnum.PixelPackBuffer, 0);
    }

    /// <summary>
    /// Bounds, in the sun's axes, the scenery that one tile shows: the points of its pixels' centres between the nearest and the
    /// farthest depth that it holds. Those points fill a box on the screen, which the step to the sun's axes maps to a solid whose
    /// corners are the box's corners mapped; so the corners bound every pixel's point, without mapping each pixel.
    /// </summary>
    /// <param name="band">
    /// The depths of the tile's rows, each as wide as the screen, from the tile's bottom row up, each packed with its stencil below it.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SunBounds BoundTile(
        ReadOnlySpan<uint> band, (int Width, int Height) screen, int left, int right, int bottom, int rows, in Matrix4x4 toSun)
    {
        // A whole screen's depths are gone through whenever a view comes to rest with shadows moving, so a row is taken several at a
        // time; one at a time, this took some 2 ms of that frame.
        var (least, most) = (new Vector<uint>(uint.MaxValue), Vector<uint>.Zero);
        var (nearest, farthest) = (uint.MaxValue, 0u);
        for (var row = 0; row < rows; row++)
        {
            var depths = band.Slice(row * screen.Width + left, right - left);
            var i = 0;
            for (; i + Vector<uint>.Count <= depths.Length; i += Vector<uint>.Count)
            {
                // The cleared depth is where no scenery stands.
                var depth = Vector.ShiftRightLogical(new Vector<uint>(depths[i..]), 8);
                var stands = Vector.LessThan(depth, new Vector<uint>(Cleared));
                least = Vector.Min(least, Vector.ConditionalSelect(stands, depth, new Vector<uint>(uint.MaxValue)));
                most = Vector.Max(most, Vector.ConditionalSelect(stands, depth, Vector<uint>.Zero));
            }

            foreach (var packed in depths[i..])
            {
                if (packed >> 8 is var depth and < Cleared)
                {
                    (nearest, farthest) = (Math.Min(nearest, depth), Math.Max(farthest, depth));
                }
            }
        }

        for (var lane = 0; lane < Vector<uint>.Count; lane++)
        {
            (nearest, farthest) = (Math.Min(nearest, least[lane]), Math.Max(farthest, most[lane]));
        }

        if (nearest > farthest)
        {
            return new(Vector3.Zero, Vector3.Zero, Shows: false);
        }

        var (near, far) = (nearest / (float)Cleared, farthest / (float)Cleared);

        // A pixel is lit as at its centre.
        var (across, up) = (2f / screen.Width, 2f / screen.Height);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var column in (ReadOnlySpan<float>)[left + 0.5f, right - 0.5f])
        {
            foreach (var line in (ReadOnlySpan<float>)[bottom + 0.5f, bottom + rows - 0.5f])
            {
                foreach (var depth in (ReadOnlySpan<float>)[near, far])
                {
                    var onScreen = new Vector4(column * across - 1, line * up - 1, depth * 2 - 1, 1);
                    var inSun = Vector4.Transform(onScreen, toSun);
                    var point = inSun.AsVector3() / inSun.W;
                    (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
                }
            }
        }

        return new(min, max, Shows: true);
    }

    /// <summary>
    /// When a picture is kept. Keeping one makes the frame wait for the driver to finish drawing the scenery before it is copied, which
    /// in the software driver made that frame half as long again as one drawn whole, or twice: in the busiest battle two of the three
    /// pictures kept after the view had held still for a single frame, as when the bullet's camera handed back to the player's, were
    /// never put back. So a view that goes on changing is kept only once it has held still for two frames in a row, and put back from
    /// the next.
    /// </summary>
    internal struct KeepTiming
    {
        public const int FramesHeldBeforeKeeping = 2;

        private int held;

        /// <param name="still">Whether the view and the scenery before it are as in the last frame.</param>
        /// <param name="settles">Whether only what came or went before a kept view changed, which is kept at once.</param>
        /// <param name="isKept">Whether the picture of this view has been kept.</param>
        public Use Next(bool still, bool settles, bool isKept)
        {
            held = still ? held + 1 : 0;
            return settles ? Use.Keep
                : !still ? Use.None
                : isKept ? Use.Reuse
                : held >= FramesHeldBeforeKeeping ? Use.Keep
                : Use.None;
        }
    }

    private readonly record struct View(
        Matrix4x4 ToClip, Vector3 Eye, Lighting Lighting, Color? Background, ShadowLookup Shadows, int ShadowVersion, int Width,
        int Height, int Target, int Quality, int StaticVersion, bool CanKeep);

    private readonly record struct Piece(
        Mesh Mesh, Matrix4x4 World, Color Color, float Heat, float Grain, bool Unlit, bool Grained);

    private readonly record struct SunBounds(Vector3 Min, Vector3 Max, bool Shows);
}
