/*
 * Holds one leaderboard row as plain mutable fields; UserId may be null.
 */
namespace Quellfire.Game;

// PENDING
public sealed class D_PlayerLeaderboard
{
    public int PlayerID;
    public bool IsPlayer;
    public int WantedValue;
    public int Elo;
    public string? UserId;
}
