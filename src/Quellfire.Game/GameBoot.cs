namespace Quellfire.Game;

/// <summary>Where a game finds its files and its server.</summary>
public sealed record BootOptions
{
    /// <summary>The player's folder. Identity, settings and downloads are kept in it apart for each server.</summary>
    public required string DataFolder { get; init; }

    public required PackFolder Packs { get; init; }

    public required Uri Server { get; init; }

    /// <summary>Whether the server is the player's own, which stays the same server although its port changes with every run.</summary>
    public bool IsPrivateServer { get; init; }

    /// <summary>With null the game is set up, but no scene is loaded.</summary>
    public string? FirstScene { get; init; } = GameBoot.FirstScene;
}

/// <summary>The one way into the game, for the window and for playtests: start it, step the frame loop, stop it.</summary>
public static class GameBoot
{
    public const string FirstScene = SceneNames.Permission;

    /// <exception cref="InvalidDataException">The built-in resources are missing or damaged.</exception>
    public static void Start(BootOptions options)
    {
        var game = typeof(GameBoot).Assembly;
        App.ProductName = AppName.Quellfire;
        App.Identifier = "com.quellfire.sniper";
        App.BuildId = game.ManifestModule.ModuleVersionId.ToString("N");
        Hosts.Server = options.Server;
        Folders.Packed = options.Packs.BuiltIn;
        Folders.Persistent = PersistentFolder(options);

        BundleTypes.Register(game);
        var resources = Path.Combine(Folders.Packed, Resources.FileName);
        Resources.Use(Bundle.OpenInPlace(resources) ?? throw new InvalidDataException($"{resources} is missing or damaged."));
        Localization.Open();
        Scenes.Loaded += TimeManager.EnsureIn;

        if (options.FirstScene is { } scene)
        {
            Scenes.Load(scene);
        }
    }

    /// <summary>Lets every component say goodbye, and keeps the settings.</summary>
    public static void Stop()
    {
        Scenes.Loaded -= TimeManager.EnsureIn;
        Loop.Shutdown();
        StoredSettings.Save();
    }

    private static string PersistentFolder(BootOptions options)
    {
        var name = options.IsPrivateServer ? "private" : $"{options.Server.IdnHost.Replace(':', '_')}-{options.Server.Port}";
        return Path.Combine(options.DataFolder, "players", name);
    }
}
