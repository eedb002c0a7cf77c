using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// The result screens of the campaign and the beach head, which lead on to the next stage without passing through the menu.
/// </summary>
public abstract class MissionResultScreen : ResultScreen
{
    /// <summary>The trigger of the totals' flourish.</summary>
    protected static readonly int up = Animator.Hash("up");

    private const float PressGuard = 2;

    public Label? textTotalCash2, textTotalExp;
    public Animator? cashAnim, expAnim;
    public SceneObject? effectStart;

    private float timeClick;

    /// <summary>A failed send is offered again by the battle clock, and the overlay's time-out is the way out.</summary>
    protected override bool IsResultIn => Config.PlayerStats is not { sendSuccess: false };

    protected int getTotalCash { get; private set; }

    /// <summary>The connections of the open download layer, undone when it closes.</summary>
    private readonly Links downloadLinks = new();

    private E_DownloadAssetBundle? E_DownloadAssetBundle;

    /// <summary>Sets out for what follows the stage that was won.</summary>
    protected abstract void GoOn(GameClient session);

    protected override bool CheckRatedApp() => E_UserInfo.C_UserInfo.GetRate();

    /// <summary>The overlay has been up for too long.</summary>
    protected void HideLoadingError() => LoadMenu();

    protected override void OnLoadingMade(C_LLoading? overlay) => overlay?.SocketO.HideThis.AddListener(HideLoadingError);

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
            cashAnim?.SetTrigger(up);
        }
    }

    protected override void ShowX2(float displayScale, int moreCash)
    {
        if (UIBattleMedalManager.Instance is not null)
        {
            SetTotalCash(CountUpDoubled(displayScale, moreCash), effect: true);
        }
    }

    /// <summary>Whether the account level reaches the least level of a range; never without a range.</summary>
    protected static bool CheckLevelLock(RangeConfig? range) => range is not null && Player.AccountLevel >= range.Min;

    /// <summary>The text of a term in the player's language, or nothing when it cannot be looked up.</summary>
    protected static string GetTerm(string? term)
    {
        try
        {
            return term.GetTerm();
        }
        catch (Exception)
        {
            return "";
        }
    }

    /// <summary>The menu scene, at once: no leave step runs.</summary>
    protected static void LoadMenu() => Scenes.Load(SceneNames.Feature);

    /// <summary>Says which level a locked stage needs; its OK goes to the menu.</summary>
    protected void ShowLevelLock(string? nameTerm, int level) =>
        Popups.ShowPopupOkWithContentAction(string.Format(UITextContent.RequiresLevel, GetTerm(nameTerm), level), LoadMenu);

    /// <summary>Runs the next step once the hub client has a bundle on the device, downloading it first when it must.</summary>
    protected static void CheckBundle(string bundle, Action then) => SignalRManager.Instance!.CheckAssetBundle(bundle, then);

    /// <summary>The leave steps; the scene is loaded only when asked.</summary>
    protected IEnumerator DestroyAndLoadScene(string sceneName, bool load) =>
        DestroyAndLoadScene(load ? () => LoadOrMenu(sceneName) : () => { });

    /// <summary>Leaves the battle and loads another map from its bundle. After an error the overlay's time-out leads to the menu.</summary>
    protected IEnumerator LoadBattle(string mapName)
    {
        ShowLoading();
        yield return DestroyAndLoadScene(mapName, load: false);
        var bundles = MVF_AssetBundleManager.Instance;
        bundles?.LoadAssetBundle(mapName.ToLowerInvariant());
        if (bundles?.GetAssetBundle(mapName.ToLowerInvariant()) is not { } bundle)
        {
            Log.Error("Map error 1 " + mapName);
            yield break;
        }

        if (bundle.SceneNames is [var scene, ..])
        {
            try
            {
                Scenes.Load(scene);
            }
            catch (Exception)
            {
                Log.Error("Map error 2 " + mapName);
            }
        }
    }

    private bool IsGuarded => GameTime.Now - timeClick < PressGuard;

    /// <summary>Whether the energy that the stage needs is there; if not, a popup says how much, and its OK goes to the menu.</summary>
    private bool CheckEnergy()
    {
        if (Player.CheckEnergy(out var needed) || needed == 0)
        {
            return true;
        }

        Popups.ShowPopupOkWithContentAction($"{PopupContent.NeedEnergy} {needed}", LoadMenu);
        return false;
    }

    private void MainMenuClick()
    {
        if (IsGuarded)
        {
            return;
        }

        timeClick = GameTime.Now;
        ShowLoading();
        LogGameEnd();
        StartLeaving(SceneNames.Feature);
    }

    private void RematchClick()
    {
        if (IsGuarded || !CheckEnergy())
        {
            return;
        }

        timeClick = GameTime.Now;
        ShowLoading();
        LogGameEnd();
        StartLeaving(Scenes.Active.Name);
    }

    private void StartLeaving(string sceneName)
    {
        try
        {
            StartRoutine(DestroyAndLoadScene(sceneName, load: true));
        }
        catch (Exception)
        {
            LoadMenu();
        }
    }

    private void NextMatchClick()
    {
        if (IsGuarded || !CheckEnergy())
        {
            return;
        }

        timeClick = GameTime.Now;
        LogGameEnd();

        // What comes next depends on the progress that the result's reply brings: a press before the reply came chose the next
        // level from the progress before this battle, and the level just won was played again.
        StartRoutine(WhenResultIsIn(() => GoOn(GameClient.Instance!)), onError: _ => LoadMenu());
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

    private void ShowDownloadAssetBundle(string assetName, Action? finish) => ShowDownloadAssetBundleStatus(assetName, true, finish);

    private void ShowDownloadAssetBundleStatus(string assetName, bool status, Action? finish)
    {
        var layer = Popups.GetLayer("E_LDownloadAssetBundle");
        E_DownloadAssetBundle = layer?.Find<E_DownloadAssetBundle>();
        if (layer is null || E_DownloadAssetBundle is null)
        {
            return;
        }

        var download = E_DownloadAssetBundle.DownloadAssetBundle;
        var keeper = E_UserInfo.C_UserInfo;
        downloadLinks.Forward(download.SocketO.ShowLoading, to: ShowLoading);
        downloadLinks.Forward(download.SocketO.HideLoading, to: HideLoading);
        downloadLinks.Forward(download.SocketO.RequestShow_PopupOK, to: Popups.ShowPopupOk);
        downloadLinks.Forward(download.SocketO.SaveFileInfos, to: keeper.SocketO.SaveFileInfos.Call);
        downloadLinks.Forward(download.SocketO.ShowPopupOkWithContentAction, to: ShowPopupOkWithContentAction);
        downloadLinks.Forward(download.SocketO.HideThis, to: HideDownloadAssetBundle);
        downloadLinks.Forward(layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis, to: HideDownloadAssetBundle);
        downloadLinks.Answer(download.SocketI.GetFileInfos, from: keeper.SocketO.GetFileInfos);
        download.SocketO.DownloadAssetStatus.Call(assetName, status, finish);
    }

    private void ShowPopupOkWithContentAction(string text, Action? ok) => Popups.ShowPopupOkWithContentAction(text, ok);

    private void HideDownloadAssetBundle()
    {
        if (E_DownloadAssetBundle is not { } layer)
        {
            return;
        }

        downloadLinks.Undo();
        E_DownloadAssetBundle = null;
        layer.Object.Destroy();
    }
}
