/*
 * Works out which recommended weapons, armor and turrets the player still lacks and builds the
 * cells for them. WeaponCells, ArmorCells and TurretCells pass a mission's ids to the matching
 * Validate method, which drops those that equipped gear already meets, and GetItem turns the rest
 * into cells. The checkers compare positions in lists that Stock builds from the account, profile
 * and events. Those three must be loaded before the lists are first read, as the lists are kept
 * afterwards.
 */
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

// What a mission recommends and which of it the player's equipped gear already matches. Position in the configuration's list is
// the rank: an equipped item of the same category listed as late or later will do.
public sealed partial class C_LPopupRecommended
{
    /// <summary>Every weapon that is on sale or owned, at the prices and locks that stand for this player; built once.</summary>
    public List<Weapon> WeaponList => weaponList ??= Stock.ListWeapons();

    public List<Armor> FixedArmorList => fixedArmorList ??= Stock.ListArmors();

    public List<Turret> FixedTurretList => fixedTurretList ??= Stock.ListTurrets();

    /// <summary>
    /// Returns the ids still lacking, in the order given; without an account or any owned weapon
    /// that is the full list.
    /// </summary>
    public List<int> ValidateWeaponRequires(List<int> WeaponRequires)
    {
        // The copy keeps the mission's own list intact and lets ids be removed while the loop
        // walks the original. Remove takes out one occurrence, but an id listed twice is also
        // visited twice, so both go.
        var left = new List<int>(WeaponRequires);
        if (AccountInfo?.WeaponInfos is not { Count: > 0 } owned)
        {
            return left;
        }

        List<int> itemEquiped = [.. owned.Where(weapon => weapon.WeaponState == WeaponState.Equipped).Select(weapon => weapon.WeaponID)];
        // A category may be null here, and WeaponChecker counts that as no match, whereas a
        // missing armor category throws.
        List<int>?[] categories =
            [GetPrimaries(), GetSecondaries(), GetTertiaries(), GetMachineGuns(), GetRocketLaunchers(), GetBows(), GetSniperHunts(), GetShotguns()];
        foreach (var id in WeaponRequires)
        {
            if (categories.Any(category => WeaponChecker(id, itemEquiped, category)))
            {
                left.Remove(id);
            }
        }

        return left;
    }

    /// <exception cref="InvalidOperationException">The configuration lacks a category of armor.</exception>
    public List<int> ValidateArmorRequires(List<int> ArmorRequires)
    {
        var left = new List<int>(ArmorRequires);
        if (AccountInfo?.ArmorInfos is not { Count: > 0 } owned)
        {
            return left;
        }

        List<int> itemEquiped = [.. owned.Where(armor => armor.ArmorState == ArmorState.Equipped).Select(armor => armor.ArmorID)];
        foreach (var id in ArmorRequires)
        {
            // Body armors are fetched when the head check has failed, so a missing body list
            // throws just then. The exception is caught around ShowCells and ends the run through
            // onFailure.
            if (ArmorChecker(id, itemEquiped, GetHeadArmors() ?? throw new InvalidOperationException("The configuration has no head armors"))
                || ArmorChecker(id, itemEquiped, GetBodyArmors() ?? throw new InvalidOperationException("The configuration has no body armors")))
            {
                left.Remove(id);
            }
        }

        return left;
    }

    public List<int> ValidateTurretRequires(List<int> TurretRequires)
    {
        var left = new List<int>(TurretRequires);
        if (AccountInfo?.TurretInfos is not { Count: > 0 } owned)
        {
            return left;
        }

        List<int> itemEquiped = [.. owned.Where(turret => turret.TurretState == TurretState.Equipped).Select(turret => turret.TurretID)];
        foreach (var id in TurretRequires)
        {
            if (TurretChecker(id, itemEquiped))
            {
                left.Remove(id);
            }
        }

        return left;
    }

    /// <param name="temp">The category that the required weapon is looked for in.</param>
    public bool WeaponChecker(int itemId, List<int> itemEquiped, List<int>? temp) =>
        temp is not null && temp.Contains(itemId) && itemEquiped.FindIndex(temp.Contains) is var first and >= 0
        && RankOf(WeaponList, itemEquiped[first]) >= RankOf(WeaponList, itemId);

    /// <summary>
    /// FindIndex stops at the first equipped armor of the category, and that one alone is compared.
    /// With the required armor at position 4 of FixedArmorList, an equipped one at 6 passes and one
    /// at 2 fails. With nothing equipped FindIndex gives -1, which is no match.
    /// </summary>
    public bool ArmorChecker(int itemId, List<int> itemEquiped, List<int>? temp) =>
        temp is not null && temp.Contains(itemId) && itemEquiped.FindIndex(temp.Contains) is var first and >= 0
        && RankOf(FixedArmorList, itemEquiped[first]) >= RankOf(FixedArmorList, itemId);

    /// <summary>
    /// Turrets have no categories, so whichever equipped turret ranks high enough will do.
    /// </summary>
    public bool TurretChecker(int itemId, List<int> itemEquiped) =>
        itemEquiped.Exists(equipped => RankOf(FixedTurretList, equipped) >= RankOf(FixedTurretList, itemId));

