using System.Collections;

namespace Quellfire.Game;

/// <summary>Takes effects out of the pool.</summary>
public static class PooledEffects
{
    /// <summary>Shows an effect upright at a point; nothing without a template.</summary>
    public static SceneObject? Show(SceneObject? template, Vector3 position)
    {
        var effect = template is null ? null : ObjectPool.Instance!.PopFromPool(template, false, true, null);
        effect?.SetPose(position, Quaternion.Identity);
        return effect;
    }
}

/// <summary>A pooled effect that lasts for one pass of its animation.</summary>
public sealed class AirdropDeathEffect : PoolItem
{
    private static readonly Wait BetweenLooks = Wait.Seconds(0.1f);

    private SceneObject? _prefab;
    private Animator? _animator;

    public override SceneObject? Template { get => _prefab; set => _prefab = value; }

    public override void Init() => StartRoutine(ReturnWhenPlayed());

    private IEnumerator ReturnWhenPlayed()
    {
        _animator ??= Object.FindInChildren<Animator>();
        do
        {
            yield return BetweenLooks;
        }
        while (_animator!.NormalizedTime <= 1);

        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
    }
}

/// <summary>A pooled tracer that points at the player for a second.</summary>
public sealed class BeachHeadBulletTrail : PoolItem
{
    private const float Seconds = 1;

    private SceneObject? _prefab;

    /// <summary>Made once with the trail, for a wait of its whole life.</summary>
    internal readonly Wait waitOneSeconds = Wait.Seconds(Seconds);

    public override SceneObject? Template { get => _prefab; set => _prefab = value; }

    public override void Init() => StartRoutine(FacePlayer());

    protected override void OnDisable()
    {
        // Its shooter was switched off. When the whole scene goes, there is no pool to go back to, and handing it
        // back would throw in the middle of the unloading.
        if (Object.Active && Scenes.Find<ObjectPool>() is { IsRunning: true } pool)
        {
            SceneObject? returning = Object;
            pool.PushToPool(ref returning, true, null);
        }
    }

    private IEnumerator FacePlayer()
    {
        for (var left = Seconds; left >= 0;)
        {
            // Until the player's body is spawned, or once it is gone, there is no one to face; turning to nobody would
            // throw and leave the trail hanging in the air, out of the pool, for good.
            if (PlayerManager.myPlayer.Exists())
            {
                Object.LookAt(PlayerManager.myPlayer.Position);
            }

            left -= GameTime.Delta;
            yield return Wait.Frame;
        }

        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
    }
}
