namespace Quellfire.Game;

/// <summary>Offers what the player can do with another one, by how the two stand to each other.</summary>
public sealed partial class C_LPopupListButton : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_LPopupListButton SocketI = new();
    public readonly SocketO_LPopupListButton SocketO = new();

    public required Button CloseButton, AddFriendButton, ProfileButton, PlayWithFriendButton, SoloWithFriendButton, InviteToLobbyButton;
    public required Button ChatButton, UnFriendButton, AceptButton, CancelButton, KickButton;

    /// <summary>Hangs by its upper right corner.</summary>
    public required RectLayout ContentHolder;

    /// <summary>The whole area in which the menu may stand.</summary>
    // Measured, not fixed with the template: the area changes with the window's shape, and a size fixed for one shape would put
    // a menu pressed near an edge of another partly out of the window.
    private Vector2 v2Size => ContentHolder.Parent!.Size;

    private GetAccountResponseData? myPlayerInfo;
    private PlayerInfoLeaderboard? playerInfo;

    /// <summary>Where the chosen friend is, as the room service last said; looked up whenever a friend's menu is drawn.</summary>
    private FriendStatus? friendInfo;

    /// <summary>Whom the menu is for.</summary>
    // The menu hangs over the press, and so over the name it was opened from: without its own, a kick or an unfriend would be
    // offered for a player the menu hides.
    public required Label nameTxt;

    private static SignalRManager? Hub => SignalRManager.Instance;

    private Button[] Buttons =>
    [
        CloseButton, AddFriendButton, ProfileButton, PlayWithFriendButton, SoloWithFriendButton, InviteToLobbyButton, ChatButton,
        UnFriendButton, AceptButton, CancelButton, KickButton,
    ];

    private bool IsMe => playerInfo is not null && myPlayerInfo?.AccountInfo is { } me && playerInfo.AccountId == me.AccountID;

    public override void SocketLink()
    {
        SocketO.Init.Register(Init);
        SocketO.OnFriendChange.Register((_, changed) => TakeNews(changed));
        SocketO.OnSearchFriendChange.Register((_, changed) => TakeNews(changed));
    }

    public override void SocketUnlink()
    {
        SocketO.Init.UnRegister();
        SocketO.OnFriendChange.UnRegister();
        SocketO.OnSearchFriendChange.UnRegister();
    }

    public override void OnComponentCreate()
    {
        // A friend's room that cannot be joined is no reason to join some other room.
        if (GameClient.Instance is { } session)
        {
            Links.Answer(session.ConditionRejoinRoom, from: ConditionRejoinRoom);
        }

        CloseButton.Clicked.AddListener(HandleCloseButtonClick);
        AddFriendButton.Clicked.AddListener(HandleAddFriendButtonClick);
        AceptButton.Clicked.AddListener(HandleAceptButtonClick);
        CancelButton.Clicked.AddListener(HandleCancelButtonClick);
        UnFriendButton.Clicked.AddListener(HandleUnFriendButtonClick);
        ProfileButton.Clicked.AddListener(HandleOtherProfileButtonClick);
        ChatButton.Clicked.AddListener(HandleChatButtonClick);
        InviteToLobbyButton.Clicked.AddListener(HandleInviteToLobbyButtonClick);
        KickButton.Clicked.AddListener(HandleKickButtonClick);
        PlayWithFriendButton.Clicked.AddListener(HandlePlayWithFriendButtonClick);
        SoloWithFriendButton.Clicked.AddListener(HandleSoloWithFriendButtonClick);
    }

    public override void OnComponentDestroy()
    {
        foreach (var button in Buttons)
        {
            button.Clicked.RemoveAllListeners();
        }

        SocketI.Dispose();
        SocketO.Dispose();
    }

    private static bool ConditionRejoinRoom() => false;

    /// <summary>
    /// The menu acts on the player it shows: news of another player's record must not take his place, or the menu drawn for one
    /// player would unfriend or kick another.
    /// </summary>
    private void TakeNews(PlayerInfoLeaderboard? changed)
    {
        if (changed is not null && changed.AccountId == playerInfo?.AccountId)
        {
            playerInfo = changed;
        }
    }

    private void Init(PlayerInfoLeaderboard? player, Vector3 position)
    {
        playerInfo = player is null ? playerInfo : SocketI.GetPlayerInfo.Call(player.AccountId) ?? player;
        if (SocketI.GetAccount.Call() is { } account)
        {
            myPlayerInfo = account.Data;
        }

        ContentHolder.Refresh();
        ContentHolder.Object.LocalPosition = new(Vector2.Max(position.XY * v2Size, ContentHolder.Size) - (v2Size / 2), 0);
        if (playerInfo is not null)
        {
            ShowListButton(playerInfo);
        }
    }

    public bool PlayerNotNull() => playerInfo is not null;

    public bool MyPlayerNotNull() => myPlayerInfo is not null;

    private void ShowListButton(PlayerInfoLeaderboard player)
    {
        nameTxt.Text = player.DisplayName ?? "";
        FriendType? state = IsMe ? null : player.State;
        if (state is not (null or FriendType.None or FriendType.Pending or FriendType.Request or FriendType.Acept or FriendType.Facebook))
        {
            return;
        }

        var isStranger = state is FriendType.None or FriendType.Pending or FriendType.Request;
        var isFriend = state is FriendType.Acept or FriendType.Facebook;
        friendInfo = isFriend ? GameClient.Instance?.Friends?.FirstOrDefault(friend => friend.UserId == player.AccountId) : friendInfo;
        Presence? presence = !isFriend ? null : friendInfo switch
        {
            { IsOnline: true, IsInRoom: true } => Presence.Playing,
            { IsOnline: true } => Presence.Online,
            _ => Presence.Offline,
        };
        var isAround = isStranger || presence is Presence.Online or Presence.Playing;
        var isOutside = !IsInLobby();

        SetActive(AddFriendButton, state == FriendType.None);
        SetActive(ProfileButton, true);
        SetActive(PlayWithFriendButton, presence == Presence.Playing);
        SetActive(SoloWithFriendButton, isOutside && (isStranger || presence == Presence.Online));
        SetActive(InviteToLobbyButton, isOutside && presence == Presence.Online);
        SetActive(ChatButton, isAround && state != FriendType.Request);
        SetActive(UnFriendButton, state == FriendType.Acept);
        SetActive(AceptButton, state == FriendType.Request);
        SetActive(CancelButton, state == FriendType.Request);
        SetActive(KickButton, isAround && IsInLobby() && IsHost() && IsMember());
    }

    private static void SetActive(Button? button, bool shown) => button?.SetActive(shown);

    private static bool FeatureActive() => ConfigDataHelper.GetFeatureConfig() is { E_LFriend: true };

    private bool IsInLobby() => Hub?.IsInLobby(playerInfo?.AccountId) == true;

    private bool IsHost() => myPlayerInfo?.AccountInfo is { } me && Hub?.IsHost(me.AccountID) == true;

    private bool IsMember() => Hub?.IsMember(playerInfo?.AccountId) == true;

    private void HandleCloseButtonClick() => SocketO.HideThis.Publish();

    private void HandleAddFriendButtonClick() =>
        WithFriends(AddFriendButton, player => AddFriend(player, FriendType.Pending), loading: true);

    private void HandleAceptButtonClick() => WithFriends(AceptButton, player => AddFriend(player, FriendType.Acept), loading: true);

    private void HandleCancelButtonClick() => WithFriends(CancelButton, UnFriend, loading: true);

    private void HandleUnFriendButtonClick() =>
        WithFriends(UnFriendButton, player => Confirm(UITextContent.UnfriendConfirm, player, () => UnfriendAction(player)), loading: false);

    private void HandleOtherProfileButtonClick() =>
        ThenClose(player => SocketO.ShowOtherProfile.Publish(IsMe ? "" : player.AccountId ?? ""));

    private void HandleKickButtonClick() => ThenClose(player => Confirm(PopupContent.ConfirmKick, player, () => KickAction(player)));

    private void KickAction(PlayerInfoLeaderboard player) => Hub?.KickPlayer(player.AccountId ?? "");

    /// <summary>For an action that the friends feature has to be on for; a request raises the overlay whether or not it goes out.</summary>
    private void WithFriends(Button button, Action<PlayerInfoLeaderboard> act, bool loading)
    {
        if (!FeatureActive())
        {
            SayComingSoon(button);
            return;
        }

        if (loading)
        {
            SocketO.ShowLoading.Publish();
        }

        if (playerInfo is { } player)
        {
            act(player);
        }
    }

    /// <summary>For an action after which the menu closes.</summary>
    private void ThenClose(Action<PlayerInfoLeaderboard> act)
    {
        if (playerInfo is { } player)
        {
            act(player);
        }

        SocketO.HideThis.Publish();
    }
}
