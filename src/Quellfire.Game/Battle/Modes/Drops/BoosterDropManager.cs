namespace Quellfire.Game;

/// <summary>Decides what the fallen leave behind, and what lies about the map. This file: its templates, its set-up and the roll.</summary>
public sealed partial class BoosterDropManager : LinkedComponent
{
    /// <summary>A chance that has not been rolled yet, and so starts from its pack's base rate.</summary>
    public const float Unrolled = -1;

    private const float Certain = 100;
    private const float FlySpeedUnit = 1000;

    // The pickups' templates, each followed by its chance. A kind whose template is missing drops nothing.
    public SceneObject? CashPrefab, CashMapPrefab;
    private float currentCashChance = Unrolled;
    public SceneObject? HealthKitPrefab, HealthKitMapPrefab;
    private float currentHealthKitChance = Unrolled;
    public SceneObject? FinderPrefab, FinderMapPrefab;
    private float currentFinderChance = Unrolled;
    public SceneObject? BandagePrefab, BandageMapPrefab;
    private float currentBadageChance = Unrolled;
    public SceneObject? RocketPrefab, RocketMapPrefab;
    private float currentRocketChance = Unrolled;
    public SceneObject? GrenadePrefab, GrenadeMapPrefab;
    private float currentGrenadeChance = Unrolled;
    public SceneObject? HPPrefab, SpotterPrefab, ThermalPrefab;
    public SceneObject? Damage5MapPrefab;
    private float currentDamage5Chance = Unrolled;
    public SceneObject? Damage10MapPrefab;
    private float currentDamage10Chance = Unrolled;
    public SceneObject? HeadArmorMapPrefab;
    private float currentHeadArmorChance = Unrolled;
    public SceneObject? HeadArmor1MapPrefab;
    private float currentHeadArmor1Chance = Unrolled;
    public SceneObject? HeadArmor2MapPrefab;
    private float currentHeadArmor2Chance = Unrolled;
    public SceneObject? HeadArmor3MapPrefab;
    private float currentHeadArmor3Chance = Unrolled;
    public SceneObject? BodyArmorMapPrefab;
    private float currentBodyArmorChance = Unrolled;
    public SceneObject? BodyArmor1MapPrefab;
    private float currentBodyArmor1Chance = Unrolled;
    public SceneObject? BodyArmor2MapPrefab;
    private float currentBodyArmor2Chance = Unrolled;
    public SceneObject? BodyArmor3MapPrefab;
    private float currentBodyArmor3Chance = Unrolled;
    public SceneObject? ArmorPiercingMPrefab;
    private float currentArmorPiercingMChance = Unrolled;
    public SceneObject? WallPiercingMPrefab;
    private float currentWallPiercingMChance = Unrolled;

    private BoosterDropDefine[] Drops = [];

    /// <summary>Never filled.</summary>
    private BoosterDropDefine[] SupportDrops = [];

    /// <summary>A package's approach, and its landing.</summary>
    public AudioClip[] SoundDrop = [];
    private bool MapPickup;
    private Vector3[] _itemDropPositions = [];

    /// <summary>The tag of what was collected without being dropped, its object if it has one, and its amount.</summary>
    public readonly TED_VoidMessage<string, SceneObject?, int> AutoPickup = new();
    public readonly TED_VoidMessage<int, int> PickupTicket = new();
    public readonly TED_VoidMessage<int, int> PickupBooster = new();
    public readonly TED_VoidMessage<int, int> PickupAmmo = new();
    public readonly TED_VoidMessage<Vector3, List<RewardItem>?, float> KillBossReward = new();

    private FarmPerGameConfig? gameFarmConfig;

    // The loaded configuration itself, not a copy: what a battle writes into its weights stays for the rest of the run.
    private FarmerConfig? farmConfig;
    private SupportItemConfig? supportItemConfig;
    private readonly Dictionary<BossType, KillBossInfo> bossItems = [];

    private static BoosterDropManager? instance;

