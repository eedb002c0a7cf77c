using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Quellfire.Assets;

/// <summary>The interface's icons: white, drawn in a box of 24 with strokes of one weight, and tinted where they are used.</summary>
public static partial class Icons
{
    private const int Side = 24;
    private const string Pen = """fill="none" stroke="#fff" stroke-width="2.2" stroke-linecap="round" stroke-linejoin="round" """;
    private const string Solid = """fill="#fff" fill-rule="evenodd" stroke="none" """;

    private static readonly Dictionary<string, Sprite> ByName = Sources.Under("Icons")
        .Where(path => path.EndsWith(".svg", StringComparison.Ordinal))
        .SelectMany(path => XElement.Parse(Sources.Read(path)).Elements())
        .ToDictionary(symbol => symbol.Attribute("id")!.Value, ToSprite);

    public static IEnumerable<Sprite> All => ByName.Values;

    /// <summary>A copy in a colour of its own, for an image whose sprite is swapped by code that does not tint it.</summary>
    public static Sprite Tinted(this Sprite icon, Color color, string? name = null)
    {
        var copy = icon.Duplicate();
        copy.Name = name ?? icon.Name;
        copy.Svg = icon.Svg?.Replace("\"#fff\"", $"\"{color.ToHex()}\"");
        return copy;
    }

    private static Sprite Named([CallerMemberName] string name = "") => ByName[name];

    private static Sprite ToSprite(XElement symbol)
    {
        var shapes = string.Concat(symbol.Elements().Select(shape => shape.ToString(SaveOptions.DisableFormatting)));
        return Sprite.FromSvg(symbol.Attribute("id")!.Value, Side, Side, $"<g {Pen}>{shapes.Replace("class=\"solid\"", Solid)}</g>");
    }
}
