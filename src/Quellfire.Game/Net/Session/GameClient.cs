using System.Collections;

namespace Netwrok;

/// <summary>The realtime session: lives as long as the game, keeps the connection up and finds each battle its room.</summary>
public sealed partial class GameClient : LinkedComponent
{
    private const float RejoinDelaySeconds = 20f;

    private static GameClient? _gameClient;

    // The chosen levels are kept from battle to battle, until the next choice.
    [Transient] public RoomLevelConfig? myRoomConfig;
    [Transient] public FightLevelConfig? myFightConfig;
    [Transient] public int myLevel;
    [Transient] public string? missionName = "";

    public bool AutoConnect = true;
    public string Version = "0.1";
    [Transient] public bool IsRealtimeError;

    /// <summary>The mode of the next connect. The game starts offline, and goes online when it first needs other players.</summary>
    [Transient] public bool IsOfflineMode = true;

    [Transient] public bool ConnectInUpdate = true;

    private bool rejoin;
    private bool joinedRoom;

    /// <summary>The hub client's group holds a partner met in this battle, and not a lobby.</summary>
    private bool groupTemp;

    /// <summary>True for a room other than the remembered one; false for the same room again.</summary>
    public readonly TED_VoidMessage<bool> OnJoinedBattle = new();

    public readonly TED_VoidMessage<RoomPlayer> OnRoomPlayerDisconnected = new();
    public readonly TED_VoidMessage<RoomPlayer> OnRoomPlayerConnected = new();
    public readonly TED_VoidMessage<HealthChangeEvent> OnHealthChanged = new();
    public readonly TED_VoidMessage<RoomPlayer, bool> OnLiveChanged = new();
    public readonly TED_VoidMessage<RoomPlayer, List<ArmorData>> OnReliabilityChanged = new();
    public readonly TED_VoidMessage<int> OnWeaponChanged = new();
    public readonly TED_VoidMessage<int, int> OnWeaponIndexChanged = new();
    public readonly TED_VoidMessage OnScoreChanged = new();
    public readonly TED_VoidMessage<PropertyTable> OnCustomRoomPropertiesChanged = new();
    public readonly TED_VoidMessage<RoomPlayer> OnPlayerJoinBattle = new();
    public readonly TED_VoidMessage<RoomPlayer> OnMasterChanged = new();
    public readonly TED_VoidMessage OnDisconnectedFromRealtime = new();
    public readonly TED_VoidMessage OnBotCompleteSpawn = new();
    public readonly TED_VoidMessage<RoomPlayer, bool> OnPlayerInactive = new();
    public readonly TED_VoidMessage<string> OnGroupPlayer = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_VoidMessage<string, Action?> ShowPopupOkWithAction = new();
    public readonly TED_ConditionMessage ConditionRejoinRoom = new();
    public readonly TED_ConditionMessage ConditionInit = new();
    public readonly TED_ReturnMessage<RoomPlayer?> SocketI_GetFriendPlayer = new();
    public readonly TED_ReturnMessage<int, string?> SocketI_GetRegion = new();

    private IReadOnlyList<RoomSummary>? roomInfoList;

    /// <summary>The last answer to <see cref="RoomClient.FindFriends"/>.</summary>
    [Transient] public IReadOnlyList<FriendStatus>? Friends { get; set; }

    private int m_JoinAttempt = NoAttempt;

    /// <summary>The room level that the next random join asks for. It only ever falls, until a search ends in a new room.</summary>
    public int JoinAttempt
    {
        get => m_JoinAttempt;
        set => m_JoinAttempt = m_JoinAttempt == NoAttempt ? value : Math.Min(value, m_JoinAttempt);
    }

    public bool IsDebug;
    private string roomToReJoinName = "";

    private int createFailures;

    public static GameClient? Instance => _gameClient.Exists() ? _gameClient : _gameClient = Scenes.Find<GameClient>();

    private static RoomClient Client => Realtime.Client;

    private static ExtendedPlayerData Player => Config.PlayerData;

    public void AutoConnectUsingSettings()
    {
        if (ConnectInUpdate && AutoConnect && !Client.IsConnected && !string.IsNullOrEmpty(Player.AccountID))
        {
            ConnectUsingSettings();
        }
    }

    public void ConnectUsingSettings()
    {
        if (ConfigDataHelper.NoInternet())
        {
            ShowPopupOk.Publish(PopupContent.NetworkError);
            return;
        }

        ConnectInUpdate = false;
        // A blank room address is as good as none: the connection would be sent nowhere, fail on every packet and never come
        // up, so it falls back like settings that could not be read.
        var (host, port) = ConfigDataHelper.GetServerAddresses() is { RoomHost.Length: > 0 } configured
            ? (configured.RoomHost, configured.RoomPort)
            : (ServerAddresses.FallbackRoomHost, ServerAddresses.FallbackRoomPort);
        Client.Connect(new RoomSettings(Player.AccountID ?? "", host, port)
        {
            IsOffline = IsOfflineMode,
            Token = Realtime.Token,
            Locate = Locate,
        });
    }

    public void OnlineMode()
    {
        IsOfflineMode = IsRealtimeError;
        if (!Client.IsConnected || Client.IsOffline != IsOfflineMode)
        {
            ConnectUsingSettings();
        }
    }

