/*
 * Tests the optional parts of a unit, from turrets, followers and animals to boats, transports and
 * flyers, with a few objects of their own such as a practice target and pooled effects. Most tests
 * add parts to body, a template, and then call Place, which copies it, gives the copy 100 health,
 * wakes its state and runs a frame. Parts must therefore be added before Place, and results read
 * from the copy it returns. Time is moved on by Run and Step, often to just before and just after
 * the moment an event is due.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The parts that only some kinds of unit have.</summary>
public sealed class UnitPartTests : BotTest
{
    /// <summary>
    /// This object is only the pattern: it is made with new rather than SceneObject.Create, and
    /// tests work on the copy that Place makes. An animator or gun held from before the copy
    /// belongs to the pattern and shows nothing of what happens in play.
    /// </summary>
    private readonly SceneObject body = new("Unit");
    private readonly BotNetwork template;

    public UnitPartTests() => template = body.Add(new BotNetwork { state = body.Add<StateController>() });

    /// <summary>
    /// The player is held in a static field that some tests set, so it is cleared before the base
    /// class tears down the rest.
    /// </summary>
    public override void Dispose()
    {
        PlayerManager.myPlayer = null;
        base.Dispose();
    }

    [Fact]
    public void AnAnimalBoltsWhenHitAndLeavesTheMapWhenKilled()
    {
        var flight = new State();
        body.Add<EnemyNavMesh>();
        template.animal = body.Add(new EnemyAnimal { currentState = flight });
        Animate(body, "IsMoving", "IsRun");
        body.Add<AnimalAnimatorController>();
        var bot = Place();
        bot.Stats.moveSpeed = 4;

        bot.BotTakeDamage(shooterIsPlayer: true, 0, 1, showDamageRender: true);
        // The state is compared by identity although the unit is a copy, so copying a unit must
        // keep its reference to the same State object.
        Assert.Same(flight, bot.state.currentState);
        Assert.True(bot.Object.Get<Animator>().GetBool("IsRun"));

        bot.DieNetwork(0, shooterIsPlayer: true, 0, null);
        Step();
        Assert.False(bot.Object.Active);
    }

    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.02f, true)]
    public void AnAnimalOffItsNavigationMovesOnlyWhenItGoesMoreThanACentimetreInAFrame(float step, bool expected)
    {
        body.Add<EnemyNavMesh>().Enabled = false;
        Animate(body, "IsMoving", "IsRun");
        body.Add<AnimalAnimatorController>();
        var bot = Place();

        // The two rows move the unit by half a centimetre and by two within one frame, on either
        // side of the limit. The navigator is switched off, so only the change of position can
        // tell that it moves.
        bot.Object.Position += new Vector3(step, 0, 0);
        Step();

        Assert.Equal(expected, bot.Object.Get<Animator>().GetBool("IsMoving"));
    }

    [Fact]
    public void AFollowerSlidesToThePlayersNewHouseOrIsPutThereWhileHidden()
    {
        template.follow = body.Add(new EnemyFollow { timeMoving = 2 });
        var bot = Place();

        // The slide takes the 2 seconds of timeMoving: after 1 second the follower is halfway, at
        // 5, and after 3 it rests at 10.
        bot.OnLocalPlayerSwap(new(10, 0, 0));
        Run(1);
        Assert.Equal(5, bot.Object.Position.X, 0.2f);
        Run(2);
        Assert.Equal(10, bot.Object.Position.X, 0.2f);

        bot.Object.Active = false;
        // No frame is run after this call, so a hidden unit must be at the new place as soon as
        // the call returns.
        bot.OnLocalPlayerSwap(new(-30, 0, 0));
        Assert.Equal(-30, bot.Object.Position.X);
    }

    [Theory]
    [InlineData(new[] { 40, 80 }, new[] { 40, 80 })]
    [InlineData(new int[0], new[] { 0 })]
    public void AClipEventTurnsAPartToOneOfItsAngles(int[] angles, int[] expected)
    {
        // The clip calls the method by its name halfway through each pass of 0.1 seconds, so each
        // Run below lets about one event happen.
        var clip = AnimationClip.Looping("sweep", 0.1f).Event(0.05f, nameof(EnemyRotation.RotationEvent));
        body.Add(new Animator { Controller = new AnimatorController("Part").States(clip) });
        body.Add(new EnemyRotation { angles = [.. angles.Select(yaw => new Vector3(0, yaw, 0))] });
        var (part, seen) = (Place().Object, new SortedSet<int>());
        // Thirty passes give a choice made by chance room to reach both angles. The set drops
        // repeats and sorts, so the order of the choices does not matter. With no angles to choose
        // from, the part stays at 0 and nothing fails.
        for (var pass = 0; pass < 30; pass++)
        {
            Run(0.1f);
            seen.Add(Maths.RoundToInt(part.LocalEulerAngles.Y));
        }

        Assert.Equal(expected, seen.ToArray());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AUnitWithTwoGunsAttacksOnlyWithTheOneThatIsLeft(int left)
    {
        body.Add(new EnemyDoubleFireAnimationEvent
        {
            moveAnimator = Animate(body, "Loop"),
            bot = template,
            Guns = [body.AddChild("Gun"), body.AddChild("Gun")],
            Bholes = [body.AddChild("Dust"), body.AddChild("Dust")],
            MuzzleFlashs = [body.AddChild("Holder").AddChild("Flash"), body.AddChild("Holder").AddChild("Flash")],
        });
        // The parts are fetched from the copy, since the arrays filled above belong to the
        // pattern.
        var events = Place().Object.Get<EnemyDoubleFireAnimationEvent>();
        events.RandomLoopEvent();
        Assert.All(events.MuzzleFlashs, flash => Assert.True(flash.ActiveInHierarchy));

        // One gun is shot off: its flash goes, the other's is left as it was.
        events.MuzzleFlashs[left].Parent!.Active = false;
        events.Guns[1 - left].Active = false;
        // Both dust objects are switched off first, so the one that is on at the end was switched
        // on by EnableBholeEvent. The call for the lost gun must leave its dust off.
        Array.ForEach([0, 1], events.DisableBholeEvent);
        events.RandomLoopEvent();
        Array.ForEach([0, 1], events.EnableBholeEvent);

        Assert.Equal(left, events.moveAnimator.GetInt("Loop"));
        // Both read false for different reasons: the remaining gun's flash because its holder was
        // switched off above, and the lost gun's because the events hid it.
        Assert.Equal([false, false], events.MuzzleFlashs.Select(flash => flash.ActiveInHierarchy));
        Assert.Equal([left == 0, left == 1], events.Bholes.Select(dust => dust.Active));
    }

    [Fact]
    public void AGunshipFallsStillAndSilentAtItsDeathAndComesBackMovingAndAudibleWhenUsedAgain()
    {
        body.Add(new EnemyFireAnimationEvent
        {
            moveAnimator = Animate(body, "GoIn", "IsFire"),
            bot = template,
            audioSource = body.Add<AudioSource>(),
            Bhole = body.AddChild("Smoke"),
            MuzzleFlash = body.AddChild("Flash"),
        });
        var bot = Place();
        var (animator, sound) = (bot.Object.Get<Animator>(), bot.Object.Get<AudioSource>());

        bot.IsDead.Publish(true);
        Step();
        Assert.Equal((false, false, false), (animator.Enabled, sound.Enabled, bot.Object.FindChild("Flash")!.Active));

        // The unit is put away and taken out again, as when a unit is used once more, with a frame
        // after each change so that its parts can react to it.
        bot.Object.Active = false;
        Step();
        bot.Object.Active = true;
        Step();
        Assert.Equal((true, true), (animator.Enabled, sound.Enabled));
    }

    [Fact]
    public void ARiderHoldsHisGripUntilHisPosingIsSwitchedOff()
    {
        // Each arm hangs straight down from the body's origin with two bones of length 1, so the
        // hand rests at height -2. The grip is 1 ahead, well within the reach of 2, so the arm
        // must bend to hold it.
        var (animator, shoulder) = (Animate(body), body.AddChild("Shoulder"));
        var elbow = shoulder.AddChild("Elbow", Vector3.Down);
        animator.LeftArm = new() { Upper = shoulder, Lower = elbow, Hand = elbow.AddChild("Hand", Vector3.Down) };
        var right = body.AddChild("RightShoulder");
        var rightElbow = right.AddChild("RightElbow", Vector3.Down);
        animator.RightArm = new() { Upper = right, Lower = rightElbow, Hand = rightElbow.AddChild("RightHand", Vector3.Down) };
        var (grip, hint) = (body.AddChild("Grip", Vector3.Forward), body.AddChild("Hint", new(-1, 0, 0)));
        body.Add(new EnemyIKHandling { animator = animator, IKWeight = 1, LeftIKTarget = grip, RightIKTarget = grip, HintLeft = hint, HintRight = hint });
        var rider = Place().Object.Get<EnemyIKHandling>();
        var arm = rider.animator.LeftArm!;

        Assert.Equal(0, Vector3.Distance(arm.Hand.Position, Vector3.Forward), 0.01f);
        // The hint decides which way the elbow goes. With both bones 1 long and the hand 1 away,
        // the elbow stands about 0.87 off the line between shoulder and hand, here towards
        // negative X.
        Assert.True(arm.Lower.Position.X < -0.5f);

        rider.Enabled = false;
        Step();
        // With the posing off, the hand is back at its resting height, so the pose is applied anew
        // while the component is on and does not stay in the bones.
        Assert.Equal(-2, arm.Hand.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(-100)]
    [InlineData(100)]
    public void AUnitWithAFixedGunDrivesRoundTheShortWayAndFiresOnceItFacesItsTarget(float side)
    {
        var (bot, target) = FixedGunUnit();
        var shots = new List<float>();
        (target.Position, bot.state.isAttacking) = (new(side, 0, 0), true);
        // The angle between the unit's front and its target is taken at the moment of the shot, so
        // the check below sees how well it faced then and not where it ended up.
        bot.Fire.AddListener(() => shots.Add(Maths.Angle(bot.Object.Forward, target.Position - bot.Object.Position)));

        bot.turret!.SetTarget(target, firstAttack: true);
        Run(10);

        // Single also checks the count: the shooter has one bullet, so one shot must come, with
        // the front within 25 degrees of the target.
        Assert.InRange(Assert.Single(shots), 0, 25);
        // The sign of X shows which way it drove round: to the right for a target on the right, to
        // the left for one on the left.
        Assert.Equal(MathF.Sign(side), MathF.Sign(bot.Object.Position.X));
    }

    [Fact]
    public void AUnitWithAFixedGunGivesUpWithoutTurningItsTurntableWhenItsTargetHasMovedAwayDuringTheDrive()
    {
        var (bot, target) = FixedGunUnit();
        var shots = 0;
        (target.Position, bot.state.isAttacking) = (new(100, 0, 0), true);
        bot.Fire.AddListener(() => shots++);

        bot.turret!.SetTarget(target, firstAttack: true);
        // The target jumps to the other side after the attack has begun but before a frame has
        // run, so the unit drives towards a place where the target no longer is.
        target.Position = new(-100, 0, 0);
        Run(10);

        Assert.Equal(0, shots);
        // The turntable is a child of the body, so equal yaw for both means that it was not turned
        // by itself to make up for the difference.
        Assert.Equal(0, Maths.DeltaAngle(bot.Object.EulerAngles.Y, bot.turret.yawSegment!.EulerAngles.Y), 0.01f);
    }

    /// <summary>
    /// Makes a unit whose body has to aim: the turret is marked isTurns and has a turntable and a
    /// gun but no pitch segment. The ground, agent and turret are in place before the copy is made.
    /// The ground reaches only 20 to each side, so the targets at 100 cannot be driven to.
    /// </summary>
    private (BotNetwork Bot, SceneObject Target) FixedGunUnit()
    {
        var ground = SceneObject.Create("Ground");
        ground.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new(new(-20, -2, -20), new(20, 4, 20))) });
        body.Add(new EnemyNavMesh { navMeshAgent = body.Add(new PathAgent { TurnSpeed = 120 }) });
        template.shooter = body.Add(new EnemyShooter { Muzzle = body.AddChild("Muzzle", Vector3.Up), bullets = 1 });
        var turntable = body.AddChild("Turntable");
        template.turret = body.Add(new EnemyTurret { isTurns = true, yawSegment = turntable, gunZ = turntable.AddChild("Gun") });
        return (Place(), SceneObject.Create("Target"));
    }

    [Fact]
    public void ATurretWithABarrelAndAGunFiresWhenItsGunIsPointedAndAgainWhenItsBarrelHasTurned()
    {
        template.shooter = body.Add(new EnemyShooter { Muzzle = body.AddChild("Muzzle", Vector3.Up), bullets = 2 });
        var turntable = body.AddChild("Turntable");
        template.turret = body.Add(new EnemyTurret
        {
            yawSegment = turntable,
            pitchSegment = turntable.AddChild("Barrel"),
            gunZ = turntable.AddChild("Gun"),
        });
        // The turret has both a pitch segment and a gun, and the shooter has two bullets, one for
        // each of the two shots expected.
        var (bot, target, shots) = (Place(), SceneObject.Create("Target"), 0);
        (target.Position, bot.state.isAttacking) = (new(20, 5, 0), true);
        bot.Fire.AddListener(() => shots++);

        // The turntable takes 2 seconds; the gun then fires half a second later, the barrel after 2 more seconds.
        bot.turret!.SetTarget(target, firstAttack: true);
        Run(2.4f);
        Assert.Equal(0, shots);
        Run(0.2f);
        Assert.Equal(1, shots);
        // The checks stand just before and after the two moments: 2 + 0.5 = 2.5 seconds for the
        // first shot and 2.5 + 2 = 4.5 for the second. This run ends at 4.4.
        Run(1.8f);
        Assert.Equal(1, shots);
        Run(0.2f);
        Assert.Equal(2, shots);
    }

    [Fact]
    public void AMachineAtItsLowMarkBurnsAFifthOfItsHealthAndOneMoreEachSecondUntilItIsAWreck()
    {
        SceneObject[] looks = [body.AddChild(new SceneObject("Burning") { Active = false }),
            body.AddChild(new SceneObject("Wrecked") { Active = false }), body.AddChild("Intact")];
        body.Add(new EnemyDeathEffect { bot = template, steps = looks });
        // The copy is made here and not through Place, because timeToExplosion has to be set as
        // well before DoAwake is called.
        var bot = body.Instantiate().Get<BotNetwork>();
        (bot.Stats.health, bot.Stats.timeToExplosion) = (100, 5);
        bot.state.DoAwake();
        Step();
        var (burning, wrecked, intact) = (bot.Object.FindChild("Burning")!, bot.Object.FindChild("Wrecked")!, bot.Object.FindChild("Intact")!);

        // The low mark is the look's own fifth of 100, since the statistics name no share; 20 / 5 + 1 burns each second.
        bot.BotTakeDamage(shooterIsPlayer: true, 0, 80, showDamageRender: true);
        // The hit of 80 leaves 20, which is the low mark. Three burns of 5 fall within 3.5 seconds
        // and leave 5, with the burning look added to the intact one. The fourth takes the last 5,
        // and then only the wreck shows.
        Run(3.5f);
        Assert.Equal((5, true, false, true), (bot.Health, burning.Active, wrecked.Active, intact.Active));
        Run(1);
        Assert.Equal((true, false, true, false), (bot.Dead, burning.Active, wrecked.Active, intact.Active));
    }

    [Fact]
    public void APracticeTargetFallsAtTheThirdHitHoweverHardAndStandsUpAgain()
    {
        var board = SceneObject.Create("Board");
        var poses = new AnimatorController("Board").State("up").State("down")
            .Go("up", "down", When.Trigger("Die")).Go("down", "up", When.Trigger("Respawn"));
        var target = board.Add(new SimpleTarget { animator = board.Add(new Animator { Controller = poses }) });

        // Two hits of 500 leave the board standing and a third of 0 fells it, so hits are counted
        // and their strength is ignored.
        Array.ForEach([500, 500], target.TakeDamage);
        Run(1);
        Assert.Equal("up", target.animator.StateName);
        target.TakeDamage(0);
        Run(2.9f);
        Assert.Equal("down", target.animator.StateName);
        // In all, 7.4 seconds have passed since the third hit. The board is up again with its
        // count back at 3, so it takes three more hits to fell it.
        Run(4.5f);
        Assert.Equal(("up", 3), (target.animator.StateName, target.HP));
    }

    [Fact]
    public void ACratesDeathEffectLastsOnePassOfItsClipEachTimeItIsShown()
    {
        var burst = new SceneObject("Burst").Add<AirdropDeathEffect>().Object;
        var controller = new AnimatorController("Burst").States(AnimationClip.Looping("burst", 1));
        burst.AddChild("Model").Add(new Animator { Controller = controller });
        // The second round shows that an effect taken out again gets a full pass of its own. It
        // must still be showing at 0.9 seconds and be back in the pool at 1.2, although the clip
        // itself loops. The pool holds exactly one, so the first was reused and returned only
        // once.
        for (var use = 0; use < 2; use++)
        {
            var effect = PooledEffects.Show(burst, default)!;
            Run(0.9f);
            Assert.True(effect.Active);
            Run(0.3f);
            Assert.Same(effect, Assert.Single(ObjectPool.Instance!.FindInContainer(burst)!));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABeachTracerFacesThePlayerAndIsPooledOnceAfterASecondOrWithItsShooter(bool isShooterHidden)
    {
        var (tracer, muzzle) = (new SceneObject("Tracer").Add<BeachHeadBulletTrail>().Object, SceneObject.Create("Muzzle"));
        PlayerManager.myPlayer = SceneObject.Create("Player");
        var shot = ObjectPool.Instance!.PopFromPool(tracer, false, true, muzzle)!;
        // The player moves after the tracer was taken out, so facing him at X = 20 shows that the
        // tracer looks to where he is now.
        PlayerManager.myPlayer.Position = new(20, 0, 0);

        Run(0.9f);
        Assert.True(shot.Active);
        Assert.Equal(1, shot.Forward.X, 0.001f);

        // The muzzle is hidden 0.1 seconds before the tracer's own second is up, so both reasons
        // to return it fall into the same run. The pool must still hold it just once.
        muzzle.Active = !isShooterHidden;
        Run(0.2f);
        Assert.Same(shot, Assert.Single(ObjectPool.Instance!.FindInContainer(tracer)!));
        Assert.False(shot.Active);
    }

    /// <summary>
    /// Each shot adds one to what is spent and takes one from what is left, and the burst ends when
    /// they meet. From 6 it goes 1 and 5, 2 and 4, 3 and 3, so three shots. From 4 it is two, and
    /// from 1 a single shot leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(4, 2)]
    [InlineData(1, 1)]
    public void AClipDrivenBurstEndsWhereTheShotsItHasSpentMeetWhatIsLeft(float attackDuration, int expected)
    {
        template.shooter = body.Add(new EnemyShooter { Muzzle = body.AddChild("Muzzle", Vector3.Up) });
        PlayerManager.myPlayer = SceneObject.Create("Player");
        var (bot, shots) = (Place(), 0);
        (bot.Stats.attackDuration, bot.Stats.attackRate, bot.Stats.AttackShowTime) = (attackDuration, 1, 0.1f);
        bot.Fire.AddListener(() => shots++);

        bot.FireEvent();
        // At 0.1 seconds between shots, 2 seconds are far more than the longest burst needs, so
        // the count is final and not cut short.
        Run(2);

        Assert.Equal(expected, shots);
    }

    [Fact]
    public void ATransportKeepsTheApproachItWasMadeWithThroughEveryLife()
    {
        body.Add(new BoeingAnimatorController
        {
            moveAnimator = Animate(body, "GoIn", "IsHide"),
            actionAnimator = Animate(body.AddChild("Door"), "OpenDoor"),
            bot = template,
        });
        var transport = Place().Object;
        var approaches = new List<float>();
        // Twelve lives make it very unlikely that a value chosen anew from three each time would
        // come out the same throughout. The frames after hiding and showing let the parts run
        // whatever they do on each change.
        for (var life = 0; life < 12; life++)
        {
            approaches.Add(transport.Get<Animator>().GetFloat("GoIn"));
            transport.Active = false;
            Step();
            transport.Active = true;
            Step();
        }

        Assert.Single(approaches.Distinct());
        Assert.Contains(approaches[0], new[] { 0f, 1, 2 });
    }

    /// <summary>
    /// A cruise of 6 starts at 2 and gains 3 a second: after 2/3 of a second it is 4, and after 4/3
    /// it is 6 and rises no more, which the second row shows. A cruise of 0 leaves the speed as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(6f, 2 / 3f, 4f)]
    [InlineData(6f, 1.5f, 6f)]
    [InlineData(0f, 1f, 1f)]
    public void AVehicleSetsOffAtAThirdOfItsCruiseAndGathersSpeedOverItsCastTime(float cruise, float seconds, float expected)
    {
        body.Add<PathAgent>();
        body.Add<EnemyNavMesh>();
        body.Add(new EnemyAcceleration { bot = template });
        var bot = Place();
        var navigator = bot.Navigator!;
        navigator.SetMoveSpeed(cruise, isRun: false);
        // Setting 1 by hand shows where the start comes from: with a cruise of 6 the speed must
        // jump to 2, and with a cruise of 0 this 1 must remain.
        navigator.navMeshAgent!.Speed = 1;

        navigator.SocketO_StartMove.Publish();
        Run(seconds);

        Assert.Equal(expected, navigator.navMeshAgent.Speed, 0.1f);
    }

    [Fact]
    public void AVehicleSetOffCloseToItsDestinationReachesItsCruiseBeforeItSlowsToAThird()
    {
        var ground = SceneObject.Create("Ground");
        ground.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new Bounds(Vector3.Zero, new(40, 10, 40))) });
        body.Add<PathAgent>();
        body.Add<EnemyNavMesh>();
        body.Add(new EnemyAcceleration { bot = template });
        var navigator = Place().Navigator!;
        navigator.SetMoveSpeed(6, isRun: false);

        // 5 ahead is inside the slow-down distance from the start: up from 2 at 3 a second for 4/3 s, then down by 1 a second.
        navigator.SetMoveDestination(new(0, 0, 5), setAgentActive: true, forceMove: true);
        List<float> speeds = [];
        // The readings fall at 0.5, 1.4, 3.4 and 6.4 seconds. The cruise is reached at about 1.33,
        // so at 3.4 the speed is near 6 - 2.07, taken as 4 within the tolerance, and by 6.4 it has
        // long stopped at a third of 6.
        foreach (var seconds in new[] { 0.5f, 0.9f, 2, 3 })
        {
            Run(seconds);
            speeds.Add(navigator.navMeshAgent!.Speed);
        }

        Assert.Equal([3.5f, 6, 4, 2], speeds, (left, right) => MathF.Abs(left - right) < 0.15f);
    }

    [Fact]
    public void AFlyerTakesANewDestinationOnlyOnceItHasReachedTheLast()
    {
        body.Add(new Seeker { ArrivalRadius = 0.5f });
        body.Add(new EnemyFly());
        var bot = Place();
        var flight = (EnemyFly)bot.Navigator!;
        // The seeker is not assigned above, so the flyer must have found the one on its own
        // object.
        Assert.Same(bot.Object.Get<Seeker>(), flight.seeker);

        flight.SetDestination(new(0, 0, 5));
        // The second destination comes while the first is still ahead and must be dropped, not
        // kept for later: the same call has to be made again after arrival before it takes effect.
        flight.SetDestination(new(20, 0, 0));
        Assert.Equal(new Vector3(0, 0, 5), flight.seeker!.Target);
        Assert.False(flight.CanStopByDistance());

        Run(10);
        Assert.True(flight.CanStopByDistance());
        flight.SetDestination(new(20, 0, 0));
        Assert.Equal(new Vector3(20, 0, 0), flight.seeker.Target);
    }

    // The flyer searches from where it is, and counts nothing as nearer than 1000 away.
    [Theory]
    [InlineData(new[] { 1200f, 30f, 20f, -20f }, 20f)] // the nearest; of two as near, the earlier
    [InlineData(new[] { 1500f, 1000f, -1100f }, 1500f)] // none nearer than 1000: the first
    public void AFlyerHidesAtTheNearestPointWithinAThousand(float[] points, float expected)
    {
        body.Add(new Seeker());
        body.Add(new EnemyFly());
        var bot = Place();
        bot.state.hidePointList.AddRange(points.Select(x => new StateController.HidePoint(new() { Hide = new() { x = x } })));

        bot.Navigator!.FindABush(forceFind: false);

        Assert.Equal(expected, bot.Navigator.CurrentHidePoint!.Hide.X);
    }

    [Fact]
    public void EveryRiderStillMovingJumpsOutOnceAndTheBoatsWeakPointsGoAfterwards()
    {
        string[] seats = ["Bow", "Mid", "Stern"];
        var riders = seats.Select(seat => Animate(body.AddChild(seat), "jump", "die", "idle", "hit", "fire")).ToList();
        var zones = seats.Select(seat => (Collider)body.AddChild(seat).Add<BoxCollider>()).ToList();
        template.health = body.Add(new SkiffHealth { Animators = riders, Weaknesses = zones });
        var skiff = (SkiffHealth)Place().health!;
        // The middle rider's animator is switched off on the copy, so he stands for one who no
        // longer moves and must not be told to jump.
        skiff.Animators[1].Enabled = false;

        skiff.SocketO_BotSpawn.Call(5);
        Assert.Equal([true, false, true], skiff.Animators.Select(rider => rider.GetBool("jump")));

        // The weak points must last at least 1.3 seconds after the call and be gone by 1.5, so
        // they outlive the start of the jump.
        Run(1.3f);
        Assert.All(skiff.Weaknesses, zone => Assert.True(zone.Object.Active));
        Run(0.2f);
        Assert.All(skiff.Weaknesses, zone => Assert.False(zone.Object.Active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotOffRiderDiesAndWithoutACarrierHisHitBoxGoesAfterTheDeathAnimation(bool carried)
    {
        var skiff = Skiff("Bow", "Mid");
        var told = new List<int>();
        if (carried)
        {
            // A listener stands for the carrier. It is told the rider's place in the list, 1 for
            // Mid, and the boat then leaves the hit box to it.
            skiff.SocketO_TurnOffWeakPoint.AddListener(told.Add);
        }

        skiff.TurnOffWeakPoint(new() { Name = "Mid" }, Vector3.Zero);
        Assert.Equal(carried ? [1] : [], told);
        Step();
        Assert.Equal([false, true], skiff.Animators.Select(rider => rider.GetBool("die")));

        // The box must still be there at 1.9 seconds and, without a carrier, be gone just after 2.
        // The rider's animator is switched off in both cases, and the rider at the bow is not
        // touched.
        Run(1.9f);
        Assert.All(skiff.Weaknesses, zone => Assert.True(zone.Object.Active));
        Run(0.2f);
        Assert.Equal([true, carried], skiff.Weaknesses.Select(zone => zone.Object.Active));
        Assert.False(skiff.Animators[1].Enabled);
    }

    [Fact]
    public void TwoAnimationsOfARiderWithinTwoSecondsFreezeHimTwoSecondsAfterTheFirst()
    {
        var skiff = Skiff("Bow");
        skiff.HitWeakPoint(new() { Name = "Bow" });
        Run(1);
        skiff.TurnOnWeakPoint(new() { Name = "Bow" });
        // This is 2.1 seconds after the hit but only 1.1 after the second animation. He is frozen
        // already, so the second one does not start the wait again.
        Run(1.1f);
        Assert.False(skiff.Animators[0].Enabled);
    }

    /// <summary>
    /// Riders and zones are matched by their place in the two lists, and a weak point finds its
    /// pair by the zone's name. Keep both lists in the order of the seats.
    /// </summary>
    private SkiffHealth Skiff(params string[] seats)
    {
        var riders = seats.Select(seat => Animate(body.AddChild(seat), "jump", "die", "idle", "hit", "fire")).ToList();
        var zones = seats.Select(seat => (Collider)body.AddChild(seat).Add<BoxCollider>()).ToList();
        template.health = body.Add(new SkiffHealth { Animators = riders, Weaknesses = zones });
        return (SkiffHealth)Place().health!;
    }

    [Fact]
    public void ATroopCarrierBroughtBackUnloadsAtItsFirstArrivalRatherThanLeaving()
    {
        var ground = SceneObject.Create("Ground");
        ground.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new Bounds(Vector3.Zero, new(40, 10, 40))) });
        body.Add<PathAgent>();
        body.Add<EnemyNavMesh>();
        // The three waits are zero, so the time of an errand goes almost wholly into the drive and
        // the door.
        template.carry = body.Add(new EnemyCarry { waitTime = 0, hideTime = 0, timeSpawnBot = 0 });
        var (doors, engine) = (Animate(body, "IsMoving", "OpenDoor", "CloseDoor"), body.Add<AudioSource>());
        body.Add(new DesantAnimatorController { animator = doors, audioSource = engine, bot = template });
        var carrier = Place();

        // Each errand: two soldiers aboard, a drive of five metres, the door, the drop; with no hide point to go to, the
        // roster takes the empty carrier off the field, and it is brought back for the next one.
        List<int> landed = [];
        foreach (var destination in new Vector3[] { new(0, 0, 5), new(5, 0, 0) })
        {
            // The load is given anew for each errand, because the soldiers of the last one have
            // left the carrier.
            carrier.carry!.Init([new() { Amount = 1, BotStatConfig = [Entry(Grunt, 2)] }]);
            carrier.Navigator!.SetMoveDestination(destination, setAgentActive: true, forceMove: true);
            Run(5);
            // The count takes in everyone landed so far, so the second errand must raise it from 2
            // to 4. A carrier that still thought itself on its way out would leave it at 2.
            landed.Add(InPlay(Grunt).Count);
            Run(10);
            carrier.Object.Active = true;
            Step();
        }

        Assert.Equal([2, 4], landed);
    }

    [Fact]
    public void AVehicleFindsItsOwnAnimatorAndShowsItsDeathAndItsReturn()
    {
        body.Add<PathAgent>();
        body.Add<EnemyNavMesh>();
        Animate(body, "IsMoving", "IsFire", "IsDead");
        // No animator is assigned, so the component has to find the one on its own object for the
        // checks below to hold.
        body.Add(new VehicleAnimatorController());
        var bot = Place();
        var animator = bot.Object.Get<Animator>();

        bot.IsDead.Publish(true);
        Assert.True(animator.GetBool("IsDead"));

        bot.IsDead.Publish(false);
        Assert.False(animator.GetBool("IsDead"));
        // Besides clearing the flag, the return must leave the animator running, or the unit would
        // stand frozen in its new life.
        Assert.True(animator.Enabled);
    }

    /// <summary>
    /// A parameter has to be declared before a test can rely on it, so each caller lists the names
    /// its part uses. Called before Place, this returns the pattern's animator; read results from
    /// the copy's own.
    /// </summary>
    private static Animator Animate(SceneObject part, params string[] parameters) =>
        part.Add(new Animator { Controller = new AnimatorController(part.Name).State("idle").Declare(parameters) });

    /// <summary>
    /// The health is set before DoAwake, so the state wakes with it, and the frame afterwards lets
    /// the copied parts start before a test touches them.
    /// </summary>
    private BotNetwork Place()
    {
        var bot = body.Instantiate().Get<BotNetwork>();
        bot.Stats.health = 100;
        bot.state.DoAwake();
        Step();
        return bot;
    }
}
