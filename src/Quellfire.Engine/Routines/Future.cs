using System.Collections.Concurrent;

namespace Quellfire.Engine;

/// <summary>Runs blocking work on a worker thread and answers on the main thread.</summary>
public static class Future
{
    /// <summary>Any result, null included, is a success; only an exception is an error, and it is logged when nobody asks for it.
    /// The future that it returns completes on the worker, as the work ends.</summary>
    public static Task<T> Run<T>(Func<T> work, Action<T>? onSuccess = null, Action<Exception>? onError = null)
    {
        var flight = InFlight.Begin();
        var future = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);

        // A thread of its own: the work blocks on a server that may need the pool of this very process to answer.
        Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return future.Task;

        void Work()
        {
            using (flight)
            {
                try
                {
                    var result = work();
                    MainThread.Post(() => onSuccess?.Invoke(result));
                    future.SetResult(result);
                }
                catch (Exception exception)
                {
                    MainThread.Post(() => (onError ?? (error => Log.Error(error)))(exception));
                    future.SetException(exception);
                }
            }
        }
    }
}

/// <summary>Hands work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int threadId = Environment.CurrentManagedThreadId;

    /// <summary>Whether the caller is on the thread that steps the frames.</summary>
    public static bool IsCurrent => threadId == Environment.CurrentManagedThreadId;

    public static void Post(Action action) => Queue.Enqueue(action);

    internal static void Drain()
    {
        threadId = Environment.CurrentManagedThreadId;
        for (var count = Queue.Count; count > 0 && Queue.TryDequeue(out var action); count--)
        {
            Log.Guard(action);
        }
    }

    internal static void Reset()
    {
        threadId = Environment.CurrentManagedThreadId;
        Queue.Clear();
    }
}

/// <summary>Counts the work that is under way outside the frame, so that a stepped clock can hold still until it is done.</summary>
public static class InFlight
{
    private static readonly object Gate = new();
    private static int count;

    public static bool IsIdle => Volatile.Read(ref count) == 0;

    /// <summary>Dispose the token when the work has delivered its result; disposing twice is harmless.</summary>
    public static IDisposable Begin()
    {
        Interlocked.Increment(ref count);
        return new Token();
    }

    public static bool WaitUntilIdle(TimeSpan timeout)
    {
        lock (Gate)
        {
            while (!IsIdle)
            {
                if (!Monitor.Wait(Gate, timeout))
                {
                    return false;
                }
            }

            return true;
        }
    }

    private sealed class Token : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0 && Interlocked.Decrement(ref count) == 0)
            {
                lock (Gate)
                {
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }
}
