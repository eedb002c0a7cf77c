namespace MorvaneFW.EventDriven;

/// <summary>A query with no arguments; without a provider it answers the default value.</summary>
public class TED_ReturnMessage<R> : HandledMessage<Func<R?>>
{
    private volatile Func<R?>? _owner;

    protected internal override Func<R?>? Handler { get => _owner; set => _owner = value; }

    internal override Func<R?> Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual R? Call() => _owner is { } owner ? owner() : default;
}

/// <summary>A query with one argument.</summary>
public class TED_ReturnMessage<T, R> : HandledMessage<Func<T, R?>>
{
    private volatile Func<T, R?>? _owner;

    protected internal override Func<T, R?>? Handler { get => _owner; set => _owner = value; }

    internal override Func<T, R?> Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual R? Call(T t) => _owner is { } owner ? owner(t) : default;
}

/// <summary>A query with two arguments.</summary>
public class TED_ReturnMessage<T, A, R> : HandledMessage<Func<T, A, R?>>
{
    private volatile Func<T, A, R?>? _owner;

    protected internal override Func<T, A, R?>? Handler { get => _owner; set => _owner = value; }

    internal override Func<T, A, R?> Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual R? Call(T t, A a) => _owner is { } owner ? owner(t, a) : default;
}

/// <summary>A query with three arguments.</summary>
public class TED_ReturnMessage<T, A, B, R> : HandledMessage<Func<T, A, B, R?>>
{
    private volatile Func<T, A, B, R?>? _owner;

    protected internal override Func<T, A, B, R?>? Handler { get => _owner; set => _owner = value; }

    internal override Func<T, A, B, R?> Forwarder => Call;

    public virtual void UnRegister() => Unhandle();

    public virtual R? Call(T t, A a, B b) => _owner is { } owner ? owner(t, a, b) : default;
}
