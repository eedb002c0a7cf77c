using System.Collections;

namespace Quellfire.Game;

// Bundles of small assets are read whole, once, into a table by name.
public sealed partial class AssetsManager
{
    private const string NoBundle = "Không có asset bundle";

    private readonly Dictionary<string, Sprite?> spriteSymbolWeaponCaches = [];
    private readonly Dictionary<string, Sprite?> spriteMapCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabFMAmmoCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabFPScopeCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabTPWeaponCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabBotCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabLayerCaches = [];

    public Sprite? LoadBundleSpriteIconWeapon(string name) => LookUp(spriteIconWeaponCaches, name, LoadBundleSpriteIconWeapon);

    public void LoadBundleSpriteIconWeapon() => Fill(spriteIconWeaponCaches, AssetBundleName.WeaponIcon);

    public Sprite? LoadBundleSpriteSymbolWeapon(string name) => LookUp(spriteSymbolWeaponCaches, name, LoadBundleSpriteSymbolWeapon);

    public void LoadBundleSpriteSymbolWeapon() => Fill(spriteSymbolWeaponCaches, AssetBundleName.WeaponSymbol, afresh: true);

    public SceneObject? LoadBundlePrefabFMAmmo(string name) => LookUp(prefabFMAmmoCaches, name, LoadBundlePrefabFMAmmo);

    public void LoadBundlePrefabFMAmmo() => Fill(prefabFMAmmoCaches, AssetBundleName.FMAmmo, afresh: true);

    public Sprite? LoadBundleSpriteIconAmmo(string name) => LookUp(spriteIconAmmoCaches, name, LoadBundleSpriteIconAmmo);

    public void LoadBundleSpriteIconAmmo() => Fill(spriteIconAmmoCaches, AssetBundleName.AmmoIcon, afresh: true);

    public Sprite? LoadBundleSpriteIconItem(string name) => LookUp(spriteIconItemCaches, name, LoadBundleSpriteIconItem);

    public void LoadBundleSpriteIconItem() => Fill(spriteIconItemCaches, AssetBundleName.ItemIcon, afresh: true);

    public Sprite? LoadBundleSpriteIconMap(string name) => LookUp(spriteMapCaches, name, GetBundleSpriteMap);

    public void GetBundleSpriteMap() => Fill(spriteMapCaches, AssetBundleName.MapIcon);

    public SceneObject? LoadBundleFMPrefabScope(string name) => LookUp(scopeCache, name, GetBundleFMPrefabScope);

    public void GetBundleFMPrefabScope() => Fill(scopeCache, AssetBundleName.FMScope);

    public SceneObject? LoadBundleFPPrefabScope(string name) => LookUp(prefabFPScopeCaches, name, GetBundleFPPrefabScope);

    public void GetBundleFPPrefabScope() => Fill(prefabFPScopeCaches, AssetBundleName.FPScope);

    public SceneObject? LoadBundlePrefabOfTPWeapon(string name) => LookUp(prefabTPWeaponCaches, name, GetBundlePrefabTPWeapon);

    public void GetBundlePrefabTPWeapon() => Fill(prefabTPWeaponCaches, AssetBundleName.TPWeapon);

    public SceneObject? LoadBundlePrefabOfBot(string name) => LookUp(prefabBotCaches, name, GetBundlePrefabBot);

    public void GetBundlePrefabBot() => Fill(prefabBotCaches, AssetBundleName.Bot);

    public void GetBundlePrefabUIFeature() => Fill(prefabLayerCaches, AssetBundleName.UIFeature);

    public AudioClip[]? GetAllBundleSoundTheme() => Everything<AudioClip>(AssetBundleName.SoundTheme);

    public DataAsset? GetTerm() => Everything<DataAsset>(Config.NameFileTerms)?.FirstOrDefault();

    public bool HaveTerms() => HaveAsset(Config.NameFileTerms);

    public IEnumerator GetBundlePrefabUIFeatureAssync()
    {
        if (prefabLayerCaches.Count > 0)
        {
            Log.Error("Đã load ui_feature");
        }
        else if (!HaveAsset(AssetBundleName.UIFeature))
        {
            ReportMissing(AssetBundleName.UIFeature);
        }
        else
        {
            yield return MVF_AssetBundleManager.Instance?.LoadAssetBundleASync(AssetBundleName.UIFeature);
            yield return LoadBundlePrefabUIFeatureAssync();
        }
    }

    public IEnumerator LoadBundlePrefabUIFeatureAssync()
    {
        if (MVF_AssetBundleManager.Instance?.GetAssetBundle(AssetBundleName.UIFeature) is { } bundle)
        {
            yield return Wait.Frame;
            AddAll(prefabLayerCaches, bundle);
        }
    }

    private static T? LookUp<T>(Dictionary<string, T?> table, string name, Action fill) where T : EngineObject
    {
        if (table.Count == 0)
        {
            fill();
        }

        return table.GetValueOrDefault(name);
    }

    private static void Fill<T>(Dictionary<string, T?> table, string bundleName, bool afresh = false) where T : EngineObject
    {
        if (OpenOrReport(bundleName) is not { } bundle)
        {
            return;
        }

        if (afresh)
        {
            table.Clear();
        }

        AddAll(table, bundle);
    }

    private static void AddAll<T>(Dictionary<string, T?> table, Bundle bundle) where T : EngineObject
    {
        foreach (var name in bundle.Names)
        {
            if (bundle.Load<T>(name) is { } asset)
            {
                table.TryAdd(name, asset);
            }
        }
    }

    private static T[]? Everything<T>(string bundleName) where T : EngineObject => OpenOrReport(bundleName)?.LoadAll<T>();

    private static Bundle? OpenOrReport(string bundleName)
    {
        var bundle = OpenBundle(bundleName);
        if (bundle is null)
        {
            ReportMissing(bundleName);
        }

        return bundle;
    }

    private static void ReportMissing(string bundleName)
    {
        var joined =
            bundleName is AssetBundleName.AmmoIcon or AssetBundleName.FMScope or AssetBundleName.FPScope or AssetBundleName.SoundTheme;
        Log.Error($"{NoBundle}{(joined ? '_' : ' ')}{bundleName}");
    }
}
