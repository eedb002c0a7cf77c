/*
 * Blends, steps, limits, projects and measures vectors. The 2D forms of MoveTowards and Angle set
 * z to 0 and reuse the 3D ones, while Slerp borrows the quaternion functions to turn a direction.
 * Blend fractions are clamped to 0..1.
 */
namespace Quellfire.Engine;

public static partial class Maths
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Turns the direction at a steady rate and blends the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        // A zero vector has no direction to turn from or to, so the blend runs straight.
        if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
        {
            return Lerp(from, to, t);
        }

        // Halfway from (2, 0, 0) to (0, 4, 0) this gives a vector turned by 45 degrees with length
        // 3.
        return Slerp(Quaternion.Identity, FromToRotation(from, to), t) * from.Normalized * Lerp(from.Length(), to.Length(), t);
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxStep).XY;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var distance = Vector3.Distance(current, target);
        // The zero test matters for a negative step, which moves away from the target and would
        // otherwise divide by zero once there.
        return distance <= maxStep || distance == 0f ? target : current + (target - current) / distance * maxStep;
    }

    /// <summary>
    /// Each component is a spring of its own. The caller must keep the velocity between calls and
    /// pass it back unchanged.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
        SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
        SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
        SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));

    public static Vector2 ClampLength(Vector2 vector, float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

    public static Vector3 ClampLength(Vector3 vector, float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

    /// <summary>
    /// Normalizing makes the length of the second vector irrelevant. If it is zero the projection
    /// is zero, and ProjectOnPlane then returns its vector unchanged.
    /// </summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto) => onto.Normalized * Vector3.Dot(vector, onto.Normalized);

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    /// <summary>The angle between two directions, in 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * ToDegrees;

    public static float Angle(Vector2 from, Vector2 to) => Angle(new Vector3(from, 0f), new Vector3(to, 0f));

    /// <summary>
    /// Positive when the cross product points along the axis: x to y about +z gives 90, about -z
    /// gives -90. A zero dot product counts as positive, so opposite directions give 180.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
}
