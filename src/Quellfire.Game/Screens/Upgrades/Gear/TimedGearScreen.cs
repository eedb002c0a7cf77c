namespace Quellfire.Game;

/// <summary>The armor and turret screens, whose next upgrade may have to wait, and whose wait a rewarded video can end.</summary>
public abstract class TimedGearScreen : GearScreen
{
    public override void OnComponentCreate()
    {
        base.OnComponentCreate();
        AddAdsListener();
    }

    public override void OnComponentDestroy()
    {
        RemoveAdsListener();
        base.OnComponentDestroy();
    }

    /// <summary>The card's buy, with cash or gold.</summary>
    protected abstract void OnPurchase(int id, bool byCash);

    /// <summary>The card's equip, also of what is equipped already.</summary>
    protected abstract void OnEquipment(int id);

    /// <summary>The card's skip of the wait, with gold or a video.</summary>
    protected abstract void OnUnlockUpgrade(int id, bool byCash, bool byAds);

    /// <summary>No reply leaves the overlay to close itself at the end of its time.</summary>
    protected void OnBought(ReturnCode? code, Action redraw)
    {
        if (!this.Exists() || code is not { } replied)
        {
            return;
        }

        Outputs.HideLoading.Publish();
        if (replied == ReturnCode.OK)
        {
            Outputs.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
            redraw();
        }
        else
        {
            ShowRefusal(replied);
        }
    }

    /// <summary>A refusal to equip shows nothing, and the overlay closes even without a reply.</summary>
    protected void OnEquipped(ReturnCode? code, Action redraw)
    {
        if (!this.Exists())
        {
            return;
        }

        Outputs.HideLoading.Publish();
        if (code == ReturnCode.OK)
        {
            redraw();
        }
    }

    public void AdsButtonClicked()
    {
        // A build without the analytics or the advert service has nothing to log to or to show; reaching for either would crash.
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
        if (AdmobManager.Instance is { } adverts && adverts.RewardVideoIsLoaded())
        {
            // Shown with its claim, so that only this screen is paid for it: see AddAdsListener.
            adverts.ShowRewardVideo(OnVideoRewarded);
        }
        else
        {
            OnVideoRequest();
            AdmobManager.Instance?.RequestRewardedVideo();
        }
    }

    /// <remarks>
    /// The reward is not taken from the advert service's reward event: every screen hears that event, so a video watched for the
    /// energy popup or a chest above would also end this item's wait, unasked. The reward comes with the video that this screen
    /// showed instead (AdsButtonClicked).
    /// </remarks>
    public void AddAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
        }
    }

    public void RemoveAdsListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
        }
    }

    /// <summary>Every read-out of what a video is worth stops, so that the caption can say that one is loading.</summary>
    public void OnVideoRequest() => InNextFrame(() =>
    {
        ConfigDataHelper.IsCaculateTime = false;
        upgradeText.Text = ButtonContent.Loading;
        loadingObj.Active = true;
    });

    /// <summary>The read-out of what a video is worth runs again once one stands ready, rather than saying that it is loading.</summary>
    public void OnVideoLoaded() => InNextFrame(() =>
    {
        loadingObj.Active = false;
        ConfigDataHelper.IsCaculateTime = true;
    });

    public void OnVideoFailedToLoad() => InNextFrame(() =>
    {
        ConfigDataHelper.IsCaculateTime = false;
        upgradeText.Text = ButtonContent.Reload;
        loadingObj.Active = false;
    });

    /// <summary>Ends the wait of the item whose video was asked for, unless the video was watched for the cash shop.</summary>
    public abstract void OnVideoRewarded();
}