    /// <summary>The cell of a recommended item, or null for one that the player owns and has equipped when <paramref name="forceNull"/> is set.</summary>
    /// <exception cref="InvalidOperationException">A weapon or turret that is neither owned nor for sale.</exception>
    public ItemCellDto? GetItem(
        int itemId, Weapon? weapon, Armor? armor, Turret? turret, bool isWeapon, bool isArmor, bool isTurret, bool forceNull)
    {
        var cell = new ItemCellDto { ID = itemId, AccessoryLevel = [], UpgradeTime = [], EventData = events, IsWeapon = isWeapon, IsTurret = isTurret };
        if (isWeapon)
        {
            // State and levels come from the account, not from the cached list, so later changes
            // show. An equipped weapon can get this far: with ranks 2 and 5 equipped in one
            // category and rank 5 required, the checker compares the 2 if it comes first and
            // leaves the 5 as lacking. forceNull drops it here.
            return AccountInfo?.WeaponInfos?.Find(owned => owned.WeaponID == itemId) is { } owned
                ? forceNull && owned.WeaponState == WeaponState.Equipped ? null : cell with
                {
                    IsPurchase = true,
                    WeaponState = owned.WeaponState,
                    AccessoryLevel = [.. owned.AccessoryLevel ?? []],
                    UpgradeTime = [.. owned.UpgradeTime ?? []],
                    ScopeLevel = owned.ScopeLevel,
                }
                : cell with { IsLock = Candidate(weapon, itemId).LockByOtherWeapon, WeaponState = WeaponState.None };
        }

        if (isTurret)
        {
            // The cast carries the number over, so TurretState and WeaponState have to number
            // their states alike.
            return AccountInfo?.TurretInfos?.Find(owned => owned.TurretID == itemId) is { } owned
                ? forceNull && owned.TurretState == TurretState.Equipped ? null : cell with { IsPurchase = true, WeaponState = (WeaponState)owned.TurretState }
                : cell with { IsLock = Candidate(turret, itemId).LockByOtherTurret, WeaponState = WeaponState.None };
        }

        // Armor is the remaining case. An unowned piece gets neither a lock nor the Candidate
        // check, so one missing from FixedArmorList still yields a cell.
        return AccountInfo?.ArmorInfos?.Find(owned => owned.ArmorID == itemId) is { } ownedArmor
            ? forceNull && ownedArmor.ArmorState == ArmorState.Equipped ? null : cell with { IsPurchase = true, WeaponState = (WeaponState)ownedArmor.ArmorState }
            : cell with { WeaponState = WeaponState.None };
    }

    /// <summary>
    /// This and the forwarders below go to Stock, a new object at each read, so they see the
    /// account, profile and events held at that moment.
    /// </summary>
    public bool IsPurchase(int weaponId) => Stock.IsPurchase(weaponId);

    public bool IsRemove(int[]? weaponIds, Weapon weapon) => Stock.IsRemove(weaponIds, weapon);

    public bool IsRemove(int[]? itemIds, Turret turret) => Stock.IsRemove(itemIds, turret);

    public float GetDiscountWeaponEvent(int itemID) => Stock.GetDiscountWeaponEvent(itemID);

    public bool HandleWeaponError(Weapon weapon) => Stock.HandleWeaponError(weapon);

    public bool HandleArmorError(Armor armor) => Stock.HandleArmorError(armor);

    public bool HandleArmorError(Turret turret) => Stock.HandleArmorError(turret);

    public void UpdateListUnlock(List<Weapon> weapons) => Stock.UpdateListUnlock(weapons);

    public void UpdateListUnlock(List<Turret> turrets) => Stock.UpdateListUnlock(turrets);

    /// <summary>The arsenal's rules of sale and locks, weighed on this panel's own account, profile and events.</summary>
    private ArsenalStock Stock => new() { AccountInfo = AccountInfo, ProfileInfo = ProfileInfo, events = events };

    /// <summary>
    /// Gives -1 for an id not in the list, which ranks it below anything listed.
    /// </summary>
    private static int RankOf(List<Weapon> list, int id) => list.FindIndex(item => item.Id == id);

    private static int RankOf(List<Armor> list, int id) => list.FindIndex(item => item.Id == id);

    private static int RankOf(List<Turret> list, int id) => list.FindIndex(item => item.Id == id);

    /// <summary>
    /// An unowned item's lock is read from its stock entry; without one the exception ends the
    /// whole run, not just this cell.
    /// </summary>
    private static T Candidate<T>(T? item, int id)
        where T : class => item ?? throw new InvalidOperationException($"Recommended item {id} is neither owned nor for sale");

    /// <summary>
    /// A null or empty requirement gives no cells and leaves WeaponList unbuilt. OfType drops the
    /// nulls that GetItem returns for equipped items.
    /// </summary>
    private IEnumerable<ItemCellDto> WeaponCells(List<int>? required, bool forceNull) => required is { Count: > 0 }
        ? ValidateWeaponRequires(required).Select(id => GetItem(id, WeaponList.Find(weapon => weapon.Id == id), null, null, true, false, false, forceNull)).OfType<ItemCellDto>()
        : [];

    private IEnumerable<ItemCellDto> ArmorCells(List<int>? required, bool forceNull) => required is { Count: > 0 }
        ? ValidateArmorRequires(required)
            .Select(id => GetItem(id, null, FixedArmorList.Find(armor => armor.Id == id), null, false, true, false, forceNull)).OfType<ItemCellDto>()
        : [];

    private IEnumerable<ItemCellDto> TurretCells(List<int>? required, bool forceNull) => required is { Count: > 0 }
        ? ValidateTurretRequires(required).Select(id => GetItem(id, null, null, FixedTurretList.Find(turret => turret.Id == id), false, false, true, forceNull)).OfType<ItemCellDto>()
        : [];
}
