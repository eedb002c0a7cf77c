/*
 * Gathers the game's catalogues and rule sets in one object, as nullable public fields that each
 * carry a number in their Field attribute. Nothing is looked up, checked or defaulted here: a
 * section that was not supplied stays null, so a reader must test it before use. An instance is
 * filled either field by field after the parameterless constructor, or in one step by the long
 * constructor, whose parameters follow the field order. Fields stay writable afterwards, and lists
 * and sections are held by reference, so a change made through one holder is seen by the others.
 */
namespace Quellfire.Records;

/// <summary>The root of the downloaded configuration: every catalogue, rule and setting of the game.</summary>
[Carried(114)]
public sealed class GameConfig
{
    /// <summary>
    /// Null and empty differ for the lists here: null means no list was set and a foreach over it
    /// throws, while an empty list is simply walked zero times.
    /// </summary>
    [Field(1)] public List<Weapon>? Weapons;
    [Field(2)] public BattleConfig? BattleConfig;
    [Field(3)] public PlayerDefaultConfig? PlayerDefaultConfig;
    [Field(4)] public ConnectionConfig? ConnectionConfig;
    [Field(5)] public StoreProductConfig? StoreProductConfig;
    [Field(6)] public CurrencyExchangeConfig? CurrencyExchangeConfig;
    [Field(7)] public IAPProductConfig? IAPProductConfig;
    [Field(8)] public MoneyConfig? MoneyConfig;
    [Field(9)] public List<Tips>? Tips;
    [Field(10)] public AdMobConfig? AdMobConfig;
    [Field(11)] public PromotionPackConfig? PromotionPackConfig;
    [Field(12)] public List<LevelUpReward>? LevelUpRewards;
    /// <summary>
    /// Shares its element type with MainQuests, so only the field number and the name tell the two
    /// lists apart; the same holds for the two attribute lists below.
    /// </summary>
    [Field(13)] public List<Quest>? DailyQuests;
    [Field(14)] public List<Quest>? MainQuests;
    [Field(15)] public List<QuestReward>? BigQuestRewards;
    [Field(16)] public List<QuestInfo>? QuestInfos;
    [Field(17)] public List<QuestAttribute>? DailyQuestAttributes;
    [Field(18)] public List<QuestAttribute>? MainQuestAttributes;
    [Field(19)] public QuestConfig? QuestConfig;
    [Field(20)] public BattleReward? BattleReward;
    [Field(21)] public List<Armor>? Armors;
    [Field(22)] public List<Booster>? Boosters;
    [Field(23)] public MedalConfig? MedalConfig;
    [Field(24)] public SubscriptionPackConfig? SubscriptionPackConfig;
    [Field(25)] public BotConfig? BotConfig;
    [Field(26)] public List<EnemyStats>? BotStats;
    [Field(27)] public FarmerConfig? FarmerConfig;
    [Field(28)] public FeatureConfig? FeatureConfig;
    [Field(29)] public EloConfig? EloConfig;
    [Field(30)] public List<NewFeedData>? NewFeedConfig;
    [Field(31)] public EventConfig? EventConfig;
    [Field(32)] public WeaponTypeConfig? WeaponTypeConfig;
    [Field(33)] public InviteConfig? InviteConfig;
    [Field(34)] public SlotConfig? SlotConfig;
    /// <summary>
    /// The numbering goes from 34 to 36, so from here a field's number is one more than its
    /// position: this is the 35th field but has number 36. Closing the gap would change the number
    /// of each later field. Each region holds its own town-defence and hunting maps.
    /// </summary>
    [Field(36)] public List<RegionConfig>? RegionConfigs;
    [Field(37)] public List<AIConfig>? AIConfigs;
    /// <summary>
    /// A list of towns in its own right; a RoundConfig or FightRoundConfig carries its own
    /// TownConfig reference besides.
    /// </summary>
    [Field(38)] public List<TownConfig>? TownConfigs;
    /// <summary>
    /// One object for all town-defence rounds, so changing its creep ids or times affects more than
    /// a single map.
    /// </summary>
    [Field(39)] public BeachHeadRoleConfig? BeachHeadRoleConfig;
    [Field(40)] public ArmorTypeConfig? ArmorTypeConfig;
    [Field(41)] public BotArrayConfig? BotArrayConfig;
    [Field(42)] public QualityConfig? QualityConfig;
    [Field(43)] public EnergyConfig? EnergyConfig;
    /// <summary>
    /// A second set of the type used by field 3, held separately: setting one leaves the other as
    /// it was, and neither stands in for the other when null.
    /// </summary>
    [Field(44)] public PlayerDefaultConfig? UseTutorialPlayerDefaultConfig;
    [Field(45)] public TopRewardConfig? TopRewardConfig;
    [Field(46)] public ExpPackConfig? ExpPackConfig;
    [Field(47)] public DailyGiftConfig? DailyGiftConfig;
    [Field(48)] public GunPriceSystem? GunPriceSystem;
    /// <summary>
    /// The PVP and PVE hit boxes are separate references of one type, as are the weapon skills in
    /// fields 52 and 53; no fallback links the two sides.
    /// </summary>
    [Field(49)] public HitBoxConfig? PVPHitBoxConfig;
    [Field(50)] public HitBoxConfig? PVEHitBoxConfig;
    [Field(51)] public NotificationConfig? NotificationConfig;
    [Field(52)] public WeaponSkillConfig? PVPWeaponSkillConfig;
    [Field(53)] public WeaponSkillConfig? PVEWeaponSkillConfig;
    [Field(54)] public BattleMusic? BattleMusic;
    [Field(55)] public ChestConfig? ChestConfig;
    [Field(56)] public List<Ticket>? Tickets;
    [Field(57)] public VersionData? VersionData;
    [Field(58)] public List<Turret>? Turrets;
    [Field(59)] public List<Supporter>? Supporters;
    [Field(60)] public TicketTypeConfig? TicketTypeConfig;
    [Field(61)] public List<ConfigData.Material>? Materials;
    /// <summary>
    /// The qualifier selects the type inside ConfigData; a bare Version could also mean
    /// System.Version where that namespace is imported. VersionData in field 57 is a different
    /// type.
    /// </summary>
    [Field(62)] public ConfigData.Version? Version;
    /// <summary>
    /// The highest number in use is 63, though there are 62 fields, so a new field cannot take its
    /// number from the count.
    /// </summary>
    [Field(63)] public MaximumStatsConfig? MaximumStatsConfig;

