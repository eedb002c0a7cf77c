/*
 * Puts one bundle through the combinations of manifest entry, file on disk and recorded version,
 * and checks both the answer of CheckAssetBundle and the names passed to its fetch callback. The
 * download folder and the manifest are static, so the constructor points the folder at a fresh
 * directory, and Dispose deletes it and clears the manifest before the base teardown.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>Whether a battle's bundle is usable as it stands, or has to be fetched first.</summary>
public sealed class BattleBundleTests : EngineTest
{
    private const string Name = "fp_weapon12";

    public BattleBundleTests() => Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-battle-bundles-").FullName;

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        ConfigDataHelper.metaData = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(false, false, false, null, true)]
    [InlineData(true, false, false, null, false)]
    [InlineData(true, false, true, 1, true)]
    [InlineData(true, true, true, 2, true)]
    [InlineData(true, true, true, 1, false)]
    [InlineData(true, true, false, 2, false)]
    public void ABundleIsUsableWhenItsFileIsHereAndAnOnDemandOneIsListedAtTheManifestsVersion(
        bool inManifest, bool onDemand, bool onDevice, int? recorded, bool usable)
    {
        if (onDevice)
        {
            File.WriteAllBytes(Path.Combine(Folders.Persistent, Name), [1]);
        }

        ConfigDataHelper.metaData = new() { MetaFiles = inManifest ? [new() { Name = Name, Version = 2, UnlockDownload = onDemand }] : [] };
        // The manifest lists version 2, so a record of 2 is current and a record of 1 is stale;
        // null stands for no record at all.
        var records = new TED_ReturnMessage<List<MetaFileInfo>>();
        records.Register(() => recorded is { } version ? [new(Name, version)] : []);
        List<string> fetched = [];

        var answer = new BattleBundles(records, fetched.Add).CheckAssetBundle(Name);

        // Comparing the joined list also catches a double fetch, which would read
        // "fp_weapon12,fp_weapon12".
        Assert.Equal((usable, usable ? "" : Name), (answer, string.Join(",", fetched)));
    }
}
