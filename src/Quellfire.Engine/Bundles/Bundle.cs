using System.Security.Cryptography;

namespace Quellfire.Engine;

/// <summary>
/// One file of templates, assets and scenes. Names ignore case. A kind is <see cref="SceneObject"/>, a type of asset, or a
/// type of component, which is looked for on a template's root. Asking twice gives the same instance.
/// </summary>
public sealed class Bundle
{
    private const StringComparison IgnoreCase = StringComparison.OrdinalIgnoreCase;
    private static readonly List<Bundle> OpenBundles = [];

    private readonly BundleReader reader;
    private readonly ILookup<string, int> nodesByName;

    private Bundle(BundleReader reader)
    {
        this.reader = reader;
        var assets = reader.Entries.Where(entry => !entry.IsScene).ToList();
        nodesByName = assets.ToLookup(entry => entry.Name, entry => entry.Node, StringComparer.OrdinalIgnoreCase);
        Names = [.. nodesByName.Select(group => group.Key)];
        SceneNames = [.. reader.Entries.Where(entry => entry.IsScene).Select(entry => entry.Name)];
    }

    /// <summary>The names of the templates and assets, in packing order.</summary>
    public IReadOnlyList<string> Names { get; }

    public IReadOnlyList<string> SceneNames { get; }
    public bool IsUnloaded { get; private set; }

    internal static ReadOnlySpan<byte> Magic => "QFB1"u8;
    internal static int HeaderSize => Magic.Length + SHA256.HashSizeInBytes;

    /// <summary>Whether the bytes are a bundle's, neither cut nor garbled.</summary>
    public static bool IsIntact(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= HeaderSize
        && bytes.StartsWith(Magic)
        && SHA256.HashData(bytes[HeaderSize..]).SequenceEqual(bytes[Magic.Length..HeaderSize]);

    /// <summary>Null when the bytes are cut or garbled, or name a type that is not the game's.</summary>
    public static Bundle? Open(byte[]? bytes) =>
        bytes is not null && IsIntact(bytes) ? OpenIntact(new MemoryStream(bytes, writable: false)) : null;

    /// <summary>Reads from the file as it is asked, and keeps it open: for a large bundle that stays for the life of the game.</summary>
    public static Bundle? OpenInPlace(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        Span<byte> header = stackalloc byte[HeaderSize];
        var isIntact = file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) == HeaderSize
            && header.StartsWith(Magic)
            && header[Magic.Length..].SequenceEqual(SHA256.HashData(file));
        var bundle = isIntact ? OpenIntact(file) : null;
        if (bundle is null)
        {
            file.Dispose();
        }

        return bundle;
    }

    /// <summary>Null also when the file cannot be read.</summary>
    public static Bundle? OpenFile(string path)
    {
        try
        {
            return Open(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public bool Contains(string name) => nodesByName.Contains(name);

    public T? Load<T>(string name) where T : EngineObject =>
        IsUnloaded ? null : nodesByName[name].Select(node => As<T>(Read(node))).FirstOrDefault(found => found is not null);

    /// <summary>Everything of a kind whose name starts with the prefix, in packing order.</summary>
    public T[] LoadAll<T>(string prefix = "") where T : EngineObject => IsUnloaded
        ? []
        : [.. reader.Entries.Where(entry => !entry.IsScene && entry.Name.StartsWith(prefix, IgnoreCase))
            .Select(entry => As<T>(Read(entry.Node))).OfType<T>()];

    /// <summary>A scene's template, without loading the scene.</summary>
    public SceneObject? LoadScene(string name) =>
        reader.Entries.Where(entry => entry.IsScene && entry.Name.Equals(name, IgnoreCase)).Select(entry => Read(entry.Node))
            .FirstOrDefault() as SceneObject;

    /// <summary>Every asset and tree in the file, also those that have no name and are only referred to.</summary>
    public EngineObject[] LoadEverything() => [.. Enumerable.Range(0, reader.NodeCount).Select(Read).OfType<EngineObject>()];

    /// <summary>Closes the bundle. What it has handed out stays usable.</summary>
    public void Unload()
    {
        IsUnloaded = true;
        lock (OpenBundles)
        {
            OpenBundles.Remove(this);
        }
    }

    internal static Bundle? WithScene(string name)
    {
        lock (OpenBundles)
        {
            return OpenBundles.FindLast(bundle => bundle.SceneNames.Contains(name, StringComparer.OrdinalIgnoreCase));
        }
    }

    private static Bundle? OpenIntact(Stream intact)
    {
        try
        {
            var bundle = new Bundle(new BundleReader(intact));
            lock (OpenBundles)
            {
                OpenBundles.Add(bundle);
            }

            return bundle;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or FormatException)
        {
            Log.Warning($"A bundle was refused. {exception.Message}");
            return null;
        }
    }

    private static T? As<T>(EngineObject? content) where T : EngineObject => content as T ?? (content as SceneObject)?.Find<T>();

    private EngineObject? Read(int node)
    {
        lock (reader)
        {
            try
            {
                return reader.ReadNode(node);
            }
            catch (Exception exception)
            {
                // The checksum held, so somebody made the file this way; whatever is wrong with it must not end the game.
                Log.Error(exception, "A bundle is malformed");
                return null;
            }
        }
    }
}
