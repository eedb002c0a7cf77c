namespace Quellfire.Game;

/// <summary>Holds the place of the social network's friend list, which is no longer offered.</summary>
public sealed class C_FacebookManager : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_FacebookManager SocketI = new();
    public readonly SocketO_FacebookManager SocketO = new();

    public override void SocketLink() => SocketO.GetFriendID.Register(GetFriendList);

    public override void SocketUnlink() => SocketO.GetFriendID.UnRegister();

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private static void GetFriendList()
    {
    }
}

/// <summary>The friend list needs nothing from anybody.</summary>
public sealed class SocketI_FacebookManager : SocketTable;

/// <summary>The request for the friend list, and the events that would answer it.</summary>
public sealed class SocketO_FacebookManager : SocketTable
{
    public readonly TED_CallMessage GetFriendID = new();
    public readonly TED_VoidMessage<string, string> FacebookID = new();
    public readonly TED_VoidMessage<List<string>> FriendID = new();
}
