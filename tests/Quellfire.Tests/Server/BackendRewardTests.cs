/*
 * Checks what gifts, videos, exchanges, chests, spins and quests pay, and when they refuse. The
 * tests call MovesAsync with the change in gold or cash that a request should cause, and
 * RefusedAsync with the code it should fail with, often both around one claim to show that it pays
 * only once. Waiting times pass by advancing the test clock, so the order of claims and advances
 * within a test matters.
 */
using static Quellfire.Records.Endpoints;

namespace Quellfire.Tests;

public sealed class BackendRewardTests : BackendTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public async Task GiftsComeOneADayAndTheSecondWeekGivesTheBackups()
    {
        // Seven gifts of the first week, 10 to 16 gold, and then the first of the second week, 1
        // gold.
        foreach (int gold in (int[])[10, 11, 12, 13, 14, 15, 16, 1])
        {
            Assert.False((await Player.OkAsync(GetDailyGift)).Claim);
            await MovesAsync(ClaimDailyGift, gold: gold);
            await RefusedAsync(ReturnCode.AlreadyClaimRewards, ClaimDailyGift);
            // Two days and not one, which shows that a missed day does not start the series over.
            Time.Advance(2 * Day);
        }
    }

    [Fact]
    public async Task VideoRewardsRunOutAndComeBack()
    {
        Assert.Equal([-1], (await MovesAsync(AdRewardFreeCrate, new(), cash: 3000)).QuantityReward);
        await MovesAsync(AdRewardFreeGold, new(), gold: 3);
        await RefusedAsync(ReturnCode.AdNotReady, AdRewardFreeGold, new());

        // Three hours bring back the gold reward but not the crate, which needs the further day
        // below.
        Time.Advance(TimeSpan.FromHours(3));
        await MovesAsync(AdRewardFreeGold, new(), gold: 3);
        await RefusedAsync(ReturnCode.AdNotReady, AdRewardFreeCrate, new());
        Time.Advance(Day);
        await Player.OkAsync(AdRewardFreeCrate, new());
    }

    [Fact]
    public async Task GoldBuysCashButTheVideoOfferIsNotFreeToExchange()
    {
        await MovesAsync(UpdateCash, new(2), gold: -10, cash: 500);
        await RefusedAsync(ReturnCode.NotAllowed, UpdateCash, new(1));
    }

    [Fact]
    public async Task AChestOpensAfterItsWaitAndGivesWayToItsSuccessor()
    {
        await RefusedAsync(ReturnCode.AdNotReady, OpenChest, new(1));
        Time.Advance(TimeSpan.FromSeconds(90));
        // Chest 1 is refused at first and opens after 90 seconds. The answer's index is 4, and the
        // list then starts with id -1.
        Assert.Equal(4, (await MovesAsync(OpenChest, new(1), gold: 8)).Index);
        Assert.Equal(-1, (await Player.OkAsync(GetChest)).Chests![0].Id);
    }

    [Fact]
    public async Task ASpinPaysByItsBetFeedsTheJackpotAndIsAnnounced()
    {
        List<int> announced = [];
        Server.Events.SpinWon += (_, gold) => announced.Add(gold);
        // The bet costs 50 and pays 15, a net loss of 35. Both are five times the smaller figures
        // seen below: 10 for a plain spin and the 3 gold announced for this win.
        Assert.Equal(2, (await MovesAsync(Spin, new(betIndex: 1, admob: false), gold: 15 - 50)).Result);
        await RefusedAsync(ReturnCode.AdNotReady, Spin, new(admob: true, betIndex: 0));

        // Leaves weight on the last outcome alone, which makes the next spin's result certain: it
        // pays 1230 for a stake of 10.
        Server.Accounts.Config.SlotConfig!.WinRates = [0, 0, 0, 0, 0, 0, 0, 0, 1];
        await MovesAsync(Spin, new(), gold: 1230 - 10);

        var board = await Player.OkAsync(SpinLeaderBoard);
        Assert.Equal([3, 1230], announced);
        Assert.Equal([1230, 2], board.Leaderboards!.Select(win => win.Id));
        Assert.Equal(200, board.Jackpot);
    }

    [Fact]
    public async Task AMainQuestCountsSpendingAndIsFollowedByItsNextStep()
    {
        await RefusedAsync(ReturnCode.UnfinishedQuest, ClaimRewardsMainQuest, new(1, 1, 1));
        await Player.OkAsync(BuyWeapon, new(SmallGame.PlainRifle, false));
        await MovesAsync(ClaimRewardsMainQuest, new(1, 1, 1), gold: 11);
        // The claimed step has been replaced by its successor, so a repeated claim finds nothing,
        // where a daily quest would answer that it was already claimed.
        await RefusedAsync(ReturnCode.NotFound, ClaimRewardsMainQuest, new(1, 1, 1));

        var next = Assert.Single((await Player.OkAsync(GetMainQuests, new())).Quests!);
        Assert.Equal((2, 0), (next.QuestAttributeID, next.Progress));
    }

    [Fact]
    public async Task DailyQuestsCanBeChangedLeadToTheBigRewardAndRenewAtMidnight()
    {
        var first = (await Player.OkAsync(GetDailyQuests)).Quests![0];
        var fresh = await Player.OkAsync(ChangeDailyQuest, new(first.ID, first.QuestInfoID, first.QuestAttributeID, default));
        Assert.NotEqual(first.QuestInfoID, fresh.InfoID);
        // The quest that came in exchange cannot be changed again, so one change uses up the
        // allowance.
        await RefusedAsync(ReturnCode.OutOfTimesChangeQuest, ChangeDailyQuest, new(fresh.ID, fresh.InfoID, fresh.AttributeID, default));
        await RefusedAsync(ReturnCode.UnfinishedQuest, ClaimRewardsBigQuest);

        // Three kills leave the quests unfinished, and two more bring the total to five, which
        // raises the notice.
        Assert.False((await Player.OkAsync(SendBattleResult, Victory(kills: 3))).QuestNtf);
        Assert.True((await Player.OkAsync(SendBattleResult, Victory(kills: 2))).QuestNtf);
        foreach (var quest in Stored.DailyQuests)
        {
            var claim = new ClaimQuestRequestData(quest.ID, quest.QuestInfoID, quest.QuestAttributeID);
            await MovesAsync(ClaimRewardsDailyQuest, claim, gold: 2);
            await RefusedAsync(ReturnCode.AlreadyClaimRewards, ClaimRewardsDailyQuest, claim);
        }

        await MovesAsync(ClaimRewardsBigQuest, gold: 40);
        await RefusedAsync(ReturnCode.AlreadyClaimRewards, ClaimRewardsBigQuest);

        // Half a day crosses midnight only if the test clock stands at noon or later.
        Time.Advance(Day / 2);
        var renewed = (await Player.OkAsync(GetDailyQuests)).Quests!;
        Assert.All(renewed, quest => Assert.Equal(0, quest.Progress));
        // The quests shown must be the ones stored, so the renewal was saved and not merely made
        // up for the reply.
        Assert.Equal(renewed.Select(quest => quest.QuestInfoID), Stored.DailyQuests.Select(quest => quest.QuestInfoID));
    }
}
