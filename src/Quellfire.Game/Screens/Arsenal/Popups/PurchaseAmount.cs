namespace Quellfire.Game;

/// <summary>The limits on how much of something is bought at once.</summary>
public static class PurchaseAmount
{
    private const int Most = 999_999;

    /// <summary>
    /// Also keeps every price of the offer within what a price can hold: beyond that, the price of the amount overflowed and the
    /// press threw.
    /// </summary>
    public static int Clamp(int amount, int least, BuyInfo? offer)
    {
        var dearest = offer is null ? 1 : new[] { 1, offer.GoldPrice, offer.CashPrice, offer.OldGoldPrice, offer.OldCashPrice }.Max();
        return Math.Max(least, Math.Min(amount, Math.Min(Most, int.MaxValue / dearest)));
    }
}
