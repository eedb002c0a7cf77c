/*
 * Plays one battle to the end of its clock with a single scripted kill, Ada's of Boris, so that
 * she has to be placed first and he second. Each player then takes the reward, and the server's
 * cash must have risen by the total on the result screen.
 */
namespace Quellfire.Playtest;

public sealed class FreeForAll : VersusPlaytest
{
    public override string Summary => "Two players fight until the clock runs out, and are placed and paid as the standings show";

    protected override Action[] Players => [Fight, Fight];

    private void Fight()
    {
        Step("Meet in one room");
        StartLoggedIn();
        var before = ServerAccount().Cash;
        EnterInTurn(ModeType.SoloDeathMatchPVP, GameMaps.Harbor.Scene);
        Turn("Ada kills Boris", "Ada", () => ShootDown("Boris"));

        Step("The standings");
        var result = Find<UIGameEnd>(seconds: 400);
        Until(() => Config.PlayerStats!.sendSuccess);
        Seconds(3);
        DismissPopups();
        var standings = Find<UILeaderboardGameEnd>().uiLeaderboardPlayers.Where(row => Sight.Labels().Contains(row.playerNames));
        // The space before the name keeps a longer name that merely ends the same from matching.
        var mine = standings.Single(row => row.playerNames.PlainText.EndsWith($" {PlayerName}", StringComparison.Ordinal));
        CheckEqual(PlayerName == "Ada" ? "1" : "2", mine.playerIndexs.PlainText);
        CheckLabelsFit();

        Step("The reward taken");
        Click(result.getRewardBtn!);
        Seconds(3);
        CheckEqual(Figure(result.textTotalCash), ServerAccount().Cash - before);
        Meet("done");
    }
}
