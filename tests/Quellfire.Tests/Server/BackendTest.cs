/*
 * Gives each test its own server, clock, folder and signed-in player. InitializeAsync packs the
 * configuration, starts the server and then signs the player in; derived tests send requests
 * through Player and read the outcome from Stored. RefusedAsync and MovesAsync pair a request with
 * a check of the stored account. Server, Http and Player are null until InitializeAsync has set
 * them.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Quellfire.Server;

namespace Quellfire.Tests;

/// <summary>A real server on the small configuration with one signed-in player; any fault that the server logs fails the test.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    /// <summary>
    /// The server's Log callback can run on threads other than the test's, hence a concurrent
    /// queue.
    /// </summary>
    private readonly ConcurrentQueue<string> faults = new();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("quellfire-backend-").FullName;

    /// <summary>Starts on a Wednesday at noon.</summary>
    protected SteppedClock Time { get; } = new(new DateTimeOffset(2030, 1, 2, 12, 0, 0, TimeSpan.Zero));

    protected GameServer Server { get; private set; } = null!;

    protected HttpClient Http { get; private set; } = null!;

    protected BackendClient Player { get; private set; } = null!;

    /// <summary>
    /// Looks the account up anew on each read, so it shows the state after the latest request;
    /// Player must be signed in.
    /// </summary>
    protected Account Stored => Server.Accounts.OfDevice(Player.DeviceId)!;

    public async Task InitializeAsync()
    {
        // The pack must be on disk before the server starts on this folder. The data folder lies
        // inside it, so one delete removes both.
        SmallGame.Pack(Folder, Config());
        Server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "data"),
            PacksFolder = Folder,
            Time = Time,
            Seed = 1,
            Country = "JP",
            Log = faults.Enqueue,
        });
        Http = new HttpClient { BaseAddress = Server.Address };
        Player = await JoinAsync("first-device");
    }

    public virtual async Task DisposeAsync()
    {
        // The server stops before its folder is deleted. The faults come last, so that those
        // logged during shutdown count and a failed assertion does not skip the cleanup.
        Http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    protected virtual GameConfig Config() => SmallGame.Config();

    protected Task<BackendClient> JoinAsync(string deviceId, Action<Account>? prepare = null)
    {
        Server.Accounts.Prepare(deviceId, prepare);
        return new BackendClient(Http, deviceId).SignInAsync();
    }

    protected void Prepare(Action<Account> change) => Server.Accounts.Prepare(Player.DeviceId, change);

    protected string Snapshot() => JsonSerializer.Serialize(Stored, ApiWire.Json);

    /// <summary>Asserts that the player's request is refused with the code and leaves the account as it was.</summary>
    protected async Task RefusedAsync<TRequest, TReply>(
        ReturnCode code, ApiEndpoint<TRequest, TReply> endpoint, TRequest? request = null, string? requestId = null)
        where TRequest : class
        where TReply : class
    {
        string before = Snapshot();
        // The path stands on both sides so that a failed assertion names the endpoint.
        Assert.Equal((endpoint.Path, code), (endpoint.Path, (await Player.SendAsync(endpoint, request, requestId)).ReturnCode));
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Asserts that the player's request succeeds and moves the balances by so much.</summary>
    protected async Task<TReply> MovesAsync<TRequest, TReply>(
        ApiEndpoint<TRequest, TReply> endpoint, TRequest? request = null, long gold = 0, long cash = 0)
        where TRequest : class
        where TReply : class
    {
        // Holds the old Info object and reads it after the request, so the difference needs the
        // server to replace Info and not change it in place.
        var before = Stored.Info;
        var reply = await Player.OkAsync(endpoint, request);
        Assert.Equal((gold, cash), (Stored.Info.Gold - before.Gold, Stored.Info.Cash - before.Cash));
        return reply;
    }

    /// <summary>The result of a campaign battle that has just been won.</summary>
    protected BattleResultRequestData Victory(int cash = 0, int exp = 0, int kills = 0)
    {
        var start = Time.GetUtcNow().UtcDateTime;
        // Moves the clock that the server shares, so each call lets 30 seconds pass there too and
        // the battle ends at the present moment.
        Time.Advance(TimeSpan.FromSeconds(30));
        return new()
        {
            ModeType = ModeType.DeathMatchPVE,
            IsLastManStanding = true,
            StartTimeUTC = start,
            EndTimeUTC = Time.GetUtcNow().UtcDateTime,
            Cash = cash,
            Exp = exp,
            KillInfos = [new() { WeaponID = SmallGame.Rifle, Kill = kills }],
        };
    }
}
