namespace Quellfire.Playtest;

public sealed class TutorialPlaytest : Playtest
{
    public override string Summary => "One new player follows the tutorial to its reward, and another skips it";

    protected override Action[] Players => [Follower, Skipper];

    private void Follower()
    {
        StartGame();
        Find<TutorialManager>(seconds: 90);
        var before = ServerAccount();
        PlayTutorial(atResult: () =>
        {
            var (result, earned) = (Find<UIGameOver_ver2>(), ServerAccount());
            Check(Sees(InGameContent.Win) && Figure(result.textKill) == 5 && earned.Cash > before.Cash);
            CheckEqual(Figure(result.textTotalCash), earned.Cash - before.Cash);
            CheckEqual(Figure(result.textExp), TotalExp(earned) - TotalExp(before));
            CheckLabelsFit();
        });
        CheckLeftForGood();
    }

    private void Skipper()
    {
        StartGame();
        Find<TutorialManager>(seconds: 90);
        var before = ServerAccount();
        SkipTutorial();
        CheckEqual(before.Cash, ServerAccount().Cash);
        CheckLeftForGood();

        Step("asked for a call sign");
        Find<C_CreateNameRegion>(seconds: 30);
        Shot("call sign");
    }

    private void CheckLeftForGood()
    {
        Step("in the menus");
        Seconds(3);
        Check(ServerAccount().TutStep != 0 && !Config.PlayerData.IsTutorialMode && !RoomExtensions.InRoom());
        CheckEqual(SceneNames.Feature, Scenes.Active.Name);
    }
}
