using System.Collections;

namespace Quellfire.Game;

/// <summary>Town defence: creeps march on a town in rounds, and the battle is lost when it falls or a round's time runs out.</summary>
public sealed class BeachHeadManager : LinkedComponent
{
    public CampaignTown? CampaignTown;
    public AudioClip? ChurchBell;
    public SceneObject? playerSpawnPoint;
    private UIManager? UIManager;
    private BeachHeadConfig? BeachHeadConfig;
    private RoundConfig? RoundConfig;
    private int currentRound;
    private int currentTime;
    private int totalTime;

    // The second of the round from which the next batch may turn on the town.
    private int crazySpeed;
    private int botKill;
    private readonly Wait WaitOneSecond = Wait.Seconds(1);

    /// <summary>By creep id, how many are alive, against the round's cap.</summary>
    private readonly Dictionary<int, int> MaxSpawn = [];

    /// <summary>By creep id, the second of the battle at which the next is due.</summary>
    private Dictionary<int, int> TimeSpawn = [];

    public readonly TED_VoidMessage SocketO_MatchEnd = new();
    public readonly TED_VoidMessage<int> SocketO_NewRound = new();
    public readonly TED_VoidMessage<int> SocketO_RoundResult = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RemoteSpawn = new();

    /// <summary>The seconds left in the round.</summary>
    public readonly TED_VoidMessage<int> SocketO_TimeChange = new();
    public readonly TED_VoidMessage<string> SocketO_ScoreChange = new();

    /// <summary>The seconds since the battle began, for creeps that call up others.</summary>
    public readonly TED_VoidMessage<int> SocketO_Timer = new();

    private readonly List<CampaignAI> NormalAI = [];
    private readonly List<CampaignFly> FlyAI = [];
    private readonly Dictionary<int, SceneObject?> aiPrefabs = [];
    private BeachHeadRoleConfig? GetBeachHeadRoleConfig;

    private const float StartDelay = 10;
    private const int DefaultAnnouncement = 3;
    private const int Cleared = 0;
    private const int Failed = 1;

    /// <summary>
    /// For the result screen, as the beach head's rules answer it: the battle's seconds, and the rounds cleared of all. Without them
    /// the result of a town defence showed no round, no time and no enemy destroyed.
    /// </summary>
    public readonly TED_ReturnMessage<int> SocketO_GetTime = new();
    public readonly TED_ReturnMessage<(int, int)> SocketO_GetRound = new();

    /// <summary>The creeps the player has killed, by category: the result lists a creep of category 0, a raider, among the soldiers.</summary>
    public readonly TED_ReturnMessage<Dictionary<int, int>> SocketO_GetTotalBotKilled = new();

    private readonly Dictionary<int, int> TotalBotKilled = [];

    /// <summary>What is linked while the rules are switched on; the creeps' links stay for the battle.</summary>
    private readonly Links EnabledLinks = new();

    private bool HasTownFallen => CampaignTown is { Health: < 1 };

    private static ExtendedPlayerData Player => Config.PlayerData;

    protected override void OnCreate()
    {
        if (!Player.IsBeachHeadMode())
        {
            this.Destroy();
            return;
        }

        UIManager = Object.Find<UIManager>();
        if (ConfigDataHelper.GetRegionConfigs()?.Find(region => region.ID == Player.RegionId)?.BeachHeads is { Count: > 0 } stages)
        {
            BeachHeadConfig = stages.Find(stage => stage.ID == Player.PvMId);
            GetBeachHeadRoleConfig = ConfigDataHelper.GetBeachHeadRoleConfig();
        }

        SocketO_GetTime.Register(() => totalTime);
        SocketO_GetRound.Register(() => (currentRound, BeachHeadConfig?.RoundConfigs?.Count ?? 0));
        SocketO_GetTotalBotKilled.Register(() => TotalBotKilled);
    }

    protected override void OnEnable()
    {
        EnabledLinks.Forward(SocketO_RoundResult, to: UIManager?.UIMatch.SocketO_RoundResult);
        EnabledLinks.Forward(SocketO_NewRound, to: UIManager?.UIMatch.SocketO_NewRound);
        EnabledLinks.Forward(SocketO_MatchEnd, to: UIManager?.UITime.SocketO_MatchEnd);
        EnabledLinks.Answer(SocketO_LocalSpawn, from: OnLocalSpawn);
    }

    protected override void OnDisable() => EnabledLinks.Undo();

