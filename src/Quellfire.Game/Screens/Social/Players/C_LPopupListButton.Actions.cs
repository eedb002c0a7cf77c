/*
 * Carries out the menu's buttons for the player held in playerInfo. Adding, accepting, cancelling
 * and unfriending meet in ChangeFriendship, which runs the request through Future and passes the
 * outcome to a success or an error handler; these lift the loading overlay that was raised before
 * the request. Joining a friend's room, the duel and the lobby invitation first check the session,
 * the party or the config, and answer with a popup when the action is not open. Publishing
 * HideThis is what closes the menu, so a path that returns before it leaves the menu standing.
 */
namespace Quellfire.Game;

// What the buttons do.
public sealed partial class C_LPopupListButton
{
    private const string DefaultDuelMap = "scene_Solo";

    private static string CaptionOf(Button button) => button.Object.FindInChildren<Label>()?.Text ?? "";

    private void SayComingSoon(Button button) => SocketO.ShowPopupOk.Publish(PlayTexts.ComingSoon(CaptionOf(button)));

    private void Confirm(string question, PlayerInfoLeaderboard player, Action onOk) =>
        SocketO.ShowPopupConfirmContentAction.Publish(string.Format(question, player.DisplayName), onOk, null);

    /// <summary>
    /// The state tells an offer from an answer: Pending comes from the add button, Acept from the
    /// accept button. Both are reported to the other player as AddFriend.
    /// </summary>
    private void AddFriend(PlayerInfoLeaderboard player, FriendType state) =>
        ChangeFriendship(() => SocketI.AddFriend.Call(new(player.AccountId, state)), player, MessageType.AddFriend);

    /// <summary>The confirmed unfriending: the overlay, then the request.</summary>
    private void UnfriendAction(PlayerInfoLeaderboard player)
    {
        // Raised only now because the unfriend button passes loading: false to WithFriends, so
        // that no overlay is up while the question waits. The cancel button calls UnFriend
        // directly, its overlay already raised.
        SocketO.ShowLoading.Publish();
        UnFriend(player);
    }

    private void UnFriend(PlayerInfoLeaderboard player) =>
        ChangeFriendship(() => SocketI.UnFriend.Call(new(player.AccountId)), player, MessageType.UnFriend);

    private void ChangeFriendship<T>(Func<HttpResponse<T>?> request, PlayerInfoLeaderboard player, MessageType news) =>
        Future.Run(request, reply => OnFriendshipChangeSuccess(reply, player, news), OnFriendshipChangeError);

    /// <summary>Closes when the request ends, except after an answerless request for a friend, which may be tried again.</summary>
    private void OnFriendshipChangeSuccess<T>(HttpResponse<T>? reply, PlayerInfoLeaderboard player, MessageType news)
    {
        // The menu may be gone before the reply comes. An add then ends here without a message to
        // the other player, while an unfriend goes on and still sends one.
        if (news == MessageType.AddFriend && !this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply is not null || news == MessageType.UnFriend)
        {
            Hub?.SendPrivateMessage(player.AccountId ?? "", news, "");
            SocketO.HideThis.Publish();
        }
    }

    /// <summary>
    /// A failed request closes the menu for an add too, unlike an add answered with null, and sends
    /// the other player no message.
    /// </summary>
    private void OnFriendshipChangeError(Exception error)
    {
        SocketO.HideLoading.Publish();
        SocketO.HideThis.Publish();
    }

    private void HandleChatButtonClick() => ThenClose(player =>
    {
        switch (player.State)
        {
            // A stranger goes on the hub's anonymous list before his chat opens; a friend needs no
            // such entry. Any other state opens no chat, though ThenClose still closes the menu.
            case FriendType.None or FriendType.Pending or FriendType.Request:
                Hub?.AddAnonymousList(player.AccountId ?? "");
                SocketO.ShowChat.Publish(player.AccountId ?? "", ChatTypes.Stranger);
                break;
            case FriendType.Acept or FriendType.Facebook:
                SocketO.ShowChat.Publish(player.AccountId ?? "", ChatTypes.Friend);
                break;
        }
    });

    private void HandlePlayWithFriendButtonClick()
    {
        Config.PlayerData.Convert(myPlayerInfo);
        // friendInfo dates from the last drawing of the menu and is not looked up again here.
        if (GameClient.Instance is not { } session || friendInfo is not { IsInRoom: true, RoomName: { } room })
        {
            return;
        }

        // From a lobby, only a leader who is ready gets past this, and Party.Others goes along to
        // the join. A leader who is not ready reads NotReady, a plain member
        // PlayWithFriendInLobby. Outside a lobby the check does not apply.
        if (Party.InLobby && !(Party.IsLeader && Party.IsReady))
        {
            SocketO.ShowPopupOk.Publish(Party.IsLeader ? PopupContent.NotReady : PopupContent.PlayWithFriendInLobby);
        }
        else if (session.JoinRoomWithName(room, Party.InLobby ? Party.Others : null))
        {
            // Reached only when the join was accepted; otherwise the menu stays open.
            SocketO.HideThis.Publish();
            QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.PlayWithFriend);
        }
    }

    private void HandleSoloWithFriendButtonClick()
    {
        if (CheckAssetBundle())
        {
            OnSoloWithFriend();
        }
    }

    /// <summary>Whether the duel's map is on the device in the manifest's version; asks for it, and the duel after it, when not.</summary>
    private bool CheckAssetBundle()
    {
        var bundles = new BattleBundles(SocketI.GetFileInfos, name => SocketO.ShowDownloadAssetBundle.Publish(name, OnSoloWithFriend));
        // Without a solo config the default map is checked, but OnSoloWithFriend then finds no
        // ModeConfig and only says that the duel is coming soon.
        return bundles.CheckCurrentMap(ConfigDataHelper.GetSoloConfig() is { } duel ? duel.MapName : DefaultDuelMap);
    }

    private void OnSoloWithFriend()
    {
        // This also runs as the callback of the map download, by which time the menu may no longer
        // exist.
        if (!this.Exists())
        {
            return;
        }

        if (ConfigDataHelper.GetSoloConfig()?.ModeConfig is { Enable: true })
        {
            Party.Send(MessageType.RequestSolo, playerInfo, myPlayerInfo?.AccountInfo);
        }
        else
        {
            SayComingSoon(SoloWithFriendButton);
        }

        SocketO.HideThis.Publish();
    }

    private void HandleInviteToLobbyButtonClick()
    {
        if (ConfigDataHelper.GetDuoConfig() is not { Enable: true } duo)
        {
            SayComingSoon(InviteToLobbyButton);
        }
        else
        {
            Party.Invite(playerInfo!, myPlayerInfo?.AccountInfo, duo, SocketO.ShowPopupOk, ownLevelSubject: CaptionOf(InviteToLobbyButton));
        }

        SocketO.HideThis.Publish();
    }
}
