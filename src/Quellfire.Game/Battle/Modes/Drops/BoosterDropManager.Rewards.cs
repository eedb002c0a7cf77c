/*
 * Rolls what a kill or a hit is worth, then either pays it out by message or leaves it on the
 * ground as a pickup. The public methods pack position, scale, auto pickup and boss into an
 * Occasion and start a routine through Begin. The routines wait first or roll first, and all but
 * the one for EnemyStats end in DropByItemReward, which settles the amount and chooses between
 * event, ledger and template. They share bossItems, where LedgerOf opens an entry on first use and
 * from which the two totals are read.
 */
using System.Collections;

namespace Quellfire.Game;

// The rewards that an enemy's own tables promise, and the ledger of what bosses have paid.
public sealed partial class BoosterDropManager
{
    private const float RewardScatter = 3;

    /// <summary>
    /// The entry under BossType.None is left out of the totals; DropItemAsync can open one there to
    /// count kills, though HandleBossItems enters no rewards in it.
    /// </summary>
    private IEnumerable<KillBossInfo> Bosses => bossItems.Where(entry => entry.Key != BossType.None).Select(entry => entry.Value);

    public Dictionary<BossType, KillBossInfo> GetBossItems() => bossItems;

    public int GetTotalCashReward() => Bosses.Sum(boss => boss.GetCashReward());

    public int GetTotalExpReward() => Bosses.Sum(boss => boss.GetExpReward());

    /// <summary>An enemy's own cash and experience, which only a boss pays out.</summary>
    public void DropItem(EnemyStats enemyStats, Vector3 position, bool autoPickup, BossType bossType, float scale) =>
        Begin(DropItemAsync(enemyStats, new(position, autoPickup, scale, bossType)));

    /// <summary>One reward, at a rate from 0 to 1.</summary>
    public void DropItem(
        float ItemDropRate, int ItemDrop, Vector3 position, bool autoPickup, BossType bossType, float scale, RewardType rewardType) =>
        Begin(DropItemAsync(ItemDropRate, ItemDrop, rewardType, new(position, autoPickup, scale, bossType)));

    /// <summary>The reward for a hit, by its damage.</summary>
    public void CalculateReawrd(HitRewardType? hitRewardType, Vector3 position, bool autoPickup, float damage, BossType bossType)
    {
        if (hitRewardType is not null)
        {
            Begin(RewardHit(hitRewardType, damage, new(position, autoPickup, 1, bossType)));
        }
    }

    /// <summary>The reward for a kill.</summary>
    public void CalculateReawrd(RandomRewardType? randomRewardType, Vector3 position, bool autoPickup, float scale, BossType bossType)
    {
        if (randomRewardType is not null)
        {
            Begin(RewardKill(randomRewardType, new(position, autoPickup, scale, bossType)));
        }
    }

    /// <summary>
    /// Random returns an index picked by weight, so 0 means yes: a rate of 0.25 gives the weights
    /// 0.25 and 0.75. A rate outside 0 to 1 would make one weight negative.
    /// </summary>
    private static bool Happens(float rate) => new[] { rate, 1 - rate }.Random() == 0;

    private static RewardItem Exactly(int amount, RewardType type, int itemId = RewardIds.Cash) =>
        new(type, itemId, amount, amount, amount);

    private IEnumerator DropItemAsync(EnemyStats stats, Occasion kill)
    {
        if (!kill.AutoPickup && !HasCashLeft)
        {
            yield break;
        }

        yield return AfterTheFall();
        (RewardType Type, float Rate, float Amount)[] offers =
            [(RewardType.Currency, stats.CashDropRate, stats.CashDrop), (RewardType.Exp, stats.ExpDropRate, stats.ExpDrop)];
        // Each offer is rolled on its own, so a kill may give both, one or neither. The cast drops
        // the fraction: 25 at a scale of 1.5 gives 37.
        List<RewardItem> rewards =
            [.. offers.Where(offer => Happens(offer.Rate)).Select(offer => Exactly((int)(kill.Scale * offer.Amount), offer.Type))];
        if (rewards.Count == 0)
        {
            yield break;
        }

        LedgerOf(kill.Boss).Amount++;
        if (kill.AutoPickup)
        {
            KillBossReward.Publish(kill.Position, rewards, kill.Scale);
            rewards.ForEach(reward => HandleBossItems(kill.Boss, reward, reward.QuantityMin));
        }
    }

    private IEnumerator DropItemAsync(float rate, int amount, RewardType type, Occasion kill)
    {
        if (rate == 0 || amount < 1 || (!kill.AutoPickup && !HasCashLeft) || !Happens(rate))
        {
            yield break;
        }

        yield return AfterTheFall();
        var reward = Exactly((int)(kill.Scale * amount), type);
        // The scale is already in the amount, so it is set to 1 here; otherwise 50 at a scale of 2
        // would become 200 instead of 100.
        DropByItemReward(reward, kill with { Scale = 1 });
        CountKill(kill.Boss);
        if (kill.AutoPickup)
        {
            KillBossReward.Publish(kill.Position, [reward], kill.Scale);
        }
    }

    private IEnumerator RewardHit(HitRewardType table, float damage, Occasion hit)
    {
        yield return BulletCamWait.UntilOver();
        // Thresholds turn the damage into the index of the one entry to drop; without them null is
        // passed and every entry drops.
        DropEntries(table.RandomRewards, table.Damages is { Length: > 0 } thresholds ? thresholds.Random(damage) : null, hit);
    }