    private void OnLocalSpawn(SceneObject player)
    {
        if (playerSpawnPoint is not null)
        {
            player.Position = playerSpawnPoint.Position;
        }

        StartRoutine(StartShowWarning());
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

                // A creep that the configuration does not know is passed over.
                if (ConfigDataHelper.GetAIConfigById(id) is not { } config)
                {
                    break;
                }

                var points = BeachHeadConfig!.SpawnPoints!;
                var pool = points.FindAll(spawn => spawn.Type == config.Type) is { Count: > 0 } own ? own : points;
                var point = pool[Rng.Range(0, pool.Count)];
                TimeSpawn[id] += BeachHeadConfig.BotSpawn![id];
                SpawnAI(config, point.Posstion!.ToVector3());
            }
        }
    }

    private void SpawnAI(AIConfig config, Vector3 position)
    {
        if (!aiPrefabs.TryGetValue(config.ID, out var template))
        {
            template = aiPrefabs[config.ID] = AssetsManager.Instance!.GetPrefabAIById(config.ID);
        }

        var body = ObjectPool.Instance!.PopFromPool(template!, false, true, null)!;
        body.Position = position;
        SetAIInfo(body, config);
        SocketO_RemoteSpawn.Publish(body);
        MaxSpawn[config.ID] = MaxSpawn.GetValueOrDefault(config.ID) + 1;
    }

    /// <summary>Configures a creep, and links it the first time it is seen: it keeps its links when it comes back from the pool.</summary>
    private void SetAIInfo(SceneObject body, AIConfig config)
    {
        if (body.Find<CampaignAI>() is { } walker)
        {
            walker.SetAIConfig(config);
            if (!NormalAI.Contains(walker))
            {
                Link(config, walker.UIPlayerInfo, walker.AIHealth, () => walker.AIConfig!.Name, walker.SocketO_Timer, walker.SocketO_SpawnAI);
                NormalAI.Add(walker);
            }
        }
        else if (body.Find<CampaignFly>() is { } flyer)
        {
            flyer.SetAIConfig(config);
            if (!FlyAI.Contains(flyer))
            {
                Link(config, flyer.UIPlayerInfo, flyer.AIHealth, () => flyer.AIConfig!.Name, flyer.SocketO_Timer, flyer.SocketO_SpawnAI);
                FlyAI.Add(flyer);
            }
        }
    }

    private void Link(AIConfig config, UIRemotePlayerInfo plate, AIHealth health, Func<string?> name, TED_CallMessage<int> timer,
        TED_ReturnMessage<int, Vector3, bool> spawn)
    {
        Links.Forward(health.SocketO_AIDead, to: OnAIDead);
        if (config.BotSpawn is { Count: > 0 })
        {
            Links.Forward(SocketO_Timer, to: timer);
            Links.Answer(spawn, from: OnSpawnAI);
        }

        Links.Forward(UIManager!.UIControl.SocketO_Aim, to: plate.SocketO_Aim);
        Links.Forward(UIManager.UIControl.SocketO_LocalPlayerDeadBool, to: plate.SocketO_LocalPlayerDead);
        Links.Answer(plate.SocketI_PlayerName, get: name, set: null);
        Links.Answer(plate.SocketI_HealthValue, get: () => health.Health, set: null);
    }

    // Drawn from the shared source, which gives the minimum for bounds the wrong way round where a checked draw would throw and
    // stop the round's clock.
    private static (int Exp, int Cash) GetReawardByRound(RoundConfig round)
    {
        var (exp, cash) = (0, 0);
        foreach (var item in round.RandomRewardType?.RandomRewards?.FirstOrDefault()?.RewardItems ?? [])
        {
            if (item is { RewardType: RewardType.Currency, ItemId: RewardIds.Cash })
            {
                cash = Rng.Range(item.QuantityMin, item.QuantityMax);
            }
            else if (item.RewardType == RewardType.Exp)
            {
                exp = Rng.Range(item.QuantityMin, item.QuantityMax);
            }
        }

        return (exp, cash);
    }

    private IEnumerator StartShowWarning()
    {
        yield return Wait.Seconds(StartDelay);
        if (currentTime == 0)
        {
            GetRoundConfig();
        }

        while (RoundConfig is { } round)
        {
            if (!RunRound(round))
            {
                yield return Fail();
                yield break;
            }

            yield return WaitOneSecond;
            Tick(round);
        }

        // The battle clock counts the battle as won only by the mission's flag: without it, a town held to the last round was a
        // lost battle.
        Player.PvEWin = true;
        SocketO_MatchEnd.Publish();
        SocketO_RoundResult.Publish(Cleared);
    }

    private void Tick(RoundConfig round)
    {
        currentTime++;
        totalTime++;
        SpawnLoop();
        SocketO_Timer.Publish(totalTime);
        if (round.TimeEnd != 0)
        {
            SocketO_TimeChange.Publish(round.TimeEnd - currentTime);
        }

        if (currentTime == 0)
        {
            GetRoundConfig();
        }
    }

    /// <summary>One second of the round; false when the battle is lost.</summary>
    private bool RunRound(RoundConfig round)
    {
        if (currentTime == (GetBeachHeadRoleConfig?.NtfTime ?? DefaultAnnouncement))
        {
            SocketO_NewRound.Publish(currentRound);
        }

        if (round.TimeAttack != 0 && currentTime >= round.TimeAttack)
        {
            if (currentTime == round.TimeAttack)
            {
                WarningAttackChurch();
            }

            AttackChurch(round);
        }

        if (currentTime > 0 && round.BotKill != 0 && botKill >= round.BotKill)
        {
            SendReawrd(round);
            SocketO_RoundResult.Publish(Cleared);
            (botKill, currentTime) = (0, GetBeachHeadRoleConfig?.NextTime ?? -1);
            currentRound++;
        }

        return !(currentTime > 0 && HasTownFallen) && !(round.TimeEnd != 0 && currentTime >= round.TimeEnd);
    }

    private IEnumerator Fail()
    {
        SocketO_RoundResult.Publish(Failed);
        yield return WaitOneSecond;
        InfoExtensions.GetLocalPlayer().ForceTakeDamage(-30, HealthExtensions.FatalDamage, DamageSlot.Head, null);
    }

    private void GetRoundConfig()
    {
        RoundConfig = BeachHeadConfig?.RoundConfigs?.ElementAtOrDefault(currentRound);
        if (RoundConfig is not null)
        {
            ResetRound(RoundConfig);
        }
    }

    private void ResetRound(RoundConfig round)
    {
        TimeSpawn = new(BeachHeadConfig!.BotSpawn!);
        if (round.TownConfig is not null)
        {
            CampaignTown?.SetTownConfig(round.TownConfig);
        }

        foreach (var creep in NormalAI.FindAll(creep => creep.AIAttack.attackTown))
        {
            creep.attackTown = creep.AIAttack.attackTown = false;
            creep.UIPlayerInfo.SocketO_Warning.Call(false);
        }

        // The dead are spared a second death, which would free a second place under the cap.
        NormalAI.FindAll(creep => !creep.AIHealth.Dead && GetBeachHeadRoleConfig?.ClearIds?.Contains(creep.AIConfig!.ID) == true)
            .ForEach(creep => creep.AIHealth.KillAI(isExplose: false, isPlayerShoot: false));
        PublishScore();
    }

    private void PublishScore() => SocketO_ScoreChange.Publish($"Round {currentRound + 1} ({botKill}/{RoundConfig!.BotKill})");

    private bool OnSpawnAI(int creepId, Vector3 position)
    {
        if (RoundConfig!.MaxSpawn!.TryGetValue(creepId, out var cap) && cap > 0 && MaxSpawn.TryGetValue(creepId, out var alive)
            && alive >= cap)
        {
            return false;
        }

        SpawnAI(ConfigDataHelper.GetAIConfigById(creepId)!, position);
        return true;
    }

    private void OnAIDead(int creepId, bool isShoot)
    {
        if (isShoot)
        {
            var creep = ConfigDataHelper.GetAIConfigById(creepId)!;
            TotalBotKilled[creep.Type] = TotalBotKilled.GetValueOrDefault(creep.Type) + 1;
        }

        if (currentTime > 0 && isShoot)
        {
            botKill += GetBeachHeadRoleConfig?.AddScoreIds?.Contains(creepId) == false ? 0 : 1;
            PublishScore();
        }
        else if (currentTime > 0)
        {
            CampaignTown?.TakeDamage(ConfigDataHelper.GetAIConfigById(creepId)!.AttackDamageBuilding);
        }

        if (MaxSpawn.ContainsKey(creepId))
        {
            MaxSpawn[creepId]--;
        }
    }

    private void WarningAttackChurch()
    {
        if (ChurchBell is not null)
        {
            SoundManager.PlaySound(ChurchBell, 1);
        }
    }

    /// <summary>Sends the next batch against the town: flyers only when no creep on foot is left to send.</summary>
    private void AttackChurch(RoundConfig round)
    {
        if (currentTime < crazySpeed)
        {
            return;
        }

        crazySpeed = currentTime + round.CrazySpeed;
        if (NormalAI.FindAll(creep => !creep.AIAttack.attackTown) is { Count: > 0 } walkers)
        {
            foreach (var creep in walkers.Take(round.CrazyAmount))
            {
                creep.attackTown = creep.AIAttack.attackTown = true;
                creep.UIPlayerInfo.SocketO_Warning.Call(true);
            }
        }
        else
        {
            foreach (var creep in FlyAI.FindAll(creep => !creep.AIAttack.attackTown).Take(round.CrazyAmount))
            {
                creep.AIAttack.attackTown = true;
                creep.UIPlayerInfo.SocketO_Warning.Call(true);
            }
        }
    }

    private void SendReawrd(RoundConfig round)
    {
        var (exp, cash) = GetReawardByRound(round);
        UIBattleMedalManager.Instance?.SetBeachHeadReward(exp, cash, currentRound + 1 == BeachHeadConfig!.RoundConfigs!.Count);
    }
}
