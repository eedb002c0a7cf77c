namespace Quellfire.Game;

/// <summary>
/// What is for sale to one player, and on which terms. Listing items writes their lock flags, and the regular prices of sales that
/// do not stand, into the configuration's own records, where the cards and the items' screens read them.
/// </summary>
public sealed class ArsenalStock
{
    public GetAccountResponseData? AccountInfo;
    public GetProfileResponseData? ProfileInfo;
    public List<EventData>? events;

    public WeaponInfo? Owned(Weapon weapon) => AccountInfo?.WeaponInfos?.Find(owned => owned.WeaponID == weapon.Id);

    public ArmorInfo? Owned(Armor armor) => AccountInfo?.ArmorInfos?.Find(owned => owned.ArmorID == armor.Id);

    public TurretInfo? Owned(Turret turret) => AccountInfo?.TurretInfos?.Find(owned => owned.TurretID == turret.Id);

    public bool IsPurchase(int weaponId) => AccountInfo?.WeaponInfos?.Exists(owned => owned.WeaponID == weaponId) == true;

    /// <param name="ids">Null for those of every category.</param>
    public List<Weapon> ListWeapons(List<int>? ids = null)
    {
        var weapons = ConfigDataHelper.GetAllWeapon()?.FindAll(weapon =>
            (weapon.Active || IsPurchase(weapon.Id)) && ids?.Contains(weapon.Id) != false) ?? [];
        foreach (var weapon in weapons)
        {
            if (HandleWeaponError(weapon))
            {
                PutBack(ref weapon.CashPrice, ref weapon.OldCashPrice);
                PutBack(ref weapon.GoldPrice, ref weapon.OldGoldPrice);
            }
        }

        UpdateListUnlock(weapons);
        return weapons;
    }

    public List<Armor> ListArmors()
    {
        var armors = ConfigDataHelper.GetAllArmor() ?? [];
        armors.ForEach(armor => SettleOffer(HandleArmorError(armor), FirstTerms(armor)));
        return armors;
    }

    public List<Turret> ListTurrets()
    {
        var turrets = ConfigDataHelper.GetAllTurret() ?? [];
        turrets.ForEach(turret => SettleOffer(HandleArmorError(turret), FirstTerms(turret)));
        UpdateListUnlock(turrets);
        return turrets;
    }

    public void UpdateListUnlock(List<Weapon> weapons) =>
        weapons.ForEach(weapon => weapon.Lock = weapon.LockByOtherWeapon = IsRemove(weapon.UnlockByOtherWeapons, weapon));

    public void UpdateListUnlock(List<Turret> turrets) =>
        turrets.ForEach(turret => turret.Lock = turret.LockByOtherTurret = IsRemove(turret.UnlockByOtherTurrets, turret));

    /// <summary>Whether a weapon's sale price does not stand for this player, who then pays the regular one.</summary>
    public bool HandleWeaponError(Weapon weapon) => IsOfferWithheld(IsPurchase(weapon.Id), weapon.OfferRequire);

    public bool HandleArmorError(Armor armor) => IsOfferWithheld(Owned(armor) is not null, FirstTerms(armor)?.OfferRequire);

    public bool HandleArmorError(Turret turret) => IsOfferWithheld(Owned(turret) is not null, FirstTerms(turret)?.OfferRequire);

    /// <summary>The share that an event takes off a weapon's gold price; 1 stands for none.</summary>
    public float GetDiscountWeaponEvent(int itemId) => events?.Find(offer =>
        offer is { EventType: EventType.NotByWeapons, Parameters: [_, var id, ..], ItemEffects.Count: > 0 } && id == itemId)
        ?.ItemEffects![0].QuantityMin / 100f ?? 1;

    public bool IsSaleOff(Weapon weapon) => !IsPurchase(weapon.Id) && HasSalePrice(weapon);

    public bool IsSaleOff(Armor armor) => Owned(armor) is null && HasSalePrice(FirstTerms(armor));

    public bool IsSaleOff(Turret turret) => Owned(turret) is null && HasSalePrice(FirstTerms(turret));

    public bool IsSaleOff(Booster booster) => AccountInfo?.AccountInfo is { } account
        && booster.GetBuyInfoByLevel(account.Level) is { OldCashPrice: not 0 } or { OldGoldPrice: not 0 };

    private static bool HasSalePrice(Weapon weapon) => weapon.OldGoldPrice != 0 || weapon.OldCashPrice != 0;

    private static bool HasSalePrice(UpgradeInfo? terms) => terms is { OldGoldPrice: not 0 } or { OldCashPrice: not 0 };

    private static UpgradeInfo? FirstTerms(Armor armor) => armor.ArmorUpgradeInfos?.FirstOrDefault()?.UpgradeInfo;

    private static UpgradeInfo? FirstTerms(Turret turret) => turret.UpgradeInfos?.FirstOrDefault()?.UpgradeInfo;

    private static bool LacksScore(int score) => score > 0 && Config.PlayerData.BeachHeadScore < score;

    private static void PutBack(ref int price, ref int oldPrice) => (price, oldPrice) = (oldPrice != 0 ? oldPrice : price, 0);

    private static void SettleOffer(bool isWithheld, UpgradeInfo? terms)
    {
        if (terms is not null && isWithheld)
        {
            PutBack(ref terms.CashPrice, ref terms.OldCashPrice);
            PutBack(ref terms.GoldPrice, ref terms.OldGoldPrice);
        }
    }

    private bool IsOfferWithheld(bool owned, int[]? require) => owned
        || (AccountInfo?.AccountInfo is { } account
            && ProfileInfo is { } profile
            && !Offers.SaleStands(require, profile.TimePlayed, account.Level, account.TotalDayPlay));

    /// <summary>Whether a weapon is locked. One that is on offer is sold without the weapons that it otherwise requires.</summary>
    public bool IsRemove(int[]? weaponIds, Weapon weapon) => weaponIds is { } required
        ? AccountInfo?.WeaponInfos is not null
            && !IsPurchase(weapon.Id)
            && !HasSalePrice(weapon)
            && GetDiscountWeaponEvent(weapon.Id) == 1
            && !required.All(IsPurchase)
        : LacksScore(weapon.UnlockByBeachHeadScore);

    /// <summary>Whether a turret is locked: it waits for other turrets, or else for a beach-head score.</summary>
    public bool IsRemove(int[]? itemIds, Turret turret) => itemIds is { } required
        ? AccountInfo?.TurretInfos is { } turrets && Owned(turret) is null && required.Except(turrets.Select(owned => owned.TurretID)).Any()
        : LacksScore(turret.UnlockByBeachHeadScore);
}
