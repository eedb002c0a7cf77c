namespace Quellfire.Records;

/// <summary>The request of GetLeaderBoardBeachhead.</summary>
public sealed class GetLeaderBoardBeachheadRequestData
{
    public int BeachHeadId;

    public GetLeaderBoardBeachheadRequestData()
    {
    }

    public GetLeaderBoardBeachheadRequestData(int beachHeadId)
    {
        BeachHeadId = beachHeadId;
    }
}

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
public sealed class UpdateProcessAccountRequestData
{
    public string? User;
    public string? Pass;
    public string? NickName;
    public Dictionary<int, int>? Process;

    public UpdateProcessAccountRequestData()
    {
    }

    public UpdateProcessAccountRequestData(string? user, string? pass, string? nickName)
    {
        User = user;
        Pass = pass;
        NickName = nickName;
    }

    public UpdateProcessAccountRequestData(string? user, string? pass, string? nickName, Dictionary<int, int>? process)
    {
        User = user;
        Pass = pass;
        NickName = nickName;
        Process = process;
    }
}

/// <summary>Sets an account's beach-head progress.</summary>
public sealed class UpdateBHProcessAccountRequestData
{
    public string? User;
    public string? Pass;
    public string? NickName;
    public int Process;

    public UpdateBHProcessAccountRequestData()
    {
    }

    public UpdateBHProcessAccountRequestData(string? user, string? pass)
    {
        User = user;
        Pass = pass;
    }

    public UpdateBHProcessAccountRequestData(string? user, string? pass, string? nickName, int process)
    {
        User = user;
        Pass = pass;
        NickName = nickName;
        Process = process;
    }
}
