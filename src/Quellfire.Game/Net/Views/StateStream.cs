namespace Quellfire.Game;

/// <summary>A component beside a <see cref="NetworkView"/> whose state the owner streams to the others.</summary>
public interface IStreamed
{
    /// <summary>Called at every tick on the owner's client to write, and on the others to read the same values in the same order.</summary>
    void OnStream(StateStream stream);
}

/// <summary>One tick of a view's state, being written or being read.</summary>
public sealed class StateStream
{
    /// <summary>Seconds between ticks.</summary>
    public const float Interval = 0.1f;

    /// <summary>Far beyond the edge of any map.</summary>
    private const float MaxDistanceFromOrigin = 10_000f;

    private readonly Queue<object?> values;

    public StateStream()
    {
        values = [];
        IsWriting = true;
    }

    public StateStream(IEnumerable<object?> received) => values = new(received);

    public bool IsWriting { get; }

    public IReadOnlyCollection<object?> Values => values;

    /// <summary>Whether a peer's pose can be taken over. A value that is not a number fails, since it would stick for good.</summary>
    public static bool IsSoundPose(Vector3 position, Quaternion rotation) =>
        position.Length() < MaxDistanceFromOrigin && MathF.Abs(rotation.Length() - 1) < 0.5f;

    public void Write(params ReadOnlySpan<object?> written)
    {
        foreach (var value in written)
        {
            values.Enqueue(value);
        }
    }

    public T Read<T>() => (T)values.Dequeue()!;
}
