/*
 * Serves icons, prefabs, sounds and terms out of asset bundles. A lookup by name goes through
 * LookUp, which fills an empty table by way of Fill, OpenOrReport and AddAll and then answers from
 * memory; the methods that take no name run the same fill directly. The UI feature prefabs can
 * also be filled by a pair of coroutines that spread the work over frames. Sounds and terms have
 * no table here and are read from their bundle at each call. A missing bundle is logged, and the
 * caller gets null or an unchanged table.
 */
using System.Collections;

namespace Quellfire.Game;

// Bundles of small assets are read whole, once, into a table by name.
public sealed partial class AssetsManager
{
    // Two bundles that are read whole and stand outside the table of bundle names.
    public const string SymbolWeaponBundle = "symbol_weapon";
    public const string SoundThemeBundle = "sound_theme";

    // The callbacks are taken for the callers' sake; the tables are filled at once.
    public Sprite? LoadBundleSpriteIconWeapon(string name, Action? action) =>
        LookUp(spriteIconWeaponCaches, name, () => LoadBundleSpriteIconWeapon(action));

    public void LoadBundleSpriteIconWeapon(Action? action) =>
        Fill(spriteIconWeaponCaches, AssetBundleName.WeaponIcon, "Không có asset bundle icon_weapon");

    public Sprite? LoadBundleSpriteSymbolWeapon(string name, Action? action) =>
        LookUp(spriteSymbolWeaponCaches, name, () => LoadBundleSpriteSymbolWeapon(action));

    /// <summary>
    /// The clearing matters on a direct call only: LookUp comes here with the table already empty.
    /// </summary>
    public void LoadBundleSpriteSymbolWeapon(Action? action) =>
        Fill(spriteSymbolWeaponCaches, SymbolWeaponBundle, "Không có asset bundle symbol_weapon", afresh: true);

    public SceneObject? LoadBundlePrefabFMAmmo(string name, Action? action) =>
        LookUp(prefabFMAmmoCaches, name, () => LoadBundlePrefabFMAmmo(action));

    public void LoadBundlePrefabFMAmmo(Action? action) =>
        Fill(prefabFMAmmoCaches, AssetBundleName.FMAmmo, "Không có asset bundle fm_ammo", afresh: true);

    /// <summary>
    /// LookUp wants an Action, so the method name passed here binds to the parameterless overload
    /// below, not to this method.
    /// </summary>
    public Sprite? LoadBundleSpriteIconAmmo(string name) => LookUp(spriteIconAmmoCaches, name, LoadBundleSpriteIconAmmo);

    public void LoadBundleSpriteIconAmmo() =>
        Fill(spriteIconAmmoCaches, AssetBundleName.AmmoIcon, "Không có asset bundle_icon_ammo", afresh: true);

    public Sprite? LoadBundleSpriteIconItem(string name) => LookUp(spriteIconItemCaches, name, LoadBundleSpriteIconItem);

    public void LoadBundleSpriteIconItem() =>
        Fill(spriteIconItemCaches, AssetBundleName.ItemIcon, "Không có asset bundle icon_item", afresh: true);

    public Sprite? LoadBundleSpriteIconMap(string name) => LookUp(spriteMapCaches, name, GetBundleSpriteMap);

    public void GetBundleSpriteMap() => Fill(spriteMapCaches, AssetBundleName.MapIcon, "Không có asset bundle icon_map");

    public SceneObject? LoadBundleFMPrefabScope(string name) => LookUp(scopeCache, name, GetBundleFMPrefabScope);

    public void GetBundleFMPrefabScope() => Fill(scopeCache, AssetBundleName.FMScope, "Không có asset bundle_fm_scope");

    public SceneObject? LoadBundleFPPrefabScope(string name) => LookUp(prefabFPScopeCaches, name, GetBundleFPPrefabScope);

    public void GetBundleFPPrefabScope() => Fill(prefabFPScopeCaches, AssetBundleName.FPScope, "Không có asset bundle_fp_scope");

    public SceneObject? LoadBundlePrefabOfTPWeapon(string name, Action? action) =>
        LookUp(prefabTPWeaponCaches, name, () => GetBundlePrefabTPWeapon(action));

