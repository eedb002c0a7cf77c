using System.Collections;

namespace Quellfire.Game;

/// <summary>Starts an operation that reports through a callback, and lets a routine wait for its result.</summary>
/// <remarks>
/// A routine runs it in place as it runs a nested enumerator: one whose callback came at once lets the routine go straight on,
/// where a polled wait would hold it a frame; otherwise it is asked once a frame.
/// </remarks>
public sealed class WaitForCallback<TResult> : IEnumerator
{
    private volatile bool done;

    public WaitForCallback(Action<Action<TResult>> callCallback) => callCallback(result =>
    {
        Result = result;
        done = true;
    });

    public TResult? Result { get; private set; }

    public bool keepWaiting => !done;

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => keepWaiting;

    void IEnumerator.Reset()
    {
    }
}
