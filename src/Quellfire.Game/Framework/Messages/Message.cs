using System.Collections.Immutable;

namespace Quellfire.Game;

/// <summary>
/// Something through which components talk without knowing each other. It runs its callees on the caller's thread. Its owner makes
/// it, and it is joined at run time, so a template keeps none.
/// </summary>
[Transient]
public abstract class Message
{
    /// <summary>Drops every listener and handler.</summary>
    public abstract void Release();
}

/// <summary>A message whose main operation can itself serve as the listener or handler of another message.</summary>
public abstract class Message<TCallee> : Message where TCallee : Delegate
{
    /// <summary>Bound to the message, not to its present handler, so that linking and registering may come in either order.</summary>
    internal abstract TCallee Forwarder { get; }
}

/// <summary>A message with any number of listeners, kept in the order in which they were added.</summary>
public abstract class ListenedMessage<TListener> : Message<TListener>, IListenedMessage where TListener : Delegate
{
    // Replaced whole on every change: a walk sees the list as it was when the walk began, on any thread, without copying it.
    private ImmutableArray<TListener?> _listeners = [];

    protected ImmutableArray<TListener?> Listeners => _listeners;

    public void AddListener(TListener? listener) =>
        ImmutableInterlocked.Update(ref _listeners, static (list, added) => list.Add(added), listener);

    /// <summary>Removes the earliest equal listener, if there is one.</summary>
    public void RemoveListener(TListener? listener) =>
        ImmutableInterlocked.Update(ref _listeners, static (list, removed) => list.Remove(removed), listener);

    public void RemoveAllListener() => ImmutableInterlocked.InterlockedExchange(ref _listeners, []);

    public int Count() => _listeners.Length;

    IEnumerable<Delegate?> IListenedMessage.Listeners => _listeners;

    public override void Release() => RemoveAllListener();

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

/// <summary>A message with at most one handler.</summary>
public abstract class HandledMessage<THandler> : Message<THandler>, IHandledMessage where THandler : Delegate
{
    private volatile THandler? _handler;

    protected internal THandler? Handler => _handler;

    Delegate? IHandledMessage.Handler => _handler;

    /// <summary>Replaces any earlier handler.</summary>
    public void Register(THandler? handler) => _handler = handler;

    public void UnRegister() => _handler = null;

    public override void Release() => UnRegister();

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
