/*
 * Pins the JSON form of the request and reply envelopes under the shared ApiWire.Json options,
 * first as written text and then as replies read back.
 */
using System.Text.Json;

namespace Quellfire.Tests;

public class EnvelopeTests
{
    /// <summary>
    /// Expected texts are compared whole, so member order and spacing count too. The bytes 1, 2,
    /// 255 become "AQL/".
    /// </summary>
    [Fact]
    public void AnEnvelopeIsWrittenUnderItsOwnNamesWithNullsCodesAsNumbersAndBytesAsBase64()
    {
        Assert.Equal("""{"Data":null}""", JsonSerializer.Serialize(new HttpRequest<object>(), ApiWire.Json));
        Assert.Equal(
            """{"ReturnCode":628,"Message":null,"Data":"AQL/"}""",
            JsonSerializer.Serialize(new HttpResponse<byte[]>(ReturnCode.NotEnoughGold, null, [1, 2, 255]), ApiWire.Json));

        // A record that has nothing to write travels as the empty text, not as a null.
        var empty = new HttpRequest<object> { Data = ConfigDataProtobufSerializer.Serialize(new SelectAccountRequestData()) };
        Assert.Equal("""{"Data":""}""", JsonSerializer.Serialize(empty, ApiWire.Json));
    }

    /// <summary>
    /// The first row has no value member, so value stays 0; the third casts 777, a number without a
    /// name, and expects it unchanged.
    /// </summary>
    [Theory]
    [InlineData("""{"returncode":200,"message":null,"data":{}}""", ReturnCode.OK, 0)]
    [InlineData("""{"ReturnCode":200,"Data":{"value":4},"Extra":[1]}""", ReturnCode.OK, 4)]
    [InlineData("""{"ReturnCode":777,"Message":"later","Data":{}}""", (ReturnCode)777, 0)]
    public void AReplyIsReadWithoutRegardToCaseIgnoringWhatItDoesNotKnowAndKeepsAnUnknownCode(string json, ReturnCode code, int value)
    {
        var reply = JsonSerializer.Deserialize<HttpResponse<IntResponseData>>(json, ApiWire.Json)!;

        Assert.Equal((code, value), (reply.ReturnCode, reply.Data!.value));
    }
}
