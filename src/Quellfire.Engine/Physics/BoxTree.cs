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

    private readonly Node[] nodes;

    public BoxTree(Bounds[] boxes)
    {
        nodes = new Node[Math.Max(0, boxes.Length * 2 - 1)];
        if (boxes.Length > 0)
        {
            Build(boxes, Enumerable.Range(0, boxes.Length).ToArray(), new float[boxes.Length], 0);
        }
    }

    public void Search<T>(ref T search) where T : IBoxSearch, allows ref struct
    {
        for (int index = 0; index < nodes.Length;)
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

    private void Build(Bounds[] boxes, Span<int> items, Span<float> keys, int index)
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

    private static int WidestAxis(Bounds[] boxes, Span<int> items)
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
