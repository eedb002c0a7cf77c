namespace Quellfire.Game;

/// <summary>Joins the rewards that the configuration lists with the quantities that the server has rolled for them.</summary>
public static class GrantedRewards
{
    /// <summary>
    /// Writes the quantities, in order, into the configured rewards themselves and gives back that same list; null when a list is
    /// missing. The configured range is left alone, so a later reader sees the last quantities granted and the same range.
    /// </summary>
    public static List<RewardItem>? WithQuantities(this List<RewardItem>? rewards, List<int>? quantities)
    {
        if (rewards is null || quantities is null)
        {
            return null;
        }

        for (var i = 0; i < Math.Min(rewards.Count, quantities.Count); i++)
        {
            rewards[i].Quantity = quantities[i];
        }

        return rewards;
    }

    /// <summary>Whether a reply holds quantities for rewards that were never configured, which makes it a reply to another claim.</summary>
    public static bool Overflows(this List<int>? quantities, List<RewardItem>? rewards) => quantities?.Count > (rewards?.Count ?? 0);
}
