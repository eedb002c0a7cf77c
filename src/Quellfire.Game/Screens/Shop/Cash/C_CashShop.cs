namespace Quellfire.Game;

/// <summary>The shop: cash for gold, and a crate or some gold for a video.</summary>
public sealed partial class C_CashShop : MVF_UIComponent
{
    public const string WebSiteSetting = "QUELLFIRE_WEB_SITE";

    public readonly SocketI_LShopCash SocketI = new();
    public readonly SocketO_LShopCash SocketO = new();

    public ShopTab? Gold, Cash, Sub, Exp;
    public SceneObject? ContentObj;

    /// <summary>Shown with the subscriptions.</summary>
    public SceneObject? InfomationObj;
    public Button? PrivacyPolicyBtn, TermsofServiceBtn;

    private List<IAPShopItem> ListGoldItem = [], ListSubItem = [], ListExpItem = [];
    private GetAccountResponseData? PlayerData;
    private List<EventData>? events;
    private int currentLayer = 2;
    private ShopTab.Tabs currentTab = ShopTab.Tabs.None;
    private Canvas? myCanvas;

    private static string? WebSite => Environment.GetEnvironmentVariable(WebSiteSetting);

    private ShopTab?[] AllTabs => [Gold, Cash, Sub, Exp];

    private IEnumerable<(ShopTab.Tabs Name, ShopTab Tab)> PresentTabs =>
        AllTabs.Index().Where(entry => entry.Item is not null).Select(entry => ((ShopTab.Tabs)entry.Index, entry.Item!));

    public static bool IsExpired(EventData? offer) => offer is null || ConfigDataHelper.IsExpired(offer.TimeStart, offer.LifeTimeHour);

    public override void OnComponentAwake() => myCanvas = Object.Find<Canvas>();

    public override void SocketLink()
    {
        SocketO.EnableTab.Register(EnableTab);
        SocketO.OnGoldEventDataChange.Register(OnGoldEventDataChange);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
    }

    public override void OnComponentCreate()
    {
        Display();
        foreach (var (name, tab) in PresentTabs)
        {
            tab.Toggle?.Changed.AddListener(isOn => OnTabChanged(name, tab, isOn));
        }

        PrivacyPolicyBtn?.AddListener(PrivacyPolicyBtnClicked);
        TermsofServiceBtn?.AddListener(TermsofServiceBtnClicked);
        PrivacyPolicyBtn?.SetActive(WebSite is not null);
        TermsofServiceBtn?.SetActive(WebSite is not null);
    }

    public void EnableTab(ShopTab.Tabs tab) => this.OnMainThread(() =>
    {
        if (myCanvas is null)
        {
            return;
        }

        currentLayer = myCanvas.SortingOrder;
        if (currentTab == ShopTab.Tabs.None || currentTab != tab)
        {
            if (tab < ShopTab.Tabs.None)
            {
                foreach (var (name, each) in PresentTabs)
                {
                    each.Toggle?.IsOn = name == tab;
                }

                if (tab == ShopTab.Tabs.Sub && Sub is { Toggle: null } sub)
                {
                    OnTabChanged(ShopTab.Tabs.Sub, sub, true);
                }

                foreach (var (name, each) in PresentTabs)
                {
                    each.Page.Active = name == tab;
                }

                InfomationObj?.Active = tab == ShopTab.Tabs.Sub;
            }
        }
        else
        {
            RedrawAfterClose();
        }

        currentTab = tab;
    });

    private static void TermsofServiceBtnClicked() => App.OpenLink($"{WebSite}/terms-and-conditions");

    private static void PrivacyPolicyBtnClicked() => App.OpenLink($"{WebSite}/privacy-policy");

    private void Display()
    {
        events = SocketI.GetGoldEvents.Call() ?? events;
        ReadAccount();
        WatchEvents();
        CashDisplay();
        GoldDisplay(selectIndex: true);
        SubDisplay();
        ExpDisplay();
    }

    private void ReadAccount() => PlayerData = SocketI.GetAccount.Call()?.Data ?? PlayerData;

