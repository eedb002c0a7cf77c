/*
 * Paints a small image in memory from a distance formula and hands it to the window library as the
 * window's icon. The absolute value folds the square into one quadrant, so the picture is mirrored
 * across both axes.
 */
using Raylib_cs;

namespace Quellfire.Desktop;

/// <summary>Paints the window's icon: an amber reticle on a dark disc.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;
    private const float Edge = 2f / Size;

    public static void Apply()
    {
        fixed (uint* pixels = Noise.Paint(Size, point => ColorAt(Vector2.Abs(point * 2 - Vector2.One))))
        {
            Raylib.SetWindowIcon(new()
            {
                Data = pixels,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format =
                PixelFormat.UncompressedR8G8B8A8
            });
        }
    }

    private static Vector4 ColorAt(Vector2 point)
    {
        var radius = point.Length();
        // Negative values lie inside a shape: the ring spans radii 0.55 to 0.69. Max intersects
        // shapes, Min joins them.
        var ring = MathF.Abs(radius - 0.62f) - 0.07f;
        var hairs = MathF.Max(MathF.Min(point.X, point.Y) - 0.06f, MathF.Abs(radius - 0.61f) - 0.27f);
        var reticle = Noise.Step(Edge, -Edge, MathF.Min(MathF.Min(ring, hairs), radius - 0.12f));
        return new(Vector3.Lerp(new(0.055f, 0.075f, 0.094f), new(1, 0.69f, 0.125f), reticle), Noise.Step(1, 1 - Edge * 2, radius));
    }
}
