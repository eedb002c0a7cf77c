using System.Runtime.CompilerServices;

namespace Quellfire.Engine;

/// <summary>Small geometric tests that physics and navigation share.</summary>
internal static class Geometry
{
    /// <summary>Whether a ray, given by <see cref="Reciprocal"/> of its direction, meets a box within a length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool RayMeetsBox(Vector3 origin, Vector3 reciprocal, float length, Vector3 min, Vector3 max)
    {
        Vector3 a = (min - origin) * reciprocal, b = (max - origin) * reciprocal;
        Vector3 near = Vector3.MinNative(a, b), far = Vector3.MaxNative(a, b);
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        return enter <= float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, length));
    }

    /// <summary>One over each component, kept finite so that a ray along a box's face yields no NaN.</summary>
    public static Vector3 Reciprocal(Vector3 direction) => Vector3.Clamp(Vector3.One / direction, new(-1e20f), new(1e20f));

    public static int LargestAxis(Vector3 v) => v.X >= v.Y && v.X >= v.Z ? 0 : v.Y >= v.Z ? 1 : 2;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var along = b - a;
        float squared = along.LengthSquared();
        return squared < 1e-12f ? a : a + along * Math.Clamp(Vector3.Dot(point - a, along) / squared, 0, 1);
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
