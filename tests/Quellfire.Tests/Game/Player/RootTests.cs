/*
 * Checks that the player's root lets go of its parts when destroyed, and in what order a death is
 * heard.
 */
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

        // The count of 14 before the destruction proves that the fields were filled; without it,
        // fields that were never set would pass as cleared.
        Assert.Equal((14, 0), (heldAlive, parts.Count(field => field.GetValue(root) is not null)));
    }

    [Fact]
    public void DeathReachesTheBodysOwnPartsFirstAndThenThoseOutside()
    {
        Spawn();
        List<string> heard = [];
        // The outside listener is added before the parts register, so its last place in the result
        // cannot come from the order of subscribing.
        Body.PlayerHealth.SocketO_Dead.AddListener(_ => heard.Add("outside"));
        Body.PlayerInventory.SocketO_Dead.Register(_ => heard.Add("inventory"));
        Body.CameraDeath.SocketO_Dead.Register(_ => heard.Add("death camera"));
        Body.CameraRotate.SocketO_Dead.Register(_ => heard.Add("pitch"));
        Body.PlayerTrigger!.SocketO_Dead.Register(_ => heard.Add("trigger"));

        Body.PlayerHealth.SocketO_Dead.Publish(true);

        Assert.Equal(["inventory", "death camera", "pitch", "trigger", "outside"], heard);
    }
}
