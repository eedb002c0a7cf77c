using System.Collections;

namespace Quellfire.Game;

/// <summary>A request to load a template from a bundle, or to unload the bundle.</summary>
public sealed class MVF_ASPrefabQueue
{
    /// <summary>Set it to withdraw the request.</summary>
    public bool Cancel;

    public bool IsLoad { get; init; }

    public bool IsForce { get; init; }

    public string NameAsset { get; init; } = "";

    public string NameAb { get; init; } = "";

    /// <summary>The template is delivered only while this object exists.</summary>
    public SceneObject? ObjParent { get; init; }

    public Action<SceneObject?>? FinishDelegate;
}

public sealed partial class MVF_AssetBundleManager
{
    /// <returns>The request while it waits in the queue; null when there is no queue.</returns>
    public MVF_ASPrefabQueue? GetPrefabInAssetBundleAsync(
        string nameAB, string nameAsset, SceneObject? objParent, Action<SceneObject?>? functionDelegate)
    {
        var request = new MVF_ASPrefabQueue
        {
            IsLoad = true,
            NameAb = nameAB,
            NameAsset = nameAsset,
            ObjParent = objParent,
            FinishDelegate = functionDelegate,
        };
        if (!IsQueuePrefabAsync)
        {
            StartRoutine(GetPrefabInAssetBundleAsyncImmediate(request));
            return null;
        }

        _queuePrefabs.Add(request);
        return request;
    }

    public void Unload(string keyName, bool isForce)
    {
        if (IsQueuePrefabAsync)
        {
            _queuePrefabs.Add(new() { NameAb = keyName, IsForce = isForce });
        }
        else
        {
            UnloadAsset(keyName, isForce);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsQueuePrefabAsync || !_isDoneQueue || _queuePrefabs.Count == 0)
        {
            return;
        }

        try
        {
            Serve(_queuePrefabs[0]);
        }
        catch (Exception error)
        {
            // The request stays at the head; the queue waits behind it.
            Log.Info($"Update in AssetBundle Manager Exception {error.Message}");
        }
    }

    /// <summary>Starts or drops the request at the head of the queue; whatever serves it takes it off the queue.</summary>
    private void Serve(MVF_ASPrefabQueue head)
    {
        if (head is { IsLoad: true, Cancel: true })
        {
            Log.Warning($"Cancel load {head.NameAb}");
            LeaveHead();
        }
        else if (head.IsLoad)
        {
            _isDoneQueue = false;
            StartRoutine(GetPrefabInAssetBundleAsyncImmediate(head));
        }
        else if (_queuePrefabs.Skip(1).Any(later => later.IsLoad && later.NameAb == head.NameAb))
        {
            LeaveHead();
        }
        else
        {
            _isDoneQueue = false;
            UnloadAsset(head.NameAb, head.IsForce);
        }
    }

    /// <summary>In queue mode, the request at the head is done with, and the next may start.</summary>
    private void LeaveHead()
    {
        if (IsQueuePrefabAsync)
        {
            if (_queuePrefabs.Count > 0)
            {
                _queuePrefabs.RemoveAt(0);
            }

            _isDoneQueue = true;
        }
    }

    private IEnumerator GetPrefabInAssetBundleAsyncImmediate(MVF_ASPrefabQueue request)
    {
        yield return LoadAssetBundleASync(request.NameAb, null);
        if (GetAssetBundle(request.NameAb) is not { } bundle)
        {
            LeaveHead();
            yield break;
        }

        var template = bundle.Load<SceneObject>(request.NameAsset);
        yield return Wait.Frame;
        _listAssetUnloaded.Remove(request.NameAb);
        LeaveHead();
        if (request.ObjParent.Exists() && request is { Cancel: false, FinishDelegate: { } deliver })
        {
            deliver(template);
        }
        else
        {
            Unload(request.NameAb, false);
        }
    }

    private void AbandonQueue()
    {
        _queuePrefabs.Clear();
        if (IsQueuePrefabAsync)
        {
            StopAllRoutines();
            _isDoneQueue = true;
        }
    }
}
