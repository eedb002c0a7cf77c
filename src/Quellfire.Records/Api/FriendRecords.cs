namespace Quellfire.Records;

/// <summary>The request of GetFriend.</summary>
public sealed record GetFriendRequestData;

/// <summary>The reply of GetFriend.</summary>
public sealed class GetFriendResponseData
{
    public List<PlayerInfoLeaderboard>? Friends;

    public GetFriendResponseData()
    {
    }

    public GetFriendResponseData(List<PlayerInfoLeaderboard>? friends)
    {
        Friends = friends;
    }
}

/// <summary>The request of AddFriend.</summary>
public sealed record AddFriendRequestData(string? FriendID = null, FriendType State = default);

/// <summary>The reply of AddFriend.</summary>
public sealed class AddFriendResponseData
{
    public PlayerInfoLeaderboard? Friend;

    public AddFriendResponseData()
    {
    }

    public AddFriendResponseData(PlayerInfoLeaderboard? friend)
    {
        Friend = friend;
    }
}

/// <summary>The request of UnFriend.</summary>
public sealed record UnFriendRequestData(string? FriendID = null);

/// <summary>The reply of UnFriend.</summary>
public sealed class UnFriendResponseData;

/// <summary>The request of SearchFriend.</summary>
public sealed record SearchFriendRequestData(string? FriendName = null);

/// <summary>The reply of SearchFriend.</summary>
public sealed class SearchFriendResponseData
{
    public List<PlayerInfoLeaderboard>? Friends;

    public SearchFriendResponseData()
    {
    }

    public SearchFriendResponseData(List<PlayerInfoLeaderboard>? friends)
    {
        Friends = friends;
    }
}

/// <summary>The request of FindAnonymous.</summary>
public sealed record FindAnonymousRequestData(List<string>? AnonymousIds = null);

/// <summary>The reply of FindAnonymous.</summary>
public sealed class FindAnonymousResponseData
{
    public List<PlayerInfoLeaderboard>? Friends;

    public FindAnonymousResponseData()
    {
    }

    public FindAnonymousResponseData(List<PlayerInfoLeaderboard>? friends)
    {
        Friends = friends;
    }
}

/// <summary>The request of GetLeaderboardCountry.</summary>
public sealed record GetLeaderboardCountryRequestData(string? Region = null);

/// <summary>The request of GetLeaderboardFriend.</summary>
public sealed record GetLeaderboardFriendRequestData(List<string>? FriendsFacebookID = null);
