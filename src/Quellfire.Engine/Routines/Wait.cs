namespace Quellfire.Engine;

/// <summary>
/// What a routine yields to pause. A wait holds no progress, so routines may share one. A routine may also yield
/// another enumerator (run inside it) or a <see cref="Routine"/> (waited for).
/// </summary>
public abstract class Wait
{
    public static readonly Wait Frame = new PhaseWait(RoutinePass.Update);
    public static readonly Wait FixedStep = new PhaseWait(RoutinePass.FixedStep);
    public static readonly Wait EndOfFrame = new PhaseWait(RoutinePass.EndOfFrame);

    /// <summary>Scaled seconds: the wait stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new TimedWait(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new TimedWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new PredicateWait(condition, true);

    public static Wait While(Func<bool> condition) => new PredicateWait(condition, false);

    internal sealed class PhaseWait(RoutinePass pass) : Wait
    {
        public RoutinePass Pass => pass;
    }

    internal sealed class TimedWait(float seconds, bool scaled) : Wait
    {
        public float Length => seconds;
        public bool IsScaled => scaled;
    }

    private sealed class PredicateWait(Func<bool> condition, bool expected) : PolledWait
    {
        public override bool IsDone => condition() == expected;
    }
}

/// <summary>A wait that is asked once a frame whether it is over, such as a download or a scene load.</summary>
public abstract class PolledWait : Wait
{
    public abstract bool IsDone { get; }
}

internal enum RoutinePass
{
    Update,
    FixedStep,
    EndOfFrame,
}
