using System.Collections;

namespace Quellfire.Game;

/// <summary>The campaign's result screen: the player's figures, the reward, and then what each kind of boss added to it.</summary>
public sealed partial class UIGameOverPVE : LinkedComponent
{
    private const float ItemStep = 0.125f;
    private const int RowsThatFit = 3;
    private const float PressGuard = 2;

    public Label? textMyName, textKilledBy, textNickName, textRank, textKill, textHeadshot, textScore;
    public Label? textDamage, textWallBag, textLongestShot;

    // The template has the labels and buttons it needs; the rest are skipped.
    public Label? textTotalCash, textTotalCash2, textLevelCash, textKillCash, textFarmCash, textSubCash;
    public Label? textTotalExp, textExp, textSubExp, textFarmExp;
    public Button? rematchButton, mainmenuButtom, rewardButton, admobButton;
    public Label? textGoldScaleReward, textDoubleReward, textAdmobDoubleReward, textReMatch, textMainMenu;

    /// <summary>The busy markers of the doubling by gold and by video.</summary>
    public SceneObject? loadingObj, loadingObj2;

    /// <summary>
    /// The flourish of a count-up that goes on by the medal scale. No count-up of this screen asks for it, and the campaign's scale
    /// is 1, so the screen's template has none.
    /// </summary>
    public SceneObject? effectStart;

    /// <summary>Switched on when the bosses' rewards have all been shown.</summary>
    public required SceneObject lowerPanel;

    [Transient] public E_UserInfo E_UserInfo = null!;

    public required UIBossReward[] UIBossRewards;

    /// <summary>By <see cref="BossType"/>.</summary>
    public required Sprite[] iconBoss;

    public required SceneObject itemReward;
    public Animator? cashAnim, expAnim;
    /// <summary>
    /// Clips the boss rows once a fourth is on its way. The template lays the rows in a scrolling list whose viewport always clips
    /// them, so it has no mask of its own to switch on.
    /// </summary>
    public ClipMask? rewardListMask;

    /// <summary>The trigger of the totals' flourish.</summary>
    private static readonly int up = Animator.Hash("up");

    private int getCashFarm, getTotalCash, getExpFarm, getTotalExp;

    /// <summary>How often a count-up writes its label, and how long it takes.</summary>
    public float TimeStep, TimeShow;

    /// <summary>Work handed over to the next frame.</summary>
    [Transient]
    public readonly Queue<Action> ExecuteOnMainThread;

    [Transient] private readonly Wait waitToChase = Wait.Seconds(0.25f);

    /// <summary>The campaign stage that was played.</summary>
    private int CurrentPveScore;

    private bool showBoss;
    private float timeClick;

    private E_DownloadAssetBundle? E_DownloadAssetBundle;

    /// <summary>The latest popup of each kind.</summary>
    public E_LPopupOk? E_LPopupOk;

    public E_LPopupReward? E_LPopupReward;

    public E_LPopupConfirm? E_LPopupConfirm;

    private SceneObject? loadingLayer;

    /// <summary>The level-up popup that is open.</summary>
    public E_LPopupLevel? E_LPopupLevelUp;

    /// <summary>The connections of the open download layer, undone when it closes.</summary>
    private readonly Links downloadLinks = new();

    public UIGameOverPVE() => (TimeStep, TimeShow, ExecuteOnMainThread) = (0.05f, 1, new());

    private static ExtendedPlayerData Player => Config.PlayerData;
    private static UIBattleMedalManager Medals => UIBattleMedalManager.Instance!;
    private static int BossCash => BoosterDropManager.Instance?.GetTotalCashReward() ?? 0;
    private static int BossExp => BoosterDropManager.Instance?.GetTotalExpReward() ?? 0;

    protected override void OnCreate() => E_UserInfo = Object.Get<E_UserInfo>();

    public int GetCurrentCashFarm() => getCashFarm;

    public int GetCurrentTotalCash() => getTotalCash;

    public int GetCurrentExpFarm() => getExpFarm;

    public int GetCurrentTotalExp() => getTotalExp;

