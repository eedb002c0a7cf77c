namespace Quellfire.Game;

/// <summary>The card of a booster; it has one layout, held or not.</summary>
[Authored]
public sealed class ArsenalBoosterInfo
{
    private const int CashText = 0, GoldText = 1, PackText = 2, HeldText = 3, DescriptionText = 4, CooldownText = 5, HealthRegenText = 6;
    private const int OldCashText = 7, OldGoldText = 8, CashDiscountText = 9, GoldDiscountText = 10, CastTimeText = 11;
    private const int CashButton = 0, GoldButton = 1, ThirdButton = 2;
    private const int CashGroup = 0, GoldGroup = 1, HealthRegenGroup = 2, OldCashGroup = 3, OldGoldGroup = 4, CooldownGroup = 5;
    private const int CastTimeGroup = 6;

    public required Label nameTxt;
    public required SceneObject[] buttonGroup;
    public required Label[] buttonText;
    public required Button[] buttons;

    /// <summary>Raised with the item's id, and whether it is paid in cash rather than gold.</summary>
    public Action<int, bool>? OnPurchase;

    public Action<int>? OnEquipment;
    public Booster? myItem;
    public BuyInfo? buyInfo;

    /// <summary>The id whose icon <see cref="GetIcon"/> handed out last.</summary>
    public int currentItemId = -1;

    public BoosterCellDto? currentItemData;

    /// <remarks>The very record drawn last is not drawn again; another record with the same contents is.</remarks>
    public void Show(BoosterCellDto itemData, Booster? item)
    {
        if (currentItemData is not null && ReferenceEquals(itemData, currentItemData))
        {
            return;
        }

        (currentItemData, myItem) = (itemData, item);
        if (item is null)
        {
            return;
        }

        buyInfo = item.GetBuyInfoByLevel(Config.PlayerData.AccountLevel);
        if (buyInfo is null)
        {
            return;
        }

        ShowItemNotPurchase();
    }

    /// <summary>Null when it is the one handed out last.</summary>
    public Sprite? GetIcon(int itemId)
    {
        if (itemId == currentItemId)
        {
            return null;
        }

        currentItemId = itemId;
        return AssetsManager.Instance!.GetSpriteBoosterById(itemId);
    }

    public void OnPurchaseCash()
    {
        if (OnPurchase is not null && myItem is not null)
        {
            OnPurchase(myItem.Id, true);
        }
    }

    public void OnPurchaseGold()
    {
        if (OnPurchase is not null && myItem is not null)
        {
            OnPurchase(myItem.Id, false);
        }
    }

    /// <summary>Not on any button: nothing is equipped from this card.</summary>
    public void OnEquipArmor()
    {
        if (OnEquipment is not null && myItem is not null)
        {
            OnEquipment(myItem.Id);
        }
    }

    public void OnNone()
    {
    }

    /// <summary>The layout of the item shown.</summary>
    public void ShowItemNotPurchase()
    {
        var (item, offer, effect) = (myItem!, buyInfo!, myItem!.BoosterAttribute!);
        DeactiveAllButton();
        SetText(nameTxt, item.Name.GetTerm());
        SetText(GetText(PackText), $"{offer.Amount}");
        SetText(GetText(HeldText), $"{currentItemData!.Amount}");
        SetText(GetText(DescriptionText), item.Description.GetTerm());
        SetText(GetText(CooldownText), $"{effect.Cooldown}s");
        SetText(GetText(CastTimeText), $"{effect.CastTime}s");
        if (offer.CashPrice != 0)
        {
            ShowPrice(GetText(CashText), GetText(OldCashText), GetText(CashDiscountText), offer.CashPrice, offer.OldCashPrice);
            SetButton(GetButton(CashButton), OnPurchaseCash);
        }

        if (offer.GoldPrice != 0)
        {
            ShowPrice(GetText(GoldText), GetText(OldGoldText), GetText(GoldDiscountText), offer.GoldPrice, offer.OldGoldPrice);
            SetButton(GetButton(GoldButton), OnPurchaseGold);
        }

        SetButton(GetButton(ThirdButton), OnPurchaseGold);
        ActiveButton(GetGroup(CashGroup), offer.CashPrice != 0);
        ActiveButton(GetGroup(GoldGroup), offer.GoldPrice != 0);
        ActiveButton(GetGroup(HealthRegenGroup), effect.HealthRegen != 0);
        ActiveButton(GetGroup(OldCashGroup), offer.OldCashPrice != 0);
        ActiveButton(GetGroup(OldGoldGroup), offer.OldGoldPrice != 0);
        ActiveButton(GetGroup(CooldownGroup), effect.Cooldown != 0);
        ActiveButton(GetGroup(CastTimeGroup), effect.CastTime != 0);
        SetText(GetText(HealthRegenText), effect.Time != 0 ? $"{effect.HealthRegen}/{effect.Time}s" : $"{effect.HealthRegen}");
    }

