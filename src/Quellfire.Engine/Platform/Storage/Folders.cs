namespace Quellfire.Engine;

/// <summary>Where the running app keeps its files.</summary>
public static class Folders
{
    public const string SettingsFile = "settings.json";

    private static string? persistent;

    /// <summary>This player's settings, identity and downloads; it exists once it has been set.</summary>
    public static string Persistent
    {
        get => persistent ?? throw new InvalidOperationException("The persistent folder has not been chosen.");
        set
        {
            persistent = Directory.CreateDirectory(value).FullName;
            Device.ForgetId();
            StoredSettings.Open(Path.Combine(persistent, SettingsFile));
        }
    }

    /// <summary>The read-only files that ship with the app.</summary>
    public static string Packed { get; set; } = AppContext.BaseDirectory;

    internal static bool HasPersistent => persistent is not null;
}
