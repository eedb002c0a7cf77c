namespace Quellfire.Game;

/// <summary>Guards the persistent folder against what a manifest or a mirror may send.</summary>
public static class ContentFiles
{
    public const string OutOfSpace = "Device out of space";

    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    // Elsewhere a full disk reports its own code, and the player would read a system message instead of being told to make room.
    private const int UnixDiskFull = 28;

    private static readonly string[] PlayersOwn = [UserInfoFile.Name, Folders.SettingsFile, Device.IdFile];

    /// <summary>Whether a manifest name stays inside the folder and clear of the files that make up the player's identity.</summary>
    public static bool IsAllowed(string? name) =>
        name is not null
        && name.IndexOfAny(['\\', ':', '\0']) < 0
        && name.Split('/').All(step => step.Length > 0 && step[^1] is not ('.' or ' '))
        && !PlayersOwn.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <exception cref="InvalidDataException">The name is not allowed, or the bytes are a damaged bundle.</exception>
    /// <exception cref="IOException">The file could not be written; the old one is untouched.</exception>
    public static void Store(string? name, byte[] bytes)
    {
        if (!IsAllowed(name))
        {
            throw new InvalidDataException($"Download file {name} has error, the name is not allowed.");
        }

        if (IsDamaged(name!, bytes))
        {
            throw new InvalidDataException($"Download file {name} has error, data is damaged.");
        }

        MVF_FileHelper.WriteBinaryToFile(name!, bytes);
    }

    /// <summary>Deletes a damaged bundle, after which it counts as missing and is fetched again.</summary>
    public static void DiscardIfDamaged(string? name)
    {
        if (!IsAllowed(name) || MVF_FileHelper.LoadBinaryFromFile(name!, true) is not { } bytes || !IsDamaged(name!, bytes))
        {
            return;
        }

        // A file that cannot be deleted stays as it is: the bundle's lookup, which asked, must not end on it.
        Log.Guard(() => MVF_FileHelper.DeleteFile(name!));
    }

    /// <summary>What to tell the player about a file that could not be stored.</summary>
    public static string Explain(Exception error) =>
        IsDiskFull(error.HResult & 0xFFFF) ? OutOfSpace : error.Message;

    private static bool IsDiskFull(int code) =>
        OperatingSystem.IsWindows() ? code is WindowsDiskFull or WindowsHandleDiskFull : code is UnixDiskFull;

    // A bundle cut short by the mirror would be booked as current and fail every load of it. Bundles are the files without
    // an extension.
    private static bool IsDamaged(string name, byte[] bytes) => !Path.HasExtension(name) && !Bundle.IsIntact(bytes);
}
