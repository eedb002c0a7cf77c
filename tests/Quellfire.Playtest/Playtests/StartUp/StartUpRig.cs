namespace Quellfire.Playtest;

/// <summary>
/// A playtest of the start-up, on a copy of the packs that it may rebuild. The tutorial's map is an empty stand-in there.
/// </summary>
public abstract class StartUpRig : Playtest
{
    protected const string MapBundle = "scene_map6";

    public override PackFolder Packs => new(Path.Combine(RunFolder, PackFolder.Name));

    protected Wiretap Wire { get; private set; } = null!;

    protected ServedPacks Served => new(Packs);

    /// <summary>The bundles that every player gets at the first start.</summary>
    protected string[] StartUpBundles =>
        [.. ReadManifest().MetaFiles!.Where(file => !file.UnlockDownload).Select(file => file.Name!).Except([Config.NameFileSharedData])];

    public override ServerOptions PrepareServer(ServerOptions options)
    {
        Served.CopyBuilt();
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
    protected void Rebuild(string name, byte[] bytes, bool alsoInGame = true) => Served.Rebuild(name, bytes, alsoInGame);

    protected void CheckFetched(params string[] files) =>
        CheckEqual(string.Join(' ', files.Order()), string.Join(' ', Wire.Fetched.Order()));

    protected void CheckMapHolds(string landmark)
    {
        UntilScene(FirstBattle.DefaultMap);
        Check(Scenes.FindByName(landmark) is not null, $"the map is the build with {landmark}");
    }

    private MetaFileCollection ReadManifest() => Served.ReadManifest();
}
