namespace Quellfire.Records;

/// <summary>The request of the back office's "check ban".</summary>
public sealed record CheckBanRequestData(
    string? FacebookID = null,
    string? GoogleID = null,
    string? GameCenterID = null,
    string? DeviceID = null,
    string? IP = null);

/// <summary>The request of the back office's "check new user".</summary>
public sealed record CheckNewUserRequestData(string? DeviceId = null);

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
public sealed record UpdateSharedDataRequestData(string? User = null, string? Pass = null, string? ProductName = null);

/// <summary>The request of the back office's "set version".</summary>
public sealed record SetVersionRequestData(
    string? androidVersion = null,
    string? iosVersion = null,
    string? metaVersion = null,
    int dataVersion = 0,
    int huntingVersion = 0);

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
public sealed record RemoveOldQuestRequestData(string? User = null, string? Pass = null);

/// <summary>The request of the back office's "remove old user".</summary>
public sealed record RemoveOldUserRequestData(string? User = null, string? Pass = null);

/// <summary>The request of the back office's "set tracking interval".</summary>
public sealed record SetTrackingIntervalRequestData(float interval = 0);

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
public sealed record SetTrackingSystemRequestData(
    bool isUsingTracking = false,
    bool isTrackingRealtime = false,
    bool isUsingSentry = false);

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
public sealed record ViewSessionInfoRequestData(DateTime From = default, DateTime To = default);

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
public sealed record FindDifferenceRequestData(DateTime From = default, DateTime To = default);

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
public sealed record GetInstallByDateRequestData(DateTime From = default, DateTime To = default, List<string>? Regions = null);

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
public sealed record GetPlayerByNameRequestData(DateTime From = default, DateTime To = default, int VCode = 0);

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
public sealed record GetPlayerByRangePayRequestData(
    DateTime From = default,
    DateTime To = default,
    DateTime PayFrom = default,
    DateTime PayTo = default);

/// <summary>The request of the back office's "get player by time played".</summary>
public sealed record GetPlayerByTimePlayedRequestData(
    DateTime From = default,
    DateTime To = default,
    List<TimePlayedConfig>? RangeConfigs = null);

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
public sealed record GetPlayerLevelRequestData(DateTime From = default, DateTime To = default);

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
public sealed record GetTutorialDoneRequestData(DateTime From = default, DateTime To = default);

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
public sealed record UpdateChestConfigRequestData(List<UpdateChestConfig>? UpdateChestConfigs = null, int RunType = 0, float eCPM = 0);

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
public sealed record ItemCollectedRequestData(int itemId = 0, int quantity = 0);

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
public sealed record MatchFinishRequestData(int exp = 0, int cash = 0, int missionNo = 0, List<ZAnimal.Item>? item = null);

/// <summary>The request of the back office's "mission complete".</summary>
public sealed record MissionCompleteRequestData(int missionNo = 0);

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
