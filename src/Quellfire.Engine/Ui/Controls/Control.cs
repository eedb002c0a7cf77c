namespace Quellfire.Engine;

/// <summary>Something that the player operates: it knows whether it is hovered, pressed or disabled.</summary>
public class Control : Component, IPointerDownHandler, IPointerUpHandler, IHoverHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The control's own picture, for code that recolours it or changes its sprite.</summary>
    public Image? Image { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, and in no fade group that says otherwise.</summary>
    public bool IsInteractable
    {
        get
        {
            var allowed = Interactable;
            for (var owner = Object; allowed && owner is not null; owner = owner.Parent)
            {
                allowed = owner.Find<FadeGroup>() is not { Enabled: true, Interactable: false };
            }

            return allowed;
        }
    }

    /// <summary>Whether it is shown as on, open or focused.</summary>
    public virtual bool IsChosen => false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed |= pointer.IsPrimary;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed &= !pointer.IsPrimary;

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected bool Accepts(PointerEvent pointer) => pointer.IsPrimary && IsRunning && IsInteractable;

    protected override void OnDisable() => IsHovered = IsPressed = false;
}
