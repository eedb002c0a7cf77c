/*
 * Checks the bytes of the settings records: inventory, connection, quests, shop, adverts and
 * social features. Named pairs of value and hex sit in three tables, and the theories Writes and
 * Reads fetch them by name through Vector, from BothWays first and then from the table of their
 * own direction. Separate tests start a read from a filled record, where lists grow, nested
 * records merge and absent fields stay as they were. Others call the writer and reader of a single
 * map entry directly, or expect a fault for oversized kinds, repeated keys and null elements.
 */
using System.Reflection;
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

/// <summary>The bytes of the starting inventory, the connection, quests, the shop, adverts and the feature and social settings.</summary>
public class SettingsRecordBytesTests
{
    /// <summary>
    /// Negative numbers are widened to 64 bits, which takes ten bytes of seven bits each, whether
    /// the member is a progress count or an expiry in milliseconds.
    /// </summary>
    private const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";
    /// <summary>
    /// What a default DateTime becomes, beginning with its own length of 4, so only a tag has to go
    /// before it. Unlike a zero number, an unset date is written: a pack with nothing else takes 2A
    /// and these five bytes, 6 in all, and with 08 01 in front it takes 8, which gives the lengths
    /// 06 and 08 in the pack list.
    /// </summary>
    private const string UnsetDate = "04 08 01 10 0F";

    /// <summary>Values that are written as exactly these bytes and read back from them.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> BothWays = new()
    {
        ["an empty address is written"] = (new ConnectionConfig { APIAddress = "" }, "0A 00"),
        ["a room server without a port"] = (new ConnectionConfig { RealtimeAddress = "r" }, "12 01 72"),
        ["a level without lists"] = (new PlayerDefaultConfig { Level = 1 }, "28 01"),
        ["both starting inventories"] = (
            new GameConfig { PlayerDefaultConfig = new() { Level = 1 }, UseTutorialPlayerDefaultConfig = new() { TutStep = 2 } },
            "1A 02 28 01 E2 02 02 30 02"),
        ["a claimed quest that is not done"] = (new QuestPlayer { AlreadyClaimRewards = true }, "30 01"),
        ["a negative progress"] = (new QuestPlayer { Progress = -1 }, $"20 {MinusOne}"),
        ["quest numbers with a zero"] = (new Quest { ListQuest = [0, 7] }, "18 00 18 07"),
        ["no quests"] = (new GetQuestsResponseData(), ""),
        ["an empty tip title is written"] = (new Tips { Title = "" }, "12 00"),
        ["a pack with nothing set still has its start"] = (new PromotionPack(), $"2A {UnsetDate}"),
        ["each pack has its start"] = (
            new PromotionPackConfig { Config = [new(), new() { ID = 1 }] }, $"0A 06 2A {UnsetDate} 0A 08 08 01 2A {UnsetDate}"),
        ["an expiry of one millisecond"] = (new IAPProduct { ExpiryTimeMillis = 1 }, "40 01"),
        ["a negative expiry"] = (new IAPProduct { ExpiryTimeMillis = -1 }, $"40 {MinusOne}"),
        ["no amount of no currency"] = (new Currency(), ""),
        ["an empty store id is written"] = (new StoreProduct { IosID = "" }, "22 00"),
        ["the first platform's unit"] = (
            new AdReward { AdUnitPlatform = new() { [PlatformType.Android] = "abc" } }, "12 07 08 00 12 03 61 62 63"),
        ["a platform without a unit"] = (new AdReward { AdUnitPlatform = new() { [PlatformType.IOS] = null! } }, "12 02 08 01"),
        ["an interval of an hour"] = (new AdReward { IntervalReceiveHour = 1 }, "0D 00 00 80 3F"),
        ["no advert settings"] = (new AdMobConfig(), ""),
        ["a feature record with nothing set is still there"] = (new GameConfig { FeatureConfig = new() }, "E2 01 00"),
        ["an empty news address is written"] = (new NewFeedData { Url = "" }, "12 00"),
        ["a news reward kind of 255"] = (new NewFeedData { RewardType = (RewardType)255 }, "18 FF 01"),
        ["win rates with a zero"] = (new SlotConfig { WinRates = [0, 0.5f] }, "25 00 00 00 00 25 00 00 00 3F"),
        ["a rating tier of zeros"] = (new EloConfig { KConfig = [default] }, "12 00"),
    };

    /// <summary>Values of which the bytes keep only a part.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> WrittenOnly = new()
    {
        ["an empty list of quests"] = (new GetQuestsResponseData { Quests = [] }, ""),
        ["a crate tier without rewards keeps its key"] = (new FreeCrateReward { Rewards = new() { [0] = [] } }, "22 02 08 00"),
        ["a negative zero interval"] = (new AdReward { IntervalReceiveHour = -0f }, ""),
        ["a negative zero jackpot"] = (new SlotConfig { Jackpot = -0f }, ""),
    };

