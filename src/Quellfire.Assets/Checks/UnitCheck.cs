/*
 * Tests what packed units take for granted about each other by name. Run first goes over all
 * components for the animator parameters they set, then over all unit templates for the events of
 * their clips, and last over the enemy catalog, whose entries are matched to templates by object
 * name. The static helpers share no state and report into the given faults.
 */
using System.Reflection;

namespace Quellfire.Assets;

/// <summary>The links between a unit's clips, animators and code, any of which fails without a sound and leaves the unit frozen.</summary>
public sealed class UnitCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        foreach (var component in assets.All<Component>())
        {
            CheckParameters(component, faults);
        }

        foreach (var unit in assets.All<BotNetwork>())
        {
            CheckEvents(unit, faults);
        }

        // A lookup gives an empty sequence for an unknown name instead of throwing, and allows
        // several units with one name, of which the first is checked.
        var units = assets.All<BotNetwork>().ToLookup(unit => unit.Object.Name);
        foreach (var kind in EnemyCatalog.All())
        {
            // Require returns its condition, so the details are checked only when a template
            // exists.
            if (faults.Require(units[kind.Model!].Any(), kind.BotName!, $"has no template \"{kind.Model}\""))
            {
                CheckKind(kind, units[kind.Model!].First(), faults);
            }
        }
    }

    private static void CheckParameters(Component component, Faults faults)
    {
        foreach (var member in TypeLayout.Of(component.GetType()).Members)
        {
            if (member.Field.GetCustomAttribute<SetsParametersAttribute>() is not { } sets)
            {
                continue;
            }

            var value = member.Field.GetValue(component);
            // The marked field may hold one Animator or a list of them; null or any other type
            // gives nothing to check.
            var animators = value is Animator single ? [single] : value as List<Animator> ?? [];
            foreach (var controller in animators.Select(animator => animator.Controller))
            {
                // With no controller the list of parameters is empty, so every name is reported.
                foreach (var name in sets.Names.Except(controller?.Parameters ?? []))
                {
                    faults.Add(component, $"sets \"{name}\", which {controller} lacks");
                }
            }
        }
    }

    private static void CheckEvents(BotNetwork unit, Faults faults)
    {
        // Inactive parts are included, as their clips may play once the part is switched on.
        foreach (var driver in unit.Object.FindAllInChildren<ClipDriver>(includeInactive: true))
        {
            foreach (var clip in ClipsOf(driver))
            {
                foreach (var call in clip.Events)
                {
                    var receiver = NamedCall.FindReceiver(driver.Object, call.Method);
                    faults.Require(receiver is not null, driver, $"nobody answers {call.Method} of {clip}");
                    // An event exactly at the end of its clip is accepted.
                    faults.Require(call.Time <= clip.Length, driver, $"{call.Method} comes after the end of {clip}");
                }
            }
        }
    }

    private static void CheckKind(EnemyStats kind, BotNetwork unit, Faults faults)
    {
        foreach (var part in kind.Weaknesses ?? [])
        {
            // A unit without a health component compares null with true, so every weakness of its
            // kind is reported.
            var hasZone = unit.health?.Weaknesses.Exists(zone => zone.Object.Name == part.Name) == true;
            faults.Require(hasZone, unit, $"lacks the weak point {part.Name}");
        }

        faults.Require(kind.AmmoAttribute is null || unit.shooter?.projectileSecondary is not null, unit, "has no projectile to fire");
        var seats = Spawns.Seats(kind.Id);
        // The rest concerns only kinds that carry passengers. Without a carry component the
        // missing part is reported once, and the tests that need it are skipped.
        if (seats == 0 || !faults.Require(unit.carry is not null, unit, "cannot carry its passengers"))
        {
            return;
        }

        var carry = unit.carry!;
        // A car needs one place more than its passengers: 4 seats ask for 5 positions. A null list
        // of positions is accepted below.
        var places = carry.spawnType == SpawnType.Car ? seats + 1 : seats;
        faults.Require(carry.positions is null || carry.positions.Count >= places, unit, "lacks seats");
        // The order to unload may come from an event in any clip of the unit, or from a
        // DesantAnimatorController on the unit itself.
        var unloads = unit.Object.FindAllInChildren<ClipDriver>(includeInactive: true).SelectMany(ClipsOf).SelectMany(clip => clip.Events)
            .Any(call => call.Method is nameof(EnemyCarry.SpawnBot) or nameof(BoatAnimatorController.BoatStop));
        faults.Require(unloads || unit.Object.Find<DesantAnimatorController>() is not null, unit, "is never told to unload");
    }

    /// <summary>
    /// Animators have their clips through a controller and ClipPlayers directly. Any other driver,
    /// or an animator without a controller, has none.
    /// </summary>
    private static IEnumerable<AnimationClip> ClipsOf(ClipDriver driver) =>
        (driver as Animator)?.Controller?.Clips ?? (driver as ClipPlayer)?.Clips ?? [];
}
