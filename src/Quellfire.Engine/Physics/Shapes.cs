namespace Quellfire.Engine;

/// <summary>A convex solid in world space: every point within <see cref="Radius"/> of a core.</summary>
internal interface IConvex
{
    float Radius { get; }

    Bounds Bounds { get; }

    Vector3 ClosestOnCore(Vector3 point);

    /// <summary>Where a ray with a unit direction enters the solid; a ray that starts inside misses.</summary>
    bool CastRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);
}

/// <summary>A box with any orientation.</summary>
internal readonly record struct BoxShape(Vector3 Center, Vector3 Right, Vector3 Up, Vector3 Forward, Vector3 Half) : IConvex
{
    public float Radius => 0;

    public Bounds Bounds
    {
        get
        {
            var reach = Vector3.Abs(Right) * Half.X + Vector3.Abs(Up) * Half.Y + Vector3.Abs(Forward) * Half.Z;
            return new Bounds(Center - reach, Center + reach);
        }
    }

    public Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, Right), Vector3.Dot(v, Up), Vector3.Dot(v, Forward));

    public Vector3 Axis(int index) => index == 0 ? Right : index == 1 ? Up : Forward;

    public Vector3 ClosestOnCore(Vector3 point)
    {
        // Stepping from the point rather than from the centre keeps the result exact on a ground slab hundreds of metres wide.
        var local = ToLocal(point - Center);
        var step = Vector3.Clamp(local, -Half, Half) - local;
        return point + Right * step.X + Up * step.Y + Forward * step.Z;
    }

    public bool CastRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        Vector3 from = ToLocal(origin - Center), reciprocal = Geometry.Reciprocal(ToLocal(direction));
        Vector3 a = (-Half - from) * reciprocal, b = (Half - from) * reciprocal;
        Vector3 near = Vector3.Min(a, b), far = Vector3.Max(a, b);
        int axis = Geometry.LargestAxis(near);
        distance = near[axis];
        normal = reciprocal[axis] > 0 ? -Axis(axis) : Axis(axis);
        return distance >= 0 && distance <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) && MathF.Min(far.X, MathF.Min(far.Y, far.Z)) > 0;
    }
}

/// <summary>A capsule around a segment, or a sphere when both ends are the same point.</summary>
internal readonly record struct CapsuleShape(Vector3 A, Vector3 B, float Radius) : IConvex
{
    public Bounds Bounds => new Bounds(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius));

    public CapsuleShape Moved(Vector3 by) => new(A + by, B + by, Radius);

    public Vector3 ClosestOnCore(Vector3 point) => Geometry.ClosestOnSegment(A, B, point);

    public bool CastRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        Contacts.Sweep(new CapsuleShape(origin, origin, 0), direction, float.MaxValue, this, out distance, out _, out normal);
}

/// <summary>One face of a mesh, solid from both sides.</summary>
internal readonly record struct TriangleShape(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    // Rays along a shared edge must not slip between two faces.
    private const float Seam = 1e-5f;

    public float Radius => 0;

    public Bounds Bounds => new Bounds(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));

    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    public Vector3 ClosestOnCore(Vector3 point)
    {
        var normal = Normal;
        if (IsInside(A, B) && IsInside(B, C) && IsInside(C, A))
        {
            return point - normal * Vector3.Dot(point - A, normal);
        }

        return Nearer(Geometry.ClosestOnSegment(A, B, point),
            Nearer(Geometry.ClosestOnSegment(B, C, point), Geometry.ClosestOnSegment(C, A, point)));

        bool IsInside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;
        Vector3 Nearer(Vector3 p, Vector3 q) => Vector3.DistanceSquared(p, point) <= Vector3.DistanceSquared(q, point) ? p : q;
    }

    public bool CastRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        Vector3 ab = B - A, ac = C - A, offset = origin - A;
        Vector3 p = Vector3.Cross(direction, ac), q = Vector3.Cross(offset, ab);
        float scale = 1 / Vector3.Dot(ab, p);
        float u = Vector3.Dot(offset, p) * scale, v = Vector3.Dot(direction, q) * scale;
        distance = Vector3.Dot(ac, q) * scale;
        normal = Vector3.Dot(Normal, direction) > 0 ? -Normal : Normal;
        return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && distance >= 0;
    }
}

/// <summary>Is shown the convex pieces of colliders.</summary>
internal interface IShapeSearch
{
    bool Touches(in Bounds box);

    void Visit<TShape>(in TShape shape, Collider owner) where TShape : struct, IConvex;
}
