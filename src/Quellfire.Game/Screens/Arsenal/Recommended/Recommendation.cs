using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

/// <summary>The equipment that a mission recommends. Anything of the same category that is listed as late or later will do.</summary>
public sealed record Recommendation(List<int>? WeaponRequires, List<int>? ArmorRequires = null, List<int>? TurretRequires = null)
{
    /// <summary>A cell for each item that the player's equipped gear does not match.</summary>
    public List<ItemCellDto> Unmet(ArsenalStock stock) =>
        [.. ValidateWeaponRequires(stock), .. ValidateArmorRequires(stock), .. ValidateTurretRequires(stock)];

    private static IEnumerable<T> Unmet<T>(
        List<int>? required, List<T> ranked, Func<T, int> idOf, Predicate<T> isEquipped, params List<int>?[] categories)
    {
        bool AreRivals(int one, int other) =>
            one == other || categories.Any(category => category is not null && category.Contains(one) && category.Contains(other));

        return
            from id in required ?? []
            let rank = ranked.FindIndex(item => idOf(item) == id)
            where rank >= 0 && !ranked.Skip(rank).Any(item => isEquipped(item) && AreRivals(id, idOf(item)))
            select ranked[rank];
    }

    private IEnumerable<ItemCellDto> ValidateWeaponRequires(ArsenalStock stock) => Unmet(
        WeaponRequires,
        stock.ListWeapons(),
        weapon => weapon.Id,
        weapon => stock.Owned(weapon)?.WeaponState == WeaponState.Equipped,
        [
            GetPrimaries(), GetSecondaries(), GetTertiaries(), GetMachineGuns(), GetRocketLaunchers(), GetBows(), GetSniperHunts(),
            GetShotguns(),
        ])
        .Select(weapon => new ItemCellDto(WeaponCellDto.Of(weapon, stock.Owned(weapon), stock.events)) { IsWeapon = true });

    private IEnumerable<ItemCellDto> ValidateArmorRequires(ArsenalStock stock) => Unmet(
        ArmorRequires,
        stock.ListArmors(),
        armor => armor.Id,
        armor => stock.Owned(armor)?.ArmorState == ArmorState.Equipped,
        [GetHeadArmors(), GetBodyArmors()])
        .Select(armor => new ItemCellDto(new WeaponCellDto(armor.Id, stock.Owned(armor) is not null)));

    private IEnumerable<ItemCellDto> ValidateTurretRequires(ArsenalStock stock) => Unmet(
        TurretRequires,
        stock.ListTurrets(),
        turret => turret.Id,
        turret => stock.Owned(turret)?.TurretState == TurretState.Equipped,
        [GetAllTurretId()])
        .Select(turret => TurretCellDto.Of(turret, stock.Owned(turret)))
        .Select(turret => new ItemCellDto(new WeaponCellDto(turret.ID, turret.IsPurchase, turret.IsLock)) { IsTurret = true });
}
