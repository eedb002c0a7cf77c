/*
 * Feeds the mouse and then each touch through Follow, which notes place and time at a press and
 * calls CheckSwipe at a release. All pointers share one set of fields, so a later press replaces
 * the start of an earlier one.
 */
namespace Quellfire.Game;

/// <summary>Raises an event for a quick swipe anywhere on the screen; a diagonal one raises two.</summary>
public sealed class SwipeManager : Component
{
    /// <summary>In pixels along one axis.</summary>
    public float swipeThreshold = 50;
    /// <summary>
    /// In seconds from press to release; a swipe of just this length still counts.
    /// </summary>
    public float timeThreshold = 0.3f;

    public readonly UiEvent OnSwipeLeft = new();
    public readonly UiEvent OnSwipeRight = new();
    public readonly UiEvent OnSwipeUp = new();
    public readonly UiEvent OnSwipeDown = new();

    private Vector2 fingerDown;
    private DateTime fingerDownTime;
    private Vector2 fingerUp;
    private DateTime fingerUpTime;

    protected override void OnUpdate()
    {
        Follow(Input.MousePosition, Input.WasPressed(Key.MouseLeft), Input.WasReleased(Key.MouseLeft));
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            Follow(touch.Position, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
        }
    }

    private void Follow(Vector2 position, bool pressed, bool released)
    {
        if (pressed)
        {
            (fingerDown, fingerUp, fingerDownTime) = (position, position, GameTime.UtcNow);
        }

        // The release place goes into fingerDown, while fingerUp still holds the place of the
        // press.
        if (released)
        {
            (fingerDown, fingerUpTime) = (position, GameTime.UtcNow);
            CheckSwipe();
        }
    }

    private void CheckSwipe()
    {
        if ((float)(fingerUpTime - fingerDownTime).TotalSeconds > timeThreshold)
        {
            return;
        }

        // Release minus press, so right and up are positive: from (100, 100) to (180, 160) gives
        // 80 and 60, both over 50, and raises right and up.
        var movement = fingerDown - fingerUp;
        Raise(movement.X, OnSwipeRight, OnSwipeLeft);
        Raise(movement.Y, OnSwipeUp, OnSwipeDown);
        // Uses up the movement: a second release at the same spot, with no press between, measures
        // zero and raises nothing.
        fingerUp = fingerDown;
    }

    private void Raise(float movement, UiEvent positive, UiEvent negative)
    {
        if (Math.Abs(movement) > swipeThreshold)
        {
            (movement > 0 ? positive : negative).Invoke();
        }
    }
}
