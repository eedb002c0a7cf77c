using System.Collections;

namespace Quellfire.Game;

/// <summary>A pooled puff that plays once, and goes back when its particles are gone.</summary>
public sealed class BulletImpactEffect : PoolItem
{
    private const float CheckInterval = 0.5f;

    private ParticleEmitter? _particle;

    /// <summary>Stands an impact on the struck surface; on the beach it faces whatever caused it.</summary>
    public static void Place(SceneObject template, Vector3 point, Vector3 normal, SceneObject cause)
    {
        var impact = ObjectPool.Instance!.PopFromPool(template);
        impact.Position = point;
        if (Config.PlayerData.IsBeachHeadMode)
        {
            impact.LookAt(cause.Position);
        }
        else
        {
            impact.Rotation = Maths.FromToRotation(Vector3.Up, normal) * Maths.Euler(0, Rng.Range(-90, 90), 0);
        }
    }

    public override void Init()
    {
        (_particle ??= Object.Find<ParticleEmitter>())?.Play();
        StartRoutine(AutoPushToPool());
    }

    private IEnumerator AutoPushToPool()
    {
        yield return Wait.Seconds(CheckInterval);
        do
        {
            yield return Wait.Seconds(CheckInterval);
        }
        while (_particle?.IsAlive() == true);

        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning);
    }
}
