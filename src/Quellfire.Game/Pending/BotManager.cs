/*
 * Groups the bot list with the messages about bots, bosses and points. Callers reach the component
 * through Instance and subscribe on the object found. The show, hide, swap and threaten calls
 * change nothing.
 */
namespace Quellfire.Game;

// PENDING
public sealed class BotManager : Component
{
    public static string[]? BotNamesFromServer;
    public readonly List<BotNetwork> Bots = [];
    public readonly TED_VoidMessage<EnemyStats> SocketO_BossDie = new();
    public readonly TED_VoidMessage<EnemyStats> SocketO_WarningBossSpawn = new();
    public readonly TED_VoidMessage<int, int> SocketO_PointChanged = new();
    public readonly TED_VoidMessage SocketO_KillBossSuccess = new();

    public readonly TED_VoidMessage<int, bool, bool, int> SocketO_BotDie = new();
    public readonly TED_VoidMessage VerifyRemotePlayer = new();

    /// <summary>
    /// Searches the scenes at each read and may give null, so keep the result in a local when using
    /// it repeatedly.
    /// </summary>
    public static BotManager? Instance => Scenes.Find<BotManager>();

    public void OnPlayerDie() { }

    public void OnLocalPlayerSwap(Vector3 position) { }

    public void HideNormalBot(BotNetwork? bot, int house, bool force) { }

    public void ShowNormalBot(BotNetwork? bot, int house, bool force) { }

    /// <summary>
    /// Gives a new empty list per call, so a caller may loop over it without a null check.
    /// </summary>
    public static List<SceneObject> GetBotLockTarget() => [];

    public BotNetwork? GetBotNetwork(int botID) => null;

    public void ThreatenBot(SceneObject shootFrom, Vector3 shootPoint) { }
}
