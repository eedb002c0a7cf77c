namespace Quellfire.Records;

/// <summary>The request of BuyArmor.</summary>
public sealed record BuyArmorRequestData(int ArmorID = 0, bool CashBy = false);

/// <summary>The reply of BuyArmor.</summary>
public sealed class BuyArmorResponseData
{
    public List<ArmorInfo>? ArmorInfos;
}

/// <summary>The request of EquipArmor.</summary>
public sealed record EquipArmorRequestData(int ArmorID = 0);

/// <summary>The reply of EquipArmor.</summary>
public sealed class EquipArmorResponseData
{
    public List<ArmorInfo>? ArmorInfos;
}

/// <summary>The request of UpgradeArmor.</summary>
public sealed record UpgradeArmorRequestData(int ArmorID = 0, bool CashBy = false);

/// <summary>The reply of UpgradeArmor.</summary>
public sealed class UpgradeArmorResponseData
{
    public ArmorInfo? ArmorInfo;
}

/// <summary>The request of UpgradeAllArmor.</summary>
public sealed record UpgradeAllArmorRequestData(int ArmorID = 0);

/// <summary>The reply of UpgradeAllArmor.</summary>
public sealed class UpgradeAllArmorResponseData
{
    public ArmorInfo? ArmorInfo;
    public int Gold;
    public int UnlockAmount;
}

/// <summary>The request of UnlockUpgradeArmor.</summary>
public sealed record UnlockUpgradeArmorRequestData(int ItemID = 0, bool CashBy = false, bool AdmobBy = false);

/// <summary>The reply of UnlockUpgradeArmor.</summary>
public sealed class UnlockUpgradeArmorResponseData
{
    public ArmorInfo? ItemInfo;
    public int Gold;
}

/// <summary>The request of AdUpgradeRateArmor.</summary>
public sealed record AdUpgradeRateArmorRequestData(int ArmorID = 0);

/// <summary>The reply of AdUpgradeRateArmor.</summary>
public sealed class AdUpgradeRateArmorResponseData
{
    public ArmorInfo? ArmorInfo;
}
