/*
 * Fills the shop's tabs and redraws them when a tab, the account, a gold event or a screen above
 * the shop changes. Display reads the events and the account first, then each tab's Display method
 * turns its offers into ShopCellDto cells and hands them to a scroll view, with a context whose
 * OnPurchase leads to the buying code. Tabs are switched by their toggles or by EnableTab from the
 * socket, and both keep currentTab up to date. Cells take currentLayer and events when they are
 * built, so a change to either shows only after a redraw.
 */
namespace Quellfire.Game;

/// <summary>The shop: cash for gold, and a crate or some gold for a video.</summary>
public sealed partial class C_CashShop : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    public const string WebSiteSetting = "QUELLFIRE_WEB_SITE";

    public readonly SocketO_LShopCash SocketO = new();
    public readonly SocketI_LShopCash SocketI = new();

    // The energy popup carries one of these shops with none of its parts; and our shop sells no store packs, so it has no
    // subscription or experience tab, nor what goes with them.
    public Toggle? cashToggle, goldToggle, subToggle, expToggle;
    public ShopScrollView? scrollViewCash, scrollViewGold, scrollViewSub, scrollViewExp;
    public SceneObject? cashNtfObject, goldNtfObject, subNtfObject, expNtfObject;
    public SceneObject? ContentObj;

    /// <summary>Shown with the subscriptions.</summary>
    public SceneObject? InfomationObj;
    public Button? PrivacyPolicyBtn, TermsofServiceBtn;

    /// <summary>
    /// Kept after drawing because the badges are worked out from the cells last built.
    /// </summary>
    private List<ShopCellDto> cellDataCash = [], cellDataGold = [], cellDataExp = [], cellDataSub = [];
    /// <summary>
    /// One context for each list, kept across redraws, so that a list can be filled again without
    /// losing its selected cell.
    /// </summary>
    private readonly ShopScrollViewContext contextCash = new(), contextGold = new(), contextExp = new(), contextSub = new();
    /// <summary>
    /// The purchase handlers look a pressed id up in these, so they must hold the same offers as
    /// the cells on screen.
    /// </summary>
    private List<IAPShopItem> ListGoldItem = [], ListExpItem = [], ListSubItem = [];
    private AdRewardFreeCrateResponseData? FreeCrateRewardResponseData;
    private ClaimRewardsResponseData? FreeGoldRewardResponseData;
    /// <summary>
    /// The last account that was read, or null before the first answer and after the shop is
    /// destroyed.
    /// </summary>
    private GetAccountResponseData? PlayerData;
    private List<EventData>? events;
    private AdmobRequestType admobRequestType = AdmobRequestType.None;
    /// <summary>
    /// Holds its starting value until EnableTab or RedrawAfterClose reads the canvas.
    /// </summary>
    private int currentLayer = 2;
    private ShopTab.Tabs currentTab = ShopTab.Tabs.None;
    private Canvas? myCanvas;

    /// <summary>
    /// Read from the environment at each use; null when the variable is not set.
    /// </summary>
    private static string? WebSite => Environment.GetEnvironmentVariable(WebSiteSetting);

    public static bool IsExpired(DateTime TimeStart, float LifeTimeHour) => ConfigDataHelper.IsExpired(TimeStart, LifeTimeHour);

    public override void OnComponentAwake() => myCanvas = Object.Find<Canvas>();

    public override void SocketLink()
    {
        SocketO.EnableTab.Register(EnableTab);
        SocketO.OnGoldEventDataChange.Register(OnGoldEventDataChange);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
    }

    public override void SocketUnlink()
    {
        SocketO.EnableTab.UnRegister();
        SocketO.OnGoldEventDataChange.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.LayerReCreate.UnRegister();
    }

    public override void OnComponentCreate()
    {
        // Comes before the toggles are listened to, so that no tab change draws a list from an
        // account and events not yet read.
        Display();
        cashToggle?.Changed.AddListener(OnCashChanged);
        goldToggle?.Changed.AddListener(OnGoldChanged);
        subToggle?.Changed.AddListener(OnSubChanged);
        expToggle?.Changed.AddListener(OnExpChanged);
        PrivacyPolicyBtn?.AddListener(PrivacyPolicyBtnClicked);
        TermsofServiceBtn?.AddListener(TermsofServiceBtnClicked);

        // Without a web site the two links would open pages that do not exist.
        PrivacyPolicyBtn?.SetActive(WebSite is not null);
        TermsofServiceBtn?.SetActive(WebSite is not null);
        AdsAddListener();
    }

    /// <summary>
    /// Undoes OnComponentCreate: a listener added there must be removed here with the same method.
    /// The sockets go last, once no toggle, button or video can call in and publish through them.
    /// </summary>
    public override void OnComponentDestroy()
    {
        (PlayerData, FreeCrateRewardResponseData, FreeGoldRewardResponseData) = (null, null, null);
        cashToggle?.Changed.RemoveListener(OnCashChanged);
        goldToggle?.Changed.RemoveListener(OnGoldChanged);
        subToggle?.Changed.RemoveListener(OnSubChanged);
        expToggle?.Changed.RemoveListener(OnExpChanged);
        PrivacyPolicyBtn?.Clicked.RemoveListener(PrivacyPolicyBtnClicked);
        TermsofServiceBtn?.Clicked.RemoveListener(TermsofServiceBtnClicked);
        AdsRemoveListener();
        SocketO.Dispose();
        SocketI.Dispose();
    }

    /// <summary>
    /// Runs on the main thread, possibly after the shop or its canvas has gone, in which case the
    /// request is dropped.
    /// </summary>
    public void EnableTab(ShopTab.Tabs tab) => TimeManager.ExecuteOnMainThread(() =>
    {
        if (!this.Exists() || !myCanvas.Exists())
        {
            return;
        }

        // Has to precede the toggles, whose handlers build cells that take this value.
        currentLayer = myCanvas.SortingOrder;
        if (currentTab == ShopTab.Tabs.None || currentTab != tab)
        {
            // Relies on None being declared after the real tabs. Asking for None switches nothing
            // and is only recorded below, which makes the next request for any tab count as a new
            // one.
            if (tab < ShopTab.Tabs.None)
            {
                if (tab == ShopTab.Tabs.Sub)
                {
                    if (subToggle is not null)
                    {
                        subToggle.IsOn = true;
                    }
                    else
                    {
                        // With no toggle to raise the change, its handler is called directly.
                        OnSubChanged(true);
                    }
                }
                else
                {
                    goldToggle?.IsOn = tab == ShopTab.Tabs.Gold;
                    cashToggle?.IsOn = tab == ShopTab.Tabs.Cash;
                    expToggle?.IsOn = tab == ShopTab.Tabs.Exp;
                }

                // Set here as well as in the toggle handlers, since a shop without toggles has no
                // handler run for these tabs.
                scrollViewGold?.Object.Active = tab == ShopTab.Tabs.Gold;
                scrollViewCash?.Object.Active = tab == ShopTab.Tabs.Cash;
                scrollViewSub?.Object.Active = tab == ShopTab.Tabs.Sub;
                scrollViewExp?.Object.Active = tab == ShopTab.Tabs.Exp;
                InfomationObj?.Active = tab == ShopTab.Tabs.Sub;
            }
        }
        else
        {
            // The tab is already open, so only its contents are refreshed, and only for cash and
            // gold.
            RedrawAfterClose();
        }

        // Written last, because the test above needs the tab that was open before.
        currentTab = tab;
    });

    private static void TermsofServiceBtnClicked() => App.OpenLink($"{WebSite}/terms-and-conditions");

    private static void PrivacyPolicyBtnClicked() => App.OpenLink($"{WebSite}/privacy-policy");

    /// <summary>
    /// The order matters: the account decides whether the free offers are listed, and ended events
    /// must be dropped before the gold cells and badge use them. Each badge follows its list
    /// because it reads the cells just built.
    /// </summary>
    private void Display()
    {
        events = SocketI.GetGoldEvents.Call() ?? events;
        ReadAccount();

        // Fetched as the shop opens, so that a store pack bought from it finds the profile cached.
        _ = SocketI.GetProfile.Call();
        WatchEvents();
        CashDisplay();
        ShowCashNtf();
        GoldDisplay(selectIndex: true);
        ShowGoldNtf();
        SubDisplay();
        ExpDisplay();
    }

    /// <summary>
    /// An empty answer keeps the account read before, so a failed read does not blank the shop.
    /// </summary>
    private void ReadAccount() => PlayerData = SocketI.GetAccount.Call()?.Data ?? PlayerData;

    private void CashDisplay()
    {
        // ToList makes a copy, so taking the free crate out below does not remove it from the
        // configuration's own list.
        var offers = ConfigDataHelper.GetCurrencyExchange()?.ToList();
        // Only a known count of 0 hides the crate; while the account is unread the count is null
        // and the crate stays.
        if (PlayerData?.AccountInfo?.FreeAdCrateRemain == 0 && offers?.Find(offer => offer.ID == ShopCellDto.FreeOffer) is { } crate)
        {
            offers.Remove(crate);
        }

        // The pattern also fails on null, so a missing configuration ends here just as an empty
        // list does.
        if (offers is not { Count: > 0 } || scrollViewCash is null)
        {
            return;
        }

        // The price is formatted here because an exchange offer holds it as a number, while the
        // store items used by CellOf already carry it as text.
        cellDataCash = offers.ConvertAll(offer => new ShopCellDto
        {
            id = offer.ID,
            RewardAmount = offer.TargetAmount,
            BonusPrice = offer.BonusPrice,
            Name = offer.Name,
            IsBestPrice = offer.BestPrice,
            Price = ConfigDataHelper.GetCurrencyFormat(offer.SourceAmount),
            type = ShopType.Cash,
            currentLayer = currentLayer,
        });
        // Cash goes back to its first cell on every redraw, whereas gold does so only when asked.
        contextCash.SelectedIndex = 0;
        contextCash.OnPurchase = HandlePurchaseCash;
        scrollViewCash.UpdateData(cellDataCash, contextCash);
        scrollViewCash.UpdateSelection(contextCash.SelectedIndex);
    }

    private void ShowCashNtf() => cashNtfObject?.Active = cellDataCash.Exists(cell => cell.BonusPrice != 0);

    /// <summary>
    /// Pass true to move the selection to the first cell, as on opening, and false to keep the
    /// player's choice, as on a return to the tab or after a free claim.
    /// </summary>
    private void GoldDisplay(bool selectIndex)
    {
        ListGoldItem = IAPShopItem.Listed(IAPProductType.Gold, ShopType.Gold);
        // A null count compares as false, so the free gold stays listed until an account has been
        // read.
        if (PlayerData?.AccountInfo?.FreeAdGoldRemain < 1)
        {
            ListGoldItem.RemoveAll(item => item.Id == ShopCellDto.FreeOffer);
        }

        // ListGoldItem is already refilled at this point, so HandlePurchaseGold can find its items
        // even in a shop without this view.
        if (scrollViewGold is null)
        {
            return;
        }

        cellDataGold = ListGoldItem.ConvertAll(CellOf);
        contextGold.OnPurchase = HandlePurchaseGold;
        scrollViewGold.UpdateData(cellDataGold, contextGold);
        if (selectIndex)
        {
            contextGold.SelectedIndex = 0;
            scrollViewGold.UpdateSelection(contextGold.SelectedIndex);
        }
    }

    /// <summary>
    /// Lit by a bonus on any drawn cell or by an event still running, so it must follow
    /// GoldDisplay.
    /// </summary>
    private void ShowGoldNtf() =>
        goldNtfObject?.Active = cellDataGold.Exists(cell => cell.BonusPrice != 0)
            || events?.Exists(offer => offer is not null && !IsExpired(offer.TimeStart, offer.LifeTimeHour)) == true;

    private void SubDisplay()
    {
        ListSubItem = IAPShopItem.Listed(IAPProductType.SubscriptionPack, ShopType.Sub);
        if (scrollViewSub is not null)
        {
            cellDataSub = ListSubItem.ConvertAll(CellOf);
            contextSub.OnPurchase = HandlePurchaseSub;
            scrollViewSub.UpdateData(cellDataSub, contextSub);
        }
    }

    private void ShowSubNtf()
    {
    }

    private void ExpDisplay()
    {
        ListExpItem = IAPShopItem.Listed(IAPProductType.Exp, ShopType.Exp);
        if (scrollViewExp is not null)
        {
            cellDataExp = ListExpItem.ConvertAll(CellOf);
            contextExp.OnPurchase = HandlePurchaseExp;
            scrollViewExp.UpdateData(cellDataExp, contextExp);
        }
    }

    private void ShowExpNtf()
    {
    }

    /// <summary>
    /// Shared by the gold, subscription and experience lists; cash builds its own cells from the
    /// exchange offers.
    /// </summary>
    private ShopCellDto CellOf(IAPShopItem item) =>
        new()
        {
            id = item.Id,
            RewardAmount = item.Reward,
            BonusPrice = item.BonusPrice,
            Name = item.Name,
            IsBestPrice = item.IsBestPrice,
            Price = item.Price,
            type = item.type,
            currentLayer = currentLayer,
            productType = item.productType,
            EventData = events,
        };

    /// <summary>
    /// A tab being left gets false, which only hides its list. A tab being opened is rebuilt from
    /// the account and events held now, which is why changes made while it was hidden need no
    /// redraw of their own.
    /// </summary>
    private void OnCashChanged(bool isOn)
    {
        scrollViewCash?.Object.Active = isOn;
        if (isOn)
        {
            CashDisplay();
            ShowCashNtf();
            currentTab = ShopTab.Tabs.Cash;
        }
    }

    private void OnGoldChanged(bool isOn)
    {
        scrollViewGold?.Object.Active = isOn;
        if (isOn)
        {
            GoldDisplay(selectIndex: false);
            ShowGoldNtf();
            currentTab = ShopTab.Tabs.Gold;
        }
    }

    /// <summary>
    /// Also called directly by EnableTab when the shop has no subscription toggle.
    /// </summary>
    private void OnSubChanged(bool isOn)
    {
        scrollViewSub?.Object.Active = isOn;
        InfomationObj?.Active = isOn;
        if (isOn)
        {
            SubDisplay();
            ShowSubNtf();
            currentTab = ShopTab.Tabs.Sub;
        }
    }

    private void OnExpChanged(bool isOn)
    {
        scrollViewExp?.Object.Active = isOn;
        if (isOn)
        {
            ExpDisplay();
            ShowExpNtf();
            currentTab = ShopTab.Tabs.Exp;
        }
    }

    /// <summary>Another screen has closed over the shop: the two currencies' lists are drawn again, as their tabs would be.</summary>
    private void RedrawAfterClose()
    {
        // Read before the redraw, because the new cells take the layer from this field.
        currentLayer = myCanvas!.SortingOrder;
        if (currentTab == ShopTab.Tabs.Cash)
        {
            OnCashChanged(true);
        }
        else if (currentTab == ShopTab.Tabs.Gold)
        {
            OnGoldChanged(true);
        }
    }

    /// <summary>Drops the gold events that are over, and waits for the end of each of the others.</summary>
    private void WatchEvents()
    {
        // Nulls go out here too, which lets the loop below read each offer without a check.
        events?.RemoveAll(offer => offer is null || IsExpired(offer.TimeStart, offer.LifeTimeHour));
        // An event started at 10:00 with a LifeTimeHour of 3 is counted down to 13:00. One with 0
        // is left out, as its countdown would end at the moment it started.
        foreach (var offer in events?.Where(offer => offer.LifeTimeHour != 0) ?? [])
        {
            StartRoutine(ConfigDataHelper.CountDown(offer.TimeStart.AddHours(offer.LifeTimeHour), null, OnGoldEventDataChange));
        }
    }

    /// <summary>A gold event has ended.</summary>
    private void OnGoldEventDataChange()
    {
        // Hands the list already held to the overload below, which redraws the open tab.
        OnGoldEventDataChange(events);
        // Every countdown is stopped before WatchEvents starts them anew. Otherwise, when one of
        // three events ends, the other two would each be counted twice and report their end twice.
        StopAllRoutines();
        WatchEvents();
    }

    private void OnGoldEventDataChange(List<EventData>? list) => TimeManager.ExecuteOnMainThread(() =>
    {
        // The hub's change can be queued just before the shop closes; its lists are gone by then and would throw at the first touch.
        if (!this.Exists())
        {
            return;
        }

        events = list;
        // Only the open tab is redrawn; the others are rebuilt when their toggle turns on.
        if (goldToggle?.IsOn == true)
        {
            GoldDisplay(selectIndex: true);
            ShowGoldNtf();
        }
        else if (cashToggle?.IsOn == true)
        {
            CashDisplay();
            ShowCashNtf();
        }
        else if (subToggle?.IsOn == true)
        {
            SubDisplay();
        }
        else if (expToggle?.IsOn == true)
        {
            ExpDisplay();
        }
    });

    /// <summary>
    /// The shop's content is hidden while a lobby lies over it, and OnLayerDestroy brings it back.
    /// </summary>
    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LLobby)
        {
            ContentObj?.Active = false;
        }
    }

    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        // A lobby hides the content and the shop's own layer shows it; any other layer leaves it
        // as it is.
        if (layer is E_LLobby or E_LShopCash)
        {
            ContentObj?.Active = layer is E_LShopCash;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer? layer)
    {
        // The shop's own closing needs no redraw, and the reward popup is one the buying code
        // opens itself, after which it redraws what the claim changed. A null layer does not match
        // and goes on to the redraw.
        if (layer is E_LShopCash or E_LPopupReward)
        {
            return;
        }

        RedrawAfterClose();
        if (layer is E_LLobby)
        {
            ContentObj?.Active = true;
        }
    }
}
