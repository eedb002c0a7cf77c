using System.Collections;

namespace Quellfire.Game;

/// <summary>The weak points of a boat are its riders, who flinch, die and jump out. A rider's object bears his weak point's name.</summary>
public sealed class SkiffHealth : EnemyHealth
{
    [SetsParameters(nameof(jump), nameof(die), nameof(idle), nameof(hit), nameof(fire))]
    public List<Animator> Animators = [];

    /// <summary>In the order of the riders; the list may be shorter.</summary>
    public List<EnemyIKHandling>? EnemyIKHandlings;

    private readonly AnimatorId jump = nameof(jump), die = nameof(die), idle = nameof(idle), hit = nameof(hit), fire = nameof(fire);

    private Routine? returnToIdle;

    public float waitTime = 1.4f;

    /// <summary>Whether a rider freezes in his pose after each of his animations.</summary>
    public bool disableAnimator = true;

    private const float AnimationSeconds = 2;
    private const int Gunner = 0;

    /// <summary>What the boat hears for as long as it exists, hidden or not; the unit's own links go with each life.</summary>
    private readonly Links lifelong = new();

    public override void Init(List<WeakPointAttribute>? weaknesses)
    {
        base.Init(weaknesses);
        foreach (var (rider, animator) in Animators.Index().Where(rider => rider.Item.Exists()))
        {
            animator.Enabled = true;
            EnemyIKHandlings?.ElementAtOrDefault(rider)?.Enabled = true;
            if (animator.IsRunning)
            {
                animator.SetTrigger(idle);
            }
            else
            {
                // A boat that is set up while it is switched off cannot hear a trigger; its riders would come back
                // in the pose of their last life.
                animator.Restart();
            }
        }
    }

    public override void TurnOffWeakPoint(WeakPointAttribute weakPointAttribute, Vector3 bulletEnd)
    {
        if (Play(weakPointAttribute, die) is { } rider)
        {
            SocketO_TurnOffWeakPoint.Publish(rider);
        }
        else
        {
            base.TurnOffWeakPoint(weakPointAttribute, bulletEnd);
        }
    }

    public override void TurnOnWeakPoint(WeakPointAttribute weakPointAttribute)
    {
        base.TurnOnWeakPoint(weakPointAttribute);
        Play(weakPointAttribute, idle);
    }

    public override void HitWeakPoint(WeakPointAttribute weakPointAttribute) => Play(weakPointAttribute, hit);

    public void OnBotSpawn(int count) => StartRoutine(PlayAnimJump(count));

    public void SetFire()
    {
        if (Animators.Count > 0)
        {
            StartRoutine(PlayAnim(Gunner, fire, null));
            returnToIdle?.Stop();
            returnToIdle = StartRoutine(DelayPlayIdle());
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        lifelong.Answer(SocketO_BotSpawn, from: OnBotSpawn);
        lifelong.Forward(bot.Fire, to: SetFire);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        lifelong.Undo();
    }

    /// <returns>The weak point's rider; null when it has none.</returns>
    private int? Play(WeakPointAttribute part, AnimatorId trigger)
    {
        var rider = Animators.FindIndex(animator => animator.Exists() && animator.Object.Name == part.Name);
        if (rider < 0)
        {
            return null;
        }

        StartRoutine(PlayAnim(rider, trigger, part));
        return rider;
    }

    private IEnumerator PlayAnim(int rider, AnimatorId trigger, WeakPointAttribute? part)
    {
        yield return BulletCamWait.UntilHit();
        if (Animators.ElementAtOrDefault(rider) is not { } animator || !animator.Exists())
        {
            yield break;
        }

        EnemyIKHandlings?.ElementAtOrDefault(rider)?.Enabled = false;
        animator.Enabled = true;
        animator.SetTrigger(trigger);
        yield return Wait.Seconds(AnimationSeconds);
        animator.Enabled &= !disableAnimator;
        if (trigger == die && SocketO_TurnOffWeakPoint.Count() == 0)
        {
            ZoneOf(part)?.Active = false;
        }
    }

    private IEnumerator DelayPlayIdle()
    {
        yield return Wait.Seconds(waitTime);
        yield return PlayAnim(Gunner, idle, null);
    }

    private IEnumerator PlayAnimJump(int count)
    {
        foreach (var rider in Animators.Where(animator => animator.Exists() && animator.Enabled).Take(count))
        {
            rider.SetTrigger(jump);
        }

        yield return Wait.Seconds(waitTime);
        Weaknesses.Where(zone => zone.Exists()).ToList().ForEach(zone => zone.Object.Active = false);
    }
}

/// <summary>Holds a seated rider's hands and elbows in place.</summary>
public sealed class EnemyIKHandling : Component, IHandPoser
{
    public required Animator animator;
    public float IKWeight;
    public required SceneObject LeftIKTarget;
    public required SceneObject RightIKTarget;
    public required SceneObject HintLeft;
    public required SceneObject HintRight;

    public void OnAnimatorIK()
    {
        Hold(animator.LeftArm!, LeftIKTarget, HintLeft);
        Hold(animator.RightArm!, RightIKTarget, HintRight);
    }

    private void Hold(Arm arm, SceneObject target, SceneObject hint) => arm.Reach(target.Position, IKWeight, elbowHint: hint.Position);
}
