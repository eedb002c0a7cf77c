/*
 * Sends prepared replies to the version check and watches which way it goes: to the download
 * screen, with a flag for a new player, or to a popup followed by the store. Replies come from a
 * handler on SocketI, and the outcome is read from SocketO, from the versions and player kept in
 * Config, and from the log, where opening the store shows as an entry with its address. A test
 * registers handlers first, calls OnComponentAwake and then OnComponentCreate, and moves time on
 * with Run, because the trip to the store comes after a delay.
 */
using Quellfire.Game;
using Version = Quellfire.ConfigData.Version;

namespace Quellfire.Tests;

/// <summary>What the version check makes of the server's reply: the versions it keeps, and where the player goes next.</summary>
public sealed class VersionCheckTests : EngineTest
{
    /// <summary>
    /// Compared letter for letter with the popup, so it has to change together with the text the
    /// check shows.
    /// </summary>
    private const string OutOfDate = "You're using an old game version. Please update to the lastest version!";

    /// <summary>
    /// Config is static and keeps the versions and player of the previous test, so it is
    /// initialised anew, on an empty folder.
    /// </summary>
    public VersionCheckTests()
    {
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-version-check-").FullName;
        StoredSettings.Open(null);
        Config.InitAllSetting();
    }

    public override void Dispose()
    {
        StoredSettings.Open(null);
        Directory.Delete(Folders.Persistent, recursive: true);
        base.Dispose();
    }

