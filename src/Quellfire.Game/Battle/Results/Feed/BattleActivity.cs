namespace Quellfire.Game;

/// <summary>One event of the kill feed.</summary>
/// <param name="weaopnId">The killer's weapon; 0 shows none.</param>
/// <param name="distance">In whole metres; 0 shows none.</param>
/// <param name="isDead">False when the victim is only down and can still be rescued.</param>
public readonly record struct BattleActivity(
    string? shooter, int weaopnId, string? victim, bool isHeadShot, int distance, bool isDead)
{
    /// <summary>A kill: the victim is dead.</summary>
    public BattleActivity(string? shooter, int weaopnId, string? victim, bool isHeadShot, int distance)
        : this(shooter, weaopnId, victim, isHeadShot, distance, true)
    {
    }
}

/// <summary>The captions that say how the local player was killed.</summary>
public static class KilledByTerms
{
    public static string Headshot => Catalog.Upper("code_KilledBy_Headshot", "Head shot by");
    public static string WallHead => Catalog.Upper("code_KilledBy_WallHead", "Head shot through wall by");
    public static string WallBody => Catalog.Upper("code_KilledBy_WallBody", "Shot through wall by");
    public static string Eyeshot => Catalog.Upper("code_KilledBy_Eyeshot", "Eyeshot by");
    public static string WallEye => Catalog.Upper("code_KilledBy_WallEye", "Eyeshot through wall by");
    public static string Heartshot => Catalog.Upper("code_KilledBy_Heartshot", "Heartshot by");
    public static string WallHeart => Catalog.Upper("code_KilledBy_WallHeart", "Heartshot through wall by");

    public static string For(DamageSlot slot) => slot switch
    {
        DamageSlot.Head => Headshot,
        DamageSlot.WallHead => WallHead,
        DamageSlot.WallBody or DamageSlot.WallAutopodium => WallBody,
        DamageSlot.Eye => Eyeshot,
        DamageSlot.WallEye => WallEye,
        DamageSlot.Heart => Heartshot,
        DamageSlot.WallHeart => WallHeart,
        _ => InGameContent.KilledBy,
    };
}
