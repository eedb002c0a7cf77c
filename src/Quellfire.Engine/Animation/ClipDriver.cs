namespace Quellfire.Engine;

/// <summary>What plays clips on its object and the parts below it, between the updates and the late updates of a frame.</summary>
public abstract class ClipDriver : Component
{
    private bool isListed;
    private bool isPrepared;

    /// <summary>Whether it keeps playing while the game's time stands still.</summary>
    public bool Unscaled { get; set; }

    private protected Rig Rig => field ??= new Rig(this);

    /// <summary>Every clip that it may play.</summary>
    private protected abstract IEnumerable<AnimationClip> PlayableClips { get; }

    /// <summary>
    /// Makes, once, the code by which its clips reach the values of components that they drive. Made when a clip first plays, it
    /// cost the frame of the first shot its longest pause; a map's objects are prepared while it loads, their hidden parts too.
    /// </summary>
    public void Prepare()
    {
        if (isPrepared)
        {
            return;
        }

        isPrepared = true;
        try
        {
            foreach (var clip in PlayableClips)
            {
                Rig.PrepareMembers(Object, clip);
            }
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException)
        {
            // A clip that drives what its component lacks fails again when it plays, which logs it against the clip's driver.
        }
    }

    /// <summary>Moves on by some seconds, writes the pose and sends the events passed. The engine calls it every frame.</summary>
    public abstract void Advance(float seconds);

    protected override void OnEnable()
    {
        if (!isListed)
        {
            Schedule.Drivers.Add(this);
        }

        isListed = true;
    }

    private static class Schedule
    {
        public static readonly List<ClipDriver> Drivers = [];

        static Schedule()
        {
            Loop.On(FramePhase.Animation, AdvanceAll);
            Loop.Resetting += Drivers.Clear;
        }

        private static void AdvanceAll()
        {
            for (int i = 0; i < Drivers.Count; i++)
            {
                var driver = Drivers[i];
                try
                {
                    if (driver.IsRunning)
                    {
                        driver.Advance(driver.Unscaled ? GameTime.UnscaledDelta : GameTime.Delta);
                    }
                }
                catch (Exception exception)
                {
                    Log.Error(exception, driver);
                }
            }

            Drivers.RemoveAll(driver => !(driver.isListed = driver.IsRunning));
        }
    }
}
