namespace Quellfire.Game;

// PENDING
public sealed class PlayerStats;
