using System.Collections;

namespace Quellfire.Game;

/// <summary>Unloads a boat when its clip has brought it ashore, and sends it away again.</summary>
public sealed class BoatAnimatorController : UnitPart
{
    public required AudioSource audioSource;

    [SetsParameters(nameof(IsDead), nameof(IsHide))]
    public required Animator animator;

    /// <summary>How long the empty boat has to get out of sight.</summary>
    public float botHideTime;

    private static readonly AnimatorId IsDead = nameof(IsDead), IsHide = nameof(IsHide);

    public void BoatStop()
    {
        audioSource.Volume = EngineVolume.Idling;
        bot.carry?.SpawnBot();
    }

    public void OnOutOfSpawn()
    {
        animator.SetTrigger(IsHide);
        BotManager.Instance?.HideBot(bot, isWaiting: true, botHideTime);
    }

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnEnable()
    {
        // The engine that fell silent at the boat's death is heard again when the boat comes back.
        (audioSource.Enabled, audioSource.Volume) = (true, EngineVolume.Moving);
        Links.Forward(bot.IsDead, to: SetIsDead);
        Links.Forward(bot.SocketO_OutOfSpawn, to: OnOutOfSpawn);
    }

    private IEnumerator DelayUpdateHealth(bool v)
    {
        if (v)
        {
            audioSource.Enabled = false;
            yield return BulletCamWait.UntilHit();
            animator.SetTrigger(IsDead);
        }
    }
}

/// <summary>Animates an armed helicopter, and silences it when it dies.</summary>
public sealed class PlaneAnimatorController : UnitPart
{
    public AudioSource? planeAudio;

    [SetsParameters(nameof(IsDead), nameof(IsFire))]
    public Animator? animator;

    private static readonly AnimatorId IsDead = nameof(IsDead), IsFire = nameof(IsFire);

    public void SetFire() => animator?.SetTrigger(IsFire);

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnEnable()
    {
        // A helicopter that was hidden dead and is reused comes back with its engine running.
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
}

/// <summary>Lets an aircraft's clip drop its soldiers or its supplies, and take it out of play at the end of its route.</summary>
public sealed class AirCraftAnimatorController : UnitPart
{
    [SetsParameters(nameof(IsDead))]
    public required Animator animator;

    private static readonly AnimatorId IsDead = nameof(IsDead);

    public void SpawnBot()
    {
        if (bot.carry is { } carry)
        {
            carry.SpawnBot();
        }
        else
        {
            bot.Object.Find<FriendAirDrop>()?.SpawnBot();
        }
    }

    public void OnOutOfSpawn() => BotManager.Instance?.HideBot(bot, isWaiting: true, waitTime: 0);

    public void SetIsDead(bool v) => StartRoutine(DelayUpdateHealth(v));

    protected override void OnEnable() => Links.Forward(bot.IsDead, to: SetIsDead);

    private IEnumerator DelayUpdateHealth(bool v)
    {
        if (v)
        {
            yield return BulletCamWait.UntilHit();
            animator.SetTrigger(IsDead);
        }
    }
}

/// <summary>Picks one of a transport's three approaches, opens its door when it has landed, and sends it off when it is empty.</summary>
public sealed class BoeingAnimatorController : UnitPart
{
    public const int Approaches = 3;

    [SetsParameters(nameof(GoIn), nameof(IsHide))]
    public required Animator moveAnimator;

    [SetsParameters(nameof(OpenDoor))]
    public required Animator actionAnimator;

    private static readonly AnimatorId GoIn = nameof(GoIn), IsHide = nameof(IsHide), OpenDoor = nameof(OpenDoor);

    /// <summary>The approach is the transport's for good: it is drawn once, when the transport is made.</summary>
    private int approach;

    public void BoeingStop() => actionAnimator.SetTrigger(OpenDoor);

    public void OnOutOfSpawn() => moveAnimator.SetTrigger(IsHide);

    protected override void OnCreate() => approach = Rng.Range(0, Approaches);

    protected override void OnEnable()
    {
        // A hidden transport's animator forgets its parameters, so a reused one is told its approach again.
        moveAnimator.SetFloat(GoIn, approach);
        Links.Forward(bot.SocketO_OutOfSpawn, to: OnOutOfSpawn);
    }
}

/// <summary>Tells a drone's animator whether it is under way.</summary>
public sealed class DroneAnimatorController : UnitPart
{
    [SetsParameters(nameof(IsMoving))]
    public Animator? animator;

    private static readonly AnimatorId IsMoving = nameof(IsMoving);

    protected override void OnUpdate()
    {
        if (bot.Navigator is EnemyFly flight)
        {
            animator?.SetBool(IsMoving, !flight.CanStopByDistance());
        }
    }
}
