/*
 * Runs the downloader's check of a server manifest against the files on the device and the
 * versions booked for them. The constructor creates a temporary folder with one real file in it
 * and a downloader. A test then sets ServerCollection and registers an answer for
 * SocketI_GetFileInfos, both before it starts the check, either directly or through InitDone.
 * Dispose removes the folder again.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>Whether the files on the device answer the server's manifest, so that the start-up may skip its downloads.</summary>
public sealed class ServerVersionTests : EngineTest
{
    private const string Present = "map_present", Absent = "map_absent";

    private readonly MVF_AssetBundlesDownloader downloader;

    public ServerVersionTests()
    {
        // The folder has to be set before the file is written, so that the file lands in the
        // temporary folder that Dispose deletes.
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-versions-").FullName;
        MVF_FileHelper.WriteBinaryToFile(Present, [1, 2, 3]);
        downloader = SceneObject.Create("Downloader").Add(new MVF_AssetBundlesDownloader { IsRunAwakeEvent = false });
    }

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        base.Dispose();
    }

    [Theory]
    [InlineData(Present, false, -1, true)] // held but never booked: taken as it stands
    [InlineData(Present, true, -1, false)] // unless it is one fetched on demand
    [InlineData(Present, false, 4, true)]
    [InlineData(Present, false, 3, false)]
    [InlineData(Absent, false, -1, false)]
    [InlineData(Absent, true, -1, false)] // not wanted, so passed over, and then nothing is current
    [InlineData(Absent, true, 4, false)]
    public void AFileIsCurrentByItsRecordOrWithoutOneUnlessItIsFetchedOnDemand(string name, bool onDemand, int booked, bool isCurrent)
    {
        downloader.ServerCollection = new() { MetaFiles = [new() { Name = name, Version = 4, UnlockDownload = onDemand }] };
        // A negative number stands for no record and gives an empty list. Otherwise the record
        // carries the booked version, which is compared with the manifest's 4: 4 is current, 3 is
        // not.
        downloader.SocketI_GetFileInfos.Register(() => booked < 0 ? [] : [new(name, booked)]);
        Assert.Equal(isCurrent, downloader.CheckServerVerion());
    }

    [Fact]
    public void AManifestIsComparedOnlyWhenAScreenWaitsForTheAnswer()
    {
        downloader.ServerCollection = new() { MetaFiles = [new() { Name = Present, Version = 4 }] };
        var asked = 0;
        downloader.SocketI_GetFileInfos.Register(() =>
        {
            asked++;
            return [];
        });
        downloader.InitDone();
        // The count is copied here because the second InitDone goes on adding to the same
        // variable.
        var askedUnheard = asked;

        List<bool> answers = [];
        downloader.OnCheckVersion.AddListener(answers.Add);
        downloader.InitDone();

        // Without a listener the records are not even asked for. With one they are asked for once,
        // and the answer is true because the file is present and has no record.
        Assert.Equal((0, 1), (askedUnheard, asked));
        Assert.Equal([true], answers);
    }

    [Fact]
    public void AnUnwantedFileIsPassedOverBesideACurrentOne()
    {
        downloader.ServerCollection = new()
        {
            MetaFiles = [new() { Name = Absent, Version = 1, UnlockDownload = true }, new() { Name = Present, Version = 1 }],
        };
        downloader.SocketI_GetFileInfos.Register(() => []);
        // Alone, the absent on-demand file makes the check false. Beside a file that is current it
        // does not count against the result.
        Assert.True(downloader.CheckServerVerion());
    }
}
