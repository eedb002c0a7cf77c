namespace Quellfire.Game;

/// <summary>Keeps a control of the guide on the spot that the guide's shown panel keeps for it, and out of sight while that panel keeps none.</summary>
public sealed class PanelDock : Component
{
    /// <summary>The name of the empty box in a panel that the control takes the place of.</summary>
    public required string SpotName;

    private bool docked = true;
    private RectLayout? lastSpot;

    protected override void OnLateUpdate()
    {
        var spot = Object.Parent?.Children
            .Where(panel => panel != Object && panel.ActiveInHierarchy)
            .SelectMany(panel => panel.FindAllInChildren<RectLayout>())
            .FirstOrDefault(found => found.Object.Name == SpotName);

        // A panel just switched on has not been laid out yet, and the control stood for a frame where its spot had been put before:
        // across the top bar. It shows from the panel's second frame.
        var laidOut = spot is not null && spot == lastSpot;
        lastSpot = spot;
        if (docked != laidOut)
        {
            // Only on the change, so that the button's own press animation keeps its scale.
            docked = laidOut;
            Object.LocalScale = new(docked ? 1 : 0);
        }

        if (spot is not null)
        {
            var (rect, place) = (Object.Get<RectLayout>(), spot.BoundsIn(Object.Parent!));
            (rect.SizeDelta, rect.AnchoredPosition) = (place.Size, place.Center);
        }
    }
}
