/*
 * Builds the landscape behind the menus and the camera that looks at it. Scenery makes a Site from
 * the Height and Paint functions, then fills it from near to far with the outpost, the town and
 * the desert, and builds it into one object through Baked. Camera and scenery share coordinates:
 * the view runs along z from just behind the origin. The distances in Height therefore decide
 * where the other methods can put things on level ground.
 */
using static Quellfire.Assets.Relief;

namespace Quellfire.Assets;

/// <summary>The scene behind the menus: an outpost above a desert town at dawn. The soldier stands at the origin.</summary>
public static class MenuStage
{
    private const float ValleyDepth = 9;

    private static readonly uint[] Redrock = [0xB9703F, 0xC98650, 0xA65F3A];

    /// <summary>
    /// AddTown takes the domed building's facade by its index, 1, and draws the others at random,
    /// so the order matters.
    /// </summary>
    private static readonly Facade[] Facades =
    [
        new(0xE6C48E, 0xF5E8CC, 0xD2B184, 0x2E8C94) { IsOld = true },
        new(0xF0E2C6, 0xD9B583, 0xD9C19A, 0x35639F) { IsOld = true },
        new(0xC97F58, 0xEED9B6, 0xC79E78, 0x4E6E8C) { IsOld = true },
    ];

    /// <summary>
    /// The second argument names this folder as one of the scene's sources; if the code moves, the
    /// path has to follow.
    /// </summary>
    public static SceneObject Scenery() => Baked.FromSources(nameof(MenuStage), [.. GameMap.Sources, "Screens/Menu/Stage"], () =>
    {
        var site = new Site(new Land(new(3, -1.5f), Height, Paint), new(-2, -2, 4, 4), Skies.Dawn, sunBearing: 232);
        AddOutpost(site);
        AddTown(site);
        AddDesert(site);
        return site.Build(nameof(MenuStage));
    });

    public static SceneObject Camera()
    {
        // The camera looks 3 degrees down from 1.3 high. Over the 4.4 to the origin the line of
        // sight sinks about 0.23, so it passes the soldier at about 1.07, near his middle.
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainTag, LocalPosition = new(0.12f, 1.3f, -4.4f) };
        camera.LocalEulerAngles = new(3, 0, 0);
        camera.Add(new Camera { FieldOfView = 33 });
        return camera;
    }

    /// <summary>
    /// Each term sets in with distance from the origin. The outpost is level out to 12, the ground
    /// has sunk by 9 at 50, hills begin at 260 and mountains at 600. The town's area reaches at
    /// most about 255 from the origin, at its corner (120, 225), so it stays on the valley's flat
    /// floor.
    /// </summary>
    private static float Height(Vector2 point) =>
        Ramp(point.Length(), 12, 50) * -ValleyDepth + Ramp(point.Length(), 260, 420) * 22 * Ridges(point, 120, 2)
        + Ramp(point.Length(), 600, 1200) * 170 * Ridges(point, 420, 7);

    /// <summary>
    /// Each Mix lies over the one before: rolling sand, then a tint that grows with z, then one for
    /// heights from 15 to 70, which only the far ridges reach.
    /// </summary>
    private static Color Paint(Vector3 point, Vector3 normal) =>
        Mix(0xC4A070, 0xB48C5E, Rolls(point.XZ, 9)).Mix(0xDDB070, Ramp(point.Z, 30, 200)).Mix(0xB9784C, Ramp(point.Y, 15, 70));

    private static void AddOutpost(Site site)
    {
        site.On(2.2f, 3.4f, 14, 2, () => site.Sandbags(3, 3));
        site.On(4.9f, 2.3f, 38, 2, () => site.Sandbags(2.4f, 4));
        site.On(-5.6f, 5.5f, -25, 2, () => site.Sandbags(3, 3));
        site.On(1.15f, 1.3f, 24, 0.6f, () =>
        {
            site.Crate(0.62f, 0x6F7A50);
            // The tin's height of 0.62 is the crate's size, so it rests on the lid; change both
            // together.
            site.At(new(-0.08f, 0.62f, 0), -10, site.AmmoTin);
        });
        site.On(-3.1f, 2, -20, 1.2f, site.CrateStack);
        site.On(3.6f, 5.6f, 0, 1, site.Drums);
        site.Scatter(70, new(-8, -1, 16, 13), (0.15f, 0.5f), () => site.Tuft(0x9A9A52, site.Between(0.12f, 0.3f)));
        site.Scatter(45, new(-7, -1, 14, 13), (0.2f, 0.5f), () => site.Rock(0xB08A62, site.Between(0.04f, 0.13f)));
    }

    private static void AddTown(Site site)
    {
        site.On(-24, 165, 12, 7, site.OldTower);
        site.On(26, 190, -8, 14, () => site.Building(Facades[1], new(23, 20), 3, 0, () => site.Dome(7.5f, 0x2E9C9A)));
        // The 2 is listed twice to come up more often than 1 or 3, and the 0.4 chance thins the
        // houses out so that gaps remain.
        site.Scatter(110, new(-120, 115, 240, 110), (7.5f, 8), () => site.Building(
            site.OneOf(Facades), new(site.Between(9, 12), site.Between(9, 12)), site.OneOf(1, 2, 2, 3), 0, () => { }),
            where: _ => site.Chance(0.4f));
        site.Scatter(26, new(-90, 85, 180, 90), (1.5f, 8), site.Palm);
    }

    private static void AddDesert(Site site)
    {
        (float X, float Z, float Width, float Depth, float Height)[] mesas =
            [(-330, 640, 130, 70, 95), (-130, 700, 22, 20, 80), (360, 720, 150, 80, 110), (150, 680, 17, 16, 66)];
        // All four stand about 700 to 800 from the origin, where the mountains begin to rise; the
        // two narrow ones make pillars between the broad ones.
        foreach (var (x, z, width, depth, height) in mesas)
        {
            site.On(x, z, 0, 0, () => site.Crag(Redrock, 0xD9A265, new(width, depth), height, taper: 0.15f));
        }
    }
}
