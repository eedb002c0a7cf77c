namespace Quellfire.Game;

/// <summary>A command with no arguments; without a handler, calling it does nothing.</summary>
public sealed class TED_CallMessage : HandledMessage<Action>
{
    internal override Action Forwarder => Call;

    public void Call() => Handler?.Invoke();
}

/// <summary>A command with one argument.</summary>
public sealed class TED_CallMessage<T> : HandledMessage<Action<T>>
{
    internal override Action<T> Forwarder => Call;

    public void Call(T t) => Handler?.Invoke(t);
}

/// <summary>A command with two arguments.</summary>
public sealed class TED_CallMessage<T, A> : HandledMessage<Action<T, A>>
{
    internal override Action<T, A> Forwarder => Call;

    public void Call(T t, A a) => Handler?.Invoke(t, a);
}

/// <summary>A command with three arguments.</summary>
public sealed class TED_CallMessage<T, A, B> : HandledMessage<Action<T, A, B>>
{
    internal override Action<T, A, B> Forwarder => Call;

    public void Call(T t, A a, B b) => Handler?.Invoke(t, a, b);
}

/// <summary>A command with four arguments.</summary>
public sealed class TED_CallMessage<T, A, B, C> : HandledMessage<Action<T, A, B, C>>
{
    internal override Action<T, A, B, C> Forwarder => Call;

    public void Call(T t, A a, B b, C c) => Handler?.Invoke(t, a, b, c);
}
