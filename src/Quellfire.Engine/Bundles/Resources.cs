namespace Quellfire.Engine;

/// <summary>The templates, assets and scenes that are built into the game, by path, such as "Player/LocalPlayer".</summary>
public static class Resources
{
    /// <summary>The file among the built-in packs that holds them.</summary>
    public const string FileName = "resources.bundle";

    public static Bundle? Bundle { get; private set; }

    public static void Use(Bundle? bundle)
    {
        Bundle?.Unload();
        Bundle = bundle;
    }

    public static T? Load<T>(string path) where T : EngineObject => Bundle?.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : EngineObject => Bundle?.LoadAll<T>(folder.TrimEnd('/') + "/") ?? [];
}

/// <summary>A file's bytes as an asset.</summary>
public sealed class DataAsset : Asset
{
    public byte[] Bytes = [];
}
