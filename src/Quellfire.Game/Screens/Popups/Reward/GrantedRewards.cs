namespace Quellfire.Game;

/// <summary>Joins the rewards that the configuration lists with the quantities that the server has rolled for them.</summary>
public static class GrantedRewards
{
    /// <summary>Copies of the rewards with the quantities in order; null when a list is missing or a quantity has no reward.</summary>
    /// <remarks>Copies, because the configured rewards hold the quantity range that the next claim is drawn from.</remarks>
    public static List<RewardItem>? WithQuantities(this List<RewardItem>? rewards, List<int>? quantities) =>
        rewards is null || quantities is null
            ? null
            : [.. rewards.Select((item, i) => new RewardItem(item) { Quantity = i < quantities.Count ? quantities[i] : item.Quantity })];

    /// <summary>Whether a reply holds quantities for rewards that were never configured, which makes it a reply to another claim.</summary>
    public static bool Overflows(this List<int>? quantities, List<RewardItem>? rewards) => quantities?.Count > (rewards?.Count ?? 0);
}
