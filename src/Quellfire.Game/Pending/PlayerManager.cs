namespace Quellfire.Game;

// PENDING
public sealed class PlayerManager : Component
{
    public static SceneObject? myPlayer;
    public static int KillerId = -1;
}
