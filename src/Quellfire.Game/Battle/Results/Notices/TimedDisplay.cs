using System.Collections;

namespace Quellfire.Game;

/// <summary>The step that every announcement shares.</summary>
public static class TimedDisplay
{
    /// <summary>Switches an object on, and off again after some seconds.</summary>
    public static IEnumerator ShowFor(this SceneObject display, float seconds)
    {
        display.Active = true;
        yield return Wait.Seconds(seconds);
        display.Active = false;
    }
}
