namespace Quellfire.Game;

/// <summary>How a thrown thing falls, for how many seconds it is followed, and how much speed it keeps at a contact.</summary>
public readonly record struct GrenadeDescription(float Gravity, float Duration, float Bounciness);

/// <summary>The one rule by which projectiles fly and their previews are drawn.</summary>
public static class GrenadePath
{
    public const int MaxPoints = 128;

    private const float Margin = 0.1f;
    private const float RestingSpeed = 0.1f;

    /// <summary>In degrees from +z towards +x.</summary>
    public static float HorizontalAngle(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.ToDegrees;

    /// <summary>In degrees above the horizon. A unit vector's height may round a hair past 1, whose arc sine is no number.</summary>
    public static float VerticalAngle(Vector3 direction) => MathF.Asin(Maths.Clamp(direction.Y, -1, 1)) * Maths.ToDegrees;

    public static Vector3 Stray(Vector3 direction, Vector2 degrees) => Maths.Euler(degrees.X, degrees.Y, 0) * direction;

    public static bool IsBody(RayHit hit) => hit.Object?.Layer is Layers.RemotePlayer or Layers.LocalPlayer;

    public static bool Cast(Vector3 origin, Vector3 direction, float length, out RayHit hit) =>
        Physics.CastRay(origin, direction, out hit, length, SceneLayers.ProjectileMask, triggers: false);

    public static RayHit Step(
        ref Vector3 position, ref Vector3 velocity, float step, float gravity, float bounciness,
        out bool isHit, bool isWallPiercing, ref int wallPiercingAmount)
    {
        RayHit wall = default;
        return Step(ref position, ref velocity, step, gravity, bounciness, out isHit, isWallPiercing, ref wallPiercingAmount, ref wall);
    }

    /// <summary>Flies for some seconds or up to a contact, and gives what the last ray struck.</summary>
    public static RayHit Step(
        ref Vector3 position, ref Vector3 velocity, float step, float gravity, float bounciness,
        out bool isHit, bool isWallPiercing, ref int wallPiercingAmount, ref RayHit hitWall)
    {
        var direction = velocity.Normalized;
        var reach = (velocity.Length() * step) + Margin;
        isHit = Cast(position - (direction * Margin), direction, reach, out var hit);
        if (isHit && !IsBody(hit) && isWallPiercing && wallPiercingAmount >= 1)
        {
            hitWall = hit;
            wallPiercingAmount--;
            isHit = Cast(hitWall.Point + (direction * Margin), direction, reach, out hit);
        }

        (position, velocity) = isHit
            ? (hit.Point, Vector3.Reflect(velocity, hit.Normal) * bounciness)
            : (position + (velocity * step), velocity);
        velocity -= Vector3.Up * gravity * step;
        return hit;
    }

    /// <summary>Fills the buffer with a flight up to its first contact, and gives the number of points.</summary>
    public static int Calculate(
        Vector3 start, float horizontalAngle, float angleInDegrees, float velocity,
        GrenadeDescription desc, Vector3[] buffer, bool isWallPiercing, float step)
    {
        if (buffer.Length == 0)
        {
            return 0;
        }

        var position = buffer[0] = start;
        var motion = Maths.Euler(-angleInDegrees, horizontalAngle, 0) * Vector3.Forward * velocity;
        var (count, budget, isHit) = (1, isWallPiercing ? 1 : 0, false);
        for (var time = 0f; !isHit && time < desc.Duration && count < buffer.Length && motion.Length() > RestingSpeed; time += step)
        {
            Step(ref position, ref motion, step, desc.Gravity, desc.Bounciness, out isHit, isWallPiercing, ref budget);
            buffer[count++] = position;
        }

        return count;
    }
}
