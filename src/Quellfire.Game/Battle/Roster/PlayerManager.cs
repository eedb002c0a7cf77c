namespace Quellfire.Game;

/// <summary>The battle's roster: gives every player in the room a body on this client and ties it to the rest of the scene.</summary>
public sealed partial class PlayerManager : LinkedComponent
{
    public const string LocalPlayerPath = "Player/LocalPlayer";
    public const string RemotePlayerPath = "Player/RemotePlayer";

    private const int NoKiller = -1;

    /// <summary>Every body, local and remote, with its owner. Null outside a battle.</summary>
    public static Dictionary<SceneObject, RoomPlayer>? PlayerByTransform = [];

    /// <summary>The local player's body; null until it has spawned.</summary>
    public static SceneObject? myPlayer;

    private static readonly Vector3 BodyExtents = new(0.5f, 1.8f, 0.5f);
    private static LocalPlayer? _localPlayer;

    private SceneObject? localPlayer;
    private SceneObject? remotePlayer;

    public TutorialManager? TutorialManager;
    public ModeBeachHeadManager? ModeBeachHeadManager;

    /// <summary>The remote bodies, oldest first. A destroyed one stays until its owner's departure is reported.</summary>
    public readonly List<SceneObject> otherPlayers = [];

    public int defaultHealth = 100;

    private bool isLocalPlayerDead;
    private MapManager MapManager = null!;
    private UIManager UIManager = null!;
    private MatchManager MatchManager = null!;
    private RoomPlayer? friend;

    public readonly TED_ReturnMessage<RoomPlayer?> SocketO_GetFriendPlayer = new();
    public readonly TED_ReturnMessage<int, SceneObject?> SocketO_GetRemotePlayerById = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RemoteSpawn = new();

    /// <summary>The local player's killer, and for how many seconds to mark him; -1 for no mark.</summary>
    public readonly TED_VoidMessage<SceneObject, int> SocketO_MarkRemoteKill = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_VoidMessage<BattleActivity> SocketO_BattleActivity2 = new();

    /// <summary>The local player, and whoever hit him if that is known.</summary>
    public readonly TED_VoidMessage<SceneObject?, SceneObject?> SocketO_PlayerBeShot = new();
    public readonly TED_VoidMessage<SceneObject, int, bool> SocketO_DamageRender = new();
    public readonly TED_VoidMessage SocketO_PlayerDie = new();
    public readonly TED_VoidMessage<bool> SocketO_RemoteRescueAction = new();
    public readonly TED_VoidMessage<RoomPlayer, bool> SocketO_RescueStart = new();

    public bool ShowDebug;

    /// <summary>The name of the weapon that last killed the local player.</summary>
    public static string LocalPlayerKilledBy { get; set; } = "";

    public static int WeaponId { get; set; }

    /// <summary>The local player's longest kill of this battle, in metres.</summary>
    public static int MyLongestShot { get; set; }

    public static int KillerId { get; set; } = NoKiller;

    /// <summary>Who last killed the local player, and the name he went by, for when he has left the battle since.</summary>
    public static (int Id, string Name) LastKiller { get; set; }

    private static ExtendedPlayerData Player => Config.PlayerData;

    private NetworkView View => Object.Get<NetworkView>();

    /// <summary>A snapshot, since handling one player's event can add or remove another.</summary>
    private List<RemotePlayer> Remotes =>
        [.. otherPlayers.Where(body => body.Exists()).Select(body => body.Find<RemotePlayer>()).OfType<RemotePlayer>()];

    public static RoomPlayer? GetPlayer() => InfoExtensions.GetLocalPlayer();

    public static RoomPlayer? GetPlayer(SceneObject body) => PlayerByTransform?.GetValueOrDefault(body);

    public static LocalPlayer? GetLocalPlayer() => _localPlayer.Exists() ? _localPlayer : null;

    public static bool ColliderContainsPoint(Vector3 point, bool enabled) =>
        PlayerByTransform?.Keys.Any(body => BoxContains(body, point, enabled)) == true || BoxContains(myPlayer, point, enabled);

    public static void DestroyLocalAndRemotePlayer()
    {
        try
        {
            foreach (var body in PlayerByTransform?.Keys.Where(body => body.Exists()) ?? [])
            {
                body.Destroy();
            }

            PlayerByTransform?.Clear();
        }
        catch (Exception)
        {
            // The scene that is being left takes what remains with it.
        }
    }

