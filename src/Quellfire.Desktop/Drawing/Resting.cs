using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>
/// Finds the meshes that are free to move but have stood still for a while, as the turret beside the menu's soldier: the renderer
/// then treats them as scenery, whose picture and shadow it keeps, until they move again.
/// </summary>
internal sealed class Resting
{
    // Two seconds: a soldier at ease pauses between his moves for less, and each coming and going costs a whole drawing.
    private const int FramesBeforeRest = 120;

    private const int MostPatience = 1 << 14;

    private const int FramesForgotten = 600;

    // Room for a busy battle's soldiers from the start: a table that grows copies itself in the frame where more come.
    private const int ExpectedMeshes = 1 << 12;

    // A crowd's parts may come to rest in one frame.
    private const int ExpectedChanges = 1 << 9;

    private readonly Dictionary<MeshRenderer, Pose> poses = new(ExpectedMeshes);
    private readonly List<Sphere> changes = new(ExpectedChanges);
    private int restingBefore;
    private int stillResting;
    private int resting;
    private bool changed;

    /// <summary>Changes whenever a mesh comes to rest or stops resting, and with it what the kept shadows hold.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Where the meshes stand that came to rest in this frame, and where those stood that stopped resting or went: the kept shadows
    /// change only there.
    /// </summary>
    public IReadOnlyList<Sphere> Changes => changes;

    public void BeginFrame()
    {
        (restingBefore, stillResting, resting, changed) = (resting, 0, 0, false);
        changes.Clear();
        if (Graphics.Frame % FramesForgotten == 0)
        {
            foreach (var (renderer, pose) in poses)
            {
                if (Graphics.Frame - pose.Seen > FramesForgotten)
                {
                    poses.Remove(renderer);
                }
            }
        }
    }

    /// <summary>Whether a mesh that may move has stood as it stands now for long enough.</summary>
    public bool IsResting(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, bool castsShadows)
    {
        var frame = Graphics.Frame;
        ref var pose = ref CollectionsMarshal.GetValueRefOrAddDefault(poses, renderer, out var known);
        var wasResting = known && pose.Seen == frame - 1 && frame - 1 - pose.Since >= pose.Patience;
        var layer = renderer.Object.Layer;
        if (known && pose.Mesh == mesh && pose.World == world && pose.CastsShadows == castsShadows && pose.Layer == layer)
        {
            pose.Seen = frame;
        }
        else
        {
            if (wasResting)
            {
                changes.Add(pose.Sphere);
            }

            // Each coming and going costs a whole drawing, so one that moves again after a rest must wait longer for the next.
            var patience = !known ? FramesBeforeRest : wasResting ? Math.Min(pose.Patience * 4, MostPatience) : pose.Patience;
            pose = new(mesh, world, castsShadows, layer, frame, frame, patience);
        }

        var isResting = frame - pose.Since >= pose.Patience;
        resting += isResting ? 1 : 0;
        stillResting += isResting && wasResting ? 1 : 0;
        changed |= isResting != wasResting;
        if (isResting && !wasResting)
        {
            changes.Add(pose.Sphere);
        }

        return isResting;
    }

    /// <summary>Notes whether the resting meshes are those of the last frame, after all of this frame's have been asked about.</summary>
    public void EndFrame()
    {
        // One that was resting and has gone leaves its shadow behind, unless the version changes.
        if (stillResting != restingBefore)
        {
            FindGone();
        }

        if (changed || stillResting != restingBefore)
        {
            Version++;
        }
    }

    /// <summary>Notes where those stood that rested in the last frame and were not asked about in this one.</summary>
    private void FindGone()
    {
        var last = Graphics.Frame - 1;
        foreach (var pose in poses.Values)
        {
            if (pose.Seen == last && last - pose.Since >= pose.Patience)
            {
                changes.Add(pose.Sphere);
            }
        }
    }

    private record struct Pose(Mesh Mesh, Matrix4x4 World, bool CastsShadows, int Layer, int Since, int Seen, int Patience)
    {
        public readonly Sphere Sphere => new(
            Vector3.Transform(Mesh.Bounds.Center, World), Mesh.Bounds.Size.Length() / 2 * MeshRenderer.LargestScale(World));
    }
}
