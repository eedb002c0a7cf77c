using System.Collections;

namespace Quellfire.Game;

public sealed partial class ArsenalWeaponInfo
{
    private WeaponPart[] Parts => weaponObj.Exists() ? weaponObj.Find<WeaponParts>()?.Parts ?? [] : [];

    /// <summary>Shows a weapon's model in a list's cell, and hands the previous one back to the pool.</summary>
    public void InitWeaponFromPoolBundle(int weaponId, SceneObject parent)
    {
        if (weaponId == currentWeaponId)
        {
            return;
        }

        var assets = AssetsManager.Instance!;
        assets.RemoveWeaponListener(currentWeaponId, ArsenalDonwloadProgress);
        assetBundleLoading.HideThis();
        currentWeaponId = weaponId;
        PushChildToPool(parent);
        parent.Disable().Active = false;

        // The models are back in the pool, where another cell may take one: a late fitting must not reach it.
        weaponObj = null;
        this.parent = parent;
        if (assets.HaveFmWeapon(weaponId))
        {
            InitArsenalWeaponModel();
            return;
        }

        assets.AddWeaponListener(weaponId, ArsenalDonwloadProgress);
        if (!assets.HaveFmWeaponDownload(weaponId))
        {
            assets.DownloadAssetBundleFmWeaponById(weaponId);
        }
    }

    /// <summary>Hands every model under the root back to the pool.</summary>
    /// <remarks>
    /// The models wait under the stage rather than under the asset facade: that outlives the menu, and the models left there
    /// would pile up with every visit. So only the ones that are out are handed back: one that waits in the pool already would
    /// be queued twice, and two cells would show the same copy.
    /// </remarks>
    public void PushChildToPool(SceneObject parent)
    {
        foreach (var child in parent.GetChildren().Where(child => child.Exists() && child.Active))
        {
            SceneObject? returning = child;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }
    }

    /// <summary>The built-in rifle is at hand; any other list's model is read from its bundle over frames.</summary>
    public void InitArsenalWeaponModel()
    {
        var assets = AssetsManager.Instance!;
        if (currentWeaponId == WeaponIds.TutorialRifle)
        {
            // The built-in rifle goes through the pool like every other list's model. Copied as for the weapon's own screen, it
            // would stand in the cell at that screen's placement, and a copy would be left behind at every change of weapon.
            LoadWeaponDone(assets.GetPrefabFmWeaponById(currentWeaponId), currentWeaponId);
        }
        else if (assets.HaveFmWeapon(currentWeaponId))
        {
            assets.GetBundlePrefabFmWeaponByIdAsync(currentWeaponId, template => LoadWeaponDone(template, currentWeaponId));
        }
    }

    /// <summary>Follows the download of a list's model.</summary>
    public void ArsenalDonwloadProgress(float value)
    {
        assetBundleLoading.SetValue(value);
        if (value == 1)
        {
            assetBundleLoading.HideThis();
            InitArsenalWeaponModel();
        }
    }

    /// <summary>Takes a list's model from the pool, and has SetUpModelArsenal place it under the stage; then fits it.</summary>
    /// <param name="weaponId">The weapon the card holds once the template has come, which may no longer be the template's.</param>
    public void LoadWeaponDone(SceneObject? template, int weaponId)
    {
        // A cell destroyed while its template loaded has no stage left: the model would stand in the scene's root, where nobody
        // places it or hands it back.
        if (template is null || !parent.Exists())
        {
            return;
        }

        weaponObj = ObjectPool.Instance!.PopFromPool(template, forceInstantiate: false, instantiateIfNone: true, container: null)!;
        weaponObj.Active = weaponObj.Name == $"Weapon{weaponId}";
        SetUpModelArsenal(parent, false, weaponId);
        InitAccessory(true);
    }

    /// <param name="isSetLayer">Has no effect: the model keeps the layer it was made with.</param>
    /// <param name="weaponId">Has no effect: the card knows its weapon.</param>
    public void SetUpModelArsenal(SceneObject? parent, bool isSetLayer, int weaponId)
    {
        if (parent.Exists() && weaponObj.Exists())
        {
            var item = weaponObj.Get<ObjectPool_Item>();
            weaponObj.SetParent(parent, keepWorldPose: false);
            (weaponObj.LocalPosition, weaponObj.LocalEulerAngles, weaponObj.LocalScale) =
                (item.GetPositionArsenal(), item.GetRotationArsenal(), item.GetScaleArsenal());
            parent.Active = true;
        }
    }

