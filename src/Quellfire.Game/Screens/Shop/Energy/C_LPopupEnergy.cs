namespace Quellfire.Game;

/// <summary>The layer of the energy popup, which also holds a shop for its subscriptions.</summary>
public sealed class E_LPopupEnergy : E_MVF_UI_Layer
{
    public C_LPopupEnergy C_LPopupEnergy => Object.Get<C_LPopupEnergy>();

    public C_CashShop C_CashShop => Object.Get<C_CashShop>();

    public override void SocketLink()
    {
        base.SocketLink();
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
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_LPopupEnergy SocketI = new();
    public readonly SocketO_LPopupEnergy SocketO = new();

    public required Button closeButton, watchAdButton, buyEnergyButton;
    public Button? hideButton;
    public required Label countDownTxt, goldPriceTxt, energyGoldTxt, energyAdTxt, actionTxt, energyHave;
    public required SceneObject loadingObj;

    private GetEnergyResponseData? GetEnergyResponseData;

    private static int? Cap => ConfigDataHelper.GetEnergyConfig()?.Max + Config.PlayerData.MoreEnery;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading, SocketO.ShowPopupConfirm);

    public override void SocketLink() => SocketO.OnEnergyChanged.Register(OnEnergyChanged);

    public override void OnComponentCreate()
    {
        closeButton.AddListener(HideThisClicked);
        hideButton?.AddListener(HideThisClicked);
        watchAdButton.AddListener(WatchAdButtonClicked);
        buyEnergyButton.AddListener(BuyEnergyButtonClicked);
        this.FollowVideos(Links, OnVideoChanged);
        Init();

        // The answer comes as a change of energy.
        new ScreenRequest(this).Run(() => SocketI.GetEnergy.Call(false), _ => { });
        SocketO.EnableTab.Publish(ShopTab.Tabs.Sub);
        ConfigDataHelper.OnCountDownChange += OnCountDownChange;
        Links.OnUndo(() => ConfigDataHelper.OnCountDownChange -= OnCountDownChange);
    }

    private void Init()
    {
        if (ConfigDataHelper.GetEnergyConfig() is { } rules)
        {
            (goldPriceTxt.Text, energyGoldTxt.Text, energyAdTxt.Text) = ($"{rules.Gold}", $"{rules.Energy}", $"{rules.AdEnergy}");
        }
    }

    private void HideThisClicked() => SocketO.HideThis.Publish();

    private void OnCountDownChange(string content) => countDownTxt.Text = content;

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
        if (Cap is { } cap)
        {
            record.Amount = Math.Min(record.Amount, cap);
            energyHave.Text = $"{record.Amount}/{cap}";
        }
    }

    private void ShowAd(GetEnergyResponseData record) => watchAdButton.SetActive(record.AdRemain > 0);

    private void OnVideoChanged(VideoState state)
    {
        loadingObj.Active = state == VideoState.Loading;
        actionTxt.Text = state switch
        {
            VideoState.Loading => ButtonContent.Loading,
            VideoState.Ready => ButtonContent.Continue,
            _ => ButtonContent.PleaseTryAgain,
        };
    }

    private void WatchAdButtonClicked()
    {
        if (GetEnergyResponseData is not { } energy)
        {
            return;
        }

        if (energy.Amount >= Cap)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.FullEnergy);
        }
        else if (energy.AdRemain < 1)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.OutOfReroll);
        }
        else
        {
            this.WatchVideo(GeAdRewardFreeEnergy, SocketO.ShowPopupOk);
        }
    }

    private void GeAdRewardFreeEnergy() =>
        new ScreenRequest(this).Send(() => SocketI.AdRewardFreeEnergy.Call(ConfigDataHelper.GetAdUnitFreeCrate()), onFailure: SayIfFull);

    private void BuyEnergyButtonClicked() =>
        Request.Send(() => SocketI.BuyEnergy.Call(new()), _ => SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess), SayIfFull);

    private void SayIfFull(ReturnCode? refusal)
    {
        if (refusal == ReturnCode.FullEnergy)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.FullEnergy);
        }
    }
}
