using System.Collections;

namespace Quellfire.Game;

/// <summary>The campaign's result screen: the player's figures, the reward, and then what each kind of boss added to it.</summary>
public sealed class UIGameOverPVE : MissionResultScreen
{
    private const float ItemStep = 0.125f;
    private const int RowsThatFit = 3;

    public Label? textMyName, textKilledBy, textNickName, textRank, textKill, textHeadshot, textScore;
    public Label? textDamage, textWallBag, textLongestShot;
    public Label? textFarmExp;

    /// <summary>Switched on when the bosses' rewards have all been shown.</summary>
    public required SceneObject lowerPanel;

    public required UIBossReward[] UIBossRewards;

    /// <summary>By <see cref="BossType"/>.</summary>
    public required Sprite[] iconBoss;

    public required SceneObject itemReward;
    public ClipMask? rewardListMask;

    /// <summary>Says so when no boss was killed, rather than leaving the bosses' list empty.</summary>
    public SceneObject? noBossNote;

    private int getCashFarm, getExpFarm;

    protected override float TimeShow => 1;

    private static int CurrentPveScore => Medals.CampaignStage;

    protected override void Show()
    {
        SoundManager.StopSound();
        textMyName?.Text = InfoExtensions.GetNickName();
        GetKilledBy().Show(textKilledBy, textNickName);
        textRank?.Text = $"#{UILeaderboard.myRank}";
        textKill?.Text = $"{Medals.GetKill()}";
        textHeadshot?.Text = $"{Medals.GetHeadShot()}";
        textWallBag?.Text = $"{Medals.GetWallBagKill()}";
        textLongestShot?.Text = $"{PlayerManager.MyLongestShot}";
        ShowPoint(InfoExtensions.GetLocalPlayer().GetScore(), textScore);
        // The line read the rifle's damage per bullet once for each hit, whatever each hit did: a head shot that took a whole life read
        // as one bullet's worth. It is the health that the hits took.
        ShowPoint(Config.PlayerStats?.EffectiveDamage ?? 0, textDamage);
        ShowPoint(0, textFarmExp);
        ShowReward();
        getCashFarm = Medals.GetFarmCash();
        admobButton?.Object.Active = false;
        StartRoutine(ShowBossItem());
        if (Player.LevelNtf)
        {
            ClaimLevelReward();
        }
    }

    protected override bool IsBattleOver
    {
        get
        {
            var isOver = base.IsBattleOver;
            if (!isOver)
            {
                Log.Info($"A video reward during the battle: dead {HealthExtensions.IsDead()}, players {RoomExtensions.GetPlayerList().Count}");
            }

            return isOver;
        }
    }

    protected override void OnDoubled(AdRewardEndGameResponseData reply)
    {
        if (reply.LevelNtf)
        {
            ClaimLevelReward();
        }
    }

    private void ClaimLevelReward()
    {
        Log.Info("LevelUpReward");
        LevelUpReward();
    }

    protected override void LogDoublingError(Exception exception) =>
        Log.Error("UIGameOverPVE_OnVideoRewarded_Exception: " + exception.Message);

    protected override void StayOnStage() => Player.CurrentPveScore = CurrentPveScore;

    protected override void GoOn(GameClient session)
    {
        if (!session.SetMyRoomConfig(ConfigDataHelper.GetCampaignConfigByScore(CurrentPveScore)))
        {
            StayOnStage();
            Play(ModeType.DeathMatchPVE, Scenes.Active.Name, AssetBundleName.Bot);
        }
        else if (ConfigDataHelper.GetCampaignConfigByScore(CurrentPveScore + 1) is not { RoomConfig: { } stage } next)
        {
            LeaveForMenu();
        }
        else if (CheckLevelLock(stage.Name, stage.RequiredLevel, stage.Range))
        {
            Player.CurrentPveScore = stage.Score;
            session.SetMyRoomConfig(next);
            Play(ModeType.DeathMatchPVE, stage.MapName, AssetBundleName.Bot);
        }
    }

