using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Records;

/// <summary>Turns a record into the bytes of one protobuf message, and back.</summary>
public static class ConfigDataProtobufSerializer
{
    [return: NotNullIfNotNull(nameof(t))]
    public static byte[]? Serialize<T>(T? t) => throw new NotImplementedException(); // PENDING

    public static T Deserialize<T>(byte[]? arrayData) => throw new NotImplementedException(); // PENDING
}