    protected override void OnStart()
    {
        // The reports of the last kills may still be waiting for their popups; uncounted, they were missing from the reward.
        Medals.CountPending();

        // Copied from the player record, this was the next stage whenever the winning result's reply came before the screen: the
        // line named, and a rematch replayed, a stage that was not played. The medal manager keeps the one chosen for the battle.
        CurrentPveScore = Medals.CampaignStage;
        SoundManager.StopSound();
        ShowName();
        Show();
        if (Player.LevelNtf)
        {
            LevelUpReward();
        }

        textMainMenu?.Text = Player.IsPVEMode() && ConfigDataHelper.GetActiveWorlMap() != 0 ? ButtonContent.WorldMap : ButtonContent.MainMenu;
        textReMatch?.Text = Player.PvEWin ? ButtonContent.NextMatch : ButtonContent.ReMatch;
        textGoldScaleReward?.Text = string.Format(ButtonContent.ScaleReward, ConfigDataHelper.GetBattleConfig()!.PVEGoldScaleReward);
        textAdmobDoubleReward?.Text = string.Format(ButtonContent.ScaleReward, ConfigDataHelper.GetBattleConfig()!.PVEAdScaleReward);
        admobButton?.Object.Active = false;
    }

    protected override void OnEnable()
    {
        rematchButton?.Clicked.AddListener(Player.PvEWin ? NextMatchClick : RematchClick);
        mainmenuButtom?.Clicked.AddListener(MainMenuClick);
        admobButton?.Clicked.AddListener(AdsButtonClicked);
        SetUpGoldOffer();
        if (SignalRManager.Instance is { } hub)
        {
            Links.Forward(hub.ShowDownloadAssetBundle, to: ShowDownloadAssetBundle);
            Links.Forward(hub.ShowPopupOk, to: ShowPopupOk);
            Links.Forward(hub.ShowLoading, to: ShowLoading);
            Links.Answer(hub.GetFileInfos, from: E_UserInfo.C_UserInfo.SocketO.GetFileInfos);
        }

        AdsAddListener();
    }

    protected override void OnDisable()
    {
        foreach (var button in (Button?[])[rematchButton, mainmenuButtom, rewardButton, admobButton])
        {
            button?.Clicked.RemoveAllListeners();
        }

        Links.Undo();
        AdsRemoveListener();
    }

    protected override void OnUpdate()
    {
        while (ExecuteOnMainThread.TryDequeue(out var work))
        {
            work();
        }
    }

    private static void ShowPoint(int value, Label? label) => label?.Text = value.ToString("0,0");

    private void SetTotalCash(int value, bool effect)
    {
        getTotalCash = value;
        ShowPoint(value, textTotalCash);
        ShowPoint(value, textTotalCash2);
        if (effect)
        {
            cashAnim?.SetTrigger(up);
        }
    }

    private IEnumerator EffectShowPoint(int from, int to, Label? label, Action? finish)
    {
        if (!label.Exists())
        {
            yield break;
        }

        var step = Math.Max(1, (int)((to - from) / (TimeShow / TimeStep)));
        var ticking = label.Object.Find<AudioSource>();
        ticking?.Play();
        for (var (current, elapsed) = (from, 0f); elapsed < TimeShow && current < to && label.Exists(); elapsed += TimeStep)
        {
            current += step;
            label.Text = $"{current}";
            yield return Wait.Seconds(TimeStep);
        }

        ticking?.Stop();
        label.Text = to.ToString("0,0");

        finish?.Invoke();
    }

    private void ShowName()
    {
        textMyName?.Text = InfoExtensions.GetNickName();
        var weapon = PlayerManager.LocalPlayerKilledBy;
        if (string.IsNullOrEmpty(weapon))
        {
            weapon = GetBotNextName();
        }

        var caption = GetKilledBy(out var shooterName, out var isNormalEnemy);
        textKilledBy?.Object.Active = caption.Length > 0;
        textKilledBy?.Text = caption;
        if (textNickName is null)
        {
            return;
        }

        // A mission that its clock ended named the weapon of the player's last death, or a random bot's name, in large letters
        // where the killer goes, and never said that the time had run out.
        if (IsOutOfTime())
        {
            textNickName.Text = InGameContent.OutOfTime;
        }
        else if (shooterName.Length == 0)
        {
            textNickName.Text = isNormalEnemy ? weapon : textNickName.Text;
        }
        else
        {
            textNickName.Text = isNormalEnemy ? $"{shooterName}<size=30><color=white> {InGameContent.With} </color></size>{weapon}" : weapon;
        }
    }

    private static string GetBotNextName() =>
        BotManager.BotNamesFromServer is { Length: > 0 } names ? names[Rng.Range(0, names.Length)] : RandomNames.NextDemon();

