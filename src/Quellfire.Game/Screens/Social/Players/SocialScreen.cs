namespace Quellfire.Game;

/// <summary>The layer of a screen that lists players; it connects the screen to the social network's sign-in.</summary>
public abstract class E_SocialLayer : E_MVF_UI_Layer
{
    public override void SocketLink()
    {
        base.SocketLink();
        var (screen, signIn) = (Object.Get<SocialScreen>().Outputs, Object.Get<C_FacebookManager>().SocketO);
        Links.Forward(screen.GetFriendID, to: signIn.GetFriendID);
        Links.Forward(signIn.FacebookID, to: screen.FacebookID);
        Links.Forward(signIn.FriendID, to: screen.FriendID);
    }
}

/// <summary>What every screen that lists players asks for.</summary>
public abstract class SocketI_Social : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<List<string>, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardFriend = new();
    public readonly TED_ReturnMessage<string?, string?, ConnectSocialType, HttpResponse<LinkDeviceToSocialResponseData>>
        LinkDeviceToSocial = new();
}

/// <summary>What every screen that lists players publishes and answers.</summary>
public abstract class SocketO_Social : SocketO_Layer
{
    public readonly TED_VoidMessage GetFriendID = new();

    /// <summary>The sign-in gives the player's social id and e-mail address, and then his friends' ids.</summary>
    public readonly TED_CallMessage<string, string> FacebookID = new();

    public readonly TED_CallMessage<List<string>> FriendID = new();
    public readonly TED_VoidMessage<string> ShowPopupOK = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
}

/// <summary>What the friends, chat and leaderboard screens share: the player's account and his social-network friends.</summary>
public abstract class SocialScreen : MVF_UIComponent
{
    public required LeaderBoardScrollView scrollView;

    private HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToFacebook;

    public abstract SocketI_Social Inputs { get; }
    public abstract SocketO_Social Outputs { get; }

    protected LeaderBoardScrollViewContext context { get; } = new();
    protected ScreenRequest Request => new(this, Outputs.ShowLoading, Outputs.HideLoading);
    protected AccountInfo? AccountInfo => field ??= ReadAccount();
    protected string myRegion => AccountInfo?.Region ?? "None";
    protected string FacebookID { get; private set; } = "";
    protected List<string> FriendIDs { get; private set; } = [];
    protected GetLeaderboardResponseData? LeaderboardFriend { get; private set; }

    public override void SocketLink()
    {
        Outputs.FacebookID.Register(OnFacebookID);
        Outputs.FriendID.Register(OnFriendID);
    }

    /// <summary>Whether the player's own social id joins his friends' ids as soon as the sign-in names them.</summary>
    protected virtual bool ListsThePlayerAmongFriends => false;

    /// <summary>The sign-in has named the player's friends.</summary>
    protected abstract void OnSocialFriendsKnown();

    /// <summary>Gets the board of the social friends, asking the sign-in for them first; false when the player has no social id.</summary>
    protected bool IsConnectFacebook(Action<GetLeaderboardResponseData> show)
    {
        FacebookID = new[] { FacebookID, AccountInfo?.FacebookID }.FirstOrDefault(id => !string.IsNullOrEmpty(id))
            ?? Config.GetFacebookID();
        if (FacebookID.Length == 0)
        {
            return false;
        }

        if (FriendIDs.Count == 0)
        {
            ConnectFacebok();
        }
        else if (LeaderboardFriend is null)
        {
            Fetch(() => Inputs.GetLeaderboardFriend.Call(FriendIDs), board => show(LeaderboardFriend = board));
        }
        else
        {
            show(LeaderboardFriend);
        }

        return true;
    }

    protected void ConnectFacebok() => Outputs.GetFriendID.Publish();

    /// <summary>A screen without the account still lists players; it tries again at its next read.</summary>
    private AccountInfo? ReadAccount()
    {
        try
        {
            return Inputs.GetAccount.Call()?.Data?.AccountInfo;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Shows a reply's data whatever its code; without data the screen stays as it is.</summary>
    protected void Fetch<T>(Func<HttpResponse<T>?> call, Action<T> show, bool quietly = false) where T : class =>
        (quietly ? Request.Quietly : Request).Run(call, reply =>
        {
            if (reply?.Data is { } data)
            {
                show(data);
            }
        });

    protected void ShowRows(List<LeaderBoardCellDto> rows, bool fromTheTop)
    {
        scrollView.Object.Active = true;
        scrollView.UpdateData(rows, context);
        if (fromTheTop)
        {
            scrollView.UpdateSelection(0);
        }
    }

    /// <summary>Runs a handler whenever a tab is chosen.</summary>
    protected static void OnChosen(Toggle? tab, Action show) => tab?.Changed.AddListener(isOn =>
    {
        if (isOn)
        {
            show();
        }
    });

    private void OnFacebookID(string socialId, string email)
    {
        if (FacebookID.Length == 0)
        {
            FacebookID = socialId;
            Outputs.ShowLoading.Publish();
            LinkDeviceToFacebook = Inputs.LinkDeviceToSocial.Call(socialId, email, ConnectSocialType.Facebook);
            Outputs.HideLoading.Publish();
        }
    }

    private void OnFriendID(List<string>? ids)
    {
        FriendIDs = [.. ids ?? []];
        if (ListsThePlayerAmongFriends && FacebookID.Length > 0)
        {
            FriendIDs.Add(FacebookID);
        }

        if (LinkDeviceToFacebook is null or { ReturnCode: ReturnCode.OK })
        {
            OnSocialFriendsKnown();
        }
        else if (LinkDeviceToFacebook.ReturnCode == ReturnCode.AlreadyLinked)
        {
            Outputs.ShowPopupConfirm.Publish(PopupConfirmEnum.LoadOldAccount);
        }
    }
}
