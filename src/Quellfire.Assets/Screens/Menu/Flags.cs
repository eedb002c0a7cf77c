/*
 * Draws the flags as small SVG pictures and adds them to the pack under Sprite/Flag and the
 * region's name. Build joins fragments of markup: Rows or Columns lays the ground, and Path, Line,
 * Disc and Star put shapes on it. SVG paints in document order, so the order of the joined strings
 * is the order of the layers, and the ground must come first. Coordinates are in units of the 60
 * by 40 canvas.
 */
namespace Quellfire.Assets;

/// <summary>The regions' flags, simplified to read at the size of a line of text.</summary>
public sealed class Flags : AssetModule
{
    private const int Width = 60;
    private const int Height = 40;
    private const string White = "#F4F6F8", Black = "#1B1B1F", Red = "#D8232F", Navy = "#213A7A", Yellow = "#FFD21F", Green = "#12924B";

    public override void Build(Pack pack)
    {
        Add("None", Rows("#3A4858") + """
            <g fill="none" stroke="#C5CFD9" stroke-width="2"><circle cx="30" cy="20" r="13"/>
            <ellipse cx="30" cy="20" rx="6" ry="13"/><path d="M17 20h26"/></g>
            """);
        // The blue field is 22.2 high, five of the nine stripes (40 * 5 / 9). Integer division
        // sets the stars in three rows of four: star 5 stands at x 10.5, y 11.
        Add("United States", Rows([.. Enumerable.Range(0, 9).Select(stripe => stripe % 2 == 0 ? Red : White)])
            + Path("M0 0h27v22.2H0z", Navy)
            + string.Concat(Enumerable.Range(0, 12).Select(i => Star(4.5f + i % 4 * 6, 5 + i / 4 * 6, 2, White))));
        // Wide white lines go under narrower red ones to leave white borders, and the upright
        // cross comes last to cover the diagonals.
        Add("United Kingdom", Rows(Navy) + Line("M0 0l60 40M60 0L0 40", White, 8) + Line("M0 0l60 40M60 0L0 40", Red, 3)
            + Line("M30 0v40M0 20h60", White, 13) + Line("M30 0v40M0 20h60", Red, 8));
        Add("Germany", Rows(Black, Red, Yellow));
        Add("France", Columns(Navy, White, Red));
        // Naming a color twice doubles its band: of four bands of 10, yellow fills 10 to 30.
        Add("Spain", Rows(Red, Yellow, Yellow, Red) + Path("M14 15h8v7a4 4 0 0 1-8 0z", Red));
        Add("Italy", Columns(Green, White, Red));
        Add("Poland", Rows(White, Red));
        Add("Ukraine", Rows("#1463C4", Yellow));
        Add("Russia", Rows(White, "#1445B0", Red));
        // The smaller red disc, shifted right, covers all but a crescent of the white one. The
        // turn of -90 points the star's tip left.
        Add("Turkey", Rows(Red) + Disc(22, 20, 10, White) + Disc(24.6f, 20, 8, Red) + Star(35, 20, 5, White, turn: -90));
        Add("Brazil", Rows(Green) + Path("M5 20L30 4l25 16-25 16z", Yellow) + Disc(30, 20, 9.5f, Navy)
            + Line("M21 17.5q10-2 18 5", White, 2));
        Add("Japan", Rows(White) + Disc(30, 20, 12, Red));
        // The turns are 34 degrees either side of 0 and of 180, which carries one group of bars to
        // all four corners.
        Add("South Korea", Rows(White) + Disc(30, 20, 10, "#1445B0") + Path("M20 20a10 10 0 0 1 20 0a5 5 0 0 0-10 0a5 5 0 0 1-10 0z", Red)
            + string.Concat(((int[])[34, 146, 214, 326]).Select(
                turn => $"""<g transform="rotate({turn} 30 20)">{Line("M45 15v10M48 15v10M51 15v10", Black, 2)}</g>""")));
        Add("China", Rows(Red) + Star(11, 11, 6.5f, Yellow) + Star(21, 4, 2.2f, Yellow) + Star(25, 9, 2.2f, Yellow)
            + Star(25, 15, 2.2f, Yellow) + Star(21, 19, 2.2f, Yellow));
        Add("Vietnam", Rows(Red) + Star(30, 21, 12, Yellow));
        Add("Thailand", Rows(Red, White, Navy, Navy, White, Red));
        Add("Indonesia", Rows(Red, White));
        Add("India", Rows("#FF9933", White, Green) + Disc(30, 20, 5.5f, Navy) + Disc(30, 20, 4.2f, White) + Disc(30, 20, 1.8f, Navy));

        // The region is both the sprite's name and the end of its path, so renaming one changes
        // the key it is loaded by.
        void Add(string region, string drawing) =>
            pack.Resources.Add($"Sprite/Flag/{region}", Sprite.FromSvg(region, Width, Height, drawing));
    }

    // Each band reaches to the far edge and the next one covers it, so that no seam shows between two.
    private static string Rows(params string[] colors) =>
        string.Concat(colors.Select((color, i) => Path($"M0 {(float)Height * i / colors.Length}H{Width}V{Height}H0z", color)));

    /// <summary>
    /// Integer division puts three columns at 0, 20 and 40; a count that does not divide 60 would
    /// round the edges down.
    /// </summary>
    private static string Columns(params string[] colors) =>
        string.Concat(colors.Select((color, i) => Path($"M{Width * i / colors.Length} 0V{Height}H{Width}V0z", color)));

    private static string Path(string outline, string color) => $"""<path d="{outline}" fill="{color}"/>""";

    private static string Line(string course, string color, float width) =>
        $"""<path d="{course}" fill="none" stroke="{color}" stroke-width="{width}"/>""";

    private static string Disc(float x, float y, float radius, string color) =>
        $"""<circle cx="{x}" cy="{y}" r="{radius}" fill="{color}"/>""";

    /// <summary>
    /// The outline is a star of radius 1 around the origin. Transforms apply from right to left, so
    /// it is scaled, turned and then moved: radius 12 at y 21 puts the tip at y 9.
    /// </summary>
    private static string Star(float x, float y, float radius, string color, int turn = 0) =>
        $"""<path d="M0-1L.59.81-.95-.31H.95L-.59.81z" fill="{color}" transform="translate({x} {y}) rotate({turn}) scale({radius})"/>""";
}
