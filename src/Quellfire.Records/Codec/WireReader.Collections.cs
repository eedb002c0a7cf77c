using static Google.Protobuf.WireFormat;

namespace Quellfire.Records;

public sealed partial class WireReader
{
    // Each further run of an array's field copies the array, so input made of tiny runs would take quadratic time and memory.
    private const int RecopiedElementsPerByte = 16;

    private long recopiedElements;

    /// <summary>Appends the run of fields that starts here. Numbers name their <paramref name="packedAs"/> and may come packed.</summary>
    public List<T> ReadList<T>(List<T>? list, Func<WireReader, T> read, WireType? packedAs = null)
    {
        list ??= [];
        var field = Field;
        do
        {
            if (packedAs is { } elementType && wireType == WireType.LengthDelimited)
            {
                ReadPacked(list, read, elementType);
            }
            else
            {
                list.Add(read(this));
            }
        }
        while (RunGoesOn(field));
        return list;
    }

    /// <inheritdoc cref="ReadList"/>
    public T[] ReadArray<T>(T[]? array, Func<WireReader, T> read, WireType? packedAs = null)
    {
        recopiedElements += array?.Length ?? 0;
        if (recopiedElements > (long)bytes.Length * RecopiedElementsPerByte)
        {
            throw Malformed("An array is scattered over too many runs");
        }

        return [.. array ?? [], .. ReadList(null, read, packedAs)];
    }

    /// <summary>Reads an entry of a sparse map, in which the last entry with a key wins.</summary>
    public Dictionary<TKey, TValue> ReadSparseEntry<TKey, TValue>(
        Dictionary<TKey, TValue>? map, TKey absentKey, Func<KeyValuePair<TKey, TValue>, WireReader, KeyValuePair<TKey, TValue>> read)
        where TKey : notnull
    {
        var (key, value) = ReadMessage(default, read);
        map ??= [];
        map[key ?? absentKey] = value;
        return map;
    }

    /// <summary>Reads an entry of a full-form map, which has each key once.</summary>
    public Dictionary<TKey, TValue> ReadFullEntry<TKey, TValue>(
        Dictionary<TKey, TValue>? map, Func<KeyValuePair<TKey, TValue>, WireReader, KeyValuePair<TKey, TValue>> read)
        where TKey : notnull
    {
        var (key, value) = ReadMessage(default, read);
        map ??= [];
        return key is not null && map.TryAdd(key, value)
            ? map
            : throw new WireFormatException(WireFault.BadKey, "A map entry has no key, or one that came before");
    }

    private void ReadPacked<T>(List<T> list, Func<WireReader, T> read, WireType elementType)
    {
        var outerEnd = end;
        end = ReadBlockEnd();
        wireType = elementType;
        while (input.Position < end)
        {
            list.Add(read(this));
        }

        RequireEnd();
        end = outerEnd;
    }

    private bool RunGoesOn(int field)
    {
        var found = NextField();
        lookAhead = found && Field == field ? null : found;
        return lookAhead is null;
    }
}
