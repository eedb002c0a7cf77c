/*
 * Checks that both kinds of scope mount, the weapon's and the menu's, fit the scope for their id
 * and finish as soon as they are added, with no frame run.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ScopeMountTests : EngineTest
{
    public ScopeMountTests() => AddAssetsWithScopes(Offset("Scope3"), Offset("GScope3"));

    /// <summary>
    /// The offset and turn are deliberately not zero, so that the final check proves the mount
    /// resets them.
    /// </summary>
    private static SceneObject Offset(string name) => new(name) { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(0, 90, 0) };

    [Theory]
    [InlineData(false, false, "Scope3")]
    [InlineData(true, false, "GScope3")]
    [InlineData(false, true, "Placed")]
    public void AMountTakesTheScopeOfItsIdUnlessItAlreadyHoldsOne(bool gold, bool placed, string held)
    {
        var (first, menu) = (SceneObject.Create("First"), SceneObject.Create("Menu"));
        // The child must be there before the mount is added, because the mount looks for one at
        // that moment.
        if (placed)
        {
            first.AddChild("Placed");
            menu.AddChild("Placed");
        }

        first.Add(new WeaponScope { ScopeId = 3, IsGoldScope = gold });
        menu.Add(new WeaponFMScope { ScopeId = 3, IsGoldScope = gold });
        Assert.Equal([held], first.Children.Select(child => child.Name));
        Assert.Equal([held], menu.Children.Select(child => child.Name));
        Assert.All(first.Children.Concat(menu.Children), scope => Assert.Equal((Vector3.Zero, Quaternion.Identity), (scope.LocalPosition, scope.LocalRotation)));
    }
}
