namespace Quellfire.Records;

/// <summary>How long an upgrade stays locked, and what videos and gold do to the wait.</summary>
public static class Waits
{
    public static int Minutes(GameConfig? config, UnlockInfo? unlock)
    {
        if (unlock is null || config?.GunPriceSystem is not { } prices)
        {
            return 0;
        }

        return (int)Math.Ceiling(prices.Time1Video / Math.Pow(1f - prices.DownTimePercent, unlock.VideoNumber - 1));
    }

    /// <summary>The time until the lock opens; negative once it has.</summary>
    public static TimeSpan Remaining(GameConfig? config, UnlockInfo? unlock, DateTime started, DateTime now) =>
        TimeSpan.FromMinutes(Minutes(config, unlock)) - (now - started);

    /// <summary>The time one rewarded video takes off.</summary>
    public static TimeSpan VideoCut(FeatureConfig features, TimeSpan remaining) =>
        TimeSpan.FromSeconds(Math.Max(remaining.TotalSeconds * features.ReduceTimePercent, features.TimeR));

    public static int VideosToSkip(FeatureConfig features, UnlockInfo unlock, TimeSpan remaining)
    {
        if (remaining <= TimeSpan.Zero)
        {
            return unlock.VideoMin;
        }

        var share = (float)(features.TimeR / remaining.TotalSeconds);
        return Math.Max(unlock.VideoMin, (int)Math.Log(share, 1f - features.ReduceTimePercent) + 1);
    }

    public static int SkipGold(FeatureConfig features, UnlockInfo unlock, TimeSpan remaining) =>
        (int)(features.VideoExchageGold * VideosToSkip(features, unlock, remaining));
}
