namespace Quellfire.Game;

/// <summary>An event with no arguments; publishing calls the listeners that it had when publishing began.</summary>
public class TED_VoidMessage : ListenedMessage<Action>
{
    internal override Action Forwarder => Publish;

    public void Publish()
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

    public void Publish(T t)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t);
        }
    }
}

/// <summary>An event with two arguments.</summary>
public sealed class TED_VoidMessage<T, A> : ListenedMessage<Action<T, A>>
{
    internal override Action<T, A> Forwarder => Publish;

    public void Publish(T t, A a)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t, a);
        }
    }
}

/// <summary>An event with three arguments.</summary>
public sealed class TED_VoidMessage<T, A, B> : ListenedMessage<Action<T, A, B>>
{
    internal override Action<T, A, B> Forwarder => Publish;

    public void Publish(T t, A a, B b)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t, a, b);
        }
    }
}

/// <summary>An event with four arguments.</summary>
public sealed class TED_VoidMessage<T, A, B, C> : ListenedMessage<Action<T, A, B, C>>
{
    internal override Action<T, A, B, C> Forwarder => Publish;

    public void Publish(T t, A a, B b, C c)
    {
        foreach (var listener in Listeners)
        {
            listener?.Invoke(t, a, b, c);
        }
    }
}
