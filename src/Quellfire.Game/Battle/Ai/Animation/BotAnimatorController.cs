using System.Collections;

namespace Quellfire.Game;

/// <summary>Animates a soldier from his movement and from what happens to him.</summary>
public sealed class BotAnimatorController : UnitPart
{
    [SetsParameters(
        nameof(WalkAngle), nameof(IsHit1), nameof(IsHit2), nameof(IsHit3), nameof(IsDead), nameof(IsMoving), Running,
        nameof(IsCrouching), nameof(IsProneing))]
    public Animator? animator;

    public PathAgent? navMeshAgent;
    public BotPlayerAnimation? botPlayerAnimation;
    public AnimatorController? defaultController;
    public AnimatorController? jumpController;
    public AnimatorController? parachuteController;

    /// <summary>On a beach head he counts as moving while he has further to go than this.</summary>
    public float remainingDistance = 0.01f;

    private const string Running = "IsRunning";
    private const int FramesPerSample = 3;
    private const float LeastMovementSquared = 0.0001f;
    private const float PoseChance = 0.3f;

    private static readonly AnimatorId WalkAngle = nameof(WalkAngle), IsDead = nameof(IsDead), IsMoving = nameof(IsMoving);
    private static readonly AnimatorId IsHit1 = nameof(IsHit1), IsHit2 = nameof(IsHit2), IsHit3 = nameof(IsHit3);
    private static readonly AnimatorId RunsOnBeach = Running, IsCrouching = nameof(IsCrouching), IsProneing = nameof(IsProneing);
    private static readonly Wait wait2Seconds = Wait.Seconds(2);

    private Routine? pause;
    private Vector3 lastPosition;
    private bool IsCrouch;
    private bool IsProne;
    private bool IsOtherAction;

    /// <summary>Each time he halts, he picks the pose to fight in.</summary>
    private bool IsMove
    {
        get;
        set
        {
            if (field && !value)
            {
                IsCrouch = Rng.Value < PoseChance;
                IsProne = IsCrouch ? IsProne : Rng.Value < PoseChance;
            }

            field = value;
        }
    }

    public void ChangeJumpController(bool isJump)
    {
        SwapController(isJump, jumpController);
        if (!isJump && animator is not null)
        {
            // Without a fade: the unit has just moved to where the clip left the model.
            animator.Play(animator.StateName);
            (animator.Object.LocalPosition, animator.Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            animator.SetBool(RunsOnBeach, Config.PlayerData.IsBeachHeadMode);
        }
    }

    public void ChangeParachuteController(bool isParachute) => SwapController(isParachute, parachuteController);

    public void SetCrouch() => animator?.SetBool(IsCrouching, true);

    public Vector3 GetAnimatorPosition() => (animator?.Object ?? Object).Position;

    protected override void OnCreate() => defaultController ??= animator?.Controller;

    protected override void OnEnable()
    {
        animator?.SetBool(RunsOnBeach, Config.PlayerData.IsBeachHeadMode);
        Links.Forward(bot.IsHit1, to: () => SetIsHit(IsHit1));
        Links.Forward(bot.IsHit2, to: () => SetIsHit(IsHit2));
        Links.Forward(bot.IsHit3, to: () => SetIsHit(IsHit3));
        Links.Forward(bot.IsDead, to: isDead => StartRoutine(SetIsDead(isDead)));
        Links.Forward(bot.Fire, to: SetFire);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        bot.state.hitAnimPlay = false;
    }

    protected override void OnUpdate()
    {
        if (GameTime.FrameCount % FramesPerSample != 0 || IsOtherAction)
        {
            return;
        }

        if (navMeshAgent is { Enabled: true } agent)
        {
            SampleAgent(agent);
            return;
        }

        var step = Object.Position - lastPosition;
        ShowMovement(step.LengthSquared() > LeastMovementSquared, step);
        lastPosition = Object.Position;
    }

    private void SampleAgent(PathAgent agent)
    {
        var isBeachHead = Config.PlayerData.IsBeachHeadMode;
        // A unit held by a flinch still has its way ahead of it, but must not walk on the spot.
        IsMove = isBeachHead
            ? agent is { IsOnSurface: true, IsStopped: false } && agent.RemainingDistance > remainingDistance
            : agent.Velocity.LengthSquared() > LeastMovementSquared;
        ShowMovement(IsMove, agent.Velocity);
        if (isBeachHead)
        {
            var holdsPosition = !IsMove && bot.state.isAttacking;
            animator?.SetBool(IsCrouching, holdsPosition && IsCrouch && !IsProne);
            animator?.SetBool(IsProneing, holdsPosition && IsProne && !IsCrouch);
        }
    }

    private void ShowMovement(bool isMoving, Vector3 direction)
    {
        animator?.SetBool(IsMoving, isMoving);
        animator?.SetFloat(WalkAngle, Maths.SignedAngle(direction, Object.Forward, Vector3.Up));
    }

    private void SwapController(bool isEntering, AnimatorController? interlude)
    {
        IsOtherAction = isEntering;
        animator?.Controller = (isEntering ? interlude : null) ?? defaultController;
        if (isEntering)
        {
            animator?.SetBool(IsMoving, false);
            animator?.SetBool(IsCrouching, false);
            animator?.SetBool(IsProneing, false);
        }
    }

    private void SetIsHit(AnimatorId flinch)
    {
        pause?.Stop();
        pause = StartRoutine(PauseNavigation());
        animator?.SetTrigger(flinch);
    }

    private IEnumerator PauseNavigation()
    {
        if (navMeshAgent is { IsOnSurface: true } agent)
        {
            (agent.Velocity, agent.IsStopped, bot.state.hitAnimPlay) = (Vector3.Zero, true, true);
        }

        yield return wait2Seconds;
        bot.state.hitAnimPlay = false;

        // Whatever became of the agent meanwhile: one left stopped off the surface would stay stopped when it is back on it.
        navMeshAgent?.IsStopped = false;
    }

    private IEnumerator SetIsDead(bool v)
    {
        yield return BulletCamWait.UntilHit();
        animator?.SetBool(IsDead, v);
    }

    private void SetFire()
    {
        if (botPlayerAnimation is { } poses && bot.WeaponRoot is { } weapon)
        {
            (weapon.LocalPosition, weapon.LocalEulerAngles) = (poses.GetLocalPosition(0), poses.GetLocalEulerAngles(0));
        }
    }
}

/// <summary>The poses of a soldier's weapon; the first is the one he fires in.</summary>
public sealed class BotPlayerAnimation : Component
{
    public required Vector3[] localPositions;
    public required Vector3[] localEulerAngles;

    public Vector3 GetLocalPosition(int index) => localPositions[index];

    public Vector3 GetLocalEulerAngles(int index) => localEulerAngles[index];
}
