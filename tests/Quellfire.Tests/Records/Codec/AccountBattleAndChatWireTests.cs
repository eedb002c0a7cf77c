/*
 * Pins the protobuf bytes of account, battle, offer and chat records, byte for byte. Named samples
 * sit in three tables: those that hold in both directions, those only written because the bytes
 * lose something, and those only read because the writer chooses another form. The theories
 * receive just a sample's name and look the sample up again in the tables for their direction. The
 * remaining tests cover what a table cannot express: reading into a filled record, single map
 * entries, date kinds, and failures.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The wire form of the account and battle payloads, the timed offers and the chat pushes.</summary>
public class AccountBattleAndChatWireTests
{
    /// <summary>
    /// A negative int is sign-extended to 64 bits before it is written as a varint, so -1 takes ten
    /// bytes.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    // An unset date-time is still written: the sub-message of the minimum date-time.
    private const string NoDate = "04 08 01 10 0F";
    /// <summary>
    /// In a tag byte the low three bits are the wire type and the rest the field number: 6A is
    /// field 13 and 72 field 14, both length-delimited. The leading 04 in NoDate is the length of
    /// the sub-message.
    /// </summary>
    private const string AccountDates = $"6A {NoDate} 72 {NoDate}";
    private const string BattleDates = $"12 {NoDate} 1A {NoDate}";
    private const string OfferDate = $"2A {NoDate}";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["an empty account still carries its two dates"] = (new AccountInfo(), AccountDates),
        ["an empty rank stays present"] = (new GetAccountResponseData { AccountInfo = new() { Rank = new() } }, $"0A 0E 62 00 {AccountDates}"),
        ["ammunition of item 0 keeps its amount only"] = (new AccountInfo { AmmoAmount = new() { [0] = 5 } }, $"{AccountDates} EA 01 02 10 05"),
        ["no ammunition of item 3 keeps its key only"] = (new AccountInfo { AmmoAmount = new() { [3] = 0 } }, $"{AccountDates} EA 01 02 08 03"),
        ["an empty subscription key is written"] = (new AccountInfo { SubAmount = new() { [""] = null! } }, $"{AccountDates} 9A 02 02 0A 00"),
        ["bot names, one of them empty"] = (new APIGetBotNameResponseData { Names = ["a", ""] }, "0A 01 61 0A 00"),
        ["an empty address is written"] = (new APICheckBanRequestData { IP = "" }, "12 00"),
        ["a clean ban check is an empty message"] = (new APICheckBanResponseData(), ""),
        ["an empty battle result still carries its two dates"] = (new BattleResultRequestData(), BattleDates),
        ["three empty weapon statistics"] = (new List<KillInfo> { new(), new(), new() }, "0A 00 0A 00 0A 00"),
        ["head shots at level 0, none of them"] = (new KillInfo { KillLevelHeadshot = new() { [0] = 0 } }, "72 00"),
        ["head shots at level 2, none of them"] = (new KillInfo { KillLevelHeadshot = new() { [2] = 0 } }, "72 02 08 02"),
        ["tickets one by one"] = (new BattleResultRequestData { Tickets = [7, 8] }, $"{BattleDates} A0 01 07 A0 01 08"),
        ["an empty rating stays present"] = (new BattleResultRequestData { EloBattleInfo = new() }, $"{BattleDates} 6A 00"),
        ["a mode without a name"] = (new AdRewardEndGameRequestData { ModeType = (ModeType)77 }, "40 4D"),
        ["a negative mode"] = (new AdRewardEndGameRequestData { ModeType = (ModeType)(-1) }, $"40 {MinusOne}"),
        ["negative cash"] = (new AdRewardEndGameResponseData { Cash = -1 }, $"08 {MinusOne}"),
        ["an empty advert unit"] = (new AdRewardEndGameRequestData { AdUnitID = "" }, "0A 00"),
        ["no advert unit"] = (new AdRewardEndGameRequestData(), ""),
        ["an empty offer still carries its date"] = (new EventData(), OfferDate),
        ["a group of one empty offer"] = (new EventContent { Events = [new()] }, $"12 06 {OfferDate}"),
        ["an offer kind of 255"] = (new EventData { EventType = (EventType)255 }, $"10 FF 01 {OfferDate}"),
        ["a zero parameter is written"] = (new EventData { Parameters = [0, 4] }, $"{OfferDate} 38 00 38 04"),
        ["an empty chat message stays present"] = (new List<ChatData> { new() }, "0A 00"),
        ["a negative chat type"] = (new ChatData { ChatType = -1 }, $"10 {MinusOne}"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["an empty subscription list writes the key only"] = (new AccountInfo { SubAmount = new() { [""] = [] } }, $"{AccountDates} 9A 02 02 0A 00"),
        ["a missing bot name is passed over"] = (new APIGetBotNameResponseData { Names = ["a", null!, ""] }, "0A 01 61 0A 00"),
        ["a missing expected user is passed over"] = (new BattleResultRequestData { ExpectedUsers = ["a", null!, "b"] },
            $"{BattleDates} 8A 01 01 61 8A 01 01 62"),
        ["a supporter's rate of negative zero"] = (new SupporterInfo { Rate = -0f }, ""),
        ["a life time of negative zero"] = (new EventData { LifeTimeHour = -0f }, OfferDate),
        ["a life time that is not a number"] = (new EventData { LifeTimeHour = float.NaN }, $"{OfferDate} 35 00 00 C0 FF"),
        ["an empty global channel"] = (new ChatCache { Global = [] }, ""),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["an empty subscription list comes back absent"] = (new AccountInfo { SubAmount = new() { [""] = null! } }, "9A 02 02 0A 00"),
        ["the later progress of a score wins"] = (new AccountInfo { Progress = new() { [4] = 2 } }, "AA 02 04 08 04 10 01 AA 02 04 08 04 10 02"),
        ["the later body shots of a level win"] = (new KillInfo { KillLevelBodyshot = new() { [1] = 4 } }, "7A 04 08 01 10 03 7A 04 08 01 10 04"),
        ["packed tickets"] = (new BattleResultRequestData { Tickets = [7, 8] }, "A2 01 02 07 08"),
        ["an offer kind of -1 keeps its low byte"] = (new EventData { EventType = (EventType)255 }, $"10 {MinusOne}"),
        ["a life time that is not a number"] = (new EventData { LifeTimeHour = float.NaN }, "35 00 00 C0 7F"),
        ["packed parameters"] = (new EventData { Parameters = [0, 4] }, "3A 02 00 04"),
        ["a region message between two global ones"] = (
            new ChatCache { Global = [new() { ChatType = 1 }, new() { ChatType = 2 }], Region = [new() { ChatType = 3 }] },
            "0A 02 10 01 12 02 10 03 0A 02 10 02"),
        ["an empty chat history"] = (new ChatCache(), ""),
    };

    /// <summary>
    /// Only names are handed to the theories, so a name must be unique across the tables joined
    /// here, or the lookup could not tell two samples apart. A new sample in either table is picked
    /// up without further change.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// Samples from WrittenOnly stay out because their bytes do not give the same value back: a
    /// skipped null name, for instance, leaves no trace.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    [Fact]
    public void ReadingIntoARecordKeepsWhatItHolds()
    {
        // The tag 8A 02 is field 33, followed by a packed block of two bytes, 2 and 3. They are
        // added after the 1 already held.
        var account = new AccountInfo { UpdateNameRegion = [1] };
        WireReader.ReadRoot(Bytes("8A 02 02 02 03"), account, ConfigDataSerializer.Read);
        Assert.Equal([1, 2, 3], account.UpdateNameRegion);

        // An array cannot grow, so the reader has to put a new one in its place, with the old
        // names first. The caller's own array must not be the one found in the record afterwards.
        string[] oldNames = ["x"];
        var bots = new APIGetBotNameResponseData { Names = oldNames };
        WireReader.ReadRoot(Bytes("0A 01 79 0A 01 7A"), bots, ConfigDataSerializer.Read);
        Assert.NotSame(oldNames, bots.Names);
        Assert.Equal(["x", "y", "z"], bots.Names);

        string[] oldUsers = ["x"];
        var battle = new BattleResultRequestData { ExpectedUsers = oldUsers };
        WireReader.ReadRoot(Bytes("8A 01 01 61 8A 01 01 62"), battle, ConfigDataSerializer.Read);
        Assert.NotSame(oldUsers, battle.ExpectedUsers);
        Assert.Equal(["x", "a", "b"], battle.ExpectedUsers);
    }

    [Fact]
    public void ASubscriptionEntryIsWrittenAndReadByItsKeyAndList()
    {
        // The root value 0 is a dummy that the callback ignores; the entry is written directly.
        // Key "a" is field 1, and each payment is its own field 2: 12 02 08 03 holds time 3, and
        // 12 00 is an empty payment.
        var written = WireWriter.WriteRoot(0, (_, writer) => ConfigDataSerializer.Write("a", [new() { Time = 3 }, new()], writer));
        Assert.Equal(Bytes("0A 01 61 12 02 08 03 12 00"), written);
        // An empty key is still written, but an empty list leaves nothing behind.
        Assert.Equal(Bytes("0A 00"), WireWriter.WriteRoot(0, (_, writer) => ConfigDataSerializer.Write("", [], writer)));

        // The typed default selects the list overload and starts the entry with neither key nor
        // list.
        var read = WireReader.ReadRoot(written, default(KeyValuePair<string, List<SubscriptionStatus>>),
            (_, reader) => ConfigDataSerializer.Read(null, default(List<SubscriptionStatus>), reader));
        Assert.Equal("a", read.Key);
        Assert.Equal([3L, 0L], read.Value.Select(payment => payment.Time));

        // Started from a key and a list, an entry that brings only a payment keeps the key and adds to the list.
        List<SubscriptionStatus> held = [new() { Time = 1 }];
        // The bytes hold a single payment with time 2 and no key, so "k" must survive, and the
        // list passed in is itself extended.
        var added = WireReader.ReadRoot(Bytes("12 02 08 02"), default(KeyValuePair<string, List<SubscriptionStatus>>),
            (_, reader) => ConfigDataSerializer.Read("k", held, reader));
        Assert.Equal("k", added.Key);
        Assert.Same(held, added.Value);
        Assert.Equal([1L, 2L], held.Select(payment => payment.Time));

        var empty = WireReader.ReadRoot(Bytes("0A 00"), default(KeyValuePair<string, List<SubscriptionStatus>>),
            (_, reader) => ConfigDataSerializer.Read(null, default(List<SubscriptionStatus>), reader));
        // Without any payment no list is created, so the value is null and not empty.
        Assert.Equal("", empty.Key);
        Assert.Null(empty.Value);
    }

    [Fact]
    public void BattleTimesComeBackWithoutTheirKind()
    {
        // Ticks and kind are compared apart, because DateTime equality would not notice a changed
        // kind.
        var start = new DateTime(2026, 12, 30, 21, 5, 7, DateTimeKind.Utc);
        var read = Deserialize<BattleResultRequestData>(Serialize(new BattleResultRequestData { StartTimeUTC = start })!);
        Assert.Equal(start.Ticks, read.StartTimeUTC.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, read.StartTimeUTC.Kind);
        // The end time was never set, yet its minimum value is written and comes back.
        Assert.Equal(DateTime.MinValue, read.EndTimeUTC);
    }

    /// <summary>
    /// A repeated subscription key is refused, unlike the progress and body-shot maps above, where
    /// the later entry wins. AC 02 is the varint 300, which does not fit the offer kind, although
    /// -1 is accepted and read as 255.
    /// </summary>
    [Theory]
    [InlineData("a subscription key twice", typeof(AccountInfo), "9A 02 03 0A 01 61 9A 02 03 0A 01 61", WireFault.BadKey)]
    [InlineData("a subscription entry without its key", typeof(AccountInfo), "9A 02 02 12 00", WireFault.BadKey)]
    [InlineData("an offer kind of 300", typeof(EventData), "10 AC 02", WireFault.Overflow)]
    public void FaultyBytesFailTheRead(string fault, Type type, string hex, WireFault expected)
    {
        var error = Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex)));
        // The row's description serves only to name the failing case in the message.
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }

    /// <summary>
    /// Null strings in a list are passed over, but a null record makes the write throw. That holds
    /// even after a valid record, as in the second supporter and the second kill entry.
    /// </summary>
    [Fact]
    public void AMissingRecordInAListFailsTheWrite()
    {
        object[] values =
        [
            new GetAccountResponseData { WeaponInfos = [null!] },
            new GetAccountResponseData { SupporterInfos = [new(), null!] },
            new AccountInfo { SubAmount = new() { ["a"] = [null!] } },
            new List<SubscriptionStatus> { null! },
            new BattleResultRequestData { KillInfos = [null!] },
            new List<KillInfo> { new(), null! },
            new EventContent { Events = [null!] },
            new EventData { ItemEffects = [null!] },
            new ChatCache { Global = [null!] },
            new ChatCache { Region = [null!] },
            new List<EventContent> { null! },
            new List<ChatData> { null! },
        ];
        Assert.All(values, value => Assert.Throws<NullReferenceException>(() => Serialize(value)));
    }
}
