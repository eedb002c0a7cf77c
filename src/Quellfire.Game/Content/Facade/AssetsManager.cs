namespace Quellfire.Game;

/// <summary>Where the facade's built-in lookups go.</summary>
public enum TypeResource
{
    ResourceFolder,

    /// <summary>The built-in lookups answer nothing.</summary>
    AssetBundle,
}

/// <summary>The one place that knows where a model, a sprite or a template is: built in, in a bundle, or still on a mirror.</summary>
public sealed partial class AssetsManager : LinkedComponent
{
    private static AssetsManager? _gameClient;

    public TypeResource TypeResourceLoad;
    public string ResourceWeaponFolder = "Sprite/Weapon";
    public string PrefixWeaponPrefab = AssetBundleName.Weapon;
    public string ResourceFeatureArmorFolder = "Armors/FM/";
    public string PrefixArmorPrefab = AssetBundleName.Armor;
    public string ResourceFeatureTurretFolder = "Turrets/FM/";
    public string PrefixTurretPrefab = AssetBundleName.Turret;
    public string ResourceFlagFolder = "Sprite/Flag";
    public string ResourceCharacterFolder = "Characters";
    public string ResourceItemFolder = "Sprite/Item";
    public Sprite? DefaultAvatar;
    public Sprite[] LoadingSources = [];

    public static AssetsManager? Instance => SceneSingleton.Find(ref _gameClient);

    /// <summary>The picture that the battle loader chose for this battle.</summary>
    public Sprite? LoadingPicture => LoadingSources.ElementAtOrDefault(Config.PlayerData.IconIndex);

    private bool UsesResources => TypeResourceLoad == TypeResource.ResourceFolder;

    public bool HaveAsset(string assetName) => MVF_FileHelper.Exists(assetName, true);

    public SceneObject InstantiatePrefab(SceneObject template) => template.Instantiate();

    public void DestroyInstance(SceneObject? instance) => instance?.Destroy();

    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnEnable()
    {
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
        MemoryWatch.Low += OnLowMemory;
    }

    protected override void OnDisable()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
        MemoryWatch.Low -= OnLowMemory;
    }

    private static Bundle? OpenBundle(string name)
    {
        var bundles = MVF_AssetBundleManager.Instance;
        bundles?.LoadAssetBundle(name);
        return bundles?.GetAssetBundle(name);
    }

    private static void OnSceneUnloaded(Scene scene)
    {
        try
        {
            Config.IsBattle = scene.Name.Contains(SceneNames.MapPrefix);
            if (Config.IsBattle)
            {
                Config.PlayerData.FirstPlay = false;
            }
        }
        catch (Exception)
        {
            // Nothing here is worth stopping the scene change for.
        }
    }

    private void OnLowMemory()
    {
        GC.Collect();
        StartRoutine(MVF_AssetBundleManager.UnloadAllUnusedAssets());
    }

    private void OnSceneLoaded(Scene scene)
    {
        // The start-up's scenes carry no pool, and releasing one that is not there would throw on every load.
        ObjectPool.Instance?.ReleasePool();

        if (scene.Name.Contains(SceneNames.MapPrefix))
        {
            weaponCache.Clear();
            armorCache.Clear();
            mapCache.Clear();
            turretCache.Clear();
        }
    }
}
