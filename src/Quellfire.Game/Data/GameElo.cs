/*
 * Turns successive scoreboards into one result per opponent. UpdateScore first refreshes the
 * player's own figures, then opens a pair of EloData for each new opponent, holding both scores as
 * of that moment, and brings the gains in the pairs up to date. GetEloBattleInfo converts the
 * pairs as they stand after the latest update. PVE battles and empty boards leave everything
 * unchanged.
 */
namespace Quellfire.Game;

/// <summary>Counts who has scored more since the player met each opponent; the backend turns that into rank points.</summary>
public sealed class GameElo
{
    /// <summary>The player as of each meeting, and the opponent met.</summary>
    public List<KeyValuePair<EloData, EloData>> EloPairs = [];
    public int MyId;
    public bool IsHuman;
    public int MyCurrentBattleScore;
    public int MyElo;
    /// <summary>
    /// The last row found for the player; a board that lacks him leaves it in place, and the pairs
    /// go on using it.
    /// </summary>
    private D_PlayerLeaderboard? myPlayerOnBoard;

    public GameElo()
    {
    }

    public GameElo(int myId, bool isHuman, int myElo) => (MyId, IsHuman, MyElo) = (myId, isHuman, myElo);

    /// <summary>
    /// Compares gains, not totals: met at 300 against 500 and now at 450 against 560, the player
    /// has 150 against 60 and wins. Equal gains are a draw, except that 0 against 0 does not count.
    /// </summary>
    public static EloPairInfo FromPairOfEloData(EloData key, EloData value) => new()
    {
        MatchResult = (byte)((key.BattleScoreElo, value.BattleScoreElo) switch
        {
            (0, 0) => EloResult.NotCount,
            var (mine, theirs) when mine > theirs => EloResult.Win,
            var (mine, theirs) when mine < theirs => EloResult.Lost,
            _ => EloResult.Draw,
        }),
        EnemyElo = value.Elo,
    };

    /// <summary>The player's lobby mates, against whom nothing counts.</summary>
    public static string[] GetExpectedUsers() => SignalRManager.Instance?.GetExpectedUsers() ?? [];

    public EloBattleInfo GetEloBattleInfo() => new()
    {
        MyElo = MyElo,
        Pairs = EloPairs.ConvertAll(pair => FromPairOfEloData(pair.Key, pair.Value)),
    };

    public void UpdateScore(List<D_PlayerLeaderboard>? boards)
    {
        if (boards is not { Count: > 0 } || Config.PlayerData.IsPVEMode())
        {
            return;
        }

        var mine = boards.Find(row => row is not null && InfoExtensions.GetLocalPlayer() is not null
            && row.IsPlayer && row.PlayerID == InfoExtensions.GetLocalPlayerID());
        if (mine is not null)
        {
            (MyId, MyCurrentBattleScore, MyElo, myPlayerOnBoard) = (mine.PlayerID, mine.WantedValue, mine.Elo, mine);
        }

        foreach (var row in boards)
        {
            if (InfoExtensions.GetLocalPlayer() is null || row is null)
            {
                continue;
            }

            // A lobby mate gets no pair, and an opponent gets just one, so later boards do not
            // reset his starting score.
            if (row != mine && !EloPairs.Exists(pair => pair.Value.IsMe(row.IsPlayer, row.PlayerID))
                && !GetExpectedUsers().Contains(row.UserId))
            {
                EloPairs.Add(new(new EloData(myPlayerOnBoard), new EloData(row)));
            }

            // The pairs are values, but their two EloData are shared objects, so updating them
            // here changes the list's own entries.
            foreach (var (mineThen, opponent) in EloPairs)
            {
                mineThen.UpdateBattleScore(myPlayerOnBoard);
                if (opponent.IsMe(row.IsPlayer, row.PlayerID))
                {
                    opponent.UpdateBattleScore(row);
                }
            }
        }
    }
}

/// <summary>One side of a meeting on the scoreboard.</summary>
public sealed class EloData
{
    public int PlayerId;
    public bool PlayerIsHuman;
    public int BattleScoreStart;

    /// <summary>The points scored since the meeting.</summary>
    public int BattleScoreElo;
    public int Elo;

    public EloData(D_PlayerLeaderboard? playerOnBoard)
    {
        if (playerOnBoard is not null)
        {
            (PlayerId, PlayerIsHuman, BattleScoreStart, Elo) =
                (playerOnBoard.PlayerID, playerOnBoard.IsPlayer, playerOnBoard.WantedValue, playerOnBoard.Elo);
        }
    }

    public EloData(int playerId, bool playerIsHuman, int battleScoreStart, int elo) =>
        (PlayerId, PlayerIsHuman, BattleScoreStart, Elo) = (playerId, playerIsHuman, battleScoreStart, elo);

    public bool IsMe(bool ishuman, int id) => PlayerIsHuman == ishuman && PlayerId == id;

    public void UpdateBattleScore(D_PlayerLeaderboard? playerOnBoard)
    {
        if (playerOnBoard is null)
        {
            return;
        }

        // Measured from the fixed start, so repeating it for every row of a board adds nothing
        // twice. A gain below 1 is skipped: the last positive gain and its Elo stay, even if the
        // score falls again.
        var gained = playerOnBoard.WantedValue - BattleScoreStart;
        if (gained >= 1)
        {
            (BattleScoreElo, Elo) = (gained, playerOnBoard.Elo);
        }
    }
}
