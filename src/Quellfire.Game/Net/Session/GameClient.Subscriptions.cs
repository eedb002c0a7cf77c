/*
 * Connects the session to the scene loader, the room client and the hub for as long as the
 * component is enabled. OnEnable and OnDisable mirror each other: a handler added in one must be
 * removed in the other, or it would keep running while disabled and run twice after the next
 * enable.
 */
namespace Netwrok;

public sealed partial class GameClient
{
    /// <summary>
    /// Remembers the hub subscription, so that OnDisable can undo it without asking for the hub
    /// again.
    /// </summary>
    private readonly Links hubLinks = new();

    protected override void OnEnable()
    {
        Scenes.Loaded += OnSceneLoaded;
        Client.Connected += OnConnected;
        Client.ReadyForMatchmaking += OnReadyForMatchmaking;
        Client.Disconnected += OnDisconnected;
        Client.JoinedLobby += OnJoinedLobby;
        Client.RoomListReceived += OnRoomListReceived;
        Client.FriendListReceived += OnFriendListReceived;
        Client.JoinedRoom += OnJoinedRoom;
        Client.LeftRoom += OnLeftRoom;
        Client.CreateFailed += OnCreateFailed;
        Client.JoinFailed += OnJoinFailed;
        Client.JoinRandomFailed += OnJoinRandomFailed;
        Client.PropertiesChanged += OnPlayerPropertiesChanged;
        Client.PlayerEntered += OnRoomPlayerConnected.Publish;
        Client.PlayerLeft += OnPlayerLeft;
        Client.PlayerInactive += PlayerInactive;
        Client.MasterChanged += OnMasterChanged.Publish;
        if (SignalRManager.Instance is { } hub)
        {
            hubLinks.Forward(hub.LobbyInfoChange, to: OnLobbyInfoChange);
        }
    }

    protected override void OnDisable()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Client.Connected -= OnConnected;
        Client.ReadyForMatchmaking -= OnReadyForMatchmaking;
        Client.Disconnected -= OnDisconnected;
        Client.JoinedLobby -= OnJoinedLobby;
        Client.RoomListReceived -= OnRoomListReceived;
        Client.FriendListReceived -= OnFriendListReceived;
        Client.JoinedRoom -= OnJoinedRoom;
        Client.LeftRoom -= OnLeftRoom;
        Client.CreateFailed -= OnCreateFailed;
        Client.JoinFailed -= OnJoinFailed;
        Client.JoinRandomFailed -= OnJoinRandomFailed;
        Client.PropertiesChanged -= OnPlayerPropertiesChanged;
        // This removes the handler added in OnEnable because delegates are equal when target and
        // method match, and the readonly message field keeps the target the same.
        Client.PlayerEntered -= OnRoomPlayerConnected.Publish;
        Client.PlayerLeft -= OnPlayerLeft;
        Client.PlayerInactive -= PlayerInactive;
        Client.MasterChanged -= OnMasterChanged.Publish;
        hubLinks.Undo();
    }
}
