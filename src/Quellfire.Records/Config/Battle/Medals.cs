namespace Quellfire.Records;

/// <summary>The medal tables.</summary>
[Carried(25)]
public sealed class MedalConfig
{
    [Field(1)] public List<D_Medal>? medalConfig; // Medals of every battle that is not PvP.
    [Field(2)] public List<D_Medal>? medalPVPConfig;
}

/// <summary>What a medal is worth; a copy also counts how often it was earned in a battle.</summary>
[Carried(23, ListKey = 24)]
public sealed class D_Medal
{
    [Field(1, AsByte = true)] public MedalType Id;
    [Field(2)] public string? IconName;
    [Field(3)] public int BonusBattleScore;
    [Field(4)] public int BonusCash;
    [Field(5)] public int BonusGoldDust; // Gold dust the medal adds, per time earned.
    [Field(6)] public int BonusEXP; // Experience the medal adds, per time earned.
    [Field(7)] public int Count; // Times earned in the battle (zero in the configuration).

    public D_Medal()
    {
    }

    public D_Medal(MedalType id, string? iconName, int bonusBattleScore, int bonusCash, int bonusGoldDust, int bonusEXP, int count)
    {
        Id = id;
        IconName = iconName;
        BonusBattleScore = bonusBattleScore;
        BonusCash = bonusCash;
        BonusGoldDust = bonusGoldDust;
        BonusEXP = bonusEXP;
        Count = count;
    }
}

/// <summary>The medals; the numbers are stored, so a series is not always consecutive.</summary>
[Carried(364)]
public enum MedalType : byte
{
    KillOne = 1,
    KillTwo = 2,
    KillThree = 3,
    KillFour = 4,
    KillFive = 5,
    KillSix = 6,
    KillSeven = 7,
    KillEight = 8,
    Bloodthirsty = 9,
    Wallbuster = 10,
    Headshot = 11,
    HeadshotThree = 12,
    Kingslayer = 13,
    Caught = 14,
    Survival = 15,
    Longshot = 16,
    Accuracy = 17,
    DamageAvr = 18,
    PickPointer = 19,
    PickThermal = 20,
    PickHealthKit = 21,
    PickGun = 22,
    PickFarmCash = 23,
    QuestPoint = 24,
    QuestComplete = 25,
    PickupFinder = 26,
    PickupHp = 27,
    PickupBandage = 28,
    PickupRocket = 29,
    PickupGrenade = 30,
    KillFriend = 31,
    KillDBNO = 32,
    Eyeshot = 33,
    Heartshot = 34,
    EyeshotThree = 35,
    HeartshotThree = 36,
    WallbusterEye = 37,
    WallbusterHeart = 38,
    Pickup5Damage = 39,
    Pickup10Damage = 40,
    PickupHeadArmor = 41,
    PickupBodyArmor = 42,
    PickupRHArmor = 43,
    PickupRBArmor = 44,
    PickupWallPiercing = 45,
    PickupArmorPiercing = 46,
    PickupBasicHeadArmor = 47,
    PickupHeadArmorLevel1 = 48,
    PickupHeadArmorLevel2 = 49,
    PickupHeadArmorLevel3 = 50,
    PickupBasicVestArmor = 51,
    PickupVestArmorLevel1 = 52,
    PickupVestArmorLevel2 = 53,
    PickupVestArmorLevel3 = 54,
    EyeshotSkill = 55,
    HeadshotSkill = 56,
    HeartshotSkill = 57,
    Ultimate = 58,
    Hit = 59,
    HitThree = 60,
    HeadshotTwo = 61,
    EyeshotTwo = 62,
    HeartshotTwo = 63,
    KillTop2 = 64,
    KillTop3 = 65,
    Revenger = 66,
    Birdshot = 67,
    BirdshotThree = 68,
    BirdshotTwo = 69,
    PoisonKill = 70,
    HeadshotFour = 71,
    HeadshotFive = 72,
    HeadshotSix = 73,
    EyeshotFour = 74,
    EyeshotFive = 75,
    EyeshotSix = 76,
    BirdshotFour = 77,
    BirdshotFive = 78,
    BirdshotSix = 79,
    HeartshotFour = 80,
    HeartshotFive = 81,
    HeartshotSix = 82,
    HitTwo = 83,
    HitFour = 84,
    HitFive = 85,
    HitSix = 86,
    HitSeven = 87,
    HitEight = 88,
    HitNine = 89,
    HitTen = 90,
    Undefined = 91,
}
