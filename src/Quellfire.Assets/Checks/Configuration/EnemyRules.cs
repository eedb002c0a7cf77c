/*
 * Checks the statistics of each enemy kind, the behaviour flags of creeps and the hit boxes. Check
 * is the entry: CheckKind applies the rules for one kind, many of them conditional on its type or
 * its way of attacking, and HasBehaviour compares a creep's flags with the combinations allowed.
 */
namespace Quellfire.Assets;

/// <summary>What the enemies' behaviour assumes of their statistics.</summary>
internal sealed class EnemyRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    public void Check()
    {
        RequireUnique(Data.BotStats!.Select(kind => kind.Id), nameof(GameConfig.BotStats));
        Data.BotStats!.ForEach(CheckKind);
        // A creep is accepted if its five flags match one of four rows. With both ranges and an
        // attack time set it must shoot, or neither shoot nor have FindToRun; FindToRun alone
        // matches no row there and is reported. A creep without a Range fails.
        Data.AIConfigs!.ForEach(creep => Require(HasBehaviour(creep), $"Creep {creep.ID}", "its flags match no behaviour"));
        foreach (var boxes in new[] { Data.PVPHitBoxConfig!, Data.PVEHitBoxConfig! })
        {
            Require(boxes is { Head: not 0, Body: not 0 }, nameof(HitBoxConfig), "Head and Body are divisors");
        }
    }

    private static bool HasBehaviour(AIConfig creep) => creep.Range is { } range
        && (creep.ShowRange != 0, range.Min != 0, creep.AttackTime != 0, creep.ShootToAttack, creep.FindToRun)
        is (true, true, true, false, false)
        or (true, true, true, true, _)
        or (true, false, false, false, true)
        or (false, false, false, false, false);

    private void CheckKind(EnemyStats kind)
    {
        const int FullHealing = 100;
        var name = $"Enemy {kind.Id}";
        Require(kind.Id > 0, name, "the wire cannot name id 0");
        Require(kind.Type is not (12 or 13 or >= 20), name, $"type {kind.Type} is given no house");
        Require(
            kind is { health: > 0, attackRate: > 0, HPRestorePerTick: > 0, distanceFindPoint: > 0, moveSpeed: > 0 },
            name,
            "needs health, an attack rate, a healing step, a patrol distance and a speed");
        // Without healing any health above 0 will do. With it, a kind of 150 health would be cut
        // to 100, so it is reported.
        Require(kind.HPRestoreTotal == 0 || kind.health <= FullHealing, name, $"healing would cut its health to {FullHealing}");
        // The two flags must be opposites; both set or both clear is a fault.
        Require(kind.findPlayerOnly != kind.IsFriend, name, "enemies must aim at players only, and allies must not");
        // Each of these three tests is an implication: kinds outside the condition pass without
        // their data being looked at.
        Require(kind.Type is not (1 or 3 or 5 or 7) || ArsenalRules.CanFly(kind.AmmoAttribute), name, "needs ammunition that flies");
        Require(!kind.IsHeliFireAnimator() || kind.TurretAttribute is not null, name, "needs turret timings");
        Require(!kind.IsSuicideAttack() || kind.RadiusDamageAreas is not null, name, "needs a blast");
        Require(kind is { CashDropRate: >= 0 and <= 1, ExpDropRate: >= 0 and <= 1 }, name, "its drop rates are shares of 1");
        RequireUnique(kind.Weaknesses?.Select(point => point.Name), name);
    }
}
