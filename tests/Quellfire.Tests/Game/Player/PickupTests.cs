using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the shooter gives the player for a struck item, by the item's tag.</summary>
public sealed class PickupTests : PlayerTest
{
    public PickupTests() => Spawn();

    private PlayerShooter Shooter => Body.PlayerShooter;

    [Theory]
    [InlineData("bonusheadarmor", MedalType.PickupBasicHeadArmor)]
    [InlineData("bonushead1armor", MedalType.PickupHeadArmorLevel1)]
    [InlineData("bonushead2armor", MedalType.PickupHeadArmorLevel2)]
    [InlineData("bonushead3armor", MedalType.PickupHeadArmorLevel3)]
    [InlineData("bonusbodyarmor", MedalType.PickupBasicVestArmor)]
    [InlineData("bonusbody1armor", MedalType.PickupVestArmorLevel1)]
    [InlineData("bonusbody2armor", MedalType.PickupVestArmorLevel2)]
    [InlineData("bonusbody3armor", MedalType.PickupVestArmorLevel3)]
    [InlineData("bonusRHarmor", MedalType.PickupBodyArmor)]
    [InlineData(null, MedalType.PickupBodyArmor)]
    public void ArmorMedalsFollowTheTag(string? tag, MedalType medal) => Assert.Equal(medal, PlayerShooter.GetMedalByTag(tag));

    [Theory]
    [InlineData("", false, 0)]
    [InlineData("Untagged", false, 0)]
    [InlineData("bonusgold", false, 0)]
    [InlineData("bonushead2armor", true, 3)]
    public void OnlyTheTagsOfItemsArePickups(string tag, bool isPickup, int armorAdded)
    {
        var armor = Heard(Shooter.SocketO_PickupHeadArmor);
        Shooter.OnAutoPickup(tag, pickupObject: null, out var pickup, value: 3, isBoss: false);
        Assert.Equal((isPickup, armorAdded), (pickup, armor.Sum()));
    }

    [Fact]
    public void AnItemThatHoldsNothingGivesNothing()
    {
        var grenades = Heard(Shooter.SocketO_PickupGrenades);
        var item = new SceneObject("Item") { Tag = Tags.BonusGrenade };
        item.Add(new ObjectPool_Pickup());
        Shooter.OnAutoPickup(item.Tag, ObjectPool.Instance!.PopFromPool(item, false, true, null), out var pickup, value: 0, isBoss: false);
        Assert.True(pickup);
        Assert.Empty(grenades);
    }
}
