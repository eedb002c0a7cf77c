namespace Quellfire.Game;

/// <summary>One row of a battle's scoreboard.</summary>
public sealed class D_PlayerLeaderboard
{
    /// <summary>A player's actor number or a bot's house; 0 on the beach-head board.</summary>
    public int PlayerID;

    public string? Region;
    public string? Name;

    /// <summary>What the board ranks by: score, round wins in a duel, or seconds on the beach-head board.</summary>
    public int WantedValue;

    public bool IsPlayer;

    /// <summary>Rank points, or on the beach-head board the round reached.</summary>
    public int Elo;

    public string? UserId;

    // Only the board at the end of a battle fills these.
    public int Kill, Death, HeadShot, HeartShot, EyeShot, weaponId, CashBonus;

    public D_PlayerLeaderboard(int playerID, string? region, string? name, int wantedValue, bool isPlayer, int elo) =>
        (PlayerID, Region, Name, WantedValue, IsPlayer, Elo) = (playerID, region, name, wantedValue, isPlayer, elo);

    public D_PlayerLeaderboard(int playerID, string? region, string? name, int wantedValue, bool isPlayer, int elo, string? userId)
        : this(playerID, region, name, wantedValue, isPlayer, elo) => UserId = userId;

    public D_PlayerLeaderboard(
        int playerID, string? region, string? name, int wantedValue, bool isPlayer, int elo, string? userId, int kill, int death,
        int headShot, int heartShot, int eyeShot)
        : this(playerID, region, name, wantedValue, isPlayer, elo, userId) =>
        (Kill, Death, HeadShot, HeartShot, EyeShot) = (kill, death, headShot, heartShot, eyeShot);

    public D_PlayerLeaderboard(
        int playerID, string? region, string? name, int wantedValue, bool isPlayer, int elo, string? userId, int kill, int death,
        int headShot, int heartShot, int eyeShot, int weaponId, int cashBonus)
        : this(playerID, region, name, wantedValue, isPlayer, elo, userId, kill, death, headShot, heartShot, eyeShot) =>
        (this.weaponId, CashBonus) = (weaponId, cashBonus);

    /// <summary>
    /// By actor number. Looked up by name, a namesake of the same level and kills would be taken for the local player: his place
    /// would be shown as ours, pushed to the bots and booked as the battle's rank.
    /// </summary>
    public bool IsLocal => IsPlayer && PlayerID == InfoExtensions.GetLocalPlayer()?.ActorNumber;

    private int NameLength => Name?.Length ?? 0;

    /// <summary>How a fighter is named throughout a battle.</summary>
    public static string Title(int level, string? nickname) => $"Lv.{level} {nickname}";

    public static int BattleOrder(D_PlayerLeaderboard x, D_PlayerLeaderboard y) =>
        x.WantedValue != y.WantedValue ? y.WantedValue.CompareTo(x.WantedValue)
        : x.Death != y.Death ? x.Death.CompareTo(y.Death)
        : x.WantedValue != 0 && x.Death != 0 ? x.NameLength - y.NameLength
        : x.PlayerID.CompareTo(y.PlayerID);

    public static int ServerOrder(D_PlayerLeaderboard x, D_PlayerLeaderboard y) =>
        x.WantedValue != y.WantedValue ? y.WantedValue.CompareTo(x.WantedValue)
        : x.WantedValue != 0 ? x.NameLength - y.NameLength
        : x.PlayerID.CompareTo(y.PlayerID);

    public static int BeachHeadOrder(D_PlayerLeaderboard x, D_PlayerLeaderboard y) =>
        x.Elo != y.Elo ? y.Elo.CompareTo(x.Elo)
        : x.WantedValue != y.WantedValue ? x.WantedValue.CompareTo(y.WantedValue)
        : x.Elo != 0 ? x.NameLength - y.NameLength
        : (x.Region?.Length ?? 0) - (y.Region?.Length ?? 0);
}
