/*
 * Drives QuellfireAnalytics against a recording service and a local push service, and compares
 * what was sent and logged. The constructor swaps both into the static Services and listens to the
 * log, and Dispose puts the previous ones back. Start creates the component and lets it settle for
 * two frames, after which tests log events, open scenes, run battles or deliver push messages.
 * Sent events end up in the recorder, info lines in a list, and errors are collected through
 * TakeErrors.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class AnalyticsTests : EngineTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the service that was in
    /// place before the swap.
    /// </summary>
    private readonly IAnalytics previousAnalytics = Services.Analytics;
    private readonly IPushMessaging previousPush = Services.Push;
    private readonly Recorder recorder = new();
    private readonly LocalPushMessaging push = new();
    private readonly List<string> lines = [];

    public AnalyticsTests()
    {
        (Services.Analytics, Services.Push) = (recorder, push);
        Log.Written += Note;
        // Several tests open another scene, and the time manager has to outlive that change.
        SceneObject.Create("Time").Add<TimeManager>().Object.KeepAcrossScenes();
    }

    public override void Dispose()
    {
        // The log event is static, so a handler left attached would keep this instance alive and
        // feed it lines from later tests.
        Log.Written -= Note;
        (Services.Analytics, Services.Push) = (previousAnalytics, previousPush);
        base.Dispose();
    }

    [Fact]
    public void AnUnreadyServiceHearsNoEventsButStillEveryScreenAndTheLevelIsAssertionsOnly()
    {
        // Set before Start because the recorder answers the readiness question immediately.
        recorder.IsReady = false;
        var analytics = Start();
        analytics.LogEvent(QuellfireAnalytics.EventName.MainChat);
        Scenes.Open(new SceneObject("scene_Feature"));
        Step();

        Assert.Equal(["ScreenView scenemanagement=scene_Feature"], recorder.Events);
        Assert.Equal(AnalyticsLogLevel.Assert, recorder.LogLevel);
        Assert.Single(TakeErrors());
    }

    /// <summary>Whether the diagnostics are on, and how many of the two faults are logged.</summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AFaultOfTheServiceNeverReachesTheCallerAndOnlyAnEventsFaultIsAlwaysLogged(bool useDebug, int logged)
    {
        // Failure is switched on after Start, so that start-up reports do not add faults to the
        // count.
        var analytics = Start();
        (analytics.useDebug, recorder.Fails) = (useDebug, true);

        // The first fault comes from this event and is logged either way. The second comes from
        // the screen view and is logged only with useDebug, hence 2 or 1.
        analytics.LogEvent(QuellfireAnalytics.EventName.MainChat);
        Scenes.Open(new SceneObject("scene_Feature"));
        Step();

        Assert.Equal(logged, TakeErrors().Length);
    }

    [Fact]
    public void ASecondAnalyticsObjectGoesAtOnceAndTheFirstStaysTheOneThatReports()
    {
        var first = Start();
        var second = SceneObject.Create("Analytics again").Add<QuellfireAnalytics>();
        // Checked without stepping a frame, because the duplicate must be gone as soon as it is
        // added.
        Assert.False(second.Object.Exists());
        Scenes.Open(new SceneObject("scene_Feature"));
        Step();

        Assert.Same(first, QuellfireAnalytics.Instance);
        Assert.Single(recorder.Events, name => name.StartsWith("ScreenView", StringComparison.Ordinal));
    }

    /// <summary>
    /// Minutes are cut, not rounded: 59 s gives 0, 61 s gives 1 and 125 s gives 2.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVP, 59, "game_end_pvp game_time=0")]
    [InlineData(ModeType.DeathMatchPVP, 61, "game_end_pvp game_time=1")]
    [InlineData(ModeType.DeathMatchPVE, 125, "game_end_pve game_time=2")]
    public void ABattlesLengthIsReportedInWholeMinutesUnderItsKindOfMode(ModeType mode, float seconds, string reported)
    {
        Config.PlayerData.ChooseMode(mode, 0);
        var analytics = Start();
        analytics.GameStart();
        Run(seconds);
        analytics.GameEnd(playerDie: false);

        // The recorder writes user ids and properties as "user_" entries, which are filtered out
        // to leave the battle's own events.
        Assert.Equal(["joined_room", reported], recorder.Events.Where(name => !name.StartsWith("user_", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnErrorWhileReportingABattlesEndNeverReachesTheResultScreen()
    {
        var analytics = Start();
        var player = Config.PlayerData;
        // Missing player data provokes the error inside GameEnd. The finally block restores it
        // because Config is static and later code needs it.
        Config.PlayerData = null!;
        try
        {
            analytics.GameEnd(playerDie: true);
        }
        finally
        {
            Config.PlayerData = player;
        }

        Assert.Single(TakeErrors());
        Assert.DoesNotContain(recorder.Events, name => name.StartsWith("game_end", StringComparison.Ordinal));
    }

    [Fact]
    public void APushMessageIsTracedLineByLine()
    {
        Start();
        // The three messages drop parts step by step: an empty sender, a missing link and empty
        // data produce no line. A notification with null texts still gives bare title and body
        // lines, and no notification gives the heading alone.
        push.Deliver("", new(new("Sale", null), "", new Uri("https://quellfire.invalid/sale"), new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }));
        push.Deliver("", new(new(null, null), "shop", null, new Dictionary<string, string>()));
        push.Deliver("", new(null, null, null, new Dictionary<string, string>()));

        Assert.Equal(
            [
                "Received a new message", "title: Sale", "body: ", "link: https://quellfire.invalid/sale", "data:", "  a: 1", "  b: 2",
                "Received a new message", "title: ", "body: ", "from: shop",
                "Received a new message",
            ],
            lines.SkipWhile(line => line != "Received a new message"));
    }

    [Fact]
    public void AFaultedTaskIsReportedWithEachErrorAndItsCode()
    {
        var analytics = Start();
        lines.Clear();
        // The task wraps this aggregate in another one, so the two real errors lie one level
        // deeper and must each get their own line.
        var faulted = Task.FromException(new AggregateException(new PushFailure("Unavailable", "down"), new InvalidOperationException("gone")));

        Assert.False(analytics.LogTaskCompletion(faulted, "SubscribeAsync"));
        Assert.True(analytics.LogTaskCompletion(Task.CompletedTask, "RequestPermissionAsync"));
        Assert.False(analytics.LogTaskCompletion(Task.FromCanceled(new CancellationToken(true)), "SubscribeAsync"));
        // For the coded error just the part up to the first space is compared, since the text
        // after it is not what this test is about.
        Assert.Equal(
            ["SubscribeAsync encounted an error.", "Error.Unavailable: ", "System.InvalidOperationException: gone", "RequestPermissionAsync completed", "SubscribeAsync canceled."],
            lines.Select(line => line.StartsWith("Error.", StringComparison.Ordinal) ? line[..line.IndexOf(' ', StringComparison.Ordinal)] + " " : line));
    }

    private QuellfireAnalytics Start()
    {
        var analytics = SceneObject.Create("Analytics").Add<QuellfireAnalytics>();
        Step(2);
        return analytics;
    }

    /// <summary>
    /// Keeps info entries only. Errors are checked separately with TakeErrors.
    /// </summary>
    private void Note(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            lines.Add(entry.Message);
        }
    }

    private sealed class Recorder : IAnalytics
    {
        public bool IsReady { get; set; } = true;

        public bool Fails { get; set; }

        public bool IsCollecting { get; set; }

        public AnalyticsLogLevel LogLevel { get; set; }

        public List<string> Events { get; } = [];

        /// <summary>
        /// Answers synchronously, so the component knows the result before Start returns.
        /// </summary>
        public void CheckReadiness(Action<bool> answer) => answer(IsReady);

        public void SetUserId(string id) => Events.Add("user_id");

        public void SetUserProperty(string name, string value) => Events.Add("user_property");

        /// <summary>
        /// Throws before Add is reached when Fails is set, so a failed event leaves no entry. A
        /// normal one reads like "game_end_pvp game_time=1".
        /// </summary>
        public void LogEvent(string name, params Parameter[] parameters) =>
            Events.Add(Fails ? throw new InvalidOperationException("down") : name + string.Concat(parameters.Select(parameter => $" {parameter.Key}={parameter.Value}")));
    }
}
