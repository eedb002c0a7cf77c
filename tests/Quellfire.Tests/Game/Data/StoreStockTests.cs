/*
 * Checks how the store changes its held lists of weapons, boosters, tickets and turrets, and which
 * changes it announces. The tests shape the cached account by hand, often with duplicate or empty
 * entries, then either feed a prepared reply through Wire or credit rewards built by Reward.
 * Listeners on the store's events collect what is announced, so silence can be checked as well.
 * Prepared replies and listeners must be in place before the call under test.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How replies and rewards change the weapons, boosters and tickets that the store keeps.</summary>
public sealed class StoreStockTests : StoreTest
{
    /// <summary>
    /// Success with empty data: whatever changes after such a reply is worked out by the store from
    /// the request, not read from the server.
    /// </summary>
    private static readonly byte[] Done = ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":{}}""");

    [Fact]
    public void AWeaponOrScopeInAReplyReachesEveryEntryOfItsIdAndAScopeForAWeaponNotOwnedIsStillAnnounced()
    {
        SignIn();
        var (kept, other) = (Cached.WeaponInfos![0].WeaponID, Cached.WeaponInfos[0].WeaponID + 1000);
        // The same id stands at both ends with another between them, so an update that stopped at
        // the first match would be caught.
        List<WeaponInfo> owned = [new() { WeaponID = kept }, new() { WeaponID = other }, new() { WeaponID = kept }];
        Cached.WeaponInfos = owned;
        var published = new List<List<WeaponInfo>>();
        Store.OnWeaponChanged.AddListener(published.Add);
        Wire.Replace(Endpoints.AdUpgradeRateWeapon.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"WeaponInfo":{"WeaponID":{{kept}},"ScopeLevel":3} } }"""));
        Wire.Replace(Endpoints.EquipScope.Path, Done);
        Wire.Replace(Endpoints.EquipScope.Path, Done);

        Ok(Store.AdUpgradeRateWeapon.Call(new(kept, (int)AccessoryType.Muzzle)));
        // The levels are copied out now, because the next call overwrites the 3s in the same
        // objects with 2s.
        var raised = owned.Select(weapon => weapon.ScopeLevel).ToList();
        Ok(Store.EquipScope.Call(kept, 2));
        // No entry has this id, so nothing changes, yet the list is announced a third time.
        Ok(Store.EquipScope.Call(kept + 2000, 1));

        Assert.Equal([3, 0, 3], raised);
        Assert.Equal([2, 0, 2], owned.Select(weapon => weapon.ScopeLevel));
        Assert.Equal([owned, owned, owned], published);
    }

    [Fact]
    public void ABoosterRewardAddsToEveryEntryOfItsKindABoughtOneReplacesThemAndANewKindIsAppended()
    {
        SignIn();
        Cached.BoosterInfos =
        [
            new(BoosterType.HealthKit, 2, BoosterState.None), new(BoosterType.Finder, 1, BoosterState.None),
            new(BoosterType.HealthKit, 3, BoosterState.None),
        ];
        Store.AddItemProcess.Call(
            [Reward(RewardType.Booster, (int)BoosterType.HealthKit, 4), Reward(RewardType.Booster, (int)BoosterType.Bandage, 1)]);
        // Copied before the purchase below changes the amounts. The reward of 4 turned 2 into 6
        // and 3 into 7, and the bandage, not held before, went to the end.
        var rewarded = Cached.BoosterInfos.Select(booster => (booster.BoosterType, booster.Amount)).ToList();
        Wire.Replace(Endpoints.BuyBooster.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"BoosterInfo":{"BoosterType":{{(int)BoosterType.HealthKit}},"Amount":9} } }"""));

        // One is asked for but the reply says 9, and 9 is what both entries get: a purchase stores
        // the server's total, where a reward adds to the held amount.
        Ok(Store.BuyBooster.Call(new() { BoosterID = (int)BoosterType.HealthKit, Amount = 1 }));

        Assert.Equal([(BoosterType.HealthKit, 6), (BoosterType.Finder, 1), (BoosterType.HealthKit, 7), (BoosterType.Bandage, 1)], rewarded);
        Assert.Equal([9, 1, 9, 1], Cached.BoosterInfos.Select(booster => booster.Amount));
    }

    [Fact]
    public void AWeaponOrTurretOwnedAlreadyIsPaidOutOnceACopyAndOnlyTheWeaponSPayIsAnnounced()
    {
        SignIn();
        var weapon = ConfigDataHelper.GetWeaponById(Cached.WeaponInfos![0].WeaponID)!;
        var turret = Configuration.Turrets![0];
        var (cash, weapons, turrets) = (Info.Cash, Cached.WeaponInfos.Count, Cached.TurretInfos?.Count ?? 0);
        var announced = new List<float>();
        Store.OnCurrencyChanged.AddListener((_, balance) => announced.Add(balance));

        // For something already owned, the size of a zero or negative quantity is the number of
        // copies to pay out. With prices of 100 and 50, the weapon at -2 pays 200, the turret at 0
        // nothing and at -1 it pays 50.
        Store.AddItemProcess.Call(
            [Reward(RewardType.Weapon, weapon.Id, -2), Reward(RewardType.Turret, turret.Id, 0), Reward(RewardType.Turret, turret.Id, -1)]);

        Assert.Equal(cash + (2 * weapon.CashPrice) + turret.CashPrice, Info.Cash);
        // A single balance is expected, the one after the weapon's pay. The turret's cash reaches
        // the account without an event, so a listener's last figure can lag behind Info.Cash.
        Assert.Equal([cash + (2 * weapon.CashPrice)], announced);
        Assert.Equal((weapons, turrets), (Cached.WeaponInfos.Count, Cached.TurretInfos?.Count ?? 0));
    }

    [Fact]
    public void ALevelRewardWhoseNewsFailsStillLetsTheRewardsAfterItBeCredited()
    {
        SignIn();
        var cash = Info.Cash;
        Store.OnExpChanged.AddListener(_ => throw new InvalidOperationException("A screen that is gone."));

        // The order matters: the cash comes after the level whose listener throws, so it is
        // credited only if the failure is contained within its own reward.
        Store.AddItemProcess.Call([Reward(RewardType.Level, 0, Info.Level + 1), Reward(RewardType.Currency, (int)CurrencyId.Cash, 5)]);

        Assert.Equal(cash + 5, Info.Cash);
    }

    [Fact]
    public void ATicketInNeitherStateKeepsItWhenEquipped()
    {
        var ticket = Configuration.Tickets![0].Id;
        SignIn(account => account.Tickets = [new() { Id = ticket, Amount = 1, State = TicketState.None }]);
        var owned = C_DataManager.GetTicketData()!.TicketInfos!;
        // Set on the store's own entry after sign-in, as a value that equipping does not switch.
        // The entry must come through unchanged, and the list is announced all the same.
        owned[0].State = (TicketState)3;
        var published = new List<List<TicketInfo>>();
        Store.OnTicketChanged.AddListener(published.Add);
        Wire.Replace(Endpoints.EquipTicket.Path, Done);

        Ok(Store.EquipTicket.Call(new() { TicketID = ticket }));

        Assert.Equal((TicketState)3, owned[0].State);
        Assert.Equal([owned], published);
    }

    [Fact]
    public void WithoutFetchedTicketsARewardedTicketWaitsForTheFetchAndAnEquipFailsToItsCaller()
    {
        var ticket = Configuration.Tickets![0].Id;
        SignIn(account => account.Tickets = [new() { Id = ticket + 1, Amount = 2, State = TicketState.None }]);
        // Drops the fetched tickets, leaving the store without a ticket list when the reward and
        // the equip arrive.
        Store.ClearAccountData.Call();
        var published = new List<List<TicketInfo>>();
        Store.OnTicketChanged.AddListener(published.Add);
        Wire.Replace(Endpoints.EquipTicket.Path, Done);

        // With no list to add to, the reward creates none and announces nothing; a list holding
        // just this ticket would pass for the complete one.
        C_DataManager.StaticAddItemProcess([Reward(RewardType.Ticket, ticket, 1)]);
        Assert.Throws<InvalidOperationException>(() => Store.EquipTicket.Call(new() { TicketID = ticket }));
        Assert.Null(C_DataManager.GetTicketData());
        Assert.Equal([], published);

        Ok(Store.GetAccount.Call());
        // Only the server's ticket is listed: the reward was credited on this side alone, so the
        // fetch does not bring it.
        Assert.Equal([ticket + 1], Ok(Store.GetTicket.Call()).TicketInfos!.Select(owned => owned.Id));
    }

    [Fact]
    public void APurchaseMailNotedBeforeTheBoxIsFetchedMakesUpABoxThatCarriesNoCode()
    {
        SignIn();
        var store = Api.Object.Get<C_DataManager>();

        store.AddNewMailRewardIAP(new() { MailObjectID = "receipt" });

        var box = Store.GetMailPurchases.Call();
        // The box was made up locally around the noted mail, so its code is 0 and not the 200 of a
        // server reply. It also counts as fetched, which is why no request goes out; callers
        // should look at Data here.
        Assert.Equal((ReturnCode)0, box?.ReturnCode);
        Assert.Equal(["receipt"], box?.Data?.Mails?.Select(mail => mail.MailObjectID) ?? []);
        Assert.Equal(0, Wire.Count(Endpoints.GetMailPurchase.Path));
    }

    [Fact]
    public void RewardedWeaponsAndTurretsJoinTheListsTheScreensHoldAndATurretIsStampedWithTheDeviceSClock()
    {
        SignIn();
        var (weapons, turrets) = (Cached.WeaponInfos!, Cached.TurretInfos!);
        var (weaponCount, turretCount) = (weapons.Count, turrets.Count);
        var turret = Configuration.Turrets![0].Id;

        // A positive quantity means new copies, in contrast to zero or below: 2 appends two
        // separate weapon entries.
        C_DataManager.StaticAddItemProcess(
            [Reward(RewardType.Weapon, Configuration.Weapons![0].Id, 2), Reward(RewardType.Turret, turret, 1)]);

        Assert.Equal((weaponCount + 2, turretCount + 1), (weapons.Count, turrets.Count));
        Assert.Same(weapons, Cached.WeaponInfos);
        Assert.Same(turrets, Cached.TurretInfos);
        var added = turrets[^1];
        // The time must match exactly, which relies on the test's clock standing still between the
        // reward and this check.
        Assert.Equal((turret, 0, TurretState.None, GameTime.LocalNow), (added.TurretID, added.Level, added.TurretState, added.UpgradeTime));
    }

    [Fact]
    public void RewardedRocketsGoToTheLauncherThatFiresThemAndOtherwiseToTheAccountEvenWhenTheWeaponsCannotBeRead()
    {
        SignIn();
        const int Rocket = (int)AmmoType.Rocket;
        var launcher = new WeaponInfo { WeaponID = 901, AmmoAmount = new() { [Rocket] = 2 } };
        var rifle = new WeaponInfo { WeaponID = 902, AmmoAmount = [] };
        Cached.WeaponInfos = [launcher, rifle];
        // Without a table for loose ammo on the account, the first reward that lands there has to
        // create one.
        Info.AmmoAmount = null;

        // The id of an ammo reward names the weapon, not the kind of ammo. Weapon 901 holds
        // rockets, so its 2 become 5; weapon 902 has no rocket entry, so its 4 go to the account
        // under 902.
        C_DataManager.StaticAddItemProcess([Reward(RewardType.Ammo, 901, 3), Reward(RewardType.Ammo, 902, 4)]);
        // The empty entry comes first, so the search fails before it reaches the launcher. The 5
        // rockets then go to the account under 901, and the launcher stays at 5.
        Cached.WeaponInfos = [null!, launcher];
        C_DataManager.StaticAddItemProcess([Reward(RewardType.Ammo, 901, 5)]);

        Assert.Equal(5, launcher.AmmoAmount[Rocket]);
        Assert.Empty(rifle.AmmoAmount);
        Assert.Equal([(901, 5), (902, 4)], Info.AmmoAmount!.OrderBy(count => count.Key).Select(count => (count.Key, count.Value)));
    }

    /// <summary>
    /// Both constructor numbers and Quantity get the same value, so the result does not depend on
    /// which of them is read.
    /// </summary>
    private static RewardItem Reward(RewardType type, int id, int quantity) => new(type, id, quantity, quantity) { Quantity = quantity };
}
