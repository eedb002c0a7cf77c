/*
 * Fills the technical side of a GameConfig: servers, feature switches, version, notifications and
 * the new player's belongings. Fill assigns each section once, and no section reads another, so
 * their order is free. Connection, Features and NewAccount build the larger sections from
 * constants and from catalogs, and Equipped gives each starting weapon its per-slot lists.
 */
namespace Quellfire.Assets;

/// <summary>Addresses, feature switches and what a new account starts with.</summary>
internal static class SystemSettings
{
    /// <summary>
    /// The top-level domain is reserved and does not resolve in public DNS. The main, shared and
    /// listed server addresses all come from this constant.
    /// </summary>
    private const string Api = "http://api.quellfire.invalid/";

    /// <summary>One entry for each accessory and ammunition kind, and one for the weapon's own lock.</summary>
    private const int WeaponSlots = 12;

    /// <summary>
    /// Code comes first here, and Connection copies both into RegionItem by name, in this order.
    /// </summary>
    private static readonly (string Code, string Name)[] Regions =
    [
        ("US", "United States"), ("GB", "United Kingdom"), ("DE", "Germany"), ("FR", "France"), ("ES", "Spain"), ("IT", "Italy"),
        ("PL", "Poland"), ("UA", "Ukraine"), ("RU", "Russia"), ("TR", "Turkey"), ("BR", "Brazil"), ("JP", "Japan"),
        ("KR", "South Korea"), ("CN", "China"), ("VN", "Vietnam"), ("TH", "Thailand"), ("ID", "Indonesia"), ("IN", "India"),
    ];

    public static void Fill(GameConfig config)
    {
        config.ConnectionConfig = Connection();
        config.FeatureConfig = Features();
        config.PlayerDefaultConfig = NewAccount();
        config.QualityConfig = new() { Android = [2048, 4096] };
        // Version fills two fields from the same constant, so a new version is set in Config
        // alone.
        config.VersionData = new() { Android = Config.Version, AndroidCode = Config.VCode, Version = Config.Version };
        // The reminder's text key stands both in the notification and in Messages, so rename it in
        // both. The delay is in minutes: 24 * 60 is 1,440, one day.
        config.NotificationConfig = new()
        {
            Notifications = [new() { Id = 1, Title = "Quellfire", Message = "ntf_daily_gift_waiting", Minutes = 24 * 60 }],
            Titles = ["Quellfire"],
            Messages = ["ntf_daily_gift_waiting"],
            Rewards = new() { [0] = [Prize.Gold(5)] },
        };
    }

    /// <summary>
    /// The default connection and the only listed server have the same addresses and room port, so
    /// picking that server changes nothing. To add a real choice, add an entry to ListServer.
    /// </summary>
    private static ConnectionConfig Connection() => new()
    {
        APIAddress = Api,
        SharedAPIAddress = Api,
        RealtimeAddress = ServerAddresses.FallbackRoomHost,
        RealtimePort = ServerAddresses.FallbackRoomPort,
        ListServer =
        [
            new()
            {
                Name = "US",
                Url = Api,
                SharedUrl = Api,
                RealtimeAddress = ServerAddresses.FallbackRoomHost,
                Port = ServerAddresses.FallbackRoomPort,
            },
        ],
        ListRegion = [.. Regions.Select(region => new RegionItem { Name = region.Name, Code = region.Code })],
    };

    /// <summary>
    /// ReduceTimePercent is written as a fraction, 0.5 for half, unlike the shop's percentages,
    /// which are whole numbers such as 40. Settings not named here keep what FeatureConfig itself
    /// gives them.
    /// </summary>
    private static FeatureConfig Features() => new()
    {
        E_LUpdateNameRegion = [50, 20],
        E_LFriend = true,
        E_LUIChat = true,
        E_LCampaign = true,
        E_LQuest = true,
        E_LPopupEnergy = true,
        E_LPopupTrialMap = true,
        NtfEnerg = true,
        UseLocalNotification = true,
        WeaponRequire = true,
        MessageCache = 50,
        MessageLimit = 10,
        ReduceTimePercent = 0.5f,
        TimeR = 60,
        VideoExchageGold = 2,
        HintLevel = 8,
    };

    /// <summary>
    /// All five weapons start equipped, and only Mallet and Tidebreak bring rockets, 8 and 15. The
    /// three boosters share one Select, so each starts with a count of 5. The Unix epoch serves as
    /// a time long past for armor and turret.
    /// </summary>
    private static PlayerDefaultConfig NewAccount() => new()
    {
        Level = 1,
        Currencies = [new(CurrencyId.Gold, 20), new(CurrencyId.Cash, 200)],
        WeaponInfos =
        [
            Equipped(WeaponCatalog.Warden), Equipped(WeaponCatalog.Mallet, rockets: 8), Equipped(WeaponCatalog.Rattler),
            Equipped(WeaponCatalog.Tidebreak, rockets: 15), Equipped(WeaponCatalog.Stalker),
        ],
        ArmorInfos = [new(GearCatalog.FirstHeadArmor, 0, ArmorState.Equipped, DateTime.UnixEpoch)],
        TurretInfos = [new(GearCatalog.FirstTurret, 0, TurretState.Equipped, DateTime.UnixEpoch)],
        BoosterInfos =
        [
            .. new[] { BoosterType.HealthKit, BoosterType.Finder, BoosterType.Bandage }
                .Select(type => new BoosterInfo(type, 5, BoosterState.Equipped)),
        ],
    };

    /// <summary>
    /// Each per-slot list gets exactly WeaponSlots entries, zeros or the epoch, so every slot index
    /// from 0 to 11 is valid from the start; a new slot kind means raising that constant. With
    /// rockets at 0, the default, AmmoAmount is null rather than an empty dictionary, so readers
    /// must allow for null.
    /// </summary>
    private static WeaponInfo Equipped(int weaponId, int rockets = 0) => new()
    {
        WeaponID = weaponId,
        WeaponState = WeaponState.Equipped,
        AccessoryLevel = [.. new int[WeaponSlots]],
        UpgradeTime = [.. Enumerable.Repeat(DateTime.UnixEpoch, WeaponSlots)],
        Ads = [.. new int[WeaponSlots]],
        UpgradeRate = [.. new float[WeaponSlots]],
        AmmoAmount = rockets > 0 ? new() { [(int)AmmoType.Rocket] = rockets } : null,
    };
}
