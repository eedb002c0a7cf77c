/*
 * Covers the item, ticket, skill and reward records: how offers and rewards are chosen, how ticket
 * effects are summed, and what their constructors fill or share. The round-trip test sends a
 * filled sample of each listed type through JSON and through the protobuf serializer, then
 * compares descriptions of both results with the sample. Types that gain constructors belong in
 * its list, because a deserializer must still be able to build them and restore their members.
 */
using System.Text.Json;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

public class ItemRecordTests
{
    /// <summary>
    /// Listing order decides, not the highest level: with 20 listed before 1, level 25 reaches both
    /// and gets the later entry, 1. A level below each listed one gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 10, 20 }, 15, 10)]
    [InlineData(new[] { 1, 10, 20 }, 20, 20)]
    [InlineData(new[] { 1, 10, 20 }, 0, null)]
    [InlineData(new[] { 20, 1 }, 25, 1)]
    public void TheLastListedOfferThatTheLevelReachesIsSold(int[] levels, int level, int? sold)
    {
        // Each offer repeats its key in LevelUnlock, so the returned offer tells which entry was
        // picked.
        var offers = levels.ToDictionary(from => from, from => new BuyInfo { LevelUnlock = from });
        Assert.Equal(sold, new Booster { BuyInfoWithLevel = offers }.GetBuyInfoByLevel(level)?.LevelUnlock);
        Assert.Equal(sold, new Ticket { BuyInfoWithLevel = offers }.GetBuyInfoByLevel(level)?.LevelUnlock);
    }

    [Fact]
    public void ATicketIsSpentOnlyByABossThatItRewards()
    {
        // A main reward scale alone applies to a main boss only; the all-reward scale set further
        // down makes a sub-boss spend the ticket too. A battle result with neither never spends
        // it.
        var ticket = new Ticket { TicketAttribute = new() { MainRewardScale = 0.5f } };
        Assert.True(ticket.IsSpendTicket(new() { Boss = 1 }));
        Assert.False(ticket.IsSpendTicket(new() { SubBoss = 1 }));

        ticket.TicketAttribute.AllRewardScale = 0.5f;
        Assert.True(ticket.IsSpendTicket(new() { SubBoss = 1 }));
        Assert.False(ticket.IsSpendTicket(new()));
    }

    [Fact]
    public void EachTicketEffectIsSummedForExactlyOneMode()
    {
        var effects = (TicketAttribute)Filled(typeof(TicketAttribute));
        var sum = new TicketAttribute();
        sum.SniperExtend(effects);
        Assert.Equal((effects.MainRewardScale, 0f), (sum.MainRewardScale, sum.MissileSpawnRate));
        // After both calls the sum must equal the sample. An effect added by both methods would
        // come out doubled, and one added by neither would stay at zero.
        sum.BeachheadExtend(effects);
        Assert.Equal(Describe(effects), Describe(sum));
    }

    [Fact]
    public void AnOldSkillEntryBuiltFromItsRequirementsCountsThemAgainstTheSameTable()
    {
        Dictionary<MedalType, int> requires = new() { [MedalType.Headshot] = 2 }, counted = new() { [MedalType.Headshot] = 1 };

        var fresh = new SkillRequire(3, requires);
        var held = new SkillRequire(3, requires, counted);

        // Without a separate count the constructor stores the one table in both members, so a
        // change made through InGames also changes Requires.
        Assert.Same(fresh.Requires, fresh.InGames);
        Assert.Same(counted, held.InGames);
    }

    [Fact]
    public void BossRewardsAreFoundByKindAndScaledDown()
    {
        var boss = new KillBossInfo(1, [new(RewardType.Currency, 1, 10, 15, 7), new(RewardType.Currency, 2, 0, 0, 90)]);
        // Cash is read from the currency entry with id 2, hence 90; with no experience entry the
        // answer is 0 rather than a failure.
        Assert.Equal((90, 0), (boss.GetCashReward(), boss.GetExpReward()));
        // Scaling is integer division that drops the remainder: 10, 15 and 7 divided by 4 become
        // 2, 3 and 1. The reward type and id are left alone.
        Assert.Equivalent(new RewardItem(RewardType.Currency, 1, 2, 3, 1), boss.GetRewardScale(4)[0]);
    }

