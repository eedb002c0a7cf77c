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
    public string ResourceWeaponFolder = "";
    public string PrefixWeaponPrefab = "";
    public string ResourceFeatureArmorFolder = "";
    public string PrefixArmorPrefab = "";
    public string ResourceFeatureTurretFolder = "";
    public string PrefixTurretPrefab = "";
    public string ResourceFlagFolder = "";
    public string ResourceCharacterFolder = "";
    public string ResourceItemFolder = "";
    public required Sprite DefaultAvatar;
    public Sprite[] LoadingSources = [];

    private Camera? m_Camera;
    private RenderTexture? texture;
    private Sprite? avatar;

    private readonly Dictionary<string, SceneObject?> characterCache = [];
    private readonly Dictionary<string, SceneObject?> scopeCache = [];
    private readonly Dictionary<string, SceneObject?> weaponCache = [];
    private readonly Dictionary<string, SceneObject?> armorCache = [];
    private readonly Dictionary<string, SceneObject?> turretCache = [];
    private readonly Dictionary<string, SceneObject?> supporterCache = [];
    private readonly Dictionary<string, Sprite> avatarCache = [];
    private readonly Dictionary<string, Sprite?> mapCache = [];
    private readonly Dictionary<string, Sprite?> regionCache = [];
    private readonly Dictionary<string, Sprite?> weaponIconCache = [];
    private readonly Dictionary<MedalType, Sprite?> medalIconCache = [];

    /// <summary>How far a bulk load has come, from 0 to 1.</summary>
    public readonly TED_VoidMessage<float> DownloadProgress = new();

    private readonly Dictionary<string, Sprite?> spriteIconWeaponCaches = [];
    private readonly Dictionary<string, Sprite?> spriteSymbolWeaponCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabFMAmmoCaches = [];
    private readonly Dictionary<string, Sprite?> spriteIconAmmoCaches = [];
    private readonly Dictionary<string, SceneObject?> gameObjectTicketCaches = [];
    private readonly Dictionary<string, Sprite?> spriteIconItemCaches = [];
    private readonly Dictionary<string, Sprite?> spriteMapCaches = [];

    // What the bulk loads have asked for, and what is still to come, per kind. The count is not reset: a load that starts
    // while an earlier one is still arriving counts on from there.
    public byte GetTotalWeaponAmount;
    public byte GetWeaponAmount;
    public byte GetTotalArmorAmount;
    public byte GetArmorAmount;
    public byte GetTotalTurretAmount;
    public byte GetTurretAmount;
    public byte GetTotalSupporterAmount;
    public byte GetSupporterAmount;

    public readonly TED_VoidMessage<MetaFile> DownloadCompleted = new();
    private readonly Dictionary<string, Action<float>?> downloadProgress = [];

    /// <summary>The bundles asked for in this run; a name leaves only when its download fails.</summary>
    private readonly List<string> downloadQue = [];

    private string urlPlatform = "";

    /// <summary>When the last mirror race began, on the engine clock; 0 before the first.</summary>
    private float timeStartDownload;

    /// <summary>The mirror chosen by the last race.</summary>
    private int bestRegion;

    private readonly Dictionary<string, SceneObject?> prefabLayerCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabTPWeaponCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabBotCaches = [];
    private readonly Dictionary<string, SceneObject?> prefabFPScopeCaches = [];
    private SceneObject? parachuteObj;

    public static AssetsManager? Instance => SceneSingleton.Find(ref _gameClient);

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
        var bundles = MVF_AssetBundleManager.Instance!;
        bundles.LoadAssetBundle(name);
        return bundles.GetAssetBundle(name);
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
