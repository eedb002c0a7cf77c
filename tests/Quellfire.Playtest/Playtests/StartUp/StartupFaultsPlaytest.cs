/*
 * Leads one installation through a chain of faults, each stage ending in a restart that names the
 * next. A stage often leaves behind the damage that the following one must overcome, so their
 * order matters. Nothing but the files, the server and the values passed by Share and Receive
 * links them; StartTapped gives each start a new Wiretap, so the fetched files are those of that
 * start alone. CheckPlayable is the common proof of recovery.
 */
using System.Globalization;

namespace Quellfire.Playtest;

public sealed class StartupFaultsPlaytest : StartUpRig
{
    private static readonly byte[] Rubbish = [0x7F, 0x7F, 0x7F];

    public override string Summary =>
        "No server, bad mirrors, damaged files, a failing disk and a killed update: the next start always works";

    protected override void Play()
    {
        StartTapped();
        Step("No network");
        Reachability.IsCut = true;
        UntilSeen(PopupContent.NetworkError);
        Seconds(0.3f);

        Step("Server unreachable");
        // Set before the network returns, so that the retry gets through to a server that drops
        // each request.
        Wire.Spoil = _ => WireFault.Dropped;
        Reachability.IsCut = false;
        Click(ButtonContent.Retry);
        UntilSeen(PopupContent.DownloadMetaDataError);
        Seconds(0.3f);

        Step("No manifest or configuration on the mirrors, and downloads cut or garbled");
        var attempts = 0;
        Wire.Spoil = request => Wiretap.FileOf(request) switch
        {
            Config.NameFileMetaData => WireFault.Garbled,
            Config.NameFileSharedData => WireFault.Dropped,
            MapBundle => ++attempts switch { 1 => WireFault.Cut, 2 => WireFault.Garbled, _ => WireFault.None },
            _ => WireFault.None,
        };
        Click(ButtonContent.Retry);
        CheckMapHolds("First");
        CheckEqual(3, attempts);

        // From here on the server is ahead of the game, so the device's own manifest and configuration count.
        var config = File.ReadAllBytes(Path.Combine(Packs.Mirror, Config.NameFileSharedData));
        var changed = ConfigDataProtobufSerializer.Deserialize<GameConfig>(config);
        // One tip fewer makes the new configuration recognisable: CheckPlayable compares the count
        // with the one shared here.
        changed.Tips!.RemoveAt(0);
        Share("tips", changed.Tips.Count);
        RebuildMap("Second");
        Rebuild(Config.NameFileSharedData, ConfigDataProtobufSerializer.Serialize(changed)!, alsoInGame: false);
        Restart(then: KilledInUpdate);
    }

    private static void Damage(string name) => File.WriteAllBytes(MVF_FileHelper.GetDataPath(name), Rubbish);

    private void KilledInUpdate()
    {
        StartTapped();
        Step("Killed in the middle of an update");
        var downloader = Find<MVF_AssetBundlesDownloader>();
        Until(() => downloader.amountDone == 1);
        // Two files are due. If the map came first, the configuration is left, and the other way
        // round. Take(1) ignores a second download that may have begun, and Single throws unless
        // exactly one name remains.
        Share("left", new[] { MapBundle, Config.NameFileSharedData }.Except(Wire.Fetched.Take(1)).Single());
        Restart(then: UpdateResumed, killed: true);
    }

    private void UpdateResumed()
    {
        StartTapped();
        Step("The update goes on");
        CheckPlayable();
        // Only the missing file may be fetched; the one finished before the kill must be kept.
        CheckFetched(Receive<string>("left"));
        Damage(Config.NameFileSharedData);
        Damage(MapBundle);
        Restart(then: DamagedContent);
    }

    private void DamagedContent()
    {
        StartTapped();
        Step("A damaged configuration and bundle");
        CheckPlayable();
        // Both damaged files must be noticed and fetched again; CheckFetched sorts the names, so
        // their order is free.
        CheckFetched(MapBundle, Config.NameFileSharedData);
        Damage(Config.NameFileMetaData);
        Damage(UserInfoFile.Name);
        Restart(then: DamagedRecords);
    }

