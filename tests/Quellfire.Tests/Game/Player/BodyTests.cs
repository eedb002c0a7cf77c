/*
 * Runs a spawned player body through simulated frames and checks its pace, slows, turning, recoil,
 * cameras and lightning zones. Each test spawns the body, acts on it through its sockets, input or
 * public methods, and reads the parts' fields or scene positions afterwards. Step advances by
 * frames and Run by seconds, so the waits are part of the expected numbers. Those numbers build on
 * a normal speed of 4, a crouching speed of 1, a running speed of 6 and a health of 100.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BodyTests : PlayerTest
{
    /// <summary>
    /// Pace is the pose's speed times the weapon's rate, so 4 x 0.8 gives 3.2 and crouching gives
    /// 0.8. A rate of 0 leaves the pace at 4. A stick pushed a tenth of the way or diagonally moves
    /// the body no slower or faster.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 1, 4)]
    [InlineData(0.1f, 0.1f, false, 0, 4)]
    [InlineData(1, 0, false, 0.8f, 3.2f)]
    [InlineData(1, 1, true, 0.8f, 0.8f)]
    public void PaceDependsOnPoseAndWeaponButNotOnTheStick(float forward, float sideways, bool crouches, float weaponRate, float pace)
    {
        Spawn();
        Body.PlayerController.CrouchToggle(crouches);
        Body.PlayerInventory.SocketO_PlayerSpeedChanged.Publish(weaponRate);
        VirtualInput.SetAxis("Vertical", this, forward);
        VirtualInput.SetAxis("Horizontal", this, sideways);
        Run(2);
        // Two seconds of walking cover twice the pace, whatever the direction.
        Assert.Equal(2 * pace, Body.Object.Position.XZ.Length(), 0.02f);
        Assert.Equal(crouches ? 0.9f : 1.75f, Body.CameraRotate.Object.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(14.9f, 10)]
    [InlineData(15.1f, 15.1f)]
    public void ThePitchSentMovesOnlyByMoreThanFiveDegrees(float pitch, float sent)
    {
        Spawn();
        var rig = Body.CameraDeath.Object;
        rig.LocalEulerAngles = new(10, 0, 0);
        // This first stream makes 10 the pitch last sent. A pitch of 14.9 is then 4.9 away and 10
        // is sent again, while 15.1 is 5.1 away and goes out itself.
        Body.PlayerMovement.OnStream(new StateStream());
        rig.LocalEulerAngles = new(pitch, 0, 0);
        var stream = new StateStream();
        Body.PlayerMovement.OnStream(stream);
        Assert.Equal(sent, (float)stream.Values.Last()!, 0.01f);
    }

    [Fact]
    public void SlowsMultiplyAndEndTogether()
    {
        Spawn();
        Body.PlayerSkillHandler.SocketO_TakeSlow.Publish(0.5f, 3);
        Run(2);
        Body.PlayerSkillHandler.SocketO_TakeSlow.Publish(0.5f, 3);
        Run(2);
        // Four seconds in, the first slow's own 3 seconds are over, yet the speed is still 4 x 0.5
        // x 0.5 = 1. The second slow, begun at 2, holds both until 5.
        Assert.Equal(1, Body.PlayerController.speed);
        Run(1.1f);
        Assert.Equal(4, Body.PlayerController.speed);
    }

    [Fact]
    public void ASkillHandlerThatIsGoneSlowsAndPoisonsNobody()
    {
        Spawn();
        var handler = Body.PlayerSkillHandler;
        // Kept in locals so that both messages can still be published once the handler is
        // destroyed.
        var (slow, poison) = (handler.SocketO_TakeSlow, handler.SocketO_TakePoison);

        // The handler makes no links of its own and owns these two messages alone, so releasing them is all of its clean-up.
        Assert.True(Sockets.ListenersOf(slow) > 0 && Sockets.ListenersOf(poison) > 0);

        handler.Destroy();
        Step();
        slow.Publish(0.5f, 3);
        poison.Publish(7, 10, 3);
        Run(2);

        Assert.Equal((0, 0), (Sockets.ListenersOf(slow), Sockets.ListenersOf(poison)));
        Assert.Equal((4f, 100), (Body.PlayerController.speed, Body.PlayerHealth.currentHealth));
    }

    /// <summary>
    /// A slow of 0 seconds has no end of its own and still holds after 10 seconds. The weapon
    /// change drops the slow before applying its rate, giving 4 x 0.8 = 3.2 and not 1.6. Running
    /// speed stays at 6 under a slow.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2f)]
    [InlineData(3f, 1f, 2f)]
    public void AWeaponChangeEndsASlowAtOnceAndAnUntimedSlowLastsUntilThen(float seconds, float waited, float slowedPace)
    {
        Spawn();
        Body.PlayerSkillHandler.SocketO_TakeSlow.Publish(0.5f, seconds);
        Run(waited);
        Assert.Equal((slowedPace, 6f), (Body.PlayerController.normalSpeed, Body.PlayerController.runspeed));
        Body.PlayerInventory.SocketO_PlayerSpeedChanged.Publish(0.8f);
        Assert.Equal((3.2f, 0.8f, 3.2f), (Body.PlayerController.normalSpeed, Body.PlayerController.crouchSpeed, Body.PlayerController.speed));
        // This passes the moment when the 3 second slow would have ended. Its timer must not put
        // the speed back to 4 over the weapon's 3.2.
        Run(3);
        Assert.Equal(3.2f, Body.PlayerController.normalSpeed);
    }

    /// <summary>
    /// A yaw beyond a full turn loses that turn and keeps its sign, so 400 becomes 40 and -400
    /// becomes -40. Exactly 360 is not wrapped, and it is the case that reports the limit.
    /// </summary>
    [Theory]
    [InlineData(400f, 40f, false)]
    [InlineData(360f, 360f, true)]
    [InlineData(-400f, -40f, false)]
    public void TheYawComesBackIntoATurnAndTellsWhenItRestsOnItsLimit(float yaw, float kept, bool atLimit)
    {
        Spawn();
        var limits = 0;
        Body.PlayerRotate.SocketO_RotaionMax.AddListener(() => limits++);
        Body.PlayerRotate.rotationX = yaw;
        Step();
        Assert.Equal((kept, atLimit), (Body.PlayerRotate.rotationX, limits > 0));
    }

    [Theory]
    [InlineData(30f, 10f, 0f, 120f)] // on the right, a quarter turn on
    [InlineData(30f, -10f, 0f, -60f)] // on the left, a quarter turn back
    [InlineData(30f, 0f, 10f, 30f)] // straight ahead, above: no turn
    public void ATurnTowardsATargetFacesItFromWhereTheBodyLooks(float yaw, float right, float ahead, float turned)
    {
        Spawn();
        Body.PlayerRotate.rotationX = yaw;
        // The frame turns the body to its yaw of 30, so the Right and Forward used below are
        // already the turned ones.
        Step();
        var body = Body.PlayerRotate.Object;
        var target = SceneObject.Create("Target");
        // The target hangs 5 above the body, and that height must not affect the yaw. In the last
        // case the turn is therefore 0.
        target.Position = body.Position + (body.Right * right) + (body.Forward * ahead) + (Vector3.Up * 5);
        Body.PlayerRotate.RotateTowards(target);
        Assert.Equal(turned, Body.PlayerRotate.rotationX, 0.01f);
    }

    [Fact]
    public void ThePitchStopsAtSeventyDegrees()
    {
        Spawn();
        Body.CameraRotate.rotationY = 85;
        Step();
        Assert.Equal(70, Body.CameraRotate.rotationY);
    }

    [Theory]
    [InlineData(false, 0.085f)]
    [InlineData(true, 0.034f)]
    public void TheViewFollowsTheMouseInTheSameFrame(bool isAiming, float degreesPerPixel)
    {
        Spawn();
        Body.PlayerRotate.Aim(isAiming);
        Body.CameraRotate.Aim(isAiming);
        Input.CursorCaptured = true;
        InputFeed.MoveMouseBy(new(1000, 100));
        Step();
        var view = Body.CameraRotate.Object.EulerAngles;
        Assert.Equal(1000 * degreesPerPixel, view.Y, 0.2f);
        // Looking up lowers the X angle from 360: 100 pixels at 0.085 give 8.5 degrees, read as
        // 351.5.
        Assert.Equal(100 * degreesPerPixel, 360 - view.X, 0.05f);
        // With no new mouse movement the view must stay still, so nothing may be smoothed in over
        // later frames.
        Step(5);
        Assert.Equal(view.Y, Body.CameraRotate.Object.EulerAngles.Y, 0.001f);
    }

    [Fact]
    public void ADisposedPartAnswersNoMore()
    {
        Spawn();
        Body.PlayerShooter.Dispose();
        Body.CameraRotate.Dispose();
        Assert.Equal((null, null), (Body.PlayerShooter.SocketO_GetPlayerShooter.Call(), Body.CameraRotate.SocketO_GetCameraRotate.Call()));
    }

    [Fact]
    public void OnlyTheScopeDrawsTheDetailLayerFar()
    {
        Spawn();
        var camera = Body.PlayerShooter.MainCamera;
        camera.SetCullDistance(SceneLayers.Weapon, 70);
        Body.CameraRotate.Aim(true);
        // All other layers are expected to be 0, so aiming must also drop the 70 set for the
        // weapon layer.
        var scoped = new float[Camera.LayerCount];
        scoped[SceneLayers.Detail] = 1000;
        Assert.Equal(scoped, camera.CullDistances!);
        Body.CameraRotate.Aim(false);
        Assert.Equal(20, camera.CullDistances![SceneLayers.Detail]);
    }

    // Twenty degrees a second for each point of recoil, taken over the frame of the shot.
    [Theory]
    [InlineData(30, 4)]
    [InlineData(60, 2)]
    public void AShotRaisesThePitchByItsFramesShareOfTheRecoil(int framesPerSecond, float degrees)
    {
        Spawn();
        // The clock is advanced by hand to fix the length of the shot's frame. A recoil of 6 gives
        // 20 x 6 / 30 = 4 degrees, or 2 at 60 frames a second.
        Clock.Advance(TimeSpan.FromSeconds(1d / framesPerSecond));
        Loop.Step();
        Body.CameraRotate.DoRecoil(6);
        // Half a second more must add nothing, since the whole kick belongs to one frame.
        Run(0.5f);
        Assert.Equal(degrees, 360 - Body.CameraRotate.Object.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void TheBulletCameraStopsTimeAndKeepsTheMouseFromTheView()
    {
        var cameras = CameraManager.Instance!;
        Spawn(ModeType.Tutorial);
        Input.CursorCaptured = true;
        cameras.Enable(true);
        InputFeed.MoveMouseBy(new(500, 0));
        Step(2);
        Assert.Equal((0f, null), (GameTime.Scale, Camera.Main));
        cameras.Enable(false);
        Step(2);
        // The 500 pixels moved while time stood still are dropped and not saved up, so the yaw is
        // still 0 after the camera closes.
        Assert.Equal((1f, 0f, Body.PlayerShooter.MainCamera), (GameTime.Scale, Body.PlayerRotate.rotationX, Camera.Main));
    }

    [Fact]
    public void TheDeathCameraVisitsTheKillerAndComesHomeOnRevival()
    {
        Spawn(ModeType.SoloDeathMatchPVP);
        var (killer, rig) = (SceneObject.Create("Killer"), Body.CameraDeath.Object);
        killer.Position = new(0, 0, 50);
        // The id matches the one passed to TakeDamage below, which lets the camera find the
        // killer's object.
        Body.CameraDeath.SocketI_GetRemotePlayerById.Register(id => id == 2 ? killer : null);
        Me.TakeDamage(2, 100, DamageSlot.Head, null);
        Run(5);
        // The first stop is on the line to the killer, chaseDistance short of it and at a height
        // of 1.35.
        var rest = new Vector3(0, 1.35f, 50 - Body.CameraDeath.chaseDistance);
        Assert.True(Vector3.Distance(rig.Position, rest) < 0.01f, $"the camera rests at {rig.Position}");
        // Nine seconds after the death the camera has moved on to its last place, 3 short of the
        // killer and slightly to the side.
        Run(4);
        Assert.Equal(new Vector3(0.5f, 2, 47), rig.Position);
        Assert.Equal(1, Me.GetDeath());

        Me.Respawn(1);
        Run(2);
        // Revival brings the rig back to standing eye height over the spawn point, and the next
        // line checks that looking and acting work again.
        Assert.True(Vector3.Distance(rig.Position, new(0, 1.75f, 0)) < 0.05f);
        Assert.True(Body.CameraRotate.Enabled && Body.PlayerInventory.SocketO_ConditionAction.Call());
    }

    [Fact]
    public void TheResultScreenIsAskedForOnceUnlessTheBattlesEndCannotBeTold()
    {
        Spawn(ModeType.DeathMatchPVP);
        var shown = Heard(Body.CameraDeath.SocketO_ShowUIGameOver);
        var matchEnded = false;
        Body.CameraDeath.SocketO_ConditionMatchEnd.AddListener(() => matchEnded);
        Body.CameraDeath.SocketO_ConditionEndGame.AddListener(() => false);

        Body.CameraDeath.ShowGameOver(force: false);
        matchEnded = true;
        Body.CameraDeath.ShowGameOver(force: false);
        Body.CameraDeath.ShowGameOver(force: true);
        // Three calls, one with the match running, one with it over and one forced, make a single
        // showing between them.
        Assert.Single(shown);

        // Better a result screen too many than a battle that cannot be left.
        var fails = true;
        Body.CameraDeath.SocketO_ConditionMatchEnd.AddListener(() => fails ? throw new InvalidOperationException() : true);
        Body.CameraDeath.ShowGameOver(force: false);
        fails = false;
        // The second entry comes from the throwing condition, which shows the screen although it
        // was shown before.
        Assert.Equal([true, true], shown);
    }

    /// <summary>
    /// Stage times count the life left: with 10 seconds of life, 8, 6 and 4 start the levels after
    /// 2, 4 and 6 seconds. A zone hurts from its own level onwards at the current level's damage,
    /// with two hits per level in the 7.5 seconds run. Lightning1 therefore takes 32 and leaves a
    /// health of 68.
    /// </summary>
    [Theory]
    [InlineData(Tags.Lightning1, 2 + 2 + 5 + 5 + 9 + 9)]
    [InlineData(Tags.Lightning2, 5 + 5 + 9 + 9)]
    [InlineData(Tags.Lightning3, 9 + 9)]
    public void LightningSpreadsLevelByLevel(string zone, int damage)
    {
        var mode = ConfigDataHelper.GetModeConfigWithType(ModeType.DeathMatchPVP)!;
        List<DeathLightning> stages = [new() { Time = 8, Damage = 2 }, new() { Time = 6, Damage = 5 }, new() { Time = 4, Damage = 9 }];
        Data.MapName = "yard";
        mode.LifeTime!["yard"] = 10;
        mode.MapDeathLightningConfigs!["yard"] = new() { Enable = true, DeathLightningConfigs = stages };
        // The battle's life is measured from this room property, so setting it to now gives the
        // stages their full lead time.
        RoomExtensions.GetRoom()!.Properties[RoomProperties.StartTime] = RequestResponeHandler.UtcNow.ToFileTimeUtc();
        SceneObject.Create("Clock").Add(new TimeManager());
        var volume = SceneObject.Create("Zone");
        volume.Tag = zone;
        volume.Add(new BoxCollider { Size = new(10), IsTrigger = true });
        Spawn(ModeType.DeathMatchPVP);
        var levels = Heard(Body.PlayerTrigger!.SocketO_EnableLightningLevel);
        Run(7.5f);
        Assert.Equal([0, 1, 2], levels);
        Assert.Equal(100 - damage, Me.GetHealth());
    }

    [Fact]
    public void LeavingOneOfTwoOverlappingZonesKeepsTheBodyInTheZone()
    {
        var volumes = Enumerable.Range(0, 2).Select(_ => SceneObject.Create("Zone")).ToList();
        foreach (var volume in volumes)
        {
            volume.Tag = Tags.Lightning1;
            volume.Add(new BoxCollider { Size = new(10), IsTrigger = true });
        }

        Spawn(ModeType.DeathMatchPVP);
        Step(2);
        var trigger = Body.PlayerTrigger!;
        // The body counts the volumes it stands in, and the flag holds while that count is above
        // 0.
        Assert.Equal((true, (byte)2), (trigger.lightning1, trigger.lightningAmount1));

        // Moving a volume 100 away counts as leaving it, once frames have run. The count falls to
        // 1 and the flag must stay; a flag cleared on any exit would fail here.
        volumes[0].Position = new(0, 0, 100);
        Step(2);
        Assert.Equal((true, (byte)1), (trigger.lightning1, trigger.lightningAmount1));

        volumes[1].Position = new(0, 0, 100);
        Step(2);
        Assert.Equal((false, (byte)0), (trigger.lightning1, trigger.lightningAmount1));
    }
}
