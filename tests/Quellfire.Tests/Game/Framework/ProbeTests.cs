using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ProbeTests : EngineTest
{
    /// <summary>The box is 0.6 wide, 4 high and 0.6 deep around the target, in the target's own space; its faces are outside.</summary>
    [Theory]
    [InlineData(0.29f, 1.99f, -0.29f, true, true)]
    [InlineData(0.3f, 0f, 0f, true, false)]
    [InlineData(0f, -2f, 0f, true, false)]
    [InlineData(0f, 0f, 0.31f, true, false)]
    [InlineData(0f, 0f, 0f, false, false)]
    public void APointIsInsideOnlyWithinTheTargetsOwnBox(float x, float y, float z, bool enabled, bool inside)
    {
        Assert.Equal(inside, LookAtOnPlaneTest.ColliderContainsPoint(new SceneObject("Target"), new(x, y, z), enabled));
    }

    [Fact]
    public void TheBoxLiesAlongTheTargetsOwnUpAxis()
    {
        var target = new SceneObject("Target");
        target.SetPose(new(3, 1, -2), Maths.Euler(0, 0, 90));

        // Laid on its side, the box's 4 m height runs across the world and its 0.6 m width up it.
        Assert.Equal(
            (true, false),
            (LookAtOnPlaneTest.ColliderContainsPoint(target, new(4.5f, 1, -2), true),
                LookAtOnPlaneTest.ColliderContainsPoint(target, new(3, 2.5f, -2), true)));
    }
}
