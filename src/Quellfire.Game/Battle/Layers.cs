namespace Quellfire.Game;

/// <summary>The layers that shots and thrown rounds are cast against, and the masks made of them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The hit zones of every body but the local player's, bots included.</summary>
    public const int RemotePlayer = 9;

    public const int MapBorder = 10;

    public const int LocalPlayer = 12;

    /// <summary>Cover that any piercing bullet passes, however thick it is.</summary>
    public const int Armor = 14;

    public const int WallMask = (1 << Default) | (1 << MapBorder) | (1 << Armor);
    public const int BodyWalMask = WallMask | (1 << RemotePlayer);
}
