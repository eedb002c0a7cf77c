using System.Collections;

namespace Quellfire.Game;

/// <summary>The clip events of a unit with one gun.</summary>
public sealed class EnemyFireAnimationEvent : LinkedComponent
{
    /// <summary>The effect that lasts as long as a burst.</summary>
    public required SceneObject Bhole;

    public required SceneObject MuzzleFlash;

    /// <summary>Plays at the unit's speed.</summary>
    [SetsParameters(nameof(GoIn), nameof(IsFire))]
    public required Animator moveAnimator;

    [SetsParameters(nameof(IsDead))]
    public Animator? flyAnimator;

    public required BotNetwork bot;
    public AudioSource? audioSource;
    public AudioSource? fireAudioSource;

    private readonly int IsDead = Animator.Hash(nameof(IsDead)), IsFire = Animator.Hash(nameof(IsFire)), GoIn = Animator.Hash(nameof(GoIn));

    public void EnableBholeEvent() => Bhole.Active = true;

    public void DisableBholeEvent() => Bhole.Active = false;

    public void FireEvent() => bot.FireEvent();

    public void StartIdleEvent() => StartRoutine(FireAnimation.DelayAttack(bot, moveAnimator, IsFire));

    public void SetIsDead(bool dead) => StartRoutine(DelayUpdateHealth(dead));

    protected override void OnCreate() => FireAnimation.Wake(bot, moveAnimator, GoIn);

    protected override void OnEnable()
    {
        FireAnimation.Revive(moveAnimator, [audioSource, fireAudioSource]);
        Links.Forward(bot.IsDead, to: SetIsDead);
    }

    protected override void OnDisable() => Links.Undo();

    private IEnumerator DelayUpdateHealth(bool dead) =>
        FireAnimation.DelayUpdateHealth(dead, [audioSource, fireAudioSource], moveAnimator, flyAnimator, IsDead, [MuzzleFlash]);
}

/// <summary>The clip events of a unit with two guns, either of which may have been shot off.</summary>
public sealed class EnemyDoubleFireAnimationEvent : LinkedComponent
{
    public required SceneObject[] Bholes;

    /// <summary>Each hangs under a holder of its own.</summary>
    public required SceneObject[] MuzzleFlashs;

    /// <summary>A gun is there while its object is active.</summary>
    public required SceneObject[] Guns;

    /// <summary>Plays at the unit's speed.</summary>
    [SetsParameters(nameof(GoIn), nameof(IsFire), nameof(Loop))]
    public required Animator moveAnimator;

    [SetsParameters(nameof(IsDead))]
    public Animator? flyAnimator;

    public required BotNetwork bot;
    public AudioSource? audioSource;
    public AudioSource[]? fireAudioSource;

    private readonly int IsDead = Animator.Hash(nameof(IsDead)), IsFire = Animator.Hash(nameof(IsFire)), GoIn = Animator.Hash(nameof(GoIn)),
        Loop = Animator.Hash(nameof(Loop));

    private int currentLoopIndex;
    public int gun1;
    public int gun2 = 1;

    private IEnumerable<AudioSource?> Sounds => [audioSource, .. fireAudioSource ?? []];

    public void EnableBholeEvent(int gun) => Bholes[gun].Active |= Guns[gun].Active;

    public void DisableBholeEvent(int gun) => Bholes[gun].Active = false;

    public void FireEvent()
    {
        if (Guns[gun1].Active || Guns[gun2].Active)
        {
            bot.FireEvent();
        }
    }

    public void StartIdleEvent() => StartRoutine(FireAnimation.DelayAttack(bot, moveAnimator, IsFire));

    /// <summary>Chooses the side to attack with next: the one that still has its gun, or either.</summary>
    public void RandomLoopEvent()
    {
        var (hasFirst, hasSecond) = (Guns[gun1].Active, Guns[gun2].Active);
        if (hasFirst == hasSecond)
        {
            MuzzleFlashs[gun1].Parent?.Active = hasFirst;
            MuzzleFlashs[gun2].Parent?.Active = hasSecond;
        }
        else
        {
            MuzzleFlashs[hasFirst ? gun2 : gun1].Parent?.Active = false;
        }

        currentLoopIndex = hasFirst == hasSecond ? Rng.Range(0, 2) : hasFirst ? gun1 : gun2;
        moveAnimator.SetFloat(Loop, currentLoopIndex);
    }

    public void SetIsDead(bool dead) => StartRoutine(DelayUpdateHealth(dead));

    protected override void OnCreate()
    {
        moveAnimator.SetFloat(GoIn, Rng.Range(0, FireAnimation.Approaches));
        moveAnimator.SetFloat(Loop, Rng.Range(0, 2));
        moveAnimator.Speed = bot.Stats.moveSpeed;
    }

    protected override void OnEnable()
    {
        FireAnimation.Revive(moveAnimator, Sounds);
        Links.Forward(bot.IsDead, to: SetIsDead);
    }

    protected override void OnDisable() => Links.Undo();

    private IEnumerator DelayUpdateHealth(bool dead) =>
        FireAnimation.DelayUpdateHealth(dead, Sounds, moveAnimator, flyAnimator, IsDead, MuzzleFlashs);
}

/// <summary>What the clip events of units with one gun and with two have in common.</summary>
internal static class FireAnimation
{
    /// <summary>The entry variants of the clips.</summary>
    public const int Approaches = 3;

    public static void Wake(BotNetwork bot, Animator moveAnimator, AnimatorId goIn)
    {
        moveAnimator.SetFloat(goIn, Rng.Range(0, Approaches));
        moveAnimator.Speed = bot.Stats.moveSpeed;
    }

    // Nothing tells a unit that it lives again, so a unit that is reused after its death would otherwise come back with its
    // animation and its sounds still switched off: frozen in the air, and silent.
    public static void Revive(Animator moveAnimator, IEnumerable<AudioSource?> sounds)
    {
        SetAudible(sounds, true);
        moveAnimator.Enabled = true;
    }

    public static IEnumerator DelayAttack(BotNetwork bot, Animator moveAnimator, AnimatorId isFire)
    {
        yield return Wait.Seconds(bot.Stats.TurretAttribute!.DelayTime);
        moveAnimator.SetTrigger(isFire);
    }

    public static IEnumerator DelayUpdateHealth(
        bool dead, IEnumerable<AudioSource?> sounds, Animator moveAnimator, Animator? flyAnimator, AnimatorId isDead, SceneObject[] flashes)
    {
        SetAudible(sounds, !dead);
        yield return BulletCamWait.UntilHit();
        moveAnimator.Enabled = !dead;
        flyAnimator?.SetBool(isDead, dead);
        foreach (var flash in flashes)
        {
            flash.Active &= !dead;
        }
    }

    private static void SetAudible(IEnumerable<AudioSource?> sounds, bool isAudible)
    {
        foreach (var source in sounds)
        {
            source?.Enabled = isAudible;
        }
    }
}
