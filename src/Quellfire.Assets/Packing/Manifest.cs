using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quellfire.Assets;

/// <summary>
/// The list of downloadable files. Versions follow the content, so a changed asset reaches players without anyone counting.
/// </summary>
public static class Manifest
{
    public const string FileName = "meta_collection.bytes";

    private const string Build = "1.1.4.5";
    private const int MirrorCount = 7;

    public static MetaFileCollection Describe(Dictionary<string, byte[]> files, Func<string, Download> downloadOf)
    {
        string[] mirrors =
            [.. Enumerable.Range(1, MirrorCount).Select(i => $"https://mirror{i}.quellfire.invalid/dlc/quellfire-sniper/{Build}")];
        var manifest = new MetaFileCollection
        {
            MetaFiles =
            [
                .. files.Select(file => new MetaFile
                {
                    Name = file.Key,
                    Version = VersionOf(file.Value),
                    UnlockDownload = downloadOf(file.Key) == Download.OnDemand,
                    UrlBackups = mirrors,
                }),
            ],
        };
        manifest.Version = $"{Build}.{VersionOf(ToBytes(manifest))}";
        return manifest;
    }

    public static byte[] ToBytes(MetaFileCollection manifest) => ConfigDataProtobufSerializer.Serialize(manifest)!;

    /// <summary>Always positive, since the game reads 0 as "no version".</summary>
    private static int VersionOf(byte[] bytes) => BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(bytes)) & int.MaxValue | 1;
}
