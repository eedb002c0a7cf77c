/*
 * Holds the request and reply data of six turret calls, in pairs, with no logic beyond storing
 * what the constructors are given. Every request names its turret by ItemID, and some add flags
 * about how the step is paid for. The replies come in two shapes: buying and equipping give a list
 * of TurretInfo, the other four a single one, so code that applies a reply must treat the two
 * apart.
 */
namespace Quellfire.Records;

/// <summary>The request of BuyTurret.</summary>
public sealed class BuyTurretRequestData
{
    public int ItemID;
    /// <summary>
    /// False unless set, so a request made empty and given only an ItemID goes out without the cash
    /// flag.
    /// </summary>
    public bool CashBy;

    public BuyTurretRequestData()
    {
    }

    public BuyTurretRequestData(int itemID, bool cashBy)
    {
        ItemID = itemID;
        CashBy = cashBy;
    }
}

/// <summary>The reply of BuyTurret.</summary>
public sealed class BuyTurretResponseData
{
    /// <summary>
    /// Null and an empty list stay distinct: nothing here turns one into the other, so test for
    /// null before looping.
    /// </summary>
    public List<TurretInfo>? TurretInfos;

    public BuyTurretResponseData()
    {
    }

    /// <summary>
    /// Stores the reference and makes no copy, so a later change to the caller's list shows in this
    /// reply too.
    /// </summary>
    public BuyTurretResponseData(List<TurretInfo>? turretInfos)
    {
        TurretInfos = turretInfos;
    }
}

/// <summary>The request of EquipTurret.</summary>
public sealed class EquipTurretRequestData
{
    public int ItemID;

    public EquipTurretRequestData()
    {
    }

    public EquipTurretRequestData(int itemID)
    {
        ItemID = itemID;
    }
}

/// <summary>The reply of EquipTurret.</summary>
public sealed class EquipTurretResponseData
{
    public List<TurretInfo>? TurretInfos;

    public EquipTurretResponseData()
    {
    }

    public EquipTurretResponseData(List<TurretInfo>? turretInfos)
    {
        TurretInfos = turretInfos;
    }
}

/// <summary>The request of UpgradeTurret.</summary>
public sealed class UpgradeTurretRequestData
{
    public int ItemID;
    public bool CashBy;

    public UpgradeTurretRequestData()
    {
    }

    public UpgradeTurretRequestData(int itemID, bool cashBy)
    {
        ItemID = itemID;
        CashBy = cashBy;
    }
}

/// <summary>The reply of UpgradeTurret.</summary>
public sealed class UpgradeTurretResponseData
{
    public TurretInfo? TurretInfo;

    public UpgradeTurretResponseData()
    {
    }

    public UpgradeTurretResponseData(TurretInfo? turretInfo)
    {
        TurretInfo = turretInfo;
    }
}

/// <summary>The request of UpgradeAllTurret.</summary>
public sealed class UpgradeAllTurretRequestData
{
    public int ItemID;

    public UpgradeAllTurretRequestData()
    {
    }

    public UpgradeAllTurretRequestData(int itemID)
    {
        ItemID = itemID;
    }
}

/// <summary>The reply of UpgradeAllTurret.</summary>
public sealed class UpgradeAllTurretResponseData
{
    public TurretInfo? TurretInfo;
    public int Gold;
    public int UnlockAmount;

    public UpgradeAllTurretResponseData()
    {
    }

    /// <summary>
    /// The last two arguments are both int, so swapping them still compiles. For example, (info,
    /// 500, 3) gives Gold 500 and UnlockAmount 3.
    /// </summary>
    public UpgradeAllTurretResponseData(TurretInfo? turretInfo, int gold, int unlockAmount)
    {
        TurretInfo = turretInfo;
        Gold = gold;
        UnlockAmount = unlockAmount;
    }
}

/// <summary>The request of UnlockUpgradeTurret.</summary>
public sealed class UnlockUpgradeTurretRequestData
{
    public int ItemID;
    public bool CashBy;
    /// <summary>
    /// Independent of CashBy: the two flags can hold all four combinations, and this class gives
    /// neither one precedence.
    /// </summary>
    public bool AdmobBy;

    public UnlockUpgradeTurretRequestData()
    {
    }

    public UnlockUpgradeTurretRequestData(int itemID, bool cashBy, bool admobBy)
    {
        ItemID = itemID;
        CashBy = cashBy;
        AdmobBy = admobBy;
    }
}

/// <summary>The reply of UnlockUpgradeTurret.</summary>
public sealed class UnlockUpgradeTurretResponseData
{
    /// <summary>
    /// Called ItemInfo although it holds a TurretInfo, unlike the single-turret replies around it;
    /// anything that matches members by name must use this spelling.
    /// </summary>
    public TurretInfo? ItemInfo;
    public int Gold;

    public UnlockUpgradeTurretResponseData()
    {
    }

    public UnlockUpgradeTurretResponseData(TurretInfo? itemInfo, int gold)
    {
        ItemInfo = itemInfo;
        Gold = gold;
    }
}

/// <summary>The request of AdUpgradeRateTurret.</summary>
public sealed class AdUpgradeRateTurretRequestData
{
    public int ItemID;

    public AdUpgradeRateTurretRequestData()
    {
    }

    public AdUpgradeRateTurretRequestData(int itemID)
    {
        ItemID = itemID;
    }
}

/// <summary>The reply of AdUpgradeRateTurret.</summary>
public sealed class AdUpgradeRateTurretResponseData
{
    public TurretInfo? TurretInfo;

    public AdUpgradeRateTurretResponseData()
    {
    }

    public AdUpgradeRateTurretResponseData(TurretInfo? turretInfo)
    {
        TurretInfo = turretInfo;
    }
}
