/*
 * Turns the state of the mouse and touches into handler calls, one pass for each Dispatch. TopAt
 * finds the object under a point, Track compares the button state with what the PointerEvent
 * remembers and goes on to Press, Drag or Release, and Hover reports what was entered and left.
 * Send delivers to the running handlers of a single object. The PointerEvent objects carry a press
 * from one pass to the next, so each button and finger must keep its own until it is released.
 */
namespace Quellfire.Engine;

/// <summary>Finds what the mouse and the fingers are on, and tells the handlers there.</summary>
public static class Pointers
{
    private const float DragThreshold = 8;
    private const float FaintestReachable = 0.05f;

    /// <summary>
    /// The centre comes first, since most targets are reached there. Reachable takes x from i % 3
    /// and y from i / 3, so i = 5 samples 0.8 across and 0.2 up.
    /// </summary>
    private static readonly float[] SampleShares = [0.5f, 0.2f, 0.8f];
    /// <summary>
    /// Scratch list that TopAt clears and refills on each call; the result is a copy of its first
    /// entry.
    /// </summary>
    private static readonly List<UiHit> hits = [];
    private static readonly Dictionary<int, PointerEvent> fingers = [];
    private static PointerEvent[] mouseButtons = NewMouseButtons();

    /// <summary>The object under the free cursor.</summary>
    public static SceneObject? Hovered => mouseButtons[0].Target;