    /// <summary>Bytes that our writer never makes, but another may.</summary>
    private static readonly Dictionary<string, (object Value, string Hex)> ReadOnly = new()
    {
        ["packed quest numbers"] = (new Quest { ListQuest = [0, 7] }, "1A 02 00 07"),
        ["an unknown field of any kind among the quest's"] = (new QuestAttribute { Id = 1, ViewId = 2 }, "08 01 45 00 00 00 00 38 02"),
        ["rewards apart still make one list"] = (
            new IAPProduct { ItemID = 3, Rewards = [new() { ItemId = 1 }, new() { ItemId = 2 }] }, "2A 02 10 01 20 03 2A 02 10 02"),
        ["an unknown field among an exchange's"] = (new CurencyExchange { ID = 1 }, "08 01 38 05"),
        ["a unit without a platform is the first platform's"] = (
            new AdReward { AdUnitPlatform = new() { [PlatformType.Android] = "a" } }, "12 03 12 01 61"),
        ["a crate tier without rewards reads back without a list"] =
            (new FreeCrateReward { Rewards = new() { [0] = null! } }, "22 02 08 00"),
        ["a crate tier's rewards around its key"] = (
            new FreeCrateReward { Rewards = new() { [3] = [new() { ItemId = 1 }, new() { ItemId = 2 }] } },
            "22 0A 12 02 10 01 08 03 12 02 10 02"),
        ["packed name and region prices"] = (new FeatureConfig { E_LUpdateNameRegion = [3, 4] }, "1A 02 03 04"),
        ["single name and region prices"] = (new FeatureConfig { E_LUpdateNameRegion = [3, 4] }, "18 03 18 04"),
        ["a negative news reward kind keeps its low bits"] = (new NewFeedData { RewardType = (RewardType)255 }, $"18 {MinusOne}"),
        ["invitation rewards apart still make one list"] = (
            new InviteConfig { LimitPerDay = 5, Rewards = [new() { ItemId = 1 }, new() { ItemId = 2 }] }, "2A 02 10 01 08 05 2A 02 10 02"),
        ["a record that holds only an unknown field is there"] = (new GameConfig { SlotConfig = new() }, "92 02 02 48 01"),
    };

    /// <summary>
    /// Absent and empty differ for texts: a null address leaves no bytes, while an empty one is 0A
    /// 00. A platform key is written even when it is zero, so Android with "abc" has an entry of 08
    /// 00 and 12 03 61 62 63, 2 + 5 = 7 bytes. An empty list of quests leaves nothing and would
    /// read back as null, so it belongs to WrittenOnly.
    /// </summary>
    public static TheoryData<string> WrittenRules => [.. BothWays.Keys, .. WrittenOnly.Keys];

    /// <summary>
    /// Fields may come in any order and lists in pieces. In 22 0A the ten bytes are a reward, the
    /// key 08 03 and another reward, and both rewards end up in the list of key 3. An entry without
    /// a key gets key 0, which is Android. In 92 02 02 48 01 the slot record holds only an unknown
    /// field 9, yet it must come back as an empty record and not as null.
    /// </summary>
    public static TheoryData<string> ReadRules => [.. BothWays.Keys, .. ReadOnly.Keys];

    [Theory]
    [MemberData(nameof(WrittenRules))]
    public void Writes(string rule) => AssertWrites(Vector(rule, BothWays, WrittenOnly));

    /// <summary>
    /// The decoded value is compared through Describe, which tells null from an empty list and -0
    /// from 0, so values that lose such a difference on the wire cannot be listed in BothWays.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadRules))]
    public void Reads(string rule) => AssertReads(Vector(rule, BothWays, ReadOnly));

