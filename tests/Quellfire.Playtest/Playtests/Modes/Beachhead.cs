namespace Quellfire.Playtest;

public sealed class Beachhead : Playtest
{
    /// <summary>How often the screen is checked while a round's banner shows.</summary>
    private const float BannerLookEvery = 0.25f;

    private float nextBannerLook;
    private int bannerLooks;

    public override string Summary =>
        "Five waves are beaten from the turret with every support, nothing is written over a round's banner, and the run reaches the leaderboard";

    protected override void Play()
    {
        Step("the turret");
        StartLoggedIn((_, account) => account.Info.Level = 4);
        var before = ServerAccount();
        EnterBattle(ModeType.BeachHead);
        var player = UntilInControl();
        var (waves, panel) = (Find<ModeBeachHeadManager>(), Find<UIBeachHead>());
        Check(player.Object.FindInParents<BaseTurret>() is not null && HealthExtensions.maxHealth > HealthExtensions.DefaultMaxHealth);
        CheckTheFirstWaveComesToAWholeTurret();
        Seconds(2);

        Step("under fire");
        Until(() => player.PlayerHealth.currentHealth < HealthExtensions.maxHealth, seconds: 90);
        Call(panel.repairKitText, Key.Digit4);

        Step("the first wave beaten");
        Check(FightUntil(() => LookAtBanner() && RoundsCleared() == 1), "the first wave is beaten");
        Seconds(4);

        Step("the supports");
        Call(panel.armySupportText, Key.Digit6);
        Call(panel.helicopterSupportText, Key.Digit7);
        Call(panel.airDropText, Key.Digit5);
        Until(() => BotManager.Instance!.Bots.Count(bot => bot is { IsRunning: true, Stats.IsFriend: true }) > 2);
        Call(panel.napalmStrikeText, Key.Digit8);
        Seconds(5);

        Step("the last wave");
        Check(FightUntil(() => LookAtBanner() && RoundsCleared() == 4, seconds: 900), "four waves are beaten");
        Check(FightUntil(() => Sees("5/5"), seconds: 15), "the last wave comes");

        Step("the result");
        Check(FightUntil(() => LookAtBanner() && Config.PlayerData.PvEWin), "the last wave is beaten");
        var result = Find<UIGameOverBeachHead>();
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(6);
        var earned = ServerAccount();
        CheckEqual(Figure(result.textTotalCash), earned.Cash - before.Cash);
        CheckEqual(Figure(result.textTotalExp), TotalExp(earned) - TotalExp(before));
        CheckEqual((5, 1), (Figure(result.textCurrentRound), earned.BeachHeadScore));
        var (round, rounds) = (result.textCurrentRound.Object.Get<RectLayout>().WorldBounds, result.textMaxRound.Object.Get<RectLayout>().WorldBounds);
        Check(rounds.X - round.Max.X < 3, $"the rounds read as one figure, not \"{result.textCurrentRound.PlainText} {result.textMaxRound.PlainText}\"");
        var best = C_ApiManager.GetLeaderboardBeachead(0)!.Data!.Leaderboards![0];
        CheckEqual((PlayerName, 5), (best.Name, best.Round));
        DismissPopups();
        CheckLabelsFit();
        Check(bannerLooks > 0, "the banner of a won round is seen");
        CheckNoScreenFindings();

        int RoundsCleared() => waves.SocketO_GetRound.Call().Item1;
    }

    /// <summary>
    /// A round ends on a kill, so the kill's score lines come up with the banner that says the round is won: the screen is checked a
    /// few times a second for as long as the banner shows. Always true, to sit in a fight's condition.
    /// </summary>
    private bool LookAtBanner()
    {
        if (GameTime.Real >= nextBannerLook && Sees("hud_round_won".GetTerm()))
        {
            nextBannerLook = GameTime.Real + BannerLookEvery;
            NoteScreen("round banner");
            bannerLooks++;
        }

        return true;
    }

    /// <summary>The clock and the enemies' count stand from the start, and until the first wave comes the turret is whole.</summary>
    private void CheckTheFirstWaveComesToAWholeTurret()
    {
        Step("before the first wave");
        Check(Sees("hud_enemies_left".GetTerm()), "the enemies' count stands from the start");
        var tipped = false;
        Until(
            () =>
            {
                tipped |= Sees(BeachheadTip.Tip1) && Find<LocalPlayer>().PlayerHealth.currentHealth > HealthExtensions.maxHealth * 0.3f;
                return Sees("1/5") && Sees("hud_enemies_left".GetTerm());
            },
            seconds: 20);
        Check(!tipped, "no repair is asked for while the turret is whole");
    }

    /// <param name="count">The uses left, as the button shows them.</param>
    private void Call(Label count, Key key)
    {
        var left = int.Parse(count.Text);
        Press(key);
        Frames(3);
        CheckEqual(left - 1, int.Parse(count.Text));
    }
}
