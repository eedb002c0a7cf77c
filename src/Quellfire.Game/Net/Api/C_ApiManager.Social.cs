/*
 * Ties the player's account to a social id and sends invitation requests. LinkSocial subscribes
 * the handlers to the hub. A Google or Game Center request passes through Link, which checks the
 * connection, to InitGoogle or InitGameCenter; these use the id in Config or run a sign-in to
 * obtain one. Both routes end in LinkDeviceToSocialAsync, which sends the request and turns the
 * return code into a token fetch or into main-thread work that updates Config and the popups. The
 * static access token is shared with the rest of the client, and a successful link replaces it.
 */
namespace Quellfire.Game;

// Linking the account to a sign-in, and invitations.
public sealed partial class C_ApiManager
{
    private const string LogoutPage = "http://social.quellfire.invalid/logout";
    /// <summary>
    /// Query percent-escapes this before it joins the sign-out address, so its colon and slashes
    /// travel as %3A and %2F.
    /// </summary>
    private const string LogoutRedirect = "http://social.quellfire.invalid/signed-out";
    private const string SocialClientId = "1145436";

    /// <summary>
    /// Goes out with the token already held, however old, and an unreadable reply throws to the
    /// caller instead of counting as none.
    /// </summary>
    public static HttpResponse<UpdateFirebaseInviteResponData>? CreateInviteFriendFirebaseAsync(UpdateFirebaseInviteRequestData reqData) =>
        Send(Endpoints.CreateInviteFriendFirebase, reqData, refreshToken: false, guarded: false);

    public static HttpResponse<object>? UpdateInviteFriendFirebaseAsync(UpdateFirebaseInviteRequestData reqData) =>
        Send(Endpoints.UpdateInviteFriendFirebase, reqData, refreshToken: false, guarded: false);

    public static HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToSocial(
        string? socialID, string? email, ConnectSocialType connectSocialType)
    {
        // Without a token, one is requested by device id alone, leaving out the social and account
        // ids that the stored-id overload would send. A failed fetch leaves the token empty, and
        // the link request then goes out without an Authorization header.
        if (accessToken.Length == 0)
        {
            accessToken = GetAccessToken(Config.DeviceID, null, null, null, null, isShared: false);
        }

        var reply = Send(
            Endpoints.LinkDeviceToSocial, new(socialID, email, connectSocialType, productName), refreshToken: false, guarded: false);
        // An unreadable reply throws out of Send, so this record is written only for a missing
        // reply or one that was read.
        Record(nameof(LinkDeviceToSocial), reply.IsOk());
        // Runs only for an OK reply with a body. A body without a token empties the stored one,
        // which makes the next refreshing operation fetch another.
        return reply.WhenOk(linked => accessToken = linked.AccessToken ?? "");
    }

    /// <summary>
    /// Opens the social network's sign-out page. The address stays in a browser's history, so it carries no client secret: the page
    /// signs the player out on the client id alone.
    /// </summary>
    public static void logout() => App.OpenLink($"{LogoutPage}?{Query(("client_id", SocialClientId), ("redirect_uri", LogoutRedirect))}");

    // The hub still sends these three, but tokens are fetched on demand and the social network's own sign-in is retired.
    public void OnGetAccessToken()
    {
    }

    public void LinkFacebook()
    {
    }

    public void SwitchAccount()
    {
    }

    public void LinkGoogle(bool autoLink) => Link(nameof(LinkGoogle), () => InitGoogle(autoLink));

    public void LinkGameCenter(bool autoLink) => Link(nameof(LinkGameCenter), () => InitGameCenter(autoLink));

