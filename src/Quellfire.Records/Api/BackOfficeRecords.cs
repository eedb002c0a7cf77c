namespace Quellfire.Records;

/// <summary>The request of the back office's "check ban".</summary>
public sealed class CheckBanRequestData
{
    public string? FacebookID;
    public string? GoogleID;
    public string? GameCenterID;
    public string? DeviceID;
    public string? IP;

    public CheckBanRequestData()
    {
    }

    public CheckBanRequestData(string? facebookID, string? googleID, string? gameCenterID, string? deviceID, string? ip)
    {
        FacebookID = facebookID;
        GoogleID = googleID;
        GameCenterID = gameCenterID;
        DeviceID = deviceID;
        IP = ip;
    }
}

/// <summary>The request of the back office's "check new user".</summary>
public sealed class CheckNewUserRequestData
{
    public string? DeviceId;

    public CheckNewUserRequestData()
    {
    }

    public CheckNewUserRequestData(string? deviceId)
    {
        DeviceId = deviceId;
    }
}

/// <summary>The answer of an address-to-country lookup.</summary>
public sealed class IptoasnResponse
{
    public string? as_country_code;

    public IptoasnResponse()
    {
    }

    public IptoasnResponse(string? as_country_code)
    {
        this.as_country_code = as_country_code;
    }
}

/// <summary>The request of the back office's "update shared data".</summary>
public sealed class UpdateSharedDataRequestData
{
    public string? User;
    public string? Pass;
    public string? ProductName;

    public UpdateSharedDataRequestData()
    {
    }

    public UpdateSharedDataRequestData(string? user, string? pass, string? productName)
    {
        User = user;
        Pass = pass;
        ProductName = productName;
    }
}

/// <summary>The request of the back office's "set version".</summary>
public sealed class SetVersionRequestData
{
    public string? androidVersion;
    public string? iosVersion;
    public string? metaVersion;
    public int dataVersion;
    public int huntingVersion;

    public SetVersionRequestData()
    {
    }

    public SetVersionRequestData(
        string? androidVersion, string? iosVersion, string? metaVersion, int dataVersion, int huntingVersion)
    {
        this.androidVersion = androidVersion;
        this.iosVersion = iosVersion;
        this.metaVersion = metaVersion;
        this.dataVersion = dataVersion;
        this.huntingVersion = huntingVersion;
    }
}

/// <summary>The reply of the back office's "set version".</summary>
public sealed class SetVersionResponseData
{
    public string? androidVersion;
    public string? iOSVersion;
    public string? metaVersion;
    public int dataVersion;
    public int huntingVersion;

    public SetVersionResponseData()
    {
    }

    public SetVersionResponseData(string? androidVersion, string? iOSVersion, string? metaVersion, int dataVersion, int huntingVersion)
    {
        this.androidVersion = androidVersion;
        this.iOSVersion = iOSVersion;
        this.metaVersion = metaVersion;
        this.dataVersion = dataVersion;
        this.huntingVersion = huntingVersion;
    }
}

/// <summary>The request of the back office's "remove old quest".</summary>
public sealed class RemoveOldQuestRequestData
{
    public string? User;
    public string? Pass;

    public RemoveOldQuestRequestData()
    {
    }

    public RemoveOldQuestRequestData(string? user, string? pass)
    {
        User = user;
        Pass = pass;
    }
}

/// <summary>The request of the back office's "remove old user".</summary>
public sealed class RemoveOldUserRequestData
{
    public string? User;
    public string? Pass;

    public RemoveOldUserRequestData()
    {
    }

    public RemoveOldUserRequestData(string? user, string? pass)
    {
        User = user;
        Pass = pass;
    }
}

/// <summary>The request of the back office's "set tracking interval".</summary>
public sealed class SetTrackingIntervalRequestData
{
    public float interval;

    public SetTrackingIntervalRequestData()
    {
    }

    public SetTrackingIntervalRequestData(float interval)
    {
        this.interval = interval;
    }
}