    /// <summary>The figures and the reward lines, at once and as earned; then the bosses, one kind after another.</summary>
    private void Show()
    {
        textRank?.Text = $"#{UILeaderboard.myRank}";
        textKill?.Text = $"{Medals.GetKill()}";
        textHeadshot?.Text = $"{Medals.GetHeadShot()}";
        textWallBag?.Text = $"{Medals.GetWallBagKill()}";
        textLongestShot?.Text = $"{PlayerManager.MyLongestShot}";
        ShowPoint(InfoExtensions.GetLocalPlayer().GetScore(), textScore);
        if (Config.PlayerStats is { } stats)
        {
            ShowPoint(stats.OutputDamage, textDamage);
        }

        var (kill, level, other) = (Medals.GetCashKill(), Medals.GetCashLevel(), Medals.GetSubCash());
        getCashFarm = Math.Max(Medals.GetFarmCash() - BossCash, Medals.GetFarmCash());
        getTotalCash = kill + level + other + getCashFarm;
        var (exp, otherExp) = (Medals.GetEXP(), Medals.GetSubExp());
        getExpFarm = 0;
        getTotalExp = exp + otherExp;
        SetTotalCash(getTotalCash, effect: false);
        ShowPoint(kill, textKillCash);
        ShowPoint(level, textLevelCash);
        ShowPoint(getCashFarm, textFarmCash);
        ShowPoint(other, textSubCash);
        ShowPoint(exp, textExp);
        ShowPoint(otherExp, textSubExp);
        ShowPoint(getExpFarm, textFarmExp);
        ShowPoint(getTotalExp, textTotalExp);
        StartRoutine(ShowBossItem());
    }

    public void SetTotalExp(int value, bool effect)
    {
        getTotalExp = value;
        ShowPoint(value, textTotalExp);
        if (effect)
        {
            ExpFinish();
        }
    }

    public Sprite? GetIconByType(BossType type) => iconBoss[(int)type];

    private void GoOn(GameClient session)
    {
        var current = ConfigDataHelper.GetCampaignConfigByScore(CurrentPveScore);
        var currentMap = Scenes.Active.Name;
        if (!session.SetMyRoomConfig(current))
        {
            // The stage has levels left: the same map, at its next level.
            CheckBundle(AssetBundleName.Bot, () => StartRoutine(DestroyAndLoadScene(currentMap, load: true)));
            return;
        }

        CurrentPveScore += 1;
        if (ConfigDataHelper.GetCampaignConfigByScore(CurrentPveScore) is not { } next)
        {
            LoadMenu();
            return;
        }

        if (!CheckLevelLock(next, out var level))
        {
            CurrentPveScore -= 1;
            ShowLevelLock(next.RoomConfig?.Name, level);
            return;
        }

        session.SetMyRoomConfig(next);
        var newMap = next.RoomConfig?.MapName;
        if (newMap != currentMap)
        {
            Player.ChooseModeAndMap(ModeType.DeathMatchPVE, 0, newMap);
            CheckBundle(newMap!.ToLowerInvariant(), () => CheckBundle(AssetBundleName.Bot, () => StartRoutine(LoadBattle(newMap))));
        }
        else
        {
            CheckBundle(AssetBundleName.Bot, () => StartRoutine(DestroyAndLoadScene(currentMap, load: true)));
        }
    }

    /// <summary>Whether the account may play a stage, and the level it needs.</summary>
    private static bool CheckLevelLock(CampaignConfig? stage, out int level)
    {
        level = 0;
        if (stage?.RoomConfig is not { RequiredLevel: true, Range: { } range })
        {
            return true;
        }

        level = range.Min;
        return CheckLevelLock(range);
    }

    /// <summary>A mission lost with the player alive was ended by its clock.</summary>
    private static bool IsOutOfTime() => !Player.PvEWin && (InfoExtensions.GetLocalPlayer() is not { } local || local.GetHealth() > 0);

    private string GetKilledBy(out string shooterName, out bool isNormalEnemy)
    {
        (shooterName, isNormalEnemy) = ("", true);
        if (InfoExtensions.GetLocalPlayer() is not { } local || local.GetHealth() > 0)
        {
            return "";
        }

        string caption;
        (caption, isNormalEnemy) = local.GetShooterId() switch
        {
            -21 or -20 or -30 when !Player.PvEWin => (InGameContent.Loser, false),
            -21 => (MissionComplete(), false),
            // Nobody shot him: the line named a random bot's name as his killer.
            -20 or -30 => ("", false),
            -10 => (InGameContent.DiedBy, false),
            var id when id == -5 || KillerNames.IsLocalPlayer(id) => (InGameContent.KillMyself, false),
            var id => (KillerNames.ShotBy(id, out shooterName, out var isSoldier), isSoldier),
        };
        return caption;
    }