    public void DeactiveAllButton() => Array.ForEach(buttonGroup, group => group?.Active = false);

    /// <param name="oldPriceValue">0 when there is no sale.</param>
    public static void ShowPrice(Label? currentPrice, Label? oldPrice, Label? discount, int priceValue, int oldPriceValue)
    {
        var onSale = oldPriceValue != 0;
        SetText(currentPrice, ConfigDataHelper.GetCurrencyFormat(priceValue));
        SetText(oldPrice, onSale ? ConfigDataHelper.GetCurrencyFormat(oldPriceValue) : "");
        SetText(discount, onSale ? $"{(int)((float)(oldPriceValue - priceValue) / oldPriceValue * 100)}%" : "");
    }

    public static void SetText(Label? text, string? value) => text.SetText(value);

    /// <summary>Makes the action the button's only one.</summary>
    public static void SetButton(Button? button, Action action)
    {
        button?.RemoveAllListeners();
        button?.AddListener(action);
    }

    /// <summary>Shows or hides the object, if there is one.</summary>
    public static void ActiveButton(SceneObject? obj, bool active) => obj?.Active = active;

    private Label? GetText(int index) => buttonText.ElementAtOrDefault(index);

    private Button? GetButton(int index) => buttons.ElementAtOrDefault(index);

    private SceneObject? GetGroup(int index) => buttonGroup.ElementAtOrDefault(index);
}

/// <summary>The card of a ticket: the booster's layout without the effect figures.</summary>
[Authored]
public sealed class ArsenalTicketInfo
{
    private const int CashText = 0, GoldText = 1, PackText = 2, HeldText = 3, DescriptionText = 4;
    private const int OldCashText = 7, OldGoldText = 8, CashDiscountText = 9, GoldDiscountText = 10;
    private const int CashButton = 0, GoldButton = 1, ThirdButton = 2;
    private const int CashGroup = 0, GoldGroup = 1, OldCashGroup = 3, OldGoldGroup = 4;

    public required Label nameTxt;
    public required SceneObject[] buttonGroup;
    public required Label[] buttonText;
    public required Button[] buttons;

    /// <summary>Raised with the item's id, and whether it is paid in cash rather than gold.</summary>
    public Action<int, bool>? OnPurchase;

    public Action<int>? OnEquipment;
    public Ticket? myItem;
    public BuyInfo? buyInfo;

    /// <summary>The id whose icon <see cref="GetIcon"/> handed out last.</summary>
    public int currentItemId = -1;

    public BoosterCellDto? currentItemData;

    /// <remarks>The very record drawn last is not drawn again; another record with the same contents is.</remarks>
    public void Show(BoosterCellDto itemData, Ticket? item)
    {
        if (currentItemData is not null && ReferenceEquals(itemData, currentItemData))
        {
            return;
        }

        (currentItemData, myItem) = (itemData, item);
        if (item is null)
        {
            return;
        }

        buyInfo = item.GetBuyInfoByLevel(Config.PlayerData.AccountLevel);
        if (buyInfo is null)
        {
            return;
        }

        ShowItemNotPurchase();
    }

