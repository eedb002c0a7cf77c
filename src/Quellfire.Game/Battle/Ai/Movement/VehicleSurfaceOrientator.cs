namespace Quellfire.Game;

/// <summary>Tilts a vehicle's hull to the ground under its four wheels, and rests it there.</summary>
public sealed class VehicleSurfaceOrientator : Component
{
    public required SceneObject fl;
    public required SceneObject fr;
    public required SceneObject rl;
    public required SceneObject rr;
    public int groundMask;

    private RayHit _groundHit;

    private const float WheelReach = 30;
    private const float SettleReach = 100;
    private const float TiltRate = 0.1f;

    public void AlignWithSurface(SceneObject parent, SceneObject hull, int mask, float maxDistance, float rate)
    {
        Vector3 frontLeft = Under(fl), frontRight = Under(fr), rearLeft = Under(rl), rearRight = Under(rr);
        Vector3 rear = rearRight - rearLeft, right = frontRight - rearRight, front = frontLeft - frontRight, across = rearRight - frontLeft;
        var normals = Vector3.Cross(right, rear) + Vector3.Cross(front, right) + Vector3.Cross(across, front) + Vector3.Cross(rear, across);
        var up = normals.Normalized;
        hull.Rotation = Maths.Lerp(hull.Rotation, Maths.LookRotation(Vector3.Cross(parent.Right, up).Normalized, up), rate);

        // Trigger volumes are not ground: a wheel over a pickup's or a zone's trigger would tilt the hull up onto it.
        Vector3 Under(SceneObject wheel) =>
            Physics.CastRay(wheel.Position + Vector3.Up, Vector3.Down, out var hit, maxDistance, mask, triggers: false)
                ? hit.Point
                : wheel.Position;
    }

    /// <summary>Only the height is taken: on a slope the point of contact lies uphill, and the hull would creep off its unit.</summary>
    public void MoveToGround()
    {
        // Half a unit higher than the ball's own size, so that on a slope it does not start inside the ground
        // and take the uphill contact for the ground below, which would lift the hull a little in every frame. Triggers are
        // passed over, or a vehicle driving through a pickup would ride up on top of it.
        var clearOfGround = Object.Position + (Vector3.Up * 1.5f);
        if (Physics.CastSphere(clearOfGround, 1, Vector3.Down, out _groundHit, SettleReach, groundMask, triggers: false))
        {
            Object.Position = Object.Position with { Y = _groundHit.Point.Y };
        }
    }

    protected override void OnUpdate()
    {
        AlignWithSurface(Object, Object, groundMask, WheelReach, TiltRate);
        MoveToGround();
    }
}
