using System.Collections.Immutable;

namespace Quellfire.Game;

/// <summary>
/// Something through which components talk without knowing each other. It runs its callees on the caller's thread. Its owner makes
/// it, and it is joined at run time, so a template keeps none. The message classes take nothing from each other: each keeps its own
/// state, and what wiring and release need of them is said here.
/// </summary>
public interface Message
{
    /// <summary>
    /// Drops every listener and handler, when the owner is destroyed. The owner keeps the message, so that a callback which comes
    /// late reaches nobody: had the owner dropped it, that callback would throw.
    /// </summary>
    internal void Release();
}

/// <summary>A message whose main operation can itself serve as the listener or handler of another message.</summary>
public interface Message<TCallee> : Message where TCallee : Delegate
{
    /// <summary>Bound to the message, not to its present handler, so that linking and registering may come in either order.</summary>
    internal TCallee Forwarder { get; }
}

/// <summary>A message with any number of listeners, kept in the order in which they were added.</summary>
/// <remarks>Removal and counting are public only on the kinds of event that have them; wiring and release use them on every one.</remarks>
public interface ListenedMessage<TListener> : Message<TListener>, IListenedMessage where TListener : Delegate
{
    /// <summary>The message's own list, absent (default) until the first listener comes.</summary>
    internal ref ImmutableArray<TListener?> Store { get; }

    void AddListener(TListener? listener);

    /// <summary>Removes the earliest equal listener, if there is one.</summary>
    internal void Unlisten(TListener? listener) => Listening.Remove(ref Store, listener);

    internal void UnlistenAll() => Listening.Clear(ref Store);

    IEnumerable<Delegate?> IListenedMessage.Listeners => Listening.Of(Store);

    void Message.Release() => UnlistenAll();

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
public interface IListenedMessage
{
    internal IEnumerable<Delegate?> Listeners { get; }

    /// <summary>Passes this event on to <paramref name="other"/>; false when their signatures differ.</summary>
    internal bool TryForward(Message other, Links links);
}

/// <summary>A command or query seen without its signature.</summary>
public interface IHandledMessage
{
    internal Delegate? Handler { get; }

    /// <summary>Lets <paramref name="other"/> answer this message; false when their signatures differ.</summary>
    internal bool TryAnswer(Message other, Links links);
}

/// <summary>A message with at most one handler, which each message keeps under its own name.</summary>
public interface HandledMessage<THandler> : Message<THandler>, IHandledMessage where THandler : Delegate
{
    internal new THandler? Handler { get; set; }

    Delegate? IHandledMessage.Handler => Handler;

    /// <summary>Replaces any earlier handler.</summary>
    void Register(THandler? handler);

    internal void Unhandle() => Handler = null;

    void Message.Release() => Unhandle();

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

/// <summary>
/// The listener lists of the events. Each list is replaced whole on every change: the data store publishes from worker threads while
/// screens link on the main thread, and a list changed under a walk on another thread would throw in the middle of it. So a walk
/// sees the list as it was when the walk began, on any thread, without copying it.
/// </summary>
internal static class Listening
{
    public static ImmutableArray<T?> Of<T>(ImmutableArray<T?> list) => list.IsDefault ? [] : list;

    public static void Add<T>(ref ImmutableArray<T?> list, T? listener) => ImmutableInterlocked.Update(
        ref list, static (list, added) => list.IsDefault ? [added] : list.Add(added), listener);

    public static void Remove<T>(ref ImmutableArray<T?> list, T? listener) => ImmutableInterlocked.Update(
        ref list, static (list, removed) => list.IsDefault ? list : list.Remove(removed), listener);

    public static void Clear<T>(ref ImmutableArray<T?> list) => ImmutableInterlocked.Update(ref list, static list => list.IsDefault ? list : []);
}
