using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Quellfire.Records;

/// <summary>Reads protobuf fields from bytes that may be cut short or hostile.</summary>
public sealed partial class WireReader
{
    /// <summary>Enemies carry enemies, so the schema is recursive and only this bounds the stack.</summary>
    public const int MaxDepth = 64;

    private const int NoGroup = 0;

    private readonly byte[] bytes;
    private readonly CodedInputStream input;
    private WireType wireType;
    private long end;
    private int openGroup;
    private int depth;

    // The outcome of a header that was read to see whether a run goes on, and that the record's reader has yet to get.
    private bool? lookAhead;

    // Every record this read has made, in the order they were made. No byte depends on it.
    private readonly List<object> book = [];

    private WireReader(byte[] bytes)
    {
        this.bytes = bytes;
        input = new CodedInputStream(bytes);
        end = bytes.Length;
    }

    /// <summary>The number of the field that <see cref="NextField"/> reached.</summary>
    public int Field { get; private set; }

    /// <summary>Reads one message that must take up all the bytes; the input is closed however the read ends.</summary>
    public static T ReadRoot<T>(byte[] bytes, T value, Func<T, WireReader, T> read)
    {
        try
        {
            var reader = new WireReader(bytes);
            using (reader.input)
            {
                value = read(value, reader);
                reader.RequireEnd();
                return value;
            }
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new WireFormatException(WireFault.Malformed, error.Message, error);
        }
    }

    /// <summary>Notes a record that this read has just made, and hands it back.</summary>
    public T Book<T>(T created)
        where T : class
    {
        book.Add(created);
        return created;
    }

    /// <summary>Moves to the next field; false at the end of the current message.</summary>
    public bool NextField()
    {
        if (lookAhead is { } found)
        {
            lookAhead = null;
            return found;
        }

        if (input.Position >= end)
        {
            return false;
        }

        // A zero byte where a header belongs ends the message early. Anything after it within the message is left over,
        // which the reader of the enclosing message refuses. Other headers of field number 0 fail in ReadTag.
        if (bytes[input.Position] == 0)
        {
            input.ReadInt32();
            return false;
        }

        var tag = input.ReadTag();
        Field = GetTagFieldNumber(tag);
        wireType = GetTagWireType(tag);
        if (wireType != WireType.EndGroup)
        {
            return wireType <= WireType.Fixed32 ? true : throw UnexpectedWireType();
        }

        openGroup = Field == openGroup ? NoGroup : throw Malformed("The end of a group that is not open");
        return false;
    }

    public void Skip() => input.SkipLastField();

    public int ReadInt32()
    {
        // Cutting a fixed64 down to its low 32 bits would read back a different number than was sent, so it is refused.
        var value = ReadInt64();
        return wireType == WireType.Fixed64 && value != (int)value ? throw Overflow() : (int)value;
    }

    public long ReadInt64() => wireType switch
    {
        WireType.Varint => input.ReadInt64(),
        WireType.Fixed32 => input.ReadSFixed32(),
        WireType.Fixed64 => input.ReadSFixed64(),
        _ => throw UnexpectedWireType(),
    };

    public long ReadZigZag() => wireType == WireType.Varint ? input.ReadSInt64() : throw UnexpectedWireType();

    /// <summary>A flag comes only as a varint, of 0 or 1.</summary>
    public bool ReadBool() => ReadVarint() switch
    {
        0 => false,
        1 => true,
        _ => throw Malformed("Unexpected boolean value"),
    };

    /// <summary>A byte comes only as a varint, read as an unsigned 32-bit value, so a negative number is refused.</summary>
    public byte ReadByte() => wireType == WireType.Varint
        ? input.ReadUInt32() is <= byte.MaxValue and var value ? (byte)value : throw Overflow()
        : throw UnexpectedWireType();

    /// <summary>Unlike a plain byte, a byte-sized enumeration keeps the low bits of a negative value.</summary>
    public byte ReadByteEnum() => ReadInt32() is <= byte.MaxValue and var value ? (byte)value : throw Overflow();

    public float ReadFloat()
    {
        if (wireType == WireType.Fixed32)
        {
            return input.ReadFloat();
        }

        var wide = wireType == WireType.Fixed64 ? input.ReadDouble() : throw UnexpectedWireType();
        return double.IsFinite(wide) && float.IsInfinity((float)wide) ? throw Overflow() : (float)wide;
    }

    public string ReadString() => wireType == WireType.LengthDelimited ? input.ReadString() : throw UnexpectedWireType();

    public DateTime ReadDateTime()
    {
        var (sinceEpoch, kind) = ReadTime();
        return WireTime.ToDate(sinceEpoch, kind);
    }

    public TimeSpan ReadTimeSpan() => ReadTime().Span;

    /// <summary>Reads the current field, length-delimited or a group, into <paramref name="value"/>.</summary>
    public T ReadMessage<T>(T value, Func<T, WireReader, T> read)
    {
        if (++depth > MaxDepth)
        {
            throw Malformed("The message is nested too deeply");
        }

        var outer = (end, openGroup);
        if (wireType == WireType.StartGroup)
        {
            openGroup = Field;
            value = read(value, this);
            if (openGroup != NoGroup)
            {
                throw Malformed("A group is not closed");
            }
        }
        else
        {
            (end, openGroup) = (ReadBlockEnd(), NoGroup);
            value = read(value, this);
            RequireEnd();
        }

        (end, openGroup) = outer;
        depth--;
        return value;
    }

    internal static WireFormatException Malformed(string reason) => new(WireFault.Malformed, reason);

    internal static WireFormatException Overflow() => new(WireFault.Overflow, "Arithmetic operation resulted in an overflow.");

    private ulong ReadVarint() => wireType == WireType.Varint ? input.ReadUInt64() : throw UnexpectedWireType();

    private (TimeSpan Span, DateTimeKind Kind) ReadTime() => wireType == WireType.Fixed64
        ? (new TimeSpan(input.ReadSFixed64()), DateTimeKind.Unspecified)
        : ReadMessage<(TimeSpan, DateTimeKind)>(default, static (_, reader) => WireTime.Read(reader));

    private long ReadBlockEnd()
    {
        var length = wireType == WireType.LengthDelimited ? input.ReadInt64() : throw UnexpectedWireType();
        return length >= 0 && length <= end - input.Position ? input.Position + length : throw Malformed("A field runs past its message");
    }

    private void RequireEnd()
    {
        if (input.Position != end)
        {
            throw Malformed("A message does not end where its length says");
        }
    }

    private WireFormatException UnexpectedWireType() => Malformed($"Field {Field} cannot have wire type {(int)wireType}");
}
