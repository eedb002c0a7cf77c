namespace Quellfire.Game;

/// <summary>The way from the data store's change events, which arrive on a worker, to a screen's widgets.</summary>
public static class MainThreadWork
{
    /// <summary>Runs the work on the main thread, unless the screen has closed by then.</summary>
    // A closed screen's widgets are gone: work queued before it closed would throw at its first touch of them.
    public static void OnMainThread(this Component screen, Action work) => TimeManager.ExecuteOnMainThread(() =>
    {
        if (screen.Exists())
        {
            work();
        }
    });
}
