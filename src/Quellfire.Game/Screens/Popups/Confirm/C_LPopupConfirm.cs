/*
 * Reuses one popup for many questions. SocketLink ties the messages of SocketO to handlers; a
 * handler typically calls Ask, which writes the title and text and binds the OK button, and some
 * also rebind cancel and close. The answer leaves through the bound steps: an action that the
 * caller sent along, a message that opens a shop or arsenal, or App.Quit. The questions share the
 * buttons' listeners, so what one binds stays until it is bound again.
 */
namespace Quellfire.Game;

/// <summary>Asks one question: each of them sets the texts and binds the buttons that it needs.</summary>
public sealed partial class C_LPopupConfirm : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketO_LPopupConfirm SocketO = new();
    public readonly SocketI_LPopupConfirm SocketI = new();

    public required Label txt_Label;
    public required Label txt_Content;
    public required Label txt_Cancel;
    public required Label txt_Ok;
    public required Button btn_Close;
    public required Button btn_Cancel;
    public required Button btn_Cancel2;
    public required Button btn_Ok;
    public required Button btn_LoadAccount;
    /// <summary>Our old-account panel offers only the loading: nothing here wires a choice of another account.</summary>
    public Button? btn_ChooseAccount;
    public required Toggle toggle_Ignore;

    /// <summary>The ordinary buttons, then those that offer an old account.</summary>
    public required SceneObject[] Panel;

    /// <summary>
    /// A message registered here has its UnRegister in SocketUnlink. A new question needs a line in
    /// both, or its handler stays registered after the popup is unlinked.
    /// </summary>
    public override void SocketLink()
    {
        SocketO.QuitGame.Register(QuitGameClick);
        SocketO.SignOut.Register(SignOutClick);
        SocketO.MoreGold.Register(MoreGoldClick);
        SocketO.MoreCash.Register(MoreCashClick);
        SocketO.LogginFB.Register(LogginFacebookClicked);
        SocketO.LogginGG.Register(LogginGoogleClicked);
        SocketO.LogginGC.Register(LogginGameCenterClicked);
        SocketO.SwitchAccountPopup.Register(SwitchAccountClicked);
        SocketO.SwitchAnotherAccountHandler.Register(SwitchAnotherAccount);
        SocketO.RequestLoadAccount.Register(LoadOldAccountClicked);
        SocketO.JoinBattle.Register(JoinBattleClicked);
        SocketO.ItemLocked.Register(ItemLocked);
        SocketO.ShowArsenalPopup.Register(ShowArsenalPopup);
        SocketO.ShowUpgradeWeapon.Register(ShowUpgradeWeaponPopup);
        SocketO.ShowUpgradeArmor.Register(ShowUpgradeArmorPopup);
        SocketO.ShowLanguage.Register(ShowLanguagePopup);
        SocketO.ShowCashPopup.Register(ShowCashPopup);
        SocketO.NetworkError.Register(NetworkError);
        SocketO.UpdateGameVersion.Register(UpdateGameVersion);
        SocketO.DownloadMetaData.Register(DownloadMetaData);
        SocketO.SomneError.Register(SomneError);
        SocketO.QuitBattle.Register(QuitBattle);
        SocketO.ResetPve.Register(ResetPve);
        SocketO.UpdateContentAction.Register(UpdateContentAction);
        SocketO.UpdateContentIsAction.Register(UpdateContentIsAction);
        SocketO.Close.Register(OnClose);
    }

    public override void SocketUnlink()
    {
        SocketO.QuitGame.UnRegister();
        SocketO.SignOut.UnRegister();
        SocketO.MoreGold.UnRegister();
        SocketO.MoreCash.UnRegister();
        SocketO.LogginFB.UnRegister();
        SocketO.LogginGG.UnRegister();
        SocketO.LogginGC.UnRegister();
        SocketO.SwitchAccountPopup.UnRegister();
        SocketO.SwitchAnotherAccountHandler.UnRegister();
        SocketO.RequestLoadAccount.UnRegister();
        SocketO.JoinBattle.UnRegister();
        SocketO.ItemLocked.UnRegister();
        SocketO.ShowArsenalPopup.UnRegister();
        SocketO.ShowUpgradeWeapon.UnRegister();
        SocketO.ShowUpgradeArmor.UnRegister();
        SocketO.ShowLanguage.UnRegister();
        SocketO.ShowCashPopup.UnRegister();
        SocketO.NetworkError.UnRegister();
        SocketO.UpdateGameVersion.UnRegister();
        SocketO.DownloadMetaData.UnRegister();
        SocketO.SomneError.UnRegister();
        SocketO.QuitBattle.UnRegister();
        SocketO.ResetPve.UnRegister();
        SocketO.UpdateContentAction.UnRegister();
        SocketO.UpdateContentIsAction.UnRegister();
        SocketO.Close.UnRegister();
    }

    /// <summary>
    /// These are the default dismissals. They last until a question binds the button anew, since
    /// Bind removes them, and with them the call to SocketO.Cancel.
    /// </summary>
    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CancelButtonClicked);
        btn_Cancel.AddListener(CancelButtonClicked);
    }

    public override void OnComponentDestroy()
    {
        btn_Close.Clicked.RemoveAllListeners();
        btn_Cancel.Clicked.RemoveAllListeners();
        btn_Ok.Clicked.RemoveAllListeners();
        btn_LoadAccount.Clicked.RemoveAllListeners();
        btn_ChooseAccount?.Clicked.RemoveAllListeners();
        SocketO.Dispose();
        SocketI.Dispose();
    }

    /// <summary>Makes a button take these steps and no others.</summary>
    private static void Bind(Button button, params Action?[] steps)
    {
        // Without this clearing, a popup asked twice would run the first question's action as well
        // as the second's.
        button.RemoveAllListeners();
        // OfType drops the nulls, so an optional action can be passed straight through:
        // Bind(btn_Cancel, null, Hide) leaves a button that only hides the popup.
        foreach (var step in steps.OfType<Action>())
        {
            button.AddListener(step);
        }
    }

    /// <summary>
    /// Binds OK alone: cancel and close keep the steps they had, so a question that needs others
    /// binds them itself. OK hides the popup only if Hide is among the steps.
    /// </summary>
    private void Ask(string title, string question, params Action?[] onOk)
    {
        (txt_Label.Text, txt_Content.Text) = (title, question);
        Bind(btn_Ok, onOk);
    }

    private void Hide() => SocketO.HideThis.Publish();

    /// <summary>For the longer questions, which wrap at full size rather than shrink to fit; a reused popup keeps it so.</summary>
    private void KeepTextSize() => txt_Content.MinFontSize = 0;

    /// <summary>
    /// Goes through the close button, so that a close from outside does the same as a press under
    /// the current question: after NetworkError it hides and retries, after ResetPve it only hides.
    /// </summary>
    private void OnClose() => btn_Close.Clicked.Invoke();

    private void CancelButtonClicked()
    {
        Hide();
        SocketO.Cancel.Call();
    }

    /// <summary>
    /// On all three buttons the caller's action runs before Hide, and a null one leaves just the
    /// hiding. Cancel and close now answer through cancelAction, not through SocketO.Cancel.
    /// </summary>
    private void UpdateContentAction(string content, Action? okAction, Action? cancelAction)
    {
        Ask(PopupLabel.PopupAlert, content, okAction, Hide);
        Bind(btn_Cancel, cancelAction, Hide);
        Bind(btn_Close, cancelAction, Hide);
    }

    private void UpdateContentIsAction(string content, Action<bool>? okAction, Action<bool>? cancelAction)
    {
        toggle_Ignore.SetActive(true);
        // The toggle is read inside the lambdas, at the press, so the action gets the player's
        // last choice and not the state at opening.
        UpdateContentAction(content, () => okAction?.Invoke(toggle_Ignore.IsOn), () => cancelAction?.Invoke(toggle_Ignore.IsOn));
    }

    private void QuitGameClick() => Ask(PopupLabel.Alert, PopupContent.QuitGame, App.Quit);

    /// <summary>
    /// There is no Hide here: OK runs the action alone, and with a null action it gets no step.
    /// </summary>
    private void QuitBattle(Action? action) => Ask(PopupLabel.Alert, PopupContent.QuitGameNew, action);

    private void ShowLanguagePopup(Action? action)
    {
        // The action comes before ReloadMenu, so that whatever it changes is in place when the
        // menu is reloaded.
        Ask(PopupLabel.PopupAlert, PopupContent.LanguageChanged, action, ReloadMenu);
        Bind(btn_Cancel, Hide);
        Bind(btn_Close, Hide);
    }

    /// <summary>
    /// Hides first and runs the action second, the reverse of UpdateContentAction, so no hiding
    /// follows what the action shows.
    /// </summary>
    private void ResetPve(Action? action)
    {
        Ask(PopupLabel.PopupAlert, PopupContent.ResetPve, Hide, action);
        // Closing the question is no yes: a dismissal that reset the campaign would wipe the player's progress.
        Bind(btn_Close, Hide);
    }

    private void NetworkError(Action? action) => ButtonAction(PopupContent.NetworkError, action);

    private void UpdateGameVersion(Action? action) => ButtonAction(PopupContent.UpdateVersionError, action);

    private void DownloadMetaData(Action? action) => ButtonAction(PopupContent.DownloadMetaDataError, action);

    /// <summary>
    /// ButtonAction makes cancel the way to quit. With that button switched off, OK and close
    /// remain, and both hide the popup and run the action.
    /// </summary>
    private void SomneError(string content, Action? action)
    {
        btn_Cancel.SetActive(false);
        ButtonAction(content, action);
    }

    /// <summary>For a fault that the game cannot go on after: the player retries or quits.</summary>
    private void ButtonAction(string fault, Action? retry)
    {
        Ask(ButtonContent.Error, fault, Hide, retry);
        (txt_Ok.Text, txt_Cancel.Text) = (ButtonContent.Retry, ButtonContent.QuitGame);
        Bind(btn_Cancel, App.Quit);
        // Closing counts as a retry, since a mere dismissal would leave the player in a game that
        // cannot go on.
        Bind(btn_Close, Hide, retry);
    }

    private void MoreGoldClick() => OfferShop(PopupLabel.ShopAlert, PopupContent.GetMoreGold, ShopTab.Tabs.Gold);

    private void MoreCashClick() => OfferShop(PopupLabel.ShopAlert, PopupContent.GetMoreCash, ShopTab.Tabs.Cash);

    private void ShowCashPopup() => OfferShop(PopupLabel.QuestAlert, PopupContent.GoToCashShop, ShopTab.Tabs.Gold);

    private void OfferShop(string title, string question, ShopTab.Tabs tab) =>
        Ask(title, question, () => SocketO.ShowCashShop.Publish(tab, 0), Hide);

    private void ShowArsenalPopup(PopupConfirmEnum reason)
    {
        // A reason without a case of its own falls to the sniper tab; GearShop_Armor, for one,
        // gives ArsenalTab.Armor.
        var tab = reason switch
        {
            PopupConfirmEnum.GearShop_Grenade => ArsenalTab.Grenade,
            PopupConfirmEnum.GearShop_Rocket => ArsenalTab.Rocket,
            PopupConfirmEnum.GearShop_Armor => ArsenalTab.Armor,
            PopupConfirmEnum.GearShop_Booster => ArsenalTab.Booster,
            _ => ArsenalTab.Sniper,
        };
        // The tab is settled when the question is asked, but Config.ItemID is read at the press,
        // so a change in between goes into the message.
        Ask(PopupLabel.ArsenalAlert, PopupContent.GoToArsenal, () => SocketO.ShowArsenalWithTab.Publish(Config.ItemID, tab), Hide);
    }

    private void ShowUpgradeWeaponPopup() =>
        Ask(PopupLabel.PopupAlert, PopupContent.GoToAccessories, () => SocketO.ShowArsenal.Publish(Config.ItemID), Hide);

    private void ShowUpgradeArmorPopup() =>
        Ask(PopupLabel.PopupAlert, PopupContent.GoToArmor, () => SocketO.ShowArsenalShieldWithID.Publish(Config.ItemID), Hide);
}
