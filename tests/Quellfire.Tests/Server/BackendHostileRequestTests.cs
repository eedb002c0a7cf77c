/*
 * Sends malformed, out-of-range and forged requests to the server and checks the exact refusal of
 * each. Both tests write raw JSON through Envelope, because BackendClient.Body could not produce
 * most of it, and read the answer through CodeAsync, which works without knowing the endpoint's
 * reply form. One test walks a table of bad requests and compares snapshots taken around it. The
 * other finds the endpoints by reflection, so a newly declared one is covered without being
 * listed.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using static Quellfire.Records.Endpoints;
using static Quellfire.Tests.SmallGame;

namespace Quellfire.Tests;

public sealed class BackendHostileRequestTests : BackendTest
{
    /// <summary>
    /// Each row holds a path, a raw body and the expected code. The first BuyWeapon rows break the
    /// body itself: empty, not gzip, cut to 20 bytes, null or an array as data, 5 MiB of spaces
    /// that compress to very little, and 100,000 zero bytes after the compressed data. Most later
    /// rows are readable and fail on an id, an amount or a permission instead.
    /// </summary>
    [Fact]
    public async Task BadBodiesAmountsAndIdsAreRefusedWithNothingChanged()
    {
        (string Path, byte[] Body, ReturnCode Code)[] requests =
        [
            (BuyWeapon.Path, [], ReturnCode.BadRequest),
            (BuyWeapon.Path, "not gzip"u8.ToArray(), ReturnCode.BadRequest),
            (BuyWeapon.Path, Envelope("""{"WeaponID":1}""")[..20], ReturnCode.BadRequest),
            (BuyWeapon.Path, Envelope("null"), ReturnCode.BadRequest),
            (BuyWeapon.Path, Envelope("[1]"), ReturnCode.BadRequest),
            (BuyWeapon.Path, Envelope("""{"WeaponID":1}""" + new string(' ', 5 << 20)), ReturnCode.BadRequest),
            (BuyWeapon.Path, [.. Envelope("""{"WeaponID":1}"""), .. new byte[100_000]], ReturnCode.BadRequest),
            (BuyWeapon.Path, Envelope("""{"WeaponID":404}"""), ReturnCode.NotFound),
            (EquipWeapon.Path, Envelope("""{"WeaponID":1}"""), ReturnCode.NotFound),
            (EquipScope.Path, Envelope("""{"WeaponID":7,"ScopeLevel":1}"""), ReturnCode.AmountOutOfBounds),
            (UpgradeWeapon.Path, Envelope("""{"WeaponID":7,"AccessoryType":261}"""), ReturnCode.NotFound),
            (UpgradeArmor.Path, Envelope("""{"ArmorID":1}"""), ReturnCode.NotFound),
            (BuyArmor.Path, Envelope("""{"ArmorID":1,"CashBy":true}"""), ReturnCode.NotAllowed),
            (BuyBooster.Path, Envelope("""{"BoosterID":2,"Amount":-5}"""), ReturnCode.AmountOutOfBounds),
            (BuyBooster.Path, Envelope("""{"BoosterID":2,"Amount":1e999}"""), ReturnCode.BadRequest),
            (BuyBooster.Path, Envelope("""{"BoosterID":2,"Amount":NaN}"""), ReturnCode.BadRequest),
            (BuyAmmo.Path, Envelope($$"""{"WeaponID":{{Launcher}},"AccessoryType":9,"CashBy":true,"Scale":171798692}"""),
                ReturnCode.AmountOutOfBounds),
            (AddAmmo.Path, Envelope($$"""{"WeaponID":{{Launcher}},"AccessoryType":9,"Amount":2147483647}"""), ReturnCode.AmountOutOfBounds),
            (AddBooster.Path, Envelope("""{"BoosterType":99,"Amount":1}"""), ReturnCode.NotFound),
            (AddTicket.Path, Envelope("""{"TicketID":1,"Amount":-1}"""), ReturnCode.AmountOutOfBounds),
            (Spin.Path, Envelope("""{"BetIndex":-1}"""), ReturnCode.AmountOutOfBounds),
            (SkipTutorial.Path, Envelope("""{"Step":1}"""), ReturnCode.AmountOutOfBounds),
            (UpdateNicknameAndRegion.Path, Envelope("""{"Nickname":"Ada","Region":"<b>"}"""), ReturnCode.InvalidArguments),
            (GetOtherProfile.Path, Envelope("""{"AccountId":"' OR 1=1 --"}"""), ReturnCode.NotFound),
            (GetSharedData.Path, Envelope("""{"User":"Quellfire","Pass":"guess"}"""), ReturnCode.NotAllowed),
            (SendBattleResult.Path, Envelope("\"Cv////8P\""), ReturnCode.BadRequest),
            (SendBattleResult.Path, BackendClient.Body(SendBattleResult, new() { ModeType = (ModeType)77 }), ReturnCode.InvalidArguments),
            (SendBattleResult.Path, BackendClient.Body(SendBattleResult, new() { ModeType = ModeType.BeachHead, StartTimeUTC = Time.GetUtcNow().UtcDateTime, GoldRepawn = -9 }),
                ReturnCode.AmountOutOfBounds),
            (LinkDeviceToSocial.Path, Envelope("""{"SocialID":"someone"}"""), ReturnCode.TurnOff),
        ];
        // Taken once around the whole table, so a request that is refused with the right code but
        // still changes something fails the test. It does not tell which row was at fault.
        string before = Snapshot();

        foreach (var (index, (path, body, code)) in requests.Index())
        {
            // The index makes a failure name its row, as many rows share a path and a code.
            Assert.Equal((index, code), (index, await CodeAsync(Player, path, body)));
        }

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public async Task EveryEndpointIsServedAndNoneActsForAForgedToken()
    {
        // The forger knows the right device id and offers the account's id as its token.
        var forger = new BackendClient(Http, Player.DeviceId) { Token = Stored.Id };
        // Constants among the fields, which are literals, are no endpoints and are skipped. The
        // rest differ in their type arguments, so dynamic is used to read the members they share.
        foreach (dynamic endpoint in typeof(Endpoints).GetFields().Where(field => !field.IsLiteral).Select(field => field.GetValue(null)!))
        {
            EndpointTraits traits = endpoint.Traits;
            string path = endpoint.Path;
            if (traits.HasFlag(EndpointTraits.Bare))
            {
                // Without an envelope there is no return code, so the refusal is an HTTP 401,
                // which ExchangeAsync throws.
                var fault = await Assert.ThrowsAsync<HttpRequestException>(() => forger.ExchangeAsync(path, []));
                Assert.Equal(HttpStatusCode.Unauthorized, fault.StatusCode);
                continue;
            }

            // The smallest body of the right shape, so that the token and not the format decides:
            // none for a GET, a string where the record travels encoded, otherwise an empty
            // object.
            byte[]? body = traits.HasFlag(EndpointTraits.Get)
                ? null
                : Envelope(traits.HasFlag(EndpointTraits.EncodedRequest) ? "\"\"" : "{}");
            var expected = traits.HasFlag(EndpointTraits.Anonymous) ? ReturnCode.NotAllowed : ReturnCode.TokenExpired;
            // An endpoint that is turned off may say so instead of judging the token. The path
            // stands on both sides to name the endpoint in a failure.
            Assert.Contains((path, await CodeAsync(forger, path, body)), new[] { (path, expected), (path, ReturnCode.TurnOff) });

            // With a real token an empty record may be refused, but a fault in the server's log fails the test.
            await CodeAsync(Player, path, body);
        }
    }

    /// <summary>
    /// The text is inserted as it stands and not checked, which is how NaN or a bare array gets
    /// into a request.
    /// </summary>
    private static byte[] Envelope(string data) => ApiWire.Compress(Encoding.UTF8.GetBytes($$"""{"Data":{{data}}}"""));

    private static async Task<ReturnCode> CodeAsync(BackendClient client, string path, byte[]? body)
    {
        byte[] reply = await client.ExchangeAsync(path, body);
        // An uncompressed reply is a JSON object and starts with a brace, which a gzip stream does
        // not, so the first byte tells the two forms apart.
        byte[] json = reply is [(byte)'{', ..] ? reply : ApiWire.Decompress(reply);
        return JsonSerializer.Deserialize<HttpResponse<object>>(json, ApiWire.Json)!.ReturnCode;
    }
}
