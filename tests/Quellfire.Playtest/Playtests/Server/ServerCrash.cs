/*
 * Kills a server process under load and compares what it acknowledged with what its data folder
 * holds afterwards. PrepareAsync stocks the accounts through a server in this process and closes
 * it; a ServerProcess on the same RunFolder then takes exchanges from all players at once until
 * the shared counter sets off the kill. A second ServerProcess on that folder is asked for each
 * account, and each interrupted request is repeated.
 */
using Quellfire.Tests;

namespace Quellfire.Playtest;

/// <summary>Kills a server while players exchange gold for cash, and checks every account when it is back.</summary>
public sealed class ServerCrash : Benchmark
{
    private const int Players = 40;
    private const int ExchangesBeforeTheKill = 2000;
    private const long Gold = 100_000_000;

    private int exchanges;

    public override string Summary => "a server killed under load keeps every acknowledged change and no half-made one";

    public override bool IsLong => false;

    protected override async Task RunAsync()
    {
        var offer = await PrepareAsync();
        var request = new UpdateCashRequestData(offer.ID);
        BackendClient[] before;
        int[] acknowledged;
        using (var doomed = new ServerProcess(RunFolder))
        {
            before = await doomed.SignInAsync(Players);
            // WhenAll keeps the order of the players, so acknowledged[i], before[i] and the i-th
            // client of the revived server belong to one account.
            acknowledged = await Task.WhenAll(before.Select(player => ExchangeUntilCutAsync(doomed, player, request)));
        }

        Check(exchanges >= ExchangesBeforeTheKill);
        using var revived = new ServerProcess(RunFolder);
        long lost = 0, madeUnanswered = 0;
        foreach (var (index, player) in (await revived.SignInAsync(Players)).Index())
        {
            // The token from before the kill replaces the new one, so the count and the repeat go
            // on with the sign-in that was cut off.
            player.Token = before[index].Token;
            long stored = await CountExchangesAsync(player, offer);
            lost += Math.Max(acknowledged[index] - stored, 0);
            madeUnanswered += Math.Max(stored - acknowledged[index], 0);
            // After 50 answers, requests 0 to 49 are settled and only number 50 is in doubt, so 50
            // or 51 stored exchanges are right.
            Check(stored == acknowledged[index] || stored == acknowledged[index] + 1);

            // Whether or not the unanswered request had got through, its repeat leaves it made exactly once.
            await player.OkAsync(Endpoints.UpdateCash, request, $"{acknowledged[index]}");
            CheckEqual(acknowledged[index] + 1, await CountExchangesAsync(player, offer));
        }

        Console.WriteLine(
            $"{acknowledged.Sum()} acknowledged exchanges, {lost} of them lost; {madeUnanswered} made whose answer the kill cut off");
    }

    private static async Task<long> CountExchangesAsync(BackendClient player, CurencyExchange offer)
    {
        var account = (await player.OkAsync(Endpoints.GetAccount)).AccountInfo!;
        // At a price of 100, 300 gold spent means 3 exchanges, and the cash must then be exactly 3
        // times target plus bonus.
        long paidFor = (Gold - account.Gold) / offer.SourceAmount;
        CheckEqual(paidFor * (offer.TargetAmount + offer.BonusPrice), account.Cash);
        return paidFor;
    }

    private async Task<CurencyExchange> PrepareAsync()
    {
        await using var server = await GameServer.StartAsync(new() { DataFolder = RunFolder, PacksFolder = PackFolder.Locate().Root });
        for (int player = 0; player < Players; player++)
        {
            server.Accounts.Prepare(ServerProcess.DeviceId(player), account => (account.Info.Gold, account.Info.Cash) = (Gold, 0));
        }

        return server.Accounts.Config.CurrencyExchangeConfig!.Config!.First(offer => offer.SourceAmount > 0);
    }

    /// <returns>How many exchanges the server acknowledged.</returns>
    private async Task<int> ExchangeUntilCutAsync(ServerProcess server, BackendClient player, UpdateCashRequestData request)
    {
        for (int count = 0; ; count++)
        {
            try
            {
                await player.OkAsync(Endpoints.UpdateCash, request, $"{count}");
            }
            catch (Exception fault) when (fault is HttpRequestException or System.Net.Sockets.SocketException)
            {
                // The failed request is not counted, so the result is both the number of answers
                // and the number that the unanswered request carried.
                return count;
            }

            // Equality lets just one player call Kill, though answers already on their way may
            // push the counter further.
            if (Interlocked.Increment(ref exchanges) == ExchangesBeforeTheKill)
            {
                server.Kill();
            }
        }
    }
}
