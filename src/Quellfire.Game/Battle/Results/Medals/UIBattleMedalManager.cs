namespace Quellfire.Game;

/// <summary>Counts the local player's medals, publishes the score to the room, and knows what the battle has earned.</summary>
public sealed partial class UIBattleMedalManager : LinkedComponent
{
    private static UIBattleMedalManager? instance;

    /// <summary>One entry for each kind earned in this battle, in order of first appearance.</summary>
    [Transient] public readonly List<D_Medal> myMedals = [];

    /// <summary>The reward rows that <see cref="OnLocalPlayerDie"/> builds.</summary>
    [Transient] public readonly List<D_Medal> scoreMedals = [];

    private int totalBonusCash;
    private int totalBonusExp;
    private int totalBonusHealthKit, totalBonusFinder, totalBonusBadage, totalBonusRocket, totalBonusGrenade;
    private int AccountLevel;
    private bool beachHeachDone;

    public readonly TED_VoidMessage SocketO_UpdateLeaderboard = new();

    private string BATTLESCORE = "", CASH = "", EXP = "";

    public bool ShowDebug;

    private bool isCounting;

    public static UIBattleMedalManager? Instance => SceneSingleton.Find(ref instance);

    /// <summary>The campaign stage being played. The player record moves on to the next as soon as a winning result is confirmed.</summary>
    public int CampaignStage { get; private set; }

    /// <summary>The beach-head stage being played; see <see cref="CampaignStage"/>.</summary>
    public int BeachHeadStage { get; private set; }

    private static ExtendedPlayerData Player => Config.PlayerData;

    public static D_Medal? GetMedal(MedalType type)
    {
        // Each battle scores by the table of its own kind. Keeping the table of the first battle since launch would pay a
        // versus battle by the campaign's figures (or the other way round), depending only on what was played first.
        var config = ConfigDataHelper.GetMedalConfig();
        return (Player.IsPVPMode() ? config?.medalPVPConfig : config?.medalConfig)?.Find(medal => medal.Id == type);
    }

    public static int GetMedal_BonusBattleScore(MedalType type) => GetMedal(type)?.BonusBattleScore ?? 0;

    /// <summary>Reports a medal; one without a popup is counted at once.</summary>
    public void ShowMedal(
        MedalType type, bool showMedal, float bonusScore, int bonusAppendScore, int bonusAppendCash, int bonusAppendExp, string content)
    {
        var report = new MedalUIData
        {
            Medal = type,
            BonusMultipleScore = bonusScore,
            BonusAppendScore = bonusAppendScore,
            BonusAppendCash = bonusAppendCash,
            BonusAppendExp = bonusAppendExp,
            MessageContent = content,
            SubMessageContent = "",
        };
        if (showMedal)
        {
            ShowMedal(report);
        }
        else
        {
            AddScore(report, out _);
        }
    }

    public void ShowMedal(MedalType type, string content, SceneObject? parent) =>
        ShowMedal(new MedalUIData { Medal = type, MessageContent = "", SubMessageContent = content, Parent = parent });

    public void ShowMedal(MedalUIData report) => queueShowing.Enqueue(new QueuedMedal(report));

    /// <summary>Counts a report, and returns its medal unless the configuration has none of that kind.</summary>
    public D_Medal? AddScore(MedalUIData report, out int bonusSc)
    {
        // The configuration's own record is the battle's counter: the first of a kind starts it again at 1.
        var medal = myMedals.Find(earned => earned.Id == report.Medal);
        if (medal is not null)
        {
            medal.Count += 1;
        }
        else if (GetMedal(report.Medal) is { } record)
        {
            record.Count = 1;
            myMedals.Add(medal = record);
        }

        bonusSc = medal is null ? 0 : report.BonusAppendScore + (int)(report.BonusMultipleScore * medal.BonusBattleScore);
        if (report.BonusAppendCash >= 1)
        {
            totalBonusCash += report.BonusAppendCash;
            UseFarmAllowance(report.BonusAppendCash);
        }

        if (report.BonusAppendExp >= 1)
        {
            totalBonusExp += report.BonusAppendExp;
        }

        if (ShowDebug)
        {
            Log.Info($"<color=yellow>Medal {report.Medal}: count {medal?.Count}, bonus {bonusSc}</color>");
        }

        if (!Player.IsTutorialMode() && !Player.IsBeachHeadMode())
        {
            PublishScore();
        }

        return medal;
    }

    /// <summary>
    /// Counts the reports that are still waiting for their popups. Counted only as their popups showed, the kills of a battle's last
    /// seconds were missing from its kills, score, cash and experience, and from the scoreboard.
    /// </summary>
    public void CountPending()
    {
        if (isCounting)
        {
            return;
        }

        while (queueShowing.FirstOrDefault(queued => !queued.IsCounted) is { } waiting)
        {
            Count(waiting);
        }
    }

    public void SetBeachHeadReward(int exp, int cash, bool done) => beachHeachDone = done;

