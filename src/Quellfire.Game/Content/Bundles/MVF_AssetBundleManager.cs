using System.Collections;

namespace Quellfire.Game;

/// <summary>Keeps downloaded bundles open under their lower-case names, and hands out what is in them.</summary>
public sealed partial class MVF_AssetBundleManager : Component
{
    private static MVF_AssetBundleManager? _instance;

    private readonly Dictionary<string, Bundle> CurAssets = [];

    /// <summary>Whether loads and unloads take turns, one at a time.</summary>
    public bool IsQueuePrefabAsync;

    /// <summary>How many bundles may be unloaded before memory is released in full.</summary>
    public int MaxAssetUnload;

    private readonly List<MVF_ASPrefabQueue> _queuePrefabs = [];
    private bool _isDoneQueue = true;
    private readonly List<string> _listAssetUnloaded = [];

    public static MVF_AssetBundleManager? Instance => SceneSingleton.Find(ref _instance);

    public void LoadAssetBundle(string keyName)
    {
        var name = keyName.ToLowerInvariant();
        if (CurAssets.ContainsKey(name) || !IsOnDevice(name))
        {
            return;
        }

        if (Bundle.OpenFile(MVF_FileHelper.GetDataPath(name)) is { } bundle)
        {
            CurAssets.Add(name, bundle);
            return;
        }

        Log.Error($"Load AB error {name}");

        // Left in place, a damaged file would count as present and current, and the bundle would never be fetched again.
        ContentFiles.DiscardIfDamaged(name);
    }

    public Bundle? GetAssetBundle(string keyName)
    {
        var name = keyName.ToLowerInvariant();
        if (!CurAssets.TryGetValue(name, out var bundle))
        {
            Log.Info($"Can not find key in dictionary asset bundle loaded : {name}");
        }

        return bundle;
    }

    /// <summary>Opens the bundle from its file, read as it is asked, and calls back only when the bundle is open.</summary>
    public IEnumerator LoadAssetBundleASync(string keyName, Action? finishDelegate)
    {
        var name = keyName.ToLowerInvariant();
        if (!CurAssets.ContainsKey(name))
        {
            if (!IsOnDevice(name))
            {
                yield break;
            }

            yield return Wait.Frame;
            if (Bundle.OpenInPlace(MVF_FileHelper.GetDataPath(name)) is { } bundle)
            {
                // Another load may have opened the same bundle meanwhile: adding it again would throw, so the first one
                // stays and this copy is closed.
                if (!CurAssets.TryAdd(name, bundle))
                {
                    bundle.Unload();
                }
            }
            else if (!CurAssets.ContainsKey(name))
            {
                Log.Error($"Load AB error {name}");
                ContentFiles.DiscardIfDamaged(name);
                yield break;
            }
        }

        finishDelegate?.Invoke();
    }

    public SceneObject? GetPrefabInAssetBundle(string nameAB, string nameAsset)
    {
        LoadAssetBundle(nameAB);
        return GetAssetBundle(nameAB)?.Load<SceneObject>(nameAsset);
    }

    public DataAsset? GetTextAssetInAssetBundle(string nameAB, string nameAsset)
    {
        LoadAssetBundle(nameAB);
        return GetAssetBundle(nameAB)?.Load<DataAsset>(nameAsset);
    }

    public IEnumerator GetTextAssetInAssetBundleAsync(string nameAB, string nameAsset, Action<DataAsset?>? functionDelegate)
    {
        yield return LoadAssetBundleASync(nameAB, null);
        if (GetAssetBundle(nameAB) is { } bundle)
        {
            yield return Wait.Frame;
            functionDelegate?.Invoke(bundle.Load<DataAsset>(nameAsset));
        }
    }

    /// <remarks>In queue mode it also ends the request at the head, whether or not the bundle was open.</remarks>
    public void UnloadAsset(string keyName, bool isForce)
    {
        var name = keyName.ToLowerInvariant();
        if (CurAssets.ContainsKey(name))
        {
            UnloadAssetAvoidQueue(name, isForce);
            if (!_listAssetUnloaded.Contains(name))
            {
                _listAssetUnloaded.Add(name);
            }

            if (_listAssetUnloaded.Count < MaxAssetUnload)
            {
                StartRoutine(UnloadAllUnusedAssets());
            }
            else
            {
                ReleaseMemory(null);
            }

            Log.Warning($"listAssetUnloaded.Count = {_listAssetUnloaded.Count}");
        }

        LeaveHead();
    }

    /// <remarks>
    /// Forced or not, what the bundle handed out lives exactly as long as something refers to it. Destroying it on a forced
    /// close would pull templates and assets from under the objects that outlive a scene change (the pools, the menu that is
    /// kept), which would then draw and clone destroyed assets.
    /// </remarks>
    public void UnloadAssetAvoidQueue(string keyName, bool isForce)
    {
        if (CurAssets.Remove(keyName.ToLowerInvariant(), out var bundle))
        {
            bundle.Unload();
        }
    }

    public void UnloadAll(IEnumerable<string>? ignores, bool isForce, Action? finishDelegate)
    {
        AbandonQueue();
        foreach (var name in CurAssets.Keys.Except(ignores ?? []).ToList())
        {
            UnloadAssetAvoidQueue(name, isForce);
        }

        ReleaseMemory(finishDelegate);
    }

    public void ReleaseMemory(Action? finishDelegate)
    {
        _listAssetUnloaded.Clear();
        StartRoutine(UnloadAllUnusedAssets(finishDelegate));
    }

    /// <summary>The garbage collector frees unused assets by itself, so there is only the frame's end to wait for.</summary>
    public static IEnumerator UnloadAllUnusedAssets()
    {
        yield return Wait.Frame;
    }

    /// <summary>The full release: what nothing refers to any more, and then every generation of the memory.</summary>
    public static IEnumerator UnloadAllUnusedAssets(Action? finishDelegate)
    {
        yield return UnloadAllUnusedAssets();
        GC.Collect();
        finishDelegate?.Invoke();
    }

    /// <summary>Forgets the bundle of exactly this name without closing it.</summary>
    public void UnloadAssetBundleFromMem(string keyName) => CurAssets.Remove(keyName);

    protected override void OnCreate() => Object.KeepAcrossScenes();

    private static bool IsOnDevice(string name)
    {
        // A room's map is named by another player.
        var exists = ContentFiles.IsAllowed(name) && MVF_FileHelper.Exists(name, true);
        if (!exists)
        {
            Log.Error($"{MVF_FileHelper.GetDataPath(name)} not found");
        }

        return exists;
    }
}
