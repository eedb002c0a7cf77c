namespace Quellfire.Game;

/// <summary>The card of something that is bought in packs and used up.</summary>
public abstract class ArsenalSupplyInfo : ArsenalCard
{
    protected const int PackText = 2;
    protected const int ThirdButton = 2;

    private const int HeldText = 3;
    private const int DescriptionText = 4;

    private static readonly PriceSlots CashPrice = new(Button: 0, Text: 0, OldText: 7, DiscountText: 9, SaleGroup: 3);
    private static readonly PriceSlots GoldPrice = new(Button: 1, Text: 1, OldText: 8, DiscountText: 10, SaleGroup: 4);

    public BuyInfo? buyInfo;
    public BoosterCellDto? currentItemData;

    private int currentItemId = -1;

    /// <summary>Null when it is the one handed out last.</summary>
    public Sprite? GetIcon(int itemId) =>
        itemId != currentItemId && AssetsManager.Instance is { } assets ? SpriteOf(assets, currentItemId = itemId) : null;

    protected abstract Sprite? SpriteOf(AssetsManager assets, int itemId);

    /// <summary>Whether this very record is the one drawn last; a record equal to it is drawn again.</summary>
    protected bool IsShown(BoosterCellDto itemData) => ReferenceEquals(itemData, currentItemData);

    protected void ShowItemNotPurchase(BoosterCellDto itemData, BuyInfo offer, string? name, string? description)
    {
        DeactiveAllButton();
        nameTxt.Text = name.GetTerm();
        GetText(HeldText)?.SetText($"{itemData.Amount}");
        GetText(DescriptionText)?.SetText(description.GetTerm());
        Sell(CashPrice, offer.CashPrice, offer.OldCashPrice, OnPurchaseCash);
        Sell(GoldPrice, offer.GoldPrice, offer.OldGoldPrice, OnPurchaseGold);
    }

    /// <summary>Not on any button: nothing is equipped from these cards.</summary>
    public void OnEquipArmor()
    {
        if (ItemId is { } id)
        {
            OnEquip(id);
        }
    }

    public void OnNone()
    {
    }

    /// <summary>A price of 0 hides its button and sale marks, behind which the last item's price and press stay.</summary>
    private void Sell(PriceSlots slots, int price, int oldPrice, Action<int> raise)
    {
        ShowGroup(slots.Button, price != 0);
        ShowGroup(slots.SaleGroup, oldPrice != 0);
        if (price != 0)
        {
            ShowPrice(GetText(slots.Text), GetText(slots.OldText), GetText(slots.DiscountText), price, oldPrice);
            Bind(slots.Button, raise);
        }
    }
}

/// <summary>The card of a booster.</summary>
[Authored]
public sealed class ArsenalBoosterInfo : ArsenalSupplyInfo
{
    public Booster? myItem;

    protected override int? ItemId => myItem?.Id;

    public void Show(BoosterCellDto itemData, Booster? item)
    {
        if (IsShown(itemData))
        {
            return;
        }

        (currentItemData, myItem) = (itemData, item);
        if (item is null || (buyInfo = item.GetBuyInfoByLevel(Config.PlayerData.AccountLevel)) is not { } offer)
        {
            return;
        }

        ShowItemNotPurchase(itemData, offer, item.Name, item.Description);
        GetText(PackText)?.SetText($"{offer.Amount}");
        Bind(ThirdButton, OnPurchaseGold);

        var effect = item.BoosterAttribute ?? new();
        ShowEffect(group: 2, text: 6, effect.HealthRegen, effect.Time != 0 ? $"/{effect.Time}s" : "");
        ShowEffect(group: 5, text: 5, effect.Cooldown, "s");
        ShowEffect(group: 6, text: 11, effect.CastTime, "s");
    }

    protected override Sprite? SpriteOf(AssetsManager assets, int itemId) => assets.GetSpriteBoosterById(itemId);

    private void ShowEffect(int group, int text, float value, string unit)
    {
        ShowGroup(group, value != 0);
        GetText(text)?.SetText($"{value}{unit}");
    }
}

/// <summary>The card of a ticket.</summary>
[Authored]
public sealed class ArsenalTicketInfo : ArsenalSupplyInfo
{
    public Ticket? myItem;

    protected override int? ItemId => myItem?.Id;

    public void Show(BoosterCellDto itemData, Ticket? item)
    {
        if (IsShown(itemData))
        {
            return;
        }

        (currentItemData, myItem) = (itemData, item);
        if (item is not null && (buyInfo = item.GetBuyInfoByLevel(Config.PlayerData.AccountLevel)) is { } offer)
        {
            ShowItemNotPurchase(itemData, offer, item.Name, item.Description);
            GetText(PackText)?.SetText($"x{offer.Amount}");
            Bind(ThirdButton, OnPurchaseCash);
        }
    }

    protected override Sprite? SpriteOf(AssetsManager assets, int itemId) => assets.GetSpriteTicketById(itemId);
}
