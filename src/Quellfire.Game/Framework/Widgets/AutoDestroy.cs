namespace Quellfire.Game;

/// <summary>Destroys its object some seconds after it has started.</summary>
public sealed class AutoDestroy : Component
{
    public float lifeTime = 5;

    protected override void OnStart() => Object.Destroy(lifeTime);
}
