namespace Quellfire.Records;

/// <summary>The player's account as the backend sends it.</summary>
[Carried(170)]
public sealed class AccountInfo
{
    [Field(1)] public string? AccountID;
    [Field(2)] public string? FacebookID; // Linked social-network id.
    [Field(3)] public string? MessagingID; // The account's id with the push-messaging service.
    [Field(4)] public string? NickName;
    [Field(5)] public string? DeviceID;
    [Field(6)] public string? Region; // The region name the player chose.
    [Field(7)] public long Cash;
    [Field(8)] public long Gold;
    [Field(9)] public string? AvatarUrl;
    [Field(10)] public int Level;
    [Field(11)] public int Exp; // Experience within the current level.
    [Field(12)] public Rank? Rank; // The player's world, country and friend ranks and rank points.
    [Field(13)] public DateTime LastTimeGetAdFreeCrate; // When the last free advert crate was taken.
    [Field(14)] public DateTime LastTimeGetAdFreeGold; // When the last free advert gold was taken (device UTC clock).
    [Field(15)] public int FreeAdCrateRemain; // Free advert crates left.
    [Field(16)] public int FreeAdGoldRemain; // Free advert golds left.
    [Field(17)] public int NumberOfTimesChangedQuest; // How often the daily quests were changed.
    [Field(18)] public int BigQuestCycleIndex; // The current step of the big quest cycle (1-based).
    [Field(19)] public bool GetBigQuest; // The current big quest reward was claimed.
    [Field(20)] public string? GoogleID; // Linked platform game-services id.
    [Field(21)] public string? GameCenterID; // Linked platform game-services id of the other platform.
    [Field(22)] public FarmRemain? FarmCash; // Today's remaining cash farming, by side.
    [Field(23)] public FarmRemain? FarmHealthKit;
    [Field(24)] public FarmRemain? FarmFinder;
    [Field(25)] public FarmRemain? FarmBandage;
    [Field(26)] public FarmRemain? FarmRocket;
    [Field(27)] public FarmRemain? FarmGrenade;
    [Field(28)] public int FreeEndGameAdRemain; // Free end-of-battle adverts left.
    [Field(29)] public Dictionary<int, int>? AmmoAmount; // Ammunition held by the account, by the reward's item id.
    [Field(30)] public int FreeAdSpinRemain; // Free slot-machine spins by advert left.
    [Field(31)] public int TotalDayPlay;

    // The tutorial step reached: 0 sends the player to the tutorial, 3 with level 1 and no experience to the first battle.
    [Field(32)] public int TutStep;

    [Field(33)] public List<int>? UpdateNameRegion; // Free changes left: element 0 for the name, element 1 for the region.
    [Field(34)] public int PveScore; // The campaign progress score.
    [Field(35)] public Dictionary<string, List<SubscriptionStatus>>? SubAmount;
    [Field(36)] public int BeachHeadScore;
    [Field(37)] public Dictionary<int, int>? Progress; // How many campaign battles were played at each campaign score.
    [Field(38)] public int NewMapAdRemain; // Adverts left that open a trial map.

    public AccountInfo()
    {
    }

    public AccountInfo(string? nickName, string? region, int level, int exp)
    {
        NickName = nickName;
        Region = region;
        Level = level;
        Exp = exp;
    }

    // Every field but the subscription table, which only the backend's reply fills.
    public AccountInfo(
        string? accountID, string? facebookID, string? messagingID, string? nickName, string? deviceID, string? region,
        long cash, long gold, string? avatarUrl, int level, int exp, Rank? rank, DateTime lastTimeGetAdFreeCrate,
        DateTime lastTimeGetAdFreeGold, int freeAdCrateRemain, int freeAdGoldRemain, int numberOfTimesChangedQuest,
        int bigQuestCycleIndex, bool getBigQuest, string? googleID, string? gameCenterID, FarmRemain? farmCash,
        FarmRemain? farmHealthKit, FarmRemain? farmFinder, FarmRemain? farmBandage, FarmRemain? farmRocket,
        FarmRemain? farmGrenade, int freeEndGameAdRemain, Dictionary<int, int>? ammoAmount, int freeAdSpinRemain,
        int totalDayPlay, int tutStep, List<int>? updateNameRegion, int pveScore, int beachHeadScore, Dictionary<int,
        int>? progress, int newMapAdRemain)
    {
        AccountID = accountID;
        FacebookID = facebookID;
        MessagingID = messagingID;
        NickName = nickName;
        DeviceID = deviceID;
        Region = region;
        Cash = cash;
        Gold = gold;
        AvatarUrl = avatarUrl;
        Level = level;
        Exp = exp;
        Rank = rank;
        LastTimeGetAdFreeCrate = lastTimeGetAdFreeCrate;
        LastTimeGetAdFreeGold = lastTimeGetAdFreeGold;
        FreeAdCrateRemain = freeAdCrateRemain;
        FreeAdGoldRemain = freeAdGoldRemain;
        NumberOfTimesChangedQuest = numberOfTimesChangedQuest;
        BigQuestCycleIndex = bigQuestCycleIndex;
        GetBigQuest = getBigQuest;
        GoogleID = googleID;
        GameCenterID = gameCenterID;
        FarmCash = farmCash;
        FarmHealthKit = farmHealthKit;
        FarmFinder = farmFinder;
        FarmBandage = farmBandage;
        FarmRocket = farmRocket;
        FarmGrenade = farmGrenade;
        FreeEndGameAdRemain = freeEndGameAdRemain;
        AmmoAmount = ammoAmount;
        FreeAdSpinRemain = freeAdSpinRemain;
        TotalDayPlay = totalDayPlay;
        TutStep = tutStep;
        UpdateNameRegion = updateNameRegion;
        PveScore = pveScore;
        BeachHeadScore = beachHeadScore;
        Progress = progress;
        NewMapAdRemain = newMapAdRemain;
    }
}

