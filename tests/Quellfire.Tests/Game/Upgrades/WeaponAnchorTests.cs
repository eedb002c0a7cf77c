using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class WeaponAnchorTests
{
    /// <summary>A marker is named after its part; the whole weapon, the grenade and anything else have no marker.</summary>
    [Theory]
    [InlineData("Muzzle", AccessoryType.Muzzle)]
    [InlineData("Thermal", AccessoryType.Thermal)]
    [InlineData("Fire", AccessoryType.Fire)]
    [InlineData("Full", AccessoryType.Full)]
    [InlineData("DN", AccessoryType.Undefined)]
    [InlineData("Undefined", AccessoryType.Undefined)]
    [InlineData("Grenade", AccessoryType.Undefined)]
    [InlineData(null, AccessoryType.Undefined)]
    public void A_marker_name_gives_its_part(string? name, AccessoryType expected) =>
        Assert.Equal(expected, WeaponAnchors.GetAccessoryTypeByName(name));
}
