namespace Quellfire.Game;

/// <summary>
/// Lets clips fly or sail a whole unit, from wherever it was last put and in the direction that its house faces.
/// Markers, drops and damage numbers all go by the unit's root, so moving just the model would leave them behind.
/// </summary>
public sealed class CraftRoute : Component
{
    /// <summary>The unit whose root the clips move; the route sits on a child of it.</summary>
    private BotNetwork bot =>
        field ??= Object.FindInParents<BotNetwork>() ?? throw new InvalidOperationException($"{this} is on no unit.");

    /// <summary>Driven by the clips: the way from the start, in the start's own frame.</summary>
    public Vector3 Offset;

    /// <summary>Driven by the clips: the turn from the first heading, as Euler angles.</summary>
    public Vector3 Attitude;

    private (Vector3 Position, Quaternion Rotation) start;
    private Vector3? placedAt;

    protected override void OnEnable() => placedAt = null;

    protected override void OnLateUpdate()
    {
        var unit = bot.Object;
        if (unit.Position != placedAt)
        {
            start = (unit.Position, bot.House?.LookPositions is [var heading, ..] ? Maths.Euler(heading.ToVector3()) : unit.Rotation);
        }

        unit.SetPose(start.Position + (start.Rotation * Offset), start.Rotation * Maths.Euler(Attitude));
        placedAt = unit.Position;
    }
}

/// <summary>Drops the wreck of a flying machine, tumbling, until it hits the ground.</summary>
public sealed class FallingWreck : Component
{
    /// <summary>The pooled effect of the crash; a small craft has none, and comes down without a blast.</summary>
    public SceneObject? Crash;

    private const float HarmlessSpeed = 6;

    private static readonly Vector3 Tumble = new(14, 110, 9);

    private float speed;
    private float? groundHeight;

    protected override void OnEnable()
    {
        (Object.LocalPosition, Object.LocalRotation, speed) = (Vector3.Zero, Quaternion.Identity, 0);
        groundHeight = GroundBelow.IsGrounded(Object.Position + Vector3.Up, GroundBelow.Default, out var ground) ? ground.Point.Y : float.MinValue;
    }

    protected override void OnUpdate()
    {
        if (groundHeight is not { } floor)
        {
            return;
        }

        speed -= Physics.Gravity.Y * GameTime.Delta;
        Object.Position = Object.Position with { Y = MathF.Max(floor, Object.Position.Y - (speed * GameTime.Delta)) };
        Object.Rotate(Tumble * GameTime.Delta);
        if (Object.Position.Y <= floor + 0.01f)
        {
            groundHeight = null;
            PooledEffects.Show(speed > HarmlessSpeed ? Crash : null, Object.Position);
        }
    }
}
