namespace Quellfire.Game;

/// <summary>In a scene between two others, frees the bundles of the last one and loads those of the next.</summary>
public sealed class MVF_SceneLoader : Component
{
    private const string LoaderScene = "Loader";

    public bool IsAutoStart = true;
    public bool IsAutoFinish = true;

    private static string? NextScene;
    private static string? NameAbOfScene;
    private static List<string>? AssetBundles;
    private static List<string>? PrevAssetBundles;

    private int _curIndex;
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

    public void UnloadResource()
    {
        PrevAssetBundles?.ForEach(name => MVF_AssetBundleManager.Instance!.UnloadAssetAvoidQueue(name, isForce: true));
        MVF_AssetBundleManager.Instance!.UnloadAll(_ignores, isForce: true, FinishUnloadHandler);
    }

    public void FinishUnloadHandler()
    {
        _curIndex = 0;
        if (AssetBundles is { Count: > 0 })
        {
            LoadAssetBundle(AssetBundles[_curIndex]);
        }
        else
        {
            Finish();
        }
    }

    /// <summary>Loads one bundle, then the next of the list, and finishes after the last.</summary>
    public void LoadAssetBundle(string nameAsset)
    {
        MVF_AssetBundleManager.Instance!.LoadAssetBundle(nameAsset);
        if (nameAsset == NameAbOfScene)
        {
            // A scene bundle that could not be loaded has no assets to load ahead; the manager has reported it.
            MVF_AssetBundleManager.Instance.GetAssetBundle(nameAsset)?.LoadAll<EngineObject>();
        }

        _curIndex++;
        if (_curIndex < AssetBundles!.Count)
        {
            LoadAssetBundle(AssetBundles[_curIndex]);
        }
        else
        {
            Finish();
        }
    }

    public void Finish()
    {
        PrevAssetBundles = AssetBundles?.ToList();
        _finishDelegate?.Invoke();
        _finishDelegate = null;
        if (IsAutoFinish)
        {
            ManualFinish();
        }
    }

    public void ManualFinish()
    {
        MVF_DebugHelper.Log($"Change Scene To {NextScene}");

        // With no scene prepared the engine reports that there is no such scene, and the loader's scene stays.
        Scenes.Load(NextScene!);
    }

    protected override void OnStart()
    {
        if (IsAutoStart)
        {
            UnloadResource();
        }
    }
}
