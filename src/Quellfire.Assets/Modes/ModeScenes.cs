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
            AddSupports(hub, managers, scene.AddChild(Projectiles.NapalmStrike()));
        }
        else if (map == GameMaps.Valley)
        {
            var house = map.Layout.Houses.First(house => house.Role == HouseRole.Player);
            var stand = scene.AddChild("Hunter's stand", house.Spawn);
            stand.LocalEulerAngles = new(0, house.Yaw, 0);
            managers.Add(new HuntingManager { playerSpawnPoint = stand });
            AddTownDefence(scene, managers, stand, map.Layout.Town!.Value);
            AddSupports(hub, managers, ValleyStrike(map, scene));
            OfferOnlyWhatServesTheYard(hub.UIBeachHead);
            LeaveOutTheBeachsCounts(hub.UIBeachHead);
        }
    }

    private static void AddSupports(UIManager hub, SceneObject managers, SceneObject strike)
    {
        hub.UIBeachHead?.NapalmStrike = strike.Get<NapalmStrike>();
        hub.UIBeachHead?.BoosterSound = SupportCalls(managers.AddChild(nameof(BoosterSound)));
    }

    /// <summary>
    /// Troops are landed by the turret that the waves' beach has and the valley lacks, and supplies are dropped on the houses of a
    /// battle of soldiers; neither would come here, and a call would spend a use for nothing. The repair kit and the napalm stay.
    /// </summary>
    private static void OfferOnlyWhatServesTheYard(UIBeachHead? panel)
    {
        foreach (var support in panel is null ? [] : new[] { panel.airDropButton, panel.armySupportButton, panel.helicopterSupportButton })
        {
            support.Object.Active = false;
        }
    }

    /// <summary>
    /// The town defence's round text names the round itself, as "Round 2 (5/20)": the clock's own word would say it twice and leave
    /// no room for it. Nor are the raiders counted by kind, so the beach's missions would stand at no enemies left while they come.
    /// </summary>
    private static void LeaveOutTheBeachsCounts(UIBeachHead? panel)
    {
        foreach (var part in new[] { BeachHeadPanel.RoundCaption, BeachHeadPanel.Missions })
        {
            panel?.Object.FindDescendant(part)?.Active = false;
        }
    }

    /// <summary>
    /// The bombs fall in a row down the meadow that the raiders cross from the pastures to the yard, each on the ground where it
    /// lies, and the jet comes over the stand and flies on up the valley. The raiders feel only the player's hits, so the strike is his.
    /// </summary>
    private static SceneObject ValleyStrike(GameMap map, SceneObject scene)
    {
        const float TowardsPastures = 0.55f;
        const float AboveGround = 0.8f;
        var yard = map.Layout.Town!.Value.XZ;
        var pastures = map.Layout.Animals.Skip(TownDefences.NearestEntry).Select(point => point.XZ).ToList();
        var entry = pastures.Aggregate(Vector2.Zero, (sum, point) => sum + point) / pastures.Count;
        var (middle, way) = (Vector2.Lerp(yard, entry, TowardsPastures), Vector2.Normalize(entry - yard));
        var strike = scene.AddChild(Projectiles.NapalmStrike());
        strike.Position = map.Ground(middle.X, middle.Y);
        strike.EulerAngles = new(0, MathF.Atan2(-way.Y, way.X) * 180 / MathF.PI, 0);
        foreach (var bomb in strike.Get<NapalmStrike>().bombs)
        {
            bomb.Position = map.Ground(bomb.Position.X, bomb.Position.Z) + (Vector3.Up * AboveGround);
            bomb.Get<explosionForce>().StrikeIsPlayers = true;
        }

        return strike;
    }

    /// <summary>The rules keep themselves only in a town defence; the yard and its end line stay, and mean nothing in a hunt.</summary>
    private static void AddTownDefence(SceneObject scene, SceneObject managers, SceneObject post, Vector3 town)
    {
        var yard = scene.AddChild(new SceneObject("Town") { Tag = Tags.Town, LocalPosition = town });
        var endLine = yard.AddChild(new SceneObject("End line") { Tag = Tags.EndLine, Layer = SceneLayers.IgnoreRaycast });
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
