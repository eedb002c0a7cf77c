namespace Quellfire.Server;

/// <summary>One packing of the game's content; the configuration is the server's own copy.</summary>
internal sealed record PackedContent(DateTime Stamp, MetaFileCollection Manifest, byte[] SharedData, GameConfig Config)
{
    public int DataVersion => Manifest.MetaFiles?.Find(file => file.Name == Packs.SharedDataName)?.Version ?? 0;
}

/// <summary>The packer's mirror folder, read when first needed and again after a repack.</summary>
internal sealed class Packs(string packsFolder)
{
    public const string ManifestName = "meta_collection.bytes";
    public const string SharedDataName = "shared_data.bytes";

    private readonly string folder = Path.GetFullPath(Path.Combine(packsFolder, "mirror"));
    private volatile PackedContent? loaded;

    public PackedContent Current => loaded ?? Latest();

    /// <summary>Looks at the disk, so it is for the few requests that tell a starting game what to download.</summary>
    public PackedContent Latest()
    {
        var stamp = File.GetLastWriteTimeUtc(Path.Combine(folder, ManifestName));
        if (loaded is { } known && known.Stamp == stamp)
        {
            return known;
        }

        var manifest = ConfigDataProtobufSerializer.Deserialize<MetaFileCollection>(File.ReadAllBytes(Path.Combine(folder, ManifestName)));
        byte[] sharedData = File.ReadAllBytes(Path.Combine(folder, SharedDataName));
        return loaded = new PackedContent(stamp, manifest, sharedData, ConfigDataProtobufSerializer.Deserialize<GameConfig>(sharedData));
    }

    /// <returns>Null unless the name is that of a file inside the mirror folder.</returns>
    public string? PathOf(string name)
    {
        if (name.Contains('\0'))
        {
            return null;
        }

        string path = Path.GetFullPath(name, folder);
        return path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }
}
