namespace Quellfire.Engine;

/// <summary>A graphic under a point. A greater depth is further in front within its canvas.</summary>
public readonly record struct UiHit(
    PlacedGraphic Placed, Raycaster? Module, int Index, int Depth, int SortingOrder, Vector2 Position, float Distance = 0)
{
    public SceneObject Object => Placed.Graphic.Object;
}

/// <summary>
/// Decides what the pointer finds on the canvas of its object. A screen canvas does without one; a world canvas only takes input with one,
/// and a disabled one lets the pointer through.
/// </summary>
public class Raycaster : Component
{
    /// <summary>Skips graphics that are seen from behind.</summary>
    public bool IgnoreReversed { get; set; } = true;

    /// <summary>What a world canvas is seen through; null on the screen.</summary>
    public virtual Camera? EventCamera => Object.Find<Canvas>() is { Root.InWorld: true } ? Camera.Main : null;

    /// <summary>Whether a graphic takes the pointer at a screen point, going by its settings, masks, rectangle and own test.</summary>
    public static bool IsUnder(in PlacedGraphic placed, Vector2 point, Camera? camera) =>
        placed is { CatchesPointer: true, Graphic: { CatchesPointer: true, IsRunning: true } graphic }
        && placed.Clip?.Contains(point) != false
        && (camera is not null || RectLayout.Transform(placed.Rect, placed.ToWorld).Contains(point))
        && graphic.Layout.Contains(point, camera)
        && graphic.HitTest(point, camera);

    /// <summary>Appends the graphics under a point, front first.</summary>
    public virtual void Raycast(Vector2 point, List<UiHit> hits) => Scan(Object.Get<Canvas>(), this, point, hits);

    internal static void Scan(Canvas canvas, Raycaster? module, Vector2 point, List<UiHit> hits)
    {
        var camera = module?.EventCamera;
        for (var depth = canvas.Placed.Count - 1; depth >= 0; depth--)
        {
            var placed = canvas.Placed[depth];
            if (IsUnder(placed, point, camera) && module?.IsTurnedAway(placed.Graphic, camera) != true)
            {
                hits.Add(new(placed, module, hits.Count, depth, canvas.SortingOrder, point));
            }
        }
    }

    protected bool IsTurnedAway(Graphic graphic, Camera? camera) =>
        IgnoreReversed && Vector3.Dot(camera?.Object.Forward ?? Vector3.Forward, graphic.Object.Forward) <= 0;
}
