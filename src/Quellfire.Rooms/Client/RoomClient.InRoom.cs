/*
 * Carries what happens among the players of a joined room: outgoing calls, state and objects pass
 * through Relay to the link, and incoming messages reach ReceiveInRoom from Receive while a
 * current room exists. Relayed messages are matched to their sender's record and then stored or
 * raised as events, while entries and departures alter the room's player list and may move the
 * master role. State is updated before the matching event, so a listener reads the new state.
 * Events for arrivals run inside Dispatch, on its caller's thread.
 */
namespace Quellfire.Rooms;

/// <summary>Who receives a remote call.</summary>
public enum CallTarget
{
    /// <summary>Everyone; the sender's own copy runs inside the call.</summary>
    All,
    Others,
}

/// <summary>A call by name to the object that carries a view.</summary>
public sealed record RemoteCall(RoomPlayer Sender, int ViewId, string Name, object?[] Arguments);

/// <summary>An object that a player has created for the whole room.</summary>
public sealed record RoomObject(RoomPlayer Owner, int ViewId, string Template, Vector3 Position, Quaternion Rotation);

public sealed partial class RoomClient
{
    /// <summary>
    /// Raised for a newcomer and for a player who takes back an inactive seat, but not for those
    /// already present when this client joins.
    /// </summary>
    public event Action<RoomPlayer>? PlayerEntered;

    /// <summary>Raised when a player becomes inactive, and again when it loses its seat.</summary>
    public event Action<RoomPlayer>? PlayerLeft;

    /// <summary>A player has lost its seat for good; raised just before that <see cref="PlayerLeft"/>.</summary>
    public event Action<RoomPlayer>? PlayerRemoved;

    /// <summary>
    /// The flag is true when the player goes inactive and false when it returns; either way this
    /// precedes the matching PlayerLeft or PlayerEntered.
    /// </summary>
    public event Action<RoomPlayer, bool>? PlayerInactive;
    public event Action<RoomPlayer>? MasterChanged;

    /// <summary>One write, with the entries as they were written, whether or not they changed anything.</summary>
    public event Action<RoomPlayer, PropertyTable>? PropertiesChanged;

    public event Action<RemoteCall>? CallReceived;
    public event Action<RoomPlayer, int, object?[]>? StreamReceived;
    public event Action<RoomObject>? ObjectSpawned;
    public event Action<RoomPlayer, int>? ObjectDespawned;

    public bool Call(int viewId, string name, CallTarget target, params object?[] arguments)
    {
        if (!Relay(new Packet.Call(0, Packet.Call.ToOthers, viewId, name, arguments)))
        {
            return false;
        }

        // The packet is the same for both targets; the target only decides whether local listeners
        // run too, and they do so only once the send has been accepted.
        if (target == CallTarget.All)
        {
            Raise(CallReceived, listener => listener(new RemoteCall(LocalPlayer!, viewId, name, arguments)));
        }

        return true;
    }

    /// <summary>
    /// The attachment check keeps a record from an earlier room from addressing whoever holds the
    /// same actor number in this one.
    /// </summary>
    public bool Call(int viewId, string name, RoomPlayer receiver, params object?[] arguments) =>
        receiver.IsAttached && Relay(new Packet.Call(0, receiver.ActorNumber, viewId, name, arguments));

    /// <summary>Sends the others one tick of a view's state, which may be lost but never arrives after a later one.</summary>
    public bool Stream(int viewId, params object?[] values) => Relay(new Packet.Stream(0, viewId, values));

    /// <summary>Has the others create an object that the caller has created for itself.</summary>
    public bool Spawn(int viewId, string template, Vector3 position, Quaternion rotation) =>
        Relay(new Packet.Spawn(0, viewId, template, position, rotation));

    public bool Despawn(int viewId) => Relay(new Packet.Despawn(0, viewId));

    /// <summary>
    /// A pending leave makes this false although the room is still current, because IsReady
    /// requires that no request is outstanding.
    /// </summary>
    internal bool Relay(Packet.Relayed message) => InRoom && IsReady && Send(message);