    private void CashDisplay()
    {
        var hasCrate = PlayerData?.AccountInfo?.FreeAdCrateRemain != 0;
        List<ShopCellDto> cells =
        [
            .. from offer in ConfigDataHelper.GetCurrencyExchange() ?? []
               where hasCrate || offer.ID != ShopCellDto.FreeOffer
               let price = ConfigDataHelper.GetCurrencyFormat(offer.SourceAmount)
               select new ShopCellDto(offer.ID, offer.TargetAmount, offer.BonusPrice, offer.Name, offer.BestPrice, price, ShopType.Cash)
               {
                   currentLayer = currentLayer,
               },
        ];
        Cash?.Show(cells, HandlePurchaseCash, select: true, isMarked: cells.Exists(cell => cell.BonusPrice != 0));
    }

    private void GoldDisplay(bool selectIndex)
    {
        ListGoldItem = IAPShopItem.Listed(IAPProductType.Gold, ShopType.Gold);
        ListGoldItem.RemoveAll(item => item.Id == ShopCellDto.FreeOffer && PlayerData?.AccountInfo?.FreeAdGoldRemain < 1);
        var isMarked = ListGoldItem.Exists(item => item.BonusPrice != 0) || events is { Count: > 0 };
        Gold?.Show(ListGoldItem.ConvertAll(CellOf), HandlePurchaseGold, selectIndex, isMarked);
    }

    private void SubDisplay()
    {
        ListSubItem = IAPShopItem.Listed(IAPProductType.SubscriptionPack, ShopType.Sub);
        Sub?.Show(ListSubItem.ConvertAll(CellOf), HandlePurchaseSub, select: false);
    }

    private void ExpDisplay()
    {
        ListExpItem = IAPShopItem.Listed(IAPProductType.Exp, ShopType.Exp);
        Exp?.Show(ListExpItem.ConvertAll(CellOf), HandlePurchaseExp, select: false);
    }

    private ShopCellDto CellOf(IAPShopItem item) =>
        new(item.Id, item.Reward, item.BonusPrice, item.Name, item.IsBestPrice, item.Price, item.type)
        {
            currentLayer = currentLayer,
            productType = item.productType,
            EventData = events,
        };

    private void Redraw(ShopTab.Tabs tab, bool selectGold = false)
    {
        Action? display = tab switch
        {
            ShopTab.Tabs.Gold => () => GoldDisplay(selectGold),
            ShopTab.Tabs.Cash => CashDisplay,
            ShopTab.Tabs.Sub => SubDisplay,
            ShopTab.Tabs.Exp => ExpDisplay,
            _ => null,
        };
        display?.Invoke();
    }

    /// <summary>Another screen has closed over the shop: the two currencies' lists are drawn again, as their tabs would be.</summary>
    private void RedrawAfterClose()
    {
        currentLayer = myCanvas?.SortingOrder ?? currentLayer;
        if (currentTab is ShopTab.Tabs.Cash or ShopTab.Tabs.Gold)
        {
            Redraw(currentTab);
        }
    }

    private void OnTabChanged(ShopTab.Tabs name, ShopTab tab, bool isOn)
    {
        tab.Page.Active = isOn;
        if (isOn)
        {
            InfomationObj?.Active = name == ShopTab.Tabs.Sub;
            Redraw(currentTab = name);
        }
    }

    /// <summary>Drops the gold events that are over, and waits for the end of each of the others.</summary>
    private void WatchEvents()
    {
        events?.RemoveAll(IsExpired);
        foreach (var offer in events?.Where(offer => offer.LifeTimeHour != 0) ?? [])
        {
            var end = offer.TimeStart.AddHours(offer.LifeTimeHour);
            StartRoutine(ConfigDataHelper.CountDown(end, null, OnGoldEventDataChange));
        }
    }

    /// <summary>A gold event has ended.</summary>
    private void OnGoldEventDataChange()
    {
        OnGoldEventDataChange(events);
        StopAllRoutines();
        WatchEvents();
    }

    private void OnGoldEventDataChange(List<EventData>? list) => this.OnMainThread(() =>
    {
        events = list;
        if (PresentTabs.FirstOrDefault(entry => entry.Tab.Toggle?.IsOn == true) is ({ } name, not null))
        {
            Redraw(name, selectGold: true);
        }
    });

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LLobby)
        {
            ContentObj?.Active = false;
        }
    }

    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LLobby or E_LShopCash)
        {
            ContentObj?.Active = layer is E_LShopCash;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer? layer)
    {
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
