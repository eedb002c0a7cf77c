namespace Quellfire.Game;

/// <summary>A query with no arguments; without a provider it answers the default value.</summary>
public sealed class TED_ReturnMessage<R> : HandledMessage<Func<R?>>
{
    internal override Func<R?> Forwarder => Call;

    public R? Call() => Handler is { } owner ? owner() : default;
}

/// <summary>A query with one argument.</summary>
public sealed class TED_ReturnMessage<T, R> : HandledMessage<Func<T, R?>>
{
    internal override Func<T, R?> Forwarder => Call;

    public R? Call(T t) => Handler is { } owner ? owner(t) : default;
}

/// <summary>A query with two arguments.</summary>
public sealed class TED_ReturnMessage<T, A, R> : HandledMessage<Func<T, A, R?>>
{
    internal override Func<T, A, R?> Forwarder => Call;

    public R? Call(T t, A a) => Handler is { } owner ? owner(t, a) : default;
}

/// <summary>A query with three arguments.</summary>
public sealed class TED_ReturnMessage<T, A, B, R> : HandledMessage<Func<T, A, B, R?>>
{
    internal override Func<T, A, B, R?> Forwarder => Call;

    public R? Call(T t, A a, B b) => Handler is { } owner ? owner(t, a, b) : default;
}
