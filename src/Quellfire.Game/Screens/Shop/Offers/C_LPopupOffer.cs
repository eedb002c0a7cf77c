namespace Quellfire.Game;

/// <summary>Greets the player with one offer of gold and then one of a weapon, or with the offer to do without adverts.</summary>
public sealed partial class C_LPopupOffer : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    private const int RemoveAdsProduct = 10;
    private const int DefaultGoldPicture = 7;

    public readonly SocketI_LPopupOffer SocketI = new();
    public readonly SocketO_LPopupOffer SocketO = new();

    public required SceneObject contentGoldObj, contentWeaponObj, contentAdObj;
    public required Button noByAdBtn, byAdBtn;
    public required Image rawImage;
    public required Label titleTxt, timeTxt, rewardTxt, oldRewardTxt;
    public required Button noBtn, byBtn;
    public required Toggle goldOfferDontShowAgain;

    private GetAccountResponseData? PlayerData;
    private List<EventData> GoldEvents = [], WeaponEvents = [];

    /// <summary>The list being walked: the gold offers, then the weapon offers.</summary>
    private List<EventData> TempEvents = [];
    private int showIndex;
    private bool cashShopCreate;
    private bool showGoldContent, showWeaponContent, getWeaponList;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading, SocketO.ShowPopupConfirm);

    public override void SocketLink()
    {
        SocketO.LayerCreate.Register(OnCashShopCreate);
        SocketO.LayerDestroy.Register(OnCashShopDestroy);
    }

    public override void OnComponentCreate()
    {
        if (ValidateLayer())
        {
            Init();
        }

        noByAdBtn.AddListener(NoByAdBtnClicked);
        byAdBtn.AddListener(byAdBtnClicked);
    }

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
        noByAdBtn.Clicked.RemoveListener(NoByAdBtnClicked);
        byAdBtn.Clicked.RemoveListener(byAdBtnClicked);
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
            (showIndex, getWeaponList, TempEvents) = (0, true, WeaponEvents);
            TempEvents.Shuffle();
            CancelButtonClicked();
        }
    }

    /// <summary>Shows the offer that is next in the list being walked.</summary>
    public void HandleSelectionPageChangedEvent()
    {
        var (content, offer) = (getWeaponList ? contentWeaponObj : contentGoldObj, TempEvents[showIndex]);
        content.Active = false;
        ShowContent(content);
        if (getWeaponList)
        {
            UpdateWeaponContent(offer);
        }
        else
        {
            UpdateGoldContent(offer);
        }
    }

    private static bool IsOpen(EventData offer) => !C_CashShop.IsExpired(offer) && !C_LMainMenu.IsDontShowAgain(offer);

    private static int ItemOf(EventData offer) => offer.Parameters?.ElementAtOrDefault(1) ?? 0;

    private static void SetDontShowAgain(EventData offer, Toggle forGood)
    {
        if (forGood.IsOn)
        {
            Config.SetBool(C_LMainMenu.DontShowAgainKey(offer), true);
        }

        forGood.IsOn = false;
    }

    /// <summary>An offer must not interrupt a player who has left the main menu meanwhile.</summary>
    private bool ValidateLayer()
    {
        var isOverMenu = SocketI.GetPreLayer.Call() is null or E_LMainMenu;
        if (!isOverMenu)
        {
            SocketO.HideThis.Publish();
        }

        return isOverMenu;
    }

    private void Init()
    {
        if (SocketI.GetProfile.Call()?.Data is { ShowAd: false } && Config.PlayerData is { AdEndGameShowed: true, HavePurchase: not true })
        {
            ShowContent(contentAdObj);
            return;
        }

        PlayerData = SocketI.GetAccount.Call()?.Data;
        TempEvents = GoldEvents = SocketI.GetGoldEvents.Call() ?? [];
        WeaponEvents = SocketI.GetWeaponEvents.Call() ?? [];
        if (TempEvents.Count == 0)
        {
            (getWeaponList, TempEvents) = (true, WeaponEvents);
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
        if (C_LPopupNewFeed.IsDue)
        {
            SocketO.ShowPopupNewFeed.Publish();
        }

        SocketO.HideThis.Publish();
    }

    private void ShowContent(SceneObject shown) =>
        Array.ForEach([contentGoldObj, contentWeaponObj, contentAdObj], content => content.Active = content == shown);

    /// <summary>Lets an offer run out, or be dismissed.</summary>
    private void Await(EventData offer, Label timeLeft, Button dismiss, Toggle forGood)
    {
        // An offer without a life time never runs out: a count-down to its start would pass it over the moment it is shown.
        StopAllRoutines();
        timeLeft.Object.Parent?.Active = offer.LifeTimeHour != 0;
        if (offer.LifeTimeHour != 0)
        {
            StartRoutine(ConfigDataHelper.CountDown(offer.TimeStart.AddHours(offer.LifeTimeHour), timeLeft, CancelButtonClicked));
        }

        dismiss.RemoveAllListeners();
        dismiss.AddListener(() =>
        {
            CancelButtonClicked();
            SetDontShowAgain(offer, forGood);
        });
    }

    private void UpdateGoldContent(EventData? offer)
    {
        if (offer is null)
        {
            return;
        }

        showIndex++;
        if (!IsOpen(offer) || showGoldContent)
        {
            CancelButtonClicked();
            return;
        }

        showGoldContent = true;
        var (assets, item) = (AssetsManager.Instance, ItemOf(offer));
        (titleTxt.Text, rawImage.Sprite) = (TitleOf(offer), offer.EventType switch
        {
            >= EventType.ByMoney and <= EventType.HavePurchase => assets?.GetSpriteGoldById(item >= 1 ? item : DefaultGoldPicture),
            EventType.NotByWeapons => assets?.GetImageWeaponById(item),
            _ => null,
        });
        // An image without a sprite would draw a blank box where the offer has no picture.
        rawImage.Enabled = rawImage.Sprite is not null;
        // An offer without a bonus would throw here, and leave the popup stuck on a half-filled offer.
        if (offer is { EventType: not EventType.ByMoneyX, ItemEffects: [var bonus, ..] })
        {
            (rewardTxt.Text, oldRewardTxt.Text) = (ConfigDataHelper.GetNameItemOfferByRewardItem(bonus), UITextContent.BonusNow);
        }

        byBtn.Object.FindInChildren<Label>().SetText(ButtonContent.BuyNow);
        byBtn.RemoveAllListeners();
        byBtn.AddListener(() => TakeUp(offer));
        Await(offer, timeTxt, noBtn, goldOfferDontShowAgain);
    }

    private void TakeUp(EventData offer)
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
    }

    /// <summary>
    /// An offer's title is a term where the configuration names one, and shown as it stands where not: the configuration's titles
    /// are terms, and shown as they stand they would put the term's key in place of the title.
    /// </summary>
    private static string TitleOf(EventData offer) => Localization.Get(offer.Title) ?? offer.Title ?? "";

    private void byAdBtnClicked()
    {
        SocketO.BuyProduct.Publish(RemoveAdsProduct);
        NoByAdBtnClicked();
    }

    private void NoByAdBtnClicked()
    {
        // Closing unlinks the request before a worker could make it.
        Request.Run(SocketI.UpdateRemoveAd.Call, _ => SocketO.HideThis.Publish());
    }

    private void OnCashShopCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LShopCash)
        {
            (cashShopCreate, contentGoldObj.Active) = (true, false);
        }
    }

    private void OnCashShopDestroy(E_MVF_UI_Layer layer)
    {
        if (layer is E_LShopCash)
        {
            (cashShopCreate, contentGoldObj.Active) = (false, true);
            CancelButtonClicked();
        }
    }
}
