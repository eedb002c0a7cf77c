using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellfire.Playtest;

/// <summary>The connection between the conductor and one player's process: the player asks, the conductor answers.</summary>
internal sealed class Line : IDisposable
{
    public static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    private readonly StreamReader reader;
    private readonly StreamWriter writer;

    public Line(Socket socket)
    {
        socket.NoDelay = true;
        var stream = new NetworkStream(socket, ownsSocket: true);
        reader = new StreamReader(stream);
        writer = new StreamWriter(stream);
    }

    public void Send<T>(T message)
    {
        writer.WriteLine(JsonSerializer.Serialize(message, Format));
        writer.Flush();
    }

    public T Receive<T>() => JsonSerializer.Deserialize<T>(reader.ReadLine() ?? throw new EndOfStreamException(), Format)!;

    public TAnswer Ask<TAnswer>(PlayerRequest request)
    {
        Send(request);
        return Receive<TAnswer>();
    }

    public void Dispose() => reader.Dispose();
}

/// <summary>What a new process is to play, and where.</summary>
internal sealed record Assignment(
    string Playtest, int Player, string PlayerName, string Script, RunOptions Options, string RunFolder, Uri Server, DateTimeOffset Now)
{
    /// <summary>Goes on counting across restarts, so that a player's pictures sort in the order in which they were taken.</summary>
    public int ShotsTaken { get; init; }
}

/// <summary>The answer to <see cref="FrameEnded"/>: the clock has moved on, and the server has sent what its report says.</summary>
internal sealed record Tick(TimeSpan Length, string Traffic, bool IsEveryoneDone);

[JsonDerivedType(typeof(FrameEnded), nameof(FrameEnded))]
[JsonDerivedType(typeof(ValueShared), nameof(ValueShared))]
[JsonDerivedType(typeof(ValueWanted), nameof(ValueWanted))]
[JsonDerivedType(typeof(ServerCall), nameof(ServerCall))]
[JsonDerivedType(typeof(RunEnded), nameof(RunEnded))]
[JsonDerivedType(typeof(ServerSwitch), nameof(ServerSwitch))]
internal abstract record PlayerRequest;

internal sealed record FrameEnded(TimeSpan NextLength, string Traffic, bool IsDone) : PlayerRequest;

internal sealed record ValueShared(string Key, string Json) : PlayerRequest;

internal sealed record ValueWanted(string Key) : PlayerRequest;

/// <summary>Stops the server, or starts it again on the same address and data.</summary>
internal sealed record ServerSwitch(bool IsUp) : PlayerRequest;

/// <summary>The last word of a process: it has failed, is to be started again with another script, or has simply finished.</summary>
internal sealed record RunEnded(string? Failure = null, string? NextScript = null, int ShotsTaken = 0) : PlayerRequest;
