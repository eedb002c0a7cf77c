namespace Quellfire.Game;

/// <summary>The video that opens a locked map for one battle, and the caption of the button that offers it.</summary>
public sealed class TrialVideo(Component owner, Label caption, Action play)
{
    /// <summary>Every listener hears of a reward; while one of these is open, the reward is that screen's.</summary>
    private static readonly Type[] OtherLayers =
    [
        typeof(E_LQuest), typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield), typeof(E_LArsenalTurret),
        typeof(E_LArsenalSupporter), typeof(E_LShopCash), typeof(E_LSlotMachine), typeof(E_LPopupEnergy),
    ];

    private bool isListening;

    public required TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount { get; init; }
    public required TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer { get; init; }
    public required TED_ReturnMessage<string?, HttpResponse<object>> AdRewardNewMap { get; init; }
    public required TED_VoidMessage<string> ShowPopupOk { get; init; }
    public required Links Links { get; init; }

    /// <summary>When the account cannot be read, the server decides.</summary>
    public bool HasPlaysLeft => GetAccount.Call()?.Data?.AccountInfo is not { NewMapAdRemain: < 1 };

    public void AdsAddListener()
    {
        if (isListening || AdmobManager.Instance is not { } ads)
        {
            return;
        }

        isListening = true;
        var (requested, loaded) = (OnMainThread(() => caption.Text = ButtonContent.Loading), OnMainThread(ShowUI));
        var (failed, rewarded) = (OnMainThread(() => caption.Text = ButtonContent.Reload), OnMainThread(Claim));
        ads.OnVideoRequest += requested;
        ads.OnVideoLoaded += loaded;
        ads.OnVideoFailedToLoad += failed;
        ads.OnVideoRewarded += rewarded;
        Links.OnUndo(() =>
        {
            ads.OnVideoRequest -= requested;
            ads.OnVideoLoaded -= loaded;
            ads.OnVideoFailedToLoad -= failed;
            ads.OnVideoRewarded -= rewarded;
        });
    }

    public void Watch()
    {
        if (!HasPlaysLeft)
        {
            ShowPopupOk.Publish(PopupContent.OutOfReroll);
            return;
        }

        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
        AdsAddListener();
        if (AdmobManager.Instance is { } ads && ads.RewardVideoIsLoaded())
        {
            ads.ShowRewardVideo();
            return;
        }

        ShowPopupOk.Publish(PopupContent.NoAds);
        caption.Text = ButtonContent.Loading;
        AdmobManager.Instance?.RequestRewardedVideo();
    }

    private void ShowUI() => caption.Text = HasPlaysLeft ? ButtonContent.PlayOnce : ButtonContent.ComeBack;

    private void Claim()
    {
        if (OtherLayers.Any(layer => GetLayer.Call(layer) is not null))
        {
            return;
        }

        // The start closes the screen and with it the way to the server, so the claim goes first. The data store counts the play.
        new ScreenRequest(owner).Run(() => AdRewardNewMap.Call(ConfigDataHelper.GetAdUnitFreeCrate()), _ =>
        {
            ShowUI();
            play();
        });
    }

    private AdmobManager.VideoAction OnMainThread(Action action) => () => owner.OnMainThread(action);
}
