namespace Quellfire.Engine;

/// <summary>What a cast met; the empty record has no collider.</summary>
public readonly record struct RayHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject? Object => Collider?.Object;
}

/// <summary>Queries against the enabled colliders, as they stand at the moment of the call.</summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int IgnoredByRaysLayer = 2;
    public const int DefaultLayers = ~(1 << IgnoredByRaysLayer);

    private static readonly Vector3 EarthGravity = new(0, -9.81f, 0);

    static Physics()
    {
        Loop.On(FramePhase.FixedStep, () => Triggers!.Update());
        Loop.Resetting += () => (Colliders, Triggers, Gravity) = (new(), new(), EarthGravity);
    }

    public static Vector3 Gravity { get; set; } = EarthGravity;

    internal static ColliderIndex Colliders { get; private set; } = new();

    internal static TriggerTracker Triggers { get; private set; } = new();

    /// <summary>Finds the first collider along a direction of any length; the collider that the ray starts in is never hit.</summary>
    public static bool CastRay(
        Vector3 origin, Vector3 direction, out RayHit hit,
        float length = float.MaxValue, int layerMask = DefaultLayers, bool triggers = true)
    {
        (hit, direction) = (default, direction.Normalized);
        if (direction == Vector3.Zero)
        {
            return false;
        }

        var search = new RaySearch(origin, direction, length);
        Colliders.Search(ref search, layerMask, triggers);
        hit = search.Hit;
        return hit.Collider is not null;
    }

    public static bool CastRay(
        Ray ray, out RayHit hit, float length = float.MaxValue, int layerMask = DefaultLayers, bool triggers = true) =>
        CastRay(ray.Origin, ray.Direction, out hit, length, layerMask, triggers);

    public static bool CastLine(Vector3 from, Vector3 to, out RayHit hit, int layerMask = DefaultLayers, bool triggers = true) =>
        CastRay(from, to - from, out hit, Vector3.Distance(from, to), layerMask, triggers);

    /// <summary>Finds the first collider that a moving ball touches; the hit's distance is how far its centre travelled.</summary>
    public static bool CastSphere(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit,
        float length = float.MaxValue, int layerMask = DefaultLayers, bool triggers = true)
    {
        (hit, direction) = (default, direction.Normalized);
        if (direction == Vector3.Zero)
        {
            return false;
        }

        var search = new SweepSearch(new CapsuleShape(origin, origin, radius), direction, length);
        Colliders.Search(ref search, layerMask, triggers);
        hit = search.Hit;
        return hit.Collider is not null;
    }

    /// <summary>Fills the caller's buffer with the colliders that a ball touches, and returns how many it wrote.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found, int layerMask = AllLayers, bool triggers = true)
    {
        var search = new OverlapSearch(new CapsuleShape(center, center, radius), found);
        Colliders.Search(ref search, layerMask, triggers);
        return search.Count;
    }
}
