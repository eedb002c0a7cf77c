/*
 * Runs one player per entry in Seats, and PlayerIndex tells each which mission, language and
 * display are his. Fight outfits the account from the mission's own configuration, sets up the
 * screen and calls Battle until a try is won or the tries run out. Battle plays the mission once,
 * compares the result screen with the server's account and returns to the menu, so that the next
 * try can start from there. Look notes and photographs the screen at each stage, and Fight asks
 * for the findings at the end.
 */
namespace Quellfire.Playtest;

/// <summary>
/// Missions from the middle and the end of the campaign, each fought by a player with the gear it recommends, in his own language and
/// on his own display: the field, the boss and the result are read off the screen, and the result is held against what the server paid.
/// </summary>
public sealed class CampaignSpan : Playtest
{
    private const int Tries = 3;

    /// <summary>Each player's mission, counted from 0, language and display.</summary>
    private static readonly (int Mission, string Language, int Width, int Height)[] Seats =
        [(5, "en", 1280, 720), (11, "ja", 1024, 768), (8, "ar", 1280, 720)];

    public override string Summary =>
        "A middle and the last missions, in English, in Japanese on a 4:3 display and in Arabic: field, boss and result, paid as shown";

    public override bool WantsWindow => true;

    /// <summary>
    /// The number of players follows Seats, so a new entry there is a new player with a valid
    /// PlayerIndex.
    /// </summary>
    protected override Action[] Players => [.. Seats.Select(_ => (Action)Fight)];

    private void Fight()
    {
        var (number, code, width, height) = Seats[PlayerIndex];
        // The number counts from 0 here and in EnterBattle, while steps and messages add 1: entry
        // 5 is reported as mission 6.
        var mission = GameData.Build().BattleConfig!.PVEConfig!.CampaignConfigs![number];
        Step($"mission {number + 1}: the outfit");
        StartLoggedIn((server, account) =>
        {
            (account.Info.Level, account.Info.PveScore, account.Energy.Amount) = ((int)mission.RoomConfig!.Range!.Min, number, 30);
            server.Accounts.GiveWeapon(account, mission.WeaponRequires![0]);
            // A mission that lists no armour leaves the account's armour as it is. Otherwise the
            // old pieces are cleared first, which leaves the recommended one as the only piece,
            // and equipped.
            if (mission.ArmorRequires?[0] is { } armor)
            {
                account.Armors.Clear();
                account.Armors.Add(new() { Id = armor, Equipped = true });
            }
        });
        if ((Screen.Width, Screen.Height) != (width, height))
        {
            Resize(width, height);
        }

        if (Localization.Language.Code != code)
        {
            ChooseLanguage(Language.Find(code)!);
        }

        SettleInMenu();
        var won = false;
        // Luck in one fight does not decide the test: a loss leads to another try, up to three,
        // and the first win ends the loop.
        for (var attempt = 1; attempt <= Tries && !won; attempt++)
        {
            won = Battle(number, attempt);
        }

        Check(won, $"mission {number + 1} is won in {Tries} tries");
        CheckNoScreenFindings();
    }

    /// <returns>Whether it was won.</returns>
    private bool Battle(int number, int attempt)
    {
        Step($"mission {number + 1}, try {attempt}: the field");
        var before = ServerAccount();
        EnterBattle(ModeType.DeathMatchPVE, stage: number);
        UntilInControl();
        Seconds(2);
        Look("field");

        Step($"mission {number + 1}, try {attempt}: the boss");
        // A boss that does not show up in time is no failure here; only its picture is skipped,
        // and the fight goes on to the result.
        if (FightUntil(() => BotManager.Instance!.Bots.Exists(bot => bot is { IsRunning: true, Dead: false, Stats.IsBoss: true }), seconds: 600))
        {
            Seconds(1);
            Look("boss");
        }

        Step($"mission {number + 1}, try {attempt}: the result");
        // The answer is not used, since the search for the result screen on the next line fails
        // the test if the battle has not ended.
        FightUntil(IsResultShown, seconds: 900);
        var result = Find<UIGameOverPVE>(seconds: 60);
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess, seconds: 60);
        Seconds(1);
        DismissPopups();
        var earned = ServerAccount();
        // Pay is checked for a lost try as well as a won one, against the snapshot taken before
        // entering the battle.
        CheckPaid(result, before.Cash);
        CheckEqual(TotalExp(earned) - TotalExp(before), Figure(result.textTotalExp));
        CheckTotals(result, $"mission {number + 1}");
        Check(result.textMyName is { } own && Sight.Labels().Contains(own) && own.PlainText == PlayerName, $"the result names {PlayerName}");
        // Read while the battle's data still stands, before the way back to the menu.
        var won = Config.PlayerData.PvEWin;
        Look(won ? "won" : "lost");
        Click("MainMenu");
        UntilScene(SceneNames.Feature, seconds: 60);
        SettleInMenu();
        return won;
    }

    private void Look(string screen)
    {
        // Findings are named by mission and pictures by language, so those of different players
        // can be told apart.
        NoteScreen($"mission {Seats[PlayerIndex].Mission + 1} {screen}");
        Shot($"{Localization.Language.Code} {screen}");
    }
}
