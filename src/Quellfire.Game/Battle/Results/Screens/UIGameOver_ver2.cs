using System.Collections;

namespace Quellfire.Game;

/// <summary>The result screen of every mode that has none of its own: who won or killed, the player's figures and the reward.</summary>
public sealed partial class UIGameOver_ver2 : LinkedComponent, IDisposable
{
    /// <summary>The tutorial's kills are staged, and so is the damage they took.</summary>
    private const string TutorialDamage = "663";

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

    public Label? textMyName, textKilledBy, textNickName, textRank, textRank2, textKill, textHeadshot;

    /// <summary>The battle score.</summary>
    public Label? textSingleKill;

    /// <summary>The damage dealt.</summary>
    public Label? textDoubleKill;

    public Label? textWallBag, textLongestShot, textReMatch, textMainMenu;

    /// <summary>The labels that are counting, with the value that the latest count-up of each is heading for.</summary>
    private readonly Dictionary<Label, int> counting = [];

    public UIGameOver_ver2() => (TimeStep, TimeShow, ExecuteOnMainThread) = (0.05f, 2, new());

    private static ExtendedPlayerData Player => Config.PlayerData;
    private static UIBattleMedalManager Medals => UIBattleMedalManager.Instance!;
    private static int BossCash => BoosterDropManager.Instance?.GetTotalCashReward() ?? 0;
    private static int BossExp => BoosterDropManager.Instance?.GetTotalExpReward() ?? 0;

    protected override void OnCreate() => E_UserInfo = Object.Get<E_UserInfo>();

    /// <summary>Lets go of whatever the battle wired to the screen's messages.</summary>
    public void Dispose() => Sockets.Release(this);

    /// <summary>Brings the screen back after spectating.</summary>
    public void SetActiveTrue() => Object.Active = true;

    protected override void OnStart()
    {
        // The reports of the last kills may still be waiting for their popups; uncounted, they were missing from the reward.
        Medals.CountPending();
        Show();
        textMainMenu?.Text = ButtonContent.MainMenu;
        textReMatch?.Text = ButtonContent.ReMatch;
        textGoldScaleReward?.Text = string.Format(ButtonContent.ScaleReward, GoldScale);
        textAdmobDoubleReward?.Text = string.Format(ButtonContent.ScaleReward, VideoScale);
        SignalRManager.Instance!.SetRoomReady(false);
    }

    protected override void OnEnable()
    {
        var mode = Player.ModeType;
        rematchButton?.Object.Active =
            mode is not (ModeType.SoloWithFriend or ModeType.TeamDeathMatchPVP or ModeType.Tutorial) && !Player.FirstPlay;
        specButton?.Object.Active = mode == ModeType.TeamDeathMatchPVP && InfoExtensions.GetLocalPlayer().GetShooterId() != -21;

        // Not once the reward is doubled: shown again when spectating brings the screen back, it would have the player watch a
        // video for a second doubling, which the server refuses.
        admobButton?.Object.Active = mode is not (ModeType.SoloWithFriend or ModeType.Tutorial) && !isDoubled;
        rewardButton?.Object.Active = false;
        specButton?.Clicked.AddListener(SpecClick);
        rematchButton?.Clicked.AddListener(RematchClick);
        mainmenuButtom?.Clicked.AddListener(MainMenuClick);
        admobButton?.Clicked.AddListener(AdsButtonClicked);
        SetUpGoldOffer();

        // A partner going down changes nothing here any more.
        Links.Answer(SocketO_RemotePlayerDBNO, from: _ => { });
        AdsAddListener();
    }

