namespace Quellfire.Game;

/// <summary>Makes new dictionaries from old ones.</summary>
public static class DictionaryExtensions
{
    public static Dictionary<TKey, TValue> Shuffle<TKey, TValue>(this Dictionary<TKey, TValue> source) where TKey : notnull =>
        RandomExtensions.Shuffle(source.AsEnumerable()).ToDictionary();

    /// <summary>The keys of both, the source's first, with the values of shared keys added up.</summary>
    /// <remarks>
    /// A loop, for every hit merges the kills by level, and the query it replaces made the first hit of a battle wait for twenty
    /// methods to be compiled.
    /// </remarks>
    public static Dictionary<int, int> Merge(this Dictionary<int, int> source, Dictionary<int, int> add)
    {
        var sum = new Dictionary<int, int>(source);
        foreach (var pair in add)
        {
            sum[pair.Key] = sum.TryGetValue(pair.Key, out var earlier) ? earlier + pair.Value : pair.Value;
        }

        return sum;
    }
}

/// <summary>Replaces the first element of a list that a predicate selects.</summary>
public static class ListExtensions
{
    public static void Replace<T>(this List<T> list, Predicate<T> oldItemSelector, T newItem)
    {
        if (list.FindIndex(oldItemSelector) is var index and >= 0)
        {
            list[index] = newItem;
        }
    }

    public static void ReplaceOrAdd<T>(this List<T> list, Predicate<T> oldItemSelector, T newItem)
    {
        if (list.FindIndex(oldItemSelector) is var index and >= 0)
        {
            list[index] = newItem;
        }
        else
        {
            list.Add(newItem);
        }
    }
}
