namespace MorvaneFW.EventDriven;

/// <summary>A value that its owner lets others read and write; either half may be absent.</summary>
public class TED_ValueMessage<T> : ValueMessage<Func<T?>, Action<T>>
{
    public virtual T? Get() => _getter is { } getter ? getter() : default;

    public virtual void Set(T t) => _setter?.Invoke(t);
}

/// <summary>A pair of values that its owner lets others write, and nobody read.</summary>
public class TED_ValueMessage<T, A, R> : ValueMessage<Func<R?>, Action<T, A>>
{
    public virtual void Set(T t, A a) => _setter?.Invoke(t, a);
}