    private static KilledByLine GetKilledBy()
    {
        // A mission that ends with the player alive and the bosses not down was ended by its clock. The line named the weapon of his
        // last death, or a random bot's name, in large letters, and never said that the time had run out.
        var outOfTime = KilledByLine.Verdict(InGameContent.Loser) with { Reason = InGameContent.OutOfTime };
        if (InfoExtensions.GetLocalPlayer() is not { } local || local.GetHealth() > 0)
        {
            return Player.PvEWin ? new KilledByLine("") : outOfTime;
        }

        return local.GetShooterId() switch
        {
            ShooterIds.Lost when !Player.PvEWin => outOfTime,
            ShooterIds.Won or ShooterIds.Quit when !Player.PvEWin => KilledByLine.Verdict(InGameContent.Loser),
            ShooterIds.Won => KilledByLine.Verdict(MissionComplete()),
            // Nobody shot him: the line named a random bot's name as his killer.
            ShooterIds.Lost or ShooterIds.Quit => KilledByLine.Verdict(""),
            ShooterIds.Lightning => KilledByLine.Verdict(InGameContent.DiedBy),
            var id when id == ShooterIds.Self || KilledByLine.IsLocalPlayer(id) => KilledByLine.Verdict(InGameContent.KillMyself),
            var id => KilledByLine.ShotBy(id),
        };
    }

    private static string MissionComplete()
    {
        try
        {
            return string.Format(InGameContent.MissionComplete, KilledByLine.StageName(CurrentPveScore))
                + $" - {GameClient.Instance?.GetMissionLevel()}";
        }
        catch (Exception)
        {
            return InGameContent.Win;
        }
    }

    private IEnumerator ShowBossItem()
    {
        var bosses = BoosterDropManager.Instance?.GetBossItems().Where(entry => entry.Key != BossType.None).ToList() ?? [];
        Array.ForEach(UIBossRewards, row => row.Object.Active = false);
        yield return Wait.Seconds(0.5f);
        foreach (var (index, (type, info)) in bosses.Index())
        {
            yield return ShowBoss(UIBossRewards[index], type, info);
            yield return AddToTotals(info);
            rewardListMask?.Enabled |= index + 1 == RowsThatFit;
        }

        admobButton?.Object.Active = !IsDoubled;
        noBossNote?.Active = bosses.Count == 0;
        lowerPanel.Active = true;
    }

    /// <summary>The rewards appear without the tickets' bonus, and grow as each ticket is laid beside them.</summary>
    private IEnumerator ShowBoss(UIBossReward row, BossType type, KillBossInfo info)
    {
        row.SetIcon(iconBoss[(int)type]);
        row.SetAmount(info.Amount);
        yield return Wait.Seconds(0.25f);

        var scale = Player.GetTotalTicketRewardScale(type);
        yield return row.InitReward(scale == 1 ? info.Rewards : info.GetRewardScale(scale), itemReward, ItemStep);
        var tickets = Player.GetSpendTicket().Select(ConfigDataHelper.GetTicketById)
            .Select(ticket => (Ticket: ticket, Bonus: Player.GetTicketRewardScale(ticket, type)))
            .Where(spent => scale != 1 && spent.Bonus != 0).ToList();
        foreach (var (slot, spent) in tickets.Index())
        {
            yield return Wait.Seconds(1);
            scale -= spent.Bonus;
            row.SetRewardTicket(spent.Ticket!, slot);
            row.ReShow(info.GetRewardScale(scale));
            yield return Wait.Seconds(0.25f);
        }
    }

    private IEnumerator AddToTotals(KillBossInfo info)
    {
        // A doubling during the sequence has put every boss's cash into the lines already.
        if (info.GetCashReward() is var cash and > 0 && !IsDoubled)
        {
            yield return EffectShowPoint(getCashFarm, getCashFarm += cash, textFarmCash);
            SetTotalCash(getTotalCash + (IsDoubled ? 0 : cash), effect: true);
        }

        if (info.GetExpReward() is var exp and > 0)
        {
            yield return EffectShowPoint(getExpFarm, getExpFarm += exp, textFarmExp);
            ShowPoint(Medals.GetTotalExp() + getExpFarm, textTotalExp);
            expAnim?.SetTrigger(Flourish);
        }
    }
}
