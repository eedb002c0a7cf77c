/*
 * Checks the social rules of a running server. The first test takes a friendship through request,
 * acceptance and removal; the second lets a leaderboard week run out and claims the prize. Both
 * set a second account from JoinAsync against the base class's Player, and Time.Advance brings the
 * week's end without waiting.
 */
using static Quellfire.Records.Endpoints;

namespace Quellfire.Tests;

public sealed class BackendSocialTests : BackendTest
{
    [Fact]
    public async Task AFriendshipTakesBothSidesAndEitherEndsIt()
    {
        var other = await JoinAsync("other", account => account.Info.NickName = "Beatrix");
        // A percent sign finds nobody although Beatrix exists, so the search takes it as plain
        // text and not as a wildcard; the next search shows that case is ignored.
        Assert.Empty((await Player.OkAsync(SearchFriend, new("%"))).Friends!);
        string otherId = Assert.Single((await Player.OkAsync(SearchFriend, new("BEA"))).Friends!).AccountId!;
        await RefusedAsync(ReturnCode.UnsatisfyCondition, AddFriend, new(otherId, FriendType.Acept));

        Assert.Equal(FriendType.Pending, (await Player.OkAsync(AddFriend, new(otherId, FriendType.Pending))).Friend!.State);
        await RefusedAsync(ReturnCode.AlreadyAddFriend, AddFriend, new(otherId, FriendType.Acept));
        // The two sides see different states: Pending for the sender, Request for the receiver.
        Assert.Equal(FriendType.Request, (await other.OkAsync(GetFriend)).Friends![0].State);
        await other.OkAsync(AddFriend, new(Stored.Id, FriendType.Acept));
        // Single shows that the unknown id is left out of the reply and does not fail the request.
        Assert.Equal(FriendType.Acept, (await Player.OkAsync(FindAnonymous, new([otherId, "nobody"]))).Friends!.Single().State);
        Assert.Equal("Beatrix", (await Player.OkAsync(GetOtherProfile, new(otherId))).DisplayName);

        await other.OkAsync(UnFriend, new(Stored.Id));
        Assert.Empty((await Player.OkAsync(GetFriend)).Friends!);
    }

    [Fact]
    public async Task TheWeekEndsWithMailForItsWinnersAndAFreshBoard()
    {
        Prepare(account => (account.Info.NickName, account.Info.Region, account.Rank.RankPoint) = ("Ada", "France", 50));
        var other =
            await JoinAsync("other", account => (account.Info.NickName, account.Info.Region, account.Rank.RankPoint) = ("Bea", "Japan", 9));
        var world = await other.OkAsync(GetLeaderboardWorld);
        Assert.Equal(["Ada", "Bea"], world.Leaderboards!.Select(row => row.DisplayName));
        Assert.Equal(1, world.PlayerInfo!.Rank);
        Assert.Equal(-1, (await other.OkAsync(GetLeaderboardCountry, new("France"))).PlayerInfo!.Rank);

        // Wednesday noon plus 4.5 days is Monday at midnight, when the CronTrigger in SmallGame
        // fires.
        Time.Advance(TimeSpan.FromDays(4.5));

        string mailId = Assert.Single((await Player.OkAsync(GetMailReward)).Mails!).MailObjectID!;
        // Bea's 9 points are under the Min of 10, so she gets no mail.
        Assert.Null((await other.OkAsync(GetMailReward)).Mails);
        Assert.Equal(ReturnCode.MailRewardInvalid, (await other.SendAsync(ClaimMailReward, new(mailId))).ReturnCode);
        await MovesAsync(ClaimMailReward, new(mailId), gold: 70);
        await RefusedAsync(ReturnCode.MailRewardWasClaimed, ClaimMailReward, new(mailId));
        Assert.Equal(0, Stored.Rank.RankPoint);
    }
}
