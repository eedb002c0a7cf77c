namespace Quellfire.Playtest;

/// <summary>
/// Every kind of result screen, reached from the main menu and read off the screen: each player has a language and a display of his
/// own, and they play first against each other and then each on his own. The second player gives up where the first plays on.
/// </summary>
public abstract class ResultsWalk : VersusPlaytest
{
    public override string Summary =>
        $"Each mode's result, lost, won and doubled, in {string.Join(", ", Seats.Select(seat => $"{seat.Language} at {seat.Width}x{seat.Height}"))}: "
        + "totals add up to what was paid, every row names one player";

    /// <summary>Each player's language and display, in the players' order.</summary>
    protected abstract (string Language, int Width, int Height)[] Seats { get; }

    protected override Action[] Players => [.. Seats.Select(_ => (Action)Visit)];

    private bool GivesUp => PlayerIndex == 1;

    protected void Visit()
    {
        Step("the language");
        StartLoggedIn((_, account) => (account.Info.Level, account.Info.Gold, account.Energy.Amount) = (12, 340, 200));
        var (code, width, height) = Seats[PlayerIndex];
        if ((Screen.Width, Screen.Height) != (width, height))
        {
            Resize(width, height);
        }

        if (Localization.Language.Code != code)
        {
            ChooseLanguage(Language.Find(code)!);
        }

        SettleInMenu();
        DeathMatch();
        FreeForAll();
        MissionLost();
        MissionWon();
        BeachHead();
        BeachGivenUp();
        Hunt();
        CheckNoScreenFindings();
    }

    /// <summary>Ada shoots Boris down, a third player gives up from the settings, and Ada is left the winner.</summary>
    private void DeathMatch()
    {
        Step("a death match");
        var before = Booked();
        EnterInTurn(ModeType.DeathMatchPVP, GameMaps.Harbor.Scene, battle: " the death match");
        Until(() => BoardNames().Count == Players.Length, what: "every player on the board");
        CheckOnePerPlayer("the death match's board", BoardNames());
        Turn("Ada kills Boris in the death match", "Ada", () => ShootDown("Boris"));
        if (PlayerIndex >= 2)
        {
            Step("the death match given up");
            Surrender();
        }

        Step("the death match's result");
        var result = Find<UIGameOver_ver2>(seconds: 120);
        Until(() => Config.PlayerStats!.sendSuccess, seconds: 60);

        // The lines count up for two seconds from the moment the result is shown.
        Seconds(3);
        DismissPopups();
        CheckEqual(Booked().Kills - before.Kills, Figure(result.textKill));
        CheckEqual(PlayerName == "Ada", Sees(InGameContent.Win));
        CheckPaid(result, before);
        LookAt(result, "death match");
        Meet("the death match is over");
        Leave();
    }

    private void FreeForAll()
    {
        Step("the death match");
        var before = Booked();
        if (PlayerIndex > 0)
        {
            Receive<bool>("Ada is in");
        }

        EnterBattle(ModeType.SoloDeathMatchPVP);
        UntilInControl();
        Share(PlayerName == "Ada" ? "Ada is in" : "Boris is in", true);
        UntilAllAreSeen();
        Until(() => BoardNames().Count == Players.Length, what: "both players on the board");
        CheckOnePerPlayer("the board", BoardNames());

        Turn("Ada kills Boris", "Ada", () => ShootDown("Boris"));
        Until(() => BoardNames().Any(name => name.Contains(" Ada (1 kill)")), what: "the board to count Ada's kill");
        Check(
            PlayerName != "Ada" || FeedRows().Any(row => row.Shooter.EndsWith(" Ada") && row.Victim.EndsWith(" Boris")),
            "the killer's feed names him and his victim");
        Check(FeedRows().All(row => HasName(row.Shooter) && HasName(row.Victim)), "every row of the feed names both players");
        CheckFeedClearOfClock();

        Step("the standings");
        var result = Find<UIGameEnd>(seconds: 400);
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(3);
        DismissPopups();
        var standings = Find<UILeaderboardGameEnd>().uiLeaderboardPlayers.Where(row => Sight.Labels().Contains(row.playerNames)).ToList();
        CheckOnePerPlayer("the standings", [.. standings.Select(row => row.playerNames.PlainText)]);
        CheckEqual(Players.Length, standings.Count);
        var mine = standings.Single(row => row.playerNames.PlainText.EndsWith($" {PlayerName}"));
        CheckEqual(Booked().Kills - before.Kills, Figure(mine.playerKills));
        LookAt(result, "standings");

        Step("the reward taken");
        Click(result.getRewardBtn!);
        Seconds(3);
        CheckPaid(result, before);
        LookAt(result, "standings paid");
        Meet("the death match is over");
        Leave();
    }

