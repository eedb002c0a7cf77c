using System.Collections;

namespace Quellfire.Game;

public sealed partial class UIGameOverPVE
{
    // What the latest popup of each kind was given to ask for its closing, so that its closing takes it back.
    private Action? okAsked, confirmAsked, rewardAsked, levelUpAsked;

    /// <summary>A switched-on copy of a screen template, or null when the screen or the template is gone.</summary>
    public SceneObject? GetLayer(string name) => ResultLayers.Instance(this, name, switchOn: true);

    public void ShowPopupOk(string text)
    {
        if (GetLayer("E_LPopupOk") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupOk>();
        E_LPopupOk = layer.Find<E_LPopupOk>();
        popup.SocketO.Content.Set(text);
        popup.SocketO.HideThis.AddListener(okAsked = ResultLayers.AskedToHide(layer, () => E_LPopupOk, HidePopupOk));
    }

    public void HidePopupOk()
    {
        if (E_LPopupOk.Exists())
        {
            E_LPopupOk.C_LPopupOk.SocketO.HideThis.RemoveListener(okAsked);
            E_LPopupOk.Object.Destroy();
        }
    }

    public void ShowPopupConfirm(string text, Action? ok, Action? cancel)
    {
        if (GetLayer("E_LPopupConfirm") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupConfirm>();
        E_LPopupConfirm = layer.Find<E_LPopupConfirm>();
        confirmAsked = ResultLayers.AskedToHide(layer, () => E_LPopupConfirm, HidePopupConfirm);
        popup.SocketO.HideThis.AddListener(confirmAsked);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(confirmAsked);
        popup.SocketO.UpdateContentAction.Call(text, ok, cancel);
    }

    public void HidePopupConfirm()
    {
        if (E_LPopupConfirm.Exists())
        {
            E_LPopupConfirm.C_LPopupConfirm.SocketO.HideThis.RemoveListener(confirmAsked);
            E_LPopupConfirm.Object.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.RemoveListener(confirmAsked);
            E_LPopupConfirm.Object.Destroy();
        }
    }

    /// <summary>The confirm popup without a cancel action.</summary>
    public void ShowPopupOkWithContentAction(string text, Action? ok) => ShowPopupConfirm(text, ok, null);

    /// <summary>The popup is filled before it is switched on.</summary>
    public void ShowPopupRewardWithContent(List<RewardItem> rewards, string text)
    {
        if (ResultLayers.Instance(this, "E_LPopupReward", switchOn: false) is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupReward>();
        E_LPopupReward = layer.Find<E_LPopupReward>();
        SetRewardQuantity(rewards, 0);
        popup.SocketO.SetReward.Set(rewards);
        popup.SocketO.SetContent.Set(text);
        rewardAsked = ResultLayers.AskedToHide(layer, () => E_LPopupReward, HidePopupReward);
        popup.SocketO.HideThis.AddListener(rewardAsked);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(rewardAsked);
        popup.SocketO.AddItemProcess.AddListener(C_DataManager.StaticAddItemProcess);
        layer.Active = true;
    }

    public void HidePopupReward()
    {
        if (E_LPopupReward.Exists())
        {
            var sockets = E_LPopupReward.C_LPopupReward.SocketO;
            sockets.HideThis.RemoveListener(rewardAsked);
            E_LPopupReward.Object.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.RemoveListener(rewardAsked);
            sockets.AddItemProcess.RemoveListener(C_DataManager.StaticAddItemProcess);
            E_LPopupReward.Object.Destroy();
        }
    }

    /// <summary>Claims the reward of a level that the battle has brought, and shows it.</summary>
    private void LevelUpReward()
    {
        Log.Info("LevelUpReward");
        LevelUpRewardCall();
    }

    private void LevelUpRewardCall() => Future.Run(C_ApiManager.StaticLevelUpReward, OnLevelUpRewardSuccess, OnLevelUpRewardError);

    private void OnLevelUpRewardSuccess(HttpResponse<LevelUpRewardResponseData>? reply)
    {
        // The notice of a level outlives its claim, and a second claim comes back empty: it opened a level-up popup with nothing
        // in it for a level that had been celebrated already.
        if (this.Exists() && reply?.Data is { QuantityReward.Count: > 0 } level)
        {
            ShowPopupLevelUp(level.QuantityReward, level.NewLevel);
            C_DataManager.StaticUpdateExpAndLevel(level.NewExp, level.NewLevel);
        }
    }

    private void OnLevelUpRewardError(Exception exception)
    {
    }

    /// <summary>Closing it leads to the reward popup, which books the items.</summary>
    public void ShowPopupLevelUp(List<RewardItem>? rewards, int level)
    {
        if (GetLayer("E_LPopupLevel") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupLevelUp>();
        E_LPopupLevelUp = layer.Find<E_LPopupLevel>();
        popup.SocketO.SetLevel.Set(level);
        popup.SocketO.SetReward.Set(rewards);
        levelUpAsked = ResultLayers.AskedToHide(layer, () => E_LPopupLevelUp, HidePopupLevelUp);
        popup.SocketO.HideThis.AddListener(levelUpAsked);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(levelUpAsked);
        popup.SocketO.AddItemProcess.AddListener(AddItemProcess);
        popup.SocketO.ShowPopupReward.AddListener(ShowPopupReward);
    }

    public void HidePopupLevelUp()
    {
        if (E_LPopupLevelUp.Exists())
        {
            var sockets = E_LPopupLevelUp.C_LPopupLevelUp.SocketO;
            sockets.HideThis.RemoveListener(levelUpAsked);
            E_LPopupLevelUp.Object.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.RemoveListener(levelUpAsked);
            sockets.AddItemProcess.RemoveListener(AddItemProcess);
            sockets.ShowPopupReward.RemoveListener(ShowPopupReward);
            E_LPopupLevelUp.Object.Destroy();
        }
    }

    private static void AddItemProcess(List<RewardItem>? rewards) => C_DataManager.StaticAddItemProcess(rewards);

    private void ShowPopupReward(List<RewardItem>? rewards) => ShowPopupRewardWithContent(rewards!, "");

    private static void SetRewardQuantity(List<RewardItem> rewards, int amount)
    {
        // A quantity that the server has rolled is what the account was given, so only missing ones are drawn here.
        foreach (var item in rewards.Where(item => item.Quantity == 0))
        {
            item.Quantity = item.QuantityMax != 0 ? Rng.Range(item.QuantityMin, item.QuantityMax) : amount != 0 ? amount : item.QuantityMin;
        }
    }

    private void ShowLoading()
    {
        if (!loadingLayer.Exists() && (loadingLayer = GetLayer("E_LLoading")) is not null)
        {
            loadingLayer.Get<C_LLoading>().SocketO.HideThis.AddListener(HideLoadingError);
        }

        loadingLayer?.Active = true;
    }

    private void HideLoading() => loadingLayer?.Active = false;

    /// <summary>The overlay has been up for too long.</summary>
    private void HideLoadingError() => LoadMenu();

    private bool IsGuarded => GameTime.Now - timeClick < PressGuard;

    /// <summary>Whether the energy that the stage needs is there; if not, a popup says how much, and its OK goes to the menu.</summary>
    private bool CheckEnergy()
    {
        if (Player.CheckEnergy(out var needed) || needed == 0)
        {
            return true;
        }

        ShowPopupOkWithContentAction($"{PopupContent.NeedEnergy} {needed}", LoadMenu);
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
        QuellfireAnalytics.Instance?.GameEnd(HealthExtensions.IsDead());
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
        QuellfireAnalytics.Instance?.GameEnd(HealthExtensions.IsDead());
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
        QuellfireAnalytics.Instance?.GameEnd(HealthExtensions.IsDead());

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

    /// <summary>A failed send is offered again by the battle clock, and the overlay's time-out is the way out.</summary>
    private static bool IsResultIn => Config.PlayerStats is not { sendSuccess: false };

    /// <summary>The leave steps; the scene is loaded only when asked.</summary>
    private IEnumerator DestroyAndLoadScene(string sceneName, bool load)
    {
        if (Player.IsSoloMode())
        {
            Config.PlayerStats?.sendSuccess = true;
        }

        if (Config.PlayerStats is { haveSend: true, sendSuccess: false, sendError: false })
        {
            ShowLoading();
            yield return Wait.Until(() => IsResultIn);
            HideLoading();
        }

        yield return GameClient.LeaveBattle();
        if (!load)
        {
            yield break;
        }

        // A scene that cannot be loaded gives way to the menu.
        try
        {
            Scenes.Load(sceneName);
        }
        catch (Exception)
        {
            LoadMenu();
        }
    }

    /// <summary>Leaves the battle and loads another map from its bundle. After an error the overlay's time-out leads to the menu.</summary>
    private IEnumerator LoadBattle(string mapName)
    {
        ShowLoading();
        yield return DestroyAndLoadScene(mapName, load: false);
        var bundles = MVF_AssetBundleManager.Instance!;
        bundles.LoadAssetBundle(mapName.ToLowerInvariant());
        if (bundles.GetAssetBundle(mapName.ToLowerInvariant()) is not { } bundle)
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

    /// <summary>Whether the account level reaches the least level of a range; never without a range.</summary>
    private static bool CheckLevelLock(RangeConfig? range) => range is not null && Player.AccountLevel >= range.Min;

    /// <summary>The text of a term in the player's language, or nothing when it cannot be looked up.</summary>
    private static string GetTerm(string? term)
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
    private static void LoadMenu() => Scenes.Load(SceneNames.Feature);

    /// <summary>Says which level a locked stage needs; its OK goes to the menu.</summary>
    private void ShowLevelLock(string? nameTerm, int level) =>
        ShowPopupOkWithContentAction(string.Format(UITextContent.RequiresLevel, GetTerm(nameTerm), level), LoadMenu);

    /// <summary>Runs the next step once the hub client has a bundle on the device, downloading it first when it must.</summary>
    private static void CheckBundle(string bundle, Action then) => SignalRManager.Instance!.CheckAssetBundle(bundle, then);

    private void ShowDownloadAssetBundle(string assetName, Action? finish) => ShowDownloadAssetBundleStatus(assetName, true, finish);

    private void ShowDownloadAssetBundleStatus(string assetName, bool status, Action? finish)
    {
        var layer = GetLayer("E_LDownloadAssetBundle");
        E_DownloadAssetBundle = layer?.Find<E_DownloadAssetBundle>();
        if (layer is null || E_DownloadAssetBundle is null)
        {
            return;
        }

        var download = E_DownloadAssetBundle.DownloadAssetBundle;
        var keeper = E_UserInfo.C_UserInfo;
        downloadLinks.Forward(download.SocketO.ShowLoading, to: ShowLoading);
        downloadLinks.Forward(download.SocketO.HideLoading, to: HideLoading);
        downloadLinks.Forward(download.SocketO.RequestShow_PopupOK, to: ShowPopupOk);
        downloadLinks.Forward(download.SocketO.SaveFileInfos, to: keeper.SocketO.SaveFileInfos.Call);
        downloadLinks.Forward(download.SocketO.ShowPopupOkWithContentAction, to: ShowPopupOkWithContentAction);
        downloadLinks.Forward(download.SocketO.HideThis, to: HideDownloadAssetBundle);
        downloadLinks.Forward(E_DownloadAssetBundle.C_MVF_UI_Layer.SocketO.HideThis, to: HideDownloadAssetBundle);
        downloadLinks.Answer(download.SocketI.GetFileInfos, from: keeper.SocketO.GetFileInfos);
        download.SocketO.DownloadAssetStatus.Call(assetName, status, finish);
    }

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
