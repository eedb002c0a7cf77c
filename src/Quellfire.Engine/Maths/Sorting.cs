namespace Quellfire.Engine;

/// <summary>Sorting that tolerates comparers which contradict themselves.</summary>
public static class Sorting
{
    /// <summary>An insertion sort: equal items keep their order, and no comparer can make it throw. Meant for short lists.</summary>
    public static void SortStable<T>(this IList<T> items, Comparison<T> compare)
    {
        for (var next = 1; next < items.Count; next++)
        {
            var item = items[next];
            var slot = next;
            for (; slot > 0 && compare(items[slot - 1], item) > 0; slot--)
            {
                items[slot] = items[slot - 1];
            }

            items[slot] = item;
        }
    }
}
