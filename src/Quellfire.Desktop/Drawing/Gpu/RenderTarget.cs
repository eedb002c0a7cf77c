using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>A picture with a depth buffer to draw into. With one sample a pixel it can be read as a texture.</summary>
internal sealed class RenderTarget(int samples = 1) : IDisposable
{
    private readonly uint framebuffer = Gl.GenFramebuffer();
    private readonly uint color = samples > 1 ? Gl.GenRenderbuffer() : NewTexture();
    private readonly uint depth = Gl.GenRenderbuffer();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public uint Texture => color;

    public uint Framebuffer => framebuffer;

    /// <summary>Draws into the window or a target from now on.</summary>
    public static void Begin(RenderTarget? target, int width, int height)
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, target?.framebuffer ?? 0);
        target?.Resize(width, height);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>Copies the picture to the window or a target, and leaves that as the place to draw.</summary>
    public void ResolveTo(RenderTarget? target)
    {
        Begin(target, Width, Height);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        Begin(target, Width, Height);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteRenderbuffer(depth);
        if (samples > 1)
        {
            Gl.DeleteRenderbuffer(color);
        }
        else
        {
            Gl.DeleteTexture(color);
        }
    }

    private void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height))
        {
            return;
        }

        (Width, Height) = (width, height);
        // With a stencil, so that what a later camera covers can be left out of the picture drawn here.
        Attach(depth, GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment);
        if (samples > 1)
        {
            Attach(color, GLEnum.Rgba8, GLEnum.ColorAttachment0);
        }
        else
        {
            Bind(color);
            FillTexture(width, height, []);
            Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
        }
    }

    private void Attach(uint buffer, GLEnum format, GLEnum attachment)
    {
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples > 1 ? (uint)samples : 0, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
