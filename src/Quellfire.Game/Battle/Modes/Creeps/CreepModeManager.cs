namespace Quellfire.Game;

/// <summary>
/// What hunting and town defence share: a stage of the chosen region, whose creeps come at its spawn points by a schedule.
/// </summary>
public abstract class CreepModeManager : LinkedComponent
{
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RemoteSpawn = new();

    public SceneObject? playerSpawnPoint;

    /// <summary>By creep id, how many count against the round's cap.</summary>
    protected readonly Dictionary<int, int> MaxSpawn = [];

    /// <summary>By creep id, the second of the battle at which the next is due.</summary>
    protected Dictionary<int, int> TimeSpawn = [];
    protected RoundConfig? RoundConfig;
    protected int totalTime;

    /// <summary>What is linked while the rules are switched on; the creeps' links stay for the battle.</summary>
    protected readonly Links EnabledLinks = new();

    private readonly Dictionary<int, SceneObject?> aiPrefabs = [];
    private readonly HashSet<Creep> known = [];

    protected static ExtendedPlayerData Player => Config.PlayerData;

    protected static RegionConfig? Region => ConfigDataHelper.GetRegionConfigs()?.Find(region => region.ID == Player.RegionId);

    protected UIManager? UIManager => Object.Find<UIManager>();

    /// <summary>A map may carry the rules of both modes; each keeps itself only in its own.</summary>
    public abstract bool IsForChosenMode { get; }

    protected override void OnDisable() => EnabledLinks.Undo();

    protected virtual void OnLocalSpawn(SceneObject player)
    {
        if (playerSpawnPoint is not null)
        {
            player.Position = playerSpawnPoint.Position;
        }
    }

    /// <summary>Whether a creep id without a configuration is passed over with its schedule kept, rather than moved on.</summary>
    protected virtual bool PassesOverUnknownCreeps => false;

    /// <summary>Whether a creep that comes back from the pool is linked again, beside the links of its earlier lives.</summary>
    protected virtual bool LinksAtEverySpawn => false;

    /// <summary>Spawns all that is due, up to each cap; a schedule that lags behind the clock catches up at once.</summary>
    protected void SpawnLoop(PvMConfig? stage)
    {
        foreach (var (id, cap) in RoundConfig?.MaxSpawn ?? [])
        {
            for (var tries = 0; tries < cap && MaxSpawn.GetValueOrDefault(id) < cap && IsDue(id); tries++)
            {
                var config = ConfigDataHelper.GetAIConfigById(id);
                if (config is null && PassesOverUnknownCreeps)
                {
                    break;
                }

                TimeSpawn[id] += stage?.BotSpawn?[id] ?? 0;

                // A stage without spawn points has nowhere to put a creep, and drawing from none failed the whole clock: the
                // schedule moves on without one.
                if (config is not null && PointFor(config, stage?.SpawnPoints) is { } point)
                {
                    SpawnAI(config, point.ToVector3());
                }
            }
        }
    }

    protected void SpawnAI(AIConfig config, Vector3 position)
    {
        if (!aiPrefabs.TryGetValue(config.ID, out var template))
        {
            template = aiPrefabs[config.ID] = AssetsManager.Instance?.GetPrefabAIById(config.ID);
        }

        // A creep whose template cannot be had has no body to put in the field; it is neither shown nor counted.
        if (template is null)
        {
            return;
        }

        if (ObjectPool.Instance!.PopFromPool(template) is not { } body)
        {
            return;
        }

        body.Position = position;
        SetAIInfo(body.Get<Creep>(), config);
        SocketO_RemoteSpawn.Publish(body);
        MaxSpawn[config.ID] = MaxSpawn.GetValueOrDefault(config.ID) + 1;
    }

    /// <summary>Links a creep, once: it keeps its links when it comes back from the pool.</summary>
    protected virtual void Link(Creep creep)
    {
        var plate = creep.UIPlayerInfo;
        Links.Forward(UIManager?.UIControl.SocketO_Aim, to: plate.SocketO_Aim);
        Links.Forward(UIManager?.UIControl.SocketO_LocalPlayerDeadBool, to: plate.SocketO_LocalPlayerDead);
        Links.Answer(plate.SocketI_PlayerName, get: () => creep.AIConfig?.Name, set: null);
        Links.Answer(plate.SocketI_HealthValue, get: () => creep.AIHealth.Health, set: null);
    }

    private static Vector3D? PointFor(AIConfig creep, List<SpawnPointType>? points) =>
        (points?.FindAll(point => point.Type == creep.Type) is { Count: > 0 } own ? own : points).DrawOne()?.Posstion;

    private bool IsDue(int creepId) => TimeSpawn.TryGetValue(creepId, out var second) && totalTime >= second;

    private void SetAIInfo(Creep creep, AIConfig config)
    {
        creep.SetAIConfig(config);
        if (known.Add(creep) || LinksAtEverySpawn)
        {
            Link(creep);
        }
    }
}
