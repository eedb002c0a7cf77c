namespace Quellfire.Engine;

/// <summary>A scene's switch for all input to the interface: while it is disabled, no pointer or key reaches a control.</summary>
public sealed class InputDispatcher : Component
{
    private static readonly List<InputDispatcher> all = [];

    public static InputDispatcher? Current => all.Count > 0 ? all[^1] : null;

    internal static bool IsSuspended => Current is { IsRunning: false };

    protected override void OnCreate() => all.Add(this);

    protected override void OnDestroy() => all.Remove(this);
}
