/*
 * Builds, blends and measures quaternion rotations, with angles in degrees at the surface and
 * radians only inside. LookRotation falls back on FromToRotation, which in turn uses AngleAxis for
 * a half turn, so directions that are zero or parallel still give a usable rotation. RotateTowards
 * combines Angle and Slerp, and ToEuler undoes Euler, reporting negative angles as their
 * equivalents below 360.
 */
namespace Quellfire.Engine;

public static partial class Maths
{
    /// <summary>Rolls about z, then pitches about x (positive looks down), then turns about y (positive turns right).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * ToRadians, x * ToRadians, z * ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float angle, Vector3 axis) =>
        axis.Normalized == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, angle * ToRadians);

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>The rotation whose +z is <paramref name="forward"/>; no rotation for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        var x = Vector3.Cross(up, z).Normalized;
        // No sideways axis exists when forward is zero or parallel to up. The shortest turn from
        // +z serves instead; for a zero forward it works out as (0, 0, 0, 1), the identity.
        if (x == Vector3.Zero)
        {
            return FromToRotation(Vector3.Forward, z);
        }

        var y = Vector3.Cross(z, x);
        // System.Numerics multiplies row vectors, so the rows are the directions that the x, y and
        // z axes end up in.
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        var cosine = Vector3.Dot(from, to);
        // For opposite directions the cross product and 1 + cosine both vanish, leaving nothing to
        // normalize. Any perpendicular axis will do for the half turn; the reference is switched
        // when it lies too close to the direction itself.
        if (cosine < -0.999999f)
        {
            return AngleAxis(180f, Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up));
        }

        // This is the wanted quaternion times twice the cosine of half the angle. At 90 degrees
        // both parts have length 1 and normalize to 0.707, the sine and cosine of 45.
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from.Normalized, to.Normalized, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Slerp(from.Normalized, to.Normalized, Clamp01(t)).Normalized;

    public static float Angle(Quaternion from, Quaternion to)
    {
        var turn = Quaternion.Conjugate(from) * to;
        // A quaternion and its negative are the same rotation, so the absolute W keeps the result
        // in 0..180. Only the ratio counts, which makes the inputs' lengths irrelevant.
        return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * ToDegrees;
    }

    public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
    {
        var angle = Angle(current, target);
        // Slerp clamps the fraction, so 30 degrees allowed on a 10 degree gap stops at the target.
        // The zero test avoids dividing by zero.
        return angle == 0f ? target : Slerp(current, target, maxDegrees / angle);
    }

    internal static Vector3 ToEuler(Quaternion rotation)
    {
        // In double, because near the poles the small terms decide the answer.
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        var norm = x * x + y * y + z * z + w * w;
        var sinPitch = norm == 0 ? 0 : 2 * (w * x - y * z) / norm;
        // Looking straight up or down, yaw and roll turn about the same line, so yaw takes the
        // whole turn and roll reads 0.
        if (Math.Abs(sinPitch) > 0.9999999)
        {
            return new Vector3(sinPitch > 0 ? 90f : 270f, Wrap(2 * Math.Atan2(y, w)), 0f);
        }

        return new Vector3(
            Wrap(Math.Asin(sinPitch)),
            Wrap(Math.Atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
            Wrap(Math.Atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z))));

        // Rounding noise just below zero must read as 0, not as 359.9999.
        static float Wrap(double radians) => (radians * 180 / Math.PI) switch
        {
            var degrees and < -1e-4 => (float)(degrees + 360) % 360f,
            var degrees => (float)Math.Max(degrees, 0),
        };
    }
}
