using System.Text.Json.Serialization;

namespace Quellfire.Server;

/// <summary>All that the server keeps of one player, stored as one document.</summary>
public sealed class Account
{
    public AccountInfo Info = new();
    public GetProfileResponseData Profile = new();
    public GetEnergyResponseData Energy = new();
    public GetDailyGiftResponseData Gift = new();
    public AccountStatusCode Status;

    /// <summary>When the account was made; unknown for those made before this was kept.</summary>
    public DateTime Created;

    /// <summary>The UTC day whose allowances the account holds.</summary>
    public DateTime Day;

    /// <summary>How many more items may be picked up in battles today.</summary>
    public int PickupsLeft;

    public List<WeaponInfo> Weapons = [];
    public List<OwnedGear> Armors = [];
    public List<OwnedGear> Turrets = [];
    public List<OwnedGear> Supporters = [];
    public List<BoosterInfo> Boosters = [];
    public List<TicketInfo> Tickets = [];
    public List<ChestItemResponse> Chests = [];
    public List<MailNews> News = [];
    public List<MailReward> RewardMail = [];
    public List<QuestPlayer> MainQuests = [];
    public List<QuestPlayer> DailyQuests = [];

    /// <summary>By quest info, how many steps of its chain lie behind the player.</summary>
    public Dictionary<int, int> QuestSteps = [];

    /// <summary>By beach-head stage, the most rounds cleared.</summary>
    public Dictionary<int, int> BeachHeadRounds = [];

    /// <summary>The battles of the last day, by which a repeated result is known, oldest first.</summary>
    public List<RecordedBattle> Battles = [];

    public GameReports Reports = new();

    [JsonIgnore]
    public string Id => Info.AccountID!;

    [JsonIgnore]
    public Rank Rank => Info.Rank ??= new Rank();

    public WeaponInfo? Weapon(int id) => Weapons.Find(weapon => weapon.WeaponID == id);

    /// <summary>The account as the game fetches it.</summary>
    public GetAccountResponseData ToReply() => new()
    {
        AccountInfo = Info,
        WeaponInfos = Weapons,
        ArmorInfos = Armors.ConvertAll(gear => gear.ToArmor()),
        BoosterInfos = Boosters,
        TurretInfos = Turrets.ConvertAll(gear => gear.ToTurret()),
        SupporterInfos = Supporters.ConvertAll(gear => gear.ToSupporter()),
    };
}

/// <summary>An armor, turret or supporter of an account; the three follow the same rules under different names.</summary>
public sealed class OwnedGear
{
    public int Id;
    public int Level;
    public bool Equipped;
    public DateTime UpgradeTime = DateTime.UnixEpoch;
    public float Rate;

    public ArmorInfo ToArmor() => new()
    {
        ArmorID = Id,
        Level = Level,
        ArmorState = Equipped ? ArmorState.Equipped : ArmorState.None,
        UpgradeTime = UpgradeTime,
        Rate = Rate,
    };

    public TurretInfo ToTurret() => new()
    {
        TurretID = Id,
        Level = Level,
        TurretState = Equipped ? TurretState.Equipped : TurretState.None,
        UpgradeTime = UpgradeTime,
        Rate = Rate,
    };

    public SupporterInfo ToSupporter() => new() { Id = Id, Level = Level, Rate = Rate };
}

/// <summary>What a battle paid, kept to recognise its result when sent again and to double it once.</summary>
public sealed class RecordedBattle
{
    public DateTime Start;
    public ModeType Mode;
    public int Cash;
    public int Exp;
    public int RankPoints;
    public bool Doubled;
}

/// <summary>What the game last told of itself, for whoever runs the server.</summary>
public sealed class GameReports
{
    public string? Version;
    public string? DataVersion;
    public int TimePlayed;
    public int OfflineBattles;
}
