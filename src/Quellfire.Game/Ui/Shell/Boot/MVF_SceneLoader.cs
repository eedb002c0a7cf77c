namespace Quellfire.Game;

/// <summary>In a scene between two others, frees the bundles of the last one and loads those of the next.</summary>
public sealed class MVF_SceneLoader : Component
{
    private const string LoaderScene = "Loader";

    private static string? NextScene;
    private static string? NameAbOfScene;
    private static List<string>? AssetBundles;
    private static List<string>? PrevAssetBundles;

    public bool IsAutoStart = true;
    public bool IsAutoFinish = true;

    private List<string>? _ignores;
    private Action? _finishDelegate;

    /// <param name="nameAbOfScene">The bundle of the scene's own assets, all of which are loaded ahead.</param>
    public static void PrepareChangeScene(string nameScene, List<string>? assetBundles, string? nameAbOfScene) =>
        (NextScene, AssetBundles, NameAbOfScene) = (nameScene, assetBundles, nameAbOfScene);

    public static void StartChangeScene()
    {
        if (!string.IsNullOrEmpty(NameAbOfScene))
        {
            (AssetBundles ??= []).Add(NameAbOfScene);
        }

        GameTime.Scale = 1;
        Scenes.Load(LoaderScene);
    }

    public static void ManualFinish()
    {
        MVF_DebugHelper.Log($"Change Scene To {NextScene}");
        if (NextScene is not null)
        {
            Scenes.Load(NextScene);
        }
    }

    /// <param name="ignores">Loaded bundles that are to stay.</param>
    public void ManualStart(List<string>? ignores)
    {
        _ignores = ignores;
        UnloadResource();
    }

    /// <param name="ignores">Loaded bundles that are to stay.</param>
    /// <param name="finishDelegate">Called once, when the bundles are in.</param>
    public void ManualStart(List<string>? ignores, Action? finishDelegate)
    {
        (_ignores, _finishDelegate) = (ignores, finishDelegate);
        UnloadResource();
    }

    protected override void OnStart()
    {
        if (IsAutoStart)
        {
            UnloadResource();
        }
    }

    private static void LoadAssetBundle(string nameAsset)
    {
        var bundle = MVF_AssetBundleManager.Instance?.Open(nameAsset);
        if (nameAsset == NameAbOfScene)
        {
            bundle?.LoadAll<EngineObject>();
        }
    }

    private void UnloadResource()
    {
        PrevAssetBundles?.ForEach(name => MVF_AssetBundleManager.Instance?.UnloadAssetAvoidQueue(name, isForce: true));
        MVF_AssetBundleManager.Instance?.UnloadAll(_ignores, isForce: true, FinishUnloadHandler);
    }

    private void FinishUnloadHandler()
    {
        AssetBundles?.ForEach(LoadAssetBundle);
        Finish();
    }

    private void Finish()
    {
        PrevAssetBundles = AssetBundles?.ToList();
        _finishDelegate?.Invoke();
        _finishDelegate = null;
        if (IsAutoFinish)
        {
            ManualFinish();
        }
    }
}
