namespace Quellfire.Server;

/// <summary>
/// Relays the messages by which players befriend and invite each other. A client obeys an acceptance or a room invitation
/// without asking its player, so those pass only as the next step of something that the receiver began or agreed to.
/// </summary>
internal sealed class PrivateMessages(OnlinePlayers online, PlayerDirectory players, Lobbies lobbies, TimeProvider time)
{
    // Long enough to download the duel's map before answering.
    private static readonly TimeSpan AnswerTime = TimeSpan.FromMinutes(10);

    private readonly Dictionary<(string From, string To, MessageType Type), DateTimeOffset> unanswered = [];

    public void Send(HubConnection sender, string receiverId, MessageType type, string text)
    {
        if (receiverId == sender.AccountId)
        {
            return;
        }

        if (online.Find(receiverId) is not { } receiver)
        {
            if (type is MessageType.RequestSolo or MessageType.InviteLobby or MessageType.AceptSolo or MessageType.AceptLobby)
            {
                sender.Notify(PrivateMessageError.PlayerOffline);
            }

            return;
        }

        if (Admit(sender, receiverId, type))
        {
            // Popups show this text as the sender's name, so the sender does not get to choose it.
            var isName = type is MessageType.RequestSolo or MessageType.InviteLobby
                or MessageType.CancelSolo or MessageType.RefuseLobby or MessageType.PlayerInRoom;
            receiver.Push("ReceivePrivateMessage", (int)type, sender.AccountId, isName ? players.Find(sender.AccountId)?.Name ?? "" : text);
        }
    }

    private static bool IsUnhindered(HubConnection sender, PrivateMessageError obstacle)
    {
        if (obstacle != PrivateMessageError.None)
        {
            sender.Notify(obstacle);
        }

        return obstacle == PrivateMessageError.None;
    }

    private bool Admit(HubConnection sender, string to, MessageType type)
    {
        var from = sender.AccountId;
        return type switch
        {
            MessageType.AddFriend or MessageType.UnFriend or MessageType.AceptFriend or MessageType.PrivateMessage => true,
            MessageType.RequestSolo => AwaitAnswer(),
            MessageType.CancelSolo => Answers(MessageType.RequestSolo),
            MessageType.AceptSolo => Answers(MessageType.RequestSolo) && BeginDuel(),
            MessageType.InviteLobby => IsUnhindered(sender, lobbies.ObstacleTo(from, to)) && AwaitAnswer(),
            MessageType.RefuseLobby => Answers(MessageType.InviteLobby),
            MessageType.AceptLobby => Answers(MessageType.InviteLobby) && IsUnhindered(sender, lobbies.Join(to, from)),
            MessageType.InviteRoom => Answers(MessageType.AceptSolo) || lobbies.PartnerOf(from) == to,
            MessageType.PlayerInRoom =>
                Answers(MessageType.RequestSolo) | Answers(MessageType.InviteLobby) | Answers(MessageType.AceptSolo),
            _ => false,
        };

        bool BeginDuel()
        {
            // The inviter's client forgets its lobby when the duel is accepted.
            lobbies.Leave(to);
            return AwaitAnswer();
        }

        bool AwaitAnswer()
        {
            var now = time.GetUtcNow();
            lock (unanswered)
            {
                foreach (var (lapsed, _) in unanswered.Where(entry => entry.Value < now))
                {
                    unanswered.Remove(lapsed);
                }

                unanswered[(from, to, type)] = now + AnswerTime;
            }

            return true;
        }

        bool Answers(MessageType question)
        {
            lock (unanswered)
            {
                return unanswered.Remove((to, from, question), out var deadline) && deadline >= time.GetUtcNow();
            }
        }
    }
}
