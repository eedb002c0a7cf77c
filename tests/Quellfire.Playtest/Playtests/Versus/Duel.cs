namespace Quellfire.Playtest;

public sealed class Duel : VersusPlaytest
{
    public override string Summary => "Two friends fight a duel, which is won two rounds to one";

    protected override Action[] Players => [Fight, Fight];

    private void Fight()
    {
        StartAtHub();
        SettleInMenu();
        MakeFriends();
        Turn("The challenge will find the guest away from the main menu", Guest, () => Click("Arsenal"));
        var before = ServerAccount();
        EnterDuel(() => AskFriend(menu => menu.SoloWithFriendButton));
        UntilAllAreSeen();
        Check(Gather("sides", Me.GetTeam()).Order().SequenceEqual([RoomTeam.Red, RoomTeam.Blue]), "they are on opposite sides");

        Round(1, winner: "Ada", loser: "Boris", score: (1, 0));
        Round(2, winner: "Boris", loser: "Ada", score: (1, 1));
        Round(3, winner: "Ada", loser: "Boris", score: (2, 1));

        Step("The result");
        var result = Find<UIGameOver_ver2>();
        UntilSeen(PlayerName == "Ada" ? InGameContent.Winner : InGameContent.Loser);
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(5);
        CheckScreen("duel result");

        Step("A duel pays nothing, and the server books it");
        var after = ServerAccount();
        CheckEqual(0L, Figure(result.textTotalCash));
        CheckEqual((before.Cash, TotalExp(before)), (after.Cash, TotalExp(after)));
        CheckEqual(after.Cash, Config.PlayerData.Cash);
        var device = Device.Id;
        CheckEqual(ModeType.SoloWithFriend, OnServer(server => server.Accounts.OfDevice(device)!.Battles[^1].Mode));
        Meet("done");
    }

    private void Round(int number, string winner, string loser, (int Ada, int Boris) score)
    {
        Turn($"{winner} wins round {number}", winner, () => ShootDown(loser));
        Until(() => (Wins("Ada"), Wins("Boris")) == score);
        if (score.Ada < 2)
        {
            Until(() => HealthOf(loser) is { isDead: false, currentHealth: 100 });
            Seconds(3);
            CheckHealthAgreed($"after round {number}");
        }

        static int Wins(string name) => MatchManager.WinPerTeam.GetValueOrDefault(Named(name).GetTeam());
    }
}