    /// <summary>
    /// A null value removes its key, so it passes without being judged.
    /// </summary>
    internal PropertyTable Accepted(PropertyTable entries) =>
        new(entries.Where(entry => entry.Value is null || AcceptsProperty(entry.Key, entry.Value)));

    private void ReceiveInRoom(Room room, Packet message)
    {
        if (message is Packet.Relayed relayed)
        {
            if (room.GetPlayer(relayed.Sender) is { } sender)
            {
                OnRelayed(room, sender, relayed);
            }

            return;
        }

        // The master is the first active player in the list, so it is compared before and after.
        // If actor 1 of 1 and 2 goes inactive, 2 is announced; when 1 returns to its old place, 1
        // is announced again.
        var master = room.Master;
        if (message is Packet.PlayerEntered entered)
        {
            OnPlayerEntered(room, entered);
        }
        else if (message is Packet.PlayerLeft left && room.GetPlayer(left.Actor) is { } leaver)
        {
            OnPlayerLeft(room, leaver, left.KeepsSeat);
        }

        if (room.Master is { } successor && successor != master)
        {
            Raise(MasterChanged, listener => listener(successor));
        }
    }

    private void OnRelayed(Room room, RoomPlayer sender, Packet.Relayed message)
    {
        switch (message)
        {
            // A write to an actor no longer listed falls to the default case, where Apply leaves
            // the room unchanged.
            case Packet.Write write when room.GetPlayer(write.Actor) is { } player:
                var changes = Accepted(write.Changes);
                if (sender.IsLocal)
                {
                    // SetProperties has already applied this write and counted its keys. The
                    // unfiltered entries are needed here: a refused key left out would stay
                    // counted, and ReceiveWrite would go on skipping others' writes to it.
                    player.ReceiveEcho(write.Changes);
                }
                else
                {
                    player.ReceiveWrite(changes);
                }

                Raise(PropertiesChanged, listener => listener(player, changes));
                break;
            case Packet.Call call:
                Raise(CallReceived, listener => listener(new RemoteCall(sender, call.ViewId, call.Name, call.Arguments)));
                break;
            case Packet.Stream stream:
                Raise(StreamReceived, listener => listener(sender, stream.ViewId, stream.Values));
                break;
            case Packet.Spawn spawn:
                var spawned = new RoomObject(sender, spawn.ViewId, spawn.Template, spawn.Position, spawn.Rotation);
                Raise(ObjectSpawned, listener => listener(spawned));
                break;
            case Packet.Despawn despawn:
                Raise(ObjectDespawned, listener => listener(sender, despawn.ViewId));
                break;
            case Packet.SetNickName rename:
                sender.NickName = rename.NickName;
                break;
            default:
                room.Apply(message);
                break;
        }
    }

    private void OnPlayerEntered(Room room, Packet.PlayerEntered entered)
    {
        var returning = room.GetPlayer(entered.Player.Actor);
        var player = returning ?? new RoomPlayer(this, entered.Player.UserId, isLocal: false);
        room.ExpectedUsers = entered.ExpectedUsers;
        if (returning is null)
        {
            player.Load(entered.Player);
            room.Players = [.. room.Players, player];
        }
        else
        {
            // The existing record is kept rather than loaded anew, so references to it and its
            // properties survive the absence.
            SetInactive(player, false);
        }

        Raise(PlayerEntered, listener => listener(player));
    }

    private void OnPlayerLeft(Room room, RoomPlayer player, bool keepsSeat)
    {
        if (keepsSeat)
        {
            SetInactive(player, true);
            Raise(PlayerLeft, listener => listener(player));
        }
        else
        {
            // The list is replaced before the events, so listeners already find the player
            // detached.
            room.Players = [.. room.Players.Where(other => other != player)];
            AnnounceRemoval(player);
        }
    }

    private void SetInactive(RoomPlayer player, bool isInactive)
    {
        player.IsInactive = isInactive;
        Raise(PlayerInactive, listener => listener(player, isInactive));
    }

    private void AnnounceRemoval(RoomPlayer player)
    {
        Raise(PlayerRemoved, listener => listener(player));
        Raise(PlayerLeft, listener => listener(player));
    }
}
