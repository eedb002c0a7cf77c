/*
 * Runs the energy popup: it shows the player's energy against a cap and offers refills for gold or
 * for a watched video. On creation it wires its buttons, listens to the adverts and to the
 * count-down, and asks for the current energy. Server calls go through Future.Run with a call, a
 * success handler and an error handler, but the displayed amount does not come from those
 * handlers. It arrives through OnEnergyChanged, which stores the record that the video button
 * later checks and then redraws on the main thread.
 */
namespace Quellfire.Game;

/// <summary>The layer of the energy popup, which also holds a shop for its subscriptions.</summary>
public sealed class E_LPopupEnergy : E_MVF_UI_Layer
{
    public C_LPopupEnergy C_LPopupEnergy = null!;
    public C_CashShop C_CashShop = null!;

    public override void SocketLink()
    {
        (C_LPopupEnergy, C_CashShop) = (Object.Get<C_LPopupEnergy>(), Object.Get<C_CashShop>());
        // Lets the popup choose the tab of the shop on the same object without holding a reference
        // to it: what it publishes on its own EnableTab is passed on to the shop's.
        Links.Forward(C_LPopupEnergy.SocketO.EnableTab, to: C_CashShop.SocketO.EnableTab);
    }
}

/// <summary>What the energy popup asks for.</summary>
public sealed class SocketI_LPopupEnergy : SocketTable
{
    public readonly TED_ReturnMessage<bool, HttpResponse<GetEnergyResponseData>> GetEnergy = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<AdRewardFreeEnergyResponseData>> AdRewardFreeEnergy = new();
    public readonly TED_ReturnMessage<BuyEnergyRequestData, HttpResponse<BuyEnergyResponseData>> BuyEnergy = new();
}

/// <summary>What the energy popup publishes and answers.</summary>
public sealed class SocketO_LPopupEnergy : SocketO_Layer
{
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
    public readonly TED_CallMessage<GetEnergyResponseData> OnEnergyChanged = new();
    public readonly TED_VoidMessage<ShopTab.Tabs> EnableTab = new();
}

/// <summary>Shows the player's energy, and refills it for gold or a video.</summary>
public sealed class C_LPopupEnergy : MVF_UIComponent
{
    public readonly SocketI_LPopupEnergy SocketI = new();
    public readonly SocketO_LPopupEnergy SocketO = new();

    public required Button closeButton, hideButton;
    public required Button watchAdButton, buyEnergyButton;
    public required Label countDownTxt, goldPriceTxt, energyGoldTxt, energyAdTxt, actionTxt;
    public required SceneObject loadingObj;

    /// <summary>A row of energy pictures that the layout draws; the popup leaves them as they are.</summary>
    public Image[] energys = [];

    public required Label energyHave;

    public AdRewardFreeEnergyResponseData? AdRewardFreeEnergyResponseData;
    /// <summary>
    /// The last energy record received. It is null until the first OnEnergyChanged, and until then
    /// the video button does nothing.
    /// </summary>
    public GetEnergyResponseData? GetEnergyResponseData;

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void OnComponentCreate()
    {
        closeButton.AddListener(HideThisClicked);
        hideButton.AddListener(HideThisClicked);
        watchAdButton.AddListener(WatchAdButtonClicked);
        buyEnergyButton.AddListener(BuyEnergyButtonClicked);
        AdsAddListener();
        Init();
        GeEnergy();
        // Reaches the shop through the forward set up in the layer's SocketLink, so the shop
        // inside this popup is told to show its subscriptions.
        SocketO.EnableTab.Publish(ShopTab.Tabs.Sub);
        // The event is static and keeps a reference to this popup, so OnComponentDestroy has to
        // remove the handler or a destroyed popup would still be called.
        ConfigDataHelper.OnCountDownChange += OnCountDownChange;
    }

    /// <summary>
    /// Mirrors OnComponentCreate: a listener added there needs its removal here.
    /// </summary>
    public override void OnComponentDestroy()
    {
        closeButton.Clicked.RemoveListener(HideThisClicked);
        hideButton.Clicked.RemoveListener(HideThisClicked);
        watchAdButton.Clicked.RemoveListener(WatchAdButtonClicked);
        buyEnergyButton.Clicked.RemoveListener(BuyEnergyButtonClicked);
        AdsRemoveListener();
        ConfigDataHelper.OnCountDownChange -= OnCountDownChange;
    }

    public override void SocketLink() => SocketO.OnEnergyChanged.Register(OnEnergyChanged);

    public override void SocketUnlink() => SocketO.OnEnergyChanged.UnRegister();

    /// <summary>
    /// The configured maximum plus the player's own extra: 10 and 5 give 15. Without a
    /// configuration the sum is null rather than just the extra, and callers take that as an
    /// unknown cap: the video button skips its checks and ShowEnergy leaves its label alone.
    /// </summary>
    private static int? Cap => ConfigDataHelper.GetEnergyConfig()?.Max + Config.PlayerData.MoreEnery;

    private void Init()
    {
        // Without a configuration the three labels keep the text they already have.
        if (ConfigDataHelper.GetEnergyConfig() is { } config)
        {
            (goldPriceTxt.Text, energyGoldTxt.Text, energyAdTxt.Text) = ($"{config.Gold}", $"{config.Energy}", $"{config.AdEnergy}");
        }
    }

    /// <summary>The answer comes back as the data store's change of energy, which redraws the popup.</summary>
    private void GeEnergy() => Future.Run(GetEnergyCall, OnGetEnergySuccess, OnGetEnergyError);

    private HttpResponse<GetEnergyResponseData>? GetEnergyCall() => SocketI.GetEnergy.Call(false);

    private void OnGetEnergySuccess(HttpResponse<GetEnergyResponseData>? response) { }

