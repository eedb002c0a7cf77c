/*
 * Carries lobby and duel invitations between players as private hub messages, and acts on the
 * answers. OnPrivateMessage sorts what arrives: a lone code is a notice, while a longer message
 * names its sender and may lead to a popup, an answer or a room. In a duel the invited side
 * answers with AceptSolo, upon which OnDuelAccepted creates the room on the challenger's side.
 * Whether the player is already in a room decides most outcomes, and IgnoreList holds back the
 * question for inviters the player has muted.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quellfire.Game;

public sealed partial class SignalRManager
{
    private const string DuelScene = "scene_Solo";

    private static readonly TimeSpan IgnoreTime = TimeSpan.FromMinutes(5);

    /// <summary>Until when each player's invitations are declined without asking.</summary>
    private readonly Dictionary<string, DateTime> IgnoreList = [];

    public void SendPrivateMessage(string receiverId, MessageType messageType, string? message)
    {
        if (signalRConnection is null)
        {
            return;
        }

        // Both invitations can end in a shared room, so offline mode is left before they go out;
        // other types are sent as things stand.
        if (messageType is MessageType.InviteLobby or MessageType.RequestSolo)
        {
            GoOnline();
        }

        Call("SendPrivateMessage", receiverId, messageType, message);
    }

    private static void GoOnline()
    {
        if (Realtime.Client.IsOffline)
        {
            GameClient.Instance!.OnlineMode();
        }
    }

    private static void JoinInvitedRoom(string roomName)
    {
        var session = GameClient.Instance!;
        // A first try that returns false is repeated once, and the result of the second is not
        // looked at.
        if (!session.JoinRoomWithName(roomName, null))
        {
            session.JoinRoomWithName(roomName, null);
        }
    }

    private void OnPrivateMessage(IList<JToken> arguments)
    {
        if (!int.TryParse(Text(arguments, 0), CultureInfo.InvariantCulture, out var code))
        {
            return;
        }

        // The count has to be tested before the cast, because the same number is a
        // PrivateMessageError when it stands alone and a MessageType when a sender follows it.
        if (arguments.Count == 1)
        {
            OnNotice((PrivateMessageError)code);
        }
        else
        {
            OnPlayerMessage((MessageType)code, senderId: Text(arguments, 1), text: Text(arguments, 2));
        }
    }

    private void OnNotice(PrivateMessageError notice)
    {
        var content = notice switch
        {
            PrivateMessageError.Full => PopupContent.LobbyFull,
            PrivateMessageError.Joined => PopupContent.AlreadyJoin,
            PrivateMessageError.Kicked => PopupContent.Kicked,
            PrivateMessageError.PlayerNotReady => PopupContent.NotReady,
            PrivateMessageError.PlayerOffline => PopupContent.PlayerOffline,
            _ => null,
        };
        // A code without a text of its own passes silently.
        if (content is not null)
        {
            ShowPopupOk.Publish(content);
        }

        if (notice == PrivateMessageError.Kicked)
        {
            LobbyInfoChange.Publish();
        }
    }

    private void OnPlayerMessage(MessageType type, string senderId, string text)
    {
        // In a room, the guarded cases match nothing and the message is dropped, so an InviteRoom
        // cannot pull the player out of a running one. AceptSolo has no guard because
        // OnDuelAccepted must still answer the rival.
        var isFree = !RoomExtensions.InRoom();
        // The meaning of the text follows the type: the other player's name for invitations and
        // popups, the name of the room for InviteRoom.
        switch (type)
        {
            case MessageType.AddFriend or MessageType.UnFriend or MessageType.AceptFriend:
                GetFriend.Publish();
                break;
            case MessageType.RequestSolo or MessageType.InviteLobby:
                OnInvited(senderId, text, isDuel: type == MessageType.RequestSolo);
                break;
            case MessageType.CancelSolo when isFree:
                ShowPopupOk.Publish(string.Format(PopupContent.CanelSolo, text));
                break;
            case MessageType.RefuseLobby when isFree:
                ShowPopupOk.Publish(string.Format(PopupContent.RefuseLobby, text));
                break;
            case MessageType.PlayerInRoom when isFree:
                ShowPopupOk.Publish(string.Format(PopupContent.InviteBusy, text));
                break;
            case MessageType.AceptSolo:
                OnDuelAccepted(senderId);
                break;
            case MessageType.InviteRoom when isFree:
                JoinInvitedRoom(text);
                break;
        }
    }

    private void OnInvited(string inviterId, string inviterName, bool isDuel)
    {
        // The end is inclusive: a player muted at 12:00 is declined up to and including 12:05 and
        // asked about again after it.
        var isIgnored = IgnoreList.TryGetValue(inviterId, out var until) && until >= RequestResponeHandler.UtcNow;
        if (LocalInRoomAndReady() || isIgnored)
        {
            if (!RoomExtensions.InRoom())
            {
                // Passes false so that an automatic refusal does not extend the five minutes. A
                // muted inviter gets no answer at all while we are in a room.
                Decline(ignore: false);
            }
        }
        else if (RoomExtensions.InRoom())
        {
            SendPrivateMessage(inviterId, MessageType.PlayerInRoom, Player.AccountName);
        }
        else
        {
            GoOnline();
            var question = string.Format(isDuel ? PopupContent.RequestSolo : PopupContent.InviteLobby, inviterName);
            // The popup gets both outcomes as callbacks, and each takes the player's choice to
            // ignore this inviter from now on.
            ShowPopupConfirmWithContentIsAction.Publish(question, isDuel ? AcceptDuel : AcceptLobby, Decline);
        }

        // Our own name goes along because the inviter's side puts it into its popup text.
        void Decline(bool ignore) => Answer(isDuel ? MessageType.CancelSolo : MessageType.RefuseLobby, Player.AccountName, ignore);

        // The checks are nested, so the acceptance goes out only after both have called back. It
        // must come last, since the challenger creates the room as soon as it arrives.
        void AcceptDuel(bool ignore) =>
            CheckAssetBundle(
                DuelScene.ToLowerInvariant(), () => CheckAssetBundle(AssetBundleName.FPScope, () => Accept(MessageType.AceptSolo, ignore)));

        void AcceptLobby(bool ignore)
        {
            Accept(MessageType.AceptLobby, ignore);
            LobbyInfoChange.Publish();
        }

        void Accept(MessageType answer, bool ignore)
        {
            // The answer may come long after the question, so the mode is checked again; this does
            // nothing unless the client is offline.
            GoOnline();
            Answer(answer, "", ignore);
        }

        void Answer(MessageType answer, string? text, bool ignore)
        {
            // Applies to an acceptance as well as a refusal, and overwrites an earlier end time.
            if (ignore)
            {
                IgnoreList[inviterId] = RequestResponeHandler.UtcNow + IgnoreTime;
            }

            SendPrivateMessage(inviterId, answer, text);
        }
    }

    /// <summary>
    /// Runs on the challenger's side, with the id of the player who accepted.
    /// </summary>
    private void OnDuelAccepted(string rivalId)
    {
        GoOnline();
        if (RoomExtensions.InRoom())
        {
            // The challenger may have entered a room since asking; the rival is then told so, and
            // no duel room is created.
            SendPrivateMessage(rivalId, MessageType.PlayerInRoom, Player.AccountName);
            return;
        }

        // The mode comes first: the loadout is filled for the mode chosen, and filled before it, the duel was fought with the
        // loadout of the last mode played, such as the tutorial's rifles after a first battle.
        Player.ChooseModeAndMap(ModeType.SoloWithFriend, 0, ConfigDataHelper.GetSoloConfig()!.MapName);
        Player.Convert(C_DataManager.GetAccountData());
        GameClient.Instance!.CreateRoom_VERSUS(rivalId);
        ClearGroup();
    }
}
