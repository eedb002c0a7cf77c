namespace Quellfire.Assets;

/// <summary>Gives a battle scene the rules of the mode that only its map is played in.</summary>
internal static class ModeScenes
{
    public static void Add(GameMap map, SceneObject scene, PlayerManager roster)
    {
        var (managers, hub) = (roster.Object, roster.Object.Get<UIManager>());
        if (map == GameMaps.Town)
        {
            roster.TutorialManager = managers.Add(TutorialStage.Build(scene));
        }
        else if (map == GameMaps.Beach)
        {
            roster.ModeBeachHeadManager = managers.Add(
                new ModeBeachHeadManager { UIManager = hub, turretSpawnPoint = scene.FindDescendant(MapMarkers.TurretSpawn) });
            hub.UIBeachHead?.NapalmStrike = scene.AddChild(Projectiles.NapalmStrike()).Get<NapalmStrike>();
            hub.UIBeachHead?.BoosterSound = SupportCalls(managers.AddChild(nameof(BoosterSound)));
        }
        else if (map == GameMaps.Valley)
        {
            var house = map.Layout.Houses.First(house => house.Role == HouseRole.Player);
            var stand = scene.AddChild("Hunter's stand", house.Spawn);
            stand.LocalEulerAngles = new(0, house.Yaw, 0);
            managers.Add(new HuntingManager { playerSpawnPoint = stand });
            AddTownDefence(scene, managers, stand, map.Layout.Town!.Value);
        }
    }

    /// <summary>The rules keep themselves only in a town defence; the yard and its end line stay, and mean nothing in a hunt.</summary>
    private static void AddTownDefence(SceneObject scene, SceneObject managers, SceneObject post, Vector3 town)
    {
        var yard = scene.AddChild(new SceneObject("Town") { Tag = Tags.Town, LocalPosition = town });
        var endLine = yard.AddChild(new SceneObject("End line") { Tag = Tags.EndLine, Layer = Layers.IgnoreRaycast });
        endLine.Add(new BoxCollider { Size = new(16, 4, 4), IsTrigger = true });
        managers.Add(new BeachHeadManager
        {
            CampaignTown = yard.Add(new CampaignTown { UIPlayerInfo = Plates.Add(yard, 3) }),
            ChurchBell = Sounds.ChurchBell,
            playerSpawnPoint = post,
        });
    }

    private static BoosterSound SupportCalls(SceneObject radio)
    {
        AudioSource[] sources = [.. Enumerable.Range(0, 3).Select(_ => radio.Add(new AudioSource { PlayOnEnable = false }))];
        radio.Add(new HandleAudioSourceOutput { audioSources = [.. sources] });
        return radio.Add(new BoosterSound
        {
            supportAudioSources = sources,
            supportAudioClips = [Sounds.Radio, Sounds.Radio, Sounds.Radio, Sounds.WeaponReady, Sounds.Confirm, Sounds.JetPass],
        });
    }
}
