namespace Quellfire.Game;

// Linking the account to a sign-in, and invitations.
public sealed partial class C_ApiManager
{
    private const string LogoutPage = "http://social.quellfire.invalid/logout";
    private const string LogoutRedirect = "http://social.quellfire.invalid/signed-out";
    private const string SocialClientId = "1145436";

    public static HttpResponse<UpdateFirebaseInviteResponData>? CreateInviteFriendFirebaseAsync(UpdateFirebaseInviteRequestData reqData) =>
        Send(Endpoints.CreateInviteFriendFirebase, reqData, refreshToken: false, guarded: false);

    public static HttpResponse<object>? UpdateInviteFriendFirebaseAsync(UpdateFirebaseInviteRequestData reqData) =>
        Send(Endpoints.UpdateInviteFriendFirebase, reqData, refreshToken: false, guarded: false);

    public static HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToSocial(
        string? socialID, string? email, ConnectSocialType connectSocialType)
    {
        if (accessToken.Length == 0)
        {
            accessToken = GetAccessToken(Config.DeviceID, null, null, null, null, isShared: false);
        }

        var reply = Send(
            Endpoints.LinkDeviceToSocial, new(socialID, email, connectSocialType, productName), refreshToken: false, guarded: false);
        Record(nameof(LinkDeviceToSocial), reply.IsOk());
        return reply.WhenOk(linked => accessToken = linked.AccessToken ?? "");
    }

    /// <summary>Opens the social network's sign-out page. The address stays in a browser's history, so it holds no secret.</summary>
    public static void logout() => App.OpenLink($"{LogoutPage}?{Query(("client_id", SocialClientId), ("redirect_uri", LogoutRedirect))}");

    public void LinkGoogle(bool autoLink) => Link(nameof(LinkGoogle), () => InitGoogle(autoLink));

    public void LinkGameCenter(bool autoLink) => Link(nameof(LinkGameCenter), () => InitGameCenter(autoLink));

    /// <summary>Blocks for the request, and hands what follows from it to the main thread.</summary>
    /// <param name="autoLink">The player did not ask for the link, and so gets no notice of its success.</param>
    public bool LinkDeviceToSocialAsync(string socialID, string? email, ConnectSocialType connectSocialType, bool autoLink)
    {
        var reply = LinkDeviceToSocial(socialID, email, connectSocialType);
        switch (reply?.ReturnCode)
        {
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
        if (!CheckInternet())
        {
            return;
        }

        SocketO.ClearAccountData.Publish();
        Realtime.Client.Disconnect();
        Config.PlayerData = new ExtendedPlayerData();
        Config.IsPlayed = false;
        Scenes.Load(SceneNames.Feature);
        AssetsManager.Instance?.ClearAvatar();
    }

    public void HandleChooseAnotherAccount()
    {
        if (CheckInternet())
        {
            logout();
        }
    }

    private static PopupConfirmEnum OldAccountPopup(ConnectSocialType network) => network switch
    {
        ConnectSocialType.Google => PopupConfirmEnum.LoadOldAccountGG,
        ConnectSocialType.GameCenter => PopupConfirmEnum.LoadOldAccountGC,
        _ => PopupConfirmEnum.LoadOldAccount,
    };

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

    private void LinkSocial()
    {
        // The hub still sends these three, but tokens are fetched on demand and the social network's own sign-in is retired.
        SocketO.GetAccessToken.Register(() => { });
        SocketO.LinkFacebook.Register(() => { });
        SocketO.SwitchAccount.Register(() => { });
        SocketO.LinkGoogle.Register(LinkGoogle);
        SocketO.LinkGameCenter.Register(LinkGameCenter);
        SocketO.LinkDeviceToSocial.Register(LinkDeviceToSocial);
        SocketO.LoadOldAccount.Register(HandleLoadOldAccount);
        SocketO.ChooseAnotherAccount.Register(HandleChooseAnotherAccount);
    }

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
        Record(operation, isOnline);
        if (isOnline)
        {
            signIn();
        }
    }

    private void InitGoogle(bool autoLink) =>
        SignIn(ConnectSocialType.Google, Config.GoogleID, Config.GoogleEmail, autoLink, refused: () => Config.SetLinkedGG(1));

    private void InitGameCenter(bool autoLink) =>
        SignIn(ConnectSocialType.GameCenter, Config.GameCenterID, Config.GameCenterEmail, autoLink, refused: () =>
        {
            Config.SetLinkedGC(1);
            GetAccessToken(isShared: false);
        });

    private void SignIn(ConnectSocialType network, string? knownId, string? knownEmail, bool autoLink, Action refused)
    {
        if (!string.IsNullOrEmpty(knownId))
        {
            AuthenSuccess(knownId, knownEmail, network, autoLink);
            return;
        }

        Services.SignIn.SignIn(network.ToString(), profile =>
        {
            if (!this.Exists())
            {
                return;
            }

            if (profile is null)
            {
                refused();
            }
            else
            {
                AuthenSuccess(profile.Id, "", network, autoLink);
            }
        });
    }

    private void AuthenSuccess(string socialID, string? email, ConnectSocialType connectSocialType, bool autoLink)
    {
        if (socialID.Length > 0)
        {
            LinkDeviceToSocialAsync(socialID, email, connectSocialType, autoLink);
        }
    }
}
