/*
 * Checks the MD5 text made from a string, and that the friend list request is connected only
 * between SocketLink and SocketUnlink.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class DeviceIdTests : EngineTest
{
    /// <summary>
    /// The row with ü and ß depends on the encoding, since UTF-8 turns each of them into two bytes.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("Grüße", "49c5f675b49037b6044b803ac9d1a6d7")]
    public void TheDigestIsOfTheUtf8BytesInLowerCaseHex(string text, string digest) => Assert.Equal(digest, DeviceIDManager.calcMd5(text));

    [Fact]
    public void TheFriendListRequestIsServedOnlyWhileLinked()
    {
        var friends = SceneObject.Create("Friends").Add(new C_FacebookManager());
        const string Request = "C_FacebookManager.SocketO.GetFriendID";

        // Unconnected lists the requests that nobody serves, so true means not served.
        var before = Sockets.Unconnected(friends).Contains(Request);
        friends.SocketLink();
        var linked = Sockets.Unconnected(friends).Contains(Request);
        friends.SocketUnlink();

        Assert.Equal((true, false, true), (before, linked, Sockets.Unconnected(friends).Contains(Request)));
    }
}
