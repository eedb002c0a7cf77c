/*
 * Checks the throwing preview, a body launched along an arc by a key, and a homing missile that
 * leaves a successor. Each test builds its few objects at the origin, steps the engine and
 * compares positions with values worked out by hand. Templates made with new stay outside the
 * scene, so what is found there was made by the code under test.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ThrowerTests : EngineTest
{
    /// <summary>
    /// The eye looks up at 60 degrees, but the first stretch of the line rises at only 45. The eye
    /// stands at the origin, so the mark's distance is simply the length of its position.
    /// </summary>
    [Fact]
    public void APreviewRisesNoSteeperThanItsLimitAndTakesItsMarkersWithIt()
    {
        var eye = SceneObject.Create("Eye");
        (eye.Tag, eye.Rotation) = (Camera.MainTag, Maths.Euler(-60, 0, 0));
        eye.Add<Camera>();
        var strip = new SceneObject("Strip");
        strip.Add<LineRenderer>();
        var preview = eye.Add(new LocalPathPreview { projectilePos = eye, PathPreview = strip, ExplosionPreview = new("Mark") });
        Step(3);

        var line = Assert.Single(Scenes.FindAll<LineRenderer>());
        var mark = Assert.Single(Scenes.Roots, root => root != eye && root != line.Object);
        Assert.Equal(45, GrenadePath.VerticalAngle(Vector3.Normalize(line.Points[1] - line.Points[0])), tolerance: 0.5f);
        Assert.Equal(line.Points[^1], mark.Position);
        Assert.Equal(mark.Position.Length() / 30, mark.LocalScale.X, tolerance: 0.01f);

        preview.Enabled = false;
        Step();
        Assert.Same(eye, Assert.Single(Scenes.Roots));
    }

    /// <summary>
    /// Rising 4 under a gravity of 8 takes 1 second and falling back takes another. Two path steps
    /// thus give the points at 0, 1 and 2 seconds, with the apex halfway at (3, 4, 4).
    /// </summary>
    [Fact]
    public void AnArcWaitsForItsKeyThenPassesItsApexAndComesDownOnTheTarget()
    {
        var (body, target) = (SceneObject.Create("Body"), SceneObject.Create("Target"));
        target.Position = new(6, 0, 8);
        body.Add<FreeBody>();
        var line = body.Add<LineRenderer>();
        body.Add(new grenade { target = target, maximumHeightOfArc = 4, gravity = -8, pathResolution = 2 });
        Run(1);
        Assert.Equal(Vector3.Zero, body.Position);

        InputFeed.Tap(Key.Space);
        Step();
        Assert.Equal([Vector3.Zero, new(3, 4, 4), target.Position], line.Points);
        Run(2);
        Assert.InRange(Vector3.Distance(body.Position, target.Position), 0, 0.4f);
    }

    /// <summary>
    /// An apex of 4 cannot reach a target at height 10, so no launch happens. The body gets a new
    /// place on the ground and an apex between 11 and 40, which clears the target.
    /// </summary>
    [Fact]
    public void AnApexBelowTheTargetDrawsNothingAndMovesTheBodyToANewStart()
    {
        var (body, target) = (SceneObject.Create("Body"), SceneObject.Create("Target"));
        target.Position = new(0, 10, 5);
        body.Add<FreeBody>();
        var line = body.Add<LineRenderer>();
        var arc = body.Add(new grenade { target = target, maximumHeightOfArc = 4, gravity = -8, pathResolution = 2 });
        Step();

        InputFeed.Tap(Key.Space);
        Step();
        Assert.Empty(line.Points);
        Assert.False(arc.isLaunching);
        Assert.Equal(0, body.Position.Y);
        Assert.InRange(MathF.Abs(body.Position.X), 0, 100);
        Assert.InRange(MathF.Abs(body.Position.Z), 0, 100);
        Assert.InRange(arc.maximumHeightOfArc, 11, 40);
        Assert.Equal(Vector3.Zero, body.Get<FreeBody>().Velocity);
    }

    /// <summary>
    /// At speed 10 the missile is halfway after 0.5 seconds and has covered the 10 m by 1.1. It is
    /// then gone, and the only missile left is its successor, holding the same target.
    /// </summary>
    [Fact]
    public void AMissileFliesAtItsSpeedAndHandsItsTargetToItsSuccessor()
    {
        var target = SceneObject.Create("Target");
        target.Position = new(0, 0, 10);
        var successor = new SceneObject("Successor");
        successor.Add(new HomingMissile { ahihi = new("Next") });
        var missile = SceneObject.Create("Missile").Add(new HomingMissile { target = target, speed = 10, ahihi = successor });

        Run(0.5f);
        Assert.Equal(5, missile.Object.Position.Z, tolerance: 0.25f);
        Run(0.6f);
        Assert.False(missile.Exists());
        Assert.Same(target, Assert.Single(Scenes.FindAll<HomingMissile>()).target);
    }
}
