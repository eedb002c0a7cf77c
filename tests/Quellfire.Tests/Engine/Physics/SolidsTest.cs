namespace Quellfire.Tests;

/// <summary>A scene to put solids into, with the ground's top at height 0.</summary>
public abstract class SolidsTest : EngineTest
{
    protected SolidsTest()
    {
        World = SceneObject.Create("World");
        Block(new(-150, -1, -150), new(150, 0, 150));
    }

    protected SceneObject World { get; }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, got {actual}.");

    protected BoxCollider Block(Vector3 min, Vector3 max) =>
        World.AddChild("Block", (min + max) / 2).Add(new BoxCollider { Size = max - min });

    /// <summary>Ten steps, 2 m wide, that climb along +z from a foot to 2.5 m over 3 m.</summary>
    protected void Stair(Vector3 foot)
    {
        for (int step = 0; step < 10; step++)
        {
            Block(foot + new Vector3(-1, 0, step * 0.3f), foot + new Vector3(1, (step + 1) * 0.25f, 3));
        }
    }

    /// <summary>A plank, 4 m wide and 10 m long, that climbs along +z from a foot.</summary>
    protected void Ramp(Vector3 foot, float degrees)
    {
        var ramp = World.AddChild("Ramp", foot);
        ramp.LocalEulerAngles = new Vector3(-degrees, 0, 0);
        ramp.Add(new BoxCollider { Center = new(0, -0.1f, 5), Size = new(4, 0.2f, 10) });
    }
}