    [Theory]
    [InlineData(typeof(PlayerDefaultConfig))]
    [InlineData(typeof(ConnectionConfig))]
    [InlineData(typeof(Quest))]
    [InlineData(typeof(QuestInfo))]
    [InlineData(typeof(QuestAttribute))]
    [InlineData(typeof(QuestReward))]
    [InlineData(typeof(QuestConfig))]
    [InlineData(typeof(ChangeQuestInfo))]
    [InlineData(typeof(LevelUpReward))]
    [InlineData(typeof(Tips))]
    [InlineData(typeof(QuestPlayer))]
    [InlineData(typeof(GetQuestsResponseData))]
    [InlineData(typeof(StoreProduct))]
    [InlineData(typeof(StoreProductConfig))]
    [InlineData(typeof(IAPProduct))]
    [InlineData(typeof(IAPProductConfig))]
    [InlineData(typeof(CurencyExchange))]
    [InlineData(typeof(CurrencyExchangeConfig))]
    [InlineData(typeof(Money))]
    [InlineData(typeof(MoneyConfig))]
    [InlineData(typeof(PromotionPack))]
    [InlineData(typeof(PromotionPackConfig))]
    [InlineData(typeof(Currency))]
    [InlineData(typeof(AdReward))]
    [InlineData(typeof(FreeCrateReward))]
    [InlineData(typeof(AdMobConfig))]
    [InlineData(typeof(SubscriptionPackConfig))]
    [InlineData(typeof(FarmerConfig))]
    [InlineData(typeof(FeatureConfig))]
    [InlineData(typeof(EloConfig))]
    [InlineData(typeof(NewFeedData))]
    [InlineData(typeof(EventConfig))]
    [InlineData(typeof(InviteConfig))]
    [InlineData(typeof(SlotConfig))]
    public void WhatTheBytesDoNotHoldIsZeroOrAbsent(Type type)
    {
        // No address, port, limit or list comes from anywhere but the file: a record read from nothing holds nothing.
        var read = Decode(type, []);
        // Only public fields marked with FieldAttribute are looked at, so a member that does not
        // travel may have a default of its own.
        Assert.All(
            type.GetFields().Where(field => field.IsDefined(typeof(FieldAttribute))),
            field => Assert.Equal(ZeroOf(field.FieldType), field.GetValue(read)));
    }

    /// <summary>
    /// A jackpot of zero or negative zero is dropped on writing, but NaN is not equal to zero and
    /// must pass through. IsNaN is used because the operator == is false for NaN even against
    /// itself.
    /// </summary>
    [Fact]
    public void AJackpotThatIsNotANumberTravels() =>
        Assert.True(float.IsNaN(Deserialize<SlotConfig>(Serialize(new SlotConfig { Jackpot = float.NaN })).Jackpot));

    [Fact]
    public void ReadingIntoARecordAppendsToItsListsAndReplacesOnlyWhatTheBytesHold()
    {
        var connection = new ConnectionConfig { APIAddress = "a", ListServer = [new() { Name = "old" }] };
        // Field 4 comes twice, with servers named b and c, and both go behind the held one. 30 08
        // sets field 6, MaxPlayers; the address has no bytes here and stays "a".
        WireReader.ReadRoot(Bytes("22 03 0A 01 62 22 03 0A 01 63 30 08"), connection, ConfigDataSerializer.Read);
        Assert.Equal(["old", "b", "c"], connection.ListServer.Select(server => server.Name));
        Assert.Equal(("a", 8), (connection.APIAddress, connection.MaxPlayers));

        var quests = new QuestConfig
        {
            TimeShowQuest = 4,
            ChangeQuestInfos = [new() { Number = 1 }, new() { Number = 2 }, new() { Number = 3 }],
        };
        // Two records in field 1 bring the numbers 4 and 5, then 18 09 sets TimeHideQuest.
        // TimeShowQuest keeps its 4 because its field is missing.
        WireReader.ReadRoot(Bytes("0A 02 08 04 0A 02 08 05 18 09"), quests, ConfigDataSerializer.Read);
        Assert.Equal([1, 2, 3, 4, 5], quests.ChangeQuestInfos.Select(change => change.Number));
        Assert.Equal((4, 9), (quests.TimeShowQuest, quests.TimeHideQuest));

        var products = new IAPProductConfig { Config = [new() { ID = 1 }] };
        WireReader.ReadRoot(Bytes("0A 02 08 02 0A 02 08 03"), products, ConfigDataSerializer.Read);
        Assert.Equal([1, 2, 3], products.Config.Select(product => product.ID));

        var adverts = new AdMobConfig { RewardEndGame = new() { Amount = 2, Reward = [new() { ItemId = 1 }] } };
        // Merging goes down through the levels: field 2 finds the held RewardEndGame, whose own
        // field 3 brings one more reward. Amount stays 2, and the reward with ItemId 2 follows the
        // one already there.
        WireReader.ReadRoot(Bytes("12 04 1A 02 10 02"), adverts, ConfigDataSerializer.Read);
        Assert.Equal(2, adverts.RewardEndGame.Amount);
        Assert.Equal([1, 2], adverts.RewardEndGame.Reward!.Select(reward => reward.ItemId));

        var slot = new SlotConfig { Rewards = [5, 6] };
        // A single unpacked value in field 5 is added to the numbers too.
        WireReader.ReadRoot(Bytes("28 07"), slot, ConfigDataSerializer.Read);
        Assert.Equal([5, 6, 7], slot.Rewards);
    }

