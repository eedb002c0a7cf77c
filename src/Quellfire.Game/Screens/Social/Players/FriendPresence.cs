using System.Collections;

namespace Quellfire.Game;

/// <summary>Whether a friend can be reached; lists show the lower values first.</summary>
public enum Presence
{
    Online,
    Playing,
    Offline,
}

/// <summary>What the room service knows of the player's friends.</summary>
public static class FriendPresence
{
    /// <summary>Null when the service has not been asked about this account.</summary>
    public static Presence? Of(string? accountId) =>
        GameClient.Instance?.Friends?.FirstOrDefault(friend => friend.UserId == accountId) switch
        {
            null => null,
            { IsInRoom: true } => Presence.Playing,
            { IsOnline: true } => Presence.Online,
            _ => Presence.Offline,
        };

    public static void SortByPresence(this List<PlayerInfoLeaderboard> players) => players.SortStable((x, y) =>
        (Of(x.AccountId) ?? Presence.Offline) - (Of(y.AccountId) ?? Presence.Offline) is var order and not 0
            ? order
            : string.Compare(x.DisplayName, y.DisplayName, StringComparison.CurrentCulture));

    /// <summary>Presence can only be asked for online, and the first connection of a run is an offline one.</summary>
    public static void GoOnlineFor(List<PlayerInfoLeaderboard> friends)
    {
        if (friends.Count > 0 && Realtime.Client.IsOffline)
        {
            GameClient.Instance?.OnlineMode();
        }
    }

    /// <summary>Asks after the friends once a second.</summary>
    public static IEnumerator Poll(Func<List<PlayerInfoLeaderboard>?> friends, Action redraw)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (Realtime.Client is { IsReady: true, InRoom: false } rooms && friends() is { Count: > 0 } all
                && rooms.FindFriends([.. all.Select(friend => friend.AccountId ?? "")]))
            {
                redraw();
            }
        }
    }
}
