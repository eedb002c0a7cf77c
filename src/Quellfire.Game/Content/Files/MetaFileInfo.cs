namespace Quellfire.Game;

/// <summary>The version of a content file that is on the device; 0 marks a file as wanted and not yet fetched.</summary>
public sealed class MetaFileInfo(string? name, int version)
{
    public string? Name = name;
    public int Version = version;
}

/// <summary>Questions to, and entries in, the list of downloaded files.</summary>
public static class FileRecords
{
    public static MetaFileInfo? RecordOf(this List<MetaFileInfo>? records, string? name) => records?.Find(record => record.Name == name);

    /// <summary>Whether the file is on the device in the version that the loaded manifest lists.</summary>
    public static bool HasCurrent(this List<MetaFileInfo>? records, string name) =>
        ConfigDataHelper.GetMetaFile(name) is { } entry
        && MVF_FileHelper.Exists(name, true)
        && records.RecordOf(name)?.Version == entry.Version;

    /// <returns>The same list, or a new one in place of none.</returns>
    public static List<MetaFileInfo> Book(this List<MetaFileInfo>? records, MetaFile file)
    {
        records ??= [];
        if (records.RecordOf(file.Name) is { } record)
        {
            record.Version = file.Version;
        }
        else
        {
            records.Add(new(file.Name, file.Version));
        }

        return records;
    }
}
