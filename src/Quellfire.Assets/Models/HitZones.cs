namespace Quellfire.Assets;

/// <summary>The colliders that shots can strike on a figure or a vehicle.</summary>
public static class HitZones
{
    private const int Layer = 9;

    /// <param name="name">The object's name, which is how a weak point is told from the others; the tag when omitted.</param>
    public static Collider Add(SceneObject parent, string tag, Vector3 position, Collider shape, string? name = null)
    {
        shape.Walkable = false;
        return parent.AddChild(new SceneObject(name ?? tag) { Tag = tag, Layer = Layer, LocalPosition = position }).Add(shape);
    }
}