    public void GetBundlePrefabTPWeapon(Action? action) =>
        Fill(prefabTPWeaponCaches, AssetBundleName.TPWeapon, "Không có asset bundle tp_weapon");

    public SceneObject? LoadBundlePrefabOfBot(string name, Action? action) =>
        LookUp(prefabBotCaches, name, () => GetBundlePrefabBot(action));

    public void GetBundlePrefabBot(Action? action) => Fill(prefabBotCaches, AssetBundleName.Bot, "Không có asset bundle bot");

    public void GetBundlePrefabUIFeature(Action? action) =>
        Fill(prefabLayerCaches, AssetBundleName.UIFeature, "Không có asset bundle ui_feature");

    public AudioClip[]? GetAllBundleSoundTheme() =>
        OpenOrReport(SoundThemeBundle, "Không có asset bundle_sound_theme")?.LoadAll<AudioClip>();

    /// <summary>
    /// Null has two causes, a bundle that did not open, which is logged, and a bundle without any
    /// DataAsset, which is not.
    /// </summary>
    public DataAsset? GetTerm() =>
        OpenOrReport(Config.NameFileTerms, $"Không có asset bundle {Config.NameFileTerms}")?.LoadAll<DataAsset>().FirstOrDefault();

    public bool HaveTerms() => HaveAsset(Config.NameFileTerms);

    /// <summary>
    /// Must be run as a coroutine; calling it alone executes nothing. It refuses a second fill,
    /// checks the disk before starting a load, and fills the table only once the bundle is reported
    /// open.
    /// </summary>
    public IEnumerator GetBundlePrefabUIFeatureAssync()
    {
        if (prefabLayerCaches.Count > 0)
        {
            Log.Error("Đã load ui_feature");
            yield break;
        }

        if (!HaveAsset(AssetBundleName.UIFeature))
        {
            Log.Error("Không có asset bundle ui_feature");
            yield break;
        }

        // The flag is set by the loader's callback, so a load that ends without calling it leaves
        // the table as it was.
        var isOpen = false;
        yield return MVF_AssetBundleManager.Instance!.LoadAssetBundleASync(AssetBundleName.UIFeature, () => isOpen = true);
        if (isOpen)
        {
            yield return LoadBundlePrefabUIFeatureAssync();
        }
    }

    public IEnumerator LoadBundlePrefabUIFeatureAssync()
    {
        if (MVF_AssetBundleManager.Instance!.GetAssetBundle(AssetBundleName.UIFeature) is { } bundle)
        {
            // The bundle is fetched before this pause and read after it. Should
            // GetBundlePrefabUIFeature fill the table in between, AddAll keeps the entries that
            // are already there.
            yield return Wait.Frame;
            AddAll(prefabLayerCaches, bundle);
        }
    }

    /// <summary>
    /// An empty table is the only sign that a fill is needed. After a failed fill the next lookup
    /// therefore tries, and logs, again; once anything is in the table, an unknown name gives null
    /// without reopening the bundle.
    /// </summary>
    private static T? LookUp<T>(Dictionary<string, T?> table, string name, Action fill) where T : EngineObject
    {
        if (table.Count == 0)
        {
            fill();
        }

        return table.GetValueOrDefault(name);
    }

    private static void Fill<T>(Dictionary<string, T?> table, string bundleName, string missing, bool afresh = false)
        where T : EngineObject
    {
        // This comes before the clearing, so a bundle that cannot be opened leaves the old entries
        // usable.
        if (OpenOrReport(bundleName, missing) is not { } bundle)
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
            // Names that yield no asset of type T are skipped rather than stored as null, so a
            // bundle with none of that type leaves an empty table empty.
            if (bundle.Load<T>(name) is { } asset)
            {
                // The first entry under a name wins. A plain Add would throw when a table that is
                // not cleared first gets filled a second time.
                table.TryAdd(name, asset);
            }
        }
    }

    private static Bundle? OpenOrReport(string bundleName, string missing)
    {
        var bundle = OpenBundle(bundleName);
        if (bundle is null)
        {
            Log.Error(missing);
        }

        return bundle;
    }
}
