namespace Quellfire.Game;

/// <summary>An event of the <see cref="EventManager"/>; it reaches the listeners of its exact type.</summary>
public class GameEvent;

/// <summary>The back key was pressed.</summary>
public sealed class AndroidBackEvent : GameEvent;

/// <summary>Work to be run on the main thread.</summary>
public sealed class MainThreadEvent : GameEvent
{
    public Action? Action;
}
