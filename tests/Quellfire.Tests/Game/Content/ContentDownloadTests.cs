/*
 * Drives the asset downloader, the file helper and the user info keeper against real temporary
 * folders and loopback listeners. The tests set the expected versions in the static Config, put a
 * manifest or a damaged copy on the disk, advance the engine with Step and read back flags, files,
 * logged errors and booked tracking steps. Config, Folders and ConfigDataHelper are static, so
 * they have to be set before the code under test runs and put back afterwards. Checks of the local
 * version go through RunCheck, which swaps in a new downloader.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The start-up run and the device's own check, against a mirror on this machine.</summary>
public sealed class ContentDownloadTests : EngineTest
{
    /// <summary>
    /// Not readonly: RunCheck and the missing manifest test replace it with a downloader that runs
    /// its awake step, so assertions after them look at the replacement.
    /// </summary>
    private MVF_AssetBundlesDownloader downloader;
    /// <summary>
    /// The registered callbacks return this same list, so a record added later is seen by the next
    /// call without registering again.
    /// </summary>
    private readonly List<MetaFileInfo> records = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own persistent folder. The
    /// awake event is switched off here, which lets download tests start without packed files.
    /// </summary>
    public ContentDownloadTests()
    {
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-startup-").FullName;
        downloader = SceneObject.Create("Downloader").Add(new MVF_AssetBundlesDownloader { IsRunAwakeEvent = false });
        downloader.SocketI_GetFileInfos.Register(() => records);
    }

    public override void Dispose()
    {
        // The statics go back to the values that mean nothing is expected: an empty manifest
        // version, data version 0 and no packed manifest. Left set, they would decide the version
        // checks of the next test.
        Directory.Delete(Folders.Persistent, recursive: true);
        (Config.MetaVersion, Config.DataVersion, ConfigDataHelper.metaCollectionData) = ("", 0, null);
        base.Dispose();
    }

    [Fact]
    public void TheDeviceTakesTheServersManifestAfterTheFirstFileBeforeTheOthersArrive()
    {
        // Port 0 lets the system pick a free port; the real one is read from LocalEndpoint after
        // Start.
        using var mirror = new TcpListener(IPAddress.Loopback, 0);
        mirror.Start();
        // The task is not awaited. Disposing the listener makes its pending accept throw, and that
        // ends the loop.
        _ = Task.Run(() => Serve(mirror, "first.bin"));
        string[] root = [$"http://{mirror.LocalEndpoint}"];
        Config.MetaVersion = "7";
        downloader.ServerCollection = new()
        {
            Version = "6",
            MetaFiles =
            [
                new() { Name = "first.bin", Version = 2, UrlBackups = root },
                new() { Name = "second.bin", Version = 3, UrlBackups = root },
            ],
        };
        List<string?> failed = [];
        downloader.OnErrorDownload.AddListener((_, name) => failed.Add(name));

        downloader.StartDownload();
        // Replies come over real sockets, so the number of frames is not fixed. The loop stops at
        // the first reported failure and gives up after 500 frames, leaving the assertions to fail
        // instead of hanging.
        for (var frame = 0; frame < 500 && failed.Count == 0; frame++)
        {
            Step();
        }

        // The server's collection says version 6 while Config expects 7, and the stored copy
        // carries 7. It lists both files although second.bin was refused, so the manifest is
        // written before the run is complete.
        var stored = MVF_FileHelper.LoadBinaryFromFile("meta_collection.bytes", true);
        var kept = ConfigDataProtobufSerializer.Deserialize<MetaFileCollection>(stored!);
        Assert.Equal(("7", 2), (kept?.Version, kept?.MetaFiles?.Count));
        Assert.Equal(["second.bin"], failed);
        // Only first.bin counts as done; the refused file stays the current one.
        Assert.Equal((1, "android"), (downloader.amountDone, downloader.urlPlatform));
        Assert.Equal("second.bin", downloader.currentNameFile);
    }

    [Fact]
    public void AFileWhoseMirrorsAllFailTheirProbeIsFetchedFromTheFirstAndTheNextReusesThatChoice()
    {
        using TcpListener first = new(IPAddress.Loopback, 0), second = new(IPAddress.Loopback, 0);
        List<string> asked = [];
        // Both mirrors answer every request with a 500, so neither can win the race by a good
        // probe.
        foreach (var (mirror, name) in new[] { (first, "first"), (second, "second") })
        {
            mirror.Start();
            _ = Task.Run(() => ServeFailures(mirror, name, asked));
        }

        var meta = new MetaFile { Name = "fm_armor", Version = 1, UrlBackups = [$"http://{first.LocalEndpoint}", $"http://{second.LocalEndpoint}"] };
        List<string> errors = [];
        downloader.OnErrorDownload.AddListener((error, _) => errors.Add(error));
        Run(1);

        // The same file is processed twice in a row. Errors are cleared at the end of each pass,
        // so each one has to report exactly one failure, and the choice of mirror has to be index
        // 0 both times.
        foreach (var _ in new[] { "raced", "within the race's lifetime" })
        {
            downloader.ProcessAsset(meta, processAssetDone: false);
            for (var frame = 0; frame < 500 && errors.Count < 1; frame++)
            {
                Step();
            }

            Assert.StartsWith("WWW download had an error:", Assert.Single(errors));
            Assert.Equal((0, 1f), (downloader.bestRegion, downloader.progressDownload));
            errors.Clear();
        }

        // Stepping on before the count gives a surplus request the chance to show up.
        Step(10);
        // The listeners add to this list from pool threads, hence the lock; sorting removes the
        // arrival order, which is not fixed. Over both passes the second mirror sees a single
        // HEAD, so the second pass did not race again, while the first mirror gets one GET per
        // pass.
        lock (asked)
        {
            Assert.Equal(["first GET", "first GET", "first HEAD", "first HEAD", "second HEAD"], asked.Order());
        }
    }

    [Theory]
    [InlineData(false, 5, true)] // a damaged copy on the device: the packed manifest still answers for the configuration
    [InlineData(true, 5, false)] // the device's copy is another version: the check ends there
    public void TheConfigurationIsJudgedPastADamagedCopyOfTheManifest(bool readable, int dataVersion, bool shareDataLatest)
    {
        (Config.MetaVersion, Config.DataVersion) = ("new", dataVersion);
        ConfigDataHelper.metaCollectionData = Manifest("old", 5);
        // Three 0xFF bytes do not parse as a manifest, whereas "older" parses but differs from the
        // expected "new".
        MVF_FileHelper.WriteBinaryToFile("meta_collection.bytes", readable ? Manifest("older", 5) : [0xFF, 0xFF, 0xFF]);

        RunCheck();

        // The packed version "old" is not "new", so metaDataLatest is false in both rows. With the
        // damaged copy the check goes on to the packed entry for shared_data.bytes, where 5 equals
        // the expected 5; with the readable one it stops before that comparison.
        Assert.Equal((true, false, shareDataLatest), (downloader.isChecked, downloader.metaDataLatest, downloader.shareDataLatest));
    }

    // A damaged copy on the device, or a configuration of another version, is booked as a failure on its way; the check
    // that gets to its end books its pass after it.
    [Theory]
    [InlineData(true, 5, new[] { ZTracking.FuncResult.Passed })]
    [InlineData(false, 5, new[] { ZTracking.FuncResult.Failed, ZTracking.FuncResult.Passed })]
    [InlineData(true, 4, new[] { ZTracking.FuncResult.Failed, ZTracking.FuncResult.Passed })]
    public void ACheckThatReachesTheConfigurationBooksWhatWentWrongBeforeItsPass(
        bool readable, int packedDataVersion, ZTracking.FuncResult[] expected)
    {
        // The tracker has to exist before the check runs, since the steps are read from its
        // session afterwards.
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        (Config.MetaVersion, Config.DataVersion) = ("new", 5);
        // A packed "new" satisfies the manifest check by itself, so no device copy is needed in
        // those rows. A packed "old" sends the check to the device's copy, which is the damaged
        // one written below.
        ConfigDataHelper.metaCollectionData = Manifest(readable ? "new" : "old", packedDataVersion);
        if (!readable)
        {
            MVF_FileHelper.WriteBinaryToFile("meta_collection.bytes", [0xFF, 0xFF, 0xFF]);
        }

        RunCheck();

        Assert.True(downloader.isChecked);
        var booked = tracking.SessionTrack.functionProcess.Where(step => step.functionName == "MVF_AssetBundlesDownloader_CheckLocalVersion");
        // The order matters: in the last row packed version 4 against the expected 5 books Failed,
        // and the pass follows it.
        Assert.Equal(expected, booked.Select(step => step.functionResult));
    }

    [Fact]
    public void WithoutAnExpectedConfigurationVersionThePackedOneIsNotTakenForCurrent()
    {
        (Config.MetaVersion, Config.DataVersion) = ("new", 0);
        ConfigDataHelper.metaCollectionData = Manifest("new", 0);

        RunCheck();

        // Both sides are 0 and therefore equal, yet the configuration is not called latest: a data
        // version of 0 counts as no expectation, not as a match.
        Assert.Equal((true, true, false), (downloader.isChecked, downloader.metaDataLatest, downloader.shareDataLatest));
    }

    [Theory]
    [InlineData(null, true)] // no copy on the device
    [InlineData("older", false)] // a copy of another version is no failure of the check
    public void ACheckThatFindsTheDevicesCopyOutdatedEndsThereBookingOnlyAMissingCopyAsFailed(string? cachedVersion, bool failed)
    {
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        (Config.MetaVersion, Config.DataVersion) = ("new", 5);
        // The packed manifest has to be outdated, or the check would not depend on the device's
        // copy.
        ConfigDataHelper.metaCollectionData = Manifest("old", 5);
        if (cachedVersion is not null)
        {
            MVF_FileHelper.WriteBinaryToFile("meta_collection.bytes", Manifest(cachedVersion, 5));
        }

        RunCheck();

        Assert.Equal((true, false, false), (downloader.isChecked, downloader.metaDataLatest, downloader.shareDataLatest));
        var booked = tracking.SessionTrack.functionProcess.Where(step => step.functionName == "MVF_AssetBundlesDownloader_CheckLocalVersion");
        // An outdated copy books neither a failure nor a pass, because the check ends before the
        // step that books its pass.
        Assert.Equal(failed ? [ZTracking.FuncResult.Failed] : [], booked.Select(step => step.functionResult));
    }

    // A package without its packed manifest once left the version check waiting for the preload for good.
    [Fact]
    public void AMissingPackedManifestIsLoggedAndBookedFailedAndTheCheckStillEnds()
    {
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        var (packed, shipped) = (Directory.CreateTempSubdirectory("quellfire-packed-").FullName, Folders.Packed);
        try
        {
            // Only the configuration is packed, so the preload finds one of its two files and the
            // manifest is the missing one.
            File.WriteAllBytes(Path.Combine(packed, "shared_data.bytes"), [1]);
            Folders.Packed = packed;
            // Built while Folders.Packed points at the temporary folder; made any earlier, it
            // would preload the shipped files. The finally block restores the static even if a
            // step throws.
            downloader = SceneObject.Create("Checking downloader").Add(new MVF_AssetBundlesDownloader());
            downloader.StartRoutine(downloader.CheckLocalVersion());
            Step(3);
        }
        finally
        {
            Folders.Packed = shipped;
            Directory.Delete(packed, recursive: true);
        }

        Assert.Equal((true, false), (downloader.isChecked, downloader.metaDataLatest));
        Assert.Equal(["MVF_FileHelper: File data it's null after download"], TakeErrors());
        var booked = tracking.SessionTrack.functionProcess.Where(step => step.functionName.StartsWith("MVF_FileHelper_LoadFromStreamingAsset_"));
        // Sorting makes the comparison independent of which preload finishes first.
        Assert.Equal(
            ["MVF_FileHelper_LoadFromStreamingAsset_meta_collection.bytes Failed", "MVF_FileHelper_LoadFromStreamingAsset_shared_data.bytes Passed"],
            booked.Select(step => $"{step.functionName} {step.functionResult}").Order());
    }

    [Fact]
    public void ACountThatFailsHalfwayIsLoggedAndGivesTheFilesCountedSoFar()
    {
        var calls = 0;
        // The first call returns the empty list and the second throws, so the count breaks off
        // after first.bin. With an empty local collection both files would otherwise need
        // downloading.
        downloader.SocketI_GetFileInfos.Register(() => ++calls > 1 ? throw new ArgumentException("broken list") : records);
        downloader.LocalCollection = new() { Version = "v", MetaFiles = [] };
        downloader.ServerCollection = new()
        {
            Version = "v",
            MetaFiles = [new() { Name = "first.bin", Version = 1 }, new() { Name = "second.bin", Version = 1 }],
        };

        Assert.Equal(1, downloader.GetAmountFileNeedDownloaded());
        Assert.Equal(["GetAmountFileNeedDownloaded broken list"], TakeErrors());
    }

    [Theory]
    [InlineData(false, false, -1, false)] // a file the device lacks
    [InlineData(false, true, -1, true)]
    [InlineData(false, true, 1, false)] // on the device, but booked in an older version
    [InlineData(true, false, 0, true)] // fetched on demand: never asked for here
    public void NothingIsMissingWhenEveryFileThatIsNotOnDemandIsThereInItsVersion(bool onDemand, bool present, int booked, bool complete)
    {
        if (present)
        {
            MVF_FileHelper.WriteBinaryToFile("map.bin", [1]);
        }

        // A booked value of -1 means no record, while 0 is a real record. The second row shows
        // that a file on the disk without a record is accepted; in the third, record 1 is below
        // the manifest's 2 and the file counts as missing.
        if (booked >= 0)
        {
            records.Add(new("map.bin", booked));
        }

        MetaFile map = new() { Name = "map.bin", Version = 2, UnlockDownload = onDemand };
        ConfigDataHelper.metaCollectionData = Encode(new() { Version = "v", MetaFiles = [map] });
        // RunCheck has to come before the question, because it packs this manifest and builds the
        // downloader that is asked.
        RunCheck();

        Assert.Equal(complete, downloader.CheckAutoDownload());
    }

    [Fact]
    public void ABinaryWriteMakesItsFolderWhereATextWriteNeedsOne()
    {
        // This write creates the maps folder, and the text write further down succeeds only
        // because of it. Nothing creates notes, so the text write there throws and leaves no file.
        MVF_FileHelper.WriteBinaryToFile("maps/town.bin", [1]);
        Assert.Throws<DirectoryNotFoundException>(() => MVF_FileHelper.WriteTextToFile("notes/town.txt", "x"));

        MVF_FileHelper.WriteTextToFile("maps/town.txt", "x");
        Assert.Equal(("x", false), (MVF_FileHelper.LoadTextFromFile("maps/town.txt"), MVF_FileHelper.Exists("notes/town.txt", true)));
    }

    [Fact]
    public void AFailedTextReadGivesNothingAndNamesThePathItTried()
    {
        // The full path is worked out beforehand because the log names the resolved path, not the
        // relative name passed in.
        var missing = MVF_FileHelper.GetDataPath("maps/none.txt");

        Assert.Equal(((string?)null, (string?)null), (MVF_FileHelper.LoadTextFromFile("maps/none.txt"), MVF_FileHelper.LoadTextFromPath("")));
        // The errors come in the order of the two reads. The empty path leaves two spaces in a row
        // in the second message.
        Assert.Collection(
            TakeErrors(),
            line => Assert.StartsWith($"Error when read text file from {missing} with exception : ", line),
            line => Assert.StartsWith("Error when read text file from  with exception : ", line));
    }

    // The first start writes the file at once; a disk that took nothing once threw out of the menu root's waking.
    [Fact]
    public void AUserInfoFileThatCannotBeCreatedLeavesTheDefaultsAndTheErrorLogged()
    {
        // A folder with the file's own name stands in its place, so the file cannot be created.
        Directory.CreateDirectory(MVF_FileHelper.GetDataPath(UserInfoFile.Name));
        var keeper = new C_UserInfo();

        Assert.Null(Record.Exception(keeper.OnComponentAwake));
        Assert.Equal("0", keeper.GetCurrentDataVersion());
        Assert.Empty(keeper.GetFileInfos());
        Assert.Single(TakeErrors());
    }

    // A sound file that holds something other than the record holds no record, and the defaults take its place on the disk;
    // a damaged one is only reported, and stays as it is for the next save to write over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AUserInfoFileOfAnotherRecordGetsTheDefaultsAndADamagedOneIsOnlyReported(bool damaged)
    {
        var good = UserInfoFile.Write(new() { GameVersion = "0.9", DataVersion = "12", Rated = true, FileInfos = [new("bot", 5)] });
        // Cutting the last four bytes damages the file. The other case swaps the record's name for
        // one of equal length, eight letters each, so the layout around it stays intact; Latin1
        // maps each byte to one character and back, which keeps the remaining bytes unchanged.
        var stored = damaged ? good[..^4] : Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(good).Replace("UserInfo", "Somebody"));
        File.WriteAllBytes(MVF_FileHelper.GetDataPath(UserInfoFile.Name), stored);
        var keeper = new C_UserInfo();

        keeper.OnComponentAwake();

        var file = File.ReadAllBytes(MVF_FileHelper.GetDataPath(UserInfoFile.Name));
        // After a damaged file the keeper has no versions, not even the defaults, though its file
        // list is empty rather than null.
        Assert.Equal(damaged ? null : Config.Version, keeper.GetCurrentGameVersion());
        Assert.Equal(damaged ? null : "0", keeper.GetCurrentDataVersion());
        Assert.Empty(keeper.GetFileInfos());
        Assert.Equal(damaged ? 1 : 0, TakeErrors().Length);
        if (damaged)
        {
            // The bytes on the disk are compared as they are, which shows that waking wrote
            // nothing over the damaged file.
            Assert.Equal(stored, file);
        }
        else
        {
            Assert.Equivalent(new UserInfoFile.UserInfo { GameVersion = Config.Version, DataVersion = "0" }, UserInfoFile.Read(file), strict: true);
        }
    }

    /// <summary>
    /// Only a file fetched on demand is booked, at its own version; the configuration, once it has a record, at the configuration's
    /// version when there is one. What is booked is on the disk.
    /// </summary>
    [Theory]
    [InlineData("bot", false, 12, "shared_data.bytes 3")]
    [InlineData("bot", true, 12, "shared_data.bytes 3, bot 9")]
    [InlineData("shared_data.bytes", true, 12, "shared_data.bytes 12")]
    [InlineData("shared_data.bytes", true, 0, "shared_data.bytes 9")]
    public void AFileFetchedOnDemandIsBooked(string name, bool onDemand, int dataVersion, string booked)
    {
        var keeper = new C_UserInfo();
        keeper.OnComponentAwake();
        // The configuration starts with a record at 3, so the rows tell a replaced record from an
        // added one. For shared_data.bytes downloaded at 9, a data version of 12 gives 12, and 0
        // falls back to 9.
        keeper.SaveFileInfos([new("shared_data.bytes", 3)]);
        Config.DataVersion = dataVersion;

        keeper.DownloadCompleted(new() { Name = name, Version = 9, UnlockDownload = onDemand });

        // The file is read back separately from the keeper, so a change kept only in memory would
        // fail.
        var stored = UserInfoFile.Read(File.ReadAllBytes(MVF_FileHelper.GetDataPath(UserInfoFile.Name)))!.FileInfos;
        Assert.Equal(booked, string.Join(", ", keeper.GetFileInfos().Select(file => $"{file.Name} {file.Version}")));
        Assert.Equal(booked, string.Join(", ", stored.Select(file => $"{file.Name} {file.Version}")));
    }

    [Fact]
    public void ADestroyedUserInfoKeeperAnswersNothing()
    {
        var keeper = new C_UserInfo();
        keeper.OnComponentAwake();
        // Linked before being destroyed, so the null answers below come from the destroy and not
        // from sockets that were not yet linked.
        keeper.SocketLink();

        keeper.OnComponentDestroy();

        Assert.Null(keeper.SocketO.GetGameVersion.Call());
        Assert.Null(keeper.SocketO.GetFileInfos.Call());
    }

    /// <summary>
    /// The single entry's version is the one the check compares with Config.DataVersion.
    /// </summary>
    private static byte[] Manifest(string version, int dataVersion) =>
        Encode(new() { Version = version, MetaFiles = [new() { Name = "shared_data.bytes", Version = dataVersion }] });

    private static byte[] Encode(MetaFileCollection manifest) => ConfigDataProtobufSerializer.Serialize(manifest)!;

    /// <summary>Checks on a downloader that preloaded the packed copies as the start-up screen's does, the test's manifest among them.</summary>
    private void RunCheck()
    {
        // Callers have to set Config and metaCollectionData first; a null manifest makes the write
        // below throw.
        var (packed, shipped) = (Directory.CreateTempSubdirectory("quellfire-packed-").FullName, Folders.Packed);
        try
        {
            File.WriteAllBytes(Path.Combine(packed, "meta_collection.bytes"), ConfigDataHelper.metaCollectionData!);
            File.WriteAllBytes(Path.Combine(packed, "shared_data.bytes"), []);
            Folders.Packed = packed;
            // The downloader is created while Folders.Packed points at the temporary folder, which
            // is deleted before the check starts. This works because the packed copies are already
            // read during creation.
            downloader = SceneObject.Create("Checking downloader").Add(new MVF_AssetBundlesDownloader());
            downloader.SocketI_GetFileInfos.Register(() => records);
        }
        finally
        {
            Folders.Packed = shipped;
            Directory.Delete(packed, recursive: true);
        }

        // The check is a routine and advances only with the engine's steps; three are enough for
        // it to set isChecked.
        downloader.StartRoutine(downloader.CheckLocalVersion());
        Step(3);
    }

    /// <summary>Answers size probes, serves the one file and refuses every other; ends when the listener is disposed.</summary>
    private static async Task Serve(TcpListener mirror, string served)
    {
        while (true)
        {
            using var client = await mirror.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            // A connection closed without a request line gives an empty array, which falls through
            // to the 404 reply.
            var request = (await reader.ReadLineAsync())?.Split(' ') ?? [];
            // Reads the headers up to the blank line that ends them; the end of the stream gives
            // null and stops the loop too.
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            // HEAD is matched first, whatever the path, so second.bin passes its probe with a size
            // of 3 and is refused only on its GET. "GET /android/first.bin HTTP/1.1" splits into
            // three parts, and the second is compared with the served path.
            var reply = request switch
            {
                ["HEAD", ..] => "200 OK\r\nContent-Length: 3\r\nConnection: close\r\n\r\n",
                [_, var path, ..] when path == $"/android/{served}" => "200 OK\r\nContent-Length: 3\r\nConnection: close\r\n\r\nabc",
                _ => "404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n",
            };
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply}"));
        }
    }

    /// <summary>
    /// Like Serve, it loops until the disposed listener makes the accept throw.
    /// </summary>
    private static async Task ServeFailures(TcpListener mirror, string name, List<string> asked)
    {
        while (true)
        {
            using var client = await mirror.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            var method = (await reader.ReadLineAsync())?.Split(' ')[0] ?? "";
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            // The request is noted before the reply goes out, so once the downloader reports the
            // error the entry is already in the list.
            lock (asked)
            {
                asked.Add($"{name} {method}");
            }

            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        }
    }
}
