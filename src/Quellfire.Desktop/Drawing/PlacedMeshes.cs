namespace Quellfire.Desktop;

/// <summary>
/// The meshes of a frame, kept in blocks small enough for the ordinary heap. One array passes into the heap of large objects once a
/// battle holds some five hundred meshes, and every new such array spends the budget of that heap, whose running out makes the next
/// collection of the memory a full one.
/// </summary>
internal sealed class PlacedMeshes
{
    // A block of 512 is some 57 KB, under the 85 KB from which the runtime puts an array on the large heap.
    private const int BlockShift = 9;
    private const int BlockSize = 1 << BlockShift;

    private readonly List<PlacedMesh[]> blocks = [];

    public int Length { get; private set; }

    public ref readonly PlacedMesh this[int index] => ref blocks[index >> BlockShift][index & (BlockSize - 1)];

    public void Add(in PlacedMesh placed)
    {
        if (Length >> BlockShift == blocks.Count)
        {
            blocks.Add(new PlacedMesh[BlockSize]);
        }

        blocks[Length >> BlockShift][Length & (BlockSize - 1)] = placed;
        Length++;
    }

    /// <summary>Makes room for so many meshes ahead of need.</summary>
    public void Reserve(int length)
    {
        while (blocks.Count << BlockShift < length)
        {
            blocks.Add(new PlacedMesh[BlockSize]);
        }
    }

    /// <summary>Keeps the blocks, but lets go of the renderers and meshes they name.</summary>
    public void Clear()
    {
        for (var block = 0; block < blocks.Count && block << BlockShift < Length; block++)
        {
            Array.Clear(blocks[block], 0, Math.Min(BlockSize, Length - (block << BlockShift)));
        }

        Length = 0;
    }

    public Enumerator GetEnumerator() => new(this);

    public ref struct Enumerator(PlacedMeshes meshes)
    {
        private int index = -1;

        public readonly ref readonly PlacedMesh Current => ref meshes[index];

        public bool MoveNext() => ++index < meshes.Length;
    }
}
