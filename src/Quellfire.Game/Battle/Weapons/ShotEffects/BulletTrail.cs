/*
 * Flies a tracer in a straight line from just below the muzzle to the point where the shot ended.
 * Send takes one from the pool, poses it and only then calls Init, which measures the way from
 * that pose. OnUpdate then moves it one step per frame and hands it back to the pool at the end.
 */
namespace Quellfire.Game;

/// <summary>A bullet's pooled tracer, which flies from where it was placed to where the shot ended.</summary>
public sealed class BulletTrail : Component, IPoolObject
{
    private const float BelowMuzzle = 0.2f;

    public float Speed;
    public Vector3 Direction;

    private float _curDistance;
    private float _maxDistance;

    public float LifeTime = 5;
    public float TimeInit;

    private SceneObject? _prefab;

    public SceneObject? Template { get => _prefab; set => _prefab = value; }

    /// <summary>Sends a tracer from just below a muzzle, where it does not cover the target.</summary>
    public static void Send(SceneObject? template, Vector3 muzzle, Vector3 destination)
    {
        if (template is not null)
        {
            var trail = ObjectPool.Instance!.PopFromPool(template, false, true, null)!;
            trail.SetPose(muzzle + (Vector3.Down * BelowMuzzle), Quaternion.Identity);
            trail.Find<BulletTrail>()!.Init(destination);
        }
    }

    public void Init() => TimeInit = GameTime.Now;

    public void OnPushToPool() { }

    public void Init(Vector3 destination)
    {
        Init();
        Object.Active = true;
        var way = destination - Object.Position;
        (Direction, _maxDistance, _curDistance) = (way.Normalized, way.Length(), 0);
    }

    protected override void OnUpdate()
    {
        // Checked before the step, so the last step may overshoot: with 10 to cover and steps of 6
        // the tracer stands at 12, and goes back on the next update. LifeTime ends a flight whose
        // Speed is too low to arrive.
        if (_curDistance >= _maxDistance || GameTime.Now > TimeInit + LifeTime)
        {
            SceneObject? returning = Object;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
            return;
        }

        var step = Speed * GameTime.Delta;
        Object.Position += Direction * step;
        _curDistance += step;
    }
}
