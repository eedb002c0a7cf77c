namespace MorvaneFW.EventDriven;

/// <summary>A command with no arguments; without a handler, calling it does nothing.</summary>
public class TED_CallMessage : HandledMessage<Action>
{
    private volatile Action? _handler;

    protected internal override Action? Handler { get => _handler; set => _handler = value; }

    internal override Action Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual void Call() => _handler?.Invoke();
}

/// <summary>A command with one argument.</summary>
public class TED_CallMessage<T> : HandledMessage<Action<T>>
{
    private volatile Action<T>? _handler;

    protected internal override Action<T>? Handler { get => _handler; set => _handler = value; }

    internal override Action<T> Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual void Call(T t) => _handler?.Invoke(t);
}

/// <summary>A command with two arguments.</summary>
public class TED_CallMessage<T, A> : HandledMessage<Action<T, A>>
{
    private volatile Action<T, A>? _handler;

    protected internal override Action<T, A>? Handler { get => _handler; set => _handler = value; }

    internal override Action<T, A> Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual void Call(T t, A a) => _handler?.Invoke(t, a);
}

/// <summary>A command with three arguments.</summary>
public class TED_CallMessage<T, A, B> : HandledMessage<Action<T, A, B>>
{
    private volatile Action<T, A, B>? _handler;

    protected internal override Action<T, A, B>? Handler { get => _handler; set => _handler = value; }

    internal override Action<T, A, B> Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual void Call(T t, A a, B b) => _handler?.Invoke(t, a, b);
}

/// <summary>A command with four arguments, which only registers its handler.</summary>
public class TED_CallMessage<T, A, B, C> : HandledMessage<Action<T, A, B, C>>
{
    private volatile Action<T, A, B, C>? _handler;

    protected internal override Action<T, A, B, C>? Handler { get => _handler; set => _handler = value; }

    // It offers no call of its own, so a message linked to it reaches nothing.
    internal override Action<T, A, B, C> Forwarder => static (_, _, _, _) => { };
}
