using System.Text;

namespace Quellfire.Engine;

/// <summary>One HTTP request: a GET, or a POST when it has a body, unless <see cref="Method"/> says otherwise.</summary>
public sealed class WebCall(string address)
{
    public string Address => address;

    public HttpMethod? Method { get; init; }

    public byte[]? Body { get; init; }

    /// <summary>Sent exactly as given, the content's headers too.</summary>
    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>For the whole exchange, in real time.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(10);

    public bool UseProxy { get; init; } = true;
}

/// <summary>What a server answered. The body is as it came, also when it is compressed; header names ignore case.</summary>
public sealed record WebReply(int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.GetValueOrDefault(name);
}

/// <summary>An exchange that failed: a bad address, no connection, a time-out, an abort or an error status.</summary>
public sealed class WebFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int Status { get; init; }
}
