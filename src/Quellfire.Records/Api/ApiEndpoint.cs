namespace Quellfire.Records;

/// <summary>How an endpoint differs from a token-bearing POST to the base address with gzipped JSON envelopes both ways.</summary>
[Flags]
public enum EndpointTraits
{
    None = 0,

    /// <summary>A GET, which has no body.</summary>
    Get = 1,

    /// <summary>Asked of the shared address.</summary>
    Shared = 2,

    /// <summary>The request's <c>Data</c> holds the codec's bytes of the record.</summary>
    EncodedRequest = 4,

    /// <summary>The reply's <c>Data</c> holds the codec's bytes of the record, and is empty beside a refusal.</summary>
    EncodedReply = 8,

    /// <summary>Both bodies are the codec's bytes, without envelope or gzip.</summary>
    Bare = 16,

    /// <summary>The reply is not gzipped.</summary>
    PlainReply = 32,

    /// <summary>Needs no token.</summary>
    Anonymous = 64,

    /// <summary>The game sends it once more, with a fresh token, when no reply came.</summary>
    Retried = 128,
}

/// <summary>One operation of the backend, as both sides know it; <see cref="object"/> stands for a body without a record.</summary>
public sealed record ApiEndpoint<TRequest, TReply>(string Path, EndpointTraits Traits = EndpointTraits.None)
{
    public bool Is(EndpointTraits trait) => (Traits & trait) != 0;
}

/// <summary>Every endpoint of the backend, named by the last word of its path, which is relative to the server's address.</summary>
public static partial class Endpoints
{
    /// <summary>A GET with the device and account ids in its query, answered by a bare JSON string.</summary>
    public const string TokenPath = "api/token/get";

    /// <summary>A GET answered by the two letters of the player's country.</summary>
    public const string CountryPath = "country";
}
