using System.Collections;

namespace Quellfire.Game;

/// <summary>Hands work from any thread to the main thread: at the next frame, or when the main menu has a quiet moment.</summary>
public sealed class TimeManager : Component
{
    private static readonly Queue<Action> _ExecuteOnMainThread = new();
    private static readonly Queue<Action> _DelayExecuteOnMainThread = new();

    // The engine stops a routine by the handle that its start gave; callers stop one by the body they handed over.
    private readonly Dictionary<IEnumerator, Routine> routines = [];

    // A restarted loop is a fresh game: actions left from the old one would reach a world that is gone.
    static TimeManager() => Loop.Resetting += () =>
    {
        _ExecuteOnMainThread.Clear();
        _DelayExecuteOnMainThread.Clear();
        Instance = null;
    };

    public static TimeManager? Instance { get; private set; }

    public static void ExecuteOnMainThread(Action action) => Enqueue(_ExecuteOnMainThread, action);

    /// <summary>Holds the action until <see cref="RunExecuteOnMainThread"/> is called.</summary>
    public static void AddExecuteOnMainThread(Action action) => Enqueue(_DelayExecuteOnMainThread, action);

    public static void RunExecuteOnMainThread() => Drain(_DelayExecuteOnMainThread);

    /// <summary>Starts the routine at the next frame, on the dispatcher; it ends with the dispatcher at the latest.</summary>
    // Only a dispatcher's own frame drains this queue, and it has stored itself in Instance by then.
    public static void StartRoutine(IEnumerator routine) => ExecuteOnMainThread(() => Instance!.Begin(routine));

    // The clocks stop a countdown they may never have started; a null that threw here would end the drain and hold back every
    // action behind it.
    public static void StopRoutine(IEnumerator? routine) => ExecuteOnMainThread(() =>
    {
        if (routine is not null && Instance!.routines.Remove(routine, out var running))
        {
            running.Stop();
        }
    });

    /// <summary>The same hand-off as <see cref="StartRoutine"/>, by the name the units, clocks and popups call it.</summary>
    public static void StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>The same hand-off as <see cref="StopRoutine"/>.</summary>
    public static void StopCoroutine(IEnumerator? routine) => StopRoutine(routine);

    /// <summary>
    /// Gives the loaded scene a dispatcher unless one lives already. A game started straight into a later scene has none of its own,
    /// and every reply and routine handed to the main thread would wait there for good.
    /// </summary>
    public static void EnsureIn(Scene loaded)
    {
        if (!Instance.Exists())
        {
            SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        RequestResponeHandler.CurrentTime = GameTime.Now;
        Drain(_ExecuteOnMainThread);
    }

    private static void Enqueue(Queue<Action> queue, Action action)
    {
        lock (queue)
        {
            queue.Enqueue(action);
        }
    }

    // Under the lock, so that an action's own follow-ups run in the same drain while other threads' wait for the next.
    private static void Drain(Queue<Action> queue)
    {
        lock (queue)
        {
            while (queue.TryDequeue(out var action))
            {
                action();
            }
        }
    }

    private void Begin(IEnumerator body)
    {
        foreach (var (ended, _) in routines.Where(entry => entry.Value.IsDone).ToList())
        {
            routines.Remove(ended);
        }

        routines[body] = base.StartRoutine(body);
    }
}
