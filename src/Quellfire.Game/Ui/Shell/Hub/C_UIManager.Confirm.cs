using static Quellfire.Game.PopupConfirmEnum;

namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    public void ShowPopupConfirm(PopupConfirmEnum reason) => ShowPopupConfirmWithAction(reason, null);

    public void ShowPopupConfirmWithAction(PopupConfirmEnum reason, Action? action)
    {
        if (ConfirmPopup() is { } popup)
        {
            HandlePopupConfirmEnum(popup, reason, action);
        }
    }

    public void ShowPopupOkWithContentAction(string content, Action? okAction) => ConfirmPopup()?.SomneError.Call(content, okAction);

    public void ShowPopupConfirmWithContentAction(string content, Action? okAction, Action? cancelAction)
    {
        if (ConfirmPopup() is { } popup && !string.IsNullOrEmpty(content) && (okAction ?? cancelAction) is not null)
        {
            popup.UpdateContentAction.Call(content, okAction, cancelAction);
        }
    }

    /// <summary>Either action is told whether the player ticked "ignore".</summary>
    public void ShowPopupConfirmWithContentIsAction(string content, Action<bool>? okAction, Action<bool>? cancelAction)
    {
        if (ConfirmPopup() is { } popup && !string.IsNullOrEmpty(content) && (okAction ?? cancelAction) is not null)
        {
            popup.UpdateContentIsAction.Call(content, okAction, cancelAction);
        }
    }

    public void HidePopupConfirm() => Close<E_LPopupConfirm>();

    private static void HandlePopupConfirmEnum(SocketO_LPopupConfirm popup, PopupConfirmEnum reason, Action? action)
    {
        Action? configure = reason switch
        {
            SignOut => popup.SignOut.Call,
            MoreGold => popup.MoreGold.Call,
            MoreCash => popup.MoreCash.Call,
            CashShop => popup.ShowCashPopup.Call,
            QuitGame => popup.QuitGame.Call,
            ItemLocked => popup.ItemLocked.Call,
            UpgradeWeapon => popup.ShowUpgradeWeapon.Call,
            UpgradeArmor => popup.ShowUpgradeArmor.Call,
            LogginFacebook => popup.LogginFB.Call,
            LogginGoogle => popup.LogginGG.Call,
            LogginGameCenter => popup.LogginGC.Call,
            SwithAccount => popup.SwitchAccountPopup.Call,
            SwitchAnotherAccount => popup.SwitchAnotherAccountHandler.Call,
            LoadOldAccount => () => popup.RequestLoadAccount.Call(ConnectSocialType.Facebook, action),
            LoadOldAccountGG => () => popup.RequestLoadAccount.Call(ConnectSocialType.Google, action),
            LoadOldAccountGC => () => popup.RequestLoadAccount.Call(ConnectSocialType.GameCenter, action),
            JoinBattle => () => popup.JoinBattle.Call(action),
            ChangeLanguage => () => popup.ShowLanguage.Call(action),
            ResetPve => () => popup.ResetPve.Call(action),
            UpdateGameVersion => () => popup.UpdateGameVersion.Call(action),
            DownloadMetaData => () => popup.DownloadMetaData.Call(action),
            NetworkError => () => popup.NetworkError.Call(action),
            SomeError => () => popup.SomneError.Call("", action),
            GearShop_Sniper or GearShop_Grenade or GearShop_Rocket or GearShop_Armor or GearShop_Booster =>
                () => popup.ShowArsenalPopup.Call(reason),
            _ => null,
        };
        configure?.Invoke();
    }

    /// <summary>
    /// A new confirm popup, or the open one when the layer stack refuses another: the one on top where there is one, so that the
    /// question shows where the player looks and not on a popup buried under another screen.
    /// </summary>
    private SocketO_LPopupConfirm? ConfirmPopup()
    {
        var layer = Show<E_LPopupConfirm>(LinkConfirm) ?? SocketI.GetCurrentLayer.Call() as E_LPopupConfirm ?? Find<E_LPopupConfirm>();
        return layer?.C_LPopupConfirm.SocketO;
    }

    private void LinkConfirm(E_LPopupConfirm layer, ScreenLinks links)
    {
        var popup = layer.C_LPopupConfirm.SocketO;
        links.Namesakes(layer.C_LPopupConfirm.SocketI, popup, except: nameof(popup.Cancel));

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
