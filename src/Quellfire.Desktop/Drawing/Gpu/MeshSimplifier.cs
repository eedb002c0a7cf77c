using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>Coarsens a mesh by pulling all corners within each cell of a grid together and dropping the triangles that collapse.</summary>
internal static class MeshSimplifier
{
    private const int BitsPerAxis = 10;

    private static readonly Dictionary<int, Vector4> Sums = [];

    // Reused, for a mesh that turns up in the middle of a fight is simplified then.
    private static int[] cells = [];
    private static int[] copies = [];

    public static void Append(Mesh mesh, float cellSize, List<MeshVertex> vertices, List<int> indices)
    {
        var source = mesh.Vertices;
        var origin = mesh.Bounds.Min;
        if (cells.Length < source.Length)
        {
            (cells, copies) = (new int[source.Length], new int[source.Length]);
        }

        Sums.Clear();
        for (var i = 0; i < source.Length; i++)
        {
            var cell = (source[i].Position - origin) / cellSize;
            cells[i] = (int)cell.X | (int)cell.Y << BitsPerAxis | (int)cell.Z << BitsPerAxis * 2;
            CollectionsMarshal.GetValueRefOrAddDefault(Sums, cells[i], out _) += new Vector4(source[i].Position, 1);
        }

        // Zero stands for a corner that has not been copied yet; no copy can be first in the list, which starts with the full mesh.
        Array.Clear(copies, 0, source.Length);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corners = mesh.Indices.Slice(i, 3);
            if (cells[corners[0]] == cells[corners[1]] || cells[corners[1]] == cells[corners[2]] || cells[corners[2]] == cells[corners[0]])
            {
                continue;
            }

            foreach (var corner in corners)
            {
                if (copies[corner] == 0)
                {
                    var sum = Sums[cells[corner]];
                    copies[corner] = vertices.Count;
                    vertices.Add(source[corner] with { Position = sum.AsVector3() / sum.W });
                }

                indices.Add(copies[corner]);
            }
        }
    }
}
