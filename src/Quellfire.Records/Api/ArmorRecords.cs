namespace Quellfire.Records;

/// <summary>The request of BuyArmor.</summary>
public sealed class BuyArmorRequestData
{
    public int ArmorID;
    public bool CashBy;

    public BuyArmorRequestData()
    {
    }

    public BuyArmorRequestData(int armorID, bool cashBy)
    {
        ArmorID = armorID;
        CashBy = cashBy;
    }
}

/// <summary>The reply of BuyArmor.</summary>
public sealed class BuyArmorResponseData
{
    public List<ArmorInfo>? ArmorInfos;

    public BuyArmorResponseData()
    {
    }

    public BuyArmorResponseData(List<ArmorInfo>? armorInfos)
    {
        ArmorInfos = armorInfos;
    }
}

/// <summary>The request of EquipArmor.</summary>
public sealed class EquipArmorRequestData
{
    public int ArmorID;

    public EquipArmorRequestData()
    {
    }

    public EquipArmorRequestData(int armorID)
    {
        ArmorID = armorID;
    }
}

/// <summary>The reply of EquipArmor.</summary>
public sealed class EquipArmorResponseData
{
    public List<ArmorInfo>? ArmorInfos;

    public EquipArmorResponseData()
    {
    }

    public EquipArmorResponseData(List<ArmorInfo>? armorInfos)
    {
        ArmorInfos = armorInfos;
    }
}

/// <summary>The request of UpgradeArmor.</summary>
public sealed class UpgradeArmorRequestData
{
    public int ArmorID;
    public bool CashBy;

    public UpgradeArmorRequestData()
    {
    }

    public UpgradeArmorRequestData(int armorID, bool cashBy)
    {
        ArmorID = armorID;
        CashBy = cashBy;
    }
}

/// <summary>The reply of UpgradeArmor.</summary>
public sealed class UpgradeArmorResponseData
{
    public ArmorInfo? ArmorInfo;

    public UpgradeArmorResponseData()
    {
    }

    public UpgradeArmorResponseData(ArmorInfo? armorInfo)
    {
        ArmorInfo = armorInfo;
    }
}

/// <summary>The request of UpgradeAllArmor.</summary>
public sealed class UpgradeAllArmorRequestData
{
    public int ArmorID;

    public UpgradeAllArmorRequestData()
    {
    }

    public UpgradeAllArmorRequestData(int armorID)
    {
        ArmorID = armorID;
    }
}

/// <summary>The reply of UpgradeAllArmor.</summary>
public sealed class UpgradeAllArmorResponseData
{
    public ArmorInfo? ArmorInfo;
    public int Gold;
    public int UnlockAmount;

    public UpgradeAllArmorResponseData()
    {
    }

    public UpgradeAllArmorResponseData(ArmorInfo? armorInfo, int gold, int unlockAmount)
    {
        ArmorInfo = armorInfo;
        Gold = gold;
        UnlockAmount = unlockAmount;
    }
}

/// <summary>The request of UnlockUpgradeArmor.</summary>
public sealed class UnlockUpgradeArmorRequestData
{
    public int ItemID;
    public bool CashBy;
    public bool AdmobBy;

    public UnlockUpgradeArmorRequestData()
    {
    }

    public UnlockUpgradeArmorRequestData(int itemID, bool cashBy, bool admobBy)
    {
        ItemID = itemID;
        CashBy = cashBy;
        AdmobBy = admobBy;
    }
}

/// <summary>The reply of UnlockUpgradeArmor.</summary>
public sealed class UnlockUpgradeArmorResponseData
{
    public ArmorInfo? ItemInfo;
    public int Gold;

    public UnlockUpgradeArmorResponseData()
    {
    }

    public UnlockUpgradeArmorResponseData(ArmorInfo? itemInfo, int gold)
    {
        ItemInfo = itemInfo;
        Gold = gold;
    }
}

/// <summary>The request of AdUpgradeRateArmor.</summary>
public sealed class AdUpgradeRateArmorRequestData
{
    public int ArmorID;

    public AdUpgradeRateArmorRequestData()
    {
    }

    public AdUpgradeRateArmorRequestData(int armorID)
    {
        ArmorID = armorID;
    }
}

/// <summary>The reply of AdUpgradeRateArmor.</summary>
public sealed class AdUpgradeRateArmorResponseData
{
    public ArmorInfo? ArmorInfo;

    public AdUpgradeRateArmorResponseData()
    {
    }

    public AdUpgradeRateArmorResponseData(ArmorInfo? armorInfo)
    {
        ArmorInfo = armorInfo;
    }
}
