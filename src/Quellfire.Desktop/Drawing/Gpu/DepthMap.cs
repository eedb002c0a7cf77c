using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>A rectangle of texels.</summary>
internal readonly record struct Texels(int X, int Y, int Width, int Height);

/// <summary>A texture of distances from the sun, which shaders compare against.</summary>
internal sealed unsafe class DepthMap : IDisposable
{
    private readonly uint framebuffer = Gl.GenFramebuffer();

    /// <param name="smooth">
    /// Whether a look-up blends the comparisons of the four nearest texels, so that the edges of shadows do not show the texels' steps.
    /// Without a graphics card a single comparison spares much of the cost of every lit pixel.
    /// </param>
    public DepthMap(int width, int height, bool smooth = true)
    {
        Size = new(width, height);
        Texture = NewTexture();
        if (!smooth)
        {
            Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Nearest);
            Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Nearest);
        }

        Gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.DepthComponent16, (uint)width, (uint)height, 0, GLEnum.DepthComponent, GLEnum.UnsignedShort,
                null);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        Bind(0);
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, Texture, 0);
        Gl.DrawBuffer(GLEnum.None);
        Gl.ReadBuffer(GLEnum.None);
    }

    public uint Texture { get; }

    public Vector2 Size { get; }

    public void Begin(Texels area)
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>Copies an area to the same place in another map.</summary>
    public void CopyTo(DepthMap target, Texels area) => CopyTo(target, from: area, to: area);

    /// <summary>Copies an area to a place of the same size in another map.</summary>
    public void CopyTo(DepthMap target, Texels from, Texels to)
    {
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, target.framebuffer);
        Gl.BlitFramebuffer(
            from.X, from.Y, from.X + from.Width, from.Y + from.Height, to.X, to.Y, to.X + from.Width, to.Y + from.Height,
            ClearBufferMask.DepthBufferBit, GLEnum.Nearest);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteTexture(Texture);
    }
}
