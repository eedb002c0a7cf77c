namespace Quellfire.Game;

/// <summary>Switches between a weapon as it is held and the view through its scope.</summary>
public sealed class LocalScope : Component
{
    public SceneObject? NotZoom;
    public SceneObject? Zoom;

    public void AimClick(bool isAim)
    {
        NotZoom?.Active = !isAim;
        Zoom?.Active = isAim;
    }
}
