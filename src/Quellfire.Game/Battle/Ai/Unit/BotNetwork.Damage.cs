using System.Collections;

namespace Network.Bot;

// Hits, healing and the effects of ammunition. Armor and damage scales are the shooter's business.
public sealed partial class BotNetwork
{
    private static readonly Wait PoisonTick = Wait.Seconds(1);

    /// <summary>Where healing stops, whatever the unit's own health: the catalogue gives no tougher unit a restore.</summary>
    private const int FullHealing = 100;

    private bool isCrippled;

    /// <summary>A player's hit on a weak point, which may take no more than the part has left.</summary>
    public void BotTakeDamage(WeakPointAttribute? weakPointAttribute, int shooterID, int dmg, Vector3 bulletEnd)
    {
        LoseHealth(weakPointAttribute is { Hide: true, CurrentHealth: >= 1 } ? Wear(weakPointAttribute, dmg, bulletEnd) : dmg);
        if (Navigator is { IsMove: true } navigator && HasLostAll(part => part.Move))
        {
            (navigator.IsMove, isCrippled) = (false, true);
        }

        state.Shooter?.IsFire &= !HasLostAll(part => part.Fire);
        if (Health < 1 || HasLostAll(part => part.Explosion))
        {
            // A wreck's parts can still be struck, but the roster would count a second death, with a second kill and reward.
            if (!Dead)
            {
                ReportDeath(shooterID, shooterIsPlayer: true);
            }
        }
        else if (weakPointAttribute is { CurrentHealth: < 1, Respawn: true, TimeRespawn: not 0 })
        {
            StartRoutine(RespawnWeakPoint(weakPointAttribute));
        }

        BotManager.Instance!.SocketO_DamageRender.Publish(Object, dmg, false);
    }

    /// <summary>A hit anywhere else.</summary>
    public void BotTakeDamage(bool shooterIsPlayer, int shooterID, int dmg, bool showDamageRender)
    {
        if (ShowDebug)
        {
            Log.Info($"BotTakeDamage {shooterIsPlayer} {shooterID} {dmg} {Stats.IsBoss} {Stats.IsSubBoss}");
        }

        BotTakeDamageNetwork(new() { ShooterIsPlayer = shooterIsPlayer, ShooterID = shooterID, TargetID = Id, Damage = dmg });
        if (showDamageRender && shooterIsPlayer)
        {
            BotManager.Instance!.SocketO_DamageRender.Publish(Object, dmg, false);
        }

        if (animal is not null)
        {
            if (Stats.moveSpeed != 0)
            {
                Navigator?.SetMoveSpeed(Stats.moveSpeed * Rng.Range(1, 3), isRun: true);
            }

            animal.Flee();
        }
    }

    public void BotTakeDamageNetwork(BotChangeHealthData data)
    {
        if (Health < 1 && Dead)
        {
            return;
        }

        LoseHealth(data.Damage);
        if (Health < 1)
        {
            ReportDeath(data.ShooterID, data.ShooterIsPlayer);
        }

        if (!Dead)
        {
            React(data);
        }

        if (Stats.HitRewardType is { } reward)
        {
            BoosterDropManager.Instance!.CalculateReawrd(reward, DropPoint, false, data.Damage, Stats.GetBossType());
        }
    }

    /// <summary>Whether such a hit would kill the unit.</summary>
    public bool IsBossDead(WeakPointAttribute? weakPointAttribute, int dmg) =>
        (weakPointAttribute is { Hide: true } ? Math.Min(weakPointAttribute.CurrentHealth, dmg) : dmg) >= Health;

    public void BotTakeSlow(SkillSlow skillSlow)
    {
        Navigator?.TakeSlow(skillSlow);
        try
        {
            var icon = SocketO_GetSourceByType.Call(EffectSkillType.Slow, skillSlow.Down);
            BotManager.Instance!.SocketO_BotTakeSkill.Publish(Object, icon, (int)skillSlow.Time);
        }
        catch (Exception)
        {
            // The effect's icon is only shown; the slow itself has been taken.
        }
    }

    /// <param name="deadCallBack">Called if it is the poison that kills the unit.</param>
    public void BotTakePoison(SkillPoison skillPoison, Action<BotNetwork> deadCallBack)
    {
        StartRoutine(SufferPoison(skillPoison, deadCallBack));
        try
        {
            var icon = SocketO_GetSourceByType.Call(EffectSkillType.Poison, skillPoison.Health);
            BotManager.Instance!.SocketO_BotTakePoison.Publish(Object, icon, skillPoison);
        }
        catch (Exception)
        {
            // The effect's icon is only shown; the poison runs all the same.
        }
    }

