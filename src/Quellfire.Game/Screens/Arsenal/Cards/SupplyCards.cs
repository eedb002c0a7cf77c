namespace Quellfire.Game;

/// <summary>The card of something that is bought in packs and used up; it has one layout, held or not.</summary>
public abstract class ArsenalSupplyInfo : ArsenalCard
{
    protected const int CashText = 0, GoldText = 1, PackText = 2, HeldText = 3, DescriptionText = 4;
    protected const int OldCashText = 7, OldGoldText = 8, CashDiscountText = 9, GoldDiscountText = 10;
    protected const int CashButton = 0, GoldButton = 1, ThirdButton = 2;
    protected const int CashGroup = 0, GoldGroup = 1, OldCashGroup = 3, OldGoldGroup = 4;

    /// <summary>Shows or hides the object, if there is one.</summary>
    public static void ActiveButton(SceneObject? obj, bool active) => obj?.Active = active;

    public void OnPurchaseCash() => Raise(base.OnPurchaseCash);

    public void OnPurchaseGold() => Raise(base.OnPurchaseGold);

    /// <summary>Not on any button: nothing is equipped from these cards.</summary>
    public void OnEquipArmor() => Raise(OnEquip);

    public void OnNone()
    {
    }

    /// <summary>The layout of the item shown.</summary>
    public abstract void ShowItemNotPurchase();

    protected SceneObject? Group(int slot) => buttonGroup.ElementAtOrDefault(slot);

    /// <summary>Writes both prices and has their buttons buy; a price of 0 keeps the texts and press of the last item.</summary>
    protected void ShowPrices(BuyInfo offer)
    {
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
    }

    /// <summary>Shows the price buttons and sale marks that the offer has.</summary>
    protected void ShowPriceGroups(BuyInfo offer)
    {
        ActiveButton(Group(CashGroup), offer.CashPrice != 0);
        ActiveButton(Group(GoldGroup), offer.GoldPrice != 0);
        ActiveButton(Group(OldCashGroup), offer.OldCashPrice != 0);
        ActiveButton(Group(OldGoldGroup), offer.OldGoldPrice != 0);
    }
}

/// <summary>The card of a booster.</summary>
[Authored]
public sealed class ArsenalBoosterInfo : ArsenalSupplyInfo
{
    private const int CooldownText = 5, HealthRegenText = 6, CastTimeText = 11;
    private const int HealthRegenGroup = 2, CooldownGroup = 5, CastTimeGroup = 6;

    public Booster? myItem;
    public BuyInfo? buyInfo;

    /// <summary>The id whose icon <see cref="GetIcon"/> handed out last.</summary>
    public int currentItemId = -1;

    public BoosterCellDto? currentItemData;

    protected override int? ItemId => myItem?.Id;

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

        // Before the asset store is up there is no icon to hand out, and the cell keeps its picture rather than failing.
        return AssetsManager.Instance?.GetSpriteBoosterById(itemId);
    }

    public override void ShowItemNotPurchase()
    {
        if (myItem is not { } item || buyInfo is not { } offer)
        {
            return;
        }

        // A booster without effect figures reads 0 in each, rather than failing to draw its card.
        var effect = item.BoosterAttribute ?? new();
        DeactiveAllButton();
        SetText(nameTxt, item.Name.GetTerm());
        SetText(GetText(PackText), $"{offer.Amount}");
        SetText(GetText(HeldText), $"{currentItemData?.Amount ?? 0}");
        SetText(GetText(DescriptionText), item.Description.GetTerm());
        SetText(GetText(CooldownText), $"{effect.Cooldown}s");
        SetText(GetText(CastTimeText), $"{effect.CastTime}s");
        ShowPrices(offer);
        SetButton(GetButton(ThirdButton), OnPurchaseGold);
        ShowPriceGroups(offer);
        ActiveButton(Group(HealthRegenGroup), effect.HealthRegen != 0);
        ActiveButton(Group(CooldownGroup), effect.Cooldown != 0);
        ActiveButton(Group(CastTimeGroup), effect.CastTime != 0);
        SetText(GetText(HealthRegenText), effect.Time != 0 ? $"{effect.HealthRegen}/{effect.Time}s" : $"{effect.HealthRegen}");
    }
}

/// <summary>The card of a ticket: the booster's layout without the effect figures.</summary>
[Authored]
public sealed class ArsenalTicketInfo : ArsenalSupplyInfo
{
    public Ticket? myItem;
    public BuyInfo? buyInfo;

    /// <summary>The id whose icon <see cref="GetIcon"/> handed out last.</summary>
    public int currentItemId = -1;

    public BoosterCellDto? currentItemData;

    protected override int? ItemId => myItem?.Id;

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

        // Before the asset store is up there is no icon to hand out rather than a failure.
        return AssetsManager.Instance?.GetSpriteTicketById(itemId);
    }

    public override void ShowItemNotPurchase()
    {
        if (myItem is not { } item || buyInfo is not { } offer)
        {
            return;
        }

        DeactiveAllButton();
        SetText(nameTxt, item.Name.GetTerm());
        SetText(GetText(PackText), $"x{offer.Amount}");
        SetText(GetText(HeldText), $"{currentItemData?.Amount ?? 0}");
        SetText(GetText(DescriptionText), item.Description.GetTerm());
        ShowPrices(offer);
        SetButton(GetButton(ThirdButton), OnPurchaseCash);
        ShowPriceGroups(offer);
    }
}
