/*
 * Checks how the stock prices, locks and lists weapons for an account. ListWeapons works the
 * result out and writes price and lock into the weapon records, so it must run before they are
 * read.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class StockTests : EngineTest
{
    private readonly List<Weapon> weapons = [.. Enumerable.Range(1, 4).Select(id => new Weapon { Id = id, Active = true, GoldPrice = 80 })];

    private readonly ArsenalStock stock = new()
    {
        AccountInfo = new() { AccountInfo = new() { Level = 5, TotalDayPlay = 1 }, WeaponInfos = [] },
        ProfileInfo = new() { TimePlayed = 700 },
    };

    public StockTests() =>
        ConfigDataHelper.SetSharedData(new() { Weapons = weapons, WeaponTypeConfig = new() { Primaries = [1, 2, 3], Tertiaries = [4] } });

    [Theory]
    [InlineData(0, 0, 80, false)]
    [InlineData(1, 0, 100, true)]
    [InlineData(1, 1, 100, false)]
    [InlineData(0, 2, 100, false)]
    public void ASaleThatStandsLiftsTheNeedForAnotherWeapon(int needsEveryCondition, int owned, int price, bool locked)
    {
        var weapon = weapons[1];
        (weapon.OldGoldPrice, weapon.OfferRequire, weapon.UnlockByOtherWeapons) = (100, [600, needsEveryCondition, 5, 2], [1]);
        // Id 0 matches no weapon and so means owning nothing relevant. Owning weapon 1 lifts the
        // lock, and owning weapon 2 itself ends the sale at 80 and also leaves it unlocked.
        stock.AccountInfo!.WeaponInfos!.Add(new() { WeaponID = owned });
        stock.ListWeapons();

        Assert.Equal((price, price == 80, locked), (weapon.GoldPrice, stock.IsSaleOff(weapon), weapon.Lock));
    }

    [Fact]
    public void AWithdrawnWeaponIsListedOnlyForItsOwner()
    {
        weapons[0].Active = weapons[1].Active = false;
        stock.AccountInfo!.WeaponInfos!.Add(new() { WeaponID = 2 });

        // Weapon 1 is withdrawn and not owned, so it drops out. The answer comes in id order, not
        // in the order asked.
        Assert.Equal([2, 3], stock.ListWeapons([3, 2, 1]).Select(weapon => weapon.Id));
    }
}
