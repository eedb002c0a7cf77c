using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellfire.Playtest;

/// <summary>
/// Plays the real game against a real server. A script is a plain method that runs between the frames of one player's game:
/// it may read the game's state, and time passes only inside its calls that wait or act.
/// </summary>
public abstract partial class Playtest : Scenario
{
    /// <summary>In seconds of game time, for whatever waits and names no limit of its own.</summary>
    protected const float DefaultPatience = 30;

    private PlayerRun run = null!;

    /// <summary>Where the clock starts: a Monday, at noon.</summary>
    public virtual DateTimeOffset StartTime => new(2027, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Whether the window hears the display's own keyboard and mouse, which <see cref="RealInput"/> works.</summary>
    public virtual bool TakesRealInput => false;

    /// <summary>What the game is built with and the server hands out.</summary>
    public virtual PackFolder Packs => PackFolder.Locate();

    /// <summary>The size of the game's picture from its start on, as a window that fits some display; null keeps the standard size.</summary>
    protected virtual PictureSize? WindowSize => null;

    /// <summary>Frames in a second of game time. Among several players the lowest rate holds.</summary>
    protected float FrameRate { get; set; } = 30;

    /// <summary>This player's folder, the same after a restart.</summary>
    protected string DataFolder => run.DataFolder;

    /// <summary>Null in a headless run.</summary>
    protected PlaytestWindow? Window => run.Window;

    private readonly List<Action> watchers = [];

    private TimeSpan FrameLength => TimeSpan.FromSeconds(1d / FrameRate);

    /// <summary>Runs beside the server before it starts; for a playtest that serves other packs, say.</summary>
    public virtual ServerOptions PrepareServer(ServerOptions options) => options;

    internal override void Execute() => new Conductor(this).Run([.. Players.Select(NameOf)]);

    internal void Perform(PlayerRun playerRun, string script)
    {
        run = playerRun;
        const BindingFlags Anywhere = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        GetType().GetMethod(script, Anywhere, [])!.Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, null);
        run.BeginStep(null);

        // The game goes on running, so that the other players do not see this one drop out.
        while (!run.NextFrame(FrameLength, isDone: true))
        {
        }
    }

    /// <summary>The script of a playtest for one player.</summary>
    protected virtual void Play() => throw new PlaytestFailure($"{GetType().Name} overrides neither Play nor Players.");

    /// <summary>Starts the game as the executable does; with null, no scene is loaded.</summary>
    protected void StartGame(string? firstScene = GameBoot.FirstScene)
    {
        GameBoot.Start(new BootOptions
        {
            DataFolder = DataFolder,
            Packs = Packs,
            Server = run.Assignment.Server,
            IsPrivateServer = true,
            FirstScene = firstScene,
        });
        Frames(1);
        if ((run.Assignment.Options.Size ?? WindowSize) is { } size)
        {
            Resize(size.Width, size.Height);
        }
    }

    /// <summary>Packs a scene that the playtest has authored, reads it back and loads it. Its children become the scene's roots.</summary>
    protected void LoadScene(SceneObject scene)
    {
        if (Resources.Bundle is null)
        {
            StartGame(firstScene: null);
        }

        BundleTypes.Register(GetType().Assembly);
        var contents = new BundleContents();
        contents.AddScene(scene);
        var bundle = Bundle.Open(contents.ToBytes());
        Check(bundle is not null, $"the scene {scene.Name} can be read back");
        Scenes.Load(scene.Name);
        bundle.Unload();
        Frames(2);
    }

    /// <summary>Closes the game, or kills it, and goes on with another method in a new process on the same data folder.</summary>
    [DoesNotReturn]
    protected void Restart(Action then, bool killed = false) => run.End(NameOf(then), killed);

    /// <summary>Names what comes next, for the output and a failure's report. Its picture is taken when it ends.</summary>
    protected void Step(string name) => run.BeginStep(name);

    /// <summary>Takes a picture of this moment, when the run takes pictures.</summary>
    protected void Shot(string name) => run.Shot(name);

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.NextFrame(FrameLength);
            watchers.ForEach(look => look());
        }
    }

    /// <summary>Looks at every frame that passes during the actions, for what shows too briefly to be waited for.</summary>
    protected void Watching(Action look, Action during)
    {
        watchers.Add(look);
        try
        {
            during();
        }
        finally
        {
            watchers.Remove(look);
        }
    }

    protected void Seconds(float seconds) => Frames(Maths.CeilToInt(seconds * FrameRate));

    /// <summary>Moves the clock of every player and of the server on in one leap.</summary>
    protected void SkipTime(TimeSpan span) => run.NextFrame(span);

    /// <summary>Plays on until the condition holds, and fails when it has not after so many seconds.</summary>
    protected void Until(
        Func<bool> condition, float seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Within(seconds, condition))
        {
            throw new PlaytestFailure($"Waited {seconds} s in vain for: {what.Replace("() => ", "")}");
        }
    }

    /// <summary>Plays on until the condition holds or the seconds are over, and says which.</summary>
    protected bool Within(float seconds, Func<bool> condition)
    {
        for (var left = seconds * FrameRate; !condition(); left--)
        {
            if (left <= 0)
            {
                return false;
            }

            Frames(1);
        }

        return true;
    }

    /// <summary>Waits for a component on an active object.</summary>
    protected T Find<T>(float seconds = DefaultPatience) where T : class
    {
        Until(() => Scenes.Find<T>() is not null, seconds, $"an active {typeof(T).Name}");
        return Scenes.Find<T>()!;
    }

    protected void UntilScene(string name, float seconds = DefaultPatience) =>
        Until(() => Scenes.Active.Name == name, seconds, $"the scene {name}");

    /// <summary>Times every frame that passes during the actions.</summary>
    protected FrameMeter Measure(Action actions, bool drawn = true)
    {
        var meter = run.Meter = new FrameMeter(drawn ? Window?.Game : null);
        actions();
        run.Meter = null;
        return meter;
    }

    /// <summary>From now on, errors that contain the text do not fail the run.</summary>
    protected void AllowError(string fragment) => run.GameLog.Allow(fragment);

    /// <summary>The actions must log an error that contains the text.</summary>
    protected void ExpectError(string fragment, Action during)
    {
        AllowError(fragment);
        during();
        Check(run.GameLog.Forbid(fragment) > 0, $"an error with \"{fragment}\" is logged");
    }

    private string NameOf(Action script) => script.Method.DeclaringType!.IsInstanceOfType(this) && !script.Method.Name.Contains('<')
        ? script.Method.Name
        : throw new PlaytestFailure("A script runs in a new process, so it must be a method of the playtest and not a lambda.");
}
