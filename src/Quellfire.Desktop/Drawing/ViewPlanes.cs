using System.Runtime.CompilerServices;

namespace Quellfire.Desktop;

/// <summary>
/// The planes around what a projection shows, each as a normal and an offset: a point inside gives none of them a negative dot.
/// </summary>
[InlineArray(Count)]
internal struct ViewPlanes
{
    private const int Count = 6;

    private Vector4 first;

    /// <summary>Sees everything.</summary>
    public static ViewPlanes All
    {
        get
        {
            var planes = default(ViewPlanes);
            for (var i = 0; i < Count; i++)
            {
                planes[i] = Vector4.UnitW;
            }

            return planes;
        }
    }

    /// <param name="toClip">From a point, less <paramref name="origin"/>, to the clip space.</param>
    /// <param name="hasNear">False where the shader keeps what stands before the near plane.</param>
    public static ViewPlanes Of(in Matrix4x4 toClip, Vector3 origin = default, bool hasNear = true)
    {
        var (x, y, z, w) = (Column(toClip, 0), Column(toClip, 1), Column(toClip, 2), Column(toClip, 3));
        var planes = default(ViewPlanes);
        planes[0] = w + x;
        planes[1] = w - x;
        planes[2] = w + y;
        planes[3] = w - y;
        planes[4] = hasNear ? w + z : Vector4.UnitW;
        planes[5] = w - z;
        for (var i = 0; i < Count; i++)
        {
            planes[i].W -= Vector3.Dot(planes[i].AsVector3(), origin);
        }

        return planes;
    }

    /// <summary>The same planes in the space of a thing placed by the rows of its matrix, transposed, as instances hold them.</summary>
    public readonly ViewPlanes In(Vector4 rowX, Vector4 rowY, Vector4 rowZ)
    {
        var planes = default(ViewPlanes);
        for (var i = 0; i < Count; i++)
        {
            var plane = this[i];
            planes[i] = rowX * plane.X + rowY * plane.Y + rowZ * plane.Z + new Vector4(0, 0, 0, plane.W);
        }

        return planes;
    }

    public readonly bool MaySee(in Bounds box)
    {
        for (var i = 0; i < Count; i++)
        {
            var plane = this[i];
            var normal = plane.AsVector3();
            var farthest = Vector3.ConditionalSelect(Vector3.GreaterThan(normal, Vector3.Zero), box.Max, box.Min);
            if (Vector3.Dot(normal, farthest) + plane.W < 0)
            {
                return false;
            }
        }

        return true;
    }

    private static Vector4 Column(in Matrix4x4 matrix, int index) =>
        new(matrix[0, index], matrix[1, index], matrix[2, index], matrix[3, index]);
}
