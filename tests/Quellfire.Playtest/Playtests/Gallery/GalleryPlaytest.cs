namespace Quellfire.Playtest;

/// <summary>Shows the game's art as a player meets it; the pictures are there to be looked at.</summary>
public sealed partial class GalleryPlaytest : Playtest
{
    private const int MostTriangles = 175_000;

    public override string Summary => "Each map from its spawn, through the scope and from above, and every model on a sheet";

    public override bool WantsWindow => true;

    private static Camera Eye => Camera.Main!;

    protected override void Play()
    {
        foreach (var map in GameMaps.All)
        {
            Show(map);
        }
    }

    private static SceneObject WithCamera(SceneObject scene)
    {
        scene.AddChild(new SceneObject("Camera") { Tag = Camera.MainTag }).Add(new Camera());
        return scene;
    }

    private void Show(GameMap map)
    {
        var scene = WithCamera(map.Scenery());
        var enemies = map.Layout.Houses.Where(house => house.Role != HouseRole.Player).Concat(map.Layout.VersusHouses.Skip(1)).ToList();
        enemies.ForEach(house => Stand(new Soldier(Uniform.Rifleman, SoldierControllers.Bot).Model, house.Spawn, house.Yaw));
        foreach (var point in map.Layout.Animals)
        {
            Stand(Animal.Stag().Model, point, 70);
        }

        LoadScene(scene);
        Look($"{map.Scene} from the spawn", map.Eye, map.Eye + Maths.Euler(4, map.Yaw, 0) * Vector3.Forward, 60);
        Check(Window is null || Window.Game.Statistics.Triangles < MostTriangles, "the first view keeps to the triangle budget");

        var targets = enemies.Select(house => house.Spawn).Concat(map.Layout.Animals).OrderBy(point => Vector3.Distance(point, map.Eye)).ToList();
        Look($"{map.Scene} through the scope", map.Eye, targets[targets.Count / 2] + Vector3.Up, 12);

        var middle = new Vector3(map.Field.Center.X, 0, map.Field.Center.Y);
        Look($"{map.Scene} from above", middle + new Vector3(70, 95, -150), middle, 55);

        void Stand(SceneObject model, Vector3 position, float yaw) => scene.AddChild(model).SetPose(position, Maths.Euler(0, yaw, 0));
    }

    private void Look(string name, Vector3 from, Vector3 at, float fieldOfView)
    {
        Step(name);
        Eye.Object.Position = from;
        Eye.Object.LookAt(at);
        Eye.FieldOfView = fieldOfView;
        Frames(2);
        Window?.Draw();
        Check(Window is null || Window.Game.Statistics.Triangles > 0, "something is drawn");
    }
}
