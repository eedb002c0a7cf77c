/*
 * Handles the popup's account questions: signing out, linking a social account, switching accounts
 * and loading an account that is already linked. Most handlers only fill in the label and text and
 * hand Ask the steps for a confirmation, while Config.action records whether a sign-in or a switch
 * was asked about. Loading an old account uses the second panel instead and ends in
 * HandleLoadOldAccount, which drops the local player state and reloads the menu.
 */
namespace Quellfire.Game;

public sealed partial class C_LPopupConfirm
{
    // What the popup last asked about, kept in Config.action.
    private const int SignInAction = 1;
    private const int SwitchAccountAction = 2;

    public void LoadOldAccountFB() => SocketO.LoadOldAccountHandle.Call();

    public void ChooseAnotherAccountHandle() => SocketO.ChooseAccountHandle.Call();

    private static void ReloadMenu() => Scenes.Load(SceneNames.Feature);

    private static void ForgetSocialLink() => Config.SetFacebookID("", "");

    private static void LeaveRoomService()
    {
        if (Realtime.Client.IsConnected)
        {
            Realtime.Client.Disconnect();
        }
    }

    private void SignOutClick() => Ask(PopupLabel.Alert, "sign_out_confirm".GetTerm());

    private void LogginFacebookClicked()
    {
        Config.action = SignInAction;
        Ask(PopupLabel.FacebookAlert, PopupContent.LinkFacebook, SocketO.RequestLogginFB.Call);
    }

    private void LogginGoogleClicked()
    {
        Config.action = SignInAction;
        Ask(PopupLabel.GoogleAlert, PopupContent.LinkGoogle, () => SocketO.LinkGoogle.Call(false), Hide);
    }

    private void LogginGameCenterClicked()
    {
        Config.action = SignInAction;
        Ask(PopupLabel.GameCenterAlert, PopupContent.LinkGameCenter, () => SocketO.LinkGameCenter.Call(false), Hide);
    }

    private void SwitchAccountClicked()
    {
        Config.action = SwitchAccountAction;
        KeepTextSize();
        // Passes the current label back in, so only the content changes.
        Ask(txt_Label.Text, PopupContent.SwitchAccount, SocketO.RequesrSwitchAccount.Call);
    }

    /// <summary>
    /// Reloading comes last, so the menu loads after the connection and the social link have been
    /// dropped.
    /// </summary>
    private void SwitchAnotherAccount() => Bind(btn_Ok, LeaveRoomService, ForgetSocialLink, ReloadMenu);

    private void LoadOldAccountClicked(ConnectSocialType socialType, Action? action)
    {
        Panel[0].Active = false;
        Panel[1].Active = true;
        // Only Facebook has a stored link to drop when the player declines; for the others Bind
        // gets null in that place.
        Action? forget = socialType == ConnectSocialType.Facebook ? ForgetSocialLink : null;
        Bind(btn_Close, forget, CancelButtonClicked);
        Bind(btn_Cancel2, forget, CancelButtonClicked);
        // Whatever the template has the button do stays.
        if (action is not null)
        {
            // Added ahead of HandleLoadOldAccount, so the caller's step comes before the player
            // record is replaced. It is not covered by the connection check made there.
            btn_LoadAccount.AddListener(action);
        }

        btn_LoadAccount.AddListener(HandleLoadOldAccount);
        KeepTextSize();
        (txt_Label.Text, txt_Content.Text) = socialType switch
        {
            ConnectSocialType.Google => (PopupLabel.GoogleAlert, PopupContent.GoogleLinked),
            ConnectSocialType.GameCenter => (PopupLabel.GameCenterAlert, PopupContent.GameCenterLinked),
            _ => (PopupLabel.FacebookAlert, PopupContent.FacebookLinked),
        };
    }

    private void HandleLoadOldAccount()
    {
        // Checked before anything is cleared, so a player who is offline keeps the current record
        // and only sees the error.
        if (ConfigDataHelper.NoInternet())
        {
            SocketO.ShowPopupOk.Publish(PopupContent.NetworkError);
            return;
        }

        // Published while Config.PlayerData still holds the old record.
        SocketO.ClearAccountData.Publish();
        LeaveRoomService();
        // Replaced before the menu reloads, so that the new scene does not start from the former
        // player's data.
        Config.PlayerData = new();
        Config.IsPlayed = false;
        ReloadMenu();
        AssetsManager.Instance!.ClearAvatar();
    }
}
