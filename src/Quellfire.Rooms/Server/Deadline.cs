namespace Quellfire.Rooms;

/// <summary>
/// Runs an action under a lock after a delay, unless it is disposed under that lock first, even with the timer already
/// firing.
/// </summary>
internal sealed class Deadline : IDisposable
{
    private readonly ITimer timer;
    private bool isCancelled;

    public Deadline(TimeProvider time, int milliseconds, Lock gate, Action action)
    {
        timer = time.CreateTimer(Fire, null, TimeSpan.FromMilliseconds(milliseconds), Timeout.InfiniteTimeSpan);

        void Fire(object? state)
        {
            lock (gate)
            {
                if (!isCancelled)
                {
                    action();
                }
            }
        }
    }

    public void Dispose()
    {
        isCancelled = true;
        timer.Dispose();
    }
}
