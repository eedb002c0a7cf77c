using System.Text.Json;

namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    /// <summary>How long, in seconds of game time, one player waits for another.</summary>
    private const float PatienceWithOthers = 600;

    /// <summary>One script for each player; one may stand several times. Each has its own process, and so its own fields.</summary>
    protected virtual Action[] Players => [Play];

    /// <summary>This player's place in <see cref="Players"/>.</summary>
    protected int PlayerIndex => run.Assignment.Player;

    /// <summary>Leaves a value for the other players, and for this one after a restart.</summary>
    protected void Share<T>(string key, T value) =>
        run.Line.Send<PlayerRequest>(new ValueShared(key, JsonSerializer.Serialize(value, Line.Format)));

    protected bool IsShared(string key) => SharedJson(key) is not null;

    /// <summary>Plays on until someone has shared the value.</summary>
    protected T Receive<T>(string key)
    {
        Until(() => IsShared(key), PatienceWithOthers, $"another player to share \"{key}\"");
        return JsonSerializer.Deserialize<T>(SharedJson(key)!, Line.Format)!;
    }

    /// <summary>Shares a value and plays on until every player has; gives them all, in the players' order. Use a key once.</summary>
    protected T[] Gather<T>(string key, T own)
    {
        Share($"{key} of player {PlayerIndex}", own);
        return [.. Players.Select((_, index) => Receive<T>($"{key} of player {index}"))];
    }

    /// <summary>Plays on until every player has come to this point. Use a name once.</summary>
    protected void Meet(string point) => Gather(point, true);

    /// <summary>
    /// Runs the lambda in the server's process. The local variables that it reads, and its result, are copied as JSON;
    /// the playtest's fields are not.
    /// </summary>
    protected T OnServer<T>(Func<GameServer, T> work) =>
        JsonSerializer.Deserialize<T>(run.Line.Ask<string>(ServerCall.Of(work)), Line.Format)!;

    protected void OnServer(Action<GameServer> work) => run.Line.Ask<string>(ServerCall.Of(work));

    /// <summary>Stops the server as a crash or an operator would, until <see cref="StartServer"/>; meanwhile its port refuses every call.</summary>
    protected void StopServer() => run.Line.Ask<string>(new ServerSwitch(IsUp: false));

    /// <summary>Starts the stopped server again, on its address and with all that it had stored.</summary>
    protected void StartServer() => run.Line.Ask<string>(new ServerSwitch(IsUp: true));

    private string? SharedJson(string key) => run.Line.Ask<string?>(new ValueWanted(key));
}
