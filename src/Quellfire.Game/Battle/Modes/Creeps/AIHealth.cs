namespace Quellfire.Game;

/// <summary>A creep's health. It dies of the player's hits, or on reaching the end line, and may explode then.</summary>
public sealed class AIHealth : LinkedComponent
{
    public int Health = 100;
    public bool Dead;
    /// <summary>The pooled blast of a creep that explodes; without one it dies without a blast.</summary>
    public SceneObject? Explosion;

    private AIConfig? AIConfig;

    /// <summary>The creep's id, and whether the player shot it.</summary>
    public readonly TED_VoidMessage<int, bool> SocketO_AIDead = new();
    public readonly TED_VoidMessage<int> SocketO_HealthChange = new();

    public void SetAIConfig(AIConfig? config)
    {
        AIConfig = config;
        if (config is not null)
        {
            Dead = false;
            SocketO_HealthChange.Publish(Health = config.Health);
        }
    }

    /// <summary>False when the hit does not count: it is not the player's, or the creep is dead. Who of the players shot does not matter.</summary>
    public bool TakeDamage(bool shooterIsPlayer, int shooterID, int dmg)
    {
        if (!shooterIsPlayer || Dead)
        {
            return false;
        }

        SocketO_HealthChange.Publish(Health -= dmg);
        if (Health < 1)
        {
            KillAI(isExplose: true, isPlayerShoot: true);
            if (AIConfig!.RandomRewardType is { } rewards)
            {
                BoosterDropManager.Instance!.CalculateReawrd(rewards, Object.Position, false, 1, BossType.None);
            }
        }

        if (AIConfig!.ErrorHit != 0)
        {
            InfoExtensions.GetLocalPlayer().TakeDamage(-11, AIConfig.ErrorHit, DamageSlot.Head, null);
        }

        return true;
    }

    public void KillAI(bool isExplose, bool isPlayerShoot)
    {
        Dead = true;
        SocketO_AIDead.Publish(AIConfig!.ID, isPlayerShoot);
        if (isExplose)
        {
            HandleExplosion();
        }
    }

    public void HandleExplosion()
    {
        if (AIConfig is { RadiusDamageAreas: { Count: > 0 } rings }
            && PooledEffects.Show(Explosion, Object.Position)?.Find<explosionForce>() is { } blast)
        {
            blast.SetWeaponDamage(AIConfig.AttackDamageHuman);
            blast.SetData(new AmmoAttribute(rings, shakeCamera: true, cameraShakeViolence: 0.5f, maxDistanceShake: 50), 1, null);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // One that died before it got there is not reported again, or the town would pay for it as well.
        if (other.Object.Tag == Tags.EndLine && !Dead)
        {
            KillAI(isExplose: true, isPlayerShoot: false);
        }
    }
}
