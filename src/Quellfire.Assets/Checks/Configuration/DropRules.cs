/*
 * Checks the drop tables of all modes and the help packages. The tables' weights are tested first;
 * then the items of both sources are joined and put to the same two tests, of name and of amounts.
 */
using System.Text.RegularExpressions;

namespace Quellfire.Assets;

/// <summary>Drop tables are complete and name only pickups that exist.</summary>
internal sealed class DropRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    private const int DropKinds = 6;

    /// <summary>
    /// The ending belongs to the group: RocketMapBonus and HeadArmor2MapBouns match, RocketMapBouns
    /// does not. A new pickup must be added here before a table may name it.
    /// </summary>
    private static readonly Regex PickupName = new(
        "^(HP|(Cash|HealthKit|Finder|Bandage|Rocket|Grenade)MapBonus"
        + "|((5|10)Damage|(Head|Body)Armor[1-3]?|R[HB]Armor|(Wall|Armor)Piercing)MapBouns)$");

    public void Check()
    {
        var (farm, help) = (Data.FarmerConfig!, Battle.BalanceConfig!);
        List<FarmPerGameConfig> tables =
        [
            .. farm.FarmPerGameConfig!, .. farm.FarmPerGameConfigPVE!,
            .. farm.FarmPerGameConfigSolo!, .. farm.FarmPerGameConfigBeachHead!,
        ];
        foreach (var weights in tables.Select(table => table.Probabilities))
        {
            // The sum is compared with a tolerance, since six floats seldom add up to exactly 1. A
            // missing array fails on its length.
            Require(
                weights?.Length == DropKinds && MathF.Abs(weights.Sum() - 1) < 0.001f,
                nameof(FarmerConfig),
                "needs six weights that add up to 1");
        }

        // Missing lists count as empty at each level, so a table without drops is no fault.
        var recurring = tables.SelectMany(table => table.MapBoosterDrops ?? []).SelectMany(drop => drop.DropItems ?? []);
        var packaged =
            new[] { help.PvE, help.PvP, help.Supports }.SelectMany(list => list ?? []).SelectMany(package => package.DropItems ?? []);
        foreach (var item in recurring.Concat(packaged))
        {
            Require(PickupName.IsMatch(item.Name ?? ""), $"Drop \"{item.Name}\"", "there is no such pickup");
            Require(item.Amount > 0 && item.Max > item.Weight, $"Drop \"{item.Name}\"", "needs an amount, and a Max above its Weight");
        }
    }
}
