/*
 * Sends chat lines and keeps the recent ones by channel for the screens to read. Own lines and
 * those of the server's cache share AddChatMessage, which filters a line, stores it, updates the
 * partner lists and publishes it last. Lobby lines take a path of their own through AddLobbyLine.
 * The spam limit applies only from InitSpamChecker until ClearChat. Nothing here is locked, so
 * these members must be used from one thread.
 */
using Newtonsoft.Json.Linq;

namespace Quellfire.Game;

public sealed partial class SignalRManager
{
    private static readonly TimeSpan SpamWindow = TimeSpan.FromSeconds(60);

    private readonly List<ChatReceiveInfo> global = [];
    private readonly List<ChatReceiveInfo> region = [];
    private readonly List<ChatReceiveInfo> other = [];
    private readonly List<ChatReceiveInfo> lobby = [];
    private bool NtfRegionChat;

    /// <summary>Set while the chat screen is closed, and the list of partners is ours to keep up.</summary>
    private bool updateFriendId = true;

    private List<string> friendIds = [];
    private List<string> AnonymousIds = [];
    private readonly List<string> AllAnonymous = [];
    private readonly Dictionary<int, SpamInfo> SpamChecker = [];

    public bool SendChatMessage(string receiverId, int chatType, string senderName, string message, string? region)
    {
        // The connection is tested first, so that an attempt without one uses up nothing of the
        // limit.
        if (signalRConnection is null || !CheckSend(receiverId, chatType))
        {
            return false;
        }

        // Shown locally before the call, whose result is dropped: true means that the line passed
        // the limit, not that it reached the server.
        AddChatMessage(OwnLine(receiverId, chatType, senderName, message, region), local: true);
        Call("SendChatMessage", receiverId, chatType, senderName, message);
        return true;
    }

    /// <summary>Counts a line against its channel's limit for the minute, and tells whether it may go.</summary>
    public bool CheckSend(string receiverId, int chatType)
    {
        // A channel without an entry is unlimited, which holds for every channel before
        // InitSpamChecker has run and after ClearChat.
        if (!SpamChecker.TryGetValue(chatType, out var spam))
        {
            return true;
        }

        // Counts lines in a row to one receiver. Another receiver starts again at 1 but leaves
        // ChatTime alone, and a refused line counts too.
        spam.ChatCount = receiverId == spam.ReceiverId ? spam.ChatCount + 1 : 1;
        spam.ReceiverId = receiverId;
        if (spam.ChatCount <= ConfigDataHelper.GetMessageLimit())
        {
            return true;
        }

        if (RequestResponeHandler.UtcNow - spam.ChatTime < SpamWindow)
        {
            return false;
        }

        spam.ChatCount = 0;
        spam.ChatTime = RequestResponeHandler.UtcNow;
        return true;
    }

    public void SendChatLobby(string senderName, string message)
    {
        AddLobbyLine(OwnLine("", ChatTypes.Lobby, senderName, message, ""), local: true);
        Call("SendChatLobby", senderName, message);
    }

    /// <summary>
    /// A new list, ordered by channel and not by time; changing it leaves the channels as they are.
    /// </summary>
    public List<ChatReceiveInfo> GetChatList() => [.. global, .. region, .. other];

    /// <summary>The lobby lines that came while no screen listened.</summary>
    public List<ChatReceiveInfo> GetLobbyChatList() => lobby;

    /// <summary>Lends the list to the chat screen, which hands it back with <see cref="SetFriendIdList"/>.</summary>
    public List<string> GetFriendIdList()
    {
        // Until the list comes back, AddChatMessage neither adds friends to it nor raises the
        // region flag.
        updateFriendId = false;
        return friendIds;
    }

    public void SetFriendIdList(List<string> ids) => (friendIds, updateFriendId) = (ids, true);

    public List<string> GetAnonymousIdList() => AnonymousIds;

    public void SetAnonymousIdList(List<string> ids) => AnonymousIds = ids;

    public List<string> GetAnonymousList() => AllAnonymous;

    public void AddAnonymousList(string id) => AddOnce(AllAnonymous, id);

    public bool GetRegionNtf() => NtfRegionChat;

    public void SetRegionNtf(bool hasNews) => NtfRegionChat = hasNews;

    public void UpdateRegion() => region.Clear();

