namespace Quellfire.Engine;

/// <summary>Distances and sweeps between a capsule (or sphere, or point) and any convex shape.</summary>
internal static class Contacts
{
    private const int Bisections = 16;
    private const int MostAdvances = 32;
    private const float Touching = 2e-4f;

    /// <summary>The gap between both surfaces, negative when they overlap; the normal is zero when even the cores meet.</summary>
    public static float Gap<T>(in CapsuleShape capsule, in T shape, out Vector3 point, out Vector3 normal) where T : struct, IConvex
    {
        var own = NearestOnAxis(capsule, shape);
        var core = shape.ClosestOnCore(own);
        float distance = Vector3.Distance(own, core);
        normal = distance > 1e-6f ? (own - core) / distance : Vector3.Zero;
        point = core + normal * shape.Radius;
        return distance - capsule.Radius - shape.Radius;
    }

    /// <summary>How far the capsule travels along a unit direction before it touches.</summary>
    /// <param name="blockedWhenSunk">Whether a shape that it starts in stops it from sinking deeper; otherwise that one is missed.</param>
    public static bool Sweep<T>(
        in CapsuleShape capsule, Vector3 direction, float length, in T shape, out float distance, out Vector3 point, out Vector3 normal,
        bool blockedWhenSunk = false) where T : struct, IConvex
    {
        distance = 0;
        float gap = Gap(capsule, shape, out point, out normal);
        if (gap < 0 && !blockedWhenSunk)
        {
            return false;
        }

        // The gap is convex in the distance travelled, so following its slope never steps past the first contact.
        for (int advance = 0; advance < MostAdvances; advance++)
        {
            float closing = -Vector3.Dot(direction, normal);
            if (closing <= 1e-4f)
            {
                return false;
            }

            if (gap <= Touching)
            {
                return true;
            }

            distance += gap / closing;
            if (distance > length)
            {
                return false;
            }

            gap = Gap(capsule.Moved(direction * distance), shape, out point, out normal);
        }

        return true;
    }

    private static Vector3 NearestOnAxis<T>(in CapsuleShape capsule, in T shape) where T : struct, IConvex
    {
        Vector3 low = capsule.A, high = capsule.B, axis = high - low;
        if (axis == Vector3.Zero || Vector3.Dot(low - shape.ClosestOnCore(low), axis) >= 0)
        {
            return low;
        }

        if (Vector3.Dot(high - shape.ClosestOnCore(high), axis) <= 0)
        {
            return high;
        }

        for (int i = 0; i < Bisections; i++)
        {
            var middle = (low + high) / 2;
            if (Vector3.Dot(middle - shape.ClosestOnCore(middle), axis) > 0)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return (low + high) / 2;
    }
}
