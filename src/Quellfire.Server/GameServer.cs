using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quellfire.Server;

/// <summary>The whole server, whether it runs inside the game or alone.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication web;
    private readonly Database database;
    private readonly ConnectionGate gate;
    private readonly Backend backend;
    private RoomServer? rooms;

    private GameServer(ServerOptions options)
    {
        Options = options;
        database = Database.Open(options.DataFolder);
        Players = new PlayerDirectory(database);
        gate = new ConnectionGate(
            Math.Min(options.Connections, OpenFiles.Limit() - OpenFiles.Reserve), Math.Min(options.ConnectionsPerAddress, options.Connections));
        web = BuildWeb(options, gate);
        web.Use(ServeAsync);

        backend = new Backend(options, database, Events);
        Accounts = new AccountStore(backend);
        Routes.Map(web, backend);

        Hub = new ChatHub(Players, Events, options.Time);
        web.UseWebSockets();
        web.Map(HubEndpoint.Route, new HubEndpoint(Hub, Players, options, web.Lifetime.ApplicationStopping).ServeAsync);
        web.MapGet("/rooms/port", () => Rooms.Port.ToString(CultureInfo.InvariantCulture));
    }

    public ServerOptions Options { get; }

    public ServerEvents Events { get; } = new();

    public PlayerDirectory Players { get; }

    public AccountStore Accounts { get; }

    public ChatHub Hub { get; }

    public RoomServer Rooms => rooms ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>The address actually listened on, ending in a slash.</summary>
    public Uri Address => new(web.Urls.First());

    /// <summary>
    /// How many connections are in the middle of a request. A reply can reach its client a moment before its request is done
    /// with, and only then may its connection be closed to make room.
    /// </summary>
    public int ConnectionsServing => gate.Serving;

    /// <exception cref="ServerStartException">The address, the certificate or the data folder cannot be used.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            await server.web.StartAsync().ConfigureAwait(false);
            server.StartRooms();
            return server;
        }
        catch (Exception fault) when (fault is IOException or SocketException or InvalidOperationException or FormatException
            or ArgumentOutOfRangeException or CryptographicException)
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw new ServerStartException($"Cannot listen on {options.Listen}: {fault.GetBaseException().Message.Split('\n')[0]}", fault);
        }
    }

    public async ValueTask DisposeAsync()
    {
        rooms?.Dispose();
        await web.StopAsync().ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    private async Task ServeAsync(HttpContext context, RequestDelegate next)
    {
        // The game sets its clock by this header, so it follows our clock and not the machine's.
        context.Response.Headers.Date = Options.Time.GetUtcNow().ToString("R");
        using var busy = gate.Serve(context.Connection.Id);
        try
        {
            await next(context);
        }
        catch (Exception fault) when (!context.RequestAborted.IsCancellationRequested)
        {
            // The path alone: a query can hold a device id.
            Options.Log($"{context.Request.Path} failed: {fault}");
            throw;
        }
    }

    // Rooms take the web port's number on UDP, so that an operator has one number to open; the game asks for it all the same.
    private void StartRooms()
    {
        var host = IPAddress.TryParse(Address.DnsSafeHost, out var address) ? address : IPAddress.Loopback;
        var port = Options.Listen.TrimEnd('/').EndsWith(":0", StringComparison.Ordinal) ? 0 : Address.Port;
        var limits = new RoomLimits(() => Accounts.Config);
        rooms = new RoomServer(
            new IPEndPoint(host, port),
            (userId, token) => Players.FindByToken(token)?.AccountId == userId,
            Options.Time,
            Options.Ledger,
            Options.Log,
            () => limits.Current);
        backend.Attendance = rooms.Attendance;
    }

    private static WebApplication BuildWeb(ServerOptions options, ConnectionGate gate)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Configuration.AddEnvironmentVariables();
        builder.WebHost.UseKestrel((context, kestrel) => kestrel.Configure(context.Configuration.GetSection("Kestrel")));
        builder.WebHost.UseUrls(options.Listen);
        builder.Services.AddSingleton<IConnectionListenerFactory>(new GatedListenerFactory(gate));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(3));
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to whoever embeds the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
