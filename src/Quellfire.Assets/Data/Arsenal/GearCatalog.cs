/*
 * Fills the configuration with armor, turrets and supporters computed from formulas. Fill is the
 * entry point. For armor and turrets a grade gives a campaign tier, the tier gives a price through
 * Balance, and each item gets one row of values for each upgrade level. Supporters have no grade:
 * each has a function from level to attributes, which BuildSupporter calls for every row.
 */
namespace Quellfire.Assets;

/// <summary>Armor, turrets and supporters: the things with six levels. Armors and turrets come in four grades, from 0.</summary>
public static class GearCatalog
{
    /// <summary>
    /// TurretNames is indexed by grade, so it needs a name for each grade counted here.
    /// </summary>
    public const int Grades = 4;
    public const int FirstHeadArmor = 1;
    /// <summary>
    /// Body armor ids follow the head armor ids without a gap: heads take 1 to 4 and bodies 5 to 8.
    /// A change to Grades moves the body ids.
    /// </summary>
    public const int FirstBodyArmor = FirstHeadArmor + Grades;
    public const int FirstTurret = 1;

    private static readonly string[] TurretNames = ["Sandbag Nest", "Steel Shield", "Pillbox", "Citadel"];

    /// <summary>
    /// Level 0 is the item before any upgrade, hence one row more than there are upgrade steps.
    /// </summary>
    private static IEnumerable<int> Levels => Enumerable.Range(0, Balance.UpgradeSteps + 1);

    /// <summary>The campaign mission for which a grade of armor is meant.</summary>
    public static int ArmorTier(int grade) => 2 + (3 * grade);

    /// <summary>The campaign tier that a grade of turret, and the beach-head mission of the same number, stands level with.</summary>
    public static int TurretTier(int grade) => 2 * grade;

    internal static void Fill(GameConfig config)
    {
        var grades = Enumerable.Range(0, Grades).ToList();
        // A helmet is priced at 0.6 of the worth given to body armor of the same grade.
        var heads = grades.ConvertAll(grade => BuildArmor(FirstHeadArmor + grade, grade, worth: 0.6f, HeadProtection));
        var bodies = grades.ConvertAll(grade => BuildArmor(FirstBodyArmor + grade, grade, worth: 1, BodyProtection));
        config.Armors = [.. heads, .. bodies];
        // The id lists are taken from the armors just built, so they cannot drift from them. All
        // reads config.Armors and must therefore come after its assignment.
        config.ArmorTypeConfig = new()
        {
            Heads = heads.ConvertAll(armor => armor.Id),
            Bodys = bodies.ConvertAll(armor => armor.Id),
            All = config.Armors.ConvertAll(armor => armor.Id),
        };
        config.Turrets = grades.ConvertAll(BuildTurret);
        config.Supporters =
        [
            BuildSupporter(SupporterIds.RepairKit, "Repair Kit", BoosterType.RepairKit, RepairKit),
            BuildSupporter(SupporterIds.Infantry, "Infantry Squad", BoosterType.ArmySupport, Infantry),
            BuildSupporter(SupporterIds.Helicopter, "Helicopter", BoosterType.HelicopterSupport, Helicopter),
            BuildSupporter(SupporterIds.Napalm, "Napalm Strike", BoosterType.NapalmStrike, Napalm),
            BuildSupporter(SupporterIds.AirDrop, "Air Drop", BoosterType.Airdrop, AirDrop),
        ];
    }

    /// <summary>
    /// Heads and bodies differ only in id, worth and the protection function, which is called once
    /// for each level of the grade.
    /// </summary>
    private static Armor BuildArmor(int id, int grade, float worth, Func<int, int, ArmorAttribute> protection)
    {
        var tier = ArmorTier(grade);
        // All other prices derive from this one. An upgrade costs twice as much in cash, while its
        // gold price is converted from four times as much.
        var price = Balance.Price(tier, worth);
        return new()
        {
            Id = id,
            Name = $"armor_{id}",
            Description = $"armor_{id}_description",
            Level = grade + 1,
            CashPrice = price,
            GoldPrice = Balance.InGold(price),
            UpgradeCashPrice = price * 2,
            UpgradeGoldPrice = Balance.InGold(price * 4),
            Rate = UpgradePrices.VideoGain,
            ArmorUpgradeInfos =
            [
                .. Levels.Select(level => new ArmorUpgradeInfo
                {
                    ArmorAttribute = protection(grade, level),
                    UpgradeInfo = Terms(level, tier, price),
                }),
            ],
        };
    }

