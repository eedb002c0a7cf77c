namespace Quellfire.Game;

/// <summary>Shows an impact where it stands whenever a body enters its volume.</summary>
public sealed class ColliderTrigger : Component
{
    public required SceneObject impactBeachHead;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ObjectPool.Instance!.PopFromPool(impactBeachHead, false, true, null) is not { } impact)
        {
            return;
        }

        impact.Position = Object.Position;

        // Before the local body is spawned, or after it is gone, its place would be read from nothing; the impact keeps its turn.
        if (PlayerManager.myPlayer is { } body && body.Exists())
        {
            impact.LookAt(body.Position);
        }
    }
}