    /// <summary>
    /// Has to be written out because the class declares another constructor, which stops C# from
    /// supplying a default one. It leaves each field null.
    /// </summary>
    public GameConfig()
    {
    }

    /// <summary>
    /// Takes one argument per field, 62 in all, in field order, and accepts null for any of them.
    /// Inserting or moving a parameter shifts the meaning of positional calls, and the compiler
    /// notices only where the types differ.
    /// </summary>
    public GameConfig(
        List<Weapon>? weapons, BattleConfig? battleConfig, PlayerDefaultConfig? playerDefaultConfig,
        ConnectionConfig? connectionConfig, StoreProductConfig? storeProductConfig,
        CurrencyExchangeConfig? currencyExchangeConfig, IAPProductConfig? iapProductConfig, MoneyConfig? moneyConfig,
        List<Tips>? tips, AdMobConfig? adMobConfig, PromotionPackConfig? promotionPackConfig,
        List<LevelUpReward>? levelUpRewards, List<Quest>? dailyQuests, List<Quest>? mainQuests,
        List<QuestReward>? bigQuestRewards, List<QuestInfo>? questInfos, List<QuestAttribute>? dailyQuestAttributes,
        List<QuestAttribute>? mainQuestAttributes, QuestConfig? questConfig, BattleReward? battleReward, List<Armor>? armors,
        List<Booster>? boosters, MedalConfig? medalConfig, SubscriptionPackConfig? subscriptionPackConfig, BotConfig? botConfig,
        List<EnemyStats>? botStats, FarmerConfig? farmerConfig, FeatureConfig? featureConfig, EloConfig? eloConfig,
        List<NewFeedData>? newFeedConfig, EventConfig? eventConfig, WeaponTypeConfig? weaponTypeConfig,
        InviteConfig? inviteConfig, SlotConfig? slotConfig, List<RegionConfig>? regionConfigs, List<AIConfig>? aiConfigs,
        List<TownConfig>? townConfigs, BeachHeadRoleConfig? beachHeadRoleConfig, ArmorTypeConfig? armorTypeConfig,
        BotArrayConfig? botArrayConfig, QualityConfig? qualityConfig, EnergyConfig? energyConfig,
        PlayerDefaultConfig? useTutorialPlayerDefaultConfig, TopRewardConfig? topRewardConfig, ExpPackConfig? expPackConfig,
        DailyGiftConfig? dailyGiftConfig, GunPriceSystem? gunPriceSystem, HitBoxConfig? pvpHitBoxConfig,
        HitBoxConfig? pveHitBoxConfig, NotificationConfig? notificationConfig, WeaponSkillConfig? pvpWeaponSkillConfig,
        WeaponSkillConfig? pveWeaponSkillConfig, BattleMusic? battleMusic, ChestConfig? chestConfig, List<Ticket>? tickets,
        VersionData? versionData, List<Turret>? turrets, List<Supporter>? supporters, TicketTypeConfig? ticketTypeConfig,
        List<ConfigData.Material>? materials, ConfigData.Version? version, MaximumStatsConfig? maximumStatsConfig)
    {
        // The reference is stored without copying, so the caller's later additions to the list
        // show up here too.
        Weapons = weapons;
        BattleConfig = battleConfig;
        PlayerDefaultConfig = playerDefaultConfig;
        ConnectionConfig = connectionConfig;
        StoreProductConfig = storeProductConfig;
        CurrencyExchangeConfig = currencyExchangeConfig;
        IAPProductConfig = iapProductConfig;
        MoneyConfig = moneyConfig;
        Tips = tips;
        AdMobConfig = adMobConfig;
        PromotionPackConfig = promotionPackConfig;
        LevelUpRewards = levelUpRewards;
        // The daily and main lists are neighbouring arguments of the same type; passing them in
        // the wrong order compiles and silently exchanges the quests.
        DailyQuests = dailyQuests;
        MainQuests = mainQuests;
        BigQuestRewards = bigQuestRewards;
        QuestInfos = questInfos;
        DailyQuestAttributes = dailyQuestAttributes;
        MainQuestAttributes = mainQuestAttributes;
        QuestConfig = questConfig;
        BattleReward = battleReward;
        Armors = armors;
        Boosters = boosters;
        MedalConfig = medalConfig;
        SubscriptionPackConfig = subscriptionPackConfig;
        BotConfig = botConfig;
        BotStats = botStats;
        FarmerConfig = farmerConfig;
        FeatureConfig = featureConfig;
        EloConfig = eloConfig;
        NewFeedConfig = newFeedConfig;
        EventConfig = eventConfig;
        WeaponTypeConfig = weaponTypeConfig;
        InviteConfig = inviteConfig;
        SlotConfig = slotConfig;
        RegionConfigs = regionConfigs;
        AIConfigs = aiConfigs;
        TownConfigs = townConfigs;
        BeachHeadRoleConfig = beachHeadRoleConfig;
        ArmorTypeConfig = armorTypeConfig;
        BotArrayConfig = botArrayConfig;
        QualityConfig = qualityConfig;
        EnergyConfig = energyConfig;
        // The 43rd argument, for field number 44, because the numbering skips 35. It has the same
        // type as the third argument, so the compiler cannot tell a mix-up.
        UseTutorialPlayerDefaultConfig = useTutorialPlayerDefaultConfig;
        TopRewardConfig = topRewardConfig;
        ExpPackConfig = expPackConfig;
        DailyGiftConfig = dailyGiftConfig;
        GunPriceSystem = gunPriceSystem;
        // PVP comes before PVE here and in the weapon skills below; exchanged arguments would
        // compile and give each mode the other's values.
        PVPHitBoxConfig = pvpHitBoxConfig;
        PVEHitBoxConfig = pveHitBoxConfig;
        NotificationConfig = notificationConfig;
        PVPWeaponSkillConfig = pvpWeaponSkillConfig;
        PVEWeaponSkillConfig = pveWeaponSkillConfig;
        BattleMusic = battleMusic;
        ChestConfig = chestConfig;
        Tickets = tickets;
        VersionData = versionData;
        Turrets = turrets;
        Supporters = supporters;
        TicketTypeConfig = ticketTypeConfig;
        Materials = materials;
        Version = version;
        // Assignments run in parameter order to this last one. A field added without its own
        // assignment would stay null after this constructor, with no compiler error because it is
        // nullable.
        MaximumStatsConfig = maximumStatsConfig;
    }
}
