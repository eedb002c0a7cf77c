namespace MorvaneFW.EventDriven;

/// <summary>A value that its owner lets others read and write; either half may be absent.</summary>
[Transient]
public class TED_ValueMessage<T> : ValueMessage<Func<T?>, Action<T>>
{
    private Func<T?>? _getter;
    private Action<T>? _setter;

    public virtual void Register(Func<T?>? getter, Action<T>? setter) => (_getter, _setter) = (getter, setter);

    public virtual void UnRegister() => (_getter, _setter) = (null, null);

    public virtual T? Get() => _getter is { } getter ? getter() : default;

    public virtual void Set(T t) => _setter?.Invoke(t);
}

/// <summary>A pair of values that its owner lets others write, and nobody read.</summary>
[Transient]
public class TED_ValueMessage<T, A, R> : ValueMessage<Func<R?>, Action<T, A>>
{
#pragma warning disable IDE0052 // The getter is kept with its setter, although this kind of value is never read.
    private Func<R?>? _getter;
#pragma warning restore IDE0052
    private Action<T, A>? _setter;

    public virtual void Register(Func<R?>? getter, Action<T, A>? setter) => (_getter, _setter) = (getter, setter);

    public virtual void UnRegister() => (_getter, _setter) = (null, null);

    public virtual void Set(T t, A a) => _setter?.Invoke(t, a);
}
