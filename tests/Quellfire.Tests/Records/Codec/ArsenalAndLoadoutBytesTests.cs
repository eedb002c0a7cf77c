/*
 * Pins the wire bytes of the arsenal, loadout and boost records, and checks writing and reading
 * apart. Each case is a named value with its hex text. Writes draws on BothWays and WrittenOnly,
 * Reads on BothWays and ReadOnly, so a form that works in one direction alone has a table of its
 * own. The theories pass on just the name of a case, and Vector gets the same tables to find it
 * in. A last theory covers kinds whose number does not fit.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the arsenal, loadout and boost records, where their members have forms of their own.</summary>
public class ArsenalAndLoadoutBytesTests
{
    /// <summary>
    /// A varint holds seven bits a byte, and -1 is sign-extended to 64 bits first. That takes nine
    /// full bytes and a tenth for the last bit.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";
    /// <summary>
    /// The length 4, then field 1 with 1 and field 2 with 15. The tag is not part of it, so each
    /// case puts its own in front, such as 22.
    /// </summary>
    private const string UnsetDate = "04 08 01 10 0F";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["the bird reduction after the gap in the armor numbers"] = (new ArmorAttribute { PVEBirdReduce = 3 }, "80 01 03"),
        ["an owned armor piece with nothing set still has its date"] = (new ArmorInfo(), $"22 {UnsetDate}"),
        ["an owned turret with nothing set still has its date"] = (new TurretInfo(), $"22 {UnsetDate}"),
        ["two unset upgrade dates of a weapon"] = (new WeaponInfo { UpgradeTime = [default, default] }, $"22 {UnsetDate} 22 {UnsetDate}"),
        ["a level without a price"] = (new Booster { BuyInfoWithLevel = new() { [0] = null! } }, "32 00"),
        ["an empty farming limit is kept"] = (new PlayerData { FarmCash = new() }, "4A 00"),
        ["a player's region"] = (new PlayerData { Region = "vn" }, "32 02 76 6E"),
        ["a medal kind"] = (new D_Medal { Id = MedalType.Headshot, Count = 2 }, "08 0B 38 02"),
        ["accessory levels one field each"] = (new WeaponData { AccessoryLevel = [1, 0, 2] }, "10 01 10 00 10 02"),
        ["mirror addresses one field each"] = (new MetaFile { UrlBackups = ["a", "b"] }, "32 01 61 32 01 62"),
        ["a weapon type"] = (new Weapon { GunType = (WeaponType)7 }, "50 07"),
        ["a zero among the weapons that unlock another"] = (new Weapon { UnlockByOtherWeapons = [0, 7] }, "78 00 78 07"),
        ["a scope needed at level zero"] = (new UpgradeInfo { LevelRequires = new() { [AccessoryType.Scope] = 0 } }, "52 04 08 05 10 00"),
        ["an upgrade done two days after 1970 counts whole days"] =
            (new ArmorInfo { UpgradeTime = new(1970, 1, 3) }, "22 02 08 04"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["the account name stays on the device"] = (new PlayerData { AccountName = "me", Region = "vn" }, "32 02 76 6E"),
        ["a boost request carries nothing"] = (new BoostRewardRequestData { totalExp = 5, totalCash = 7, boostType = BoostType.Gold }, ""),
        ["a boost reply carries nothing"] = (new BoostRewardResponseData { extraExp = 5, extraCash = 7 }, ""),
        ["a missing mirror address is left out"] = (new MetaFile { UrlBackups = ["a", null!, "b"] }, "32 01 61 32 01 62"),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["a boost reply skips what it is sent"] = (new BoostRewardResponseData(), "08 05 10 07"),
        ["two runs of the unlocking weapons make one array"] =
            (new Weapon { Id = 1, UnlockByOtherWeapons = [0, 7, 9] }, "78 00 08 01 7A 02 07 09"),
        ["the later price of a level replaces the earlier one whole"] =
            (new Booster { BuyInfoWithLevel = new() { [0] = new() { Amount = 2 } } }, "32 04 12 02 08 01 32 04 12 02 30 02"),
        ["packed accessory levels"] = (new WeaponData { AccessoryLevel = [1, 0, 2] }, "12 03 01 00 02"),
        ["turrets by themselves skip a field of another number"] =
            (new List<TurretData> { new() { TurretId = 1 }, new() }, "0A 02 08 01 12 00 0A 00"),
    };

    /// <summary>
    /// A table named here must also be passed to Vector in Writes, or its names cannot be found
    /// there.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// WrittenOnly stays out because its bytes cannot give the value back: the account name "me",
    /// for one, is not in them.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    /// <summary>
    /// Both forms of a number list must be understood. For the unlocking weapons, 78 00 brings a
    /// lone 0 and 7A 02 07 09 a packed 7 and 9; the Id between them must not split the array.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    /// <summary>
    /// These kinds must not be cut down to their low byte: 300 (AC 02 is 44 + 2 × 128) would turn
    /// into 44, and 256 into 0, both of which look like ordinary kinds.
    /// </summary>
    [Theory]
    [InlineData(typeof(D_Medal), "08 AC 02")] // 300
    [InlineData(typeof(D_Medal), $"08 {MinusOne}")]
    [InlineData(typeof(Weapon), $"50 {MinusOne}")]
    [InlineData(typeof(BoosterInfo), "08 80 02")] // 256
    public void AKindAbove255FailsTheReadAndAMedalOrWeaponKindAlsoWhenNegative(Type type, string hex) =>
        Assert.Equal(WireFault.Overflow, Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex))).Fault);
}
