namespace Quellfire.Game;

/// <summary>A creep that flies between the points of the map's flight path, and calls up others while it sees the player.</summary>
public sealed class CampaignFly : PoolItem
{
    /// <summary>
    /// The name of the scene's object whose children are the path's points. Without one, a flyer hovers where it was placed.
    /// </summary>
    public const string PathRoot = "FlightPath";

    private const float ChildScatter = 3;

    public required UIRemotePlayerInfo UIPlayerInfo;
    [Transient] public AIConfig? AIConfig;
    public required AIHealth AIHealth;
    public required AIAttack AIAttack;

    private Seeker? _steering;

    private List<Vector3> pathPoints = [];

    private SceneObject? localPlayer;

    // A flyer never heads for a town; these three stay as the walkers have them, unset.
    public bool findTown;
    public SceneObject[]? towns;
    public SceneObject? target;

    /// <summary>The seconds since the battle began.</summary>
    public readonly TED_CallMessage<int> SocketO_Timer = new();

    /// <summary>Asks for a creep of an id at a position; false when the round has no room for it.</summary>
    public readonly TED_ReturnMessage<int, Vector3, bool> SocketO_SpawnAI = new();

    private Dictionary<int, int> TimeSpawn = [];

    // The steering forgets its target on arrival and then reports where the flyer is, which is near the point it reached
    // but not on it: leaving out that target would let the flyer pick the point it has just reached. So the flyer keeps
    // the last target itself.
    private Vector3? lastTarget;

    private readonly Links WhileOn = new();
    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    public static List<Vector3> PathFromRoot() => [.. Scenes.FindByName(PathRoot)?.Children.Select(point => point.Position) ?? []];

    public void SetAIConfig(AIConfig? config)
    {
        AIConfig = config;
        if (config is null)
        {
            return;
        }

        TimeSpawn = new(config.BotSpawn ?? TimeSpawn);

        // The plate's bar is a hundred long; a stronger creep would show a full bar through its first hits.
        UIPlayerInfo.maxHealth = config.Health;
        AIAttack.SetAIConfig(config);
        AIHealth.SetAIConfig(config);
    }

    /// <summary>Brings it back where it died, in full health.</summary>
    public void ReSpawn()
    {
        // Woken before it is configured: an inactive creep's plate is not linked yet and would keep the bar of its death.
        Object.Active = true;
        SetAIConfig(AIConfig);
    }

    public SceneObject? GetTarget() => target;

    public void FindNewTarget()
    {
        if (pathPoints.FindAll(point => point != lastTarget) is { Count: > 0 } others)
        {
            lastTarget = _steering!.Target = others[Rng.Range(0, others.Count)];
            _steering.Enabled = true;
        }
    }

    /// <summary>Asks for the children that are due while it sees the player; the answer does not matter to it.</summary>
    public void OnTimeChanged(int totalTime)
    {
        if (TimeSpawn.Count == 0 || !AIAttack.findHuman)
        {
            return;
        }

        foreach (var (id, period) in AIConfig!.BotSpawn ?? [])
        {
            if (!TimeSpawn.TryGetValue(id, out var due) || totalTime < due)
            {
                continue;
            }

            TimeSpawn[id] += period;
            SocketO_SpawnAI.Call(id, MVF_Helper.GetPositionAroundObject(Object.Position, ChildScatter));
        }
    }

    /// <summary>One step of the flyer, the same as a frame's.</summary>
    public void UpdateLoop() => AIAttack.UpdateAttack();

    protected override void OnStart()
    {
        localPlayer = PlayerManager.myPlayer;
        _steering = Object.Get<Seeker>();
        _steering.Arrived += FindNewTarget;
        pathPoints = PathFromRoot();
        FindNewTarget();
    }

    protected override void OnEnable()
    {
        WhileOn.Forward(AIHealth.SocketO_AIDead, to: OnAIDead);
        WhileOn.Forward(AIHealth.SocketO_HealthChange, to: UIPlayerInfo.SocketO_HealthChange);
        WhileOn.Answer(AIAttack.SocketO_Target, from: GetTarget);
        WhileOn.Answer(SocketO_Timer, from: OnTimeChanged);
    }

    protected override void OnDisable() => WhileOn.Undo();

    protected override void OnUpdate() => AIAttack.UpdateAttack();

    private void OnAIDead(int creepId, bool isShoot)
    {
        if (AIConfig is { RespawnTime: not 0 })
        {
            Object.Active = false;
            CallLater(ReSpawn, AIConfig.RespawnTime);
        }
        else
        {
            SceneObject? returning = Object;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }
    }
}
