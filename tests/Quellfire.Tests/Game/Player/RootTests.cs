using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class RootTests : PlayerTest
{
    [Fact]
    public void TheDestroyedBodysRootPointsAtNoneOfItsParts()
    {
        Spawn();
        var root = Body;
        var parts = typeof(LocalPlayer).GetFields().Where(field => field.FieldType.IsSubclassOf(typeof(Component))).ToList();
        var heldAlive = parts.Count(field => field.GetValue(root) is not null);

        root.Object.Destroy();
        Step();

        Assert.Equal((14, 0), (heldAlive, parts.Count(field => field.GetValue(root) is not null)));
    }
}
