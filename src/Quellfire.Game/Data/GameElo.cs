namespace Quellfire.Game;

/// <summary>Counts who has scored more since the player met each opponent; the backend turns that into rank points.</summary>
public sealed class GameElo(int myId = 0, bool isHuman = false, int myElo = 0)
{
    private D_PlayerLeaderboard? myPlayerOnBoard;

    /// <summary>The player as of each meeting, and the opponent met.</summary>
    public List<KeyValuePair<EloData, EloData>> EloPairs { get; } = [];

    public int MyId { get; private set; } = myId;

    public bool IsHuman => isHuman;

    public int MyCurrentBattleScore { get; private set; }

    public int MyElo { get; private set; } = myElo;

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
        if (boards is { Count: > 0 } && !Config.PlayerData.IsPVEMode && InfoExtensions.GetLocalPlayer() is not null)
        {
            UpdateScore(boards, InfoExtensions.GetLocalPlayerID(), GetExpectedUsers());
        }
    }

    public void UpdateScore(List<D_PlayerLeaderboard> boards, int localId, string[] lobbyMates)
    {
        var rows = boards.OfType<D_PlayerLeaderboard>().ToList();
        if (rows.Find(IsMine) is { } mine)
        {
            (MyId, MyCurrentBattleScore, MyElo, myPlayerOnBoard) = (mine.PlayerID, mine.WantedValue, mine.Elo, mine);
        }

        foreach (var row in rows)
        {
            if (!IsMine(row) && !EloPairs.Exists(pair => pair.Value.IsMe(row.IsPlayer, row.PlayerID))
                && !lobbyMates.Contains(row.UserId))
            {
                EloPairs.Add(new(new EloData(myPlayerOnBoard), new EloData(row)));
            }

            foreach (var (mineThen, opponent) in EloPairs)
            {
                mineThen.UpdateBattleScore(myPlayerOnBoard);
                if (opponent.IsMe(row.IsPlayer, row.PlayerID))
                {
                    opponent.UpdateBattleScore(row);
                }
            }
        }

        bool IsMine(D_PlayerLeaderboard row) => row.IsPlayer && row.PlayerID == localId;
    }
}

/// <summary>One side of a meeting on the scoreboard.</summary>
public sealed class EloData(int playerId, bool playerIsHuman, int battleScoreStart, int elo)
{
    public EloData(D_PlayerLeaderboard? playerOnBoard)
        : this(playerOnBoard?.PlayerID ?? 0, playerOnBoard?.IsPlayer ?? false, playerOnBoard?.WantedValue ?? 0, playerOnBoard?.Elo ?? 0)
    {
    }

    public int PlayerId => playerId;

    public bool PlayerIsHuman => playerIsHuman;

    public int BattleScoreStart => battleScoreStart;

    /// <summary>The points scored since the meeting.</summary>
    public int BattleScoreElo { get; private set; }

    public int Elo { get; private set; } = elo;

    public bool IsMe(bool ishuman, int id) => PlayerIsHuman == ishuman && PlayerId == id;

    public void UpdateBattleScore(D_PlayerLeaderboard? playerOnBoard)
    {
        if (playerOnBoard?.WantedValue > BattleScoreStart)
        {
            (BattleScoreElo, Elo) = (playerOnBoard.WantedValue - BattleScoreStart, playerOnBoard.Elo);
        }
    }
}
