namespace Quellfire.Game;

/// <summary>Puts back a scale that an animation cut short may have left behind.</summary>
public sealed class UIScaleTransform : Component
{
    public required SceneObject myTransform;
    public Vector3 myScale;

    protected override void OnDisable() => myTransform.LocalScale = myScale;
}
