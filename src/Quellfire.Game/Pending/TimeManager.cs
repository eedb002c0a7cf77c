/*
 * Hands an action to MainThread.Post, for work from other threads.
 */
namespace Quellfire.Game;

// PENDING
public sealed class TimeManager
{
    public static void AddExecuteOnMainThread(Action action) => MainThread.Post(action);
}
