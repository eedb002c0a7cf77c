/*
 * Draws flat triangles in software, keeping for each pixel the nearest facet and how near it is.
 * Aim or Frame must set the camera first; Draw then clips, projects and fills, and At and IsHidden
 * read the result. Portrait uses one instance as the sun's view, for shadows, and another for the
 * picture. Nothing clears the arrays between calls of Draw, so an instance serves one camera, and
 * further draws add to the same picture.
 */
namespace Quellfire.Assets;

/// <summary>A flat triangle in the world.</summary>
internal sealed record Facet(Vector3[] Corners, Vector3 Normal, Color Color, float Finish);

/// <summary>Finds the nearest facet at each pixel of a camera, for <see cref="Portrait"/>.</summary>
internal sealed class Rasteriser(int width, int height)
{
    private const float Near = 0.3f;

    private readonly Facet?[] facets = new Facet?[width * height];

    /// <summary>Greater is nearer, and it is linear across the picture: minus the depth, or in perspective its inverse.</summary>
    private readonly float[] nearness = [.. Enumerable.Repeat(float.MinValue, width * height)];

    private Vector3 origin;
    private Quaternion rotation;
    private float pixelsPerUnit;
    private bool perspective;

    public void Aim(Vector3 eye, Quaternion facing, float fieldOfView) =>
        (origin, rotation, perspective, pixelsPerUnit) = (eye, facing, true, height / 2f / MathF.Tan(fieldOfView / 2f * Maths.ToRadians));

    /// <summary>Looks from infinitely far away, with the points just filling the picture.</summary>
    public void Frame(Quaternion facing, IEnumerable<Vector3> points, float margin)
    {
        var box = points.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(facing.Inverted * point));
        (origin, rotation, perspective) = (facing * box.Center, facing, false);
        // The tighter side decides the scale, and the margin is taken from both ends: 0.04 leaves
        // 92% of the picture to the points.
        pixelsPerUnit = MathF.Min(width / box.Size.X, height / box.Size.Y) * (1f - 2f * margin);
    }

    public void Draw(List<Facet> all)
    {
        foreach (var facet in all)
        {
            var corners = Clipped(Array.ConvertAll(facet.Corners, ToView)).Select(Project).ToList();
            for (var i = 2; i < corners.Count; i++)
            {
                Fill(facet, corners[0], corners[i - 1], corners[i]);
            }
        }
    }

    /// <summary>
    /// Undoes Project from the stored nearness. Where nothing was drawn the facet is null and only
    /// the direction has a meaning, so test the facet before using the point.
    /// </summary>
    public (Facet? Facet, Vector3 Point, Vector3 Direction) At(int x, int y)
    {
        var offset = new Vector2(x + 0.5f - width / 2f, height / 2f - y - 0.5f) / pixelsPerUnit;
        var near = nearness[y * width + x];
        var (point, direction) = perspective
            ? (new Vector3(offset, 1f) / near, new Vector3(offset, 1f))
            : (new Vector3(offset, -near), Vector3.Forward);
        return (facets[y * width + x], origin + rotation * point, rotation * Vector3.Normalize(direction));
    }

    /// <summary>
    /// Whether something lies between a surface and this framed camera; the surface is lifted a little so as not to hide itself.
    /// </summary>
    public bool IsHidden(Vector3 point, Vector3 normal)
    {
        // The lift of one and a half pixels and the lead of one pixel demanded below keep a
        // slanting surface from shadowing itself. Points outside the picture count as not hidden.
        var pixel = Project(ToView(point + normal * 1.5f / pixelsPerUnit));
        return pixel.X >= 0f && pixel.Y >= 0f && pixel.X < width && pixel.Y < height
            && nearness[(int)pixel.Y * width + (int)pixel.X] > pixel.Z + 1f / pixelsPerUnit;
    }

    private Vector3 ToView(Vector3 world) => rotation.Inverted * (world - origin);

    private Vector3 Project(Vector3 view)
    {
        var scale = perspective ? pixelsPerUnit / view.Z : pixelsPerUnit;
        return new Vector3(width / 2f + view.X * scale, height / 2f - view.Y * scale, perspective ? 1f / view.Z : -view.Z);
    }

    /// <summary>
    /// In perspective, cuts off what is nearer than Near, since Project divides by the depth. A
    /// triangle with one corner too near becomes four corners, with two it stays at three. An edge
    /// from depth 0.1 to 0.5 is cut halfway, at 0.3.
    /// </summary>
    private IEnumerable<Vector3> Clipped(Vector3[] corners)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            if (!perspective || from.Z >= Near)
            {
                yield return from;
            }

            if (perspective && from.Z >= Near != to.Z >= Near)
            {
                yield return Vector3.Lerp(from, to, (Near - from.Z) / (to.Z - from.Z));
            }
        }
    }

    private void Fill(Facet facet, Vector3 a, Vector3 b, Vector3 c)
    {
        // Twice the signed area; as y runs down, corners that run clockwise in the picture make it
        // positive. Faces turned away or seen edge-on stop here, which also keeps zero out of the
        // divisions below.
        var area = Outlines.Cross((b - a).XY, (c - a).XY);
        if (area <= 0f)
        {
            return;
        }

        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (var y = (int)MathF.Max(min.Y, 0f); y < MathF.Min(max.Y, height); y++)
        {
            for (var x = (int)MathF.Max(min.X, 0f); x < MathF.Min(max.X, width); x++)
            {
                var pixel = new Vector2(x + 0.5f, y + 0.5f);
                var shareOfA = Outlines.Cross((c - b).XY, pixel - b.XY) / area;
                var shareOfB = Outlines.Cross((a - c).XY, pixel - c.XY) / area;
                var near = shareOfA * a.Z + shareOfB * b.Z + (1f - shareOfA - shareOfB) * c.Z;
                // The small tolerance closes hairline gaps between triangles that share an edge.
                // At equal nearness the facet drawn first stays.
                if (shareOfA >= -1e-5f && shareOfB >= -1e-5f && shareOfA + shareOfB <= 1.00001f && near > nearness[y * width + x])
                {
                    (nearness[y * width + x], facets[y * width + x]) = (near, facet);
                }
            }
        }
    }
}
