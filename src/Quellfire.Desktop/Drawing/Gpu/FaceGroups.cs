using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>
/// Orders a static mesh's triangles by the way they face and then by thickness, so that those turned away from the eye, and those too
/// thin to see, can be left out in a few runs. Without a graphics card it is corners that cost, and this spares over half of them.
/// </summary>
internal sealed class FaceGroups
{
    public const int MostGroups = 27;

    // A normal counts as leaning along an axis from here on, which sorts faces into walls, floors, bevels and corners.
    private const float Lean = 0.3f;

    private readonly List<Group> groups = [];
    private readonly float[] negatedThickness;

    /// <summary>Reorders the indices in place.</summary>
    public FaceGroups(Mesh mesh, Span<int> indices)
    {
        var faces = new Face[mesh.TriangleCount];
        var keys = new long[faces.Length];
        for (var i = 0; i < faces.Length; i++)
        {
            faces[i] = Face.Of(mesh, i);
            keys[i] = (long)faces[i].Direction << 48 | (long)(~BitConverter.SingleToUInt32Bits(faces[i].Thickness) >> 16) << 32 | (uint)i;
        }

        Array.Sort(keys, faces);
        negatedThickness = Array.ConvertAll(faces, face => -face.Thickness);
        for (var i = 0; i < faces.Length; i++)
        {
            if (i == 0 || faces[i].Direction != faces[i - 1].Direction)
            {
                groups.Add(new(i, 0, Bounds.Empty, Bounds.Empty));
            }

            var (first, count, normals, places) = groups[^1];
            groups[^1] = new(first, count + 1, normals.Including(faces[i].Normal), places.Including(faces[i].Corner));
            mesh.Indices.Slice(faces[i].Number * 3, 3).CopyTo(indices[(i * 3)..]);
        }
    }

    /// <summary>
    /// Lists the runs of indices to draw, by their offsets in bytes, for an eye and a least thickness in the mesh's own space.
    /// </summary>
    /// <returns>The number of runs.</returns>
    public int Select(Vector3 eye, float leastThickness, Span<nint> offsets, Span<uint> counts)
    {
        var runs = 0;
        foreach (ref readonly var group in CollectionsMarshal.AsSpan(groups))
        {
            var (near, far) = (eye - group.Places.Max, eye - group.Places.Min);
            var mostFacing = Vector3.Max(
                Vector3.Max(group.Normals.Min * near, group.Normals.Min * far),
                    Vector3.Max(group.Normals.Max * near, group.Normals.Max * far));
            if (Vector3.Sum(mostFacing) <= 0)
            {
                continue;
            }

            var found = negatedThickness.AsSpan(group.First, group.Count).BinarySearch(-leastThickness);
            if ((found < 0 ? ~found : found + 1) is var count and > 0)
            {
                (offsets[runs], counts[runs]) = (group.First * 3 * sizeof(int), (uint)count * 3);
                runs++;
            }
        }

        return runs;
    }

    private readonly record struct Group(int First, int Count, Bounds Normals, Bounds Places);

    private readonly record struct Face(int Number, int Direction, float Thickness, Vector3 Normal, Vector3 Corner)
    {
        public static Face Of(Mesh mesh, int number)
        {
            var corners = mesh.Indices.Slice(number * 3, 3);
            var (a, b, c) = (mesh.Vertices[corners[0]].Position, mesh.Vertices[corners[1]].Position, mesh.Vertices[corners[2]].Position);
            var area = Vector3.Cross(b - a, c - a);
            var normal = area / MathF.Max(area.Length(), float.Epsilon);
            var longestSide = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));

            // Rounded to a step, so that the two halves of a face stay neighbours and go on sharing their corners.
            var thickness = MathF.Pow(2, MathF.Round(MathF.Log2(area.Length() / MathF.Max(longestSide, float.Epsilon)) * 2) / 2);
            return new(number, Side(normal.X) + Side(normal.Y) * 3 + Side(normal.Z) * 9, thickness, normal, a);
        }

        private static int Side(float lean) => lean > Lean ? 2 : lean < -Lean ? 0 : 1;
    }
}