    /// <summary>The topmost graphic that takes the pointer at a screen point.</summary>
    public static UiHit? TopAt(Vector2 point)
    {
        hits.Clear();
        // Goes from the last canvas to the first and stops at the first one with a hit, which
        // therefore covers those before it.
        for (var i = UiTree.Canvases.Count - 1; i >= 0 && hits.Count == 0; i--)
        {
            var canvas = UiTree.Canvases[i];
            if (canvas.Object.Find<Raycaster>() is not { } raycaster)
            {
                if (!canvas.Root!.InWorld)
                {
                    Raycaster.Scan(canvas, null, point, hits);
                }
            }
            else if (raycaster.IsRunning)
            {
                raycaster.Raycast(point, hits);
            }
        }

        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>
    /// Whether a finger could press an object, and where: it is on the screen, not faded out, and neither clipped nor covered.
    /// A label or an icon counts as reached when the control that it belongs to is.
    /// </summary>
    public static bool Reachable(SceneObject target, out Vector2 point)
    {
        point = default;
        if (!target.ActiveInHierarchy || InputDispatcher.IsSuspended || target.Find<RectLayout>() is not { } rect)
        {
            return false;
        }

        // A label inside a button resolves to the button, so a hit on the button's background
        // counts for the label too.
        var owner = HandlerFor<IClickHandler>(target) ?? target;
        var bounds = rect.WorldBounds.Intersect(Rect.At(default, Screen.Size));
        for (var i = 0; i < 9 && bounds is { Width: > 0, Height: > 0 }; i++)
        {
            point = bounds.Min + bounds.Size * new Vector2(SampleShares[i % 3], SampleShares[i / 3]);
            // A hit below the owner counts only if no nearer click handler would take the press: a
            // small button inside a clickable row blocks the row at that point.
            if (TopAt(point) is { Placed.Alpha: > FaintestReachable } hit
                && (hit.Object == owner || (hit.Object.IsWithin(owner) && (HandlerFor<IClickHandler>(hit.Object) ?? owner) == owner)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Drops presses, drags and hovers without telling their handlers.
    /// </summary>
    internal static void Reset()
    {
        fingers.Clear();
        mouseButtons = NewMouseButtons();
    }

    internal static void Dispatch()
    {
        var listens = !InputDispatcher.IsSuspended;
        // With the cursor captured or input suspended, the target is null and nothing is held, so
        // Track releases an open press without a click and Hover sends the exits.
        var points = listens && !Input.CursorCaptured;
        var target = points ? TopAt(Input.MousePosition)?.Object : null;
        foreach (var button in mouseButtons)
        {
            Track(button, Input.MousePosition, target, points && Input.WasPressed(button.Button), points && Input.IsHeld(button.Button));
        }

        // Only the left button's event carries hover and wheel, so handlers hear them once and not
        // once for each button.
        Hover(mouseButtons[0], target);
        if (Input.Wheel != 0)
        {
            mouseButtons[0].Wheel = Input.Wheel;
            Send<IWheelHandler>(HandlerFor<IWheelHandler>(target), mouseButtons[0], static (handler, e) => handler.OnWheel(e));
        }

        for (var i = 0; i < Input.Touches.Count; i++)
        {
            TrackFinger(Input.Touches[i], listens);
        }
    }

    /// <summary>The nearest object from this one upward with a running handler of a kind.</summary>
    internal static SceneObject? HandlerFor<T>(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
        {
            foreach (var component in target.ComponentSpan)
            {
                // A handler that is not running is passed over, and the search goes on upward.
                if (component is T && component.IsRunning)
                {
                    return target;
                }
            }
        }

        return null;
    }

    internal static void Press(PointerEvent pointer)
    {
        pointer.PressPosition = pointer.Position;
        pointer.Clicked = HandlerFor<IClickHandler>(pointer.Target);
        pointer.Dragged = HandlerFor<IDragHandler>(pointer.Target);
        // The three roles are looked up separately, so a button in a draggable list can own the
        // click while the list owns the drag. Falling back to the click object lets its up
        // handlers hear the release.
        pointer.Pressed = HandlerFor<IPointerDownHandler>(pointer.Target) ?? pointer.Clicked;
        Send<IPointerDownHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    internal static void Click(PointerEvent pointer) =>
        Send<IClickHandler>(pointer.Clicked, pointer, static (handler, e) => handler.OnClick(e));

    internal static void EndPress(PointerEvent pointer)
    {
        Send<IPointerUpHandler>(pointer.Pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        // Cleared so that the release after a drag that already ended the press does not send a
        // second up.
        pointer.Pressed = null;
    }

    private static PointerEvent[] NewMouseButtons() =>
        [new() { Id = -1 }, new() { Id = -2, Button = Key.MouseRight }, new() { Id = -3, Button = Key.MouseMiddle }];

    private static void TrackFinger(Touch touch, bool listens)
    {
        if (!fingers.TryGetValue(touch.Id, out var finger))
        {
            // Starting at the touch's own position makes the first Delta zero.
            fingers[touch.Id] = finger = new() { Id = touch.Id, Position = touch.Position };
        }

        var target = listens ? TopAt(touch.Position)?.Object : null;
        var held = listens && touch.Phase != TouchPhase.Ended;
        Track(finger, touch.Position, target, held && touch.Phase == TouchPhase.Began, held);
        // A lifted finger hovers over nothing, so exits follow its release; Track still got the
        // real target, which the click needs.
        Hover(finger, held ? target : null);
        if (touch.Phase == TouchPhase.Ended)
        {
            fingers.Remove(touch.Id);
        }
    }

    private static void Track(PointerEvent pointer, Vector2 position, SceneObject? target, bool pressed, bool held)
    {
        (pointer.Delta, pointer.Position, pointer.Target) = (pressed ? default : position - pointer.Position, position, target);
        if (pressed)
        {
            TextInput.Focused?.LeaveUnless(target);
            Press(pointer);
        }
        else if (!held)
        {
            // Runs on each pass without a held button, and does nothing once the press has been
            // cleared.
            Release(pointer);
        }
        else if (pointer.Dragged is not null && pointer.Delta != default)
        {
            Drag(pointer);
        }
    }

    private static void Drag(PointerEvent pointer)
    {
        if (!pointer.IsDragging)
        {
            // Measured from the press point, not from the last frame: at a scale factor of 2 the
            // pointer must get 16 pixels away.
            if (pointer.Dragged!.Find<IDragHandler>()?.WaitsForThreshold != false
                && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold * Canvas.ScaleFactor)
            {
                return;
            }

            pointer.IsDragging = true;
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
            if (pointer.Pressed != pointer.Dragged)
            {
                EndPress(pointer);
            }

            // The click survives only if the same object takes both click and drag.
            pointer.Clicked = pointer.Clicked == pointer.Dragged ? pointer.Clicked : null;
        }

        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    private static void Release(PointerEvent pointer)
    {
        EndPress(pointer);
        // The release may fall on another child, as long as its nearest click handler is the one
        // that was pressed. IsDragging is still set here, so a click handler can tell that a drag
        // came before.
        if (pointer.Clicked is not null && pointer.Clicked == HandlerFor<IClickHandler>(pointer.Target))
        {
            Click(pointer);
        }

        if (pointer.IsDragging)
        {
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
        }

        (pointer.Clicked, pointer.Dragged, pointer.IsDragging) = (null, null, false);
    }

    private static void Hover(PointerEvent pointer, SceneObject? target)
    {
        var previous = pointer.Hovered;
        pointer.Hovered = target;
        // Climbs until it meets an object that also holds the new target. Moving between two
        // buttons of one panel exits the first and enters the second, while the panel hears
        // nothing.
        for (var left = previous; left is not null && target?.IsWithin(left) != true; left = left.Parent)
        {
            Send<IHoverHandler>(left, pointer, static (handler, e) => handler.OnPointerExit(e));
        }

        for (var entered = target; entered is not null && previous?.IsWithin(entered) != true; entered = entered.Parent)
        {
            Send<IHoverHandler>(entered, pointer, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> deliver)
        where T : class
    {
        // The handlers are chosen first, so that one which closes the screen does not silence the click sound beside it.
        foreach (var handler in target?.Components.Where(static component => component is T && component.IsRunning).ToArray() ?? [])
        {
            // An exception is logged against its handler, and the remaining ones are still called.
            try
            {
                deliver((handler as T)!, pointer);
            }
            catch (Exception exception)
            {
                Log.Error(exception, handler);
            }
        }
    }
}
