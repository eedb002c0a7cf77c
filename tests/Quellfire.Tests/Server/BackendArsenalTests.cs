/*
 * Checks buying, equipping, upgrading and using up weapons, armor, supporters and supplies against
 * the numbers of SmallGame. Most steps name the exact price to MovesAsync or the expected refusal
 * to RefusedAsync, and waits are ended by advancing Time rather than by sleeping. The last two
 * tests send their requests at the same moment, to check that money is neither overspent nor
 * charged twice.
 */
using static Quellfire.Records.Endpoints;
using static Quellfire.Tests.SmallGame;

namespace Quellfire.Tests;

public sealed class BackendArsenalTests : BackendTest
{
    private const int Scope = (int)AccessoryType.Scope;

    [Fact]
    public async Task AWeaponIsSoldOnceBehindItsLocksAndTakesItsSlot()
    {
        await RefusedAsync(ReturnCode.LockedItem, BuyWeapon, new(SequelRifle, false));
        await RefusedAsync(ReturnCode.LockedItem, BuyWeapon, new(PlainRifle, cashBy: true));

        var bought = await MovesAsync(BuyWeapon, new(PlainRifle, false), gold: -600);

        Assert.Equal([Launcher, PlainRifle], bought.WeaponInfos!.Where(w => w.WeaponState == WeaponState.Equipped).Select(w => w.WeaponID));
        await RefusedAsync(ReturnCode.AlreadyExisted, BuyWeapon, new(PlainRifle, false));
        // The purchase above has lifted the lock, so this request now gets as far as the price,
        // which the 400 gold left of 1000 cannot meet.
        await RefusedAsync(ReturnCode.NotEnoughGold, BuyWeapon, new(SequelRifle, false));
        await MovesAsync(BuyWeapon, new(SequelRifle, cashBy: true), cash: -3000);
    }

    /// <summary>
    /// While the offer is announced a quarter is off the 600 gold; six hours later both the
    /// announcement and the lower price must be gone together.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 450)]
    [InlineData(6, 0, 600)]
    public async Task AnOfferLowersTheGoldPriceWhileItIsAnnounced(int hoursLater, int announced, int price)
    {
        Time.Advance(TimeSpan.FromHours(hoursLater));
        Assert.Equal(announced, (await Player.OkAsync(GetEvents)).WeaponEvent?.Count ?? 0);
        await MovesAsync(BuyWeapon, new(OfferedRifle, false), gold: -price);
    }

    [Fact]
    public async Task AFailedCashStepIsStillPaidAndAVideoRaisesTheChance()
    {
        // WeaponInfo is null when the step has failed, and the 200 cash is gone all the same.
        Assert.Null((await MovesAsync(UpgradeWeapon, new(Rifle, Scope, cashBy: true), cash: -200)).WeaponInfo);
        await Player.OkAsync(AdUpgradeRateWeapon, new(Rifle, Scope));

        var rifle = (await MovesAsync(UpgradeWeapon, new(Rifle, Scope, cashBy: true), cash: -200)).WeaponInfo!;

        // The accessory lists count from 0, so the enum's Scope needs 1 taken off. Success puts
        // the rate gained from the video back to 0.
        Assert.Equal((1, 1, 0f), (rifle.AccessoryLevel![Scope - 1], rifle.ScopeLevel, rifle.UpgradeRate![Scope - 1]));
    }

    [Fact]
    public async Task AStepLocksTheNextUntilTimeVideosOrGoldEndTheWait()
    {
        await MovesAsync(UpgradeWeapon, new(Rifle, Scope, false), gold: -50);
        await RefusedAsync(ReturnCode.LockedItem, UpgradeWeapon, new(Rifle, Scope, false));
        // A video costs nothing but does not end the wait by itself: after 15 more minutes, 8 gold
        // are still needed to open the next step.
        await MovesAsync(UnlockUpgradeWeapon, new(Rifle, Scope, cashBy: true, admobBy: true));
        Time.Advance(TimeSpan.FromMinutes(15));
        await MovesAsync(UnlockUpgradeWeapon, new(Rifle, Scope, false, false), gold: -8);
        await MovesAsync(UpgradeWeapon, new(Rifle, Scope, false), gold: -50);

        // With the wait long over, these refusals come from the scope having had its two steps:
        // nothing is left to upgrade or to unlock.
        Time.Advance(TimeSpan.FromHours(3));
        await RefusedAsync(ReturnCode.UnsatisfyCondition, UnlockUpgradeWeapon, new(Rifle, Scope, false, false));
        await RefusedAsync(ReturnCode.UnsatisfyCondition, UpgradeWeapon, new(Rifle, Scope, false));
        await RefusedAsync(ReturnCode.UnsatisfyCondition, UnlockUpgradeWeapon, new(Rifle, (int)AccessoryType.Full, false, false));
    }

