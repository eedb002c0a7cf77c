namespace Quellfire.Game;

// PENDING
public class UILeaderboard : Component
{
    public static int myRank;
    public static GameElo? GameEloRank;

    /// <summary>
    /// Returns -1, which callers must not treat as a position.
    /// </summary>
    public static int GetPlayerRank(int id, bool isPlayer) => -1;
}

public sealed class UILeaderboardGameEnd : UILeaderboard
{
    /// <summary>
    /// Separate storage: writing UILeaderboard.myRank leaves this unchanged, while GameEloRank
    /// stays shared by both classes.
    /// </summary>
    public static new int myRank;
}
