/*
 * Exercises the hub's calls, rate limit, reconnects, timeouts and socket limit over real WebSocket
 * connections. Most tests start from FormLobbyAsync or ConnectAsync, act through a HubPeer's proxy
 * and then examine the pushes it has recorded; negotiate and start are also called as plain HTTP
 * requests where the client package would hide them. Two clocks are in play: Time, moved by hand,
 * drives the server's limits and timeouts, while UntilAsync waits in real time for sockets and
 * callbacks. Each peer and socket goes into one list, which is disposed of before the base class
 * cleans up.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNet.SignalR.Client;
using Microsoft.AspNet.SignalR.Client.Transports;
using Newtonsoft.Json.Linq;
using HubClient = Microsoft.AspNet.SignalR.Client.HubConnection;

namespace Quellfire.Tests;

/// <summary>The hub from outside, through the same client package and transport as the game.</summary>
public sealed class BackendHubTests : BackendTest
{
    private readonly List<IDisposable> clients = [];

    /// <summary>
    /// Each row gives a method, its arguments and a text the error must contain. The rows cover an
    /// unknown name, a known name in the wrong case, a missing argument, one of the wrong type, and
    /// a chat line of 1001 characters against a limit of 1000.
    /// </summary>
    public static TheoryData<string, object[], string> FaultyCalls => new()
    {
        { "NoSuchMethod", [], "NoSuchMethod" },
        { "getTime", [], "getTime" },
        { "SetRoomReady", [], "SetRoomReady" },
        { "SetRoomReady", ["yes"], "SetRoomReady" },
        { "SendChatLobby", ["Bob", new string('x', 1001)], "1000" },
    };

    [Theory]
    [MemberData(nameof(FaultyCalls))]
    public async Task AFaultyCallIsAnsweredWithAnErrorAndTheConnectionKeepsItsLobby(string method, object[] arguments, string named)
    {
        var (ann, bob) = await FormLobbyAsync();

        var fault = await Assert.ThrowsAnyAsync<Exception>(() => bob.Proxy.Invoke(method, arguments));

        Assert.Contains(named, fault.Message);
        // A further call has to succeed on the same connection before its state and lobby are
        // judged.
        await bob.Proxy.Invoke("GetLobby");
        Assert.Equal(ConnectionState.Connected, bob.Connection.State);
        Assert.Equal([ann.Id, bob.Id], bob.LastLobby());
        Assert.Empty(ann.Received("Leave"));
    }

    /// <summary>
    /// Follows the limit through its stages: 100 calls pass, the next 100 are refused without a
    /// disconnect, and a second later a call passes again. After a longer pause 201 calls are sent
    /// at once, one more than the accepted and refused calls that Bob survived before, and that
    /// ends the connection.
    /// </summary>
    [Fact]
    public async Task CallsPastABurstAreRefusedAndOnlyAClientThatKeepsOnIsDisconnected()
    {
        var (_, bob) = await FormLobbyAsync();

        // Accepting the invitation was the first call of the hundred.
        for (var call = 2; call <= 100; call++)
        {
            await bob.Proxy.Invoke("GetTime");
        }

        for (var refused = 1; refused <= 100; refused++)
        {
            Assert.Contains("Too many calls", (await Assert.ThrowsAnyAsync<Exception>(() => bob.Proxy.Invoke("GetTime"))).Message);
        }

        Assert.Equal(ConnectionState.Connected, bob.Connection.State);
        Time.Advance(TimeSpan.FromSeconds(1));
        await bob.Proxy.Invoke("GetLobby");

        Time.Advance(TimeSpan.FromSeconds(100));
        for (var call = 0; call < 201; call++)
        {
            // Not awaited, because the calls have to pile up and the disconnect may cut some of
            // them off. Reading the exception in the continuation marks it as observed.
            _ = bob.Proxy.Invoke("GetTime").ContinueWith(invoked => invoked.Exception, TaskScheduler.Default);
        }

        await UntilAsync(() => bob.Connection.State == ConnectionState.Disconnected);
    }

    [Fact]
    public async Task AClientThatComesBackWithItsMessageIdReceivesEveryLineSentMeanwhileAndKeepsItsLobby()
    {
        var (ann, bob) = await FormLobbyAsync();

        // Bob's way back stays shut until all the lines have been sent.
        var signIn = bob.Connection.Headers["Authorization"];
        // The client sends its headers again with each attempt to reconnect, so a false token
        // keeps it out until the real one is put back.
        bob.Connection.Headers["Authorization"] = "Bearer gone";
        Server.Hub.Drop(bob.Id);
        await UntilAsync(() => bob.Connection.State == ConnectionState.Reconnecting);
        for (var line = 1; line <= 40; line++)
        {
            await ann.Proxy.Invoke("SendChatMessage", bob.Id, ChatTypes.Stranger, "Ann", $"line {line}");
        }

        bob.Connection.Headers["Authorization"] = signIn;

        // The count must be exactly 40: a missing line, or a surplus one that has already come,
        // keeps the wait from ending and fails the test.
        await UntilAsync(() => bob.Connection.State == ConnectionState.Connected && bob.Received("ReceiveChatMessage").Count() == 40);
        await bob.Proxy.Invoke("GetLobby");

        // Each push carries its chat record as base64 of protobuf bytes. Comparing the messages as
        // a sequence catches a lost, repeated or reordered line.
        var lines = bob.Received("ReceiveChatMessage").Select(arguments =>
            ConfigDataProtobufSerializer.Deserialize<ChatData>(Convert.FromBase64String($"{arguments[0]}"))!.Message);
        Assert.Equal(Enumerable.Range(1, 40).Select(line => $"line {line}"), lines);
        Assert.DoesNotContain(ann.Received("ReceivePrivateMessage"), notice => notice.Length == 1);
        Assert.Equal([ann.Id, bob.Id], bob.LastLobby());
        Assert.Empty(ann.Received("Leave"));
    }

    [Fact]
    public async Task AClientThatDoesNotComeBackWithinTheDisconnectTimeoutLeavesItsLobby()
    {
        var (ann, bob) = await FormLobbyAsync();
        // Read from the server's own negotiation answer, so the test follows the configured
        // timeout. With 30 seconds, for example, the clock moves 29, where Bob must still be in
        // the lobby, and then 2 more, to 31, where he must have left.
        var timeout = (double)JObject.Parse(await SendAsync(Player, "negotiate"))["DisconnectTimeout"]!;

        // The socket goes without a word, as when a network fails; the client keeps trying, but the server does not answer it.
        bob.Connection.Headers["Authorization"] = "Bearer gone";
        // Ends only the socket. The lobby has to outlast it until the timeout has run out.
        Server.Hub.Drop(bob.Id);
        // The wait begins once the server has seen the socket end, which can be a while after the client has on a busy machine.
        await UntilAsync(() => bob.Connection.State == ConnectionState.Reconnecting && Server.Hub.IsAway(bob.Id));
        Time.Advance(TimeSpan.FromSeconds(timeout - 1));

        // A leave would have been sent as the clock moved, and so ahead of this answer.
        await ann.Proxy.Invoke("GetTime");
        Assert.Empty(ann.Received("Leave"));

        Time.Advance(TimeSpan.FromSeconds(2));
        await UntilAsync(() => ann.Received("Leave").Any());
    }

    [Fact]
    public async Task ASecondConnectionOfAnAccountMakesTheFirstStop()
    {
        // Both connections carry the same account id, which is what sets them against each other.
        var first = await ConnectAsync(Player);
        var second = await ConnectAsync(Player);

        // The first finds its way back refused, and gives up once the disconnect timeout of its negotiation has passed.
        await UntilAsync(() => first.Connection.State == ConnectionState.Disconnected, seconds: 15);
        // Shows that the newer connection still answers and was not taken down along with the
        // older.
        await second.Proxy.Invoke("GetTime");
        Assert.Equal(ConnectionState.Connected, second.Connection.State);
    }

    [Fact]
    public async Task ADropByTheServerAndAStopEndWithTheCloseHandshake()
    {
        var (ann, bob) = (await ConnectAsync(Player), await ConnectAsync(await JoinAsync("bob-device")));
        // The handlers are attached before either connection is ended, so neither event can slip
        // past.
        var (reconnected, closed) = (new TaskCompletionSource(), new TaskCompletionSource());
        ann.Connection.Reconnected += () => reconnected.TrySetResult();
        bob.Connection.Closed += () => closed.TrySetResult();

        Server.Hub.Drop(ann.Id);
        bob.Connection.Stop(TimeSpan.FromSeconds(5));

        await Task.WhenAll(reconnected.Task, closed.Task).WaitAsync(TimeSpan.FromSeconds(10));
        // HubPeer queues each error its connection raises, so an empty queue means that the client
        // saw the socket close in good order and not break off.
        Assert.Empty(ann.Errors);
        Assert.Empty(bob.Errors);
    }

    [Fact]
    public async Task StartingNeedsTheTokenOfTheAccountsOwnConnection()
    {
        var ann = await ConnectAsync(Player);
        var eve = await JoinAsync("eve-device");
        // This token is issued to Ann's account, but no socket was ever opened with it.
        var token = JObject.Parse(await SendAsync(Player, "negotiate"))["ConnectionToken"]!.ToString();

        // Three cases: the right account with a token that has no connection, another account with
        // Ann's live token, and Ann with her own. Only the last may start.
        Assert.Equal(HttpStatusCode.BadRequest, await StartAsync(Player, token));
        Assert.Equal(HttpStatusCode.BadRequest, await StartAsync(eve, ann.Connection.ConnectionToken));
        Assert.Equal(HttpStatusCode.OK, await StartAsync(Player, ann.Connection.ConnectionToken));

        async Task<HttpStatusCode> StartAsync(BackendClient client, string connectionToken)
        {
            // Escaped because a token may contain characters that have a meaning of their own in a
            // query.
            using var request = Request(client, $"start?transport=webSockets&connectionToken={Uri.EscapeDataString(connectionToken)}");
            using var reply = await Http.SendAsync(request);
            return reply.StatusCode;
        }
    }

    [Fact]
    public async Task AnAccountHoldsOnlySoManySocketsAtOnce()
    {
        var allowed = Server.Options.HubSocketsPerAccount;
        var sockets = new List<ClientWebSocket>();
        // Three more than the limit are tried and all are kept in the list, so the early ones
        // still hold their places when the late ones arrive.
        for (var socket = 0; socket < allowed + 3; socket++)
        {
            sockets.Add(await OpenSocketAsync(Player));
        }

        // Exactly the limit must be open: fewer would mean the server refuses too soon, more that
        // it does not hold the limit.
        Assert.Equal(allowed, sockets.Count(socket => socket.State == WebSocketState.Open));
        // The limit counts per account, so another account still gets in while this one is full.
        await ConnectAsync(await JoinAsync("eve-device"));

        sockets.ForEach(socket => socket.Abort());
        // The server may notice the aborted sockets only after a while, so a new one is tried
        // until a place is free. Each try negotiates afresh.
        await UntilAsync(async () => (await OpenSocketAsync(Player)).State == WebSocketState.Open);
    }

    public override async Task DisposeAsync()
    {
        // The clients go first, so that none is still connected or trying to reconnect while the
        // base class cleans up.
        clients.ForEach(client => client.Dispose());
        await base.DisposeAsync();
    }

    private static async Task UntilAsync(Func<bool> condition, double seconds = 20) =>
        await UntilAsync(() => Task.FromResult(condition()), seconds);

    /// <summary>
    /// Polls every 50 ms against the real clock, since advancing Time does not hurry a socket or a
    /// callback. Running out of time fails the test instead of letting it hang.
    /// </summary>
    private static async Task UntilAsync(Func<Task<bool>> condition, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!await condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"Not so within {seconds} s.");
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// The account id is looked up by device id, so the client must have signed in before. The
    /// caller disposes of the request.
    /// </summary>
    private HttpRequestMessage Request(BackendClient client, string step)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, $"signalr/{step}");
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {client.Token}");
        request.Headers.TryAddWithoutValidation("username", Server.Accounts.OfDevice(client.DeviceId)!.Id);
        return request;
    }

    private async Task<string> SendAsync(BackendClient client, string step)
    {
        using var request = Request(client, step);
        using var reply = await Http.SendAsync(request);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>A new connection's socket that reads nothing, so that the server's close waits for an answer that does not come.</summary>
    private async Task<ClientWebSocket> OpenSocketAsync(BackendClient client)
    {
        var token = JObject.Parse(await SendAsync(client, "negotiate"))["ConnectionToken"]!.ToString();
        var socket = new ClientWebSocket();
        // Listed before connecting, so that a refused socket is disposed of too.
        clients.Add(socket);
        socket.Options.SetRequestHeader("Authorization", $"Bearer {client.Token}");
        socket.Options.SetRequestHeader("username", Server.Accounts.OfDevice(client.DeviceId)!.Id);
        var address = new UriBuilder(Server.Address) { Scheme = "ws", Path = "signalr/connect", Query = $"transport=webSockets&connectionToken={token}" };
        try
        {
            await socket.ConnectAsync(address.Uri, CancellationToken.None);
        }
        catch (WebSocketException)
        {
            // Refused: the socket stays closed.
        }

        return socket;
    }

    private async Task<HubPeer> ConnectAsync(BackendClient client)
    {
        var peer = new HubPeer(Server.Address, Server.Accounts.OfDevice(client.DeviceId)!.Id, client.Token);
        clients.Add(peer);
        // Naming the transport keeps the client from choosing or falling back to another one.
        await peer.Connection.Start(new WebSocketTransport());
        return peer;
    }

    /// <summary>
    /// Ann invites, Bob accepts once the invitation has arrived, and the lobby counts as formed
    /// when Bob has been sent a list of two. Waiting at each step matters, because an acceptance
    /// sent too early would have no invitation to answer. Bob's acceptance is one call against his
    /// rate limit, which the burst test reckons with.
    /// </summary>
    private async Task<(HubPeer Ann, HubPeer Bob)> FormLobbyAsync()
    {
        var ann = await ConnectAsync(Player);
        var bob = await ConnectAsync(await JoinAsync("bob-device"));
        await ann.Proxy.Invoke("SendPrivateMessage", bob.Id, MessageType.InviteLobby, "");
        await UntilAsync(() => bob.Received("ReceivePrivateMessage").Any());
        await bob.Proxy.Invoke("SendPrivateMessage", ann.Id, MessageType.AceptLobby, "");
        await UntilAsync(() => bob.LastLobby().Length == 2);
        return (ann, bob);
    }

    /// <summary>One player's hub connection, as the game makes it, writing down what it is sent.</summary>
    private sealed class HubPeer : IDisposable
    {
        /// <summary>
        /// Filled from the client's callback threads while the test reads it, hence the concurrent
        /// queue.
        /// </summary>
        private readonly ConcurrentQueue<(string Message, JToken[] Arguments)> pushes = new();

        public HubPeer(Uri server, string id, string token)
        {
            Id = id;
            Connection = new HubClient($"{server}signalr", useDefaultUrl: false) { TraceLevel = TraceLevels.None };
            Connection.Headers["username"] = id;
            Connection.Headers["roles"] = "Invoker";
            Connection.Headers["Authorization"] = $"Bearer {token}";
            Connection.Error += Errors.Enqueue;
            // The proxy and its subscriptions have to be made before the connection starts: the
            // client package refuses a proxy afterwards, and early pushes would go unrecorded.
            Proxy = Connection.CreateHubProxy("ChatHub");
            // Only these messages are recorded. For another name Received gives an empty sequence
            // and no error, so a test of a new push needs it added here.
            foreach (var message in new[] { "ReceivePrivateMessage", "ReceiveChatMessage", "RefreshRoom", "Leave" })
            {
                Proxy.Subscribe(message).Received += arguments => pushes.Enqueue((message, [.. arguments]));
            }
        }

        public string Id { get; }
        public HubClient Connection { get; }
        public IHubProxy Proxy { get; }
        public ConcurrentQueue<Exception> Errors { get; } = new();

        /// <summary>
        /// Evaluated anew at each enumeration, so a wait that calls it again sees pushes that have
        /// come since.
        /// </summary>
        public IEnumerable<JToken[]> Received(string message) => pushes.Where(push => push.Message == message).Select(push => push.Arguments);

        /// <summary>
        /// The first argument of the latest RefreshRoom push, as account ids in the server's order.
        /// Before any such push it is empty, so a wait can test its length directly.
        /// </summary>
        public string[] LastLobby() => Received("RefreshRoom").LastOrDefault()?[0].ToObject<string[]>() ?? [];

        public void Dispose() => Connection.Dispose();
    }
}
