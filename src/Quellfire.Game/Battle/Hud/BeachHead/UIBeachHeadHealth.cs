namespace Quellfire.Game;

/// <summary>In beach head, moves the health bar's fills into the long bar of the turret.</summary>
public sealed class UIBeachHeadHealth : Component
{
    public static readonly Vector2 BarSize = new(750, 28);

    public required RectLayout[] fills;
    public required RectLayout parent;

    protected override void OnStart()
    {
        foreach (var fill in Config.PlayerData.IsBeachHeadMode() ? fills : [])
        {
            fill.Object.SetParent(parent.Object, keepWorldPose: false);
            fill.SizeDelta = BarSize;
        }
    }
}
