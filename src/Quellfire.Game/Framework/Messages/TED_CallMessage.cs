namespace MorvaneFW.EventDriven;

/// <summary>A command with no arguments; without a handler, calling it does nothing.</summary>
[Transient]
public class TED_CallMessage : HandledMessage<Action>
{
    private volatile Action? _handler;

    Action? HandledMessage<Action>.Handler { get => _handler; set => _handler = value; }

    Action Message<Action>.Forwarder => Call;

    public virtual void Register(Action? handler) => _handler = handler;

    public virtual void UnRegister() => _handler = null;

    public virtual void Call() => _handler?.Invoke();
}

/// <summary>A command with one argument.</summary>
[Transient]
public class TED_CallMessage<T> : HandledMessage<Action<T>>
{
    private volatile Action<T>? _handler;

    Action<T>? HandledMessage<Action<T>>.Handler { get => _handler; set => _handler = value; }

    Action<T> Message<Action<T>>.Forwarder => Call;

    public virtual void Register(Action<T>? handler) => _handler = handler;

    public virtual void UnRegister() => _handler = null;

    public virtual void Call(T t) => _handler?.Invoke(t);
}

/// <summary>A command with two arguments.</summary>
[Transient]
public class TED_CallMessage<T, A> : HandledMessage<Action<T, A>>
{
    private volatile Action<T, A>? _handler;

    Action<T, A>? HandledMessage<Action<T, A>>.Handler { get => _handler; set => _handler = value; }

    Action<T, A> Message<Action<T, A>>.Forwarder => Call;

    public virtual void Register(Action<T, A>? handler) => _handler = handler;

    public virtual void UnRegister() => _handler = null;

    public virtual void Call(T t, A a) => _handler?.Invoke(t, a);
}

/// <summary>A command with three arguments.</summary>
[Transient]
public class TED_CallMessage<T, A, B> : HandledMessage<Action<T, A, B>>
{
    private volatile Action<T, A, B>? _handler;

    Action<T, A, B>? HandledMessage<Action<T, A, B>>.Handler { get => _handler; set => _handler = value; }

    Action<T, A, B> Message<Action<T, A, B>>.Forwarder => Call;

    public virtual void Register(Action<T, A, B>? handler) => _handler = handler;

    public virtual void UnRegister() => _handler = null;

    public virtual void Call(T t, A a, B b) => _handler?.Invoke(t, a, b);
}

/// <summary>A command with four arguments, which only registers its handler.</summary>
[Transient]
public class TED_CallMessage<T, A, B, C> : HandledMessage<Action<T, A, B, C>>
{
    private volatile Action<T, A, B, C>? _handler;

    Action<T, A, B, C>? HandledMessage<Action<T, A, B, C>>.Handler { get => _handler; set => _handler = value; }

    // It offers no call of its own, so a message linked to it reaches nothing.
    Action<T, A, B, C> Message<Action<T, A, B, C>>.Forwarder => static (_, _, _, _) => { };

    public virtual void Register(Action<T, A, B, C>? handler) => _handler = handler;
}
