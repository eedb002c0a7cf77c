namespace Quellfire.Game;

/// <summary>Creates and destroys objects for the whole room, and carries calls and streams between the room and its views.</summary>
public static class RoomObjects
{
    private static float nextTick;
    private static int lastSpawnedId;

    /// <summary>Creates a built-in template that has a view on every client; null outside a room or without such a template.</summary>
    public static SceneObject? Instantiate(string template, Vector3 position, Quaternion rotation)
    {
        if (Realtime.Client is not { InRoom: true, LocalPlayer: { } owner } client)
        {
            return null;
        }

        // Ids go round, so that a late message for a projectile that is gone does not find its successor.
        var freeIds = ViewIds.ObjectsOf(owner.ActorNumber).Where(id => NetworkView.Find(id) is null);
        var viewId = freeIds.OrderBy(id => id <= lastSpawnedId).FirstOrDefault(ViewIds.None);
        if (viewId == ViewIds.None || Create(new RoomObject(owner, viewId, template, position, rotation)) is not { } created)
        {
            return null;
        }

        lastSpawnedId = viewId;
        client.Spawn(viewId, template, position, rotation);
        return created;
    }

    /// <summary>Destroys an object of this client's for everyone; a copy of someone else's is left to its owner.</summary>
    public static void Destroy(SceneObject target)
    {
        if (target.Find<NetworkView>() is not { IsMine: true } view)
        {
            return;
        }

        Realtime.Client.Despawn(view.ViewId);
        target.Destroy();
    }

    internal static void ListenTo(RoomClient client)
    {
        nextTick = 0f;
        client.CallReceived += OnCall;
        client.StreamReceived += OnStream;
        client.ObjectSpawned += OnSpawned;
        client.ObjectDespawned += (sender, viewId) => OwnedView(sender, viewId)?.Object.Destroy();
        client.PlayerRemoved += DestroyObjectsOf;
    }

    internal static void SendStreams()
    {
        if (GameTime.Unscaled < nextTick || Realtime.Client.CurrentRoom is not { PlayerCount: > 1 })
        {
            return;
        }

        nextTick = MathF.Max(nextTick + StateStream.Interval, GameTime.Unscaled + (StateStream.Interval / 2f));
        foreach (var view in NetworkView.All.Where(view => view.IsMine && view.IsRunning))
        {
            var stream = new StateStream();
            view.Serialize(stream);
            if (stream.Values.Count > 0)
            {
                Realtime.Client.Stream(view.ViewId, [.. stream.Values]);
            }
        }
    }

    private static void OnCall(RemoteCall call)
    {
        if (NetworkView.Find(call.ViewId) is { } view)
        {
            RemoteMethods.Invoke(view.Object, call);
        }
    }

    private static void OnStream(RoomPlayer sender, int viewId, object?[] values) =>
        OwnedView(sender, viewId)?.Serialize(new StateStream(values));

    private static void OnSpawned(RoomObject spawned)
    {
        // A duel's or a team's players are in the room while still in the menu, where a rocket has no business.
        var isInBattle = NetworkView.Find(ViewIds.Roster) is not null;
        var isOwnFreeId = ViewIds.ObjectsOf(spawned.Owner.ActorNumber).Contains(spawned.ViewId) && NetworkView.Find(spawned.ViewId) is null;
        if (isInBattle && isOwnFreeId && StateStream.IsSoundPose(spawned.Position, spawned.Rotation))
        {
            Create(spawned);
        }
    }

    private static SceneObject? Create(RoomObject spawned)
    {
        // Only what was made to be a room object: a peer may name any template, a player's body too.
        if (Resources.Load<SceneObject>(spawned.Template) is not { } template || template.Find<NetworkView>() is not { SyncsPose: true })
        {
            return null;
        }

        // The copy has its id before it enters the scene, so that its components know at creation whose it is.
        var prepared = template.Duplicate();
        prepared.Get<NetworkView>().ViewId = spawned.ViewId;
        return prepared.Instantiate(spawned.Position, spawned.Rotation);
    }

    private static NetworkView? OwnedView(RoomPlayer owner, int viewId) =>
        NetworkView.Find(viewId) is { } view && view.Owner == owner ? view : null;

    private static void DestroyObjectsOf(RoomPlayer player)
    {
        foreach (var view in NetworkView.All.Where(view => view.Owner == player))
        {
            view.Object.DestroyNow();
        }
    }
}
