namespace MorvaneFW.EventDriven;

/// <summary>A stack of actions that is only ever pushed.</summary>
[Transient]
public class TED_StackMessage : Message
{
    private Stack<Action?>? _listeners;

    public virtual void AddListener(Action? listener) => (_listeners ??= new()).Push(listener);

    void Message.Release() => _listeners = null;
}

/// <summary>A back stack with one action for each key.</summary>
[Transient]
public class TED_StackMessage<T> : Message where T : notnull
{
    private OrderedDictionary<T, Action?>? _listeners;

    /// <summary>Puts the key on top, also when it is on the stack already.</summary>
    public virtual void AddListener(T t, Action? listener)
    {
        _listeners ??= [];
        _listeners.Remove(t);
        _listeners.Add(t, listener);
    }

    /// <summary>Pops the top action and runs it. An entry without an action stays, and so blocks those below it.</summary>
    public virtual void Publish()
    {
        if (_listeners is { Count: > 0 } stack && stack.GetAt(stack.Count - 1).Value is { } action)
        {
            stack.RemoveAt(stack.Count - 1);
            action();
        }
    }

    void Message.Release() => _listeners = null;
}
