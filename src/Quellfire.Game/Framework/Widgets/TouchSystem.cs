namespace Quellfire.Game;

/// <summary>Publishes the presses and drags on its object, so that a battle control can steer the aim as well.</summary>
public sealed class TouchSystem : LinkedComponent, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public readonly TED_VoidMessage<PointerEvent> SocketO_Drag = new();
    public readonly TED_VoidMessage<PointerEvent> SocketO_PointerDown = new();
    public readonly TED_VoidMessage<PointerEvent> SocketO_PointerUp = new();

    public void OnPointerDown(PointerEvent pointer) => SocketO_PointerDown.Publish(pointer);

    public void OnPointerUp(PointerEvent pointer) => SocketO_PointerUp.Publish(pointer);

    public void OnDrag(PointerEvent pointer) => SocketO_Drag.Publish(pointer);
}
