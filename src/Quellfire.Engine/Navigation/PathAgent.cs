namespace Quellfire.Engine;

/// <summary>Walks its object over the walkable surface. Writing the object's position teleports it.</summary>
public sealed class PathAgent : Component
{
    // Short enough that a stride never skips from one level to another.
    private const float LongestStride = 0.25f;
    private const float Displaced = 1e-3f;
    private const float Crawl = 0.3f;

    private readonly WalkPath path = new();
    private WalkSurface? surface;
    private Foothold foothold;
    private Vector3 placedAt;
    private Vector3 goal;
    private Vector3 velocity;
    private int corner;
    private bool isOn;
    private bool isLocated;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360;

    /// <summary>The agent counts as arrived, and drops its path, this far before the path's end.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent turns its object to face where it goes.</summary>
    public bool UpdatesRotation { get; set; } = true;

    /// <summary>Holds the agent where it is; it keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The present velocity; the agent accelerates on from a value that is set.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsOnSurface => Locate();

    public bool HasPath => Locate() && corner < path.Points.Count;

    /// <summary>Invalid only off the surface or while disabled; complete when there is no path.</summary>
    public PathStatus PathStatus => HasPath ? path.Status : isOn ? PathStatus.Complete : PathStatus.Invalid;

    /// <summary>Where the agent is going, or where it stands when it has no path.</summary>
    public Vector3 Destination
    {
        get => HasPath ? path.Status == PathStatus.Complete ? path.Points[^1] : goal : Object.Position;
        set => SetDestination(value);
    }

    /// <summary>The next corner of the path.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Points[corner] : Object.Position;

    public float RemainingDistance => HasPath ? Vector3.Distance(foothold.Point, path.Points[corner]) + path.LengthFrom(corner) : 0;

    /// <summary>Finds the way at once (a path is never pending); false when there is none.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (HasPath && destination == goal)
        {
            return true;
        }

        (goal, corner) = (destination, 1);
        return FindPath(destination, path);
    }

    /// <summary>Fills a path from where the agent stands, without taking it.</summary>
    public bool FindPath(Vector3 destination, WalkPath found)
    {
        found.Clear();
        return Locate() && surface!.FindPath(foothold, destination, found);
    }

    /// <summary>Heads for the end of a path that was found earlier.</summary>
    public bool SetPath(WalkPath found) => found.Status != PathStatus.Invalid && SetDestination(found.Points[^1]);

    public void ResetPath() => path.Clear();

    protected override void OnEnable() => Locate();

    protected override void OnDisable()
    {
        path.Clear();
        (isOn, isLocated, IsStopped, velocity) = (false, false, false, Vector3.Zero);
    }

    protected override void OnUpdate()
    {
        float delta = GameTime.Delta;
        if (delta <= 0 || !Locate())
        {
            return;
        }

        float left = RemainingDistance - StoppingDistance;
        if (left <= 0 && !IsStopped)
        {
            path.Clear();
        }

        if (IsStopped || !HasPath)
        {
            velocity = Vector3.Zero;
            return;
        }

        float braking = MathF.Max(Crawl, MathF.Sqrt(2 * Acceleration * left));
        float speed = MathF.Min(velocity.Length() + Acceleration * delta, Math.Clamp(Speed, 0, braking));
        var heading = Follow(speed * delta);
        velocity = new Vector3(heading.X, 0, heading.Y) * speed;
        Object.Position = placedAt = foothold.Point;
        if (UpdatesRotation && velocity != Vector3.Zero)
        {
            Object.Rotation = Maths.RotateTowards(Object.Rotation, Maths.LookRotation(velocity), TurnSpeed * delta);
        }
    }

    /// <summary>Walks a distance along the path and returns the last direction walked in.</summary>
    private Vector2 Follow(float distance)
    {
        var heading = Vector2.Zero;
        while (distance > 0 && corner < path.Points.Count)
        {
            Vector2 here = foothold.Point.XZ, target = path.Points[corner].XZ;
            float gap = Vector2.Distance(here, target), stride = MathF.Min(distance, LongestStride);
            if (gap > Displaced)
            {
                heading = (target - here) / gap;
            }

            if (gap <= stride + Displaced)
            {
                corner++;
            }

            foothold = surface!.Mesh.Step(foothold, gap <= stride + Displaced ? target : here + heading * stride);
            distance -= MathF.Min(gap, stride);
        }

        return heading;
    }

    /// <summary>Puts the agent on the surface after it was enabled or moved by someone else, and says whether it is on it.</summary>
    private bool Locate()
    {
        if (!IsRunning)
        {
            return isOn = false;
        }

        if (isLocated && surface == Navigation.Surface && Vector3.Distance(Object.Position, placedAt) <= Displaced)
        {
            return isOn;
        }

        (surface, isLocated) = (Navigation.Surface, true);
        isOn = surface is not null && surface.Mesh.FindNearest(Object.Position, Navigation.StartReach, out foothold);
        if (isOn)
        {
            Object.Position = foothold.Point;
        }

        placedAt = Object.Position;

        if (corner < path.Points.Count)
        {
            corner = 1;
            FindPath(goal, path);
        }

        return isOn;
    }
}
