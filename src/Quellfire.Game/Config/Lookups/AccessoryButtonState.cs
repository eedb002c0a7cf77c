namespace Quellfire.Game;

/// <summary>The looks of an accessory's upgrade button.</summary>
public static class AccessoryButtonState
{
    public const int Normal = 0;
    public const int Locked = 1;
    public const int Suggested = 2;
}
