using System.Collections;

namespace Quellfire.Game;

/// <summary>The events of a unit whose clips decide when it fires.</summary>
public abstract class FireAnimationEvents : UnitPart
{
    /// <summary>Plays at the unit's speed.</summary>
    [SetsParameters(nameof(GoIn), nameof(IsFire))]
    public required Animator moveAnimator;

    [SetsParameters(nameof(IsDead))]
    public Animator? flyAnimator;

    public AudioSource? audioSource;

    private const int Approaches = 3;

    private static readonly AnimatorId GoIn = nameof(GoIn), IsFire = nameof(IsFire), IsDead = nameof(IsDead);

    protected abstract IEnumerable<AudioSource?> GunSounds { get; }

    protected abstract IEnumerable<SceneObject> Flashes { get; }

    public virtual void FireEvent() => bot.FireEvent();

    public void StartIdleEvent() => StartRoutine(DelayAttack());

    public void SetIsDead(bool dead) => StartRoutine(DelayUpdateHealth(dead));

    // At every enabling, since an animator forgets its parameters while the unit is hidden.
    protected override void OnEnable()
    {
        SetAudible(true);
        (moveAnimator.Enabled, moveAnimator.Speed) = (true, bot.Stats.moveSpeed);
        moveAnimator.Restart();
        moveAnimator.SetFloat(GoIn, Rng.Range(0, Approaches));
        Links.Forward(bot.IsDead, to: SetIsDead);
    }

    private void SetAudible(bool isAudible)
    {
        foreach (var source in GunSounds.Append(audioSource))
        {
            source?.Enabled = isAudible;
        }
    }

    private IEnumerator DelayAttack()
    {
        yield return Wait.Seconds(bot.Stats.TurretAttribute?.DelayTime ?? 0);
        moveAnimator.SetTrigger(IsFire);
    }

    private IEnumerator DelayUpdateHealth(bool dead)
    {
        SetAudible(!dead);
        yield return BulletCamWait.UntilHit();
        moveAnimator.Enabled = !dead;
        flyAnimator?.SetBool(IsDead, dead);
        foreach (var flash in Flashes)
        {
            flash.Active &= !dead;
        }
    }
}

/// <summary>The clip events of a unit with one gun.</summary>
public sealed class EnemyFireAnimationEvent : FireAnimationEvents
{
    /// <summary>The effect that lasts as long as a burst.</summary>
    public required SceneObject Bhole;

    public required SceneObject MuzzleFlash;
    public AudioSource? fireAudioSource;

    protected override IEnumerable<AudioSource?> GunSounds => [fireAudioSource];

    protected override IEnumerable<SceneObject> Flashes => [MuzzleFlash];

    public void EnableBholeEvent() => Bhole.Active = true;

    public void DisableBholeEvent() => Bhole.Active = false;
}

/// <summary>The clip events of a unit with two guns, either of which may have been shot off.</summary>
public sealed class EnemyDoubleFireAnimationEvent : FireAnimationEvents
{
    public required SceneObject[] Bholes;

    /// <summary>Each hangs under a holder of its own.</summary>
    public required SceneObject[] MuzzleFlashs;

    /// <summary>A gun is there while its object is active.</summary>
    public required SceneObject[] Guns;

    public AudioSource[]? fireAudioSource;
    public int gun1;
    public int gun2 = 1;

    private static readonly AnimatorId Loop = nameof(Loop);

    protected override IEnumerable<AudioSource?> GunSounds => fireAudioSource ?? [];

    protected override IEnumerable<SceneObject> Flashes => MuzzleFlashs;

    public void EnableBholeEvent(int gun) => Bholes[gun].Active |= Guns[gun].Active;

    public void DisableBholeEvent(int gun) => Bholes[gun].Active = false;

    public override void FireEvent()
    {
        if (Guns[gun1].Active || Guns[gun2].Active)
        {
            base.FireEvent();
        }
    }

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

        var currentLoopIndex = hasFirst == hasSecond ? Rng.Range(0, 2) : hasFirst ? gun1 : gun2;
        moveAnimator.SetFloat(Loop, currentLoopIndex);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        moveAnimator.SetFloat(Loop, Rng.Range(0, 2));
    }
}
