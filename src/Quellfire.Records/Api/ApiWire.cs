using System.IO.Compression;
using System.Text.Json;

namespace Quellfire.Records;

/// <summary>What the game and the backend agree on about bodies and headers.</summary>
public static class ApiWire
{
    /// <summary>A request sent again under the same id gets its first answer back and changes nothing.</summary>
    public const string RequestIdHeader = "X-Request-Id";

    /// <summary>The version of the game that this backend serves.</summary>
    public const string GameVersion = "1.1.4.5";

    /// <summary>Declared names, nulls written, enumerations as numbers; read without regard to case.</summary>
    public static JsonSerializerOptions Json { get; } = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more than <paramref name="limit"/>.</exception>
    public static byte[] Decompress(byte[] bytes, int limit = 64 << 20)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        for (int read; (read = gzip.Read(chunk)) > 0;)
        {
            if (plain.Length + read > limit)
            {
                throw new InvalidDataException("The body unpacks to more than is allowed.");
            }

            plain.Write(chunk[..read]);
        }

        return plain.ToArray();
    }
}

/// <summary>
/// The words by which the backend's token-free endpoints recognise the game: the product's name as the user, and a password and a
/// request key that both sides read from the same settings.
/// </summary>
public sealed record ServiceKeys(string User, string Pass, string RequestKey)
{
    public static ServiceKeys FromEnvironment { get; } = new(
        "Quellfire",
        Environment.GetEnvironmentVariable("QUELLFIRE_SERVICE_PASS") ?? "quietlongshot",
        Environment.GetEnvironmentVariable("QUELLFIRE_REQUEST_KEY") ?? "scope");
}
