namespace Quellfire.Playtest;

public sealed class LostServer : Playtest
{
    public override string Summary => "A player who loses the network in a battle is told so, and is back in his room when it returns";

    protected override void Play()
    {
        StartLoggedIn();
        StartBattle(ModeType.DeathMatchPVP);
        UntilInControl();

        Step("The network goes");
        var room = RoomExtensions.GetRoom()!.Name;
        Reachability.IsCut = true;
        var account = Config.PlayerData.AccountID!;
        OnServer(server => server.Rooms.Drop(account));
        var popup = Find<C_LPopupOk>(seconds: 25);

        Step("It comes back");
        Reachability.IsCut = false;
        Click(popup.btn_Ok);
        Until(() => RoomExtensions.GetRoom()?.Name == room);
    }
}
