namespace Quellfire.Game;

// PENDING
public sealed class BotManager : Component
{
    public static List<SceneObject> GetBotLockTarget() => [];
}
