namespace Quellfire.Records;

/// <summary>The download manifest.</summary>
[Carried(22)]
public sealed class MetaFileCollection
{
    [Field(1)] public string? Version;
    [Field(2)] public List<MetaFile>? MetaFiles; // One entry per downloadable file.

    public MetaFileCollection()
    {
    }

    public MetaFileCollection(string? version, List<MetaFile>? metaFiles)
    {
        Version = version;
        MetaFiles = metaFiles;
    }
}

/// <summary>One downloadable file of the manifest.</summary>
[Carried(20, ListKey = 21)]
public sealed class MetaFile
{
    [Field(1)] public string? Name; // The file name, by which the manifest is searched.
    [Field(2)] public int Version;
    [Field(3)] public string? Url;
    [Field(4)] public string? UrlBackup; // A second address.

    // True for a file that is downloaded on demand, when a screen first needs it (map, weapon and other asset bundles).
    [Field(5)] public bool UnlockDownload;

    [Field(6)] public string[]? UrlBackups; // The base addresses of the mirrors that hold the file, indexed by mirror number.

    public MetaFile()
    {
    }

    public MetaFile(string? name, int version, string? url, string? urlBackup, bool unlockDownload, string[]? urlBackups)
    {
        Name = name;
        Version = version;
        Url = url;
        UrlBackup = urlBackup;
        UnlockDownload = unlockDownload;
        UrlBackups = urlBackups;
    }
}
