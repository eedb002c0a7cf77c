namespace Quellfire.Records;

public sealed partial class EnemyStats
{
    public bool IsABoss() => GetBossType() != BossType.None;

    /// <summary>Whether the fighter gets a marker on the HUD.</summary>
    public bool IsMarkEnemy() => IsABoss() || IsFriend;

    public bool IsSoldier() => Type < 4;

    public bool IsVehicle() => Type is 4 or 5 or 11;

    public bool IsHelicopter() => Type is 6 or 7;

    public bool IsBoat() => Type == 8;

    public bool IsAircraft() => Type == 9;

    public bool IsSuicideAttack() => Type == 10;

    public bool IsDrone() => Type == 14;

    public bool IsHeliFireAnimator() => Type == 15;

    public bool IsBoeingCarryAnimator() => Type == 16;

    public bool IsHeliCarryAnimator() => Type == 17;

    public bool IsTankDesant() => Type == 18;

    public bool IsAirDrop() => Type == 19;

    public bool DontShowBulletCam() => IsHelicopter() || IsDrone() || IsHeliFireAnimator() || IsHeliCarryAnimator() || IsAirDrop();

    /// <summary>Whether a homing weapon can lock on to the unit.</summary>
    public bool IsLockTarget() => Type is (>= 4 and <= 11) or (>= 14 and <= 18);

    public BossType GetBossType() => this switch
    {
        { IsBoss: true } => BossType.Main,
        { IsSubBoss: true } => BossType.Sub,
        { IsBigBoss: true } => BossType.Big,
        { IsOccultBoss: true } => BossType.Occult,
        { IsAssassinBoss: true } => BossType.Asassin,
        { IsSpecialBoss: true } => BossType.Special,
        { IsUncannyBoss: true } => BossType.Uncanny,
        _ => BossType.None,
    };

    /// <summary>The player's allies are always friends; hostile fighters only when <paramref name="pass"/> says so.</summary>
    public bool IsMyFriend(EnemyStats stat, bool pass) => IsFriend ? stat.IsFriend : pass && !stat.IsFriend;
}
