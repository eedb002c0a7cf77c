/*
 * Finds model templates for characters, scopes, weapons, armor, turrets and supporters, either in
 * asset bundles or in Resources, with one cache per kind that both sources share. The LoadAll
 * routines fill a cache ahead of use: Request asks MVF_AssetBundleManager for each name not yet
 * cached and counts it, and the matching Done method counts it off, stores the template and
 * publishes progress. These routines end a frame after asking, not when the templates are there,
 * so progress is the sign to wait for.
 */
using System.Collections;

namespace Quellfire.Game;

public sealed partial class AssetsManager
{
    public SceneObject? GetBundlePrefabFmCharacterById(string name) => FromBundle(characterCache, AssetBundleName.FMCharacter, name);

    public SceneObject? GetBundlePrefabFmScopeById(string name) => FromBundle(scopeCache, AssetBundleName.FMScope, name);

    /// <summary>
    /// The weapon's type names the bundle, while the cache key is the weapon's own name, so weapons
    /// of different types can share weaponCache.
    /// </summary>
    public SceneObject? GetBundlePrefabFmWeaponById(int weaponId) =>
        FromBundle(weaponCache, ConfigDataHelper.GetWeaponType(weaponId), AssetBundleName.Weapon + weaponId);

    public SceneObject? GetBundlePrefabFmArmorById(int itemId) =>
        FromBundle(armorCache, AssetBundleName.FMArmor, AssetBundleName.Armor + itemId);

    public SceneObject? GetBundlePrefabFmTurretById(int itemId) =>
        FromBundle(turretCache, AssetBundleName.FMTurret, AssetBundleName.Turret + itemId);

    public SceneObject? GetBundlePrefabFmSupporterById(int itemId) =>
        FromBundle(supporterCache, AssetBundleName.FMSupporter, AssetBundleName.Supporter + itemId);

    /// <summary>
    /// The overloads that take a bundle name go through Uncached: they neither read nor fill the
    /// caches, and they look in the bundle on each call.
    /// </summary>
    public SceneObject? GetBundlePrefabFmCharacterById(string nameAB, string name) => Uncached(nameAB, name);

    public SceneObject? GetBundlePrefabFmScopeById(string nameAB, string name) => Uncached(nameAB, name);

    public SceneObject? GetBundlePrefabFmWeaponById(string nameAB, string name) => Uncached(nameAB, name);

    public SceneObject? GetBundlePrefabFmArmorById(string nameAB, string name) => Uncached(nameAB, name);

    public SceneObject? GetBundlePrefabFmTurretById(string nameAB, string name) => Uncached(nameAB, name);

    public SceneObject? GetBundlePrefabFmSupporterById(string nameAB, string name) => Uncached(nameAB, name);

    /// <summary>
    /// A cached entry is answered before the method returns, and it may be a remembered miss, that
    /// is null. Otherwise the manager answers the caller directly, and nothing is added to
    /// weaponCache here.
    /// </summary>
    public void GetBundlePrefabFmWeaponByIdAsync(int weaponId, Action<SceneObject?>? functionDelegate)
    {
        var name = AssetBundleName.Weapon + weaponId;
        if (weaponCache.TryGetValue(name, out var template))
        {
            functionDelegate?.Invoke(template);
            return;
        }

        MVF_AssetBundleManager.Instance!.GetPrefabInAssetBundleAsync(
            ConfigDataHelper.GetWeaponType(weaponId), name, Object, functionDelegate);
    }

    public SceneObject? GetPrefabFmCharacterById(string name) => BuiltInModel(characterCache, "Characters/FM/", name);

    public SceneObject? GetPrefabFmScopeById(string name) => BuiltInModel(scopeCache, "Scopes/FM/", name);

    public SceneObject? GetPrefabFmWeaponById(int id) =>
        BuiltIn(weaponCache, PrefixWeaponPrefab + id, ConfigDataHelper.GetResourceFeatureWeaponFolder(id) + PrefixWeaponPrefab + id);

    /// <summary>
    /// Despite its name it loads at once: the callback has run by the time the method returns.
    /// </summary>
    public void GetPrefabFmWeaponByIdAsync(int id, Action<SceneObject?>? functionDelegate)
    {
        var template = GetPrefabFmWeaponById(id);
        functionDelegate?.Invoke(template);
    }

    public SceneObject? GetPrefabFmArmorById(int id) => BuiltInModel(armorCache, ResourceFeatureArmorFolder, PrefixArmorPrefab + id);

    public SceneObject? GetPrefabFmTurretById(int id) => BuiltInModel(turretCache, ResourceFeatureTurretFolder, PrefixTurretPrefab + id);

    public SceneObject? GetPrefabFmSupporterById(int id) => BuiltInModel(supporterCache, "Supporters/FM/", AssetBundleName.Supporter + id);

    /// <summary>
    /// The asset name serves both as the bundle to read and as the weapon type whose ids are
    /// wanted. The other kinds ask for their whole id list instead.
    /// </summary>
    public IEnumerator LoadAllWeaponAsync(string assetName)
    {
        if (HaveAsset(assetName))
        {
            Request(weaponCache, assetName, AssetBundleName.Weapon, ConfigDataHelper.GetWeaponByType(assetName),
                LoadWeaponDone, () => GetWeaponAmount++);
            // Taken after Request, when the count is complete; it includes requests still open
            // from an earlier call. This total is the divisor in LoadWeaponDone.
            GetTotalWeaponAmount = GetWeaponAmount;
            yield return Wait.Frame;
        }
    }

