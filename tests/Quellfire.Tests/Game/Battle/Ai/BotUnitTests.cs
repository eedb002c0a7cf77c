/*
 * Drives single computer-controlled units through their own calls and checks damage, healing,
 * poison, weak points, steering, sight, blasts, the state graph and the choice of points to go to.
 * Health tests use Spawn, which makes one Grunt with overlaid statistics, runs a frame and hands
 * it over; the test then hits it and reads Health or Dead. Navigation tests start from OnGround,
 * which lays a walkable floor and stands a soldier on it. Graph tests wire State objects by hand
 * with Counted, Leads and Yes, and read the counted starts to see which states were entered.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BotUnitTests : BotTest
{
    [Fact]
    public void HealingStopsAtAHundredWhateverTheUnitsOwnHealth()
    {
        // The hit of 20 leaves 40, and two ticks of 30 bring that to 100. A restore total of 100
        // would allow 140, so the result shows the ceiling, and shows that it is not the unit's
        // own 60.
        var bot = Spawn(new EnemyStats { health = 60, HPRestoreTotal = 100, HPRestorePerTick = 30, HPRestoreInterval = 1 });

        bot.BotTakeDamage(shooterIsPlayer: true, 1, 20, showDamageRender: true);
        Run(5);

        Assert.Equal(100, bot.Health);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void PoisonClaimsOnlyTheKillsThatAreItsOwn(bool isShotDead, int claims)
    {
        var (bot, claimed) = (Spawn(new EnemyStats()), 0);
        bot.Stats.NotRespawn = true;
        // A unit spawned without a health of its own has 100 in these tests, so 40 has to be taken
        // at least three times for the poison alone to kill it. The callback counts the kills it
        // claims.
        bot.BotTakePoison(new() { Health = 40, Time = 2.5f }, _ => claimed++);
        if (isShotDead)
        {
            Kill(bot);
        }

        Run(4);

        Assert.Equal((true, claims), (bot.Dead, claimed));
        // One death is recorded in both rows, so poison still running in a unit that was shot
        // neither claims the kill nor reports a second one.
        Assert.Single(Deaths);
    }

    [Fact]
    public void AWeakPointPassesOnNoMoreThanItHasUntilItIsGone()
    {
        // The gun has 30, so the first hit of 50 costs the unit only 30 and leaves 70. With the
        // gun gone, the second hit counts in full: 70 - 50 = 20.
        var bot = Spawn(new EnemyStats { Weaknesses = [new() { Name = "Gun", Hide = true, MaxHealth = 30, CurrentHealth = 30 }] });
        var gun = bot.Stats.Weaknesses![0];

        bot.BotTakeDamage(gun, 1, 50, default);
        Assert.Equal(70, bot.Health);
        bot.BotTakeDamage(gun, 1, 50, default);
        Assert.Equal(20, bot.Health);
    }

    [Fact]
    public void LosingEveryExplosivePartKillsWhateverHealthIsLeft()
    {
        // One object fills both slots, so the test also relies on the spawned unit keeping a
        // separate health for each. Were it shared, the first hit of 5 would empty both parts and
        // the unit would be dead one hit early. Health has no say here: two hits of 5 are far from
        // 100.
        WeakPointAttribute tank = new() { Hide = true, Explosion = true, MaxHealth = 5, CurrentHealth = 5 };
        var bot = Spawn(new EnemyStats { Weaknesses = [tank, tank] });

        bot.BotTakeDamage(bot.Stats.Weaknesses![0], 1, 5, default);
        Assert.False(bot.Dead);
        bot.BotTakeDamage(bot.Stats.Weaknesses[1], 1, 5, default);
        Assert.True(bot.Dead);
    }

    [Fact]
    public void AWrecksPartsStillTakeHitsButItDiesOnce()
    {
        var bot = Spawn(new EnemyStats { Weaknesses = [new() { Hide = true, Explosion = true, MaxHealth = 5, CurrentHealth = 5 }] });
        var shown = new List<int>();
        // The listener keeps the damage shown for each hit. The 200 that lands on the wreck is
        // shown in full, although the part had only 5 and was already empty, while the list of
        // deaths stays at one.
        Roster.SocketO_DamageRender.AddListener((_, damage, _) => shown.Add(damage));

        bot.BotTakeDamage(bot.Stats.Weaknesses![0], 1, 5, default);
        Assert.True(bot.Dead);
        bot.BotTakeDamage(bot.Stats.Weaknesses[0], 1, 200, default);

        Assert.Equal([5, 200], shown);
        Assert.Single(Deaths);
    }

    [Fact]
    public void AnEffectWhoseIconCannotBeHadIsTakenAllTheSameAndNothingIsLogged()
    {
        var (bot, written) = (Spawn(new EnemyStats { health = 100 }), new List<LogEntry>());
        // Asking for the icon throws, which stands for a panel that is not there. The poison must
        // still take its 30 from 100, and the slow applied before it must not get in the way.
        bot.SocketO_GetSourceByType.Register((_, _) => throw new InvalidOperationException("no panel"));
        Log.Written += written.Add;
        try
        {
            bot.BotTakeSlow(new() { Down = 0.5f, Time = 2 });
            bot.BotTakePoison(new() { Health = 30, Time = 1 }, _ => { });
            Run(1.5f);
        }
        finally
        {
            // The log event outlives the test, so the handler is taken off even when a call above
            // throws. Naming written.Add again works because two delegates for the same method on
            // the same list are equal.
            Log.Written -= written.Add;
        }

        Assert.Equal(70, bot.Health);
        Assert.DoesNotContain(written, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// The corner lies straight ahead in the world, so the wheels must turn against the body's yaw:
    /// 20 gives -20, and 340 gives 20 rather than -340. A yaw of -90 asks for 90 and is held at 35.
    /// Half a degree gives no turn, and neither does a destination at the unit's own place.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-90, 10, 35)]
    [InlineData(20, 10, -20)]
    [InlineData(0.5f, 10, 0)]
    [InlineData(-0.4f, 10, 0)]
    [InlineData(-20, 10, 20)]
    [InlineData(340, 10, 20)]
    public void AVehicleSteersTheShortWayToItsNextCornerByAtMost35Degrees(float yaw, float ahead, float turn)
    {
        var (state, _) = OnGround();
        var axle = SceneObject.Create("Axle");
        state.Driver = state.Object.Add(new EnemyDriver { driver = state.Object.Add<Animator>(), axleController = axle, MaxTurnAngle = 1 });
        Step();
        state.Object.LocalEulerAngles = new(0, yaw, 0);
        state.NavMeshController!.navMeshAgent!.SetDestination(state.Object.Position + (Vector3.Forward * ahead));

        state.TurnDriver();

        // DeltaAngle brings the axle's angle into the range of -180 to 180, so 340 compares as
        // -20. The tolerance of 0.05 is small enough to tell no turn from a turn of 0.4.
        Assert.Equal(turn, Maths.DeltaAngle(0, axle.LocalEulerAngles.Y), 0.05f);
    }

    [Fact]
    public void AUnitMadeWithoutAStartingStateRunsNoGraph()
    {
        var (state, _) = OnGround();
        // The controller was made with no state, and only now gets one together with aiActive.
        // Both look ready, yet DoUpdate must not act, so a graph has to be there from the start to
        // be run.
        var action = new CountedAction();
        (state.currentState, state.aiActive) = (new State { actions = [action] }, true);

        state.DoUpdate();

        Assert.Equal(0, action.Acts);
    }

    [Fact]
    public void EveryTransitionOfTheStateIsTakenInTurnAndTheLastOneThatLeadsSomewhereWins()
    {
        var (stay, first, second) = (new State(), Counted(), Counted());
        second.transitions = [Leads(first)];
        // Three transitions fire in one update: into first, then into second, then to remainState,
        // which changes nothing. So both states are started once, second is left as the current
        // one, and the timer goes from 1 back to 0.
        var start = new State { transitions = [Leads(first), Leads(second), Leads(stay)] };
        var unit = SceneObject.Create("Unit").Add(new StateController { currentState = start, remainState = stay, aiActive = true });
        unit.stateTimeElapsed = 1;

        unit.DoUpdate();

        // The second state's own transition back to the first waits for the next frame.
        Assert.Equal((second, 1, 1, 0f), (unit.currentState, Starts(first), Starts(second), unit.stateTimeElapsed));
    }

    [Theory]
    [InlineData(false, 0, 1f)]
    [InlineData(true, 3, 0f)]
    public void StayingChangesNothingWhileNamingTheStateItselfEntersItAgain(bool toItself, int starts, float timer)
    {
        var (stay, start) = (new State(), Counted());
        // A transition to remainState leaves the timer at 1 and starts nothing. One that names the
        // current state is a real change: three frames give three starts and a timer of 0.
        start.transitions = [Leads(toItself ? start : stay)];
        var unit = SceneObject.Create("Unit").Add(new StateController { currentState = start, remainState = stay, aiActive = true });
        unit.stateTimeElapsed = 1;

        for (var frame = 0; frame < 3; frame++)
        {
            unit.DoUpdate();
        }

        Assert.Equal((start, starts, timer), (unit.currentState, Starts(start), unit.stateTimeElapsed));
    }

    [Fact]
    public void TheStateTimerRunsOnUntilTheStateChangesAndTheIntervalTimerStartsAgainWhenItFires()
    {
        var unit = SceneObject.Create("Unit").Add<StateController>();
        Step();
        // A span of two and a half frames falls between calls: each call adds one frame's length,
        // so the second call stands at 2 and fails, and the third at 3 passes.
        const float Span = 2.5f * FrameLength;

        bool[] countdown = [.. Enumerable.Range(0, 4).Select(_ => unit.CheckIfCountDownElapsed(Span))];
        bool[] interval = [unit.CheckIfIntervalElapsed(Span), unit.CheckIfIntervalElapsed(Span)];
        unit.TransitionToState(new State());
        // The two interval calls before the transition still count, so the first one after it is
        // the third and fires. Firing sets that timer back, and it needs three more calls. The
        // countdown was cleared by the transition instead, so its next check fails.
        interval = [.. interval, .. Enumerable.Range(0, 4).Select(_ => unit.CheckIfIntervalElapsed(Span))];

        Assert.Equal([false, false, true, true], countdown);
        Assert.False(unit.CheckIfCountDownElapsed(Span));
        Assert.Equal([false, false, true, false, false, true], interval);
    }

    [Theory]
    [InlineData(false, 59.5f, true)]
    [InlineData(false, 60.5f, false)]
    [InlineData(true, 60.5f, true)]
    public void AUnitSeesAsFarToEachSideAsItsFieldOfViewAtAnyDistanceAndHeightAndWiderWhileItTurnsOnAThreat(
        bool isCounter, float angle, bool isSeen)
    {
        Config.PlayerData.ModeType = ModeType.DeathMatchPVP;
        var unit = SceneObject.Create("Unit");
        var (state, eyes) = (unit.Add<StateController>(), unit.Add<EnemyFinder>());
        state.DoAwake();
        (state.enemyStats.FOVHorizontal, state.enemyStats.FOVHorizontalCounter, state.isCounter) = (60, 90, isCounter);
        var other = SceneObject.Create("Other");
        // The height of 300 must not count. At 59.5 degrees to the side, the true angle in space
        // to this point would be about 64 degrees, outside the 60 allowed, so the row passes only
        // if the angle is measured on the level.
        other.Position = (Maths.Euler(0, angle, 0) * Vector3.Forward * 500) + (Vector3.Up * 300);
        Roster.BotTransforms.Add(other);

        Assert.Same(isSeen ? other : null, eyes.FindTarget());
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVE, 2, 100)]
    [InlineData(ModeType.DeathMatchPVE, 6, 10)]
    [InlineData(ModeType.DeathMatchPVE, 8.5f, 0)]
    [InlineData(ModeType.BeachHead, 4, 100)]
    [InlineData(ModeType.BeachHead, 8, 20)]
    public void ABlastIsWholeInItsInnerRingAndFadesInTheOuter(ModeType mode, float distance, int damage)
    {
        // In the outer ring the damage falls with distance from the centre: at 6 of 8 it is 40 *
        // (1 - 6 / 8) = 10, and beyond 8 it is nothing. The beach head reaches further: 4 is still
        // whole and 8 still gives half of 40.
        Config.PlayerData.ModeType = mode;
        var blast = SceneObject.Create("Blast").Add(new EnemyExplosion { bot = Spawn(new EnemyStats()) });
        blast.Init([new() { Radius = 2, BHRadius = 3, PVEDamage = 100 }, new() { Radius = 8, BHRadius = 15, PVEDamage = 40 }]);

        Assert.Equal(damage, blast.GetDamage(Vector3.Forward * distance));
    }

    [Fact]
    public void AHidePointThatCannotBeReachedIsNotTheNearest()
    {
        var (state, navigator) = OnGround();
        // The ground reaches 20 to each side, so the point at 500 is off it. It stands between the
        // two that can be reached, so it must neither win nor end the search before 7 is looked
        // at.
        state.hidePointList.AddRange(
            new[] { 12f, 500f, 7f }.Select(x => new StateController.HidePoint(new() { Hide = new() { x = x, y = 0, z = 0 } })));

        state.NavMeshController!.FindABush(forceFind: false);

        Assert.Equal(7, navigator.CurrentHidePoint!.Hide.X);
    }

    [Theory]
    [InlineData(EnemyType.Rifleman, -1, 1)]
    [InlineData(4, -1, 1)]
    [InlineData(4, 1, 0)]
    public void AtItsWayPointAUnitWithNoneNearbyTakesAPointThatNoneOfItsKindHeadsFor(int type, int claimed, int next)
    {
        // A claim of -1 means no trucks are spawned. Otherwise the trucks already head for point
        // 1, and a unit of type 4 has to settle for point 0.
        foreach (var truck in claimed < 0 ? [] : Spawn(Entry(Truck))!)
        {
            truck.state.nextWayPoint = claimed;
        }

        var (unit, _) = OnGround();
        (unit.enemyStats.Type, unit.enemyStats.distanceFindPoint) = (type, 1);
        // The second point is 15 away and distanceFindPoint is 1, so no other point counts as
        // nearby and the choice falls to the unclaimed ones.
        unit.wayPointList.AddRange([Vector3.Zero, new(15, 0, 0)]);
        Step();

        Assert.True(new PatrolStopDecision().Decide(unit));
        Assert.Equal(next, unit.nextWayPoint);
    }

    /// <summary>
    /// The box is one unit thick and centred half a unit down, so its top lies at height 0, where
    /// the soldier stands. The surface is baked before the agent is added.
    /// </summary>
    private static (StateController State, EnemyNavMesh Navigator) OnGround()
    {
        var ground = SceneObject.Create("Ground");
        ground.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new Bounds(Vector3.Zero, new(40, 10, 40))) });
        var soldier = SceneObject.Create("Soldier");
        var (state, _, navigator) = (soldier.Add<StateController>(), soldier.Add<PathAgent>(), soldier.Add<EnemyNavMesh>());
        return (state, navigator);
    }

    private static State Counted() => new() { actions = [new CountedAction()] };

    private static int Starts(State state) => ((CountedAction)state.actions[0]).Starts;

    /// <summary>
    /// The decision is always true. The false branch leads to a fresh state, so a controller that
    /// read the wrong branch would show up as an unexpected current state.
    /// </summary>
    private static Transition Leads(State to) => new() { decision = new Yes(), trueState = to, falseState = new State() };

    private sealed class CountedAction : BotAction
    {
        public int Acts { get; private set; }

        public int Starts { get; private set; }

        public override void Act(StateController controller) => Acts++;

        public override void OnStartAction(StateController controller) => Starts++;
    }

    private sealed class Yes : Decision
    {
        public override bool Decide(StateController controller) => true;
    }

    private BotNetwork Spawn(EnemyStats overlay)
    {
        var bot = Spawn(new BotSpawnConfig { StatId = Grunt, WeightCount = 1, BotExtend = overlay })[0];
        Step();
        return bot;
    }
}
