/*
 * Builds one soldier with a model, a weapon and three animator controllers, then publishes his
 * hits, shots and death or moves him, and reads the animator's parameters. The constructor sets
 * the mode, the roster and the unit; a test that needs navigation calls Walker first and passes
 * its agent to Animate, which adds the component under test and runs a frame. Only then are events
 * published, and Run or Step lets the timers and the sampling go on.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>A soldier's animator, driven by his walk, his hits, his death and his jumps.</summary>
public sealed class SoldierAnimationTests : EngineTest
{
    /// <summary>
    /// The three controllers declare the same names, so a parameter can be set and read whichever
    /// of them is in use.
    /// </summary>
    private static readonly string[] Parameters =
        ["WalkAngle", "IsHit1", "IsHit2", "IsHit3", "IsDead", "IsMoving", "IsRunning", "IsCrouching", "IsProneing"];

    private readonly SceneObject unit;
    private readonly BotNetwork bot;
    private readonly Animator animator;
    private readonly AnimatorController own = new AnimatorController("Soldier").State("idle").Declare(Parameters);
    private readonly AnimatorController jump = new AnimatorController("Jump").State("jump").Declare(Parameters);
    private readonly AnimatorController parachute = new AnimatorController("Parachute").State("float").Declare(Parameters);

    public SoldierAnimationTests()
    {
        Config.PlayerData = new() { ModeType = ModeType.DeathMatchPVE };
        AddRoster();
        unit = SceneObject.Create("Soldier");
        bot = unit.Add(new BotNetwork { state = unit.Add<StateController>(), WeaponRoot = unit.AddChild("Weapon") });
        animator = unit.AddChild("Model").Add(new Animator { Controller = own });
    }

    /// <summary>
    /// PlayerData is shared by all tests, so it is replaced at the end, or a beach-head mode set
    /// here would reach the next test.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Config.PlayerData = new();
    }

    [Fact]
    public void WalkingIsSampledOnEveryThirdFrameAndNotAtAllDuringAJump()
    {
        var body = Animate(agent: null);
        var sampled = new List<bool>();
        for (var frame = 0; frame < 9; frame++)
        {
            // Clearing the flag before each frame makes a true value proof that this very frame
            // sampled the walk. Nine frames then hold three samples, and the first two stand three
            // frames apart.
            animator.SetBool("IsMoving", false);
            unit.Position += Vector3.Right;
            Step();
            sampled.Add(animator.GetBool("IsMoving"));
        }

        Assert.Equal(3, sampled.Count(moved => moved));
        Assert.Equal(3, sampled.IndexOf(true, sampled.IndexOf(true) + 1) - sampled.IndexOf(true));

        body.ChangeJumpController(true);
        Assert.Same(jump, animator.Controller);
        // Six frames would hold two samples, so a flag that stays false shows that sampling has
        // stopped and not merely that none was due.
        for (var frame = 0; frame < 6; frame++)
        {
            unit.Position += Vector3.Right;
            Step();
        }

        Assert.False(animator.GetBool("IsMoving"));
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVE, false)]
    [InlineData(ModeType.BeachHead, true)]
    public void LeavingAJumpPutsTheModelBackOnTheUnitUnderItsOwnController(ModeType mode, bool runs)
    {
        Config.PlayerData.ModeType = mode;
        var body = Animate(agent: null);
        var usual = animator.Controller;

        // The jump carries the model by its own motion, and the model stays on the unit again afterwards.
        animator.ApplyRootMotion = false;
        body.ChangeJumpController(true);
        Assert.True(animator.ApplyRootMotion);
        (animator.Object.LocalPosition, animator.Object.LocalEulerAngles) = (new(0, 1, 2), new(0, 90, 0));
        // The flag is set to the opposite of what is expected, so leaving the jump has to write it
        // in both modes: true on a beach head, false elsewhere.
        animator.SetBool("IsRunning", !runs);
        body.ChangeJumpController(false);

        // The usual controller is a copy of the animator's own, made when the soldier woke.
        Assert.NotSame(own, usual);
        Assert.Equal(own.Name, usual!.Name);
        Assert.Same(usual, animator.Controller);
        Assert.Equal(Vector3.Zero, animator.Object.LocalPosition);
        Assert.Equal(0, Maths.Angle(Quaternion.Identity, animator.Object.LocalRotation), 0.01f);
        Assert.Equal(runs, animator.GetBool("IsRunning"));
        Assert.False(animator.ApplyRootMotion);
    }

    [Fact]
    public void TwoHitsASecondApartHoldTheAgentUntilTwoSecondsAfterTheSecond()
    {
        var agent = Walker();
        Animate(agent);

        bot.IsHit1.Publish();
        Assert.True(animator.GetBool("IsHit1"));
        Run(1);
        bot.IsHit2.Publish();
        // This is 2.9 seconds in. The first hit alone would have let him go at 2, so the second
        // must have moved the end to 3, which the next 0.2 seconds pass.
        Run(1.9f);
        Assert.True(agent.IsStopped && bot.state.hitAnimPlay);
        Run(0.2f);
        Assert.False(agent.IsStopped || bot.state.hitAnimPlay);
    }

    [Fact]
    public void OnABeachHeadAHitHoldsHimWhileHeStillCountsAsOnHisWay()
    {
        Config.PlayerData.ModeType = ModeType.BeachHead;
        var agent = Walker();
        Animate(agent);
        // The goal is 15 away on ground that reaches 20, so after half a second and the hit there
        // is still way left to go.
        agent.SetDestination(unit.Position + (Vector3.Right * 15));
        Run(0.5f);

        // Moving is the way left ahead of him, stopped or not.
        bot.IsHit1.Publish();
        Run(1);
        Assert.True(agent.IsStopped);
        Assert.True(animator.GetBool("IsMoving"));
    }

    [Fact]
    public void AnAgentThatLeftTheSurfaceDuringTheHoldIsNotLetGo()
    {
        var agent = Walker();
        Animate(agent);
        bot.IsHit1.Publish();
        // The move happens during the hold and lands far outside the ground of 40 by 40. When the
        // two seconds end, the hit flag is cleared, but the agent is not on the surface and stays
        // stopped.
        unit.Position = new(100, 0, 100);
        Run(2.1f);
        Assert.False(agent.IsOnSurface);
        Assert.False(bot.state.hitAnimPlay);
        Assert.True(agent.IsStopped);
    }

    [Fact]
    public void OutsideTheBeachHeadOnlyTheLandingCrouchesHim()
    {
        var agent = Walker();
        var body = Animate(agent);
        bot.state.isAttacking = true;

        // He sets off and halts again and again, and every halt would draw a fighting pose on a beach head.
        for (var halt = 0; halt < 10; halt++)
        {
            agent.SetDestination(unit.Position + Vector3.Right);
            Run(1);
            Assert.False(animator.GetBool("IsCrouching") || animator.GetBool("IsProneing"));
        }

        body.SetCrouch();
        Assert.True(animator.GetBool("IsCrouching"));
    }

    [Fact]
    public void WhileSwitchedOffHeStillPosesHisWeaponButShowsNoDeath()
    {
        var body = Animate(agent: null);
        body.botPlayerAnimation = unit.Add(new BotPlayerAnimation { localPositions = [new(0, 0, 1)], localEulerAngles = [new(0, 45, 0)] });

        // Switching the component off does not unhook everything: the shot must still place the
        // weapon at the single pose given above, while the death must be left unshown. The same
        // event published after switching on again shows that only the switch made the difference.
        body.Enabled = false;
        bot.Fire.Publish();
        bot.IsDead.Publish(true);
        Assert.Equal(new(0, 0, 1), bot.WeaponRoot!.LocalPosition);
        Assert.False(animator.GetBool("IsDead"));

        body.Enabled = true;
        bot.IsDead.Publish(true);
        Assert.True(animator.GetBool("IsDead"));
    }

    /// <summary>
    /// The agent goes on the soldier himself, at the middle of a floor whose top is at height 0.
    /// Call it before Animate, which needs the agent when it makes the component.
    /// </summary>
    private PathAgent Walker()
    {
        var ground = SceneObject.Create("Ground");
        ground.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        ground.Add(new WalkSurface { Baked = WalkSurface.Bake(ground, new Bounds(Vector3.Zero, new(40, 10, 40))) });
        return unit.Add<PathAgent>();
    }

    /// <summary>
    /// With a null agent, walking is judged by how the unit's position changes, which the walking
    /// test relies on. The frame at the end lets the component wake and swap in its copy of the
    /// controller before a test reads it.
    /// </summary>
    private BotAnimatorController Animate(PathAgent? agent)
    {
        var body = unit.Add(new BotAnimatorController
        {
            animator = animator, navMeshAgent = agent, jumpController = jump, parachuteController = parachute,
        });
        Step();
        return body;
    }
}
