namespace Quellfire.Game;

/// <summary>How often things that need no update on every frame get one.</summary>
public static class UpdateSetting
{
    public const int interval = 3;
    public const int fps = 30;
}
