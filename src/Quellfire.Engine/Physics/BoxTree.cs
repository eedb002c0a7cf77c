namespace Quellfire.Engine;

/// <summary>A search through boxes: it says which boxes matter and is shown the items inside them.</summary>
internal interface IBoxSearch
{
    bool Touches(in Bounds box);

    void Visit(int item);
}

/// <summary>A bounding-box hierarchy over items that do not move: map colliders, mesh triangles, patches of walkable ground.</summary>
internal sealed class BoxTree
{
    // Nodes are stored depth first, so a search needs no stack: it steps into a node or jumps past its subtree.
    private readonly record struct Node(Bounds Box, int Item, int Skip);

    private const int Branch = -1;

    private Node[] nodes = [];
    private int nodeCount;
    private int[] scratchItems = [];
    private float[] scratchKeys = [];

    public BoxTree(ReadOnlySpan<Bounds> boxes) => Rebuild(boxes);

    /// <summary>Builds the tree anew over other boxes, in the arrays of the last build where they are large enough.</summary>
    /// <param name="slack">Arrays that must grow are made this many times larger than needed, for a tree that is rebuilt often.</param>
    public void Rebuild(ReadOnlySpan<Bounds> boxes, int slack = 1)
    {
        nodeCount = Math.Max(0, boxes.Length * 2 - 1);
        if (nodes.Length < nodeCount)
        {
            nodes = new Node[nodeCount * slack];
        }

        if (scratchItems.Length < boxes.Length)
        {
            (scratchItems, scratchKeys) = (new int[boxes.Length * slack], new float[boxes.Length * slack]);
        }

        for (var i = 0; i < boxes.Length; i++)
        {
            scratchItems[i] = i;
        }

        if (boxes.Length > 0)
        {
            Build(boxes, scratchItems.AsSpan(0, boxes.Length), scratchKeys.AsSpan(0, boxes.Length), 0);
        }

        if (slack == 1)
        {
            // A tree built once does not keep its working space.
            (scratchItems, scratchKeys) = ([], []);
        }
    }

    public void Search<T>(ref T search) where T : IBoxSearch, allows ref struct
    {
        for (int index = 0; index < nodeCount;)
        {
            ref readonly var node = ref nodes[index];
            if (!search.Touches(node.Box))
            {
                index = node.Skip;
                continue;
            }

            if (node.Item != Branch)
            {
                search.Visit(node.Item);
            }

            index++;
        }
    }

    private void Build(ReadOnlySpan<Bounds> boxes, Span<int> items, Span<float> keys, int index)
    {
        if (items.Length == 1)
        {
            nodes[index] = new Node(boxes[items[0]], items[0], index + 1);
            return;
        }

        int axis = WidestAxis(boxes, items);
        for (int i = 0; i < items.Length; i++)
        {
            keys[i] = boxes[items[i]].Center[axis];
        }

        keys.Sort(items);

        int half = items.Length / 2;
        int right = index + half * 2;
        Build(boxes, items[..half], keys[..half], index + 1);
        Build(boxes, items[half..], keys[half..], right);
        nodes[index] = new Node(nodes[index + 1].Box.Including(nodes[right].Box), Branch, index + items.Length * 2 - 1);
    }

    private static int WidestAxis(ReadOnlySpan<Bounds> boxes, Span<int> items)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (int item in items)
        {
            min = Vector3.Min(min, boxes[item].Center);
            max = Vector3.Max(max, boxes[item].Center);
        }

        return Geometry.LargestAxis(max - min);
    }
}
