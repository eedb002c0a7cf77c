/*
 * Checks the exact wire bytes of a group of configuration records, in both directions. Three
 * tables pair a rule's name with a value and its hex: BothWays feeds both theories, WrittenOnly
 * just the writing one and ReadOnly just the reading one. A theory receives a name and fetches its
 * pair through Vector, which tries BothWays first, so a name used again in a one-way table would
 * hide that table's pair. The remaining tests cover what a pair cannot show: empty input, reading
 * into a filled record, faulty bytes and null elements.
 */
using System.Reflection;
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the weapon and armor kinds, regions, creeps, the economy, hit boxes, notifications, skills, music and versions.</summary>
public class KindEconomyAndVersionRecordBytesTests
{
    /// <summary>
    /// A varint carries seven bits a byte and -1 is widened to 64 bits, so it takes ten bytes: nine
    /// of FF for 63 bits, then 01 for the last.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a creep's spawn map leaves out a zero key or value"] =
            (new AIConfig { BotSpawn = new() { [0] = 5, [3] = 0 } }, "DA 01 02 10 05 DA 01 02 08 03"),
        ["a creep's spawn pair of zeros is an empty entry"] = (new AIConfig { MaxSpawn = new() { [0] = 0 } }, "E2 01 00"),
        ["a creep's damage scale writes its zeros"] =
            (new AIConfig { DamageSlotScale = new() { [DamageSlot.Head] = 0f } }, "BA 01 07 08 01 15 00 00 00 00"),
        ["a region's beach head carries its kind"] = (new RegionConfig { BeachHeads = [new()] }, "1A 03 A2 06 00"),
        ["a zero weapon id is written"] = (new WeaponTypeConfig { Primaries = [0, 7] }, "08 00 08 07"),
        ["a ticket's effects under field 5"] = (new Ticket { TicketAttribute = new() }, "2A 00"),
        ["a level price of zeros for level 0"] = (new Ticket { BuyInfoWithLevel = new() { [0] = new() } }, "32 02 12 00"),
        ["a level without a price"] = (new Ticket { BuyInfoWithLevel = new() { [3] = null! } }, "32 02 08 03"),
        ["a support kind above 127"] = (new Supporter { BoosterType = (BoosterType)200 }, "20 C8 01"),
        ["a zero memory threshold is written"] = (new QualityConfig { Android = [0, 1024] }, "08 00 08 80 08"),
        ["energy of zeros"] = (new EnergyConfig(), ""),
        ["an empty text and a letter"] = (new NotificationConfig { Titles = ["", "x"] }, "12 00 12 01 78"),
        ["a head scale alone"] = (new HitBoxConfig { Head = 1.5f }, "0D 00 00 C0 3F"),
        ["music switched off"] = (new BattleMusic(), ""),
        ["music switched on"] = (new BattleMusic { Enable = true }, "08 01"),
        ["a negative version code"] = (new VersionData { AndroidCode = -1 }, $"18 {MinusOne}"),
        ["empty version texts"] = (new ConfigData.Version { AndroidVersion = "", IOSVersion = "", Meta = "" }, "0A 00 12 00 1A 00"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["a creep's negative zero speed"] = (new AIConfig { MoveSpeed = -0f }, ""),
        ["a price tree's empty list keeps its key"] = (new GunPriceSystem { LevelUpradeTree = new() { [0] = [] } }, "22 02 08 00"),
        ["a negative zero discount"] = (new GunPriceSystem { DownTimePercent = -0f }, ""),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["the last spawn entry of a key wins"] =
            (new AIConfig { BotSpawn = new() { [4] = 2 } }, "DA 01 04 08 04 10 01 DA 01 04 08 04 10 02"),
        ["unknown fields in a creep and its spawn entry"] = (new AIConfig { BotSpawn = new() { [0] = 2 }, ID = 1 }, "F8 07 09 DA 01 04 18 07 10 02 08 01"),
        ["packed armor ids"] = (new ArmorTypeConfig { All = [1, 2, 3] }, "1A 03 01 02 03"),
        ["a ticket's unassigned field 4, as a number"] = (new Ticket { Id = 1, Model = "x" }, "08 01 20 05 3A 01 78"),
        ["a ticket's unassigned field 4, as bytes"] = (new Ticket { Id = 1, Model = "x" }, "08 01 22 01 FF 3A 01 78"),
        ["a ticket's unassigned field 4, as four bytes"] = (new Ticket { Id = 1, Model = "x" }, "08 01 25 00 00 00 00 3A 01 78"),
        ["a price tree's empty list reads back as none"] = (new GunPriceSystem { LevelUpradeTree = new() { [0] = null! } }, "22 02 08 00"),
        ["a day in both gift maps is no duplicate"] =
            (new DailyGiftConfig { Rewards = new() { [1] = null! }, BackupRewards = new() { [1] = null! } }, "0A 02 08 01 12 02 08 01"),
        ["packed thermal skills, named or not"] = (new WeaponSkillConfig { ThermalSkills = [(SkillType)1, (SkillType)900] }, "12 03 01 84 07"),
    };

