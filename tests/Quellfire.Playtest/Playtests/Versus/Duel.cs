namespace Quellfire.Playtest;

public sealed class Duel : VersusPlaytest
{
    /// <summary>The seconds for which a kill mark lands larger than it rests.</summary>
    private const float Punch = 0.3f;

    public override string Summary =>
        "Two friends fight a duel, which is won two rounds to one after losing the first, and a second, which the one who leaves it after a round loses";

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

        // A duel keeps each where he stands: its change-of-house button is there, and a press moves no one.
        var stand = Body.Object.Position;
        var swap = Find<UIControl>().swapButton;
        Check(Sight.Images().Any(image => image.Object.FindInParents<Button>() == swap), "the change-of-house button is on the screen");
        Press(Key.T);
        Seconds(4);
        Check(Vector3.Distance(stand, Body.Object.Position) < 0.5f, "a press of the change-of-house button leaves a duellist where he stands");

        Round(1, winner: "Boris", loser: "Ada", score: (0, 1));
        Round(2, winner: "Ada", loser: "Boris", score: (1, 1));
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

        // Ada lost the first round and won the duel: she is booked the win, and the rank points her screen shows are those booked.
        var booked = after.Rank!.RankPoint - before.Rank!.RankPoint;
        var points = Gather("rank points booked for the first duel", booked);
        CheckEqual((long)booked, Figure(result.textRankpoint), "the rank points shown are those booked");
        if (PlayerName == Host)
        {
            Check(booked > 0 && booked > points[1], $"the winner gains, and more than the loser: Ada {booked}, Boris {points[1]}");
        }

        Meet("the first duel is over");
        LeaveResult();
        LeftAlone();
        Meet("done");
    }

    /// <summary>Boris gives the second duel up after losing its first round: Ada, who stays, has won it and is told so.</summary>
    private void LeftAlone()
    {
        const string second = " of the second duel";
        var (before, device) = (ServerAccount(), Device.Id);
        var battles = OnServer(server => server.Accounts.OfDevice(device)!.Battles.Count);
        EnterDuel(() => AskFriend(menu => menu.SoloWithFriendButton), second);
        UntilAllAreSeen(second);
        Round(1, winner: "Ada", loser: "Boris", score: (1, 0), second);
        var perHit = PlayerName == Host ? (long)Body.PlayerShooter.damage : 0;
        Turn("Boris leaves the duel", Guest, GiveUp);
        if (PlayerName == Host)
        {
            var result = Find<UIGameOver_ver2>(seconds: 30);
            Seconds(3);
            Shot("the duel left by the other");
            Check(
                Sees(InGameContent.Winner) && !Sees(InGameContent.Loser),
                $"the one left in the duel reads {result.textKilledBy!.PlainText}");
            var damage = Figure(result.textDoubleKill);
            Check(damage > 0 && damage % perHit == 0, $"the damage is what Ada's hits put out, {perHit} a hit: {damage}");

            // Against an opponent of any rating a win gains rank points; the screen shows what the server booked for it.
            Until(() => Config.PlayerStats!.sendSuccess, 10, "the result of the duel won by walkover to be sent");
            var after = ServerAccount();
            var booked = after.Rank!.RankPoint - before.Rank!.RankPoint;
            Check(booked > 0, $"the walkover's win gains rank points: {before.Rank.RankPoint} before, {after.Rank.RankPoint} after");
            CheckEqual((long)booked, Figure(result.textRankpoint), "the rank points shown are those booked");
            CheckEqual(before.Cash, after.Cash);
            CheckEqual(battles + 1, OnServer(server => server.Accounts.OfDevice(device)!.Battles.Count), "the duel is booked");
            Click("MainMenu");
            UntilScene(SceneNames.Feature, seconds: 60);
        }
        else
        {
            // Leaving gives the duel up: the one who left is booked too, or leaving would dodge every duel going badly.
            Until(() => OnServer(server => server.Accounts.OfDevice(device)!.Battles.Count) == battles + 1, 20, "the duel given up to be booked");
        }
    }

    private void Round(int number, string winner, string loser, (int Ada, int Boris) score, string duel = "")
    {
        var (seenFrames, covered, coveredFrames) = (0, "", 0);
        Turn($"{winner} wins round {number}{duel}", winner, () => Watching(LookAtBanner, () => ShootDown(loser)));
        if (PlayerName == winner)
        {
            Check(seenFrames > 0, $"{winner} sees the round's banner");
            Check(covered == "", $"no kill mark lies over the banner's words: {covered}");
        }

        Until(() => (Wins("Ada"), Wins("Boris")) == score);
        if (score.Ada < 2)
        {
            Until(() => HealthOf(loser) is { isDead: false, currentHealth: 100 });
            Seconds(3);
            CheckHealthAgreed($"after round {number}{duel}");
        }

        static int Wins(string name) => MatchManager.WinPerTeam.GetValueOrDefault(Named(name).GetTeam());

        // The round's last kill brings up its badge and the banner of the round's end together. A badge lands with a punch, larger
        // for a moment than where it comes to rest.
        void LookAtBanner()
        {
            var shown = Sight.Labels().ToHashSet();
            var captions = Scenes.Find<UIMatch>()?.statusCaptions.Select(caption => caption.Find<Label>()).OfType<Label>() ?? [];
            if (captions.FirstOrDefault(shown.Contains) is not { } words)
            {
                return;
            }

            if (++seenFrames == (int)(FrameRate / 2))
            {
                Shot($"the end of round {number}{duel}");
            }

            var bounds = words.Object.Get<RectLayout>().WorldBounds;
            if (Sight.Images().FirstOrDefault(mark => mark.Object.Parent?.Find<UIKillmarkManager>() is not null
                && mark.Object.Get<RectLayout>().WorldBounds.Overlaps(bounds)) is { } mark)
            {
                covered = ++coveredFrames > FrameRate * Punch ? $"{mark.Sprite!.Name} over \"{words.PlainText}\"" : covered;
            }
            else
            {
                coveredFrames = 0;
            }
        }
    }
}
