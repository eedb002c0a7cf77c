namespace Quellfire.Game;

/// <summary>Stocks a hunting map with game by the battle clock. It keeps no score, and does not end the battle.</summary>
public sealed class HuntingManager : LinkedComponent
{
    public SceneObject? playerSpawnPoint;
    private UIManager? UIManager;
    private HuntingConfig? HuntingConfig;
    private RoundConfig? RoundConfig;
    private int totalTime;

    /// <summary>By creep id, how many have come in the battle.</summary>
    private readonly Dictionary<int, int> MaxSpawn = [];

    /// <summary>By creep id, the second of the battle at which the next is due.</summary>
    private Dictionary<int, int> TimeSpawn = [];
    private readonly Dictionary<int, SceneObject?> aiPrefabs = [];

    public readonly TED_VoidMessage<SceneObject> SocketO_RemoteSpawn = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();

    /// <summary>The seconds since the battle began.</summary>
    public readonly TED_CallMessage<int> SocketO_Timer = new();

    /// <summary>What is linked while the rules are switched on; the creeps' links stay for the battle.</summary>
    private readonly Links EnabledLinks = new();

    private static ExtendedPlayerData Player => Config.PlayerData;

    protected override void OnCreate()
    {
        if (!Player.IsHuntingMode())
        {
            this.Destroy();
            return;
        }

        UIManager = Object.Find<UIManager>();
        if (ConfigDataHelper.GetRegionConfigs()?.Find(region => region.ID == Player.RegionId)?.HuntingConfigs?
                .Find(stage => stage.ID == Player.PvMId) is not { } stage)
        {
            return;
        }

        HuntingConfig = stage;
        RoundConfig = stage.RoundConfig;
        TimeSpawn = new(stage.BotSpawn!);
    }

    protected override void OnEnable()
    {
        EnabledLinks.Answer(SocketO_LocalSpawn, from: OnLocalSpawn);
        EnabledLinks.Answer(SocketO_Timer, from: OnTimeChange);
    }

    protected override void OnDisable() => EnabledLinks.Undo();

    private void OnLocalSpawn(SceneObject player)
    {
        if (playerSpawnPoint is not null)
        {
            player.Position = playerSpawnPoint.Position;
        }
    }

    private void OnTimeChange(int seconds)
    {
        totalTime = seconds;
        SpawnLoop();
    }

    /// <summary>Spawns all that is due, up to each cap; a schedule that lags behind the clock catches up at once.</summary>
    private void SpawnLoop()
    {
        foreach (var (id, cap) in RoundConfig!.MaxSpawn!)
        {
            for (var tries = 0; tries < cap; tries++)
            {
                if (MaxSpawn.GetValueOrDefault(id) >= cap || !TimeSpawn.TryGetValue(id, out var due) || totalTime < due)
                {
                    break;
                }

                TimeSpawn[id] += HuntingConfig!.BotSpawn![id];
                if (ConfigDataHelper.GetAIConfigById(id) is not { } config)
                {
                    continue;
                }

                var pool = HuntingConfig.SpawnPoints!.FindAll(point => point.Type == config.Type) is { Count: > 0 } own
                    ? own
                    : HuntingConfig.SpawnPoints;
                var point = pool[Rng.Range(0, pool.Count)].Posstion!;
                if (!aiPrefabs.TryGetValue(id, out var template))
                {
                    template = aiPrefabs[id] = AssetsManager.Instance!.GetPrefabAIById(id);
                }

                var body = ObjectPool.Instance!.PopFromPool(template!, false, true, null)!;
                body.Position = point.ToVector3();
                SetAIInfo(body, config);
                SocketO_RemoteSpawn.Publish(body);
                MaxSpawn[id] = MaxSpawn.GetValueOrDefault(id) + 1;
            }
        }
    }

    /// <summary>Configures a creep and links its plate, at each spawn: one that comes back from the pool is linked again.</summary>
    private void SetAIInfo(SceneObject body, AIConfig config)
    {
        if (body.Find<CampaignAI>() is { } walker)
        {
            walker.SetAIConfig(config);
            LinkPlate(walker.UIPlayerInfo, () => walker.AIConfig!.Name, () => walker.AIHealth.Health);
        }
        else
        {
            var flyer = body.Find<CampaignFly>()!;
            flyer.SetAIConfig(config);
            LinkPlate(flyer.UIPlayerInfo, () => flyer.AIConfig!.Name, () => flyer.AIHealth.Health);
        }
    }

    private void LinkPlate(UIRemotePlayerInfo plate, Func<string?> name, Func<int> health)
    {
        Links.Forward(UIManager!.UIControl.SocketO_Aim, to: plate.SocketO_Aim);
        Links.Forward(UIManager.UIControl.SocketO_LocalPlayerDeadBool, to: plate.SocketO_LocalPlayerDead);
        Links.Answer(plate.SocketI_PlayerName, get: name, set: null);
        Links.Answer(plate.SocketI_HealthValue, get: health, set: null);
    }
}
