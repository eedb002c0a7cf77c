/*
 * Keeps a server up until SIGINT or SIGTERM arrives, then leaves the try block in the ordinary
 * way, which disposes the server.
 */
using System.Runtime.InteropServices;

namespace Quellfire.Server;

/// <summary>Runs a server alone, until the process is told to stop.</summary>
public static class ServeCommand
{
    /// <returns>The process's exit code.</returns>
    public static async Task<int> RunAsync(ServerOptions options)
    {
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the server starts, so a signal during start-up is remembered and ends
        // the wait at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            await using var server = await GameServer.StartAsync(options);
            Console.WriteLine($"Serving on {server.Address}");
            await stop.Task;
            return 0;
        }
        catch (ServerStartException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process before the server is
            // disposed.
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }
}
