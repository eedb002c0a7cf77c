/*
 * Takes fire, hit and score calls for a shooter. The firing, animation and score methods have no
 * effect, while the methods with out parameters fill them with fixed values and report false where
 * they return a result.
 */
namespace Quellfire.Game;

// PENDING
public sealed class PlayerShooter : Component
{
    public SceneObject? currentmuzzle;

    public void Fire(float inaccuracy, Weapon? weapon, bool silence) { }

    public void FireBullet(float inaccuracy, Weapon? weapon, bool silence, RayHit hit, bool IsHitWall, bool canDealDamage, Vector3 bulletEnd) { }

    public void FireEvent() { }

    public void FireEvent(float time) { }

    public void FireAnimation() { }

    public void UpdateData(float damage, float range, float force, int projectileCount, float thermalTime, float projectileDelay) { }

    /// <summary>
    /// Only reports a thermal time of 0; the other overload takes values in and stores none.
    /// </summary>
    public void UpdateData(out float thermalTime) => thermalTime = 0;

    /// <summary>
    /// Assigns 0 to pickupUserId and compares that same 0 with 0, so one expression both fills the
    /// out parameter and returns false.
    /// </summary>
    public bool CheckPickup(out int pickupUserId, RayHit hit) => (pickupUserId = 0) != 0;

    public bool HandleHit(
        out bool isKillMySelf, int dam, int damReliability, Collider m_TargetCollider, bool isPiercingDamage, out bool killed,
        out bool isFriend, Vector3 bulletEnd, out bool armor, out bool killTop1, out byte victimLevel, DamageSlot slot, Weapon? weapon,
        bool killLocal, bool shooterIsPlayer, int shooterID, bool isSniper, bool isSilense, bool isMoreDamage)
    {
        // Set apart from the chain below because a byte cannot take its bool value.
        victimLevel = 1;
        // Runs right to left, so killTop1 gets false first and the same value reaches isKillMySelf
        // and the return.
        return isKillMySelf = killed = isFriend = armor = killTop1 = false;
    }

    public void HandleScore(
        bool canDealDamage, bool killed, bool killedFriend, DamageSlot slot, bool killTop1, bool isPiercingDamage, int dam,
        byte victimLevel, int weaponId) { }
}
