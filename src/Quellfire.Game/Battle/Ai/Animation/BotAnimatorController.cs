using System.Collections;

namespace Quellfire.Game;

/// <summary>Animates a soldier from his movement and from what happens to him.</summary>
public sealed class BotAnimatorController : LinkedComponent
{
    public BotPlayerAnimation? botPlayerAnimation;

    /// <summary>On a beach head he counts as moving while he has further to go than this.</summary>
    public float remainingDistance = 0.01f;

    public required AnimatorController parachuteController;
    public required AnimatorController jumpController;

    /// <summary>The usual controller; without one, a copy of the animator's own is made and put on it.</summary>
    public AnimatorController? defaultController;

    [SetsParameters(
        nameof(WalkAngle), nameof(IsHit1), nameof(IsHit2), nameof(IsHit3), nameof(IsDead), nameof(IsMoving), nameof(IsRunning),
        nameof(IsCrouching), nameof(IsProneing))]
    public Animator? animator;

    public PathAgent? navMeshAgent;

    // The parameters' hashes, made as the component wakes. "IsRunning" hides the component's flag of that name, which is not read here.
    private AnimatorId WalkAngle, IsHit1, IsHit2, IsHit3, IsDead, IsMoving;
    private new AnimatorId IsRunning;
    private AnimatorId IsCrouching, IsProneing;

    /// <summary>The unit, found on this object or below it as the component wakes.</summary>
    private BotNetwork bot = null!;

    private Vector3 lastPosition;
    private bool _isMove;
    private bool IsCrouch;
    private bool IsProne;
    private bool IsOtherAction;
    private readonly Wait wait2Seconds = Wait.Seconds(2);

    private const int FramesPerSample = 3;
    private const float LeastMovementSquared = 0.0001f;
    private const float PoseChance = 0.3f;

    private Routine? pause;

    /// <summary>Each time he halts, he picks the pose to fight in.</summary>
    private bool IsMove
    {
        get => _isMove;
        set
        {
            if (_isMove && !value)
            {
                DrawIdlePose();
            }

            _isMove = value;
        }
    }

    private bool IsActiveAndEnabled => Enabled && Object.ActiveInHierarchy;

    public void ChangeJumpController(bool isJump)
    {
        IsOtherAction = isJump;
        if (animator is null)
        {
            return;
        }

        if (isJump)
        {
            (animator.ApplyRootMotion, animator.Controller) = (true, jumpController);
            StandStill();
            return;
        }

        (animator.Object.LocalPosition, animator.Object.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
        (animator.ApplyRootMotion, animator.Controller) = (false, defaultController);

        // A swap fades, and for that moment the jump would still be played and carry the model away from the unit,
        // which has just been moved to where the jump left it: the model would spring off and back.
        animator.Play(animator.StateName);
        animator.SetBool(IsRunning, Config.PlayerData.IsBeachHeadMode());
    }

    public void ChangeParachuteController(bool isParachute)
    {
        IsOtherAction = isParachute;
        if (animator is null)
        {
            return;
        }

        animator.Controller = isParachute ? parachuteController : defaultController;
        if (isParachute)
        {
            StandStill();
        }
    }

    public void SetCrouch() => animator?.SetBool(IsCrouching, true);

    public Vector3 GetAnimatorPosition() => animator!.Object.Position;

    public void SetIsHit1() => SetIsHit(IsHit1);

    public void SetIsHit2() => SetIsHit(IsHit2);

    public void SetIsHit3() => SetIsHit(IsHit3);

    public void SetIsDead(bool v)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(ShowDeath(v));
        }
    }

    public void SetFire()
    {
        if (botPlayerAnimation is { } poses)
        {
            (bot.WeaponRoot!.LocalPosition, bot.WeaponRoot.LocalEulerAngles) = (poses.GetLocalPosition(0), poses.GetLocalEulerAngles(0));
        }
    }

    protected override void OnCreate()
    {
        bot = Object.FindInChildren<BotNetwork>()!;
        (WalkAngle, IsHit1, IsHit2, IsHit3, IsDead) =
            (nameof(WalkAngle), nameof(IsHit1), nameof(IsHit2), nameof(IsHit3), nameof(IsDead));
        (IsMoving, IsRunning, IsCrouching, IsProneing) = (nameof(IsMoving), nameof(IsRunning), nameof(IsCrouching), nameof(IsProneing));
        if (defaultController is null && animator?.Controller is { } own)
        {
            animator.Controller = defaultController = own.Overridden(own.Name);
        }
    }

    protected override void OnEnable() => animator?.SetBool(IsRunning, Config.PlayerData.IsBeachHeadMode());

    protected override void OnStart()
    {
        Links.Forward(bot.IsHit1, to: SetIsHit1);
        Links.Forward(bot.IsHit2, to: SetIsHit2);
        Links.Forward(bot.IsHit3, to: SetIsHit3);
        Links.Forward(bot.IsDead, to: SetIsDead);
        Links.Forward(bot.Fire, to: SetFire);
    }

    // The unit is listened to from the start until the end, switched off or not, so its links stay.
    protected override void OnDisable()
    {
        // Switching off ends a running pause before it clears the flag, and a unit shown again would flinch for ever.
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

        var delta = Object.Position - lastPosition;
        animator?.SetBool(IsMoving, delta.LengthSquared() > LeastMovementSquared);
        animator?.SetFloat(WalkAngle, Maths.SignedAngle(delta, Object.Forward, Vector3.Up));
        lastPosition = Object.Position;
    }

    private void SampleAgent(PathAgent agent)
    {
        if (Config.PlayerData.IsBeachHeadMode())
        {
            IsMove = agent is { Enabled: true, IsOnSurface: true } && agent.RemainingDistance > remainingDistance;
            var holdsPosition = !IsMove && bot.state.isAttacking;
            animator?.SetBool(IsMoving, IsMove);
            animator?.SetBool(IsCrouching, holdsPosition && IsCrouch && !IsProne);
            animator?.SetBool(IsProneing, holdsPosition && !IsCrouch && IsProne);
        }
        else
        {
            IsMove = agent.Velocity.LengthSquared() > LeastMovementSquared;
            animator?.SetBool(IsMoving, IsMove);
        }

        animator?.SetFloat(WalkAngle, Maths.SignedAngle(agent.Velocity, Object.Forward, Vector3.Up));
    }

    private void DrawIdlePose()
    {
        IsCrouch = Rng.Value < PoseChance;
        if (!IsCrouch)
        {
            IsProne = Rng.Value < PoseChance;
        }
    }

    private void StandStill()
    {
        animator?.SetBool(IsMoving, false);
        animator?.SetBool(IsCrouching, false);
        animator?.SetBool(IsProneing, false);
    }

    private void SetIsHit(AnimatorId trigger)
    {
        PauseNavigation();
        animator?.SetTrigger(trigger);
    }

    private void PauseNavigation()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        pause?.Stop();
        pause = StartRoutine(Pause());
    }

    private IEnumerator Pause()
    {
        if (navMeshAgent is { Enabled: true, IsOnSurface: true } agent)
        {
            (agent.Velocity, agent.IsStopped, bot.state.hitAnimPlay) = (Vector3.Zero, true, true);
        }

        yield return wait2Seconds;
        bot.state.hitAnimPlay = false;
        if (navMeshAgent is { Enabled: true, IsOnSurface: true } resumed)
        {
            resumed.IsStopped = false;
        }
    }

    private IEnumerator ShowDeath(bool v)
    {
        yield return BulletCamWait.UntilHit();
        animator?.SetBool(IsDead, v);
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
