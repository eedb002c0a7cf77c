using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class LookPadTests : EngineTest
{
    [Fact]
    public void AFingerStillOnThePadAfterItWasSwitchedOffAndOnStopsTheAimWhenItRests()
    {
        var pad = SceneObject.Create("Pad").Add<LookPad>();
        var finger = new PointerEvent { Id = 0, Delta = new(40, 0) };
        pad.OnPointerDown(finger);
        pad.Enabled = false;
        pad.Enabled = true;
        pad.OnDrag(finger);
        Assert.NotEqual(0, VirtualInput.Axis(pad.HorizontalAxisName));

        // Inertia is on: a pad that forgot the finger would let the aim drift on instead of stopping it.
        Step(4);
        Assert.Equal(0, VirtualInput.Axis(pad.HorizontalAxisName));
    }

    [Theory]
    [InlineData(true, 40, 0, 9.6f, 0)] // 40 × 0.3 × the acceleration 40 × 0.02
    [InlineData(false, 40, 0, 3, 0)] // 40 × 0.3 × 0.25
    [InlineData(true, 0, 40, 0, 8)] // 40 × 0.25 × 0.8
    [InlineData(true, 1, 0, 0.015f, 0)] // the acceleration 0.02 is raised to its least, 0.05
    [InlineData(true, 400, 0, 120, 0)] // the acceleration 8 is held to its most, 1
    public void ADragTurnsBySensitivityAndAccelerationOrByTheFixedScale(bool inertia, float dx, float dy, float x, float y)
    {
        var pad = SceneObject.Create("Pad").Add<LookPad>();
        pad.PreserveInertia = inertia;
        Step(); // a frame's time is 0.02 from here on
        pad.OnDrag(new PointerEvent { Id = 0, Delta = new(dx, dy) });
        Assert.Equal(x, VirtualInput.Axis(pad.HorizontalAxisName), 4);
        Assert.Equal(y, VirtualInput.Axis(pad.VerticalAxisName), 4);
    }

    [Fact]
    public void ALiftedFingerStopsTheLookOrLetsItCoastAndAStillFingerStopsItAfterTwoFrames()
    {
        var pad = SceneObject.Create("Pad").Add<LookPad>();
        var finger = new PointerEvent { Id = 0, Delta = new(40, 0) };
        Step();
        pad.PreserveInertia = false;
        pad.OnPointerDown(finger);
        pad.OnPointerUp(finger);
        Assert.Equal(0, VirtualInput.Axis(pad.HorizontalAxisName));

        // With inertia a lifted finger leaves the look coasting: friction 15 takes 15 × 0.02 of it each frame.
        (pad.PreserveInertia, pad.Friction) = (true, 15);
        pad.OnPointerDown(finger);
        pad.OnPointerUp(finger);
        Step();
        Assert.Equal(9.6f * 0.7f, VirtualInput.Axis(pad.HorizontalAxisName), 4);

        pad.OnPointerDown(finger);
        Step(2);
        Assert.Equal(9.6f, VirtualInput.Axis(pad.HorizontalAxisName), 4);
        Step();
        Assert.Equal(0, VirtualInput.Axis(pad.HorizontalAxisName));
    }
}
