namespace Quellfire.Game;

/// <summary>Shows a carousel's step buttons only while it has more cells than fit in view.</summary>
public sealed class StepArrows : Component
{
    public required CarouselScroller List;
    public required SceneObject Arrows;

    protected override void OnLateUpdate() => Arrows.Active = (List.Count * List.CellLength) - List.ViewLength > 1;
}
