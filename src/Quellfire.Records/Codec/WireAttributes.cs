namespace Quellfire.Records;

/// <summary>Gives a member its number on the wire. Files and peers rely on it, so a number is never changed or reused.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FieldAttribute(int number) : Attribute
{
    public int Number { get; } = number;

    /// <summary>
    /// Reads a byte-sized enumeration as a plain byte, which refuses a negative value where the enumeration would keep its
    /// low bits. It is written the same either way.
    /// </summary>
    public bool AsByte { get; set; }
}

/// <summary>Has the codec write a reader and a writer for a type, and gives the type its key in the dispatch.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, Inherited = false)]
public sealed class CarriedAttribute(int key) : Attribute
{
    public int Key { get; } = key;

    /// <summary>The key of a list of this type, when such a list is a message by itself.</summary>
    public int ListKey { get; set; }
}

/// <summary>Makes a list or pair type that is declared elsewhere a message by itself; it goes on the codec class.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class CarriesAttribute<T>(int key) : Attribute
{
    public int Key { get; } = key;

    /// <summary>For a pair type: its writer and reader take the key and the value apart, where the others take the pair.</summary>
    public bool KeyAndValue { get; set; }
}

/// <summary>Marks a record whose own members travel in a field of its base record, under the base's key.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SubtypeAttribute(int number) : Attribute
{
    public int Number { get; } = number;

    /// <inheritdoc cref="CarriedAttribute.ListKey"/>
    public int ListKey { get; set; }
}
