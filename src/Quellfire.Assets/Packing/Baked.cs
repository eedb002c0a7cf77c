using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Quellfire.Assets;

/// <summary>Keeps what is slow to make between builds, so that an edit to the game's code repacks in seconds.</summary>
public static class Baked
{
    private static readonly ConcurrentDictionary<string, byte[]> SourceHashes = new();
    private static string? sourceFolder;
    private static string? cacheFolder;

    /// <summary>Until this is called, as in tests, everything is made afresh.</summary>
    public static void UseFolders(string sources, string cache) =>
        (sourceFolder, cacheFolder) = (sources, Directory.CreateDirectory(cache).FullName);

    /// <summary>
    /// An asset or template that is made again only when the engine, or a source file or folder of this project that it names, changes.
    /// </summary>
    public static T FromSources<T>(string name, string[] sources, Func<T> make) where T : EngineObject =>
        sourceFolder is null
            ? make()
            : FromInputs(name, [.. sources.SelectMany(source => SourceHashes.GetOrAdd(source, HashSources))], make);

    /// <summary>An asset or template that is made again only when the engine or the given bytes change.</summary>
    public static T FromInputs<T>(string name, byte[] inputs, Func<T> make) where T : EngineObject
    {
        if (cacheFolder is null)
        {
            return make();
        }

        var key = Convert.ToHexString(SHA256.HashData([.. inputs, .. typeof(Asset).Module.ModuleVersionId.ToByteArray()]));
        var path = Path.Combine(cacheFolder, Uri.EscapeDataString(name));
        if (Take<T>(Bundle.OpenFile(path), key) is { } kept)
        {
            return kept;
        }

        // The fresh one goes through the file's format too, so that the packs do not depend on whether the cache was warm.
        var bytes = BundleWriter.Pack([new BundleEntry(key, make())]);
        File.WriteAllBytes(path, bytes);
        return Take<T>(Bundle.Open(bytes), key) ?? throw new InvalidOperationException($"\"{name}\" cannot be read back.");
    }

    private static T? Take<T>(Bundle? bundle, string key) where T : EngineObject
    {
        var content = bundle?.Load<T>(key);
        bundle?.Unload();
        return content;
    }

    private static byte[] HashSources(string source)
    {
        var path = Path.Combine(sourceFolder!, source);
        var files = File.Exists(path) ? [path] : Directory.GetFiles(path, "*", SearchOption.AllDirectories);
        return SHA256.HashData([.. files.Order(StringComparer.Ordinal).SelectMany(file => SHA256.HashData(File.ReadAllBytes(file)))]);
    }
}