    /// <summary>
    /// Maps differ in how they treat zeros. A spawn map drops them, so key 0 with value 5 is the
    /// two-byte entry 10 05, while the damage scale keeps a zero value as 15 and four zero bytes,
    /// and the price tree keeps key 0 as 08 00. The pairs in WrittenOnly do not read back equal: a
    /// speed of -0 leaves no bytes at all.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// Unknown fields are skipped by their wire type: a ticket's field 4 comes as 20 05, as 22 01
    /// FF and as 25 with four bytes, and the Model behind it must still be found. In a spawn map a
    /// later entry replaces an earlier one, so key 4 ends at 2; the maps in FaultyBytesFailTheRead
    /// refuse a repeat.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    /// <summary>
    /// Decoding no bytes shows what a record starts with, so an initializer that gave a carried
    /// field a default other than zero or null would fail here.
    /// </summary>
    [Theory]
    [InlineData(typeof(WeaponTypeConfig))]
    [InlineData(typeof(RegionConfig))]
    [InlineData(typeof(AIConfig))]
    [InlineData(typeof(BeachHeadRoleConfig))]
    [InlineData(typeof(ArmorTypeConfig))]
    [InlineData(typeof(QualityConfig))]
    [InlineData(typeof(EnergyConfig))]
    [InlineData(typeof(TopRewardConfig))]
    [InlineData(typeof(ExpPackConfig))]
    [InlineData(typeof(DailyGiftConfig))]
    [InlineData(typeof(GunPriceSystem))]
    [InlineData(typeof(ChestConfig))]
    [InlineData(typeof(Ticket))]
    [InlineData(typeof(Supporter))]
    [InlineData(typeof(TicketTypeConfig))]
    [InlineData(typeof(HitBoxConfig))]
    [InlineData(typeof(NotificationConfig))]
    [InlineData(typeof(WeaponSkillConfig))]
    [InlineData(typeof(BattleMusic))]
    [InlineData(typeof(VersionData))]
    [InlineData(typeof(ConfigData.Material))]
    [InlineData(typeof(ConfigData.Version))]
    public void WhatTheBytesDoNotHoldIsZeroOrAbsent(Type type)
    {
        var read = Decode(type, []);
        // Public fields with FieldAttribute are compared. A value type is expected to equal its
        // boxed zero and a reference type to be null, so an empty list in place of none fails.
        Assert.All(
            type.GetFields().Where(field => field.IsDefined(typeof(FieldAttribute))),
            field => Assert.Equal(field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null, field.GetValue(read)));
    }

    [Fact]
    public void TheConfigurationCarriesEmptyEnergyAndBothHitBoxesApart()
    {
        // The tag DA 02 is 346, or 43 * 8 + 2: field 43 with a length, here 0. An energy record of
        // zeros has no bytes of its own, so this empty field is what tells it from a missing one.
        Assert.Equal(Bytes("DA 02 00"), Serialize(new GameConfig { EnergyConfig = new() }));

        var read = Deserialize<GameConfig>(Serialize(new GameConfig { PVPHitBoxConfig = new() { Head = 2 }, PVEHitBoxConfig = new() { Head = 2 } }));
        // Both boxes hold equal contents, so only identity can show that one instance was not
        // stored in both members.
        Assert.NotSame(read.PVPHitBoxConfig, read.PVEHitBoxConfig);
        Assert.Equal(2, read.PVEHitBoxConfig!.Head);
    }

