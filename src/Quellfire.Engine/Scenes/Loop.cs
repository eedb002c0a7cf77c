namespace Quellfire.Engine;

/// <summary>The moments of a frame at which the engine's own systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>After posted work and before any component: input and network messages.</summary>
    Input,

    /// <summary>After the components of each fixed step.</summary>
    FixedStep,

    /// <summary>After updates, delayed calls and routines, before late updates: agents, tweens, animation.</summary>
    Animation,

    /// <summary>After late updates, when poses are final: layout, particles, sound.</summary>
    Layout,

    /// <summary>After drawing and the routines that wait for it, before objects are destroyed.</summary>
    EndOfFrame,
}

/// <summary>The frame loop. A host calls <see cref="Step"/>; with no drawing given, the game runs headless.</summary>
public static class Loop
{
    private static readonly CallbackList FixedSteps = new(Callback.FixedStep);
    private static readonly CallbackList Updates = new(Callback.Update);
    private static readonly CallbackList LateUpdates = new(Callback.LateUpdate);
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private static readonly Queue<Component> Unstarted = [];
    private static readonly Queue<EngineObject> Doomed = [];

    /// <summary>Raised by <see cref="Reset"/>, for systems that keep static state.</summary>
    public static event Action? Resetting;

    /// <summary>How many routines are waiting; a leak shows here.</summary>
    public static int RoutineCount => Routine.Count;

    /// <summary>Adds a system for the life of the process, usually from a static constructor.</summary>
    public static void On(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    public static void Step(Action? draw = null)
    {
        GameTime.BeginFrame();
        Scenes.FinishLoads();
        MainThread.Drain();
        RunSystems(FramePhase.Input);
        StartComponents();
        while (GameTime.TryBeginFixedStep())
        {
            FixedSteps.Run();
            RunSystems(FramePhase.FixedStep);
            Routine.ResumeAll(RoutinePass.FixedStep);
            StartComponents();
        }

        Updates.Run();
        DelayedCalls.RunDue();
        Routine.ResumeAll(RoutinePass.Update);
        StartComponents();
        RunSystems(FramePhase.Animation);
        LateUpdates.Run();
        StartComponents();
        RunSystems(FramePhase.Layout);
        draw?.Invoke();
        Routine.ResumeAll(RoutinePass.EndOfFrame);
        RunSystems(FramePhase.EndOfFrame);
        while (Doomed.TryDequeue(out var target))
        {
            target.DestroyNow();
        }
    }

    public static void NotifyFocus(bool hasFocus) => Broadcast(Callback.FocusChanged, hasFocus);

    public static void NotifyPause(bool paused) => Broadcast(Callback.PauseChanged, paused);

    /// <summary>Tells every component that the game is closing, then destroys them all.</summary>
    public static void Shutdown()
    {
        Broadcast(Callback.Quit, false);
        Scenes.UnloadAll();
    }

    /// <summary>Returns the engine to its starting state: no objects, no routines, time zero.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        Unstarted.Clear();
        Doomed.Clear();
        Routine.Reset();
        DelayedCalls.Reset();
        MainThread.Reset();
        GameTime.Reset();
        Resetting?.Invoke();
    }

    internal static void DestroyAtEndOfFrame(EngineObject target) => Doomed.Enqueue(target);

    internal static void SetRunning(Component component, bool running)
    {
        FixedSteps.Set(component, running);
        Updates.Set(component, running);
        LateUpdates.Set(component, running);
        if (running && !component.IsStarted)
        {
            Unstarted.Enqueue(component);
        }
    }

    private static void StartComponents()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    private static void RunSystems(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            Log.Guard(systems[i]);
        }
    }

    private static void Broadcast(Callback callback, bool flag)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.Exists())
            {
                component.Run(callback, flag);
            }
        }
    }
}
