namespace Quellfire.Records;

/// <summary>The one error that the codec raises for bytes it cannot read.</summary>
public sealed class WireFormatException(WireFault fault, string message, Exception? inner = null) : FormatException(message, inner)
{
    public WireFault Fault { get; } = fault;
}

/// <summary>What was wrong with the bytes.</summary>
public enum WireFault
{
    Malformed,
    Overflow,
    BadKey,
    WrongSubtype,
}
