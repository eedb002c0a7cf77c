/*
 * Holds the bodies for the energy calls, the cash call and the shop's price list. They are plain
 * data carriers: public mutable fields, one constructor that fills them and one that leaves them
 * at their defaults. The empty constructor has to be written out, because C# supplies none once a
 * class declares another.
 */
namespace Quellfire.Records;

/// <summary>The reply of GetEnergy.</summary>
public sealed class GetEnergyResponseData
{
    public int Amount;
    public int AdRemain;
    /// <summary>
    /// Stays at DateTime.MinValue (1 January of year 1) when the empty constructor is used and
    /// nobody sets it.
    /// </summary>
    public DateTime LastTimeGetEnergy;

    public GetEnergyResponseData()
    {
    }

    public GetEnergyResponseData(int amount, int adRemain, DateTime lastTimeGetEnergy)
    {
        Amount = amount;
        AdRemain = adRemain;
        LastTimeGetEnergy = lastTimeGetEnergy;
    }
}

/// <summary>The request of BuyEnergy.</summary>
public sealed class BuyEnergyRequestData
{
}

/// <summary>The reply of BuyEnergy.</summary>
public sealed class BuyEnergyResponseData
{
    public int Amount;
    public DateTime DateTime;

    public BuyEnergyResponseData()
    {
    }

    public BuyEnergyResponseData(int amount, DateTime dateTime)
    {
        Amount = amount;
        DateTime = dateTime;
    }
}

/// <summary>The reply of AdRewardFreeEnergy.</summary>
public sealed class AdRewardFreeEnergyResponseData
{
    /// <summary>
    /// Has the same shape as BuyEnergyResponseData but is a separate type, so a field added to one
    /// does not appear in the other.
    /// </summary>
    public int Amount;
    public DateTime DateTime;

    public AdRewardFreeEnergyResponseData()
    {
    }

    public AdRewardFreeEnergyResponseData(int amount, DateTime dateTime)
    {
        Amount = amount;
        DateTime = dateTime;
    }
}

/// <summary>The request of UpdateCash.</summary>
public sealed class UpdateCashRequestData
{
    public int cashID;

    public UpdateCashRequestData()
    {
    }

    public UpdateCashRequestData(int cashID)
    {
        // The parameter hides the field of the same name; without this. the parameter would be
        // assigned to itself and the field would stay 0.
        this.cashID = cashID;
    }
}

/// <summary>The reply of UpdateCash.</summary>
public sealed class ShopCashResponseData
{
    public int CashReward;

    public ShopCashResponseData()
    {
    }

    public ShopCashResponseData(int cashReward)
    {
        CashReward = cashReward;
    }
}

/// <summary>A price list of items sold for money.</summary>
public sealed class ShopItemResponeData
{
    /// <summary>
    /// The caller's list is stored, not a copy, so later changes to it show up here.
    /// </summary>
    public List<Money>? ShopItems;
    public Money? SMoney;

    public ShopItemResponeData()
    {
    }

    public ShopItemResponeData(List<Money>? shopItems, Money? sMoney)
    {
        ShopItems = shopItems;
        SMoney = sMoney;
    }
}
