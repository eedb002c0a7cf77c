/*
 * Puts a scope model on a menu weapon that has an id but no scope yet. If the bundle is at hand,
 * OnCreate mounts the scope at once; otherwise it listens for progress, and the report of 1 mounts
 * it later.
 */
namespace Quellfire.Game;

/// <summary>A menu weapon's scope mount, which fetches the bundle of scopes if the device lacks it.</summary>
public sealed class WeaponFMScope : Component
{
    /// <summary>0 for none.</summary>
    public int ScopeId;

    public bool IsGoldScope;

    /// <summary>A scope that is part of the weapon's model.</summary>
    public SceneObject? scopeTransform;

    private bool LacksScope => scopeTransform is null && Object.Children.Count == 0 && ScopeId != 0;

    public void DonwloadProgress(float value)
    {
        // Lower values are ignored, and the weapon may be gone by the time the download ends.
        if (value == 1 && this.Exists())
        {
            InitScopeModel();
        }
    }

    protected override void OnCreate()
    {
        if (!LacksScope)
        {
            return;
        }

        var assets = AssetsManager.Instance!;
        if (assets.HaveFmScope(ScopeId))
        {
            InitScopeModel();
            return;
        }

        // Registered before the download starts, so that no report is missed.
        assets.AddScopeListener(ScopeId, DonwloadProgress);
        if (!assets.HaveFmScopeDownload())
        {
            assets.DownloadAssetBundleFmScope();
        }
    }

    protected override void OnDestroy() => AssetsManager.Instance!.RemoveScopeListener(ScopeId, DonwloadProgress);

    private void InitScopeModel()
    {
        if (!this.Exists())
        {
            return;
        }

        var assets = AssetsManager.Instance!;
        // Nothing below checks for a scope already mounted, so a second report of 1 would add
        // another.
        assets.RemoveScopeListener(ScopeId, DonwloadProgress);
        var name = $"{(IsGoldScope ? "GScope" : "Scope")}{ScopeId}";
        if (assets.GetBundlePrefabFmScopeById(name)?.Instantiate(Object) is { } scope)
        {
            (scope.LocalPosition, scope.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }
}
