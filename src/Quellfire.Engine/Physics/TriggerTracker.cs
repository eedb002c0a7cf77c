/*
 * Compares the trigger and visitor pairs that overlap in this fixed step with those of the
 * previous one, and tells the components on both objects about each difference. Update swaps the
 * two pair lists, has FindOverlaps refill one, then reports exits before enters. Add and Remove
 * edit just the collider lists, so their effect shows at the next Update.
 */
namespace Quellfire.Engine;

/// <summary>Tells both parties when a visitor enters or leaves a trigger; every enter is followed by exactly one exit.</summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> triggers = [];
    private readonly List<Collider> visitors = [];
    private List<(Collider Trigger, Collider Visitor)> inside = [];
    private List<(Collider Trigger, Collider Visitor)> before = [];

    public void Add(Collider collider)
    {
        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }

        if (collider.SetsOffTriggers || collider is CapsuleController || collider.Object.Find<PathAgent>() is not null)
        {
            visitors.Add(collider);
        }
    }

    /// <summary>
    /// Leaves the pairs in inside alone, so the next Update no longer finds them overlapping and
    /// still sends their exits.
    /// </summary>
    public void Remove(Collider collider)
    {
        triggers.Remove(collider);
        visitors.Remove(collider);
    }

    public void Update()
    {
        (before, inside) = (inside, before);
        FindOverlaps();
        foreach (var (trigger, visitor) in before)
        {
            if (!inside.Contains((trigger, visitor)))
            {
                Tell(trigger, visitor, entered: false);
                Tell(visitor, trigger, entered: false);
            }
        }

        foreach (var (trigger, visitor) in inside)
        {
            if (!before.Contains((trigger, visitor)))
            {
                Tell(trigger, visitor, entered: true);
                Tell(visitor, trigger, entered: true);
            }
        }
    }

    private static void Tell(Collider party, Collider other, bool entered)
    {
        // A handler may add or remove components, hence the copy and the check that each one still
        // exists.
        foreach (var component in party.Object.ComponentSpan.ToArray())
        {
            if (component.Exists())
            {
                component.NotifyTrigger(other, entered);
            }
        }
    }

    private void FindOverlaps()
    {
        inside.Clear();
        if (triggers.Count == 0)
        {
            return;
        }

        foreach (var trigger in triggers)
        {
            // Search may read faces as last placed, as in MeshCollider, so a moved trigger must be
            // placed first.
            trigger.Place();
        }

        Collider found = null!;
        foreach (var visitor in visitors)
        {
            var capsule = visitor.AsCapsule();
            foreach (var trigger in triggers)
            {
                // One slot is enough: after the first overlap Count is 1 and Touches turns down
                // further boxes.
                var search = new OverlapSearch(capsule, new Span<Collider>(ref found));
                trigger.Search(ref search);
                if (search.Count > 0 && trigger.Object != visitor.Object)
                {
                    inside.Add((trigger, visitor));
                }
            }
        }
    }
}
