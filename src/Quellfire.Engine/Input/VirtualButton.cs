namespace Quellfire.Engine;

/// <summary>Holds a named button of <see cref="VirtualInput"/> while its object is pressed.</summary>
public sealed class VirtualButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string ButtonName { get; set; } = "";

    public void OnPointerDown(PointerEvent pointer) => VirtualInput.SetButton(ButtonName, this, pointer.IsPrimary);

    public void OnPointerUp(PointerEvent pointer) => VirtualInput.SetButton(ButtonName, this, false);

    protected override void OnDisable() => VirtualInput.SetButton(ButtonName, this, false);
}
