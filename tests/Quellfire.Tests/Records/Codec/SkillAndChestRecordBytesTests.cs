/*
 * Pins skill, chest, ticket and support records to exact wire bytes through named cases, each a
 * value with the hex text of its bytes. Three tables sort the cases by direction: both ways,
 * writing alone, and reading alone. The theories receive just a case's name, fetch its value and
 * hex again through Vector, and hand the pair to the shared asserts. Two further tests cover
 * failure: faulty bytes must raise a WireFormatException with the expected fault, and a null
 * element in a list must stop the write.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the weapon skills, chests, tickets and supports.</summary>
public class SkillAndChestRecordBytesTests
{
    /// <summary>
    /// A negative number is sign-extended to 64 bits before it is cut into groups of seven, so -1
    /// takes ten bytes whatever the member's own width.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    // A new effect: armor -1 in fields 5 and 6, and -1.0 in fields 11 to 13.
    private const string WithoutHeadArmor = $"30 {MinusOne} 5D 00 00 80 BF 65 00 00 80 BF 6D 00 00 80 BF";
    /// <summary>
    /// Tag 28 is field 5, the head armor, put before field 6 because fields go out in ascending
    /// order. The shorter constant is this one with the head armor missing, so the two differ by
    /// exactly that field.
    /// </summary>
    private const string NewEffect = $"28 {MinusOne} {WithoutHeadArmor}";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a new effect writes its presets"] = (new SkillEffect(), NewEffect),
        ["a slowing effect"] = (new SkillEffect { SkillSlow = new() { Down = 0.5f } }, $"{NewEffect} 72 05 0D 00 00 00 3F"),
        ["a slow"] = (new SkillSlow { Down = 0.5f, Time = 2 }, "0D 00 00 00 3F 15 00 00 00 40"),
        ["a poison"] = (new SkillPoison { Health = 5, Time = 3 }, "08 05 15 00 00 40 40"),
        ["an explosion"] = (new SkillExplosion { Scale = 1.5f, Ammo = 2 }, "0D 00 00 C0 3F 10 02"),
        ["what is left of a skill"] = (new SkillAmount { Amount = 1, Index = 0 }, "08 01"),
        ["a tier and its medals"] =
            (new WeaponSkillRequire { Amount = 2, Requires = new() { [MedalType.Headshot] = 3 } }, "08 02 12 04 08 0B 10 03"),
        ["a medal entry of zeros is written"] = (new WeaponSkillRequire { InGames = new() { [0] = 0 } }, "1A 04 08 00 10 00"),
        ["a skill and its tiers"] =
            (new KeyValuePair<SkillType, List<WeaponSkillRequire>>(SkillType.Head, [new() { Amount = 3 }]), "08 01 12 02 08 03"),
        ["a skill without tiers"] = (new KeyValuePair<SkillType, List<WeaponSkillRequire>>(SkillType.Head, null!), "08 01"),
        ["a gold chest"] = (new ChestItem { Id = 3, ChestType = ChestType.Gold, LifeTimeHour = 24 }, "08 03 10 04 1D 00 00 C0 41"),
        ["a tier of chest rewards"] = (new ChestItem { Rewards = new() { [1] = [new()] } }, "22 04 08 01 12 00"),
        ["a chest tier without rewards keeps its key"] = (new ChestItem { Rewards = new() { [0] = null! } }, "22 02 08 00"),
        ["a chest's reward sets"] = (new ChestLevel { RewardIds = [4, 5] }, "10 04 10 05"),
        ["a ticket's rate and time"] = (new TicketAttribute { AllSpawnRate = 0.5f, Time = 30 }, "2D 00 00 00 3F 30 1E"),
        ["a ticket's last effect takes a two-byte header"] = (new TicketAttribute { AirDrop = 1 }, "DD 01 00 00 80 3F"),
        ["a support's values"] = (new SupporterAttribute { Quantity = 1, HealthRegen = 2.5f, Cooldown = 60 }, "08 01 1D 00 00 20 40 28 3C"),
        ["a support step"] = (new SupporterUpgradeInfo { SupporterAttribute = new() { Quantity = 1 } }, "0A 02 08 01"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["a head armor of zero is left out"] = (new SkillEffect { ArmorHead = 0 }, WithoutHeadArmor),
        ["an effect's zeros are left out, presets or not"] =
            (new SkillEffect { ArmorHead = 0, ArmorBody = 0, ReloadTime = 0, FiringRate = 0, Inaccuracy = 0 }, ""),
        ["an empty list of tiers"] = (new KeyValuePair<SkillType, List<WeaponSkillRequire>>(SkillType.Head, []), "08 01"),
        ["an empty list of chest rewards"] = (new ChestItem { Rewards = new() { [0] = [] } }, "22 02 08 00"),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["an effect with nothing in it keeps its presets"] = (new SkillEffect(), ""),
        ["a head armor that is not there reads back as not set"] = (new SkillEffect(), WithoutHeadArmor),
        ["packed reward sets"] = (new ChestLevel { RewardIds = [4, 5] }, "12 02 04 05"),
        ["a negative ticket state keeps its low bits"] = (new TicketInfo(1, 0, (TicketState)255), $"08 01 18 {MinusOne}"),
        ["a repeated slow merges"] = (new SkillEffect { SkillSlow = new() { Down = 0.5f, Time = 2 } }, "72 05 0D 00 00 00 3F 72 05 15 00 00 00 40"),
    };

    /// <summary>
    /// Rows carry the case name alone, a plain string that xUnit can list and report as a separate
    /// test.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// The write-only cases must stay out of here. A head armor of 0, for one, is not written, and
    /// reading its bytes leaves the preset of -1, so the value would not come back.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    /// <summary>
    /// In 08 80 02 the number is 0 + 2 * 128 = 256, one more than a byte can hold, hence Overflow.
    /// The repeated entries carry the same key twice, which these maps refuse instead of letting
    /// the last one win.
    /// </summary>
    [Theory]
    [InlineData("a medal kind of 256", typeof(WeaponSkillRequire), "12 03 08 80 02", WireFault.Overflow)]
    [InlineData("a medal twice in one tier", typeof(WeaponSkillRequire), "12 02 08 0B 12 02 08 0B", WireFault.BadKey)]
    [InlineData("a skill twice", typeof(WeaponSkillConfig), "0A 02 08 01 0A 02 08 01", WireFault.BadKey)]
    [InlineData("a chest tier twice", typeof(ChestItem), "22 02 08 01 22 02 08 01", WireFault.BadKey)]
    [InlineData("a ticket state of 256", typeof(TicketInfo), "18 80 02", WireFault.Overflow)]
    public void FaultyBytesFailTheRead(string fault, Type type, string hex, WireFault expected)
    {
        // Decode takes the type as an argument because each row names a different record.
        var error = Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex)));
        // Assert.True is used for its message: on a mismatch it shows the case name and the
        // reader's own text, which Assert.Equal would not.
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }

    [Fact]
    public void AMissingElementFailsTheWrite()
    {
        // The null stands behind a good element, so the write has to fail even after part of the
        // list has gone out. A null value in a map is different: the reward table above writes its
        // key and goes on.
        Assert.Throws<NullReferenceException>(() => Serialize(new WeaponSkillRequire { PreEffects = [new(), null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new ChestItem { ChestLevels = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new SupporterAttribute { BotStatConfig = [null!] }));
        // A list at the root has no owning record, yet a null element in it fails in the same way.
        Assert.Throws<NullReferenceException>(() => Serialize(new List<Ticket> { null! }));
    }
}
