namespace Quellfire.Records;

/// <summary>Damage multipliers by hit zone.</summary>
[Carried(62)]
public sealed class DamageConfig
{
    [Field(1)] public float HeadScale;
    [Field(2)] public float BodyScale;
    [Field(3)] public float AutopodiumScale;
    [Field(4)] public float EyeScale;
    [Field(5)] public float HeartScale;
    [Field(6)] public float BirdScale;
}

/// <summary>How much hit boxes grow for a player who is behind.</summary>
[Carried(255)]
public sealed class HitBoxConfig
{
    [Field(1)] public float Head; // Scale of the head collider.
    [Field(2)] public float Heart; // Applied as Heart / Body, because the heart sits inside the body.
    [Field(3)] public float Eye; // Applied as Eye / Head, because the eye sits inside the head.
    [Field(4)] public float Body; // Scale of the body collider.
    [Field(5)] public float Autopodium; // Scale of the limb colliders.

    // The colliders are enlarged only while the local player's battle-leaderboard position is below this value.
    [Field(6)] public float Top;

    [Field(7)] public float Bird; // Scale of the bird collider.
}

/// <summary>The sway of the first-person weapon.</summary>
[Carried(153)]
public sealed class GunSwayConfig
{
    [Field(1)] public float ScaleNormal; // Sway scale when not aiming; 0 keeps the view's own value.
    [Field(2)] public float ScaleAim; // Sway scale while aiming; 0 keeps the view's own value.
    [Field(3)] public float Speed; // Sway speed; 0 keeps the view's own value.
    [Field(4)] public bool Enable;
}

/// <summary>When the bullet camera follows a shot.</summary>
[Carried(152)]
public sealed class BulletTrailConfig
{
    [Field(1)] public bool Enable; // The bullet camera is on (the player's bullet-trail setting must also be on).
    [Field(2)] public int ShowTime; // Least time, in seconds, between two bullet cameras.
    [Field(3)] public Dictionary<DamageSlot, int>? BulletFollowPreset; // Least distance, per hit zone, for showing a hit on a bot.
    [Field(4)] public int DistanceShow; // Distance from which every shot is shown; 0 means none.
    [Field(5)] public int BaseShow; // Shots nearer than this are never shown.
    [Field(6)] public Dictionary<int, int>? WeaponBulletFlys; // Trail style by weapon id.
}

/// <summary>The bounds of the frame-rate setting.</summary>
[Carried(154)]
public sealed class FPSConfig
{
    [Field(1)] public int Min; // Slider minimum.
    [Field(2)] public int Max; // Slider maximum; 0 leaves the slider's own.
    [Field(3)] public int Current;
}

/// <summary>A periodic timer of the battle clock.</summary>
[Carried(155)]
public sealed class UpdateTimeConfig
{
    [Field(1)] public bool Enable; // The timer runs only when true.
    [Field(2)] public int Time; // Its period in seconds.
}

/// <summary>The markers that the HUD shows to help weak players.</summary>
[Carried(241)]
public sealed class FinderConfig
{
    [Field(1)] public int PVPTop; // At most this many different top players get a top marker in one battle.
    [Field(2)] public int PVPTopLevel; // Top markers show only to players whose level is at most this.
    [Field(3)] public int PVPTopTime; // Seconds a top marker stays.
    [Field(4)] public int PVPKillLevel; // The killer of the local player is marked when this is 0 or the player's level is below it.
    [Field(5)] public int PVPKillTime; // Seconds the killer stays marked.
    [Field(6)] public int PVPWarningLevel; // Battle warnings are given when this is 0 or the player's level is below it.
    [Field(7)] public int PVPWarningTime; // Seconds a warning marker stays.
    [Field(8)] public List<int>? PVPWarningTimes; // Battle-clock seconds at which warnings are given.
    [Field(9)] public int PVETop;
    [Field(10)] public int PVETopLevel;
    [Field(11)] public int PVETopTime;
    [Field(12)] public int PVEKillLevel;
    [Field(13)] public int PVEKillTime;
    [Field(14)] public int PVEWarningLevel;
    [Field(15)] public int PVEWarningTime;
    [Field(16)] public List<int>? PVEWarningTimes;
}

/// <summary>Whether battle music is offered in the settings.</summary>
[Carried(267)]
public sealed class BattleMusic
{
    [Field(1)] public bool Enable; // The settings screen shows the battle-music controls only when true.
    [Field(2)] public float StartTime;
    [Field(3)] public float LoopTime;
}

/// <summary>The battle music of a map or a mission stage.</summary>
[Carried(145)]
public sealed class BackgroundMusic
{
    [Field(1)] public bool On; // The music plays only when true.
    [Field(2)] public float TimeOn; // Seconds after the battle starts before the first play.
    [Field(3)] public float Repeat; // Seconds of pause after each play before the next; 0 plays once.
    [Field(4)] public int Index; // Index of the battle music track; a negative index plays nothing.
}

/// <summary>Where a shot hit, and whether it went through a wall.</summary>
[Carried(363)]
public enum DamageSlot : byte
{
    Head = 1,
    Body = 2,
    Autopodium = 3,
    WallHead = 4,
    WallBody = 5,
    WallAutopodium = 6,
    Eye = 7,
    WallEye = 8,
    Heart = 9,
    WallHeart = 10,
    Bird = 11,
    WallBird = 12,
    Poison = 13,
}
