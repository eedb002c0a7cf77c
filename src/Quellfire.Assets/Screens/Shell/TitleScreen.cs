/*
 * Paints the title picture as one SVG sprite and lays it on a canvas with the logo above it.
 * TitlePicture serves any canvas: the background layer here uses it, and so does the splash scene,
 * which keeps the returned image. The picture is drawn from back to front, from sky and sun over
 * hills and three rows of houses to the dark foreground, and Skyline generates the houses from
 * fixed seeds, so the town comes out the same each time.
 */
using System.Text;

namespace Quellfire.Assets;

/// <summary>The game's name over a town at dusk: the splash, and the backdrop of the start-up screens.</summary>
public sealed class TitleScreen : AssetModule
{
    public override void Build(Pack pack)
    {
        var canvas = Kit.Layer(nameof(E_LBgCenter));
        canvas.TitlePicture();
        canvas.Object.Add<C_LBgCenter>();
        pack.AddLayer(new E_LBgCenter { Canvas = canvas, IsBackground = true });
    }
}

/// <summary>Draws the title picture, which is large enough to be cropped to any shape of window.</summary>
public static class TitleArt
{
    private const int Width = 1760;
    private const int Height = 1000;

    /// <summary>
    /// Later elements cover earlier ones, so the rows of houses must run from far to near: their
    /// ground lines sink from 640 to 735 while their colours darken.
    /// </summary>
    private static readonly Sprite Dusk = Sprite.FromSvg(nameof(Dusk), Width, Height, $"""
        <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
          <stop offset="0.1" stop-color="#0E1620"/><stop offset="0.38" stop-color="#24364B"/>
          <stop offset="0.53" stop-color="#7A5A55"/><stop offset="0.63" stop-color="#F09A3E"/>
        </linearGradient>
        <radialGradient id="sun">
          <stop offset="0" stop-color="#FFD88A" stop-opacity="0.8"/><stop offset="1" stop-color="#FFB020" stop-opacity="0"/>
        </radialGradient>
        <rect width="{Width}" height="{Height}" fill="url(#sky)"/>
        <ellipse cx="1210" cy="570" rx="420" ry="190" fill="url(#sun)"/>
        <circle cx="1210" cy="556" r="52" fill="#FFE7B0"/>
        <path fill="#8A6256" d="M0 590l170-62 120 38 150-58 210 74 160-34 190 46 130-22 150 24 170-72 150 42 160-36V{Height}H0z"/>
        {Skyline(seed: 3, ground: 640, tallest: 70, "#4B4350", lit: 0)}
        {Skyline(seed: 8, ground: 690, tallest: 95, "#262C3A", lit: 0.1)}
        {Skyline(seed: 5, ground: 735, tallest: 70, "#151C26", lit: 0.05)}
        <g fill="#0E1318">
          <path d="M0 655h560v14h-12v62H{Width}V{Height}H0z"/>
          <path d="M300 655l6-20 16 3 4 7 52-6 44-17 26-8 14 4 8 9 26 14 16-10 8 5-20 19z"/>
          <path d="M444 612a17 16 0 0 1 33-8l5 4-6 2-2 12-22 2z"/>
          <path d="M456 622l30 1 4-3h62v3h68v-2h13v7h-13v-1h-68l-6 5h-38l-6 9h-8l2-9-36 4z"/>
          <path d="M486 608h12l3 2h22l5-3h12v10h-12l-5-2h-3v6h-5v-6h-8v6h-5v-6h-16z"/>
          <path d="M541 630l-10 25h3l9-21 9 21h3l-10-25zM262 655v-150h3v150zM246 522h35v2h-35zM251 540h25v2h-25z"/>
        </g>
        """);

    public static Image TitlePicture(this Canvas canvas)
    {
        canvas.Overlay(null, Palette.Ground).Blocking();
        var picture = canvas.Picture(Dusk).Sized(Width, Height).At(Align.Center);
        var logo = canvas.Row(Space.Medium, Align.Center).Sized(720, 112).At(Align.Center, y: -150);
        logo.Icon(Icons.Crosshair, 88, Palette.Accent);
        logo.Title().Says(Game.AppName.Quellfire).OfSize(96).Shadowed();
        return picture;
    }

    /// <summary>
    /// A random number is drawn for each window whether it is lit or not, so another value of lit
    /// changes the lights but leaves the houses alone. A lit of 0 lights none, as NextDouble is
    /// never below 0.
    /// </summary>
    private static string Skyline(int seed, int ground, int tallest, string color, double lit)
    {
        var random = new Random(seed);
        var town = new StringBuilder();
        // The last house may run past the right edge, where the picture crops it.
        for (int left = 0, width; left < Width; left += width)
        {
            width = random.Next(36, 96);
            // The upper bound of Next is excluded: with ground 640 and tallest 70 a house is 17 to
            // 69 high, so its roof lies between 571 and 623.
            var roof = ground - random.Next(tallest / 4, tallest);
            // The chimney ends at most 25 units from the left wall (8 + 17), which fits even the
            // narrowest house of 36.
            var chimney = $"h8v-{random.Next(9)}h{random.Next(2, 18)}V{roof}";
            // The extra unit of width overlaps the next house, so that no gap shows between them.
            town.Append($"""<path fill="{color}" d="M{left} {Height}V{roof}{chimney}H{left + width + 1}V{Height}z"/>""");
            for (var y = roof + 10; y < ground; y += 14)
            {
                // A house 36 wide gets windows at 8 and 20 from its left wall; the limit keeps
                // them at least 7 clear of the right one.
                for (var x = left + 8; x < left + width - 10; x += 12)
                {
                    if (random.NextDouble() < lit)
                    {
                        town.Append($"""<rect x="{x}" y="{y}" width="4" height="6" fill="#FFC460" opacity="0.75"/>""");
                    }
                }
            }
        }

        return town.ToString();
    }
}
