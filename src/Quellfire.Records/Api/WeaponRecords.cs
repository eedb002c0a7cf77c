namespace Quellfire.Records;

/// <summary>The request of BuyWeapon.</summary>
public sealed record BuyWeaponRequestData(int WeaponID = 0, bool CashBy = false);

/// <summary>The reply of BuyWeapon.</summary>
public sealed class BuyWeaponResponseData
{
    public List<WeaponInfo>? WeaponInfos;
    public int CurrentGold;
    public int CurrentCash;

    public BuyWeaponResponseData()
    {
    }

    public BuyWeaponResponseData(List<WeaponInfo>? weaponInfos, int currentGold, int currentCash)
    {
        WeaponInfos = weaponInfos;
        CurrentGold = currentGold;
        CurrentCash = currentCash;
    }
}

/// <summary>The request of EquipWeapon.</summary>
public sealed record EquipWeaponRequestData(int WeaponID = 0);

/// <summary>The reply of EquipWeapon.</summary>
public sealed class EquipWeaponResponseData
{
    public List<WeaponInfo>? WeaponInfos;

    public EquipWeaponResponseData()
    {
    }

    public EquipWeaponResponseData(List<WeaponInfo>? weaponInfos)
    {
        WeaponInfos = weaponInfos;
    }
}

/// <summary>The request of UpgradeWeapon.</summary>
public sealed record UpgradeWeaponRequestData(int WeaponID = 0, int AccessoryType = 0, bool CashBy = false);

/// <summary>The reply of UpgradeWeapon.</summary>
public sealed class UpgradeWeaponResponseData
{
    public WeaponInfo? WeaponInfo;

    public UpgradeWeaponResponseData()
    {
    }

    public UpgradeWeaponResponseData(WeaponInfo? weaponInfo)
    {
        WeaponInfo = weaponInfo;
    }
}

/// <summary>The request of UnlockUpgradeWeapon.</summary>
public sealed record UnlockUpgradeWeaponRequestData(int WeaponID = 0, int AccessoryType = 0, bool CashBy = false, bool AdmobBy = false);

/// <summary>The reply of UnlockUpgradeWeapon.</summary>
public sealed class UnlockUpgradeWeaponResponseData
{
    public WeaponInfo? WeaponInfo;
    public int Gold;
    public int UnlockAmount;

    public UnlockUpgradeWeaponResponseData()
    {
    }

    public UnlockUpgradeWeaponResponseData(WeaponInfo? weaponInfo, int gold, int unlockAmount)
    {
        WeaponInfo = weaponInfo;
        Gold = gold;
        UnlockAmount = unlockAmount;
    }
}

/// <summary>The request of AdUpgradeRateWeapon.</summary>
public sealed record AdUpgradeRateWeaponRequestData(int WeaponID = 0, int AccessoryType = 0);

/// <summary>The reply of AdUpgradeRateWeapon.</summary>
public sealed class AdUpgradeRateWeaponResponseData
{
    public WeaponInfo? WeaponInfo;

    public AdUpgradeRateWeaponResponseData()
    {
    }

    public AdUpgradeRateWeaponResponseData(WeaponInfo? weaponInfo)
    {
        WeaponInfo = weaponInfo;
    }
}

/// <summary>The request of EquipScope.</summary>
public sealed record EquipScopeRequestData(int WeaponID = 0, int ScopeLevel = 0);

/// <summary>The reply of EquipScope.</summary>
public sealed class EquipScopeResponseData;

/// <summary>The request of BuyAmmo.</summary>
public sealed record BuyAmmoRequestData(int WeaponID = 0, int AccessoryType = 0, bool CashBy = false, int Scale = 0);

/// <summary>The reply of BuyAmmo.</summary>
public sealed class BuyAmmoResponseData
{
    public List<WeaponInfo>? WeaponInfos;
    public int CurrentGold;
    public int CurrentCash;

    public BuyAmmoResponseData()
    {
    }

    public BuyAmmoResponseData(List<WeaponInfo>? weaponInfos, int currentGold, int currentCash)
    {
        WeaponInfos = weaponInfos;
        CurrentGold = currentGold;
        CurrentCash = currentCash;
    }
}

/// <summary>The request of AddAmmo.</summary>
public sealed record AddAmmoRequestData(int WeaponID = 0, int AccessoryType = 0, int Amount = 0, bool IsPVE = false);

/// <summary>The reply of AddAmmo.</summary>
public sealed class AddAmmoResponseData;

/// <summary>The request of UseAmmo.</summary>
public sealed record UseAmmoRequestData(int WeaponID = 0, int AccessoryType = 0);

/// <summary>The reply of UseAmmo.</summary>
public sealed class UseAmmoResponseData;