/// <summary>The reply of the back office's "set tracking interval".</summary>
public sealed class SetTrackingIntervalResponseData
{
    public float interval;

    public SetTrackingIntervalResponseData()
    {
    }

    public SetTrackingIntervalResponseData(float interval)
    {
        this.interval = interval;
    }
}

/// <summary>The request of the back office's "set tracking system".</summary>
public sealed class SetTrackingSystemRequestData
{
    public bool isUsingTracking;
    public bool isTrackingRealtime;
    public bool isUsingSentry;

    public SetTrackingSystemRequestData()
    {
    }

    public SetTrackingSystemRequestData(bool isUsingTracking, bool isTrackingRealtime, bool isUsingSentry)
    {
        this.isUsingTracking = isUsingTracking;
        this.isTrackingRealtime = isTrackingRealtime;
        this.isUsingSentry = isUsingSentry;
    }
}

/// <summary>The reply of the back office's "set tracking system".</summary>
public sealed class SetTrackingSystemResponseData
{
    public bool isUsingTracking;
    public bool isTrackingRealtime;
    public bool isUsingSentry;

    public SetTrackingSystemResponseData()
    {
    }

    public SetTrackingSystemResponseData(bool isUsingTracking, bool isTrackingRealtime, bool isUsingSentry)
    {
        this.isUsingTracking = isUsingTracking;
        this.isTrackingRealtime = isTrackingRealtime;
        this.isUsingSentry = isUsingSentry;
    }
}

/// <summary>The request of the back office's "view session info".</summary>
public sealed class ViewSessionInfoRequestData
{
    public DateTime From;
    public DateTime To;

    public ViewSessionInfoRequestData()
    {
    }

    public ViewSessionInfoRequestData(DateTime from, DateTime to)
    {
        From = from;
        To = to;
    }
}

/// <summary>The reply of the back office's "view session info".</summary>
public sealed class ViewSessionInfoResponseData
{
    public Dictionary<string, int> Android = [];
    public Dictionary<string, int> IOS = [];
    public Dictionary<string, int> PlayedPlayer = [];
    public int StuckPlayer;
    public int PassedPlayer;
    public int DonePlayer;
    public int TotalPlayer;

    public ViewSessionInfoResponseData()
    {
    }

    public ViewSessionInfoResponseData(
        Dictionary<string, int> android, Dictionary<string, int> ios, Dictionary<string, int> playedPlayer, int stuckPlayer,
        int passedPlayer, int donePlayer, int totalPlayer)
    {
        Android = android;
        IOS = ios;
        PlayedPlayer = playedPlayer;
        StuckPlayer = stuckPlayer;
        PassedPlayer = passedPlayer;
        DonePlayer = donePlayer;
        TotalPlayer = totalPlayer;
    }

    public ViewSessionInfoResponseData(
        Dictionary<string, int> android, Dictionary<string, int> iOS, int stuckPlayer, int passedPlayer, int donePlayer, int totalPlayer)
    {
        Android = android;
        IOS = iOS;
        StuckPlayer = stuckPlayer;
        PassedPlayer = passedPlayer;
        DonePlayer = donePlayer;
        TotalPlayer = totalPlayer;
    }
}

/// <summary>The request of the back office's "find difference".</summary>
public sealed class FindDifferenceRequestData
{
    public DateTime From;
    public DateTime To;

    public FindDifferenceRequestData()
    {
    }

    public FindDifferenceRequestData(DateTime from, DateTime to)
    {
        From = from;
        To = to;
    }
}

/// <summary>The reply of the back office's "find difference".</summary>
public sealed class FindDifferenceResponseData
{
    public List<string> Android = [];
    public List<string> IOS = [];

    public FindDifferenceResponseData()
    {
    }

