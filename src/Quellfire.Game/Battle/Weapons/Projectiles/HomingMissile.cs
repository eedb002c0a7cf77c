namespace Quellfire.Game;

/// <summary>Flies straight at a target, and is replaced there by an object that is aimed at the same one.</summary>
public sealed class HomingMissile : Component
{
    private const float Arrived = 0.001f;

    public SceneObject? target;
    public float speed = 1;

    /// <summary>What follows it.</summary>
    public required SceneObject ahihi;

    protected override void OnUpdate()
    {
        Object.Position = Maths.MoveTowards(Object.Position, target!.Position, speed * GameTime.Delta);
        if (Vector3.Distance(Object.Position, target.Position) < Arrived)
        {
            ahihi.Instantiate().Find<HomingMissile>()?.target = target;
            Object.Destroy();
        }
    }
}
