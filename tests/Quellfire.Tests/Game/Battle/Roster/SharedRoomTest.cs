using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>Ann and Bob in one room, with Bob's entries as Ann's client sees them.</summary>
public abstract class SharedRoomTest : RealtimeTest
{
    protected SharedRoomTest()
    {
        AddObjectPool();
        AddCameraManager();
        AddContentServices();
        HealthExtensions.protectedTime = 0;
        Config.PlayerData.ModeType = ModeType.SoloWithFriend;
        Rival = Meet("Bob");
        Session.OnlineMode();
        Settle();
        Session.CreateRoom_VERSUS(Rival.Id);
        Settle();
        Rival.Rooms.JoinRoom(RoomExtensions.GetRoom()!.Name);
        Settle();
        Bob = RoomExtensions.GetOtherPlayers()[0];
    }

    protected Peer Rival { get; }
    protected RoomPlayer Bob { get; }

    /// <summary>Bob's entries as his own client writes them: the room server lets another player change them only as the game does.</summary>
    protected RoomPlayer BobHimself => Rival.Rooms.LocalPlayer!;

    protected static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;
}
