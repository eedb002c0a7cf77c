/*
 * Builds a small battlefield in code and plays a town defence on it, to see which ground tiles are
 * shown around the player. Configure first overwrites the loaded game configuration with one
 * raider and two rounds; then Field assembles the scene, and Play loads it and fights. The first
 * round is won, the second is left to the raiders, and after the result the player is moved to a
 * corner to make the tiles change. TilesShown reads the visible tiles by name at the start and
 * after the move.
 */
namespace Quellfire.Playtest;

/// <summary>
/// The valley streams its far hills, but its window always holds all of them, so tiles coming and going are played here: a town
/// defence on an authored field of small tiles. The field, and the leap across it, are what is tested, not the way there.
/// </summary>
public sealed class StreamedField : Playtest
{
    private const int TileWidth = 40;
    private const int TownHealth = 100;
    /// <summary>
    /// This id ties the raider's configuration to the spawn tables below, which use it as their
    /// key.
    /// </summary>
    private const int Raider = Hunts.Boar;

    private static readonly Vector3 Town = new(100, 0, 100);

    public override string Summary =>
        "A round of town defence is won and the next is lost with the town, on ground that streams in as tiles";

    protected override void Play()
    {
        Step("the field");
        StartAtHub((_, account) => account.Info.Level = 4);
        Seconds(1);
        var before = ServerAccount();
        // The configuration must be replaced before the mode is chosen and the scene loaded, so
        // that the battle starts with these rounds.
        Configure(ConfigDataHelper.data!);
        // The beach only lends its scene name to the choice; the scene that is loaded is the one
        // Field builds.
        Config.PlayerData.ChooseModeAndMap(ModeType.BeachHead, 0, GameMaps.Beach.Scene);
        Config.PlayerData.Convert(C_DataManager.GetAccountData());
        LoadScene(Field());
        UntilInControl();
        // The player starts at x 100, z 94. Divided by the tile width of 40 that is tile 2_2, and
        // a view of 3 shows it with its eight neighbours.
        CheckEqual("1_1 1_2 1_3 2_1 2_2 2_3 3_1 3_2 3_3", TilesShown());

        Step("the first round");
        var town = Find<CampaignTown>();
        UntilSeen("Round 1 (0/3)");
        Check(FightUntil(() => Sees("Round 1 (2/3)"), seconds: 60), "kills count towards the round");
        Shot("raiders");
        Check(FightUntil(() => Sees("Round 2 (0/50)"), seconds: 60), "the round is cleared");
        CheckEqual(TownHealth, town.Health);

        Step("the town falls");
        // Nobody shoots in this wait, so the raiders reach the town. They deal 40 to buildings and
        // the town has 100, so three hits are enough.
        Until(() => town.Dead, seconds: 90);
        // Losing the town must also end the player's life, within three seconds.
        Until(HealthExtensions.IsDead, seconds: 3);

        Step("the result");
        var result = Find<UIGameOverBeachHead>(seconds: 60);
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(6);
        Check(!Config.PlayerData.PvEWin);
        CheckEqual(Figure(result.textTotalCash), ServerAccount().Cash - before.Cash);

        Step("a leap across the map");
        // x 190 and z 10 lie in tile 4_0, at the corner of the field. Its neighbours beyond the
        // edge do not exist, which leaves four tiles instead of nine.
        PlayerManager.myPlayer!.Position = new(190, 0, 10);
        Frames(5);
        CheckEqual("3_0 3_1 4_0 4_1", TilesShown());
    }

    /// <summary>
    /// Inactive objects are left out of the search, so a hidden tile is not listed. "Plane2_1"
    /// becomes "2_1", and sorting makes the text independent of the order in which tiles were
    /// found.
    /// </summary>
    private static string TilesShown() => string.Join(' ', Scenes.FindAll<MeshRenderer>().Select(renderer => renderer.Object.Name)
        .Where(name => name.StartsWith("Plane", StringComparison.Ordinal)).Select(name => name["Plane".Length..]).Order());

    private static void Configure(GameConfig config)
    {
        config.AIConfigs =
            [
                new()
                {
                    ID = Raider, Name = "Raider", Health = 40, MoveSpeed = 2, AttackTown = true, AttackDamageBuilding = 40,
                    Range = new() { Min = 0, Max = 0 }, // as packing asks of every creep: this one walks straight at the town
                },
            ];
        config.RegionConfigs![0].BeachHeads =
        [
            new()
            {
                // Three points in a row at z 136, with x at 88, 100 and 112. They must stay within
                // 40 of the town on each axis, because the walk surface is baked only that far.
                SpawnPoints =
                    [.. new[] { -12, 0, 12 }.Select(x => new SpawnPointType { Posstion = (Town + new Vector3(x, 0, 36)).ToVector3D() })],
                BotSpawn = new() { [Raider] = 2 },
                RoundConfigs = [Round(kills: 3), Round(kills: 50)],
            },
        ];

        // Both rounds differ only in the kills they ask for: 3 are soon made, while 50 keep the
        // second round open until the town falls.
        static RoundConfig Round(int kills) =>
            new() { BotKill = kills, MaxSpawn = new() { [Raider] = 3 }, TimeEnd = 120, TownConfig = new() { Health = TownHealth } };
    }

    private static SceneObject Field()
    {
        var scene = new SceneObject("scene_MapTown");
        var ground = scene.AddChild("Ground");
        ground.Add(Skies.BrightMorning());
        // One solid box lies under the whole field with its top at height 0, level with the tiles,
        // so the footing does not depend on which tiles are shown.
        ground.Add(new BoxCollider { Center = Town + Vector3.Down, Size = new(200, 2, 200) });
        var (reach, tiles) = (new Vector3(40, 5, 40), Enumerable.Range(0, 25).Select(Tile).ToList());
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new Bounds(Town - reach, Town + reach)) });
        // The 25 tiles are handed over as a list and not added to the scene here. Their order
        // matters: five to a row, as Tile numbers them.
        ground.Add(new MapBuilder { Width = TileWidth, MaxTile = 5, ViewAmount = 3, cachePrefabs = tiles });

        var town = scene.AddChild(new SceneObject("Town") { Tag = Tags.Town, LocalPosition = Town });
        var endLine =
            scene.AddChild(new SceneObject("End line") { Tag = Tags.EndLine, Layer = SceneLayers.IgnoreRaycast, LocalPosition = Town });
        endLine.Add(new BoxCollider { Size = new(80, 4, 8), IsTrigger = true });

        var managers = BattleScenes.AddBattle(scene).Object;
        managers.Add(new BeachHeadManager
        {
            CampaignTown = town.Add<CampaignTown>(),
            ChurchBell = Sounds.ChurchBell,
            playerSpawnPoint = scene.AddChild("Post", Town + new Vector3(0, 2, -6)),
        });
        return scene;
    }

    private static SceneObject Tile(int index)
    {
        // The index runs along x first: 7 gives Plane2_1, the third tile in x and the second in z.
        var tile = new SceneObject($"Plane{index % 5}_{index / 5}");
        // Five tiles to a row is an odd number, so alternating the colour by index gives a
        // chessboard on which neighbouring tiles differ.
        var (middle, grass) = (new Vector3(TileWidth / 2, -0.5f, TileWidth / 2), Color.Hex(index % 2 == 0 ? 0x6FA23Eu : 0x8AB244u));
        tile.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(middle, new(TileWidth, 1, TileWidth), grass).Build(tile.Name) });
        return tile;
    }
}
