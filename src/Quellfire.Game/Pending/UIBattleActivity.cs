/*
 * Shares battle and kill scores through static fields across all instances.
 */
namespace Quellfire.Game;

// PENDING
public sealed class UIBattleActivity : Component
{
    public static int BattleScore;
    public static int KillScore;
    public static bool CanShowKillScore;
}
