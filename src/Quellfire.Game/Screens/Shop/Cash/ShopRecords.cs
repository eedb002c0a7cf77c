namespace Quellfire.Game;

/// <summary>What a shop entry sells.</summary>
public enum ShopType
{
    Cash,
    Gold,
    Sub,
    Exp,
}

/// <summary>What a video is watched for.</summary>
public enum AdmobRequestType
{
    None,
    FreeCash,
    FreeGold,
    ChangeQuest,
    UnlockUpgrade,
    DoubleReward,
}

/// <summary>A request to buy one of the shop's entries.</summary>
public sealed record ShopItemInfo
{
    public int ProductID;
    public int ID;
    public ShopType Type;
    public float Price;
    public float Value;

    public ShopItemInfo(int ProductID, int ID, ShopType Type, int Price, int Value) =>
        (this.ProductID, this.ID, this.Type, this.Price, this.Value) = (ProductID, ID, Type, Price, Value);
}

/// <summary>An entry of the gold, subscription or experience tab.</summary>
public sealed record IAPShopItem
{
    public int Id;
    public int Reward;
    public string Name = "";
    public int BonusPrice;
    public bool IsBestPrice;

    /// <summary>As a store would word it; empty without one.</summary>
    public string Price = "";
    public ShopType type;
    public IAPProductType productType;

    /// <summary>The configured products of a kind that a store lists, in their order. Gold also needs its money record.</summary>
    public static List<IAPShopItem> Listed(IAPProductType kind, ShopType tab)
    {
        List<IAPShopItem> entries = [];
        foreach (var product in ConfigDataHelper.GetProducts(kind))
        {
            var money = tab == ShopType.Gold ? ConfigDataHelper.GetMoneyById(product.ItemID) : new();
            if (money is not null && ConfigDataHelper.GetStoreProduct(product) is { } listing)
            {
                var amount = product.Rewards![0].QuantityMin;
                entries.Add(new()
                {
                    Id = listing.ID,
                    Reward = amount,
                    Name = money.Name.GetTerm(),
                    BonusPrice = money.BonusPrice,
                    IsBestPrice = money.BestPrice,
                    type = tab,
                    productType = kind,
                });
            }
        }

        return entries;
    }
}

/// <summary>What one cell of the shop shows.</summary>
public sealed record ShopCellDto
{
    /// <summary>The id, in either currency, of the offer that a video pays for.</summary>
    public const int FreeOffer = 1;

    public int id;
    public int RewardAmount;
    public int BonusPrice;
    public string? Name;
    public bool IsBestPrice;
    public string Price = "";
    public ShopType type;
    public int currentLayer;
    public IAPProductType productType;
    public List<EventData>? EventData;

    /// <summary>The gold that the running events add to this pack.</summary>
    public int EventBonus => type == ShopType.Gold ? EventData?.Where(Applies).Sum(BonusOf) ?? 0 : 0;

    private bool Applies(EventData offer) => offer is not null && !C_CashShop.IsExpired(offer.TimeStart, offer.LifeTimeHour) && offer.EventType switch
    {
        EventType.ByMoney or EventType.NotPurchase or EventType.HavePurchase => true,
        EventType.ByMoneyX => offer.Parameters is [_, var pack, ..] && pack == id,
        _ => false,
    };

    private int BonusOf(EventData offer) => offer.ItemEffects?.FirstOrDefault() switch
    {
        { RewardType: RewardType.Scale } share => share.QuantityMin * (RewardAmount + BonusPrice) / 100,
        { RewardType: RewardType.Currency } gift => gift.QuantityMin,
        _ => 0,
    };
}
