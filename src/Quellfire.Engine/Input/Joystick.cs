namespace Quellfire.Engine;

/// <summary>An on-screen stick that writes two named axes. W, A, S and D push it whenever a finger could.</summary>
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector2 baseRest;
    private Vector2 stickRest;
    private Vector2 dragged;
    private bool isHeld;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    public required RectLayout Base { get; set; }

    /// <summary>A child of the base.</summary>
    public required RectLayout Stick { get; set; }

    /// <summary>How far the stick moves, in units, for a full push.</summary>
    public float Range { get; set; } = 48;

    /// <summary>Moves the base under the finger when it comes down; the base must then be this object or a child of it.</summary>
    public bool SnapsToFinger { get; set; }

    public bool UsesKeys { get; set; } = true;

    bool IDragHandler.WaitsForThreshold => false;

    /// <summary>Takes the present positions of base and stick as those that they return to.</summary>
    public void TakeRestPositions() => (baseRest, stickRest) = (Base.AnchoredPosition, Stick.AnchoredPosition);

    public void OnPointerDown(PointerEvent pointer)
    {
        isHeld = true;
        if (SnapsToFinger)
        {
            Base.Object.Position = new(pointer.Position, Base.Object.Position.Z);
        }

        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => dragged = (Base.ScreenToLocal(pointer.Position) - Base.Rect.Center) / Range;

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    protected override void OnCreate() => TakeRestPositions();

    protected override void OnUpdate() => Push(isHeld ? dragged : KeyPush());

    protected override void OnDisable()
    {
        LetGo();
        Push(default);
    }

    private static float KeyAxis(Key negative, Key positive) => (Input.IsHeld(positive) ? 1 : 0) - (Input.IsHeld(negative) ? 1 : 0);

    private Vector2 KeyPush()
    {
        var push = new Vector2(KeyAxis(Key.A, Key.D), KeyAxis(Key.S, Key.W));
        return UsesKeys && push != default && KeyBinding.CanPress(Object, out _) ? push : default;
    }

    private void Push(Vector2 push)
    {
        push = Maths.ClampLength(push, 1);
        Stick.AnchoredPosition = stickRest + push * Range;
        VirtualInput.SetAxis(HorizontalAxis, this, push.X);
        VirtualInput.SetAxis(VerticalAxis, this, push.Y);
    }

    private void LetGo()
    {
        if (isHeld && SnapsToFinger)
        {
            Base.AnchoredPosition = baseRest;
        }

        isHeld = false;
    }
}