    private void MissionLost()
    {
        Step("a mission lost");
        EnterBattle(ModeType.DeathMatchPVE);
        UntilInControl();
        var before = Booked();

        // Without a kill the reward is below the least that a video pays, which the server tops up.
        Seconds(3);
        Surrender();
        var result = Find<UIGameOverPVE>();
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess);
        Seconds(1);
        DismissPopups();
        CheckEqual(Booked().Kills - before.Kills, Figure(result.textKill));
        Check(result.textKilledBy!.Object.Active || result.textKilledBy.Text == "", "an empty caption is hidden");
        CheckPaid(result, before);
        LookAt(result, "mission lost");

        Step("the lost mission doubled by a video");
        var earned = Booked();
        Click(result.admobButton!);
        Until(() => Booked().Cash > earned.Cash, seconds: 60);
        Seconds(3);
        RatingPrompt();
        DismissPopups();
        CheckPaid(result, before);
        LookAt(result, "mission lost doubled");
        Leave();
    }

    /// <summary>The first doubled result asks the player once for a rating; the reward popups that came with it are taken first.</summary>
    private void RatingPrompt()
    {
        var rating = Find<C_LPopupRating>();
        while (Scenes.FindAll<C_LPopupReward>().Select(popup => popup.btn_Ok)
            .FirstOrDefault(button => button is not null && CanClick(button)) is { } ok)
        {
            Click(ok);
            Frames(3);
        }

        Check(CanClick(rating.btn_Later) && CanClick(rating.btn_Rate), "the rating prompt can be answered");
        Shot($"rating {Localization.Language.Code}");
        CheckScreen("rating prompt");
    }

    private void MissionWon()
    {
        Step("a mission won");
        EnterBattle(ModeType.DeathMatchPVE);
        UntilInControl();
        var before = Booked();
        Check(FightUntil(() => Config.PlayerData.PvEWin), "the mission is won");
        var result = Find<UIGameOverPVE>(seconds: 60);
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess, seconds: 60);
        Seconds(1);
        DismissPopups();
        CheckEqual(Booked().Kills - before.Kills, Figure(result.textKill));
        Check(result.UIBossRewards.Any(row => Sight.Labels().Any(label => label.Object.FindInParents<UIBossReward>() == row)), "the bosses are listed");
        CheckPaid(result, before);
        LookAt(result, "mission won");
        Leave();
    }

    private void BeachHead()
    {
        Step("a beach held");
        EnterBattle(ModeType.BeachHead);
        UntilInControl();
        var before = Booked();
        Check(FightUntil(() => Find<ModeBeachHeadManager>().SocketO_GetRound.Call().Item1 >= 1, seconds: 300), "a wave is beaten");
        CheckBoard("the beach's board");
        Check(FightUntil(() => Config.PlayerData.PvEWin, seconds: 900), "the beach is held");
        var result = Find<UIGameOverBeachHead>(seconds: 60);
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(3);
        DismissPopups();
        CheckPaid(result, before);
        LookAt(result, "beach held");

        Step("the beach doubled by a video");
        var earned = Booked();
        Click(result.admobButton!);
        Until(() => Booked().Cash > earned.Cash, seconds: 60);
        Seconds(3);
        DismissPopups();
        CheckPaid(result, before);
        LookAt(result, "beach doubled");
        Leave();
    }

    /// <summary>Ending a beach head early is a lost battle, but what was shot before is booked and paid.</summary>
    private void BeachGivenUp()
    {
        Step("a beach given up");
        EnterBattle(ModeType.BeachHead);
        UntilInControl();
        var before = Booked();
        var quitTime = Scenes.Find<UISetting>(includeInactive: true)!.QuitTime();

        // The turret earns no kill medals, so the kills are counted as they land.
        Check(FightUntil(() => KillsLanded() >= 4 && GameTime.SinceSceneLoad > quitTime + 1, seconds: 300), "four kills, and the quit time past");
        Surrender();
        var result = Find<UIGameOverBeachHead>(seconds: 60);
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(3);
        DismissPopups();
        var kills = Booked().Kills - before.Kills;
        Check(kills >= 4, $"the server books the kills made before giving up: {kills}");
        Label[] destroyed = [result.textSoldier, result.textTank, result.textJeep, result.textBattleShip, result.textCommander, result.textHelicopter];
        Check(destroyed.Sum(Figure) >= 4, "the screen counts them among the destroyed");
        Check(Figure(result.textKillCash) > 0, "the kills are paid");
        CheckEqual(InGameContent.Loser, result.textResult.Text);
        CheckPaid(result, before);
        LookAt(result, "beach given up");
        Leave();
    }

    private void Hunt()
    {
        Step("a hunt");
        EnterBattle(ModeType.Hunting);
        UntilInControl();
        var before = Booked();
        FightUntil(() => Find<UIBattleMedalManager>().GetKill() >= 1, seconds: 120);
        CheckBoard("the hunt's board");

        // The first hunts to the end; the second gives up once the quit time is past, when giving up ends the battle with a result rather
        // than leaving it. He does so the moment a kill lands, while its marks are still to come: the result must count it.
        if (GivesUp)
        {
            // He holds his fire until then: a hunt has only so many animals, and he must leave one to give up on.
            var quitTime = Scenes.Find<UISetting>(includeInactive: true)!.QuitTime();
            Until(() => GameTime.SinceSceneLoad > quitTime + 1, seconds: quitTime + 30, what: "the quit time to pass");
            var landed = KillsLanded();
            Check(FightUntil(() => KillsLanded() > landed, seconds: 120), "a kill to give up on");
            Surrender();
        }
        else
        {
            FightUntil(() => Find<UIBattleMedalManager>().GetKill() >= 2, seconds: 120);
        }

        var result = Find<UIGameOver_ver2>(seconds: 400);
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(6);
        DismissPopups();
        var kills = Figure(result.textKill);
        CheckEqual(Booked().Kills - before.Kills, kills);
        Check(kills > 0 || !Sees(InGameContent.Win), "a hunt without a kill is no win");
        if (GivesUp)
        {
            var killer = result.textNickName!;
            Check(
                !Sight.Labels().Contains(killer) || killer.PlainText == "",
                $"a hunt given up names nobody as its killer: \"{killer.PlainText}\"");
        }

        CheckPaid(result, before);
        LookAt(result, "hunt");
        Leave();
    }

    /// <summary>The kills his shots have made, known the moment they land and before the bullet camera or the marks are over.</summary>
    private static int KillsLanded() => Config.PlayerStats?.KillInfos.Sum(weapon => weapon.Kill) ?? 0;

    /// <summary>What the server holds of this player: his cash, and the kills it has booked to his weapons.</summary>
    private (long Cash, long Kills) Booked()
    {
        var device = Device.Id;
        return OnServer(server => server.Accounts.OfDevice(device) is { } account
            ? (account.Info.Cash, (long)(account.Profile.WeaponProfiles?.Sum(weapon => weapon.Kill) ?? 0))
            : (0L, 0L));
    }

    private void CheckPaid(Component result, (long Cash, long Kills) before) => CheckPaid(result, before.Cash);

    private void LookAt(Component result, string name)
    {
        Check(result.Object.ActiveInHierarchy, $"the {name} screen is shown");
        CheckTotals(result, name);
        if (result is UIGameOverPVE or UIGameOver_ver2)
        {
            var own = (result as UIGameOverPVE)?.textMyName ?? (result as UIGameOver_ver2)?.textMyName;
            Check(own is not null && Sight.Labels().Contains(own) && own.PlainText == PlayerName, $"the {name} screen names {PlayerName}");
        }

        Shot($"{name} {Localization.Language.Code}");
        CheckScreen($"{name} result");
    }

    private void Leave()
    {
        DismissPopups();
        Click("MainMenu");
        UntilScene(SceneNames.Feature, seconds: 60);
        SettleInMenu();
    }

    /// <summary>The names in the rows of the battle's scoreboard that a player can see.</summary>
    private static List<string> BoardNames() =>
        [.. (Scenes.Find<UIManager>()?.UILeaderboard?.playerNames ?? []).Where(name => Sight.Labels().Contains(name)).Select(name => name.PlainText)];

    private static IEnumerable<(string Shooter, string Victim)> FeedRows() => Scenes.FindAll<UIBattleActivityItem>()
        .Where(row => row.Object.ActiveInHierarchy && row.victimObj.Active)
        .Select(row => (row.shooterText.PlainText, row.victimText.PlainText));

    /// <summary>The rows of the kill feed stand beside the battle clock at the top of the screen, and neither lies over the other.</summary>
    private static void CheckFeedClearOfClock()
    {
        var clock = Scenes.Find<UITime>()!.timeTxt.Object.Parent!.Get<RectLayout>().WorldBounds;
        foreach (var row in Scenes.FindAll<UIBattleActivityItem>().Where(row => row.Object.ActiveInHierarchy))
        {
            var bounds = row.Object.Get<RectLayout>().WorldBounds;
            Check(!bounds.Overlaps(clock), $"the feed's row at {bounds} lies clear of the clock at {clock}");
        }
    }

    /// <summary>"Lv.3 Ada (1 kill)" names a player; "Lv.3" or "..." alone does not.</summary>
    private static bool HasName(string row) =>
        row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Any(word => word.Any(char.IsLetter) && !word.StartsWith("Lv."));

    private void CheckBoard(string where)
    {
        Until(() => BoardNames().Count > 0, seconds: 30, what: $"rows on {where}");
        CheckOnePerPlayer(where, BoardNames());
    }

    private void CheckOnePerPlayer(string where, List<string> names)
    {
        Check(names.Count > 0 && names.All(HasName), $"every row of {where} names a player: {string.Join(" | ", names)}");
        Check(names.Distinct().Count() == names.Count, $"nobody is listed twice on {where}: {string.Join(" | ", names)}");
    }
}

/// <summary>Ada in English and Boris in German, on the standard screen.</summary>
public sealed class ResultsPlaytest : ResultsWalk
{
    protected override (string Language, int Width, int Height)[] Seats => [("en", 1280, 720), ("de", 1280, 720)];
}

/// <summary>
/// Scripts that need typefaces of their own, one written from right to left, on a 4:3 display and the standard one, and two more players
/// in English on the 4:3 display and in German, so that four stand on the death match's board and in the standings.
/// </summary>
public sealed class ResultsFarPlaytest : ResultsWalk
{
    public override bool WantsWindow => true;

    protected override (string Language, int Width, int Height)[] Seats =>
        [("ja", 1024, 768), ("ar", 1280, 720), ("en", 1024, 768), ("de", 1280, 720)];
}
