/*
 * Describes the calls for battles, the beachhead, leaderboards and friends as static ApiEndpoint
 * values. Each value ties a relative path to a request type, a reply type and optional flags from
 * EndpointTraits; nothing is sent from here. A caller picks a field, and its two type arguments
 * fix at compile time what goes in and what comes out. Paths have no leading slash but do end in
 * one, and object stands where no record describes the body. No field refers to another, so their
 * order of initialisation does not matter.
 */
using static Quellfire.Records.EndpointTraits;

namespace Quellfire.Records;

// Battles, leaderboards and friends.
public static partial class Endpoints
{
    /// <summary>
    /// Flags are joined with |, so each can be added or dropped by itself; this call combines four.
    /// </summary>
    public static readonly ApiEndpoint<BattleResultRequestData, BattleResultResponseData> SendBattleResult =
        new("api/battle/reward/SendBattleResult/", Shared | EncodedRequest | EncodedReply | Retried);

    public static readonly ApiEndpoint<RespawnRequestData, object> Respawn = new("api/battle/Respawn/");

    public static readonly ApiEndpoint<APIGetBotNameRequestData, APIGetBotNameResponseData> GetBotName =
        new("api/battle/GetBotName/", Bare);

    /// <summary>
    /// The beachhead paths spell LeaderBoard with a capital B, the leaderboard paths Leaderboard;
    /// keep each spelling, since URL paths can be case-sensitive.
    /// </summary>
    public static readonly ApiEndpoint<GetLeaderBoardBeachheadRequestData, GetLeaderBoardBeachheadResponseData> GetLeaderBoardBeachhead =
        new("api/beachhead/GetLeaderBoardBeachhead/");

    public static readonly ApiEndpoint<UpdateLeaderBoardBeachheadRequestData, UpdateLeaderBoardBeachheadResponseData>
        UpdateLeaderBoardBeachhead = new("api/beachhead/UpdateLeaderBoardBeachhead/");

    public static readonly ApiEndpoint<object, GetBeachheadProcessResponseData> GetBeachheadProcess =
        new("api/beachhead/GetBeachheadProcess/", Get);

    /// <summary>
    /// The world, country and friend boards share GetLeaderboardResponseData, so a change to that
    /// type reaches all three.
    /// </summary>
    public static readonly ApiEndpoint<object, GetLeaderboardResponseData> GetLeaderboardWorld =
        new("api/leaderboard/GetLeaderboardWorld/", Get | Shared | EncodedReply);

    public static readonly ApiEndpoint<GetLeaderboardCountryRequestData, GetLeaderboardResponseData> GetLeaderboardCountry =
        new("api/leaderboard/GetLeaderboardCountry/", Shared | EncodedReply);

    public static readonly ApiEndpoint<GetLeaderboardFriendRequestData, GetLeaderboardResponseData> GetLeaderboardFriend =
        new("api/leaderboard/GetLeaderboardFriend/", Shared);

    public static readonly ApiEndpoint<object, GetFriendResponseData> GetFriend = new("api/friend/GetFriend/", Get | Shared);

    public static readonly ApiEndpoint<AddFriendRequestData, AddFriendResponseData> AddFriend = new("api/friend/AddFriend/", Shared);

    public static readonly ApiEndpoint<UnFriendRequestData, UnFriendResponseData> UnFriend = new("api/friend/UnFriend/");

    public static readonly ApiEndpoint<SearchFriendRequestData, SearchFriendResponseData> SearchFriend =
        new("api/friend/SearchFriend/", Shared);

    public static readonly ApiEndpoint<FindAnonymousRequestData, FindAnonymousResponseData> FindAnonymous =
        new("api/friend/FindAnonymous/", Shared);
}
