/*
 * Builds bare scene objects, adds just the components a check needs, lets the engine loop run, and
 * then reads the components' public state. The constructor's roster and warning arrows are in
 * place before each test body. Values are set on components first, then the unit's state is woken
 * where a shot is to be fired, and a Step or Run follows before the checks. Time passes through
 * those two calls or, in the gun's case, through repeated Fire calls, so the expected numbers
 * depend on step length.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How a unit's legs, eyes, gun and weak points keep their own state.</summary>
public sealed class UnitSensesTests : EngineTest
{
    public UnitSensesTests()
    {
        AddRoster();
        AddWarningArrows();
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0, true)]
    [InlineData(-0.005f, false)]
    [InlineData(-0.5f, false)]
    public void A_unit_stands_on_the_walkable_surface_only_when_it_is_not_below_it(float height, bool expected)
    {
        var ground = SceneObject.Create("Ground");
        // The box is one unit thick and centred half a unit down, so its top face lies at y = 0
        // and the height under test is the distance from the surface. At 0 the unit still counts
        // as standing; at -0.005 it does not, so there is no tolerance of even that much
        // downwards.
        ground.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new Bounds(Vector3.Zero, new(40, 10, 40))) });
        var legs = SceneObject.Create("Soldier").Add<EnemyNavMesh>();
        legs.Object.Position = new(3, height, 2);
        Step();

        Assert.Equal(expected, legs.IsAgentOnNavMesh());
    }

    [Fact]
    public void Slow_downs_multiply_and_hold_off_every_speed_until_the_last_one_ends()
    {
        var body = SceneObject.Create("Soldier");
        var legs = body.Add(new EnemyNavMesh { navMeshAgent = body.Add<PathAgent>() });
        var runs = new List<bool>();
        // The speed is set before the listener is added, so the list holds just the run changes
        // that come after this point.
        legs.SetMoveSpeed(4, isRun: false);
        legs.IsRun.AddListener(runs.Add);

        legs.TakeSlow(new SkillSlow { Down = 0.5f, Time = 1 });
        Run(0.5f);
        legs.TakeSlow(new SkillSlow { Down = 0.5f, Time = 1 });
        // Two halvings are in force, so the agent moves at 4 x 0.5 x 0.5 = 1. The 6 asked for now
        // is dropped: the base speed stays 4 and no run change is announced.
        legs.SetMoveSpeed(6, isRun: true);
        Assert.Equal((1f, 4f, true), (legs.navMeshAgent!.Speed, legs.GetCurrentSpeed(), legs.IsTakeSlow));
        Assert.Empty(runs);

        // This brings the clock to 1.6 s, past the first slow-down's end at 1.0 s and the second's
        // at 1.5 s. The agent returns to the 4 it had, not the refused 6, and the listener hears a
        // single false.
        Run(1.1f);
        Assert.Equal((4f, false), (legs.navMeshAgent.Speed, legs.IsTakeSlow));
        Assert.Equal([false], runs);

        // A unit switched off in a slow-down takes its speed again when it comes back.
        legs.TakeSlow(new SkillSlow { Down = 0.5f, Time = 5 });
        body.Active = false;
        body.Active = true;
        // The slow-down had nearly all of its five seconds left. A speed of 3 rather than 1.5,
        // accepted at once, shows that switching off cleared both the factor and the hold on new
        // speeds.
        legs.SetMoveSpeed(3, isRun: true);
        Assert.Equal(3f, legs.navMeshAgent.Speed);
    }

    [Fact]
    public void The_nearest_pick_leaves_the_candidates_sorted_nearest_first()
    {
        var eyes = SceneObject.Create("Soldier").Add<EnemyFinder>();
        var (far, near, middle) = (At(9), At(1), At(-4));
        var candidates = new List<SceneObject> { far, near, middle };

        // The pick reorders the caller's own list, so code that relies on the order of its
        // candidates must not pass that list in. The target at x = -4 shows that distance counts,
        // 1 then 4 then 9, and not the signed coordinate.
        Assert.Same(near, eyes.ClosestTarget(candidates));
        Assert.Equal([near, middle, far], candidates);

        static SceneObject At(float x)
        {
            var target = SceneObject.Create("Target");
            target.Position = new(x, 0, 0);
            return target;
        }
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 100)]
    public void A_gun_stays_in_sight_for_its_show_time_only_on_a_unit_that_can_walk_back_to_cover(bool hasLegs, int steps)
    {
        var body = SceneObject.Create("Unit");
        var unit = body.Add(new BotNetwork { state = body.Add<StateController>() });
        var gun = body.Add(new EnemyShooter { Muzzle = body.AddChild("Muzzle", Vector3.Up) });
        if (hasLegs)
        {
            body.Add<EnemyNavMesh>();
        }

        unit.Stats.AttackShowTime = 0.07f;
        unit.state.DoAwake();
        Step();

        gun.Status = EnemyShooter.ShooterStatus.StayShowing;
        var shown = 0;
        // The cap of 100 ends the loop for a unit without legs, whose status does not change. The
        // expected 100 is therefore the cap itself and not a time.
        for (; shown < 100 && gun.Status == EnemyShooter.ShooterStatus.StayShowing; shown++)
        {
            gun.Fire(body);
        }

        // Four steps of 0.02 s pass the show time of 0.07 s, and the fifth turns back; a unit without legs cannot.
        Assert.Equal(steps, shown);
        Assert.Equal(hasLegs ? EnemyShooter.ShooterStatus.ComingIn : EnemyShooter.ShooterStatus.StayShowing, gun.Status);
    }

    [Theory]
    [InlineData(false, 70)]
    [InlineData(true, 100)]
    public void A_units_bullet_passes_through_a_trigger_volume_and_stops_at_a_solid_wall(bool isWall, int expected)
    {
        var body = SceneObject.Create("Unit");
        var unit = body.Add(new BotNetwork { state = body.Add<StateController>() });
        // Muzzle and colliders are all centred at y = 1 and the inaccuracy is 0, so the shot runs
        // straight down the z axis. It meets the volume at z = 4.5 before the victim's box at z =
        // 9, and a hit takes 30 from 100.
        var gun = body.Add(new EnemyShooter { Muzzle = body.AddChild("Muzzle", Vector3.Up), layerHit = 1, bullets = 1 });
        (unit.Stats.damageOnBot, unit.Stats.attackOnBotInaccuracy) = (30, 0);

        var other = SceneObject.Create("Other");
        other.Position = new(0, 0, 10);
        var victim = other.Add(new BotNetwork { state = other.Add<StateController>() });
        other.Add(new BoxCollider { Center = Vector3.Up, Size = new(2, 4, 2) });
        (victim.Stats.IsFriend, victim.Stats.health) = (true, 100);

        // A room's volume between them, or a wall.
        var between = SceneObject.Create("Between");
        between.Position = new(0, 0, 5);
        between.Add(new BoxCollider { Center = Vector3.Up, Size = new(4, 4, 1), IsTrigger = !isWall });
        unit.state.DoAwake();
        Step();

        gun.Fire_FireABullet(other);

        Assert.Equal(expected, victim.Health);
    }

    [Fact]
    public void Weak_points_go_by_every_entry_of_their_name_and_a_missing_piece_changes_nothing()
    {
        var body = SceneObject.Create("Unit");
        var unit = body.Add(new BotNetwork { state = body.Add<StateController>() });
        var (left, right, nameless, gone) = (Zone(body, "Left"), Zone(body, "Right"), Zone(body, ""), Zone(body, "Gone"));
        var marks = new[] { left, right }.Select(zone => zone.Object.Add<MeshRenderer>()).ToList<Renderer>();
        // The lists differ in length on purpose: four weak points against two marks. One weak
        // point is destroyed before Init, so Init has to cope with a dead entry as well as with
        // missing marks.
        var health = body.Add(new EnemyHealth { Weaknesses = [left, right, nameless, gone], MeshRenderers = marks });
        gone.Object.Destroy();
        Step();

        List<WeakPointAttribute> parts =
        [
            new() { Name = "Right", MaxHealth = 5 },
            new() { Name = "Right", MaxHealth = 5, NoChange = true },
            new() { Name = "", MaxHealth = 5, Respawn = true },
        ];
        health.Init(parts);
        Step();

        // Left has no entry and goes off but keeps its mark. Right has two entries and ends up on
        // with its mark gone. The empty name matches nothing, although both an entry and a zone
        // carry it.
        Assert.Equal([false, true, false], new[] { left, right, nameless }.Select(zone => zone.Object.Active));
        Assert.Equal([true, false], marks.Select(mark => mark.Exists()));

        // A weak point without a name has no piece to bring back.
        unit.state.enemyStats.Weaknesses = parts;
        health.RestoreWeakPointEvent();
        Assert.Equal((false, 0), (nameless.Object.Active, parts[2].CurrentHealth));

        static Collider Zone(SceneObject body, string name) => body.AddChild(name).Add(new BoxCollider());
    }

    [Fact]
    public void Without_statistics_every_weak_point_is_off_and_only_a_destroyed_one_that_respawns_comes_back()
    {
        var body = SceneObject.Create("Unit");
        var unit = body.Add(new BotNetwork { state = body.Add<StateController>() });
        var zones = new[] { "Shot", "Standing", "Lasting" }.Select(name => body.AddChild(name).Add<Collider>(new BoxCollider())).ToList();
        var marks = zones.ConvertAll(zone => (Renderer)zone.Object.Add<MeshRenderer>());
        var health = body.Add(new EnemyHealth { Weaknesses = zones, MeshRenderers = marks });
        Step();

        health.Init(null);
        Step();
        Assert.Equal([false, false, false], zones.Select(zone => zone.Object.Active));
        Assert.All(marks, mark => Assert.True(mark.Exists()));

        // Through the scope only the marks of weak points still there show.
        zones[1].Object.Active = true;
        // The marks are hidden first, so the one that shows afterwards must have been switched on
        // by the aim call.
        marks.ForEach(mark => mark.Enabled = false);
        health.SocketO_Aim.Call(true);
        Assert.Equal([false, true, false], marks.Select(mark => mark.Enabled));

        List<WeakPointAttribute> parts =
        [
            new() { Name = "Shot", MaxHealth = 5, Respawn = true },
            new() { Name = "Standing", MaxHealth = 5, Respawn = true },
            new() { Name = "Lasting", MaxHealth = 5 },
        ];
        unit.state.enemyStats.Weaknesses = parts;
        health.RestoreWeakPointEvent();
        // Shot was off and respawns, so it returns with its full health of 5. Standing was already
        // on and is passed over, which is why its health stays at the untouched 0. Lasting does
        // not respawn and stays off.
        Assert.Equal([true, true, false], zones.Select(zone => zone.Object.Active));
        Assert.Equal([5, 0, 0], parts.Select(part => part.CurrentHealth));
    }
}
