using System.Collections;

namespace Quellfire.Game;

/// <summary>A pooled puff that plays once, and goes back when its particles are gone.</summary>
public sealed class BulletImpactEffect : Component, IPoolObject
{
    private const float CheckInterval = 0.5f;

    private SceneObject? _prefab;
    private ParticleEmitter? _particle;

    public SceneObject? Template { get => _prefab; set => _prefab = value; }

    /// <summary>Stands an impact on the struck surface; on the beach it faces whatever caused it.</summary>
    public static void Place(SceneObject template, Vector3 point, Vector3 normal, SceneObject cause)
    {
        if (ObjectPool.Instance!.PopFromPool(template, false, true, null) is not { } impact)
        {
            return;
        }

        impact.Position = point;
        if (Config.PlayerData.IsBeachHeadMode())
        {
            impact.LookAt(cause.Position);
        }
        else
        {
            impact.Rotation = Maths.FromToRotation(Vector3.Up, normal) * Maths.Euler(0, Rng.Range(-90, 90), 0);
        }
    }

    public void Init()
    {
        (_particle ??= Object.Find<ParticleEmitter>())?.Play();
        StartRoutine(AutoPushToPool());
    }

    public void OnPushToPool() { }

    private IEnumerator AutoPushToPool()
    {
        yield return Wait.Seconds(CheckInterval);
        do
        {
            yield return Wait.Seconds(CheckInterval);
        }
        while (_particle?.IsAlive() == true);

        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
    }
}
