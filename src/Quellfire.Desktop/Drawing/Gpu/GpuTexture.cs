using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;
using Texture = Quellfire.Engine.Texture;

namespace Quellfire.Desktop;

/// <summary>The graphics card's copy of a texture, premultiplied so that filtering leaves no dark fringes.</summary>
internal sealed class GpuTexture : IDisposable
{
    private const int StripPixels = 64 * 1024;

    private static uint[] strips = [];

    private readonly Texture source;
    private readonly uint handle;

    public GpuTexture(Texture source)
    {
        this.source = source;
        handle = NewTexture(mipmaps: source.Mipmaps);
        FillTexture(source.Width, source.Height, []);
        source.MarkChanged(0, source.Height);
    }

    /// <summary>Binds the texture, first bringing its changed rows up to date.</summary>
    public void Use()
    {
        Bind(handle);
        if (!source.TakeChangedRows(out var first, out var count))
        {
            return;
        }

        if (strips.Length < Math.Max(StripPixels, source.Width))
        {
            strips = new uint[Math.Max(StripPixels, source.Width)];
        }

        do
        {
            Upload(first, count);
        }
        while (source.TakeChangedRows(out first, out count));

        if (source.Mipmaps)
        {
            Gl.GenerateMipmap(GLEnum.Texture2D);
        }
    }

    public void Dispose() => Gl.DeleteTexture(handle);

    /// <summary>In strips through one buffer, for a copy of a large picture would be megabytes.</summary>
    private void Upload(int first, int count)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(source.Pixels);
        var stripRows = Math.Max(StripPixels / source.Width, 1);
        for (var row = first; row < first + count; row += stripRows)
        {
            var rows = Math.Min(stripRows, first + count - row);
            var strip = pixels.Slice(row * source.Width, rows * source.Width);
            var premultiplied = strips.AsSpan(0, strip.Length);
            for (var i = 0; i < strip.Length; i++)
            {
                premultiplied[i] = Premultiply(strip[i]);
            }

            Gl.TexSubImage2D<uint>(GLEnum.Texture2D, 0, 0, row, (uint)source.Width, (uint)rows, GLEnum.Rgba, GLEnum.UnsignedByte,
                premultiplied);
        }
    }

    private static uint Premultiply(uint pixel)
    {
        var factor = (pixel >> 24) + 1;
        return pixel & 0xFF000000 | (pixel & 0xFF00FF) * factor >> 8 & 0xFF00FF | (pixel & 0xFF00) * factor >> 8 & 0xFF00;
    }
}
