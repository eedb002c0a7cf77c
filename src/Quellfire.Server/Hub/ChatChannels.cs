/*
 * Builds, routes and stores chat lines. Send and SendToPartner both go through Compose, which
 * fills in the sender's details from the player directory. Public lines then pass through Publish,
 * which records them in the global or a region's history and pushes them to the listeners; private
 * and lobby lines go straight to one connection and are not stored. The gate guards the histories,
 * which SendHistory reads for a player asking to catch up.
 */
namespace Quellfire.Server;

/// <summary>Delivers chat lines under the sender's real name, never back to the sender, and remembers the latest public ones.</summary>
internal sealed class ChatChannels(OnlinePlayers online, PlayerDirectory players, TimeProvider time)
{
    private const int HistoryLength = 50;

    private readonly Lock gate = new();
    private readonly List<ChatData> global = [];
    private readonly Dictionary<string, List<ChatData>> regions = [];

    public void Send(HubConnection sender, string receiverId, int chatType, string message)
    {
        if (Compose(sender, chatType, message) is not { } line)
        {
            return;
        }

        // The order of the private cases matters: an offline receiver is reported first, then a
        // line to oneself matches no case and is dropped.
        switch (chatType)
        {
            case ChatTypes.Global:
                Publish(line, global, online.All);
                break;
            case ChatTypes.Region:
                Publish(line, HistoryOf(line.Region!), online.All.Where(other => players.Find(other.AccountId)?.Region == line.Region));
                break;
            case ChatTypes.Friend or ChatTypes.Stranger when online.Find(receiverId) is null:
                sender.Notify(PrivateMessageError.PlayerOffline);
                break;
            case ChatTypes.Friend or ChatTypes.Stranger when receiverId != sender.AccountId:
                // The directory decides about friendship, so a line sent as Friend to someone who
                // is not one arrives marked Stranger.
                if (!players.AreFriends(sender.AccountId, receiverId))
                {
                    line.ChatType = ChatTypes.Stranger;
                }

                // Looked up again because the receiver may have disconnected since the check
                // above; the line is then dropped without notice.
                online.Find(receiverId)?.Push("ReceiveChatMessage", Encode(line));
                break;
        }
    }

    public void SendToPartner(HubConnection sender, string? partnerId, string message)
    {
        if (partnerId is not null && Compose(sender, ChatTypes.Lobby, message) is { } line)
        {
            online.Find(partnerId)?.Push("ReceiveChatLobby", Encode(line));
        }
    }

    public void SendHistory(HubConnection caller)
    {
        var region = HistoryOf(players.Find(caller.AccountId)?.Region ?? "");
        lock (gate)
        {
            // Encoded under the gate because both lists are the live ones, and Publish could
            // otherwise change them halfway through.
            caller.Push("ReceiveMessageCache", Encode(new ChatCache { Global = global, Region = region }));
        }
    }

    private static string Encode<T>(T record)
        where T : class => Convert.ToBase64String(ConfigDataProtobufSerializer.Serialize(record));

    /// <summary>
    /// Gives null for an empty message or a sender the directory does not know, and callers then
    /// send nothing.
    /// </summary>
    private ChatData? Compose(HubConnection sender, int chatType, string message) =>
        message.Length == 0 || players.Find(sender.AccountId) is not { } card ? null : new ChatData
        {
            AccountId = card.AccountId,
            ChatType = chatType,
            SenderName = card.Name,
            Message = message,
            Region = card.Region,
            Timestamp = time.GetUtcNow().ToUnixTimeSeconds(),
        };

    /// <summary>
    /// Returns the live list, creating it on first use, so callers must hold the gate while they
    /// read or change its contents.
    /// </summary>
    private List<ChatData> HistoryOf(string region)
    {
        lock (gate)
        {
            return regions.TryGetValue(region, out var history) ? history : regions[region] = [];
        }
    }

    /// <summary>
    /// The audience is picked and the line encoded once, outside the gate. Storing and pushing
    /// share one lock, so listeners are sent public lines in the order the history keeps them; the
    /// 51st line pushes out the oldest.
    /// </summary>
    private void Publish(ChatData line, List<ChatData> history, IEnumerable<HubConnection> audience)
    {
        var listeners = audience.Where(listener => listener.AccountId != line.AccountId).ToList();
        var encoded = Encode(line);
        lock (gate)
        {
            history.Add(line);
            if (history.Count > HistoryLength)
            {
                history.RemoveAt(0);
            }

            listeners.ForEach(listener => listener.Push("ReceiveChatMessage", encoded));
        }
    }
}
