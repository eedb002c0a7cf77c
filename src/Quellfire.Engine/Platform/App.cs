using System.ComponentModel;
using System.Diagnostics;

namespace Quellfire.Engine;

/// <summary>The running application: what it is called, and what it asks of the system around it.</summary>
public static class App
{
    public static string ProductName { get; set; } = "";

    public static string Identifier { get; set; } = "";

    /// <summary>Differs between any two builds.</summary>
    public static string BuildId { get; set; } = "";

    /// <summary>Whoever runs the frames stops once this is set.</summary>
    public static bool IsQuitRequested { get; set; }

    /// <summary>Shows a web page. The window sets it to <see cref="OpenInBrowser"/>; without a window, links are only logged.</summary>
    public static Action<Uri>? LinkOpener { get; set; }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens a web address. Addresses come from the server, so anything else, such as a path or a command, is refused.</summary>
    public static void OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not a web address: {address}");
            return;
        }

        Log.Info($"Opening {link}");
        LinkOpener?.Invoke(Hosts.Resolve(link));
    }

    public static void OpenInBrowser(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {link}: {error.Message}");
        }
    }
}