    /// <summary>Null when it is the one handed out last.</summary>
    public Sprite? GetIcon(int itemId)
    {
        if (itemId == currentItemId)
        {
            return null;
        }

        currentItemId = itemId;
        return AssetsManager.Instance!.GetSpriteTicketById(itemId);
    }

    public void OnPurchaseCash()
    {
        if (OnPurchase is not null && myItem is not null)
        {
            OnPurchase(myItem.Id, true);
        }
    }

    public void OnPurchaseGold()
    {
        if (OnPurchase is not null && myItem is not null)
        {
            OnPurchase(myItem.Id, false);
        }
    }

    /// <summary>Not on any button: nothing is equipped from this card.</summary>
    public void OnEquipArmor()
    {
        if (OnEquipment is not null && myItem is not null)
        {
            OnEquipment(myItem.Id);
        }
    }

    public void OnNone()
    {
    }

    /// <summary>The layout of the item shown.</summary>
    public void ShowItemNotPurchase()
    {
        var (item, offer) = (myItem!, buyInfo!);
        DeactiveAllButton();
        SetText(nameTxt, item.Name.GetTerm());
        SetText(GetText(PackText), $"x{offer.Amount}");
        SetText(GetText(HeldText), $"{currentItemData!.Amount}");
        SetText(GetText(DescriptionText), item.Description.GetTerm());
        if (offer.CashPrice != 0)
        {
            ShowPrice(GetText(CashText), GetText(OldCashText), GetText(CashDiscountText), offer.CashPrice, offer.OldCashPrice);
            SetButton(GetButton(CashButton), OnPurchaseCash);
        }

        if (offer.GoldPrice != 0)
        {
            ShowPrice(GetText(GoldText), GetText(OldGoldText), GetText(GoldDiscountText), offer.GoldPrice, offer.OldGoldPrice);
            SetButton(GetButton(GoldButton), OnPurchaseGold);
        }

        SetButton(GetButton(ThirdButton), OnPurchaseCash);
        ActiveButton(GetGroup(CashGroup), offer.CashPrice != 0);
        ActiveButton(GetGroup(GoldGroup), offer.GoldPrice != 0);
        ActiveButton(GetGroup(OldCashGroup), offer.OldCashPrice != 0);
        ActiveButton(GetGroup(OldGoldGroup), offer.OldGoldPrice != 0);
    }

    public void DeactiveAllButton() => Array.ForEach(buttonGroup, group => group?.Active = false);

    /// <param name="oldPriceValue">0 when there is no sale.</param>
    public static void ShowPrice(Label? currentPrice, Label? oldPrice, Label? discount, int priceValue, int oldPriceValue)
    {
        var onSale = oldPriceValue != 0;
        SetText(currentPrice, ConfigDataHelper.GetCurrencyFormat(priceValue));
        SetText(oldPrice, onSale ? ConfigDataHelper.GetCurrencyFormat(oldPriceValue) : "");
        SetText(discount, onSale ? $"{(int)((float)(oldPriceValue - priceValue) / oldPriceValue * 100)}%" : "");
    }

    public static void SetText(Label? text, string? value) => text.SetText(value);

    /// <summary>Makes the action the button's only one.</summary>
    public static void SetButton(Button? button, Action action)
    {
        button?.RemoveAllListeners();
        button?.AddListener(action);
    }

    /// <summary>Shows or hides the object, if there is one.</summary>
    public static void ActiveButton(SceneObject? obj, bool active) => obj?.Active = active;

    private Label? GetText(int index) => buttonText.ElementAtOrDefault(index);

    private Button? GetButton(int index) => buttons.ElementAtOrDefault(index);

    private SceneObject? GetGroup(int index) => buttonGroup.ElementAtOrDefault(index);
}
