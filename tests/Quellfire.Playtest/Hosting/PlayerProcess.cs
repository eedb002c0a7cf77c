/*
 * Starts a player's process, which connects back over loopback, and exchanges messages with it.
 * Assign must come first, as it accepts the connection that Listen and Answer use; each request
 * heard then gets one answer, because the player blocks until it comes.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quellfire.Playtest;

/// <summary>The conductor's end of one player. The game's state is static, so every player is a process of its own.</summary>
internal sealed class PlayerProcess : IDisposable
{
    public const string ConductorOption = "--conductor";

    /// <summary>In real time: how long one frame may take before the player counts as hung.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Process process;
    private Line? line;

    public PlayerProcess()
    {
        // Port 0 lets the system pick a free port, known only once the listener has started.
        listener.Start();
        process = Process.Start(Suite.OwnProcess([ConductorOption, $"{((IPEndPoint)listener.LocalEndpoint).Port}"]))!;
    }

    public Assignment Assignment { get; private set; } = null!;

    public void Assign(Assignment assignment)
    {
        Assignment = assignment;
        // AcceptSocket alone would wait forever for a process that died before connecting.
        if (!listener.Server.Poll(Patience, SelectMode.SelectRead))
        {
            throw new PlaytestFailure($"The process of {assignment.PlayerName} did not start.");
        }

        var socket = listener.AcceptSocket();
        socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        line = new Line(socket);
        line.Send(assignment);
    }

    public PlayerRequest Listen()
    {
        try
        {
            // Both a receive timeout and a closed connection arrive as an IOException,
            // EndOfStreamException being one; whether the process exits within five seconds tells
            // them apart.
            return line!.Receive<PlayerRequest>();
        }
        catch (IOException)
        {
            var fate = process.WaitForExit(TimeSpan.FromSeconds(5)) ? $"ended with code {process.ExitCode}" : "hangs";
            throw new PlaytestFailure($"The process of {Assignment.PlayerName} {fate}.");
        }
    }

    public void Answer<T>(T answer) => line!.Send(answer);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        line?.Dispose();
        listener.Dispose();
    }
}
