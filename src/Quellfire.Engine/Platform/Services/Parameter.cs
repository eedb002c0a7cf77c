namespace Quellfire.Engine;

/// <summary>One detail of an analytics event: its key, with a text or a whole number.</summary>
public sealed class Parameter
{
    public Parameter(string key, string? value) => (Key, Value) = (key, value);

    public Parameter(string key, long value) => (Key, Value) = (key, value);

    public string Key { get; }

    /// <summary>The text or the number.</summary>
    public object? Value { get; }
}
