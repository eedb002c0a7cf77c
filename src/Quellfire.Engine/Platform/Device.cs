using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Facts about the machine that the game runs on.</summary>
public static class Device
{
    public const string IdFile = "device-id";

    private const int Megabyte = 1024 * 1024;

    private static readonly Lock Gate = new();
    private static string? knownId;

    /// <summary>Random and made once for each persistent folder, so it tells nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            lock (Gate)
            {
                return knownId ??= ReadOrMakeId(Path.Combine(Folders.Persistent, IdFile));
            }
        }
    }

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}, {Environment.ProcessorCount} cores";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Set by the window once it has opened.</summary>
    public static string GraphicsApi { get; set; } = "None";

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);

    public static long ReservedBytes => Environment.WorkingSet;

    public static long AllocatedBytes => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>The hardware address of the wireless adapter, or null without one.</summary>
    public static string? WirelessAddress => NetworkInterface.GetAllNetworkInterfaces()
        .FirstOrDefault(adapter => adapter.NetworkInterfaceType == NetworkInterfaceType.Wireless80211)?.GetPhysicalAddress().ToString();

    internal static void ForgetId() => knownId = null;

    private static string ReadOrMakeId(string path)
    {
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var id))
        {
            id = Guid.NewGuid();
            AtomicFile.Write(path, id.ToString("N"));
        }

        return id.ToString("N");
    }
}
