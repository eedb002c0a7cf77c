/*
 * Carries reward and pickup messages plus boss data for drops. Messages and the boss table belong
 * to an instance, while the static Instance yields null, so callers must check it first. The drop
 * and calculation methods have no effect, and both totals are 0.
 */
namespace Quellfire.Game;

// PENDING
public sealed class BoosterDropManager : Component
{
    public readonly TED_VoidMessage<Vector3, List<RewardItem>?, float> KillBossReward = new();
    /// <summary>
    /// Starts empty, so indexing a BossType that was not added throws; use TryGetValue for an
    /// uncertain key.
    /// </summary>
    public readonly Dictionary<BossType, KillBossInfo> bossItems = [];
    public readonly TED_VoidMessage<string, SceneObject?, int> AutoPickup = new();
    public readonly TED_VoidMessage<int, int> PickupTicket = new();
    public readonly TED_VoidMessage<int, int> PickupBooster = new();
    public readonly TED_VoidMessage<int, int> PickupAmmo = new();

    public static BoosterDropManager? Instance => null;

    public void DropRandom(int level, Vector3 position, BossType bossType) { }

    public void DropPackage(int second) { }

    public void DropItemSupports() { }

    public int GetTotalCashReward() => 0;
    public void CalculateReawrd(HitRewardType table, Vector3 position, bool autoPickup, float damage, BossType bossType) { }
    /// <summary>
    /// The table's type picks the overload; the float is a scale here but damage in the other.
    /// </summary>
    public void CalculateReawrd(RandomRewardType table, Vector3 position, bool autoPickup, float scale, BossType bossType) { }
    public void DropItem(EnemyStats enemyStats, Vector3 position, bool autoPickup, BossType bossType, float scale) { }

    public int GetTotalExpReward() => 0;
}
