namespace Quellfire.Records;

/// <summary>The products listed in the platform stores.</summary>
[Carried(109)]
public sealed class StoreProductConfig
{
    [Field(1)] public List<StoreProduct>? ProductIDByPlatform;
}

/// <summary>A store product with its id on each platform.</summary>
[Carried(96, ListKey = 110)]
public sealed class StoreProduct
{
    [Field(1)] public int ID;
    [Field(2)] public string? IndipendentID;
    [Field(3)] public string? AndroidID;
    [Field(4)] public string? IosID;
    [Field(5)] public int RealPrice;
    [Field(6)] public int ProductType;
    [Field(7)] public int AndroidProductType;
    [Field(8)] public int IosProductType;
}

/// <summary>What the store products grant.</summary>
[Carried(105)]
public sealed class IAPProductConfig
{
    [Field(1)] public List<IAPProduct>? Config;
}

/// <summary>What one store product grants.</summary>
[Carried(97, ListKey = 106)]
public sealed class IAPProduct
{
    [Field(1)] public int ID;
    [Field(2)] public IAPProductType ProductType;
    [Field(3)] public string? ProductID;
    [Field(4)] public int ItemID;
    [Field(5)] public List<RewardItem>? Rewards;
    [Field(6)] public IAPProductType AndroidProductType;
    [Field(7)] public IAPProductType IOSProductType;
    [Field(8)] public long ExpiryTimeMillis;
}

/// <summary>The time-limited packs.</summary>
[Carried(103)]
public sealed class PromotionPackConfig
{
    [Field(1)] public List<PromotionPack>? Config;
}

/// <summary>One time-limited pack.</summary>
[Carried(99)]
public sealed class PromotionPack
{
    [Field(1)] public int ID;
    [Field(2)] public PromotionPackType PromotionType;
    [Field(3)] public string? Name;
    [Field(4)] public string? Detail;
    [Field(5)] public DateTime TimeStart;
    [Field(6)] public int LifeTimeHour;
    [Field(7)] public int DiscountPercent;
}

/// <summary>The subscriptions on offer.</summary>
[Carried(119)]
public sealed class SubscriptionPackConfig
{
    [Field(1)] public List<SubscriptionPack>? Config;
}

/// <summary>A subscription that pays gold every day.</summary>
[Carried(120, ListKey = 122)]
public sealed class SubscriptionPack
{
    [Field(1)] public int ID;
    [Field(2)] public string? Name;
    [Field(3)] public string? Detail;
    [Field(4)] public int GoldAmountDaily;
    [Field(5)] public int DayAmount;
    [Field(6)] public bool BestPrice;
}

/// <summary>One payment of a subscription, and whether it was collected.</summary>
[Carried(121, ListKey = 171)]
public sealed class SubscriptionStatus
{
    [Field(1)] public long Time;
    [Field(2)] public bool Get;
    public string? TransactionID;
}

/// <summary>The kinds of store product.</summary>
[Carried(333)]
public enum IAPProductType
{
    Gold = 1,
    PromotionPack = 2,
    SubscriptionPack = 3,
    Exp = 4,
}

/// <summary>The occasions of a time-limited pack.</summary>
[Carried(334)]
public enum PromotionPackType
{
    Event = 1,
    LevelUp = 2,
    NewAccount = 3,
}

/// <summary>The platforms that have their own store and advert units.</summary>
[Carried(353)]
public enum PlatformType
{
    Android = 0,
    IOS = 1,
    All = 2,
}