    private IEnumerator RewardKill(RandomRewardType table, Occasion kill)
    {
        yield return AfterTheFall();
        DropEntries(table.RandomRewards, table.Probabilities is { Length: > 0 } weights ? weights.Random() : null, kill);
        // CountKill raises only an entry that exists, so it must follow the drops: a boss's first
        // payment opens the entry that is counted here.
        CountKill(kill.Boss);
    }

    /// <param name="entries">The table's entries; a table without any drops nothing.</param>
    /// <param name="only">The index of the one entry to drop; null for all of them.</param>
    private void DropEntries(List<RandomReward>? entries, int? only, Occasion occasion)
    {
        foreach (var entry in entries?.Where((_, index) => only is null || index == only) ?? [])
        {
            if (DropEntry(entry, occasion) is { } dropped && occasion.PaysAtOnce)
            {
                KillBossReward.Publish(occasion.Position, [.. dropped.OfType<RewardItem>()], occasion.Scale);
            }
        }
    }

    /// <summary>
    /// With weights, one item is drawn and lands on the spot itself; without them every item drops,
    /// each at its own point around it. An index past the list gives null, which DropReward passes
    /// over.
    /// </summary>
    private List<RewardItem?>? DropEntry(RandomReward entry, Occasion occasion) => entry.Probabilities is { Length: > 0 } weights
        ? [DropReward(entry.RewardItems?.ElementAtOrDefault(weights.Random()), occasion)]
        : entry.RewardItems?.ConvertAll(item =>
            DropReward(item, occasion with { Position = MVF_Helper.GetPositionAroundObject(occasion.Position, RewardScatter) }));

    private RewardItem? DropReward(RewardItem? item, Occasion occasion) =>
        item is not null && DropByItemReward(item, occasion) is not 0 and var amount ? Exactly(amount, item.RewardType, item.ItemId) : null;

    private int DropByItemReward(RewardItem itemReward, Occasion occasion)
    {
        // Both bounds are scaled and then cut to whole numbers: 1 to 3 at a scale of 1.5 becomes 1
        // to 4. At 0.5 the minimum of 1 becomes 0, so the roll can come to nothing.
        var amount = Rng.Range((int)(itemReward.QuantityMin * occasion.Scale), (int)(itemReward.QuantityMax * occasion.Scale));
        if (amount == 0)
        {
            return 0;
        }

        if (occasion.PaysAtOnce)
        {
            HandleBossItems(occasion.Boss, itemReward, amount);
        }

        // Tickets have no template, so they go out as an event even when nothing is paid at once.
        // Currency and experience have no event, so for a boss paid at once they reach only the
        // ledger here.
        if (occasion.PaysAtOnce || itemReward.RewardType == RewardType.Ticket)
        {
            PickupEventOf(itemReward.RewardType)?.Publish(itemReward.ItemId, amount);
            return amount;
        }

        if (TemplateOf(itemReward) is { } template)
        {
            var pack = new FarmItemPackConfig(0, amount) { ItemFlySpeed = 30, ItemLifetime = 20, DropRateBase = 5, DropRateStep = 5 };
            // Certain is passed as the current chance, so the roll always hits and the pack's
            // rates of 5 decide nothing. Auto pickup at this point means that there is no boss,
            // and the amount is then published instead of placed.
            DropBonusTemp(occasion.Position, pack, Certain, template, canfarm: true, occasion.Boss, occasion.AutoPickup);
        }

        return amount;
    }

    private TED_VoidMessage<int, int>? PickupEventOf(RewardType type) => type switch
    {
        RewardType.Ticket => PickupTicket,
        RewardType.Ammo => PickupAmmo,
        RewardType.Booster => PickupBooster,
        _ => null,
    };

    private SceneObject? TemplateOf(RewardItem item) => (item.RewardType, item.ItemId) switch
    {
        (RewardType.Booster, (int)BoosterType.Bandage) => BandagePrefab,
        (RewardType.Booster, (int)BoosterType.Finder) => FinderPrefab,
        (RewardType.Booster, (int)BoosterType.HealthKit) => HealthKitPrefab,
        (RewardType.Currency, RewardIds.Cash) => CashPrefab,
        (RewardType.Ammo, var weapon) => WeaponIds.IsRocketLauncher(weapon) ? RocketPrefab : GrenadePrefab,
        _ => null,
    };

    private KillBossInfo LedgerOf(BossType bossType) =>
        bossItems.TryGetValue(bossType, out var entry) ? entry : bossItems[bossType] = new(0, []);

    private void CountKill(BossType bossType) => bossItems.GetValueOrDefault(bossType)?.Amount += 1;

    private void HandleBossItems(BossType bossType, RewardItem rewardItem, int amount)
    {
        if (bossType == BossType.None)
        {
            return;
        }

        var rewards = LedgerOf(bossType).Rewards ??= [];
        // Payments of the same item are added up, so 50 cash and then 30 stand as one reward whose
        // three quantities are all 80.
        if (rewards.Find(paid => paid.ItemId == rewardItem.ItemId && paid.RewardType == rewardItem.RewardType) is { } sum)
        {
            sum.QuantityMin += amount;
            sum.QuantityMax += amount;
            sum.Quantity += amount;
        }
        else
        {
            // A new item is stored, not the one passed in, because later payments add to it and
            // would otherwise change the reward table's own item.
            rewards.Add(Exactly(amount, rewardItem.RewardType, rewardItem.ItemId));
        }
    }

    /// <summary>The hit or kill that a reward is for.</summary>
    private readonly record struct Occasion(Vector3 Position, bool AutoPickup, float Scale, BossType Boss)
    {
        /// <summary>A boss's reward goes straight to the player, and into the ledger.</summary>
        public bool PaysAtOnce => AutoPickup && Boss != BossType.None;
    }
}
