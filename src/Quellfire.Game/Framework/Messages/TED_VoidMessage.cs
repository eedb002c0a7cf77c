namespace MorvaneFW.EventDriven;

/// <summary>An event with no arguments; publishing calls the listeners that it had when publishing began, and an error in one ends it.</summary>
public class TED_VoidMessage : ListenedMessage<Action>
{
    internal override Action Forwarder => Publish;

    public virtual void RemoveListener(Action? listener) => Unlisten(listener);

    public virtual void RemoveAllListener() => UnlistenAll();

    public virtual void Publish()
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke();
        }
    }
}

/// <summary>An event with one argument.</summary>
public class TED_VoidMessage<T> : ListenedMessage<Action<T>>
{
    internal override Action<T> Forwarder => Publish;

    public virtual void RemoveListener(Action<T>? listener) => Unlisten(listener);

    public virtual void RemoveAllListener() => UnlistenAll();

    public virtual void Publish(T t)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t);
        }
    }

    /// <summary>Empty entries and repeats included.</summary>
    public virtual int Count() => ListenerCount;
}

/// <summary>An event with two arguments.</summary>
public class TED_VoidMessage<T, A> : ListenedMessage<Action<T, A>>
{
    internal override Action<T, A> Forwarder => Publish;

    public virtual void RemoveListener(Action<T, A>? listener) => Unlisten(listener);

    public virtual void RemoveAllListener() => UnlistenAll();

    public virtual void Publish(T t, A a)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t, a);
        }
    }
}

/// <summary>An event with three arguments.</summary>
public class TED_VoidMessage<T, A, B> : ListenedMessage<Action<T, A, B>>
{
    internal override Action<T, A, B> Forwarder => Publish;

    public virtual void RemoveListener(Action<T, A, B>? listener) => Unlisten(listener);

    public virtual void RemoveAllListener() => UnlistenAll();

    public virtual void Publish(T t, A a, B b)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t, a, b);
        }
    }
}

/// <summary>An event with four arguments, whose listeners stay for the message's life.</summary>
public class TED_VoidMessage<T, A, B, C> : ListenedMessage<Action<T, A, B, C>>
{
    internal override Action<T, A, B, C> Forwarder => Publish;

    public virtual void Publish(T t, A a, B b, C c)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t, a, b, c);
        }
    }
}