    public FindDifferenceResponseData(List<string> android, List<string> ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>The request of the back office's "get install by date".</summary>
public sealed class GetInstallByDateRequestData
{
    public DateTime From;
    public DateTime To;
    public List<string>? Regions;

    public GetInstallByDateRequestData()
    {
    }

    public GetInstallByDateRequestData(DateTime from, DateTime to, List<string>? regions)
    {
        From = from;
        To = to;
        Regions = regions;
    }
}

/// <summary>The reply of the back office's "get install by date".</summary>
public sealed class GetInstallByDateResponseData
{
    public Dictionary<string, int>? Android;
    public Dictionary<string, int>? IOS;

    public GetInstallByDateResponseData()
    {
    }

    public GetInstallByDateResponseData(Dictionary<string, int>? android, Dictionary<string, int>? ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>The reply of the back office's "get pay by range".</summary>
public sealed class GetPayByRangeResponseData
{
    public int Android;
    public int IOS;
    public int Total;

    public GetPayByRangeResponseData()
    {
    }

    public GetPayByRangeResponseData(int android, int ios, int total)
    {
        Android = android;
        IOS = ios;
        Total = total;
    }
}

/// <summary>The request of the back office's "get player by name".</summary>
public sealed class GetPlayerByNameRequestData
{
    public DateTime From;
    public DateTime To;
    public int VCode;

    public GetPlayerByNameRequestData()
    {
    }

    public GetPlayerByNameRequestData(DateTime from, DateTime to, int vCode)
    {
        From = from;
        To = to;
        VCode = vCode;
    }
}

/// <summary>The reply of the back office's "get player by name".</summary>
public sealed class GetPlayerByNameResponseData
{
    public Dictionary<string, int>? Android;
    public Dictionary<string, int>? IOS;

    public GetPlayerByNameResponseData()
    {
    }

    public GetPlayerByNameResponseData(Dictionary<string, int>? android, Dictionary<string, int>? ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>The reply of the back office's "get player by pay".</summary>
public sealed class GetPlayerByPayResponseData
{
    public Dictionary<string, Dictionary<double, int>>? Android;
    public Dictionary<string, Dictionary<double, int>>? IOS;

    public GetPlayerByPayResponseData()
    {
    }

    public GetPlayerByPayResponseData(Dictionary<string, Dictionary<double, int>>? android, Dictionary<string, Dictionary<double, int>>? ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>The reply of the back office's "get player by pay no country".</summary>
public sealed class GetPlayerByPayNoCountryResponseData
{
    public Dictionary<int, int>? Android;
    public Dictionary<int, int>? IOS;

    public GetPlayerByPayNoCountryResponseData()
    {
    }

    public GetPlayerByPayNoCountryResponseData(Dictionary<int, int>? android, Dictionary<int, int>? ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>The reply of the back office's "get player by pay no country have name".</summary>
public sealed class GetPlayerByPayNoCountryHaveNameResponseData
{
    public Dictionary<int, Dictionary<string, int>>? Android;
    public Dictionary<int, Dictionary<string, int>>? IOS;

    public GetPlayerByPayNoCountryHaveNameResponseData()
    {
    }

    public GetPlayerByPayNoCountryHaveNameResponseData(
        Dictionary<int, Dictionary<string, int>>? android, Dictionary<int, Dictionary<string, int>>? ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>The reply of the back office's "get player by play tutorial".</summary>
public sealed class GetPlayerByPlayTutorialResponseData
{
    public Dictionary<int, int>? Android;
    public Dictionary<int, int>? IOS;
    public int Total;

    public GetPlayerByPlayTutorialResponseData()
    {
    }

    public GetPlayerByPlayTutorialResponseData(Dictionary<int, int>? android, Dictionary<int, int>? ios, int total)
    {
        Android = android;
        IOS = ios;
        Total = total;
    }
}

/// <summary>The reply of the back office's "get player by play tutorial detail".</summary>
public sealed class GetPlayerByPlayTutorialDetailResponseData
{
    public Dictionary<int, Dictionary<int, int>>? Android;
    public Dictionary<int, Dictionary<int, int>>? IOS;
    public int Total;

    public GetPlayerByPlayTutorialDetailResponseData()
    {
    }

    public GetPlayerByPlayTutorialDetailResponseData(
        Dictionary<int, Dictionary<int, int>>? android, Dictionary<int, Dictionary<int, int>>? ios, int total)
    {
        Android = android;
        IOS = ios;
        Total = total;
    }
}

/// <summary>The request of the back office's "get player by range pay".</summary>
public sealed class GetPlayerByRangePayRequestData
{
    public DateTime From;
    public DateTime To;
    public DateTime PayFrom;
    public DateTime PayTo;

    public GetPlayerByRangePayRequestData()
    {
    }

    public GetPlayerByRangePayRequestData(DateTime from, DateTime to, DateTime payFrom, DateTime payTo)
    {
        From = from;
        To = to;
        PayFrom = payFrom;
        PayTo = payTo;
    }
}

/// <summary>The request of the back office's "get player by time played".</summary>
public sealed class GetPlayerByTimePlayedRequestData
{
    public DateTime From;
    public DateTime To;
    public List<TimePlayedConfig>? RangeConfigs;

    public GetPlayerByTimePlayedRequestData()
    {
    }

    public GetPlayerByTimePlayedRequestData(DateTime from, DateTime to, List<TimePlayedConfig>? rangeConfigs)
    {
        From = from;
        To = to;
        RangeConfigs = rangeConfigs;
    }
}

/// <summary>Players counted by band of play time.</summary>
public sealed class GetPlayerByTimePlayed
{
    public Dictionary<string, int>? Android;
    public Dictionary<string, int>? IOS;

    public GetPlayerByTimePlayed()
    {
    }

    public GetPlayerByTimePlayed(Dictionary<string, int>? android, Dictionary<string, int>? ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>A named band of play time.</summary>
public sealed class TimePlayedConfig
{
    public int Min;
    public int Max;
    public string? Name;

    public TimePlayedConfig()
    {
    }

    public TimePlayedConfig(int min, int max, string? name)
    {
        Min = min;
        Max = max;
        Name = name;
    }
}

/// <summary>The request of the back office's "get player level".</summary>
public sealed class GetPlayerLevelRequestData
{
    public DateTime From;
    public DateTime To;

    public GetPlayerLevelRequestData()
    {
    }

    public GetPlayerLevelRequestData(DateTime from, DateTime to)
    {
        From = from;
        To = to;
    }
}

/// <summary>Players counted by level.</summary>
public sealed class GetPlayerLevel
{
    public Dictionary<int, int>? Android;
    public Dictionary<int, int>? IOS;

    public GetPlayerLevel()
    {
    }

    public GetPlayerLevel(Dictionary<int, int>? android, Dictionary<int, int>? ios)
    {
        Android = android;
        IOS = ios;
    }
}

/// <summary>The request of the back office's "get tutorial done".</summary>
public sealed class GetTutorialDoneRequestData
{
    public DateTime From;
    public DateTime To;

    public GetTutorialDoneRequestData()
    {
    }

    public GetTutorialDoneRequestData(DateTime from, DateTime to)
    {
        From = from;
        To = to;
    }
}

/// <summary>The reply of the back office's "get tutorial done".</summary>
public sealed class GetTutorialDoneResponseData
{
    public Dictionary<int, int>? Android;
    public Dictionary<int, int>? IOS;
    public int Total;

    public GetTutorialDoneResponseData()
    {
    }

    public GetTutorialDoneResponseData(Dictionary<int, int>? android, Dictionary<int, int>? ios, int total)
    {
        Android = android;
        IOS = ios;
        Total = total;
    }
}

/// <summary>The reply of the back office's "get chest config".</summary>
public sealed class GetChestConfigResponseData
{
    public int RunType;
    public float eCPM;
    public List<UpdateChestConfig>? ChestConfigs;

    public GetChestConfigResponseData()
    {
    }

    public GetChestConfigResponseData(int runType, float eCPM, List<UpdateChestConfig>? chestConfigs)
    {
        RunType = runType;
        this.eCPM = eCPM;
        ChestConfigs = chestConfigs;
    }
}

/// <summary>A chest allowance for one region and platform.</summary>
public sealed class UpdateChestConfig
{
    public string? Region;
    public PlatformType PlatformType;
    public int ChestId;
    public int Amount;
    public bool IsAuto;

    public UpdateChestConfig()
    {
    }

    public UpdateChestConfig(string? region, PlatformType platformType, int chestId, int amount, bool isAuto)
    {
        Region = region;
        PlatformType = platformType;
        ChestId = chestId;
        Amount = amount;
        IsAuto = isAuto;
    }

    public UpdateChestConfig(string region, PlatformType platformType, int chestId, int amount) =>
        (Region, PlatformType, ChestId, Amount, IsAuto) = (region, platformType, chestId, amount, true);
}

/// <summary>The request of the back office's "update chest config".</summary>
public sealed class UpdateChestConfigRequestData
{
    public List<UpdateChestConfig>? UpdateChestConfigs;
    public int RunType;
    public float eCPM;

    public UpdateChestConfigRequestData()
    {
    }

    public UpdateChestConfigRequestData(List<UpdateChestConfig>? updateChestConfigs, int runType, float eCPM)
    {
        UpdateChestConfigs = updateChestConfigs;
        RunType = runType;
        this.eCPM = eCPM;
    }
}

/// <summary>The reply of the back office's "get all item collected".</summary>
public sealed class GetAllItemCollectedResponseData
{
    public List<ZAnimal.Item>? itemCollecteds;

    public GetAllItemCollectedResponseData()
    {
    }

    public GetAllItemCollectedResponseData(List<ZAnimal.Item>? itemCollecteds)
    {
        this.itemCollecteds = itemCollecteds;
    }
}

/// <summary>The reply of the back office's "get current mission".</summary>
public sealed class GetCurrentMissionResponseData
{
    public int missionNo;

    public GetCurrentMissionResponseData()
    {
    }

    public GetCurrentMissionResponseData(int missionNo)
    {
        this.missionNo = missionNo;
    }
}

/// <summary>The request of the back office's "item collected".</summary>
public sealed class ItemCollectedRequestData
{
    public int itemId;
    public int quantity;

    public ItemCollectedRequestData()
    {
    }

    public ItemCollectedRequestData(int itemId, int quantity)
    {
        this.itemId = itemId;
        this.quantity = quantity;
    }
}

/// <summary>The reply of the back office's "item collected".</summary>
public sealed class ItemCollectedResponseData
{
    public int itemId;
    public int quantity;

    public ItemCollectedResponseData()
    {
    }

    public ItemCollectedResponseData(int itemId, int quantity)
    {
        this.itemId = itemId;
        this.quantity = quantity;
    }
}

/// <summary>The request of the back office's "match finish".</summary>
public sealed class MatchFinishRequestData
{
    public int exp;
    public int cash;
    public int missionNo;
    public List<ZAnimal.Item>? item;

    public MatchFinishRequestData()
    {
    }

    public MatchFinishRequestData(int exp, int cash, int missionNo, List<ZAnimal.Item>? item)
    {
        this.exp = exp;
        this.cash = cash;
        this.missionNo = missionNo;
        this.item = item;
    }
}

/// <summary>The request of the back office's "mission complete".</summary>
public sealed class MissionCompleteRequestData
{
    public int missionNo;

    public MissionCompleteRequestData()
    {
    }

    public MissionCompleteRequestData(int missionNo)
    {
        this.missionNo = missionNo;
    }
}

/// <summary>The reply of the back office's "mission complete".</summary>
public sealed class MissionCompleteResponseData
{
    public int missionNo;

    public MissionCompleteResponseData()
    {
    }

    public MissionCompleteResponseData(int missionNo)
    {
        this.missionNo = missionNo;
    }
}
