/*
 * Flies grenades, missiles, tracers and kill trails through small built scenes, and checks blasts,
 * grenade paths and the throwing preview against worked numbers. The constructor supplies the
 * object pool and the game mode before each test. Solid builds walls, ground and bodies; Armed
 * takes a round from the pool and readies it, and the test then launches it and runs time forward.
 * Rounds and trails go back to being inactive when they finish, so tests that loop over one
 * template also check what a second use inherits.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ProjectileTests : EngineTest
{
    /// <summary>
    /// The range of 300 is part of the expected fuse: with an ammunition range of 100 at speed 50,
    /// (300 + 100) / 50 = 8 seconds.
    /// </summary>
    private static readonly Weapon Launcher = new() { GunAttribute = new() { Range = 300 } };

    public ProjectileTests()
    {
        // Tests reach the pool through ObjectPool.Instance without a null check, so it has to
        // exist first. The mode is set again for each test, since one of them changes it to
        // Tutorial.
        AddObjectPool();
        Config.PlayerData.ModeType = ModeType.DeathMatchPVP;
    }

    /// <summary>
    /// The ring's damage is added to the 150 passed in. At 1 the inner ring gives 100 + 150 = 250
    /// in full; at 3 the outer one gives (50 + 150) × (1 − 3/5) = 80, which fades to 0 at its edge
    /// of 5. At 6 no ring holds the victim and the 150 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 250)]
    [InlineData(3, 80)]
    [InlineData(5, 0)]
    [InlineData(6, 150)]
    public void TheInnermostRingThatHoldsTheVictimDecidesTheDamage(float distance, int damage)
    {
        var blast = SceneObject.Create("Blast").Add<explosionForce>();
        blast.SetData(new() { RadiusDamageAreas = [new() { Radius = 2, Damage = 100 }, new() { Radius = 5, Damage = 50 }] }, 1, null);
        Assert.Equal(damage, blast.GetDamage(new(distance, 0, 0), 150));
    }

    /// <summary>
    /// The wall at z = 2 stands between the blast at the origin and the sheltered body at z = 4,
    /// while the open body is on the other side. The body at 9 is out of reach in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, "open")]
    [InlineData(50, "open, sheltered through a wall")]
    public void ABlastHurtsEachBodyOnceAndPassesWallsOnlyForAPiercingWeapon(int piercing, string hurt)
    {
        var open = Solid("open", new(0, 0, -3), Vector3.One, Layers.RemotePlayer);
        // A second collider under the same root would list "open" twice if the blast counted
        // colliders instead of bodies.
        SceneObject.Create("second zone", open).Add(new SphereCollider { Radius = 0.3f }).Object.Layer = Layers.RemotePlayer;
        Solid("sheltered", new(0, 0, 4), Vector3.One, Layers.RemotePlayer);
        Solid("far", new(9, 0, 0), Vector3.One, Layers.RemotePlayer);
        var wall = Solid("wall", new(0, 0, 2), new(4, 4, 0.2f));
        var blast = SceneObject.Create("Blast").Add(new WatchedBlast { maskWall = 1, maskBody = 1 << Layers.RemotePlayer });
        blast.SetWeapon(new() { PiercingWallPower = piercing });
        blast.SetData(null, 1, wall.Get<Collider>());
        Run(0.2f);
        // The damage is delayed: nobody is hurt after 0.2 seconds, and everyone within reach has
        // been by 0.4.
        Assert.Empty(blast.Hurt);
        Run(0.2f);
        Assert.Equal(hurt, string.Join(", ", blast.Hurt.Order()));
    }

    /// <summary>
    /// The first frame's travel is not cut short at the end of the shot, z = 5, so the tracer is
    /// still active there; only the next frame puts it away.
    /// </summary>
    [Fact]
    public void ATracerFliesWholeFramesAndIsPutAwayOnceItHasPassedTheEndOfTheShot()
    {
        var template = SceneObject.Create("Tracer");
        template.Active = false;
        template.Add(new BulletTrail { Speed = 380 });
        BulletTrail.Send(template, new(0, 0, 0), new(0, 0, 5));
        var tracer = Scenes.Find<BulletTrail>()!.Object;
        Step();
        Assert.Equal(380 * FrameLength, tracer.Position.Z, tolerance: 0.05f);
        Assert.True(tracer.Active);
        Step();
        Assert.False(tracer.Active);
    }

    /// <summary>
    /// Both walls are 0.2 thick, so their near faces lie at z = 10 and z = 20, where the path has
    /// to end. A body in the first place stops even a piercing round at 10.
    /// </summary>
    [Theory]
    [InlineData(false, Layers.Default, 10)]
    [InlineData(true, Layers.Default, 20)]
    [InlineData(true, Layers.RemotePlayer, 10)]
    public void APathPassesAtMostOneWallAndNeverABody(bool pierces, int firstLayer, float end)
    {
        Solid("first", new(0, 0, 10.1f), new(4, 4, 0.2f), firstLayer);
        Solid("second", new(0, 0, 20.1f), new(4, 4, 0.2f));
        var points = new Vector3[GrenadePath.MaxPoints];
        var count = GrenadePath.Calculate(Vector3.Zero, 0, 0, 70, new(0, 1, 0.3f), points, pierces, 0.05f);
        Assert.Equal(end, points[count - 1].Z, tolerance: 0.01f);
    }

    /// <summary>
    /// With a step of 0.25, a duration of 1 gives the start and four steps, 5 points, unless the
    /// array is shorter. No duration or too little speed leaves the start alone, and an empty array
    /// gets nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, 0)]
    [InlineData(1, 1, 10, 1)]
    [InlineData(8, 0, 10, 1)]
    [InlineData(8, 1, 0.1f, 1)]
    [InlineData(8, 1, 10, 5)]
    [InlineData(3, 1, 10, 3)]
    public void APathWritesItsStartAndOnePointAStepWhileItHasTimeRoomAndSpeed(int room, float duration, float speed, int written)
    {
        var points = new Vector3[room];
        Assert.Equal(written, GrenadePath.Calculate(Vector3.Zero, 0, 0, speed, new(0, duration, 0.3f), points, false, 0.25f));
    }

    /// <summary>
    /// A preview time of 0 becomes half the fuse, 8 / 2 = 4, and a bounciness of 0 keeps the
    /// round's own 0.3. In the last case the ranges cancel out, 300 − 300 = 0, so the fuse stays at
    /// the 3 seconds it had. The explosion radius is that of the wider ring, 7.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0, 0, 8, 4, 0.3f)]
    [InlineData(100, 50, 1, 0.6f, 8, 1, 0.6f)]
    [InlineData(-300, 50, 0, 0, 3, 0, 0.3f)]
    public void TheAmmunitionSetsTheFuseToAFlightOverTheRange(
        float range, float speed, float previewTime, float bounciness, float fuse, float preview, float bounce)
    {
        var round = ObjectPool.Instance!.PopFromPool(Projectiles.Grenade(), false, true, null)!.Get<Grenade>();
        (round.Timer, round.PreviewTime, round.Bounciness) = (3, 0, 0.3f);
        round.SetWeapon(Launcher);
        round.SetData(new()
        {
            Range = range, MaxVelocity = speed, PreviewTime = previewTime, Bounciness = bounciness,
            RadiusDamageAreas = [new() { Radius = 2 }, new() { Radius = 7 }],
        });
        Assert.Equal((fuse, preview, bounce, 7f), (round.Timer, round.PreviewTime, round.Bounciness, round.ExplosionRadius));
    }

    /// <summary>
    /// A level throw from 5 m up falls for about a second, so at 10 m/s it lands near z = 10. Being
    /// there still at 1.8 seconds shows that it neither rolled on nor burst early.
    /// </summary>
    [Fact]
    public void AGrenadeRestsWhereItLandsBurstsOnceAndCanBeThrownAgain()
    {
        Solid("ground", new(0, -0.5f, 0), new(200, 1, 200));
        var template = Projectiles.Grenade();
        for (var thrown = 1; thrown <= 2; thrown++)
        {
            // The count starts at zero for each throw, so a round from the pool that kept its
            // spent state would fail on the second pass.
            var (round, bursts) = (Armed(template, new() { MaxVelocity = 10, TimeActiveOutside = 1 }, new(0, 5, 0)), 0);
            round.Fly(round.Object.Position, new(0, 0, 10), 10, () => bursts++);
            Run(1.8f);
            Assert.Equal((0, 10), (bursts, MathF.Round(round.Object.Position.Z)));
            Run(3);
            Assert.Equal((1, false), (bursts, round.Object.Active));
        }
    }

    /// <summary>
    /// At 400 m/s one frame covers many times the wall's thickness of 0.1. The blast must still
    /// appear on the near side, whose face is at 19 − 0.05 = 18.95.
    /// </summary>
    [Fact]
    public void AMissileThatOutrunsItsFeelerStillMeetsAThinWall()
    {
        Solid("wall", new(0, 0, 19), new(4, 4, 0.1f));
        var rocket = Armed(Projectiles.Rocket(), new() { MaxVelocity = 400 }, Vector3.Zero);
        rocket.MissleFly(Vector3.Zero, Vector3.Forward, 0, null);
        Run(0.3f);
        Assert.InRange(Scenes.Find<explosionForce>()!.Object.Position.Z, 16, 18.95f);
    }

    /// <summary>
    /// The target lies atan(15 / 80), about 10.6 degrees, off the line of flight. A cone of 20
    /// holds it although half of that would not, so the angle is measured from the axis. An
    /// unguided missile passes 15 m to the side.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(5, false)]
    public void AMissileHomesOnlyWithinItsCone(float cone, bool hits)
    {
        Config.PlayerData.ModeType = ModeType.Tutorial;
        var target = SceneObject.Create("Engine");
        (target.Tag, target.Position) = (Tags.WeakPoint, new(15, 0, 80));
        var rocket = Armed(Projectiles.Rocket(), new() { MaxVelocity = 55, Timer = 0.2f, Speed = 4, TargetAngle = cone }, Vector3.Zero);
        rocket.MissleFly(Vector3.Zero, Vector3.Forward, 0, null);
        Run(2);
        Assert.Equal(hits, Vector3.Distance(rocket.Object.Position, target.Position) < 2);
    }

    /// <summary>
    /// The closing animation depends on the kind of target. The second kill, with bot −1, would
    /// close as a vehicle's if the pooled trail kept the first one's kind.
    /// </summary>
    [Fact]
    public void AReusedKillTrailForgetsTheKindOfItsLastTarget()
    {
        ConfigDataHelper.SetSharedData(GameData.Build());
        var template = ShotEffects.KillTrail();
        (int Bot, string Closing)[] kills =
            [(ConfigDataHelper.GetPVEConfig()!.Vehicles![0], nameof(LocalBulletTrail.IsChangeVehicle)), (-1, nameof(LocalBulletTrail.IsChange))];
        foreach (var (bot, closing) in kills)
        {
            var trail = ObjectPool.Instance!.PopFromPool(template, false, true, null)!.Get<LocalBulletTrail>();
            trail.Init(trail.Object.Position + new Vector3(0, 0, 200), silence: false, bot, thermalOn: false);
            Run(1);
            Assert.Equal("flight", trail.animator.StateName);
            Run(1);
            Assert.Equal(closing, trail.animator.StateName);
            Run(2);
            // Being inactive again is what lets the next pass take this same trail from the pool.
            Assert.False(trail.Object.Active);
        }
    }

    // The bullet camera films the kill; a player who shot through a thermal sight goes on seeing the kill in it.
    [Fact]
    public void AKillTrailFilmsInThermalVisionExactlyWhileTheShooterHasItOn()
    {
        var trail = ObjectPool.Instance!.PopFromPool(ShotEffects.KillTrail(), false, true, null)!.Get<LocalBulletTrail>();
        var camera = trail.Object.FindInChildren<Camera>()!;
        trail.Init(trail.Object.Position, silence: false, botId: -1, thermalOn: true);
        Assert.NotNull(camera.Thermal);
        // The same trail is set up a second time, so the camera has to lose the thermal view it
        // was just given.
        trail.Init(trail.Object.Position, silence: false, botId: -1, thermalOn: false);
        Assert.Null(camera.Thermal);
    }

    [Fact]
    public void AKillTrailWithoutTheEnemiesConfigurationKeepsTheKindItHad()
    {
        ConfigDataHelper.SetSharedData(GameData.Build());
        var trail = ObjectPool.Instance!.PopFromPool(ShotEffects.KillTrail(), false, true, null)!.Get<LocalBulletTrail>();
        trail.Init(trail.Object.Position, silence: false, ConfigDataHelper.GetPVEConfig()!.Vehicles![0], thermalOn: false);
        // With the shared data emptied, bot 5 cannot be classed, and the vehicle kind from the
        // first call stays.
        ConfigDataHelper.SetSharedData(new());
        trail.Init(trail.Object.Position, silence: false, botId: 5, thermalOn: false);
        Assert.Equal((true, false, false), (trail.IsVehicle, trail.IsHelicopter, trail.IsDrone));
    }

    [Fact]
    public void ABlastsSoundIsChosenByItsWeapon()
    {
        var sounds = Enumerable.Range(0, 7).Select(_ => new AudioClip(new short[80], 8000)).ToArray();
        var blast = SceneObject.Create("Blast").Add(new explosionForce { explodeSounds = sounds });
        (int Weapon, int Sound)[] choices = [(23, 2), (3, 2), (32, 2), (8, 1), (27, 1), (22, 6), (25, 6), (28, 6), (2, 0), (-1, 0), (99, 0)];
        Assert.All(choices, choice => Assert.Same(sounds[choice.Sound], blast.GetSoundIndexByWeaponId(choice.Weapon)));
        // Weapon 23 picks index 2, which a list of two clips lacks: the result is null, not an
        // exception.
        blast.explodeSounds = sounds[..2];
        Assert.Null(blast.GetSoundIndexByWeaponId(23));
    }

    [Fact]
    public void ThePreviewThrowsNoHigherThanItsHighestAngleAndSizesItsMarkByItsDistance()
    {
        Solid("ground", new(0, -0.5f, 0), new(2000, 1, 2000));
        var eye = SceneObject.Create("Eye");
        (eye.Tag, eye.EulerAngles) = (Camera.MainTag, new(-80, 0, 0));
        eye.Add<Camera>();
        var hand = SceneObject.Create("Hand");
        hand.Position = new(0, 1.5f, 0);
        // Both templates are inactive, so the single active object tagged "Mark" can only be the
        // preview's copy.
        var (markTemplate, stripTemplate) = (SceneObject.Create("Mark"), SceneObject.Create("Strip"));
        (markTemplate.Tag, markTemplate.Active, stripTemplate.Active) = ("Mark", false, false);
        stripTemplate.Add<LineRenderer>();
        var preview = SceneObject.Create("Preview").Add(new LocalPathPreview
        {
            projectilePos = hand,
            ExplosionPreview = markTemplate,
            PathPreview = stripTemplate,
            Gravity = 10,
            MaxVelocity = 20,
            Range = 200,
        });
        Step();

        // Thrown at 45 degrees with 20 m/s under 10 m/s², it comes down a little beyond 40 m, for it starts 1.5 m up.
        var mark = Scenes.FindAllByTag("Mark").Single(made => made.Active);
        Assert.InRange(mark.Position.Z, 40, 43.5f);
        Assert.Equal(Vector3.Distance(hand.Position, mark.Position) / 30, mark.LocalScale.X, tolerance: 0.001f);
        preview.Enabled = false;
        Step();
        Assert.False(mark.Exists());
    }

    /// <summary>
    /// Returns a round that is ready but not yet moving; the caller starts it with Fly or
    /// MissleFly. Grenades and rockets both go through here, as each carries a Grenade component.
    /// </summary>
    private static Grenade Armed(SceneObject template, AmmoAttribute flight, Vector3 position)
    {
        var round = ObjectPool.Instance!.PopFromPool(template, false, true, null)!.Get<Grenade>();
        round.Object.Position = position;
        round.SetWeapon(Launcher);
        round.SetData(flight);
        round.Activate(0);
        return round;
    }

    /// <summary>
    /// The position is the box's centre, so a face lies half the size away: ground at y = −0.5 with
    /// height 1 has its top at 0.
    /// </summary>
    private static SceneObject Solid(string name, Vector3 position, Vector3 size, int layer = Layers.Default)
    {
        var solid = SceneObject.Create(name);
        (solid.Position, solid.Layer) = (position, layer);
        solid.Add(new BoxCollider { Size = size });
        return solid;
    }

    /// <summary>
    /// Records each hit under the name of the root object in place of dealing damage, so a hit on a
    /// child collider counts for its body.
    /// </summary>
    private sealed class WatchedBlast : explosionForce
    {
        public readonly List<string> Hurt = [];

        public override void TryDamage(Collider m_TargetCollider, bool isPiercingDamage) =>
            Hurt.Add(m_TargetCollider.Object.Root.Name + (isPiercingDamage ? " through a wall" : ""));
    }
}
