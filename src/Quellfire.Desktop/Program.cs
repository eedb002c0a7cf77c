/*
 * Turns the command line into one of two actions: the root command plays through PlayCommand, and
 * the serve subcommand runs a server without a window until it ends. Parsing comes first, so a bad
 * option is reported and neither action starts. Both actions block, and what they return becomes
 * the process's exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Quellfire.Server;

namespace Quellfire.Desktop;

/// <summary>The command line: play, or serve.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var data = new Option<string>("--data") { Description = "Where this player's files live", HelpName = "DIR" };
        var server = new Option<Uri>("--server")
        {
            Description = "Join a shared server instead of starting a private one",
            HelpName = "URL",
            CustomParser = ParseAddress,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 switches)" };
        var screenText = new Option<string>("--screen-text")
        {
            Description = "Keep the texts on the screen in this file, for a driver that plays from outside",
            HelpName = "FILE",
            Hidden = true,
        };
        data.DefaultValueFactory = _ => DefaultFolder();
        var play = new RootCommand("Quellfire, a first-person sniper game.") { server, data, fullscreen, screenText, Serve() };
        // Without --server the address is null, which makes PlayCommand start a private server.
        play.SetAction(line => PlayCommand.Run(
            line.GetRequiredValue(data), line.GetValue(server), line.GetValue(fullscreen), line.GetValue(screenText)));

        // The window has to stay on the process's first thread, so nothing here is awaited.
        return play.Parse(arguments).Invoke();
    }

    private static Command Serve()
    {
        var listen = new Option<string>("--listen")
        {
            Description = "The address to listen on; http://0.0.0.0:8080 lets other machines in",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:8080",
        };
        // Separate from the root's option of the same name. Its default is a subfolder called
        // shared-server, while a private game keeps its server data under server, so the two do
        // not mix.
        var data = new Option<string>("--data")
        {
            Description = "Where the server's database lives",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(DefaultFolder(), "shared-server"),
        };
        var serve = new Command("serve", "Run a shared server without a window") { listen, data };
        serve.SetAction(line => ServeCommand.RunAsync(new ServerOptions
        {
            Listen = line.GetRequiredValue(listen),
            DataFolder = line.GetRequiredValue(data),
            PacksFolder = PackFolder.Locate().Root,
        }).GetAwaiter().GetResult());
        return serve;
    }

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; otherwise the result
    /// would be empty and the combined path relative to the working directory.
    /// </summary>
    private static string DefaultFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Quellfire");

    private static Uri? ParseAddress(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (Uri.TryCreate(text.Contains("://") ? text : "http://" + text, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https")
        {
            return address;
        }

        result.AddError($"\"{text}\" is not a server address such as http://192.168.1.5:8080.");
        return null;
    }
}
