using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// The result screens of the campaign and the beach head, which lead on to the next stage without passing through the menu.
/// </summary>
public abstract class MissionResultScreen : ResultScreen
{
    protected const string Flourish = "up";

    private const float PressGuard = 2;

    public Label? textTotalCash2, textTotalExp;
    public Animator? cashAnim, expAnim;
    public SceneObject? effectStart;

    private float timeClick;

    /// <summary>A failed send is offered again by the battle clock, and the overlay's time-out is the way out.</summary>
    protected override bool IsResultIn => Config.PlayerStats is not { sendSuccess: false };

    protected int getTotalCash { get; private set; }

    /// <summary>Sets out for what follows the stage that was won.</summary>
    protected abstract void GoOn(GameClient session);

    /// <summary>Puts the player record back on the stage that was played, for a rematch.</summary>
    protected abstract void StayOnStage();

    protected override bool CheckRatedApp() => E_UserInfo.C_UserInfo.GetRate();

    protected override void HideLoadingError() => LeaveForMenu();

    protected override void OnEnable()
    {
        OnClick(rematchButton, Player.PvEWin ? NextMatchClick : RematchClick);
        OnClick(mainmenuButtom, MainMenuClick);
        if (SignalRManager.Instance is { } hub)
        {
            Links.Forward(hub.ShowDownloadAssetBundle, to: ShowDownloadAssetBundle);
            Links.Forward(hub.ShowPopupOk, to: Popups.ShowPopupOk);
            Links.Forward(hub.ShowLoading, to: ShowLoading);
            Links.Answer(hub.GetFileInfos, from: E_UserInfo.C_UserInfo.SocketO.GetFileInfos);
        }

        base.OnEnable();
    }

    /// <summary>The reward lines, at once and as earned, and the buttons' captions.</summary>
    protected void ShowReward()
    {
        var cash = Cash with { Farm = Medals.GetFarmCash() };
        SetTotalCash(cash.Total, effect: false);
        ShowPoint(cash.Kill, textKillCash);
        ShowPoint(cash.Level, textLevelCash);
        ShowPoint(cash.Farm, textFarmCash);
        ShowPoint(cash.Other, textSubCash);
        ShowPoint(Medals.GetEXP(), textExp);
        ShowPoint(Medals.GetSubExp(), textSubExp);
        ShowPoint(Medals.GetTotalExp(), textTotalExp);

        textMainMenu?.Text = Player.IsPVEMode && ConfigDataHelper.GetActiveWorlMap() != 0 ? ButtonContent.WorldMap : ButtonContent.MainMenu;
        textReMatch?.Text = Player.PvEWin ? ButtonContent.NextMatch : ButtonContent.ReMatch;
        textGoldScaleReward?.Text = DoublingScales.GoldCaption;
        textAdmobDoubleReward?.Text = DoublingScales.VideoCaption;
    }

    protected static void ShowPoint(int value, Label? label) => label?.Text = Grouped(value);

    protected void SetTotalCash(int value, bool effect)
    {
        getTotalCash = value;
        ShowPoint(value, textTotalCash);
        ShowPoint(value, textTotalCash2);
        if (effect)
        {
            cashAnim?.SetTrigger(Flourish);
        }
    }

    protected override void ShowX2(float displayScale, int moreCash) => SetTotalCash(CountUpDoubled(displayScale, moreCash), effect: true);

    /// <summary>Whether the account may play a stage; if not, a popup names the level and offers the way to the menu.</summary>
    protected bool CheckLevelLock(string? nameTerm, bool requiresLevel, RangeConfig? levels)
    {
        var isOpen = !requiresLevel || levels is null || Player.AccountLevel >= levels.Min;
        if (!isOpen)
        {
            Popups.ShowPopupConfirm(string.Format(UITextContent.RequiresLevel, nameTerm.GetTerm(), levels!.Min), LeaveForMenu);
        }

        return isOpen;
    }

    /// <summary>Fetches the map's bundle if it is another map, then any other bundle the battle needs, and starts it.</summary>
    protected void Play(ModeType mode, string? map, string? otherBundle = null)
    {
        if (map is null || map == Scenes.Active.Name)
        {
            // The press raises no overlay of its own; the leave steps raise it while they wait for the result.
            Fetch(otherBundle, () => StartRoutine(DestroyAndLoadScene(() => LoadOrMenu(Scenes.Active.Name))));
            return;
        }

        Player.ChooseModeAndMap(mode, 0, map);
        Fetch(map.ToLowerInvariant(), () => Fetch(otherBundle, () => LoadBattle(map)));
    }

    private static void Fetch(string? bundle, Action then)
    {
        if (bundle is null || SignalRManager.Instance is not { } hub)
        {
            then();
        }
        else
        {
            hub.CheckAssetBundle(bundle, then);
        }
    }

    private void LoadBattle(string map)
    {
        ShowLoading();
        StartRoutine(DestroyAndLoadScene(() =>
        {
            // After an error the overlay's time-out leads to the menu.
            switch (MVF_AssetBundleManager.Instance?.Open(map.ToLowerInvariant()))
            {
                case null: Log.Error($"Map error 1 {map}"); break;
                case { SceneNames: [var scene, ..] }: Scenes.Load(scene); break;
                default: Log.Error($"Map error 2 {map}"); break;
            }
        }));
    }

    private bool AcceptPress(bool needsEnergy)
    {
        if (GameTime.Now - timeClick < PressGuard || (needsEnergy && !HasEnergy()))
        {
            return false;
        }

        timeClick = GameTime.Now;
        LogGameEnd();
        return true;
    }

    private void MainMenuClick()
    {
        if (AcceptPress(needsEnergy: false))
        {
            Leave(SceneNames.Feature);
        }
    }

    private void RematchClick()
    {
        if (AcceptPress(needsEnergy: true))
        {
            StayOnStage();
            Leave(Scenes.Active.Name);
        }
    }

    private void NextMatchClick()
    {
        if (!AcceptPress(needsEnergy: true) || GameClient.Instance is not { } session)
        {
            return;
        }

        // What comes next depends on the progress that the result's reply brings.
        StartRoutine(WhenResultIsIn(() => GoOn(session)), onError: exception =>
        {
            Log.Error(exception, this);
            LeaveForMenu();
        });
    }

    private IEnumerator WhenResultIsIn(Action then)
    {
        if (Config.PlayerStats is { haveSend: true, sendSuccess: false })
        {
            ShowLoading();
            yield return Wait.Until(() => IsResultIn);
            HideLoading();
        }

        then();
    }

    private void ShowDownloadAssetBundle(string assetName, Action? finish)
    {
        if (Popups.Open<C_DownloadAssetBundle>("E_LDownloadAssetBundle", layer => layer.SocketO) is not { } download)
        {
            return;
        }

        var keeper = E_UserInfo.C_UserInfo;
        download.SocketO.ShowLoading.AddListener(ShowLoading);
        download.SocketO.HideLoading.AddListener(HideLoading);
        download.SocketO.RequestShow_PopupOK.AddListener(Popups.ShowPopupOk);
        download.SocketO.SaveFileInfos.AddListener(keeper.SaveFileInfos);
        download.SocketO.ShowPopupOkWithContentAction.AddListener((text, retry) => Popups.ShowPopupConfirm(text, retry));
        download.SocketI.GetFileInfos.Register(keeper.GetFileInfos);
        download.SocketO.DownloadAssetStatus.Call(assetName, true, finish);
    }
}
