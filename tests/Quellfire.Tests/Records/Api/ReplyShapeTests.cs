/*
 * Holds API records to their JSON member names, order and defaults under ApiWire.Json, and one
 * battle reply to the binary serializer. Most tests build a record through a constructor,
 * serialize it and compare the whole text, or read it back and compare members. The two data
 * tables pair a record with its expected JSON and feed the theories below them. Together they
 * catch a constructor that assigns an argument to the wrong member, as well as a renamed or
 * reordered member.
 */
using System.Text.Json;

namespace Quellfire.Tests;

public class ReplyShapeTests
{
    [Fact]
    public void AnotherPlayersProfileCarriesTheProfileAndHisOwnMembersInOneObject()
    {
        // These nineteen names match the nineteen constructor arguments below, one for one and in
        // the same order.
        string[] members =
        [
            "MostKill", "TimePlayed", "HighestBounty", "WeaponProfiles", "LastTimePayment", "PaymentCount", "TimePlayedLastPayment", "PVPWin",
            "ShowAd", "WeaponEquipped", "DisplayName", "Level", "Exp", "Rank", "Region", "WeaponInfos", "ArmorInfos", "TurretInfos", "FacebookID",
        ];
        // The numbers all differ, so two swapped assignments would show up in the comparisons
        // after reading.
        var other = new GetOtherProfileResponseData(
            12, 300, 40, null, default, 2, 5, 9, true, 14, "Ash", 7, 650, null, "NO", null, null, null, "fb1");

        var json = JsonSerializer.Serialize(other, ApiWire.Json);
        var read = JsonSerializer.Deserialize<GetOtherProfileResponseData>(json, ApiWire.Json)!;

        // Both sides are sorted, so this checks which names are present and not their order.
        // Members holding null must be written as well, or their names would be missing here.
        Assert.Equal(members.Order(), JsonDocument.Parse(json).RootElement.EnumerateObject().Select(member => member.Name).Order());
        Assert.Equal((12, 300, 40, 2, 5, 9, true, 14), (read.MostKill, read.TimePlayed, read.HighestBounty, read.PaymentCount,
            read.TimePlayedLastPayment, read.PVPWin, read.ShowAd, read.WeaponEquipped));
        Assert.Equal(("Ash", 7, 650, "NO", "fb1"), (read.DisplayName, read.Level, read.Exp, read.Region, read.FacebookID));
    }

    /// <summary>
    /// Both members are declared with a lower-case initial, and either spelling must reach them.
    /// "AQI=" is Base64 for the bytes 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("""{"value":3}""", """{"data":"AQI="}""")]
    [InlineData("""{"Value":3}""", """{"Data":"AQI="}""")]
    public void ALowerCaseMemberIsReadUnderEitherInitial(string number, string file)
    {
        Assert.Equal(3, JsonSerializer.Deserialize<IntResponseData>(number, ApiWire.Json)!.value);
        Assert.Equal([1, 2], JsonSerializer.Deserialize<GetSharedDataResponseData>(file, ApiWire.Json)!.data);
    }

    [Fact]
    public void TheBeachHeadProgressIsReadByStageNumber()
    {
        // JSON object keys are text, so "3" has to be converted to the integer key 3.
        var progress = JsonSerializer.Deserialize<GetBeachheadProcessResponseData>("""{"Process":{"3":2}}""", ApiWire.Json)!;

        Assert.Equal(new Dictionary<int, int> { [3] = 2 }, progress.Process);
    }

    /// <summary>
    /// Each row uses the constructor that takes all the members. The expected text also fixes the
    /// written order, and nulls and zeros are kept, as in ItemInfo and the second quantity.
    /// </summary>
    public static TheoryData<object, string> BuiltFromAllMembers => new()
    {
        { new GetVersionsRequestData("d1", "key"), """{"deviceId":"d1","requestKey":"key"}""" },
        { new GetSharedDataRequestData("u", "p"), """{"User":"u","Pass":"p"}""" },
        { new GetTrackingConfigRequestData("key"), """{"requestKey":"key"}""" },
        { new IntResponseData(4), """{"value":4}""" },
        { new UnlockUpgradeArmorResponseData(null, 30), """{"ItemInfo":null,"Gold":30}""" },
        { new SpinResponseData(2, 15, [0.5f]), """{"Result":2,"Gold":15,"WinRates":[0.5]}""" },
        { new ClaimQuestResponseData([4, 0]), """{"QuantityReward":[4,0]}""" },
        {
            new UpdateLeaderBoardBeachheadRequestData("Ash", "NO", 2, 5, 61, true),
            """{"Name":"Ash","Region":"NO","BeachHeadId":2,"Round":5,"Time":61,"UpdateProcess":true}"""
        },
        { new EventDetail(3, 1, new DateTime(2026, 5, 1)), """{"ID":3,"SubID":1,"TimeStart":"2026-05-01T00:00:00"}""" },
    };

