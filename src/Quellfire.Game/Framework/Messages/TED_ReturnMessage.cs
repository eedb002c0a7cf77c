/*
 * Passes a question to at most one provider and hands its answer back to the caller, in versions
 * that differ in the number of arguments. Register puts the provider in a single field, replacing
 * an earlier one, and Call reads that field anew each time. Forwarder offers Call itself as a
 * delegate, so a query linked to another finds whichever provider is registered when the question
 * is asked.
 */
namespace MorvaneFW.EventDriven;

/// <summary>A query with no arguments; without a provider it answers the default value.</summary>
[Transient]
public class TED_ReturnMessage<R> : HandledMessage<Func<R?>>
{
    private volatile Func<R?>? _owner;

    Func<R?>? HandledMessage<Func<R?>>.Handler { get => _owner; set => _owner = value; }

    /// <summary>
    /// The delegate's target is this message, which lets Sockets.LeadsNowhere follow a chain of
    /// links from one message to the next.
    /// </summary>
    Func<R?> Message<Func<R?>>.Forwarder => Call;

    public virtual void Register(Func<R?>? owner) => _owner = owner;

    public virtual void UnRegister() => _owner = null;

    /// <summary>
    /// The field is read once into a local, so an UnRegister between the test and the call cannot
    /// cause a null call.
    /// </summary>
    public virtual R? Call() => _owner is { } owner ? owner() : default;
}

/// <summary>A query with one argument.</summary>
[Transient]
public class TED_ReturnMessage<T, R> : HandledMessage<Func<T, R?>>
{
    private volatile Func<T, R?>? _owner;

    Func<T, R?>? HandledMessage<Func<T, R?>>.Handler { get => _owner; set => _owner = value; }

    Func<T, R?> Message<Func<T, R?>>.Forwarder => Call;

    public virtual void Register(Func<T, R?>? owner) => _owner = owner;

    public virtual void UnRegister() => _owner = null;

    public virtual R? Call(T t) => _owner is { } owner ? owner(t) : default;
}

/// <summary>A query with two arguments.</summary>
[Transient]
public class TED_ReturnMessage<T, A, R> : HandledMessage<Func<T, A, R?>>
{
    private volatile Func<T, A, R?>? _owner;

    Func<T, A, R?>? HandledMessage<Func<T, A, R?>>.Handler { get => _owner; set => _owner = value; }

    Func<T, A, R?> Message<Func<T, A, R?>>.Forwarder => Call;

    public virtual void Register(Func<T, A, R?>? owner) => _owner = owner;

    public virtual void UnRegister() => _owner = null;

    /// <summary>
    /// With int as R, a missing provider gives 0, which the caller cannot tell from a provider that
    /// answered 0.
    /// </summary>
    public virtual R? Call(T t, A a) => _owner is { } owner ? owner(t, a) : default;
}

/// <summary>A query with three arguments.</summary>
[Transient]
public class TED_ReturnMessage<T, A, B, R> : HandledMessage<Func<T, A, B, R?>>
{
    private volatile Func<T, A, B, R?>? _owner;

    Func<T, A, B, R?>? HandledMessage<Func<T, A, B, R?>>.Handler { get => _owner; set => _owner = value; }

    Func<T, A, B, R?> Message<Func<T, A, B, R?>>.Forwarder => Call;

    public virtual void Register(Func<T, A, B, R?>? owner) => _owner = owner;

    public virtual void UnRegister() => _owner = null;

    public virtual R? Call(T t, A a, B b) => _owner is { } owner ? owner(t, a, b) : default;
}
