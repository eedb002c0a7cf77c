/*
 * Runs creeps, flyers and the beach-head rules on a small flat floor with the player 25 m from the
 * origin. The constructor lays out that world, with its object pool and session, before a test
 * spawns anything. A test then shapes a creature through an AIConfig and either lets time pass
 * with Run or feeds seconds by hand through SocketO_Timer. Results are read from positions,
 * health, pool contents and the calls that reach registered listeners.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class CreepTests : EngineTest
{
    /// <summary>
    /// Holds the seconds at which a creature asked for others. The spawn callbacks add the current
    /// value of the field below, which the test loops advance.
    /// </summary>
    private readonly List<int> calledUpAt = [];
    private int second;

    public CreepTests()
    {
        AddObjectPool();
        AddSession();
        Config.PlayerData = new ExtendedPlayerData { ModeType = ModeType.Hunting };
        ConfigDataHelper.data = new GameConfig();
        var ground = new SceneObject("Ground");
        // The box is 2 high and centred 1 below the origin, so its top, the floor, lies at y = 0.
        ground.Add(new BoxCollider { Center = Vector3.Down, Size = new(60, 2, 60) });
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new(new(-30, -2, -30), new(30, 4, 30))) });
        ground.Instantiate();
        PlayerManager.myPlayer = SceneObject.Create("Player");
        // Seen from the origin, the player is inside a sight of 30 and outside a sight of 10; the
        // sight tests rest on this distance.
        PlayerManager.myPlayer.Position = new(0, 0, 25);
    }

    /// <summary>
    /// With shootToAttack set, seeing the player is not enough: the third creep sees him at 25 m
    /// and stays. The fourth cannot see him, but the hit makes it charge.
    /// </summary>
    [Theory]
    [InlineData(false, 30, false, true)]
    [InlineData(false, 10, false, false)] // too far away to be seen
    [InlineData(true, 30, false, false)]
    [InlineData(true, 10, true, true)]
    public void ACreepChargesOnSightOrWhenShotAsItsTemperSays(bool shootToAttack, int sight, bool isShot, bool charges)
    {
        var config = new AIConfig { Health = 50, MoveSpeed = 6, WanderTime = 1, AttackTime = 1, Range = new() { Min = 1, Max = 3 } };
        (config.ShowRange, config.ShootToAttack) = (sight, shootToAttack);
        var creep = Spawn(config);
        // With no wandering, only a charge can carry the creep towards the player.
        creep.wanderRange = 0;
        if (isShot)
        {
            creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 1);
        }

        Run(8);
        // A charge ends within the attack range of 3 m from the player at z = 25, hence beyond 22.
        // At 6 m/s that takes about 4 of the 8 seconds.
        Assert.Equal(charges, creep.Object.Position.Z > 22);
    }

    /// <summary>
    /// The creep asks every 20 seconds until two calls have been granted. A refusal does not use up
    /// the quota, so refusing at 20 adds a third call at 60. A refusedAt of 0 matches no second,
    /// since the loop starts at 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 20, 40 })]
    [InlineData(20, new[] { 20, 40, 60 })]
    public void AStandingCreepCallsUpOthersUntilItsQuotaHasCome(int refusedAt, int[] expected)
    {
        var creep = Spawn(new() { Health = 50, BotSpawn = new() { [7] = 20 }, MaxSpawn = new() { [7] = 2 } });
        creep.SocketO_SpawnAI.Register((_, _) =>
        {
            calledUpAt.Add(second);
            return second != refusedAt;
        });
        // Running on to 100 leaves room for calls at 60, 80 and 100, which would show up if the
        // quota were ignored.
        for (second = 1; second <= 100; second++)
        {
            creep.SocketO_Timer.Call(second);
        }

        Assert.Equal(expected, calledUpAt);
    }

    [Fact]
    public void TheDeadTakeNoHitsAndComeBackAfterTheirRespawnTime()
    {
        var creep = Spawn(new() { Health = 50, RespawnTime = 8 });
        var deaths = 0;
        creep.AIHealth.SocketO_AIDead.AddListener((_, _) => deaths++);
        // The first hit takes the full health of 50 and is accepted. The second must be refused
        // and must not raise the death count.
        Assert.True(creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 50));
        Assert.False(creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 50));
        // The creep is still away after 10 s and back by 11 s, so at least 2 s pass on top of the
        // 8 s respawn time.
        Run(10);
        Assert.False(creep.Object.Active);
        Run(1);
        Assert.Equal((1, true, 50), (deaths, creep.Object.Active, creep.AIHealth.Health));
    }

    [Fact]
    public void ARocketCreepFiresItsRocketsOneByOneAndThenTurnsOnTheTown()
    {
        var creep = RocketCreep();
        creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 1);
        // Three rockets with a delay of 1 s are still under way at 2.5 s. By 4 s the salvo is
        // over, specialAttack is cleared and the town becomes the target.
        Run(2.5f);
        Assert.False(creep.AIAttack.attackTown);
        Run(1.5f);
        Assert.True(creep.AIAttack is { attackTown: true, specialAttack: false });
    }

    // These rockets carry no shell to arm, and the creep's weapon is unknown: each is left where the muzzle put it.
    [Fact]
    public void ARocketThatCannotBeLaunchedStaysOutWhereItWasPlaced()
    {
        var creep = RocketCreep();
        creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 1);
        Run(4);

        Assert.True(creep.AIAttack.attackTown);
        // The count equals the configured amount of 3, so a failed launch neither removes a rocket
        // nor stops the ones after it.
        Assert.Equal(3, Scenes.Objects().Count(placed => placed.Name == "Rocket"));
    }

    [Fact]
    public void ARocketCreepPutAwayDuringAWindUpFiresItsRocketsInItsNextLife()
    {
        var creep = RocketCreep();
        creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 1);
        // Half a second falls within the first delay of 1 s, so the creep is switched off with its
        // special attack begun but not finished.
        Run(0.5f);
        creep.Object.Active = false;
        creep.Object.Active = true;

        // If anything left from the interrupted attack blocked a new one, this hit would start no
        // salvo and attackTown would stay false.
        creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 1);
        Run(4);

        Assert.True(creep.AIAttack is { attackTown: true, specialAttack: false });
    }

    [Fact]
    public void AnArmedCreepStopsInRangeOfTheTownAndShootsAtItsOwnRate()
    {
        var town = Town(new(-20, 0, 0));
        var config = new AIConfig { Health = 50, MoveSpeed = 6, WanderTime = 1, AttackTown = true, Range = new() { Min = 1, Max = 10 }, WeaponIds = [0] };
        (config.AttackTime, config.AttackDamageBuilding) = (2, 5);
        // The creep starts with an empty config so that weaponRoot exists before the config that
        // names a weapon is applied.
        var creep = Spawn(new());
        creep.AIAttack.weaponRoot = creep.Object.AddChild("Hand");
        creep.SetAIConfig(config);

        // The creep covers the 10 m to its firing position in under 2 s at 6 m/s, so the health
        // read next belongs to a creep that already stands and shoots.
        Run(6);
        var health = town.Health;
        Run(6.2f);

        // The town is at x = -20 and the maximum range is 10, so the creep halts at -10. Three
        // shots, 2 s apart and worth 5 each, then cost the town 15.
        Assert.Equal(-10, creep.Object.Position.X, 0.5f);
        Assert.Equal(15, health - town.Health);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // cleared away for a new round
    public void AnExplosiveCreepThatIsShotLeavesABlastOfItsOwnDamageAndReach(bool isShot)
    {
        var creep = Spawn(new() { Health = 50, AttackDamageHuman = 30, RadiusDamageAreas = [new() { Radius = 7, Damage = 4 }] });
        creep.AIHealth.Explosion = new SceneObject("Blast").Add<ObjectPool_Effect>().Object.Add<explosionForce>().Object;
        creep.Object.Position = new(20, 0, 0);
        if (isShot)
        {
            creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 50);
        }
        else
        {
            // This clears the creep away without an explosion, so no blast may be found.
            creep.AIHealth.KillAI(isExplose: false, isPlayerShoot: false);
        }

        Run(1);
        // The probe at x = 25 is 5 m from the blast, inside its reach of 7. It takes the creep's
        // own 30 plus the area's 4, which makes 34.
        var blasts = Scenes.FindAll<explosionForce>().Select(blast => (blast.radius, blast.GetDamage(new(25, 0, 0), blast.damage)));
        Assert.Equal(isShot ? [(7f, 34)] : [], blasts.ToList());
    }

    [Fact]
    public void ACreepPlacedInTheAirFloatsDownAndWaitsWhereItLands()
    {
        Town(new(-20, 0, 0));
        var creep = Spawn(new() { Health = 50, MoveSpeed = 6, AttackTown = true, Range = new() { Min = 1, Max = 2 } }, at: new(0, 40, 0));

        // Falling from 40 to 20 in 5 s means about 4 m/s, so the creep lands after some 10 s. In
        // the 6 s that remain it could walk far towards the town; it must still be at x = 0.
        Run(5);
        Assert.Equal((0, 20), (MathF.Round(creep.Object.Position.X), MathF.Round(creep.Object.Position.Y)));
        Run(11);
        Assert.Equal((0, 0), (MathF.Round(creep.Object.Position.X), MathF.Round(creep.Object.Position.Y)));
    }

    [Fact]
    public void ACreepShotDownInTheAirDoesNotGoOnFallingInItsNextLife()
    {
        var creep = Spawn(new() { Health = 50 }, at: new(0, 40, 0));
        creep.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 50);
        Run(3);

        // The creep is moved to the ground and revived by hand. A fall carried over from its last
        // life would show as a drift away from x = 20.
        creep.Object.Position = new(20, 0, 0);
        creep.ReSpawn();
        Run(1);

        Assert.Equal(20, creep.Object.Position.X, 0.1f);
    }

    [Fact]
    public void AFlyerKeepsGoingBetweenThePointsOfItsPath()
    {
        // The flyer is not handed its path; the route is an object with this name whose children
        // are the points, and it stands ready before the flyer is created.
        var path = SceneObject.Create(CampaignFly.PathRoot);
        Array.ForEach([-10, 10], x => path.AddChild("Point", new(x, 10, 0)));
        var template = new SceneObject("Flyer");
        template.Add(new Seeker { TurnSpeed = 720, ArrivalRadius = 2 });
        var plate = Plates.Add(template, 1);
        template.Add(new CampaignFly { UIPlayerInfo = plate, AIHealth = template.Add<AIHealth>(), AIAttack = template.Add<AIAttack>() });
        var steering = template.Instantiate().Get<Seeker>();
        var visited = new List<float>();
        // The sign of x tells the two points apart: -1 for the one at -10, 1 for the one at 10.
        steering.Arrived += () => visited.Add(MathF.Sign(steering.Object.Position.X));
        Run(20);
        Assert.True(visited.Count >= 3);
        // Each arrival is paired with the one after it, and the two must lie on opposite sides, so
        // the flyer never reaches the same point twice running.
        Assert.All(visited.Zip(visited.Skip(1)), leg => Assert.NotEqual(leg.First, leg.Second));
    }

    [Theory]
    [InlineData(10, new int[0])] // the player, 25 m away, is out of its sight
    [InlineData(30, new[] { 20, 40, 60 })]
    public void AFlyerCallsUpOthersOnItsTimetableOnlyWhileItSeesThePlayer(int showRange, int[] expected)
    {
        var template = new SceneObject("Flyer");
        template.Add<Seeker>();
        var plate = Plates.Add(template, 1);
        template.Add(new CampaignFly { UIPlayerInfo = plate, AIHealth = template.Add<AIHealth>(), AIAttack = template.Add<AIAttack>() });
        var flyer = template.Instantiate().Get<CampaignFly>();
        flyer.SetAIConfig(new() { Health = 50, ShowRange = showRange, BotSpawn = new() { [7] = 20 } });
        // Each request is refused and no maximum is configured, so a flyer that sees the player
        // goes on asking every 20 seconds.
        flyer.SocketO_SpawnAI.Register((_, _) =>
        {
            calledUpAt.Add(second);
            return false;
        });
        for (second = 1; second <= 70; second++)
        {
            // No engine frames run inside this loop, so the flyer's own update is called by hand
            // before each second is reported.
            flyer.UpdateLoop();
            flyer.SocketO_Timer.Call(second);
        }

        Assert.Equal(expected, calledUpAt);
    }

    [Theory]
    [InlineData(0, 1, false, 0)] // no respawn: back in the pool in the frame of its death
    [InlineData(8, 0, true, 50)] // inactive meanwhile, and back with full health after eight seconds
    public void AFlyerLeavesAtOnceWhenItDies(int respawnTime, int pooled, bool backLater, int healthLater)
    {
        var template = new SceneObject("Flyer");
        template.Add<Seeker>();
        var plate = Plates.Add(template, 1);
        template.Add(new CampaignFly { UIPlayerInfo = plate, AIHealth = template.Add<AIHealth>(), AIAttack = template.Add<AIAttack>() });
        var pool = ObjectPool.Instance!;
        // The flyer is taken from the pool, not instantiated, so that its template has a container
        // whose count shows whether it came back.
        var flyer = pool.PopFromPool(template, false, true, null)!.Get<CampaignFly>();
        flyer.SetAIConfig(new() { Health = 50, RespawnTime = respawnTime });
        Step();

        flyer.AIHealth.TakeDamage(shooterIsPlayer: true, shooterID: 1, 50);
        // No step lies between the hit and this check, so the flyer has to leave within the damage
        // call itself.
        Assert.Equal((false, pooled), (flyer.Object.Active, pool.FindInContainer(template)!.Count));

        Run(respawnTime + 1);
        Assert.Equal((backLater, healthLater), (flyer.Object.Active, flyer.AIHealth.Health));
    }

    /// <summary>
    /// The number is the second by which each rule set has ended an empty stage. Nothing may have
    /// ended two seconds earlier, at 4 or 9, and there must be exactly one end by 6 or 11.
    /// </summary>
    [Theory]
    [InlineData(typeof(ModeBeachHeadManager), 6)]
    [InlineData(typeof(BeachHeadManager), 11)]
    public void AStageWithoutRoundsEndsAsWonAtTheFirstPass(Type rules, int firstPass)
    {
        Config.PlayerData.ModeType = ModeType.BeachHead;
        var (managers, ends) = (SceneObject.Create("Managers"), 0);
        var results = new List<int>();
        // Each manager has its own sockets, so the pair is picked by type here and the rest of the
        // test is the same for both.
        var (spawn, end) = rules == typeof(BeachHeadManager)
            ? (managers.Add<BeachHeadManager>().SocketO_LocalSpawn, managers.Get<BeachHeadManager>().SocketO_MatchEnd)
            : (managers.Add<ModeBeachHeadManager>().SocketO_LocalSpawn, managers.Get<ModeBeachHeadManager>().SocketO_MatchEnd);
        end.AddListener(() => ends++);
        managers.Find<BeachHeadManager>()?.SocketO_RoundResult.AddListener(results.Add);
        spawn.Call(PlayerManager.myPlayer!);
        Run(firstPass - 2);
        Assert.Equal(0, ends);
        Run(2);
        Assert.Equal((1, true), (ends, Config.PlayerData.PvEWin));
        // Only BeachHeadManager reports a round result here, and it reports 0 once. With the other
        // rules the conditional call above adds no listener and the list stays empty.
        Assert.Equal(rules == typeof(BeachHeadManager) ? [0] : [], results);
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData(typeof(ModeBeachHeadManager), 6)]
    [InlineData(typeof(BeachHeadManager), 11)]
    public void RulesSwitchedOffHearNoLocalSpawn(Type rules, int firstPass)
    {
        Config.PlayerData.ModeType = ModeType.BeachHead;
        var (managers, ends) = (SceneObject.Create("Managers"), 0);
        var (component, spawn, end) = rules == typeof(BeachHeadManager)
            ? (managers.Add<BeachHeadManager>(), managers.Get<BeachHeadManager>().SocketO_LocalSpawn, managers.Get<BeachHeadManager>().SocketO_MatchEnd)
            : ((Component)managers.Add<ModeBeachHeadManager>(), managers.Get<ModeBeachHeadManager>().SocketO_LocalSpawn,
                managers.Get<ModeBeachHeadManager>().SocketO_MatchEnd);
        end.AddListener(() => ends++);
        component.Enabled = false;
        spawn.Call(PlayerManager.myPlayer!);
        Run(firstPass);
        Assert.Equal(0, ends);
        component.Enabled = true;
        // The same call that was ignored while the component was off starts the clock now, so
        // enabling must connect the socket again.
        spawn.Call(PlayerManager.myPlayer!);
        Run(firstPass);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ALaterLocalSpawnStartsAClockThatLeavesTheRoundUnderWayAlone()
    {
        Config.PlayerData.ModeType = ModeType.BeachHead;
        Config.PlayerData.ChooseRegionAndPVM(1, 2);
        // The round spawns nothing, so the 30 damage dealt below is the town's only loss and 100 -
        // 30 = 70 must remain.
        var round = new RoundConfig { MaxSpawn = [], TownConfig = new() { Health = 100 } };
        ConfigDataHelper.data = new GameConfig { RegionConfigs = [new() { ID = 1, BeachHeads = [new() { ID = 2, BotSpawn = [], RoundConfigs = [round] }] }] };
        var defence = SceneObject.Create("Managers").Add<BeachHeadManager>();
        defence.CampaignTown = Town(Vector3.Zero);
        defence.SocketO_LocalSpawn.Call(PlayerManager.myPlayer!);
        // An empty stage ends at second 11 under these rules, so 12 s take the clock past its
        // first pass and the round is loaded before the town is hurt.
        Run(12);
        defence.CampaignTown.TakeDamage(30);

        // The round is loaded only where its second comes back to 0: a second clock that loaded it anew would mend the town.
        defence.SocketO_LocalSpawn.Call(PlayerManager.myPlayer!);
        Run(12);

        Assert.Equal(70, defence.CampaignTown.Health);
    }

    private static CampaignTown Town(Vector3 position)
    {
        // The tag and position are set before CampaignTown is added, so the component finds both
        // in place.
        var town = SceneObject.Create("Town");
        (town.Tag, town.Position) = (Tags.Town, position);
        return town.Add<CampaignTown>();
    }

    /// <summary>
    /// Gives a creep whose special attack has three rockets, 1 s apart. Muzzle and rocket are
    /// attached after the config is applied, and nothing is fired until a test provokes the creep
    /// with a hit.
    /// </summary>
    private static CampaignAI RocketCreep()
    {
        var creep = Spawn(new() { Health = 50, AIAttackConfig = new() { Amount = 3, Delay = 1 } });
        (creep.AIAttack.muzzle, creep.AIAttack.projectileTertiary) = (creep.Object.AddChild("Muzzle"), new SceneObject("Rocket").Add<ObjectPool_PushToPool>().Object);
        return creep;
    }

    /// <summary>
    /// The creep is placed before its config is applied. A config without a Range is filled in on
    /// the caller's own object.
    /// </summary>
    private static CampaignAI Spawn(AIConfig config, Vector3 at = default)
    {
        var creep = ModeTemplates.Creep("Boar", Animal.Boar(), 1).Instantiate().Get<CampaignAI>();
        creep.Object.Position = at;

        // Packing gives every creep a range; one that only flees has a minimum of 0.
        config.Range ??= new() { Min = 0, Max = 1 };
        creep.SetAIConfig(config);
        return creep;
    }
}
