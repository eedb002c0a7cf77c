/*
 * Describes the island as functions of a point, without drawing: its height, three weights from 0
 * to 1 for cold, dry and wooded ground, and the distances to river and road. The marker places
 * double as geometry, since RoadDistance measures against the same Campaign and Hunts arrays.
 * Nothing here changes after start-up, and all values share one unit.
 */
namespace Quellfire.Assets;

/// <summary>The lie of the world map's island, in canvas units from the picture's upper left corner.</summary>
internal static class Island
{
    /// <summary>Covers every shape of window. At 16:9 the land lies to the left of the mission panel.</summary>
    public static readonly Vector2 Size = new(1720, 1000);

    public static readonly Vector2[] Campaign =
    [
        new(345, 650), new(455, 600), new(565, 665), new(675, 610), new(795, 655), new(925, 615), new(1000, 520), new(875, 490),
        new(750, 505), new(680, 400), new(800, 355), new(935, 335),
    ];

    public static readonly Vector2[] BeachHeads = [new(470, 762), new(660, 768), new(850, 762), new(1020, 718)];
    public static readonly Vector2[] Hunts = [new(325, 500), new(415, 385), new(545, 475)];

    private static readonly Vector2 Centre = new(670, 535);
    private static readonly Vector2 Reach = new(455, 275);
    private static readonly (Vector2 Centre, float Radius)[] Islets = [(new(1290, 370), 85), (new(1390, 690), 60), (new(130, 800), 60)];
    private static readonly Vector2[] River = [new(620, 330), new(600, 420), new(620, 500), new(520, 550), new(400, 560), new(230, 590)];

    /// <summary>Above 0 is land, and about 1 the highest peak.</summary>
    public static float Height(Vector2 point)
    {
        var from = Vector2.Abs((point - Centre) / Reach);
        // Gives 1 at the centre, 0 on the rim set by Reach and less outside. At (1125, 535) from
        // is (1, 0), so inland is 0.
        var inland = 1 - MathF.Pow(MathF.Pow(from.X, 2.7f) + MathF.Pow(from.Y, 2.7f), 1 / 2.7f);
        inland = Math.Max(inland, Islets.Max(islet => (islet.Radius - Vector2.Distance(point, islet.Centre)) / 260));
        var shore = inland + (0.13f * Noise.Hills(point / 120, 7, octaves: 3));
        if (shore < 0)
        {
            return shore;
        }

        var peaks = Cold(point) * (0.85f - Math.Abs(Noise.Hills(point / 70, 3, octaves: 2)) * 1.4f);
        var hills = 0.2f + (0.16f * Noise.Hills(point / 65, 11, octaves: 2));
        // The first factor climbs from 0 to 1 while shore goes from 0 to 0.25, so land rises from
        // the waterline without a step. The 0.03 floor stops the noise from sinking it again.
        return Math.Min(shore * 4, 1) * Math.Max(hills + peaks, 0.03f);
    }

    public static float Cold(Vector2 point) => Near(point, new(850, 350), new(290, 170));

    public static float Dry(Vector2 point) => Near(point, new(430, 680), new(300, 170));

    public static float Wooded(Vector2 point) => Math.Max(Near(point, new(420, 420), new(290, 190)), Near(point, new(1290, 370), new(110)));

    public static float RiverDistance(Vector2 point) => DistanceTo(River, point);

    public static float RoadDistance(Vector2 point) => Math.Min(DistanceTo(Campaign, point), DistanceTo(Hunts, point));

    /// <summary>
    /// Full weight up to about 0.47 of the reach, then a straight fall to 0 at its edge; halfway
    /// out gives 1.9 * 0.5 = 0.95.
    /// </summary>
    private static float Near(Vector2 point, Vector2 centre, Vector2 reach) =>
        Math.Clamp(1.9f * (1 - ((point - centre) / reach).Length()), 0, 1);

    /// <summary>
    /// Takes the nearest segment, so a path needs two points or more, and neighbouring points must
    /// differ or the division is by zero.
    /// </summary>
    private static float DistanceTo(Vector2[] path, Vector2 point) => path.Zip(path[1..], (from, to) =>
    {
        var along = Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1);
        return Vector2.Distance(point, Vector2.Lerp(from, to, along));
    }).Min();
}
