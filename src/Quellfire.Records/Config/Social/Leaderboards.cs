namespace Quellfire.Records;

/// <summary>A row of a leaderboard, friend list or search result.</summary>
[Carried(180, ListKey = 181)]
public sealed class PlayerInfoLeaderboard
{
    [Field(1)] public string? DisplayName;
    [Field(2)] public string? AvatarURL; // Address of the avatar picture.
    [Field(3)] public string? CountryName;
    [Field(4)] public int RankPoint;
    [Field(5)] public int Rank;
    [Field(6)] public int Level;
    [Field(7)] public string? AccountId;
    [Field(8)] public FriendType State; // The friendship between the player and this row.
    [Field(9)] public bool Online;

    public PlayerInfoLeaderboard()
    {
    }

    public PlayerInfoLeaderboard(
        string? displayName, string? avatarURL, string? countryName, int rankPoint, int rank, int level, string? accountId, FriendType state)
    {
        DisplayName = displayName;
        AvatarURL = avatarURL;
        CountryName = countryName;
        RankPoint = rankPoint;
        Rank = rank;
        Level = level;
        AccountId = accountId;
        State = state;
    }

    public PlayerInfoLeaderboard(
        string? displayName,
        string? avatarURL,
        string? countryName,
        int rankPoint,
        int rank,
        int level,
        string? accountId,
        FriendType state,
        bool online)
        : this(displayName, avatarURL, countryName, rankPoint, rank, level, accountId, state)
    {
        Online = online;
    }
}

/// <summary>A battle leaderboard that the hub pushes.</summary>
[Carried(165, ListKey = 166)]
public sealed class LeaderboardRoom
{
    [Field(1)] public List<PlayerLeaderboard>? Users; // The group's rows.
    [Field(2)] public int Level;
    [Field(3)] public string? GroupName;

    // The codec builds a board from nothing before it reads the fields: without this, every board the hub pushes failed to read
    // and the battle leaderboard never showed.
    public LeaderboardRoom()
    {
    }

    public LeaderboardRoom(List<PlayerLeaderboard>? users, int level, string? groupName)
    {
        Users = users;
        Level = level;
        GroupName = groupName;
    }
}

/// <summary>A row of a battle leaderboard.</summary>
[Carried(163, ListKey = 164)]
public sealed class PlayerLeaderboard
{
    [Field(1)] public int PlayerID; // The player's or bot's number in the battle.
    [Field(2)] public string? Region;
    [Field(3)] public string? Name;
    [Field(4)] public int WantedValue; // The score the rows are ranked by, highest first.
    [Field(5)] public bool IsPlayer; // A human player rather than a bot.
    [Field(6)] public int Elo;
    [Field(7)] public string? UserId;

    // The codec builds a row from nothing before it reads the fields: without this, no pushed board with a row could be read.
    public PlayerLeaderboard()
    {
    }

    public PlayerLeaderboard(int playerID, string? region, string? name, int wantedValue, bool isPlayer, int elo)
    {
        PlayerID = playerID;
        Region = region;
        Name = name;
        WantedValue = wantedValue;
        IsPlayer = isPlayer;
        Elo = elo;
    }

    public PlayerLeaderboard(int playerID, string? region, string? name, int wantedValue, bool isPlayer, int elo, string? userId)
        : this(playerID, region, name, wantedValue, isPlayer, elo)
    {
        UserId = userId;
    }
}

/// <summary>The rules of battle leaderboards.</summary>
[Carried(162)]
public sealed class LeaderboardConfig
{
    [Field(1)] public int RequirePlayer;
    [Field(2)] public int MaxPlayer;
    [Field(3)] public int RequireTime;
    [Field(4)] public int RequireIndex;
    [Field(5)] public List<RangeConfig>? Ranges;
    [Field(6)] public List<RandomRewardType>? RandomRewardTypes;
}

/// <summary>The rewards for the top of the leaderboard, and when it resets.</summary>
[Carried(247)]
public sealed class TopRewardConfig
{
    [Field(1)] public int Top;
    [Field(2)] public int Min; // The rank points a player needs for a top reward.
    [Field(3)] public string? CronTrigger; // Cron expression of the leaderboard reset.
    [Field(4)] public Dictionary<int, List<RewardItem>>? Rewards; // Reward per leaderboard place.
    [Field(5)] public int Day;
}

/// <summary>A player's places and rank points.</summary>
[Carried(343)]
public sealed class Rank
{
    [Field(1)] public int RankWorld; // Place in the world ranking.
    [Field(2)] public int RankCountry; // Place in the country ranking.
    [Field(3)] public int RankFriend; // Place among friends.
    [Field(4)] public int RankPoint;

    public Rank()
    {
    }

    public Rank(int rankWorld, int rankCountry, int rankFriend, int rankPoint)
    {
        RankWorld = rankWorld;
        RankCountry = rankCountry;
        RankFriend = rankFriend;
        RankPoint = rankPoint;
    }

    public Rank(Rank other)
        : this(other.RankWorld, other.RankCountry, other.RankFriend, other.RankPoint)
    {
    }
}

/// <summary>The friendship between the player and someone else.</summary>
[Carried(345)]
public enum FriendType
{
    None = 0, // Not a friend: the row offers to add the player.
    Pending = 1,
    Request = 2, // A friend request waits for an answer.
    Acept = 3,
    Facebook = 4, // A friend found through the social network.
}
