using System.Collections;
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quellfire.Game;

/// <summary>The game's one client of the hub: keeps the connection, and turns what the server pushes into messages.</summary>
public sealed partial class SignalRManager : Component
{
    private const byte BattlePosition = 0;
    private const byte MenuPosition = 1;
    private const float FirstRetrySeconds = 1f;
    private const float LongestRetrySeconds = 30f;

    private static SignalRManager? _signalRManager;

    /// <summary>What the server pushes, in the order the handlers are subscribed; the jackpot only while the slot machine is open.</summary>
    private static readonly string[] HubMessages =
    [
        "ReceivePrivateMessage", "ReceiveChatMessage", "ReceiveMessageCache", "AddUser", "Leave", "RefreshRoom", "FindMatch",
        "ReceiveChatLobby", "Spin", "SetTime", "UpdateSharedData", "ReceiveRoom",
    ];

    public readonly TED_ReturnMessage<List<MetaFileInfo>?> GetFileInfos = new();
    public readonly TED_VoidMessage GetFriend = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupConfirmWithContentAction = new();

    /// <summary>The two actions, for OK and for cancel, receive the value of the popup's check box.</summary>
    public readonly TED_VoidMessage<string, Action<bool>?, Action<bool>?> ShowPopupConfirmWithContentIsAction = new();

    public readonly TED_VoidMessage<string, Action?> ShowDownloadAssetBundle = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupOkWithAction = new();
    public readonly TED_VoidMessage ShowLoading = new();
    public readonly TED_VoidMessage ShowLobby = new();
    public readonly TED_VoidMessage HideLobby = new();
    public readonly TED_VoidMessage<ChatReceiveInfo> ChatReceiveInfo = new();
    public readonly TED_VoidMessage<ChatReceiveInfo> ChatLobbyReceiveInfo = new();
    public readonly TED_VoidMessage LobbyInfoChange = new();
    public readonly TED_VoidMessage<string, int> SpinRewardNtf = new();
    public readonly TED_VoidMessage<int> SpinJackpotNtf = new();
    public readonly TED_VoidMessage<LeaderboardRoom> SocketO_UpdateLeaderboard = new();

    public bool IsDebug;

    private HubLink? signalRConnection;
    private readonly string hubName = "ChatHub";
    private byte currentPosition = byte.MaxValue;
    private float retrySeconds = FirstRetrySeconds;
    private Routine? retry;

    public static SignalRManager? Instance => _signalRManager.Exists() ? _signalRManager : _signalRManager = Scenes.Find<SignalRManager>();

    private static ExtendedPlayerData Player => Config.PlayerData;

    public static string GetUrl(string address) => address + (address.EndsWith('/') ? "signalr" : "/signalr");

    /// <summary>Opens a new connection for the current account, in place of any earlier one.</summary>
    public void Connect()
    {
        InitSpamChecker();
        if (ConfigDataHelper.GetServerAddresses()?.Hub is not { } address)
        {
            return;
        }

        retry?.Stop();
        if (signalRConnection is not null)
        {
            Unsubscribe(signalRConnection);
            signalRConnection.Close();
        }

        var url = Hosts.Resolve(GetUrl(address));
        signalRConnection = new HubLink(url, hubName, Player.AccountID ?? "", Realtime.Token(), Realtime.Ledger);
        Subscribe(signalRConnection);
        signalRConnection.Open();
    }

    public bool SignalRConnectionAvaiable() => signalRConnection is not null;

    public void SendPosition() => SendPosition(Scenes.Active.Name.Contains(SceneNames.MapPrefix) ? BattlePosition : MenuPosition);

    public void SendPosition(byte position)
    {
        if (position == currentPosition)
        {
            return;
        }

        currentPosition = position;
        Call("SendPosition", position);
    }

    /// <summary>Asks the server to reset our estimate of its clock; false only when a connection exists and is down.</summary>
    public bool GetTime() => signalRConnection is null || Call("GetTime");

    public void LeadboardRoomChange(PlayerLeaderboard newUser) => Call("LeadboardRoomChange", newUser);

    public void RegistJackpotCallBack(bool isRegist)
    {
        try
        {
            if (isRegist)
            {
                signalRConnection?.On("Jackpot", OnJackpot);
            }
            else
            {
                signalRConnection?.Off("Jackpot");
            }
        }
        catch (Exception)
        {
            // The slot machine works the same without the jackpot's live updates.
        }
    }

