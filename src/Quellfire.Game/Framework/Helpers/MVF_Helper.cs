using Newtonsoft.Json;

namespace Quellfire.Game;

/// <summary>The framework's toolbox. This file: terms, copies and conversions.</summary>
public static partial class MVF_Helper
{
    // Otherwise a list that a constructor fills would get the copied elements on top of its own.
    private static readonly JsonSerializerSettings Copying = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>The term's text in the chosen language; empty when there is none.</summary>
    public static string GetTerm([Term] this string? content) => content is null ? "" : Catalog.Plain(content);

    public static string ToSafeString(this object? obj) => obj?.ToString() ?? "";

    public static bool JSONEquals(this object? obj, object? another) => ReferenceEquals(obj, another)
        || (obj?.GetType() == another?.GetType() && JsonConvert.SerializeObject(obj) == JsonConvert.SerializeObject(another));

    /// <summary>A deep copy, by way of JSON.</summary>
    public static T Clone<T>(T source) => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(source), Copying)!;

    public static List<T> Clone<T>(IList<T> listToClone) where T : ICloneable => [.. listToClone.Select(item => (T)item.Clone())];

    /// <summary>With the same key comparison and room, and each value copied.</summary>
    public static Dictionary<TKey, TValue> CloneDictionaryCloningValues<TKey, TValue>(Dictionary<TKey, TValue> original)
        where TKey : notnull where TValue : ICloneable
    {
        var copy = new Dictionary<TKey, TValue>(original.Capacity, original.Comparer);
        foreach (var (key, value) in original)
        {
            copy.Add(key, (TValue)value.Clone());
        }

        return copy;
    }

    /// <summary>The member whose name or number is the object's text.</summary>
    /// <exception cref="ArgumentException">No member has that name or number.</exception>
    public static T Convert<T>(object o) where T : struct, Enum => Enum.Parse<T>(o.ToSafeString()) is var member && Enum.IsDefined(member)
        ? member
        : throw new ArgumentException($"{typeof(T).Name} has no member {o}.", nameof(o));

    public static bool InBounds(int index, int length) => index >= 0 && index < length;

    /// <summary>Copies of the rewards with their quantities divided by the scale.</summary>
    public static List<RewardItem> GetRewardScale(List<RewardItem>? Rewards, float scale) =>
        Rewards?.ConvertAll(reward => new RewardItem(reward, scale)) ?? [];
}
