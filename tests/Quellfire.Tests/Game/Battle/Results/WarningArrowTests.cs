/*
 * Checks the overlay that warns of shots, kills and leaders. A test makes a camera tagged as the
 * main one, calls Begin, raises a warning on UIWarningManager.Instance and reads the outcome from
 * the pooled arrows' fade, the on-screen markers, the return value or the log. The screen size and
 * the log's listeners outlive a test, so the tests that touch them put them back in a finally
 * block.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class WarningArrowTests : HudTest
{
    [Fact]
    public void AShotWhileNoCameraCountsAsTheMainOneStillShowsItsArrow()
    {
        var eye = SceneObject.Create("Eye").Add<Camera>();
        eye.Object.Tag = Camera.MainTag;
        Begin();
        var overlay = UIWarningManager.Instance!;
        // The list is taken before the warning, so inactive children are included: an arrow has to
        // be found whether or not it is in use yet.
        var arrows = overlay.IconPoolGroup.Children.Select(arrow => arrow.FindInChildren<FadeGroup>(includeInactive: true)!).ToList();

        // As while the bullet camera flies: the eye is off, and no camera counts as the main one.
        eye.Enabled = false;
        overlay.ShowWarning(new(0, 3, 50), Vector3.Zero, WarningType.Shoot, isUsingSilencer: false);

        Assert.Single(arrows, arrow => arrow.Alpha > 0);
    }

    /// <summary>
    /// Nearness alone does not bring the warning: at the same 50 m the drawn leader gets it and the
    /// hidden one does not.
    /// </summary>
    [Theory]
    [InlineData(true, 50, true)]
    [InlineData(false, 50, false)]
    [InlineData(false, 500, false)]
    public void ALeaderCountsAsWarnedOfOnlyWhileHeIsDrawn(bool isDrawn, float distance, bool isWarned)
    {
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;
        Begin();
        var rival = SceneObject.Create("Rival");
        rival.Add(new RemotePlayerAnimator
        {
            tertiaryController = new("Rival"),
            animator = rival.Add(new Animator { Controller = new("Rival") }),
            uiRemotePlayerInfo = rival.AddChild("Plate"),
            IsShow = isDrawn,
        });
        rival.Position = new(0, 0, distance);

        Assert.Equal(isWarned, UIWarningManager.Instance!.ShowTopWarning(rival, 10, WarningType.Top));
    }

    [Fact]
    public void ANearArrowFromTwoHundredMetresStartsHalfSeenAndFadesByTheTimeThatPasses()
    {
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;
        Begin();
        var overlay = UIWarningManager.Instance!;
        var arrows = overlay.IconPoolGroup.Children.Select(arrow => arrow.FindInChildren<FadeGroup>(includeInactive: true)!).ToList();
        var rival = SceneObject.Create("Rival");
        rival.Position = new(0, -3, 200);

        // A time of 0 makes it fade like a near shot's arrow: half seen at 200 m, less its first update's share of a
        // 0.015 step a thirtieth of a second; a frame here is 0.02 s, so each frame takes 0.009.
        overlay.ShowTopWarning(rival, 0, WarningType.Top);
        // A step of 0.015 each thirtieth of a second is 0.45 a second, or 0.009 in a 0.02 s frame.
        // So 0.5 drops to 0.491 at once, and to 0.401 after the ten frames below.
        var arrow = Assert.Single(arrows, arrow => arrow.Alpha > 0);
        Assert.Equal(0.491f, arrow.Alpha, 4);

        Step(10);
        Assert.Equal(0.491f - (10 * 0.009f), arrow.Alpha, 4);
    }

    [Fact]
    public void TheDebugLineNamesAShotsPointAndAFollowedTarget()
    {
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;
        Begin();
        var overlay = UIWarningManager.Instance!;
        overlay.ShowDebug = true;
        var killer = SceneObject.Create("Killer");
        killer.Position = new(0, 0, 50);
        List<string> lines = [];
        // A named handler lets the same one be removed in the finally block; a second lambda would
        // be a different delegate and leave this one attached.
        void Heard(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Heard;
        try
        {
            overlay.ShowWarning(new(0, 3, 50), Vector3.Zero, WarningType.Shoot, isUsingSilencer: false);
            overlay.ShowKillWarning(killer, 10, WarningType.Kill);
        }
        finally
        {
            Log.Written -= Heard;
        }

        Assert.Equal(
            [$"<color=red>Warning! type Shoot at {new Vector3(0, 3, 50)} </color>", $"<color=red>Warning! type Kill at {killer} </color>"],
            lines);
    }

    [Fact]
    public void AShotsMarkerStandsOnItsPlaceInTheViewAfterTheWindowIsResized()
    {
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;
        Begin();
        var overlay = UIWarningManager.Instance!;
        var area = overlay.IconOnscreenGroup.Get<RectLayout>();
        var (atStart, screen) = (area.Size, Screen.Size);
        try
        {
            // Only the width doubles, so a marker still placed by the old size would stand at a
            // quarter of the new width instead of the middle.
            Screen.Resize((int)screen.X * 2, (int)screen.Y);
            Step(2);

            // Straight ahead, so in the middle of the view; every arrow is given a marker.
            overlay.showOnlyIfTargetIsPlayer = false;
            overlay.ShowWarning(new(0, 0, 50), Vector3.Zero, WarningType.Shoot, isUsingSilencer: false);

            // Had the area kept its size, the centre check on the next line would pass without
            // showing that the resize was followed.
            Assert.NotEqual(atStart, area.Size);
            Assert.Equal(area.Size / 2, overlay.IconOnscreenGroup.Children[0].Get<RectLayout>().AnchoredPosition);
        }
        finally
        {
            Screen.Resize((int)screen.X, (int)screen.Y);
        }
    }
}