    protected override void OnDisable()
    {
        // Spectating ends the count-ups; the screen must not come back with half-counted figures.
        FinishCountUps();
        foreach (var button in (Button?[])[specButton, rematchButton, mainmenuButtom, rewardButton, admobButton])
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

    private void Show()
    {
        textMyName?.Text = InfoExtensions.GetNickName();
        if (Player.IsSoloMode())
        {
            ShowCaption(GetWin());
            textNickName?.Text = "";
        }
        else
        {
            var weapon = PlayerManager.LocalPlayerKilledBy;
            if (string.IsNullOrEmpty(weapon))
            {
                weapon = GetBotNextName();
            }

            ShowCaption(GetKilledBy(out var shooterName, out var isNormalEnemy));
            if (shooterName.Length > 0 || isNormalEnemy)
            {
                textNickName?.Text = shooterName.Length > 0 && isNormalEnemy
                    ? $"{shooterName}<size=30><color=white> {InGameContent.With} </color></size>{weapon}"
                    : weapon;
            }
        }

        textLongestShot?.Text = $"{PlayerManager.MyLongestShot}";
        textRank?.Text = $"#{UILeaderboard.myRank}";
        textRank2?.Text = $"#{UILeaderboard.myRank}";
        textKill?.Text = $"{Medals.GetKill()}";
        textHeadshot?.Text = $"{Medals.GetHeadShot()}";
        textSingleKill?.Text = InfoExtensions.GetLocalPlayer().GetScore().ToString("0,0");
        textDoubleKill?.Text = Player.IsTutorialMode() ? TutorialDamage
            : Config.PlayerStats is { } stats ? stats.OutputDamage.ToString("0,0")
            : "0";
        textWallBag?.Text = $"{Medals.GetWallBagKill()}";

        var s = Medals.GetScale();
        var (kill, level, farm, other) = ((int)(s * Medals.GetCashKill()), (int)(s * Medals.GetCashLevel()),
            (int)(s * (Medals.GetFarmCash() + BossCash)), (int)(s * Medals.GetSubCash()));
        StartRoutine(EffectShowPointWithScaler(0, kill, textKillCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, level, textLevelCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, farm, textFarmCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, other, textSubCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, kill + level + farm + other, textTotalCash, false, false));
        StartRoutine(EffectShowPointWithScaler(0, (int)(s * Medals.GetEXP()), textExp, false, false));
        StartRoutine(EffectShowPointWithScaler(0, (int)(s * Medals.GetSubExp()), textSubExp, false, false));
        StartRoutine(EffectShowPointWithScaler(0, Player.RankPointChange, textRankpoint, false, false));
    }

    private void ShowCaption(string caption)
    {
        textKilledBy?.Object.Active = caption.Length > 0;
        textKilledBy?.Text = caption;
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
        counting[label] = to;
        for (var (current, elapsed) = (from, 0f); elapsed < TimeShow && current < to && label.Exists(); elapsed += TimeStep)
        {
            current += step;
            label.Text = $"{current}";
            yield return Wait.Seconds(TimeStep);

            // Spectating has written the end values already.
            if (!counting.ContainsKey(label))
            {
                yield break;
            }
        }

        if (counting.TryGetValue(label, out var latest) && latest == to)
        {
            counting.Remove(label);
        }

        ticking?.Stop();
        if (label.Exists())
        {
            label.Text = $"{to}";
        }

        finish?.Invoke();
    }

    /// <summary>The count-up of the reward as first shown.</summary>
    private IEnumerator EffectShowPointWithScaler(int from, int to, Label? label, bool isScaler, bool isX2) =>
        EffectShowPoint(from, to, label, null);

    private void FinishCountUps()
    {
        foreach (var (label, value) in counting)
        {
            label.Text = $"{value}";
        }

        counting.Clear();
    }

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

    private static string GetWin() => MatchManager.GetWin() ? InGameContent.Winner : InGameContent.Loser;

    private static string GetBotNextName() =>
        BotManager.BotNamesFromServer is { Length: > 0 } names ? names[Rng.Range(0, names.Length)] : RandomNames.NextDemon();

    private static string GetKilledBy(out string shooterName, out bool isNormalEnemy)
    {
        (shooterName, isNormalEnemy) = ("", true);
        if (InfoExtensions.GetLocalPlayer() is not { } local || local.GetHealth() > 0)
        {
            return InGameContent.KilledBy;
        }

        string caption;
        (caption, isNormalEnemy) = local.GetShooterId() switch
        {
            // Alone in his room a hunter is always the last one standing, which is no win when nothing was shot.
            -21 when Player.ModeType == ModeType.Hunting && Medals.GetKill() == 0 => (InGameContent.Loser, false),
            -21 when !Player.IsPVEMode() => (InGameContent.Win, false),
            -21 => (Player.PvEWin ? string.Format(InGameContent.MissionComplete, KillerNames.StageName(Medals.CampaignStage)) : "", false),
            -10 => (InGameContent.DiedBy, false),
            var id when KillerNames.IsLocalPlayer(id) => (InGameContent.KillMyself, false),
            // Nobody shot a player who gave up or lost by the clock, yet the line named a random bot's name as his killer: a hunt
            // given up read "GRIMADDER62" in large letters. The line names nobody.
            -20 or -30 => ("", false),
            -5 => ("", true),
            var id => (KillerNames.ShotBy(id, out shooterName, out var isSoldier), isSoldier),
        };
        return caption;
    }
}
