namespace Quellfire.Records;

/// <summary>An amount of one currency.</summary>
[Carried(102)]
public sealed class Currency
{
    [Field(1)] public CurrencyId CurrencyId;
    [Field(2)] public long Quantity;

    public Currency()
    {
    }

    public Currency(CurrencyId currencyId, long quantity)
    {
        CurrencyId = currencyId;
        Quantity = quantity;
    }
}

/// <summary>The shop's offers of cash for gold.</summary>
[Carried(107)]
public sealed class CurrencyExchangeConfig
{
    [Field(1)] public List<CurencyExchange>? Config; // The offers, in the order the cash tab shows them.
}

/// <summary>One offer of cash for gold.</summary>
[Carried(95, ListKey = 108)]
public sealed class CurencyExchange
{
    [Field(1)] public int ID; // Offer 1 is the free one, paid by watching an advert.
    [Field(2)] public int SourceAmount; // The price in gold.
    [Field(3)] public int TargetAmount; // The cash received.
    [Field(4)] public string? Name; // The caption shown on the offer's cell.
    [Field(5)] public bool BestPrice; // Shows the best-price mark on the cell.
    [Field(6)] public int BonusPrice; // The bonus figure shown on the cell.
}

/// <summary>The shop's gold packs.</summary>
[Carried(104)]
public sealed class MoneyConfig
{
    [Field(1)] public List<Money>? Config;
}

/// <summary>One gold pack.</summary>
[Carried(98)]
public sealed class Money
{
    [Field(1)] public int ID;
    [Field(2)] public string? Name;
    [Field(3)] public bool BestPrice;
    [Field(4)] public int BonusPrice;
}

/// <summary>The shop's experience packs.</summary>
[Carried(248)]
public sealed class ExpPackConfig
{
    [Field(1)] public List<ExpPack>? Config;

    public ExpPackConfig()
    {
    }

    public ExpPackConfig(List<ExpPack>? config)
    {
        Config = config;
    }
}

/// <summary>One experience pack.</summary>
[Carried(249, ListKey = 250)]
public sealed class ExpPack
{
    [Field(1)] public int ID;
    [Field(2)] public string? Name;
    [Field(3)] public bool BestPrice;
}

/// <summary>The currencies, which are also the item ids of a currency reward.</summary>
[Carried(337)]
public enum CurrencyId : byte
{
    Gold = 1,
    Cash = 2,
    Money = 3,
}
