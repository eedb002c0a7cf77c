namespace Quellfire.Game;

/// <summary>Angle arithmetic, in degrees unless a name says radians.</summary>
public static class S_MathHelper
{
    /// <summary>Wraps an angle into the circle. One that is inside already is rounded to a whole degree instead.</summary>
    public static float RecheckAngle(float angle) => angle switch
    {
        >= 360 => angle % 360,
        < 0 => angle % 360 + 360,
        _ => MathF.Round(angle),
    };

    public static Vector3 RecheckAngle(Vector3 angle) => new(RecheckAngle(angle.X), RecheckAngle(angle.Y), RecheckAngle(angle.Z));

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 RotateRadians(this Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.Y * cos + v.X * sin);
    }

    /// <summary>The forward direction turned about z, then y, then x.</summary>
    public static Vector3 GetDirectionFromDegreesAngle(Vector3 rotation)
    {
        var (sin, cos) = Vector3.SinCos(rotation * Maths.ToRadians);
        var forward = Vector3.Forward;
        var aboutZ = new Vector3(cos.Z * forward.X - sin.Z * forward.Y, sin.Z * forward.X + cos.Z * forward.Y, forward.Z);
        var aboutY = new Vector3(cos.Y * aboutZ.X + sin.Y * aboutZ.Z, aboutZ.Y, cos.Y * aboutZ.Z - sin.Y * aboutZ.X);
        return new Vector3(aboutY.X, cos.X * aboutY.Y - sin.X * aboutY.Z, sin.X * aboutY.Y + cos.X * aboutY.Z);
    }

    public static float ConvertDegreesToRadians(float degrees) => degrees * Maths.ToRadians;

    public static float ConvertRadiansToDegrees(float radians) => radians * 180 / MathF.PI;

    /// <summary>The turn from one vector to the other; not wrapped, so up to a full circle either way.</summary>
    public static float GetRadiansFromBetweenVector(Vector2 a, Vector2 b) => MathF.Atan2(b.Y, b.X) - MathF.Atan2(a.Y, a.X);

    /// <summary>Keeps an angle between two limits that may lie on either side of zero; the result is from 0 up to 360.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        (angle, min, max) = (Wrap(angle), Wrap(min), Wrap(max));
        var raised = IsBefore(min, angle) ? angle : min;
        return IsBefore(raised, max) ? raised : max;
    }

    private static float Wrap(float angle) => Maths.Repeat(angle, 360) % 360;

    private static float Fold(float angle) => angle > 180 ? angle - 180 : angle;

    // Going the short way round the circle.
    private static bool IsBefore(float a, float b) => (a > 180) == (b > 180) ? Fold(a) < Fold(b) : Fold(a) > Fold(b);
}
