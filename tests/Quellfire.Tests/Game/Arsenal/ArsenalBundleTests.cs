/*
 * Runs ArsenalBundles.Check with one model's file, listed version and recorded version set up by
 * each case, and compares the downloads it asks for with the expected ones. The constructor gives
 * each test its own temporary folder as Folders.Persistent, where the file may be written. Dispose
 * deletes that folder and clears the static metadata, which would otherwise outlast the test.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>When buying or equipping something sends the player to fetch its battle model.</summary>
public sealed class ArsenalBundleTests : EngineTest
{
    private const string Name = "fp_weapon3";

    public ArsenalBundleTests() => Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-bundles-").FullName;

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        ConfigDataHelper.metaData = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(false, null, null, true)]
    [InlineData(false, 2, 2, true)]
    [InlineData(true, null, 1, false)]
    [InlineData(true, 2, 2, false)]
    [InlineData(true, 2, 1, true)]
    [InlineData(true, 2, null, true)]
    public void AModelIsFetchedUnlessTheDeviceHoldsItAsListed(bool onDevice, int? listed, int? recorded, bool fetched)
    {
        if (onDevice)
        {
            File.WriteAllBytes(Path.Combine(Folders.Persistent, Name), [1]);
        }

        ConfigDataHelper.metaData = new() { MetaFiles = listed is { } version ? [new() { Name = Name, Version = version }] : [] };
        var records = new TED_ReturnMessage<List<MetaFileInfo>>();
        // A missing record is answered with null, not with an empty list; with the file held and
        // version 2 listed, that still leads to a fetch.
        records.Register(() => recorded is { } version ? [new(Name, version)] : null!);
        var download = new TED_VoidMessage<string, bool, Action?>();
        List<(string, bool)> opened = [];
        download.AddListener((name, status, _) => opened.Add((name, status)));

        ArsenalBundles.Check(Name, false, records, download);

        Assert.Equal(fetched ? [(Name, false)] : [], opened);
    }
}
