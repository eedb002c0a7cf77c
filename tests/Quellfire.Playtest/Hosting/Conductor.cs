/*
 * Starts one process per script and one server, then drives them in lockstep from a single loop.
 * Each pass listens to the players in turn, serving their requests until each has ended its frame
 * or left; then it waits for the reported traffic, checks for server faults, moves the shared
 * clock and answers everybody with the same tick. Players wait for that tick, so game time stands
 * still while requests are served. The loop ends when the last player has left, or by an exception
 * when a player or the server fails.
 */
using System.Collections.Concurrent;

namespace Quellfire.Playtest;

/// <summary>
/// Runs the server and owns the one clock of a playtest. The clock moves on by a frame when every player has ended the last one
/// and nothing is in flight between any of them and the server.
/// </summary>
internal sealed class Conductor(Playtest playtest)
{
    private readonly SteppedClock clock = new(playtest.StartTime);
    private readonly TrafficLedger ledger = new("the server");
    /// <summary>
    /// A queue that takes concurrent writers, since the server may log from its own threads while
    /// the loop reads here.
    /// </summary>
    private readonly ConcurrentQueue<string> serverFaults = [];
    private readonly Dictionary<string, string> shared = [];
    private readonly List<PlayerProcess> players = [];
    private GameServer server = null!;
    private ServerOptions? serverOptions;
    private bool isServerDown;

    public void Run(string[] scripts)
    {
        try
        {
            // The processes warm up while the server starts.
            players.AddRange(scripts.Select(_ => new PlayerProcess()));
            server = StartServer();
            foreach (var (index, script) in scripts.Index())
            {
                // The number is the place among all scripts, not among the equal ones: "a", "b",
                // "a" become "a1", "b" and "a3".
                var name = scripts.Length == 1 ? "player" : scripts.Count(script.Equals) == 1 ? script : $"{script}{index + 1}";
                players[index].Assign(new Assignment(
                    playtest.Name, index, name, script, playtest.Options, playtest.RunFolder, server.Address, clock.GetUtcNow()));
            }

            while (players.Count > 0)
            {
                // Serving a player can remove or replace it in the list, so the pass runs over a
                // copy.
                Advance([.. players.ToArray()
                    .Select(player => (Player: player.Assignment.PlayerName, Frame: ServeUntilFrameEnd(player)))
                    .Where(end => end.Frame is not null)
                    .Select(end => (end.Player, end.Frame!))]);
            }
        }
        finally
        {
            players.ForEach(player => player.Dispose());
            if (!isServerDown)
            {
                // Null when the server never started; one switched off by a player is already
                // disposed.
                server?.DisposeAsync().AsTask().Wait();
            }
        }
    }

    private GameServer StartServer()
    {
        serverOptions = playtest.PrepareServer(new ServerOptions
        {
            DataFolder = Path.Combine(playtest.RunFolder, "server"),
            PacksFolder = playtest.Packs.Root,
            Time = clock,
            Ledger = ledger,
            Seed = playtest.Options.Seed,
            Country = "US",
            Log = serverFaults.Enqueue,
        });
        return GameServer.StartAsync(serverOptions).GetAwaiter().GetResult();
    }

    /// <summary>The players know the server by its address, so it comes back on the same one, with the data that it had.</summary>
    private void Switch(bool isUp)
    {
        if (isUp == !isServerDown)
        {
            return;
        }

        if (isUp)
        {
            server = GameServer.StartAsync(serverOptions!).GetAwaiter().GetResult();
        }
        else
        {
            // The address is read before disposal and kept as the one to listen on, so the next
            // start finds the same address and data folder.
            serverOptions = serverOptions! with { Listen = server.Address.ToString() };
            server.DisposeAsync().AsTask().Wait();
        }

        isServerDown = !isUp;
    }

    private void Advance(List<(string Player, FrameEnded Frame)> ends)
    {
        // Waiting comes before the fault check, so that a fault raised by the last messages still
        // stops this frame.
        ends.ForEach(end => ledger.Await(end.Frame.Traffic, $"the game of {end.Player}"));
        var frames = ends.ConvertAll(end => end.Frame);
        if (!serverFaults.IsEmpty)
        {
            throw new PlaytestFailure($"The server reported a fault:\n{string.Join('\n', serverFaults)}");
        }

        // Empty once the last player has left, when Max would throw.
        if (frames.Count > 0)
        {
            // The longest wish wins: of 20 ms and 50 ms, everyone gets 50 ms.
            var length = frames.Max(frame => frame.NextLength);
            clock.Advance(length);
            var tick = new Tick(length, ledger.Report(), frames.TrueForAll(frame => frame.IsDone));
            players.ForEach(player => player.Answer(tick));
        }
    }

    /// <returns>Null when the player has left the playtest.</returns>
    private FrameEnded? ServeUntilFrameEnd(PlayerProcess player)
    {
        while (true)
        {
            switch (player.Listen())
            {
                case FrameEnded frame:
                    return frame;
                case ValueShared value:
                    shared[value.Key] = value.Json;
                    break;
                case ValueWanted wanted:
                    // Answered at once, with null if nobody has shared the key yet; a player later
                    // in the pass has not been heard.
                    player.Answer(shared.GetValueOrDefault(wanted.Key));
                    break;
                case ServerSwitch { IsUp: var isUp }:
                    Switch(isUp);
                    player.Answer("null");
                    break;
                case ServerCall call:
                    player.Answer(call.Invoke(playtest, server));
                    break;
                case RunEnded { Failure: { } failure }:
                    throw new PlaytestFailure(string.Join("\nThe server reported: ", [failure, .. serverFaults]));
                case RunEnded { NextScript: { } script } end:
                    var again = player.Assignment with { Script = script, Now = clock.GetUtcNow(), ShotsTaken = end.ShotsTaken };
                    player = Restart(player, again);
                    break;
                default:
                    players.Remove(player);
                    player.Dispose();
                    return null;
            }
        }
    }

    private PlayerProcess Restart(PlayerProcess player, Assignment assignment)
    {
        // The successor takes the same slot before the old process goes, so the turn order holds
        // and the final cleanup reaches it even if assigning fails.
        var successor = players[players.IndexOf(player)] = new PlayerProcess();
        player.Dispose();
        successor.Assign(assignment);
        return successor;
    }
}
