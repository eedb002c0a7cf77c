namespace Quellfire.Game;

/// <summary>The wait that keeps an owned item from its next upgrade, as it stands by the server's clock.</summary>
/// <param name="Ads">Rewarded videos under way; they hold the lock whatever the time.</param>
public readonly record struct TimedLock(UnlockInfo? Unlock, DateTime Started, int Ads)
{
    public DateTime End => Started.AddMinutes(ConfigDataHelper.GetTimeUpgrade(Unlock));

    public TimeSpan Remaining => End - RequestResponeHandler.UtcNow;

    public bool IsLocked => Unlock is not null && (Ads > 0 || Remaining > TimeSpan.Zero);

    /// <summary>The last minute is waited out without one.</summary>
    public bool HasCountDown => Unlock is not null && Remaining.TotalMinutes >= 1;

    // Without the feature configuration there is no rate of gold to videos: the gold skip is hidden and the video one stays,
    // rather than the card failing to draw.
    public int SkipGold =>
        Unlock is not null && ConfigDataHelper.GetFeatureConfig() is { } features ? Waits.SkipGold(features, Unlock, Remaining) : 0;
}