    /// <summary>
    /// The kinds here have to fit in a byte: 80 02 is 256 and AC 02 is 300, and both overflow,
    /// while FF 01, 255, is accepted. The last two cases repeat a whole map entry with the same
    /// key.
    /// </summary>
    [Theory]
    [InlineData("a quest kind of 256", typeof(Quest), "10 80 02", WireFault.Overflow)]
    [InlineData("a currency of 256", typeof(Currency), "08 80 02", WireFault.Overflow)]
    [InlineData("a news reward kind of 300", typeof(NewFeedData), "18 AC 02", WireFault.Overflow)]
    [InlineData("a platform twice", typeof(AdMobConfig), "1A 02 08 01 1A 02 08 01", WireFault.BadKey)]
    [InlineData("an invitation count twice", typeof(InviteConfig), "72 02 08 02 72 02 08 02", WireFault.BadKey)]
    public void FaultyBytesFailTheRead(string fault, Type type, string hex, WireFault expected)
    {
        // The exception arrives unwrapped from the reflection call inside Decode, so its Fault can
        // be read directly. The message names the case, as several cases share a fault.
        var error = Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex)));
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }

    /// <summary>
    /// Reading into a filled map does not replace an entry. IOS is key 1, the record holds it
    /// before the read begins, and so one entry of 08 01 is already a repeat.
    /// </summary>
    [Fact]
    public void APlatformThatTheRecordAlreadyHoldsFailsTheRead()
    {
        var reward = new AdReward { AdUnitPlatform = new() { [PlatformType.IOS] = "i" } };
        var error = Assert.Throws<WireFormatException>(() => WireReader.ReadRoot(Bytes("12 02 08 01"), reward, ConfigDataSerializer.Read));
        Assert.Equal(WireFault.BadKey, error.Fault);
    }

    [Fact]
    public void AnAdvertEntryIsWrittenAndReadByItsKeyAndValue()
    {
        // WriteRoot's own value, 0, is ignored by the lambda, which passes key and text itself.
        // The result is the content of an entry without the tag and length that the enclosing
        // record puts before it, compare 12 07 in the table.
        Assert.Equal(Bytes("08 00 12 03 61 62 63"),
            WireWriter.WriteRoot(0, (_, writer) => ConfigDataSerializer.Write(PlatformType.Android, "abc", writer)));
        // An empty list adds nothing after the key, and the key is written although it is 0.
        Assert.Equal(Bytes("08 00"),
            WireWriter.WriteRoot(0, (_, writer) => ConfigDataSerializer.Write(0, new List<RewardItem>(), writer)));

        // Started from a key, an entry that brings only its text keeps that key.
        var unit = WireReader.ReadRoot(Bytes("12 01 78"), default(KeyValuePair<PlatformType, string>),
            (_, reader) => ConfigDataSerializer.Read(PlatformType.IOS, default(string), reader));
        // The default pair given to ReadRoot plays no part; the starting key and text are those
        // passed to Read. The bytes hold only field 2, so IOS remains.
        Assert.Equal((PlatformType.IOS, "x"), (unit.Key, unit.Value));

        // The list that the entry starts from is added to, in the order read, across its key.
        List<RewardItem> held = [new() { ItemId = 1 }];
        // Reward 2, key 3 and reward 4 arrive in that order. The key replaces the starting 0,
        // while both rewards are added to the held list itself, which the returned pair must then
        // contain.
        var tier = WireReader.ReadRoot(Bytes("12 02 10 02 08 03 12 02 10 04"), default(KeyValuePair<int, List<RewardItem>>),
            (_, reader) => ConfigDataSerializer.Read(0, held, reader));
        Assert.Equal(3, tier.Key);
        Assert.Same(held, tier.Value);
        Assert.Equal([1, 2, 4], held.Select(reward => reward.ItemId));
    }

    /// <summary>
    /// A null in a list of records cannot be written and is not skipped silently. This differs from
    /// a null map value, such as a platform without a unit, where the entry is written with its key
    /// alone.
    /// </summary>
    [Fact]
    public void AMissingElementFailsTheWrite()
    {
        Assert.Throws<NullReferenceException>(() => Serialize(new PlayerDefaultConfig { Currencies = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new ConnectionConfig { ListRegion = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new QuestAttribute { Rewards = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new StoreProductConfig { ProductIDByPlatform = [null!] }));
        Assert.Throws<NullReferenceException>(() => Serialize(new FarmerConfig { ArmorPiercingPack = [null!] }));
    }

    // A date that was never set is the earliest date, which is also the zero of its type.
    private static object? ZeroOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