    /// <summary>Shows a copy of a weapon's model on its own screen; nothing more while the card holds that weapon already.</summary>
    /// <returns>Null when the card holds the weapon already.</returns>
    public SceneObject? InitWeaponBundle(int weaponId, SceneObject parent)
    {
        this.parent = parent;
        if (weaponId == currentWeaponId)
        {
            return null;
        }

        var assets = AssetsManager.Instance!;
        assets.RemoveWeaponListener(currentWeaponId, AccessoryDonwloadProgress);
        currentWeaponId = weaponId;
        if (assets.HaveFmWeapon(weaponId))
        {
            InitAccessoryWeaponModel();
        }
        else
        {
            assets.AddWeaponListener(weaponId, AccessoryDonwloadProgress);
            if (!assets.HaveFmWeaponDownload(weaponId))
            {
                assets.DownloadAssetBundleFmWeaponById(weaponId);
            }
        }

        return weaponObj;
    }

    /// <summary>Follows the download of the model of the weapon's own screen.</summary>
    public void AccessoryDonwloadProgress(float value)
    {
        assetBundleLoading.SetValue(value);

        // A download that ends after its screen was closed has no stage to place the model on.
        if (value == 1 && parent.Exists())
        {
            assetBundleLoading.HideThis();
            InitAccessoryWeaponModel();
        }
    }

    /// <summary>Takes the model of the weapon's own screen from its bundle at once; the built-in rifle's is at hand.</summary>
    public void InitAccessoryWeaponModel()
    {
        var assets = AssetsManager.Instance!;
        if (currentWeaponId == WeaponIds.TutorialRifle)
        {
            LoadWeaponDone2(assets.GetPrefabFmWeaponById(currentWeaponId));
        }
        else if (assets.HaveFmWeapon(currentWeaponId))
        {
            LoadWeaponDone2(assets.GetBundlePrefabFmWeaponById(currentWeaponId));
        }
    }

    /// <summary>Makes a copy of the model of the weapon's own screen, seen when nothing else stands there, and places it.</summary>
    public void LoadWeaponDone2(SceneObject? template)
    {
        if (template is null)
        {
            return;
        }

        var shown = !parent.Exists() || !parent.GetChildren().Any(child => child.Active);
        weaponObj = AssetsManager.Instance!.InstantiatePrefab(template);
        weaponObj.Active = shown;

        // The stage is there: the screen has just given it, and a download that ends after the screen closed stops at its report.
        SetUpModelAccessory(parent!);
    }

    public void SetUpModelAccessory(SceneObject parent)
    {
        if (weaponObj.Exists())
        {
            AccessoryStand.Place(weaponObj, parent);
        }
    }

    public SceneObject? GetWeaponObj() => weaponObj;

    /// <summary>The model that has to go before this weapon's is loaded, if any.</summary>
    public SceneObject? GetWeaponObj(int weaponId) => weaponId == currentWeaponId ? null : weaponObj;

    /// <summary>Fits each slot of the model with the part of its level.</summary>
    public void InitAccessory(bool disableAmmo)
    {
        var levels = EffectiveLevels(withWaits: false);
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
        var levels = EffectiveLevels(withWaits: true);
        if (accessoryType == AccessoryType.Undefined || levels.Count < (int)accessoryType || Array.Find(Parts, part => part.Slot == accessoryType) is not { } slot)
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

    private int FittedLevel(List<int> levels, AccessoryType slot) =>
        slot == AccessoryType.Scope ? currentItemData?.ScopeLevel ?? 0 : WeaponUpgrades.LevelOf(levels, slot);

    /// <param name="withWaits">Whether the videos under way and the progress of the upgrades go along.</param>
    private List<int> EffectiveLevels(bool withWaits)
    {
        var info = currentItemData is { } data
            ? new WeaponInfo
            {
                WeaponID = data.ID,
                WeaponState = data.WeaponState,
                AccessoryLevel = data.AccessoryLevel,
                UpgradeTime = data.UpgradeTime,
                AmmoAmount = data.AmmoAmount,
                ScopeLevel = data.ScopeLevel,
                Ads = withWaits ? data.Ads : null,
                UpgradeRate = withWaits ? data.UpgradeRate : null,
            }
            : null;
        Config.PlayerData.ValidateAccessoryLevel(info, out var levels);
        return levels;
    }
}
