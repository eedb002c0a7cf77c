/*
 * Gathers vertices and indices until Build copies them into a Mesh, after which the builder can
 * still be added to. Box goes through Face and Face through Triangle, while Append writes its
 * indices directly. Each corner passes through IndexOf, which reuses an equal vertex.
 */
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Collects faces into a mesh, sharing the corners that are alike. Faces are clockwise when seen from outside.</summary>
public sealed class MeshBuilder
{
    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly Dictionary<MeshVertex, int> known = [];

    public int TriangleCount => indices.Count / 3;

    public MeshBuilder Triangle(MeshVertex a, MeshVertex b, MeshVertex c)
    {
        indices.Add(IndexOf(a));
        indices.Add(IndexOf(b));
        indices.Add(IndexOf(c));
        return this;
    }

    /// <summary>Adds a flat, convex face of one colour.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, Color color, float finish = 0)
    {
        // The cross products of the fan's triangles add up to a vector along the outward normal,
        // so one thin triangle does not spoil the direction.
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        // Fewer than three corners, or corners all in one line, give no normal to work with, and
        // the face is left out.
        if (area.LengthSquared() == 0)
        {
            return this;
        }

        var first = new MeshVertex(corners[0], Vector3.Normalize(area), color, finish);
        // A fan around the first corner: four corners give the triangles 0, 1, 2 and 0, 2, 3.
        for (var i = 2; i < corners.Length; i++)
        {
            Triangle(first, first with { Position = corners[i - 1] }, first with { Position = corners[i] });
        }

        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, float finish = 0)
    {
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX * size.X / 2, Vector3.UnitY * size.Y / 2, Vector3.UnitZ * size.Z / 2];
        for (var side = 0; side < 6; side++)
        {
            var sign = side < 3 ? 1 : -1;
            var middle = center + axes[side % 3] * sign;
            // Only one of the two edge directions flips with the sign. Flipping both would keep
            // the winding and turn the three negative sides inside out.
            var across = axes[(side + 1) % 3] * sign;
            var along = axes[(side + 2) % 3];
            Face([middle - across - along, middle + across - along, middle + across + along, middle - across + along], color, finish);
        }

        return this;
    }

    /// <summary>Adds a whole mesh, moved by a matrix (which may mirror it) and multiplied by a tint.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 placement, Color? tint = null)
    {
        // Normals need the inverse transpose to stay upright under uneven scaling, so the
        // placement must be invertible.
        Matrix4x4.Invert(placement, out var inverse);
        var normalPlacement = Matrix4x4.Transpose(inverse);
        var placed = new int[mesh.Vertices.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            vertex.Position = Vector3.Transform(vertex.Position, placement);
            vertex.Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normalPlacement));
            vertex.Color *= tint ?? Color.White;
            placed[i] = IndexOf(vertex);
        }

        // Mirroring reverses the winding, so the last two corners are swapped to keep faces
        // clockwise from outside.
        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            indices.AddRange([placed[mesh.Indices[i]], placed[mesh.Indices[i + second]], placed[mesh.Indices[i + third]]]);
        }

        return this;
    }

    public Mesh Build(string name = "") => new(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices)) { Name = name };

    /// <summary>
    /// Vertices match only if position, packed normal, finish and colour are all equal. A box
    /// therefore keeps 24 vertices, not 8, as its sides differ in normal.
    /// </summary>
    private int IndexOf(MeshVertex vertex)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(known, vertex, out var exists);
        if (!exists)
        {
            index = vertices.Count;
            vertices.Add(vertex);
        }

        return index;
    }
}
