namespace Quellfire.Records;

/// <summary>The request of GetLeaderBoardBeachhead.</summary>
public sealed record GetLeaderBoardBeachheadRequestData(int BeachHeadId = 0);

/// <summary>The reply of GetLeaderBoardBeachhead.</summary>
public sealed class GetLeaderBoardBeachheadResponseData
{
    public List<MBeachheadLeaderboard>? Leaderboards;

    public GetLeaderBoardBeachheadResponseData()
    {
    }

    public GetLeaderBoardBeachheadResponseData(List<MBeachheadLeaderboard>? leaderboards)
    {
        Leaderboards = leaderboards;
    }
}

/// <summary>A player's best run on a beach-head stage.</summary>
public sealed class MBeachheadLeaderboard
{
    public string? Name;
    public string? Region;
    public int Round;
    public int Time;

    public MBeachheadLeaderboard()
    {
    }

    public MBeachheadLeaderboard(string? name, string? region, int round, int time)
    {
        Name = name;
        Region = region;
        Round = round;
        Time = time;
    }
}

/// <summary>The request of UpdateLeaderBoardBeachhead.</summary>
public sealed class UpdateLeaderBoardBeachheadRequestData
{
    public string? Name;
    public string? Region;
    public int BeachHeadId;
    public int Round;
    public int Time;
    public bool UpdateProcess;

    public UpdateLeaderBoardBeachheadRequestData()
    {
    }

    public UpdateLeaderBoardBeachheadRequestData(string? name, string? region, int beachHeadId, int round, int time, bool updateProcess)
    {
        Name = name;
        Region = region;
        BeachHeadId = beachHeadId;
        Round = round;
        Time = time;
        UpdateProcess = updateProcess;
    }
}

/// <summary>The reply of UpdateLeaderBoardBeachhead.</summary>
public sealed class UpdateLeaderBoardBeachheadResponseData;

/// <summary>The reply of GetBeachheadProcess.</summary>
public sealed class GetBeachheadProcessResponseData
{
    public Dictionary<int, int>? Process;

    public GetBeachheadProcessResponseData()
    {
    }

    public GetBeachheadProcessResponseData(Dictionary<int, int>? process)
    {
        Process = process;
    }
}

/// <summary>The request of UpdateProcessAccount.</summary>
public sealed record UpdateProcessAccountRequestData(
    string? User = null,
    string? Pass = null,
    string? NickName = null,
    Dictionary<int, int>? Process = null);

/// <summary>Sets an account's beach-head progress.</summary>
public sealed record UpdateBHProcessAccountRequestData(string? User = null, string? Pass = null, string? NickName = null, int Process = 0);