    [Fact]
    public async Task OneArmorIsWornInEachPlaceAndEquippingItAgainTakesItOff()
    {
        foreach (int id in (int[])[1, 3, 2])
        {
            await MovesAsync(BuyArmor, new(id, false), gold: -10);
        }

        // Armor 2 pushed out 1, which shares its place, while 3 sits elsewhere and stays. The list
        // keeps the order of purchase, hence 3 before 2.
        Assert.Equal([3, 2], Stored.Armors.Where(armor => armor.Equipped).Select(armor => armor.Id));
        Assert.Null((await Player.OkAsync(EquipArmor, new(2))).ArmorInfos);
        Assert.Equal([3], Stored.Armors.Where(armor => armor.Equipped).Select(armor => armor.Id));
        await RefusedAsync(ReturnCode.LockedItem, BuyTurret, new(1, false));
    }

    [Fact]
    public async Task GearUpgradesAddUpToItsBudgetAndSupportersNeverWait()
    {
        await Player.OkAsync(BuyArmor, new(1, false));
        await MovesAsync(UpgradeArmor, new(1, false), gold: -100);
        await RefusedAsync(ReturnCode.LockedItem, UpgradeArmor, new(1, false));
        // Gold in the reply is the price just paid, here 12, and not the balance left.
        Assert.Equal(12, (await MovesAsync(UnlockUpgradeArmor, new(1, false, false), gold: -12)).Gold);
        var all = await MovesAsync(UpgradeAllArmor, new(1), gold: -300);
        Assert.Equal((2, 300, 1), (all.ArmorInfo!.Level, all.Gold, all.UnlockAmount));

        await MovesAsync(UpgradeSupporter, new(1, false), gold: -10);
        await MovesAsync(UpgradeSupporter, new(1, false), gold: -30);
    }

    [Fact]
    public async Task SuppliesAreBoughtPickedUpAndUsedDownToNone()
    {
        await MovesAsync(BuyAmmo, new(Launcher, Rocket, cashBy: true, scale: 15), cash: -37);
        await Player.OkAsync(UseAmmo, new(Launcher, Rocket));
        Assert.Equal(14, Stored.Weapon(Launcher)!.AmmoAmount![Rocket]);

        await Player.OkAsync(AddBooster, new(BoosterType.HealthKit, 1, false, false));
        await Player.OkAsync(UseBooster, new(BoosterType.HealthKit));
        await RefusedAsync(ReturnCode.AmountOutOfBounds, UseBooster, new(BoosterType.HealthKit));
        Assert.Equal(15, (await MovesAsync(BuyBooster, new(2, amount: 3, cashBy: false), gold: -3)).BoosterInfo!.Amount);

        await MovesAsync(BuyTicket, new(1, amount: 1, cashBy: false), gold: -1);
        await Player.OkAsync(EquipTicket, new(1));
        await Player.OkAsync(SendBattleResult, Victory());
        Assert.Equal(4, (await Player.OkAsync(GetTicket)).TicketInfos![0].Amount);
    }

    [Fact]
    public async Task FiftyPurchasesAtOnceWithMoneyForOneBuyOne()
    {
        Prepare(account => account.Info.Gold = 3);

        // Each order has its own request id, so none is answered as a repeat of another; only the
        // balance check can stop the other 49.
        var replies =
            await Task.WhenAll(Enumerable.Range(0, 50).Select(i => Player.SendAsync(BuyBooster, new(2, amount: 3, cashBy: false), $"order-{i}")));

        Assert.Single(replies, reply => reply.ReturnCode == ReturnCode.OK);
        Assert.Equal((0, 15), (Stored.Info.Gold, Stored.Boosters[0].Amount));
    }

    [Fact]
    public async Task ARepeatedRequestGetsItsFirstAnswerAndIsChargedOnce()
    {
        var replies = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => Player.OkAsync(BuyWeapon, new(PlainRifle, false), "same")));
        var other = await JoinAsync("other", account => account.Info.Gold = 700);

        Assert.All(replies, reply => Assert.Equal(400, reply.CurrentGold));
        // Request ids are kept apart by account: the other player's "same" is a purchase of its
        // own, 700 less 600.
        Assert.Equal(100, (await other.OkAsync(BuyWeapon, new(PlainRifle, false), "same")).CurrentGold);
    }
}
