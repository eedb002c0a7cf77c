namespace Quellfire.Engine;

/// <summary>A call that a template keeps: a component's method, or switching an object on or off.</summary>
[Authored]
public sealed record BoundCall(EngineObject Target, string Method, float Number = 0, string Text = "", bool TakesValue = false)
{
    internal void Run(object? value)
    {
        if (Target is SceneObject { IsDestroyed: false } target)
        {
            target.Active = TakesValue && value is bool on ? on : Number != 0;
        }
        else if (Target is Component { IsDestroyed: false } component
            && !NamedCall.Call(component, Method, Number, Text, TakesValue ? value : null))
        {
            Log.Error($"{component} has no method {Method} that an event can call.");
        }
    }
}

/// <summary>What events with and without a value share. Bound calls are authored and run first; listeners are added at run time.</summary>
[Authored]
public abstract class UiEventBase
{
    public List<BoundCall> Calls { get; } = [];

    /// <summary>Forgets the listeners added at run time; the bound calls stay.</summary>
    public abstract void RemoveAllListeners();

    /// <summary>Binds a method of a component in the same template.</summary>
    public void Bind(Action method) => Bind(method, 0, "", false);

    public void Bind(Action<int> method, int argument) => Bind(method, argument, "", false);

    public void Bind(Action<bool> method, bool argument) => Bind(method, argument ? 1 : 0, "", false);

    public void Bind(Action<string> method, string argument) => Bind(method, 0, argument, false);

    public void BindActive(SceneObject target, bool active) => Calls.Add(new(target, nameof(SceneObject.Active), active ? 1 : 0));

    private protected void Bind(Delegate method, float number, string text, bool takesValue)
    {
        if (method.Target is not Component target || !NamedCall.Answers(target, method.Method.Name))
        {
            throw new ArgumentException($"A template can only bind a component's own simple method, and {method.Method} is none.");
        }

        Calls.Add(new(target, method.Method.Name, number, text, takesValue));
    }
}

/// <summary>An event of a widget, or of anything else. Listeners may be added and removed while it is being raised.</summary>
public class UiEvent : UiEventBase
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        Calls.ForEach(static call => call.Run(null));
        listeners?.Invoke();
    }
}

/// <summary>An event that carries a value.</summary>
public class UiEvent<T> : UiEventBase
{
    private Action<T>? listeners;

    /// <summary>Binds a method of a component in the same template, which gets the event's value.</summary>
    public void BindValue(Action<T> method) => Bind(method, 0, "", true);

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke(T value)
    {
        foreach (var call in Calls)
        {
            call.Run(value);
        }

        listeners?.Invoke(value);
    }
}
