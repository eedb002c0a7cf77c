namespace Quellfire.Game;

/// <summary>The names of the virtual axes that turn the view.</summary>
public static class LookAxes
{
    public const string X = "Touch X";
    public const string Y = "Touch Y";
}

/// <summary>
/// Writes the captured mouse's travel to the look axes as it is: no acceleration, no inertia.
/// It comes first among the body's components, so that the view turns in the frame in which the mouse moved.
/// </summary>
// The look pad only hears fingers and pointers that drag on it. In a battle the cursor is captured, so without this the mouse
// reached no pointer and turned nothing: a player at a desktop could not aim at all. The feel playtest measures what it gives.
public sealed class MouseLook : Component
{
    /// <summary>The battle screen vetoes while a finger could not use the look pad.</summary>
    public static readonly TED_ConditionMessage CanLook = new();

    /// <summary>Makes 0.085 degrees a pixel at the default sensitivity and field of view.</summary>
    public float AxisPerPixel = 0.012f;

    // While time stands still the view cannot follow, and would jump afterwards.
    protected override void OnUpdate() => Write(Input.CursorCaptured && GameTime.Scale > 0 && CanLook.IsCan() ? Input.MouseDelta : default);

    protected override void OnDisable() => Write(default);

    private void Write(Vector2 pixels)
    {
        VirtualInput.SetAxis(LookAxes.X, this, pixels.X * AxisPerPixel);
        VirtualInput.SetAxis(LookAxes.Y, this, pixels.Y * AxisPerPixel);
    }
}
