namespace Quellfire.Game;

/// <summary>A getter and a setter, either of which may be absent.</summary>
public abstract class ValueMessage<TGetter, TSetter> : Message where TGetter : Delegate where TSetter : Delegate
{
    protected TGetter? Getter { get; private set; }

    protected TSetter? Setter { get; private set; }

    public void Register(TGetter? getter, TSetter? setter) => (Getter, Setter) = (getter, setter);

    public void UnRegister() => Register(null, null);

    public override void Release() => UnRegister();
}

/// <summary>A value that its owner lets others read and write.</summary>
public sealed class TED_ValueMessage<T> : ValueMessage<Func<T?>, Action<T>>
{
    public T? Get() => Getter is { } getter ? getter() : default;

    public void Set(T t) => Setter?.Invoke(t);
}

/// <summary>A pair of values that its owner lets others write.</summary>
public sealed class TED_ValueMessage<T, A, R> : ValueMessage<Func<R?>, Action<T, A>>
{
    public void Set(T t, A a) => Setter?.Invoke(t, a);
}
