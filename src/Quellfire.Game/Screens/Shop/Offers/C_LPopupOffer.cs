namespace Quellfire.Game;

/// <summary>Greets the player with one offer of gold and then one of a weapon, or with the offer to do without adverts.</summary>
public sealed partial class C_LPopupOffer : MVF_UIComponent
{
    private const int RemoveAdsProduct = 10;
    private const int DefaultGoldPicture = 7;

    public readonly SocketI_LPopupOffer SocketI = new();
    public readonly SocketO_LPopupOffer SocketO = new();

    public required Button noByAdBtn, byAdBtn;

    /// <summary>The price of doing without adverts; our popup has none, since nothing here writes it.</summary>
    public Label? priceTxt;
    public required Image rawImage;
    public required Label titleTxt, timeTxt;
    public required Label rewardTxt, oldRewardTxt;
    public required Button noBtn, byBtn;
    public required Toggle goldOfferDontShowAgain;
    public required Label weaponNameTxt, countDownTxt;
    public required Label oldPriceTxt, currentPriceTxt, discoutTxt;
    public required Button notByBtn, byWeaponBtn;
    public required Toggle weaponOfferDontShowAgain;
    public required SceneObject weaponRoot;
    public required SceneObject groupRender;
    public required Camera cameraRender;
    public required TextureView iconRender;
    public RenderTexture? renderTexture;
    public required AssetBundleLoading assetBundleLoading;
    public required SceneObject contentGoldObj, contentWeaponObj, contentAdObj;
    public required SceneObject wallPiercingObj, maxDamageObj;
    public required Label wallPiercingTxt, maxDamageTxt;

    private GetAccountResponseData? PlayerData;
    private List<EventData> GoldEvents = [], WeaponEvents = [];

    /// <summary>The list being walked: the gold offers, then the weapon offers.</summary>
    private List<EventData> TempEvents = [];
    private int showIndex;
    private bool getWeaponList;
    private bool cashShopCreate;
    private bool showWeaponContent, showGoldContent;

    /// <summary>The weapon whose model is on its way, and where it goes.</summary>
    private int itemIdCache;
    private SceneObject? parentCache;

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketLink()
    {
        SocketO.LayerCreate.Register(OnCashShopCreate);
        SocketO.LayerDestroy.Register(OnCashShopDestroy);
    }

    public override void SocketUnlink()
    {
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
    }

    public override void OnComponentCreate()
    {
        if (ValidateLayer())
        {
            FxHandle();
            Init();
        }

        noByAdBtn.AddListener(NoByAdBtnClicked);
        byAdBtn.AddListener(byAdBtnClicked);
    }

    public override void OnComponentDestroy()
    {
        ReleaseRenderTexture();
        SocketI.Dispose();
        SocketO.Dispose();
        noByAdBtn.Clicked.RemoveListener(NoByAdBtnClicked);
        byAdBtn.Clicked.RemoveListener(byAdBtnClicked);
    }

    /// <summary>An offer must not interrupt a player who has left the main menu meanwhile.</summary>
    private bool ValidateLayer()
    {
        if (SocketI.GetPreLayer.Call() is { } below and not E_LMainMenu)
        {
            SocketO.HideThis.Publish();
            return false;
        }

        return true;
    }

    /// <summary>Draws the popup's effects and inner canvases just above the popup itself.</summary>
    private void FxHandle()
    {
        var canvas = Object.FindInParents<Canvas>()!;
        foreach (var effect in Object.FindAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            effect.SortingOrder = canvas.SortingOrder + 1;
        }

        foreach (var inner in Object.FindAllInChildren<Canvas>(includeInactive: true))
        {
            if (inner != canvas)
            {
                inner.SortingOrder = canvas.SortingOrder + 1;
            }
        }
    }

