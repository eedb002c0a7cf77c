/*
 * Holds the bodies for the friend calls and for the country and friend leaderboards. Requests
 * carry ids, names or a region, while the replies that return players do so as
 * PlayerInfoLeaderboard, the type they have in common. The constructors only store what they are
 * given: lists are kept by reference, and null is accepted and kept. UnFriend replies with an
 * empty record, so its outcome has to be read from the ReturnCode of the HttpResponse envelope.
 */
namespace Quellfire.Records;

/// <summary>The request of GetFriend.</summary>
public sealed class GetFriendRequestData
{
}

/// <summary>The reply of GetFriend.</summary>
public sealed class GetFriendResponseData
{
    /// <summary>
    /// Null means that no list was set, which differs from an empty list; a reader has to allow for
    /// both.
    /// </summary>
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
public sealed class AddFriendRequestData
{
    public string? FriendID;
    /// <summary>
    /// One endpoint serves each FriendType, so the state must travel with the id. The empty
    /// constructor leaves it at the type's default value.
    /// </summary>
    public FriendType State;

    public AddFriendRequestData()
    {
    }

    public AddFriendRequestData(string? friendID, FriendType state)
    {
        FriendID = friendID;
        State = state;
    }
}

/// <summary>The reply of AddFriend.</summary>
public sealed class AddFriendResponseData
{
    /// <summary>
    /// A single player, where GetFriend, SearchFriend and FindAnonymous reply with lists. It can be
    /// null, for instance when the empty constructor was used.
    /// </summary>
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
public sealed class UnFriendRequestData
{
    public string? FriendID;

    public UnFriendRequestData()
    {
    }

    public UnFriendRequestData(string? friendID)
    {
        FriendID = friendID;
    }
}

/// <summary>The reply of UnFriend.</summary>
public sealed class UnFriendResponseData;

/// <summary>The request of SearchFriend.</summary>
public sealed class SearchFriendRequestData
{
    public string? FriendName;

    public SearchFriendRequestData()
    {
    }

    public SearchFriendRequestData(string? friendName)
    {
        FriendName = friendName;
    }
}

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
public sealed class FindAnonymousRequestData
{
    /// <summary>
    /// Many ids go out in one request. The reply has no field that links a player to the id asked
    /// for, so do not rely on matching positions.
    /// </summary>
    public List<string>? AnonymousIds;

    public FindAnonymousRequestData()
    {
    }

    public FindAnonymousRequestData(List<string>? anonymousIds)
    {
        AnonymousIds = anonymousIds;
    }
}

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
public sealed class GetLeaderboardCountryRequestData
{
    /// <summary>
    /// The country board is chosen by this one string; the world board needs no such field and its
    /// endpoint has no request record.
    /// </summary>
    public string? Region;

    public GetLeaderboardCountryRequestData()
    {
    }

    public GetLeaderboardCountryRequestData(string? region)
    {
        Region = region;
    }
}

/// <summary>The request of GetLeaderboardFriend.</summary>
public sealed class GetLeaderboardFriendRequestData
{
    /// <summary>
    /// The caller supplies the ids of the friends to rank, so the request grows with the length of
    /// this list.
    /// </summary>
    public List<string>? FriendsFacebookID;

    public GetLeaderboardFriendRequestData()
    {
    }

    public GetLeaderboardFriendRequestData(List<string>? friendsFacebookID)
    {
        FriendsFacebookID = friendsFacebookID;
    }
}