    private string MissionComplete()
    {
        try
        {
            return string.Format(InGameContent.MissionComplete, KillerNames.StageName(CurrentPveScore))
                + " - " + GameClient.Instance!.GetMissionLevel();
        }
        catch (Exception)
        {
            return InGameContent.Win;
        }
    }

    private IEnumerator ShowBossItem()
    {
        if (showBoss)
        {
            yield break;
        }

        showBoss = true;
        var bosses = BoosterDropManager.Instance?.GetBossItems();
        var tickets = Player.GetSpendTicket();
        foreach (var row in UIBossRewards.Take(7))
        {
            row.Object.Active = false;
        }

        yield return Wait.Seconds(0.5f);
        var j = 0;
        foreach (var (type, info) in bosses ?? [])
        {
            if (type == BossType.None)
            {
                continue;
            }

            yield return ShowBoss(UIBossRewards[j], type, info, tickets);
            yield return AddToTotals(info);
            j++;
            rewardListMask?.Enabled |= j == RowsThatFit;
        }

        admobButton?.Object.Active = true;
        lowerPanel.Active = true;
    }

    /// <summary>The rewards appear without the tickets' bonus, and grow as each ticket is laid beside them.</summary>
    private IEnumerator ShowBoss(UIBossReward row, BossType type, KillBossInfo info, List<int> tickets)
    {
        row.SetIcon(GetIconByType(type));
        row.SetAmount(info.Amount);
        yield return Wait.Seconds(0.25f);

        var scale = Player.GetTotalTicketRewardScale(type);
        if (scale == 1)
        {
            yield return row.InitReward(info.Rewards, itemReward, ItemStep);
            yield break;
        }

        yield return row.InitReward(info.GetRewardScale(scale), itemReward, ItemStep);
        var h = 0;
        foreach (var id in tickets)
        {
            var ticket = ConfigDataHelper.GetTicketById(id);
            var bonus = Player.GetTicketRewardScale(ticket, type);
            if (bonus == 0)
            {
                continue;
            }

            yield return Wait.Seconds(1);
            scale -= bonus;
            row.SetRewardTicket(ticket!, h);
            yield return row.ReShow(info.GetRewardScale(scale), ItemStep);
            yield return Wait.Seconds(0.25f);
            h++;
        }
    }

    private IEnumerator AddToTotals(KillBossInfo info)
    {
        // A doubling during the sequence has put every boss's cash into the lines already; adding it again counted the farm line
        // back down from the doubled value and left a total that was more than its lines.
        if (info.GetCashReward() is var cash and > 0 && !isDoubled)
        {
            var (from, oldTotal) = (getCashFarm, getTotalCash);
            yield return EffectShowPointWithScaler(from, from + cash, textFarmCash, false, false, false, false);
            getCashFarm += cash;
            SetTotalCash(oldTotal + cash, effect: true);
        }

        if (info.GetExpReward() is var exp and > 0)
        {
            var (from, oldTotal) = (getExpFarm, getTotalExp);
            yield return EffectShowPointWithScaler(from, from + exp, textFarmExp, false, false, false, false);
            getExpFarm += exp;
            SetTotalExp(oldTotal + exp, effect: true);
        }
    }

    /// <summary>Counts a line up, and on again by the medal scale when there is one.</summary>
    private IEnumerator EffectShowPointWithScaler(int from, int to, Label? label, bool action, bool farmer, bool isCash, bool isExp)
    {
        yield return EffectShowPoint(from, to, label, () => StateFinish(isExp, isCash, to));
        var s = Medals.GetScale();
        if (s > 1)
        {
            yield return waitToChase;
            if (action && effectStart is { Active: false } effect)
            {
                effect.Active = true;
            }

            yield return waitToChase;
            var scaled = (int)(s * to);
            yield return EffectShowPoint(to, scaled, label, () => StateFinish(isExp, isCash, scaled));
        }
    }

    private void StateFinish(bool isExp, bool isCash, int value)
    {
        if (isExp)
        {
            ExpFinish();
        }
        else if (isCash)
        {
            CashFinish();
        }
    }

    private void ExpFinish() => expAnim?.SetTrigger(up);

    private void CashFinish() => cashAnim?.SetTrigger(up);
}
