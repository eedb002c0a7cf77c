using System.Runtime.InteropServices;

namespace Quellfire.Desktop;

/// <summary>
/// Orders a static mesh's triangles by the way they face, then by the block of space they lie in and then by thickness, so that those
/// turned away from the eye, the blocks out of view and the triangles too thin to see can be left out in a few runs. Without a graphics
/// card it is corners that cost: half of a mesh faces away, and a merged piece of scenery reaches well beyond a scope's narrow view.
/// Facing comes first: two faces in one plane share it, and so keep their order, and the same one shows where they overlap.
/// </summary>
internal sealed class FaceGroups
{
    // A normal counts as leaning along an axis from here on, which sorts faces into walls, floors, bevels and corners.
    private const float Lean = 0.3f;

    // Blocks are about this many metres across, and a mesh is cut into at most so many along each axis.
    private const float BlockSize = 8;
    private const int MostBlocksAlong = 8;

    // What the projection loses to rounding, in metres, is kept in view.
    private const float SpaceMargin = 0.05f;

    private readonly List<Group> groups = [];
    private readonly float[] negatedThickness;

    /// <summary>Reorders the indices in place.</summary>
    public FaceGroups(Mesh mesh, Span<int> indices)
    {
        var bounds = mesh.Bounds;
        var blocksAlong = bounds.Size / BlockSize;
        var along = Vector3.Clamp(
            new(MathF.Ceiling(blocksAlong.X), MathF.Ceiling(blocksAlong.Y), MathF.Ceiling(blocksAlong.Z)), Vector3.One,
            new Vector3(MostBlocksAlong));
        var blockSize = Vector3.Max(bounds.Size / along, new Vector3(1e-3f));
        var faces = new Face[mesh.TriangleCount];
        var keys = new long[faces.Length];
        for (var i = 0; i < faces.Length; i++)
        {
            faces[i] = Face.Of(mesh, i, bounds.Min, blockSize, along);
            keys[i] = (long)faces[i].Direction << 58 | (long)faces[i].Block << 48
                | (long)(~BitConverter.SingleToUInt32Bits(faces[i].Thickness) >> 16) << 32 | (uint)i;
        }

        Array.Sort(keys, faces);
        negatedThickness = Array.ConvertAll(faces, face => -face.Thickness);
        for (var i = 0; i < faces.Length; i++)
        {
            var face = faces[i];
            if (i == 0 || face.Direction != faces[i - 1].Direction || face.Block != faces[i - 1].Block)
            {
                groups.Add(new(i, 0, Bounds.Empty, Bounds.Empty, Bounds.Empty));
            }

            var corners = mesh.Indices.Slice(face.Number * 3, 3);
            var space = groups[^1].Space;
            foreach (var corner in corners)
            {
                space = space.Including(mesh.Vertices[corner].Position);
            }

            var (first, count, normals, places, _) = groups[^1];
            groups[^1] = new(first, count + 1, normals.Including(face.Normal), places.Including(face.Corner), space);
            corners.CopyTo(indices[(i * 3)..]);
        }

        for (var i = 0; i < groups.Count; i++)
        {
            var space = groups[i].Space;
            groups[i] = groups[i] with { Space = new(space.Min - new Vector3(SpaceMargin), space.Max + new Vector3(SpaceMargin)) };
        }
    }

    /// <summary>The most runs that <see cref="Select"/> may list.</summary>
    public int MostRuns => groups.Count;

    /// <summary>
    /// Lists the runs of indices to draw, by their offsets in bytes, for an eye, a least thickness and the planes of the view, all in the
    /// mesh's own space.
    /// </summary>
    /// <returns>The number of runs.</returns>
    /// <param name="occluded">Leaves out, too, the groups that a later camera surely draws over.</param>
    public int Select(
        Vector3 eye, float leastThickness, in ViewPlanes view, in Occluded occluded, Span<nint> offsets, Span<uint> counts)
    {
        var runs = 0;
        foreach (ref readonly var group in CollectionsMarshal.AsSpan(groups))
        {
            var (near, far) = (eye - group.Places.Max, eye - group.Places.Min);
            var mostFacing = Vector3.Max(
                Vector3.Max(group.Normals.Min * near, group.Normals.Min * far),
                    Vector3.Max(group.Normals.Max * near, group.Normals.Max * far));
            if (Vector3.Sum(mostFacing) <= 0 || !view.MaySee(group.Space) || occluded.Hides(group.Space))
            {
                continue;
            }

            var found = negatedThickness.AsSpan(group.First, group.Count).BinarySearch(-leastThickness);
            if ((found < 0 ? ~found : found + 1) is var count and > 0)
            {
                var offset = (nint)group.First * 3 * sizeof(int);
                if (runs > 0 && offsets[runs - 1] + counts[runs - 1] * sizeof(int) == offset)
                {
                    // Follows the last run without a gap, as when all of the group before was drawn.
                    counts[runs - 1] += (uint)count * 3;
                }
                else
                {
                    (offsets[runs], counts[runs]) = (offset, (uint)count * 3);
                    runs++;
                }
            }
        }

        return runs;
    }

    /// <param name="Places">Bounds a corner of each triangle, which is enough to tell which way the plane of each faces.</param>
    /// <param name="Space">Bounds the whole of every triangle.</param>
    private readonly record struct Group(int First, int Count, Bounds Normals, Bounds Places, Bounds Space);

    private readonly record struct Face(int Number, int Block, int Direction, float Thickness, Vector3 Normal, Vector3 Corner)
    {
        public static Face Of(Mesh mesh, int number, Vector3 origin, Vector3 blockSize, Vector3 along)
        {
            var corners = mesh.Indices.Slice(number * 3, 3);
            var (a, b, c) = (mesh.Vertices[corners[0]].Position, mesh.Vertices[corners[1]].Position, mesh.Vertices[corners[2]].Position);
            var area = Vector3.Cross(b - a, c - a);
            var normal = area / MathF.Max(area.Length(), float.Epsilon);
            var longestSide = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));

            // Rounded to a step, so that the two halves of a face stay neighbours and go on sharing their corners.
            var thickness = MathF.Pow(2, MathF.Round(MathF.Log2(area.Length() / MathF.Max(longestSide, float.Epsilon)) * 2) / 2);
            var place = Vector3.Clamp(((a + b + c) / 3 - origin) / blockSize, Vector3.Zero, along - Vector3.One);
            var block = (int)place.X + (int)along.X * ((int)place.Y + (int)along.Y * (int)place.Z);
            return new(number, block, Side(normal.X) + Side(normal.Y) * 3 + Side(normal.Z) * 9, thickness, normal, a);
        }

        private static int Side(float lean) => lean > Lean ? 2 : lean < -Lean ? 0 : 1;
    }
}