    /// <summary>A reply; whether the download screen opens for a new player, or null for the store instead; the versions kept.</summary>
    public static TheoryData<HttpResponse<GetVersionResponseData>?, bool?, string> Replies => new()
    {
        { Reply("1.1.4.6", ReturnCode.OK), null, "" },
        { Reply("1.1.4.4", ReturnCode.OK), null, "" },
        { Reply("1.1.4.5", (ReturnCode)201), false, "meta 7 8" },
        { Reply("1.1.4.5", ReturnCode.OK), true, "meta 7 8" },
        { new() { ReturnCode = (ReturnCode)500, Data = new() }, false, "1.1.4.5.06 114506 114506" },
        { new() { ReturnCode = ReturnCode.OK, Data = new() }, true, "1.1.4.5.06 114506 114506" },

        // Taken for new without a word from the server, a player of long standing would lose his record to the starter account.
        { null, false, "1.1.4.5.06 114506 114506" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void TheServersBuildMustMatchAndOnlyItsSuccessMakesANewPlayer(
        HttpResponse<GetVersionResponseData>? sent, bool? isNewUser, string versions)
    {
        var check = SceneObject.Create("Version check").Add(new C_CheckVersion());
        check.SocketI.GetVersion.Register(_ => sent);
        List<bool> downloads = [];
        List<string> popups = [];
        check.SocketO.RequestShow_DownloadData.AddListener(downloads.Add);
        check.SocketO.RequestShow_PopupOK.AddListener(popups.Add);
        List<string> opened = [];
        // The store is recognised by its address in a log message.
        void Opened(LogEntry entry)
        {
            if (entry.Message.Contains(Config.AndroidUrl, StringComparison.Ordinal))
            {
                opened.Add(entry.Message);
            }
        }

        Log.Written += Opened;
        check.OnComponentAwake();
        check.OnComponentCreate();
        Run(1.9f);
        // The count is taken at 1.9 seconds and again at 2.1, so the store must open between the
        // two, leaving the player time to read the popup.
        var openedBefore = opened.Count;
        Run(0.2f);
        // Detached before the assertions, as a failed one would leave the handler on the static
        // event for later tests.
        Log.Written -= Opened;

        // These cases end here: no download screen opens, and their versions column is empty
        // because nothing is compared with it.
        if (isNewUser is null)
        {
            Assert.Equal([OutOfDate], popups);
            Assert.Equal((0, 1), (openedBefore, opened.Count));
            Assert.Empty(downloads);
            return;
        }

        Assert.Equal([isNewUser.Value], downloads);
        Assert.Equal(versions, $"{Config.MetaVersion} {Config.DataVersion} {Config.HuntingVersion}");
        var player = Config.PlayerData;
        // Three signs of a new player, the device's ID as account, the starter name and the
        // first-play flag, which must all be set or all be unset.
        var started = (player.AccountID == Config.DeviceID, player.AccountName == "QF_No1", player.FirstPlay);
        Assert.Equal((isNewUser.Value, isNewUser.Value, isNewUser.Value), started);
        Assert.Empty(popups);
    }

    /// <summary>Like no reply: a request that fails on the way makes nobody new, for the same reason.</summary>
    [Fact]
    public void ARequestThatFailsGoesOnWithTheBuiltInVersionsAsAKnownPlayer()
    {
        var check = SceneObject.Create("Version check").Add(new C_CheckVersion());
        check.SocketI.GetVersion.Register(_ => throw new HttpRequestException());
        List<bool> downloads = [];
        check.SocketO.RequestShow_DownloadData.AddListener(downloads.Add);

        check.OnComponentAwake();
        check.OnComponentCreate();
        Run(1);

        // The openings are joined into one text, so a second one would read "False False" and
        // fail.
        Assert.Equal(
            ("False", "1.1.4.5.06 114506 114506"),
            (string.Join(' ', downloads), $"{Config.MetaVersion} {Config.DataVersion} {Config.HuntingVersion}"));
    }

    [Theory]
    [InlineData("1.1.4.5", "C_CheckVersion_OnCheckSuccess Passed, C_CheckVersion_GetVersion Passed, C_CheckVersion_ChangeLayer Passed")]
    [InlineData("1.1.4.6", "C_CheckVersion_OnCheckSuccess_OldVersion Failed, C_CheckVersion_GetVersion Passed")]
    public void TheCheckBooksItsStepsUnderTheirNames(string build, string steps)
    {
        // Created ahead of the check, so that it is there when the first step is booked.
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        var check = SceneObject.Create("Version check").Add(new C_CheckVersion());
        check.SocketI.GetVersion.Register(_ => Reply(build, ReturnCode.OK));

        check.OnComponentAwake();
        check.OnComponentCreate();
        Run(1);

        // Keeps the order of booking: the handling of the reply is booked before the request that
        // brought it. With the wrong build there is no ChangeLayer step, as the download screen is
        // not opened.
        var booked = tracking.SessionTrack.functionProcess.Where(step => step.functionName.StartsWith("C_CheckVersion_", StringComparison.Ordinal));
        Assert.Equal(steps, string.Join(", ", booked.Select(step => $"{step.functionName} {step.functionResult}")));
    }

    [Fact]
    public void DestroyingTheCheckStopsAPendingTripToTheStore()
    {
        var check = SceneObject.Create("Version check").Add(new C_CheckVersion());
        check.SocketI.GetVersion.Register(_ => Reply("1.1.4.6", ReturnCode.OK));
        var opened = 0;
        void Opened(LogEntry entry) => opened += entry.Message.Contains(Config.AndroidUrl, StringComparison.Ordinal) ? 1 : 0;

        Log.Written += Opened;
        check.OnComponentAwake();
        check.OnComponentCreate();
        Run(0.5f);
        // Destroyed half a second in, well before the trip is due. The two seconds that follow
        // reach 2.5 in all, past the moment when the store would have opened.
        check.OnComponentDestroy();
        Run(2);
        Log.Written -= Opened;

        Assert.Equal(0, opened);
    }

    /// <summary>
    /// Varies the build and the code alone; the other values are fixed and appear as "meta 7 8"
    /// when the check keeps them.
    /// </summary>
    private static HttpResponse<GetVersionResponseData> Reply(string build, ReturnCode code) => new()
    {
        ReturnCode = code,
        Data = new() { versionData = new Version { AndroidVersion = build, Meta = "meta", Data = 7, HuntingVersion = 8 } },
    };
}
