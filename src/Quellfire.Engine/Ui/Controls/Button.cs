namespace Quellfire.Engine;

/// <summary>Raises an event when it is clicked.</summary>
public class Button : Control, IClickHandler
{
    public UiEvent Clicked { get; } = new();

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Clicked.Invoke();
        }
    }
}
