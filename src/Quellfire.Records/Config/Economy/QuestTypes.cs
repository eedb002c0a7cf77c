namespace Quellfire.Records;

/// <summary>The kinds of action that advance a quest; each has an enumeration of conditions for <see cref="QuestInfo.Type"/>.</summary>
[Carried(332)]
public enum QuestType : byte
{
    Kill = 1,
    PlayTime = 2,
    EarnCash = 3,
    SpentMoney = 4,
    CollectItem = 5,
    DealDamage = 6,
    ReachPoint = 7,
    Upgrade = 8,
    ConnectSocial = 9,
    UsingBooster = 10,
    InviteSocial = 11,
}

/// <summary>The conditions of a kill quest.</summary>
public enum KillsType : byte
{
    KillPeople = 1,
    KillPeopleInABattle = 2,
    KillHeadShot = 3,
    KillTwo = 4,
    KillThree = 5,
    KillFour = 6,
    KillFive = 7,
    KillSix = 8,
    Wallbuster = 9,
    Kingslayer = 10,
    Survaval = 11,
    LongShot = 12,
    KillWithWeaponInABattle = 13,
    KillLevelHeadshot = 14,
    KillLevelBodyshot = 15,
    KillLevelWallBusterWithHeadshot = 18,
    KillLevelWallbuster = 19,
}

/// <summary>The conditions of a play-time quest.</summary>
public enum PlayTimeType : byte
{
    Survive = 1,
    SurviveInABattle = 2,
    TimePlayed = 3,
    TopInManyBattle = 4,
    TopInManyBattleContinuous = 5,
    BattlePlayed = 6,
}

/// <summary>The conditions of a quest to earn cash.</summary>
public enum EarnCashType : byte
{
    AchieveCash = 1,
    PlayBattlesWithMinimumCash = 2,
}

/// <summary>The conditions of a spending quest.</summary>
public enum SpentMoneyType : byte
{
    Gold = 1,
    Cash = 2,
    Money = 3,
}

/// <summary>The conditions of a collecting quest.</summary>
public enum CollectItemType : byte
{
    Weapon = 1,
    Armor = 2,
    Booster = 3,
    WeaponXorY = 4,
    WeaponX = 5,
    ArmorX = 6,
    Turret = 7,
    Supporter = 8,
    Ticket = 9,
}

/// <summary>The conditions of a damage quest.</summary>
public enum DealDamageType : byte
{
    All = 1,
}

/// <summary>The conditions of a quest to reach a level, rank or score.</summary>
public enum ReachPointType : byte
{
    Level = 1,
    Rank = 2,
    PveScore = 3,
}

/// <summary>The conditions of an upgrade quest.</summary>
public enum UpgradeType : byte
{
    All = 1,
    Weapon = 2,
    Armor = 3,
    WeaponXMaxDamage = 4,
    WeaponXorYMaxDamage = 5,
    Turret = 6,
    Supporter = 7,
}

/// <summary>The sign-in services that an account can be linked with.</summary>
public enum ConnectSocialType : byte
{
    Facebook = 1,
    Google = 2,
    GameCenter = 3,
}

/// <summary>The conditions of a quest to use boosters.</summary>
public enum UsingBoosterType : byte
{
    Piercing = 1,
    HealthKit = 2,
    Finder = 3,
    DoubleReward = 4,
}

/// <summary>The services through which friends can be invited.</summary>
public enum InviteSocialType : byte
{
    Facebook = 1,
    Google = 2,
    GameCenter = 3,
    Firebase = 4,
}
