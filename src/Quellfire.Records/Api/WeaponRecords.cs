/*
 * Holds the request and reply data of nine weapon, scope and ammo calls. Every request names a
 * weapon by WeaponID, and those for upgrades and ammo add an AccessoryType to pick a part of it.
 * Buying a weapon or ammo replies with the weapon list and both balances, while the upgrade calls
 * reply with a single WeaponInfo. The replies for equipping a scope, adding ammo and using ammo
 * have no members, so their content tells the caller nothing about the new state.
 */
namespace Quellfire.Records;

/// <summary>The request of BuyWeapon.</summary>
public sealed class BuyWeaponRequestData
{
    public int WeaponID;
    public bool CashBy;

    public BuyWeaponRequestData()
    {
    }

    public BuyWeaponRequestData(int weaponID, bool cashBy)
    {
        WeaponID = weaponID;
        CashBy = cashBy;
    }
}

/// <summary>The reply of BuyWeapon.</summary>
public sealed class BuyWeaponResponseData
{
    /// <summary>
    /// May be null even when the balances are filled, since the constructor stores all three
    /// without checking one against another.
    /// </summary>
    public List<WeaponInfo>? WeaponInfos;
    public int CurrentGold;
    public int CurrentCash;

    public BuyWeaponResponseData()
    {
    }

    /// <summary>
    /// Gold comes before cash, and both are int, so a swap goes unnoticed by the compiler: (list,
    /// 900, 40) gives CurrentGold 900 and CurrentCash 40.
    /// </summary>
    public BuyWeaponResponseData(List<WeaponInfo>? weaponInfos, int currentGold, int currentCash)
    {
        WeaponInfos = weaponInfos;
        CurrentGold = currentGold;
        CurrentCash = currentCash;
    }
}

/// <summary>The request of EquipWeapon.</summary>
public sealed class EquipWeaponRequestData
{
    public int WeaponID;

    public EquipWeaponRequestData()
    {
    }

    public EquipWeaponRequestData(int weaponID)
    {
        WeaponID = weaponID;
    }
}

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
public sealed class UpgradeWeaponRequestData
{
    public int WeaponID;
    /// <summary>
    /// A plain int, although the codec also knows a type called AccessoryType; any number fits
    /// here, so whoever reads it has to check that it is a known one.
    /// </summary>
    public int AccessoryType;
    public bool CashBy;

    public UpgradeWeaponRequestData()
    {
    }

    public UpgradeWeaponRequestData(int weaponID, int accessoryType, bool cashBy)
    {
        WeaponID = weaponID;
        AccessoryType = accessoryType;
        CashBy = cashBy;
    }
}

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
public sealed class UnlockUpgradeWeaponRequestData
{
    public int WeaponID;
    public int AccessoryType;
    public bool CashBy;
    public bool AdmobBy;

    public UnlockUpgradeWeaponRequestData()
    {
    }

    /// <summary>
    /// Two ints and then two bools, so a swap inside either pair compiles. For example, (7, 2,
    /// false, true) means WeaponID 7, AccessoryType 2, CashBy false and AdmobBy true.
    /// </summary>
    public UnlockUpgradeWeaponRequestData(int weaponID, int accessoryType, bool cashBy, bool admobBy)
    {
        WeaponID = weaponID;
        AccessoryType = accessoryType;
        CashBy = cashBy;
        AdmobBy = admobBy;
    }
}

/// <summary>The reply of UnlockUpgradeWeapon.</summary>
public sealed class UnlockUpgradeWeaponResponseData
{
    public WeaponInfo? WeaponInfo;
    public int Gold;
    /// <summary>
    /// Present here and in the UpgradeAllTurret reply but not in the UnlockUpgradeTurret one, so
    /// code shared between weapons and turrets cannot count on it.
    /// </summary>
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
public sealed class AdUpgradeRateWeaponRequestData
{
    public int WeaponID;
    public int AccessoryType;

    public AdUpgradeRateWeaponRequestData()
    {
    }

    public AdUpgradeRateWeaponRequestData(int weaponID, int accessoryType)
    {
        WeaponID = weaponID;
        AccessoryType = accessoryType;
    }
}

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
public sealed class EquipScopeRequestData
{
    public int WeaponID;
    /// <summary>
    /// Stays 0 after the empty constructor, which cannot be told from a level of 0 that was asked
    /// for.
    /// </summary>
    public int ScopeLevel;

    public EquipScopeRequestData()
    {
    }

    public EquipScopeRequestData(int weaponID, int scopeLevel)
    {
        WeaponID = weaponID;
        ScopeLevel = scopeLevel;
    }
}

/// <summary>The reply of EquipScope.</summary>
public sealed class EquipScopeResponseData;

/// <summary>The request of BuyAmmo.</summary>
public sealed class BuyAmmoRequestData
{
    public int WeaponID;
    public int AccessoryType;
    public bool CashBy;
    /// <summary>
    /// Has no default of 1: a request made empty and not given a Scale carries 0.
    /// </summary>
    public int Scale;

    public BuyAmmoRequestData()
    {
    }

    public BuyAmmoRequestData(int weaponID, int accessoryType, bool cashBy, int scale)
    {
        WeaponID = weaponID;
        AccessoryType = accessoryType;
        CashBy = cashBy;
        Scale = scale;
    }
}

/// <summary>The reply of BuyAmmo.</summary>
public sealed class BuyAmmoResponseData
{
    /// <summary>
    /// The same three members as in the BuyWeapon reply, but a separate type with no shared base,
    /// so code that handles both needs an overload or a branch for each.
    /// </summary>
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
public sealed class AddAmmoRequestData
{
    public int WeaponID;
    public int AccessoryType;
    public int Amount;
    public bool IsPVE;

    public AddAmmoRequestData()
    {
    }

    /// <summary>
    /// Three ints in a row make the order matter: (3, 1, 20, true) gives WeaponID 3, AccessoryType
    /// 1, Amount 20 and IsPVE true. The amount is stored as given, with no range check.
    /// </summary>
    public AddAmmoRequestData(int weaponID, int accessoryType, int amount, bool isPVE)
    {
        WeaponID = weaponID;
        AccessoryType = accessoryType;
        Amount = amount;
        IsPVE = isPVE;
    }
}

/// <summary>The reply of AddAmmo.</summary>
public sealed class AddAmmoResponseData;

/// <summary>The request of UseAmmo.</summary>
public sealed class UseAmmoRequestData
{
    /// <summary>
    /// Unlike AddAmmo, this request has no amount, so the number of rounds used cannot be stated in
    /// it.
    /// </summary>
    public int WeaponID;
    public int AccessoryType;

    public UseAmmoRequestData()
    {
    }

    public UseAmmoRequestData(int weaponID, int accessoryType)
    {
        WeaponID = weaponID;
        AccessoryType = accessoryType;
    }
}

/// <summary>The reply of UseAmmo.</summary>
public sealed class UseAmmoResponseData;
