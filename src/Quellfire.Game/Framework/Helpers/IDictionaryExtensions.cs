/*
 * Finds a key by scanning the pairs in enumeration order, so the first of several equal values
 * wins.
 */
namespace Morvane.Utils;

/// <summary>Searches a dictionary by value.</summary>
public static class IDictionaryExtensions
{
    public static TKey FindKeyByValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TValue value)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        foreach (var pair in dictionary)
        {
            // The static Equals accepts null on either side.
            if (Equals(value, pair.Value))
            {
                return pair.Key;
            }
        }

        throw new KeyNotFoundException("the value is not found in the dictionary");
    }
}
