namespace Quellfire.Playtest;

/// <summary>
/// A playtest of the start-up, on a copy of the packs that it may rebuild. The tutorial's map is an empty stand-in there.
/// </summary>
public abstract class StartUpRig : Playtest
{
    protected const string MapBundle = "scene_map6";

    public override PackFolder Packs => new(Path.Combine(RunFolder, PackFolder.Name));

    protected Wiretap Wire { get; private set; } = null!;

    /// <summary>The bundles that every player gets at the first start.</summary>
    protected string[] StartUpBundles =>
        [.. ReadManifest().MetaFiles!.Where(file => !file.UnlockDownload).Select(file => file.Name!).Except([Config.NameFileSharedData])];

    public override ServerOptions PrepareServer(ServerOptions options)
    {
        var built = PackFolder.Locate();
        foreach (var (from, to) in new[] { (built.BuiltIn, Packs.BuiltIn), (built.Mirror, Packs.Mirror) })
        {
            Directory.CreateDirectory(to);
            Array.ForEach(Directory.GetFiles(from), file => File.Copy(file, Path.Combine(to, Path.GetFileName(file))));
        }

        RebuildMap("First");
        Rebuild("spare", new BundleContents().ToBytes());
        return options;
    }

    protected void StartTapped()
    {
        StartGame();
        Wire = new Wiretap();
    }

    /// <summary>Packs the map anew, with one object of the given name.</summary>
    protected void RebuildMap(string landmark)
    {
        var scene = new SceneObject(FirstBattle.DefaultMap);
        scene.AddChild(landmark);
        var bundle = new BundleContents();
        bundle.AddScene(scene);
        Rebuild(MapBundle, bundle.ToBytes());
    }

    /// <param name="alsoInGame">True for a private server, whose game is built from the same packs.</param>
    protected void Rebuild(string name, byte[] bytes, bool alsoInGame = true)
    {
        File.WriteAllBytes(Path.Combine(Packs.Mirror, name), bytes);
        var old = ReadManifest();
        var files = old.MetaFiles!.Select(file => file.Name!).Union([name])
            .ToDictionary(file => file, file => File.ReadAllBytes(Path.Combine(Packs.Mirror, file)));
        var manifest = Manifest.ToBytes(Manifest.Describe(
            files, file => ConfigDataHelper.GetMetaFile(file, old) is { UnlockDownload: true } ? Download.OnDemand : Download.AtStartUp));
        File.WriteAllBytes(Path.Combine(Packs.Mirror, Manifest.FileName), manifest);
        if (alsoInGame)
        {
            File.WriteAllBytes(Path.Combine(Packs.BuiltIn, Manifest.FileName), manifest);
        }
    }

    protected void CheckFetched(params string[] files) =>
        CheckEqual(string.Join(' ', files.Order()), string.Join(' ', Wire.Fetched.Order()));

    protected void CheckMapHolds(string landmark)
    {
        UntilScene(FirstBattle.DefaultMap);
        Check(Scenes.FindByName(landmark) is not null, $"the map is the build with {landmark}");
    }

    private MetaFileCollection ReadManifest() =>
        ConfigDataProtobufSerializer.Deserialize<MetaFileCollection>(File.ReadAllBytes(Path.Combine(Packs.Mirror, Manifest.FileName)));
}
