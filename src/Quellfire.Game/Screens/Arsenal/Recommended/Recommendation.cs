using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

/// <summary>The equipment that a mission recommends. Anything of the same category that is listed as late or later will do.</summary>
public sealed record Recommendation(List<int>? WeaponRequires, List<int>? ArmorRequires = null, List<int>? TurretRequires = null)
{
    /// <summary>A cell for each item that the player's equipped gear does not match.</summary>
    /// <exception cref="InvalidOperationException">A weapon or turret is recommended that is neither listed nor matched.</exception>
    public List<ItemCellDto> Unmet(ArsenalStock stock) =>
        [.. ValidateWeaponRequires(stock), .. ValidateArmorRequires(stock), .. ValidateTurretRequires(stock)];

    /// <param name="areRivals">Whether an equipped item stands in for a recommended one, by their ids.</param>
    /// <param name="mustBeListed">Whether a recommended item that nothing matches must be among those listed.</param>
    private static IEnumerable<T> Unmet<T>(
        List<int>? required, List<T> ranked, Func<T, int> idOf, Predicate<T> isEquipped, Func<int, int, bool> areRivals, bool mustBeListed)
    {
        foreach (var id in required ?? [])
        {
            // An item that is not listed ranks before all that are, so that any rival of it will do.
            var rank = ranked.FindIndex(item => idOf(item) == id);
            if (ranked.Skip(Math.Max(rank, 0)).Any(item => isEquipped(item) && areRivals(id, idOf(item))))
            {
                continue;
            }

            if (rank >= 0)
            {
                yield return ranked[rank];
            }
            else if (mustBeListed)
            {
                throw new InvalidOperationException($"Recommended item {id} is not for sale");
            }
        }
    }

    private static Func<int, int, bool> InCategories(params List<int>?[] categories) => (one, other) =>
        one == other || categories.Any(category => category is not null && category.Contains(one) && category.Contains(other));

    private IEnumerable<ItemCellDto> ValidateWeaponRequires(ArsenalStock stock) => Unmet(
        WeaponRequires,
        stock.ListWeapons(),
        weapon => weapon.Id,
        weapon => stock.Owned(weapon)?.WeaponState == WeaponState.Equipped,
        InCategories(
            GetPrimaries(), GetSecondaries(), GetTertiaries(), GetMachineGuns(), GetRocketLaunchers(), GetBows(), GetSniperHunts(),
            GetShotguns()),
        mustBeListed: true)
        .Select(weapon => new ItemCellDto(WeaponCellDto.Of(weapon, stock.Owned(weapon), stock.events)) { IsWeapon = true });

    private IEnumerable<ItemCellDto> ValidateArmorRequires(ArsenalStock stock) => Unmet(
        ArmorRequires,
        stock.ListArmors(),
        armor => armor.Id,
        armor => stock.Owned(armor)?.ArmorState == ArmorState.Equipped,
        InCategories(GetHeadArmors(), GetBodyArmors()),

        // An armor that the configuration does not list gets no cell: it would be a card without a name or a picture.
        mustBeListed: false)
        .Select(armor => new ItemCellDto(new WeaponCellDto(armor.Id, stock.Owned(armor) is not null)));

    private IEnumerable<ItemCellDto> ValidateTurretRequires(ArsenalStock stock) => Unmet(
        TurretRequires,
        stock.ListTurrets(),
        turret => turret.Id,
        turret => stock.Owned(turret)?.TurretState == TurretState.Equipped,
        (_, _) => true,
        mustBeListed: true)
        .Select(turret => TurretCellDto.Of(turret, stock.Owned(turret)))
        .Select(turret => new ItemCellDto(new WeaponCellDto(turret.ID, turret.IsPurchase, turret.IsLock)) { IsTurret = true });
}
