/*
 * Checks small messages byte by byte, among them values that stand at the root without a record
 * around them: enumerations, number lists and key-value pairs. One table is run in both directions
 * and a second holds bytes that are only read, such as packed numbers. Two facts cover what does
 * not fit a table: empty lists, which leave no trace in the bytes, and reads that must be refused.
 * Mail runs through much of it, since its class is told by nested parts: field 1000 (C2 3E) marks
 * a reward and field 1001 (CA 3E) inside it a purchase.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of enumerations, account and mail replies, profile replies, number lists and their pairs.</summary>
public class SmallRecordBytesTests
{
    /// <summary>
    /// The value -1 as a varint of 64 bits: nine bytes of seven set bits and a last byte for the
    /// one bit left.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";
    /// <summary>
    /// The bytes of default(DateTime), beginning with their length of 4, so a case puts just the
    /// tag before them: 22 for field 4, 2A for field 5, 42 for field 8. The number is zigzag coded,
    /// so 01 means -1, and unit 15 marks it as an end of the DateTime range instead of a count of
    /// days or hours.
    /// </summary>
    private const string UnsetDate = "04 08 01 10 0F";

    /// <summary>
    /// Dates are counted from here, in a unit that the second field names. One day later is 08 02
    /// (zigzag for 1, with days as the unit left out), one hour later is 08 02 10 01, and the epoch
    /// itself is an empty record. The field must stay above the tables: static initializers run in
    /// textual order, and below them it would still be the year 1 when they use it.
    /// </summary>
    private static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["a mode by itself"] = ((ModeType)4, "08 04"),
        ["the first mode by itself is still written"] = ((ModeType)0, "08 00"),
        ["a negative chest kind by itself"] = ((ChestType)(-1), $"08 {MinusOne}"),
        ["an empty accessory pair"] = (new KeyValuePair<AccessoryType, int>(0, 0), "08 00 10 00"),
        ["an ammunition step with nothing in it"] = (new AmmoUpgradeInfo(), ""),
        ["a device id"] = (new GetAccountRequestData { DeviceId = "abc" }, "0A 03 61 62 63"),
        ["no device id"] = (new GetAccountRequestData(), ""),
        ["an account and a device"] = (new SelectAccountRequestData { AccountId = "a", DeviceId = "b" }, "0A 01 61 12 01 62"),
        ["an empty account id is written"] = (new SelectAccountRequestData { AccountId = "", DeviceId = "b" }, "0A 00 12 01 62"),
        ["two accounts, the second empty"] = (
            new GetAccountsResponseData { UserInfos = [new() { Name = "a", Level = 3 }, new()] }, "0A 05 0A 01 61 10 03 0A 00"),
        ["no accounts"] = (new GetAccountsResponseData(), ""),
        ["a negative level"] = (new UserInfo { Level = -1 }, $"10 {MinusOne}"),
        ["a plain mail"] = (new MailNews(), $"22 {UnsetDate}"),
        ["a purchase mail"] = (
            new MailRewardIAP { ProductID = "p", Platform = PlatformType.IOS, WasRead = true, MailObjectID = "m", TimeReceiveUTC = Epoch.AddDays(1) },
            "C2 3E 0A CA 3E 05 0A 01 70 10 01 10 01 0A 01 6D 22 02 08 02"),
        ["a purchase mail for the first platform"] = (
            new MailRewardIAP { ProductID = "p", WasRead = true, MailObjectID = "m", TimeReceiveUTC = Epoch.AddDays(1) },
            "C2 3E 08 CA 3E 03 0A 01 70 10 01 0A 01 6D 22 02 08 02"),
        ["a week-long mail"] = (new MailNews { LifeTime = TimeSpan.FromDays(7) }, $"22 {UnsetDate} 2A 02 08 0E"),
        ["a mail for an hour and a half"] = (new MailNews { LifeTime = TimeSpan.FromMinutes(90) }, $"22 {UnsetDate} 2A 05 08 B4 01 10 02"),
        ["a reward reply"] = (new GetMailRewardResponseData { Mails = [new() { WasRead = true }] }, $"0A 0B C2 3E 02 10 01 22 {UnsetDate}"),
        ["a skill pair keeps a kind that has no name"] = (new KeyValuePair<SkillType, List<WeaponSkillRequire>>((SkillType)99, null!), "08 63"),
        ["a weapon's kills"] = (new WeaponProfile { WeaponID = 12, Kill = 3 }, "08 0C 30 03"),
        ["an empty profile"] = (new GetProfileResponseData(), $"2A {UnsetDate}"),
        ["an empty battle result"] = (new BattleResultResponseData(), $"42 {UnsetDate}"),
        ["a battle result"] = (
            new BattleResultResponseData { EXP = 150, NewCash = 5_000_000_000, Energy = 4, LastTimeGetEnergy = new(2020, 1, 1), LevelNtf = true },
            "08 96 01 10 80 E4 97 D0 12 38 04 42 04 08 AC 9D 02 48 01"),
        ["gold below zero"] = (new BattleResultResponseData { NewGold = -1 }, $"18 {MinusOne} 42 {UnsetDate}"),
        ["one daily event"] = (new GetEventsResponseData { DailyEvent = [new() { ID = 1, TimeStart = Epoch }] }, "0A 04 08 01 1A 00"),
        ["a weapon event an hour in"] = (
            new GetEventsResponseData { WeaponEvent = [new() { ID = 2, SubID = 7, TimeStart = Epoch.AddHours(1) }] },
            "1A 0A 08 02 10 07 1A 04 08 02 10 01"),
        ["floats by themselves"] = (new List<float> { 1, 0 }, "0D 00 00 80 3F 0D 00 00 00 00"),
        ["numbers by themselves"] = (new List<int> { 5, -1 }, $"08 05 08 {MinusOne}"),
        ["no numbers"] = (new List<int>(), ""),
        ["a key and its floats"] = (new KeyValuePair<int, List<float>>(2, [0.5f, 1.5f]), "08 02 15 00 00 00 3F 15 00 00 C0 3F"),
        ["a key without floats"] = (new KeyValuePair<int, List<float>>(0, null!), "08 00"),
        ["a key and its numbers"] = (new KeyValuePair<int, List<int>>(1, [100, 200]), "08 01 10 64 10 C8 01"),
        ["an experience pack"] = (new ExpPack { ID = 2, Name = "x", BestPrice = true }, "08 02 12 01 78 18 01"),
        ["a notification"] = (new Records.Notification { Id = 7, Minutes = 1440 }, "08 07 20 A0 0B"),
        ["a drop with nothing to write"] = (new List<PackageDropConfig> { new() }, "0A 00"),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["a negative byte enumeration keeps its low bits"] = ((DamageSlot)255, $"08 {MinusOne}"),
        ["an accessory pair with only its value"] = (new KeyValuePair<AccessoryType, int>(0, 5), "10 05"),
        ["a key with an empty list reads back without one"] = (new KeyValuePair<int, List<float>>(0, null!), "08 00"),
        ["packed numbers of a pair"] = (new KeyValuePair<int, List<int>>(1, [100, 200]), "08 01 12 03 64 C8 01"),
        ["packed floats by themselves"] = (new List<float> { 1, 0 }, "0A 08 00 00 80 3F 00 00 00 00"),
        ["a token before an unknown field"] = (new SelectAccountResponseData { AccessToken = "t" }, "0A 01 74 48 07"),
        ["a base member before the reward part"] = (new MailReward { MailObjectID = "m", WasRead = true }, "0A 01 6D C2 3E 02 10 01"),
        ["a reply without reward parts reads as plain mail"] = (new GetMailNewsResponseData { Mails = [new()] }, $"0A 06 22 {UnsetDate}"),
    };

    public static TheoryData<string> WrittenRules => [.. BothWays.Keys];

    /// <summary>
    /// Reading accepts more than the writer makes. The pair 1 with [100, 200] is written as 10 64
    /// 10 C8 01 after its key, one tag for each number, but the packed run 12 03 64 C8 01 must give
    /// the same list.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    /// <summary>
    /// With no write-only table in this class, the name is looked up directly in the one table that
    /// can hold it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(BothWays[rule]);

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    [Fact]
    public void EmptyListsAreLeftOutAndAMissingOwnerFailsTheWrite()
    {
        // The fallback lets the check pass whether Serialize gives null or an empty array for a
        // message without bytes.
        Assert.Empty(Serialize(new GetAccountsResponseData { UserInfos = [] }) ?? []);
        Assert.Empty(Serialize(new GetMailNewsResponseData { Mails = [] }) ?? []);
        // No bytes leave the member null. An empty list and a missing one look alike on the wire,
        // so a reader of these replies must expect null.
        Assert.Null(Deserialize<GetMailPurchaseResponseData>([]).Mails);
        // A pair at the root writes its key even when it is 0, and the empty list adds nothing
        // after it.
        Assert.Equal(Bytes("08 00"), Serialize(new KeyValuePair<int, List<float>>(0, [])));
        Assert.Equal(Bytes("08 03"), Serialize(new KeyValuePair<int, List<int>>(3, [])));
        // A null text raises ArgumentNullException, whereas a null record in a list raises
        // NullReferenceException. Assert.Throws wants the exact type, so the two cannot be
        // swapped.
        Assert.Throws<ArgumentNullException>(() => Serialize(new MailNews { Owners = ["x", null!] }));
    }

    [Fact]
    public void AByteHeldValueAbove255AndAMailOfTheWrongKindFailTheRead()
    {
        // The bytes 80 02 are 256, which does not fit the enumeration's byte. A negative number is
        // treated otherwise: the read-only table has -1 come back as 255, its low eight bits.
        Assert.Equal(WireFault.Overflow, Assert.Throws<WireFormatException>(() => Deserialize<DamageSlot>(Bytes("08 80 02"))).Fault);
        // The same limit holds for a byte-sized enumeration used as the key of a pair.
        Assert.Equal(
            WireFault.Overflow,
            Assert.Throws<WireFormatException>(() => Deserialize<KeyValuePair<AccessoryType, int>>(Bytes("08 80 02"))).Fault);
        // This mail has a date but no field 1000, so it is plain news, and a reply of rewards
        // cannot hold it.
        Assert.Equal(
            WireFault.WrongSubtype,
            Assert.Throws<WireFormatException>(() => Deserialize<GetMailRewardResponseData>(Bytes($"0A 06 22 {UnsetDate}"))).Fault);
        // The writer's own output for the base class is refused too when it is read as the derived
        // one.
        Assert.Equal(
            WireFault.WrongSubtype,
            Assert.Throws<WireFormatException>(() => Deserialize<MailReward>(Serialize(new MailNews()))).Fault);
        // Field 1000 is present but has no field 1001 inside, so the mail is a reward and not a
        // purchase. The length 0B counts five bytes of reward part and six of date.
        Assert.Equal(
            WireFault.WrongSubtype,
            Assert.Throws<WireFormatException>(
                () => Deserialize<GetMailPurchaseResponseData>(Bytes($"0A 0B C2 3E 02 10 01 22 {UnsetDate}"))).Fault);

        // The lists at the root hold the same: any mail for news, only reward mails for rewards, only purchases for purchases.
        var plainMail = Bytes($"0A 06 22 {UnsetDate}");
        // Elements of a root list carry tag 0A, as field 1 of a reply does, so the same bytes
        // serve for both.
        Assert.IsType<MailNews>(Assert.Single(Deserialize<List<MailNews>>(plainMail)));
        Assert.Equal(WireFault.WrongSubtype, Assert.Throws<WireFormatException>(() => Deserialize<List<MailReward>>(plainMail)).Fault);
        var rewardMail = Bytes($"0A 0B C2 3E 02 10 01 22 {UnsetDate}");
        // IsType demands the exact class: the bytes, not the declared element type, must decide
        // that a MailReward is built.
        Assert.IsType<MailReward>(Assert.Single(Deserialize<List<MailNews>>(rewardMail)));
        Assert.Equal(WireFault.WrongSubtype, Assert.Throws<WireFormatException>(() => Deserialize<List<MailRewardIAP>>(rewardMail)).Fault);
    }
}
