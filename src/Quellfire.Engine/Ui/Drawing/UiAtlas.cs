using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quellfire.Engine;

/// <summary>
/// A picture in a texture: its corners' texture coordinates (upper left and lower right), and its place around its origin in pixels.
/// </summary>
internal readonly record struct AtlasRegion(Texture Texture, Vector2 UvMin, Vector2 UvMax, Vector2 Offset, Vector2 Size);

/// <summary>
/// One texture that glyphs and icons are painted into as they are needed, so that most of the interface is one draw call.
/// </summary>
internal static class UiAtlas
{
    public const int SubpixelSteps = 3;
    private const int Side = 2048;
    private const int Gutter = 1;
    private const int SolidSide = 4;
    private const int LargestShared = 448;
    private const float ItalicSlant = -0.2f;

    // Sized for a full atlas: a dictionary that grows copies itself, in the middle of a fight.
    private static readonly Dictionary<(FontFace Face, ushort Glyph, float Size, int Step, bool Italic), AtlasRegion> glyphs =
        new(1 << 13);
    private static readonly Dictionary<(Sprite Sprite, int Width, int Height), AtlasRegion> sprites = [];
    private static readonly List<(int Top, int Height, int Used)> shelves = [];
    private static readonly Dictionary<(Vector2 Corner, int Left, int Top, int Right, int Bottom), bool> clear = [];

    // Kept from one painting to the next, for glyphs and icons are painted in the middle of a fight too.
    private static readonly Dictionary<(FontFace Face, float Size, bool Italic), SKFont> fonts = [];
    private static readonly SKPaint GlyphPaint = new() { Color = SKColors.White, IsAntialias = true };
    private static readonly SKTextBlobBuilder blobs = new();
    private static SKBitmap? scratch;
    private static SKCanvas? scratchCanvas;

    // The glyph being painted: a painting made once, not a lambda for each glyph, for glyphs are painted in the midst of a fight.
    private static readonly Action<SKCanvas> DrawGlyph = canvas => canvas.DrawText(glyphBlob!, glyphOrigin.X, glyphOrigin.Y, GlyphPaint);
    private static SKTextBlob? glyphBlob;
    private static SKPoint glyphOrigin;

    static UiAtlas() => Clear();

    public static Texture Texture { get; } = new(Side, Side) { Name = "Interface atlas" };

    /// <summary>A spot that is plain white.</summary>
    public static Vector2 SolidUv => new(SolidSide / 2f / Side);

    /// <summary>Set when something found no room; the atlas then has to be cleared and the frame drawn again.</summary>
    public static bool Overflowed { get; private set; }

    /// <summary>Counts the clearings, after which every list drawn with the atlas must be made again.</summary>
    public static int Clearings { get; private set; }

    public static void Clear()
    {
        Clearings++;
        glyphs.Clear();
        sprites.Clear();
        shelves.Clear();
        clear.Clear();
        Overflowed = false;
        Paint(SolidSide, SolidSide, default, canvas => canvas.Clear(SKColors.White));
    }

    public static AtlasRegion Glyph(FontFace face, ushort glyph, float size, int step, bool italic) =>
        glyphs.TryGetValue((face, glyph, size, step, italic), out var region)
            ? region
            : glyphs[(face, glyph, size, step, italic)] = PaintGlyph(face, glyph, size, step, italic);

    public static AtlasRegion Picture(Sprite sprite, int width, int height) =>
        sprites.TryGetValue((sprite, width, height), out var region)
            ? region
            : sprites[(sprite, width, height)] = PaintSprite(sprite, width, height);

    /// <summary>
    /// Whether a part of a picture painted into the atlas, given in its pixels from the upper left corner, is wholly transparent,
    /// together with the pixels around it that filtering mixes in at its edges; then a quad that shows the part draws nothing. A large
    /// picture with a texture of its own is not looked at, for the answer would keep that texture alive after it is replaced.
    /// </summary>
    public static bool IsClear(in AtlasRegion region, int left, int top, int right, int bottom)
    {
        if (region.Texture != Texture)
        {
            return false;
        }

        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(
            clear, (region.UvMin, left, top, right, bottom), out var exists);
        if (!exists)
        {
            var texture = region.Texture;
            var (x, y) = ((int)MathF.Round(region.UvMin.X * texture.Width), (int)MathF.Round(region.UvMin.Y * texture.Height));
            var (first, end) = (Math.Max(x + left - 1, 0), Math.Min(x + right + 1, texture.Width));
            known = right > left && bottom > top;
            for (var row = Math.Max(y + top - 1, 0); known && row < Math.Min(y + bottom + 1, texture.Height); row++)
            {
                for (var column = first; known && column < end; column++)
                {
                    known = texture.Pixels[(row * texture.Width + column) * Texture.BytesPerPixel + 3] == 0;
                }
            }
        }

        return known;
    }

