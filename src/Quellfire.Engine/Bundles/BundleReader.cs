/*
 * Turns the bytes of a bundle back into live objects. The constructor reads the tables of types,
 * offsets and entries in the order in which BundleWriter.Pack lays them down, and leaves the nodes
 * alone. ReadNode then builds one node through PartsOf and fills it, and whatever it refers to,
 * from a queue. These steps share the stream position, the depth and the queue, so calls must not
 * overlap; Bundle holds a lock around ReadNode.
 */
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Reads what <see cref="BundleWriter"/> wrote, one node at a time and only when it is asked for.</summary>
internal sealed class BundleReader : BinaryReader
{
    private const int MaxDepth = 200;

    private readonly Type[] types;
    private readonly int[] offsets;
    private readonly long length;
    private readonly long bodyStart;
    private readonly List<EngineObject>?[] nodes;
    /// <summary>
    /// Nodes whose parts exist but whose fields are still unread, with the stream position where
    /// those fields begin.
    /// </summary>
    private readonly Queue<(List<EngineObject> Parts, long FieldsAt)> unfilled = [];
    private int depth;

    public BundleReader(Stream file) : base(file)
    {
        file.Position = Bundle.HeaderSize;
        length = file.Length;
        types = ReadList(ReadTypeDescription);
        offsets = ReadList(Read7BitEncodedInt);
        Entries = ReadList(() => (ReadString(), ReadBoolean(), Read7BitEncodedInt()));
        bodyStart = BaseStream.Position;
        nodes = new List<EngineObject>?[offsets.Length];
    }

    public (string Name, bool IsScene, int Node)[] Entries { get; }

    public int NodeCount => nodes.Length;

    public EngineObject ReadNode(int index)
    {
        // A read that threw may have left the depth raised, so it starts from zero again.
        depth = 0;
        var node = PartsOf(index)[0];

        // Nodes are created empty and filled from a queue, because they may refer to each other in circles.
        while (unfilled.TryDequeue(out var next))
        {
            // A field may refer to a node that is not built yet; PartsOf then queues it, and the
            // loop goes on until none is left.
            BaseStream.Position = next.FieldsAt;
            foreach (var part in next.Parts.Where(part => part is not SceneObject))
            {
                TypeLayout.Of(part.GetType()).ReadFields(this, part);
            }
        }

        return node;
    }

    public T ReadRaw<T>() where T : unmanaged
    {
        T value = default;
        ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }

    /// <summary>A count that the rest of the file could actually hold.</summary>
    public int ReadCount(int itemSize = 1)
    {
        // With items of 4 bytes and 39 bytes left, a count of 10 needs 40 and is refused before
        // anything is allocated. The product is a long, so it cannot overflow.
        var count = Read7BitEncodedInt();
        return count >= 0 && (long)count * itemSize <= length - BaseStream.Position
            ? count
            : throw new InvalidDataException("A list is longer than the file.");
    }

    /// <summary>
    /// The order matters: the node index is read, PartsOf puts the position back, and only then is
    /// the part index read.
    /// </summary>
    public object ReadReference() => ReadBoolean() ? PartsOf(Read7BitEncodedInt())[Read7BitEncodedInt()] : ReadData(ReadLayout());

    public object ReadData(TypeLayout layout)
    {
        Descend();
        var data = layout.Create();
        layout.ReadFields(this, data);
        depth--;
        return data;
    }

    private List<EngineObject> PartsOf(int index)
    {
        if (nodes[index] is { } known)
        {
            return known;
        }

        // The caller may be in the middle of another node's fields, so its position is kept and
        // restored.
        var resumeAt = BaseStream.Position;
        BaseStream.Position = bodyStart + offsets[index];
        var parts = new List<EngineObject>();
        if (ReadBoolean())
        {
            ReadStructure(parts);
        }
        else
        {
            parts.Add((Asset)ReadLayout().Create());
        }

        unfilled.Enqueue((parts, BaseStream.Position));
        BaseStream.Position = resumeAt;
        return nodes[index] = parts;
    }

    private SceneObject ReadStructure(List<EngineObject> parts)
    {
        Descend();
        var target = new SceneObject(ReadString())
        {
            Tag = ReadString(),
            Layer = ReadByte(),
            Active = ReadBoolean(),
            LocalPosition = ReadRaw<Vector3>(),
            LocalRotation = ReadRaw<Quaternion>(),
            LocalScale = ReadRaw<Vector3>(),
        };
        // Parts must be numbered as the writer numbers them. A root with components A and B and a
        // child with component C gives root 0, A 1, B 2, child 3, C 4.
        parts.Add(target);
        parts.AddRange(ReadList(() => target.Add((Component)ReadLayout().Create())));
        ReadList(() => target.AddChild(ReadStructure(parts)));
        depth--;
        return target;
    }

    private void Descend()
    {
        if (++depth > MaxDepth)
        {
            throw new InvalidDataException("The nesting is too deep.");
        }
    }

    private TypeLayout ReadLayout() => TypeLayout.Of(types[Read7BitEncodedInt()]);

    private Type ReadTypeDescription()
    {
        var name = ReadString();
        var type = BundleTypes.Find(name) ?? throw new InvalidDataException($"{name} is not one of the game's types.");
        return ReadString() == TypeLayout.Of(type).Signature ? type : throw new InvalidDataException($"{name} has changed since packing.");
    }

    private T[] ReadList<T>(Func<T> read)
    {
        var items = new T[ReadCount()];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = read();
        }

        return items;
    }
}
