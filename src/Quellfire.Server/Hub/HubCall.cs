using System.Text.Json;

namespace Quellfire.Server;

/// <summary>
/// One invocation from a client. A frame without an invocation id cannot be answered and throws <see cref="InvalidDataException"/>
/// when parsed; anything else about a call that is not as expected throws it when read, and is answered with its message.
/// </summary>
internal sealed class HubCall
{
    private const int MaxTextLength = 1000;

    private readonly JsonElement[] arguments;
    private readonly string? fault;

    private HubCall(Frame frame, string id)
    {
        Id = id;
        Method = frame.M ?? "";
        arguments = frame.A ?? [];
        fault = !string.Equals(frame.H, ChatHub.Name, StringComparison.OrdinalIgnoreCase) ? $"There is no hub named {frame.H}."
            : frame.M is null ? "The call names no method."
            : null;
    }

    public string Method { get; }
    public string Id { get; }

    public static HubCall Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var frame = JsonSerializer.Deserialize<Frame>(json) ?? throw new InvalidDataException("Empty call.");
            return frame.I is { ValueKind: JsonValueKind.Number or JsonValueKind.String } id
                ? new HubCall(frame, id.ToString())
                : throw new InvalidDataException("A call without an id.");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException("Malformed call.", fault);
        }
    }

    /// <summary>Throws when the call is not one of this hub's.</summary>
    public void Check()
    {
        if (fault is not null)
        {
            throw new InvalidDataException(fault);
        }
    }

    public string Text(int index)
    {
        var text = Read<string?>(index) ?? "";
        return text.Length <= MaxTextLength
            ? text
            : throw new InvalidDataException($"Argument {index} of {Method} is longer than {MaxTextLength} characters.");
    }

    public int Number(int index) => Read<int>(index);

    public bool Flag(int index) => Read<bool>(index);

    private T? Read<T>(int index)
    {
        try
        {
            return index < arguments.Length
                ? arguments[index].Deserialize<T>()
                : throw new InvalidDataException($"{Method} takes more than {arguments.Length} arguments.");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"Argument {index} of {Method} has the wrong type.", fault);
        }
    }

    private sealed record Frame(string? H, string? M, JsonElement[]? A, JsonElement? I);
}
