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
        if (LacksScope)
        {
            Mount(AssetsManager.Instance?.GetBundlePrefabFmScopeById(ScopeName));
        }
    }

    private void StopListening() => AssetsManager.Instance?.RemoveScopeListener(ScopeId, DonwloadProgress);
}
