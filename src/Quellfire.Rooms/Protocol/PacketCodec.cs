/*
 * Encodes and decodes packets by reflection, so no record needs serialization code of its own.
 * Encode and Decode handle the leading kind number, then Write and Read walk the record
 * recursively by its declared types and must take matching branches. No property names travel, so
 * both ends need the same record definitions. Single values pass through ValueCodec, which tags
 * them.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellfire.Rooms;

/// <summary>Turns a message into its kind's number followed by its settable properties, in the order of their names, and back.</summary>
internal static class PacketCodec
{
    /// <summary>
    /// A kind's number is its index here, so adding, renaming or removing a record shifts the
    /// numbers of those sorted after it.
    /// </summary>
    private static readonly Type[] Kinds =
        [.. typeof(Packet).GetNestedTypes().Where(type => !type.IsAbstract).OrderBy(type => type.Name, StringComparer.Ordinal)];

    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Layouts = new();

    public static byte[] Encode(Packet message)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // Leave with BecomeInactive true becomes the bytes 12, 1, 1: its index in Kinds, the Bool
        // tag and the value.
        writer.Write((byte)Array.IndexOf(Kinds, message.GetType()));
        Write(writer, message.GetType(), message);
        return stream.ToArray();
    }

    /// <summary>The message in these bytes, or null when they are malformed.</summary>
    public static Packet? Decode(byte[] bytes)
    {
        if (bytes.Length == 0 || bytes[0] >= Kinds.Length)
        {
            return null;
        }

        using var stream = new MemoryStream(bytes, 1, bytes.Length - 1);
        using var reader = new BinaryReader(stream);
        try
        {
            var message = (Packet?)Read(reader, Kinds[bytes[0]]);
            return stream.Position == stream.Length ? message : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or FormatException)
        {
            return null;
        }
    }

    private static void Write(BinaryWriter writer, Type type, object? value)
    {
        // Goes by the declared type, since that is all Read has; a byte array in an object slot is
        // therefore one tagged value, not a list of items.
        if (IsValue(type))
        {
            writer.WriteValue(value);
        }
        else if (value is PropertyTable table)
        {
            writer.Write7BitEncodedInt(table.Count);
            foreach (var (key, entry) in table)
            {
                writer.Write(key);
                writer.WriteValue(entry);
            }
        }
        else if (value is Array items)
        {
            writer.Write7BitEncodedInt(items.Length);
            foreach (var item in items)
            {
                Write(writer, type.GetElementType()!, item);
            }
        }
        else
        {
            foreach (var property in LayoutOf(type))
            {
                Write(writer, property.PropertyType, property.GetValue(value));
            }
        }
    }

    private static object? Read(BinaryReader reader, Type type)
    {
        if (IsValue(type))
        {
            var value = reader.ReadValue();
            // Only an object slot may hold null; a null string makes the whole message malformed.
            return type == typeof(object) || value?.GetType() == type ? value : throw new InvalidDataException($"Not a {type.Name}.");
        }

        if (type == typeof(PropertyTable))
        {
            var table = new PropertyTable();
            for (var left = reader.ReadCount(); left > 0; left--)
            {
                // With the indexer a repeated key overwrites the earlier entry; Add would throw an
                // ArgumentException, which Decode does not catch.
                table[reader.ReadString()] = reader.ReadValue();
            }

            return table;
        }

        if (type.GetElementType() is { } itemType)
        {
            var items = Array.CreateInstance(itemType, reader.ReadCount());
            for (var i = 0; i < items.Length; i++)
            {
                items.SetValue(Read(reader, itemType), i);
            }

            return items;
        }

        // No constructor or initializer runs, so each settable property gets its value from the
        // message alone.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var property in LayoutOf(type))
        {
            property.SetValue(record, Read(reader, property.PropertyType));
        }

        return record;
    }

    private static bool IsValue(Type type) => type.IsValueType || type == typeof(string) || type == typeof(object);

    /// <summary>
    /// CanWrite leaves out computed properties such as FriendStatus.IsInRoom, which could not be
    /// set on reading.
    /// </summary>
    private static PropertyInfo[] LayoutOf(Type type) => Layouts.GetOrAdd(
        type,
        static type => [.. type.GetProperties().Where(each => each.CanWrite).OrderBy(each => each.Name, StringComparer.Ordinal)]);
}
