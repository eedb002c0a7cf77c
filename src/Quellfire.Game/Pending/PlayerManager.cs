/*
 * Keeps player lookups and kill details in static fields, shared across all instances and not
 * reset by DestroyLocalAndRemotePlayer.
 */
namespace Quellfire.Game;

// PENDING
public sealed class PlayerManager : Component
{
    public static Dictionary<SceneObject, RoomPlayer>? PlayerByTransform = [];
    public static string LocalPlayerKilledBy = "";
    public static int MyLongestShot;
    public static RoomPlayer? GetPlayer(SceneObject body) => null;
    public static void DestroyLocalAndRemotePlayer() { }
    public static SceneObject? myPlayer;
    /// <summary>
    /// Starts at -1 rather than 0.
    /// </summary>
    public static int KillerId = -1;
}
