/*
 * Runs a step that needs an asset bundle, at once or after its download. Each public method only
 * picks the presence check, listener and download call for its kind, and Await puts them to use in
 * one fixed order. A bundle already present makes the step run before the call returns.
 */
namespace Quellfire.Game;

/// <summary>Goes on at once when a menu model's bundle is on the device, and otherwise after a download that the bar follows.</summary>
public static class ModelDownloads
{
    extension(AssetBundleLoading bar)
    {
        public void AwaitWeapon(int id, Action then) => bar.Await(
            then, assets => (assets.HaveFmWeapon(id), assets.AddWeaponListener, assets.DownloadAssetBundleFmWeaponById), id);

        public void AwaitArmor(int id, Action then) => bar.Await(
            then, assets => (assets.HaveFmArmor(id), assets.AddArmorListener, assets.DownloadAssetBundleFmArmorById), id);

        public void AwaitTurret(int id, Action then) => bar.Await(
            then, assets => (assets.HaveFmTurret(id), assets.AddTurretListener, assets.DownloadAssetBundleFmTurretById), id);

        // Either scope check passing is enough. The download call takes no ID, so the weapon's ID
        // serves only to register the listener.
        public void AwaitScope(WeaponInfo weapon, Action then) => bar.Await(
            then,
            assets => (assets.HaveFmScope(weapon.WeaponID) || assets.HaveFmScope(weapon.WeaponID, weapon.ScopeLevel),
                assets.AddScopeListener, _ => assets.DownloadAssetBundleFmScope()),
            weapon.WeaponID);

        private void Await(Action then, Func<AssetsManager, (bool, Action<int, Action<float>>, Action<int>)> bundleOf, int id)
        {
            if (AssetsManager.Instance is not { } assets)
            {
                return;
            }

            var (isHere, listen, download) = bundleOf(assets);
            if (isHere)
            {
                then();
                return;
            }

            // Listening starts before the download, so progress reported from within the download
            // call is heard too.
            listen(id, progress =>
            {
                bar.SetValue(progress);
                // The bar may have gone with its screen by now, and the step is then dropped.
                if (progress == 1 && bar.Exists())
                {
                    bar.HideThis();
                    then();
                }
            });
            download(id);
        }
    }
}
