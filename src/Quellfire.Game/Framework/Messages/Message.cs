using System.Collections.Immutable;

namespace Quellfire.Game;

/// <summary>
/// Something through which components talk without knowing each other. It runs its callees on the caller's thread. Its owner makes
/// it, and it is joined at run time, so a template keeps none.
/// </summary>
[Transient]
public abstract class Message
{
    /// <summary>
    /// Drops every listener and handler, when the owner is destroyed. The owner keeps the message, so that a callback which comes
    /// late reaches nobody: had the owner dropped it, that callback would throw.
    /// </summary>
    internal abstract void Release();
}

/// <summary>A message whose main operation can itself serve as the listener or handler of another message.</summary>
public abstract class Message<TCallee> : Message where TCallee : Delegate
{
    /// <summary>Bound to the message, not to its present handler, so that linking and registering may come in either order.</summary>
    internal abstract TCallee Forwarder { get; }
}

/// <summary>A message with any number of listeners, kept in the order in which they were added.</summary>
/// <remarks>Removal and counting are public only on the kinds of event that have them; wiring and release use them on every one.</remarks>
public abstract class ListenedMessage<TListener> : Message<TListener>, IListenedMessage where TListener : Delegate
{
    // Absent (default) until the first listener comes. Replaced whole on every change: the data store publishes from worker threads
    // while screens link on the main thread, and a list changed under a walk on another thread would throw in the middle of it.
    // So a walk sees the list as it was when the walk began, on any thread, without copying it.
    private ImmutableArray<TListener?> _listeners;

    protected ImmutableArray<TListener?> Listeners => _listeners is { IsDefault: false } listeners ? listeners : [];

    public virtual void AddListener(TListener? listener) => ImmutableInterlocked.Update(
        ref _listeners, static (list, added) => list.IsDefault ? [added] : list.Add(added), listener);

    /// <summary>Removes the earliest equal listener, if there is one.</summary>
    internal void Unlisten(TListener? listener) => ImmutableInterlocked.Update(
        ref _listeners, static (list, removed) => list.IsDefault ? list : list.Remove(removed), listener);

    internal void UnlistenAll() => ImmutableInterlocked.Update(ref _listeners, static list => list.IsDefault ? list : []);

    /// <summary>Empty entries and repeats included.</summary>
    internal int ListenerCount => Listeners.Length;

    IEnumerable<Delegate?> IListenedMessage.Listeners => Listeners;

    internal override void Release() => UnlistenAll();

    bool IListenedMessage.TryForward(Message other, Links links)
    {
        if (other is not Message<TListener> target)
        {
            return false;
        }

        links.Forward(this, target.Forwarder);
        return true;
    }
}

/// <summary>An event seen without its signature.</summary>
internal interface IListenedMessage
{
    IEnumerable<Delegate?> Listeners { get; }

    /// <summary>Passes this event on to <paramref name="other"/>; false when their signatures differ.</summary>
    bool TryForward(Message other, Links links);
}

/// <summary>A command or query seen without its signature.</summary>
internal interface IHandledMessage
{
    Delegate? Handler { get; }

    /// <summary>Lets <paramref name="other"/> answer this message; false when their signatures differ.</summary>
    bool TryAnswer(Message other, Links links);
}

/// <summary>A message with at most one handler, which each message keeps under its own name.</summary>
public abstract class HandledMessage<THandler> : Message<THandler>, IHandledMessage where THandler : Delegate
{
    protected internal abstract THandler? Handler { get; set; }

    Delegate? IHandledMessage.Handler => Handler;

    /// <summary>Replaces any earlier handler.</summary>
    public virtual void Register(THandler? handler) => Handler = handler;

    internal void Unhandle() => Handler = null;

    internal override void Release() => Unhandle();

    bool IHandledMessage.TryAnswer(Message other, Links links)
    {
        if (other is not HandledMessage<THandler> provider)
        {
            return false;
        }

        links.Answer(this, from: provider);
        return true;
    }
}
