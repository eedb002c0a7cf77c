using System.Globalization;

namespace Quellfire.Server;

/// <summary>How many files the process may hold open, of which each connection takes one.</summary>
internal static class OpenFiles
{
    /// <summary>Left over for the database, the packs, the room socket and the runtime itself.</summary>
    public const int Reserve = 256;

    /// <returns>The soft limit, or a number beyond any cap where the system does not say.</returns>
    public static int Limit()
    {
        try
        {
            // "Max open files            2048                 2048                 files"
            string? line = File.ReadLines("/proc/self/limits").FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
            string[] words = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
            return words.Length > 3 && int.TryParse(words[3], NumberStyles.None, CultureInfo.InvariantCulture, out int limit)
                ? Math.Max(limit, 2 * Reserve)
                : int.MaxValue;
        }
        catch (IOException)
        {
            return int.MaxValue;
        }
        catch (UnauthorizedAccessException)
        {
            return int.MaxValue;
        }
    }
}
