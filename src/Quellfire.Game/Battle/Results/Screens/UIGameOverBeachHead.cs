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
    public Label? textDescription;

    protected override bool ExplainsMissingVideo => true;
    protected override int BossCash => 0;
    protected override int BossExp => 0;

    private static int CurrentBHScore => Medals.BeachHeadStage;

    protected override void OnEnable()
    {
        // Not once the reward is doubled: shown again, it would have the player watch a video for a second doubling, which the
        // server refuses.
        admobButton?.Object.Active = !IsDoubled;
        base.OnEnable();
    }

    protected override void Show()
    {
        BattleResult();
        ShowReward();
    }

    protected override void StayOnStage() => Player.CurrentBeachHeadScore = CurrentBHScore;

    protected override void GoOn(GameClient session)
    {
        if (ConfigDataHelper.GetBeachHeadConfigByScore(CurrentBHScore + 1) is not { FightConfig: { } stage } next)
        {
            LeaveForMenu();
        }
        else if (CheckLevelLock(stage.Name, stage.RequiredLevel, stage.Range))
        {
            Player.CurrentBeachHeadScore = stage.Score;
            session.SetMyFightConfig(next);
            Play(ModeType.BeachHead, stage.MapName);
        }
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

        var (cleared, rounds) = SocketI_GetRound.Call();
        (textCurrentRound.Text, textMaxRound.Text) = ($"{cleared}", $"/{rounds}");
        textTime.Text = MVF_Helper.UpdateLevelTimer(SocketI_GetTime.Call());
        textResult.Text = InfoExtensions.GetLocalPlayer().GetShooterId() == ShooterIds.Won
            ? InGameContent.BeachheadSuccess
            : InGameContent.Loser;
    }
}
