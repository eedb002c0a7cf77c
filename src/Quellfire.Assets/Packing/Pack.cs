namespace Quellfire.Assets;

/// <summary>Authors some of the game's assets. The packer finds every subclass and runs them in the order of their names.</summary>
public abstract class AssetModule
{
    public abstract void Build(Pack pack);
}

/// <summary>When the game fetches a bundle from the mirror.</summary>
public enum Download
{
    AtStartUp,
    OnDemand,
}

/// <summary>Everything that is going to be packed.</summary>
public sealed class Pack
{
    internal SortedDictionary<string, (BundleContents Contents, Download Download)> Bundles { get; } = new(StringComparer.Ordinal);
    internal SortedDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>What is built into the game and loaded by path.</summary>
    public BundleContents Resources { get; } = new();

    /// <summary>A downloadable bundle; several modules may add to the same one.</summary>
    public BundleContents Bundle(string name, Download download = Download.AtStartUp)
    {
        Bundles.TryAdd(name, (new BundleContents(), download));
        return Bundles[name].Download == download
            ? Bundles[name].Contents
            : throw new InvalidOperationException($"Bundle \"{name}\" is already downloaded {Bundles[name].Download}.");
    }

    internal SortedDictionary<string, byte[]> Served { get; } = new(StringComparer.Ordinal);

    /// <summary>A data file that is both built into the game and served by the mirror.</summary>
    public void File(string name, byte[] bytes) => Files.Add(name, bytes);

    /// <summary>A file that only the mirror serves, at an address that the configuration names; the manifest leaves it out.</summary>
    public void Serve(string name, byte[] bytes) => Served.Add(name, bytes);
}

/// <summary>The entries of one bundle, in the order they will be listed.</summary>
public sealed class BundleContents
{
    private readonly List<BundleEntry> entries = [];

    /// <summary>Adds an asset or the root of a template; whatever it refers to comes along.</summary>
    public T Add<T>(string name, T content) where T : EngineObject
    {
        Add(new BundleEntry(name, content is Component component ? component.Object : content));
        return content;
    }

    /// <summary>Adds a template under its own name.</summary>
    public SceneObject Add(SceneObject template) => Add(template.Name, template);

    /// <summary>Adds a scene: the object has the scene's name, and its children become the scene's roots.</summary>
    public void AddScene(SceneObject scene) => Add(new BundleEntry(scene.Name, scene, IsScene: true));

    public byte[] ToBytes() => BundleWriter.Pack(entries);

    private void Add(BundleEntry entry)
    {
        if (entries.Exists(other =>
            other.Name.Equals(entry.Name, StringComparison.OrdinalIgnoreCase) && other.Content.GetType() == entry.Content.GetType()))
        {
            throw new InvalidOperationException($"\"{entry.Name}\" is added twice.");
        }

        entries.Add(entry);
    }
}
