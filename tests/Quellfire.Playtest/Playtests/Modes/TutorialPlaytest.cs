/*
 * Plays the tutorial with two players, each running his own method from Players. Follower passes
 * two callbacks to PlayTutorial: ReadTheScreen checks what stands beside an instruction, and the
 * other compares the result screen with the server's account. Skipper leaves at once, must gain no
 * cash by it, and then has to choose a call sign. Both note their account before the tutorial is
 * played or skipped, and both end in CheckLeftForGood.
 */
namespace Quellfire.Playtest;

public sealed class TutorialPlaytest : Playtest
{
    public override string Summary => "One new player follows the tutorial to its reward, and another skips it";

    /// <summary>
    /// Set at the Wounded panel and compared at UseFinder, so it relies on the panels coming in
    /// that order: 3 kits at the first must read 2 at the second.
    /// </summary>
    private long kitsBeforeHealing;

    protected override Action[] Players => [Follower, Skipper];

    private void Follower()
    {
        StartGame();
        Find<TutorialManager>(seconds: 90);
        var before = ServerAccount();
        PlayTutorial(atPanel: ReadTheScreen, atResult: () =>
        {
            // The account is read once, so cash and experience are compared with the same state of
            // the server.
            var (result, earned) = (Find<UIGameOver_ver2>(), ServerAccount());
            Check(Sees(InGameContent.Win) && Figure(result.textKill) == 5 && earned.Cash > before.Cash);
            CheckEqual(Figure(result.textTotalCash), earned.Cash - before.Cash);
            CheckEqual(Figure(result.textExp), TotalExp(earned) - TotalExp(before));
            CheckLabelsFit();

            // A player takes in the result before he leaves it, and hears what it plays meanwhile.
            Seconds(6);
        });
        CheckLeftForGood();
    }

    /// <summary>What the player reads beside each instruction: the medals of the kill just made, his kits, the score panel.</summary>
    private void ReadTheScreen(int panel)
    {
        switch (panel)
        {
            case TutorialPanel.Wounded:
                kitsBeforeHealing = Figure(Find<UIControl>().healthKitText);
                CheckEqual((2, 1), (Showing("medal_KillOne"), Showing("medal_Headshot")));
                Check(Sight.Labels().Any(label => label.PlainText.Trim() == "bot"), "the kill feed names the soldier a bot");
                break;
            case TutorialPanel.UseFinder:
                CheckEqual(kitsBeforeHealing - 1, Figure(Find<UIControl>().healthKitText));
                break;
            case TutorialPanel.ThirdKill:
                // "One to go" stood beside a bar at 15/20, which reads as five more to go; the line now says what the next kill does
                // to the bar.
                Check(Sees("15/20") && Sees(" bar"), "the instruction at the third kill speaks of the bar that stands at 15/20");
                // The medals run one ahead of the panel's name: ThirdKill must show medal_KillFour
                // and not medal_KillThree, and FourthKill medal_KillFive and not medal_KillFour.
                CheckEqual((1, 0, 1), (Showing("medal_KillOne"), Showing("medal_KillThree"), Showing("medal_KillFour")));
                break;
            case TutorialPanel.Boss:
                Check(Sees("20/20"), "the kill after the third fills the bar, as the instruction said");
                break;
            case TutorialPanel.FourthKill:
                CheckEqual((1, 0, 1), (Showing("medal_KillOne"), Showing("medal_KillFour"), Showing("medal_KillFive")));
                break;
            case TutorialPanel.BossKilled:
                var score = Find<UIScoreAndBoss>();
                // The plate is measured against its own heading, so the check holds at any scale:
                // a heading 30 high allows a plate of less than 60.
                var (plate, heading) = (score.Object.Get<RectLayout>().WorldBounds, score.scoreTxt.Object.Parent!.Get<RectLayout>().WorldBounds);
                Check(
                    Sees(score.scoreTxt.Text) && plate.Height < 2 * heading.Height,
                    "the score panel shrinks to its heading once the boss is dead");
                break;
        }
    }

    /// <summary>How many labels on the screen say just this term.</summary>
    private static int Showing(string term) =>
        Sight.Labels().Count(label => label.PlainText.Trim().Equals(term.GetTerm(), StringComparison.OrdinalIgnoreCase));

    private void Skipper()
    {
        StartGame();
        Find<TutorialManager>(seconds: 90);
        var before = ServerAccount();
        SkipTutorial();
        CheckEqual(before.Cash, ServerAccount().Cash);
        CheckLeftForGood();

        Step("asked for a call sign");
        var screen = Find<C_CreateNameRegion>(seconds: 30);
        // The daily gift may or may not come up. It gets five seconds to do so and is closed if it
        // does, because the call-sign button must be clickable next.
        if (Within(5, () => Scenes.Find<C_LPopupDailyGift>() is not null))
        {
            Click(Find<C_LPopupDailyGift>().hideBtn);
        }

        Until(() => CanClick(screen.CreateButton), what: "the call-sign prompt in front");
        Shot("call sign");
        Retype(screen.Nickname, "Skipper");
        Click(screen.CreateButton);
        SettleInMenu();
        CheckEqual("Skipper", ServerAccount().NickName);
    }

    private void CheckLeftForGood()
    {
        Step("in the menus");
        Seconds(3);
        // Both sides are asked: the server's tutorial step must have left 0, and the client must
        // be neither in tutorial mode nor in a room.
        Check(ServerAccount().TutStep != 0 && !Config.PlayerData.IsTutorialMode() && !RoomExtensions.InRoom());
        CheckEqual(SceneNames.Feature, Scenes.Active.Name);
    }
}
