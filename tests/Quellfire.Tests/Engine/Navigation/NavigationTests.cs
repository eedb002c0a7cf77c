/*
 * Checks the walkable surface, the paths found on it and the agents that follow them. A test first
 * puts up its colliders, then bakes them into a WalkSurface, and only then asks for points or
 * paths or spawns an agent; BuildYard does the first two in one go. The last test flies a Seeker,
 * which needs no surface at all.
 */
namespace Quellfire.Tests;

public sealed class NavigationTests : SolidsTest
{
    private static readonly Vector3 Roof = new(3, 2.5f, 12);

    /// <summary>
    /// Filled anew by each FindPath, so corners must be read before the next call.
    /// </summary>
    private readonly WalkPath path = new();

    [Fact]
    public void NearestPointKeepsXAndZOnEachLevelAndOnSlopes()
    {
        BuildYard();
        (Vector3 From, float Height)[] cases =
            [(new(3.123f, 0.5f, 12.345f), 0), (new(3.123f, 3, 12.345f), 2.5f), (new(-12.1f, 3, 4), 2.31f), (new(12.3f, 2, -12), 0.8f)];
        foreach (var (from, height) in cases)
        {
            Assert.True(Navigation.FindNearest(from, 3, out var nearest));
            Assert.Equal(from.XZ, nearest.XZ);
            Assert.Equal(height, nearest.Y, 0.06f);
        }

        // Nine metres up, the ground is beyond the search distance of 3.
        Assert.False(Navigation.FindNearest(new(0, 9, -5), 3, out _));
    }

    [Fact]
    public void PathsAreStraightInTheOpenPartialToAnIslandAndInvalidFarOff()
    {
        BuildYard();
        Assert.True(Navigation.FindPath(new(-18, 0, -17), new(4, 0, -3), path));
        // Two corners are just the start and the end, so the path has no needless bend.
        Assert.Equal((PathStatus.Complete, 2), (path.Status, path.Corners.Count));

        // The goal is the top of the tower. A partial path still returns true and ends near the
        // tower's foot, within 3 metres of its middle; only an invalid one returns false.
        Assert.True(Navigation.FindPath(Vector3.Zero, new(15, 6, 15), path));
        Assert.Equal(PathStatus.Partial, path.Status);
        AssertNear(new(15, 0, 15), path.Corners[^1], 3);

        Assert.False(Navigation.FindPath(Vector3.Zero, new(0, 0, 90), path));
        Assert.Equal(PathStatus.Invalid, path.Status);
    }

    [Fact]
    public void PathsThroughClutterNeverCutAnObstacle()
    {
        for (int i = 0; i < 80; i++)
        {
            var at = new Vector3(Rng.Range(-18f, 18f), 0, Rng.Range(-18f, 18f));
            // Walls 0.05 thick, thin enough for a coarse bake to miss. The i % 2 leaves every
            // other one unturned.
            Block(at, at + new Vector3(Rng.Range(1f, 5f), 3, 0.05f)).Object.LocalEulerAngles = new(0, i % 2 * Rng.Range(0, 180), 0);
        }

        Bake();
        for (int i = 0; i < 300; i++)
        {
            Assert.True(Navigation.FindPath((Rng.OnUnitSphere * 19) with { Y = 0 }, (Rng.OnUnitSphere * 19) with { Y = 0 }, path));
            foreach (var (from, to) in path.Corners.Zip(path.Corners.Skip(1)))
            {
                // Sweeps a ball of 0.2 along each leg at a height of one metre, so a path that
                // merely grazes a wall fails too.
                Assert.False(Physics.CastSphere(from + Vector3.Up, 0.2f, to - from, out _, Vector3.Distance(from, to)), $"{from} to {to}");
            }
        }
    }

