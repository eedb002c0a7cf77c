namespace Quellfire.Game;

/// <summary>The town that the player defends.</summary>
public sealed class CampaignTown : PoolItem
{
    public int Health = 100;
    public bool Dead;
    public UIRemotePlayerInfo? UIPlayerInfo;

    private TownConfig? TownConfig;

    public readonly TED_VoidMessage<int> SocketO_TownDead = new();

    /// <summary>The health, and whether it is that of a round's start.</summary>
    public readonly TED_VoidMessage<int, bool> SocketO_HealthChange = new();

    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    public void SetTownConfig(TownConfig? config)
    {
        TownConfig = config;
        if (config is not null)
        {
            Dead = false;
            SocketO_HealthChange.Publish(Health = config.Health, true);
            UIPlayerInfo?.SocketO_DefaultHealth.Call(Health);
        }
    }

    /// <summary>Whoever shot, the town takes the same damage.</summary>
    public void TakeDamage(bool shooterIsPlayer, int shooterID, int dmg) => TakeDamage(dmg);

    public void TakeDamage(int dmg)
    {
        if (dmg == 0 || Dead)
        {
            return;
        }

        Health -= dmg;
        UIPlayerInfo?.SocketO_HealthChange.Call(Health);
        if (Health > 0)
        {
            SocketO_HealthChange.Publish(Health, false);
            return;
        }

        Dead = true;
        // A round may come without a town of its own, which leaves the town without a configuration: its fall would otherwise
        // throw in the blow of the creep that struck it.
        SocketO_TownDead.Publish(TownConfig?.ID ?? 0);
        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
    }
}

/// <summary>Marks a spawn point with the type of the creeps that it serves.</summary>
public sealed class CampaignSpawnPointPosition : Component
{
    public byte Type;
}
