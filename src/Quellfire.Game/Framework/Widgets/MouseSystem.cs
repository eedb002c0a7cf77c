namespace Quellfire.Game;

/// <summary>Publishes a click with the primary button.</summary>
public sealed class MouseSystem : Component, IClickHandler
{
    public readonly TED_VoidMessage PointerClick = new();

    public void OnClick(PointerEvent? pointer)
    {
        if (pointer?.IsPrimary != false)
        {
            PointerClick.Publish();
        }
    }
}
