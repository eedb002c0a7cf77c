namespace Quellfire.Game;

/// <summary>Keeps a marker, at a height of its own, above or below a point of a previewed model.</summary>
public sealed class TargetIndicator : Component
{
    public Vector2 positionCorrection = new(0, 10);

    /// <summary>The panel that the camera's picture fills from side to side.</summary>
    public required RectLayout targetCanvas;

    /// <summary>The ends of the marker's line: on the marker, and on the model.</summary>
    public RectLayout? node1, node2;

    private Camera? mainCamera;
    private SceneObject? objectToFollow;

    private RectLayout healthBar => Object.Get<RectLayout>();

    /// <summary>Placed at once by the camera it had; the first camera places it from the next frame on.</summary>
    public void SetTargetIndicatorData(SceneObject anchor, RectLayout? panel, Camera camera)
    {
        (objectToFollow, targetCanvas) = (anchor, panel ?? targetCanvas);
        RepositionTargetIndicator();
        Object.Active = true;
        mainCamera = camera;
    }

    public void RepositionTargetIndicator()
    {
        if (!mainCamera.Exists() || mainCamera.WorldToViewport(objectToFollow!.Position) is not { Z: > 0 } seen)
        {
            return;
        }

        // The picture spans the panel's width and overhangs its height, so heights in it go by that width: measured against the
        // panel's own height, the line would end off the part that the marker names.
        var picture = mainCamera.PixelSize * (targetCanvas.Size.X / mainCamera.PixelSize.X);
        var point = (seen.XY - new Vector2(0.5f)) * picture + positionCorrection;
        healthBar.AnchoredPosition = healthBar.AnchoredPosition with { X = point.X };
        node2?.AnchoredPosition = point;
    }

    /// <param name="y">0 keeps the template's height.</param>
    public void SetPos(float y)
    {
        if (y != 0)
        {
            healthBar.AnchoredPosition = healthBar.AnchoredPosition with { Y = y };
        }
    }

    public void SetNode(bool top) => node1?.AnchoredPosition *= new Vector2(1, top ? 1 : -1);

    protected override void OnUpdate() => RepositionTargetIndicator();
}

/// <summary>
/// Slides the markers of a panel apart where their points lie close: drawn where their points are, two markers would cover each
/// other and hide a part's name and level.
/// </summary>
public sealed class MarkerSpacing : Component
{
    private const float Gap = 8;

    protected override void OnLateUpdate()
    {
        var edge = Object.Get<RectLayout>().Size.X / 2;
        var markers = Object.FindAllInChildren<TargetIndicator>().Select(marker => marker.Object.Get<RectLayout>());
        foreach (var row in markers.GroupBy(marker => marker.AnchoredPosition.Y))
        {
            var line = row.OrderBy(marker => marker.AnchoredPosition.X).ToArray();
            var step = line.Max(marker => marker.Size.X) + Gap;
            var places = Spread([.. line.Select(marker => marker.AnchoredPosition.X)], step, edge - step / 2);
            foreach (var (marker, x) in line.Zip(places))
            {
                marker.AnchoredPosition = new(x, row.Key);
            }
        }
    }

    /// <summary>Halfway between pushing all to the right and all to the left, which keeps a crowd centred on its points.</summary>
    private static float[] Spread(float[] wanted, float step, float reach)
    {
        float[] right = [.. wanted], left = [.. wanted];
        for (var i = 1; i < wanted.Length; i++)
        {
            right[i] = Math.Max(right[i], right[i - 1] + step);
            left[^(i + 1)] = Math.Min(left[^(i + 1)], left[^i] - step);
        }

        var last = wanted.Length - 1;
        return [.. right.Select((x, i) => Math.Min(Math.Max((x + left[i]) / 2, i * step - reach), reach - (last - i) * step))];
    }
}

/// <summary>The line from a marker to its point on the model.</summary>
public sealed class MarkerLine : Graphic
{
    private const float HalfWidth = 0.9f;

    public required RectLayout From, To;

    protected override void BuildMesh(UiMesh mesh)
    {
        var (from, to) = (From.BoundsIn(Object).Center, To.BoundsIn(Object).Center);
        if (from == to)
        {
            return;
        }

        var side = Vector2.Normalize(new(from.Y - to.Y, to.X - from.X)) * HalfWidth;
        foreach (var corner in (ReadOnlySpan<Vector2>)[from - side, from + side, to + side, to - side])
        {
            mesh.Add(corner, Color);
        }

        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(2, 3, 0);
    }
}

/// <summary>A banner that its own animation takes down.</summary>
public sealed class PassingBanner : Component
{
    public void TakeDown() => Object.Active = false;
}
