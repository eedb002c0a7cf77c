/*
 * Names the layer numbers and tag used for collisions. The numbers are bit positions, not masks.
 */
namespace Quellfire.Game;

// PENDING
public static class Layers
{
    public const int Default = 0;
    public const int RemotePlayer = 9;
    public const int Weapon = 11;
    public const int LocalPlayer = 12;
    /// <summary>
    /// Bits 0, 9 and 12 give 1 + 512 + 4096 = 4609; Weapon, bit 11, is left out.
    /// </summary>
    public const int ProjectileMask = (1 << Default) | (1 << RemotePlayer) | (1 << LocalPlayer);
}

public static class Tags
{
    public const string WeakPoint = "WeakPoint";
}
