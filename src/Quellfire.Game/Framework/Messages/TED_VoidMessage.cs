/*
 * Broadcasts a call to a list of listeners, in versions that differ in the number of arguments.
 * Each version keeps its listeners in one immutable array, which the add and remove methods pass
 * to Listening by reference, and which Publish walks in order on the caller's thread. Forwarder
 * offers Publish as a delegate, so one event can be a listener of another and pass its arguments
 * on.
 */
using System.Collections.Immutable;

namespace MorvaneFW.EventDriven;

/// <summary>An event with no arguments; publishing calls the listeners that it had when publishing began, and an error in one ends it.</summary>
[Transient]
public class TED_VoidMessage : ListenedMessage<Action>
{
    private ImmutableArray<Action?> _listeners;

    /// <summary>
    /// Returned by reference because the array is a struct: a caller that got a copy could not
    /// replace the list held here.
    /// </summary>
    ref ImmutableArray<Action?> ListenedMessage<Action>.Store => ref _listeners;

    /// <summary>
    /// The delegate's target is this message, by which Sockets.HeardByNobody and Sockets.Fed
    /// recognise a forward. A lambda around Publish would hide the link from them.
    /// </summary>
    Action Message<Action>.Forwarder => Publish;

    public virtual void AddListener(Action? listener) => Listening.Add(ref _listeners, listener);

    public virtual void RemoveListener(Action? listener) => Listening.Remove(ref _listeners, listener);

    public virtual void RemoveAllListener() => Listening.Clear(ref _listeners);

    public virtual void Publish()
    {
        // The loop keeps the array it started with. If the listeners are X and Y and X removes Y
        // while it runs, Y is still called this time, but not at the next Publish.
        foreach (var listener in Listening.Of(_listeners))
        {
            listener?.Invoke();
        }
    }
}

/// <summary>An event with one argument.</summary>
[Transient]
public class TED_VoidMessage<T> : ListenedMessage<Action<T>>
{
    private ImmutableArray<Action<T>?> _listeners;

    ref ImmutableArray<Action<T>?> ListenedMessage<Action<T>>.Store => ref _listeners;

    Action<T> Message<Action<T>>.Forwarder => Publish;

    public virtual void AddListener(Action<T>? listener) => Listening.Add(ref _listeners, listener);

    public virtual void RemoveListener(Action<T>? listener) => Listening.Remove(ref _listeners, listener);

    public virtual void RemoveAllListener() => Listening.Clear(ref _listeners);

    public virtual void Publish(T t)
    {
        foreach (var listener in Listening.Of(_listeners))
        {
            // An empty entry is skipped, and the listeners after it still get their turn.
            listener?.Invoke(t);
        }
    }

    /// <summary>Empty entries and repeats included.</summary>
    public virtual int Count() => Listening.Of(_listeners).Length;
}

/// <summary>An event with two arguments.</summary>
[Transient]
public class TED_VoidMessage<T, A> : ListenedMessage<Action<T, A>>
{
    private ImmutableArray<Action<T, A>?> _listeners;

    ref ImmutableArray<Action<T, A>?> ListenedMessage<Action<T, A>>.Store => ref _listeners;

    Action<T, A> Message<Action<T, A>>.Forwarder => Publish;

    public virtual void AddListener(Action<T, A>? listener) => Listening.Add(ref _listeners, listener);

    public virtual void RemoveListener(Action<T, A>? listener) => Listening.Remove(ref _listeners, listener);

    public virtual void RemoveAllListener() => Listening.Clear(ref _listeners);

    public virtual void Publish(T t, A a)
    {
        foreach (var listener in Listening.Of(_listeners))
        {
            // Listeners run one after another with the same arguments, so if one changes an object
            // passed to it, the later ones see the change.
            listener?.Invoke(t, a);
        }
    }
}

/// <summary>An event with three arguments.</summary>
[Transient]
public class TED_VoidMessage<T, A, B> : ListenedMessage<Action<T, A, B>>
{
    private ImmutableArray<Action<T, A, B>?> _listeners;

    ref ImmutableArray<Action<T, A, B>?> ListenedMessage<Action<T, A, B>>.Store => ref _listeners;

    Action<T, A, B> Message<Action<T, A, B>>.Forwarder => Publish;

    public virtual void AddListener(Action<T, A, B>? listener) => Listening.Add(ref _listeners, listener);

    public virtual void RemoveListener(Action<T, A, B>? listener) => Listening.Remove(ref _listeners, listener);

    public virtual void RemoveAllListener() => Listening.Clear(ref _listeners);

    public virtual void Publish(T t, A a, B b)
    {
        // A listener that publishes this event again starts a nested pass, which ends before the
        // outer one goes on to its next listener.
        foreach (var listener in Listening.Of(_listeners))
        {
            listener?.Invoke(t, a, b);
        }
    }
}

/// <summary>An event with four arguments, whose listeners stay for the message's life.</summary>
[Transient]
public class TED_VoidMessage<T, A, B, C> : ListenedMessage<Action<T, A, B, C>>
{
    /// <summary>
    /// Must not become readonly, since Store and AddListener both hand out a writable reference to
    /// it.
    /// </summary>
    private ImmutableArray<Action<T, A, B, C>?> _listeners;

    ref ImmutableArray<Action<T, A, B, C>?> ListenedMessage<Action<T, A, B, C>>.Store => ref _listeners;

    Action<T, A, B, C> Message<Action<T, A, B, C>>.Forwarder => Publish;

    public virtual void AddListener(Action<T, A, B, C>? listener) => Listening.Add(ref _listeners, listener);

    public virtual void Publish(T t, A a, B b, C c)
    {
        foreach (var listener in Listening.Of(_listeners))
        {
            listener?.Invoke(t, a, b, c);
        }
    }
}
