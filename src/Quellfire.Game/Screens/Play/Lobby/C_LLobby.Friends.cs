using System.Collections;

namespace Quellfire.Game;

// The panel of the friends who are online and can be invited.
public sealed partial class C_LLobby
{
    private void LoadFriends()
    {
        GetFriend();
        GetLeaderboarFriend();
    }

    private void GetFriend() => Future.Run(GetFriendCall, OnGetFriendSuccess, OnGetFriendError);

    private HttpResponse<GetFriendResponseData>? GetFriendCall() => SocketI.GetFriend.Call(null);

    private void OnGetFriendSuccess(HttpResponse<GetFriendResponseData>? reply)
    {
        if (this.Exists() && reply?.Data is { } data)
        {
            GetFriendResponseData = data;
            this.OnMainThread(ShowAllFriend);
        }
    }

    private static void OnGetFriendError(Exception error)
    {
    }

    private void GetLeaderboarFriend() =>
        Future.Run(GetLeaderboarFriendCall, OnGetLeaderboardFriendSuccess, OnGetLeaderboardFriendError);

    private HttpResponse<GetLeaderboardResponseData>? GetLeaderboarFriendCall() => SocketI.GetLeaderboardFriend.Call(null!);

    private void OnGetLeaderboardFriendSuccess(HttpResponse<GetLeaderboardResponseData>? reply)
    {
        if (this.Exists() && reply?.Data is { } data)
        {
            LeaderboardFriend = data;
            this.OnMainThread(ShowAllFriend);
        }
    }

    private static void OnGetLeaderboardFriendError(Exception error)
    {
    }

    private void OnFriendChange(List<PlayerInfoLeaderboard> friends, PlayerInfoLeaderboard? changed)
    {
        (GetFriendResponseData ??= new()).Friends = friends;
        this.OnMainThread(ShowAllFriend);
    }

    /// <summary>The accepted friends, then those of the social network that are not among them, each once.</summary>
    private void ShowAllFriend()
    {
        AllFriend = [];
        foreach (var friend in GetFriendResponseData?.Friends ?? [])
        {
            if (friend.State == FriendType.Acept && !IsListed(friend))
            {
                AllFriend.Add(friend);
            }
        }

        foreach (var friend in LeaderboardFriend?.Leaderboards ?? [])
        {
            if (IsListed(friend))
            {
                friend.State = FriendType.Facebook;
            }
            else
            {
                AllFriend.Add(friend);
            }
        }

        // Still on the run's first, offline connection, the room service never gets ready: the status query would wait for ever
        // and the loading overlay would stay over the screen.
        FriendPresence.GoOnlineFor(AllFriend);
        if (AllFriend.Count == 0)
        {
            // No friend, no presence query, and so no answer to lift the overlay raised at creation: a player without friends
            // would wait under the spinner for its whole lifetime every time the lobby opens, with nothing loading.
            SocketO.HideLoading.Publish();
        }

        StartRoutine(FindFriend());

        bool IsListed(PlayerInfoLeaderboard friend) => AllFriend.Exists(known => known.AccountId == friend.AccountId);
    }

    private void ShowFriendList()
    {
        StartRoutine(FindFriendLoop());
        (openButton.Object.Active, listFriendObj.Active) = (false, true);
        ShowFriend();
    }

    private void CloseButtonClicked()
    {
        (openButton.Object.Active, listFriendObj.Active) = (true, false);
        StopAllRoutines();
    }

    private IEnumerator FindFriendLoop()
    {
        while (true)
        {
            yield return FindFriend();
        }
    }

    /// <summary>Asks the room service after the friends; each drawing shows what it answered the time before.</summary>
    private IEnumerator FindFriend()
    {
        yield return Wait.Seconds(1);
        yield return Wait.Until(LobbyExtensions.ConnectedAndReady);
        if (AllFriend.Count > 0 && FindFriends([.. AllFriend.Select(friend => friend.AccountId ?? "")]))
        {
            this.OnMainThread(() =>
            {
                SocketO.HideLoading.Publish();
                ShowFriend();
            });
        }
    }

    private static bool FindFriends(string[] ids) =>
        LobbyExtensions.ConnectedAndReady() && !RoomExtensions.InRoom() && Realtime.Client.FindFriends(ids);

    private void ShowFriend()
    {
        if (!this.Exists())
        {
            return;
        }

        var online = AllFriend.FindAll(friend => IsOnline(friend.AccountId));
        online.SortStable(CompareTo);
        context.OnViewProfile = HandleViewProfile;
        // The row's invite button calls the invitation callback: left unset, the button would invite nobody.
        context.OnAddFriend = context.OnInviteFriend = HandleAddFriend;
        scrollView.UpdateData([.. LeaderBoardCellDto.RowsOf(online).Select(row => row with { IsOnline = false })], context);
    }

    private static bool IsOnline(string? accountId) =>
        GameClient.Instance?.Friends?.FirstOrDefault(friend => friend.UserId == accountId) is { IsOnline: true };

    /// <summary>Free friends first, then those in a battle, then the rest; by name within each.</summary>
    private static int CompareTo(PlayerInfoLeaderboard a, PlayerInfoLeaderboard b)
    {
        if (GameClient.Instance?.Friends is { } friends)
        {
            var order = Rank(a).CompareTo(Rank(b));
            if (order != 0)
            {
                return order;
            }

            int Rank(PlayerInfoLeaderboard player) => friends.FirstOrDefault(friend => friend.UserId == player.AccountId) switch
            {
                { IsOnline: true, IsInRoom: false } => 0,
                { IsInRoom: true } => 1,
                _ => 2,
            };
        }

        return string.Compare(a.DisplayName, b.DisplayName, StringComparison.CurrentCulture);
    }

    private void HandleViewProfile(PlayerInfoLeaderboard record, Vector3 position) => SocketO.ShowPopupListButton.Publish(record, position);

    private void HandleAddFriend(AddFriendRequestData request)
    {
        switch (Hub?.GetModeType())
        {
            case ModeType.TeamDeathMatchPVP:
                AddFriendDuo(request);
                break;
            case ModeType.SoloWithFriend:
                AddFriendSolo(request);
                break;
        }
    }

    private void AddFriendDuo(AddFriendRequestData request)
    {
        if (ConfigDataHelper.GetDuoConfig() is { Enable: true } duo && AllFriend.Find(player => player.AccountId == request.FriendID) is { } friend)
        {
            Party.Invite(friend, MyPlayerData?.AccountInfo, duo, SocketO.ShowPopupOk);
        }
    }

    private void AddFriendSolo(AddFriendRequestData request)
    {
        if (ConfigDataHelper.GetSoloConfig()?.ModeConfig is not { Enable: true } duel
            || (AllFriend.Find(player => player.AccountId == request.FriendID)
                ?? Anonymous.Find(player => player.AccountId == request.FriendID)) is not { } rival)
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
