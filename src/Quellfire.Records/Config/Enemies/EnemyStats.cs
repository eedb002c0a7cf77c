namespace Quellfire.Records;

/// <summary>The statistics of one kind of fighter; a member ending in <c>Change</c> is the step of its namesake per level.</summary>
[Carried(63, ListKey = 64)]
public sealed partial class EnemyStats
{
    [Field(1)] public int Id; // Identity of the fighter kind.
    [Field(2)] public int bravery; // The fighter counts as threatened when a random integer in 0..99 is greater than bravery.
    [Field(3)] public int health; // Hit points of the fighter.
    [Field(4)] public float attackDuration; // Length of one burst against a player.
    [Field(5)] public float attackDurationChange;
    [Field(6)] public float attackRate; // Seconds per shot against a player.
    [Field(7)] public float attackRateChange;
    [Field(8)] public float damageMinPercent; // Lower bound of the uniform damage roll of a shot at a player.
    [Field(9)] public float damageMinPercentChange;
    [Field(10)] public float damageMaxPercent;
    [Field(11)] public float damageMaxPercentChange;
    [Field(12)] public bool findPlayerOnly; // Targets players only, never other fighters.
    [Field(13)] public float searchDuration; // How long a search for a lost target lasts.
    [Field(14)] public float searchDurationChange;
    [Field(15)] public float searchInterval; // Seconds between two target searches.
    [Field(16)] public float searchIntervalChange;
    [Field(17)] public float FOVHorizontal; // Horizontal field of view in which targets are found.
    [Field(18)] public float FOVHorizontalChange;
    [Field(19)] public float FOVHorizontalCounter; // The field of view used while the fighter turns to answer a threat.
    [Field(20)] public float FOVHorizontalCounterChange;
    [Field(21)] public float attackInaccuracy; // Radius of the random sphere added to the aim point of a shot at a player.
    [Field(22)] public float attackInaccuracyChange;
    [Field(23)] public int armorBody; // Armor of the body zone against the player's shots.
    [Field(24)] public int armorBodyChange;
    [Field(25)] public int armorHead;
    [Field(26)] public int armorHeadChange;
    [Field(27)] public int armorAutopodium; // Armor of the limbs zone.
    [Field(28)] public int armorAutopodiumChange;
    [Field(29)] public int damageOnBot; // Damage of one hit on another fighter.
    [Field(30)] public int damageOnBotChange;
    [Field(31)] public float attackOnBotDuration; // Burst length against another fighter.
    [Field(32)] public float attackOnBotDurationChange;
    [Field(33)] public float attackOnBotRate; // Seconds per shot against another fighter.
    [Field(34)] public float attackOnBotRateChange;
    [Field(35)] public float attackOnBotInaccuracy; // Aim-point spread radius against another fighter.
    [Field(36)] public float attackOnBotInaccuracyChange;
    [Field(37)] public int Level; // Level shown in the kill feed ("Lv." and the level) and used for level-based random drops.
    [Field(38)] public float HPRestoreDelay; // Wait after a hit before health comes back.
    [Field(39)] public int HPRestoreTotal; // Health that comes back in total after each hit.
    [Field(40)] public int HPRestorePerTick; // Health per regeneration step (health stays within 0..100).
    [Field(41)] public float HPRestoreInterval; // Seconds between regeneration steps.
    [Field(42)] public float AttackHideTime; // Time in cover before the fighter comes out again.
    [Field(43)] public float AttackShowTime; // Time the fighter stays exposed after a burst.

    // Starting percentage chance that a shot kills another fighter outright (PvE death match).
    [Field(44)] public float InstantKillRateBase;

    [Field(45)] public float InstantKillRateStep; // Added to that chance after every shot.
    [Field(46)] public int Type; // The kind of unit; ask through IsSoldier, IsVehicle and their kin.
    [Field(47)] public int TimeSpawn; // Delay before a spawned fighter comes into view; 0 means at once.
    [Field(48)] public RandomRewardType? RandomRewardType; // Random reward drawn on death.
    [Field(49)] public AmmoAttribute? AmmoAttribute; // Attributes of the fighter's projectiles.
    [Field(50)] public float Star; // Star rating shown on the fighter's info panel.
    [Field(51)] public string? Model; // Name of the fighter's model template.
    [Field(52)] public bool NotRespawn; // The fighter does not come back after death.
    [Field(53)] public bool IsBoss;
    [Field(54)] public float moveSpeed; // Movement speed; 0 keeps the template's speed.
    [Field(55)] public float moveSpeedChange;
    [Field(56)] public TurretAttribute? TurretAttribute;
    [Field(57)] public List<WeakPointAttribute>? Weaknesses; // Destructible parts.
    [Field(58)] public KillAttribute? KillAttribute; // How the death camera frames this fighter when it kills the player.
    [Field(59)] public float attackTimeOut; // How long an attack lasts before the attack-timeout decision ends it.
    [Field(60)] public float attackTimeOutChange;
    [Field(61)] public bool NotHide; // A dead fighter that does not come back stays in view instead of being hidden.
    [Field(62)] public bool IsSubBoss;

