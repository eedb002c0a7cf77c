namespace Quellfire.Game;

/// <summary>A probe that tells whether a point lies in a box of a person's width around the target.</summary>
public sealed class LookAtOnPlaneTest : Component
{
    public Vector3 rotationAxis = Vector3.Up;
    public required SceneObject target;
    public required SceneObject point;
    public bool isColliderContainsPoint;

    private const float HalfWidth = 0.3f;
    private const float HalfHeight = 2;

    public static bool ColliderContainsPoint(SceneObject ColliderTransform, Vector3 Point, bool Enabled) =>
        Enabled && Vector3.Abs(ColliderTransform.InverseTransformPoint(Point)) is { X: < HalfWidth, Y: < HalfHeight, Z: < HalfWidth };

    protected override void OnUpdate() => isColliderContainsPoint = ColliderContainsPoint(target, point.Position, Enabled: true);
}

/// <summary>A probe that measures, in degrees, how far the target lies off its own forward direction.</summary>
#pragma warning disable CS8981 // Scenes know it by this name.
public sealed class testrotationz : Component
#pragma warning restore CS8981
{
    public required SceneObject target;
    public float angle;

    protected override void OnUpdate() => angle = Maths.Angle(Object.Forward, target.Position - Object.Position);
}

/// <summary>An empty probe.</summary>
public sealed class TestLoops : Component;
