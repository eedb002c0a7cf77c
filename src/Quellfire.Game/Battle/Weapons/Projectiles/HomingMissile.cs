namespace Quellfire.Game;

/// <summary>Flies straight at a target, and is replaced there by an object that is aimed at the same one.</summary>
public sealed class HomingMissile : Component
{
    private const float Arrived = 0.001f;

    public SceneObject? target;
    public float speed = 1;

    /// <summary>What follows it.</summary>
    public SceneObject? ahihi;

    protected override void OnUpdate()
    {
        // Without a target, or once it has gone, the flight would be read from nothing and throw every frame; the missile waits.
        if (!target.Exists())
        {
            return;
        }

        Object.Position = Maths.MoveTowards(Object.Position, target.Position, speed * GameTime.Delta);
        if (Vector3.Distance(Object.Position, target.Position) < Arrived)
        {
            // An unset follow-up would throw and leave the missile standing at its target; it goes without one.
            ahihi?.Instantiate().Find<HomingMissile>()?.target = target;
            Object.Destroy();
        }
    }
}
