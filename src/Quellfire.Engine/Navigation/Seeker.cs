namespace Quellfire.Engine;

/// <summary>Flies its object to a point in a smooth curve, easing off as it gets there.</summary>
public sealed class Seeker : Component
{
    private Vector3? target;

    /// <summary>Raised once for each target, on coming within <see cref="ArrivalRadius"/> of it.</summary>
    public event Action? Arrived;

    public float MaxSpeed { get; set; } = 10;

    public float Acceleration { get; set; } = 8;

    /// <summary>Degrees a second; 0 leaves the object's rotation alone.</summary>
    public float TurnSpeed { get; set; } = 90;

    public float ArrivalRadius { get; set; } = 1;

    /// <summary>While false the flyer brakes to a hover and keeps its target.</summary>
    public bool CanMove { get; set; } = true;

    public Vector3 Velocity { get; private set; }

    /// <summary>True before the first target too.</summary>
    public bool HasArrived => target is null;

    /// <summary>Where the flyer is going, or where it is once it has arrived.</summary>
    public Vector3 Target
    {
        get => target ?? Object.Position;
        set => target = value;
    }

    protected override void OnDisable() => (target, Velocity) = (null, Vector3.Zero);

    protected override void OnUpdate()
    {
        var way = Target - Object.Position;
        float delta = GameTime.Delta, distance = way.Length();

        // Planning to brake at half strength leaves the other half for steering, so the flyer cannot end up circling its target.
        float speed = CanMove ? MathF.Min(MaxSpeed, MathF.Sqrt(Acceleration * distance)) : 0;
        Velocity = Maths.MoveTowards(Velocity, way.Normalized * speed, Acceleration * delta);
        Object.Position += Velocity * delta;

        var level = way with { Y = 0 };
        if (CanMove && level.Length() > ArrivalRadius)
        {
            Object.Rotation = Maths.RotateTowards(Object.Rotation, Maths.LookRotation(level), TurnSpeed * delta);
        }

        if (target is not null && distance <= MathF.Max(ArrivalRadius, Velocity.Length() * delta))
        {
            target = null;
            Arrived?.Invoke();
        }
    }
}
