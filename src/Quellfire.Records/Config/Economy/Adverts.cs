namespace Quellfire.Records;

/// <summary>The advert units by platform, and what watching them gives.</summary>
[Carried(111)]
public sealed class AdMobConfig
{
    [Field(1)] public FreeCrateReward? RewardFreeCrate; // The free crate paid by a rewarded advert.
    [Field(2)] public AdReward? RewardEndGame; // The rewarded advert of the battle result screens (reward doubling).
    [Field(3)] public Dictionary<PlatformType, string>? AdChangeQuest; // Unit of the advert watched to change a daily quest.
    [Field(4)] public AdReward? RewardFreeGold; // The free gold paid by a rewarded advert in the shop.
    [Field(5)] public Dictionary<PlatformType, string>? AdUnlockUpgrade; // Unit of the advert that unlocks or shortens an upgrade.
    [Field(6)] public Dictionary<PlatformType, string>? AppId; // The advert network's application identifier per platform.

    // Placement identifier of the second advert network's rewarded advert.
    [Field(7)] public Dictionary<PlatformType, string>? VunglePlaceId;

    [Field(8)] public AdReward? EndGame; // The interstitial advert at the end of a battle.

    // Placement identifier of the second advert network's interstitial advert.
    [Field(9)] public Dictionary<PlatformType, string>? VungleInterstitialPlaceId;

    [Field(10)] public bool UseAdEndGame; // Switches the interstitial advert at the end of a battle on.
    [Field(11)] public Dictionary<PlatformType, string>? AdSlotMachine; // Unit of the slot machine's rewarded advert.
    [Field(12)] public AdReward? RewardNewMap;
}

/// <summary>One advert placement with its reward.</summary>
[Carried(100)]
public sealed class AdReward
{
    [Field(1)] public float IntervalReceiveHour; // Length of the refill interval in hours.
    [Field(2)] public Dictionary<PlatformType, string>? AdUnitPlatform;
    [Field(3)] public List<RewardItem>? Reward; // What the advert gives (the free gold's reward popup shows this list).
    [Field(4)] public int Amount; // How many times the reward may be taken per interval.
}

/// <summary>The advert placement of the free crate, whose rewards come in tiers.</summary>
[Carried(101)]
public sealed class FreeCrateReward
{
    [Field(1)] public float IntervalReceiveHour; // Hours between free crates.
    [Field(2)] public Dictionary<PlatformType, string>? AdUnitPlatform;
    [Field(3)] public int Amount;
    [Field(4)] public Dictionary<int, List<RewardItem>>? Rewards; // The crate's reward list per tier.
}
