/*
 * Packs entries into the bytes that BundleReader reads. Pack uses two writers: the body takes the
 * nodes and, while writing them, collects the types and any further nodes they refer to; the file
 * then takes the header, the tables and a copy of the body. PlaceOf gives an object its node and
 * part number, and WriteType gives a type its index, both on first use. The tables can therefore
 * be written only once the body is complete.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Quellfire.Engine;

/// <summary>A named template, asset or scene to put into a bundle.</summary>
public readonly record struct BundleEntry(string Name, EngineObject Content, bool IsScene = false);

/// <summary>
/// Writes a bundle: a checksum, the types, the entries, and one node for each asset or object tree that the entries reach.
/// The same entries always give the same bytes.
/// </summary>
public sealed class BundleWriter : BinaryWriter
{
    private readonly OrderedDictionary<Type, int> types = [];
    private readonly List<EngineObject> nodes = [];
    /// <summary>
    /// Compared by reference, so two objects that count as equal still get places of their own.
    /// </summary>
    private readonly Dictionary<object, (int Node, int Part)> places = new(ReferenceEqualityComparer.Instance);

    private BundleWriter() : base(new MemoryStream())
    {
    }

    public static byte[] Pack(IReadOnlyCollection<BundleEntry> entries)
    {
        using var body = new BundleWriter();
        // ToList runs the query at once, because the loop below needs the entries' nodes to be in
        // the list already.
        var entryNodes = entries.Select(entry => entry.Content is SceneObject { Parent: null } or Asset
            ? body.PlaceOf(entry.Content).Node
            : throw new NotSupportedException($"\"{entry.Name}\" must be an asset or the root of a template.")).ToList();
        var offsets = new List<int>();
        // Writing a node can add more nodes, so the count is checked again each round. Offsets are
        // measured from the start of the body: after a first node of 50 bytes, the second has
        // offset 50.
        while (offsets.Count < body.nodes.Count)
        {
            offsets.Add((int)body.BaseStream.Position);
            body.WriteNode(body.nodes[offsets.Count - 1]);
        }

        using var file = new BundleWriter();
        file.Write(Bundle.Magic);
        // Room for the checksum, which covers only what follows the header and so can be filled in
        // last.
        file.Write(new byte[SHA256.HashSizeInBytes]);
        file.WriteList(body.types.Keys, type =>
        {
            file.Write(type.FullName!);
            file.Write(TypeLayout.Of(type).Signature);
        });
        file.WriteList(offsets, file.Write7BitEncodedInt);
        file.WriteList([.. entries.Zip(entryNodes)], pair =>
        {
            file.Write(pair.First.Name);
            file.Write(pair.First.IsScene);
            file.Write7BitEncodedInt(pair.Second);
        });
        ((MemoryStream)body.BaseStream).WriteTo(file.BaseStream);

        var bytes = ((MemoryStream)file.BaseStream).ToArray();
        SHA256.HashData(bytes.AsSpan(Bundle.HeaderSize), bytes.AsSpan(Bundle.Magic.Length));
        return bytes;
    }

    internal void WriteRaw<T>(T value) where T : unmanaged => Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    internal void WriteReference(object value)
    {
        Write(value is EngineObject);
        if (value is EngineObject target)
        {
            var (node, part) = PlaceOf(target);
            Write7BitEncodedInt(node);
            Write7BitEncodedInt(part);
        }
        else
        {
            // A field's declared type may be a base class or an interface, so the actual type goes
            // ahead of the values. Plain data is written in place: if two fields hold the same
            // instance, reading gives them one each.
            WriteType(value.GetType());
            TypeLayout.Of(value.GetType()).WriteFields(this, value);
        }
    }

    private void WriteList<T>(ICollection<T> items, Action<T> write)
    {
        Write7BitEncodedInt(items.Count);
        foreach (var item in items)
        {
            write(item);
        }
    }

    /// <summary>A node's parts in file order: each object, followed by its components and then its children.</summary>
    private static IEnumerable<EngineObject> PartsOf(EngineObject node) => node is SceneObject root
        ? root.Descendants(includeInactive: true).SelectMany(target => target.Components.Prepend<EngineObject>(target))
        : [node];

    private (int Node, int Part) PlaceOf(EngineObject target)
    {
        if (!places.ContainsKey(target))
        {
            var node = target switch
            {
                { IsDestroyed: true } => throw new NotSupportedException($"{target} has been destroyed."),
                Component { Object: null } => throw new NotSupportedException($"{target} was never added to an object."),
                Component component => component.Object.Root,
                SceneObject child => child.Root,
                _ => target,
            };
            // The whole tree gets its places at once, even if only one component of it was
            // referred to. The node is added afterwards, so nodes.Count is already its index: part
            // 4 of the third node is (2, 4).
            foreach (var (index, part) in PartsOf(node).Index())
            {
                places[part] = (nodes.Count, index);
            }

            nodes.Add(node);
        }

        return places[target];
    }

    private void WriteNode(EngineObject node)
    {
        Write(node is SceneObject);
        if (node is SceneObject root)
        {
            WriteStructure(root);
        }
        else
        {
            WriteType(node.GetType());
        }

        // The fields follow the complete structure, since the reader creates a node's parts before
        // it fills any of them.
        foreach (var part in PartsOf(node).Where(part => part is not SceneObject))
        {
            TypeLayout.Of(part.GetType()).WriteFields(this, part);
        }
    }

    private void WriteStructure(SceneObject target)
    {
        // BundleReader.ReadStructure reads these in the same order, so a change here needs the
        // same change there.
        Write(target.Name);
        Write(target.Tag);
        Write((byte)target.Layer);
        Write(target.Active);
        WriteRaw(target.LocalPosition);
        WriteRaw(target.LocalRotation);
        WriteRaw(target.LocalScale);
        WriteList([.. target.Components], component => WriteType(component.GetType()));
        WriteList([.. target.Children], WriteStructure);
    }

    private void WriteType(Type type)
    {
        if (!types.ContainsKey(type))
        {
            if (!BundleTypes.IsPackable(type))
            {
                throw new NotSupportedException($"{type} cannot be packed: it is no component, asset or [Authored] class.");
            }

            types.Add(type, types.Count);
        }

        Write7BitEncodedInt(types[type]);
    }
}
