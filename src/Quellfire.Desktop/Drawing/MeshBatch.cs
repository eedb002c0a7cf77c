using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>Gathers meshes and draws all copies of each in one call: forty soldiers cost as many calls as one.</summary>
/// <param name="leavesOutUnseen">
/// Leaves out each copy whose box lies wholly outside the view, which the driver would set out and clip away whole: a sphere's test
/// lets through what a long box reaches past, as the rifle and the soldiers' parts beside a scope's narrow view.
/// </param>
internal sealed class MeshBatch(MeshStore meshes, FrameStatistics statistics, bool leavesOutUnseen = false)
{
    private const float ThinnestShareOfTolerance = 0.33f;

    private static int batchesBegun;

    private readonly uint buffer = Gl.GenBuffer();
    private readonly List<Entry> entries = [];
    private readonly List<ulong> keys = [];
    private readonly List<int> order = [];
    private readonly List<MeshInstance> instances = [];
    private int number = ++batchesBegun;
    private ViewPlanes view;

    public bool IsEmpty => entries.Count == 0;

    /// <param name="view">What the picture shows; scenery is left out beyond it block by block.</param>
    /// <param name="tolerance">How far, in metres, a coarser copy may stray from the mesh.</param>
    /// <param name="mayLeaveOut">False for a copy to be drawn even where the view misses it.</param>
    public void Add(in PlacedMesh placed, Vector3 eye, in ViewPlanes view, float distance, float tolerance, bool mayLeaveOut = true)
    {
        this.view = view;
        var mesh = meshes[placed];
        if (mesh.Nearest.Batch != number || distance < mesh.Nearest.Distance)
        {
            mesh.Nearest = (distance, number);
        }

        var material = placed.Renderer.DrawnMaterial;
        var rows = Matrix4x4.Transpose(placed.World);
        var surface = new Vector4(material.Heat, material.IsUnlit ? 1 : 0, material.Grain, material.Shader == Shaders.Additive ? 1 : 0);
        var mirrored = Vector3.Dot(Vector3.Cross(rows.X.AsVector3(), rows.Y.AsVector3()), rows.Z.AsVector3()) < 0;
        tolerance /= placed.Scale;
        var instance = new MeshInstance(rows.X, rows.Y, rows.Z, material.Color.Packed, surface.Packed);
        var ownEye = mesh.HasFaceGroups ? placed.Renderer.Object.InverseTransformPoint(eye) : default;

        // Face groups leave out what the view misses by themselves. The copy left out still takes its place in the order, and the
        // others keep theirs: which of two copies is drawn first decides a pixel where both lie at the same depth.
        var unseen = leavesOutUnseen && mayLeaveOut && !mesh.HasFaceGroups
            && view.SurelyMisses(placed.Mesh.Bounds, rows.X, rows.Y, rows.Z, eye);
        entries.Add(new(
            new(mesh, mesh.LevelFor(tolerance), mirrored), distance, instance, ownEye, tolerance * ThinnestShareOfTolerance, unseen));
    }

    /// <summary>
    /// Draws with the program in use and empties the batch: nearest meshes first, or for blending strictly farthest first.
    /// </summary>
    /// <param name="occlusion">Leaves out the face groups of scenery that it says are hidden.</param>
    public void Draw(bool backToFront = false, Occlusion? occlusion = null)
    {
        var gathered = CollectionsMarshal.AsSpan(entries);
        Sort(gathered, backToFront);
        Gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        Gl.BufferData<MeshInstance>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(instances), GLEnum.StreamDraw);
        for (int first = 0, end = 1; first < order.Count; end++)
        {
            var (call, _, instance, eye, leastThickness, _) = gathered[order[first]];
            if (end == order.Count || gathered[order[end]].Call != call || call.Mesh.HasFaceGroups)
            {
                Gl.FrontFace(call.Mirrored ? GLEnum.Ccw : GLEnum.CW);
                statistics.Triangles += call.Mesh.HasFaceGroups
                    ? call.Mesh.DrawFacing(first, eye, leastThickness, view.In(instance.RowX, instance.RowY, instance.RowZ),
                        new(occlusion, WorldOf(instance)))
                    : call.Mesh.Draw(call.Level, first, end - first);
                statistics.DrawCalls++;
                first = end;
            }
        }

        entries.Clear();
        number = ++batchesBegun;
    }

    private static Matrix4x4 WorldOf(in MeshInstance instance) =>
        Matrix4x4.Transpose(Matrix4x4.Create(instance.RowX, instance.RowY, instance.RowZ, Vector4.UnitW));

    private void Sort(Span<Entry> gathered, bool backToFront)
    {
        keys.Clear();
        order.Clear();
        instances.Clear();
        foreach (ref var entry in gathered)
        {
            // Positive floats sort as their bits do.
            var (mesh, level, mirrored) = entry.Call;
            var distance = BitConverter.SingleToUInt32Bits(MathF.Max(backToFront ? entry.Distance : mesh.Nearest.Distance, 0));
            keys.Add((ulong)(backToFront ? ~distance : distance) << 32 | mesh.Id << 4 | (uint)level << 1 | (mirrored ? 1u : 0));
            order.Add(order.Count);
        }

        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(order));
        var kept = 0;
        for (var i = 0; i < order.Count; i++)
        {
            if (!gathered[order[i]].Unseen)
            {
                order[kept++] = order[i];
                instances.Add(gathered[order[i]].Instance);
            }
        }

        order.RemoveRange(kept, order.Count - kept);
    }

    private readonly record struct Call(GpuMesh Mesh, int Level, bool Mirrored);

    private readonly record struct Entry(
        Call Call, float Distance, MeshInstance Instance, Vector3 Eye, float LeastThickness, bool Unseen);
}