    [Fact]
    public void ReadingIntoARecordAppendsToItsListsAndMergesItsRecords()
    {
        var creep = new AIConfig { WeaponIds = [1, 2], Range = new() { Min = 1, Max = 9 } };
        // D0 01 03 is field 26 with the weapon id 3. 3A 02 08 05 is field 7, the range, holding
        // only its field 1, so Min becomes 5 and Max stays 9.
        Assert.Same(creep, WireReader.ReadRoot(Bytes("D0 01 03 3A 02 08 05"), creep, ConfigDataSerializer.Read));
        Assert.Equal([1, 2, 3], creep.WeaponIds);
        Assert.Equal((5, 9), (creep.Range.Min, creep.Range.Max));

        var skills = new WeaponSkillConfig { ThermalSkills = [(SkillType)3] };
        WireReader.ReadRoot(Bytes("12 02 01 02"), skills, ConfigDataSerializer.Read);
        Assert.Equal([(SkillType)3, (SkillType)1, (SkillType)2], skills.ThermalSkills);

        var material = new ConfigData.Material { SellInfo = new() { GoldPrice = 5, CashPrice = 7 } };
        // Field 4 holds only 18 09, which sets its field 3, CashPrice, to 9; GoldPrice is not in
        // the bytes and keeps 5.
        WireReader.ReadRoot(Bytes("22 02 18 09"), material, ConfigDataSerializer.Read);
        Assert.Equal((5, 9), (material.SellInfo.GoldPrice, material.SellInfo.CashPrice));
    }

    /// <summary>
    /// A region's field 3 takes elements wrapped in field 100 (A2 06) and its field 4 those in
    /// field 101 (AA 06); the other wrapper, or none, fails the read. 80 02 is 256, one more than a
    /// byte holds.
    /// </summary>
    [Theory]
    [InlineData("a beach head without its kind", typeof(RegionConfig), "1A 00", WireFault.WrongSubtype)]
    [InlineData("a hunt among the beach heads", typeof(RegionConfig), "1A 03 AA 06 00", WireFault.WrongSubtype)]
    [InlineData("a beach head among the hunts", typeof(RegionConfig), "22 03 A2 06 00", WireFault.WrongSubtype)]
    [InlineData("a damaged part twice", typeof(AIConfig), "BA 01 02 08 01 BA 01 02 08 01", WireFault.BadKey)]
    [InlineData("a damaged part of 256", typeof(AIConfig), "BA 01 03 08 80 02", WireFault.Overflow)]
    [InlineData("a support kind of 256", typeof(Supporter), "20 80 02", WireFault.Overflow)]
    [InlineData("a price tree's key twice", typeof(GunPriceSystem), "22 02 08 00 22 02 08 00", WireFault.BadKey)]
    [InlineData("a day's gift twice", typeof(DailyGiftConfig), "12 02 08 01 12 02 08 01", WireFault.BadKey)]
    [InlineData("a top reward twice", typeof(TopRewardConfig), "22 02 08 01 22 02 08 01", WireFault.BadKey)]
    [InlineData("a notification reward twice", typeof(NotificationConfig), "22 02 08 01 22 02 08 01", WireFault.BadKey)]
    public void FaultyBytesFailTheRead(string fault, Type type, string hex, WireFault expected)
    {
        // Decode invokes by reflection without wrapping exceptions; otherwise Assert.Throws, which
        // wants the exact type, would meet a TargetInvocationException.
        var error = Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex)));
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }

    /// <summary>
    /// A null list element stops the write, unlike a null map value, which leaves its key alone in
    /// the entry. A null record and a null text fail with different exception types, and each is
    /// pinned.
    /// </summary>
    [Fact]
    public void AMissingElementFailsTheWrite()
    {
        Assert.Throws<NullReferenceException>(() => Serialize(new RegionConfig { HuntingConfigs = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new AIConfig { RadiusDamageAreas = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new ChestConfig { ChestItems = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new Supporter { UpgradeInfos = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new ExpPackConfig { Config = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new NotificationConfig { Notifications = [null!] }));
        Assert.Throws<ArgumentNullException>(() => Serialize(new NotificationConfig { Messages = [null!] }));
    }
}
