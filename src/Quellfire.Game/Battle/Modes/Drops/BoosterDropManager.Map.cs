/*
 * Places pickups at the map's drop positions by three routes. DropPackage acts on a given second
 * of the battle and DropItemSupports on the player's PvP wins, and both send their items through
 * DropAnywhere to a random position. OnUpdate renews the sets in Drops: it gives a due set the
 * positions it may use, then calls its Refresh, which spawns through this manager.
 * DropItemSupports also leaves its chosen row in supportItemConfig, from which sets in PvP battles
 * take their packs, so a set refreshed before that call uses the level tables instead.
 */
using System.Collections;

namespace Quellfire.Game;

// What appears at the map's drop positions: sets that are renewed, packages at given seconds, and support at the start.
public sealed partial class BoosterDropManager
{
    private const int FramesBetweenChecks = 3;
    private const float SupportLifetime = 60;
    private const float PackageVolume = 0.5f;
    private const float PackageFlight = 2.5f;

    /// <summary>
    /// Read from the map's configuration on first use and then kept. An empty result does not count
    /// as loaded, so it is asked for again at each access until positions are there.
    /// </summary>
    private Vector3[] itemDropPositions => _itemDropPositions.Length > 0
        ? _itemDropPositions
        : _itemDropPositions = [.. ConfigDataHelper.GetMapHouseConfig()?.DropPositions?.Select(point => point.ToVector3()) ?? []];

    /// <summary>Helps a player who is behind with the packages that are due at this second of the battle.</summary>
    public void DropPackage(int timer)
    {
        if (ConfigDataHelper.GetBalanceConfig() is not { } balance)
        {
            return;
        }

        foreach (var package in ConfigDataHelper.GetPackageDropConfig() ?? [])
        {
            // The second must match exactly: a package due at 60 is missed if no call comes with
            // 60, and is considered again if two do.
            if (package.StartTime == timer && Deserves(package, balance))
            {
                // The sounds run beside the drop: the items are placed within this call and do not
                // wait for the second sound.
                StartRoutine(PlayPackageSound());
                Array.ForEach(package.DropItems!, item => DropAnywhere(item.Name, item.Amount, package.HideTime));
            }
        }
    }

