namespace Quellfire.Game;

/// <summary>Lets a clip's events keep all input from the controls while it plays.</summary>
public sealed class LockDuringEffect : Component
{
    public const string DispatcherName = "EventSystem";

    private InputDispatcher? eventSystem;

    public void StartLocking() => eventSystem!.Enabled = false;

    public void StopLocking() => eventSystem!.Enabled = true;

    protected override void OnStart() => eventSystem = Scenes.FindByName(DispatcherName)!.Find<InputDispatcher>();
}
