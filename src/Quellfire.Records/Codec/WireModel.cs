namespace Quellfire.Records;

/// <summary>
/// What the wire runtime drives a codec through: the key of each carried type, and per key the writer and reader of a
/// whole message.
/// </summary>
public abstract class WireModel
{
    public const int NoKey = -1;

    /// <summary>Whether a date carries its kind.</summary>
    public abstract bool SerializeDateTimeKind { get; }

    /// <summary>The key under which a type is written and read, or <see cref="NoKey"/>.</summary>
    public abstract int GetKeyImpl(Type type);

    /// <summary>Writes a value as a whole message with the writer of the key's type.</summary>
    public abstract void Serialize(int key, object value, WireWriter writer);

    /// <summary>Reads a whole message with the reader of the key's type, into the value if one is given.</summary>
    public abstract object? Deserialize(int key, object? value, WireReader reader);
}
