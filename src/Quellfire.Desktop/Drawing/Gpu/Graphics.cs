using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quellfire.Desktop;

/// <summary>
/// The window's OpenGL context. We call it directly because the window library's own drawing layer has no shadow samplers,
/// multisampled targets or 32-bit indices.
/// </summary>
internal static unsafe class Graphics
{
    public static GL Gl { get; private set; } = null!;

    /// <summary>Whether the processor does the drawing, where multisampling costs several times the rest of the frame.</summary>
    public static bool IsSoftware { get; private set; }

    public static string DeviceName { get; private set; } = "";

    /// <summary>Counts drawn frames, for the caches to tell what is still in use.</summary>
    public static int Frame { get; set; }

    public static void Connect()
    {
        var (file, finder) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        Gl = GL.GetApi(name => NativeLibrary.TryGetExport(library, name, out var address) ? address : Find(library, finder, name));
        DeviceName = Gl.GetStringS(StringName.Renderer);
        IsSoftware = DeviceName.Contains("llvmpipe") || DeviceName.Contains("softpipe") || DeviceName.Contains("Software");

        // The settings' about page and the start-up's report name what the game draws with.
        Device.GraphicsApi = $"OpenGL {Gl.GetInteger(GetPName.MajorVersion)}.{Gl.GetInteger(GetPName.MinorVersion)}";
    }

    public static void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }

    /// <summary>Blending is always of premultiplied colours, so that one pass can both cover and add light.</summary>
    public static void SetState(bool testDepth, bool writeDepth, bool blend, bool cull)
    {
        Switch(EnableCap.DepthTest, testDepth);
        Switch(EnableCap.Blend, blend);
        Switch(EnableCap.CullFace, cull);
        Gl.DepthMask(writeDepth);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public static void Clear(Color? color)
    {
        Gl.DepthMask(true);
        if (color is { } fill)
        {
            Gl.ClearColor(fill.R * fill.A, fill.G * fill.A, fill.B * fill.A, fill.A);
        }

        Gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public static void Bind(uint texture, int unit = 0)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    /// <summary>Makes a smoothly filtered texture and leaves it bound.</summary>
    public static uint NewTexture(bool repeats = false, bool mipmaps = false)
    {
        var texture = Gl.GenTexture();
        var wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Bind(texture);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)(mipmaps ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, wrap);
        Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, wrap);
        return texture;
    }

    /// <summary>Gives the bound texture its size and, unless there are none, its pixels.</summary>
    public static void FillTexture(int width, int height, ReadOnlySpan<uint> pixels)
    {
        fixed (uint* first = pixels)
        {
            Gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }
    }

    /// <summary>Describes one attribute of the bound vertex buffer; whole numbers are read as fractions.</summary>
    public static void Attribute(uint index, int size, GLEnum type, int stride, int offset) =>
        Gl.VertexAttribPointer(index, size, type, type != GLEnum.Float, (uint)stride, (void*)offset);

    private static nint Find(nint library, string? finder, string name)
    {
        if (finder is null)
        {
            return 0;
        }

        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, finder))(text);
        }
    }
}
