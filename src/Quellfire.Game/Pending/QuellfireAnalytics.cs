/*
 * Accepts a static game-start call, which has no effect.
 */
namespace Quellfire.Game;

// PENDING
public static class QuellfireAnalytics
{
    public static void GameStart() { }
}