    private void OnGetEnergyError(Exception exception) { }

    private void HideThisClicked() => SocketO.HideThis.Publish();

    private void WatchAdButtonClicked()
    {
        if (GetEnergyResponseData is not { } energy)
        {
            return;
        }

        if (Cap is { } cap)
        {
            // Exactly at the cap counts as full: with a cap of 15, an amount of 15 is turned away
            // here and 14 goes on.
            if (energy.Amount >= cap)
            {
                SocketO.ShowPopupOk.Publish(PopupContent.FullEnergy);
                return;
            }

            if (energy.AdRemain < 1)
            {
                SocketO.ShowPopupOk.Publish(PopupContent.OutOfReroll);
                return;
            }
        }

        // Logged once the checks have passed, whether or not a video is ready to play.
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);
        if (AdmobManager.Instance!.RewardVideoIsLoaded())
        {
            // Showing the video grants nothing yet; the refill is requested only when
            // OnVideoRewarded is raised.
            AdmobManager.Instance!.ShowRewardVideo();
            return;
        }

        SocketO.ShowPopupOk.Publish(PopupContent.NoAds);
        // Called directly so that the loading state shows before the request is made. It only sets
        // a text and a flag, so a second run from the advert event changes nothing.
        OnVideoRequest();
        AdmobManager.Instance!.RequestRewardedVideo();
    }

    private void BuyEnergyButtonClicked() => BuyEnergy();

    /// <summary>Neither the gold nor the cap is checked here: the server refuses what it must.</summary>
    private void BuyEnergy()
    {
        // Both outcomes, OnBuyEnergySuccess and OnBuyEnergyError, publish the matching
        // HideLoading.
        SocketO.ShowLoading.Publish();
        Future.Run(BuyEnergyCall, OnBuyEnergySuccess, OnBuyEnergyError);
    }

    private HttpResponse<BuyEnergyResponseData>? BuyEnergyCall() => SocketI.BuyEnergy.Call(new BuyEnergyRequestData());

    private void OnBuyEnergySuccess(HttpResponse<BuyEnergyResponseData>? response)
    {
        // Comes before the null check, so that an empty response also takes the loading display
        // down.
        SocketO.HideLoading.Publish();
        if (response is null)
        {
            return;
        }

        // Each case only picks a message, and a code not listed shows none. The new amount is not
        // read from this response; the label changes only through OnEnergyChanged.
        switch (response.ReturnCode)
        {
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
            case ReturnCode.OK:
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                break;
            case ReturnCode.FullEnergy:
                SocketO.ShowPopupOk.Publish(PopupContent.FullEnergy);
                break;
        }
    }

    private void OnBuyEnergyError(Exception exception) => SocketO.HideLoading.Publish();

    private void AdsAddListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
            adverts.OnVideoRewarded += OnVideoRewarded;
        }
    }

    private void AdsRemoveListener()
    {
        // Delegates match by target and method, so these named methods remove exactly what
        // AdsAddListener added, and removing one that was never added does nothing.
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            adverts.OnVideoRewarded -= OnVideoRewarded;
        }
    }

    /// <summary>
    /// The advert handlers pass their work to the main thread, so they do not depend on which
    /// thread raises the event.
    /// </summary>
    private void OnVideoRequest() => this.OnMainThread(() =>
    {
        actionTxt.Text = ButtonContent.Loading;
        loadingObj.Active = true;
    });

    private void OnVideoLoaded() => this.OnMainThread(() =>
    {
        actionTxt.Text = ButtonContent.Continue;
        loadingObj.Active = false;
    });

    private void OnVideoFailedToLoad() => this.OnMainThread(() =>
    {
        actionTxt.Text = ButtonContent.PleaseTryAgain;
        loadingObj.Active = false;
    });

    /// <summary>
    /// The popup adds no energy itself; it asks the server for the reward.
    /// </summary>
    private void OnVideoRewarded() => this.OnMainThread(GeAdRewardFreeEnergy);

    private void GeAdRewardFreeEnergy() =>
        Future.Run(GetAdRewardFreeEnergyCall, OnGeAdRewardFreeEnergySuccess, OnGetAdRewardFreeEnergyError);

    private HttpResponse<AdRewardFreeEnergyResponseData>? GetAdRewardFreeEnergyCall() =>
        SocketI.AdRewardFreeEnergy.Call(ConfigDataHelper.GetAdUnitFreeCrate());

    /// <summary>A refill that went through comes back as the data store's change of energy.</summary>
    private void OnGeAdRewardFreeEnergySuccess(HttpResponse<AdRewardFreeEnergyResponseData>? response)
    {
        if (response?.ReturnCode == ReturnCode.FullEnergy)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.FullEnergy);
        }
    }

    private void OnGetAdRewardFreeEnergyError(Exception exception) { }

    private void OnEnergyChanged(GetEnergyResponseData response)
    {
        GetEnergyResponseData = response;
        this.OnMainThread(() =>
        {
            ShowEnergy(response);
            ShowAd(response);
        });
    }

    private void ShowEnergy(GetEnergyResponseData record)
    {
        if (Cap is not { } cap)
        {
            return;
        }

        // Caps the record itself and not just the text: an amount of 12 with a cap of 10 becomes
        // 10 and reads "10/10".
        if (record.Amount > cap)
        {
            record.Amount = cap;
        }

        energyHave.Text = $"{record.Amount}/{cap}";
    }

    /// <summary>
    /// Hides the button once no videos remain. WatchAdButtonClicked checks the count again, which
    /// covers a click that lands before this redraw.
    /// </summary>
    private void ShowAd(GetEnergyResponseData record) => watchAdButton.SetActive(record.AdRemain > 0);

    private void OnCountDownChange(string content) => countDownTxt.Text = content;
}
