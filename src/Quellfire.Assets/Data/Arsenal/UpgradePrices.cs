namespace Quellfire.Assets;

/// <summary>How an item's upgrade budget is spread over its steps, and how likely a step bought with cash is to succeed.</summary>
internal static class UpgradePrices
{
    /// <summary>Buying all of a weapon's upgrades at once costs this share of buying them one by one.</summary>
    public const float AllAtOnceScale = 0.8f;

    /// <summary>The share of the missing chance that one video makes up.</summary>
    public const float VideoGain = 0.5f;

    private static readonly float[] Shares = [0.08f, 0.13f, 0.19f, 0.26f, 0.34f];
    private static readonly int[] Chances = [100, 100, 100, 90, 80];

    public static GunPriceSystem System() => new()
    {
        Gold1Video = 2,
        Time1Video = 5,
        DownTimePercent = 0.5f,
        LevelUpradeTree = Tree(Shares, asBought: 0),
        CashUpradeTree = Tree(Shares, asBought: 0),
        CashUpradeBase = Tree(Chances, asBought: 100),
        CashUpradeMax = Tree(Array.ConvertAll(Chances, _ => 100), asBought: 100),
    };

    /// <summary>Accessories have a row for each step; everything else has one more in front, for the item as bought.</summary>
    private static Dictionary<int, List<T>> Tree<T>(T[] steps, T asBought) => new()
    {
        [steps.Length] = [.. steps],
        [steps.Length + 1] = [asBought, .. steps],
    };
}
