using SkiaSharp;

namespace Quellfire.Engine;

/// <summary>Reads pictures in the usual file formats.</summary>
public static class PictureFile
{
    private const int LongestSide = 4096;

    /// <summary>Null when the bytes are no picture, or an absurdly large one.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: <= LongestSide, Height: <= LongestSide } found)
        {
            return null;
        }

        var wanted = new SKImageInfo(found.Width, found.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return codec.GetPixels(wanted, out var pixels) == SKCodecResult.Success ? new(found.Width, found.Height, pixels) : null;
    }
}
