/*
 * Holds the ends of the arsenal's stat bars to the weapons they measure. Slots pairs each slot's
 * weapons with its configured maxima, Bars pairs each stat with the maximum that closes its bar,
 * and FullyUpgraded supplies the values to compare. Both tests allow an end less than one unit
 * beyond the slot's best, so a change to a weapon, an accessory or an upgrade level can require
 * new maxima. Reload time is kept out of Bars because its best value is the lowest.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The arsenal's stat bars against the numbers printed on them.</summary>
public sealed class StatBarTests
{
    private static readonly GameConfig Config = GameData.Build();

    /// <summary>
    /// A stat listed here is checked for every slot; the name serves only the failure message.
    /// </summary>
    private static readonly (string Stat, Func<WeaponStats, float> Value, Func<MaximumStats, int> End)[] Bars =
    [
        ("damage", stats => stats.Damage, ends => ends.MaxDamage),
        ("PvE damage", stats => stats.DamagePVE, ends => ends.MaxDamagePVE),
        ("zoom", stats => stats.Zoom, ends => ends.MaxZoomX),
        ("magazine", stats => stats.ClipSize, ends => ends.MaxMagazineSize),
        ("thermal time", stats => stats.ThermalTime, ends => ends.MaxThermalTime),
        ("range", stats => stats.Range, ends => ends.MaxRange),
        ("firing rate", stats => stats.FiringRate, ends => ends.MaxFiringRate),
        ("blast radius", stats => stats.RadiusEffect, ends => ends.MaxRadiusEffect),
        ("PvP rounds", stats => stats.MaxBulletPVP, ends => ends.MaxBulletPVP),
        ("PvE rounds", stats => stats.MaxBulletPVE, ends => ends.MaxBulletPVE),
    ];

    private static IEnumerable<(string Slot, List<Weapon> Weapons, MaximumStats Ends)> Slots()
    {
        var (ids, ends) = (Config.WeaponTypeConfig!, Config.MaximumStatsConfig!);
        (string, List<int>?, MaximumStats?)[] slots =
        [
            ("rifles", ids.Primaries, ends.Primaries), ("grenade launchers", ids.Secondaries, ends.Secondaries),
            ("rocket launchers", ids.Tertiaries, ends.Tertiaries), ("machine guns", ids.BeachHeadPrimaries, ends.BeachHeadPrimaries),
            ("rocket pods", ids.BeachHeadSecondaries, ends.BeachHeadSecondaries), ("hunting rifles", ids.SniperHunts, ends.SniperHunts),
            ("shotguns", ids.Shotguns, ends.Shotguns), ("crossbows", ids.Bows, ends.Bows),
        ];
        // Single makes an id without a weapon, or with two, throw here, before any bar is
        // compared.
        return slots.Select(slot =>
            (slot.Item1, slot.Item2!.ConvertAll(id => Config.Weapons!.Single(weapon => weapon.Id == id)), slot.Item3!));
    }

    // What the card prints after the slash: the weapon with every accessory and ammunition at its last level.
    private static WeaponStats FullyUpgraded(Weapon weapon) =>
        WeaponStats.Of(weapon) + WeaponStats.Sum(weapon, _ => true, part => WeaponUpgrades.MaxLevel(weapon, part));

    [Fact]
    public void ABarIsFullForTheSlotsBestWeaponFullyUpgradedAndNoneGoesPastIt()
    {
        foreach (var (slot, weapons, ends) in Slots())
        {
            foreach (var (stat, value, end) in Bars)
            {
                // The best is sought anew for each stat, so different weapons of a slot may set
                // different ends.
                var best = weapons.Max(weapon => value(FullyUpgraded(weapon)));
                // The end has to be the best value rounded up to a whole number: a best of 87.4
                // needs 88, and a best of exactly 87 needs 87, since 88 would leave the bar short.
                Assert.True(best <= end(ends) && best > end(ends) - 1, $"The {slot}' {stat} bar ends at {end(ends)}, their best is {best}.");
            }
        }
    }

    // The reload bar is the end over the time, so it is full for the quickest reload and shorter for each slower one.
    [Fact]
    public void AReloadBarEndsAtTheSlotsQuickestReloadFullyUpgraded()
    {
        foreach (var (slot, weapons, ends) in Slots())
        {
            var quickest = weapons.Min(weapon => FullyUpgraded(weapon).ReloadTime);
            // A quickest reload of 1.6 s passes with an end of 2, which fills the bar, but not
            // with 1, which never would, nor with 3, which slower weapons could fill too.
            Assert.True(
                quickest <= ends.MaxReloadTime && quickest > ends.MaxReloadTime - 1,
                $"The {slot}' reload bar ends at {ends.MaxReloadTime} s, their quickest reload is {quickest} s.");
        }
    }
}
