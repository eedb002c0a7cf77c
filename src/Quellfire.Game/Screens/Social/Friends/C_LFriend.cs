namespace Quellfire.Game;

/// <summary>The layer of the friends screen.</summary>
public sealed class E_LFriend : E_SocialLayer
{
    public C_LFriend C_LFriend => Object.Get<C_LFriend>();
}

/// <summary>What the friends screen asks for.</summary>
public class SocketI_LFriend : SocketI_Social
{
    /// <summary>Nobody answers: the sign-in names the friends by its own event.</summary>
    public readonly TED_ReturnMessage<List<string>> GetFriendID = new();

    public readonly TED_ReturnMessage<GetFriendRequestData?, HttpResponse<GetFriendResponseData>> GetFriend = new();
    public readonly TED_ReturnMessage<AddFriendRequestData, HttpResponse<AddFriendResponseData>> AddFriend = new();
    public readonly TED_ReturnMessage<UnFriendRequestData, HttpResponse<UnFriendResponseData>> UnFriend = new();
    public readonly TED_ReturnMessage<SearchFriendRequestData, HttpResponse<SearchFriendResponseData>> SearchFriend = new();
}

/// <summary>What the friends screen publishes and answers.</summary>
public sealed class SocketO_LFriend : SocketO_Social
{
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnSearchFriendChange = new();
    public readonly TED_VoidMessage ShowLobby = new();
    public readonly TED_VoidMessage ShowInviteReward = new();
}

