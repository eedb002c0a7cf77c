/*
 * Starts a game server for each test in a temporary folder, signs up Ann, connects her hub client
 * and takes it all down again in Dispose. Derived tests bring in further players with Meet, act,
 * and call Settle before they assert. Client and server share one Clock, and the two ledgers tell
 * each side what the other has sent, so that a frame is stepped only once messages have landed.
 * The game keeps its host, token, configuration and player data in static members, which the
 * constructor points at this server and Dispose resets.
 */
using Newtonsoft.Json.Linq;
using Quellfire.Game;
using Quellfire.Server;

namespace Quellfire.Tests;

/// <summary>
/// The game's session and hub client as the player "Ann", against a real server, with bare clients for the other players.
/// </summary>
public abstract class RealtimeTest : EngineTest
{
    protected const string Map = "scene_Map1";

    private readonly string folder = Directory.CreateTempSubdirectory("quellfire-realtime-").FullName;
    private readonly TrafficLedger serverLedger = new();
    private readonly List<Peer> peers = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the token source from
    /// before it is replaced; Dispose puts it back.
    /// </summary>
    private readonly Func<string> usualToken = Realtime.Token;

    protected RealtimeTest()
    {
        var mirror = Directory.CreateDirectory(Path.Combine(folder, "mirror")).FullName;
        File.WriteAllBytes(Path.Combine(mirror, "meta_collection.bytes"), []);
        // The server holds players' entries to its own configuration, which is the game's.
        File.WriteAllBytes(Path.Combine(mirror, "shared_data.bytes"), ConfigDataProtobufSerializer.Serialize(Configuration));
        var options = new ServerOptions { DataFolder = folder, PacksFolder = folder, Time = Clock, Ledger = serverLedger, Log = Log.Error };
        // Starting on the thread pool keeps the continuations off the test's synchronization
        // context, which could otherwise deadlock while this thread blocks on the result.
        Server = Task.Run(() => GameServer.StartAsync(options)).Result;
        Hosts.Server = Server.Address;
        Realtime.Ledger = Ledger;
        ConfigDataHelper.SetSharedData(Configuration);
        Config.IsPlayed = false;

        (Ann, var token) = SignUp("Ann", "VN");
        Realtime.Token = () => token;
        Config.PlayerData = new ExtendedPlayerData { AccountID = Ann, AccountName = "Ann", Region = "VN", MapName = Map };
        Open(SceneNames.Feature);
        SceneObject.Create("Time").Add<TimeManager>().Object.KeepAcrossScenes();
        Hub = SceneObject.Create("Hub").Add<SignalRManager>();
        Session = SceneObject.Create("Session").Add<GameClient>();
        // Popups of the hub and of the session go into one list, in the order they are raised.
        Hub.ShowPopupOk.AddListener(Popups.Add);
        Session.ShowPopupOk.AddListener(Popups.Add);
        Hub.Connect();
        Settle();
    }

    protected GameServer Server { get; }
    protected TrafficLedger Ledger { get; } = new();
    protected string Ann { get; }
    protected SignalRManager Hub { get; }
    protected GameClient Session { get; }
    protected List<string> Popups { get; } = [];

    /// <summary>
    /// Property initialisers run before the constructor body, so this is ready when it is
    /// serialized for the server and handed to the client. MessageLimit is the 5 that the spam test
    /// counts on.
    /// </summary>
    protected GameConfig Configuration { get; } = new()
    {
        ConnectionConfig = new() { SharedAPIAddress = "http://api.quellfire.invalid" },
        FeatureConfig = new() { MessageLimit = 5, MessageCache = 20 },
        AdMobConfig = new(),
        BattleConfig = new() { DuoConfig = new() { DBNOs = [10f, 5f] }, SoloConfig = new() { MapName = "scene_Solo" } },

        // A beach-head turret lets a player's health reach 250 in the server's eyes, more than a battle between players allows.
        Turrets = [new() { Id = 1, UpgradeInfos = [new() { TurretParam = new() { Health = 250 } }] }],
    };

