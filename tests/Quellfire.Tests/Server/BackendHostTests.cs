/*
 * Tests what the host does besides answering game calls: serving the file mirror, keeping secrets
 * out of its stored files and reporting a failed start. The mirror tests read files that SmallGame
 * packs, over plain HTTP, and the storage test searches the data folder after a real request. The
 * start test derives broken options from those of the server already running, which is also what
 * makes its port a taken one.
 */
using System.Net;
using System.Text;
using Quellfire.Server;

namespace Quellfire.Tests;

public sealed class BackendHostTests : BackendTest
{
    private const string Mirror = "dlc/quellfire-sniper/1.1.4.5/";

    [Fact]
    public async Task TheMirrorServesItsFilesAndFollowsARepack()
    {
        using var head = await Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, Mirror + "android/bot"));
        // Six is the length of "bundle". The Date header carries whole seconds and comes from the
        // test clock, so that clock must stand on a whole second here.
        Assert.Equal((6, Time.GetUtcNow()), (head.Content.Headers.ContentLength, head.Headers.Date));
        Assert.Equal("bundle", await Http.GetStringAsync(Mirror + "android/bot"));
        Assert.Contains("\"Meta\":\"v5\",\"Data\":5", await Http.GetStringAsync(Mirror + "version.txt"));

        // Repacks the folder under the running server, which has to serve the new version without
        // a restart.
        SmallGame.Pack(Folder, Config(), version: 6);

        Assert.Contains("\"Meta\":\"v6\",\"Data\":6", await Http.GetStringAsync(Mirror + "version.txt"));
    }

    [Fact]
    public async Task TheMirrorServesNothingOutsideItsFolder()
    {
        string database = Path.Combine(Folder, "data", "server.db");
        string[] names = ["../data/server.db", "..%2Fdata%2Fserver.db", "%2e%2e/data/server.db", "..\\data\\server.db", database, ""];
        // Without this option Uri would resolve the dot segments itself, and the mirror would
        // never see the paths under test.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        foreach (string name in names)
        {
            var address = new Uri($"{Server.Address}{Mirror}android/{name}", verbatim);
            // The name is compared along with the status so that a failure tells which path got
            // through.
            Assert.Equal((name, HttpStatusCode.NotFound), (name, (await Http.GetAsync(address)).StatusCode));
        }
    }

    [Fact]
    public async Task NoTokenOrDeviceIdIsStoredInTheClear()
    {
        var selected = await Player.OkAsync(Endpoints.SelectAccount, new() { AccountId = Stored.Id }, requestId: "first try");
        // The whole reply is searched for as well, as base64 of its protobuf bytes, in case it is
        // kept for the request id.
        string asSent = Convert.ToBase64String(ConfigDataProtobufSerializer.Serialize(selected));
        string[] secrets = [Player.DeviceId, Player.Token, selected.AccessToken!, asSent];
        foreach (string path in Directory.GetFiles(Server.Options.DataFolder))
        {
            // The running server may hold these files open, hence the shared access. Latin1 turns
            // each byte into one character, so binary files can be searched as text.
            using var file = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
            string content = file.ReadToEnd();
            Assert.All(secrets, secret => Assert.DoesNotContain(secret, content, StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task ATakenPortOrAnUnusableFolderIsToldInOneLine()
    {
        string garbled = Directory.CreateDirectory(Path.Combine(Folder, "garbled")).FullName;
        File.WriteAllText(Path.Combine(garbled, "server.db"), "This is no database, although it is long enough for one's header.");
        // In order: the running server's own port, text that is no address, a port above 65535, an
        // unusable folder, and a folder whose database is plain text.
        ServerOptions[] broken =
        [
            Server.Options with { DataFolder = Path.Combine(Folder, "second"), Listen = Server.Address.ToString() },
            Server.Options with { DataFolder = Path.Combine(Folder, "second"), Listen = "nonsense" },
            Server.Options with { DataFolder = Path.Combine(Folder, "second"), Listen = "http://127.0.0.1:99999" },
            Server.Options with { DataFolder = Path.Combine(Folder, "mirror", "bot") },
            Server.Options with { DataFolder = garbled },
        ];
        foreach (var options in broken)
        {
            Assert.DoesNotContain('\n', (await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(options))).Message);
        }
    }
}
