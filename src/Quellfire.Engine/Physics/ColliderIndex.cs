using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>
/// Finds the enabled colliders near a query. Those that have never moved settle into a tree; the others stay in a flat list of
/// boxes, since refitting a tree for every limb of every soldier would cost more than the few queries of a frame save.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>What the index knows of one collider.</summary>
    public record struct Entry(bool IsListed, bool IsSettled, int Slot, bool IsStale, bool IsPlaced, bool HasMoved);

    private const int NewcomersForNewTree = 64;

    private readonly List<Collider> loose = [];
    private readonly List<Bounds> looseBoxes = [];
    private readonly List<Collider> stale = [];
    private readonly List<Collider> settling = [];
    private readonly List<Bounds> settlingBoxes = [];
    private readonly BoxTree tree = new([]);
    private Collider?[] settled = [];
    private int settledCount;
    private int newcomers;

    public void Add(Collider collider)
    {
        collider.Entry.IsListed = true;
        collider.Object.PoseInvalidated += collider.MarkMoved;
        AddLoose(collider);
        MarkMoved(collider);
        newcomers++;
    }

    public void Remove(Collider collider)
    {
        if (!collider.Entry.IsListed)
        {
            return;
        }

        collider.Entry.IsListed = false;
        collider.Object.PoseInvalidated -= collider.MarkMoved;
        TakeOut(collider);
    }

    public void MarkMoved(Collider collider)
    {
        if (!collider.Entry.IsStale)
        {
            stale.Add(collider);
        }

        collider.Entry.IsStale = true;
    }

    public void Search<T>(ref T search, int layerMask, bool triggers) where T : IShapeSearch, allows ref struct
    {
        Refresh();
        var among = new FilteredSearch<T> { Inner = search, Settled = settled, LayerMask = layerMask, Triggers = triggers };
        tree.Search(ref among);
        var boxes = CollectionsMarshal.AsSpan(looseBoxes);
        for (int i = 0; i < boxes.Length; i++)
        {
            if (among.Touches(boxes[i]))
            {
                among.Visit(loose[i]);
            }
        }

        search = among.Inner;
    }

    /// <summary>
    /// Places the colliders that have come and builds what their queries need, so that a new scene's first shot, which may come
    /// long after it was loaded, does not pay for all of its scenery.
    /// </summary>
    public void Prepare()
    {
        Refresh();
        for (var slot = 0; slot < settledCount; slot++)
        {
            settled[slot]?.Prepare();
        }

        foreach (var collider in loose)
        {
            collider.Prepare();
        }
    }

    private void Refresh()
    {
        foreach (var collider in stale)
        {
            ref var entry = ref collider.Entry;
            entry.IsStale = false;
            if (!entry.IsListed)
            {
                continue;
            }

            if (entry.IsSettled)
            {
                TakeOut(collider);
                AddLoose(collider);
            }

            (entry.HasMoved, entry.IsPlaced) = (entry.IsPlaced, true);
            looseBoxes[entry.Slot] = collider.Place();
        }

        stale.Clear();
        if (newcomers >= NewcomersForNewTree)
        {
            Settle();
        }
    }

    /// <summary>
    /// Moves the colliders that have stayed put into a new tree. It happens whenever enough have come, such as a wave of soldiers
    /// with a collider on each limb, so the lists and the tree keep their room from one time to the next.
    /// </summary>
    private void Settle()
    {
        newcomers = 0;
        var resting = 0;
        foreach (var collider in loose)
        {
            resting += IsResting(collider) ? 1 : 0;
        }

        if (resting < Math.Max(NewcomersForNewTree, settledCount / 16))
        {
            return;
        }

        settling.Clear();
        for (var slot = 0; slot < settledCount; slot++)
        {
            if (settled[slot] is { } collider)
            {
                settling.Add(collider);
            }
        }

        foreach (var collider in loose)
        {
            if (IsResting(collider))
            {
                settling.Add(collider);
            }
        }

        foreach (var collider in settling)
        {
            TakeOut(collider);
        }

        if (settled.Length < settling.Count)
        {
            settled = new Collider?[settling.Count * 2];
        }

        Array.Clear(settled);
        settlingBoxes.Clear();
        for (var slot = 0; slot < settling.Count; slot++)
        {
            (settling[slot].Entry.IsSettled, settling[slot].Entry.Slot, settled[slot]) = (true, slot, settling[slot]);
            settlingBoxes.Add(settling[slot].Bounds);
        }

        settledCount = settling.Count;
        tree.Rebuild(CollectionsMarshal.AsSpan(settlingBoxes), slack: 2);
        settling.Clear();

        static bool IsResting(Collider collider) => !collider.Entry.HasMoved;
    }

    private void AddLoose(Collider collider)
    {
        (collider.Entry.IsSettled, collider.Entry.Slot) = (false, loose.Count);
        loose.Add(collider);
        looseBoxes.Add(default);
    }

    private void TakeOut(Collider collider)
    {
        int slot = collider.Entry.Slot, last = loose.Count - 1;
        if (collider.Entry.IsSettled)
        {
            settled[slot] = null;
            return;
        }

        (loose[slot], looseBoxes[slot]) = (loose[last], looseBoxes[last]);
        loose[slot].Entry.Slot = slot;
        loose.RemoveAt(last);
        looseBoxes.RemoveAt(last);
    }

    private ref struct FilteredSearch<T> : IBoxSearch where T : IShapeSearch, allows ref struct
    {
        public T Inner;
        public Collider?[] Settled;
        public int LayerMask;
        public bool Triggers;

        public bool Touches(in Bounds box) => Inner.Touches(box);

        public void Visit(int item) => Visit(Settled[item]);

        public void Visit(Collider? collider)
        {
            if (collider is not null && (LayerMask & 1 << collider.Object.Layer) != 0 && (Triggers || !collider.IsTrigger))
            {
                collider.Search(ref Inner);
            }
        }
    }
}
