namespace Quellfire.Assets;

/// <summary>Makes each map a scene to fight in, with the managers and the battle screen, and packs it as a bundle of its own.</summary>
public sealed class BattleScenes : AssetModule
{
    /// <summary>Adds to a scene's ground what every battle needs, and returns the roster, beside which the other managers sit.</summary>
    public static PlayerManager AddBattle(SceneObject scene)
    {
        scene.AddChild(SoundRig.Create()).SiblingIndex = 0;
        scene.AddChild(nameof(ObjectPool)).Add<ObjectPool>();
        scene.AddChild(nameof(CameraManager)).Add<CameraManager>();
        scene.AddChild(nameof(PickupManager)).Add<PickupManager>();
        scene.AddChild(nameof(BoosterDropManager)).Add(Pickups.Manager());

        // The panels are created before the managers that link them.
        var screen = new BattleScreen();
        scene.AddChild(screen.Root);
        var managers = scene.AddChild("Managers");
        managers.Add(new NetworkView { ViewId = ViewIds.Roster });
        managers.Add(screen.Hub);
        managers.Add(new MapManager { HouseLightnings = [.. scene.FindChild("Storm")?.Children.Select(AddLightning) ?? []] });
        EnemyScene.Add(managers);
        managers.Add<MatchManager>();
        return managers.Add<PlayerManager>();
    }

    public override void Build(Pack pack)
    {
        foreach (var map in GameMaps.All)
        {
            var scene = map.Scenery();
            var roster = AddBattle(scene);
            roster.Object.Get<MatchManager>().mapBoder = scene.AddChild(map.Border());
            ModeScenes.Add(map, scene, roster);

            // A new player goes to the tutorial's map before anything else can be downloaded.
            var download = map == GameMaps.Town ? Download.AtStartUp : Download.OnDemand;
            pack.Bundle(map.Scene.ToLowerInvariant(), download).AddScene(scene);
            foreach (var (path, tile) in map.Tiles())
            {
                pack.Resources.Add(path, tile);
            }
        }
    }

    private static HouseLightning AddLightning(SceneObject house) => house.Add(new HouseLightning
    {
        lightning = [.. house.Children.Where(part => part.Name.StartsWith("Stage", StringComparison.Ordinal))],
        lightningTrigger = [house.FindChild("Inside")!.Add<LightningTrigger>()],
    });
}
