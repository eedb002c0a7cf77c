using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>A mesh renderer with its place in the world worked out once for all the passes of a frame.</summary>
/// <param name="Stands">Whether it is scenery, or has stood still for a while, so that its picture and shadow may be kept.</param>
internal readonly record struct PlacedMesh(
    MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World, Sphere Sphere, float Scale, int Layer, bool Stands)
{
    /// <summary>The radius by which to judge whether there is anything left to see.</summary>
    public float DetailRadius => Renderer.DetailRadius > 0 ? Renderer.DetailRadius * Scale : Sphere.Radius;

    public bool CastsShadows => Renderer.CastsShadows && !Renderer.DrawnMaterial.IsBlended;
}

/// <summary>What there is to draw this frame, either in the world or in one preview.</summary>
internal sealed class Stage
{
    private readonly PlacedMeshes meshes = new();
    private readonly List<Renderer> effects = [];
    private readonly HashSet<Renderer> previewed = [];
    private readonly Resting resting = new();
    private bool findsResting;

    public PlacedMeshes Meshes => meshes;

    /// <summary>Changes whenever a mesh that may move comes to rest or stops resting.</summary>
    public int RestingVersion => resting.Version;

    /// <inheritdoc cref="Resting.Changes"/>
    public IReadOnlyList<Sphere> RestingChanges => resting.Changes;

    /// <summary>How many of the meshes stand still.</summary>
    public int StandingCount { get; private set; }

    /// <summary>The layers that the meshes which stand still are on, one bit each.</summary>
    public int StandingLayers { get; private set; }

    /// <summary>Particles, strips and glints.</summary>
    public ReadOnlySpan<Renderer> Effects => CollectionsMarshal.AsSpan(effects);

    public void GatherWorld()
    {
        Reset();
        foreach (var camera in Camera.All)
        {
            FindPreviewed(camera.Subject);
        }

        findsResting = true;
        resting.BeginFrame();
        foreach (var renderer in Renderer.All)
        {
            if (previewed.Count == 0 || !previewed.Contains(renderer))
            {
                Add(renderer);
            }
        }

        resting.EndFrame();
        findsResting = false;
    }

    /// <summary>A preview camera that names no subject shows what shares its parent.</summary>
    public void GatherPreview(Camera camera)
    {
        Reset();
        FindPreviewed(camera.Subject ?? camera.Object.Parent ?? camera.Object);
        foreach (var renderer in previewed)
        {
            Add(renderer);
        }
    }

    private void Reset()
    {
        meshes.Clear();
        effects.Clear();
        previewed.Clear();
        (StandingCount, StandingLayers) = (0, 0);
    }

    private void FindPreviewed(SceneObject? node)
    {
        if (!node.Exists() || !node.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { Enabled: true } renderer)
            {
                previewed.Add(renderer);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            FindPreviewed(node.Children[i]);
        }
    }

    private void Add(Renderer renderer)
    {
        if (renderer is not MeshRenderer meshRenderer)
        {
            effects.Add(renderer);
        }
        else if (meshRenderer.Mesh is { TriangleCount: > 0 } mesh)
        {
            var world = renderer.Object.LocalToWorld;
            var scale = MeshRenderer.LargestScale(world);
            var sphere = new Sphere(Vector3.Transform(mesh.Bounds.Center, world), mesh.Bounds.Size.Length() / 2 * scale);
            var placed = new PlacedMesh(meshRenderer, mesh, world, sphere, scale, renderer.Object.Layer, meshRenderer.IsStatic);
            if (!placed.Stands && findsResting && resting.IsResting(meshRenderer, mesh, world, placed.CastsShadows))
            {
                placed = placed with { Stands = true };
            }

            meshes.Add(placed);
            StandingCount += placed.Stands ? 1 : 0;
            StandingLayers |= meshRenderer.IsStatic ? 1 << renderer.Object.Layer : 0;
        }
    }
}
