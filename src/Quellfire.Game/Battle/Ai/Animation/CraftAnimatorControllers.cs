using System.Collections;

namespace Quellfire.Game;

/// <summary>Unloads a boat when its clip has brought it ashore, and sends it away again.</summary>
public sealed class BoatAnimatorController : LinkedComponent
{
    public required AudioSource audioSource;

    [SetsParameters(nameof(IsDead), nameof(IsHide))]
    public required Animator animator;

    /// <summary>The unit, set on the template.</summary>
    public required BotNetwork bot;

    /// <summary>How long the empty boat has to get out of sight.</summary>
    public float botHideTime;

    private EnemyCarry? carry;

    private readonly AnimatorId IsDead = nameof(IsDead), IsHide = nameof(IsHide);

    public void BoatStop()
    {
        audioSource.Volume = EngineVolume.Idling;
        carry?.SpawnBot();
    }

    public void OnOutOfSpawn()
    {
        animator.SetTrigger(IsHide);

        // On the roster, so that the hiding outlives the boat's own routines.
        var roster = BotManager.Instance!;
        roster.StartRoutine(roster.WaitAndHide(bot, isWaiting: true, addHide: true, botHideTime));
    }

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnCreate() => carry = bot.carry;

    protected override void OnEnable()
    {
        // Its death switches the engine off and its revival does not switch it on again: without this, a boat that the
        // roster brings back would cross the water in silence for the rest of the battle.
        (audioSource.Enabled, audioSource.Volume) = (true, EngineVolume.Moving);
        Links.Forward(bot.IsDead, to: SetIsDead);
        Links.Forward(bot.SocketO_OutOfSpawn, to: OnOutOfSpawn);
    }

    private IEnumerator DelayUpdateHealth(bool v)
    {
        if (v)
        {
            audioSource.Enabled = false;
        }

        yield return BulletCamWait.UntilHit();
        if (v)
        {
            animator.SetTrigger(IsDead);
        }
    }

    protected override void OnDisable() => Links.Undo();
}

/// <summary>Animates an armed helicopter, and silences it when it dies.</summary>
public sealed class PlaneAnimatorController : LinkedComponent
{
    public AudioSource? planeAudio;

    /// <summary>Found on this object or below it when the component is created.</summary>
    [SetsParameters(nameof(IsDead), nameof(IsFire))]
    public Animator? animator;

    private readonly AnimatorId IsDead = nameof(IsDead), IsFire = nameof(IsFire);

    /// <summary>The unit, found on this object or below it when the component is created.</summary>
    private BotNetwork bot = null!;

    public void SetFire() => animator?.SetTrigger(IsFire);

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnCreate()
    {
        animator = Object.FindInChildren<Animator>();
        bot = Object.FindInChildren<BotNetwork>()!;
    }

    protected override void OnEnable()
    {
        // The roster revives a hidden unit before it is shown, while this does not listen: without this, a helicopter
        // that died and is reused would fly in silence, its engine left off by its death.
        planeAudio?.Enabled = true;
        Links.Forward(bot.Fire, to: SetFire);
        Links.Forward(bot.IsDead, to: SetIsDead);
    }

    private IEnumerator DelayUpdateHealth(bool v)
    {
        yield return BulletCamWait.UntilHit();
        animator?.SetBool(IsDead, v);
        planeAudio?.Enabled = !v;
    }

    protected override void OnDisable() => Links.Undo();
}

/// <summary>Lets an aircraft's clip drop its soldiers or its supplies, and take it out of play at the end of its route.</summary>
public sealed class AirCraftAnimatorController : LinkedComponent
{
    [SetsParameters(nameof(IsDead))]
    public required Animator animator;

    /// <summary>The unit, set on the template.</summary>
    public required BotNetwork bot;

    private EnemyCarry? carry;

    private FriendAirDrop? airDrop;

    private readonly AnimatorId IsDead = nameof(IsDead);

    public void SpawnBot()
    {
        if (carry is not null)
        {
            carry.SpawnBot();
        }
        else
        {
            airDrop?.SpawnBot();
        }
    }

    public void OnOutOfSpawn() => BotManager.Instance!.HideBot(bot, isWaiting: true, waitTime: 0);

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnCreate()
    {
        carry = bot.carry;
        airDrop = carry is null ? bot.Object.Find<FriendAirDrop>() : null;
    }

    protected override void OnEnable() => Links.Forward(bot.IsDead, to: SetIsDead);

    private IEnumerator DelayUpdateHealth(bool v)
    {
        yield return BulletCamWait.UntilHit();
        if (v)
        {
            animator.SetTrigger(IsDead);
        }
    }

    protected override void OnDisable() => Links.Undo();
}

/// <summary>Picks one of a transport's three approaches, opens its door when it has landed, and sends it off when it is empty.</summary>
public sealed class BoeingAnimatorController : LinkedComponent
{
    [SetsParameters(nameof(GoIn), nameof(IsHide))]
    public required Animator moveAnimator;

    [SetsParameters(nameof(OpenDoor))]
    public required Animator actionAnimator;

    /// <summary>The unit, set on the template.</summary>
    public required BotNetwork bot;

    private readonly AnimatorId OpenDoor = nameof(OpenDoor), IsHide = nameof(IsHide), GoIn = nameof(GoIn);

    /// <summary>The approach is the transport's for good: it is drawn once, when the transport is made.</summary>
    private int approach;

    public const int Approaches = 3;

    public void BoeingStop() => actionAnimator.SetTrigger(OpenDoor);

    public void OnOutOfSpawn() => moveAnimator.SetTrigger(IsHide);

    protected override void OnCreate() => approach = Rng.Range(0, Approaches);

    protected override void OnEnable()
    {
        // A hidden transport's animator forgets its parameters: told only when it is made, a transport that the roster
        // brings back would fly in on the first approach whatever it drew.
        moveAnimator.SetFloat(GoIn, approach);
        Links.Forward(bot.SocketO_OutOfSpawn, to: OnOutOfSpawn);
    }

    protected override void OnDisable() => Links.Undo();
}

/// <summary>Tells a drone's animator whether it is under way.</summary>
public sealed class DroneAnimatorController : Component
{
    /// <summary>Found on the drone or below it when the component is created.</summary>
    [SetsParameters(nameof(IsMoving))]
    public Animator? animator;

    public EnemyFly? EnemyNavMesh;

    private readonly AnimatorId IsMoving = nameof(IsMoving);

    protected override void OnCreate()
    {
        animator = Object.FindInChildren<Animator>();
        EnemyNavMesh = Object.FindInChildren<EnemyFly>();
    }

    protected override void OnUpdate()
    {
        if (EnemyNavMesh is { } flight)
        {
            animator?.SetBool(IsMoving, !flight.CanStopByDistance());
        }
    }
}
