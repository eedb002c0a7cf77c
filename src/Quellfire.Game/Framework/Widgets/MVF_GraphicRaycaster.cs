/*
 * Walks the canvas's graphics from the last to the first and stops at the first one that counts as
 * under the pointer, so a call adds one hit at most. The canvas is looked up in OnCreate, and
 * without one Raycast adds nothing.
 */
namespace Quellfire.Game;

/// <summary>Reports only the topmost graphic under the pointer.</summary>
public sealed class MVF_GraphicRaycaster : Raycaster
{
    public Camera? TargetCamera;

    private Canvas? canvas;
    private readonly List<PlacedGraphic> m_RaycastResults = [];

    public override Camera? EventCamera => TargetCamera ??= base.EventCamera;

    public override void Raycast(Vector2 point, List<UiHit> hits)
    {
        if (canvas is null)
        {
            return;
        }

        var camera = EventCamera;
        var viewport = point / (camera?.PixelSize ?? Screen.Size);
        if (viewport.X is < 0 or > 1 || viewport.Y is < 0 or > 1)
        {
            return;
        }

        for (var depth = canvas.Graphics.Count - 1; depth >= 0; depth--)
        {
            var placed = canvas.Graphics[depth];
            // Without a camera both sides of the depth comparison are null, which compares as
            // false, so no graphic is skipped as too far.
            if (!IsUnder(placed, point, camera) || camera?.WorldToScreen(placed.Graphic.Object.Position).Z > camera?.Far)
            {
                continue;
            }

            m_RaycastResults.Clear();
            m_RaycastResults.Add(placed);
            var distance = camera is not null && canvas.Root is { InWorld: true }
                ? placed.Graphic.Layout.DistanceAlong(camera.ScreenToRay(point))
                : 0;
            if (distance >= 0 && !IsTurnedAway(placed.Graphic, camera))
            {
                hits.Add(new(placed, this, hits.Count, depth, canvas.SortingOrder, point, distance));
            }

            // Reached even when the hit was refused: a graphic that is turned away still ends the
            // search, and nothing beneath it is reported.
            return;
        }
    }

    protected override void OnCreate() => canvas = Object.Find<Canvas>();
}
