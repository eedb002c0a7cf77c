namespace Quellfire.Assets;

/// <summary>A new player goes into the tutorial without asking for any bundle, so all that it needs must come at start-up.</summary>
public sealed class FirstStartCheck : AssetCheck
{
    public override void Run(PackedAssets assets, Faults faults)
    {
        var map = GameMaps.Town.Scene.ToLowerInvariant();
        foreach (var name in (string[])[map, AssetBundleName.Bot, AssetBundleName.FPScope, AssetsManager.SoundThemeBundle])
        {
            var isOnDemand = ConfigDataHelper.GetMetaFile(name, assets.Manifest) is { UnlockDownload: true };
            faults.Require(!isOnDemand, name, "the tutorial needs this bundle, but it is downloaded on demand");
        }
    }
}
