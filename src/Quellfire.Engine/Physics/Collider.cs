namespace Quellfire.Engine;

/// <summary>A solid, or a trigger volume, that follows its object and is found by <see cref="Physics"/> while enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger blocks nobody; it reports who enters and leaves it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// Whether triggers notice this collider. They always notice capsule controllers and the colliders of an object with a path agent.
    /// </summary>
    public bool SetsOffTriggers { get; set; }

    /// <summary>Whether a baked surface may lie on top of this collider; it is an obstacle either way.</summary>
    public bool Walkable { get; set; } = true;

    /// <summary>The middle of the shape in its object's space.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>The world box around the shape.</summary>
    public Bounds Bounds => Place();

    internal ColliderIndex.Entry Entry;

    /// <summary>The point of the shape nearest to a world point, or that point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var search = new ClosestPointSearch(point);
        Place();
        Search(ref search);
        return search.Closest;
    }

    internal void MarkMoved()
    {
        if (Entry.IsListed)
        {
            Physics.Colliders.MarkMoved(this);
        }
    }

    /// <summary>Works out the world shape from the object's present pose.</summary>
    internal abstract Bounds Place();

    /// <summary>Shows the search the pieces of the shape as last placed.</summary>
    internal abstract void Search<T>(ref T search) where T : IShapeSearch, allows ref struct;

    /// <summary>Makes ahead of the first query what a query would otherwise make, once placed.</summary>
    internal virtual void Prepare()
    {
    }

    /// <summary>A capsule that stands for this shape when it visits triggers.</summary>
    internal virtual CapsuleShape AsCapsule()
    {
        var bounds = Bounds;
        var half = bounds.Size / 2;
        int axis = Geometry.LargestAxis(half);
        float radius = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        var reach = Vector3.Zero.WithElement(axis, half[axis] - radius);
        return new CapsuleShape(bounds.Center - reach, bounds.Center + reach, radius);
    }

    protected override void OnEnable()
    {
        Physics.Colliders.Add(this);
        Physics.Triggers.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.Colliders.Remove(this);
        Physics.Triggers.Remove(this);
    }

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        MarkMoved();
    }

    private protected static Vector3 ScaleOf(in Matrix4x4 world) =>
        new(world.X.AsVector3().Length(), world.Y.AsVector3().Length(), world.Z.AsVector3().Length());
}

/// <summary>A box-shaped collider.</summary>
public sealed class BoxCollider : Collider
{
    private BoxShape shape;

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override Bounds Place()
    {
        var world = Object.LocalToWorld;
        var scale = ScaleOf(world);
        var axes = Matrix4x4.CreateFromQuaternion(Object.Rotation);
        shape = new BoxShape(
            Vector3.Transform(Center, world), axes.X.AsVector3(), axes.Y.AsVector3(), axes.Z.AsVector3(), Vector3.Abs(Size) * scale / 2);
        return shape.Bounds;
    }

    internal override void Search<T>(ref T search) => search.Visit(shape, this);
}

/// <summary>A ball-shaped collider; it grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    private CapsuleShape shape;

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Bounds Place()
    {
        var world = Object.LocalToWorld;
        Vector3 scale = ScaleOf(world), center = Vector3.Transform(Center, world);
        shape = new CapsuleShape(center, center, Radius * scale[Geometry.LargestAxis(scale)]);
        return shape.Bounds;
    }

    internal override void Search<T>(ref T search) => search.Visit(shape, this);
}

/// <summary>A capsule-shaped collider.</summary>
public class CapsuleCollider : Collider
{
    private CapsuleShape shape;

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>The length from tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    public Axis Along { get; set => Reshape(ref field, value); } = Axis.Y;

    internal override Bounds Place()
    {
        var world = Object.LocalToWorld;
        Vector3 scale = ScaleOf(world), center = Vector3.Transform(Center, world);
        int axis = (int)Along;
        float radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        float half = Height * scale[axis] / 2 - radius;
        var reach = half > 0 ? world[axis].AsVector3() * (half / scale[axis]) : Vector3.Zero;
        shape = new CapsuleShape(center - reach, center + reach, radius);
        return shape.Bounds;
    }

    internal override void Search<T>(ref T search) => search.Visit(shape, this);

    internal override CapsuleShape AsCapsule()
    {
        Place();
        return shape;
    }
}

/// <summary>One of an object's own three axes.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
