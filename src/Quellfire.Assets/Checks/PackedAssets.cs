namespace Quellfire.Assets;

/// <summary>The packs as the game will see them, read back from their bytes.</summary>
public sealed class PackedAssets(
    IReadOnlyDictionary<string, byte[]> builtIn, IReadOnlyDictionary<string, byte[]> mirror, MetaFileCollection manifest)
{
    public MetaFileCollection Manifest => manifest;

    /// <summary>The mirror's files by name.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => mirror;

    public Bundle Resources => field ??= Open(Engine.Resources.FileName, builtIn);

    /// <summary>The downloadable bundles by name.</summary>
    public IReadOnlyDictionary<string, Bundle> Bundles =>
        field ??= mirror.Keys.Except(builtIn.Keys).ToDictionary(name => name, name => Open(name, mirror));

    /// <summary>Every asset and component of every bundle, also those that are only referred to.</summary>
    private EngineObject[] Everything => field ??=
    [
        .. Bundles.Values.Prepend(Resources).SelectMany(bundle => bundle.LoadEverything())
            .SelectMany(node => node is SceneObject root ? root.FindAllInChildren<Component>(includeInactive: true) : new[] { node }),
    ];

    /// <summary>The assets or components of a type or interface, wherever they are.</summary>
    public IEnumerable<T> All<T>() => Everything.OfType<T>();

    private static Bundle Open(string name, IReadOnlyDictionary<string, byte[]> files)
    {
        string? reason = null;
        Action<LogEntry> listen = entry => reason = entry.Message;
        Log.Written += listen;
        var bundle = Bundle.Open(files[name]);
        Log.Written -= listen;
        return bundle ?? throw new InvalidDataException($"\"{name}\" cannot be read back. {reason}");
    }
}
