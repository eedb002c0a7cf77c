namespace Quellfire.Game;

// PENDING
public sealed class BotManager : Component
{
    public readonly TED_VoidMessage SocketO_KillBossSuccess = new();

    public static BotManager? Instance => null;

    public static List<SceneObject> GetBotLockTarget() => [];

    public BotNetwork? GetBotNetwork(int botID) => null;

    public void ThreatenBot(SceneObject shootFrom, Vector3 shootPoint) { }
}
