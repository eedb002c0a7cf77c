namespace Quellfire.Game;

// The rewarded video that ends or shortens the wait of the part shown.
public sealed partial class C_LArsenalAccessory
{
    public void AdsButtonClicked() => this.WatchVideo(ClaimVideo, clickEvent: QuellfireAnalytics.EventName.AdClick);

    /// <summary>Has a video ready by the time that the player asks for one.</summary>
    private static void AdsFirstUnlockUpgrade()
    {
        if (AdmobManager.Instance is { } ads && !ads.RewardVideoIsLoaded())
        {
            ads.RequestRewardedVideo();
        }
    }

    private void AddAdsListener() => this.FollowVideos(Links, state =>
    {
        loadingObj.Active = state == VideoState.Loading;
        ShowVideoStatus(state.Status());
    });

    /// <param name="status">Null once a video is ready, and the button can tell its worth again.</param>
    /// <remarks>
    /// A video that has loaded lets the read-out of what one video is worth run again: left alone, the caption would go on
    /// saying that a video is loading while one stands ready. One that failed to load says so and stops the spinner, which
    /// would otherwise go on turning for a video that is not coming.
    /// </remarks>
    private void ShowVideoStatus(string? status)
    {
        ConfigDataHelper.IsCaculateTime = status is null;
        upgradeText.Text = status ?? "";
    }

    /// <summary>
    /// A watched video ends or shortens the shown wait. Nothing else claims one: a video unlock sent when some popup closes would be
    /// credited for a video that was never watched.
    /// </summary>
    private void ClaimVideo()
    {
        var part = arsenalWeaponInfo.CheckWeaponLocked() ? AccessoryType.Undefined : accessoryType;
        if (weaponInSD is { } weapon && CheckItemUnlockUpgrade(part, weaponInfo))
        {
            HandleUnlockUpgradeWeapon(weapon.Id, (int)part, true, 0, true);
        }
    }
}
