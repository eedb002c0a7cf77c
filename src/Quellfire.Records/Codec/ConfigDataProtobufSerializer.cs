using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Records;

/// <summary>Turns a record into the bytes of one protobuf message, with nothing around it, and back.</summary>
public static class ConfigDataProtobufSerializer
{
    /// <summary>Encodes a value by its run-time type; a record with nothing to write gives no bytes, and null gives null.</summary>
    [return: NotNullIfNotNull(nameof(t))]
    public static byte[]? Serialize<T>(T? t)
    {
        if (t is null)
        {
            return null;
        }

        WireModel codec = new ConfigDataSerializer();
        var key = codec.GetKeyImpl(t.GetType());
        if (key == WireModel.NoKey && t is List<string> texts)
        {
            return WireWriter.WriteRoot(texts, WriteTexts);
        }

        RequireKey(key, t.GetType());
        return WireWriter.WriteRoot<object>(t, (value, writer) => codec.Serialize(key, value, writer), codec.SerializeDateTimeKind);
    }

    /// <summary>Decodes a whole message as a <typeparamref name="T"/>; null only when nothing was read.</summary>
    /// <exception cref="WireFormatException">The bytes are not an encoding of <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(byte[]? arrayData)
    {
        ArgumentNullException.ThrowIfNull(arrayData);
        WireModel codec = new ConfigDataSerializer();
        var key = codec.GetKeyImpl(typeof(T));
        if (key == WireModel.NoKey && typeof(T) == typeof(List<string>))
        {
            return (T)(object)WireReader.ReadRoot<List<string>?>(arrayData, null, ReadTexts)!;
        }

        RequireKey(key, typeof(T));
        var result = WireReader.ReadRoot<object?>(arrayData, null, (value, reader) => codec.Deserialize(key, value, reader));
        return result is null ? default! : ConfigDataSerializer.RequireSubtype<T>(result);
    }

    // A list of texts has no key of its own: each text travels as field 1, and a missing text cannot be written.
    private static void WriteTexts(List<string> texts, WireWriter writer)
    {
        foreach (var text in texts)
        {
            writer.WriteString(1, text);
        }
    }

    private static List<string> ReadTexts(List<string>? texts, WireReader reader)
    {
        while (reader.NextField())
        {
            if (reader.Field == 1)
            {
                texts = reader.ReadList(texts, static reader => reader.ReadString());
            }
            else
            {
                reader.Skip();
            }
        }

        return texts ?? [];
    }

    private static void RequireKey(int key, Type type)
    {
        if (key == WireModel.NoKey)
        {
            throw new InvalidOperationException($"Type is not expected: {type.FullName}");
        }
    }
}