    private static AtlasRegion PaintSprite(Sprite sprite, int width, int height)
    {
        if (Math.Max(width, height) <= LargestShared)
        {
            return Paint(width, height, default, canvas => sprite.Draw(canvas, width, height));
        }

        // Large pictures get a texture of their own, and only their latest size is kept.
        foreach (var stale in sprites.Where(entry => entry.Key.Sprite == sprite && entry.Value.Texture != Texture).ToList())
        {
            sprites.Remove(stale.Key);
        }

        var own = new Texture(width, height);
        PaintInto(own, 0, 0, width, height, canvas => sprite.Draw(canvas, width, height));
        return new(own, Vector2.Zero, Vector2.One, default, new(width, height));
    }

    private static AtlasRegion PaintGlyph(FontFace face, ushort glyph, float size, int step, bool italic)
    {
        ref var font = ref CollectionsMarshal.GetValueRefOrAddDefault(fonts, (face, size, italic), out _);
        font ??= new SKFont(face.Typeface, size, 1, italic ? ItalicSlant : 0)
        {
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
        font.MeasureText([glyph], out var bounds);
        if (bounds.IsEmpty)
        {
            return default;
        }

        var (left, top) = (MathF.Floor(bounds.Left) - 1, MathF.Floor(bounds.Top) - 1);
        blobs.AddRun([glyph], font);
        using var blob = blobs.Build();
        (glyphBlob, glyphOrigin) = (blob, new((float)step / SubpixelSteps - left, -top));
        try
        {
            return Paint((int)MathF.Ceiling(bounds.Right - left) + 2, (int)MathF.Ceiling(bounds.Bottom - top) + 1, new(left, top), DrawGlyph);
        }
        finally
        {
            glyphBlob = null;
        }
    }

    private static AtlasRegion Paint(int width, int height, Vector2 offset, Action<SKCanvas> draw)
    {
        var (outerWidth, outerHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        if (Reserve(outerWidth, outerHeight) is not var (x, y))
        {
            Overflowed = true;
            return default;
        }

        PaintInto(Texture, x, y, outerWidth, outerHeight, draw, inner: SKRect.Create(Gutter, Gutter, width, height));
        var corner = new Vector2(x + Gutter, y + Gutter);
        return new(Texture, corner / Side, (corner + new Vector2(width, height)) / Side, offset, new(width, height));
    }

    private static (int X, int Y)? Reserve(int width, int height)
    {
        // A loop, for a lambda would be made for each picture.
        var index = -1;
        for (var i = 0; i < shelves.Count && index < 0; i++)
        {
            var shelf = shelves[i];
            index = shelf.Height >= height && shelf.Height <= height * 1.3f + 4 && shelf.Used + width <= Side ? i : -1;
        }

        if (index < 0)
        {
            var top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (top + height > Side || width > Side)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((top, Math.Min(height + 2, Side - top), 0));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return (found.Used, found.Top);
    }

    /// <param name="inner">Where the picture itself goes, inside its gutter; without it, all of the target's rectangle.</param>
    private static void PaintInto(Texture target, int x, int y, int width, int height, Action<SKCanvas> draw, SKRect? inner = null)
    {
        const int ScratchSide = LargestShared + 2 * Gutter;
        var fits = width <= ScratchSide && height <= ScratchSide;
        if (fits && scratch is null)
        {
            scratch = new SKBitmap(ScratchSide, ScratchSide, SKColorType.Rgba8888, SKAlphaType.Premul);
            scratchCanvas = new SKCanvas(scratch);
        }

        using var own = fits ? null : new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var ownCanvas = own is null ? null : new SKCanvas(own);
        var (bitmap, canvas) = own is null ? (scratch!, scratchCanvas!) : (own, ownCanvas!);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        if (inner is { } picture)
        {
            canvas.Translate(picture.Left, picture.Top);
            canvas.ClipRect(SKRect.Create(picture.Width, picture.Height));
        }

        draw(canvas);
        canvas.Restore();
        canvas.Flush();

        var source = bitmap.GetPixelSpan();
        for (var row = 0; row < height; row++)
        {
            var from = source.Slice(row * bitmap.RowBytes, width * Texture.BytesPerPixel);
            var to = target.Pixels.AsSpan(((y + row) * target.Width + x) * Texture.BytesPerPixel, from.Length);
            for (var i = 0; i < from.Length; i++)
            {
                // Empty pixels are made white, or filtering would give white shapes a dark fringe.
                var alpha = from[i | 3];
                to[i] = i % 4 == 3 ? alpha : alpha == 0 ? byte.MaxValue : (byte)Math.Min(from[i] * 255 / alpha, 255);
            }
        }

        target.MarkChanged(y, height, x, width);
    }
}
