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
}
