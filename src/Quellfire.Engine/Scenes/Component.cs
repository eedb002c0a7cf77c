using System.Collections;

namespace Quellfire.Engine;

/// <summary>
/// One behaviour of a <see cref="SceneObject"/>. Its constructor must touch no static state, because the packer runs it too.
/// See <see cref="AuthoredAttribute"/> for which members a template keeps.
/// </summary>
public abstract partial class Component : EngineObject
{
    [Authored] private bool enabled = true;
    private bool created;
    private bool destroying;

    /// <summary>The object this is attached to; it stays readable after either is destroyed.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>A disabled component gets no per-frame callbacks, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            UpdateState();
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsStarted { get; private set; }
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs the routine up to its first wait. It ends when the object is switched off or destroyed.</summary>
    /// <param name="onError">Takes the exception that ends the routine, in place of the log.</param>
    public Routine StartRoutine(IEnumerator body, Action<Exception>? onError = null) => Routine.Start(this, body, onError);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Calls a method after some scaled seconds, even if the object is inactive by then.</summary>
    public void CallLater(Action call, float delay) => DelayedCalls.Add(this, call, delay, 0f);

    public void CallRepeatedly(Action call, float delay, float interval) => DelayedCalls.Add(this, call, delay, interval);

    /// <summary>Cancels the delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) => DelayedCalls.Cancel(this, call);

    public sealed override void DestroyNow()
    {
        TearDown();
        Object?.Detach(this);
        MarkDestroyed();
    }

    public override string ToString() => Object is null ? GetType().Name : $"{GetType().Name} on {Object}";

    /// <summary>Once, when the object first becomes active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates, routines and animation.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, if the component was ever created; also when its scene is unloaded.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>Delivers whatever callbacks lie between the state the component has seen and the one it is in.</summary>
    internal void UpdateState()
    {
        if (Object is null)
        {
            return;
        }

        if (!created && !destroying && Object.ActiveInHierarchy)
        {
            created = true;
            Run(Callback.Create);
        }

        var shouldRun = created && enabled && !destroying && Object.ActiveInHierarchy;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            Loop.SetRunning(this, shouldRun);
            Run(shouldRun ? Callback.Enable : Callback.Disable);
        }
    }

    internal void Start()
    {
        if (IsRunning && !IsStarted)
        {
            IsStarted = true;
            Run(Callback.Start);
        }
    }

    internal void TearDown()
    {
        if (destroying)
        {
            return;
        }

        destroying = true;
        UpdateState();
        if (created)
        {
            Run(Callback.Destroy);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
    }

    internal void Run(Callback callback, bool flag = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.FixedStep: OnFixedStep(); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.FocusChanged: OnFocusChanged(flag); break;
                case Callback.PauseChanged: OnPauseChanged(flag); break;
                case Callback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, this);
        }
    }
}

/// <summary>A component's callbacks, each named as its method without the "On". The per-frame ones come first.</summary>
internal enum Callback
{
    FixedStep,
    Update,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    FocusChanged,
    PauseChanged,
    Quit,
}
