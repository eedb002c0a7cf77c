/*
 * Exercises the bot roster from the reading of an entry's statistics to spawning, dying, hiding
 * and reuse. Most tests take units from Spawn, change or hide them, let time pass with Run, and
 * then look at the units or the hidden list. A hidden unit waits in Roster.BotHides and is handed
 * out again by a later spawn, so many tests spawn twice to see what reuse keeps and what it
 * resets. Where the rules of the match matter, Begin starts the battle from the level's entries
 * instead.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BotRosterTests : BotTest
{
    [Fact]
    public void AnEntrysOverlayBeatsTheStagesRowWhichBeatsTheKind()
    {
        Config.PlayerData.CurrentPveScore = 2;
        // The outer lists go by the entry's place in the spawn list: the first entry finds no
        // columns, the second finds three. Row 21 is the one that applies here, and row 1 is there
        // to show up as 111 if the wrong row were taken.
        Data.BotArrayConfig = new()
        {
            DataName = [new(), new() { List = ["health", "Level", "bravery"] }],
            BotLevel = [new(), new() { Dictionary = new() { [21] = [300, 7, 0], [1] = [111, 1, 1] } }],
        };
        var second = Entry(Grunt);
        second.BotExtend = new() { Level = 9 };

        var stats = Roster.GetAllStat([Entry(Grunt), second])!.Select(stats => (stats!.health, stats.Level, stats.bravery));

        // The first entry keeps its kind's 100, 0 and 50. The second gets 300, 7 and 0 from the
        // row, then its overlay turns the 7 into 9. The row's zero bravery replaces 50, so a zero
        // in a row counts as a value.
        Assert.Equal([(100, 0, 50), (300, 9, 0)], stats);
    }

    [Fact]
    public void AnEntryWithoutUnitsKeepsItsPlaceInTheListButAsksTheStageForNothing()
    {
        Config.PlayerData.CurrentPveScore = 2;
        Data.BotArrayConfig = new()
        {
            // The empty entry's row cannot be read, a zero in a one-byte member; reading it would log an error and fail the test.
            DataName = [new() { List = ["MoveType"] }, new() { List = ["health"] }],
            BotLevel = [new() { Dictionary = new() { [21] = [0] } }, new() { Dictionary = new() { [21] = [300] } }],
        };

        var stats = Roster.GetAllStat([Entry(Grunt, 0), Entry(Grunt)])!;

        // The empty entry yields no statistics, yet the other one still reads the second place and
        // gets 300. Had the places closed up, it would have read the first.
        Assert.Equal(300, Assert.Single(stats)!.health);
    }

    /// <summary>
    /// Points are held between 100 and 1000 before the step divides them: 350 gives 250 / 100, cut
    /// to 2, and 5000 counts as 1000 and gives 9. Points of -1 count as 100 and give 0. A negative
    /// step lowers the level, and a zero step gives 0 instead of a division.
    /// </summary>
    [Theory]
    [InlineData(350, 100, 2)]
    [InlineData(-1, 100, 0)]
    [InlineData(5000, 100, 9)]
    [InlineData(350, -1, -250)]
    [InlineData(350, 0, 0)]
    public void UnitsRiseWithTheirTargetsRank(int points, int step, int levels) =>
        Assert.Equal(levels, EnemyFinder.LevelsAgainst(points, new() { BotMinRank = 100, BotMaxRank = 1000, BotRankUpStep = step }));

    [Theory]
    [InlineData(true, new[] { BossType.Main, BossType.Sub, BossType.None, BossType.None, BossType.None })]
    [InlineData(false, new[] { BossType.None, BossType.None, BossType.None, BossType.None, BossType.None })]
    public void TheFirstEntryOfAKindHandsOutTheRolesOfAllItsSlots(bool bossesFirst, BossType[] roles)
    {
        // Both entries are of one kind and fill five slots together. When the plain entry comes
        // first, its zero counts decide, and the bosses asked for by the second entry do not
        // appear.
        var (plain, bosses) = (Entry(Grunt, bossesFirst ? 3 : 2), Entry(Grunt, bossesFirst ? 2 : 3));
        (bosses.BossCount, bosses.SubBossCount) = (1, 1);

        var spawned = bossesFirst ? Spawn(bosses, plain) : Spawn(plain, bosses);

        Assert.Equal(roles, spawned.Select(bot => bot.Stats.GetBossType()));
        Assert.Equal([1, 2, 3, 4, 5], spawned.Select(bot => bot.Id));
        // Handing out the role must not use up the count in the entry, which belongs to the
        // configuration.
        Assert.Equal(1, bosses.BossCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AUnitMadeABossByItsEntryKeepsTheMadeUpRecordOfItsSlot(int bossCount)
    {
        var entry = Entry(Grunt);
        entry.BossCount = bossCount;

        // The first draws of the spawn: whether the unit has a record at all, and how good it is (slot 0: 5 to 14).
        var seed = Enumerable.Range(1, 100).First(seed => { Rng.Seed(seed); return Rng.Range(-5, 10) >= 1; });
        Rng.Seed(seed);
        // Replays the spawn's draws in their order: the first is thrown away and the second is the
        // form. A new draw placed ahead of these in the spawn would shift the sequence and break
        // the expectation.
        _ = Rng.Range(-5, 10);
        var form = Rng.Range(5, 15);
        // Seeding once more puts the generator back to the start, so that the spawn sees the draws
        // just replayed.
        Rng.Seed(seed);
        var unit = Spawn(entry).Single();

        Assert.Equal(bossCount > 0, unit.Stats.IsABoss());
        // The casts cut off the fraction: a form of 8 gives 1 kill and, from 1.8, a score of 1.
        // The same holds with and without the boss role.
        Assert.Equal(((int)(form * 0.125f), (int)(form * 0.225f)), (unit.Profile.Kill, unit.Profile.Score));
    }

    [Fact]
    public void ASpawnChanceThinsOutItsEntry()
    {
        var rare = Entry(Truck, 400);
        rare.SpawnRateBase = 24;

        // About a quarter of the 400 units should appear; the wide range leaves room for chance.
        Assert.InRange(Spawn(rare).Count, 75, 125);
    }

    [Fact]
    public void ThePlayersPointsDrawOutTheBossAndHisDeathBringsReinforcements()
    {
        // The boss waits for 20 points, and two gunners are held back until a Chief dies, of whom
        // one may then come.
        var (boss, reserve) = (Entry(Chief), Entry(Gunner, 2));
        (boss.BossCount, boss.NeedPoint, reserve.ActiveAfterDie, reserve.RespawnAfterDie) = (1, 20, Chief, 1);
        List<int> points = [];
        Roster.SocketO_PointChanged.AddListener((total, _) => points.Add(total));
        Begin(boss, reserve, Entry(Grunt, 4));

        // A grunt is worth 10 points, and only the player's kill pays, so the total stands at 10
        // after two deaths. Six seconds outlast the respawn time of 3, so four grunts are back
        // while the boss still waits.
        Kill(InPlay(Grunt)[0]);
        Kill(InPlay(Grunt)[0], byPlayer: false);
        Run(6);
        Assert.Empty(InPlay(Chief));
        Assert.Equal(4, InPlay(Grunt).Count);

        // This kill brings the total to 20 and the boss out. The grunt that fell is not replaced
        // in the six seconds that follow.
        Kill(InPlay(Grunt)[0]);
        Run(6);
        Assert.Equal([0, 10, 20], points);
        Assert.Equal(3, InPlay(Grunt).Count);
        Assert.Empty(InPlay(Gunner));

        Kill(Assert.Single(InPlay(Chief)));
        Run(4);
        Assert.Single(InPlay(Gunner));
        // The match rules hear of each death, including the one that earned the player nothing.
        Assert.Equal([Grunt, Grunt, Grunt, Chief], Deaths);
    }

    [Fact]
    public void ANewWaveReusesTheDeadWithItsOwnStatisticsAndSparesAllies()
    {
        Config.PlayerData.ModeType = ModeType.BeachHead;
        var (withAnAlly, stronger) = (Entry(Grunt, 3), Entry(Grunt, 3));
        (withAnAlly.FriendCount, stronger.BotExtend) = (1, new() { health = 250 });
        var first = Spawn(withAnAlly);
        Kill(first[1]);

        Roster.HideAll([stronger]);
        Run(10);

        // The ally stays as it was with 100 health. The other two units, one of them dead, are
        // reused with 250, and one new unit makes up the three of the new wave.
        Assert.Equal(4, Roster.Bots.Count);
        Assert.Equal([100, 250, 250, 250], InPlay(Grunt).Select(bot => bot.Health));
    }

    [Fact]
    public void OnlyADeathMatchAsksTheBotSettingsWhoCarriesASilencer()
    {
        (Config.PlayerData.ModeType, Data.BotConfig) = (ModeType.BeachHead, null);

        Assert.Equal(2, Spawn(Entry(Grunt, 2)).Count);
    }

    // A unit's gun is met at its second spawn, when the hidden unit comes back with it. Four units fit the map's houses.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 3)]
    public void ADeathMatchSilencesItsFirstUnitsUpToTheirShareAndAlwaysTheFirst(int percent, int silenced)
    {
        Data.BotConfig!.BotSilencerPercent = percent;
        var bots = Spawn(Entry(Grunt, 4));
        foreach (var bot in bots)
        {
            // The shooter is added to a unit that has already spawned, so its silencer can be set
            // only when the unit is hidden and spawned again.
            bot.Object.Add(new EnemyShooter { Muzzle = bot.Object.AddChild("Muzzle", Vector3.Up) });
            Roster.HideBot(bot, isWaiting: false, waitTime: 0);
        }

        Run(4);
        var again = Spawn(Entry(Grunt, 4));

        // The second spawn must return the same four units, as new ones would have no shooter to
        // look at.
        Assert.Equal(4, again.Distinct().Intersect(bots).Count());
        // The silenced units are the first slots in order. At 50 percent three of four are
        // silenced, not two, and at 0 percent slot 0 still is.
        Assert.Equal(Enumerable.Range(0, 4).Select(slot => slot < silenced), again.Select(bot => bot.state.Shooter!.IsUsingSilencer));
    }

    [Theory]
    [InlineData(true, 10, 10)]
    [InlineData(false, 10, 3)]
    [InlineData(true, 5, 7)]
    public void HidingWaitsSevenSecondsIfAskedAndWhateverGoesBeyondThem(bool isWaiting, float waitTime, float seconds)
    {
        var bot = Spawn(Entry(Grunt))[0];
        // Being asked to wait costs 7 seconds, and a wait time adds only what exceeds 7: 10 gives
        // 7 + 3 or just 3, while 5 adds nothing. The checks fall 0.2 seconds either side of the
        // moment.
        Roster.HideBot(bot, isWaiting, waitTime);

        Run(seconds - 0.2f);
        Assert.True(bot.Object.Active);
        Run(0.4f);
        Assert.Equal([bot], Roster.BotHides);
    }

    [Fact]
    public void AnOrderToHideAUnitStandsThoughTheUnitIsReusedBeforeItComes()
    {
        var bot = Spawn(Entry(Grunt))[0];
        // The first order is due in 7 seconds, and the second hides the unit at once so that it
        // can be reused. The reuse does not cancel the first order, which takes effect between 6.8
        // and 7.2 seconds.
        Roster.HideBot(bot, isWaiting: true, waitTime: 0);
        Roster.HideBot(bot, isWaiting: false, waitTime: 0);
        Assert.Same(bot, Spawn(Entry(Grunt))[0]);
        Run(6.8f);
        Assert.True(bot.Object.Active);

        Run(0.4f);
        Assert.False(bot.Object.Active);
    }

    [Fact]
    public void AfterThePlayerHasMovedTheHousesHiddenUnitComesBackFirst()
    {
        var bots = Spawn(Entry(Grunt, 3));
        bots.ForEach(bot => Roster.HideBot(bot, isWaiting: false, 0));
        // House 2 is booked under the hidden unit's id, which singles it out from the other two.
        Houses.SetOccupiedHouse(2, bots[1].Id, IsPlayer: false);

        Roster.ShowNormalBot(null, houseIndex: 2, forceHide: true);
        Run(12.5f);

        // The first pass takes the house's unit in place of the first hidden one, which stays out.
        Assert.Contains(bots[1], InPlay(Grunt));
        Assert.DoesNotContain(bots[0], InPlay(Grunt));
        Assert.Empty(Roster.BotHides);
    }

    [Fact]
    public void WithoutAHouseEveryHiddenUnitComesBack()
    {
        var bots = Spawn(Entry(Grunt, 3));
        bots.ForEach(bot => Roster.HideBot(bot, isWaiting: false, 0));

        Roster.ShowNormalBot(null, houseIndex: -1, forceHide: true);
        Run(12.5f);

        // The comparison is ordered: the units stand in the roster as they were first spawned.
        Assert.Equal(bots, InPlay(Grunt));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    public void OnlyAnIdleRoleTheEntryHandsOutKeepsAUnitWhereItSpawns(int idleCount, bool wasMoving, bool moves)
    {
        var bot = Spawn(Entry(Grunt))[0];
        bot.Object.Add<PathAgent>();
        // The navigator joins a living unit and is met at the next spawn, which is why the unit is
        // hidden and reused below.
        bot.Object.Add<EnemyNavMesh>().IsMove = wasMoving;
        Roster.HideBot(bot, isWaiting: false, waitTime: 0);
        Run(1);
        var entry = Entry(Grunt);
        entry.IdleCount = idleCount;

        Assert.Same(bot, Spawn(entry).Single());
        // The spawn stops a moving unit if the entry has an idle role to give, but it does not set
        // a still one moving.
        Assert.Equal(moves, bot.Navigator!.IsMove);
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVE, 1)]
    [InlineData(ModeType.BeachHead, 2)]
    [InlineData(ModeType.Campaign, 3)]
    public void AFollowerIsToldThePlayersHouseInADeathMatchAndTheBeachHeadsPointOnBeachHeads(ModeType mode, int x)
    {
        var bot = Spawn(Entry(Grunt))[0];
        Roster.HideBot(bot, isWaiting: false, waitTime: 0);
        Run(1);
        // Each candidate position has its own x: 1 for the player's place, 2 for the registered
        // spawn point and 3 for where the unit already stands. The result therefore names its
        // source, and a campaign leaves the unit at 3.
        Roster.OnLocalPlayerSwap(new(1, 0, 0));
        Roster.SocketO_GetSpawnPoint.Register(() => new(2, 0, 0));
        (bot.follow, bot.Object.Position, Config.PlayerData.ModeType) = (bot.Object.Add<EnemyFollow>(), new(3, 0, 0), mode);

        Assert.Same(bot, Spawn(Entry(Grunt)).Single());
        Assert.Equal(new Vector3(x, 0, 0), bot.Object.Position);
    }

    [Fact]
    public void ARosterSwitchedOffSilencesTheUnitsEventsButStillCarriesABossWarning()
    {
        var warnings = 0;
        Roster.SocketO_WarningBossSpawn.AddListener(_ => warnings++);

        // Disabling cuts the death event off from its listeners, Deaths among them, while the
        // warning still reaches the one added above.
        Roster.Enabled = false;
        Roster.SocketO_BotDie.Publish(Grunt, false, false, 0);
        Roster.SocketO_WarningBossSpawn.Publish(new());

        Assert.Empty(Deaths);
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void AUnitThatCannotBeReadEmptiesTheUnitListsInsteadOfFailingThem()
    {
        var (sound, broken) = (Spawn(Entry(Grunt))[0], Spawn(Entry(Grunt))[0]);
        Assert.Equal(2, Roster.GetBotNotFriend().Count);

        // One unit without a state is enough to empty the whole list, the sound unit included;
        // HaveBot still answers.
        broken.state = null!;

        Assert.Empty(Roster.GetBotNotFriend());
        Assert.Empty(Roster.GetFriendHouses());
        Assert.Empty(Roster.GetVehicleWayPoints());
        Assert.True(Roster.HaveBot());
        Assert.True(sound.IsRunning);
    }

    [Fact]
    public void AnotherPlayersWordOnAUnitLeavesItAsItWas()
    {
        var bot = Spawn(Entry(Grunt))[0];
        var (owner, hit) = (Roster.OwnerID, new BotChangeHealthData { ShooterIsPlayer = true, ShooterID = 2, TargetID = bot.Id, Damage = 1000 });

        // The damage is ten times the unit's health, so it would surely kill if it were accepted.
        Roster.BotTakeDamageNetwork(ConfigDataProtobufSerializer.Serialize(hit)!);
        Roster.BotFireNetwork([0xFF, 0xFF, 0xFF]);
        Roster.BotOwnerChange(owner + 1);

        Assert.Equal((100, false, owner), (bot.Health, bot.Dead, Roster.OwnerID));
    }

    [Theory]
    [InlineData(false, 0, 3)]
    [InlineData(true, 3, 0)]
    public void ACarriersPassengersEitherLandOrDieWithIt(bool unloadsFirst, int landed, int lost)
    {
        var truck = Entry(Truck);
        truck.BotExtend = new() { CarryAttributes = [new() { Amount = 1, BotStatConfig = [Entry(Grunt, 3)] }] };
        var carrier = Spawn(truck)[0];
        if (unloadsFirst)
        {
            carrier.carry!.SpawnBot();
        }

        Run(1);
        // Passengers still aboard die with the truck and are reported as deaths of their own kind.
        // The unloading tried afterwards lands nobody in either case.
        Kill(carrier);
        carrier.carry!.SpawnBot();
        Run(1);

        Assert.Equal((landed, lost), (InPlay(Grunt).Count, Deaths.Count(kind => kind == Grunt)));
    }

    /// <summary>A carrier that has unloaded and been hidden comes back with the load of the entry that brings it back.</summary>
    [Fact]
    public void AReusedCarrierLandsItsNewLoad()
    {
        var carrier = Spawn(Carrying(2))[0];
        carrier.carry!.SpawnBot();
        Run(20);
        var first = InPlay(Grunt).Count;
        // This hiding takes 7 seconds, well within the 20 that follow, so the carrier is free for
        // the next spawn.
        Roster.HideBot(carrier, isWaiting: true, waitTime: 0);
        Run(20);

        var reused = Spawn(Carrying(3))[0];
        reused.carry!.SpawnBot();
        Run(20);

        Assert.Same(carrier, reused);
        // The two soldiers of the first load are still in play when the three of the second join
        // them.
        Assert.Equal((2, 5), (first, InPlay(Grunt).Count));

        static BotSpawnConfig Carrying(int soldiers)
        {
            var truck = Entry(Truck);
            truck.BotExtend = new() { CarryAttributes = [new() { Amount = 1, BotStatConfig = [Entry(Grunt, soldiers)] }] };
            return truck;
        }
    }
}
