/*
 * Runs the friends screen, which shows friends, requests, the social network's friends and search
 * results in one shared scroll view, and adds, removes or invites players. The layer links the
 * screen's sockets to the sign-in; the screen asks through SocketI and publishes through SocketO.
 * Every tab handler passes through OpenTab, then shows the data already kept or asks for it and
 * lets the reply draw it. The friends' reply and the social leaderboard are stored apart, and the
 * ShowAllFriend without a parameter merges them into AllFriend, so it has to run again when either
 * changes. A routine redraws the open tab as presence changes.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>The layer of the friends screen; it connects the screen to the social network's sign-in.</summary>
public sealed class E_LFriend : E_MVF_UI_Layer
{
    public C_LFriend C_LFriend => Object.Get<C_LFriend>();

    /// <summary>
    /// The screen never calls the sign-in itself. Its GetFriendID goes out over the first link, and
    /// the answers come back over the other two into OnFacebookID and OnFriendID.
    /// </summary>
    public override void SocketLink()
    {
        base.SocketLink();
        var (screen, signIn) = (C_LFriend.SocketO, Object.Get<C_FacebookManager>().SocketO);
        Links.Forward(screen.GetFriendID, to: signIn.GetFriendID);
        Links.Forward(signIn.FacebookID, to: screen.FacebookID);
        Links.Forward(signIn.FriendID, to: screen.FriendID);
    }
}

/// <summary>What the friends screen asks for.</summary>
public sealed class SocketI_LFriend : SocketTable
{
    /// <summary>
    /// Called directly in OnFacebookID, which waits for the reply, because OnFriendID judges by its
    /// return code whether the friends may be shown.
    /// </summary>
    public readonly TED_ReturnMessage<string?, string?, ConnectSocialType, HttpResponse<LinkDeviceToSocialResponseData>>
        LinkDeviceToSocial = new();

    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();

    /// <summary>Nobody answers: the sign-in names the friends by its own event.</summary>
    public readonly TED_ReturnMessage<List<string>> GetFriendID = new();

    /// <summary>
    /// The screen passes null as the request, so whoever answers has to accept that.
    /// </summary>
    public readonly TED_ReturnMessage<GetFriendRequestData?, HttpResponse<GetFriendResponseData>> GetFriend = new();
    public readonly TED_ReturnMessage<AddFriendRequestData, HttpResponse<AddFriendResponseData>> AddFriend = new();
    public readonly TED_ReturnMessage<UnFriendRequestData, HttpResponse<UnFriendResponseData>> UnFriend = new();
    public readonly TED_ReturnMessage<SearchFriendRequestData, HttpResponse<SearchFriendResponseData>> SearchFriend = new();
    public readonly TED_ReturnMessage<List<string>, HttpResponse<GetLeaderboardResponseData>> GetLeaderboardFriend = new();
}

/// <summary>What the friends screen publishes and answers.</summary>
public sealed class SocketO_LFriend : SocketO_Layer
{
    public readonly TED_VoidMessage GetFriendID = new();

    /// <summary>The sign-in gives the player's social id and e-mail address, and then his friends' ids.</summary>
    public readonly TED_CallMessage<string, string> FacebookID = new();

    public readonly TED_CallMessage<List<string>> FriendID = new();
    public readonly TED_VoidMessage<string> ShowPopupOK = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
    /// <summary>
    /// The list replaces the screen's friends as a whole, so it must hold the requests as well as
    /// the accepted friends; the screen does not read the second value.
    /// </summary>
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnFriendChange = new();
    public readonly TED_CallMessage<List<PlayerInfoLeaderboard>, PlayerInfoLeaderboard?> OnSearchFriendChange = new();
    public readonly TED_VoidMessage ShowLobby = new();
    public readonly TED_VoidMessage ShowInviteReward = new();
}

/// <summary>The player's friends and their requests, a search for new ones, and invitations to play as a pair.</summary>
public sealed class C_LFriend : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_LFriend SocketI = new();
    public readonly SocketO_LFriend SocketO = new();

    public required LeaderBoardScrollView scrollView;
    private readonly LeaderBoardScrollViewContext context = new();
    public required TextInput SearchInput;
    public required Button ConnectFacebookBtn, SearchBtn, InviteBtn;
    public required Toggle AllBtn, InGameBtn, FacebookBtn, FriendRequestBtn, AddFriendBtn;

    /// <summary>Offers the social sign-in in place of the list.</summary>
    public required SceneObject FacebookPnl;

    public required SceneObject FriendRequestNtfImg;

    /// <summary>
    /// Zero length means that no social id is known yet. Once set, by the sign-in or by
    /// IsConnectFacebook, it is kept, and OnFacebookID ignores later ids.
    /// </summary>
    private string FacebookID = "";
    private List<string> FriendIDs = [];
    /// <summary>
    /// The friends in all their states, unfiltered. Null until the first answer or change, which is
    /// how ShowFriendsIn knows that it must ask.
    /// </summary>
    private GetFriendResponseData? GetFriendResponseData;
    private SearchFriendResponseData? SearchFriendResponseData;
    /// <summary>
    /// The social network's friends as players. Null until fetched, and IsConnectFacebook fetches
    /// them only while it is null.
    /// </summary>
    private GetLeaderboardResponseData? LeaderboardFriend;
    private GetAccountResponseData? MyPlayerData;
    /// <summary>
    /// Stays null if no link was asked for in this screen, as when the id was already known;
    /// OnFriendID then goes on as after a success.
    /// </summary>
    private HttpResponse<LinkDeviceToSocialResponseData>? LinkDeviceToFacebook;
    /// <summary>
    /// Null means never asked for, an empty list asked for but without friends so far. It is
    /// derived: the merge replaces the whole list, so change its sources and not the list itself.
    /// </summary>
    private List<PlayerInfoLeaderboard>? AllFriend;
    private string myRegion = "None";

    public override void SocketLink()
    {
        SocketO.FacebookID.Register(OnFacebookID);
        SocketO.FriendID.Register(OnFriendID);
        SocketO.OnFriendChange.Register(OnFriendChange);
        SocketO.OnSearchFriendChange.Register(OnSearchFriendChange);
        GameClient.Instance?.OnJoinedBattle.AddListener(OnJoinedRoom);
    }

    /// <summary>
    /// The battle event belongs to the game client and not to this screen, so only the screen's own
    /// listener is taken off it.
    /// </summary>
    public override void SocketUnlink()
    {
        SocketO.FacebookID.UnRegister();
        SocketO.FriendID.UnRegister();
        SocketO.OnFriendChange.UnRegister();
        SocketO.OnSearchFriendChange.UnRegister();
        GameClient.Instance?.OnJoinedBattle.RemoveListener(OnJoinedRoom);
    }

    public override void OnComponentCreate()
    {
        ConnectFacebookBtn.AddListener(ConnectFacebok);
        SearchBtn.AddListener(SearchClicked);
        InviteBtn.AddListener(InviteClicked);
        AllBtn.Changed.AddListener(ShowAllFriend);
        InGameBtn.Changed.AddListener(ShowInGameFriend);
        FacebookBtn.Changed.AddListener(ShowFacebookFriend);
        FriendRequestBtn.Changed.AddListener(ShowFriendRequest);
        AddFriendBtn.Changed.AddListener(ShowSearchFriend);
        // The first tab is opened by hand, since no toggle has changed yet to do it. This also
        // sends the first requests.
        ShowAllFriend(true);
        StartRoutine(UpdateStatus());
    }

    public override void OnComponentDestroy()
    {
        ConnectFacebookBtn.Clicked.RemoveAllListeners();
        SearchBtn.Clicked.RemoveAllListeners();
        InviteBtn.Clicked.RemoveAllListeners();
        AllBtn.Changed.RemoveAllListeners();
        InGameBtn.Changed.RemoveAllListeners();
        FacebookBtn.Changed.RemoveAllListeners();
        FriendRequestBtn.Changed.RemoveAllListeners();
        AddFriendBtn.Changed.RemoveAllListeners();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>
    /// Shows the merged list if there is one. Only the first opening asks the server; later changes
    /// come through OnFriendChange and the replies.
    /// </summary>
    public void ShowAllFriend(bool isOn)
    {
        if (!OpenTab(isOn, searches: false))
        {
            return;
        }

        if (AllFriend is not null)
        {
            ShowFriend(AllFriend, true);
            return;
        }

        // Set before the request goes out, so that turning the tab on again while the answer is
        // under way shows the empty list and does not ask twice.
        AllFriend = [];
        SocketO.ShowLoading.Publish();
        GetFriend();
        // Needs the account that OpenTab has just read, because the player's social id may come
        // from it. With false it fetches the social friends without offering the sign-in panel.
        IsConnectFacebook(false);
    }

    public void ShowInGameFriend(bool isOn)
    {
        if (OpenTab(isOn, searches: false))
        {
            ShowFriendsIn(FriendType.Acept);
        }
    }

    public void ShowFacebookFriend(bool isOn)
    {
        if (OpenTab(isOn, searches: false))
        {
            IsConnectFacebook(true);
        }
    }

    public void ShowFriendRequest(bool isOn)
    {
        if (OpenTab(isOn, searches: false))
        {
            ShowFriendsIn(FriendType.Request);
        }
    }

    public void ShowSearchFriend(bool isOn)
    {
        if (OpenTab(isOn, searches: true))
        {
            SearchFriendResponseData ??= new();
            ShowFriend(SearchFriendResponseData.Friends, true);
        }
    }

    public void ConnectFacebok() => SocketO.GetFriendID.Publish();

    public void SearchClicked()
    {
        // The text is taken at the click, before the call is handed to the future, so typing on
        // does not alter a search under way.
        var request = new SearchFriendRequestData(SearchInput.Text);
        Future.Run(() => SocketI.SearchFriend.Call(request), reply =>
        {
            if (Answered() && reply?.Data is { } data)
            {
                SearchFriendResponseData = data;
                ShowFriend(data.Friends, true);
            }
        }, OnRequestError);
    }

    public void InviteClicked() => SocketO.ShowInviteReward.Publish();

    public void HandleViewProfile(PlayerInfoLeaderboard player, Vector3 position) => SocketO.ShowPopupListButton.Publish(player, position);

    public void HandleAddFriend(AddFriendRequestData request) => AddFriend(request);

    public void HandleUnFriend(UnFriendRequestData request) => UnFriend(request);

    /// <summary>
    /// The request only carries the friend's account id here; nobody is added as a friend.
    /// </summary>
    public void HandleInviteFriend(AddFriendRequestData request) => AddFriendDuo(request);

    public void OnFriendChange(List<PlayerInfoLeaderboard> friends, PlayerInfoLeaderboard? changed)
    {
        if (!this.Exists())
        {
            return;
        }

        (GetFriendResponseData ??= new()).Friends = friends;
        // The merge is queued ahead of the tabs, because ShowAllFriend(true) draws AllFriend as it
        // finds it and would otherwise show the old list. It also brings the request badge up to
        // date when another tab is open.
        TimeManager.ExecuteOnMainThread(ShowAllFriend);
        foreach (var (tab, show) in new (Toggle, Action<bool>)[]
        {
            (AllBtn, ShowAllFriend), (InGameBtn, ShowInGameFriend), (FacebookBtn, ShowFacebookFriend), (FriendRequestBtn, ShowFriendRequest),
        })
        {
            if (tab.IsOn)
            {
                TimeManager.ExecuteOnMainThread(() => show(true));
            }
        }
    }

    public void OnSearchFriendChange(List<PlayerInfoLeaderboard> friends, PlayerInfoLeaderboard? changed)
    {
        (SearchFriendResponseData ??= new()).Friends = friends;
        if (AddFriendBtn.IsOn)
        {
            // The results are read when the queued call runs, so of two quick changes both draws
            // show the newest.
            TimeManager.ExecuteOnMainThread(() => ShowFriend(SearchFriendResponseData.Friends, true));
        }
    }

    public void OnFacebookID(string socialId, string email)
    {
        // A known id, whether from an earlier sign-in, the account or the configuration, needs no
        // second linking.
        if (FacebookID.Length > 0)
        {
            return;
        }

        FacebookID = socialId;
        SocketO.ShowLoading.Publish();
        LinkDeviceToFacebook = SocketI.LinkDeviceToSocial.Call(socialId, email, ConnectSocialType.Facebook);
        SocketO.HideLoading.Publish();
    }

    public void OnFriendID(List<string>? ids)
    {
        FriendIDs = ids ?? [];
        // Relies on the sign-in sending the id before the friends, so the link's result is in by
        // now. A failed link shows no friends; if the social account already belongs to another
        // game account, the player is offered that one instead.
        if (LinkDeviceToFacebook is not null && LinkDeviceToFacebook.ReturnCode != ReturnCode.OK)
        {
            if (LinkDeviceToFacebook.ReturnCode == ReturnCode.AlreadyLinked)
            {
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.LoadOldAccount);
            }

            return;
        }

        ShowFacebookFriend(true);
    }

    /// <summary>The player has entered a battle room.</summary>
    public void OnJoinedRoom(bool newRoom) => SocketO.HideThis.Publish();

    /// <summary>Reads the account, shows the search only on its own tab, and says whether the tab has just been turned on.</summary>
    private bool OpenTab(bool isOn, bool searches)
    {
        if (!isOn)
        {
            return false;
        }

        // Comes before the tab's own work, since the social id and the checks of a pair invitation
        // are taken from the account.
        InitAccountInfo();
        SearchInput.Object.Active = SearchBtn.Object.Active = searches;
        return true;
    }

    private void InitAccountInfo()
    {
        try
        {
            // The account is read once and then kept. A reply without data leaves it null, so the
            // next tab asks again.
            if (MyPlayerData is null && SocketI.GetAccount.Call()?.Data is { } data)
            {
                MyPlayerData = data;
                myRegion = data.AccountInfo?.Region ?? myRegion;
            }
        }
        catch (Exception)
        {
            // The tabs list the players without the account; the next tab reads it again.
        }
    }

    private void ShowFriendsIn(FriendType state)
    {
        if (GetFriendResponseData is null)
        {
            SocketO.ShowLoading.Publish();
            GetFriend();
        }
        else
        {
            // FindAll makes a new list, so the sorting in ShowFriend leaves the order of the
            // stored friends alone.
            ShowFriend(GetFriendResponseData.Friends?.FindAll(friend => friend.State == state), true);
        }
    }

    private void GetFriend() => Future.Run(() => SocketI.GetFriend.Call(null), reply =>
    {
        if (Answered() && reply?.Data is { } data)
        {
            GetFriendResponseData = data;
            TimeManager.ExecuteOnMainThread(ShowAllFriend);
        }
    }, OnRequestError);

    private void GetLeaderboarFriend(bool showAllFriend) => Future.Run(() => SocketI.GetLeaderboardFriend.Call(FriendIDs), reply =>
    {
        if (Answered() && reply?.Data is { } data)
        {
            LeaderboardFriend = data;
            if (!showAllFriend)
            {
                ShowFriend(data.Leaderboards, true);
            }

            // Adds the new players to AllFriend. If the All tab is on, this also draws the merged
            // list over the social one shown above; on another tab it draws nothing.
            TimeManager.ExecuteOnMainThread(ShowAllFriend);
        }
    }, OnRequestError);

    /// <summary>Lifts the overlay when an answer comes, and says whether the screen is still there to take it.</summary>
    private bool Answered()
    {
        if (!this.Exists())
        {
            return false;
        }

        SocketO.HideLoading.Publish();
        return true;
    }

    /// <summary>
    /// Only lifts the overlay. The data stay as they were, so whatever is still null is asked for
    /// again by the tabs that test it.
    /// </summary>
    private void OnRequestError(Exception error) => Answered();

    /// <summary>The accepted friends and those from the social network, each once, the best ranked first.</summary>
    private void ShowAllFriend()
    {
        if (!this.Exists())
        {
            return;
        }

        var friends = GetFriendResponseData?.Friends;
        // Rebuilt from the sources each time. With friends A (accepted, 1200 points) and B (a
        // request, 1500), and A and C (1900) on the leaderboard, the result is C, A: B only lights
        // the badge, and A is not added twice.
        AllFriend = [.. (friends ?? []).Where(friend => friend.State == FriendType.Acept).DistinctBy(friend => friend.AccountId)];
        if (friends is not null)
        {
            FriendRequestNtfImg.Active = friends.Exists(friend => friend.State == FriendType.Request);
        }

        foreach (var friend in LeaderboardFriend?.Leaderboards ?? [])
        {
            if (AllFriend.Exists(known => known.AccountId == friend.AccountId))
            {
                // Marks the leaderboard's own record, which the Facebook tab shows; the record
                // already in AllFriend keeps its accepted state.
                friend.State = FriendType.Facebook;
            }
            else
            {
                AllFriend.Add(friend);
            }
        }

        AllFriend = [.. AllFriend.OrderByDescending(friend => friend.RankPoint)];
        if (AllBtn.IsOn)
        {
            ShowFriend(AllFriend, true);
        }

        // Presence can only be asked for online, and the first connection of a run is an offline one.
        if (AllFriend.Count > 0 && Realtime.Client.IsOffline)
        {
            GameClient.Instance!.OnlineMode();
        }
    }

    private void ShowFriend(List<PlayerInfoLeaderboard>? Friends, bool updatePosition)
    {
        if (!this.Exists())
        {
            return;
        }

        // IsConnectFacebook may have hidden the list and opened the sign-in panel, so every draw
        // turns both back.
        FacebookPnl.Active = false;
        scrollView.Object.Active = true;
        Friends?.SortByPresence();
        (context.OnViewProfile, context.OnAddFriend, context.OnUnFriend, context.OnInviteFriend) =
            (HandleViewProfile, HandleAddFriend, HandleUnFriend, HandleInviteFriend);
        scrollView.UpdateData(LeaderBoardCellDto.RowsOf(Friends), context);
        // The redraws for presence pass false, or the list would jump to its top each second while
        // the player scrolls.
        if (updatePosition)
        {
            scrollView.UpdateSelection(0);
        }
    }

    /// <summary>
    /// Moves the social list one stage on at each call: without an id it offers the sign-in,
    /// without friends' ids it asks for them, without a leaderboard it fetches that, and then it
    /// shows it. The friends' ids return through OnFriendID, which calls it again by way of
    /// ShowFacebookFriend.
    /// </summary>
    private bool IsConnectFacebook(bool isShow)
    {
        if (FacebookID.Length == 0)
        {
            FacebookID = MyPlayerData?.AccountInfo?.FacebookID is { Length: > 0 } own ? own : Config.GetFacebookID();
        }

        if (FacebookID.Length == 0)
        {
            if (isShow)
            {
                FacebookPnl.Active = true;
            }

            scrollView.Object.Active = false;
            return false;
        }

        if (FriendIDs.Count == 0)
        {
            SocketO.GetFriendID.Publish();
        }
        else if (LeaderboardFriend is null)
        {
            SocketO.ShowLoading.Publish();
            GetLeaderboarFriend(false);
        }
        else if (isShow)
        {
            ShowFriend(LeaderboardFriend.Leaderboards, true);
        }

        return true;
    }

    private void AddFriend(AddFriendRequestData request) => Future.Run(() => SocketI.AddFriend.Call(request), reply =>
    {
        if (Answered() && reply is not null)
        {
            // The other player is told only after the server has answered, so a failed request
            // sends him nothing.
            SignalRManager.Instance!.SendPrivateMessage(request.FriendID ?? "", MessageType.AddFriend, "");
        }
    }, OnFriendshipError);

    private void UnFriend(UnFriendRequestData request) => Future.Run(() => SocketI.UnFriend.Call(request), reply =>
    {
        if (Answered())
        {
            SignalRManager.Instance!.SendPrivateMessage(request.FriendID ?? "", MessageType.UnFriend, "");
        }
    }, OnFriendshipError);

    /// <summary>
    /// Unlike a failed read, a failed change of friendship also closes the screen.
    /// </summary>
    private void OnFriendshipError(Exception error)
    {
        if (Answered())
        {
            SocketO.HideThis.Publish();
        }
    }

    private void AddFriendDuo(AddFriendRequestData request)
    {
        // Ends without a word if pairs are switched off or the player is not in AllFriend, as with
        // a stranger found by the search.
        if (ConfigDataHelper.GetDuoConfig() is not { Enable: true } duo
            || AllFriend?.Find(player => player.AccountId == request.FriendID) is not { } friend)
        {
            return;
        }

        if (friend.Level < duo.LevelRequire)
        {
            SocketO.ShowPopupOK.Publish(string.Format(UITextContent.RequiresLevel, friend.DisplayName, duo.LevelRequire));
            return;
        }

        if (MyPlayerData?.AccountInfo is not { } me)
        {
            return;
        }

        // The limits themselves still pass. With a required level of 10 and a range of 300, a
        // player of level 10 with 1500 points may invite a friend with 1800, but not one with
        // 1801. A range of 0 turns the comparison off, and a missing rank counts as 0 points.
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
            SignalRManager.Instance!.SendPrivateMessage(friend.AccountId ?? "", MessageType.InviteLobby, me.NickName);
        }
    }

    /// <summary>Asks after the friends once a second, and redraws the tabs that show their presence.</summary>
    private IEnumerator UpdateStatus()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            // Asks only with a ready client outside a room and at least one friend. If FindFriends
            // returns false, the rows stay as they are until the next second.
            if (Realtime.Client is { IsReady: true, InRoom: false } rooms && AllFriend is { Count: > 0 } all
                && rooms.FindFriends([.. all.Select(friend => friend.AccountId ?? "")]))
            {
                TimeManager.ExecuteOnMainThread(() =>
                {
                    if (AllBtn.IsOn)
                    {
                        // Reads the field and not the list that was asked about, since a merge may
                        // have replaced it before the queued call runs.
                        ShowFriend(AllFriend, false);
                    }

                    UpdateStatusInGameFriend();
                    if (FacebookBtn.IsOn && LeaderboardFriend is not null)
                    {
                        ShowFriend(LeaderboardFriend.Leaderboards, false);
                    }
                });
            }

            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Draws the same list as ShowFriendsIn does for accepted friends, but sends no request and
    /// keeps the scroll position.
    /// </summary>
    private void UpdateStatusInGameFriend()
    {
        if (InGameBtn.IsOn)
        {
            ShowFriend(GetFriendResponseData?.Friends?.FindAll(friend => friend.State == FriendType.Acept), false);
        }
    }
}
