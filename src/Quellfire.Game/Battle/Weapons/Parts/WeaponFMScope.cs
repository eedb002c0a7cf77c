namespace Quellfire.Game;

/// <summary>A menu weapon's scope mount, which fetches the bundle of scopes if the device lacks it.</summary>
public sealed class WeaponFMScope : ScopeMount
{
    public void DonwloadProgress(float value)
    {
        if (value == 1 && this.Exists())
        {
            InitScopeModel();
        }
    }

    protected override void OnCreate()
    {
        // Without the asset service there is no bundle to look for or to wait on: the mount stays bare rather than failing.
        if (!LacksScope || AssetsManager.Instance is not { } assets)
        {
            return;
        }

        if (assets.HaveFmScope(ScopeId))
        {
            InitScopeModel();
            return;
        }

        assets.AddScopeListener(ScopeId, DonwloadProgress);
        if (!assets.HaveFmScopeDownload())
        {
            assets.DownloadAssetBundleFmScope();
        }
    }

    protected override void OnDestroy() => StopListening();

    private void InitScopeModel()
    {
        StopListening();

        // Built once: the model it mounts stops any later attempt, and a missing asset service leaves the mount bare.
        if (LacksScope)
        {
            Mount(AssetsManager.Instance?.GetBundlePrefabFmScopeById(ScopeName));
        }
    }

    private void StopListening() => AssetsManager.Instance?.RemoveScopeListener(ScopeId, DonwloadProgress);
}
