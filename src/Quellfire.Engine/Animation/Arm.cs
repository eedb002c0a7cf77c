namespace Quellfire.Engine;

/// <summary>Three joints of an animated body that can bend so that the hand reaches a point.</summary>
[Authored]
public sealed class Arm
{
    private const float Margin = 1e-4f;

    private (Quaternion Upper, Quaternion Lower, Quaternion Hand)? unbent;

    public required SceneObject Upper { get; init; }

    public required SceneObject Lower { get; init; }

    public required SceneObject Hand { get; init; }

    /// <summary>Something that the hand holds whenever it is active, without any code asking.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Where the elbow points while the hand holds <see cref="Target"/>.</summary>
    public SceneObject? ElbowHint { get; set; }

    /// <summary>Bends the arm until the next pose; a point out of reach is pointed at. Call it from an <see cref="IHandPoser"/>.</summary>
    public void Reach(Vector3 position, float weight = 1, Quaternion? rotation = null, Vector3? elbowHint = null)
    {
        if (weight <= 0)
        {
            return;
        }

        unbent ??= (Upper.LocalRotation, Lower.LocalRotation, Hand.LocalRotation);
        Vector3 shoulder = Upper.Position, elbow = Lower.Position, wrist = Hand.Position;
        var goal = Maths.Lerp(wrist, position, weight);
        float upper = Vector3.Distance(shoulder, elbow), lower = Vector3.Distance(elbow, wrist);
        float span = Maths.Clamp(Vector3.Distance(shoulder, goal), MathF.Abs(upper - lower) + Margin, upper + lower);

        var toward = (goal - shoulder).Normalized;
        var outward = Maths.ProjectOnPlane(Maths.Lerp(elbow, elbowHint ?? elbow, weight) - shoulder, toward).Normalized;
        if (outward == Vector3.Zero)
        {
            outward = Maths.ProjectOnPlane(Vector3.Down + Vector3.Back, toward).Normalized;
        }

        float along = (upper * upper - lower * lower + span * span) / (2 * MathF.Max(span, Margin));
        var bent = toward * along + outward * MathF.Sqrt(MathF.Max(0, upper * upper - along * along));
        Upper.Rotation = Maths.FromToRotation(elbow - shoulder, bent) * Upper.Rotation;
        Lower.Rotation = Maths.FromToRotation(Hand.Position - Lower.Position, goal - Lower.Position) * Lower.Rotation;
        if (rotation is { } grip)
        {
            Hand.Rotation = Maths.Lerp(Hand.Rotation, grip, weight);
        }
    }

    internal void ReachForTarget()
    {
        if (Target is { ActiveInHierarchy: true })
        {
            Reach(Target.Position, 1, Target.Rotation, ElbowHint?.Position);
        }
    }

    /// <summary>Undoes the last reach, which would otherwise build on itself in joints that no clip drives.</summary>
    internal void Release()
    {
        if (unbent is { } pose)
        {
            (Upper.LocalRotation, Lower.LocalRotation, Hand.LocalRotation) = pose;
        }

        unbent = null;
    }
}
