using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Quellfire.Desktop;

namespace Quellfire.Playtest;

/// <summary>One start of one player's game: runs a script on the main thread, and steps the frames in time with the conductor.</summary>
internal sealed class PlayerRun
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>How far the frames may fall behind real time and make it up.</summary>
    private static readonly TimeSpan MostLag = TimeSpan.FromSeconds(0.1);

    private readonly SteppedClock clock;
    private readonly TrafficLedger ledger;

    /// <summary>Since the speakers began, in real time; the game time played meanwhile is held back to it.</summary>
    private readonly Stopwatch heard = new();
    private string? step;
    private int shotsTaken;
    private TimeSpan played;

    /// <summary>When each step and picture began, in seconds of what was heard, for measuring the sound by stretches.</summary>
    private StreamWriter? marks;

    private PlayerRun(Line line, Assignment assignment)
    {
        Line = line;
        Assignment = assignment;
        shotsTaken = assignment.ShotsTaken;
        ledger = new TrafficLedger($"the game of {assignment.PlayerName}");
        GameTime.Clock = clock = new SteppedClock(assignment.Now);
        Loop.Reset();
        Rng.Seed(assignment.Options.Seed * 100 + assignment.Player);
        Realtime.Ledger = ledger;
        GameLog = new PlayerLog(DataFolder + ".log", assignment.Options.Verbose ? assignment.PlayerName : null);
        Log.Written += GameLog.Record;
    }

    public Line Line { get; }

    public Assignment Assignment { get; }

    public PlayerLog GameLog { get; }

    public PlaytestWindow? Window { get; private set; }

    private SoundRecorder? Recorder { get; set; }

    /// <summary>With <see cref="RunOptions.Speakers"/>, the first player's sound goes to the system's device as the frames are played.</summary>
    /// <remarks>None of its own when the window plays the sound.</remarks>
    private SoundDevice? Speakers { get; set; }

    /// <summary>While set, it runs the frames and times them.</summary>
    public FrameMeter? Meter { get; set; }

    public string DataFolder => Path.Combine(Assignment.RunFolder, Assignment.PlayerName);

    /// <summary>Never returns: the conductor ends the process once it has heard how the run went.</summary>
    public static int Join(int conductorPort)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, conductorPort);
        var line = new Line(socket);
        var run = new PlayerRun(line, line.Receive<Assignment>());
        try
        {
            run.Play();
            run.End(nextScript: null, killed: false);
        }
        catch (Exception fault) when (fault is not EndOfStreamException)
        {
            run.Report(new RunEnded(run.Describe(fault)));
        }

        return 1;
    }

    /// <summary>Ends the frame, waits for the clock and runs the next one.</summary>
    /// <returns>Whether every player's script is done.</returns>
    public bool NextFrame(TimeSpan length, bool isDone = false)
    {
        if (!InFlight.WaitUntilIdle(Patience))
        {
            throw new PlaytestFailure("A request or other background work never finished.");
        }

        var tick = Line.Ask<Tick>(new FrameEnded(length, ledger.Report(), isDone));
        ledger.Await(tick.Traffic, "the server");
        clock.Advance(tick.Length);
        Recorder?.Take(tick.Length);
        KeepPace(tick.Length);
        if (Meter is not null)
        {
            Meter.Step();
        }
        else
        {
            Loop.Step();
            if (Assignment.Options.ShotsFolder is null)
            {
                Window?.DrawNowAndThen();
            }
        }

        GameLog.ThrowOnError();
        return tick.IsEveryoneDone;
    }

    /// <summary>Takes the picture of the step that ends here.</summary>
    public void BeginStep(string? name)
    {
        if (step is not null)
        {
            TakePicture(step);
        }

        step = name;
        if (name is not null)
        {
            Console.WriteLine($"{GameTime.Real,8:0.0} s  {Assignment.PlayerName}: {name}");
            Mark(name);
        }
    }

    /// <summary>A name may begin with a folder of its own, as in "de/main menu".</summary>
    public void Shot(string name)
    {
        Mark(name);
        TakePicture(name);
    }

    private void TakePicture(string name)
    {
        if (Assignment.Options.ShotsFolder is not { } folder)
        {
            // Drawn all the same, so that a fault in drawing this moment shows.
            Window?.Draw();
            return;
        }

        var (subfolder, title) = name.LastIndexOf('/') is var cut and > 0 ? (name[..cut], name[(cut + 1)..]) : ("", name);
        var slug = Regex.Replace($"{Assignment.Playtest} {Assignment.PlayerName} {++shotsTaken:00} {title}", @"\W+", "-").Trim('-');
        Window?.Save(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, subfolder)).FullName, slug.ToLowerInvariant() + ".png"));
    }

    [DoesNotReturn]
    public void End(string? nextScript, bool killed)
    {
        BeginStep(null);
        if (!killed)
        {
            GameBoot.Stop();
            InFlight.WaitUntilIdle(Patience);
        }

        Recorder?.Dispose();
        Speakers?.Dispose();
        marks?.Dispose();
        GameLog.ThrowOnError();
        Report(new RunEnded(NextScript: nextScript, ShotsTaken: shotsTaken));
    }

    private void Play()
    {
        var playtest = (Playtest)Scenario.All.First(scenario => scenario.Name == Assignment.Playtest);
        (playtest.Options, playtest.RunFolder) = (Assignment.Options, Assignment.RunFolder);
        Window = Assignment.Options.Window ? new PlaytestWindow(playtest.TakesRealInput) : null;
        if (Assignment.Options.Speakers && Assignment.Player == 0)
        {
            // A window that takes the player's input plays through the device already.
            Speakers = Window is not null && playtest.TakesRealInput ? null
                : SoundDevice.Open() ?? throw new PlaytestFailure("There is no sound device to play through.");
            heard.Start();
        }

        // With the speakers on, the first player is the one heard, and the others keep nothing.
        if (Assignment.Options.RecordFolder is { } folder && (heard.IsRunning || !Assignment.Options.Speakers))
        {
            var path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{Assignment.Playtest} {Assignment.PlayerName}");

            // The device takes the mix as it plays; a recorder beside it would take away half of every sound.
            Recorder = heard.IsRunning ? null : new SoundRecorder(path + ".wav");
            marks = new StreamWriter(path + ".marks", append: Assignment.ShotsTaken > 0) { AutoFlush = true };
        }

        playtest.Perform(this, Assignment.Script);
    }

    /// <summary>Holds the frames back to real time while the speakers play them.</summary>
    private void KeepPace(TimeSpan length)
    {
        if (!heard.IsRunning)
        {
            return;
        }

        played += length;
        var early = played - heard.Elapsed;
        if (early > TimeSpan.Zero)
        {
            Thread.Sleep(early);
        }
        else if (early < -MostLag)
        {
            // Time spent outside the frames is let go: the game does not rush to catch up, which would crowd its sounds.
            played = heard.Elapsed;
        }
    }

    /// <summary>One line a mark: the seconds of sound heard before it, the time of day in Unix seconds, and its name.</summary>
    private void Mark(string name)
    {
        if (marks is null)
        {
            return;
        }

        var seconds = Recorder?.Seconds ?? heard.Elapsed.TotalSeconds;
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
        marks.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seconds:0.000}\t{now:0.000}\t{name}"));
    }

    [DoesNotReturn]
    private void Report(RunEnded end)
    {
        try
        {
            Line.Ask<string>(end);
        }
        catch (IOException)
        {
            // The conductor has gone without ending this process, so it ends itself.
        }

        Environment.Exit(1);
    }

    private string Describe(Exception fault)
    {
        var place = new StackTrace(fault, fNeedFileInfo: true).GetFrames()
            .Where(frame => frame.GetMethod()?.DeclaringType?.IsSubclassOf(typeof(Playtest)) == true)
            .Select(frame => $"\n  at {Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}");
        var report = $"""

            Last lines of the log:
            {GameLog.Tail}
            Scene "{Scenes.Active.Name}"; on screen: {string.Join(" | ", Sight.Labels().Select(label => label.PlainText).Distinct())}

            {Assignment.PlayerName} failed at step "{step}", {GameTime.Real:0.0} s in:
            {(fault is PlaytestFailure ? fault.Message + string.Concat(place) : fault)}
            """;
        Log.Guard(() => Shot("failure"));
        return report;
    }
}
