namespace Quellfire.Game;

/// <summary>Gives an object the same identity on every client of a room, by which calls and streamed state find it.</summary>
public sealed class NetworkView : Component
{
    private static readonly Dictionary<int, NetworkView> Registry = [];

    /// <summary>Streams the object's position and rotation from its owner to the copies.</summary>
    public bool SyncsPose;

    [Authored] private int viewId;
    private RoomPlayer? owner;
    private PoseFollower? follower;

    /// <summary>Setting the id registers the view under it, in place of any other, and gives it to the actor that the id names.</summary>
    public int ViewId
    {
        get => viewId;
        set
        {
            if (Object?.Scene is null)
            {
                viewId = value;
                return;
            }

            Unregister();
            viewId = value;
            Register();
        }
    }

    /// <summary>Null for a view of the scene, and for one that has no id yet.</summary>
    public RoomPlayer? Owner => owner ??= Realtime.Client.CurrentRoom?.GetPlayer(ViewIds.OwnerOf(viewId));

    public bool IsMine => Owner is { IsLocal: true };

    internal static NetworkView[] All => [.. Registry.Values.Where(view => view.Exists())];

    public static NetworkView? Find(int viewId) => Registry.GetValueOrDefault(viewId) is { } view && view.Exists() ? view : null;

    /// <summary>Changes the owner on this client.</summary>
    public void HandTo(RoomPlayer player) => owner = player;

    /// <summary>Runs the <see cref="RemoteAttribute"/> methods of that name on this view's object at the target's clients.</summary>
    public bool Call(string name, CallTarget target, params object?[] arguments) => Realtime.Client.Call(viewId, name, target, arguments);

    public bool Call(string name, RoomPlayer receiver, params object?[] arguments) =>
        Realtime.Client.Call(viewId, name, receiver, arguments);

    internal void Serialize(StateStream stream)
    {
        if (SyncsPose && stream.IsWriting)
        {
            stream.Write(Object.Position, Object.Rotation);
        }
        else if (SyncsPose)
        {
            if (stream.Values.ToArray() is not [Vector3 position, Quaternion rotation, ..] || !StateStream.IsSoundPose(position, rotation))
            {
                return;
            }

            follower = new PoseFollower(Object, stream.Read<Vector3>(), stream.Read<Quaternion>());
        }

        foreach (var part in Object.FindAll<IStreamed>())
        {
            part.OnStream(stream);
        }
    }

    protected override void OnCreate() => Register();

    protected override void OnUpdate() => follower?.Advance(GameTime.UnscaledDelta);

    protected override void OnDestroy() => Unregister();

    private void Register()
    {
        // The owner is taken now, while the room is certainly there: the view has to know it after a drop too.
        owner = Realtime.Client.CurrentRoom?.GetPlayer(ViewIds.OwnerOf(viewId));
        if (viewId != ViewIds.None)
        {
            Registry[viewId] = this;
        }
    }

    private void Unregister()
    {
        if (Registry.GetValueOrDefault(viewId) == this)
        {
            Registry.Remove(viewId);
        }
    }

    /// <summary>Carries a copy to the last streamed pose over one tick, by when the next is due.</summary>
    private sealed class PoseFollower(SceneObject target, Vector3 position, Quaternion rotation)
    {
        private readonly Vector3 startPosition = target.Position;
        private readonly Quaternion startRotation = target.Rotation;
        private float progress;

        public void Advance(float seconds)
        {
            progress = MathF.Min(1f, progress + (seconds / StateStream.Interval));
            target.SetPose(Vector3.Lerp(startPosition, position, progress), Maths.Slerp(startRotation, rotation, progress));
        }
    }
}
