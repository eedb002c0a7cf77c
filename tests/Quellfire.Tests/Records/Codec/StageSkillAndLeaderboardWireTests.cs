/*
 * Fixes the wire form of stage, skill, drop and leaderboard records, first by tables of values and
 * hex that run through the Writes and Reads theories. The facts after them go below the
 * serializer's entry points and call WireReader, WireWriter and ConfigDataSerializer directly.
 * That lets them start a read from an object that already holds data, and write or read a single
 * map entry as a pair. The last tests cover refusals, both of medal tables with faulty entries and
 * of lists with a null record.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The wire form of the mission stages, the skill and drop tables and the leaderboards.</summary>
public class StageSkillAndLeaderboardWireTests
{
    /// <summary>
    /// The value -1 sign-extended to 64 bits, which is why a negative friend state takes ten bytes
    /// after its tag.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    // Chance keeps its preset of -1, so every drop item writes it.
    private const string DropOne = "32 07 10 01 35 00 00 80 BF";
    /// <summary>
    /// Tag 32 is field 6 of the drop config, and 07 counts the bytes that follow: two for the count
    /// in field 2 and five for the chance, a float of -1 in field 6 of the item.
    /// </summary>
    private const string DropTwo = "32 07 10 02 35 00 00 80 BF";
    /// <summary>
    /// Serves the append test below, where the count tells which item landed at which place.
    /// </summary>
    private const string DropThree = "32 07 10 03 35 00 00 80 BF";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a hunting icon is field 4"] = (new ModeHuntingConfig { IconType = 3 }, "20 03"),
        ["a beach-head icon is field 6"] = (new ModeBeachHeadConfig { IconType = 3 }, "30 03"),
        ["an empty fight stays present"] = (new ModeHuntingConfig { FightConfig = new() }, "0A 00"),
        ["zero weapon ids are written"] = (new CampaignConfig { WeaponRequires = [0, 7, 0] }, "10 00 10 07 10 00"),
        ["a bot count of zero keeps its key"] = (new FightRoundConfig { BotKilled = new() { [12] = 0 } }, "22 02 08 0C"),
        ["no room, no field"] = (new CampaignConfig(), ""),
        ["a skill key of zero is written"] = (new SkillConfig { SkillConfigs = new() { [0f] = new() } }, "0A 07 0D 00 00 00 00 12 00"),
        ["a skill key without a requirement"] = (new SkillConfig { SkillConfigs = new() { [2f] = null! } }, "0A 05 0D 00 00 00 40"),
        ["a medal count of zero is written"] = (new SkillRequire { Requires = new() { [MedalType.KillOne] = 0 } }, "12 04 08 01 10 00"),
        ["a drop rate of zero is left out"] = (new PackageDropConfig { DropRate = 0f, HideTime = 4 }, "28 04"),
        ["a room whose first user is empty"] = (new LeaderboardRoom { Users = [new(), new() { PlayerID = 1 }] }, "0A 00 0A 02 08 01"),
        ["a bot row writes no flag and no rating"] = (new PlayerLeaderboard { IsPlayer = false, Elo = 0, UserId = "b" }, "3A 01 62"),
        ["an empty own row stays present"] = (new GetLeaderboardResponseData { PlayerInfo = new() }, "12 00"),
        ["a friend state without a name"] = (new PlayerInfoLeaderboard { State = (FriendType)9 }, "40 09"),
        ["a negative friend state"] = (new PlayerInfoLeaderboard { State = (FriendType)(-1) }, $"40 {MinusOne}"),
        ["an empty display name"] = (new PlayerInfoLeaderboard { DisplayName = "" }, "0A 00"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["a missing drop item is skipped"] = (new PackageDropConfig { DropItems = [new() { Count = 1 }, null!, new() { Count = 2 }] },
            $"{DropOne} {DropTwo}"),
        ["an empty user list writes nothing"] = (new LeaderboardRoom { Users = [] }, ""),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["packed weapon ids"] = (new CampaignConfig { WeaponRequires = [0, 7, 0] }, "12 03 00 07 00"),
        ["an empty medal entry is kind 0"] = (new SkillRequire { Requires = new() { [0] = 0 } }, "12 00"),
        ["medal kind 255"] = (new SkillRequire { Requires = new() { [(MedalType)255] = 0 } }, "12 03 08 FF 01"),
        ["drop items around a gap"] = (new PackageDropConfig { DropItems = [new() { Count = 1 }, new() { Count = 2 }] }, $"{DropOne} {DropTwo}"),
        ["an empty room"] = (new LeaderboardRoom(), ""),
    };

    /// <summary>
    /// The write-only table adds a case in which a null in the middle of the drop items is skipped,
    /// so three elements give the bytes of two.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// A null item leaves no mark in the bytes, so the case with the gap appears among the
    /// read-only ones with two items instead of three.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    [Fact]
    public void ReadingIntoARecordAppendsAfterWhatItHolds()
    {
        // The round already present has 9 as its end, a number that the bytes lack, so it can be
        // told apart from the rounds that are read.
        var level = new FightLevelConfig { FightRounds = [new() { TimeEnd = 9 }] };
        // Each 32 02 18 xx is one round in field 6 whose field 3 is the end time. ReadRoot fills
        // the object it is given and returns that same object.
        var read = WireReader.ReadRoot(Bytes("32 02 18 01 32 02 18 02"), level, ConfigDataSerializer.Read);
        Assert.Same(level, read);
        Assert.Equal([9, 1, 2], read.FightRounds!.Select(round => round.TimeEnd));

        var board = new GetLeaderboardResponseData { Leaderboards = [new() { Rank = 1 }, new() { Rank = 2 }] };
        // Three rows follow the two held ones, and the order must run on from old to new, with
        // nothing replaced.
        var more = WireReader.ReadRoot(Bytes("0A 02 28 03 0A 02 28 04 0A 02 28 05"), board, ConfigDataSerializer.Read);
        Assert.Equal([1, 2, 3, 4, 5], more.Leaderboards!.Select(row => row.Rank));

        // An array cannot grow in place, so the reader has to build a new one from the old items
        // and the new.
        var oldItems = new DropItem[] { new() { Count = 1 } };
        var drop = new PackageDropConfig { DropItems = oldItems };
        // The result is not needed here because the record passed in is the one that gets filled.
        WireReader.ReadRoot(Bytes($"{DropTwo} {DropThree}"), drop, ConfigDataSerializer.Read);
        // Whoever still holds the old array keeps one item, so after a read the array must be
        // taken from the record again.
        Assert.NotSame(oldItems, drop.DropItems);
        Assert.Equal([1, 2, 3], drop.DropItems!.Select(item => item.Count));
    }

    [Fact]
    public void TheSkillAndMedalEntriesAreWrittenAndReadAsPairs()
    {
        // The lambda ignores the 0 given to WriteRoot and writes its own pair. Both parts of a
        // medal entry go out, even a count of 0, so the entry is 08 01 10 00.
        Assert.Equal(Bytes("08 01 10 00"),
            WireWriter.WriteRoot(0, (_, writer) => ConfigDataSerializer.Write(new KeyValuePair<MedalType, int>(MedalType.KillOne, 0), writer)));
        // A key of 0 is written as four zero bytes behind its tag, while a null requirement leaves
        // out field 2 altogether.
        Assert.Equal(Bytes("0D 00 00 00 00"),
            WireWriter.WriteRoot(0, (_, writer) => ConfigDataSerializer.Write(new KeyValuePair<float, SkillRequire>(0f, null!), writer)));

        // Each reader starts from the pair it is given: a medal entry that brings only its count keeps the given kind, and
        // a skill entry's field 2 is read into the requirement that the pair already holds.
        var medal = WireReader.ReadRoot(Bytes("10 04"), default(KeyValuePair<MedalType, int>),
            (_, reader) => ConfigDataSerializer.Read(new KeyValuePair<MedalType, int>(MedalType.KillOne, 2), reader));
        // The bytes 10 04 bring the count alone, so 4 replaces the 2 and the kind stays as given.
        Assert.Equal((MedalType.KillOne, 4), (medal.Key, medal.Value));

        var held = new SkillRequire { Amount = 3 };
        // The outer 12 02 is the requirement, and the 12 00 inside it is a medal entry without
        // bytes, which reads as kind 0 with count 0.
        var skill = WireReader.ReadRoot(Bytes("12 02 12 00"), default(KeyValuePair<float, SkillRequire>),
            (_, reader) => ConfigDataSerializer.Read(new KeyValuePair<float, SkillRequire>(1.5f, held), reader));
        Assert.Equal(1.5f, skill.Key);
        // The pair is a struct and is returned anew, but the requirement in it must be the same
        // object, filled in place.
        Assert.Same(held, skill.Value);
        // The amount is not in the bytes, so the 3 from before the read must survive.
        Assert.Equal(3, held.Amount);
        Assert.Equal(0, held.Requires!.Single().Value);
    }

    /// <summary>
    /// AC 02 is 44 + 2 * 128 = 300, too large for a kind held in a byte, while the read-only table
    /// shows 255 as still accepted. A second entry for kind 1 is a fault even though both entries
    /// are equal.
    /// </summary>
    [Theory]
    [InlineData("a medal kind twice", "12 02 08 01 12 02 08 01", WireFault.BadKey)]
    [InlineData("a medal kind of 300", "12 03 08 AC 02", WireFault.Overflow)]
    public void FaultyMedalTablesAreRefused(string fault, string hex, WireFault expected)
    {
        var error = Assert.Throws<WireFormatException>(() => Deserialize<SkillRequire>(Bytes(hex)));
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }

    [Fact]
    public void AMissingRecordInAListFailsTheWrite()
    {
        // Lists of records are stricter than the drop items, which are an array and skip a null:
        // here it ends the write, since skipping would shift the elements after it.
        Assert.Throws<NullReferenceException>(() => Serialize(new CampaignConfig { Rewards = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new FightConfig { FightLevels = [null!] }));
        // A good first user does not help, as the null behind it still fails the write.
        Assert.Throws<NullReferenceException>(() => Serialize(new LeaderboardRoom { Users = [new(), null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new List<PackageDropConfig> { null! }));
    }
}
