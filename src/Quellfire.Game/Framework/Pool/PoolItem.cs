using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// A pooled object with nothing to do when it is handed out or put back, until a subclass says so. Each kind keeps the template
/// that it was made from in a field of its own, to which the pool files it when it comes back.
/// </summary>
public abstract class PoolItem : LinkedComponent, IPoolObject
{
    public abstract SceneObject? Template { get; set; }

    public virtual void Init() { }

    public virtual void OnPushToPool() { }

    /// <summary>Puts the object back after some seconds, unless it has been put back by then.</summary>
    protected void ReturnAfter(float seconds) => StartRoutine(Return(seconds));

    private IEnumerator Return(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
    }
}

/// <summary>An effect that puts itself back into the pool.</summary>
public class ObjectPool_Effect : PoolItem
{
    /// <summary>In seconds; with 0 it stays out until someone else puts it back.</summary>
    public float waitTime;

    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    public override void Init()
    {
        if (waitTime != 0)
        {
            AutoPushToPool(waitTime);
        }
    }

    /// <summary>Puts the effect back after some seconds of the caller's own, unless it has been put back by then.</summary>
    public void AutoPushToPool(float seconds) => ReturnAfter(seconds);
}

/// <summary>A pooled object, with a sound perhaps, that comes out at its normal size and puts itself back after some seconds.</summary>
public class ObjectPool_PushToPool : PoolItem
{
    public AudioSource? audioSource;
    public float waitTime = 5;

    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    public override void Init()
    {
        Object.LocalScale = Vector3.One;
        ReturnAfter(waitTime);
    }

    protected override void OnStart()
    {
        if (audioSource is { Output: null } && SoundManager.Instance?.soundMixerMaster is { } group)
        {
            audioSource.Output = group;
        }
    }
}
