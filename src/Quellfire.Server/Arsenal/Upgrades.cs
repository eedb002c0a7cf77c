namespace Quellfire.Server;

/// <summary>
/// The next level of a weapon's part, an armor, a turret or a supporter; <c>Row</c> of <c>Rows</c> indexes the price tables.
/// </summary>
internal sealed record UpgradeStep(UpgradeInfo Terms, int Row, int Rows, int Gold, int Cash, float VideoFactor)
{
    private const int Certain = 100;

    /// <summary>Gold always succeeds; cash succeeds by chance, and is gone either way.</summary>
    public bool Attempt(Call call, bool inCash, float bonus)
    {
        Refusal.Unless(!(inCash && Terms.GoldOnly), ReturnCode.NotAllowed);
        Wallet.Buy(call, inCash, inCash ? Cash : Gold);
        return !inCash || call.Dice.NextDouble() * Certain < Prices.BaseChance(call.Config, Row, Rows) + bonus;
    }

    /// <returns>The bonus to the chance of a cash step after one more video.</returns>
    public float BonusAfterVideo(Call call, float bonus)
    {
        int chance = Prices.BaseChance(call.Config, Row, Rows);
        int highest = Prices.MaxChance(call.Config, Row, Rows) - chance;
        Refusal.Unless(bonus < highest, ReturnCode.UnsatisfyCondition);
        return Math.Min(bonus + ((Certain - chance - bonus) * VideoFactor), highest);
    }
}

/// <summary>The wait that follows a purchase or an upgrade; without terms there is none.</summary>
internal sealed record UpgradeLock(UnlockInfo? Terms, DateTime Started)
{
    /// <summary>The start of a wait that is over whatever its length.</summary>
    public static readonly DateTime LongAgo = DateTime.UnixEpoch;

    public bool Holds(Call call) => Remaining(call) > TimeSpan.Zero;

    /// <summary>Shortens the wait by a video, or ends it for gold: the given price, or else that of the videos it would take.</summary>
    /// <returns>The wait's new start, and what was paid.</returns>
    public (DateTime Started, int Paid) Skip(Call call, bool byVideo, (bool InCash, int Amount)? price = null)
    {
        Refusal.Unless(Terms is not null && Holds(call), ReturnCode.UnsatisfyCondition);
        var features = Refusal.IfMissing(call.Config.FeatureConfig, ReturnCode.TurnOff);
        if (byVideo)
        {
            return (Started - Waits.VideoCut(features, Remaining(call)), 0);
        }

        var (inCash, amount) = price ?? (false, Waits.SkipGold(features, Terms, Remaining(call)));
        Wallet.Spend(call, inCash, amount);
        return (LongAgo, amount);
    }

    private TimeSpan Remaining(Call call) => Waits.Remaining(call.Config, Terms, Started, call.Now);
}
