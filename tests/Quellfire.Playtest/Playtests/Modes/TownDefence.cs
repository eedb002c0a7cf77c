namespace Quellfire.Playtest;

/// <summary>The homestead on the map of the regions: raiders come down the valley for its yard, round after round.</summary>
public sealed class TownDefence : Playtest
{
    private static BeachHeadConfig Stage =>
        ConfigDataHelper.GetRegionConfigs()!.SelectMany(region => region.BeachHeads ?? []).Single(stage => stage.ID == TownDefences.Homestead);

    public override string Summary => "Raiders are shot before they reach the yard, rounds are cleared, the yard falls, and the result pays what it shows";

    protected override void Play()
    {
        Step("the homestead on the map of the regions");
        StartAtHub((_, account) => account.Info.Level = 6);
        var before = ServerAccount();
        Click("Regions");
        Seconds(1);
        Shot("the buildings");
        Click(Scenes.FindAll<PVEMapItem>().Single(building => building.nameTxt.Text == Stage.Name));
        Click("StartStage");
        UntilBattleLoaded(ModeType.BeachHead, Stage.MapName);
        UntilInControl();
        var town = Find<CampaignTown>();

        Step("the far hills around the camera");
        var ground = MapBuilder.Instance!;
        Check(ground.FirstLoadDone, "the ground under the camera is placed when the round starts");
        var eye = Camera.Main!.Object.Position;
        CheckEqual((0, 0), ((int)(eye.X / ground.Width), (int)(eye.Z / ground.Width)));

        // From the first tile the window of five reaches every tile of the valley's three by three.
        CheckEqual("0_0 0_1 0_2 1_0 1_1 1_2 2_0 2_1 2_2", string.Join(' ', GroundTiles().Select(tile => tile.Name["Plane".Length..])));
        Check(GroundTiles().All(tile => tile.Position == new Vector3(tile.Name[5] - '0', 0, tile.Name[7] - '0') * ground.Width),
            "each tile lies at its corner of the map");
        Shot("the valley");

        Step("the first round");
        var rounds = Stage.RoundConfigs!;
        UntilSeen($"Round 1 (0/{rounds[0].BotKill})", seconds: 20);
        Until(() => Scenes.FindAll<CampaignAI>().Any(raider => raider.Object.ActiveInHierarchy), seconds: 30);
        Shot("raiders");
        Check(FightUntil(() => Sees($"Round 2 (0/{rounds[1].BotKill})"), seconds: 150), "the first round is cleared");
        Check(town.Health > 0, "the yard stands");

        Step("the second round");
        Check(FightUntil(() => Sees($"Round 3 (0/{rounds[2].BotKill})"), seconds: 150), "the second round is cleared");
        Shot("the third round");

        Step("the yard falls to those let through");
        Until(() => town.Dead, seconds: 120);
        var result = Find<UIGameOverBeachHead>(seconds: 60);
        Until(() => Config.PlayerStats!.sendSuccess, seconds: 60);
        Seconds(6);
        Shot("the result");
        Check(!Config.PlayerData.PvEWin);
        CheckEqual(Figure(result.textTotalCash), ServerAccount().Cash - before.Cash);
        CheckEqual(($"2", $"/{rounds.Count}"), (result.textCurrentRound.Text, result.textMaxRound.Text));
        Check(ServerAccount().Cash > before.Cash, "two cleared rounds are paid");
    }

    private static List<SceneObject> GroundTiles() =>
    [
        .. Scenes.FindAll<MeshRenderer>().Where(renderer => renderer.Enabled && renderer.Object.ActiveInHierarchy)
            .Select(renderer => renderer.Object).Where(tile => tile.Name.StartsWith("Plane", StringComparison.Ordinal)).Distinct()
            .OrderBy(tile => tile.Name, StringComparer.Ordinal),
    ];
}
