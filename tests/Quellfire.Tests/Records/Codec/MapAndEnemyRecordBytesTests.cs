/*
 * Checks the bytes of the map and enemy records against tables of named values and hex, and checks
 * how they are read into records that already hold something. The theories take a rule's name and
 * look it up with Vector: BothWays serves writing and reading, the other two tables one direction
 * each. Some cases depend on a record's own defaults, since a field that the bytes lack keeps what
 * the constructor or the caller put there. The private Read helper starts a decode from such a
 * held record.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the geometry, house and range records, of the fighter records and of the bot and boss records.</summary>
public class MapAndEnemyRecordBytesTests
{
    /// <summary>
    /// The ten-byte varint of -1, widened to 64 bits; the tag in front of it names the member.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a house with nothing in it"] = (new MapHouse(), ""),
        ["a hide spot at the origin"] = (new HouseHidePosition { Hide = new() }, "0A 00"),
        ["a hide spot without one"] = (new HouseHidePosition(), ""),
        ["no taken houses by themselves"] = (new List<D_MapHouse>(), ""),
        ["a held empty range"] = (new RoomConfig { Range = new() }, "12 00"),
        ["a taken house"] = (new D_MapHouse { HouseId = 2, InvaderId = 5, InvaderIsPlayer = true }, "08 02 10 05 18 01"),
        ["a move kind and an icon above 127"] = (new EnemyStats { MoveType = 200, IconType = 200 }, "A8 04 C8 01 88 05 C8 01"),
        ["a negative armor step"] = (new EnemyStats { armorBodyChange = -1 }, $"C0 01 {MinusOne}"),
        ["probabilities with a zero"] = (
            new RandomRewardType { Probabilities = [0.5f, 0, 0.5f] }, "0D 00 00 00 3F 0D 00 00 00 00 0D 00 00 00 3F"),
        ["a reward's weights with a zero"] = (
            new RandomReward { Probabilities = [0.25f, 0, 0.75f] }, "15 00 00 80 3E 15 00 00 00 00 15 00 00 40 3F"),
        ["a spawn entry activated by nothing"] = (new BotSpawnConfig(), $"40 {MinusOne}"),
        ["a table row of key zero"] = (
            new DictionaryWrapper { Dictionary = new() { [0] = [1.5f, 0] } }, "0A 0C 08 00 15 00 00 C0 3F 15 00 00 00 00"),
        ["a table row with no values"] = (new DictionaryWrapper { Dictionary = new() { [3] = null! } }, "0A 02 08 03"),
        ["an empty column name"] = (new ListStringWrapper { List = [""] }, "0A 00"),
        ["an empty override table"] = (new BotArrayConfig(), ""),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["a table row with an empty list is the key alone"] = (new DictionaryWrapper { Dictionary = new() { [3] = [] } }, "0A 02 08 03"),
    };

    /// <summary>Bytes that read as these values.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["two runs of spawn points"] = (
            new MapHouse { SpawnPoints = [new(), new() { x = 1 }], BotHouse = true }, "0A 00 20 01 0A 05 0D 00 00 80 3F"),
        ["an unassigned fighter field is skipped"] = (new EnemyStats { IsSpecialBoss = true }, "F8 04 05 80 05 01"),
        ["packed probabilities"] = (new RandomRewardType { Probabilities = [0.5f, 0, 0.5f] }, "0A 0C 00 00 00 3F 00 00 00 00 00 00 00 3F"),
        ["a spawn entry from nothing"] = (new BotSpawnConfig(), ""),
        ["a reward kind of eleven"] = (new RewardItem { RewardType = (RewardType)11 }, "08 0B"),
    };

    /// <summary>
    /// Rows of a table keep their zeros: key 0 with the values 1.5 and 0 is 08 00 and two tagged
    /// floats, 2 + 5 + 5 = 12 bytes, hence the length 0C. An empty list writes the same bytes as a
    /// null one, 0A 02 08 03, and these read back as null, so that case is checked for writing
    /// alone.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// A list may arrive in pieces: 0A 00, then another field, then 0A 05 still make one list of
    /// two points. A BotSpawnConfig read from no bytes equals a new one, so its -1 survives the
    /// read.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    [Fact]
    public void ZeroPairsAndMultipliersAreLeftOutButNotANumberTravels()
    {
        Assert.Empty(Serialize(new Vector2D { x = -0f, y = 0 })!);
        Assert.Empty(Serialize(new DamageConfig())!);

        // A negative zero is left out like a zero, but NaN equals nothing, zero included, and has
        // to be written: the tag 0D for field 1 and four bytes. IsNaN does the final check, as the
        // bits of the NaN are not pinned.
        var bytes = Serialize(new DamageConfig { HeadScale = float.NaN })!;
        Assert.Equal((5, 0x0D), (bytes.Length, (int)bytes[0]));
        Assert.True(float.IsNaN(Deserialize<DamageConfig>(bytes).HeadScale));
    }

    [Fact]
    public void ReadingIntoAHeldRecordAppendsItsListsAndMergesItsRecords()
    {
        var held = new RandomRewardType { Probabilities = [1, 2] };
        var read = Read(held, "0D 00 00 00 3F 0D 00 00 00 00 0D 00 00 00 3F");
        Assert.Same(held, read);
        Assert.Equal([1, 2, 0.5f, 0, 0.5f], read.Probabilities!);

        var stats = new EnemyStats { AmmoAttribute = new() { Cooldown = 4, Timer = 7 } };
        // Taken before the read, so that the checks below show this very instance being filled and
        // not a replacement.
        var ammo = stats.AmmoAttribute;
        Read(stats, "8A 03 05 1D 00 00 80 3F"); // Field 49 holding only Timer = 1.
        Assert.Same(ammo, stats.AmmoAttribute);
        Assert.Equal((4f, 1f), (ammo.Cooldown, ammo.Timer));

        var overlay = new EnemyStats { health = 9 };
        var entry = Read(new BotSpawnConfig { BotExtend = overlay }, "3A 02 10 03"); // Field 7 holding only bravery = 3.
        Assert.Same(overlay, entry.BotExtend);
        // The overlay keeps its health of 9 and gains bravery, while field 8 is not in the bytes
        // and ActiveAfterDie keeps its default of -1.
        Assert.Equal((9, 3, -1), (overlay.health, overlay.bravery, entry.ActiveAfterDie));
    }

    [Fact]
    public void ABadRewardKindOrARepeatedTableKeyIsRefused()
    {
        // AC 02 is 44 + 2 * 128 = 300, too large for a byte; the second input gives key 1 twice.
        Assert.Throws<WireFormatException>(() => Deserialize<RewardItem>(Bytes("08 AC 02")));
        Assert.Throws<WireFormatException>(() => Deserialize<DictionaryWrapper>(Bytes("0A 02 08 01 0A 02 08 01")));
    }

    [Theory]
    [InlineData(typeof(Vector2D))]
    [InlineData(typeof(RangeConfig))]
    [InlineData(typeof(HouseHidePosition))]
    public void APlainRecordIsMadeEmptyAndFilledMemberByMember(Type record)
    {
        // A single public constructor without parameters is required, so a positional record would
        // fail here. Reading no bytes must then give the same as calling that constructor.
        var constructor = Assert.Single(record.GetConstructors());
        Assert.Empty(constructor.GetParameters());
        Assert.Equal(Describe(Activator.CreateInstance(record)), Describe(Decode(record, [])));
    }

    /// <summary>
    /// Decodes into the held instance instead of a new one. The key that the codec gives for T
    /// selects the record to read, and the held object is changed in place, so callers may ignore
    /// the result.
    /// </summary>
    private static T Read<T>(T held, string hex)
        where T : class
    {
        var codec = new ConfigDataSerializer();
        var key = codec.GetKeyImpl(typeof(T));
        return (T)WireReader.ReadRoot<object?>(Bytes(hex), held, (value, reader) => codec.Deserialize(key, value, reader))!;
    }
}
