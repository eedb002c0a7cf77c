namespace Quellfire.Game;

/// <summary>The brain of an animal or attacker in hunting and town defence, as far as walkers and flyers are alike.</summary>
public abstract class Creep : PoolItem
{
    private const float ChildScatter = 3;

    /// <summary>The seconds since the battle began.</summary>
    public readonly TED_CallMessage<int> SocketO_Timer = new();

    /// <summary>Asks for a creep of an id at a position; false when the round has no room for it.</summary>
    public readonly TED_ReturnMessage<int, Vector3, bool> SocketO_SpawnAI = new();

    public required UIRemotePlayerInfo UIPlayerInfo;
    public required AIHealth AIHealth;
    public required AIAttack AIAttack;

    /// <summary>The town that it heads for.</summary>
    protected SceneObject? target;

    private Dictionary<int, int> TimeSpawn = [];

    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    public AIConfig? AIConfig { get; private set; }

    protected Links WhileOn { get; } = new();

    public virtual void SetAIConfig(AIConfig? config)
    {
        AIConfig = config;
        if (config is null)
        {
            return;
        }

        OnConfigured(config);
        TimeSpawn = new(config.BotSpawn ?? TimeSpawn);

        // The plate's bar is a hundred long; a stronger creep would show a full bar through its first hits.
        UIPlayerInfo.maxHealth = config.Health;
        AIAttack.SetAIConfig(config);
        AIHealth.SetAIConfig(config);
    }

    /// <summary>Brings it back where it died, in full health.</summary>
    public virtual void ReSpawn()
    {
        // Woken before it is configured: an inactive creep's plate is not linked yet and would keep the bar of its death.
        Object.Active = true;
        SetAIConfig(AIConfig);
    }

    public SceneObject? GetTarget() => target;

    /// <summary>Orders it against the town, with a warning on its plate, or calls it off.</summary>
    public virtual void TurnOnTown(bool isOrdered)
    {
        AIAttack.attackTown = isOrdered;
        UIPlayerInfo.SocketO_Warning.Call(isOrdered);
    }

    public abstract void OnTimeChanged(int totalTime);

    /// <summary>What a kind of creep sets up for itself once it has its configuration, before it arms and heals.</summary>
    protected virtual void OnConfigured(AIConfig config)
    {
    }

    protected abstract void OnAIDead(int creepId, bool isShoot);

    protected override void OnEnable()
    {
        WhileOn.Forward(AIHealth.SocketO_AIDead, to: OnAIDead);
        WhileOn.Forward(AIHealth.SocketO_HealthChange, to: UIPlayerInfo.SocketO_HealthChange);
        WhileOn.Answer(AIAttack.SocketO_Target, from: GetTarget);
        WhileOn.Answer(SocketO_Timer, from: OnTimeChanged);
    }

    protected override void OnDisable() => WhileOn.Undo();

    /// <summary>Asks for a child if one of that id is due; a refused one is not made up for. True when it came.</summary>
    protected bool CallUp(int creepId, int period, int totalTime)
    {
        if (!TimeSpawn.TryGetValue(creepId, out var due) || totalTime < due)
        {
            return false;
        }

        TimeSpawn[creepId] += period;
        return SocketO_SpawnAI.Call(creepId, Object.Position.Scattered(ChildScatter));
    }

    protected void Leave()
    {
        if (AIConfig is { RespawnTime: not 0 })
        {
            Object.Active = false;
            CallLater(ReSpawn, AIConfig.RespawnTime);
        }
        else
        {
            SceneObject? returning = Object;
            ObjectPool.Instance!.PushToPool(ref returning);
        }
    }
}
