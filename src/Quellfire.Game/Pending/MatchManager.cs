/*
 * Reports the match result statically, and the answer is false.
 */
namespace Quellfire.Game;

// PENDING
public sealed class MatchManager : Component
{
    public static bool GetWin() => false;
}
