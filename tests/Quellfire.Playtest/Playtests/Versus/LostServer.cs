namespace Quellfire.Playtest;

public sealed class LostServer : VersusPlaytest
{
    public override string Summary => "A player who loses the network in a battle is told so, and is back in the room when it returns";

    protected override Action[] Players => [Fight, Fight];

    private void Fight()
    {
        StartLoggedIn();
        EnterInTurn(ModeType.DeathMatchPVP, GameMaps.Harbor.Scene);
        Turn("Boris loses the network for a while", "Boris", LoseAndRegain);
        Check(!Named("Boris").IsInactive);
        Until(() => Scenes.Find<RemotePlayerAnimator>() is { IsShow: true }, seconds: 10);
    }

    private void LoseAndRegain()
    {
        var account = Config.PlayerData.AccountID!;

        // The network is cut under the game, and the room lets him go as it would; a player cannot cut it by any input.
        Reachability.IsCut = true;
        OnServer(server => server.Rooms.Drop(account));
        var popup = Find<C_LPopupOk>(seconds: 25);

        Reachability.IsCut = false;
        Click(popup.btn_Ok);
        Until(RoomExtensions.InRoom, seconds: 10);
    }
}
