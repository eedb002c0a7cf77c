namespace Quellfire.Game;

/// <summary>One event of the kill feed.</summary>
public struct BattleActivity
{
    public string? shooter;

    /// <summary>The killer's weapon; 0 shows none.</summary>
    public int weaopnId;

    public string? victim;
    public bool isHeadShot;

    /// <summary>In whole metres; 0 shows none.</summary>
    public int distance;

    /// <summary>False when the victim is only down and can still be rescued.</summary>
    public bool isDead;

    public BattleActivity(string? shooter, int weaopnId, string? victim, bool isHeadShot, int distance, bool isDead)
    {
        (this.shooter, this.weaopnId, this.victim, this.isHeadShot, this.distance, this.isDead) =
            (shooter, weaopnId, victim, isHeadShot, distance, isDead);
    }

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
}
