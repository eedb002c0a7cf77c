namespace Quellfire.Game;

/// <summary>How the supply of rewarded videos stands.</summary>
public enum VideoState
{
    Loading,
    Ready,
    Failed,
}

/// <summary>A screen's way to a rewarded video: the reward goes to the screen that asked for it, once.</summary>
public static class RewardedVideo
{
    /// <summary>Logs the click and shows a video. When none is at hand it asks for one, says so if it has a popup, and is false.</summary>
    /// <param name="claim">Runs on the main thread once the video has been watched, unless the screen has closed.</param>
    /// <param name="clickEvent">The analytics event for the click; null for a screen that logs the click itself.</param>
    /// <param name="logsOnlyShown">Whether the click counts only when a video is shown.</param>
    /// <param name="sayNoVideo">For a screen that opens its popup itself rather than through a message.</param>
    /// <param name="beforeRequest">Runs when there is no video, once the player has been told and before one is asked for.</param>
    public static bool WatchVideo(
        this Component screen,
        Action claim,
        TED_VoidMessage<string>? showPopupOk = null,
        string? clickEvent = QuellfireAnalytics.EventName.AdClick,
        bool logsOnlyShown = false,
        Action<string>? sayNoVideo = null,
        Action? beforeRequest = null)
    {
        var isReady = AdmobManager.Instance?.RewardVideoIsLoaded() == true;
        if (clickEvent is not null && (isReady || !logsOnlyShown))
        {
            QuellfireAnalytics.Instance?.LogEvent(clickEvent);
        }

        if (isReady && AdmobManager.Instance is { } adverts)
        {
            adverts.ShowRewardVideo(() => screen.OnMainThread(claim));
            return true;
        }

        showPopupOk?.Publish(PopupContent.NoAds);
        sayNoVideo?.Invoke(PopupContent.NoAds);
        beforeRequest?.Invoke();
        AdmobManager.Instance?.RequestRewardedVideo();
        return false;
    }

    /// <summary>What a video's button says while there is no video to show; null once there is one.</summary>
    public static string? Status(this VideoState state) => state switch
    {
        VideoState.Loading => ButtonContent.Loading,
        VideoState.Failed => ButtonContent.Reload,
        _ => null,
    };

    /// <summary>Reports each change of the supply on the main thread, until the links are undone.</summary>
    public static void FollowVideos(this Component screen, Links links, Action<VideoState> show)
    {
        if (AdmobManager.Instance is not { } adverts)
        {
            return;
        }

        var (requested, loaded, failed) = (Report(VideoState.Loading), Report(VideoState.Ready), Report(VideoState.Failed));
        adverts.OnVideoRequest += requested;
        adverts.OnVideoLoaded += loaded;
        adverts.OnVideoFailedToLoad += failed;
        links.OnUndo(() =>
        {
            adverts.OnVideoRequest -= requested;
            adverts.OnVideoLoaded -= loaded;
            adverts.OnVideoFailedToLoad -= failed;
        });

        AdmobManager.VideoAction Report(VideoState state) => () => screen.OnMainThread(() => show(state));
    }
}
