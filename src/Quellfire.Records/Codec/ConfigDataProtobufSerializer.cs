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

        var key = KeyOf(t.GetType());
        return WireWriter.WriteRoot<object>(t, (value, writer) => ConfigDataSerializer.Serialize(key, value, writer));
    }

    /// <exception cref="WireFormatException">The bytes are not an encoding of <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(byte[]? arrayData)
    {
        ArgumentNullException.ThrowIfNull(arrayData);
        var key = KeyOf(typeof(T));
        var result = WireReader.ReadRoot<object?>(arrayData, null, (value, reader) => ConfigDataSerializer.Deserialize(key, value, reader));
        return ConfigDataSerializer.RequireSubtype<T>(result);
    }

    private static int KeyOf(Type type) => ConfigDataSerializer.GetKeyImpl(type) is not ConfigDataSerializer.NoKey and var key
        ? key
        : throw new InvalidOperationException($"Type is not expected: {type.FullName}");
}
