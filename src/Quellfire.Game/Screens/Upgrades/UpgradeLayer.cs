namespace Quellfire.Game;

/// <summary>What the upgrade screens and their popup share: a rewarded video that helps with the upgrade, and its result.</summary>
public abstract class UpgradeLayer : MVF_UIComponent
{
    public const string Success = "ss";
    public const string Fail = "fl";

    /// <summary>What one video is worth, or how its loading goes.</summary>
    public required Label upgradeText;
    public required SceneObject loadingObj;
    public required Animator myAnimator;
    public required SceneObject effectUpgrade;

    private bool isVideoAsked;

    protected virtual string VideoEventName => QuellfireAnalytics.EventName.AdClick;

    public void AdsButtonClicked()
    {
        QuellfireAnalytics.Instance?.LogEvent(VideoEventName);
        if (AdmobManager.Instance is { } ads && ads.RewardVideoIsLoaded())
        {
            isVideoAsked = true;
            ads.ShowRewardVideo();
        }
        else
        {
            AdsFirstUnlockUpgrade();
        }
    }

    /// <summary>Has a video ready by the time that the player asks for one.</summary>
    protected void AdsFirstUnlockUpgrade()
    {
        if (AdmobManager.Instance is { } ads && !ads.RewardVideoIsLoaded())
        {
            OnVideoRequest();
            ads.RequestRewardedVideo();
        }
    }

    protected void AddAdsListener()
    {
        if (AdmobManager.Instance is not { } ads)
        {
            return;
        }

        ads.OnVideoRequest += OnVideoRequest;
        ads.OnVideoLoaded += OnVideoLoaded;
        ads.OnVideoFailedToLoad += OnVideoFailedToLoad;
        ads.OnVideoRewarded += OnVideoRewarded;
        Links.OnUndo(() =>
        {
            ads.OnVideoRequest -= OnVideoRequest;
            ads.OnVideoLoaded -= OnVideoLoaded;
            ads.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            ads.OnVideoRewarded -= OnVideoRewarded;
        });
    }

    protected void PlayResult(bool isSuccess)
    {
        // Switched off first, so that a result that follows hard on another starts afresh.
        effectUpgrade.Active = false;
        effectUpgrade.Active = true;
        myAnimator.SetBool(Success, isSuccess);
        myAnimator.SetBool(Fail, !isSuccess);
    }

    /// <param name="status">Null once a video is ready, and the button can tell its worth again.</param>
    protected abstract void ShowVideoStatus(string? status);

    protected abstract void ClaimVideo();

    private void OnVideoRequest() => OnVideoStatus(ButtonContent.Loading, isLoading: true);

    private void OnVideoLoaded() => OnVideoStatus(null, isLoading: false);

    private void OnVideoFailedToLoad()
    {
        isVideoAsked = false;
        OnVideoStatus(ButtonContent.Reload, isLoading: false);
    }

    private void OnVideoStatus(string? status, bool isLoading)
    {
        loadingObj.Active = isLoading;
        ShowVideoStatus(status);
    }

    /// <summary>Every subscriber hears of every video; only the one who showed it may claim it, and only once.</summary>
    private void OnVideoRewarded()
    {
        if (isVideoAsked)
        {
            isVideoAsked = false;
            ClaimVideo();
        }
    }
}
