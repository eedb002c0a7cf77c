using System.Collections;

namespace Quellfire.Game;

/// <summary>The beach head's result screen: what was destroyed, how long the beach held, and the reward.</summary>
public sealed partial class UIGameOverBeachHead : LinkedComponent
{
    private const float PressGuard = 2;

    public required Label textSoldier, textTank, textJeep, textBattleShip, textCommander, textHelicopter;
    public required Label textResult, textTime, textCurrentRound, textMaxRound;

    /// <summary>Texts of the template, which the screen leaves as they are.</summary>
    public Label? textRank, textDescription;

    // The template has the labels and buttons it needs; the rest are skipped.
    public Label? textTotalCash, textTotalCash2, textLevelCash, textKillCash, textFarmCash, textSubCash, textTotalExp, textExp, textSubExp;
    public Button? rematchButton, mainmenuButtom, rewardButton, admobButton;
    public Label? textGoldScaleReward, textDoubleReward, textAdmobDoubleReward, textReMatch, textMainMenu;

    /// <summary>The busy markers of the doubling by gold and by video.</summary>
    public SceneObject? loadingObj, loadingObj2;

    /// <summary>A flourish that this screen never switches on; its template has none.</summary>
    public SceneObject? effectStart;

    [Transient] public E_UserInfo E_UserInfo = null!;
    public Animator? cashAnim, expAnim;

    /// <summary>The trigger of the totals' flourish.</summary>
    private static readonly int up = Animator.Hash("up");

    /// <summary>The cash of the farm pickups, as first shown.</summary>
    public int getCashFarm;

    /// <summary>The beach head gives no experience for farm pickups.</summary>
    public int getExpFarm;

    private int getTotalCash;

    /// <summary>How often a count-up writes its label, and how long it takes.</summary>
    public float TimeStep, TimeShow;

    /// <summary>Work handed over to the next frame.</summary>
    [Transient]
    public readonly Queue<Action> ExecuteOnMainThread;

    /// <summary>The enemies destroyed, by type.</summary>
    public readonly TED_ReturnMessage<Dictionary<int, int>?> SocketI_GetTotalBotKilled;

    public readonly TED_ReturnMessage<int> SocketI_GetTime;

    /// <summary>The rounds cleared, and the rounds of the stage.</summary>
    public readonly TED_ReturnMessage<(int, int)> SocketI_GetRound;

    /// <summary>The beach-head stage that was played.</summary>
    private int CurrentBHScore;

    private float timeClick;

    private E_DownloadAssetBundle? E_DownloadAssetBundle;

    /// <summary>The latest popup of each kind.</summary>
    public E_LPopupOk? E_LPopupOk;

    public E_LPopupReward? E_LPopupReward;

    public E_LPopupConfirm? E_LPopupConfirm;

    private SceneObject? loadingLayer;

    /// <summary>The connections of the open download layer, undone when it closes.</summary>
    private readonly Links downloadLinks = new();

    public UIGameOverBeachHead() =>
        (TimeStep, TimeShow, ExecuteOnMainThread, SocketI_GetTotalBotKilled, SocketI_GetTime, SocketI_GetRound) = (0.05f, 2, new(), new(), new(), new());

    private static ExtendedPlayerData Player => Config.PlayerData;
    private static UIBattleMedalManager Medals => UIBattleMedalManager.Instance!;

    // The beach head's reward leaves out what bosses drop.
    private const int BossCash = 0, BossExp = 0;

    protected override void OnCreate() => E_UserInfo = Object.Get<E_UserInfo>();

    protected override void OnStart()
    {
        // The reports of the last kills may still be waiting for their popups; uncounted, they were missing from the reward.
        Medals.CountPending();

        // Copied from the player record, this was the next stage whenever the winning result's reply came before the screen. The
        // medal manager keeps the one chosen for the battle.
        CurrentBHScore = Medals.BeachHeadStage;
        BattleResult();
        Show();
        textMainMenu?.Text = Player.IsPVEMode() && ConfigDataHelper.GetActiveWorlMap() != 0 ? ButtonContent.WorldMap : ButtonContent.MainMenu;
        textReMatch?.Text = Player.PvEWin ? ButtonContent.NextMatch : ButtonContent.ReMatch;
        textGoldScaleReward?.Text = string.Format(ButtonContent.ScaleReward, GoldScale);
        textAdmobDoubleReward?.Text = string.Format(ButtonContent.ScaleReward, VideoScale);
    }

    protected override void OnEnable()
    {
        admobButton?.Object.Active = true;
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
        if (label.Exists())
        {
            label.Text = to.ToString("0,0");
        }

        finish?.Invoke();
    }

    /// <summary>The reward lines, at once and as earned.</summary>
    private void Show()
    {
        var (kill, level, other) = (Medals.GetCashKill(), Medals.GetCashLevel(), Medals.GetSubCash());
        (getCashFarm, getExpFarm) = (Medals.GetFarmCash(), 0);
        SetTotalCash(kill + level + other + getCashFarm, effect: false);
        ShowPoint(kill, textKillCash);
        ShowPoint(level, textLevelCash);
        ShowPoint(getCashFarm, textFarmCash);
        ShowPoint(other, textSubCash);
        ShowPoint(Medals.GetEXP(), textExp);
        ShowPoint(Medals.GetSubExp(), textSubExp);
        ShowPoint(Medals.GetTotalExp(), textTotalExp);
    }

    private void GoOn(GameClient session)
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
        textResult.Text = InfoExtensions.GetLocalPlayer().GetShooterId() == -21
            ? InGameContent.BeachheadSuccess
            : InGameContent.Loser;
    }
}
