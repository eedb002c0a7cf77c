/*
 * Pins the bytes of the invitation, rating and hit-trail records, including key and value pairs
 * that are written as records in their own right. The tables feed Writes and Reads by case name,
 * as each allows. Further tests read into a held battle and into a given pair, and then check
 * which keys are refused.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the invitation milestones, the rating records and the hit-trail distances by zone.</summary>
public class EloAndInviteBytesTests
{
    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a head trail distance"] = (new KeyValuePair<DamageSlot, int>(DamageSlot.Head, 5), "08 01 10 05"),
        ["a zero trail entry keeps both fields"] = (new KeyValuePair<DamageSlot, int>(0, 0), "08 00 10 00"),
        ["an all-zero tier is still a tier"] = (new List<EloK> { default, new() { KWin = 3 } }, "0A 00 0A 02 10 03"),
        ["a won pair in a battle"] = (new EloBattleInfo { MyElo = 7, Pairs = [new((byte)EloResult.Win, 9)] }, "08 07 12 04 08 02 10 09"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["a milestone with no rewards writes no list"] = (new InviteCycle { Id = 1, Rewards = [] }, "08 01"),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["an empty trail entry"] = (new KeyValuePair<DamageSlot, int>(0, 0), ""),
        ["a trail key of 255"] = (new KeyValuePair<DamageSlot, int>((DamageSlot)255, 0), "08 FF 01"),
        ["a negative trail key keeps its low byte"] = (new KeyValuePair<DamageSlot, int>((DamageSlot)255, 0), "08 FF FF FF FF FF FF FF FF FF 01"),
        ["an unknown field in a trail entry"] = (new KeyValuePair<DamageSlot, int>(DamageSlot.Head, 5), "18 07 08 01 10 05"),
        ["a milestone read without rewards has none"] = (new InviteCycle { Id = 1 }, "08 01"),
        ["no opponents is an empty list"] = (new List<EloPairInfo>(), ""),
    };

    /// <summary>
    /// The empty reward list is tested for writing alone, because 08 01 reads back as a milestone
    /// whose Rewards were not set.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// The trail keys among these cases show what fits a byte: 255 is taken as it is, and -1 is
    /// accepted too and keeps its low byte, 255.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    /// <summary>
    /// Goes through the codec by key, the untyped way in, to check that a list inside a held record
    /// is extended and not replaced.
    /// </summary>
    [Fact]
    public void PairsReadIntoABattleInfoFollowThoseItHolds()
    {
        var held = new EloBattleInfo { Pairs = [new((byte)EloResult.Lost, 1)] };
        var codec = new ConfigDataSerializer();
        var key = codec.GetKeyImpl(typeof(EloBattleInfo));
        // The one new pair, 08 02, carries its result (2, a win) and no rating.
        var read = WireReader.ReadRoot<object?>(Bytes("12 02 08 02"), held, (value, reader) => codec.Deserialize(key, value, reader));
        // The battle info is filled in place, so the reference that the caller holds sees the new
        // pair.
        Assert.Same(held, read);
        // The order matters: the held loss comes first, then the win from the bytes.
        Assert.Equal([(byte)EloResult.Lost, (byte)EloResult.Win], held.Pairs.Select(pair => pair.MatchResult));
    }

    [Fact]
    public void ATrailEntryIsWrittenAndReadAsAPair()
    {
        // The 0 is a dummy root value that the callback ignores. The pair is written straight to
        // the root, so no tag or length comes before its two fields.
        Assert.Equal(Bytes("08 01 10 05"),
            WireWriter.WriteRoot(0, (_, writer) => ConfigDataSerializer.Write(new KeyValuePair<DamageSlot, int>(DamageSlot.Head, 5), writer)));

        // The reader starts from the pair it is given: an entry that brings only its value keeps the given key.
        var read = WireReader.ReadRoot(Bytes("10 06"), default(KeyValuePair<DamageSlot, int>),
            (_, reader) => ConfigDataSerializer.Read(new KeyValuePair<DamageSlot, int>(DamageSlot.Head, 5), reader));
        // The pair is a value type, so the outcome must be returned and cannot be seen in the one
        // passed in. The 6 comes from 10 06, the key from the argument.
        Assert.Equal((DamageSlot.Head, 6), (read.Key, read.Value));
    }

    /// <summary>
    /// A key of 300 fails, though -1 passes in the reading cases, so the check on the upper end
    /// must not be dropped for the sake of negative keys. The second row repeats zone 1 with
    /// another distance, which is refused and not settled in favour of the later one.
    /// </summary>
    [Theory]
    [InlineData("a trail key of 300", typeof(KeyValuePair<DamageSlot, int>), "08 AC 02", WireFault.Overflow)]
    [InlineData("one zone twice among the trail distances", typeof(BulletTrailConfig), "1A 04 08 01 10 05 1A 04 08 01 10 06", WireFault.BadKey)]
    public void FaultyBytesRaiseTheFormatError(string fault, Type type, string hex, WireFault expected)
    {
        var error = Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex)));
        // The name of the case is there for this message, since several rows can share one fault.
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }
}