    public void HandleConnectAndJoindRoom(Scene scene, bool updateConnect)
    {
        if (scene.Name == SceneNames.Feature)
        {
            if (groupTemp)
            {
                SignalRManager.Instance?.ClearGroup();
            }

            groupTemp = false;
        }
        else if (IsMap(scene))
        {
            ZTracking.Record("GameClient_HandleConnectAndJoindRoom", passed: SeekRoom(updateConnect));
        }
    }

    public void HandleDisconnect()
    {
        if (Client.InRoom)
        {
            return;
        }

        if (Client.LocalPlayer is { } player && !ConfigDataHelper.NoInternet())
        {
            player.ForceTakeDamage(-30, HealthExtensions.FatalDamage, DamageSlot.Head, null);
        }
        else
        {
            StartRoutine(DestroyAndLoadScene(SceneNames.Feature));
        }
    }

    public IEnumerator DestroyAndLoadScene(string sceneName)
    {
        yield return LeaveBattle();
        Scenes.Load(sceneName);
    }

    /// <summary>Forgets the battle's room properties and bots, and ends when the room has been left.</summary>
    public static IEnumerator LeaveBattle()
    {
        Player.CurrentWeaponIndex = 0;
        Client.LocalPlayer?.ClearProperties();
        if (Client.InRoom)
        {
            Client.LeaveRoom(becomeInactive: true);
            yield return Wait.Frame;
        }

        if (Player.IsPVEMode())
        {
            BotManager.Instance!.Bots.Clear();
        }

        yield return Wait.While(() => Client.InRoom);
    }

    public void LoadSceneFeature() => Scenes.Load(SceneNames.Feature);

    public void DestroySpaceship(RoomPlayer? player)
    {
        if (player is not null)
        {
            Object.Get<NetworkView>().Call(nameof(DestroySpaceship), player);
        }
    }

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        Object.Add(new NetworkView { ViewId = ViewIds.Session });
    }

    protected override void OnUpdate() => AutoConnectUsingSettings();

    protected override void OnDestroy()
    {
        Client.Disconnect();
        base.OnDestroy();
    }

    private static bool IsMap(Scene scene) => scene.Name is not (SceneNames.Permission or SceneNames.Intro or SceneNames.Feature);

    private static (string Host, int Port)? Locate(string host, int port)
    {
        try
        {
            return Hosts.ResolveRooms(host, port);
        }
        catch (WebFailure)
        {
            return null;
        }
    }

    /// <summary>Takes the next step towards a room; false when all that is left is to try the connection again.</summary>
    private bool SeekRoom(bool updateConnect)
    {
        if (rejoin)
        {
            rejoin = false;
            Client.RejoinRoom(roomToReJoinName);
        }

        if (Client.InRoom)
        {
            OnJoinedBattle.Publish(false);
        }
        else if (Client.IsReady)
        {
            Init();
        }
        else if (!updateConnect || ConnectInUpdate)
        {
            Client.Reconnect();
            return false;
        }
        else
        {
            ConnectInUpdate = true;
        }

        return true;
    }

    private void OnSceneLoaded(Scene scene)
    {
        // After a leave the room client holds back its ready notice until the next scene is up: let through at once, it would
        // start the search for another battle from the map being left, and put the player in a room behind the loading screen.
        Client.ReleaseMatchmaking();
        HandleConnectAndJoindRoom(scene, updateConnect: true);
        ZTracking.Record("GameClient_OnSceneLoaded", passed: true);
    }

    private void OnConnected() => IsRealtimeError = IsOfflineMode = joinedRoom = false;

    private void OnReadyForMatchmaking()
    {
        if (Client.IsOffline)
        {
            HandleConnectAndJoindRoom(Scenes.Active, updateConnect: false);
        }
        else
        {
            Client.JoinLobby();
        }
    }

    private void OnJoinedLobby()
    {
        OnConnected();
        HandleConnectAndJoindRoom(Scenes.Active, updateConnect: false);
    }

    private void OnRoomListReceived(IReadOnlyList<RoomSummary> rooms) => roomInfoList = rooms;

    private void OnFriendListReceived(IReadOnlyList<FriendStatus> friends) => Friends = friends;

    private void OnDisconnected(bool wasInRoom)
    {
        rejoin |= wasInRoom;
        if (!Config.IsPlayed)
        {
            ConnectInUpdate = true;
        }
        else if (rejoin)
        {
            StartRoutine(DelayConnect());
        }
    }

    private IEnumerator DelayConnect()
    {
        yield return Wait.Seconds(RejoinDelaySeconds);
        // Without a network a reconnect can only fail again, over and over, and the player would wait in a dead battle without a
        // word: the per-frame connect is left to it instead, and that tells him of the outage.
        if (Client.IsReady || ConfigDataHelper.NoInternet() || !Client.Reconnect())
        {
            ConnectInUpdate = true;
        }

        StartRoutine(DelayShowDisconnect());
    }

    private IEnumerator DelayShowDisconnect()
    {
        if (!Player.IsPVPMode())
        {
            yield break;
        }

        yield return Wait.Seconds(RejoinDelaySeconds);
        if (IsMap(Scenes.Active) && Client.IsReady && !Client.InRoom)
        {
            Client.RejoinRoom(roomToReJoinName);
        }
    }

    [Remote]
    private void DestroySpaceship()
    {
        // There is no ship in any map; the call is only accepted.
    }
}