    /// <summary>Blocks for the request, and hands what follows from it to the main thread.</summary>
    /// <param name="autoLink">The player did not ask for the link, and so gets no notice of its success.</param>
    public bool LinkDeviceToSocialAsync(string socialID, string? email, ConnectSocialType connectSocialType, bool autoLink)
    {
        var reply = LinkDeviceToSocial(socialID, email, connectSocialType);
        // A missing reply gives a null code, which matches no case: nothing is stored or shown,
        // and the method still returns true.
        switch (reply?.ReturnCode)
        {
            // Only the token is renewed here, from the stored ids; the link itself is not sent
            // again.
            case ReturnCode.TokenExpired or ReturnCode.NotFound or ReturnCode.TooManyRequests:
                GetAccessToken(isShared: false);
                break;
            case ReturnCode.OK:
                TimeManager.ExecuteOnMainThread(Linked);
                break;
            case ReturnCode.AlreadyLinked:
                TimeManager.ExecuteOnMainThread(OfferOldAccount);
                break;
            case ReturnCode.ReNewSocial:
                TimeManager.ExecuteOnMainThread(KeepAccount);
                break;
        }

        return true;

        // Reads the account id when the queued work runs, not when the reply arrived.
        static void KeepAccount() => Config.SetAccountID(Config.PlayerData.AccountID);

        void Linked()
        {
            if (!autoLink)
            {
                SocketO.ShowPopupNotify.Publish("LINK DEVICE TO SOCIAL SUCCESSFULLY !!!");
            }

            KeepAccount();
            SocketO.LinkSocialSuccess.Publish(connectSocialType, socialID);
            StoreSocialId(connectSocialType, socialID, email);
        }

        void OfferOldAccount()
        {
            KeepAccount();
            // The current account stays in place until the player confirms. Only then do the
            // social id and the account id named by the reply enter Config, where
            // HandleLoadOldAccount relies on them.
            SocketO.ShowPopupConfirmWithAction.Publish(OldAccountPopup(connectSocialType), () =>
            {
                StoreSocialId(connectSocialType, socialID, email);
                Config.SetAccountID(reply.Data?.AccountId);
            });
        }
    }

    /// <summary>Starts the menu afresh, on the account that the stored id now names.</summary>
    public void HandleLoadOldAccount()
    {
        // When offline, the method leaves before anything is cleared, so the current session stays
        // as it was.
        if (!CheckInternet())
        {
            return;
        }

        SocketO.ClearAccountData.Publish();
        Realtime.Client.Disconnect();
        Config.PlayerData = new ExtendedPlayerData();
        Config.IsPlayed = false;
        Scenes.Load(SceneNames.Feature);
        AssetsManager.Instance!.ClearAvatar();
    }

    public void HandleChooseAnotherAccount()
    {
        if (CheckInternet())
        {
            logout();
        }
    }

    /// <summary>
    /// Facebook has no arm of its own and takes the general popup.
    /// </summary>
    private static PopupConfirmEnum OldAccountPopup(ConnectSocialType network) => network switch
    {
        ConnectSocialType.Google => PopupConfirmEnum.LoadOldAccountGG,
        ConnectSocialType.GameCenter => PopupConfirmEnum.LoadOldAccountGC,
        _ => PopupConfirmEnum.LoadOldAccount,
    };

    /// <summary>
    /// Google and Game Center also raise a linked flag. A failed sign-in raises the same flag, so a
    /// value of 1 does not prove that an id is stored.
    /// </summary>
    private static void StoreSocialId(ConnectSocialType network, string socialID, string? email)
    {
        switch (network)
        {
            case ConnectSocialType.Facebook:
                Config.SetFacebookID(socialID, email);
                break;
            case ConnectSocialType.Google:
                Config.SetLinkedGG(1);
                Config.SetGoogleID(socialID, email);
                break;
            case ConnectSocialType.GameCenter:
                Config.SetLinkedGC(1);
                Config.SetGameCenterID(socialID, email);
                break;
        }
    }

    /// <summary>
    /// Called from SocketLink.
    /// </summary>
    private void LinkSocial()
    {
        SocketO.GetAccessToken.Register(OnGetAccessToken);
        SocketO.LinkFacebook.Register(LinkFacebook);
        SocketO.SwitchAccount.Register(SwitchAccount);
        SocketO.LinkGoogle.Register(LinkGoogle);
        SocketO.LinkGameCenter.Register(LinkGameCenter);
        SocketO.LinkDeviceToSocial.Register(LinkDeviceToSocial);
        SocketO.LoadOldAccount.Register(HandleLoadOldAccount);
        SocketO.ChooseAnotherAccount.Register(HandleChooseAnotherAccount);
    }