    private static ArmorAttribute HeadProtection(int grade, int level)
    {
        // Grade 0 starts at 15, and grade 3 at level 5 gives 15 + 45 + 15 = 75. A grade is worth
        // five levels, so grade 0 at level 5 equals grade 1 at level 0. The eyes get half, rounded
        // down: 37 of 75.
        var versus = 15 + (15 * grade) + (3 * level);
        var campaign = CampaignProtection(grade, level);
        return new()
        {
            HeadReduce = versus,
            EyeReduce = versus / 2,
            PVEHeadReduce = campaign,
            PVEEyeReduce = campaign,
            Reliability = Durability(grade, level),
        };
    }

    private static ArmorAttribute BodyProtection(int grade, int level)
    {
        // Grade 2 at level 3 gives 4 + 10 + 3 = 17. From it the heart gets 34 and the autopodium
        // 8, as the half is rounded down.
        var versus = 4 + (5 * grade) + level;
        var campaign = CampaignProtection(grade, level);
        return new()
        {
            BodyReduce = versus,
            HeartReduce = versus * 2,
            AutopodiumReduce = versus / 2,
            BirdReduce = versus,
            PVEBodyReduce = campaign,
            PVEHeartReduce = campaign,
            PVEAutopodiumReduce = campaign,
            PVEBirdReduce = campaign,
            Reliability = Durability(grade, level),
        };
    }

    /// <summary>
    /// Head and body armor share this scale for all their campaign values. A grade counts as much
    /// as two levels: grade 1 at level 0 and grade 0 at level 2 both give 3.
    /// </summary>
    private static int CampaignProtection(int grade, int level) => 1 + (2 * grade) + level;

    /// <summary>
    /// Used for armor and turrets alike. Grade 1 at level 2 gives 120 + 60 + 30 = 210, and a grade
    /// is worth four levels.
    /// </summary>
    private static int Durability(int grade, int level) => 120 + (60 * grade) + (15 * level);

    /// <summary>
    /// Health rises evenly: grade 1 at level 2 has 800 + 300 + 120 = 1220. Reduce rises only at
    /// every odd level because of the integer division: for grade 1, levels 0 to 5 give 1, 2, 2, 3,
    /// 3, 4.
    /// </summary>
    private static Turret BuildTurret(int grade)
    {
        var tier = TurretTier(grade);
        var price = Balance.Price(tier, 2);
        return new()
        {
            Id = FirstTurret + grade,
            Name = TurretNames[grade],
            Description = $"turret_{FirstTurret + grade}_description",
            Level = grade + 1,
            CashPrice = price,
            GoldPrice = Balance.InGold(price),
            UpgradeCashPrice = price * 2,
            UpgradeGoldPrice = Balance.InGold(price * 4),
            Rate = UpgradePrices.VideoGain,
            UpgradeInfos =
            [
                .. Levels.Select(level => new TurretUpgradeInfo
                {
                    TurretParam = new()
                    {
                        Health = 800 + (300 * grade) + (60 * level),
                        Reduce = grade + ((level + 1) / 2),
                        Reliability = Durability(grade, level),
                    },
                    UpgradeInfo = Terms(level, tier, price),
                }),
            ],
        };
    }

    /// <summary>The arsenal reads an item's level lock and price from its first row. The last level comes after a wait.</summary>
    private static UpgradeInfo Terms(int level, int tier, int price) => level switch
    {
        0 => new() { LevelUnlock = Math.Max(1, Balance.Level(tier) - 2), CashPrice = price, GoldPrice = Balance.InGold(price) },
        Balance.UpgradeSteps - 1 => new() { UnlockInfo = new() { VideoNumber = 2, VideoMin = 1 } },
        _ => new(),
    };

