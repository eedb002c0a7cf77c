using SkiaSharp;
using Svg.Skia;

namespace Quellfire.Engine;

/// <summary>A picture for the interface: an SVG, which is painted at whatever size it is shown, or a texture.</summary>
public sealed class Sprite : Asset
{
    private static readonly Dictionary<string, SKSvg> readings = [];

    private SKSvg? drawing;

    public string? Svg { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>The natural size in units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The rim that keeps its size while the middle is stretched.</summary>
    public Insets Border { get; set; }

    /// <summary>Makes a sprite of SVG elements, drawn in a box of the given size with y down.</summary>
    public static Sprite FromSvg(string name, float width, float height, string elements, Insets border = default) => new()
    {
        Name = name,
        Size = new(width, height),
        Border = border,
        Svg =
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">"""
                + $"{elements}</svg>",
    };

    public static Sprite FromTexture(Texture texture) =>
        new() { Name = texture.Name, Texture = texture, Size = new(texture.Width, texture.Height) };

    /// <summary>Reads the SVG now, so that the first frame that shows the sprite does not have to.</summary>
    public void Prepare()
    {
        if (Svg is not null)
        {
            drawing ??= Read(Svg, Name);
        }
    }

    internal void Draw(SKCanvas canvas, int width, int height)
    {
        drawing ??= Read(Svg ?? "", Name);
        if (drawing.Picture is { } picture)
        {
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.DrawPicture(picture);
        }
    }

    /// <summary>Copies of one sprite, and sprites made from the same elements, share one reading.</summary>
    private static SKSvg Read(string svg, string name)
    {
        lock (readings)
        {
            if (readings.TryGetValue(svg, out var shared))
            {
                return shared;
            }
        }

        var drawing = new SKSvg();
        try
        {
            drawing.FromSvg(svg);
        }
        catch (Exception exception) when (exception is System.Xml.XmlException or ArgumentException)
        {
            Log.Error($"The sprite '{name}' is no valid SVG: {exception.Message}");
        }

        lock (readings)
        {
            return readings.TryAdd(svg, drawing) ? drawing : readings[svg];
        }
    }
}
