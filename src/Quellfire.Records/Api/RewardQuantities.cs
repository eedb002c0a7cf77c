namespace Quellfire.Records;

/// <summary>
/// How a reward list travels in a reply: each item's quantity in the list's order, for the receiver to lay over the same
/// configured list. No list gives no quantities.
/// </summary>
internal static class RewardQuantities
{
    public static List<int>? Of(List<RewardItem>? rewards) => rewards?.ConvertAll(item => item.Quantity);
}
