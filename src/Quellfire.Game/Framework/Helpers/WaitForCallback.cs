namespace Quellfire.Game;

/// <summary>Starts an operation that reports through a callback, and lets a routine wait for its result.</summary>
public sealed class WaitForCallback<TResult> : PolledWait
{
    private volatile bool done;

    public WaitForCallback(Action<Action<TResult>> callCallback) => callCallback(result =>
    {
        Result = result;
        done = true;
    });

    public TResult? Result { get; private set; }

    public bool keepWaiting => !done;

    public override bool IsDone => !keepWaiting;
}
