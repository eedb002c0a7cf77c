using static Quellfire.Game.PopupConfirmEnum;

namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    public void ShowPopupConfirm(PopupConfirmEnum reason) => ShowPopupConfirmWithAction(reason, null);

    public void ShowPopupConfirmWithAction(PopupConfirmEnum reason, Action? action) => ShowPopupConfirm("", reason, action, null, null, null);

    public void ShowPopupConfirmWithContentAction(string content, Action? okAction, Action? cancelAction) =>
        ShowPopupConfirm(content, None, okAction, cancelAction, null, null);

    public void ShowPopupOkWithContentAction(string content, Action? okAction) => ShowPopupConfirm(content, SomeError, okAction, null, null, null);

    /// <summary>Either action is told whether the player ticked "ignore".</summary>
    public void ShowPopupConfirmWithContentIsAction(string content, Action<bool>? okAction, Action<bool>? cancelAction) =>
        ShowPopupConfirm(content, None, null, null, okAction, cancelAction);

    public void HidePopupConfirm() => Close<E_LPopupConfirm>();

    /// <summary>Has the popup ask its question for the reason, and bind its buttons. Reasons it has no question for leave it as it is.</summary>
    public void HandlePopupConfirmEnum(
        E_LPopupConfirm layer,
        string content,
        PopupConfirmEnum reason,
        Action? okAction,
        Action? cancelAction,
        Action<bool>? isOkAction,
        Action<bool>? isCancelAction)
    {
        var popup = layer.C_LPopupConfirm.SocketO;
        Action? configure = reason switch
        {
            None when string.IsNullOrEmpty(content) => null,
            None when (okAction ?? cancelAction) is not null => () => popup.UpdateContentAction.Call(content, okAction, cancelAction),
            None when (isOkAction ?? isCancelAction) is not null => () => popup.UpdateContentIsAction.Call(content, isOkAction, isCancelAction),
            SignOut => popup.SignOut.Call,
            MoreGold => popup.MoreGold.Call,
            UpdateGameVersion => () => popup.UpdateGameVersion.Call(okAction),
            LogginFacebook => popup.LogginFB.Call,
            SwithAccount => popup.SwitchAccountPopup.Call,
            LoadOldAccount => () => popup.RequestLoadAccount.Call(ConnectSocialType.Facebook, okAction),
            QuitGame => popup.QuitGame.Call,
            JoinBattle => () => popup.JoinBattle.Call(okAction),
            SwitchAnotherAccount => popup.SwitchAnotherAccountHandler.Call,
            GearShop_Sniper or GearShop_Grenade or GearShop_Rocket or GearShop_Armor or GearShop_Booster =>
                () => popup.ShowArsenalPopup.Call(reason),
            MoreCash => popup.MoreCash.Call,
            ItemLocked => popup.ItemLocked.Call,
            UpgradeWeapon => popup.ShowUpgradeWeapon.Call,
            UpgradeArmor => popup.ShowUpgradeArmor.Call,
            DownloadMetaData => () => popup.DownloadMetaData.Call(okAction),
            NetworkError => () => popup.NetworkError.Call(okAction),
            CashShop => popup.ShowCashPopup.Call,
            ChangeLanguage => () => popup.ShowLanguage.Call(okAction),
            SomeError => () => popup.SomneError.Call(content, okAction),
            LogginGoogle => popup.LogginGG.Call,
            LogginGameCenter => popup.LogginGC.Call,
            LoadOldAccountGG => () => popup.RequestLoadAccount.Call(ConnectSocialType.Google, okAction),
            LoadOldAccountGC => () => popup.RequestLoadAccount.Call(ConnectSocialType.GameCenter, okAction),
            ResetPve => () => popup.ResetPve.Call(okAction),
            _ => null,
        };
        configure?.Invoke();
    }

    /// <summary>
    /// Asks on a new confirm popup, or on the open one when the layer stack refuses another: the one on top where there is one, so that
    /// the question shows where the player looks and not on a popup buried under another screen.
    /// </summary>
    public void ShowPopupConfirm(
        string content,
        PopupConfirmEnum reason,
        Action? okAction,
        Action? cancelAction,
        Action<bool>? isOkAction,
        Action<bool>? isCancelAction)
    {
        if ((Show<E_LPopupConfirm>(LinkConfirm) ?? SocketI.GetCurrentLayer.Call() as E_LPopupConfirm ?? Find<E_LPopupConfirm>()) is { } layer)
        {
            HandlePopupConfirmEnum(layer, content, reason, okAction, cancelAction, isOkAction, isCancelAction);
        }
    }

    private void LinkConfirm(E_LPopupConfirm layer, ScreenLinks links)
    {
        var popup = layer.C_LPopupConfirm.SocketO;
        links.Namesakes(layer.C_LPopupConfirm.SocketI, popup, except: [nameof(popup.Cancel), nameof(popup.ShowLoading)]);

        // A popup closes itself, not the lowest one open: with two open, closing the lower whichever was pressed would leave the
        // pressed one standing and take away a question that the player has not seen answered.
        links.CloseWith(popup, () => Close(layer));
        links.Answer(popup.RequestLogginFB, from: SocketO.LinkFacebook);
        links.Answer(popup.RequesrSwitchAccount, from: SocketO.RequestSwitchAccount);
        links.Answer(popup.LoadOldAccountHandle, from: SocketO.LoadOldAccountFB);
        links.Answer(popup.ChooseAccountHandle, from: SocketO.ChooseAnotherAccount);
        links.Forward(popup.HideTopbar, to: HideTopBar);
        links.Forward(popup.HideMainMenu, to: SocketO.OnHideMainMenu);
        links.Forward(popup.ShowCashShop, to: SocketO.ShowShopCash);
        links.Forward(popup.ShowAccessories, to: SocketO.ShowArsenalAccessoryWithID);
    }
}
