/*
 * Covers the content files' small rules: the user info file's round trip and its handling of
 * damaged bytes, which names a manifest may use, the message for a failed write and the text for a
 * file size. The tests share no state and call static methods directly. Damage is made by editing
 * the bytes that Write returned, so the tests hold for the format Write currently produces rather
 * than for a stored sample.
 */
using System.Text;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ContentFileTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheUserInfoFileReadsBackWhateverFollowsIt(int files)
    {
        var written = new UserInfoFile.UserInfo
        {
            GameVersion = "1.2",
            DataVersion = "0",
            Rated = true,
            FileInfos = [.. Enumerable.Range(0, files).Select(i => new MetaFileInfo($"bản đồ {i}", i * 1000))],
        };

        // Three stray bytes follow the written ones, so Read has to find the end from the content
        // itself and not from the length of the array.
        var read = UserInfoFile.Read([.. UserInfoFile.Write(written), 1, 2, 3]);

        Assert.Equivalent(written, read, strict: true);
    }

    [Fact]
    public void ACutGarbledOrForeignUserInfoFileIsOnlyEverReportedAsDamaged()
    {
        var good = UserInfoFile.Write(new() { GameVersion = "1", FileInfos = [new("bot", 5), new("map", 7)] });
        // Latin1 maps each byte to one character and back, so nothing but the name changes. Both
        // names have 12 characters, which keeps lengths and offsets intact and leaves the foreign
        // type name as the sole fault.
        var foreign = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(good).Replace("MetaFileInfo", "ProcessStart"));
        Assert.Throws<InvalidDataException>(() => UserInfoFile.Read(foreign));

        for (var i = 0; i < good.Length; i++)
        {
            // Each proper prefix is refused, from the empty array to one that lacks just the last
            // byte.
            Assert.Throws<InvalidDataException>(() => UserInfoFile.Read(good[..i]));
            foreach (var value in new byte[] { 0, 1, 6, 9, 0x7F, 0xFF })
            {
                // A changed byte may still give a readable file, for instance another character in
                // a name, so no error is accepted as well. Any exception type other than
                // InvalidDataException fails.
                var error = Record.Exception(() => UserInfoFile.Read([.. good[..i], value, .. good[(i + 1)..]]));
                Assert.True(error is null or InvalidDataException, $"byte {i} as {value}: {error}");
            }
        }
    }

    [Theory]
    [InlineData("bot", true)]
    [InlineData("maps/town.bytes", true)]
    [InlineData("../x", false)]
    [InlineData("maps/../../x", false)]
    [InlineData("/etc/x", false)]
    [InlineData(@"..\x", false)]
    [InlineData("C:x", false)]
    [InlineData("userinfo.DAT", false)]
    [InlineData("./UserInfo.dat", false)]
    [InlineData("device-id", false)]
    [InlineData("", false)]
    public void AManifestNamesOnlyContentInsideTheFolder(string name, bool allowed) => Assert.Equal(allowed, ContentFiles.IsAllowed(name));

    [Fact]
    public void AFullDiskIsNamedAsSuch()
    {
        // Linux offers a device that fails with the real error. Elsewhere the exception is built
        // with the platform's disk-full code, which on Windows exceeds int.MaxValue and so needs
        // the unchecked cast.
        var error = OperatingSystem.IsLinux()
            ? Assert.Throws<IOException>(() => File.WriteAllBytes("/dev/full", [1]))
            : new IOException("", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);

        Assert.Equal("Device out of space", ContentFiles.Explain(error));
        Assert.Equal("Device out of space", ContentFiles.Explain(new CodedFailure(error.HResult)));
        Assert.Equal("Locked", ContentFiles.Explain(new IOException("Locked")));
    }

    /// <summary>A failure of another kind than a file's that carries the system's code for a full disk.</summary>
    private sealed class CodedFailure : Exception
    {
        public CodedFailure(int code)
            : base("Write failed") => HResult = code;
    }

    /// <summary>
    /// Exactly 1024 is still written in bytes. Above that the value is divided, 1536 / 1024 = 1.50,
    /// and decimals shrink as whole digits grow: 20480 gives 20.0.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00 bytes")]
    [InlineData(1024, "1,024 bytes")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(20480, "20.0 KB")]
    [InlineData(1048577, "1.00 MB")]
    public void SizesShowThreeDigits(double bytes, string text) => Assert.Equal(text, FileSizes.ToFileSize(bytes));
}
