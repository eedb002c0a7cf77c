/*
 * Runs before the missions are emptied, since its first target is a soldier of the mission's own
 * forces. It sets the roster that Spawn draws on, then goes from hits on single zones, through a
 * jeep's weak point, fire and blast, to a grenadier and a rocketeer who each attack alone.
 */
using static Quellfire.Assets.EnemyCatalog;

namespace Quellfire.Playtest;

// What needs the real player: hits by zone, and blasts in both directions.
public sealed partial class EnemiesPlaytest
{
    private const int Graze = 10;

    private void InARealBattle()
    {
        Step("a campaign battle");
        EnterBattle(ModeType.DeathMatchPVE);
        var player = UntilInControl();
        (roster, eye) = (Find<BotManager>(), player.PlayerShooter.MainCamera);
        Until(() => roster.HaveBot());
        var soldier = roster.Bots.First(bot => bot.IsRunning);
        Check(soldier.WeaponRoot!.FindInChildren<RemoteWeapon>() is not null, "he holds a weapon");
        foreach (var zone in new[] { Tags.Head, Tags.Eye, Tags.Heart, Tags.Body, Tags.AutoPodium, Tags.Bird })
        {
            CheckEqual(Graze, Hit(soldier, zone));
        }

        Step("a weak point, a fire, and a blast that takes a soldier with it");
        var jeep = Spawn(Jeep)[0].Unit;
        Seconds(1);
        CheckEqual(Graze, Hit(jeep, Tags.Body));
        CheckEqual(3 * Graze, Hit(jeep, "FuelTank"));
        // Leaves the jeep 10 health; the wait below then passes only if it loses more with no
        // further hit, as a burning one does.
        jeep.BotTakeDamage(shooterIsPlayer: true, shooterID: 1, jeep.Health - Graze, showDamageRender: true);
        Until(() => jeep.Health < Graze, 2);

        // A bystander is placed beside the jeep, since the blast's reach is under test and not the bots' paths.
        soldier.Object.Position = jeep.Object.Position + (jeep.Object.Right * 1.5f);
        // The bystander must already be in place, for his death is checked with no frame between.
        jeep.BotTakeDamage(shooterIsPlayer: true, shooterID: 1, jeep.Health, showDamageRender: true);
        Check(soldier.Dead, "the blast kills a bystander");

        Step("a grenade comes over the parapet");
        var grenadier = Alone(Grenadier);
        Until(() => Me.GetShooterId() == grenadier.Id, 45);

        Step("a rocket reaches the player or his parapet");
        Alone(Rocketeer);
        // The grenade's blast must be gone first, or the next wait could take it for the rocket's.
        Until(() => Scenes.Find<explosionForce>() is null);
        Until(() => Scenes.Find<explosionForce>() is { } blast && Vector3.Distance(blast.Object.Position, player.Object.Position) < 4, 45);

        // Hides all but bosses, then spawns one attacker with no inaccuracy, so that he hits
        // within the wait. FindAll gives a list of its own, which hiding cannot disturb.
        BotNetwork Alone(int kind)
        {
            roster.StopAllRoutines();
            roster.Bots.FindAll(bot => !bot.Stats.IsABoss()).ForEach(bot => roster.HideBot(bot, isWaiting: false, waitTime: 0));
            var attacker = Spawn(kind)[0].Unit;
            attacker.Stats.attackInaccuracy = 0;
            return attacker;
        }

        // Gives the health lost to a hit handed straight to the shooter's code, with no aiming.
        // The zone is found by its object's name, not its tag, and a missing one throws.
        int Hit(BotNetwork unit, string part)
        {
            var (zone, before) = (unit.Object.FindAllInChildren<Collider>().First(zone => zone.Object.Name == part), unit.Health);
            var isPierced = false;
            player.PlayerShooter.HandleHit(
                out _, Graze, Graze, zone, ref isPierced, out _, out _, zone.Object.Position, out _, out _, out _, DamageSlot.Body,
                weapon: null, killLocal: false, shooterIsPlayer: true, shooterID: -1, isSniper: false, isSilense: false,
                isMoreDamage: false);
            return before - unit.Health;
        }
    }
}
