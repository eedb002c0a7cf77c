namespace Quellfire.Engine;

/// <summary>What plays clips on its object and the parts below it, between the updates and the late updates of a frame.</summary>
public abstract class ClipDriver : Component
{
    private bool isListed;

    /// <summary>Whether it keeps playing while the game's time stands still.</summary>
    public bool Unscaled { get; set; }

    private protected Rig Rig => field ??= new Rig(this);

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
