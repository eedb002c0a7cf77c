/*
 * Puts one loosely typed value on the wire as a tag byte followed by its payload, and reads it
 * back by switching on that tag. WriteValue and ReadValue mirror each other, so a new type needs a
 * tag, a case in both and the same field order. PacketCodec uses them for strings, value types and
 * object slots, and shares ReadCount for its own tables and arrays.
 */
namespace Quellfire.Rooms;

/// <summary>Writes the values of properties, calls and streams behind a tag, so that they arrive with their exact type.</summary>
internal static class ValueCodec
{
    /// <summary>
    /// The numbers follow from the order, Null being 0 and Enum 10, so a tag inserted in the middle
    /// changes the meaning of those after it for a peer with the old order.
    /// </summary>
    private enum Tag : byte
    {
        Null,
        Bool,
        Byte,
        Int,
        Long,
        Float,
        String,
        Bytes,
        Vector,
        Rotation,
        Enum,
    }

    public static void WriteValue(this BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.Tagged(Tag.Null);
                break;
            case bool flag:
                writer.Tagged(Tag.Bool).Write(flag);
                break;
            case byte number:
                writer.Tagged(Tag.Byte).Write(number);
                break;
            case int number:
                // The int 5 travels as 3, 5, 0, 0, 0, and the tag keeps it from coming back as a
                // long or a byte.
                writer.Tagged(Tag.Int).Write(number);
                break;
            case long number:
                writer.Tagged(Tag.Long).Write(number);
                break;
            case float number:
                writer.Tagged(Tag.Float).Write(number);
                break;
            case string text:
                writer.Tagged(Tag.String).Write(text);
                break;
            case byte[] bytes:
                writer.Tagged(Tag.Bytes).Write7BitEncodedInt(bytes.Length);
                writer.Write(bytes);
                break;
            case Vector3 vector:
                writer.Tagged(Tag.Vector).WriteFloats(vector.X, vector.Y, vector.Z);
                break;
            case Quaternion rotation:
                writer.Tagged(Tag.Rotation).WriteFloats(rotation.X, rotation.Y, rotation.Z, rotation.W);
                break;
            case Enum member:
                // Converted to an int on the way, so a member whose number does not fit one throws
                // an OverflowException.
                writer.WriteValue(EnumValue.Of(member));
                break;
            // Also reached by a value whose enumeration was not registered here when it was read,
            // so it can be sent on unchanged.
            case EnumValue member:
                writer.Tagged(Tag.Enum).Write(member.TypeName);
                writer.Write(member.Number);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} cannot be sent to a room.", nameof(value));
        }
    }

    /// <summary>
    /// Arguments are evaluated from left to right, which keeps the reads of vectors, rotations and
    /// enumerations in the order they were written.
    /// </summary>
    public static object? ReadValue(this BinaryReader reader) => (Tag)reader.ReadByte() switch
    {
        Tag.Null => null,
        Tag.Bool => reader.ReadBoolean(),
        Tag.Byte => reader.ReadByte(),
        Tag.Int => reader.ReadInt32(),
        Tag.Long => reader.ReadInt64(),
        Tag.Float => reader.ReadSingle(),
        Tag.String => reader.ReadString(),
        Tag.Bytes => reader.ReadBytes(reader.ReadCount()),
        Tag.Vector => new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        Tag.Rotation => new Quaternion(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        Tag.Enum => new EnumValue(reader.ReadString(), reader.ReadInt32()).Resolve(),
        _ => throw new InvalidDataException("Unknown kind of value."),
    };

    /// <summary>Reads a length, refusing one that the rest of the message cannot hold before anything is allocated for it.</summary>
    public static int ReadCount(this BinaryReader reader)
    {
        var count = reader.Read7BitEncodedInt();
        var remaining = reader.BaseStream.Length - reader.BaseStream.Position;
        // Each item counted takes at least one byte, so a count of 300 with 4 bytes left cannot be
        // genuine. A negative count is refused as well.
        return count >= 0 && count <= remaining ? count : throw new InvalidDataException("Length beyond the end of the message.");
    }

    /// <summary>
    /// Returns the writer so that the payload can be chained straight after its tag.
    /// </summary>
    private static BinaryWriter Tagged(this BinaryWriter writer, Tag tag)
    {
        writer.Write((byte)tag);
        return writer;
    }

    private static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (var number in numbers)
        {
            writer.Write(number);
        }
    }
}
