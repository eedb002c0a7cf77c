/*
 * Signs 200 accounts in to a server process and loads three kinds of request in turn: an empty
 * endpoint, an account read and an account write. MeasureAsync runs LoadAsync twice for each,
 * discarding the first run as warm-up, and turns the second into a rate and a 99th percentile. The
 * empty endpoint comes first because the read rate is reported as a share of its rate. The aims
 * are printed, not checked.
 */
using System.Diagnostics;
using Quellfire.Tests;

namespace Quellfire.Playtest;

/// <summary>Measures reads and writes beside an endpoint that does nothing, which shows what the machine itself allows.</summary>
public sealed class BenchServer : Benchmark
{
    private const int Players = 200;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(4);

    public override string Summary => "200 accounts at once: requests a second and the 99th percentile";

    protected override async Task RunAsync()
    {
        using var server = new ServerProcess(RunFolder);
        var players = await server.SignInAsync(Players);
        var toggle = new UpdateWeaponEquippedRequestData(WeaponIds.TutorialRifle);
        var empty = await MeasureAsync("empty endpoint", players, player => player.ExchangeAsync(Endpoints.CountryPath, null));

        // A reply is not decoded while the clock runs, so first see that it is no cheap refusal.
        await players[0].OkAsync(Endpoints.GetAccount);
        var reads = await MeasureAsync("account read", players, player => player.ExchangeAsync(Endpoints.GetAccount.Path, null));
        // The lambda runs for each request, so every write carries a new Guid.
        var writes = await MeasureAsync(
            "account write", players, player => player.OkAsync(Endpoints.UpdateWeaponEquipped, toggle, $"{Guid.NewGuid():N}"));
        Console.WriteLine($"Reads run at {reads.Rate / empty.Rate:P0} of the empty endpoint's rate; the aim is a third.");
        Console.WriteLine($"Writes take {writes.Slowest:0.0} ms at the 99th percentile; the aim is under 50.");
    }

    private static async Task<(double Rate, double Slowest)> MeasureAsync(
        string what, BackendClient[] players, Func<BackendClient, Task> send)
    {
        await LoadAsync(players, send, WarmUp);
        var watch = Stopwatch.StartNew();
        double[] times = await LoadAsync(players, send, Measured);
        // Divides by the time really taken, as requests still open when the four seconds end are
        // awaited and counted.
        double rate = times.Length / watch.Elapsed.TotalSeconds;
        Array.Sort(times);
        // Not the maximum: of 10,000 sorted times this takes index 9,900, leaving 99 slower ones
        // out.
        double slowest = times[(int)(times.Length * 0.99)];
        Console.WriteLine($"{what,-16}{rate,9:N0} requests/s{slowest,8:0.0} ms at the 99th percentile");
        return (rate, slowest);
    }

    /// <returns>The milliseconds of every request; each player sends the next as soon as the last is answered.</returns>
    private static async Task<double[]> LoadAsync(BackendClient[] players, Func<BackendClient, Task> send, TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        // Each player fills a list of his own, so the concurrent loops share no list and need no
        // lock; they are joined after all have ended.
        var times = await Task.WhenAll(players.Select(async player =>
        {
            List<double> own = [];
            // The limit is tested only before a send, so at most one request per player runs past
            // it.
            for (var start = watch.Elapsed; start < length; start = watch.Elapsed)
            {
                await send(player);
                own.Add((watch.Elapsed - start).TotalMilliseconds);
            }

            return own;
        }));
        return [.. times.SelectMany(own => own)];
    }
}
