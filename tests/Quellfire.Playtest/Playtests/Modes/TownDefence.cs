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
}
