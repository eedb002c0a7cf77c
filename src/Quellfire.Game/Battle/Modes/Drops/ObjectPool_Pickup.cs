/*
 * Runs one pooled pickup from the moment it is enabled until it goes back to its pool. OnEnable
 * resets the timers and starts the opening effect, OnUpdate lifts the item and checks its
 * lifetime, and OnPushToPool leaves the closing effect. Because OnEnable also switches the
 * lifetime off, SetAutoDestroy has to be called after the item has been enabled.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>An item in the battle that the player collects by shooting it. Left alone, it may rise and vanish.</summary>
public sealed class ObjectPool_Pickup : PoolItem
{
    private const string StartTrigger = "Start";
    private const float SecondsBeforeRising = 1.5f;
    private const float HiddenSeconds = 1;

    public SceneObject? BornEffect;
    public SceneObject? DieEffect;
    public SceneObject? EffectPoint;

    /// <summary>A part that shows only once the item has arrived.</summary>
    public SceneObject? HideObject;

    /// <summary>Metres in a frame; the battle runs at thirty frames a second.</summary>
    public float Speed;

    /// <summary>The amount that it grants.</summary>
    public int CustomValue;
    public bool isFly = true;
    public float AutoDestroyDelay;

    private float timeToDie;
    private bool isAutoDestroy;
    private float waitToFly;

    public Animator? anim;

    private SceneObject? prefab;

    public override SceneObject? Template { get => prefab; set => prefab = value; }

    /// <summary>
    /// The end is kept as a point on the game clock: a delay of 20 set at 100 runs out once the
    /// clock has passed 120.
    /// </summary>
    public void SetAutoDestroy(float delay) => (isAutoDestroy, AutoDestroyDelay, timeToDie) = (true, delay, GameTime.Now + delay);

    public override void OnPushToPool()
    {
        if (DieEffect is not null && ObjectPool.Instance!.PopFromPool(DieEffect, false, true, null) is { } effect)
        {
            effect.Position = (EffectPoint ?? Object).Position;
        }

        (AutoDestroyDelay, isAutoDestroy) = (0, false);
    }

    protected override void OnEnable()
    {
        anim ??= Object.Find<Animator>();
        if (BornEffect is not null && ObjectPool.Instance!.PopFromPool(BornEffect, false, true, Object) is { } effect)
        {
            (effect.LocalPosition, effect.LocalRotation, effect.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }

        (isAutoDestroy, waitToFly) = (false, SecondsBeforeRising);
        if (anim?.HasParameter(StartTrigger) == true)
        {
            anim.SetTrigger(StartTrigger);
        }

        if (HideObject is not null)
        {
            StartRoutine(HideForAMoment(HideObject));
        }
    }

    protected override void OnUpdate()
    {
        if (isAutoDestroy && GameTime.Now > timeToDie)
        {
            // Cleared before the return, so that a later update cannot push the same item again.
            isAutoDestroy = false;
            SceneObject? returning = Object;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }

        if (isFly && waitToFly <= 0)
        {
            // Speed is added once in each update and not scaled by GameTime.Delta: 0.03 at thirty
            // updates a second makes 0.9 metres a second.
            Object.Position += Object.Up * Speed;
        }

        waitToFly -= GameTime.Delta;
    }

    private static IEnumerator HideForAMoment(SceneObject part)
    {
        // The part is hidden for 1 second and the item waits 1.5 before rising, so it normally
        // shows again before the climb.
        part.Active = false;
        yield return Wait.Seconds(HiddenSeconds);
        part.Active = true;
    }
}
