/*
 * Lets code that shows menu models treat weapons, armors, turrets and supporters alike, by picking
 * one of the four sets here and handing it the asset manager. Each entry takes the manager as an
 * argument, so the static sets hold no instance and work with whichever one is passed. AddListener
 * and RemoveListener have the same type, so swapping them in a set would still compile.
 */
namespace Quellfire.Game;

/// <summary>How the asset facade is asked for one kind of item's menu models.</summary>
public sealed record MenuModels(
    Func<AssetsManager, Func<int, bool>> Have,
    Func<AssetsManager, Action<int>> Download,
    Func<AssetsManager, Action<int, Action<float>>> AddListener,
    Func<AssetsManager, Action<int, Action<float>>> RemoveListener,
    Func<AssetsManager, Func<int, SceneObject?>> Template)
{
    /// <summary>
    /// Only this set chooses by id: the tutorial rifle's template comes from GetPrefabFmWeaponById,
    /// while the other weapons go through the bundle getter, as armors, turrets and supporters do.
    /// </summary>
    public static readonly MenuModels Weapons = new(
        assets => assets.HaveFmWeapon,
        assets => assets.DownloadAssetBundleFmWeaponById,
        assets => assets.AddWeaponListener,
        assets => assets.RemoveWeaponListener,
        assets => id => id == WeaponIds.TutorialRifle ? assets.GetPrefabFmWeaponById(id) : assets.GetBundlePrefabFmWeaponById(id));

    public static readonly MenuModels Armors = new(
        assets => assets.HaveFmArmor,
        assets => assets.DownloadAssetBundleFmArmorById,
        assets => assets.AddArmorListener,
        assets => assets.RemoveArmorListener,
        assets => assets.GetBundlePrefabFmArmorById);

    public static readonly MenuModels Turrets = new(
        assets => assets.HaveFmTurret,
        assets => assets.DownloadAssetBundleFmTurretById,
        assets => assets.AddTurretListener,
        assets => assets.RemoveTurretListener,
        assets => assets.GetBundlePrefabFmTurretById);

    public static readonly MenuModels Supporters = new(
        assets => assets.HaveFmSupporter,
        assets => assets.DownloadAssetBundleFmSupporterById,
        assets => assets.AddSupporterListener,
        assets => assets.RemoveSupporterListener,
        assets => assets.GetBundlePrefabFmSupporterById);
}