    public IEnumerator LoadAllArmorAsync(string assetName)
    {
        if (HaveAsset(assetName))
        {
            Request(armorCache, assetName, AssetBundleName.Armor, ConfigDataHelper.GetArmors(),
                LoadArmorDone, () => GetArmorAmount++);
            GetTotalArmorAmount = GetArmorAmount;
            yield return Wait.Frame;
        }
    }

    public IEnumerator LoadAllTurretAsync(string assetName)
    {
        if (HaveAsset(assetName))
        {
            Request(turretCache, assetName, AssetBundleName.Turret, ConfigDataHelper.GetAllTurretId(),
                LoadTurretDone, () => GetTurretAmount++);
            GetTotalTurretAmount = GetTurretAmount;
            yield return Wait.Frame;
        }
    }

    public IEnumerator LoadAllSupporterAsync(string assetName)
    {
        if (HaveAsset(assetName))
        {
            Request(supporterCache, assetName, AssetBundleName.Supporter, ConfigDataHelper.GetAllSupporterId(),
                LoadSupporterDone, () => GetSupporterAmount++);
            GetTotalSupporterAmount = GetSupporterAmount;
            yield return Wait.Frame;
        }
    }

    public IEnumerator LoadAllScopeAsync(string assetName)
    {
        yield return Wait.Frame;
    }

    // A miss is remembered too, so a model asked for before its bundle arrived stays missing until its cache is cleared.
    private static SceneObject? FromBundle(Dictionary<string, SceneObject?> cache, string bundleName, string name)
    {
        if (cache.TryGetValue(name, out var template))
        {
            return template;
        }

        // A bundle that does not open and a name that it lacks both end as null, and that null is
        // stored like a template.
        template = OpenBundle(bundleName)?.Load<SceneObject>(name);
        cache.TryAdd(name, template);
        return template;
    }

    private static SceneObject? Uncached(string bundleName, string name) => OpenBundle(bundleName)?.Load<SceneObject>(name);

    /// <summary>
    /// Stores under the template's own name, which must equal the prefix and id that the getters
    /// look up. A null is dropped rather than remembered, so a later LoadAll asks for it again; a
    /// name already present keeps its first entry.
    /// </summary>
    private static void Arrive(Dictionary<string, SceneObject?> cache, SceneObject? template)
    {
        if (template is not null)
        {
            cache.TryAdd(template.Name, template);
        }
    }

    /// <summary>
    /// Entries left by the bundle side win, a remembered null included. This method adds nothing to
    /// the cache, so a name not in it is loaded on each call.
    /// </summary>
    private SceneObject? BuiltInModel(Dictionary<string, SceneObject?> cache, string folder, string name) =>
        UsesResources && cache.TryGetValue(name, out var template) ? template : BuiltIn<SceneObject>(folder + name);

    /// <param name="asked">Counts each template as it is asked for.</param>
    private void Request(
        Dictionary<string, SceneObject?> cache, string assetName, string prefix, List<int>? ids, Action<SceneObject?> done,
        Action asked)
    {
        // The loop walks the ids and not the cache, so a template that arrives meanwhile cannot
        // break the enumeration. A null list asks for nothing, and a remembered miss counts as
        // cached.
        foreach (var name in (ids ?? []).Select(id => prefix + id).Where(name => !cache.ContainsKey(name)))
        {
            MVF_AssetBundleManager.Instance!.GetPrefabInAssetBundleAsync(assetName, name, Object, done);
            asked();
        }
    }

    private void LoadWeaponDone(SceneObject? template)
    {
        // Counted off even when the template is null, so one failed model cannot hold the progress
        // below 1.
        GetWeaponAmount--;
        Arrive(weaponCache, template);
        // With 4 asked for and 3 still open this gives 1 - 3/4 = 0.25, and the last arrival gives
        // 1. Without the cast, 3 / 4 would be 0 and the first arrival would already report 1.
        DownloadProgress.Publish(1 - ((float)GetWeaponAmount / GetTotalWeaponAmount));
    }

    private void LoadArmorDone(SceneObject? template)
    {
        GetArmorAmount--;
        Arrive(armorCache, template);
        DownloadProgress.Publish(1 - ((float)GetArmorAmount / GetTotalArmorAmount));
    }

    private void LoadTurretDone(SceneObject? template)
    {
        GetTurretAmount--;
        Arrive(turretCache, template);
        DownloadProgress.Publish(1 - ((float)GetTurretAmount / GetTotalTurretAmount));
    }

    /// <summary>
    /// Follows the same steps as the other kinds, and the count must drop before the division, or
    /// the last arrival would not reach 1.
    /// </summary>
    private void LoadSupporterDone(SceneObject? template)
    {
        GetSupporterAmount--;
        Arrive(supporterCache, template);
        DownloadProgress.Publish(1 - ((float)GetSupporterAmount / GetTotalSupporterAmount));
    }
}
