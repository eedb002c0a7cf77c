namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    private const int DragFrames = 8;
    private const float StillnessInPixels = 2;

    /// <summary>Whether a label on the screen contains the text, in any case.</summary>
    protected static bool Sees(string text) =>
        Sight.Labels().Any(label => label.PlainText.Contains(text, StringComparison.OrdinalIgnoreCase));

    protected static bool CanClick(Target target) => target.Point is not null;

    protected void UntilSeen(string text, float seconds = DefaultPatience) => Until(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>Waits until the target can be reached and holds still, scrolling its list to it if need be, and clicks it.</summary>
    protected void Click(Target target, float seconds = DefaultPatience)
    {
        Hover(target, seconds);
        Press(Key.MouseLeft);
    }

    /// <summary>Clicks a pixel, counted from the lower left corner, whatever is there.</summary>
    protected void ClickAt(Vector2 point)
    {
        MoveCursor(point);
        Press(Key.MouseLeft);
    }

    protected void Hover(Target target, float seconds = DefaultPatience) =>
        Until(() => Approach(target), seconds, $"{target} to be within reach of the cursor");

    /// <summary>Drags the target by so many pixels; up is positive.</summary>
    protected void Drag(Target target, Vector2 by)
    {
        Hover(target);
        var start = Input.MousePosition;
        KeyDown(Key.MouseLeft);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            MoveCursor(start + by * frame / DragFrames);
        }

        KeyUp(Key.MouseLeft);
    }

    protected void MoveCursor(Vector2 point) => Feed(() => InputFeed.MoveMouseTo(point));

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    protected void Wheel(float notches) => Feed(() => InputFeed.Scroll(notches));

    /// <summary>Two fingers about the middle of the screen, moved apart by so many pixels in all, or together when negative.</summary>
    protected void Pinch(float spread)
    {
        const float Apart = 200;
        var middle = Screen.Size / 2;
        for (var frame = 0; frame <= DragFrames; frame++)
        {
            var half = new Vector2((Apart + (spread * frame / DragFrames)) / 2, 0);
            Feed(() =>
            {
                InputFeed.TouchAt(0, middle - half);
                InputFeed.TouchAt(1, middle + half);
            });
        }

        Feed(() =>
        {
            InputFeed.Lift(0);
            InputFeed.Lift(1);
        });
    }

    protected void Resize(int width, int height)
    {
        Window?.Resize(width, height);
        Screen.Resize(width, height);
        Frames(2);
    }

    /// <summary>Brings the cursor, or the list, a step nearer, and says whether the cursor already rests on the target.</summary>
    private static bool Approach(Target target)
    {
        if (target.Point is not { } point)
        {
            ScrollTowards(target);
            return false;
        }

        InputFeed.MoveMouseTo(point);
        return !Input.CursorCaptured && Vector2.Distance(Input.MousePosition, point) < StillnessInPixels;
    }

    private static void ScrollTowards(Target target)
    {
        foreach (var candidate in target.Candidates)
        {
            if (candidate.FindInParents<ScrollView>() is { } list && candidate.Find<RectLayout>() is { } rect
                && list.Viewport.WorldBounds is var view && !view.Contains(rect.WorldBounds.Center)
                && Pointers.TopAt(view.Center)?.Object.IsWithin(list.Object) == true)
            {
                var offset = rect.WorldBounds.Center - view.Center;
                InputFeed.MoveMouseTo(view.Center);
                InputFeed.Scroll(Maths.Sign(list.Vertical ? offset.Y : -offset.X) / 2);
                return;
            }
        }
    }
}