    [Theory]
    [MemberData(nameof(BuiltFromAllMembers))]
    public void ARecordBuiltFromAllItsMembersWritesThemInOrderAndTheEmptyFormReadsThemBack(object record, string json)
    {
        // The parameter is typed object, so the runtime type is passed along; without it the read
        // below would not produce the record's own type.
        Assert.Equal(json, JsonSerializer.Serialize(record, record.GetType(), ApiWire.Json));
        // Reading and writing again compares text with text, so the records need no equality of
        // their own. A member that could be written but not read would come out empty here.
        Assert.Equal(json, JsonSerializer.Serialize(JsonSerializer.Deserialize(json, record.GetType(), ApiWire.Json), record.GetType(), ApiWire.Json));
    }

    /// <summary>
    /// These constructors take only the leading members. The rest keep their type's default and are
    /// still written: null for the first Process, but 0 for the second, which is a number.
    /// </summary>
    public static TheoryData<object, string> BuiltFromTheirFirstMembers => new()
    {
        { new UpdateProcessAccountRequestData("u", "p", "Ash"), """{"User":"u","Pass":"p","NickName":"Ash","Process":null}""" },
        { new UpdateBHProcessAccountRequestData("u", "p"), """{"User":"u","Pass":"p","NickName":null,"Process":0}""" },
        { new OpenChestRequestData(4), """{"Id":4,"Level":0}""" },
    };

    [Theory]
    [MemberData(nameof(BuiltFromTheirFirstMembers))]
    public void ARequestBuiltFromItsFirstMembersLeavesTheOthersEmpty(object record, string json) =>
        Assert.Equal(json, JsonSerializer.Serialize(record, record.GetType(), ApiWire.Json));

    [Fact]
    public void ABattleReplyBuiltFromAllItsMembersTravelsEncoded()
    {
        // The date is given as UTC so that it names one fixed instant.
        var sent = new BattleResultResponseData(120, 5000L, 70L, 8, 3, true, 4, new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc), true);

        var read = ConfigDataProtobufSerializer.Deserialize<BattleResultResponseData>(ConfigDataProtobufSerializer.Serialize(sent));

        Assert.Equal((120, 5000L, 70L, 8, 3, true, 4, true), (read.EXP, read.NewCash, read.NewGold, read.CashFarm, read.RankPoint, read.QuestNtf,
            read.Energy, read.LevelNtf));
        // DateTime equality compares ticks and ignores the kind, so the value read is brought to
        // UTC before comparing.
        Assert.Equal(sent.LastTimeGetEnergy, read.LastTimeGetEnergy.ToUniversalTime());
    }

    [Fact]
    public void TheSessionAndDifferenceRepliesStartWithEmptyCollectionsThatTheirConstructorsReplace()
    {
        var difference = new FindDifferenceResponseData();
        var session = new ViewSessionInfoResponseData();
        Assert.Equal((0, 0), (difference.Android.Count, difference.IOS.Count));
        Assert.Equal((0, 0, 0), (session.Android.Count, session.IOS.Count, session.PlayedPlayer.Count));
        // An empty JSON object must leave the collection empty instead of null, so callers can
        // count it without a check.
        Assert.Empty(JsonSerializer.Deserialize<FindDifferenceResponseData>("{}", ApiWire.Json)!.Android);

        Dictionary<string, int> android = new() { ["NO"] = 3 }, ios = new() { ["SE"] = 1 }, played = new() { ["DK"] = 2 };
        var full = new ViewSessionInfoResponseData(android, ios, played, 1, 2, 3, 6);
        // This constructor leaves out the played list, which then stays the empty one, while the
        // four counts still land in their places.
        var partial = new ViewSessionInfoResponseData(android, ios, 1, 2, 3, 6);
        Assert.Equal((android, ios, played, 1, 2, 3, 6), (full.Android, full.IOS, full.PlayedPlayer, full.StuckPlayer, full.PassedPlayer,
            full.DonePlayer, full.TotalPlayer));
        Assert.Equal((android, ios, 0, 6), (partial.Android, partial.IOS, partial.PlayedPlayer.Count, partial.TotalPlayer));
        Assert.Equal(["a"], new FindDifferenceResponseData(["a"], []).Android);
    }

    /// <summary>
    /// The last constructor argument is optional and decides IsAuto; leaving it out gives true.
    /// </summary>
    [Fact]
    public void AChestConfigBuiltFromItsPlaceRunsAutomaticallyUnlessToldOtherwise()
    {
        Assert.True(new UpdateChestConfig("NO", default, 2, 5).IsAuto);
        Assert.False(new UpdateChestConfig("NO", default, 2, 5, false).IsAuto);
    }
}