    // When above 0, the next patrol point is chosen among the points nearer to the fighter than this.
    [Field(63)] public float distanceFindPoint;

    [Field(64)] public float distanceFindPointChange;
    [Field(65)] public float CashDropRate; // Chance, 0..1, of a cash drop on death (reward kind 2).
    [Field(66)] public int CashDrop;
    [Field(67)] public int RewardType; // 0 or 1 draws from RandomRewardType, 2 drops cash and experience, others drop by level.
    [Field(68)] public int TimeReSpawn; // Seconds before a dead fighter comes back.
    [Field(69)] public byte MoveType; // Kind of spawn and move point the fighter uses on the map.
    [Field(70)] public bool IsBigBoss;
    [Field(71)] public int armorEye;
    [Field(72)] public int armorEyeChange;
    [Field(73)] public int armorHeart;
    [Field(74)] public int armorHeartChange;
    [Field(75)] public int armorBird;
    [Field(76)] public int armorBirdChange;
    [Field(77)] public bool IsOccultBoss;
    [Field(78)] public bool IsAssassinBoss;
    [Field(80)] public bool IsSpecialBoss;
    [Field(81)] public byte IconType; // Index of the fighter's icon on the target indicator; 0 means the default icon.
    [Field(82)] public bool IsUncannyBoss;
    [Field(83)] public HitRewardType? HitRewardType; // Reward drawn on every hit, when present.
    [Field(84)] public List<CarryAttribute>? CarryAttributes; // Fighters this unit carries and releases.
    [Field(85)] public List<RadiusDamageArea>? RadiusDamageAreas; // Damage areas of the unit's explosion.

    // Allied fighter: fights the other fighters, is spared by the player's shots and is marked on the HUD.
    [Field(86)] public bool IsFriend;

    [Field(87)] public int Tip; // Index of the boss tip shown by the boss warning.
    [Field(88)] public float ExpDropRate; // Chance, 0..1, of an experience drop on death (reward kind 2).
    [Field(89)] public int ExpDrop; // Experience of that drop.
    [Field(90)] public int Point; // Points added to the battle's running total when the fighter is killed.
    [Field(91)] public string? BotName; // Displayed name of the fighter.
    [Field(92)] public float lowHealthPercent; // Fraction of health below which the dying effect starts; 0 keeps the effect's own value.
    [Field(93)] public float timeToExplosion; // Delay before a dying unit explodes.

    // Vehicles and drones choose their next patrol point among the points nearer to the local player than this.
    [Field(94)] public float operatingRadius;

    public EnemyStats()
    {
    }