/// <summary>The player's friends and their requests, a search for new ones, and invitations to play as a pair.</summary>
public sealed class C_LFriend : SocialScreen
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_LFriend SocketI = new();
    public readonly SocketO_LFriend SocketO = new();

    public required Toggle AllBtn, InGameBtn, FacebookBtn, FriendRequestBtn, AddFriendBtn;
    public required TextInput SearchInput;
    public required Button SearchBtn, ConnectFacebookBtn, InviteBtn;
    public required SceneObject FriendRequestNtfImg;

    /// <summary>Offers the social sign-in in place of the list.</summary>
    public required SceneObject FacebookPnl;

    /// <summary>The note of an empty list, which says what each tab is for.</summary>
    public Label? emptyText;

    /// <summary>Friends and requests in both directions.</summary>
    private List<PlayerInfoLeaderboard>? friends;

    private List<PlayerInfoLeaderboard> found = [];
    private bool searched;
    private List<PlayerInfoLeaderboard> AllFriend = [];

    public override SocketI_Social Inputs => SocketI;
    public override SocketO_Social Outputs => SocketO;

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.OnFriendChange.Register((changed, _) => this.OnMainThread(() => SetFriends(changed)));
        SocketO.OnSearchFriendChange.Register((changed, _) => this.OnMainThread(() => SetFound(changed)));
        Links.Forward(GameClient.Instance?.OnJoinedBattle, to: OnJoinedRoom);
    }

    public override void OnComponentCreate()
    {
        context.OnViewProfile = HandleViewProfile;
        context.OnAddFriend = HandleAddFriend;
        context.OnUnFriend = HandleUnFriend;
        context.OnInviteFriend = HandleInviteFriend;
        ConnectFacebookBtn.Clicked.AddListener(ConnectFacebok);
        InviteBtn.Clicked.AddListener(InviteClicked);
        SearchBtn.Clicked.AddListener(SearchClicked);
        OnChosen(AllBtn, ShowAllFriend);
        OnChosen(InGameBtn, ShowInGameFriend);
        OnChosen(FacebookBtn, ShowFacebookFriend);
        OnChosen(FriendRequestBtn, ShowFriendRequest);
        OnChosen(AddFriendBtn, ShowSearchFriend);

        ShowTab();
        IsConnectFacebook(_ => SetFriends(friends));
        StartRoutine(FriendPresence.Poll(() => AllFriend, UpdateStatus));
    }

    protected override void OnSocialFriendsKnown() => IsConnectFacebook(_ => SetFriends(friends));

    private void ShowAllFriend() => ShowTab();

    private void ShowInGameFriend() => ShowTab();

    private void ShowFacebookFriend() => ShowTab();

    private void ShowFriendRequest() => ShowTab();

    private void ShowSearchFriend() => ShowTab();

    /// <summary>Each tab reads which of them is on, so that one pass serves them all.</summary>
    private void ShowTab()
    {
        SearchInput.Object.Active = SearchBtn.Object.Active = AddFriendBtn.IsOn;
        if (FacebookBtn.IsOn)
        {
            if (!IsConnectFacebook(_ => SetFriends(friends)))
            {
                FacebookPnl.Active = true;
                scrollView.Object.Active = false;
            }
        }
        else if (friends is null && !AddFriendBtn.IsOn)
        {
            Fetch(() => SocketI.GetFriend.Call(null), reply => SetFriends(reply.Friends ?? []));
        }
        else
        {
            Draw(fromTheTop: true);
        }
    }

    /// <summary>
    /// The tab on show draws the list that has come, whichever it is: drawing only the all tab left the in-game and request tabs
    /// empty after their own fetch, with the friends already known.
    /// </summary>
    private void SetFriends(List<PlayerInfoLeaderboard>? all)
    {
        friends = all is null ? null : [.. all];
        AllFriend = FriendPresence.Merge(friends, LeaderboardFriend?.Leaderboards);
        if (friends is not null)
        {
            FriendRequestNtfImg.Active = InState(FriendType.Request).Count > 0;
        }

        Draw(fromTheTop: !AddFriendBtn.IsOn);
        FriendPresence.GoOnlineFor(AllFriend);
    }

    private void SetFound(List<PlayerInfoLeaderboard>? players)
    {
        (found, searched) = ([.. players ?? []], true);
        if (AddFriendBtn.IsOn)
        {
            DrawRows(found, fromTheTop: true);
        }
    }

    private string EmptyNote => AddFriendBtn.IsOn
        ? searched
            ? Catalog.Plain("friend_empty_found", "No player goes by that name. Check the spelling and search again.")
            : Catalog.Plain("friend_empty_search", "Enter a player's name above and press Search.")
        : FriendRequestBtn.IsOn
            ? Catalog.Plain("friend_empty_requests", "No friend requests yet. When someone asks to be your friend, the request shows here.")
            : Catalog.Plain("friend_empty", "No players here yet. Find them by name under Add friend.");

    private List<PlayerInfoLeaderboard> InState(FriendType state) => friends?.FindAll(friend => friend.State == state) ?? [];

    private void Draw(bool fromTheTop)
    {
        var players = AddFriendBtn.IsOn ? found
            : FriendRequestBtn.IsOn ? InState(FriendType.Request)
            : InGameBtn.IsOn ? InState(FriendType.Acept)
            : FacebookBtn.IsOn ? LeaderboardFriend?.Leaderboards
            : AllFriend;
        if (players is not null)
        {
            DrawRows(players, fromTheTop);
        }
    }

    private void DrawRows(List<PlayerInfoLeaderboard> players, bool fromTheTop)
    {
        emptyText?.Text = EmptyNote;
        FacebookPnl.Active = false;
        scrollView.Object.Active = true;
        players.SortByPresence();
        ShowRows(LeaderBoardCellDto.RowsOf(players), fromTheTop);
    }

    /// <summary>The answers of the presence poll reach the lists that show it: the friends, in the game and on the social network.</summary>
    private void UpdateStatus()
    {
        if (AllBtn.IsOn || (FacebookBtn.IsOn && LeaderboardFriend is not null))
        {
            Draw(fromTheTop: false);
        }

        UpdateStatusInGameFriend();
    }

    private void UpdateStatusInGameFriend()
    {
        if (InGameBtn.IsOn)
        {
            Draw(fromTheTop: false);
        }
    }

    /// <summary>The player has entered a battle room.</summary>
    private void OnJoinedRoom(bool newRoom) => SocketO.HideThis.Publish();

    private void InviteClicked() => SocketO.ShowInviteReward.Publish();

    private void HandleViewProfile(PlayerInfoLeaderboard player, Vector3 position) => SocketO.ShowPopupListButton.Publish(player, position);

    private void HandleAddFriend(AddFriendRequestData request) =>
        Change(() => SocketI.AddFriend.Call(request), request.FriendID, MessageType.AddFriend);

    private void HandleUnFriend(UnFriendRequestData request) =>
        Change(() => SocketI.UnFriend.Call(request), request.FriendID, MessageType.UnFriend);

    private void HandleInviteFriend(AddFriendRequestData request) => AddFriendDuo(request);

    private void SearchClicked()
    {
        var request = new SearchFriendRequestData(SearchInput.Text);
        Fetch(() => SocketI.SearchFriend.Call(request), reply =>
        {
            (found, searched) = ([.. reply.Friends ?? []], true);
            DrawRows(found, fromTheTop: true);
        });
    }

    /// <summary>The other player is told only of a change that the server has made.</summary>
    private void Change<T>(Func<HttpResponse<T>?> call, string? friendId, MessageType message) =>
        Request.Send(call, _ => SignalRManager.Instance?.SendPrivateMessage(friendId ?? "", message, ""), onError: SocketO.HideThis.Publish);

    private void AddFriendDuo(AddFriendRequestData request)
    {
        if (ConfigDataHelper.GetDuoConfig() is not { Enable: true } duo
            || AllFriend.Find(player => player.AccountId == request.FriendID) is not { } friend)
        {
            return;
        }

        if (friend.Level < duo.LevelRequire)
        {
            SocketO.ShowPopupOK.Publish(string.Format(UITextContent.RequiresLevel, friend.DisplayName, duo.LevelRequire));
            return;
        }

        if (AccountInfo is not { } me)
        {
            return;
        }

        if (me.Level < duo.LevelRequire)
        {
            SocketO.ShowPopupOK.Publish(string.Format(UITextContent.RequiresLevel, me.NickName, duo.LevelRequire));
        }
        else if (duo.RankpointRange != 0 && Math.Abs((me.Rank?.RankPoint ?? 0) - friend.RankPoint) > duo.RankpointRange)
        {
            SocketO.ShowPopupOK.Publish(string.Format(UITextContent.WarningRankDiff, duo.RankpointRange));
        }
        else
        {
            SignalRManager.Instance?.SendPrivateMessage(friend.AccountId ?? "", MessageType.InviteLobby, me.NickName);
        }
    }
}
