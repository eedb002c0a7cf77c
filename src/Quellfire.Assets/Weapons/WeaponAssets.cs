/*
 * Paints each weapon's icon and symbol first, then goes through the weapons in order and packs
 * their forms, pictures and rounds, and ends with the shared scopes. Paths and bundle names are
 * put together from the weapon's name, id, handling or round, so a change to one of those moves
 * the asset.
 */
namespace Quellfire.Assets;

/// <summary>Packs every form and picture of every weapon, and the scopes, where the game looks for them.</summary>
public sealed class WeaponAssets : AssetModule
{
    private const string Pictures = "Sprite/Weapon";

    public override void Build(Pack pack)
    {
        var models = Armoury.All;
        // Painting runs in parallel, but ToList waits for all of it and AsOrdered keeps the
        // weapons' order, which the Zip below relies on. The pack itself is filled from one
        // thread.
        var pictures = models.AsParallel().AsOrdered().Select(model => (WeaponPictures.Icon(model), WeaponPictures.Symbol(model))).ToList();
        foreach (var (model, (icon, symbol)) in models.Zip(pictures))
        {
            AddForms(pack, model);
            pack.Resources.Add($"{Pictures}/Icon/{model.Name}", icon);
            pack.Resources.Add($"{Pictures}/Symbol/{model.Name}", symbol);
            if (model.Ammunition is not null)
            {
                var round = Projectiles.NameOf(model);
                pack.Resources.Add($"Ammos/FM/{round}", MenuWeapon.Round(model));
                pack.Resources.Add($"Sprite/Ammo/{round}", WeaponPictures.Round(model));
                pack.Resources.Add(Projectiles.ResourceOf(model), Projectiles.Shared(model));
            }
        }

        foreach (var scope in ScopeModel.Shared)
        {
            pack.Bundle(AssetBundleName.FPScope).Add(FirstPersonWeapon.Scope(scope));
            pack.Bundle(AssetBundleName.FMScope).Add(scope.Build());
        }
    }

    private static void AddForms(Pack pack, WeaponModel model)
    {
        var held = FirstPersonWeapon.Build(model);
        // The two tutorial weapons go into resources, and any other weapon into a bundle of its
        // own, whose name ends in its id.
        if (model.Id is WeaponIds.TutorialRifle or WeaponIds.TutorialLauncher)
        {
            pack.Resources.Add($"Weapons/FP/{model.Name}", held);
        }
        else
        {
            pack.Bundle($"{AssetBundleName.FPWeapon}{model.Id}").Add(held);
        }

        pack.Resources.Add($"Weapons/TP/{model.Name}", ThirdPersonWeapon.Build(model));
        var shown = pack.Bundle(MenuBundleOf(model)).Add(MenuWeapon.Build(model));
        // The tutorial rifle's menu form is in its menu bundle as well as here.
        if (model.Id == WeaponIds.TutorialRifle)
        {
            pack.Resources.Add($"Weapons/FM/Sniper/Primaries/{model.Name}", shown);
        }
    }

    /// <summary>
    /// Handling is tested before the id, so Stalker reaches the hunting primaries only while its
    /// handling has no arm of its own. Handling.Bolt, for one, falls through to the sniper
    /// primaries.
    /// </summary>
    private static string MenuBundleOf(WeaponModel model) => model.Handling switch
    {
        Handling.BreakOpen or Handling.Drum => AssetBundleName.FMSniperSecondary,
        Handling.Tube => AssetBundleName.FMSniperTertiary,
        Handling.Belt or Handling.Rotary => AssetBundleName.FMBeachheadPrimary,
        Handling.Pod => AssetBundleName.FMBeachheadSecondary,
        Handling.Pump => AssetBundleName.FMHuntingSecondary,
        Handling.Crossbow => AssetBundleName.FMHuntingTertiary,
        _ => model.Id == WeaponCatalog.Stalker ? AssetBundleName.FMHuntingPrimary : AssetBundleName.FMSniperPrimary,
    };
}
