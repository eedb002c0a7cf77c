namespace Quellfire.Desktop;

/// <summary>The graphics card's copies of meshes, prepared in one way for scenery and in another for what moves.</summary>
internal sealed class MeshStore
{
    private const int FramesKept = 3600;

    private readonly GpuCache<Mesh, GpuMesh> scenery = new(mesh => new GpuMesh(mesh, isStatic: true), FramesKept);
    private readonly GpuCache<Mesh, GpuMesh> moving = new(mesh => new GpuMesh(mesh, isStatic: false), FramesKept);
    private (int Version, int Frame) prepared;

    public int Uploads => scenery.Uploads + moving.Uploads;

    public GpuMesh this[in PlacedMesh placed] => (placed.Renderer.IsStatic ? scenery : moving)[placed.Mesh];

    /// <summary>Keeps the whole map ready, so that turning round never has to wait for it.</summary>
    /// <returns>Whether the scenery is new.</returns>
    public bool PrepareScenery(Stage stage)
    {
        var isNew = prepared.Version != MeshRenderer.StaticVersion;
        if (!isNew && Graphics.Frame - prepared.Frame < FramesKept / 2)
        {
            return false;
        }

        prepared = (MeshRenderer.StaticVersion, Graphics.Frame);
        foreach (ref readonly var placed in stage.Meshes)
        {
            if (placed.Renderer.IsStatic)
            {
                _ = scenery[placed.Mesh];
            }
        }

        return isNew;
    }

    /// <summary>Uploads a mesh before it is first drawn; also keeps it from being swept for a while.</summary>
    public void Prepare(MeshRenderer renderer)
    {
        if (renderer.Mesh is { TriangleCount: > 0 } mesh)
        {
            _ = (renderer.IsStatic ? scenery : moving)[mesh];
        }
    }

    public void Sweep()
    {
        scenery.Sweep();
        moving.Sweep();
    }
}
