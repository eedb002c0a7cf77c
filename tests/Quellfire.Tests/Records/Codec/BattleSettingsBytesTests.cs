/*
 * Pins the bytes of the battle, respawn and map records with named pairs of value and hex text.
 * BothWays serves Writes and Reads alike, and ReadOnly adds input that the writer would form
 * differently. A single fact settles how a negative zero is written.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the battle, respawn and map records, where their members have forms of their own.</summary>
public class BattleSettingsBytesTests
{
    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a time-out alone"] = (new BattleConfig { TimeOut = 30 }, "48 1E"),
        ["a reward scale"] = (new BattleConfig { ScaleReward = 1.5f }, "6D 00 00 C0 3F"),
        ["a cash factor of key zero and value zero"] = (new BattleConfig { CashScaleFactor = new() { [0] = 0 } }, "DA 01 00"),
        ["vehicle ids with a zero"] = (new PVEConfig { Vehicles = [0, 3] }, "20 00 20 03"),
        ["a negative respawn price"] = (new PVEConfig { GoldRespawn = -1 }, "38 FF FF FF FF FF FF FF FF FF 01"),
        ["an empty hunting respawn"] = (new PVEConfig { HuntingRespawnConfig = new() }, "B2 01 00"),
        ["a map with only a name"] = (new MapConfig { Name = "a" }, "1A 01 61"),
        ["a map with an empty name"] = (new MapConfig { Name = "" }, "1A 00"),
        ["a spawn place at the origin"] = (new LocalSpawnConfig { Position = new() }, "12 00"),
        ["zero coefficients"] = (new ScaleFactor(), ""),
    };

    /// <summary>Bytes that read as these values.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["packed vehicle ids"] = (new PVEConfig { Vehicles = [0, 3] }, "22 02 00 03"),
        ["the last of two cash prices of one key"] = (new PVPConfig { CashRespawn = new() { [5] = 200 } }, "4A 04 08 05 10 64 4A 05 08 05 10 C8 01"),
        ["an undefined battle field is skipped"] = (new BattleConfig { TimeOut = 30 }, "48 1E A8 02 07"),
        ["one list of houses in two runs"] = (
            new MapConfig { PVEMapHouses = [new(), new() { BotHouse = true }], PVEMapHouses2 = [new()] }, "42 00 52 00 42 02 20 01"),
    };

    public static TheoryData<string> WrittenRules => [.. BothWays.Keys];

    /// <summary>
    /// The added cases include packed numbers, a repeated key and an unknown field, which decode to
    /// values that have another written form.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    /// <summary>
    /// With one table in use, the case is looked up directly and not through Vector.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(BothWays[rule]);

    /// <summary>
    /// Runs of one list may be interrupted. In 42 00 52 00 42 02 20 01 the second 42 joins the
    /// first in PVEMapHouses, and the 52 between them goes to PVEMapHouses2.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    /// <summary>
    /// -0f equals 0 but has its sign bit set, so the check for a default must compare values, not
    /// bits; by bits, the field would be written.
    /// </summary>
    [Fact]
    public void ANegativeZeroScaleIsLeftOut() => Assert.Empty(Serialize(new BattleConfig { ScaleReward = -0f })!);
}
