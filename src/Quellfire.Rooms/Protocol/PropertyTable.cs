namespace Quellfire.Rooms;

/// <summary>The entries of a room or a player, or one write to them, in which a null value removes its key.</summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    public PropertyTable()
    {
    }

    public PropertyTable(IEnumerable<KeyValuePair<string, object?>> entries)
        : base(entries)
    {
    }

    /// <summary>The entry of that key, or the fallback when there is none; an entry of another type throws.</summary>
    public T Get<T>(string key, T fallback) => this.GetValueOrDefault(key) is { } value ? (T)value : fallback;

    internal void Apply(IEnumerable<KeyValuePair<string, object?>> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                Remove(key);
            }
            else
            {
                this[key] = value;
            }
        }
    }
}
