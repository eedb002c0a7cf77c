/*
 * Draws the two loading pictures as SVG text when the class is first used, and keeps them in
 * Charts. Chart joins a grid and two hills into one picture, and Hill builds each hill from closed
 * rings whose points share the same ripple.
 */
namespace Quellfire.Assets;

/// <summary>The loading pictures: staff maps, all grid and contour lines.</summary>
public static class LoadingArt
{
    private const int Width = 1600;
    private const int Height = 900;
    private const int GridStep = 100;
    private const int ContourPoints = 72;

    public static readonly Sprite[] Charts =
        [Chart("Night chart", seed: 4, "#24405C", "#6FA8D6"), Chart("Dusk chart", seed: 9, "#4A3626", "#D9A05B")];

    private static Sprite Chart(string name, int seed, string glow, string ink)
    {
        // The fixed seed gives the same chart on each run. Both hills draw from this one
        // generator, so swapping them changes their shapes.
        var random = new Random(seed);
        var hills = Hill(random, 1360, 250, rings: 13) + Hill(random, 120, 800, rings: 10);
        // One index serves both directions: i runs from 1 to 16, and the horizontal lines beyond
        // 900 fall outside the picture.
        var grid = string.Concat(Enumerable.Range(1, Width / GridStep).Select(i => $"M{i * GridStep} 0V{Height}M0 {i * GridStep}H{Width}"));
        return Sprite.FromSvg(name, Width, Height, $"""
            <radialGradient id="light" cx="0.62" cy="0.25" r="0.85">
              <stop offset="0" stop-color="{glow}"/><stop offset="1" stop-color="#0B0F14"/>
            </radialGradient>
            <rect width="{Width}" height="{Height}" fill="url(#light)"/>
            <g fill="none" stroke="{ink}">
              <path d="{grid}" opacity="0.06"/>
              <path d="{hills}" opacity="0.13" stroke-width="1.4" stroke-linejoin="round"/>
            </g>
            """);
    }

    private static string Hill(Random random, int x, int y, int rings)
    {
        // The phases are collected once, so that all points of a hill use the same three. Drawing
        // them anew for each point would tear the rings apart.
        double[] phases = [.. Enumerable.Range(0, 3).Select(_ => random.NextDouble() * Math.Tau)];
        return string.Concat(Enumerable.Range(1, rings).Select(ring =>
            $"M{string.Join(' ', Enumerable.Range(0, ContourPoints).Select(step => Point(ring, step * Math.Tau / ContourPoints)))}z"));

        string Point(int ring, double angle)
        {
            // Whole waves, 2, 3 and 4 to a turn, let each ring close without a step. Their heights
            // of 1/7, 1/11 and 1/15 add up to about 0.3 at most, so the radius stays positive.
            var ripple = phases.Select((phase, i) => Math.Sin(((i + 2) * angle) + phase + (ring * 0.09 * i)) / (7 + (4 * i))).Sum();
            var radius = ring * (26 + ring) * (1 + ripple);
            return $"{x + (1.3 * radius * Math.Cos(angle)):0.#},{y + (radius * Math.Sin(angle)):0.#}";
        }
    }
}
