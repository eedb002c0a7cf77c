using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;
using Texture = Quellfire.Engine.Texture;

namespace Quellfire.Desktop;

/// <summary>The graphics card's copy of a texture, premultiplied so that filtering leaves no dark fringes.</summary>
internal sealed class GpuTexture : IDisposable
{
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
        var (first, count) = source.TakeChangedRows();
        if (count == 0)
        {
            return;
        }

        var rows = MemoryMarshal.Cast<byte, uint>(source.Pixels).Slice(first * source.Width, count * source.Width);
        var premultiplied = ArrayPool<uint>.Shared.Rent(rows.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            premultiplied[i] = Premultiply(rows[i]);
        }

        Gl.TexSubImage2D<uint>(GLEnum.Texture2D, 0, 0, first, (uint)source.Width, (uint)count, GLEnum.Rgba, GLEnum.UnsignedByte,
            premultiplied);
        ArrayPool<uint>.Shared.Return(premultiplied);
        if (source.Mipmaps)
        {
            Gl.GenerateMipmap(GLEnum.Texture2D);
        }
    }

    public void Dispose() => Gl.DeleteTexture(handle);

    private static uint Premultiply(uint pixel)
    {
        var factor = (pixel >> 24) + 1;
        return pixel & 0xFF000000 | (pixel & 0xFF00FF) * factor >> 8 & 0xFF00FF | (pixel & 0xFF00) * factor >> 8 & 0xFF00;
    }
}
