/*
 * Switches the bullet camera on and off for a trail built by hand, and checks that the controls
 * fade and stop catching the pointer, that the skip button shows only meanwhile, and that the
 * board takes the mode's alpha.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BulletTrailTests : HudTest
{
    [Theory]
    [InlineData(ModeType.DeathMatchPVE, 1f)]
    [InlineData(ModeType.Tutorial, 0f)]
    [InlineData(ModeType.BeachHead, 0f)]
    public void TheBulletCameraFadesTheBoardExceptInAPveDeathMatchAndAlwaysTheControls(ModeType mode, float board)
    {
        Player.ModeType = mode;
        var root = SceneObject.Create("Trail");
        var trail = root.Add(new UIBulletTrail
        {
            skipButton = root.AddChild("Skip").Add<Button>(),
            uiLeaderBoard = root.AddChild("Board").Add<FadeGroup>(),
            uiControl = root.AddChild("Control").Add<FadeGroup>(),
        });

        trail.OnActionCameraEnable(true);
        Assert.Equal((board, 0f, false), (trail.uiLeaderBoard!.Alpha, trail.uiControl!.Alpha, trail.uiControl.CatchesPointer));
        Assert.True(trail.skipButton.Object.Active);

        trail.OnActionCameraEnable(false);
        // Full alpha returns in each mode, also for the board that stayed at 1 throughout in
        // DeathMatchPVE.
        Assert.Equal((1f, 1f, true), (trail.uiLeaderBoard.Alpha, trail.uiControl.Alpha, trail.uiControl.CatchesPointer));
        Assert.False(trail.skipButton.Object.Active);
    }
}
