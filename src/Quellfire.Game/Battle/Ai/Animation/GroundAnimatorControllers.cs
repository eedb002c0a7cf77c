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
public sealed class VehicleAnimatorController : LinkedComponent
{
    public float castTime = 2;

    /// <summary>It counts as moving while it has further to go than this.</summary>
    public float remainingDistance = 2;

    public AudioSource? audioSource;

    /// <summary>Found on the vehicle or below it when the component is created.</summary>
    [SetsParameters(nameof(IsMoving), nameof(IsFire), nameof(IsDead))]
    public Animator? animator;

    public EnemyNavMesh? EnemyNavMesh;

    /// <summary>The unit, found on this object or below it when the component is created.</summary>
    private BotNetwork bot = null!;

    private readonly AnimatorId IsDead = nameof(IsDead), IsFire = nameof(IsFire), IsMoving = nameof(IsMoving);

    public bool IsMove;

    private readonly Wait WaitForEndOfFrame = Wait.EndOfFrame;

    private float currentSpeed = 3.5f;

    public void SetFire() => animator?.SetTrigger(IsFire);

    /// <summary>Setting off changes nothing of the vehicle's looks.</summary>
    public void OnStartMove()
    {
    }

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    /// <summary>Brings the vehicle from a standstill to its cruising speed.</summary>
    public IEnumerator CoolingDown()
    {
        for (var speed = 0f; speed < currentSpeed;)
        {
            yield return WaitForEndOfFrame;
            speed = MathF.Min(currentSpeed, speed + (currentSpeed / castTime * GameTime.Delta));
            EnemyNavMesh?.navMeshAgent?.Speed = speed;
        }
    }

    protected override void OnCreate()
    {
        animator = Object.FindInChildren<Animator>();
        EnemyNavMesh = Object.FindInChildren<EnemyNavMesh>();
        bot = Object.FindInChildren<BotNetwork>()!;
        currentSpeed = EnemyNavMesh?.navMeshAgent?.Speed ?? currentSpeed;
    }

    protected override void OnEnable()
    {
        // Its death switches the engine off and its revival does not switch it on again: without this, a vehicle that the
        // roster brings back would drive about in silence for the rest of the battle.
        audioSource?.Enabled = true;
        Links.Forward(bot.Fire, to: SetFire);
        Links.Forward(bot.IsDead, to: SetIsDead);
        Links.Forward(EnemyNavMesh!.SocketO_StartMove, to: OnStartMove);
    }

