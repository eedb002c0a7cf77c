/*
 * Holds the arguments and results of three supporter calls, as one request class and one reply
 * class for each. The classes are plain data: nothing here checks a value, so an object is only as
 * valid as what filled it. Each can be made empty and filled field by field, or made complete by
 * the constructor that takes all its fields. None bears a CarriedAttribute, so
 * ConfigDataProtobufSerializer finds no key for them and throws if given one.
 */
namespace Quellfire.Records;

/// <summary>The request of UpgradeSupporter.</summary>
public sealed class UpgradeSupporterRequestData
{
    public int ItemID;
    public bool CashBy;

    /// <summary>
    /// Has to be written out, since the constructor below suppresses the implicit one; it leaves
    /// ItemID at 0 and CashBy at false.
    /// </summary>
    public UpgradeSupporterRequestData()
    {
    }

    public UpgradeSupporterRequestData(int itemID, bool cashBy)
    {
        ItemID = itemID;
        CashBy = cashBy;
    }
}

/// <summary>The reply of UpgradeSupporter.</summary>
public sealed class UpgradeSupporterResponseData
{
    public SupporterInfo? SupporterInfo;

    public UpgradeSupporterResponseData()
    {
    }

    public UpgradeSupporterResponseData(SupporterInfo? supporterInfo)
    {
        SupporterInfo = supporterInfo;
    }
}

/// <summary>The request of UpgradeAllSupporter.</summary>
public sealed class UpgradeAllSupporterRequestData
{
    public int ItemID;

    public UpgradeAllSupporterRequestData()
    {
    }

    public UpgradeAllSupporterRequestData(int itemID)
    {
        ItemID = itemID;
    }
}

/// <summary>The reply of UpgradeAllSupporter.</summary>
public sealed class UpgradeAllSupporterResponseData
{
    /// <summary>
    /// Null after the empty constructor, so readers must test it; the two numbers beside it are
    /// then 0, just as if 0 had been passed in.
    /// </summary>
    public SupporterInfo? SupporterInfo;
    public int Gold;
    public int UnlockAmount;

    public UpgradeAllSupporterResponseData()
    {
    }

    public UpgradeAllSupporterResponseData(SupporterInfo? supporterInfo, int gold, int unlockAmount)
    {
        SupporterInfo = supporterInfo;
        Gold = gold;
        UnlockAmount = unlockAmount;
    }
}

/// <summary>The request of AdUpgradeRateSupporter.</summary>
public sealed class AdUpgradeRateSupporterRequestData
{
    public int ItemID;

    public AdUpgradeRateSupporterRequestData()
    {
    }

    public AdUpgradeRateSupporterRequestData(int itemID)
    {
        ItemID = itemID;
    }
}

/// <summary>The reply of AdUpgradeRateSupporter.</summary>
public sealed class AdUpgradeRateSupporterResponseData
{
    public SupporterInfo? SupporterInfo;

    public AdUpgradeRateSupporterResponseData()
    {
    }

    public AdUpgradeRateSupporterResponseData(SupporterInfo? supporterInfo)
    {
        SupporterInfo = supporterInfo;
    }
}
