using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

/// <summary>
/// What is for sale to this player, and on which terms. Listing items writes their lock flags, and the regular prices of sales that
/// do not stand, into the configuration's own records, where the cards and the items' screens read them.
/// </summary>
public sealed partial class C_LArsenal
{
    public void UpdateListUnlock(List<Weapon> weapons)
    {
        foreach (var weapon in weapons)
        {
            weapon.Lock = weapon.LockByOtherWeapon = IsRemove(weapon.UnlockByOtherWeapons, weapon);
        }
    }

    public void UpdateListUnlock(List<Turret> turrets)
    {
        foreach (var turret in turrets)
        {
            turret.Lock = turret.LockByOtherTurret = IsRemove(turret.UnlockByOtherTurrets, turret);
        }
    }

    /// <summary>Whether a weapon is locked. One on sale or under a discount is sold without the weapons that it otherwise requires.</summary>
    public bool IsRemove(int[]? ids, Weapon weapon)
    {
        if (ids is null)
        {
            return weapon.UnlockByBeachHeadScore > 0 && Config.PlayerData.BeachHeadScore < weapon.UnlockByBeachHeadScore;
        }

        if (AccountInfo?.WeaponInfos is null || IsPurchase(weapon.Id))
        {
            return false;
        }

        foreach (var id in ids)
        {
            if (weapon.OldGoldPrice == 0 && weapon.OldCashPrice == 0 && GetDiscountWeaponEvent(weapon.Id) == 1 && !IsPurchase(id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a turret is locked: it waits for other turrets, or else for a beach-head score.</summary>
    public bool IsRemove(int[]? ids, Turret turret)
    {
        if (ids is null)
        {
            return turret.UnlockByBeachHeadScore > 0 && Config.PlayerData.BeachHeadScore < turret.UnlockByBeachHeadScore;
        }

        if (AccountInfo?.TurretInfos is not { } owned || owned.Exists(info => info.TurretID == turret.Id))
        {
            return false;
        }

        return Array.Exists(ids, id => !owned.Exists(info => info.TurretID == id));
    }

    /// <summary>Whether a weapon's sale price does not stand for this player, who then pays the regular one.</summary>
    public bool HandleWeaponError(Weapon? weapon)
    {
        if (weapon is null)
        {
            return false;
        }

        return IsPurchase(weapon.Id) || IsOfferWithheld(weapon.OfferRequire);
    }

    public bool HandleArmorError(Armor? armor)
    {
        if (armor is null)
        {
            return false;
        }

        if (AccountInfo?.ArmorInfos?.Exists(info => info.ArmorID == armor.Id) == true)
        {
            return true;
        }

        return armor.ArmorUpgradeInfos?.FirstOrDefault()?.UpgradeInfo is { } terms && IsOfferWithheld(terms.OfferRequire);
    }

    public bool HandleTurretError(Turret? turret)
    {
        if (turret is null)
        {
            return false;
        }

        if (AccountInfo?.TurretInfos?.Exists(info => info.TurretID == turret.Id) == true)
        {
            return true;
        }

        return turret.UpgradeInfos?.FirstOrDefault()?.UpgradeInfo is { } terms && IsOfferWithheld(terms.OfferRequire);
    }

    /// <summary>An offer stands for a player who has played long enough, or reached the level or the days it asks for.</summary>
    private bool IsOfferWithheld(int[]? require) =>
        require is not null
        && AccountInfo?.AccountInfo is { } account
        && ProfileInfo is { } profile
        && !Offers.SaleStands(require, profile.TimePlayed, account.Level, account.TotalDayPlay);

    /// <summary>The share of a weapon's gold price that an event leaves; 1 stands for none.</summary>
    public float GetDiscountWeaponEvent(int itemId)
    {
        foreach (var offer in events ?? [])
        {
            if (offer is { EventType: EventType.NotByWeapons, Parameters: [_, var id, ..], ItemEffects: [var effect, ..] } && id == itemId)
            {
                return effect.QuantityMin / 100f;
            }
        }

        return 1;
    }

    public bool IsSaleOff(Weapon weapon) => !IsPurchase(weapon.Id) && (weapon.OldGoldPrice != 0 || weapon.OldCashPrice != 0);

    public bool IsSaleOff(Armor armor) =>
        AccountInfo?.ArmorInfos?.Exists(info => info.ArmorID == armor.Id) != true
        && armor.ArmorUpgradeInfos?.FirstOrDefault()?.UpgradeInfo is { } terms && (terms.OldCashPrice != 0 || terms.OldGoldPrice != 0);

    public bool IsSaleOff(Turret turret) =>
        AccountInfo?.TurretInfos?.Exists(info => info.TurretID == turret.Id) != true
        && turret.UpgradeInfos?.FirstOrDefault()?.UpgradeInfo is { } terms && (terms.OldCashPrice != 0 || terms.OldGoldPrice != 0);

    /// <summary>A booster's sale is for every player of the level, whether he holds some or not.</summary>
    public bool IsSaleOff(Booster booster) =>
        AccountInfo?.AccountInfo is { } account
        && booster.GetBuyInfoByLevel(account.Level) is { } terms && (terms.OldCashPrice != 0 || terms.OldGoldPrice != 0);

    public bool IsPurchase(int weaponId) => AccountInfo?.WeaponInfos?.Exists(info => info.WeaponID == weaponId) == true;

    /// <summary>
    /// A weapon tab's dot, once lit by an event, stays lit while there are events; one lit by a sale, too. The booster dot stays lit
    /// for as long as the screen is open.
    /// </summary>
    private void GetWeaponNtf()
    {
        if (events is { Count: > 0 })
        {
            foreach (var offer in events)
            {
                if (offer.Parameters is [_, var id, ..])
                {
                    weaponNtf |= GetPrimaries()?.Contains(id) == true;
                    secondaryWeaponNtf |= GetSecondaries()?.Contains(id) == true;
                    tertiaryWeaponNtf |= GetTertiaries()?.Contains(id) == true;
                    machineGunNtf |= GetMachineGuns()?.Contains(id) == true;
                    rocketLauncherNtf |= GetRocketLaunchers()?.Contains(id) == true;
                }
            }
        }
        else
        {
            weaponNtf = secondaryWeaponNtf = tertiaryWeaponNtf = machineGunNtf = rocketLauncherNtf = false;
        }

        weaponNtf = weaponNtf || PrimaryWeaponList?.Exists(IsSaleOff) == true;
        secondaryWeaponNtf = secondaryWeaponNtf || SecondaryWeaponList?.Exists(IsSaleOff) == true;
        tertiaryWeaponNtf = tertiaryWeaponNtf || TertiaryWeaponList?.Exists(IsSaleOff) == true;
        machineGunNtf = machineGunNtf || MachineGunList?.Exists(IsSaleOff) == true;
        rocketLauncherNtf = rocketLauncherNtf || RocketLauncherList?.Exists(IsSaleOff) == true;
        boosterNtf = boosterNtf || FixedSniperBoosterList?.Exists(IsSaleOff) == true;
        weaponNtfObj.Active = weaponNtf;
        grenadeNtfObj.Active = secondaryWeaponNtf;
        rocketNtfObj.Active = tertiaryWeaponNtf;
        machineNtfObj.Active = machineGunNtf;
        rocket2NtfObj.Active = rocketLauncherNtf;
        boosterNtfObj.Active = boosterNtf;
    }

    private void GetArmorNtf()
    {
        armorNtf = FixedArmorList?.Exists(IsSaleOff) == true;
        armorNtfObj.Active = armorNtf;
    }

    private void GetTurretNtf()
    {
        turretNtf = FixedTurretList?.Exists(IsSaleOff) == true;
        turretNtfObj.Active = turretNtf;
    }
}