    public int GetKill() => CountOf(MedalType.KillOne);

    public int GetWallBagKill() => CountOf(MedalType.Wallbuster);

    public int GetHeadShot() => CountOf(MedalType.Headshot) + CountOf(MedalType.HeadshotTwo) + CountOf(MedalType.HeadshotThree);

    public int GetHeartShot() => CountOf(MedalType.Heartshot) + CountOf(MedalType.HeartshotThree);

    public int GetEyeShot() => CountOf(MedalType.Eyeshot) + CountOf(MedalType.EyeshotThree);

    public int GetFarmHealthKit() => totalBonusHealthKit;

    public int GetFarmFinder() => totalBonusFinder;

    public int GetFarmBadage() => totalBonusBadage;

    public int GetFarmRocket() => totalBonusRocket;

    public int GetFarmGrenade() => totalBonusGrenade;

    /// <summary>Completes the medal list with accuracy and average damage, and builds the reward rows.</summary>
    public void OnLocalPlayerDie()
    {
        CountPending();
        var (shots, hits) = (Config.PlayerStats!.TotalShot, Config.PlayerStats.TotalShotOnTarget);
        myMedals.Insert(0, Statistic(MedalType.Accuracy, "Accuracy", shots > 0 ? hits * 100 / shots : 0));
        myMedals.Insert(1, Statistic(MedalType.DamageAvr, "Damage Average", hits > 0 ? Config.PlayerStats.EffectiveDamage / hits : 0));
        scoreMedals.Clear();
        scoreMedals.Add(new D_Medal(0, "Cash", 0, 0, 0, 0, GetCash()));
        scoreMedals.Add(new D_Medal(0, "EXP", 0, 0, 0, 0, GetEXP()));
        scoreMedals.Add(new D_Medal(0, "RankPoint", 0, 0, 0, 0, Player.RankPointChange));

        static D_Medal Statistic(MedalType type, string name, int value)
        {
            var row = GetMedal(type) ?? new D_Medal(type, name, 0, 0, 0, 0, 0);
            row.Count = value;
            return row;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        (BATTLESCORE, CASH, EXP) = (InGameContent.BATTLESCORE, InGameContent.CASH, InGameContent.EXP);
        // The player record takes the chosen mission's number only once the battle's room is made, which may come after this; the
        // mission chosen in the menu is the one being played, and the record would still name the one played before.
        var chosen = Player.ModeType == ModeType.DeathMatchPVE ? GameClient.Instance!.myRoomConfig?.Score : null;
        (AccountLevel, CampaignStage, BeachHeadStage) = (Player.AccountLevel, chosen ?? Player.CurrentPveScore, Player.CurrentBeachHeadScore);
    }

    protected override void OnEnable()
    {
        myMedals.Clear();
        scoreMedals.Clear();
        queueShowing.Clear();
        totalBonusCash = 0;
        totalBonusHealthKit = totalBonusFinder = totalBonusBadage = totalBonusRocket = totalBonusGrenade = 0;
        totalBonusExp = 0;
        // Switching the panel off stops the kill marks' pause before it ends; left set, it held the popups back for the rest of
        // the battle.
        IsPlay = false;
        Links.Forward(UIKillmarkManager.Instance!.KillMarkShow, to: OnKillMarkShow);
    }

    protected override void OnDisable() => Links.Undo();

    protected override void OnDestroy()
    {
        instance = null;
        base.OnDestroy();
    }

    private static void UseFarmAllowance(int cash)
    {
        if (Player.IsPVEMode())
        {
            Player.FarmCash?.PVE -= cash;
        }
        else
        {
            Player.FarmCash?.PVP -= cash;
        }
    }

    private void Count(QueuedMedal queued)
    {
        if (!queued.IsCounted)
        {
            queued.IsCounted = true;
            queued.Medal = AddScore(queued.Report, out var bonus);
            queued.Bonus = bonus;
        }
    }

    private int CountOf(MedalType type)
    {
        CountPending();
        return myMedals.Find(medal => medal.Id == type)?.Count ?? 0;
    }

    private void PublishScore()
    {
        // The totals are read here for one report; the ones behind it wait their turn.
        isCounting = true;
        try
        {
            if (Player.ModeType == ModeType.SoloDeathMatchPVP)
            {
                InfoExtensions.GetLocalPlayer()?
                    .SetScore(GetBattleScore(), GetKill(), GetHeadShot(), GetHeartShot(), GetEyeShot(), GetCash());
            }
            else
            {
                InfoExtensions.GetLocalPlayer()?.SetScore(GetBattleScore(), GetKill(), 0, 0, 0, 0);
            }

            SocketO_UpdateLeaderboard.Publish();
        }
        finally
        {
            isCounting = false;
        }
    }

    private sealed class QueuedMedal(MedalUIData report)
    {
        public MedalUIData Report => report;
        public bool IsCounted { get; set; }
        public D_Medal? Medal { get; set; }
        public int Bonus { get; set; }
    }
}
