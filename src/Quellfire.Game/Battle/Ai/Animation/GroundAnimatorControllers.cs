using System.Collections;

namespace Quellfire.Game;

/// <summary>The loudness of a machine's engine.</summary>
internal static class EngineVolume
{
    public const float Moving = 1;
    public const float Idling = 0.5f;

    public static float Of(bool isMoving) => isMoving ? Moving : Idling;
}

/// <summary>Animates an armed vehicle, and lets its engine be heard.</summary>
public sealed class VehicleAnimatorController : UnitPart
{
    public float castTime = 2;

    /// <summary>It counts as moving while it has further to go than this.</summary>
    public float remainingDistance = 2;

    public AudioSource? audioSource;

    [SetsParameters(nameof(IsMoving), nameof(IsFire), nameof(IsDead))]
    public Animator? animator;

    private static readonly AnimatorId IsMoving = nameof(IsMoving), IsFire = nameof(IsFire), IsDead = nameof(IsDead);

    private float currentSpeed = 3.5f;

    public void SetFire() => animator?.SetTrigger(IsFire);

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    /// <summary>Brings the vehicle from a standstill to its cruising speed.</summary>
    public IEnumerator CoolingDown()
    {
        for (var speed = 0f; speed < currentSpeed;)
        {
            yield return Wait.EndOfFrame;
            speed = MathF.Min(currentSpeed, speed + (currentSpeed / castTime * GameTime.Delta));
            bot.Navigator?.navMeshAgent?.Speed = speed;
        }
    }

    protected override void OnCreate() => currentSpeed = bot.Navigator?.navMeshAgent?.Speed ?? currentSpeed;

    protected override void OnEnable()
    {
        // The engine that fell silent at the vehicle's death is heard again when the vehicle comes back.
        audioSource?.Enabled = true;
        Links.Forward(bot.Fire, to: SetFire);
        Links.Forward(bot.IsDead, to: SetIsDead);
    }

    protected override void OnUpdate()
    {
        if (bot.Navigator is { navMeshAgent: { Enabled: true } agent } navigator)
        {
            var isMove = agent.IsOnSurface && !navigator.IsStop() && agent.RemainingDistance > remainingDistance;
            animator?.SetBool(IsMoving, isMove);
            audioSource?.Volume = EngineVolume.Of(isMove);
        }
    }

    private IEnumerator DelayUpdateHealth(bool v)
    {
        if (v)
        {
            animator?.Enabled = false;
            audioSource?.Enabled = false;
        }

        yield return BulletCamWait.UntilHit();
        animator?.Enabled = true;
        animator?.SetBool(IsDead, v);
    }
}

/// <summary>Runs a troop carrier's errand: it drives in, opens its door, unloads, and leaves for a hide point.</summary>
public sealed class DesantAnimatorController : UnitPart
{
    public required AudioSource audioSource;

    [SetsParameters(nameof(IsMoving), nameof(OpenDoor), nameof(CloseDoor))]
    public required Animator animator;

    public float remainingDistance = 2;

    private const float DoorSeconds = 0.5f;

    private static readonly AnimatorId IsMoving = nameof(IsMoving), OpenDoor = nameof(OpenDoor), CloseDoor = nameof(CloseDoor);

    private Routine? trip;
    private bool isSpawn;

    public void DesantStop()
    {
        audioSource.Volume = EngineVolume.Idling;
        bot.carry?.SpawnBot();
    }

    public void OnOutOfSpawn()
    {
        animator.SetTrigger(CloseDoor);
        bot.Navigator?.FindABush(forceFind: true);
        if (bot.Navigator is { CurrentHidePoint: not null } navigator)
        {
            navigator.MoveToHidePoint();
            OnStartMove();
        }
        else
        {
            Leave();
        }
    }

    protected override void OnEnable()
    {
        // A reused carrier starts a new errand: on its first arrival it unloads again, rather than leave.
        (isSpawn, audioSource.Volume) = (false, EngineVolume.Moving);
        Links.Forward(bot.SocketO_OutOfSpawn, to: OnOutOfSpawn);
        if (bot.Navigator is { } navigator)
        {
            Links.Forward(navigator.SocketO_StartMove, to: OnStartMove);
        }
    }

    protected override void OnUpdate()
    {
        if (bot.Navigator?.navMeshAgent is { Enabled: true } agent)
        {
            var isMove = agent.IsOnSurface && agent.RemainingDistance > remainingDistance;
            animator.SetBool(IsMoving, isMove);
            audioSource.Volume = EngineVolume.Of(isMove);
        }
    }

    private void OnStartMove()
    {
        trip?.Stop();
        trip = StartRoutine(WaitUntilReachTarget());
    }

    private void Leave() => BotManager.Instance?.HideBot(bot, isWaiting: true, waitTime: 0);

    private IEnumerator WaitUntilReachTarget()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => bot.Navigator?.CanStopByDistance() == true);
        Log.Info("Desant Stop !!");
        if (isSpawn)
        {
            Leave();
            yield break;
        }

        animator.SetTrigger(OpenDoor);
        yield return Wait.Seconds(DoorSeconds);
        DesantStop();
        isSpawn = true;
    }
}

/// <summary>Animates an animal, and takes it off the map when it dies. It belongs on the unit's root.</summary>
public sealed class AnimalAnimatorController : UnitPart
{
    [SetsParameters(nameof(IsMoving), nameof(IsRun))]
    public required Animator animator;

    private const float LeastMovementSquared = 0.0001f;

    private static readonly AnimatorId IsMoving = nameof(IsMoving), IsRun = nameof(IsRun);

    private Vector3 lastPosition;

    public void SetIsRun(bool isRun) => animator.SetBool(IsRun, isRun);

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnEnable()
    {
        Links.Forward(bot.IsDead, to: SetIsDead);
        if (bot.Navigator is { } navigator)
        {
            Links.Forward(navigator.IsRun, to: SetIsRun);
        }
    }

    protected override void OnUpdate()
    {
        if (bot.Navigator is { Enabled: true, navMeshAgent: { } agent })
        {
            animator.SetBool(IsMoving, agent.Velocity != Vector3.Zero);
            return;
        }

        animator.SetBool(IsMoving, Vector3.DistanceSquared(Object.Position, lastPosition) > LeastMovementSquared);
        lastPosition = Object.Position;
    }

    private IEnumerator DelayUpdateHealth(bool v)
    {
        yield return BulletCamWait.UntilHit();
        Object.Active = !v;
    }
}
