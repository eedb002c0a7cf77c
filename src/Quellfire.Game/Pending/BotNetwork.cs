/*
 * Holds a bot's profile, rating, health and links to its state. Health and Dead are independent
 * fields: writing 0 to Health does not set Dead. The damage, slow and poison calls leave them
 * unchanged.
 */
namespace Quellfire.Game;

// PENDING
public sealed class BotNetwork : Component
{
    public int Elo;
    public BotNetProfile Profile = new();
    public StateController? state;
    public SceneObject? legal;
    public int Health;
    public bool Dead;

    public void BotTakeDamage(bool shooterIsPlayer, int shooterID, int dmg, bool showDamageRender) { }

    public void BotTakeDamage(WeakPointAttribute weakPointAttribute, int shooterID, int dmg, Vector3 bulletEnd) { }

    public bool IsBossDead(WeakPointAttribute weakPointAttribute, int dmg) => false;

    public void BotTakeSlow(SkillSlow skillSlow) { }

    public void BotTakePoison(SkillPoison skillPoison, Action<BotNetwork> deadCallBack) { }
}

public sealed class StateController : Component
{
    /// <summary>
    /// Nullable, as is BotNetwork.state, so reaching the stats from a bot takes two null checks.
    /// </summary>
    public EnemyStats? enemyStats;
}
