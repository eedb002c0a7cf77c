namespace Quellfire.Game;

public enum ImpactType : byte
{
    BulletHit = 1,
    LaserHit = 2,
    FootHit = 3,
    PunchHit = 4,
}

/// <summary>The effects with which a surface answers each kind of impact.</summary>
public sealed class SurfaceDefinition : Asset
{
    public Effect[] EffectsDefinition = [];
    public Effect? DefaultEffect;

    public void ShowEffect(ImpactType impact, Vector3 position, Quaternion rotation, Collider colliderHit)
    {
        if ((Array.Find(EffectsDefinition, effect => effect.Impact == impact) ?? DefaultEffect)?.Effects is [_, ..] choices && ObjectPool.Instance!.PopFromPool(choices[Rng.Range(0, choices.Length)], false, true, null) is { } shown)
        {
            shown.SetPose(position, rotation);
            shown.LocalScale = Vector3.One;
            shown.SetParent(colliderHit.Object);
        }
    }

    /// <summary>The templates of which one is shown for a kind of impact.</summary>
    [Authored]
    public sealed class Effect
    {
        public ImpactType Impact;
        public SceneObject[] Effects = [];
    }
}

/// <summary>Gives an object its surface.</summary>
public sealed class SurfaceHelper : Component
{
    public required SurfaceDefinition surface;
}
