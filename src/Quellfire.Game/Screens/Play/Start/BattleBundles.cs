namespace Quellfire.Game;

/// <summary>Checks that what a battle needs is on the device. A check that fails has asked for the first bundle that is not.</summary>
public readonly struct BattleBundles(TED_ReturnMessage<List<MetaFileInfo>> getFileInfos, Action<string> download)
{
    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>
    /// Whether the account has a turret and a gun for it. Turrets that cannot be read count as none, weapons that cannot be read as
    /// a gun.
    /// </summary>
    public static bool PassBeachheadPlay(GetAccountResponseData? account) =>
        Reads(() => EquippedTurrets(account).Any(), failed: false)
        && Reads(() => account?.WeaponInfos is null || EquippedWeapons(account).Any(ConfigDataHelper.IsBeachHeadPrimaryWeapon), failed: true);

    /// <summary>What the manifest does not list comes with the game, and start-up files are kept current at start-up.</summary>
    public bool CheckAssetBundle(string name)
    {
        if (ConfigDataHelper.GetMetaFile(name) is not { } entry
            || (MVF_FileHelper.Exists(name, true) && (!entry.UnlockDownload || getFileInfos.Call().HasCurrent(name))))
        {
            return true;
        }

        download(name);
        return false;
    }

    public bool CheckAssetBundleMap(string? mapName) => string.IsNullOrEmpty(mapName) || CheckAssetBundle(mapName.ToLowerInvariant());

    /// <summary>The stricter check of the lists, which only a listed map of the manifest's version passes.</summary>
    public bool CheckCurrentMap(string? mapName)
    {
        if (mapName?.ToLowerInvariant() is not { Length: > 0 } name)
        {
            return false;
        }

        var isCurrent = getFileInfos.Call().HasCurrent(name);
        if (!isCurrent && (ConfigDataHelper.GetMetaFile(name) is not null || !MVF_FileHelper.Exists(name, true)))
        {
            download(name);
        }

        return isCurrent;
    }

    public bool CheckAssetBundleWithWeaponEquiped(GetAccountResponseData? account)
    {
        var bundles = EquippedWeapons(account)
            .Where(id => id is not (WeaponIds.TutorialRifle or WeaponIds.TutorialLauncher))
            .Where(id => Player.IsBeachHeadMode() || !ConfigDataHelper.IsBeachHeadWeapon(id))
            .Select(id => AssetBundleName.FPWeapon + id)
            .ToList();
        return bundles.Count == 0 || bundles.Append(AssetBundleName.FPScope).All(CheckAssetBundle);
    }

    public bool CheckTurretEquiped(GetAccountResponseData? account) =>
        !Player.IsBeachHeadMode() || EquippedTurrets(account).Select(id => AssetBundleName.FPTurret + id).All(CheckAssetBundle);

    /// <summary>The same check, by the name the mission panel gives it.</summary>
    public bool CheckAssetBundleWithTurretEquiped(GetAccountResponseData? account) => CheckTurretEquiped(account);

    /// <summary>The very first campaign battle has only enemies that come with the game.</summary>
    public bool CheckBot() => !Player.IsDeathMatchPVE() || !C_DataManager.HavePlayCampaign() || CheckAssetBundle(AssetBundleName.Bot);

    private static bool Reads(Func<bool> read, bool failed)
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            return failed;
        }
    }

    private static IEnumerable<int> EquippedWeapons(GetAccountResponseData? account) =>
        (account?.WeaponInfos ?? []).Where(weapon => weapon.WeaponState == WeaponState.Equipped).Select(weapon => weapon.WeaponID);

    private static IEnumerable<int> EquippedTurrets(GetAccountResponseData? account) =>
        (account?.TurretInfos ?? []).Where(turret => turret.TurretState == TurretState.Equipped).Select(turret => turret.TurretID);
}
