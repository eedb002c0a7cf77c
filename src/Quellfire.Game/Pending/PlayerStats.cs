/*
 * Holds boss information, created together with each instance.
 */
namespace Quellfire.Game;

// PENDING
public sealed class PlayerStats
{
    public BossInfo BossInfo = new();
}