    public void DropItemSupports()
    {
        if (!Player.IsPVPMode())
        {
            return;
        }

        // Both ends of the range count, and where ranges overlap the first row in the list wins.
        // The row is kept in the field because the map's sets look up their packs in it later.
        supportItemConfig = farmConfig?.SupportItemConfigs?.Find(row => row.RangeConfig is { } wins
            && wins.Min <= Player.PVPWin && Player.PVPWin <= wins.Max);
        if (supportItemConfig is null)
        {
            return;
        }

        foreach (var (name, pack) in supportItemConfig.Drop!)
        {
            if (Rng.Range(0, Certain) <= pack.DropRateBase)
            {
                DropAnywhere(name, pack.Amount, SupportLifetime);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (GameTime.FrameCount % FramesBetweenChecks != 0 || !MapPickup || !PlayerManager.myPlayer.Exists())
        {
            return;
        }

        foreach (var set in Drops)
        {
            if (set.IsDue && itemDropPositions.Length > 0)
            {
                // Refresh reads these places, so they must be set first. If none is in reach, the
                // set still takes back its old pickups and restarts its cool-down, but places
                // nothing.
                set.LegalPositions = PlacesFor(set, PlayerManager.myPlayer.Position);
                set.Refresh(this);
            }
        }
    }

    // A method of its own, so that the filter's closure is made only when a set is due rather than in every frame.
    private Vector3[] PlacesFor(BoosterDropDefine set, Vector3 player) =>
        [.. itemDropPositions.Where(point => Player.IsBeachHeadMode() || set.Reaches(Vector3.Distance(point, player)))];

    // Like every drop that the battle's tally cannot be asked for, a package falls only where the medal panel keeps the
    // score; asking the missing panel threw in the battle clock.
    private static bool Deserves(PackageDropConfig package, BalanceConfig balance) => Player.IsPVEMode()
        ? UIBattleMedalManager.Instance is { } tally && tally.GetBattleScore() < package.Score
        : balance.TopPvP < UILeaderboard.myRank && Rng.Range(0, Certain) <= package.DropRate
            && InfoExtensions.GetLocalPlayer().GetDeath() >= package.Death;

    private IEnumerator PlayPackageSound()
    {
        SoundManager.PlaySound(SoundDrop[0], PackageVolume);
        yield return Wait.Seconds(PackageFlight);
        SoundManager.PlaySound(SoundDrop[1], PackageVolume);
    }

    private void DropAnywhere(string? name, int amount, float lifetime)
    {
        if (GetPrefabByName(name) is not { } template || itemDropPositions.Length == 0)
        {
            return;
        }

        var position = itemDropPositions[Rng.Range(0, itemDropPositions.Length)];
        if (GetFarmItemPackConfigByName(name) is { } pack)
        {
            (pack.Amount, pack.ItemLifetime) = (amount, lifetime);
            // Whether to drop was settled by the caller, so Certain is passed in place of the
            // pack's own rate, and the returned chance is not kept.
            DropBonusTemp(position, pack, Certain, template, canfarm: true, BossType.None, autoPickup: false);
        }
        else
        {
            DropBonusTemp(position, template, amount);
        }
    }

    private static float TicketFactor(DropItem[] items) => !Player.IsBeachHeadMode() ? 1
        : items.Any(item => item.Name == "HP") ? Player.GetMissileSpawnRate()
        : items.Any(item => item.Name == "RocketMapBonus") ? Player.GetHealSpawnRate()
        : 1;

    /// <summary>
    /// The clock starts now, so a set first appears only after one full cool-down: 30 seconds with
    /// a factor of 0.5 means 15 seconds into its life.
    /// </summary>
    private static BoosterDropDefine StartOf(MapBoosterDrop set) => new()
    {
        MapBoosterDrop = set,
        lastTimeRefresh = GameTime.Now,
        RefreshCooldown = set.RefreshCooldown * TicketFactor(set.DropItems!),
    };

    /// <summary>One set of map pickups, which is replaced each time its cool-down runs out.</summary>
    private sealed class BoosterDropDefine
    {
        private const float Scatter = 5;

        public MapBoosterDrop MapBoosterDrop = new();
        public Vector3[] LegalPositions = [];
        public SceneObject?[] dropInstances = [];
        public float lastTimeRefresh;
        public float RefreshCooldown;

        public bool IsDue => GameTime.Now > lastTimeRefresh + RefreshCooldown;

        /// <summary>
        /// Both ends are excluded: a band of 10 to 50 rejects a point exactly 10 away. A set
        /// without a band reaches nothing, which leaves it without places outside beach-head mode.
        /// </summary>
        public bool Reaches(float distance) => MapBoosterDrop.Range is { } band && band.x < distance && distance < band.y;

        public void Refresh(BoosterDropManager drops)
        {
            // One that was collected is in the pool already, and would be handed out twice if it went in again.
            foreach (var item in dropInstances.Where(item => item.Exists() && item.Active))
            {
                // A foreach variable cannot be passed by ref, hence the local. The old array keeps
                // its entries, which does no harm as it is replaced below.
                SceneObject? returning = item;
                ObjectPool.Instance!.PushToPool(ref returning, true, null);
            }

            if (MapBoosterDrop.WeightRandom)
            {
                // Must run before the array is sized, since it rewrites each item's Count.
                ShareByWeight();
            }

            // The shuffle makes slot 0, 1, 2 random places. It works on the array that PlacesFor
            // built for this set, so the manager's kept list holds its order.
            LegalPositions.Shuffle();
            var items = MapBoosterDrop.DropItems!;
            dropInstances = new SceneObject?[items.Sum(item => item.Count)];
            // Counts the pickups placed, not the items tried: an item that is skipped or fails
            // leaves its place to the next one.
            var slot = 0;
            foreach (var item in items.SelectMany(item => Enumerable.Repeat(item, item.Count)))
            {
                if (!item.NoDrop && slot < LegalPositions.Length && drops.Exists() && CanDrop(item.Name)
                    && drops.GetPrefabByName(item.Name) is { } template && Place(drops, item, template, PositionFor(slot), slot))
                {
                    slot++;
                }
            }

            lastTimeRefresh = GameTime.Now;
        }

        /// <summary>Shares the set's item count among its items by weight. What rounding loses stays lost for later rounds.</summary>
        private void ShareByWeight()
        {
            // Integer division rounds each share down. With 10 items and weights 1, 2 and 4 the
            // counts are 1, 2 and 5, so 8 is stored; at the same weights the next round gives 1, 2
            // and 4, and 7 then stays stable. Weights that sum to 0 leave the count at 0 for good.
            var total = MapBoosterDrop.ItemCount;
            MapBoosterDrop.ItemCount = 0;
            var items = MapBoosterDrop.DropItems!;
            var totalWeight = items.Sum(item => item.Weight);
            foreach (var item in items)
            {
                item.Count = totalWeight == 0 ? 0 : total * item.Weight / totalWeight;
            }

            MapBoosterDrop.ItemCount = items.Sum(item => item.Count);
        }

        private Vector3 PositionFor(int slot) => MVF_Helper.GetPositionAroundObject(
            slot < LegalPositions.Length
                ? LegalPositions[slot]
                : (LegalPositions[0] + LegalPositions[Rng.Range(0, LegalPositions.Length)]) / 2,
            Scatter);

        private bool Place(BoosterDropManager drops, DropItem item, SceneObject template, Vector3 position, int slot)
        {
            var pack = Player.IsPVPMode() ? drops.GetFarmItemPackConfigByNamePVP(item.Name) : drops.GetFarmItemPackConfigByName(item.Name);
            if (pack is null)
            {
                dropInstances[slot] = DropBonusTemp(position, template, item.Amount);
                return dropInstances[slot] is not null;
            }

            pack.Amount = item.Amount;
            (var dropped, item.Chance) = drops.DropBonusTemp(position, pack, item.Chance, template, canfarm: true, BossType.None, autoPickup: false);
            if (dropped is not null)
            {
                // Each drop raises the weight, which also enlarges the item's share in a weighted
                // set. With a weight of 1 and a Max of 3, the second drop reaches 3 and Refresh
                // skips the item from then on.
                item.NoDrop = ++item.Weight >= item.Max;
            }

            return dropped is not null;
        }
    }
}