    public void Dispose() => Sockets.Release(this);

    public SceneObject? GetRemotePlayerById(int actor) => RemoteOf(actor)?.Object;

    public RoomPlayer? GetFriendPlayer() => friend;

    public bool FirstPlayer() => RoomExtensions.GetPlayerCount() == 1;

    public bool AllRemoteSpawn() => RoomExtensions.GetPlayerCount() == otherPlayers.Count + 1 && !myPlayer.Exists();

    public Vector3 GetRandomPoint() => myPlayer!.Position - new Vector3(0, 0, 5);

    /// <summary>Asks the hub who is expected in the lobby, and leaves it at that.</summary>
    public void ValidateTeam() => _ = SignalRManager.Instance?.GetExpectedUsers();

    public bool GetTutorialManager() => (TutorialManager = Scenes.Find<TutorialManager>()) is not null;

    protected override void OnCreate()
    {
        PlayerByTransform = [];
        (UIManager, MapManager, MatchManager) = (Object.Get<UIManager>(), Object.Get<MapManager>(), Object.Get<MatchManager>());
        TutorialManager ??= Scenes.Find<TutorialManager>();
        Player.PvPWin = Player.PvEWin = false;
        (LocalPlayerKilledBy, MyLongestShot, KillerId, LastKiller) = ("", 0, NoKiller, (NoKiller, ""));
        OnAddListener();
    }

    protected override void OnDestroy()
    {
        OnRemoveListener();
        base.OnDestroy();
        PlayerByTransform = null;
        if (!myPlayer.Exists() || !_localPlayer.Exists())
        {
            (myPlayer, _localPlayer) = (null, null);
        }
    }

    /// <summary>Whether the point lies in the body's box, in the body's own frame.</summary>
    internal static bool BoxContains(SceneObject? body, Vector3 point, bool enabled) =>
        enabled && body.Exists() && Vector3.LessThanAll(Vector3.Abs(body.InverseTransformPoint(point)), BodyExtents);

    private static void SetShown(RoomPlayer player, bool isShown)
    {
        var body = PlayerByTransform?.FirstOrDefault(entry => entry.Value == player).Key;
        if (!body.Exists())
        {
            return;
        }

        foreach (var part in body.FindAllInChildren<Component>().Where(part => part is Renderer or Collider))
        {
            part.Enabled = isShown;
        }
    }

    private RemotePlayer? RemoteOf(int actor) => Remotes.Find(remote => remote.PlayerInfo.SocketO_PlayerID.Get() == actor);

    private void OnWeaponChanged(int actor)
    {
        RemoteOf(actor)?.PlayerInventory.SocketO_WeaponDataChanged.Call();

        // A partner from the lobby is known before he has told the room his name, which comes just ahead of his loadout; without
        // this the partner panel would stay nameless for the whole battle.
        if (friend?.ActorNumber == actor)
        {
            UIManager.UIFriendInfo.UpdateFriendName(friend.NickName);
        }
    }

    private void OnWeaponIndexChanged(int actor, int index) => RemoteOf(actor)?.PlayerInventory.SocketO_WeaponIndexChanged.Call(index);

    private void OnRoomPlayerConnected(RoomPlayer player)
    {
        if (player.ActorNumber >= ConfigDataHelper.GetModeConfigWithType(Player.ModeType)?.MaxJoin)
        {
            GameClient.Instance!.CloseRoom();
        }

        if (player is { IsInactive: false, IsLocal: false })
        {
            VerifyRemotePlayerInRoom(player);
        }
    }

    private void OnRoomPlayerDisconnected(RoomPlayer player)
    {
        otherPlayers.RemoveAll(body => !body.Exists());
        foreach (var body in PlayerByTransform?.Keys.Where(body => !body.Exists()).ToList() ?? [])
        {
            PlayerByTransform?.Remove(body);
        }

        if (isLocalPlayerDead && FirstPlayer())
        {
            GameClient.Instance!.CloseRoom();
        }
    }

    private void OnPlayerInactive(RoomPlayer player, bool isInactive) => SetShown(player, !isInactive);
}
