/*
 * Walks through the game's maps and takes four views of each, then turns to the model sheets. Show
 * fills a map's scenery with figures, loads it and calls Look for each view; Look moves the main
 * camera, lets frames pass and checks that something was drawn. A scene must get its camera from
 * WithCamera and be loaded before Look is called.
 */
namespace Quellfire.Playtest;

/// <summary>Shows the game's art as a player meets it; the pictures are there to be looked at.</summary>
public sealed partial class GalleryPlaytest : Playtest
{
    private const int MostTriangles = 65_000;

    public override string Summary => "Each map from its spawn, through the scope and from above, and every model on a sheet";

    public override bool WantsWindow => true;

    /// <summary>
    /// Looked up anew on each use, so after a LoadScene it means the camera of the scene now shown.
    /// </summary>
    private static Camera Eye => Camera.Main!;

    protected override void Play()
    {
        foreach (var map in GameMaps.All)
        {
            Show(map);
        }

        ShowModels();
    }

    private static SceneObject WithCamera(SceneObject scene)
    {
        scene.AddChild(new SceneObject("Camera") { Tag = Camera.MainTag }).Add(new Camera());
        return scene;
    }

    private void Show(GameMap map)
    {
        var scene = WithCamera(map.Scenery());
        var soldiers = map.Layout.Houses.Where(house => house.Role != HouseRole.Player);
        // Adds the second to fifth versus houses, or fewer if the map has fewer.
        var enemies = soldiers.Concat(map.Layout.VersusHouses.Skip(1).Take(4)).ToList();
        enemies.ForEach(house => Stand(new Soldier(Uniform.Rifleman, SoldierControllers.Bot).Model, house.Spawn, house.Yaw));
        foreach (var point in map.Layout.Animals)
        {
            Stand(Animal.Stag().Model, point, 70);
        }

        Step($"{map.Scene} from the spawn");
        LoadScene(scene);
        Seconds(3);
        Look(map.Eye, map.Eye + Maths.Euler(4, map.Yaw, 0) * Vector3.Forward, 60);
        // Passes without a window, as there are then no statistics to read. It must follow Look,
        // whose frames make the count that of this view.
        Check(Window is null || Window.Game.Statistics.Triangles < MostTriangles, "the first view keeps to the triangle budget");

        var targets = enemies.Select(house => house.Spawn).Concat(map.Layout.Animals).OrderBy(point => Vector3.Distance(point, map.Eye))
            .ToList();
        Step($"{map.Scene} through the scope");
        // Aims at the middle target by distance: of five, index 2 is the third nearest. The map
        // needs at least one enemy or animal, or the index is out of range.
        Look(map.Eye, targets[targets.Count / 2] + Vector3.Up, 12);

        var last = map.Layout.Houses.Concat(map.Layout.VersusHouses).LastOrDefault(house => house.Role == HouseRole.Player);
        var hasAnother = last is not null && map.Layout.Animals.Count == 0;
        // A map without animals is seen from its last player house, with versus houses taking
        // precedence as they come later in the list. Otherwise the camera stays at the first eye
        // point and turns 150 degrees, so a yaw of 30 becomes 180.
        var (eye, yaw) = hasAnother ? (last!.Spawn + Vector3.Up * 1.9f, last.Yaw) : (map.Eye, map.Yaw + 150);
        Step($"{map.Scene} from elsewhere");
        Look(eye, eye + Maths.Euler(4, yaw, 0) * Vector3.Forward, 60);

        // The field is flat, so its Y is the world's Z.
        var middle = new Vector3(map.Field.Center.X, 0, map.Field.Center.Y);
        Step($"{map.Scene} from above");
        Look(middle + new Vector3(50, 75, -125), middle, 55);

        void Stand(SceneObject model, Vector3 position, float yaw) => scene.AddChild(model).SetPose(position, Maths.Euler(0, yaw, 0));
    }

    private void Look(Vector3 from, Vector3 at, float fieldOfView, bool mayFaceNothing = false)
    {
        // The position must be set before LookAt, which works out the direction from it.
        Eye.Object.Position = from;
        Eye.Object.LookAt(at);
        Eye.FieldOfView = fieldOfView;
        Frames(2);
        CheckSightDrawn(mayFaceNothing);
    }
}