    private static ChatData OwnLine(string receiverId, int chatType, string senderName, string message, string? region) => new()
    {
        AccountId = receiverId,
        ChatType = chatType,
        SenderName = senderName,
        Message = message,
        Region = region,
        Timestamp = MVF_Helper.UnixTimestampFromDateTime(RequestResponeHandler.UtcNow),
    };

    /// <summary>
    /// Null texts become empty strings. In a line made by OwnLine the account id is the receiver's,
    /// so writing to somebody first also lists them as a partner.
    /// </summary>
    private static ChatReceiveInfo ToLine(ChatData chatData, bool local) => new(
        !local,
        chatData.SenderName ?? "",
        chatData.Message ?? "",
        chatData.AccountId ?? "",
        chatData.ChatType,
        MVF_Helper.TimeFromUnixTimestamp(chatData.Timestamp));

    private static void AddOnce(List<string> ids, string id)
    {
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    private void InitSpamChecker()
    {
        SpamChecker.Clear();
        // Relies on the types from Global to Stranger being consecutive numbers; a type outside
        // that range gets no limit.
        for (var chatType = ChatTypes.Global; chatType <= ChatTypes.Stranger; chatType++)
        {
            SpamChecker[chatType] = new SpamInfo { ChatTime = RequestResponeHandler.UtcNow };
        }
    }

    private void ClearChat()
    {
        ClearChannels();
        lobby.Clear();
        SpamChecker.Clear();
    }

    private void ClearChannels()
    {
        global.Clear();
        region.Clear();
        other.Clear();
    }

    private void AddChatMessage(ChatData? chatData, bool local)
    {
        // Region chat must match the player's present region, own lines included; otherwise it is
        // neither stored nor published.
        if (chatData is null || (chatData.ChatType == ChatTypes.Region && chatData.Region != Player.Region))
        {
            return;
        }

        var line = ToLine(chatData, local);
        Keep(line);
        if (line.chatType == ChatTypes.Stranger)
        {
            AddOnce(AnonymousIds, line.accountId);
            AddOnce(AllAnonymous, line.accountId);
        }

        if (updateFriendId && line.chatType == ChatTypes.Friend)
        {
            AddOnce(friendIds, line.accountId);
        }

        // Once raised, the flag stays up until SetRegionNtf lowers it.
        NtfRegionChat |= updateFriendId && line.chatType == ChatTypes.Region;
        ChatReceiveInfo.Publish(line);
    }

    private void Keep(ChatReceiveInfo line)
    {
        var channel = line.chatType switch
        {
            ChatTypes.Global => global,
            ChatTypes.Region => region,
            _ => other,
        };
        channel.Add(line);
        // Global and region chat lose their oldest lines: with a MessageCache of 50, the 51st line
        // gives a surplus of 1 and the first is removed. Without a feature config the difference
        // is null, the pattern fails and nothing is cut.
        if (channel != other && channel.Count - ConfigDataHelper.GetFeatureConfig()?.MessageCache is > 0 and int surplus)
        {
            channel.RemoveRange(0, surplus);
        }
    }

    private void AddLobbyLine(ChatData? chatData, bool local)
    {
        if (string.IsNullOrEmpty(chatData?.Message))
        {
            return;
        }

        // A line is either published or stored, so GetLobbyChatList lacks those that a listener
        // has already received.
        if (ChatLobbyReceiveInfo.Count() > 0)
        {
            ChatLobbyReceiveInfo.Publish(ToLine(chatData, local));
        }
        else
        {
            lobby.Add(ToLine(chatData, local));
        }
    }

    private void OnMessageCache(IList<JToken> arguments)
    {
        if (arguments.Count == 0)
        {
            ShowPopupOk.Publish(UITextContent.ErrorChat);
        }
        else if (Decode<ChatCache>(arguments, logFault: true) is { } cache)
        {
            // Emptied only once the cache has been decoded, so that an unreadable one leaves the
            // old lines standing; without the clearing, the replay would double them.
            ClearChannels();
            foreach (var line in (cache.Global ?? []).Concat(cache.Region ?? []))
            {
                AddChatMessage(line, local: line.AccountId == Player.AccountID);
            }
        }
    }

    /// <summary>How many lines have gone to one receiver since the counting window began.</summary>
    private sealed class SpamInfo
    {
        public int ChatCount;
        public DateTime ChatTime;
        public string ReceiverId = "";
    }
}