    /// <summary>
    /// No purchase price is set, only upgrade prices, and every row unlocks at level 1.
    /// </summary>
    private static Supporter BuildSupporter(int id, string name, BoosterType type, Func<int, SupporterAttribute> atLevel)
    {
        // The same for all supporters, whatever their type. The gold price is converted from twice
        // this sum.
        var budget = Balance.Price(4, 4);
        return new()
        {
            Id = id,
            Name = name,
            Description = $"supporter_{id}_description",
            BoosterType = type,
            UpgradeCashPrice = budget,
            UpgradeGoldPrice = Balance.InGold(budget * 2),
            Rate = UpgradePrices.VideoGain,
            UpgradeInfos =
            [
                .. Levels.Select(level => new SupporterUpgradeInfo
                {
                    SupporterAttribute = atLevel(level),
                    UpgradeInfo = new() { LevelUnlock = 1 },
                }),
            ],
        };
    }

    /// <summary>
    /// The amount grows at every second level: 2, 2, 3, 3, 4, 4 for levels 0 to 5. The cooldown
    /// falls by one with each level, to 15 at level 5.
    /// </summary>
    private static SupporterAttribute RepairKit(int level) =>
        new() { Amount = 2 + (level / 2), HealthRegen = 25 + (4 * level), Cooldown = 20 - level };

    /// <summary>
    /// The squad has 2 soldiers at levels 0 and 1, then gains one at every second level, each with
    /// half the rifle damage.
    /// </summary>
    private static SupporterAttribute Infantry(int level) => Allies(EnemyCatalog.AlliedInfantry, 2 + (level / 2), level, punch: 0.5f);

    private static SupporterAttribute Helicopter(int level) => Allies(EnemyCatalog.AlliedHelicopter, 1, level, punch: 1.5f);

    /// <summary>
    /// Both kinds of allies grow through Balance at 1.5 times the level, so level 4 uses its values
    /// for 6. The number of uses grows at every third level.
    /// </summary>
    private static SupporterAttribute Allies(int statId, int count, int level, float punch)
    {
        // The cast comes after the punch factor, so only the final product is cut to a whole
        // number.
        var damage = (int)(Balance.RifleDamage(1.5f * level) * punch);
        var health = Balance.SoldierHealth(1.5f * level) * 3;
        return new()
        {
            Amount = 1 + (level / 3),
            Quantity = count,
            Time = 35 + (5 * level),
            Cooldown = 60,
            Damage = damage,
            HP = health,
            BotStatConfig =
            [
                new()
                {
                    // Count, damage and health repeat the figures set above. Both places take them
                    // from the same variables, so they stay equal.
                    StatId = statId,
                    WeightCount = count,
                    FriendCount = count,
                    BotExtend = new() { damageOnBot = damage, health = health },
                },
            ],
        };
    }

    private static SupporterAttribute Napalm(int level)
    {
        var damage = Balance.SoldierHealth(1.5f * level) * 3;
        // Used for the supporter's range and for the round itself, so the two agree. At level 3 it
        // is 17, with a quantity of 7 and an amount of 2.
        var radius = 14 + level;
        return new()
        {
            Amount = 1 + (level / 3),
            Quantity = 4 + level,
            Cooldown = 60,
            Damage = damage,
            Range = radius,
            AmmoAttribute = new RoundDesign("Napalm", Speed: 40, radius) { Gravity = 20 }.Attribute(damage),
        };
    }

    /// <summary>
    /// Level 3 gives an amount of 2, a quantity of 6 and a regeneration of 240. The plane's entry
    /// takes nothing from the level, so an upgrade changes what is delivered and not the plane.
    /// </summary>
    private static SupporterAttribute AirDrop(int level) => new()
    {
        Amount = 1 + (level / 3),
        Quantity = 3 + level,
        HealthRegen = 120 + (40 * level),
        Cooldown = 45,
        BotStatConfig = [new() { StatId = EnemyCatalog.SupplyPlane, WeightCount = 1, FriendCount = 1 }],
    };
}