    public override void Dispose()
    {
        // The order matters: the peers and the game loop stop while the server still runs, and the
        // folder goes only after the server has let go of it.
        peers.ForEach(peer => peer.Dispose());
        Loop.Shutdown();
        Task.Run(() => Server.DisposeAsync().AsTask()).Wait();
        Directory.Delete(folder, recursive: true);
        (Hosts.Server, Reachability.IsCut, Config.IsPlayed, Config.PlayerData) = (null, false, false, new());
        ConfigDataHelper.SetSharedData(null);
        Realtime.Token = usualToken;
        base.Dispose();
    }

    protected static void Open(string scene) => Scenes.Open(new SceneObject(scene));

    protected (string Id, string Token) SignUp(string name, string region)
    {
        var account = Server.Accounts.Prepare(name, account => (account.Info.NickName, account.Info.Region) = (name, region));
        // The token is fetched over the web as a device would, with the account's name as the
        // device id. The reply is a JSON string, hence the trimmed quotes.
        return (account.Id, Web.Send(new WebCall($"{Server.Address}{Endpoints.TokenPath}?deviceID={name}")).Text.Trim('"'));
    }

    protected Peer Meet(string name, string region = "VN")
    {
        var (id, token) = SignUp(name, region);
        peers.Add(new Peer(Server, id, token, Ledger));
        // Gives the new connections time to open, so the peer returned can act and receive at
        // once.
        Settle();
        return peers[^1];
    }

    /// <summary>Steps frames, each after all messages have landed, until the longest exchange has had time to end.</summary>
    protected void Settle(float seconds = 0.3f)
    {
        // The frame number is compared with a fraction, so a part of a frame counts as a whole
        // one.
        for (var frame = 0; frame < seconds / FrameLength; frame++)
        {
            // The server waits for what the clients report, then the clients for what the server
            // reports, so answers to messages just landed are in before the frame.
            serverLedger.Await(Ledger.Report());
            Ledger.Await(serverLedger.Report());
            peers.ForEach(peer => peer.Rooms.Dispatch());
            Step();
        }
    }

    /// <summary>Another player: a room client, and a hub connection that writes down what it is sent.</summary>
    protected sealed class Peer : IDisposable
    {
        public Peer(GameServer server, string id, string token, TrafficLedger ledger)
        {
            Id = id;
            Rooms = new RoomClient { Ledger = ledger };
            Rooms.Connect(new RoomSettings(id, server.Address.Host, server.Rooms.Port) { Token = () => token });
            Hub = new HubLink($"{server.Address}signalr", "ChatHub", id, token, ledger);
            // The handlers are set before the link opens, so no early push is missed. Messages
            // other than these four are not written down.
            foreach (var message in new[] { "ReceivePrivateMessage", "ReceiveChatMessage", "FindMatch", "SetTime" })
            {
                Hub.On(message, arguments => Pushes.Add((message, arguments)));
            }

            Hub.Open();
        }

        public string Id { get; }
        public RoomClient Rooms { get; }
        public HubLink Hub { get; }
        public List<(string Message, IList<JToken> Arguments)> Pushes { get; } = [];

        /// <summary>
        /// Arguments are compared as text, so a JSON false reads "False" and a message type reads
        /// as its number.
        /// </summary>
        public IEnumerable<string[]> Received(string message) =>
            Pushes.Where(push => push.Message == message).Select(push => push.Arguments.Select(argument => $"{argument}").ToArray());

        /// <summary>
        /// Throws when no private message has come, which fails a test that expected one.
        /// </summary>
        public string[] LastPrivateMessage => Received("ReceivePrivateMessage").Last();

        public void Tell(string receiverId, MessageType type, string text = "") => Hub.Call("SendPrivateMessage", receiverId, type, text);

        public void Dispose()
        {
            Rooms.Dispose();
            Hub.Close();
        }
    }
}