    /// <summary>Runs the action at once if the bundle is here and current; otherwise asks for its download and returns false.</summary>
    public bool CheckAssetBundle(string assetName, Action? finishAction)
    {
        if (ConfigDataHelper.GetMetaFile(assetName) is { } published && !IsDownloaded(assetName, published))
        {
            ShowDownloadAssetBundle.Publish(assetName, finishAction);
            return false;
        }

        finishAction?.Invoke();
        return true;
    }

    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        ClearChat();
        IgnoreList.Clear();
        expectedUsers.Clear();
        signalRConnection?.Close();
    }

    /// <summary>An argument as text; empty when it is missing or null.</summary>
    private static string Text(IList<JToken> arguments, int index) => arguments.ElementAtOrDefault(index) switch
    {
        JValue value => value.ToString(CultureInfo.InvariantCulture),
        var token => token?.ToString() ?? "",
    };

    private static void UpdateSharedDataCallBack() => Scenes.Load(SceneNames.Feature);

    /// <summary>The record in the first argument; null when there is none or it cannot be read.</summary>
    /// <param name="logFault">Logs a payload that cannot be read, when debugging.</param>
    private T? Decode<T>(IList<JToken> arguments, bool logFault = false)
        where T : class
    {
        try
        {
            return ConfigDataProtobufSerializer.Deserialize<T>(Convert.FromBase64String(Text(arguments, 0)));
        }
        catch (FormatException error)
        {
            if (logFault && IsDebug)
            {
                Log.Error(error, this);
            }

            return null;
        }
    }

    private bool Call(string method, params object?[] arguments) => signalRConnection?.Call(method, arguments) ?? false;

    private bool IsDownloaded(string assetName, MetaFile published) =>
        MVF_FileHelper.Exists(assetName, true)
        && (!published.UnlockDownload || GetFileInfos.Call()?.Find(file => file.Name == assetName)?.Version == published.Version);

    private void Subscribe(HubLink hub)
    {
        hub.Connected += OnConnected;
        hub.Closed += OnClosed;
        hub.Error += OnError;
        hub.Reconnecting += OnReconnecting;
        hub.Reconnected += OnReconnected;
        hub.StateChanged += OnStateChanged;
        Action<IList<JToken>>[] handlers =
        [
            OnPrivateMessage,
            arguments => AddChatMessage(Decode<ChatData>(arguments), local: false),
            OnMessageCache,
            OnUserJoinLobby,
            OnUserLeaveLobby,
            OnRefreshRoom,
            OnFindMatch,
            arguments => AddLobbyLine(Decode<ChatData>(arguments), local: false),
            OnSpin,
            OnSetTime,
            OnUpdateSharedData,
            ReceiveRoom,
        ];
        foreach (var (message, handler) in HubMessages.Zip(handlers))
        {
            hub.On(message, handler);
        }
    }

    private void Unsubscribe(HubLink hub)
    {
        hub.Connected -= OnConnected;
        hub.Closed -= OnClosed;
        hub.Error -= OnError;
        hub.Reconnecting -= OnReconnecting;
        hub.Reconnected -= OnReconnected;
        hub.StateChanged -= OnStateChanged;
        foreach (var message in HubMessages)
        {
            hub.Off(message);
        }
    }

    private IEnumerator ConnectLater()
    {
        yield return Wait.RealSeconds(retrySeconds);
        retrySeconds = MathF.Min(2f * retrySeconds, LongestRetrySeconds);
        Connect();
    }

    // A new connection is made after a pause that doubles up to half a minute: made again at once, a server that refuses at
    // once was asked without end, as fast as the answers came.
    private void ConnectAgain()
    {
        retry?.Stop();
        retry = StartRoutine(ConnectLater());
    }

    private void OnConnected()
    {
        retrySeconds = FirstRetrySeconds;

        // The server takes a player out of his lobby whenever he connects, so a lobby remembered from an earlier connection would
        // go on listing players who are no longer with him.
        if (expectedUsers.Count > 0)
        {
            ClearGroup();
            LobbyInfoChange.Publish();
        }

        Call("GetMessageCache");
        SendPosition();
    }

    private void OnReconnected() => SendPosition();

    // A connection that the server gave up on, as when it was restarted, was never made again, and the chat, the invitations
    // and the lobby stayed dead until the next log-in; so a closed connection is followed by a new one.
    private void OnClosed() => ConnectAgain();

    // What went wrong shows, as far as it matters, as a connection that is reconnecting or closed.
    private void OnError(string error)
    {
    }

    // The connection may well come back by itself, and a lost chat is nothing the player needs to be told of.
    private void OnReconnecting()
    {
    }

    private void OnStateChanged(HubState oldState, HubState newState)
    {
        if (oldState == HubState.Negotiating && newState == HubState.Closed)
        {
            ConnectAgain();
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (signalRConnection is not null && (scene.Name == SceneNames.Feature || scene.Name.Contains(SceneNames.MapPrefix)))
        {
            SendPosition();
        }
    }

    private void OnSetTime(IList<JToken> arguments) => RequestResponeHandler.SetTime(Text(arguments, 0));

    private void OnSpin(IList<JToken> arguments) => SpinRewardNtf.Publish(Text(arguments, 0), int.Parse(Text(arguments, 1), CultureInfo.InvariantCulture));

    private void OnJackpot(IList<JToken> arguments) => SpinJackpotNtf.Publish(int.Parse(Text(arguments, 0), CultureInfo.InvariantCulture));

    private void ReceiveRoom(IList<JToken> arguments)
    {
        if (Decode<LeaderboardRoom>(arguments) is { } room)
        {
            SocketO_UpdateLeaderboard.Publish(room);
        }
    }

    private void OnUpdateSharedData(IList<JToken> arguments)
    {
        if (Text(arguments, 0) is { Length: > 0 } product && product != App.ProductName)
        {
            return;
        }

        if (Scenes.Active.Name == SceneNames.Feature)
        {
            AskToReload();
        }
        else
        {
            TimeManager.AddExecuteOnMainThread(AskToReload);
        }

        void AskToReload() => ShowPopupOkWithAction.Publish(PopupContent.Upgrade, UpdateSharedDataCallBack, null);
    }
}
