namespace Quellfire.Game;

// Friends, leaderboards and invitations.
public sealed partial class C_DataManager
{
    public static HttpResponse<UpdateFirebaseInviteResponData>? CreateInviteFriendFirebase(UpdateFirebaseInviteRequestData req) =>
        C_ApiManager.CreateInviteFriendFirebaseAsync(req);

    public HttpResponse<GetLeaderboardResponseData>? GetLeaderboardWorld() =>
        Cached(ref GetLeaderboardWorldResponseData, SocketI.GetLeaderboardWorld.Call);

    /// <summary>The region matters only to the first read of a visit.</summary>
    public HttpResponse<GetLeaderboardResponseData>? GetLeaderboardCountry(string? region) =>
        Cached(ref GetLeaderboardCountryResponseData, () => SocketI.GetLeaderboardCountry.Call(region));

    public HttpResponse<GetLeaderboardResponseData>? GetLeaderboardFriend(List<string> friendList) =>
        Cached(ref GetLeaderboardFriendResponseData, () => NotConnectFacebook() ? null : SocketI.GetLeaderboardFriend.Call(friendList));

    /// <summary>A player's card from whichever list has brought it; nothing is fetched.</summary>
    public PlayerInfoLeaderboard? GetPlayerInfo(string? accountId) =>
        Card(GetFriendResponseData?.Data?.Friends, accountId)
        ?? Card(SearchFriendResponseData?.Data?.Friends, accountId)
        ?? Card(GetLeaderboardFriendResponseData?.Data?.Leaderboards, accountId);

    /// <summary>Whatever the server answers first stands for this visit of the menu; only no answer at all is asked again.</summary>
    public HttpResponse<GetFriendResponseData>? GetFriend(GetFriendRequestData? reqData) =>
        CheckTutorialMode() ? GetFriendResponseData : GetFriendResponseData ??= SocketI.GetFriend.Call(reqData);

    public HttpResponse<AddFriendResponseData>? AddFriend(AddFriendRequestData reqData) => SocketI.AddFriend.Call(reqData).WhenOk(added =>
    {
        if (added.Friend is { } friend)
        {
            UpdateListFriend(friend);
            UpdateListSearchFriend(friend);
        }
    });

    public HttpResponse<UnFriendResponseData>? UnFriend(UnFriendRequestData reqData) => SocketI.UnFriend.Call(reqData).WhenOk(() =>
    {
        if (GetFriendResponseData?.Data?.Friends is { } list)
        {
            list.RemoveAll(friend => friend.AccountId == reqData.FriendID);
            SocketO.OnFriendChange.Publish(list, null);
        }
    });

    public HttpResponse<SearchFriendResponseData>? SearchFriend(SearchFriendRequestData reqData) =>
        SearchFriendResponseData = SocketI.SearchFriend.Call(reqData);

    /// <summary>Looks up strangers who wrote in the chat, and answers all that were found during this visit of the menu.</summary>
    public List<PlayerInfoLeaderboard> FindAnonymous(FindAnonymousRequestData req)
    {
        var reply = req.AnonymousIds is { Count: > 0 } ? SocketI.FindAnonymous.Call(req) : null;

        // The chat asks for every line from somebody new, so several workers may be here at once: unguarded, they would
        // append over each other, and a caller walking the list while another worker adds to it would fail. So each caller
        // gets its own copy of the list.
        lock (Anonymous)
        {
            reply.WhenOk(found => Anonymous.AddRange(
                [.. (found.Friends ?? []).OfType<PlayerInfoLeaderboard>().ExceptBy(Anonymous.Select(IdOf), IdOf)]));
            return [.. Anonymous];
        }

        static string? IdOf(PlayerInfoLeaderboard player) => player.AccountId;
    }

    public HttpResponse<ClaimInviteCycleResponseData>? ClaimInviteCycle(ClaimInviteCycleRequestData reqData) =>
        SocketI.ClaimInviteCycle.Call(reqData).WhenOk(UpdateClaimInviteCycle);

    public HttpResponse<ClaimInviteCycleResponseData>? ClaimSoloCycle(ClaimInviteCycleRequestData reqData) =>
        SocketI.ClaimSoloCycle.Call(reqData).WhenOk(UpdateClaimSoloCycle);

    private static bool NotConnectFacebook() => string.IsNullOrEmpty(Account?.FacebookID);

    private static PlayerInfoLeaderboard? Card(List<PlayerInfoLeaderboard>? players, string? accountId) =>
        players?.Find(player => player.AccountId == accountId);

    private void UpdateClaimInviteCycle() => SocketO.OnInviteClaimedChange.Publish();

    private void UpdateClaimSoloCycle() => SocketO.OnSoloClaimedChange.Publish();

    private void UpdateListFriend(PlayerInfoLeaderboard? Friend)
    {
        if (Friend is null)
        {
            return;
        }

        var list = Started(ref GetFriendResponseData).Friends ??= [];
        list.ReplaceOrAdd(other => other.AccountId == Friend.AccountId, Friend);
        SocketO.OnFriendChange.Publish(list, Friend);
    }

    private void UpdateListSearchFriend(PlayerInfoLeaderboard? Friend)
    {
        if (Friend is null)
        {
            return;
        }

        var list = Started(ref SearchFriendResponseData).Friends ??= [];
        if (list.Count > 0)
        {
            list.Replace(other => other.AccountId == Friend.AccountId, Friend);
            SocketO.OnSearchFriendChange.Publish(list, Friend);
        }
    }

    /// <summary>The hub says that somebody else has changed the friend list; the list is fetched afresh, past the cache.</summary>
    private void OnGetFriend() => Future.Run(GetFriendCall, OnGetFriendSuccess, OnGetFriendError);

    private HttpResponse<GetFriendResponseData>? GetFriendCall() => SocketI.GetFriend.Call(null);

    /// <remarks>Only a success takes the place of the kept list: a refusal carries no friends, and would empty the friend screen.</remarks>
    private void OnGetFriendSuccess(HttpResponse<GetFriendResponseData>? reply) => reply.WhenOk(reloaded =>
    {
        if (this.Exists())
        {
            GetFriendResponseData = reply;

            // A reload without friends hands on an empty list rather than none, which the lobby and the chat would fail to read.
            SocketO.OnFriendChange.Publish(reloaded.Friends ??= [], null);
        }
    });

    private void OnGetFriendError(Exception error)
    {
    }

    /// <summary>Shows the player's new name on the cached boards; after a move, the country's board is another one.</summary>
    /// <remarks>
    /// A board of a week in which nobody has scored yet comes without rows, and the player's own entry may be missing: whatever of
    /// it is there is renamed, and the country's board is dropped whenever its own entry shows another country. Left alone, a board
    /// without rows went on showing the placeholder of a name the player had not chosen yet, or the old name under the old
    /// country's flag, although the new ones are known.
    /// </remarks>
    private void UpdatePlayerInfo(string? accountId, string? displayName, string? countryName)
    {
        if (GetLeaderboardCountryResponseData?.Data?.PlayerInfo is { } before && before.CountryName != countryName)
        {
            GetLeaderboardCountryResponseData = null;
        }

        foreach (var board in new[] { GetLeaderboardWorldResponseData?.Data, GetLeaderboardCountryResponseData?.Data })
        {
            foreach (var card in new[] { Card(board?.Leaderboards, accountId), board?.PlayerInfo }.OfType<PlayerInfoLeaderboard>())
            {
                (card.DisplayName, card.CountryName) = (displayName, countryName);
            }
        }
    }
}
