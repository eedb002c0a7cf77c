using System.Collections;

namespace Quellfire.Game;

public sealed partial class ArsenalWeaponInfo
{
    public int currentWeaponId = -1;

    protected override int CurrentModelId { get => currentWeaponId; set => currentWeaponId = value; }

    protected override MenuModels Models => MenuModels.Weapons;

    private WeaponPart[] Parts => weaponObj.Exists() ? weaponObj.Find<WeaponParts>()?.Parts ?? [] : [];

    public void InitWeaponFromPoolBundle(int weaponId, SceneObject parent) => InitFromPool(weaponId, parent);

    /// <summary>Shows a copy of a weapon's model on its own screen; nothing more while the card holds that weapon already.</summary>
    /// <returns>Null while it is downloaded, and when the card holds the weapon already.</returns>
    public SceneObject? InitWeaponBundle(int weaponId, SceneObject parent)
    {
        ModelParent = parent;
        return weaponId == currentWeaponId ? null : LoadBundle(weaponId, parent);
    }

    /// <param name="isSetLayer">Has no effect: the model keeps the layer it was made with.</param>
    /// <param name="weaponId">Has no effect: the card knows its weapon.</param>
    public void SetUpModelArsenal(SceneObject parent, bool isSetLayer, int weaponId) => SetUpModelArsenal(parent);

    public SceneObject? GetWeaponObj() => weaponObj;

    /// <summary>The model that has to go before this weapon's is loaded, if any.</summary>
    public SceneObject? GetWeaponObj(int weaponId) => weaponId == currentWeaponId ? null : weaponObj;

    /// <summary>Fits each slot of the model with the part of its level.</summary>
    public void InitAccessory(bool disableAmmo)
    {
        var levels = EffectiveLevels();
        foreach (var part in Parts)
        {
            // A pooled model still wears what its last holder showed, so a weapon without levels is fitted too.
            part.EnablePart(FittedLevel(levels, part.Slot));
            if (disableAmmo && part.Slot is AccessoryType.Ammo or (>= AccessoryType.Rocket and <= AccessoryType.Fire))
            {
                part.DisableAll();
            }
        }
    }

    /// <summary>Exchanges a slot's part for the one so many levels on; with 0, puts the present one back at once.</summary>
    /// <param name="upgradeScope">Shows the level after the highest bought, rather than the scope that is chosen.</param>
    public IEnumerator ViewAccessoryCurrentLevel(AccessoryType accessoryType, int level, bool upgradeScope)
    {
        var levels = EffectiveLevels();
        if (levels.Count < (int)accessoryType || Array.Find(Parts, part => part.Slot == accessoryType) is not { } slot)
        {
            yield break;
        }

        var fitted = FittedLevel(levels, accessoryType);
        if (level == 0)
        {
            slot.EnablePart(fitted);
            yield break;
        }

        var previewed = accessoryType == AccessoryType.Scope ? fitted : fitted + level;
        yield return slot.View(upgradeScope ? WeaponUpgrades.LevelOf(levels, accessoryType) + 1 : previewed);
    }

    public IEnumerator ViewAccessoryNextLevel(AccessoryType accessoryType) => ViewAccessoryCurrentLevel(accessoryType, 1, false);

    protected override void Dress() => InitAccessory(disableAmmo: true);

    /// <summary>A list's model is seen only when it is the one named for the weapon.</summary>
    protected override bool ShowsModel(SceneObject model, int itemId, SceneObject modelRoot, bool pooled) =>
        !pooled || model.Name == $"Weapon{itemId}";

    /// <summary>The built-in rifle is at hand; any other list's model is read from its bundle over frames.</summary>
    protected override void InitArsenalWeaponModel()
    {
        if (AssetsManager.Instance is not { } assets)
        {
            return;
        }

        if (currentWeaponId == WeaponIds.TutorialRifle)
        {
            // The built-in rifle goes through the pool like every other list's model. Copied as for the weapon's own screen, it
            // would stand in the cell at that screen's placement, and a copy would be left behind at every change of weapon.
            LoadWeaponDone(assets.GetPrefabFmWeaponById(currentWeaponId), currentWeaponId);
        }
        else
        {
            assets.GetBundlePrefabFmWeaponByIdAsync(currentWeaponId, template => LoadWeaponDone(template, currentWeaponId));
        }
    }

    protected override void InitAccessoryModel() => InitAccessoryWeaponModel();

    /// <summary>Takes the model of the weapon's own screen from its bundle at once; the built-in rifle's is at hand.</summary>
    public void InitAccessoryWeaponModel()
    {
        if (AssetsManager.Instance is { } assets)
        {
            LoadWeaponDone2(currentWeaponId == WeaponIds.TutorialRifle
                ? assets.GetPrefabFmWeaponById(currentWeaponId)
                : assets.GetBundlePrefabFmWeaponById(currentWeaponId));
        }
    }

    /// <summary>Makes a copy of the model of the weapon's own screen, seen when nothing else stands there, and places it.</summary>
    public void LoadWeaponDone2(SceneObject? template)
    {
        if (template is null || AssetsManager.Instance is not { } assets)
        {
            return;
        }

        var root = ModelParent;
        var shown = !root.Exists() || !root.GetChildren().Any(child => child.Active);
        weaponObj = assets.InstantiatePrefab(template);
        weaponObj.Active = shown;
        // Without a stage the copy has nowhere to stand; placing it would follow a missing object.
        if (root.Exists())
        {
            SetUpModelAccessory(root);
        }
    }

    /// <summary>The empty stage is hidden too, until the next model is placed.</summary>
    /// <remarks>
    /// The models wait under the stage rather than under the asset facade: that outlives the menu, and the models left there
    /// would pile up with every visit. So only the ones that are out are handed back: one that waits in the pool already would
    /// be queued twice, and two cells would show the same copy.
    /// </remarks>
    protected override void PushChildToPool(SceneObject parent)
    {
        base.PushChildToPool(parent);
        parent.Active = false;
    }

    private int FittedLevel(List<int> levels, AccessoryType slot) =>
        slot == AccessoryType.Scope ? currentItemData?.ScopeLevel ?? 0 : WeaponUpgrades.LevelOf(levels, slot);

    private List<int> EffectiveLevels()
    {
        var info = currentItemData is { } data
            ? new WeaponInfo { WeaponID = data.ID, AccessoryLevel = data.AccessoryLevel, UpgradeTime = data.UpgradeTime }
            : null;
        Config.PlayerData.ValidateAccessoryLevel(info, out var levels);
        return levels;
    }
}
