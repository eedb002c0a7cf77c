namespace Quellfire.Game;

// The panel of the friends who are online and can be invited.
public sealed partial class C_LLobby
{
    public required LeaderBoardScrollView scrollView;
    public required SceneObject listFriendObj;
    public required Button openButton, closeButton;

    private readonly LeaderBoardScrollViewContext context = new();
    private List<PlayerInfoLeaderboard> AllFriend = [];
    private List<PlayerInfoLeaderboard>? friends, LeaderboardFriend;

    private void LoadFriends()
    {
        openButton.Clicked.AddListener(ShowFriendList);
        closeButton.Clicked.AddListener(CloseButtonClicked);
        context.OnViewProfile = SocketO.ShowPopupListButton.Publish;
        context.OnAddFriend = context.OnInviteFriend = HandleAddFriend;
        // The overlay comes down with the friend list: the presence answer never comes for a player without friends, who would
        // be left under it.
        new ScreenRequest(this, SocketO.ShowLoading, SocketO.HideLoading).Run(() => SocketI.GetFriend.Call(null!), reply =>
        {
            friends = reply?.Data?.Friends ?? friends;
            ShowAllFriend();
        });
        new ScreenRequest(this).Run(() => SocketI.GetLeaderboardFriend.Call(null!), reply =>
        {
            LeaderboardFriend = reply?.Data?.Leaderboards;
            ShowAllFriend();
        });
    }

    private void OnFriendChange(List<PlayerInfoLeaderboard> all, PlayerInfoLeaderboard? changed) => this.OnMainThread(() =>
    {
        friends = all;
        ShowAllFriend();
    });

    private void ShowAllFriend()
    {
        AllFriend = FriendPresence.Merge(friends, LeaderboardFriend);
        FriendPresence.GoOnlineFor(AllFriend);
        FindFriendLoop();
    }

    /// <summary>Asks after the friends once, and on for as long as the panel is open.</summary>
    private void FindFriendLoop()
    {
        StopAllRoutines();
        StartRoutine(FriendPresence.Poll(() => AllFriend, () =>
        {
            ShowFriend();
            if (!listFriendObj.Active)
            {
                StopAllRoutines();
            }
        }));
    }

    private void ShowFriendList()
    {
        (openButton.Object.Active, listFriendObj.Active) = (false, true);
        FindFriendLoop();
        ShowFriend();
    }

    private void CloseButtonClicked()
    {
        (openButton.Object.Active, listFriendObj.Active) = (true, false);
        StopAllRoutines();
    }

    private void ShowFriend()
    {
        var online = AllFriend.FindAll(friend => FriendPresence.Of(friend.AccountId) is Presence.Online or Presence.Playing);
        online.SortByPresence();
        scrollView.UpdateData(LeaderBoardCellDto.RowsOf(online), context);
    }

    private void HandleAddFriend(AddFriendRequestData request)
    {
        var friend = AllFriend.Find(player => player.AccountId == request.FriendID);
        switch (Hub?.GetModeType())
        {
            case ModeType.TeamDeathMatchPVP when friend is not null && ConfigDataHelper.GetDuoConfig() is { Enable: true } duo:
                Party.Invite(friend, MyPlayerData?.AccountInfo, duo, SocketO.ShowPopupOk);
                break;
            case ModeType.SoloWithFriend:
                AddFriendSolo(friend ?? Anonymous.Find(player => player.AccountId == request.FriendID));
                break;
        }
    }

    private void AddFriendSolo(PlayerInfoLeaderboard? rival)
    {
        if (rival is null || ConfigDataHelper.GetSoloConfig()?.ModeConfig is not { Enable: true } duel)
        {
            return;
        }

        if (rival.Level < duel.LevelRequire)
        {
            SocketO.ShowPopupOk.Publish(PlayTexts.RequiresLevel(rival.DisplayName, duel.LevelRequire));
        }
        else
        {
            Party.Send(MessageType.RequestSolo, rival, MyPlayerData?.AccountInfo);
        }
    }
}
