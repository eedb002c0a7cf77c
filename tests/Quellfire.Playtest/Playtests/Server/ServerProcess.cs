using System.Diagnostics;
using Quellfire.Tests;

namespace Quellfire.Playtest;

/// <summary>The game's own serve command in a process of its own, on the real packs.</summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Greeting = "Serving on ";

    private readonly Process process;
    private readonly HttpClient http;

    public ServerProcess(string dataFolder)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Quellfire.Desktop.dll");
        string[] arguments = [game, "serve", "--listen", "http://127.0.0.1:0", "--data", dataFolder];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };

        // Every account of a bench is made from this one machine, within a minute.
        start.Environment["QUELLFIRE_NEW_ACCOUNTS_PER_ADDRESS_HOURLY"] = "100000";
        process = Process.Start(start)!;
        string line = process.StandardOutput.ReadLine() ?? throw new PlaytestFailure("The server did not start.");
        http = new HttpClient { BaseAddress = new Uri(line[Greeting.Length..]) };
    }

    public static string DeviceId(int player) => $"device-{player}";

    public Task<BackendClient[]> SignInAsync(int players) =>
        Task.WhenAll(Enumerable.Range(0, players).Select(player => new BackendClient(http, DeviceId(player)).SignInAsync()));

    /// <summary>Ends the process at once, with no chance to finish anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        http.Dispose();
        process.Dispose();
    }
}
