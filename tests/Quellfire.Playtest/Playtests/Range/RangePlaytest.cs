/*
 * Loads the range and takes four steps through it whose order matters: the last shot needs the arm
 * that the click on "Signal" raised, and both shots are fired from where the walk to the parapet
 * ended. Keys and clicks drive the scene, and the outcome is read from its components.
 */
namespace Quellfire.Playtest;

/// <summary>The engine layer on its own, in a scene that has been through a bundle.</summary>
public sealed class RangePlaytest : Playtest
{
    private RangeShooter player = null!;
    private RangeDummy dummy = null!;

    public override string Summary => "Walking, path finding, rays, clips and masked buttons in a small packed scene";

    public override bool WantsWindow => true;

    protected override void Play()
    {
        Step("the range loads");
        LoadScene(RangeScene.Build());
        (player, dummy) = (Find<RangeShooter>(), Find<RangeDummy>());

        WalkToTheParapet();
        SendTheRunnerToTheRoof();
        ClickTheButtons();
        ShootTheRaisedArm();
    }

    private void WalkToTheParapet()
    {
        Step("up the stair and against the wall");
        Hold(Key.W, 4);
        // Four seconds at speed 4 would carry him 16, so the wall must stop him, one radius short
        // of it: 9 - 0.35 = 8.65.
        Check(Vector3.Distance(player.Object.Position, new(0, RangeScene.DeckHeight, RangeScene.ParapetZ - player.Body.Radius)) < 0.05f);
        Check(player.Body.IsGrounded);
    }

    private void SendTheRunnerToTheRoof()
    {
        Step("round the corner and up to the roof");
        var runner = Find<PathAgent>();
        Press(Key.R);
        Check(runner is { HasPath: true, PathStatus: PathStatus.Complete });
        while (runner.HasPath && GameTime.Now < DefaultPatience)
        {
            // The line joins the chest before and after one frame, so a wall jumped within a frame
            // is noticed too. No hit passes, as does the runner's own body.
            var chest = runner.Object.Position + Vector3.Up;
            Frames(1);
            Physics.CastLine(chest, runner.Object.Position + Vector3.Up, out var hit);
            Check(hit.Object?.IsWithin(runner.Object) != false, "the runner passes through nothing solid");
        }

        Check(Vector3.Distance(runner.Object.Position, RangeScene.Roof) < 0.05f);
    }

    private void ClickTheButtons()
    {
        Step("a button under a mask refuses a click");
        ClickAt(Scenes.FindByName("Masked")!.Get<RectLayout>().WorldBounds.Center);
        // The clip's event comes after one second, so a click that got through would have been
        // counted by now.
        Seconds(2);
        CheckEqual(0, dummy.TimesRaised);

        Step("the visible button plays a clip, whose event fires");
        Check(ShootBesideTheDummy() != "ArmR", "the arm still hangs");
        Click("Signal");
        Seconds(2);
        CheckEqual(1, dummy.TimesRaised);
    }

    private void ShootTheRaisedArm()
    {
        Step("a ray hits the animated limb");
        CheckEqual("ArmR", ShootBesideTheDummy());
    }

    /// <summary>Aims where the dummy's hand is once it is raised, and names what the shot hits.</summary>
    private string? ShootBesideTheDummy()
    {
        Input.CursorCaptured = true;
        // The raised arm spans 0.26 to 0.96 beside the dummy at height 1.42, so 0.85 lies near the
        // hand; a hanging arm leaves that spot empty.
        Aim(dummy.Object.Position + new Vector3(0.85f, 1.42f, 0));
        Press(Key.Space);
        Input.CursorCaptured = false;
        return player.LastShot.Object?.Name;
    }
}
