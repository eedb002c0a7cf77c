namespace Quellfire.Game;

/// <summary>
/// Lies over a control on the tutorial's own layer, above the mask, wherever the layout or the player has put that control.
/// </summary>
public sealed class ControlStandIn : Component
{
    private const float Margin = 4;

    /// <summary>The control in each arrangement of the screen; the one that is shown counts.</summary>
    public required RectLayout[] Controls;

    protected override void OnUpdate()
    {
        if (Array.Find(Controls, control => control.Object.ActiveInHierarchy) is { } shown && Object.Parent is { } layer)
        {
            var area = shown.BoundsIn(layer);
            Object.Get<RectLayout>().SizeDelta = area.Max - area.Min + new Vector2(2 * Margin);
            Object.LocalPosition = new((area.Min + area.Max) / 2, 0);
        }
    }
}
