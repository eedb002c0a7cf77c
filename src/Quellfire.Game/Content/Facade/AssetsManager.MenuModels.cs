using System.Collections;

namespace Quellfire.Game;

public sealed partial class AssetsManager
{
    /// <summary>How far a bulk load has come, from 0 to 1.</summary>
    public readonly TED_VoidMessage<float> DownloadProgress = new();

    private readonly ModelCache characterCache = [];
    private readonly ModelCache scopeCache = [];
    private readonly ModelCache weaponCache = [];
    private readonly ModelCache armorCache = [];
    private readonly ModelCache turretCache = [];
    private readonly ModelCache supporterCache = [];

    public SceneObject? GetBundlePrefabFmCharacterById(string name) => FromBundle(characterCache, AssetBundleName.FMCharacter, name);

    public SceneObject? GetBundlePrefabFmScopeById(string name) => FromBundle(scopeCache, AssetBundleName.FMScope, name);

    public SceneObject? GetBundlePrefabFmWeaponById(int weaponId) =>
        FromBundle(weaponCache, ConfigDataHelper.GetWeaponType(weaponId), AssetBundleName.Weapon + weaponId);

    public SceneObject? GetBundlePrefabFmArmorById(int itemId) =>
        FromBundle(armorCache, AssetBundleName.FMArmor, AssetBundleName.Armor + itemId);

    public SceneObject? GetBundlePrefabFmTurretById(int itemId) =>
        FromBundle(turretCache, AssetBundleName.FMTurret, AssetBundleName.Turret + itemId);

    public SceneObject? GetBundlePrefabFmSupporterById(int itemId) =>
        FromBundle(supporterCache, AssetBundleName.FMSupporter, AssetBundleName.Supporter + itemId);

    public void GetBundlePrefabFmWeaponByIdAsync(int weaponId, Action<SceneObject?>? functionDelegate)
    {
        var name = AssetBundleName.Weapon + weaponId;
        if (weaponCache.TryGetValue(name, out var template))
        {
            functionDelegate?.Invoke(template);
            return;
        }

        MVF_AssetBundleManager.Instance?.GetPrefabInAssetBundleAsync(
            ConfigDataHelper.GetWeaponType(weaponId), name, Object, functionDelegate);
    }

    public SceneObject? GetPrefabFmCharacterById(string name) => BuiltInModel(characterCache, "Characters/FM/", name);

    public SceneObject? GetPrefabFmScopeById(string name) => BuiltInModel(scopeCache, "Scopes/FM/", name);

    public SceneObject? GetPrefabFmWeaponById(int id) =>
        BuiltIn(weaponCache, PrefixWeaponPrefab + id, ConfigDataHelper.GetResourceFeatureWeaponFolder(id) + PrefixWeaponPrefab + id);

    public void GetPrefabFmWeaponByIdAsync(int id, Action<SceneObject?>? functionDelegate)
    {
        var template = GetPrefabFmWeaponById(id);
        functionDelegate?.Invoke(template);
    }

    public SceneObject? GetPrefabFmArmorById(int id) => BuiltInModel(armorCache, ResourceFeatureArmorFolder, PrefixArmorPrefab + id);

    public SceneObject? GetPrefabFmTurretById(int id) => BuiltInModel(turretCache, ResourceFeatureTurretFolder, PrefixTurretPrefab + id);

    public SceneObject? GetPrefabFmSupporterById(int id) => BuiltInModel(supporterCache, "Supporters/FM/", AssetBundleName.Supporter + id);

    public IEnumerator LoadAllWeaponAsync(string assetName) =>
        LoadAll(weaponCache, assetName, AssetBundleName.Weapon, ConfigDataHelper.GetWeaponByType(assetName));

    public IEnumerator LoadAllArmorAsync(string assetName) =>
        LoadAll(armorCache, assetName, AssetBundleName.Armor, ConfigDataHelper.GetArmors());

    public IEnumerator LoadAllTurretAsync(string assetName) =>
        LoadAll(turretCache, assetName, AssetBundleName.Turret, ConfigDataHelper.GetAllTurretId());

    public IEnumerator LoadAllSupporterAsync(string assetName) =>
        LoadAll(supporterCache, assetName, AssetBundleName.Supporter, ConfigDataHelper.GetAllSupporterId());

    public IEnumerator LoadAllScopeAsync(string assetName)
    {
        yield return Wait.Frame;
    }

    // A miss is remembered only when the bundle was there to ask, since it may yet be downloaded.
    private static SceneObject? FromBundle(ModelCache cache, string bundleName, string name)
    {
        if (!cache.TryGetValue(name, out var template) && OpenBundle(bundleName) is { } bundle)
        {
            cache[name] = template = bundle.Load<SceneObject>(name);
        }

        return template;
    }

    private SceneObject? BuiltInModel(ModelCache cache, string folder, string name) =>
        UsesResources && cache.TryGetValue(name, out var template) ? template : BuiltIn<SceneObject>(folder + name);

    private IEnumerator LoadAll(ModelCache cache, string assetName, string prefix, List<int>? ids)
    {
        if (!HaveAsset(assetName))
        {
            yield break;
        }

        foreach (var name in (ids ?? []).Select(id => prefix + id).Where(name => !cache.ContainsKey(name)))
        {
            MVF_AssetBundleManager.Instance?.GetPrefabInAssetBundleAsync(assetName, name, Object, Arrive);
            cache.Outstanding++;
        }

        cache.Total = cache.Outstanding;
        yield return Wait.Frame;

        void Arrive(SceneObject? template)
        {
            cache.Outstanding--;
            if (template is not null)
            {
                cache.TryAdd(template.Name, template);
            }

            DownloadProgress.Publish(1 - ((float)cache.Outstanding / cache.Total));
        }
    }

    /// <summary>One kind's menu models by template name, and the state of its bulk load.</summary>
    private sealed class ModelCache : Dictionary<string, SceneObject?>
    {
        public int Total;
        public int Outstanding;
    }
}
