/*
 * Routes the calls of connected clients to chat, private messages and lobbies, and pushes server
 * events back out to them. The components built in the constructor share one Online register,
 * which Connect and Disconnect keep up to date along with the lobbies. Invoke picks the handler by
 * the method name the client sent and passes lobby names on to InvokeOnLobby. Broadcasts go the
 * other way: shared-data news reaches every connection, while spin and jackpot news reaches only
 * those in the menu.
 */
namespace Quellfire.Server;

/// <summary>The hub's methods and broadcasts: chat, invitations, lobbies, the clock and the slot machine's news.</summary>
public sealed class ChatHub
{
    internal const string Name = "ChatHub";

    /// <summary>
    /// The position number that counts as being in the menu; SendPosition with any other number
    /// stops spin and jackpot news for that connection.
    /// </summary>
    private const int MenuPosition = 1;

    private readonly TimeProvider time;
    private readonly ChatChannels chat;
    private readonly Lobbies lobbies;
    private readonly PrivateMessages privateMessages;

    internal ChatHub(PlayerDirectory players, ServerEvents events, TimeProvider time)
    {
        this.time = time;
        lobbies = new Lobbies(Online);
        chat = new ChatChannels(Online, players, time);
        privateMessages = new PrivateMessages(Online, players, lobbies, time);
        // Assigned rather than added, so the events object has one answer to who is online, and a
        // later assignment would replace this one.
        events.IsOnline = accountId => Online.Find(accountId) is not null;
        events.SpinWon += (name, gold) => PushToMenus("Spin", name, gold);
        events.JackpotChanged += gold => PushToMenus("Jackpot", gold);
    }

    /// <summary>
    /// Initialised before the constructor's body runs, which is why the components created there
    /// can all be given this same register.
    /// </summary>
    internal OnlinePlayers Online { get; } = new();

    /// <summary>Closes an account's socket; its client will come back by itself to the same connection.</summary>
    public void Drop(string accountId) => Online.Find(accountId)?.Interrupt();

    /// <summary>Whether the account's connection has lost its socket and is waiting for its client to come back to it.</summary>
    public bool IsAway(string accountId) => Online.Find(accountId)?.IsAway == true;

    /// <summary>Tells every player that new game data is out, and that the menus should load again.</summary>
    public void AnnounceSharedData()
    {
        foreach (var connection in Online.All)
        {
            connection.Push("UpdateSharedData");
        }
    }

    /// <summary>
    /// The order counts: whatever lobby the account still had is abandoned first, then the
    /// connection is registered so that pushes can find it, and only then is it caught up on lobby
    /// matters.
    /// </summary>
    internal void Connect(HubConnection connection)
    {
        lobbies.Abandon(connection.AccountId);
        Online.Add(connection);
        lobbies.CatchUp(connection);
    }

    internal void Disconnect(HubConnection connection)
    {
        // Lobbies are keyed by account, not by connection, so the lobby is abandoned only if
        // Remove reports success; otherwise it is left alone.
        if (Online.Remove(connection))
        {
            lobbies.Abandon(connection.AccountId);
        }
    }

    /// <summary>
    /// Arguments are read by position, and each case must match the order the client sends them in.
    /// A name not listed here falls through to the lobby methods.
    /// </summary>
    internal void Invoke(HubConnection caller, HubCall call)
    {
        switch (call.Method)
        {
            case "SendPrivateMessage":
                privateMessages.Send(caller, call.Text(0), (MessageType)call.Number(1), call.Text(2));
                break;
            case "SendChatMessage":
                // The message is argument 3, not 2; the type at 1 selects the channel, and the
                // receiver at 0 matters only for private lines.
                chat.Send(caller, receiverId: call.Text(0), chatType: call.Number(1), message: call.Text(3));
                break;
            case "SendChatLobby":
                // The receiver comes from the caller's lobby and not from the call, so a client
                // cannot choose who gets a lobby line; without a partner nothing is sent.
                chat.SendToPartner(caller, lobbies.PartnerOf(caller.AccountId), message: call.Text(1));
                break;
            case "GetMessageCache":
                chat.SendHistory(caller);
                break;
            case "GetTime":
                // The round-trip format of a UTC time, which ends in Z and keeps fractions of a
                // second.
                caller.Push("SetTime", time.GetUtcNow().UtcDateTime.ToString("O"));
                break;
            case "SendPosition":
                caller.IsInMenu = call.Number(0) == MenuPosition;
                break;
            case "LeadboardRoomChange":
                // Ranks come from battle results; a client's own word about them counts for nothing.
                break;
            default:
                InvokeOnLobby(caller, call);
                break;
        }
    }

    private void InvokeOnLobby(HubConnection caller, HubCall call)
    {
        var accountId = caller.AccountId;
        switch (call.Method)
        {
            case "CreateLobby":
                lobbies.Create(accountId, (ModeType)call.Number(0));
                break;
            case "GetLobby":
                lobbies.Describe(caller);
                break;
            case "LeaveLobby":
                lobbies.Leave(accountId);
                break;
            case "KickPlayer":
                lobbies.Kick(accountId, call.Text(0));
                break;
            case "SetRoomReady":
                lobbies.SetReady(accountId, call.Flag(0));
                break;
            case "SetMapInRoom":
                lobbies.SetMap(accountId, call.Text(0));
                break;
            case "SetMode":
                lobbies.Configure(accountId, terms => terms.WithMode((ModeType)call.Number(0)));
                break;
            case "SetBet":
                // A new bet, like a new weapon below, clears IsReady, so the player has to confirm
                // again under the changed terms.
                lobbies.Configure(accountId, terms => terms with { Bet = call.Number(0), IsReady = false });
                break;
            case "SetWeapon":
                lobbies.Configure(accountId, terms => terms with { Weapon = call.Number(0), IsReady = false });
                break;
            case "SendFindMatchRequest":
                lobbies.FindMatch(caller);
                break;
            default:
                // The last stop for both switches: a name neither of them knows ends as an
                // exception for the caller of Invoke.
                throw new InvalidDataException($"There is no hub method named {call.Method}.");
        }
    }

    /// <summary>
    /// The arguments after the message name are passed on in order, so a spin arrives as the name
    /// and then the gold.
    /// </summary>
    private void PushToMenus(string message, params object[] arguments)
    {
        foreach (var connection in Online.All.Where(connection => connection.IsInMenu))
        {
            connection.Push(message, arguments);
        }
    }
}
