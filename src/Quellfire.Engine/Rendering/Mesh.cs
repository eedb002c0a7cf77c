/*
 * Keeps vertices as raw bytes and views them as MeshVertex without copying. The constructor copies
 * both spans, so the caller may go on changing its buffers. Bounds are measured on first use and
 * then kept.
 */
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Vertex-coloured triangles, clockwise when seen from outside. A mesh never changes once it is made.</summary>
public sealed class Mesh : Asset
{
    [Authored] private byte[] vertexData = [];
    [Authored] private int[] indices = [];
    private Bounds? bounds;

    public Mesh()
    {
    }

    public Mesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        vertexData = MemoryMarshal.AsBytes(vertices).ToArray();
        this.indices = indices.ToArray();
    }

    public ReadOnlySpan<MeshVertex> Vertices => MemoryMarshal.Cast<byte, MeshVertex>(vertexData);

    public ReadOnlySpan<int> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds => bounds ??= Measure();

    private Bounds Measure()
    {
        // Bounds.Empty is only a start for growing the box; a mesh without vertices gets the
        // default box instead.
        var box = Vertices.IsEmpty ? default : Bounds.Empty;
        foreach (ref readonly var vertex in Vertices)
        {
            box = box.Including(vertex.Position);
        }

        return box;
    }
}
