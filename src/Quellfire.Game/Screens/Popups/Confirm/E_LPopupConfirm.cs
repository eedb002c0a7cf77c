/*
 * Defines the layer that carries the confirm popup and the message tables that its component owns.
 * Linking the layer fetches C_LPopupConfirm from the scene object, and SocketO can then be reached
 * through it. On that table the component registers handlers for messages that ask a question, and
 * publishes others, such as ShowCashShop and ShowArsenal, once the player accepts. Optional
 * actions travel with some questions and are run by the buttons.
 */
namespace Quellfire.Game;

/// <summary>The popup that asks the player a question.</summary>
public sealed class E_LPopupConfirm : E_MVF_UI_Layer
{
    /// <summary>
    /// Holds null until SocketLink has run, so nothing may use it before the layer is linked.
    /// </summary>
    public C_LPopupConfirm C_LPopupConfirm = null!;

    public override void SocketLink() => C_LPopupConfirm = Object.Get<C_LPopupConfirm>();
}

/// <summary>What the confirm popup needs to start a battle.</summary>
public sealed class SocketI_LPopupConfirm : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<MetaFileInfo>> GetFileInfos = new();
}

/// <summary>The questions that the confirm popup can ask, and where their answers lead; <c>Cancel</c> and <c>WarningSwitchAccount</c> reach nobody.</summary>
public sealed class SocketO_LPopupConfirm : SocketO_Layer
{
    public readonly TED_CallMessage QuitGame = new();
    public readonly TED_CallMessage SignOut = new();
    public readonly TED_CallMessage MoreGold = new();
    public readonly TED_CallMessage MoreCash = new();
    public readonly TED_CallMessage LogginFB = new();
    public readonly TED_CallMessage LogginGG = new();
    public readonly TED_CallMessage LogginGC = new();
    public readonly TED_CallMessage SwitchAccountPopup = new();
    public readonly TED_CallMessage SwitchAnotherAccountHandler = new();
    /// <summary>
    /// Called by the default cancel and close steps, after HideThis; a question that rebinds those
    /// buttons bypasses it.
    /// </summary>
    public readonly TED_CallMessage Cancel = new();
    public readonly TED_CallMessage RequesrSwitchAccount = new();
    public readonly TED_CallMessage RequestLogginFB = new();
    public readonly TED_CallMessage<bool> LinkGoogle = new();
    public readonly TED_CallMessage<bool> LinkGameCenter = new();
    public readonly TED_CallMessage<ConnectSocialType, Action?> RequestLoadAccount = new();
    public readonly TED_CallMessage LoadOldAccountHandle = new();
    public readonly TED_CallMessage ChooseAccountHandle = new();
    public readonly TED_CallMessage<Action?> JoinBattle = new();
    public readonly TED_CallMessage ItemLocked = new();
    public readonly TED_VoidMessage ShowSelectMode = new();
    public readonly TED_VoidMessage ShowMatchMaking = new();
    public readonly TED_VoidMessage HideQuest = new();
    public readonly TED_VoidMessage HideTopbar = new();
    public readonly TED_CallMessage WarningSwitchAccount = new();
    public readonly TED_VoidMessage<ShopTab.Tabs, int> ShowCashShop = new();
    public readonly TED_CallMessage<PopupConfirmEnum> ShowArsenalPopup = new();
    public readonly TED_CallMessage ShowUpgradeWeapon = new();
    public readonly TED_CallMessage ShowUpgradeArmor = new();
    public readonly TED_CallMessage<Action?> ShowLanguage = new();
    public readonly TED_CallMessage ShowCashPopup = new();
    public readonly TED_VoidMessage<int> ShowArsenal = new();
    public readonly TED_VoidMessage<int, ArsenalTab> ShowArsenalWithTab = new();
    public readonly TED_VoidMessage<int> ShowAccessories = new();
    public readonly TED_VoidMessage<int> ShowArsenalShieldWithID = new();
    /// <summary>
    /// The action is the retry: OK and close both run it after hiding, while cancel quits the game.
    /// With null they only hide. The next two messages work alike.
    /// </summary>
    public readonly TED_CallMessage<Action?> NetworkError = new();
    public readonly TED_CallMessage<Action?> UpdateGameVersion = new();
    public readonly TED_CallMessage<Action?> DownloadMetaData = new();
    public readonly TED_CallMessage<string, Action?> SomneError = new();
    public readonly TED_CallMessage<Action?> QuitBattle = new();
    /// <summary>
    /// Takes the text, the action for OK, and the action for a refusal, which cancel and close
    /// share.
    /// </summary>
    public readonly TED_CallMessage<string, Action?, Action?> UpdateContentAction = new();
    /// <summary>
    /// The bool handed to either action is the state of toggle_Ignore at the press, true when it is
    /// on.
    /// </summary>
    public readonly TED_CallMessage<string, Action<bool>?, Action<bool>?> UpdateContentIsAction = new();
    public readonly TED_CallMessage Close = new();
    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage ClearAccountData = new();
    /// <summary>
    /// OK runs the action after hiding the popup; the close button only hides it.
    /// </summary>
    public readonly TED_CallMessage<Action?> ResetPve = new();
}