    private void DamagedRecords()
    {
        StartTapped();
        Step("A damaged manifest and user-info file");
        ExpectError($"{UserInfoFile.Name} is damaged", during: CheckPlayable);
        Restart(then: FailingDisk);
    }

    private void FailingDisk()
    {
        StartTapped();
        Step("A file that cannot be written");
        var path = MVF_FileHelper.GetDataPath(MapBundle);
        File.Delete(path);
        // A folder under the bundle's name makes writing the file fail. The old file has to go
        // first, as the two cannot share a name.
        Directory.CreateDirectory(path);
        UntilSeen(ButtonContent.Retry);
        // The first try comes on top of the permitted errors: a limit of 3 would mean 4 downloads
        // before the button appears.
        CheckEqual(Find<C_DownloadData>().MaxErrorShowWarning + 1, Wire.Fetched.Length);
        Seconds(0.3f);

        Step("The disk recovers");
        // The folder must be gone before the retry, and this call throws if anything was left in
        // it.
        Directory.Delete(path);
        Click(ButtonContent.Retry);
        CheckPlayable();
        File.WriteAllBytes(SettingsPath, Rubbish);
        Restart(then: DamagedSettings);
    }

    private void DamagedSettings()
    {
        StartTapped();
        Step("Damaged settings");
        var notice = string.Format(CultureInfo.InvariantCulture, PopupContent.SettingsReset, SettingsPath + ".damaged");
        UntilSeen(notice);
        Check(File.ReadAllBytes(SettingsPath + ".damaged").SequenceEqual(Rubbish), "the damaged settings are kept aside as the notice says");
        Seconds(0.3f);
        Shot("Settings reset");
        CheckScreen("settings notice");
        Click(Find<C_LPopupOk>().btn_Ok);
        CheckPlayable();
        Restart(then: Repaired);
    }

    private void Repaired()
    {
        StartTapped();
        Step("All is well again");
        CheckPlayable();
        // With no names given, this demands that nothing was downloaded.
        CheckFetched();
        // The raw text still has a slot for the path and would not match the screen, so only its
        // first twenty characters are sought.
        Check(!Sees(PopupContent.SettingsReset[..20]), "the settings notice is given once");
        PrepareAccount((_, account) =>
            (account.Info.TutStep, account.Info.Exp, account.Status) = (3, 1, AccountStatusCode.PermanentlyBanned));
        Restart(then: Banned);
    }

    private void Banned()
    {
        StartTapped();
        Step("A banned account");
        UntilSeen(PopupContent.AccountIsBanned);
        Check(Scenes.Find<E_LMainMenu>() is null);
        Seconds(0.3f);
        CheckScreen("ban notice");

        // The operator closes the doors by the served configuration; the game downloads it as any change of it.
        PrepareAccount((_, account) => account.Status = AccountStatusCode.OK);
        var served = File.ReadAllBytes(Path.Combine(Packs.Mirror, Config.NameFileSharedData));
        var config = ConfigDataProtobufSerializer.Deserialize<GameConfig>(served);
        config.FeatureConfig!.E_LPopupMaintain = true;
        Rebuild(Config.NameFileSharedData, ConfigDataProtobufSerializer.Serialize(config)!, alsoInGame: false);
        Restart(then: Maintenance);
    }

    private void Maintenance()
    {
        StartTapped();
        Step("The server under maintenance");
        UntilSeen(PopupContent.ServerMaintain);
        Seconds(0.3f);
        Shot("Maintenance");
        CheckScreen("maintenance notice");
        Click(Find<C_LPopupOk>().btn_Ok);
        Until(() => App.IsQuitRequested);
        Check(Scenes.Find<E_LMainMenu>() is null, "nobody gets in while the server is under maintenance");
    }

    private static string SettingsPath => Path.Combine(Folders.Persistent, Folders.SettingsFile);

    /// <summary>
    /// Waits for the rebuilt map and then compares the tips, so both the bundle and the
    /// configuration must be the new ones. It needs the count that Play shared before the first
    /// restart.
    /// </summary>
    private void CheckPlayable()
    {
        CheckMapHolds("Second");
        CheckEqual(Receive<int>("tips"), ConfigDataHelper.GetListTips()?.Count);
    }
}
