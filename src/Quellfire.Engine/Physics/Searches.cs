namespace Quellfire.Engine;

/// <summary>Finds the first thing that a ray meets.</summary>
internal struct RaySearch(Vector3 origin, Vector3 direction, float length) : IShapeSearch
{
    private readonly Vector3 reciprocal = Geometry.Reciprocal(direction);

    public RayHit Hit;

    public readonly bool Touches(in Bounds box) => Geometry.RayMeetsBox(origin, reciprocal, length, box.Min, box.Max);

    public void Visit<TShape>(in TShape shape, Collider owner) where TShape : struct, IConvex
    {
        if (shape.CastRay(origin, direction, out float distance, out var normal) && distance <= length)
        {
            (Hit, length) = (new RayHit(owner, origin + direction * distance, normal, distance), distance);
        }
    }
}

/// <summary>Finds the first thing that a moving capsule or sphere meets. A walker is never let deeper into what it has sunk in.</summary>
internal struct SweepSearch(CapsuleShape capsule, Vector3 direction, float length, SceneObject? walker = null) : IShapeSearch
{
    private readonly Vector3 reciprocal = Geometry.Reciprocal(direction);
    private readonly Bounds start = capsule.Bounds;

    public RayHit Hit;

    public readonly bool Touches(in Bounds box) =>
        Geometry.RayMeetsBox(Vector3.Zero, reciprocal, length, box.Min - start.Max, box.Max - start.Min);

    public void Visit<TShape>(in TShape shape, Collider owner) where TShape : struct, IConvex
    {
        if ((walker is null || !owner.Object.IsWithin(walker))
            && Contacts.Sweep(capsule, direction, length, shape, out float distance, out var point, out var normal, walker is not null))
        {
            (Hit, length) = (new RayHit(owner, point, normal, distance), distance);
        }
    }
}

/// <summary>Collects the colliders that a capsule or sphere overlaps, as many as fit.</summary>
internal ref struct OverlapSearch(CapsuleShape capsule, Span<Collider> found) : IShapeSearch
{
    private readonly Span<Collider> found = found;
    private readonly Bounds bounds = capsule.Bounds;

    public int Count;

    public readonly bool Touches(in Bounds box) => Count < found.Length && bounds.Overlaps(box);

    public void Visit<TShape>(in TShape shape, Collider owner) where TShape : struct, IConvex
    {
        if ((Count == 0 || found[Count - 1] != owner) && Contacts.Gap(capsule, shape, out _, out _) <= 0)
        {
            found[Count++] = owner;
        }
    }
}

/// <summary>Adds up the shove that frees a capsule from everything that it has sunk into.</summary>
internal struct EscapeSearch(CapsuleShape capsule, float margin, SceneObject ignored) : IShapeSearch
{
    private readonly Bounds bounds = capsule.Bounds;

    public Vector3 Shove;

    public readonly bool Touches(in Bounds box) => bounds.Overlaps(box);

    public void Visit<TShape>(in TShape shape, Collider owner) where TShape : struct, IConvex
    {
        if (owner.Object.IsWithin(ignored))
        {
            return;
        }

        float gap = Contacts.Gap(capsule.Moved(Shove), shape, out _, out var normal);

        // Sunk in up to its axis, the capsule has no side to leave by; upwards is where a buried spawn point wants to go.
        if (gap < 0)
        {
            Shove += (normal.LengthSquared() < 0.5f ? Vector3.Up : normal) * (margin - gap);
        }
    }
}

/// <summary>Finds the point of a collider that is nearest to a given one.</summary>
internal struct ClosestPointSearch(Vector3 point) : IShapeSearch
{
    private readonly CapsuleShape probe = new(point, point, 0);
    private float nearest = float.MaxValue;

    public Vector3 Closest = point;

    public readonly bool Touches(in Bounds box) => Vector3.Distance(box.ClosestPoint(probe.A), probe.A) < nearest;

    public void Visit<TShape>(in TShape shape, Collider owner) where TShape : struct, IConvex
    {
        float gap = Contacts.Gap(probe, shape, out var surface, out _);
        if (gap < nearest)
        {
            (nearest, Closest) = (gap, gap > 0 ? surface : probe.A);
        }
    }
}
