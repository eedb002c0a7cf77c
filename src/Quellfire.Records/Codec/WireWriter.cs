using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Quellfire.Records;

/// <summary>Writes the fields of one protobuf message. Leaving out zeros is the caller's business.</summary>
public sealed class WireWriter
{
    private const int BufferSize = 256;

    private readonly MemoryStream bytes = new();
    private readonly CodedOutputStream output;
    private readonly int depth;
    private readonly bool writesDateKinds;

    // A sub-message's length comes before it, so it is written aside first. Siblings reuse the one writer.
    private WireWriter? nested;

    private WireWriter(int depth, bool writesDateKinds)
    {
        this.depth = depth;
        this.writesDateKinds = writesDateKinds;
        output = new CodedOutputStream(bytes, BufferSize);
    }

    /// <summary>Writes one message; a date carries its kind only when <paramref name="writesDateKinds"/> is set.</summary>
    public static byte[] WriteRoot<T>(T value, Action<T, WireWriter> write, bool writesDateKinds = false)
    {
        var writer = new WireWriter(0, writesDateKinds);
        write(value, writer);
        writer.output.Flush();
        return writer.bytes.ToArray();
    }

    public void WriteInt32(int field, int value) => Header(field, WireType.Varint).WriteInt32(value);

    public void WriteInt64(int field, long value) => Header(field, WireType.Varint).WriteInt64(value);

    public void WriteZigZag(int field, long value) => Header(field, WireType.Varint).WriteSInt64(value);

    public void WriteBool(int field, bool value) => Header(field, WireType.Varint).WriteBool(value);

    public void WriteFloat(int field, float value) => Header(field, WireType.Fixed32).WriteFloat(value);

    public void WriteString(int field, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Header(field, WireType.LengthDelimited).WriteString(value);
    }

    public void WriteDateTime(int field, DateTime value) =>
        WriteMessage(field, value, writesDateKinds ? WireTime.WriteDateWithKind : WireTime.WriteDate);

    public void WriteTimeSpan(int field, TimeSpan value) => WriteMessage(field, value, WireTime.Write);

    public void WriteMessage<T>(int field, T value, Action<T, WireWriter> write)
    {
        if (value is null)
        {
            // A missing record is the same fault wherever it is met, so it is reported as one.
            throw new NullReferenceException("A list of records holds a missing element.");
        }

        // A carrier whose troops' overlay is the carrier itself would otherwise be written until the stack gave out,
        // and what got past the reader's own bound could not be read back.
        if (depth == WireReader.MaxDepth)
        {
            throw new InvalidOperationException("The records are nested too deeply, or hold each other.");
        }

        nested ??= new WireWriter(depth + 1, writesDateKinds);
        write(value, nested);
        nested.output.Flush();
        Header(field, WireType.LengthDelimited).WriteLength((int)nested.bytes.Length);
        output.Flush();
        nested.bytes.WriteTo(bytes);
        nested.bytes.SetLength(0);
    }

    private CodedOutputStream Header(int field, WireType type)
    {
        output.WriteTag(field, type);
        return output;
    }
}