    public static BoosterDropManager? Instance => instance.Exists() ? instance : null;

    private static ExtendedPlayerData Player => Config.PlayerData;

    private static bool HasRocketWeapon => Player.HaveTertiaryWeapon() || Player.HaveSecondBeachHeadWeapon();

    /// <summary>Rolls for a drop. The chance climbs with each miss, and falls back to the pack's base rate after a hit.</summary>
    /// <param name="bossType">Whose drop it is; the roll is the same for all.</param>
    public (SceneObject? Dropped, float Chance) DropBonusTemp(
        Vector3 position, FarmItemPackConfig? itemFarmConfig, float currentChance, SceneObject? prefab, bool canfarm,
        BossType bossType, bool autoPickup)
    {
        if (itemFarmConfig is not { } pack || !canfarm)
        {
            return (null, currentChance);
        }

        var chance = currentChance == Unrolled ? pack.DropRateBase : currentChance;
        if (chance < Rng.Range(0, Certain))
        {
            return (null, chance + pack.DropRateStep);
        }

        // Without a template there is nothing to place and no tag to give the player's side, which read the tag of no
        // template and failed; the hit still counts as one.
        if (prefab is null)
        {
            return (null, pack.DropRateBase);
        }

        if (!autoPickup)
        {
            return (Release(position, prefab, pack, pack.ItemLifetime), pack.DropRateBase);
        }

        Log.Info($"AutoPickup {prefab.Tag} {pack.Amount}");
        AutoPickup.Publish(prefab.Tag, null, pack.Amount);
        return (null, pack.DropRateBase);
    }

    /// <summary>Places a pickup that stays until it is collected.</summary>
    public static SceneObject? DropBonusTemp(Vector3 position, SceneObject prefab, int value)
    {
        if (ObjectPool.Instance!.PopFromPool(prefab, false, true, null) is not { } item)
        {
            return null;
        }

        item.Position = position;
        item.Get<ObjectPool_Pickup>().CustomValue = value;
        return item;
    }

    protected override void OnCreate()
    {
        if (Player.IsTutorialMode())
        {
            this.Destroy();
        }

        instance = this;
        // What the battles change in it, the weights taken from useless kinds and the items that reached their most among
        // them, stays in the loaded configuration for the rest of the run.
        farmConfig = ConfigDataHelper.GetFarmerConfig();
        gameFarmConfig = RowOf(Player.IsBeachHeadMode() ? farmConfig?.FarmPerGameConfigBeachHead : RowsOfMode());
        if (gameFarmConfig?.MapBoosterDrops is { } sets)
        {
            Drops = [.. sets.Select(StartOf)];
            MapPickup = gameFarmConfig.MapPickup;
        }
    }

    private static SceneObject? Release(Vector3 position, SceneObject prefab, FarmItemPackConfig pack, float lifetime)
    {
        if (DropBonusTemp(position, prefab, pack.Amount) is not { } item)
        {
            return null;
        }

        var pickup = item.Get<ObjectPool_Pickup>();
        pickup.SetAutoDestroy(lifetime);
        pickup.Speed = pack.ItemFlySpeed / FlySpeedUnit;
        return item;
    }

    private static FarmPerGameConfig? RowOf(List<FarmPerGameConfig>? rows) => rows is { Count: > 0 }
        ? rows.FindTierOf(new() { PlayerLevel = Player.AccountLevel }, (a, b) => a.PlayerLevel.CompareTo(b.PlayerLevel))
        : null;

    private static FarmItemPackConfig? PackOf(List<FarmItemPackConfig>? table, int level) =>
        table is { Count: > 0 } ? table.FindTierOf(new(level, 0), (a, b) => a.BotLevel.CompareTo(b.BotLevel)) : null;

    private List<FarmPerGameConfig>? RowsOfMode() => Player.IsPVEMode() ? farmConfig?.FarmPerGameConfigPVE
        : Player.IsSoloMode() ? farmConfig?.FarmPerGameConfigSolo
        : farmConfig?.FarmPerGameConfig;
}
