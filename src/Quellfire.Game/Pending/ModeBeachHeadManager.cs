/*
 * Declares the messages of the beachhead mode: time, rounds, missions, bot kills, leaderboard and
 * turret rotation. Void, call and return message types stand side by side, so a subscriber must
 * match both the kind and the type arguments. Each field is readonly, which keeps one message
 * object for the component's whole life. GetTurretSpawnPoint answers false, and SerializeBotKilled
 * has no effect.
 */
namespace Quellfire.Game;

// PENDING
public sealed class ModeBeachHeadManager : LinkedComponent
{
    public readonly TED_VoidMessage<int> SocketO_TimeChange = new();
    public readonly TED_VoidMessage<string> SocketO_RoundChange = new();
    public readonly TED_VoidMessage<int> SocketO_DefaultHealth = new();
    public readonly TED_VoidMessage<Dictionary<int, int>, bool> SocketO_Mission = new();
    /// <summary>
    /// The list may be null, so a receiver must check it before looping.
    /// </summary>
    public readonly TED_VoidMessage<UpdateLeaderBoardBeachheadRequestData, List<MBeachheadLeaderboard>?> SocketO_UpdateLeaderboard = new();
    public readonly TED_VoidMessage<int> SocketO_MissionResult = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RotationX = new();
    public readonly TED_VoidMessage<SceneObject> SocketO_RotationY = new();
    public readonly TED_VoidMessage<int> SocketO_NewRound = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_ReturnMessage<Vector3> SocketO_GetRandomPoint = new();
    public readonly TED_ReturnMessage<Dictionary<int, int>> SocketO_GetTotalBotKilled = new();
    public readonly TED_ReturnMessage<int> SocketO_GetTime = new();
    public readonly TED_ReturnMessage<(int, int)> SocketO_GetRound = new();

    public bool GetTurretSpawnPoint() => false;

    public void SerializeBotKilled() { }
}
