namespace Quellfire.Engine;

/// <summary>Named axes and buttons, which on-screen controls write and the game reads. An unknown name reads as 0 or as not held.</summary>
public static class VirtualInput
{
    private static readonly Dictionary<(string Name, object Source), float> axes = [];
    private static readonly Dictionary<string, ButtonState> buttons = [];

    static VirtualInput() => UiSystem.Start();

    /// <summary>Of the values that its sources give, the one furthest from 0.</summary>
    public static float Axis(string name)
    {
        var strongest = 0f;
        foreach (var (key, value) in axes)
        {
            strongest = key.Name == name ? MathF.MaxMagnitude(strongest, value) : strongest;
        }

        return strongest;
    }

    /// <summary>Sets what one source gives to an axis, until it sets something else; 0 takes the source off the axis.</summary>
    public static void SetAxis(string name, object source, float value)
    {
        if (value == 0)
        {
            axes.Remove((name, source));
        }
        else
        {
            axes[(name, source)] = value;
        }
    }

    public static bool IsHeld(string name) => buttons.GetValueOrDefault(name)?.Holders.Count > 0;

    public static bool WasPressed(string name) => buttons.GetValueOrDefault(name)?.PressedIn == GameTime.FrameCount;

    public static bool WasReleased(string name) => buttons.GetValueOrDefault(name)?.ReleasedIn == GameTime.FrameCount;

    /// <summary>A button is held for as long as any source holds it.</summary>
    public static void SetButton(string name, object source, bool held)
    {
        var state = buttons.GetValueOrDefault(name) ?? (buttons[name] = new());
        if (held && state.Holders.Add(source) && state.Holders.Count == 1)
        {
            state.PressedIn = GameTime.FrameCount;
        }
        else if (!held && state.Holders.Remove(source) && state.Holders.Count == 0)
        {
            state.ReleasedIn = GameTime.FrameCount;
        }
    }

    internal static void Reset()
    {
        axes.Clear();
        buttons.Clear();
    }

    private sealed class ButtonState
    {
        public HashSet<object> Holders { get; } = [];

        public int PressedIn { get; set; } = -1;

        public int ReleasedIn { get; set; } = -1;
    }
}