    [Fact]
    public void AgentWalksRoundAWallAndUpAStairToTheRoofAboveIt()
    {
        BuildYard();
        // Under the roof, 0.7 above the floor: the agent must be set on the floor at 0 and not on
        // the roof at 2.5.
        var agent = Spawn(Roof with { Y = 0.7f });
        Assert.Equal(0, agent.Object.Position.Y);

        agent.Destination = Roof;
        // The goal is only 2.5 metres overhead, so a distance this long shows that the way leads
        // out and round by the stair.
        Assert.InRange(agent.RemainingDistance, 14, 26);
        // The frame limit ends the loop if the agent never arrives; the checks after it then fail.
        for (int frame = 0; frame < 500 && agent.HasPath; frame++)
        {
            var before = agent.Object.Position;
            Step();
            Assert.False(Physics.CastLine(before + Vector3.Up, agent.Object.Position + Vector3.Up, out _));
            Assert.True(Vector2.Distance(before.XZ, agent.Object.Position.XZ) <= agent.Speed * FrameLength + 0.005f);
        }

        AssertNear(Roof, agent.Object.Position);
        Assert.Equal((PathStatus.Complete, 0), (agent.PathStatus, agent.RemainingDistance));
    }

    [Fact]
    public void AgentStopsResumesTeleportsAndIsInvalidOffTheSurface()
    {
        Bake();
        var agent = Spawn(Vector3.Zero);
        (agent.StoppingDistance, agent.Destination, agent.IsStopped) = (2, new Vector3(10, 0, 0), true);
        Run(1);
        Assert.Equal(10, agent.RemainingDistance, 0.01f);

        (agent.Object.Position, agent.IsStopped) = (new Vector3(10, 1, 9), false);
        // Put down at z = 9 and one metre up, the agent keeps its destination, comes down to the
        // ground and halts 2 metres short, facing along -z.
        Run(5);
        AssertNear(new(10, 0, 2), agent.Object.Position, 0.05f);
        AssertNear(Vector3.Back, agent.Object.Forward);

        agent.Object.Position = Vector3.Up * 50;
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.Equal(PathStatus.Invalid, agent.PathStatus);
        (agent.Object.Position, agent.Enabled) = (Vector3.Zero, false);
        Assert.Equal(PathStatus.Invalid, agent.PathStatus);
    }

    [Fact]
    public void SeekerHasArrivedBeforeItsFirstTargetAndReportsEachArrivalOnce()
    {
        var seeker = SceneObject.Create("Drone").Add(new Seeker());
        int arrivals = 0;
        seeker.Arrived += () => arrivals++;
        Assert.True(seeker.HasArrived);

        (seeker.Target, seeker.CanMove) = (new Vector3(30, 10, 0), false);
        Run(8);
        Assert.False(seeker.HasArrived);

        seeker.CanMove = true;
        // Long enough to stay at the target for a while, which must not raise Arrived again.
        Run(8);
        AssertNear(new(30, 10, 0), seeker.Object.Position, seeker.ArrivalRadius);
        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// The surface has to be baked before this is called, as the agent is expected on it at once,
    /// without a step.
    /// </summary>
    private static PathAgent Spawn(Vector3 position)
    {
        var template = new SceneObject("Walker");
        return template.Add(new PathAgent()).Instantiate(position, Quaternion.Identity);
    }

    /// <summary>An open shed with a stair to its roof behind a wall, a ramp, a tower without a way up, and a mesh hillside.</summary>
    private void BuildYard()
    {
        Block(new(-5, 2.3f, 8), new(5, 2.5f, 16));
        Stair(new(0, 0, 5));
        Block(new(1, 0, 3), new(1.1f, 2, 8));
        Ramp(new(-12, 0, 0), 30);
        Block(new(13, 0, 13), new(17, 6, 17));
        World.Add(new MeshCollider { Vertices = [new(8, 0, -8), new(18, 0, -8), new(13, 2, -18)], Triangles = [0, 1, 2] });
        Bake();
    }

    /// <summary>
    /// Takes in what stands in World at the time of the call, so colliders come first.
    /// </summary>
    private void Bake() => World.Add(new WalkSurface { Baked = WalkSurface.Bake(World, Bounds.Around(Vector3.Zero, new Vector3(40))) });
}
