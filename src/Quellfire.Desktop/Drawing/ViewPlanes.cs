using System.Runtime.CompilerServices;

namespace Quellfire.Desktop;

/// <summary>
/// The planes around what a projection shows, each as a normal and an offset: a point inside gives none of them a negative dot.
/// </summary>
[InlineArray(Count)]
internal struct ViewPlanes
{
    private const int Count = 6;

    // Of the size of the figures that the driver works a corner's place out of: far more than its rounding can move that place by.
    private const float Rounding = 1e-4f;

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

    /// <summary>
    /// Whether a box, placed by the rows of its matrix, lies wholly outside one of the planes by more than the rounding of the driver's
    /// arithmetic could carry a corner across it; then no triangle within it reaches the picture.
    /// </summary>
    /// <param name="origin">What the planes' points are taken less, and the driver takes the placed corners less.</param>
    public readonly bool SurelyMisses(in Bounds box, Vector4 rowX, Vector4 rowY, Vector4 rowZ, Vector3 origin)
    {
        // How large each of a placed corner's coordinates may be, on its way through the driver.
        var reach = Vector3.Max(Vector3.Abs(box.Min), Vector3.Abs(box.Max));
        var size = Vector3.Abs(new Vector3(rowX.W, rowY.W, rowZ.W)) + Vector3.Abs(origin) + new Vector3(
            Vector3.Dot(Vector3.Abs(rowX.AsVector3()), reach), Vector3.Dot(Vector3.Abs(rowY.AsVector3()), reach),
            Vector3.Dot(Vector3.Abs(rowZ.AsVector3()), reach));
        var placed = In(rowX, rowY, rowZ);
        for (var i = 0; i < Count; i++)
        {
            var (plane, world) = (placed[i], this[i]);
            var normal = plane.AsVector3();
            var farthest = Vector3.ConditionalSelect(Vector3.GreaterThan(normal, Vector3.Zero), box.Max, box.Min);
            var margin = (Vector3.Dot(Vector3.Abs(world.AsVector3()), size) + MathF.Abs(world.W)) * Rounding;
            if (Vector3.Dot(normal, farthest) + plane.W < -margin)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector4 Column(in Matrix4x4 matrix, int index) =>
        new(matrix[0, index], matrix[1, index], matrix[2, index], matrix[3, index]);
}
