using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the shooter gives the player for a struck item, by the item's tag, and how it sways the head while breathing.</summary>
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

    // Half a breath turns the head by at most 0.02 degrees a frame from the hip, along a curve that swings fully to one side and
    // back; aiming holds it still.
    [Theory]
    [InlineData(false, 0.4f, 1f)]
    [InlineData(true, 0f, 0f)]
    public void TheHeadSwaysWithTheBreathUnlessThePlayerAims(bool aiming, float fromFullTurns, float toFullTurns)
    {
        var head = Shooter.HeadTransform!;
        Shooter.SocketO_Aim.Call(aiming);
        Shooter.ToggleAim(aiming);
        Step();
        var before = head.LocalRotation;
        var frames = Maths.RoundToInt(Shooter.BreathDuration / 2 / FrameLength);
        Step(frames);
        var fullTurn = frames * 0.02f;
        Assert.InRange(Maths.Angle(before, head.LocalRotation), fromFullTurns * fullTurn, toFullTurns * fullTurn);
    }
}
