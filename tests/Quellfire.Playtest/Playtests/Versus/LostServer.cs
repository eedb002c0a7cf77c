namespace Quellfire.Playtest;

public sealed class LostServer : Playtest
{
    public override string Summary => "A player who loses the network in a battle is told so, and gets back to the menus";

    protected override void Play()
    {
        StartLoggedIn();
        StartBattle(ModeType.DeathMatchPVP);
        UntilInControl();

        Step("The network goes");
        Reachability.IsCut = true;
        var account = Config.PlayerData.AccountID!;
        OnServer(server => server.Rooms.Drop(account));
        var popup = Find<C_LPopupOk>(seconds: 90);

        Step("Back to the menus");
        Click(popup.btn_Ok);
        UntilScene(SceneNames.Feature, seconds: 90);
    }
}
