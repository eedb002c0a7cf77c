/*
 * Plays two campaign battles in a row and holds what the screens show against the server's
 * account. Play takes a snapshot of the account before each payment, waits until the result is
 * both drawn and sent, and then compares the difference with the figures on the result screen. The
 * first battle is fought to a win and its reward doubled for gold; in the second the player stands
 * idle until he dies. The private checks cover the untouched start, the order of the names on the
 * result and the client's cached account.
 */
namespace Quellfire.Playtest;

/// <summary>The campaign from its first battle to the result screen and on, with the server paying exactly what is shown.</summary>
public sealed class CampaignPlaytest : Playtest
{
    public override string Summary => "A stage won by killing its boss, the reward doubled, the next stage started and lost";

    protected override void Play()
    {
        Step("the first stage");
        // Doubling the reward is paid in gold, so the account is given some before the battle.
        StartLoggedIn((_, account) => (account.Info.Level, account.Info.Gold) = (3, 100));
        var before = ServerAccount();
        EnterBattle(ModeType.DeathMatchPVE);
        UntilInControl();
        // Has to come straight after control is gained: any wait before it would let the clock run
        // and the enemies shoot.
        CheckUntouched();
        Check(FightUntil(() => BotManager.Instance!.Bots.Exists(bot => bot.IsRunning && bot.Stats.IsBoss)), "the kills bring out the boss");
        Seconds(1);

        Step("the boss");
        Check(FightUntil(() => Config.PlayerData.PvEWin), "the boss falls");
        Until(() => !(CameraManager.Instance is { Enabled: true }));
        Seconds(2);

        Step("the result");
        var result = Find<UIGameOverPVE>();
        // The panel can be up before the result has reached the server, so both are awaited; an
        // account read too early would lack the pay.
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess);
        var earned = ServerAccount();
        var cash = Figure(result.textTotalCash);
        Check(cash > 0 && Figure(result.textKill) > 0 && Sees("First Light"));
        CheckEqual(cash, earned.Cash - before.Cash);
        CheckEqual(Figure(result.textTotalExp), TotalExp(earned) - TotalExp(before));
        DismissPopups();
        CheckLabelsFit();

        Step("the reward doubled");
        // A fresh baseline, so that the doubling is measured apart from the stage's own pay.
        earned = ServerAccount();
        Click(result.rewardButton!);
        Until(() => !result.rewardButton!.Object.Active);
        var doubled = ServerAccount();
        // The total on screen now holds both payments. Taking off the cash read earlier leaves the
        // added part: a total going from 200 to 400 must match 200 more on the server.
        CheckEqual(Figure(result.textTotalCash) - cash, doubled.Cash - earned.Cash);
        CheckEqual(Figure(result.textDoubleReward), earned.Gold - doubled.Gold);
        // Paying gold also takes away the video button, so the reward cannot be doubled a second
        // time that way.
        Check(doubled.Cash > earned.Cash && !result.admobButton!.Object.Active);
        DismissPopups();
        CheckCacheAgrees();

        Step("the next stage");
        Click(result.rematchButton!);
        Until(() => !result.Exists());
        UntilInControl();
        UntilSeen("First Light - 2");

        Step("a stage lost");
        // The snapshot moves on to here, or the first stage's cash and its doubling would count as
        // pay for the lost one.
        before = ServerAccount();
        // Plain waiting, with no fighting, lets the enemies win. A missing local player counts as
        // dead too, because null differs from false, and a result screen already up ends the wait.
        Until(() => PlayerManager.GetLocalPlayer()?.PlayerHealth.isDead != false || Scenes.Find<UIGameOverPVE>() is not null, seconds: 600);
        Seconds(2);
        Shot("the death");
        Until(() => Scenes.Find<UIGameOverPVE>() is not null, seconds: 600);
        result = Find<UIGameOverPVE>();
        Until(() => result.lowerPanel.Active && Config.PlayerStats!.sendSuccess);
        Shot("the stage lost");
        CheckKillerUnderVerdict(result);
        Check(!Config.PlayerData.PvEWin && result.textReMatch!.Text == ButtonContent.ReMatch);
        CheckEqual(Figure(result.textTotalCash), ServerAccount().Cash - before.Cash);
        DismissPopups();

        Step("back in the menu");
        Click(result.mainmenuButtom!);
        UntilScene(SceneNames.Feature);
        SettleInMenu();
        Check(!RoomExtensions.InRoom());
        CheckCacheAgrees();
    }

    /// <summary>The battle begins when the loading screen lifts: not a second of the clock is gone, and nobody has been hurt yet.</summary>
    private void CheckUntouched()
    {
        // Health must read as two equal parts around one slash: "150/150" passes, while "140/150"
        // or a text without a slash fails.
        var (clock, controls) = (Find<UITime>(), Find<UIControl>());
        Shot("the first sight of the battle");
        Console.WriteLine($"{"",12}first sight: {controls.healthText!.PlainText}, {clock.timeTxt.PlainText}, {clock.Elapsed} s gone");
        var health = controls.healthText.PlainText;
        Check(health.Split('/') is [var left, var whole] && left == whole, $"full health, not {health}");
        Check(clock.Elapsed == 0, $"the clock reads its whole time, not {clock.timeTxt.PlainText}");
    }

    /// <summary>"KILLED BY" reads on into the killer's name: the player's own name does not come between them.</summary>
    private void CheckKillerUnderVerdict(UIGameOverPVE result)
    {
        var (verdict, killer, own) = (result.textKilledBy!, result.textNickName!, result.textMyName!);
        Console.WriteLine($"{"",12}the result reads: {verdict.PlainText} / {killer.PlainText} / {own.PlainText}");
        // With no killer's name on screen there is no sentence to break, so the heights are
        // compared only when that label is seen and has text.
        if (Sight.Labels().Contains(killer) && killer.PlainText != "")
        {
            float Height(Label label) => label.Object.Get<RectLayout>().WorldBounds.Center.Y;
            var (top, middle, name) = (Height(verdict), Height(killer), Height(own));
            // Taking the smaller and larger height makes the check work whichever label is higher.
            // With the verdict at 300 and the killer at 260, an own name at 280 fails and one at
            // 240 passes.
            Check(
                !(Math.Min(top, middle) < name && name < Math.Max(top, middle)),
                "the player's name does not stand between the verdict and its killer");
        }
    }

    private void CheckCacheAgrees()
    {
        // The client keeps its own copy of the account; this fails if a payment reached the server
        // but not that copy.
        var (cached, held) = (C_DataManager.GetAccountData()!.AccountInfo!, ServerAccount());
        CheckEqual((held.Cash, held.Gold, TotalExp(held)), (cached.Cash, cached.Gold, TotalExp(cached)));
    }
}
