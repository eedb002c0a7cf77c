/*
 * Pins the bytes of the bot, subscription, drop, stage and mode records, and how reading combines
 * them with what is already there. BothWays, WrittenOnly and ReadOnly supply the cases for Writes
 * and Reads, while Into pairs a held record with bytes and the expected outcome. The single tests
 * deal with stages, whose class depends on a subtype field in the bytes, so that reading may have
 * to replace the object it was given. The last theory names the faults for kinds that do not fit.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the bot, subscription, drop, stage and mode records, where their members have forms of their own.</summary>
public class BattleRecordBytesTests
{
    /// <summary>
    /// Sign extension to 64 bits makes this ten bytes long, for a 32-bit damage of -1 just as for a
    /// 64-bit time.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";
    /// <summary>
    /// Field 6 as a little-endian float, 0xBF800000, which is -1. An item whose Chance was not set
    /// writes this, whereas a Chance of 0 writes nothing. An item read without the field holds -1,
    /// so a zero does not survive the round trip and its case sits in WrittenOnly.
    /// </summary>
    private const string PresetChance = "35 00 00 80 BF";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a hit on a bot by a bot"] = (new BotChangeHealthData { ShooterIsPlayer = false, ShooterID = 3, TargetID = 7, Damage = 250 }, "10 03 18 07 20 FA 01"),
        ["a negative damage"] = (new BotChangeHealthData { Damage = -1 }, $"20 {MinusOne}"),
        ["a bot with an empty name"] = (new BotNetProfile { Name = "" }, "22 00"),
        ["a payment time past 32 bits"] = (new SubscriptionStatus { Time = 5_000_000_000 }, "08 80 E4 97 D0 12"),
        ["a negative payment time past 32 bits"] = (new SubscriptionStatus { Time = -5_000_000_000, Get = true }, "08 80 9C E8 AF ED FF FF FF FF 01 10 01"),
        ["a best-price pack with an empty name"] = (new SubscriptionPack { Name = "", BestPrice = true }, "12 00 30 01"),
        ["a support drop under the empty name"] =
            (new SupportItemConfig { Drop = new() { [""] = new(1, 0) } }, "0A 04 12 02 08 01"),
        ["a support drop without a pack"] = (new SupportItemConfig { Drop = new() { ["a"] = null! } }, "0A 03 0A 01 61"),
        ["six empty limits"] = (
            new FarmPerGameConfig { FarmCash = new(), FarmHealthKit = new(), FarmFinder = new(), FarmBandage = new(), FarmRocket = new(), FarmGrenade = new() },
            "12 00 1A 00 22 00 2A 00 32 00 3A 00"),
        ["a zero probability is written"] = (new FarmPerGameConfig { Probabilities = [0.25f, 0] }, "55 00 00 80 3E 55 00 00 00 00"),
        ["an empty beach-head stage"] = (new BeachHeadConfig(), "A2 06 00"),
        ["an empty hunting stage"] = (new HuntingConfig(), "AA 06 00"),
        ["a hunting stage in its list"] = (new List<HuntingConfig> { new() }, "0A 03 AA 06 00"),
        ["two rounds inside the subtype part"] =
            (new BeachHeadConfig { RoundConfigs = [new() { BotKill = 1 }, new() { BotKill = 2 }] }, "A2 06 08 0A 02 08 01 0A 02 08 02"),
        ["a zero unlock weapon"] = (new PvMConfig { WeaponUnlocks = [0, 3] }, "18 00 18 03"),
        ["a spawn time of zero for creep zero"] = (new PvMConfig { BotSpawn = new() { [0] = 0 } }, "32 00"),
        ["a house type as a plain byte and the mode"] = (new PvMConfig { HouseType = 200, ModeType = ModeType.BeachHead }, "50 C8 01 58 06"),
        ["a zero damage scale keeps both fields"] = (new KeyValuePair<DamageSlot, float>(DamageSlot.Head, 0), "08 01 15 00 00 00 00"),
        ["a zero slot keeps both fields"] = (new KeyValuePair<DamageSlot, float>(0, 0), "08 00 15 00 00 00 00"),
        ["a zero spawn cap is the key alone"] = (new RoundConfig { MaxSpawn = new() { [3] = 0 } }, "12 02 08 03"),
        ["a town with an empty name"] = (new TownConfig { Name = "" }, "12 00"),
        ["no towns"] = (new List<TownConfig>(), ""),
        ["no players on a map"] = (new ModeConfig { MaxPlayer = new() { ["a"] = 0 } }, "32 03 0A 01 61"),
        ["no trial on a map"] = (new ModeConfig { TrialMap = new() { ["a"] = false } }, "A2 01 03 0A 01 61"),
        ["no lightning on a map"] = (new ModeConfig { MapDeathLightningConfigs = new() { ["a"] = null! } }, "6A 03 0A 01 61"),
        ["empty lightning on a map"] = (new ModeConfig { MapDeathLightningConfigs = new() { ["a"] = new() } }, "6A 05 0A 01 61 12 00"),
        ["no bosses of kind zero"] = (new RoomLevelConfig { Boss = new() { [0] = 0 } }, "3A 00"),
        ["a mode without a name"] = (new ModeConfig { ModeType = (ModeType)99 }, "48 63"),
        ["music that repeats at once"] = (new BackgroundMusic { Repeat = 2.5f }, "1D 00 00 20 40"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["the transaction stays at home"] = (new SubscriptionStatus { Time = -1, Get = true, TransactionID = "t" }, $"08 {MinusOne} 10 01"),
        ["a chance of zero is left out"] = (new DropItem { Chance = 0 }, ""),
        ["a missing drop item is left out"] = (
            new MapBoosterDrop { DropItems = [new() { Count = 1 }, null!, new() { Count = 2 }] },
            $"22 07 10 01 {PresetChance} 22 07 10 02 {PresetChance}"),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["an unknown field of a shot"] = (new BotFireData { BotID = 5 }, "48 01 08 05"),
        ["an item without a chance"] = (new DropItem { Chance = -1 }, ""),
        ["drop items without their chance"] = (
            new MapBoosterDrop { DropItems = [new() { Count = 1, Chance = -1 }, new() { Count = 2, Chance = -1 }] }, "22 02 10 01 22 02 10 02"),
        ["the last support drop of a name wins"] = (
            new SupportItemConfig { Drop = new() { ["a"] = new(2, 0) } },
            "0A 07 0A 01 61 12 02 08 01 0A 07 0A 01 61 12 02 08 02"),
        ["an empty damage scale entry"] = (new KeyValuePair<DamageSlot, float>(0, 0), ""),
        ["the later battle length of a map wins"] =
            (new ModeConfig { LifeTime = new() { ["a"] = 40 } }, "1A 05 0A 01 61 10 1E 1A 05 0A 01 61 10 28"),
        ["a map's second lightning value is merged into its first"] = (
            new ModeConfig
            {
                MapDeathLightningConfigs = new() { ["a"] = new() { DeathLightningConfigs = [new() { Time = 5 }], Enable = true } },
            },
            "6A 0D 0A 01 61 12 02 10 01 12 04 0A 02 08 05"),
        ["a map's second music value is merged into its first"] = (
            new ModeConfig { BackgroundMusics = new() { ["a"] = new() { On = true, Index = 7 } } },
            "82 01 0B 0A 01 61 12 02 08 01 12 02 20 07"),
    };

    /// <summary>Bytes read into a record that already holds something, and what the record holds afterwards.</summary>
    private static readonly Dictionary<string, (object Existing, string Hex, object Expected)> Into = new()
    {
        ["the transaction is kept"] = (
            new SubscriptionStatus { TransactionID = "t" }, "08 01 10 01", new SubscriptionStatus { Time = 1, Get = true, TransactionID = "t" }),
        ["drop items are appended"] = (
            new MapBoosterDrop { DropItems = [new() { Count = 1 }] }, "22 02 10 02 22 02 10 03",
            new MapBoosterDrop { DropItems = [new() { Count = 1 }, new() { Count = 2, Chance = -1 }, new() { Count = 3, Chance = -1 }] }),
        ["probabilities are appended"] = (
            new FarmPerGameConfig { Probabilities = [1] }, "55 00 00 80 3E 55 00 00 00 00",
            new FarmPerGameConfig { Probabilities = [1, 0.25f, 0] }),
        ["unlock weapons are appended"] = (
            new PvMConfig { WeaponUnlocks = [9] }, "18 00 18 03", new PvMConfig { WeaponUnlocks = [9, 0, 3] }),
        ["rounds are appended"] = (
            new BeachHeadConfig { RoundConfigs = [new() { BotKill = 9 }] }, "A2 06 08 0A 02 08 01 0A 02 08 02",
            new BeachHeadConfig { RoundConfigs = [new() { BotKill = 9 }, new() { BotKill = 1 }, new() { BotKill = 2 }] }),
        ["the hunting round is merged"] = (
            new HuntingConfig { RoundConfig = new() { BotKill = 5, TimeEnd = 60 } }, "AA 06 04 0A 02 40 5A",
            new HuntingConfig { RoundConfig = new() { BotKill = 5, TimeEnd = 90 } }),
        ["the town is merged"] = (
            new RoundConfig { TownConfig = new() { ID = 2, Health = 500 } }, "3A 03 18 A0 06",
            new RoundConfig { TownConfig = new() { ID = 2, Health = 800 } }),
    };

    /// <summary>
    /// Names must differ between the two tables, as a name is all that tells one case from another.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// ReadOnly takes the place of WrittenOnly here: its bytes are valid input, but the writer
    /// would choose others for the same value.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    /// <summary>
    /// These cases need a starting record as well, so they have their own theory and do not go
    /// through Vector.
    /// </summary>
    public static TheoryData<string> IntoRules => [.. Into.Keys];

    /// <summary>
    /// Whether a zero is written depends on the member. Creep 0 with time 0 gives the empty entry
    /// 32 00, and a spawn cap of 0 leaves the key alone, but a damage scale pair writes both its
    /// fields. A null map value also leaves just the key, while an empty one adds 12 00.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    /// <summary>
    /// Two rules for repeats meet here. When a battle length comes in two entries for map "a", the
    /// later wins: 30, then 40, gives 40. When one entry holds two values, they are merged: the
    /// lightning gets Enable from the first and its list from the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    /// <summary>
    /// Lists grow at the end, nested records are merged and plain fields are overwritten. In the
    /// hunting case 40 5A sets TimeEnd to 90, and BotKill keeps its 5 because the bytes do not
    /// mention it.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntoRules))]
    public void ReadsIntoWhatIsHeld(string rule)
    {
        // The held record lives in the static table and is changed by the read, so a row serves
        // for one read; a second would append its rounds or items again.
        var (existing, hex, expected) = Into[rule];
        var codec = new ConfigDataSerializer();
        // The key comes from the runtime type, because the table holds its records as plain
        // objects.
        var key = codec.GetKeyImpl(existing.GetType());
        // ReadRoot hands the held record to the callback, which passes it on to the codec together
        // with the reader.
        var result = WireReader.ReadRoot<object?>(Bytes(hex), existing, (value, reader) => codec.Deserialize(key, value, reader));
        // It must be the very same object, since a caller may still hold a reference to it.
        Assert.Same(existing, result);
        // The expected record is a separate object, so the two are compared by their descriptions.
        Assert.Equal(Describe(expected), Describe(result));
    }

    /// <summary>
    /// A stage is plain unless field 100 (A2 06) or field 101 (AA 06) is present; the first makes
    /// it a beach-head stage, the second a hunting stage. Even an empty subtype part, with length
    /// 00, decides the class.
    /// </summary>
    [Fact]
    public void AStageIsOfTheKindItsBytesName()
    {
        Assert.IsType<PvMConfig>(Deserialize<PvMConfig>([]));
        Assert.IsType<BeachHeadConfig>(Deserialize<PvMConfig>(Bytes("A2 06 00")));
        Assert.IsType<HuntingConfig>(Deserialize<PvMConfig>(Bytes("AA 06 00")));

        // Base fields before and after the subtype part all land in the one beach-head stage.
        var late = Assert.IsType<BeachHeadConfig>(Deserialize<PvMConfig>(Bytes("08 07 2A 01 6D A2 06 04 0A 02 08 01 10 03")));
        // ID 7 and the name "m" arrive before the class is known, and 10 03 brings LevelUnlock
        // after it. All must survive the change of class.
        Assert.Equal((7, "m", 3, 1), (late.ID, late.MapName, late.LevelUnlock, late.RoundConfigs!.Single().BotKill));

        // The held stage is plain and an object cannot change its class, so reading a hunting part
        // into it has to return another object.
        var plain = new PvMConfig { ID = 4, WeaponUnlocks = [2] };
        var codec = new ConfigDataSerializer();
        var key = codec.GetKeyImpl(typeof(PvMConfig));
        // The key is that of the base class, yet the bytes alone ask for a hunting stage. This is
        // why the result is taken from ReadRoot and not from plain.
        var read = WireReader.ReadRoot<object?>(Bytes("AA 06 00"), plain, (value, reader) => codec.Deserialize(key, value, reader));
        var hunting = Assert.IsType<HuntingConfig>(read);
        // The bytes hold no base fields, so 4 and 2 can come only from the stage that was passed
        // in.
        Assert.Equal((4, 2), (hunting.ID, hunting.WeaponUnlocks!.Single()));
        // The weapon list must be a copy; if it were shared, a change to one stage would show in
        // the other.
        Assert.NotSame(plain.WeaponUnlocks, hunting.WeaponUnlocks);
    }

    /// <summary>
    /// The 256 must not shrink to slot 0. In the second row the element 08 01 has no subtype part,
    /// so it is a plain stage, which a list of beach-head stages cannot hold.
    /// </summary>
    [Theory]
    [InlineData("a damage slot of 256", typeof(KeyValuePair<DamageSlot, float>), "08 80 02", WireFault.Overflow)]
    [InlineData("a plain stage among beach-head stages", typeof(List<BeachHeadConfig>), "0A 02 08 01", WireFault.WrongSubtype)]
    public void FaultyBytesRaiseTheFormatError(string fault, Type type, string hex, WireFault expected)
    {
        var error = Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex)));
        // The comparison is made by hand so that a failure names the case and includes the
        // reader's message.
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }
}
