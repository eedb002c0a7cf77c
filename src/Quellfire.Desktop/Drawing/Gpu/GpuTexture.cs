/*
 * Mirrors an engine texture on the graphics card and sends again only the regions reported as
 * changed. The constructor allocates empty storage and marks every row changed, so the first Use
 * uploads the whole picture. Use drains the source's changes, and Upload premultiplies each one
 * into a buffer that all instances share before sending it.
 */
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

    /// <summary>Binds the texture, first bringing the parts of it that have changed up to date.</summary>
    public void Use()
    {
        Bind(handle);
        if (!source.TakeChanged(out var first, out var count, out var left, out var columns))
        {
            return;
        }

        // The buffer must hold at least one whole row, so a texture wider than StripPixels makes
        // it grow; it never shrinks.
        if (strips.Length < Math.Max(StripPixels, source.Width))
        {
            strips = new uint[Math.Max(StripPixels, source.Width)];
        }

        do
        {
            Upload(first, count, left, columns);
        }
        while (source.TakeChanged(out first, out count, out left, out columns));

        // Once, after the last region, since the smaller levels are derived from the full one.
        if (source.Mipmaps)
        {
            Gl.GenerateMipmap(GLEnum.Texture2D);
        }
    }

    public void Dispose() => Gl.DeleteTexture(handle);

    /// <summary>In strips through one buffer, for a copy of a large picture would be megabytes.</summary>
    private void Upload(int first, int count, int left, int columns)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(source.Pixels);
        // A region 2048 columns wide goes up 32 rows at a time; one wider than StripPixels would
        // give 0, and the loop would not advance.
        var stripRows = Math.Max(StripPixels / columns, 1);
        for (var row = first; row < first + count; row += stripRows)
        {
            var rows = Math.Min(stripRows, first + count - row);
            var premultiplied = strips.AsSpan(0, rows * columns);
            for (var line = 0; line < rows; line++)
            {
                var from = pixels.Slice((row + line) * source.Width + left, columns);
                var to = premultiplied.Slice(line * columns, columns);
                for (var i = 0; i < from.Length; i++)
                {
                    to[i] = Premultiply(from[i]);
                }
            }

            Gl.TexSubImage2D<uint>(GLEnum.Texture2D, 0, left, row, (uint)columns, (uint)rows, GLEnum.Rgba, GLEnum.UnsignedByte,
                premultiplied);
        }
    }

    private static uint Premultiply(uint pixel)
    {
        // Alpha 255 gives 256, which the shift by 8 cancels exactly; alpha 128 turns 200 into 200
        // * 129 >> 8 = 100. Two colours share one multiplication, as even 0xFF00FF * 256 fits in
        // 32 bits.
        var factor = (pixel >> 24) + 1;
        return pixel & 0xFF000000 | (pixel & 0xFF00FF) * factor >> 8 & 0xFF00FF | (pixel & 0xFF00) * factor >> 8 & 0xFF00;
    }
}
