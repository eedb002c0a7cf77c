using System.Text.Json;

namespace Quellfire.Tests;

public class ReplyShapeTests
{
    [Fact]
    public void AnotherPlayersProfileCarriesTheProfileAndHisOwnMembersInOneObject()
    {
        string[] members =
        [
            "MostKill", "TimePlayed", "HighestBounty", "WeaponProfiles", "LastTimePayment", "PaymentCount", "TimePlayedLastPayment", "PVPWin",
            "ShowAd", "WeaponEquipped", "DisplayName", "Level", "Exp", "Rank", "Region", "WeaponInfos", "ArmorInfos", "TurretInfos", "FacebookID",
        ];
        var other = new GetOtherProfileResponseData(
            12, 300, 40, null, default, 2, 5, 9, true, 14, "Ash", 7, 650, null, "NO", null, null, null, "fb1");

        var json = JsonSerializer.Serialize(other, ApiWire.Json);
        var read = JsonSerializer.Deserialize<GetOtherProfileResponseData>(json, ApiWire.Json)!;

        Assert.Equal(members.Order(), JsonDocument.Parse(json).RootElement.EnumerateObject().Select(member => member.Name).Order());
        Assert.Equal((12, 300, 40, 2, 5, 9, true, 14), (read.MostKill, read.TimePlayed, read.HighestBounty, read.PaymentCount,
            read.TimePlayedLastPayment, read.PVPWin, read.ShowAd, read.WeaponEquipped));
        Assert.Equal(("Ash", 7, 650, "NO", "fb1"), (read.DisplayName, read.Level, read.Exp, read.Region, read.FacebookID));
    }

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
        var progress = JsonSerializer.Deserialize<GetBeachheadProcessResponseData>("""{"Process":{"3":2}}""", ApiWire.Json)!;

        Assert.Equal(new Dictionary<int, int> { [3] = 2 }, progress.Process);
    }
}
