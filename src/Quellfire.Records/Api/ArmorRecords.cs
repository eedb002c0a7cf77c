namespace Quellfire.Records;

/// <summary>The request of BuyArmor.</summary>
public sealed record BuyArmorRequestData(int ArmorID = 0, bool CashBy = false);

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
public sealed record EquipArmorRequestData(int ArmorID = 0);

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
public sealed record UpgradeArmorRequestData(int ArmorID = 0, bool CashBy = false);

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
public sealed record UpgradeAllArmorRequestData(int ArmorID = 0);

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
public sealed record UnlockUpgradeArmorRequestData(int ItemID = 0, bool CashBy = false, bool AdmobBy = false);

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
public sealed record AdUpgradeRateArmorRequestData(int ArmorID = 0);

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
