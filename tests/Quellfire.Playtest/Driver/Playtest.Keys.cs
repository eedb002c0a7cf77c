namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    /// <summary>How far a pixel of mouse travel turns an unzoomed view at the default sensitivity; only a first guess.</summary>
    private const float UsualDegreesPerPixel = 0.085f;

    private const float UsualFieldOfView = 60;

    /// <summary>Presses and releases a key or a mouse button.</summary>
    protected void Press(Key key) => Feed(() => InputFeed.Tap(key));

    protected void KeyDown(Key key) => Feed(() => InputFeed.Press(key));

    protected void KeyUp(Key key) => Feed(() => InputFeed.Release(key));

    protected void Hold(Key key, float seconds)
    {
        InputFeed.Press(key);
        Seconds(seconds);
        KeyUp(key);
    }

    /// <summary>Holds the weapon in hand until the weapon bar opens its list, and picks from it the slot of that key.</summary>
    protected void PickWeapon(Key slot)
    {
        Hold(Key.Q, 1.2f);
        Press(slot);
    }

    protected void Type(string text) => Feed(() => InputFeed.Type(text));

    /// <summary>Moves the captured mouse by so many pixels; up is positive.</summary>
    protected void MoveMouse(Vector2 by) => Feed(() => InputFeed.MoveMouseBy(by));

    /// <summary>Moves the mouse until the main camera looks at the point, to within so many degrees.</summary>
    protected void Aim(Vector3 point, float tolerance = 0.05f) => Aim(() => point, tolerance);

    protected void Aim(Func<Vector3> point, float tolerance = 0.05f) =>
        Check(TryAim(point, tolerance), $"the mouse turns the view to {point()}");

    /// <summary>Follows a point that may move, and gives up after some seconds: the player may be dead, say.</summary>
    protected bool TryAim(Func<Vector3> point, float tolerance = 0.05f, float seconds = 3)
    {
        var sensitivity = UsualDegreesPerPixel / UsualFieldOfView;
        var lastSeen = point();
        for (var frame = 0; frame < seconds * FrameRate && Camera.Main is { } camera; frame++)
        {
            var (eye, now) = (camera.Object, point());
            if (Maths.Angle(eye.Forward, now - eye.Position) <= tolerance)
            {
                return true;
            }

            // The turn shows a frame later, so aim where the point will be by then.
            var before = eye.Forward;
            var travel = TurnBetween(before, now + (now - lastSeen) - eye.Position) / (sensitivity * camera.FieldOfView);
            lastSeen = now;
            MoveMouse(travel);

            // The settings and the scope decide how far a pixel turns, so learn it from each move that is large enough to tell.
            if (travel.Length() > 2 && TurnBetween(before, eye.Forward).Length() / travel.Length() / camera.FieldOfView is > 0 and var seen)
            {
                sensitivity = Maths.Clamp(seen, sensitivity / 2, sensitivity * 2);
            }
        }

        return false;
    }

    /// <summary>In degrees, to the right and upward.</summary>
    private static Vector2 TurnBetween(Vector3 from, Vector3 to)
    {
        static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.ToDegrees;
        static float Pitch(Vector3 direction) => 90 - Maths.Angle(direction, Vector3.Up);
        return new Vector2(Maths.DeltaAngle(Yaw(from), Yaw(to)), Pitch(to) - Pitch(from));
    }

    /// <summary>Plays on until the game has taken the input.</summary>
    private void Feed(Action input)
    {
        input();
        Until(() => InputFeed.IsIdle, 1, "the game to take the input");
    }
}