    /// <summary>
    /// Publishes the network error popup itself when offline, so callers need only stop.
    /// </summary>
    private bool CheckInternet()
    {
        var isOnline = !ConfigDataHelper.NoInternet();
        if (!isOnline)
        {
            SocketO.ShowPopupResult.Publish(PopupContent.NetworkError);
        }

        return isOnline;
    }

    private void Link(string operation, Action signIn)
    {
        var isOnline = CheckInternet();
        // Books only whether the device was online; the outcome of the link request is booked in
        // LinkDeviceToSocial.
        Record(operation, isOnline);
        if (isOnline)
        {
            signIn();
        }
    }

    private void InitGoogle(bool autoLink)
    {
        // A stored id skips the sign-in and sends the link request at once, blocking the calling
        // thread.
        if (!string.IsNullOrEmpty(Config.GoogleID))
        {
            LinkDeviceToSocialAsync(Config.GoogleID, Config.GoogleEmail, ConnectSocialType.Google, autoLink);
            return;
        }

        // Covers only errors thrown while the sign-in is being started. The queued answers run
        // after this block has been left, so their errors do not land here.
        try
        {
            GoogleLogin(autoLink);
        }
        catch (Exception)
        {
            Config.SetLinkedGG(1);
        }
    }

    // The answer waits for the next frame, and for a client that still exists then.
    private void GoogleLogin(bool autoLink)
    {
        const string network = nameof(ConnectSocialType.Google);
        if (Services.SignIn.SignedIn(network) is { } player)
        {
            TimeManager.ExecuteOnMainThread(() =>
            {
                if (this.Exists())
                {
                    AuthenSuccess(player.Id, "", ConnectSocialType.Google, autoLink);
                }
            });
            return;
        }

        Services.SignIn.SignIn(network, profile => TimeManager.ExecuteOnMainThread(() =>
        {
            if (!this.Exists())
            {
                return;
            }

            if (profile is null)
            {
                Config.SetLinkedGG(1);
            }
            else
            {
                AuthenSuccess(profile.Id, "", ConnectSocialType.Google, autoLink);
            }
        }));
    }

    private void InitGameCenter(bool autoLink)
    {
        // Unlike InitGoogle, nothing is caught here: an error from starting the sign-in reaches
        // the caller.
        if (!string.IsNullOrEmpty(Config.GameCenterID))
        {
            LinkDeviceToSocialAsync(Config.GameCenterID, Config.GameCenterEmail, ConnectSocialType.GameCenter, autoLink);
        }
        else
        {
            GameCenterLogin(autoLink);
        }
    }

    // The answer is handled where it is delivered, link request and all.
    private void GameCenterLogin(bool autoLink)
    {
        const string network = nameof(ConnectSocialType.GameCenter);
        if (Services.SignIn.SignedIn(network) is { } player)
        {
            if (player.Id.Length > 0)
            {
                LinkDeviceToSocialAsync(player.Id, "", ConnectSocialType.GameCenter, autoLink);
            }

            return;
        }

        Services.SignIn.SignIn(network, profile =>
        {
            if (profile is null)
            {
                // A failed sign-in raises the flag as for Google, but also fetches a token from
                // the stored ids.
                Config.SetLinkedGC(1);
                GetAccessToken(isShared: false);
            }
            else
            {
                AuthenSuccess(profile.Id, "", ConnectSocialType.GameCenter, autoLink);
            }
        });
    }

    private void AuthenSuccess(string socialID, string? email, ConnectSocialType connectSocialType, bool autoLink)
    {
        // An empty id ends the attempt silently, with no request and no change to Config.
        if (socialID.Length > 0)
        {
            LinkDeviceToSocialAsync(socialID, email, connectSocialType, autoLink);
        }
    }
}
