using System.Collections;

namespace Quellfire.Game;

/// <summary>The result screen of the solo death match: take the reward as it is, or raise it by a video or with gold.</summary>
public sealed partial class UIGameEnd : LinkedComponent, IDisposable
{
    // The template has the labels and buttons it needs; the rest are skipped.
    public Label? textTotalCash, textKillCash, textLevelCash, textFarmCash, textSubCash, textExp, textSubExp, textRankpoint;
    public Label? textGoldScaleReward, textDoubleReward, textAdmobDoubleReward;

    /// <summary>Shown on the gold offer: the first when it would spend a booster, the second when it costs gold.</summary>
    public Image[] imgDoubleReward = [];

    public Button? specButton, rematchButton, mainmenuButtom, rewardButton, admobButton;

    /// <summary>The busy markers of the doubling by gold and by video.</summary>
    public SceneObject? loadingObj, loadingObj2;

    private SceneObject? loadingLayer;

    /// <summary>The flourish after a doubling, and the amount in it.</summary>
    public Animator? cashAnimator;

    public Label? cashText;

    [Transient] public E_UserInfo E_UserInfo = null!;

    /// <summary>Work handed over to the next frame.</summary>
    [Transient]
    public readonly Queue<Action> ExecuteOnMainThread;

    /// <summary>How often a count-up writes its label, and how long it takes.</summary>
    public float TimeStep, TimeShow;

    /// <summary>The latest popup of each kind.</summary>
    public E_LPopupOk? E_LPopupOk;

    public E_LPopupConfirm? E_LPopupConfirm;

    public E_LPopupReward? E_LPopupReward;

    public readonly TED_ReturnMessage<RoomPlayer?> SocketI_GetFriendPlayer = new();
    public readonly TED_VoidMessage SocketO_ShowSpectate = new();
    public readonly TED_VoidMessage<int> SocketO_KilledBy = new();
    public readonly TED_CallMessage<bool> SocketO_RemotePlayerDBNO = new();

    public Label? textNormalReward;
    public Button? getRewardBtn;

    /// <summary>The level-up popup that is open.</summary>
    public E_LPopupLevel? E_LPopupLevelUp;

    public UIGameEnd() => (TimeStep, TimeShow, ExecuteOnMainThread) = (0.05f, 2, new());

    private static ExtendedPlayerData Player => Config.PlayerData;
    private static UIBattleMedalManager Medals => UIBattleMedalManager.Instance!;
    private static int BossCash => BoosterDropManager.Instance?.GetTotalCashReward() ?? 0;
    private static int BossExp => BoosterDropManager.Instance?.GetTotalExpReward() ?? 0;

    /// <summary>Lets go of whatever the battle wired to the screen's messages.</summary>
    public void Dispose() => Sockets.Release(this);

    /// <summary>Brings the screen back after spectating.</summary>
    public void SetActiveTrue() => Object.Active = true;

    protected override void OnCreate() => E_UserInfo = Object.Get<E_UserInfo>();

    protected override void OnStart()
    {
        // The reports of the last kills may still be waiting for their popups; uncounted, they were missing from the reward.
        Medals.CountPending();
        Show(showTotalCash: false);
        if (Player.LevelNtf)
        {
            LevelUpReward();
        }

        textGoldScaleReward?.Text = string.Format(ButtonContent.ScaleReward, Rules!.PVPGoldScaleReward);
        SignalRManager.Instance!.SetRoomReady(false);
    }

    protected override void OnEnable()
    {
        var mode = Player.ModeType;
        SetUp(rematchButton, RematchClick,
            () => mode is not (ModeType.SoloWithFriend or ModeType.TeamDeathMatchPVP or ModeType.Tutorial) && GameClient.Instance!.PassMap());
        SetUp(specButton, SpecClick,
            () => mode == ModeType.TeamDeathMatchPVP && InfoExtensions.GetLocalPlayer().GetShooterId() != -21);

        SetUp(admobButton, AdsButtonClicked, () => mode is not (ModeType.SoloWithFriend or ModeType.Tutorial));
        SetUp(mainmenuButtom, MainMenuClick);
        SetUp(getRewardBtn, GetRewardBtnClicked);

        // A partner going down changes nothing here any more.
        Links.Answer(SocketO_RemotePlayerDBNO, from: _ => { });
        SetUpGoldOffer();
        AdsAddListener();
    }

    protected override void OnDisable()
    {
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

    /// <summary>Shows a button or not and listens to it; a button that cannot be set up is hidden.</summary>
    private void SetUp(Button? button, Action handler, Func<bool>? isShown = null)
    {
        if (button is null)
        {
            return;
        }

        try
        {
            if (isShown is not null)
            {
                button.Object.Active = isShown();
            }

            OnClick(button, handler);
        }
        catch (Exception)
        {
            button.Object.Active = false;
        }
    }

    /// <summary>Listens to a button for as long as the screen is switched on.</summary>
    private void OnClick(Button? button, Action handler)
    {
        button?.Clicked.AddListener(handler);
        Links.OnUndo(() => button?.Clicked.RemoveListener(handler));
    }

    private void Show(bool showTotalCash)
    {
        var s = Medals.GetScale();
        var cash = new CashLines(Medals.GetCashKill(), Medals.GetCashLevel(), Medals.GetFarmCash() + BossCash, Medals.GetSubCash()).Times(s);
        var total = cash.Total;
        var least = C_DataManager.HavePlatitumChest() ? Rules!.PVPChestMinCashReward : Rules!.PVPAdMinCashReward;
        textNormalReward?.Text = $"+ {total:0,0}";

        // The total line counts up only once the player has chosen how to take the reward; until then it read the template's
        // placeholder, though what is his without a video is known.
        textTotalCash?.Text = total.ToString("0,0");
        textAdmobDoubleReward?.Text = $"+ {(total < least ? total + least : (int)(total * VideoScale)):0,0}";
        StartRoutine(EffectShowPointWithScaler(0, cash.Kill, textKillCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, cash.Level, textLevelCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, cash.Farm, textFarmCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, cash.Other, textSubCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, total, showTotalCash ? textTotalCash : null, false, false));
        StartRoutine(EffectShowPointWithScaler(0, (int)(s * Medals.GetEXP()), textExp, false, false));
        StartRoutine(EffectShowPointWithScaler(0, (int)(s * Medals.GetSubExp()), textSubExp, false, false));
        StartRoutine(EffectShowPointWithScaler(0, Player.RankPointChange, textRankpoint, false, false));
    }

    private void GetRewardBtnClicked()
    {
        admobButton?.Object.Active = false;
        getRewardBtn?.Object.Active = false;
        Show(showTotalCash: true);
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

    /// <summary>The count-up of the reward as first shown.</summary>
    private IEnumerator EffectShowPointWithScaler(int from, int to, Label? label, bool isScaler, bool isX2) =>
        EffectShowPoint(from, to, label, null);

    private void StateFinish(bool isRank, bool isCash, int value)
    {
        if (isCash && !isRank)
        {
            CashFinish(value);
        }
    }

    private void CashFinish(int value)
    {
        if (value != 0 && cashAnimator is not null)
        {
            cashAnimator.Object.Active = true;
            cashAnimator.Restart();
            cashText?.Text = $"{value}";
        }
    }
}
