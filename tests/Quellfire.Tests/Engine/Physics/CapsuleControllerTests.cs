/*
 * Drives a capsule through small courses of blocks, stairs and ramps and checks where its feet end
 * up. Walk does the moving: each frame it steps the engine, adds gravity while the body is in the
 * air and calls Move. Where a wall stops the body, its centre rests one radius, 0.35, short of it.
 */
namespace Quellfire.Tests;

public sealed class CapsuleControllerTests : SolidsTest
{
    private readonly CapsuleController body;

    public CapsuleControllerTests() =>
        body = SceneObject.Create("Body").Add(new CapsuleController { Radius = 0.35f, Center = Vector3.Up });

    private Vector3 Feet => body.Object.Position;

    [Theory]
    [InlineData(4)]
    [InlineData(0.4f)]
    public void ClimbsAStairStopsAtAWallAndComesDownWithoutLeavingTheGround(float speed)
    {
        Stair(new(0, 0, 1));
        Block(new(-5, 0, 4), new(5, 2.5f, 6));
        Block(new(-5, 0, 6), new(5, 9, 6.05f));

        // Eight metres of walking at either speed, against a wall at 6, so the body ends at 6 -
        // 0.35 = 5.65.
        Walk(Vector3.Forward * speed, 8 / speed);
        AssertNear(new(0, 2.5f, 5.65f), Feet, 0.03f);
        AssertNear(Vector3.Zero, body.Velocity);

        Assert.True(Walk(Vector3.Back * speed, 6 / speed));
        Assert.Equal(0, Feet.Y, 0.03f);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    [InlineData(3, false)]
    public void StepsOntoALowLedgeAndSlidesAlongAHighOne(float height, bool climbs)
    {
        Block(new(-20, 0, 1), new(20, height, 20));
        Walk(new(2, 0, 2), 2);
        // Two seconds at 2 give 4 metres each way. The high ledge at z = 1 holds z at 0.65 but
        // must not slow the slide along x.
        AssertNear(climbs ? new(4, height, 4) : new(4, 0, 0.65f), Feet, 0.15f);
    }

    [Theory]
    [InlineData(30, 2.5f, 3.2f)]
    [InlineData(65, 0, 0.5f)]
    public void ClimbsOnlyGentleSlopes(float degrees, float lowest, float highest)
    {
        Ramp(new(0, 0, 1), degrees);
        Walk(Vector3.Forward * 3, 2);
        // On the gentle ramp five of the six metres go uphill: 5 * tan 30° = 2.9 if measured on
        // the level, 5 * sin 30° = 2.5 along the slope.
        Assert.InRange(Feet.Y, lowest, highest);
    }

    [Fact]
    public void CannotBeSqueezedThroughTheTipOfANarrowCorner()
    {
        foreach (int side in (int[])[-1, 1])
        {
            var wall = World.AddChild("Wall", new(0, 1, 6));
            wall.LocalEulerAngles = new(0, 14 * side, 0);
            wall.Add(new BoxCollider { Size = new(0.05f, 2, 12) });
        }

        Walk(new(0.5f, 0, 4), 20);
        // The walls cross at z = 6, each 14 degrees off the z axis. A radius of 0.35 and half a
        // wall's 0.025 fit no nearer than 0.375 / sin 14° = 1.55, which is z = 4.45.
        Assert.InRange(Feet.Z, 4.3f, 4.5f);
    }

    [Fact]
    public void FallsOffAnEdgeAndPassesUnderABeamOnlyWhenCrouched()
    {
        Block(new(-1, 0, -1), new(1, 4, 1));
        Block(new(-5, 1.2f, 9), new(5, 3, 10));
        body.Object.Position = new(0, 4, 0);
        Assert.False(Walk(Vector3.Forward * 4, 4));
        AssertNear(new(0, 0, 8.65f), Feet, 0.03f);

        (body.Height, body.Center) = (1, Vector3.Up / 2);
        Walk(Vector3.Forward * 4, 1);
        Assert.True(Feet.Z > 12);
    }

    /// <summary>Says whether the body was on the ground all the way.</summary>
    private bool Walk(Vector3 velocity, float seconds)
    {
        bool grounded = true;
        // Half a frame is taken off so that rounding in the summed time cannot add a frame.
        for (float time = 0; time < seconds - FrameLength / 2; time += FrameLength)
        {
            Step();
            // IsGrounded is still that of the move before. The speed gathered in a fall is kept
            // after landing.
            velocity.Y -= body.IsGrounded ? 0 : 20 * FrameLength;
            body.Move(velocity * FrameLength);
            grounded &= body.IsGrounded;
        }

        return grounded;
    }
}
