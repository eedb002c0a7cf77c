/*
 * Sets out the general rules of the wire format, each shown by one named case, and then tests the
 * serializer as a whole. The tables feed the Writes and Reads theories by name: some cases hold in
 * both directions, some lose part of the value in writing, and some are bytes that are only read.
 * After them come a round trip of each carried type, the values that must be refused, and the keys
 * of the type table. The last test hands a filled configuration to protoc, a decoder that shares
 * no code with this one and so can disagree with it. It needs protoc to be installed.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>
/// The table for a new case follows from its direction. If the bytes drop something, such as a zero
/// against a preset or the kind of a date, it belongs in WrittenOnly, because reading could not
/// restore the value. Bytes in another layout than the writer's belong in ReadOnly.
/// </summary>
public class WireRuleTests
{
    /// <summary>
    /// Ten bytes, because the sign is extended to 64 bits and each byte carries seven of them.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";
    /// <summary>
    /// An unset date is not left out as a zero number is: it goes out as -1 (zigzag 01) with unit
    /// 15. The same unit with +1 (zigzag 02) is DateTime.MaxValue.
    /// </summary>
    private const string UnsetDate = "04 08 01 10 0F";

    /// <summary>
    /// Counts start here and use the largest unit that leaves no fraction: noon on 1 January 2020
    /// is 438300 hours in unit 1, and 1.5 seconds are 1500 milliseconds in unit 4. The kind is
    /// Unspecified, unlike that of DateTime.UnixEpoch. It must be declared before the tables, whose
    /// initializers use it.
    /// </summary>
    private static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["zeros are left out"] = (new BotFireData { BotID = 5, TargetIsPlayer = true, TargetID = 12 }, "08 05 10 01 18 0C"),
        ["a negative number takes ten bytes"] = (new RangeConfig { Min = -1, Max = 250 }, $"08 {MinusOne} 10 FA 01"),
        ["a 64-bit amount"] = (new Currency { CurrencyId = CurrencyId.Cash, Quantity = 5_000_000_000 }, "08 02 10 80 E4 97 D0 12"),
        ["an empty text is written"] = (new Tips { Title = "", Content = "ab" }, "12 00 1A 02 61 62"),
        ["an empty record is written"] = (new HouseHidePosition { Hide = new() }, "0A 00"),
        ["a value record is always written"] = (new ZHuntingConfig { MissionData = [default] }, "0A 02 22 00"),
        ["numbers may have gaps"] = (new EnemyStats { IsAssassinBoss = true, IsSpecialBoss = true }, "F0 04 01 80 05 01"),
        ["a preset travels"] = (new DropItem(), "35 00 00 80 BF"),
        ["zero elements are written, unpacked"] = (new DuoConfig { DBNOs = [0, 2] }, "1D 00 00 00 00 1D 00 00 00 40"),
        ["a sparse map omits zeros and keeps its order"] =
            (new WeaponData { AmmoAmount = new() { [3] = 0, [0] = 5 } }, "1A 02 08 03 1A 02 10 05"),
        ["a sparse map omits an empty key"] = (new ModeConfig { LifeTime = new() { [""] = 30 } }, "1A 02 10 1E"),
        ["a full map writes zeros"] = (new UpgradeInfo { LevelRequires = new() { [AccessoryType.Undefined] = 0 } }, "52 04 08 00 10 00"),
        ["a map of lists is full"] = (new GunPriceSystem { CashUpradeBase = new() { [0] = [100, 200] } }, "2A 07 08 00 10 64 10 C8 01"),
        ["an unset date"] = (new EventDetail(), $"1A {UnsetDate}"),
        ["the last date"] = (new EventDetail { TimeStart = DateTime.MaxValue }, "1A 04 08 02 10 0F"),
        ["the epoch"] = (new EventDetail { TimeStart = Epoch }, "1A 00"),
        ["a date before the epoch"] = (new EventDetail { TimeStart = Epoch.AddDays(-1) }, "1A 02 08 01"),
        ["a date in hours"] = (new EventDetail { TimeStart = new(2020, 1, 1, 12, 0, 0) }, "1A 06 08 B8 C0 35 10 01"),
        ["a date in milliseconds"] = (new EventDetail { TimeStart = Epoch.AddSeconds(1.5) }, "1A 05 08 B8 17 10 04"),
        ["a span in minutes"] = (new MailNews { LifeTime = TimeSpan.FromMinutes(90) }, $"22 {UnsetDate} 2A 05 08 B4 01 10 02"),
        ["fields go by number, not by declaration"] = (new BalanceConfig { LevelSupport = 5, Supports = [new()] }, "2A 00 30 05"),
        ["a subtype comes first"] = (new List<HuntingConfig> { new() { ID = 7 } }, "0A 05 AA 06 00 08 07"),
        ["subtypes nest"] = (
            new MailRewardIAP { ProductID = "p", Platform = PlatformType.IOS, WasRead = true, TimeReceiveUTC = Epoch.AddDays(1) },
            "C2 3E 0A CA 3E 05 0A 01 70 10 01 10 01 22 02 08 02"),
        ["a list of numbers by itself"] = (new List<int> { 3, 0, 7 }, "08 03 08 00 08 07"),
        ["a list of texts by itself"] = (new List<string> { "ab" }, "0A 02 61 62"),
        ["an empty list by itself"] = (new List<ArmorData>(), ""),
        ["an enumeration by itself"] = ((ModeType)0, "08 00"),
        ["an outcome byte and a negative rating"] = (new EloPairInfo((byte)EloResult.Lost, -5), "08 04 10 FB FF FF FF FF FF FF FF FF 01"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["zero is left out even against a preset"] = (new BotSpawnConfig { ActiveAfterDie = 0 }, ""),
        ["negative zero"] = (new Vector2D { x = -0f, y = 0 }, ""),
        ["an empty list"] = (new Quest { ListQuest = [] }, ""),
        ["a missing element of an array"] = (new SoloConfig { BetRange = ["a", null!, ""] }, "5A 01 61 5A 00"),
        ["a member without a number"] = (new TicketInfo(1, 2, TicketState.Equipped) { IsNew = true }, "08 01 10 02 18 02"),
        ["the kind of a date"] = (new EventDetail { TimeStart = DateTime.UnixEpoch }, "1A 00"),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["absent members keep their presets"] = (new SkillEffect { Time = 3, ArmorHead = -1, Inaccuracy = -1 }, "38 03"),
        ["packed and single numbers mix"] = (new ChestLevel { RewardIds = [4, 5, 6] }, "12 02 04 05 10 06"),
        ["packed floats"] = (new DuoConfig { DBNOs = [0, 2] }, "1A 08 00 00 00 00 00 00 00 40"),
        ["a second run extends an array"] = (new QualityConfig { Android = [1, 3], IOS = [2] }, "08 01 10 02 08 03"),
        ["a repeated record merges"] = (new RoomConfig { Range = new() { Min = 3, Max = 2 } }, "12 04 08 01 10 02 12 02 08 03"),
        ["the last sparse entry wins"] = (new WeaponData { AmmoAmount = new() { [4] = 2 } }, "1A 04 08 04 10 01 1A 04 08 04 10 02"),
        ["unknown fields of any wire type"] =
            (new RangeConfig { Min = 0, Max = 2 }, "48 01 49 00 00 00 00 00 00 00 00 4A 01 FF 4B 08 01 4C 4D 00 00 00 00 10 02"),
        ["a zero byte ends the message"] = (new RangeConfig { Min = 1, Max = 0 }, "08 01 00"),
        ["a zero byte ends a record"] = (new RoomConfig { Range = new() { Min = 1, Max = 0 } }, "12 03 08 01 00"),
        ["a group in place of a record"] = (new RoomLevelConfig { Range = new() { Min = 1, Max = 0 }, Score = 2 }, "0B 08 01 0C 40 02"),
        ["fixed-width numbers"] = (new RangeConfig { Min = -1, Max = 2 }, "0D FF FF FF FF 11 02 00 00 00 00 00 00 00"),
        ["a double as a float"] = (new Vector2D { x = 1, y = 0 }, "09 00 00 00 00 00 00 F0 3F"),
        ["a negative byte enumeration"] = (new RewardItem { RewardType = (RewardType)255 }, $"08 {MinusOne}"),
        ["a plain byte is read as an unsigned 32-bit number"] = (new SpawnPointType { Type = 5 }, "10 85 80 80 80 10"),
        ["a date as raw ticks"] = (new EventDetail { TimeStart = Epoch.AddTicks(5) }, "19 05 00 00 00 00 00 00 00"),
        ["a date with a kind"] = (new EventDetail { TimeStart = DateTime.UnixEpoch }, "1A 02 18 01"),
        ["base members before the subtype"] =
            (new MailRewardIAP { MailObjectID = "m", WasRead = true }, "0A 01 6D C2 3E 05 10 01 CA 3E 00"),
    };

    /// <summary>
    /// Sparse maps show the subtlest rule for writing. For [3] = 0 and [0] = 5 the first entry is
    /// 08 03 without its value and the second 10 05 without its key, while a full map writes both
    /// parts even when they are 0.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// Reading merges what it meets: a record with 1 and 2 followed by one with just a first field
    /// of 3 gives 3 and 2. An oversized number for a plain byte is cut to 32 bits first, so 85 80
    /// 80 80 10, which is 2^32 + 5, is read as 5.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    [Fact]
    public void EveryMemberOfEveryCarriedTypeSurvivesARoundTrip()
    {
        // Assert.All passes on an empty sequence, so this check keeps the test from succeeding
        // with no type tried.
        Assert.Contains(typeof(LeaderboardRoom), CarriedTypes);
        Assert.All(CarriedTypes, type =>
        {
            var value = Filled(type);
            // Both sides are turned into descriptions, so the comparison covers their content and
            // not object identity. A round trip cannot reveal a wrong field number on which writer
            // and reader agree; that is left to the byte tables and to protoc.
            Assert.Equal(Describe(value), Describe(Decode(type, Serialize(value))));
        });
    }

    [Fact]
    public void WhatCannotTravelIsRefusedRatherThanWrittenInPart()
    {
        var carrier = new EnemyStats();
        // The record now contains itself three levels down, which takes a second step because it
        // must exist before it can be referred to.
        carrier.CarryAttributes = [new() { BotStatConfig = [new() { BotExtend = carrier }] }];
        // The writer has to notice the cycle itself: endless recursion would overflow the stack,
        // and .NET cannot catch that.
        Assert.Throws<InvalidOperationException>(() => Serialize(carrier));
        Assert.Throws<InvalidOperationException>(() => Serialize(new ApiLog()));
        Assert.Throws<NullReferenceException>(() => Serialize(new MapHouse { SpawnPoints = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new InviteCycle { Rewards = [null!] }));
        // Null texts in a list are refused, in contrast to the array of texts above, where a null
        // is skipped and an empty text is kept.
        Assert.Throws<ArgumentNullException>(() => Serialize(new ListStringWrapper { List = [null!] }));
        // The list's element type is known to the writer but this subclass is not. Writing it as
        // its base would drop its own members silently, so it must be refused by name.
        var error = Assert.Throws<InvalidOperationException>(() => Serialize(new List<MailNews> { new MailRewardLeaderboard([], [], "m", null, null, default, default, false, null, [], false) }));
        Assert.StartsWith("Unexpected sub-type: ", error.Message);
        Assert.All([new Tiers(), new Opponents()], (object list) =>
        {
            var codec = new ConfigDataSerializer();
            // The key is that of the plain list, the base class, while the object handed over with
            // it is of the derived class. This mismatch is what the codec must detect.
            var key = codec.GetKeyImpl(list.GetType().BaseType!);
            // The codec is called directly, since the key has to be chosen here and not from the
            // object's own type.
            var error = Assert.Throws<InvalidOperationException>(
                () => WireWriter.WriteRoot(list, (value, writer) => codec.Serialize(key, value, writer)));
            Assert.StartsWith("Unexpected sub-type: ", error.Message);
        });
    }

    [Fact]
    public void OnlyTableTypesHaveKeysAndAListOfTextsTravelsWithoutOne()
    {
        var codec = new ConfigDataSerializer();
        // The number is pinned, so a change to the type table that moves this key shows up here.
        Assert.Equal(271, codec.GetKeyImpl(typeof(MailRewardIAP)));
        // A list of texts has no entry in the table, yet the next check reads one at the root,
        // with its empty text kept.
        Assert.Equal(ConfigDataSerializer.NoKey, codec.GetKeyImpl(typeof(List<string>)));
        Assert.Equal(["ab", ""], ConfigDataProtobufSerializer.Deserialize<List<string>>(Bytes("0A 02 61 62 0A 00")));
        Assert.Throws<ArgumentNullException>(() => Serialize(new List<string> { "ab", null! }));
    }

    [Fact]
    public void AnOutsideReaderFindsEveryFieldOfTheConfiguration()
    {
        var config = (GameConfig)Filled(typeof(GameConfig));
        // A record with one known value replaces the filled one, so that the last check can spell
        // out its decoded text.
        config.BattleReward = new() { B2 = 1 };
        // With --decode_raw protoc needs no schema and prints the field numbers and raw values it
        // finds.
        var start = new ProcessStartInfo("protoc", "--decode_raw") { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var protoc = Process.Start(start)!;
        // The message is binary, so it goes to the underlying stream and past the writer's text
        // encoding.
        protoc.StandardInput.BaseStream.Write(Serialize(config));
        // Closing the input marks the end of the message. Without it protoc would wait for more,
        // and ReadToEnd below would wait for protoc.
        protoc.StandardInput.Close();
        var text = protoc.StandardOutput.ReadToEnd();

        // Nested fields are indented, so a number at the start of a line followed by a brace is a
        // record at the root.
        var rootFields = Regex.Matches(text, @"^(\d+) \{", RegexOptions.Multiline).Select(match => int.Parse(match.Groups[1].Value));
        // Lists and maps repeat their field number, hence Distinct. The comparison is of
        // sequences, so the numbers must also first appear in ascending order, from 1 to 63
        // without 35.
        Assert.Equal(Enumerable.Range(1, 63).Except([35]), rootFields.Distinct());
        // The bits 0x3f800000 are the float 1.0, so field 20 must hold field 4 and nothing else:
        // the zero members of that record are left out.
        Assert.Contains("\n20 {\n  4: 0x3f800000\n}", text);
    }

    /// <summary>
    /// Adds nothing to the list but a run-time type of its own, which is enough for the codec to
    /// refuse it under the base list's key.
    /// </summary>
    private sealed class Tiers : List<EloK>;

    private sealed class Opponents : List<EloPairInfo>;
}
