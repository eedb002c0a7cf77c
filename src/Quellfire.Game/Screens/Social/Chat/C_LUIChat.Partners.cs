namespace Quellfire.Game;

public sealed partial class C_LUIChat
{
    private readonly Partners friendPartners = new();
    private readonly Partners strangers = new();
    private List<PlayerInfoLeaderboard>? friends;

    /// <summary>The open conversation of each private channel.</summary>
    private string friendId { get => friendPartners.OpenId; set => friendPartners.OpenId = value; }

    private string anonymousId { get => strangers.OpenId; set => strangers.OpenId = value; }

    /// <summary>Who has written without being read, in each private channel; shared with the hub client while the screen is open.</summary>
    private List<string> friendIds { get => friendPartners.Unread; set => friendPartners.Unread = value; }

    private List<string> anonymousIds { get => strangers.Unread; set => strangers.Unread = value; }

    private List<PlayerInfoLeaderboard> AllFriend => friendPartners.Players;

    private List<PlayerInfoLeaderboard> AllAnonymous => strangers.Players;
    private bool isConnect;

    protected override void OnSocialFriendsKnown() => IsConnectFacebook(_ => SetFriends(friends));

    /// <summary>Null for the channels in which everybody listens.</summary>
    private Partners? PartnersOf(int chatType) => chatType switch
    {
        ChatTypes.Friend => friendPartners,
        ChatTypes.Stranger => strangers,
        _ => null,
    };

    private void GetFriend() => Fetch(() => SocketI.GetFriend.Call(new()), reply => SetFriends(reply.Friends), quietly: true);

    private void GetAnonymous()
    {
        List<string> met = [.. SignalRManager.Instance?.GetAnonymousList() ?? []];
        Request.Quietly.Run(() => SocketI.FindAnonymous.Call(new(met)), players =>
        {
            strangers.Players = [.. players ?? AllAnonymous];
            ShowPartners(updateFirst: Channel == ChatTypes.Stranger);
        });
    }

    private void SetFriends(List<PlayerInfoLeaderboard>? all)
    {
        friends = all;
        friendPartners.Players = FriendPresence.Merge(friends, LeaderboardFriend?.Leaderboards);
        ShowPartners(updateFirst: false);
        if (!isConnect && friendPartners.Players.Count > 0 && Realtime.Client.IsOffline)
        {
            // Once for the screen: the session is asked to go online for the friends' presence.
            isConnect = true;
            GameClient.Instance?.OnlineMode();
        }
    }

    private void NoteSender(ChatReceiveInfo line)
    {
        if (PartnersOf(line.chatType) is not { } partners)
        {
            return;
        }

        // The player's own line names its receiver: counted, it would mark as unread a partner who has written nothing.
        if (line.isLeft && !partners.Unread.Contains(line.accountId))
        {
            partners.Unread.Add(line.accountId);
        }

        if (!partners.Players.Exists(player => player.AccountId == line.accountId))
        {
            (partners == strangers ? GetAnonymous : (Action)GetFriend)();
        }

        ShowPartners(updateFirst: false);
    }

    private void HandleFriendChat(PlayerInfoLeaderboard player, Vector3 position) => OpenConversation(friendPartners, player);

    private void HandleAnonymousChat(PlayerInfoLeaderboard player, Vector3 position) => OpenConversation(strangers, player);

    private void OpenConversation(Partners partners, PlayerInfoLeaderboard player)
    {
        partners.OpenId = player.AccountId ?? "";
        ShowPartners(updateFirst: false);
        ChooseShownList();
        Rebuild();
    }

    /// <summary>Draws the partners of the channel on show, whose open conversation counts as read, and updates both badges.</summary>
    private void ShowPartners(bool updateFirst)
    {
        if (PartnersOf(Channel) is { } partners)
        {
            partners.Players.SortByPresence();
            if (partners is { OpenId: "", Players: [var first, ..] })
            {
                partners.OpenId = first.AccountId ?? "";
                ChooseShownList();
                Rebuild();
            }

            context.OnViewProfile = partners == friendPartners ? HandleFriendChat : HandleAnonymousChat;

            // The open conversation is being read: marked unread, it would light the badge for the lines in front of the player.
            partners.Unread.RemoveAll(id => id == partners.OpenId);
            var rows = LeaderBoardCellDto.RowsOf(partners.Players);
            rows.ForEach(row => row.Ntf = partners.Unread.Contains(row.AccountId!));
            context.SelectedIndex = rows.FindIndex(row => row.AccountId == partners.OpenId);
            rightTitleText.Text = rows.ElementAtOrDefault(context.SelectedIndex)?.Name ?? rightTitleText.Text;
            ShowRows(rows, updateFirst);
        }

        (FriendNtfImg.Active, AnonymousNtfImg.Active) = (friendIds.Count > 0, anonymousIds.Count > 0);
    }

    /// <summary>The people one can talk to in a private channel.</summary>
    private sealed class Partners
    {
        public List<PlayerInfoLeaderboard> Players { get; set; } = [];

        /// <summary>The accounts whose lines have not been read; the hub client shares this list while the screen is open.</summary>
        public List<string> Unread { get; set; } = [];

        public string OpenId { get; set; } = "";
    }
}
