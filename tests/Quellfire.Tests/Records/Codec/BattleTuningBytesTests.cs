/*
 * Pins the bytes of the records that tune the duel, trails, sway, finder, tutorial and frame rate.
 * Writes and Reads share BothWays, and each adds a table for what holds in its own direction. The
 * last test reads into records that already hold something, where a list and a map keyed by zone
 * behave differently.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the records that tune the duel, the partner rules, the tutorial, the trails, the sway, the finder and the frame rate.</summary>
public class BattleTuningBytesTests
{
    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a head trail distance of zero keeps both fields"] = (
            new BulletTrailConfig { BulletFollowPreset = new() { [DamageSlot.Head] = 0 } }, "1A 04 08 01 10 00"),
        ["a weapon's trail style of zero is the key alone"] = (new BulletTrailConfig { WeaponBulletFlys = new() { [7] = 0 } }, "32 02 08 07"),
        ["a sway that is only switched on"] = (new GunSwayConfig { Enable = true }, "20 01"),
        ["frame-rate bounds without a current rate"] = (new FPSConfig { Min = 30, Max = 60 }, "08 1E 10 3C"),
        ["a tutorial boss with nothing set is still there"] = (new TutorialConfig { BossStats = new() }, "2A 00"),
        ["a warning at second zero"] = (new FinderConfig { PVEWarningTimes = [0] }, "80 01 00"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["a negative zero aiming sway"] = (new GunSwayConfig { ScaleAim = -0f }, ""),
        ["no warning times"] = (new FinderConfig { PVEWarningTimes = [] }, ""),
    };

    /// <summary>Bytes that read as these values.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["a bet range written without its missing text"] = (new SoloConfig { BetRange = ["a", ""] }, "5A 01 61 5A 00"),
        ["no warning times read back absent"] = (new FinderConfig(), ""),
    };

    /// <summary>
    /// An empty list of warning times leaves no bytes, so it cannot be told from a missing one. Its
    /// reading half is therefore a separate case in ReadOnly, where a FinderConfig without times is
    /// expected.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    /// <summary>
    /// An empty text is an element of its own: 5A 00 must give "" as the second entry of the bet
    /// range and not be dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    /// <summary>
    /// Both reads call the typed Read directly and pass the held record as the starting value.
    /// </summary>
    [Fact]
    public void ReadingIntoAHeldDuelFollowsItsBetRangeAndAHeldZoneRefusesTheBytes()
    {
        var duel = new SoloConfig { BetRange = ["x"] };
        WireReader.ReadRoot(Bytes("5A 01 61 5A 00"), duel, ConfigDataSerializer.Read);
        // The held "x" stays in front and both new texts follow in the order of the bytes.
        Assert.Equal(["x", "a", ""], duel.BetRange);

        // The trail already holds a distance for the head, and the bytes below bring the same zone
        // with 5.
        var trail = new BulletTrailConfig { BulletFollowPreset = new() { [DamageSlot.Head] = 3 } };
        var error = Assert.Throws<WireFormatException>(
            () => WireReader.ReadRoot(Bytes("1A 04 08 01 10 05"), trail, ConfigDataSerializer.Read));
        // A zone that is already held counts as a duplicate, just as one that comes twice in the
        // bytes. The new distance does not silently replace the 3.
        Assert.Equal(WireFault.BadKey, error.Fault);
    }
}
