namespace Quellfire.Game;

/// <summary>What the upgrade screens and their popup share: a rewarded video that helps with the upgrade, and its result.</summary>
public abstract class UpgradeLayer : MVF_UIComponent
{
    /// <summary>The names of the result animator's two bools.</summary>
    public const string SuccessName = "ss", FailName = "fl";

    /// <summary>What one video is worth, or how its loading goes.</summary>
    public required Label upgradeText;
    public required SceneObject loadingObj;
    public required Animator myAnimator;
    public required SceneObject effectUpgrade;

    protected readonly int Success = Animator.Hash(SuccessName);
    protected readonly int Fail = Animator.Hash(FailName);

    protected virtual string VideoEventName => QuellfireAnalytics.EventName.AdClick;

    public void AdsButtonClicked() => this.WatchVideo(ClaimVideo, clickEvent: VideoEventName);

    /// <summary>Has a video ready by the time that the player asks for one.</summary>
    protected static void AdsFirstUnlockUpgrade()
    {
        if (AdmobManager.Instance is { } ads && !ads.RewardVideoIsLoaded())
        {
            ads.RequestRewardedVideo();
        }
    }

    /// <summary>Whether the video's state is shown: a popup that has nothing left to sell shows none.</summary>
    protected virtual bool FollowsVideos => true;

    protected void AddAdsListener() => this.FollowVideos(Links, state =>
    {
        if (FollowsVideos)
        {
            loadingObj.Active = state == VideoState.Loading;
            ShowVideoStatus(state.Status());
        }
    });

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
}
