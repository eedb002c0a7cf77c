namespace Quellfire.Engine;

/// <summary>A change made over time, linear unless eased. It goes on while its owner is inactive and ends silently with it.</summary>
public sealed class Tween
{
    private static readonly List<Tween> Running = [];
    private static int lastId;

    private readonly EngineObject owner;
    private readonly float seconds;
    private readonly Action<float> apply;
    private Action? completed;
    private Ease ease = Ease.Linear;
    private float elapsed;
    private bool unscaled;

    static Tween()
    {
        Loop.On(FramePhase.Animation, AdvanceAll);
        Loop.Resetting += Running.Clear;
    }

    private Tween(EngineObject owner, float seconds, Action<float> apply)
    {
        (this.owner, this.seconds, this.apply) = (owner, seconds, apply);
        Running.Add(this);
    }

    /// <summary>Never 0, so that an unset id cancels nothing.</summary>
    public int Id { get; } = ++lastId;

    public bool IsDone { get; private set; }

    public static Tween Value(EngineObject owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, t => apply(float.Lerp(from, to, t)));

    public static Tween Value(EngineObject owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply) =>
        new(owner, seconds, t => apply(Vector3.Lerp(from, to, t)));

    public static Tween Move(SceneObject target, Vector3 to, float seconds) =>
        Value(target, target.Position, to, seconds, value => target.Position = value);

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        Value(target, target.LocalPosition, to, seconds, value => target.LocalPosition = value);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        Value(target, target.LocalScale, to, seconds, value => target.LocalScale = value);

    /// <summary>Turns to local Euler angles the short way round.</summary>
    public static Tween RotateLocal(SceneObject target, Vector3 angles, float seconds)
    {
        Quaternion from = target.LocalRotation, to = Maths.Euler(angles);
        return new Tween(target, seconds, t => target.LocalRotation = Quaternion.Slerp(from, to, t));
    }

    /// <summary>Turns one of the world Euler angles (X is pitch, Y is yaw) the short way round, and leaves the others alone.</summary>
    public static Tween Rotate(SceneObject target, Axis axis, float angle, float seconds)
    {
        float from = target.EulerAngles[(int)axis];
        return Value(target, from, from + Maths.DeltaAngle(from, angle), seconds,
            value => target.EulerAngles = target.EulerAngles.WithElement((int)axis, value));
    }

    /// <summary>Makes room for this many tweens at once, so that a busy screen does not grow the list while it plays.</summary>
    public static void SetCapacity(int tweens) => Running.EnsureCapacity(tweens);

    /// <summary>Stops a tween where it is, without its completion.</summary>
    public static void Cancel(int id) => Running.Find(tween => tween.Id == id)?.Cancel();

    public static void CancelAll(EngineObject owner) => Running.FindAll(tween => tween.owner == owner).ForEach(tween => tween.Cancel());

    public void Cancel() => IsDone = true;

    public Tween Eased(Ease pace)
    {
        ease = pace;
        return this;
    }

    /// <summary>Runs on while the game's time stands still.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    public Tween Then(Action completion)
    {
        completed += completion;
        return this;
    }

    private static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Cancel();
                Log.Error(exception, tween.owner);
            }
        }

        Running.RemoveAll(tween => tween.IsDone);
    }

    private void Advance()
    {
        IsDone |= owner.IsDestroyed;
        if (IsDone)
        {
            return;
        }

        elapsed += unscaled ? GameTime.UnscaledDelta : GameTime.Delta;
        IsDone = elapsed >= seconds;
        apply(IsDone ? 1 : ease.Apply(elapsed / seconds));
        if (IsDone)
        {
            completed?.Invoke();
        }
    }
}