    protected override void OnUpdate()
    {
        if (EnemyNavMesh is { navMeshAgent: { Enabled: true } agent } navigator)
        {
            IsMove = agent.IsOnSurface && !navigator.IsStop() && agent.RemainingDistance > remainingDistance;
            animator?.SetBool(IsMoving, IsMove);
            audioSource?.Volume = EngineVolume.Of(IsMove);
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

    protected override void OnDisable() => Links.Undo();
}

/// <summary>Runs a troop carrier's errand: it drives in, opens its door, unloads, and leaves for a hide point.</summary>
public sealed class DesantAnimatorController : LinkedComponent
{
    public required AudioSource audioSource;

    [SetsParameters(nameof(IsMoving), nameof(OpenDoor), nameof(CloseDoor))]
    public required Animator animator;

    /// <summary>The unit, set on the template.</summary>
    public required BotNetwork bot;

    public float remainingDistance = 2;

    private bool isSpawn;

    private EnemyCarry? carry;

    private EnemyNavMesh? enemyNavMesh;

    private readonly AnimatorId IsMoving = nameof(IsMoving), OpenDoor = nameof(OpenDoor), CloseDoor = nameof(CloseDoor);

    private bool IsMove;

    private Routine? trip;

    private const float DoorSeconds = 0.5f;

    public void DesantStop()
    {
        audioSource.Volume = EngineVolume.Idling;
        carry?.SpawnBot();
    }

    public void OnOutOfSpawn()
    {
        animator.SetTrigger(CloseDoor);
        enemyNavMesh?.FindABush(forceFind: true);
        if (enemyNavMesh is { CurrentHidePoint: not null } navigator)
        {
            navigator.MoveToHidePoint();
            OnStartMove();
        }
        else
        {
            Leave();
        }
    }

    protected override void OnCreate() => (carry, enemyNavMesh) = (bot.carry, bot.state.NavMeshController);

    protected override void OnEnable()
    {
        // The flag is otherwise never cleared: a carrier that the roster brings back would take its first arrival for the
        // trip home and be hidden with its new passengers still aboard.
        (isSpawn, audioSource.Volume) = (false, EngineVolume.Moving);
        Links.Forward(bot.SocketO_OutOfSpawn, to: OnOutOfSpawn);
        Links.Forward(enemyNavMesh!.SocketO_StartMove, to: OnStartMove);
    }

    protected override void OnUpdate()
    {
        if (enemyNavMesh?.navMeshAgent is { Enabled: true } agent)
        {
            IsMove = agent.IsOnSurface && agent.RemainingDistance > remainingDistance;
            animator.SetBool(IsMoving, IsMove);
            audioSource.Volume = EngineVolume.Of(IsMove);
        }
    }

    private void OnStartMove()
    {
        // Every new destination announces a start: with a wait for each beside the last, each would open the door at the
        // arrival and let out another load of passengers.
        trip?.Stop();
        trip = StartRoutine(WaitUntilReachTarget());
    }

    private void Leave() => BotManager.Instance!.HideBot(bot, isWaiting: true, waitTime: 0);

    private IEnumerator WaitUntilReachTarget()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => enemyNavMesh?.CanStopByDistance() == true);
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

    protected override void OnDisable() => Links.Undo();
}

/// <summary>Animates an animal, and takes it off the map when it dies. It belongs on the unit's root.</summary>
public sealed class AnimalAnimatorController : LinkedComponent
{
    /// <summary>Found on the animal when it is made.</summary>
    [SetsParameters(nameof(IsMoving), nameof(IsRun))]
    public Animator animator = null!;

    private EnemyNavMesh? enemyNavMesh;

    /// <summary>The unit, found on this object or below it when the component is created.</summary>
    private BotNetwork bot = null!;

    /// <summary>Where the animal stood in the last frame that it moved without its navigation.</summary>
    private Vector3 lastPosition;

    private SceneObject myTransform = null!;

    /// <summary>The animal's clips take a hit and a death too, though nothing here sets them.</summary>
    internal readonly AnimatorId IsHit = nameof(IsHit), IsRun = nameof(IsRun), IsMoving = nameof(IsMoving), IsDead = nameof(IsDead);

    private const float LeastMovementSquared = 0.0001f;

    public void SetIsRun(bool isRun) => animator.SetBool(IsRun, isRun);

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnCreate()
    {
        animator = Object.FindInChildren<Animator>()!;
        enemyNavMesh = Object.FindInChildren<EnemyNavMesh>();
        bot = Object.FindInChildren<BotNetwork>()!;
        myTransform = Object;
    }

    protected override void OnEnable()
    {
        Links.Forward(bot.IsDead, to: SetIsDead);
        Links.Forward(enemyNavMesh!.IsRun, to: SetIsRun);
    }

    protected override void OnUpdate()
    {
        if (enemyNavMesh is { Enabled: true, navMeshAgent: { } agent })
        {
            animator.SetBool(IsMoving, agent.Velocity.LengthSquared() > 0);
            return;
        }

        animator.SetBool(IsMoving, Vector3.DistanceSquared(myTransform.Position, lastPosition) > LeastMovementSquared);
        lastPosition = myTransform.Position;
    }

    private IEnumerator DelayUpdateHealth(bool v)
    {
        yield return BulletCamWait.UntilHit();
        Object.Active = !v;
    }

    protected override void OnDisable() => Links.Undo();
}
