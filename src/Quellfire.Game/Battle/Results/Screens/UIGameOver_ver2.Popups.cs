/*
 * Opens and closes the result screen's popups and its loading layer, and takes the player out of
 * the battle. Each popup is a new copy of a template; the field of its kind holds the latest one,
 * and beside it is kept the delegate that was hooked to its close request, so that hiding can
 * unhook that same delegate before destroying the copy. The menu and rematch buttons both end in
 * LeaveFor, which blocks further clicks and starts the routine that waits for the battle's figures
 * to be sent, leaves the battle and loads the next scene.
 */
using System.Collections;

namespace Quellfire.Game;

public sealed partial class UIGameOver_ver2
{
    // What the latest popup of each kind was given to ask for its closing, so that its closing takes it back.
    private Action? okAsked, confirmAsked, rewardAsked;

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
        // The lambda reads the field when it is called, not now, so after a second popup it yields
        // the newer one.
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
        // The same delegate goes on the popup and, where the template has one, on its surrounding
        // layer, so hiding has to remove it from both.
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
        // Missing quantities are written into the caller's own items, and must be there before the
        // list is handed to the popup.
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

    private static void SetRewardQuantity(List<RewardItem> rewards, int amount)
    {
        // A quantity that the server has rolled is what the account was given, so only missing ones are drawn here.
        foreach (var item in rewards.Where(item => item.Quantity == 0))
        {
            // A maximum other than 0 draws from the range; without one, a given amount wins over
            // the minimum. With minimum 5, maximum 0 and amount 0 the item gets 5.
            item.Quantity = item.QuantityMax != 0 ? Rng.Range(item.QuantityMin, item.QuantityMax) : amount != 0 ? amount : item.QuantityMin;
        }
    }

    private void ShowLoading()
    {
        // The layer is only switched off between uses, so a copy is made just when none exists.
        if (!loadingLayer.Exists())
        {
            loadingLayer = GetLayer("E_LLoading");
        }

        loadingLayer?.Active = true;
    }

    private void HideLoading() => loadingLayer?.Active = false;

    private void MainMenuClick() => LeaveFor(SceneNames.Feature);

    private void RematchClick()
    {
        // A failed check that reports 0 energy needed still lets the rematch start.
        if (Player.CheckEnergy(out var needed) || needed == 0)
        {
            LeaveFor(Scenes.Active.Name);
            return;
        }

        ShowPopupOkWithContentAction($"{PopupContent.NeedEnergy} {needed}", () => Scenes.Load(SceneNames.Feature));
    }

    private void SpecClick()
    {
        // Switching the screen off runs OnDisable, which writes the final figures and unhooks the
        // buttons; SetActiveTrue brings it back.
        Object.Active = false;
        SocketO_ShowSpectate.Publish();
    }

    private void LeaveFor(string sceneName)
    {
        ShowLoading();
        QuellfireAnalytics.Instance?.GameEnd(HealthExtensions.IsDead());
        // A second click during the wait would start a second departure.
        mainmenuButtom?.Interactable = false;
        rematchButton?.Interactable = false;
        StartRoutine(DestroyAndLoadScene(sceneName));
    }

    private IEnumerator DestroyAndLoadScene(string sceneName)
    {
        if (Player.IsSoloMode())
        {
            // Marked as sent, the figures no longer match the condition below, so solo play skips
            // the wait.
            Config.PlayerStats?.sendSuccess = true;
        }

        if (Config.PlayerStats is { haveSend: true, sendSuccess: false, sendError: false })
        {
            ShowLoading();
            // Ends on success, on an error, or when the figures are gone, since null does not
            // match the pattern either.
            yield return Wait.Until(() => Config.PlayerStats is not { sendSuccess: false, sendError: false });
            HideLoading();
        }

        yield return GameClient.LeaveBattle();

        // A scene that cannot be loaded gives way to the menu.
        try
        {
            Scenes.Load(sceneName);
        }
        catch (Exception)
        {
            Scenes.Load(SceneNames.Feature);
        }
    }
}
