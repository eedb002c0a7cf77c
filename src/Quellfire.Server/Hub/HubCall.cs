using System.Text.Json;

namespace Quellfire.Server;

/// <summary>One invocation from a client. Anything about it that is not as expected throws <see cref="InvalidDataException"/>.</summary>
internal sealed class HubCall
{
    private const int MaxTextLength = 1000;

    private readonly JsonElement[] arguments;

    private HubCall(Frame frame)
    {
        if (!string.Equals(frame.H, ChatHub.Name, StringComparison.OrdinalIgnoreCase) || frame.M is null)
        {
            throw new InvalidDataException("Not a call of this hub.");
        }

        Method = frame.M;
        Id = frame.I?.ToString();
        arguments = frame.A ?? [];
    }

    public string Method { get; }
    public string? Id { get; }

    public static HubCall Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            return new HubCall(JsonSerializer.Deserialize<Frame>(json) ?? throw new InvalidDataException("Empty call."));
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException("Malformed call.", fault);
        }
    }

    public string Text(int index)
    {
        var text = Read<string?>(index) ?? "";
        return text.Length <= MaxTextLength ? text : throw new InvalidDataException("Text too long.");
    }

    public int Number(int index) => Read<int>(index);

    public bool Flag(int index) => Read<bool>(index);

    private T? Read<T>(int index)
    {
        try
        {
            return index < arguments.Length ? arguments[index].Deserialize<T>() : throw new InvalidDataException("Too few arguments.");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"Argument {index} of {Method} has the wrong type.", fault);
        }
    }

    private sealed record Frame(string? H, string? M, JsonElement[]? A, JsonElement? I);
}
