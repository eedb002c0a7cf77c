namespace Quellfire.Engine;

/// <summary>Turns the canvases into draw lists. Only a window asks for them, so a run without one paints no glyph.</summary>
public static class UiRenderer
{
    private const float Invisible = 1 / 255f;
    private const int MostCorners = 8;

    private static readonly UiDrawList screenList = new();
    private static readonly UiMesh mesh = new();

    /// <summary>The screen canvases, in pixels from the upper left corner. Valid until the next call.</summary>
    public static UiDrawList BuildScreen() => Build(screenList, null, false);

    /// <summary>
    /// The world canvases that a camera sees, in world space: those seen through walls, or the others. The list is the caller's, so
    /// that a frame can lay out every camera's before it draws any; it is valid until <see cref="AtlasClearings"/> changes.
    /// </summary>
    public static UiDrawList BuildWorld(Camera camera, bool onTop, UiDrawList into) => Build(into, camera, onTop);

    /// <summary>Changes when the atlas has been cleared to make room, and with it every list made before.</summary>
    public static int AtlasClearings => UiAtlas.Clearings;

    private static UiDrawList Build(UiDrawList list, Camera? camera, bool onTop)
    {
        Fill(list, camera, onTop);
        if (UiAtlas.Overflowed)
        {
            UiAtlas.Clear();
            Fill(list, camera, onTop);
        }

        return list;
    }

    private static void Fill(UiDrawList list, Camera? camera, bool onTop)
    {
        list.Clear();
        for (var i = 0; i < UiTree.Canvases.Count; i++)
        {
            var canvas = UiTree.Canvases[i];
            var root = canvas.Root!;
            if (camera is null ? !root.InWorld : root.InWorld && root.OnTop == onTop && (camera.LayerMask & 1 << root.Object.Layer) != 0)
            {
                foreach (var placed in canvas.Placed)
                {
                    Draw(list, placed, root.InWorld);
                }
            }
        }
    }

    private static void Draw(UiDrawList list, in PlacedGraphic placed, bool inWorld)
    {
        var graphic = placed.Graphic;
        var tint = graphic.Tint with { A = graphic.Tint.A * placed.Alpha };
        var clip = placed.Clip ?? Rect.At(default, Screen.Size);
        if (tint.A * graphic.Color.A < Invisible || !graphic.Exists() || (!inWorld && IsOutside(placed, clip)))
        {
            return;
        }

        mesh.Begin(placed.Rect, placed.ToWorld, inWorld);
        graphic.Build(mesh);
        var texture = mesh.Texture ?? UiAtlas.Texture;
        Span<UiPoint> polygon = stackalloc UiPoint[MostCorners];
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                polygon[corner] = mesh.Points[mesh.Indices[i + corner]];
                polygon[corner].Position = inWorld ? polygon[corner].Position : Vector2.Transform(polygon[corner].Position, placed.ToWorld);
            }

            var count = placed.Clip is null ? 3 : Clip(polygon, clip);
            for (var corner = 2; corner < count; corner++)
            {
                list.Add(
                    texture,
                    ToVertex(polygon[0], tint, placed, inWorld),
                    ToVertex(polygon[corner - 1], tint, placed, inWorld),
                    ToVertex(polygon[corner], tint, placed, inWorld));
            }
        }
    }

    private static bool IsOutside(in PlacedGraphic placed, Rect clip)
    {
        var bounds = RectLayout.Transform(placed.Rect, placed.ToWorld);
        return Vector2.LessThanAny(bounds.Max, clip.Min) || Vector2.GreaterThanAny(bounds.Min, clip.Max);
    }

    private static UiVertex ToVertex(in UiPoint point, Color tint, in PlacedGraphic placed, bool inWorld)
    {
        var position = inWorld
            ? Vector3.Transform(new Vector3(point.Position, 0), placed.ToWorld)
            : new Vector3(point.Position.X, Screen.Height - point.Position.Y, 0);
        return new(position, point.Uv, (point.Color * tint).Packed);
    }

    /// <summary>Cuts a triangle to a rectangle, in place, and returns how many corners are left.</summary>
    private static int Clip(Span<UiPoint> polygon, Rect clip)
    {
        var min = Vector2.Min(Vector2.Min(polygon[0].Position, polygon[1].Position), polygon[2].Position);
        var max = Vector2.Max(Vector2.Max(polygon[0].Position, polygon[1].Position), polygon[2].Position);
        var count = 3;
        for (var axis = 0; axis < 2; axis++)
        {
            count = min[axis] < clip.Min[axis] ? Cut(polygon, count, axis, MathF.Round(clip.Min[axis]), 1) : count;
            count = max[axis] > clip.Max[axis] ? Cut(polygon, count, axis, MathF.Round(clip.Max[axis]), -1) : count;
        }

        return count;
    }

    private static int Cut(Span<UiPoint> polygon, int count, int axis, float limit, int keptSide)
    {
        Span<UiPoint> kept = stackalloc UiPoint[MostCorners];
        var keptCount = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % count]);
            var (start, end) = ((from.Position[axis] - limit) * keptSide, (to.Position[axis] - limit) * keptSide);
            if (start >= 0)
            {
                kept[keptCount++] = from;
            }

            if (start * end < 0)
            {
                var t = start / (start - end);
                kept[keptCount++] = new(
                    Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), Color.Lerp(from.Color, to.Color, t));
            }
        }

        kept[..keptCount].CopyTo(polygon);
        return keptCount;
    }
}
