namespace Quellfire.Game;

// The partners of the private channels: the friends and the strangers met in the chat, and who of them has written unread.
public sealed partial class C_LUIChat
{
    public void OnFriendChange(List<PlayerInfoLeaderboard> friends, PlayerInfoLeaderboard? changed)
    {
        (GetFriendResponseData ??= new()).Friends = friends;
        TimeManager.ExecuteOnMainThread(ShowAllFriend);
    }

    public void OnFacebookID(string socialId, string email)
    {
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
        if (LinkDeviceToFacebook is not null && LinkDeviceToFacebook.ReturnCode != ReturnCode.OK)
        {
            if (LinkDeviceToFacebook.ReturnCode == ReturnCode.AlreadyLinked)
            {
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.LoadOldAccount);
            }

            return;
        }

        GetLeaderboarFriend();
    }

    public void HandleFriendChat(PlayerInfoLeaderboard player, Vector3 position)
    {
        friendId = player.AccountId ?? "";
        rightTitleText.Text = player.DisplayName ?? "";
        MarkRead(friendIds, friendId, isFriend: true);
        ChooseShownList();
        Rebuild();
    }

    public void HandleAnonymousChat(PlayerInfoLeaderboard player, Vector3 position)
    {
        anonymousId = player.AccountId ?? "";
        rightTitleText.Text = player.DisplayName ?? "";
        MarkRead(anonymousIds, anonymousId, isFriend: false);
        ChooseShownList();
        Rebuild();
    }

    private void InitAccountInfo()
    {
        try
        {
            if (AccountInfo is null && SocketI.GetAccount.Call() is { } reply)
            {
                AccountInfo = reply.Data;
                if (reply.Data?.AccountInfo is { } account)
                {
                    // None until the player has chosen one.
                    myRegion = account.Region!;
                }
            }
        }
        catch (Exception)
        {
            // The chat runs without the account; the player's lines then go to no region.
        }
    }

    private bool IsConnectFacebook()
    {
        if (FacebookID.Length == 0)
        {
            FacebookID = AccountInfo?.AccountInfo?.FacebookID is { Length: > 0 } own ? own : Config.GetFacebookID();
        }

        if (FacebookID.Length == 0)
        {
            return false;
        }

        if (FriendIDs.Count == 0)
        {
            SocketO.GetFriendID.Publish();
        }
        else if (LeaderboardFriend is null)
        {
            SocketO.ShowLoading.Publish();
            GetLeaderboarFriend();
        }

        return true;
    }

    private void GetFriend() => Future.Run(() => SocketI.GetFriend.Call(null), reply =>
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
            if (reply?.Data is { } data)
            {
                GetFriendResponseData = data;
                TimeManager.ExecuteOnMainThread(ShowAllFriend);
            }
        }
    }, error => { });

    private void GetLeaderboarFriend() => Future.Run(() => SocketI.GetLeaderboardFriend.Call(FriendIDs), reply =>
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
            if (reply?.Data is { } data)
            {
                LeaderboardFriend = data;
                TimeManager.ExecuteOnMainThread(ShowAllFriend);
            }
        }
    }, error => { });

    private void GetAnonymous()
    {
        List<string> met = [.. SignalRManager.Instance?.GetAnonymousList() ?? []];
        Future.Run(() => SocketI.FindAnonymous.Call(new(met)), players =>
        {
            if (!this.Exists())
            {
                return;
            }

            SocketO.HideLoading.Publish();
            if (players is not null)
            {
                AllAnonymous = players;
                if (Channel == ChatTypes.Stranger)
                {
                    ShowFriend(AllAnonymous, false, true);
                }
            }
        }, error => { });
    }

    /// <summary>The accepted friends and those from the social network, each once, the best ranked first.</summary>
    private void ShowAllFriend()
    {
        AllFriend = [.. (GetFriendResponseData?.Friends ?? []).Where(friend => friend.State == FriendType.Acept).DistinctBy(friend => friend.AccountId)];
        foreach (var friend in LeaderboardFriend?.Leaderboards ?? [])
        {
            if (AllFriend.Exists(known => known.AccountId == friend.AccountId))
            {
                friend.State = FriendType.Facebook;
            }
            else
            {
                AllFriend.Add(friend);
            }
        }

        AllFriend = [.. AllFriend.OrderByDescending(friend => friend.RankPoint)];
        if (Channel == ChatTypes.Friend)
        {
            ShowFriend(AllFriend, true, false);
        }

        // Once for the screen: presence can only be asked for online, and the first connection of a run is an offline one.
        if (!isConnect && AllFriend.Count > 0 && Realtime.Client.IsOffline)
        {
            isConnect = true;
            GameClient.Instance!.OnlineMode();
        }
    }

    private void ShowFriend(List<PlayerInfoLeaderboard>? Friends, bool isFriend, bool updateFirst)
    {
        if (!this.Exists() || !scrollView.Exists())
        {
            return;
        }

        var unread = isFriend ? friendIds : anonymousIds;
        var rows = new List<LeaderBoardCellDto>();
        if (Friends is { Count: > 0 })
        {
            Friends.SortByPresence();
            rows = LeaderBoardCellDto.RowsOf(Friends);
            rows.ForEach(row => row.Ntf = unread.Contains(row.AccountId ?? ""));
            context.OnViewProfile = isFriend ? HandleFriendChat : HandleAnonymousChat;
            var openId = isFriend ? friendId : anonymousId;
            if (openId.Length > 0)
            {
                if (rows.FindIndex(row => row.AccountId == openId) is >= 0 and var open)
                {
                    context.SelectedIndex = open;
                    rightTitleText.Text = rows[open].Name ?? "";
                }
            }
            else
            {
                if (isFriend)
                {
                    friendId = rows[0].AccountId ?? "";
                }
                else
                {
                    anonymousId = rows[0].AccountId ?? "";
                }

                rightTitleText.Text = rows[0].Name ?? "";

                // The row and the messages follow the conversation just opened: the whole channel under one partner's name, with
                // no row lit, would have the player answer someone other than the one whose lines he reads.
                context.SelectedIndex = 0;
                ChooseShownList();
                Rebuild();
            }
        }

        scrollView.UpdateData(rows, context);
        if (updateFirst)
        {
            scrollView.UpdateSelection(0);
        }
    }

    /// <summary>A partner has written; he stays marked until his conversation is opened.</summary>
    private void MarkUnread(List<string> unread, string id, bool isFriend)
    {
        if (!unread.Contains(id))
        {
            unread.Add(id);
        }

        UpdateBadges();
        var partners = isFriend ? AllFriend : AllAnonymous;
        if (partners is not null && !partners.Exists(player => player.AccountId == id))
        {
            (isFriend ? (Action)GetFriend : GetAnonymous)();
        }
        else if (Channel == (isFriend ? ChatTypes.Friend : ChatTypes.Stranger))
        {
            // Only the partners of the channel on show are drawn: the two kinds share one list, and a friend's line while the
            // strangers are shown would put the friends in their place.
            ShowFriend(partners, isFriend, false);
        }
    }

    private void MarkRead(List<string> unread, string id, bool isFriend)
    {
        unread.Remove(id);
        UpdateBadges();
        ShowFriend(isFriend ? AllFriend : AllAnonymous, isFriend, false);
    }

    private void UpdateBadges() => (FriendNtfImg.Active, AnonymousNtfImg.Active) = (friendIds.Count > 0, anonymousIds.Count > 0);
}
