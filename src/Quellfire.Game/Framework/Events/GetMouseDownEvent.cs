namespace Quellfire.Game;

/// <summary>Shows a popup that describes an ability for as long as the pointer is held on this element.</summary>
public sealed class GetMouseDownEvent : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly TED_VoidMessage DownEvent = new();
    public readonly TED_VoidMessage UpEvent = new();

    public required Image foreground;
    public required SceneObject levelUp;
    public required Color newAbilityColor;
    private SceneObject? newPopup;
    private SceneObject? popupContainer;
    private readonly Dictionary<string, string> title = [];
    private readonly Dictionary<string, string> content = [];

    /// <summary>Every "$" in the detail stands for the value.</summary>
    public void SetAbility(SceneObject popup, string title, string detail, float value, SceneObject container)
    {
        (newPopup, popupContainer) = (popup, container);
        // Added, so the first set-up of an element's name stands; a plain add would throw when an element is set up twice.
        this.title.TryAdd(Object.Name, title);
        content.TryAdd(Object.Name, detail.Replace("$", $"{value:G7}"));
    }

    public void SetNewAbility() => foreground.Color = newAbilityColor;

    public void SetNewProperties() => levelUp.Active = true;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (newPopup is null || !content.TryGetValue(Object.Name, out var text))
        {
            return;
        }

        newPopup.FindInChildren<Label>()!.Text = text;
        newPopup.FindChild("Title")!.Get<Label>().Text = title[Object.Name];
        newPopup.FindChild("Content")!.Get<Label>().Text = text;
        popupContainer!.Active = true;
    }

    // Released before any set-up, as pressed before it: there is no popup to hide yet.
    public void OnPointerUp(PointerEvent pointer) => popupContainer?.Active = false;
}