    [Theory]
    [InlineData(typeof(WeaponInfo))]
    [InlineData(typeof(TicketInfo))]
    [InlineData(typeof(ArmorInfo))]
    [InlineData(typeof(TurretInfo))]
    [InlineData(typeof(AmmoAttribute))]
    [InlineData(typeof(TurretAttribute))]
    [InlineData(typeof(KillInfo))]
    [InlineData(typeof(Booster))]
    [InlineData(typeof(TicketAttribute))]
    [InlineData(typeof(UnlockInfo))]
    [InlineData(typeof(PlayerInfoLeaderboard))]
    [InlineData(typeof(PlayerLeaderboard))]
    [InlineData(typeof(MailReward))]
    [InlineData(typeof(EventData))]
    [InlineData(typeof(ChestItem))]
    [InlineData(typeof(InviteConfig))]
    [InlineData(typeof(MetaFileCollection))]
    [InlineData(typeof(MetaFile))]
    public void ARecordWithConstructorsReadsBackFromABodyWholeAndFromBytesWhole(Type type)
    {
        var value = Filled(type);
        Assert.Equal(Describe(value), Describe(JsonSerializer.Deserialize(JsonSerializer.Serialize(value, type, ApiWire.Json), type, ApiWire.Json)));
        Assert.Equal(Describe(value), Describe(Decode(type, ConfigDataProtobufSerializer.Serialize(value)!)));
    }

    /// <summary>
    /// Arguments count up from 1, so two swapped assignments show as numbers out of order, and the
    /// zeros stand for the members the constructor does not take.
    /// </summary>
    public static TheoryData<object, float[]> PartialConstructors => new()
    {
        {
            new TicketAttribute(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22),
            [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 0, 0, 0, 0, 0]
        },
        { new UnlockInfo(1, 2, 3, 4, 5, 6), [1, 2, 3, 4, 5, 6, 0] },
    };

    [Theory]
    [MemberData(nameof(PartialConstructors))]
    public void APartialConstructorFillsTheLeadingMembersInOrderAndLeavesTheRestAtZero(object built, float[] members) =>
        Assert.Equal(members, built.GetType().GetFields().Select(member => Convert.ToSingle(member.GetValue(built))));

    [Fact]
    public void ABoosterIsBuiltAndCopiedWithoutItsEffectOnItsTarget()
    {
        var offers = new Dictionary<int, BuyInfo> { [1] = new() { GoldPrice = 5 } };
        var attribute = new BoosterAttribute { CastTime = 3 };
        var booster = new Booster(4, "Kit", "Heals", BoosterType.HealthKit, attribute, offers, BoosterShowType.Hunting);
        // The effect is set after copying, so copying this one again in the loop shows that the
        // copy constructor drops it and returns to Affect.None.
        var marked = new Booster(booster) { Affect = Affect.Mark };

        foreach (var each in new[] { booster, new Booster(marked) })
        {
            Assert.Equal((4, "Kit", "Heals", BoosterType.HealthKit, BoosterShowType.Hunting, Affect.None),
                (each.Id, each.Name, each.Description, each.BoosterType, each.BoosterShowType, each.Affect));
            // The attribute and the offers are shared by reference, so editing them through one
            // booster changes its copies too.
            Assert.Same(attribute, each.BoosterAttribute);
            Assert.Same(offers, each.BuyInfoWithLevel);
        }
    }

    [Fact]
    public void AWeaponsStatisticsTakeTheirDamageAsTheTotal()
    {
        // The thirteenth argument, 250, lands in TotalDamage; Damage has no value passed for it
        // and stays 0.
        var kills = new KillInfo(7, 3, 2, 1, 1, 0, 0, 0, 0, 0, 0, 0, 250, new() { [4] = 1 }, null, null, null, 1);
        Assert.Equal((7, 3, 2, 1, 250, 0, 1), (kills.WeaponID, kills.Shot, kills.ShotOnTarget, kills.HeadShot, kills.TotalDamage, kills.Damage, kills.KillFriend));
        Assert.Equal(1, kills.KillLevelHeadshot![4]);
    }
}
