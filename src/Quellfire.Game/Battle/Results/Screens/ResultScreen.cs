using System.Collections;

namespace Quellfire.Game;

/// <summary>What every result screen does: count up the reward, offer to double it, and lead out of the battle.</summary>
public abstract partial class ResultScreen : LinkedComponent
{
    /// <summary>How often a count-up writes its label, and how long it takes.</summary>
    public float TimeStep, TimeShow;

    /// <summary>Work handed over to the next frame.</summary>
    [Transient]
    public readonly Queue<Action> ExecuteOnMainThread;

    // A screen's template has the labels and buttons it needs; the rest are skipped.
    public Label? textTotalCash, textKillCash, textLevelCash, textFarmCash, textSubCash, textExp, textSubExp;
    public Label? textGoldScaleReward, textDoubleReward, textAdmobDoubleReward, textReMatch, textMainMenu;
    public Button? rematchButton, mainmenuButtom, rewardButton, admobButton;

    /// <summary>The busy markers of the doubling by gold and by video.</summary>
    public SceneObject? loadingObj, loadingObj2;

    /// <summary>Shown on the gold offer: the first when it would spend a booster, the second when it costs gold.</summary>
    public Image[] imgDoubleReward = [];

    public required E_UserInfo E_UserInfo;

    /// <summary>The labels that are counting, with the value that the latest count-up of each is heading for.</summary>
    private readonly Dictionary<Label, int> counting = [];

    private SceneObject? loadingLayer;

    protected ResultPopups Popups => field ??= new ResultPopups(this);

    /// <summary>The latest popup of each kind.</summary>
    public E_LPopupOk? E_LPopupOk => Popups.E_LPopupOk;

    public E_LPopupConfirm? E_LPopupConfirm => Popups.E_LPopupConfirm;

    public E_LPopupReward? E_LPopupReward => Popups.E_LPopupReward;

    /// <summary>The level-up popup that is open, on the screens that claim the reward of a level.</summary>
    public E_LPopupLevel? E_LPopupLevelUp => Popups.E_LPopupLevelUp;

    protected ResultScreen() => (TimeStep, TimeShow, ExecuteOnMainThread) = (0.05f, 2, new());

    protected static ExtendedPlayerData Player => Config.PlayerData;
    protected static UIBattleMedalManager Medals => UIBattleMedalManager.Instance!;

    protected virtual int BossCash => BoosterDropManager.Instance?.GetTotalCashReward() ?? 0;
    protected virtual int BossExp => BoosterDropManager.Instance?.GetTotalExpReward() ?? 0;

    /// <summary>The cash before any scale, with what the bosses dropped.</summary>
    protected CashLines Cash => new(Medals.GetCashKill(), Medals.GetCashLevel(), Medals.GetFarmCash() + BossCash, Medals.GetSubCash());

    /// <summary>Brings the screen back after spectating.</summary>
    public void SetActiveTrue() => Object.Active = true;

    /// <summary>Digit groups and at least two digits.</summary>
    protected static string Grouped(int value) => value.ToString("0,0");

    /// <summary>Fills the screen, the first time it is shown.</summary>
    protected abstract void Show();

    /// <summary>How a count-up writes its last value.</summary>
    protected virtual string Final(int value) => Grouped(value);

    protected sealed override void OnStart()
    {
        // The reports of the last kills may still be waiting for their popups; uncounted, they were missing from the reward.
        Medals.CountPending();
        OnFirstShown();
    }

    /// <summary>What the first switch-on of the screen's life does.</summary>
    protected virtual void OnFirstShown() => Show();

    protected override void OnEnable()
    {
        SetUpGoldOffer();
        OnClick(admobButton, AdsButtonClicked);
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

    /// <summary>Listens to a button for as long as the screen is switched on.</summary>
    protected void OnClick(Button? button, Action handler)
    {
        button?.Clicked.AddListener(handler);
        Links.OnUndo(() => button?.Clicked.RemoveListener(handler));
    }

    protected void CountUp(int from, int to, Label? label, Action? finish = null) => StartRoutine(EffectShowPoint(from, to, label, finish));

    /// <summary>The count-up of the reward as first shown.</summary>
    protected IEnumerator EffectShowPointWithScaler(int from, int to, Label? label, bool isScaler = false, bool isX2 = false) =>
        EffectShowPoint(from, to, label);

    protected void CountUp(CashLines from, CashLines to)
    {
        CountUp(from.Kill, to.Kill, textKillCash);
        CountUp(from.Level, to.Level, textLevelCash);
        CountUp(from.Farm, to.Farm, textFarmCash);
        CountUp(from.Other, to.Other, textSubCash);
    }

    protected IEnumerator EffectShowPoint(int from, int to, Label? label, Action? finish = null)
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
            label.Text = Final(to);
        }

        finish?.Invoke();
    }

    protected void FinishCountUps()
    {
        foreach (var (label, value) in counting)
        {
            label.Text = Final(value);
        }

        counting.Clear();
    }

    /// <summary>Claims the reward of a level that the battle has brought, and shows it.</summary>
    protected void LevelUpReward() => LevelUpRewardCall();

    private void LevelUpRewardCall() => Future.Run(C_ApiManager.StaticLevelUpReward, OnLevelUpRewardSuccess, OnLevelUpRewardError);

    private void OnLevelUpRewardSuccess(HttpResponse<LevelUpRewardResponseData>? reply)
    {
        // The notice of a level outlives its claim, and a second claim comes back empty: it opened a level-up popup with nothing
        // in it for a level that had been celebrated already.
        if (this.Exists() && reply?.Data is { QuantityReward.Count: > 0 } level)
        {
            Popups.ShowPopupLevelUp(level.QuantityReward, level.NewLevel);
            C_DataManager.StaticUpdateExpAndLevel(level.NewExp, level.NewLevel);
        }
    }

    private void OnLevelUpRewardError(Exception exception)
    {
    }

    protected void ShowLoading()
    {
        if (!loadingLayer.Exists() && (loadingLayer = Popups.GetLayer("E_LLoading")) is not null)
        {
            OnLoadingMade(loadingLayer.Find<C_LLoading>());
        }

        loadingLayer?.Active = true;
    }

    protected void HideLoading() => loadingLayer?.Active = false;

    /// <summary>What a screen makes of the overlay's own time-out; the overlay is made once.</summary>
    protected virtual void OnLoadingMade(C_LLoading? overlay)
    {
    }
}
