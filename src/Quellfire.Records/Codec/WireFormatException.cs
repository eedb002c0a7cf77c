namespace Quellfire.Records;

/// <summary>The one error that the codec raises for bytes it cannot read.</summary>
/// <remarks>
/// An element of the wrong subtype, a byte value out of range, a date outside the calendar and a bad key of a full map
/// raise it too, not a cast, overflow or argument error: the loaders of downloaded and saved files catch this one error,
/// and any other would get past them and stop the game on a damaged file.
/// </remarks>
public sealed class WireFormatException(WireFault fault, string message, Exception? inner = null) : FormatException(message, inner)
{
    public WireFault Fault { get; } = fault;
}

/// <summary>What was wrong with the bytes.</summary>
public enum WireFault
{
    Malformed,
    Overflow,
    OutOfRange,
    BadKey,
    WrongSubtype,
}