    private void Init()
    {
        if (SocketI.GetProfile.Call()?.Data is { ShowAd: false } && Config.PlayerData is { AdEndGameShowed: true, HavePurchase: not true })
        {
            contentGoldObj.Active = contentWeaponObj.Active = false;
            contentAdObj.Active = true;
            return;
        }

        PlayerData = SocketI.GetAccount.Call()?.Data;
        GoldEvents = SocketI.GetGoldEvents.Call() ?? [];
        TempEvents = GoldEvents;
        WeaponEvents = SocketI.GetWeaponEvents.Call() ?? [];
        if (TempEvents.Count == 0)
        {
            getWeaponList = true;
            TempEvents = WeaponEvents;
        }

        TempEvents.Shuffle();
        if (TempEvents.Count > 0)
        {
            HandleSelectionPageChangedEvent();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Asks for the news on the way out, unless the player has turned them off for today.</summary>
    private void Close()
    {
        if (ConfigDataHelper.GetFeatureConfig()?.E_LPopupNewFeed == true
            && Config.TryGetInt(PlayerPrefKey.ShowNewFeed, 0) != GameTime.UtcNow.Day)
        {
            SocketO.ShowPopupNewFeed.Publish();
        }

        SocketO.HideThis.Publish();
    }

    /// <summary>Goes on to the next offer, or closes.</summary>
    public void CancelButtonClicked()
    {
        if (cashShopCreate)
        {
            return;
        }

        if (showIndex < TempEvents.Count)
        {
            HandleSelectionPageChangedEvent();
        }
        else if (getWeaponList)
        {
            Close();
        }
        else
        {
            showIndex = 0;
            getWeaponList = true;
            TempEvents = WeaponEvents;
            TempEvents.Shuffle();
            CancelButtonClicked();
        }
    }

    /// <summary>Shows the offer that is next in the list being walked.</summary>
    public void HandleSelectionPageChangedEvent()
    {
        if (getWeaponList)
        {
            contentGoldObj.Active = false;
            contentWeaponObj.Active = false;
            contentWeaponObj.Active = true;
            UpdateWeaponContent(TempEvents[showIndex]);
        }
        else
        {
            contentWeaponObj.Active = false;
            contentGoldObj.Active = false;
            contentGoldObj.Active = true;
            UpdateGoldContent(TempEvents[showIndex]);
        }
    }

    // An offer whose parameters stop short of the item names item 0, which is no weapon, product or picture: read as it stands it
    // would throw, and leave the popup stuck on a half-filled offer.
    private static int ItemOf(EventData offer) => offer.Parameters?.ElementAtOrDefault(1) ?? 0;

    private static bool IsExpired(DateTime timeStart, float lifeTimeHour) =>
        Offers.IsExpired(timeStart, lifeTimeHour, RequestResponeHandler.UtcNow);

    private static bool IsDontShowAgain(EventData offer) => Config.GetBool(C_LMainMenu.DontShowAgainKey(offer), false);

    private static void SetDontShowAgain(EventData offer, Toggle forGood)
    {
        if (forGood.IsOn)
        {
            Config.SetBool(C_LMainMenu.DontShowAgainKey(offer), true);
        }

        forGood.IsOn = false;
    }

    /// <summary>Counts down to the offer's end, and goes on to the next offer once it has passed.</summary>
    private void CountDown(EventData offer, Label timeLeft)
    {
        StopAllRoutines();

        // An offer without a life time never runs out: a count-down to its start would pass it over the moment it is shown.
        timeLeft.Object.Parent?.Active = offer.LifeTimeHour != 0;
        if (offer.LifeTimeHour != 0)
        {
            StartRoutine(ConfigDataHelper.CountDown(offer.TimeStart.AddHours(offer.LifeTimeHour), timeLeft, CancelButtonClicked));
        }
    }

    private void UpdateGoldContent(EventData? offer)
    {
        if (offer is null)
        {
            return;
        }

        showIndex++;
        if (IsExpired(offer.TimeStart, offer.LifeTimeHour) || IsDontShowAgain(offer) || showGoldContent)
        {
            CancelButtonClicked();
            return;
        }

        showGoldContent = true;
        titleTxt.Text = TitleOf(offer);
        var (assets, item) = (AssetsManager.Instance!, ItemOf(offer));
        rawImage.Sprite = offer.EventType switch
        {
            >= EventType.ByMoney and <= EventType.HavePurchase => assets.GetSpriteGoldById(item >= 1 ? item : DefaultGoldPicture),
            EventType.NotByWeapons => assets.GetImageWeaponById(item),
            _ => null,
        };
        CountDown(offer, timeTxt);
        noBtn.RemoveAllListeners();
        noBtn.AddListener(() =>
        {
            CancelButtonClicked();
            SetDontShowAgain(offer, goldOfferDontShowAgain);
        });
        byBtn.Object.FindInChildren<Label>().SetText(ButtonContent.BuyNow);

        if (offer.EventType != EventType.ByMoneyX)
        {
            rewardTxt.Text = ConfigDataHelper.GetNameItemOfferByRewardItem(offer.ItemEffects![0]);
            oldRewardTxt.Text = UITextContent.BonusNow;
            oldRewardTxt.Object.FindInChildren<Image>(includeInactive: true)?.Enabled = false;
        }

        byBtn.RemoveAllListeners();
        byBtn.AddListener(() =>
        {
            switch (offer.EventType)
            {
                case EventType.ByMoney or EventType.NotPurchase or EventType.HavePurchase:
                    SocketO.ShowCashShop.Publish(ShopTab.Tabs.Gold, 0);
                    break;
                case EventType.ByMoneyX:
                    SocketO.BuyProduct.Publish(ItemOf(offer));
                    break;
                case EventType.NotByWeapons:
                    SocketO.ShowArsenal.Publish(ItemOf(offer));
                    break;
            }

            CancelButtonClicked();
        });
    }

    /// <summary>
    /// An offer's title is a term where the configuration names one, and shown as it stands where not: the configuration's titles
    /// are terms, and shown as they stand they would put the term's key in place of the title.
    /// </summary>
    private static string TitleOf(EventData offer) => Localization.Get(offer.Title) ?? offer.Title ?? "";

    private void byAdBtnClicked()
    {
        SocketO.BuyProduct.Publish(RemoveAdsProduct);
        UpdateRemoveAdCall();
    }

    private void NoByAdBtnClicked() => UpdateRemoveAdCall();

    /// <summary>Tells the server that the offer was seen; its answer is of no use here.</summary>
    // Closing unlinks the request, so the popup closes once a worker has made it rather than at once: closed first, the request
    // would never reach the server and the offer would come back at the next start.
    private void UpdateRemoveAdCall() =>
        Future.Run(SocketI.UpdateRemoveAd.Call, _ => SocketO.HideThis.Publish(), _ => SocketO.HideThis.Publish());

    private void OnCashShopCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LShopCash)
        {
            cashShopCreate = true;
            contentGoldObj.Active = false;
        }
    }

    private void OnCashShopDestroy(E_MVF_UI_Layer layer)
    {
        if (layer is E_LShopCash)
        {
            cashShopCreate = false;
            contentGoldObj.Active = true;
            CancelButtonClicked();
        }
    }
}
