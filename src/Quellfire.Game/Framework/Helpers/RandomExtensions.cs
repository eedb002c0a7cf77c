namespace Quellfire.Game;

/// <summary>Shuffles and draws.</summary>
/// <remarks>
/// Every draw comes from the engine's one generator, which a test or a playtest seeds so that its run repeats. A generator made
/// here, seeded from the clock, would make two runs of the same seed drop, spawn and offer differently.
/// </remarks>
public static class RandomExtensions
{
    /// <summary>
    /// A new list in random order: each element gets a random key, and a stable sort by key keeps the input order of equal keys. A
    /// list or an array is shuffled in place instead, unless passed as a plain sequence.
    /// </summary>
    public static List<T> Shuffle<T>(this IEnumerable<T> list) =>
        [.. list.Select(element => (Key: Rng.Range(0, int.MaxValue), element)).OrderBy(keyed => keyed.Key).Select(keyed => keyed.element)];

    /// <summary>Shuffles in place; a missing array is left alone.</summary>
    public static void Shuffle<T>(this T[]? array)
    {
        if (array is not null)
        {
            Shuffle((IList<T>)array);
        }
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Rng.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    /// <summary>The highest index whose entry is at most the value, or -1.</summary>
    public static int Random(this float[] listCheck, float value) => Array.FindLastIndex(listCheck, entry => entry <= value);

    /// <summary>An index drawn by weight. The weights should sum to 1; what they fall short by goes to index 0.</summary>
    public static int Random(this float[] listCheck)
    {
        double drawn = Rng.Value;
        double sum = 0;
        return Math.Max(0, Array.FindIndex(listCheck, weight => drawn < (sum += weight)));
    }

    /// <summary>From the minimum up to, but without, the maximum; the minimum when both are equal.</summary>
    public static int Random(int minReward, int maxReward)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxReward, minReward);
        return Rng.Range(minReward, maxReward);
    }
}
