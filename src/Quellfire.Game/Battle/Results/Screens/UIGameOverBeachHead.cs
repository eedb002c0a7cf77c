namespace Quellfire.Game;

/// <summary>The beach head's result screen: what was destroyed, how long the beach held, and the reward.</summary>
public sealed class UIGameOverBeachHead : MissionResultScreen
{
    /// <summary>The enemies destroyed, by type.</summary>
    public readonly TED_ReturnMessage<Dictionary<int, int>?> SocketI_GetTotalBotKilled = new();

    public readonly TED_ReturnMessage<int> SocketI_GetTime = new();

    /// <summary>The rounds cleared, and the rounds of the stage.</summary>
    public readonly TED_ReturnMessage<(int, int)> SocketI_GetRound = new();

    public required Label textSoldier, textTank, textJeep, textBattleShip, textCommander, textHelicopter;
    public required Label textResult, textTime, textCurrentRound, textMaxRound;

    /// <summary>Texts of the template, which the screen leaves as they are.</summary>
    public Label? textRank, textDescription;

    protected override bool ExplainsMissingVideo => true;
    protected override int BossCash => 0;
    protected override int BossExp => 0;

    /// <summary>The beach-head stage that was played.</summary>
    private int CurrentBHScore;

    /// <summary>The cash of the farm pickups, as first shown.</summary>
    public int getCashFarm { get; private set; }

    /// <summary>The beach head gives no experience for farm pickups.</summary>
    public int getExpFarm { get; private set; }

    protected override void OnEnable()
    {
        // Not once the reward is doubled: shown again, it would have the player watch a video for a second doubling, which the
        // server refuses.
        admobButton?.Object.Active = !IsDoubled;
        base.OnEnable();
    }

    protected override void Show()
    {
        // Copied from the player record, this was the next stage whenever the winning result's reply came before the screen. The
        // medal manager keeps the one chosen for the battle.
        CurrentBHScore = Medals.BeachHeadStage;
        BattleResult();
        (getCashFarm, getExpFarm) = (Medals.GetFarmCash(), 0);
        ShowReward();
    }

    protected override void GoOn(GameClient session)
    {
        var currentMap = Scenes.Active.Name;
        session.SetMyFightConfig(ConfigDataHelper.GetBeachHeadConfigByScore(CurrentBHScore));
        CurrentBHScore += 1;
        if (ConfigDataHelper.GetBeachHeadConfigByScore(CurrentBHScore) is not { } next)
        {
            LoadMenu();
            return;
        }

        if (!CheckLevelLock(next, out var level))
        {
            CurrentBHScore -= 1;
            ShowLevelLock(next.FightConfig?.Name, level);
            return;
        }

        session.SetMyFightConfig(next);
        var newMap = next.FightConfig?.MapName;
        if (newMap != currentMap)
        {
            Player.ChooseModeAndMap(ModeType.BeachHead, 0, newMap);
            CheckBundle(newMap!.ToLowerInvariant(), () => StartRoutine(LoadBattle(newMap)));
        }
        else
        {
            StartRoutine(DestroyAndLoadScene(currentMap, load: true));
        }
    }

    /// <summary>Whether the account may play a stage, and the level it needs.</summary>
    private static bool CheckLevelLock(ModeBeachHeadConfig? stage, out int level)
    {
        level = 0;
        if (stage?.FightConfig is not { RequiredLevel: true, Range: { } range })
        {
            return true;
        }

        level = range.Min;
        return CheckLevelLock(range);
    }

    private void BattleResult()
    {
        if (SocketI_GetTotalBotKilled.Call() is { Count: > 0 } kills)
        {
            (Label Label, int[] Types)[] groups =
            [
                (textSoldier, [0, 1, 3, 10]), (textTank, [5]), (textJeep, [11]), (textBattleShip, [8]),
                (textCommander, [4]), (textHelicopter, [6, 7]),
            ];
            Array.ForEach(groups, group => group.Label.Text = $"{group.Types.Sum(kills.GetValueOrDefault)}");
        }

        textTime.Text = MVF_Helper.UpdateLevelTimer(SocketI_GetTime.Call());
        var (cleared, rounds) = SocketI_GetRound.Call();
        (textCurrentRound.Text, textMaxRound.Text) = ($"{cleared}", $"/{rounds}");
        textResult.Text = InfoExtensions.GetLocalPlayer().GetShooterId() == ShooterIds.Won
            ? InGameContent.BeachheadSuccess
            : InGameContent.Loser;
    }
}