    // The cash drop, the reward rule, the ally flag and the operating radius are left for the caller to set by name.
    public EnemyStats(
        int id,
        int bravery,
        int health,
        float attackDuration,
        float attackDurationChange,
        float attackRate,
        float attackRateChange,
        float damageMinPercent,
        float damageMinPercentChange,
        float damageMaxPercent,
        float damageMaxPercentChange,
        bool findPlayerOnly,
        float searchDuration,
        float searchDurationChange,
        float searchInterval,
        float searchIntervalChange,
        float fovHorizontal,
        float fovHorizontalChange,
        float fovHorizontalCounter,
        float fovHorizontalCounterChange,
        float attackInaccuracy,
        float attackInaccuracyChange,
        int armorBody,
        int armorBodyChange,
        int armorHead,
        int armorHeadChange,
        int armorAutopodium,
        int armorAutopodiumChange,
        int damageOnBot,
        int damageOnBotChange,
        float attackOnBotDuration,
        float attackOnBotDurationChange,
        float attackOnBotRate,
        float attackOnBotRateChange,
        float attackOnBotInaccuracy,
        float attackOnBotInaccuracyChange,
        int level,
        float hpRestoreDelay,
        int hpRestoreTotal,
        int hpRestorePerTick,
        float hpRestoreInterval,
        float attackHideTime,
        float attackShowTime,
        float instantKillRateBase,
        float instantKillRateStep,
        int type,
        int timeSpawn,
        RandomRewardType? randomRewardType,
        AmmoAttribute? ammoAttribute,
        float star,
        string? model,
        bool notRespawn,
        bool isBoss,
        float moveSpeed,
        float moveSpeedChange,
        TurretAttribute? turretAttribute,
        List<WeakPointAttribute>? weaknesses,
        KillAttribute? killAttribute,
        float attackTimeOut,
        float attackTimeOutChange,
        bool notHide,
        bool isSubBoss,
        float distanceFindPoint,
        float distanceFindPointChange,
        int timeReSpawn,
        byte moveType,
        bool isBigBoss,
        int armorEye,
        int armorEyeChange,
        int armorHeart,
        int armorHeartChange,
        int armorBird,
        int armorBirdChange,
        bool isOccultBoss,
        bool isAssassinBoss,
        bool isSpecialBoss,
        byte iconType,
        bool isUncannyBoss,
        HitRewardType? hitRewardType,
        List<CarryAttribute>? carryAttributes,
        List<RadiusDamageArea>? radiusDamageAreas,
        int tip,
        float expDropRate,
        int expDrop,
        int point,
        string? botName,
        float lowHealthPercent,
        float timeToExplosion)
    {
        Id = id;
        this.bravery = bravery;
        this.health = health;
        this.attackDuration = attackDuration;
        this.attackDurationChange = attackDurationChange;
        this.attackRate = attackRate;
        this.attackRateChange = attackRateChange;
        this.damageMinPercent = damageMinPercent;
        this.damageMinPercentChange = damageMinPercentChange;
        this.damageMaxPercent = damageMaxPercent;
        this.damageMaxPercentChange = damageMaxPercentChange;
        this.findPlayerOnly = findPlayerOnly;
        this.searchDuration = searchDuration;
        this.searchDurationChange = searchDurationChange;
        this.searchInterval = searchInterval;
        this.searchIntervalChange = searchIntervalChange;
        FOVHorizontal = fovHorizontal;
        FOVHorizontalChange = fovHorizontalChange;
        FOVHorizontalCounter = fovHorizontalCounter;
        FOVHorizontalCounterChange = fovHorizontalCounterChange;
        this.attackInaccuracy = attackInaccuracy;
        this.attackInaccuracyChange = attackInaccuracyChange;
        this.armorBody = armorBody;
        this.armorBodyChange = armorBodyChange;
        this.armorHead = armorHead;
        this.armorHeadChange = armorHeadChange;
        this.armorAutopodium = armorAutopodium;
        this.armorAutopodiumChange = armorAutopodiumChange;
        this.damageOnBot = damageOnBot;
        this.damageOnBotChange = damageOnBotChange;
        this.attackOnBotDuration = attackOnBotDuration;
        this.attackOnBotDurationChange = attackOnBotDurationChange;
        this.attackOnBotRate = attackOnBotRate;
        this.attackOnBotRateChange = attackOnBotRateChange;
        this.attackOnBotInaccuracy = attackOnBotInaccuracy;
        this.attackOnBotInaccuracyChange = attackOnBotInaccuracyChange;
        Level = level;
        HPRestoreDelay = hpRestoreDelay;
        HPRestoreTotal = hpRestoreTotal;
        HPRestorePerTick = hpRestorePerTick;
        HPRestoreInterval = hpRestoreInterval;
        AttackHideTime = attackHideTime;
        AttackShowTime = attackShowTime;
        InstantKillRateBase = instantKillRateBase;
        InstantKillRateStep = instantKillRateStep;
        Type = type;
        TimeSpawn = timeSpawn;
        RandomRewardType = randomRewardType;
        AmmoAttribute = ammoAttribute;
        Star = star;
        Model = model;
        NotRespawn = notRespawn;
        IsBoss = isBoss;
        this.moveSpeed = moveSpeed;
        this.moveSpeedChange = moveSpeedChange;
        TurretAttribute = turretAttribute;
        Weaknesses = weaknesses;
        KillAttribute = killAttribute;
        this.attackTimeOut = attackTimeOut;
        this.attackTimeOutChange = attackTimeOutChange;
        NotHide = notHide;
        IsSubBoss = isSubBoss;
        this.distanceFindPoint = distanceFindPoint;
        this.distanceFindPointChange = distanceFindPointChange;
        TimeReSpawn = timeReSpawn;
        MoveType = moveType;
        IsBigBoss = isBigBoss;
        this.armorEye = armorEye;
        this.armorEyeChange = armorEyeChange;
        this.armorHeart = armorHeart;
        this.armorHeartChange = armorHeartChange;
        this.armorBird = armorBird;
        this.armorBirdChange = armorBirdChange;
        IsOccultBoss = isOccultBoss;
        IsAssassinBoss = isAssassinBoss;
        IsSpecialBoss = isSpecialBoss;
        IconType = iconType;
        IsUncannyBoss = isUncannyBoss;
        HitRewardType = hitRewardType;
        CarryAttributes = carryAttributes;
        RadiusDamageAreas = radiusDamageAreas;
        Tip = tip;
        ExpDropRate = expDropRate;
        ExpDrop = expDrop;
        Point = point;
        BotName = botName;
        this.lowHealthPercent = lowHealthPercent;
        this.timeToExplosion = timeToExplosion;
    }
}
