/*
 * Runs one game from start to exit code. Run opens the log first, then hands over to Play, which
 * opens the window, starts a private server if no shared address was given, boots the game and
 * steps frames until the window closes, the game asks to quit or a signal arrives. The signal
 * handler reaches that loop only through interruptedAt. Faults come back to Run, which turns them
 * into a line on standard error and exit code 1.
 */
using System.Runtime.InteropServices;
using Quellfire.Game;
using Quellfire.Server;

namespace Quellfire.Desktop;

/// <summary>Plays the game in a window, on a shared server or on a private one inside the process.</summary>
internal static class PlayCommand
{
    private const int MillisecondsToStop = 1000;

    /// <summary>
    /// Zero until the first signal, then the tick count at which it came. The handler sets it from
    /// a thread other than the loop's.
    /// </summary>
    private static long interruptedAt;

    /// <returns>The process's exit code.</returns>
    public static int Run(string dataFolder, Uri? sharedServer, bool fullscreen, string? screenText)
    {
        try
        {
            // Declared outside the inner try, so the log is still open when the catch below writes
            // a fault from Play.
            using var log = new LogFile(dataFolder);
            try
            {
                Play(dataFolder, sharedServer, fullscreen, screenText is null ? null : new ScreenText(screenText));
                return 0;
            }
            catch (Exception fault)
            {
                Log.Error(fault);
                return Fail(IsForPlayer(fault) ? fault.Message : $"The game has stopped on an error; {log.Path} has the details.");
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A player who started the game from a menu has no terminal to read, so the window says it too.
            var folder = Path.GetFullPath(dataFolder);
            const string Title = "The game cannot keep its files";
            MessageWindow.Show(Title,
            [
                ("Everything the game keeps lives in this folder, and it cannot be written to:", false),
                (folder, true),
                (fault.Message, false),
                ("Start the game again with --data and a folder of your own, for example:", false),
                ("--data ~/Quellfire", true),
            ]);
            return Fail($"The data folder {folder} cannot be used: {fault.Message} Start the game with --data DIR to choose another.");
        }
    }

    private static bool IsForPlayer(Exception fault) => fault is WindowException or ServerStartException or InvalidDataException;

    private static int Fail(string line)
    {
        Console.Error.WriteLine(line);
        return 1;
    }

    private static void Play(string dataFolder, Uri? sharedServer, bool fullscreen, ScreenText? screenText)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        var packs = PackFolder.Locate();
        using var window = GameWindow.Open(new WindowOptions { Fullscreen = fullscreen, PlacementFolder = dataFolder });
        var options = new ServerOptions { DataFolder = Path.Combine(dataFolder, "server"), PacksFolder = packs.Root, Log = Log.Error };
        // Started after the window, so a missing display ends the game before any server runs.
        // Blocking instead of awaiting keeps the frame loop on the window's thread.
        var server = sharedServer is null ? GameServer.StartAsync(options).GetAwaiter().GetResult() : null;
        try
        {
            GameBoot.Start(new BootOptions
            {
                DataFolder = dataFolder,
                Packs = packs,
                Server = sharedServer ?? server!.Address,
                IsPrivateServer = server is not null,
            });
            var draw = window.Draw;
            while (!window.IsClosing && !App.IsQuitRequested && Volatile.Read(ref interruptedAt) == 0)
            {
                Loop.Step(draw);
                screenText?.Look();
            }

            // Stops the game while its private server still runs; the finally block then takes the
            // server down, after a fault too.
            GameBoot.Stop();
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static void Interrupt(PosixSignalContext signal)
    {
        // The first signal ends the game in good order; one that follows a while later is left to kill it.
        Interlocked.CompareExchange(ref interruptedAt, Environment.TickCount64, 0);
        // With a first signal at 50000, one at 50400 is still cancelled (400 < 1000), but one at
        // 51200 gets the system's default action and ends the process.
        signal.Cancel = Environment.TickCount64 - interruptedAt < MillisecondsToStop;
    }
}
