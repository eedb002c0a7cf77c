namespace Quellfire.Playtest;

/// <summary>
/// A run's own copy of the built packs, which the server serves and the game is built with; the playtest may rebuild what is served,
/// as an operator does.
/// </summary>
public sealed class ServedPacks(PackFolder packs)
{
    /// <summary>Copies the built packs into the run's folder; a server that serves them is prepared with this.</summary>
    public void CopyBuilt()
    {
        var built = PackFolder.Locate();
        foreach (var (from, to) in new[] { (built.BuiltIn, packs.BuiltIn), (built.Mirror, packs.Mirror) })
        {
            Directory.CreateDirectory(to);
            Array.ForEach(Directory.GetFiles(from), file => File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true));
        }
    }

    /// <summary>Writes a served file anew and the manifest that names it.</summary>
    /// <param name="alsoInGame">True for a private server, whose game is built from the same packs.</param>
    public void Rebuild(string name, byte[] bytes, bool alsoInGame = true)
    {
        File.WriteAllBytes(Path.Combine(packs.Mirror, name), bytes);
        var old = ReadManifest();
        var files = old.MetaFiles!.Select(file => file.Name!).Union([name])
            .ToDictionary(file => file, file => File.ReadAllBytes(Path.Combine(packs.Mirror, file)));
        var manifest = Manifest.ToBytes(Manifest.Describe(
            files, file => ConfigDataHelper.GetMetaFile(file, old) is { UnlockDownload: true } ? Download.OnDemand : Download.AtStartUp));
        File.WriteAllBytes(Path.Combine(packs.Mirror, Manifest.FileName), manifest);
        if (alsoInGame)
        {
            File.WriteAllBytes(Path.Combine(packs.BuiltIn, Manifest.FileName), manifest);
        }
    }

    /// <summary>Serves the configuration changed; the game fetches it at its next start, as any change of it.</summary>
    public void ChangeConfiguration(Action<GameConfig> change)
    {
        var config = ConfigDataProtobufSerializer.Deserialize<GameConfig>(File.ReadAllBytes(Path.Combine(packs.Mirror, Config.NameFileSharedData)));
        change(config);
        Rebuild(Config.NameFileSharedData, ConfigDataProtobufSerializer.Serialize(config)!, alsoInGame: false);
    }

    public MetaFileCollection ReadManifest() =>
        ConfigDataProtobufSerializer.Deserialize<MetaFileCollection>(File.ReadAllBytes(Path.Combine(packs.Mirror, Manifest.FileName)));
}
