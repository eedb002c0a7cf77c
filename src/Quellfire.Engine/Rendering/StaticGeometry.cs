namespace Quellfire.Engine;

/// <summary>Merges the many small meshes of a map into a few that are still worth culling.</summary>
public static class StaticGeometry
{
    private const float CellSize = 32;

    // Things are sorted by radius into these classes, so that far clutter can be left out while the walls beside it stay.
    private static readonly float[] DetailRadii = [0.2f, 0.5f, 1.2f];

    /// <summary>
    /// Replaces every active renderer below the root that is marked static with merged ones under a new child. Objects that then
    /// hold nothing are left for the caller, who may still refer to them.
    /// </summary>
    public static void Merge(SceneObject root)
    {
        Matrix4x4.Invert(root.LocalToWorld, out var toRoot);
        var groups = new Dictionary<Group, MeshBuilder>();
        foreach (var renderer in StaticRenderersBelow(root).ToList())
        {
            var sphere = renderer.WorldSphere;
            var material = renderer.SharedMaterial;
            var detailRadius =
                Array.Find(DetailRadii, radius => (renderer.DetailRadius > 0 ? renderer.DetailRadius : sphere.Radius) <= radius);

            // Something much larger than a cell would make its whole cell visible from everywhere.
            var cellSize = sphere.Radius > CellSize ? CellSize * 4 : CellSize;
            var cell = new Vector3(MathF.Floor(sphere.Center.X / cellSize), MathF.Floor(sphere.Center.Z / cellSize), cellSize);
            var group = new Group(cell, detailRadius, renderer.Object.Layer, material, renderer.CastsShadows);
            if (!groups.TryGetValue(group, out var builder))
            {
                groups[group] = builder = new MeshBuilder();
            }

            builder.Append(renderer.Mesh!, renderer.Object.LocalToWorld * toRoot);
            renderer.DestroyNow();
        }

        var merged = root.AddChild("Merged geometry");
        foreach (var (group, builder) in groups)
        {
            var chunk = merged.AddChild($"Chunk {merged.Children.Count}");
            chunk.Layer = group.Layer;
            chunk.Add(new MeshRenderer
            {
                Mesh = builder.Build(),
                SharedMaterial = group.Material,
                CastsShadows = group.CastsShadows,
                DetailRadius = group.DetailRadius,
                IsStatic = true,
            });
        }
    }

    private static IEnumerable<MeshRenderer> StaticRenderersBelow(SceneObject node) =>
        node.Components.OfType<MeshRenderer>()
            .Where(renderer => renderer is { IsStatic: true, Enabled: true, Mesh: not null })
            .Concat(node.Children.Where(child => child.Active).SelectMany(StaticRenderersBelow));

    private readonly record struct Group(Vector3 Cell, float DetailRadius, int Layer, MeshMaterial? Material, bool CastsShadows);
}
