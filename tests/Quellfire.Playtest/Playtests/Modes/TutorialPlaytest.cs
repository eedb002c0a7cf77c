namespace Quellfire.Playtest;

public sealed class TutorialPlaytest : Playtest
{
    public override string Summary => "One new player follows the tutorial to its reward, and another skips it";

    protected override Action[] Players => [Follower, Skipper];

    private void Follower()
    {
        StartGame();
        PlayTutorial();
    }

    private void Skipper()
    {
        StartGame();
        SkipTutorial();
    }
}