/// <summary>One entry of a device's list of accounts.</summary>
[Carried(356)]
public sealed class UserInfo
{
    [Field(1)] public string? Name; // The account's nickname, shown in the account selection and settings screens.
    [Field(2)] public int Level; // The account's level, shown beside the name.
    [Field(3)] public string? AccountID;
    [Field(4)] public string? FacebookID; // Linked social-network id.
    [Field(5)] public string? GoogleID; // Linked platform game-services id.
    [Field(6)] public string? GameCenterID; // Linked platform game-services id of the other platform.
    [Field(7)] public string? Region; // The account's region name.
}

/// <summary>A day's wins and the rewards taken for them.</summary>
public sealed class StatPlayerDaily
{
    public DateTime LastUpdate = DateTime.UtcNow;
    public int Win;
    public int WinRewardReceived;
}

/// <summary>Asks for the accounts of a device.</summary>
[Carried(301)]
public sealed class GetAccountRequestData
{
    [Field(1)] public string? DeviceId;

    public GetAccountRequestData()
    {
    }

    public GetAccountRequestData(string? deviceId)
    {
        DeviceId = deviceId;
    }
}

/// <summary>The accounts of a device.</summary>
[Carried(302)]
public sealed class GetAccountsResponseData
{
    [Field(1)] public List<UserInfo>? UserInfos;

    public GetAccountsResponseData()
    {
    }

    public GetAccountsResponseData(List<UserInfo>? userInfos)
    {
        UserInfos = userInfos;
    }
}

/// <summary>Chooses the account to play with on a device.</summary>
[Carried(303)]
public sealed class SelectAccountRequestData
{
    [Field(1)] public string? AccountId;
    [Field(2)] public string? DeviceId;

    public SelectAccountRequestData()
    {
    }

    public SelectAccountRequestData(string? accountId, string? deviceId)
    {
        AccountId = accountId;
        DeviceId = deviceId;
    }
}

/// <summary>The access token of the chosen account.</summary>
[Carried(304)]
public sealed class SelectAccountResponseData
{
    [Field(1)] public string? AccessToken;

    public SelectAccountResponseData()
    {
    }

    public SelectAccountResponseData(string? accessToken)
    {
        AccessToken = accessToken;
    }
}

/// <summary>The account with everything that it owns.</summary>
[Carried(169)]
public sealed class GetAccountResponseData
{
    [Field(1)] public AccountInfo? AccountInfo;
    [Field(2)] public List<WeaponInfo>? WeaponInfos;
    [Field(3)] public List<ArmorInfo>? ArmorInfos;
    [Field(4)] public List<BoosterInfo>? BoosterInfos;
    [Field(5)] public List<TurretInfo>? TurretInfos;
    [Field(6)] public List<SupporterInfo>? SupporterInfos;

    public GetAccountResponseData()
    {
    }

    public GetAccountResponseData(
        AccountInfo? accountInfo, List<WeaponInfo>? weaponInfos, List<ArmorInfo>? armorInfos, List<BoosterInfo>? boosterInfos,
        List<TurretInfo>? turretInfos, List<SupporterInfo>? supporterInfos)
    {
        AccountInfo = accountInfo;
        WeaponInfos = weaponInfos;
        ArmorInfos = armorInfos;
        BoosterInfos = boosterInfos;
        TurretInfos = turretInfos;
        SupporterInfos = supporterInfos;
    }
}

/// <summary>A player's career figures.</summary>
[Carried(270)]
public class GetProfileResponseData
{
    [Field(1)] public int MostKill;
    [Field(2)] public int TimePlayed;
    [Field(3)] public int HighestBounty;
    [Field(4)] public List<WeaponProfile>? WeaponProfiles;
    [Field(5)] public DateTime LastTimePayment;
    [Field(6)] public int PaymentCount;
    [Field(7)] public int TimePlayedLastPayment;
    [Field(8)] public int PVPWin;
    [Field(9)] public bool ShowAd;
    [Field(10)] public int WeaponEquipped;

    public GetProfileResponseData()
    {
    }

    public GetProfileResponseData(
        int mostKill, int timePlayed, int highestBounty, List<WeaponProfile>? weaponProfiles, DateTime lastTimePayment,
        int paymentCount, int timePlayedLastPayment, int pvpWin, bool showAd, int weaponEquipped)
    {
        MostKill = mostKill;
        TimePlayed = timePlayed;
        HighestBounty = highestBounty;
        WeaponProfiles = weaponProfiles;
        LastTimePayment = lastTimePayment;
        PaymentCount = paymentCount;
        TimePlayedLastPayment = timePlayedLastPayment;
        PVPWin = pvpWin;
        ShowAd = showAd;
        WeaponEquipped = weaponEquipped;
    }
}