    private void LoseHealth(int damage)
    {
        Health -= damage;
        SocketO_HealthChanged.Publish(Health);
        UIPlayerInfo?.SocketO_HealthChange.Call(Health);
    }

    private void ReportDeath(int shooterID, bool shooterIsPlayer)
    {
        if (ShowDebug)
        {
            Log.Info($"<color=red> Bot {Object.Name} Die! {Id} </color>");
        }

        Dead = BotManager.Instance!.BotDieLocal(this, shooterID, shooterIsPlayer);
    }

    /// <returns>What the part could take of the damage.</returns>
    private int Wear(WeakPointAttribute part, int damage, Vector3 bulletEnd)
    {
        var taken = Math.Min(part.CurrentHealth, damage);
        part.CurrentHealth -= damage;
        if (part.CurrentHealth < 1)
        {
            health?.TurnOffWeakPoint(part, bulletEnd);
        }
        else
        {
            health?.HitWeakPoint(part);
        }

        return taken;
    }

    private bool HasLostAll(Predicate<WeakPointAttribute> isOfKind) =>
        Stats.Weaknesses?.FindAll(isOfKind) is { Count: > 0 } parts && parts.TrueForAll(part => part.CurrentHealth <= 0);

    /// <summary>Mends every part for a new life.</summary>
    private void RepairWeakPoints()
    {
        health?.SetDefaultHealth(Stats.Weaknesses);
        health?.Init(Stats.Weaknesses);

        // The parts it walks on come back whole, and so must its walking: only a part's own regrowth gives that back, and a
        // unit that died lame would otherwise stand still in every later life.
        Navigator?.IsMove |= isCrippled;
        isCrippled = false;
    }

    private IEnumerator RespawnWeakPoint(WeakPointAttribute lost)
    {
        yield return Wait.Seconds(lost.TimeRespawn);

        // A part does not grow back on a wreck, which would show it again and, in its patrol state, drive off; the next life
        // repairs every part anyway.
        if (Dead)
        {
            yield break;
        }

        // Finding a target may have replaced the statistics, and the weak points with them: mending the old copy would leave
        // the part the unit has now destroyed for good.
        var part = Stats.Weaknesses?.Find(current => current.Name == lost.Name) ?? lost;
        part.CurrentHealth = part.MaxHealth;
        if (part.Move && Navigator is { IsMove: false } navigator)
        {
            (navigator.IsMove, isCrippled) = (true, false);
            if (state.IsPatrolState())
            {
                navigator.SetMoveDestination();
            }
        }

        state.Shooter?.IsFire |= part.Fire;
        health?.TurnOnWeakPoint(part);
    }

    private void React(BotChangeHealthData hit)
    {
        var randomHit = Rng.Range(1, 4);
        if (!Stats.IsSuicideAttack())
        {
            (randomHit switch { 1 => IsHit1, 2 => IsHit2, _ => IsHit3 }).Publish();
        }

        if (ShowDebug)
        {
            Log.Info($"<color=red> Bot {Object.Name} with {Health} HP takes {hit.Damage} damage, {randomHit} randomHit</color>");
        }

        if (hit.ShooterIsPlayer && isRestoringHP)
        {
            hpToRestoring += Stats.HPRestoreTotal;
        }
        else if (hit.ShooterIsPlayer)
        {
            StartRoutine(RestoreHealth());
        }
    }

    private IEnumerator RestoreHealth()
    {
        (isRestoringHP, hpToRestoring) = (true, Stats.HPRestoreTotal);
        yield return Wait.Seconds(Stats.HPRestoreDelay);
        while (hpToRestoring > 0 && !Dead)
        {
            Health = Maths.Clamp(Health + Stats.HPRestorePerTick, 0, FullHealing);
            hpToRestoring -= Stats.HPRestorePerTick;
            UIPlayerInfo?.SocketO_HealthChange.Call(Health);
            yield return Wait.Seconds(Stats.HPRestoreInterval);
        }

        isRestoringHP = false;
    }

    private IEnumerator SufferPoison(SkillPoison poison, Action<BotNetwork> deadCallBack)
    {
        var shooterID = InfoExtensions.GetLocalPlayerID();
        for (var tick = 0; tick < poison.Time; tick++)
        {
            yield return PoisonTick;

            // A unit that something else killed meanwhile is not the poison's kill, and earns no second medal.
            if (Dead || Health < 0)
            {
                yield break;
            }

            BotTakeDamage(shooterIsPlayer: true, shooterID, poison.Health, showDamageRender: false);
            if (Dead)
            {
                deadCallBack(this);
                yield break;
            }
        }
    }
}
