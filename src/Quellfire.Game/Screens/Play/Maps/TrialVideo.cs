namespace Quellfire.Game;

/// <summary>The video that opens a locked map for one battle, and the caption of the button that offers it.</summary>
public sealed class TrialVideo(Component owner, Label caption, Action play)
{
    public required TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount { get; init; }
    public required TED_ReturnMessage<string?, HttpResponse<object>> AdRewardNewMap { get; init; }
    public required TED_VoidMessage<string> ShowPopupOk { get; init; }

    /// <summary>When the account cannot be read, the server decides.</summary>
    public bool HasPlaysLeft => GetAccount.Call()?.Data?.AccountInfo is not { NewMapAdRemain: < 1 };

    public void ShowUI(VideoState state) => caption.Text = state switch
    {
        VideoState.Loading => ButtonContent.Loading,
        VideoState.Failed => ButtonContent.Reload,
        _ => HasPlaysLeft ? ButtonContent.PlayOnce : ButtonContent.ComeBack,
    };

    /// <param name="beforeVideo">Runs once a play is left, before the video is asked for.</param>
    public void Watch(Action? beforeVideo = null)
    {
        if (HasPlaysLeft)
        {
            beforeVideo?.Invoke();
            owner.WatchVideo(Claim, ShowPopupOk);
        }
        else
        {
            ShowPopupOk.Publish(PopupContent.OutOfReroll);
        }
    }

    /// <summary>Books the trial play, then starts it.</summary>
    // Waited for, because the start closes the screen and unlinks its request before a worker would send it, and the play would
    // never be booked. Not counted here as well: the data store counts the booked play itself, and two plays would go for one.
    public void Claim() =>
        Future.Run(() => AdRewardNewMap.Call(ConfigDataHelper.GetAdUnitFreeCrate()), OnAdRewardNewMapSuccess, OnAdRewardNewMapError);

    /// <summary>The start does not depend on the answer.</summary>
    private void OnAdRewardNewMapSuccess(HttpResponse<object>? reply) => PlayOnce();

    private void OnAdRewardNewMapError(Exception error) => PlayOnce();

    private void PlayOnce()
    {
        if (owner.Exists())
        {
            ShowUI(VideoState.Ready);
            play();
        }
    }
}
