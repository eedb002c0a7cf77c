namespace Quellfire.Game;

/// <summary>Stands a screen's models in the scene behind it, at their own pose, for as long as the screen lives.</summary>
public sealed class StageGuests : Component
{
    public required SceneObject Group;

    protected override void OnCreate() => Group.SetParent(null, keepWorldPose: false);

    protected override void OnDestroy() => Group.Destroy();
}
