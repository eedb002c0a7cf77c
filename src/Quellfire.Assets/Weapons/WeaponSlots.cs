/*
 * Finds the parts a built weapon has in each slot, and picks the sound of its shot from its id or
 * handling.
 */
namespace Quellfire.Assets;

/// <summary>Lists a built weapon's slots for the game.</summary>
internal static class WeaponSlots
{
    /// <summary>
    /// This also changes the weapon, by adding the left hand's target. A slot without a holder is
    /// left out, as in the distant form, where most parts are merged into one mesh.
    /// </summary>
    public static WeaponParts Of(WeaponModel model, SceneObject gun) => new()
    {
        LeftHandIK = gun.AddChild(nameof(WeaponParts.LeftHandIK), model.LeftPalm),
        Parts =
        [
            .. from slot in model.Slots
               let holder = gun.FindDescendant(WeaponModel.NameOf(slot))
               where holder is not null
               select new WeaponPart { Slot = slot, Parts = [.. holder.Children] },
        ],
    };
}

/// <summary>What each weapon sounds like.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// The ids are tested first because these weapons would otherwise get their handling's sound.
    /// Handling without an arm, such as Handling.Tube, sounds like a rocket.
    /// </summary>
    public static AudioClip ShotOf(WeaponModel model) => model.Handling switch
    {
        _ when model.Id is WeaponCatalog.Longthorn or WeaponCatalog.Breakwater or WeaponCatalog.Farrow => Sounds.HeavySniperShot,
        Handling.Bolt => Sounds.SniperShot,
        Handling.SelfLoading => Sounds.MarksmanShot,
        Handling.Automatic => Sounds.RifleShot,
        Handling.Pump => Sounds.ShotgunShot,
        Handling.Crossbow => Sounds.SilencedShot,
        Handling.BreakOpen or Handling.Drum => Sounds.GrenadeLaunch,
        Handling.Belt => Sounds.MachineGunShot,
        Handling.Rotary => Sounds.MinigunShot,
        _ => Sounds.RocketLaunch,
    };
}
