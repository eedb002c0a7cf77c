/*
 * Drives the store's requests through the real client and checks what its caches hold afterwards.
 * A test signs in, may put a packed reply in place for an endpoint, calls the request on Store and
 * then compares the cached objects, the events raised and the number of requests on the wire. A
 * reply given to Wire.Replace must be set before the call and answers one request; later ones
 * reach the test server again. VisitMenu starts a new visit, at which several caches are asked
 * anew.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class StoreCacheTests : StoreTest
{
    /// <summary>
    /// Replies travel packed, so a refusal has to be packed too; otherwise it would be tested as an
    /// unreadable reply.
    /// </summary>
    private static readonly byte[] Refusal = ExtendedWebClient.GZipBytes("""{"ReturnCode":500,"Data":""}""");

    [Fact]
    public void EveryRequestOfTheStoreReachesTheClient() =>
        Assert.Equal([], Unlinked.Unaccounted(Sockets.Unconnected(Api.Object.Get<C_DataManager>())));

    [Fact]
    public void UnlinkedTheStoreServesNothing()
    {
        Api.Object.Get<C_DataManager>().SocketUnlink();

        // With the sockets unlinked nobody answers the call, so it yields null and no request goes
        // out.
        Assert.Null(Store.GetAccount.Call());
        Assert.Equal(0, Wire.Count(Endpoints.GetAccount.Path));

        // 84 requests that go on to the client, 3 answered from the caches and 4 commands, besides the one that was never served.
        var idle = Sockets.Unconnected(Store).ToList();
        // The sum is 92. Adding or removing a request of the store changes it, and the matching
        // term has to be adjusted.
        Assert.Equal(84 + 3 + 4 + 1, idle.Count);
        Assert.All(
            ["GetPlayerInfo", "GetGoldEvents", "FindAnonymous", "ClearAccountData", "LinkSocialSuccess", "WinComboReward"],
            name => Assert.Contains($"{nameof(SocketO_DataManager)}.{name}", idle));
    }

    [Fact]
    public void TheAccountOutlivesTheMenuButARefusalIsNotKept()
    {
        Wire.Replace(Endpoints.GetAccount.Path, Refusal);
        // The refusal is handed to the caller but not cached, which is why the next call goes to
        // the server again and succeeds.
        Assert.Equal(ReturnCode.InternalServerError, Store.GetAccount.Call()?.ReturnCode);

        var account = Ok(Store.GetAccount.Call());
        VisitMenu();

        Assert.Same(account, Ok(Store.GetAccount.Call()));
        // The two requests are the refused one and the good one. The read after the menu visit was
        // answered from the cache with the same object.
        Assert.Equal(2, Wire.Count(Endpoints.GetAccount.Path));

        // A new account is in the tutorial, which goes without the menu's side data.
        Assert.Null(Store.GetProfile.Call());
        Assert.Equal(0, Wire.Count(Endpoints.GetProfile.Path));
    }

    [Fact]
    public void ALevelUpWithNothingToHandOutLeavesTheLevelAlone()
    {
        SignIn(account => (account.Info.Level, account.Info.Exp) = (1, 5));
        var changes = 0;
        Store.OnAccountLevelChange.AddListener(() => changes++);
        Wire.Replace(Endpoints.LevelUpRewardWithApp.Path, ExtendedWebClient.GZipBytes(
            """{"ReturnCode":200,"Data":{"NewLevel":3,"NewExp":40,"QuantityReward":[]} }"""));

        Ok(Store.LevelUpReward.Call());

        // The reply names level 3 and 40 points, yet with an empty reward list neither is booked,
        // the player's record stays at level 1 and no level event is raised.
        Assert.Equal((1, 5, 1, 0), (Info.Level, Info.Exp, Config.PlayerData.AccountLevel, changes));
    }

    [Fact]
    public void AResultScreenSLevelReachesTheAccountWhenTheDeviceSListCannotBeSearched()
    {
        SignIn();
        // A null at the head of the cached list makes a search by account fail on its first entry.
        // The new level has to reach the account and the player's record regardless.
        Ok(Store.GetAccounts.Call(new GetAccountRequestData { DeviceId = Config.DeviceID })).UserInfos!.Insert(0, null!);

        C_DataManager.StaticUpdateExpAndLevel(7, 31);

        Assert.Equal((7, 31, 31), (Info.Exp, Info.Level, Config.PlayerData.AccountLevel));
    }

    [Fact]
    public void AFreeGoldAdvertRefillsTheCounterOnlyOnceItsIntervalHasPassed()
    {
        SignIn();
        var rules = Configuration.AdMobConfig!.RewardFreeGold!;
        Wire.Replace(Endpoints.AdRewardFreeGold.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":{"QuantityReward":[50]} }"""));
        var now = GameTime.UtcNow;
        // In the first case the interval ended an hour ago: the empty counter is refilled to
        // Amount, this advert takes one, and the time is stamped anew. In the second only a minute
        // has passed, so both values stay. The stamp is compared exactly, which needs a game clock
        // that stands still during the test.
        var cases = new[]
        {
            (Last: now.AddHours(-rules.IntervalReceiveHour - 1), Left: rules.Amount - 1, Stamped: now),
            (Last: now.AddMinutes(-1), Left: 0, Stamped: now.AddMinutes(-1)),
        };

        foreach (var (last, left, stamped) in cases)
        {
            (Info.FreeAdGoldRemain, Info.LastTimeGetAdFreeGold) = (0, last);
            Ok(Store.AdRewardFreeGold.Call("unit"));
            Assert.Equal((left, stamped), (Info.FreeAdGoldRemain, Info.LastTimeGetAdFreeGold));
        }
    }

    [Fact]
    public void ASingleWeaponInAReplyReplacesTheOneOwnedAndAddsNone()
    {
        SignIn();
        var owned = C_DataManager.GetAccountData()!.WeaponInfos!;
        // One weapon the account owns and one from the configuration that it does not.
        var (kept, stranger) = (owned[0].WeaponID, Configuration.Weapons!.First(weapon => !C_DataManager.CheckHaveWeapon(weapon.Id)).Id);
        foreach (var (id, scope) in new[] { (kept, 3), (stranger, 4) })
        {
            // With two dollar signs a pair of braces marks an inserted value, so the JSON's own
            // closing braces are kept apart by spaces.
            Wire.Replace(Endpoints.AdUpgradeRateWeapon.Path, ExtendedWebClient.GZipBytes(
                $$"""{"ReturnCode":200,"Data":{"WeaponInfo":{"WeaponID":{{id}},"ScopeLevel":{{scope}} } } }"""));
            Ok(Store.AdUpgradeRateWeapon.Call(new(id, (int)AccessoryType.Muzzle)));
        }

        var weapons = C_DataManager.GetAccountData()!.WeaponInfos!;
        // The owned weapon was replaced by the one from its reply, scope level 3, without the list
        // growing. The reply for the other weapon succeeded but was not booked.
        Assert.Equal((owned.Count, 3), (weapons.Count, weapons.Single(weapon => weapon.WeaponID == kept).ScopeLevel));
        Assert.False(C_DataManager.CheckHaveWeapon(stranger));
    }

    [Fact]
    public void ASingleArmorOrTurretInAReplyIsNotAddedWhenItIsNotOwned()
    {
        SignIn();
        var (armors, turrets) = (Cached.ArmorInfos!.Count, Cached.TurretInfos!.Count);
        // Both ids are chosen from the configuration so that the account has no entry for them; a
        // reply that names them has nothing to replace.
        var armor = Configuration.Armors!.First(armor => !Cached.ArmorInfos!.Exists(owned => owned.ArmorID == armor.Id)).Id;
        var turret = Configuration.Turrets!.First(turret => !Cached.TurretInfos!.Exists(owned => owned.TurretID == turret.Id)).Id;
        Wire.Replace(Endpoints.AdUpgradeRateArmor.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"ArmorInfo":{"ArmorID":{{armor}},"Level":2} } }"""));
        Wire.Replace(Endpoints.AdUpgradeRateTurret.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"TurretInfo":{"TurretID":{{turret}},"Level":2} } }"""));

        Ok(Store.AdUpgradeRateArmor.Call(new(armor)));
        Ok(Store.AdUpgradeRateTurret.Call(new(turret)));

        Assert.Equal((armors, turrets), (Cached.ArmorInfos!.Count, Cached.TurretInfos!.Count));
    }

    [Fact]
    public void AGearReplyTellsTheArsenalWhenTheAccountListsNoneAndDoesNothingOnceTheAccountIsGone()
    {
        SignIn();
        var (armor, turret, weapon) = (Configuration.Armors![0].Id, Configuration.Turrets![0].Id, Configuration.Weapons![0].Id);
        var changes = 0;
        Store.OnArmorChanged.AddListener(_ => changes++);
        Store.OnTurretChanged.AddListener(_ => changes++);
        Store.OnWeaponChanged.AddListener(_ => changes++);
        // All four events feed one counter, so a single number also reveals a notice that should
        // not have been sent.
        Store.OnCurrencyChanged.AddListener((_, _) => changes++);

        (Cached.ArmorInfos, Cached.TurretInfos) = (null, null);
        RaiseRates();
        // With no list there is nothing to replace, yet armor and turret each raise their event
        // once. The lists stay null and are not created on the way.
        Assert.Equal((2, null, null), (changes, Cached.ArmorInfos, Cached.TurretInfos));

        // An account switch may land between a purchase and its reply: the reply then has no account to be booked on.
        Store.ClearAccountData.Call();
        RaiseRates();
        Wire.Replace(Endpoints.BuyWeapon.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":{"CurrentGold":700} }"""));
        Ok(Store.BuyWeapon.Call(new(weapon, false)));
        Wire.Replace(Endpoints.EquipScope.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":{} }"""));
        Ok(Store.EquipScope.Call(weapon, 1));

        // The count has not moved since the account was cleared: the two upgrades, the purchase
        // and the scope change still return success but raise no event.
        Assert.Equal(2, changes);
        Assert.Null(C_DataManager.GetAccountData());

        void RaiseRates()
        {
            Wire.Replace(Endpoints.AdUpgradeRateArmor.Path, ExtendedWebClient.GZipBytes(
                $$"""{"ReturnCode":200,"Data":{"ArmorInfo":{"ArmorID":{{armor}},"Level":2} } }"""));
            Ok(Store.AdUpgradeRateArmor.Call(new(armor)));
            Wire.Replace(Endpoints.AdUpgradeRateTurret.Path, ExtendedWebClient.GZipBytes(
                $$"""{"ReturnCode":200,"Data":{"TurretInfo":{"TurretID":{{turret}},"Level":2} } }"""));
            Ok(Store.AdUpgradeRateTurret.Call(new(turret)));
        }
    }

    [Fact]
    public void ABoosterTicketOrRegionReplyThatLandsAfterTheAccountIsGoneBooksOnlyTheTicketsThatAreStillKept()
    {
        var ticket = Configuration.Tickets![0].Id;
        SignIn(account => account.Tickets = []);
        // Kept for the comparison at the end, because the reply below names another region that
        // must not be taken over.
        var region = Config.PlayerData.Region;
        var spent = 0;
        Store.OnCurrencyChanged.AddListener((_, _) => spent++);
        Wire.Replace(Endpoints.BuyBooster.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"BoosterInfo":{"BoosterType":{{(int)BoosterType.HealthKit}},"Amount":4} } }"""));
        Wire.Replace(Endpoints.BuyTicket.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"TicketInfo":{"Id":{{ticket}},"Amount":3,"State":1} } }"""));
        Wire.Replace(Endpoints.UpdateCountry.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":{"Name":"Japan"} }"""));

        // The ticket list is kept apart from the account, and outlives it here.
        C_DataManager.GetAccountResponseData = null;
        Ok(Store.BuyBooster.Call(new() { BoosterID = (int)BoosterType.HealthKit, Amount = 1 }));
        Ok(Store.BuyTicket.Call(new(ticket, amount: 1, cashBy: false)));
        Ok(Store.UpdateRegion.Call());

        Assert.Equal([(ticket, 3)], C_DataManager.GetTicketData()!.TicketInfos!.Select(owned => (owned.Id, owned.Amount)));
        // The purchases raised no currency event, and the region stayed as it was although the
        // update was answered with success.
        Assert.Equal((0, region), (spent, Config.PlayerData.Region));
    }

    [Fact]
    public void ASingleItemInAReplyReplacesEveryEntryOfItsIdAndASupporterTheAccountLacksIsAdded()
    {
        SignIn();
        var (armor, supporter) = (Configuration.Armors![0].Id, Configuration.Supporters![0].Id);
        // The same armor is listed twice with another one between, so the test can tell replacing
        // the first match from replacing them all.
        Cached.ArmorInfos = [new() { ArmorID = armor, Level = 1 }, new() { ArmorID = armor + 1000, Level = 1 }, new() { ArmorID = armor, Level = 1 }];
        Cached.SupporterInfos = [new() { Id = supporter, Level = 1 }, new() { Id = supporter, Level = 1 }];
        Wire.Replace(Endpoints.AdUpgradeRateArmor.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"ArmorInfo":{"ArmorID":{{armor}},"Level":2} } }"""));

        Ok(Store.AdUpgradeRateArmor.Call(new(armor)));
        // The first id is in the list twice and both entries are replaced. The second is unknown
        // to the account and is appended, unlike an armor, a turret or a weapon in such a reply.
        foreach (var id in new[] { supporter, supporter + 1000 })
        {
            Wire.Replace(Endpoints.AdUpgradeRateSupporter.Path, ExtendedWebClient.GZipBytes(
                $$"""{"ReturnCode":200,"Data":{"SupporterInfo":{"Id":{{id}},"Level":2} } }"""));
            Ok(Store.AdUpgradeRateSupporter.Call(new(id)));
        }

        Assert.Equal([2, 1, 2], Cached.ArmorInfos.Select(owned => owned.Level));
        Assert.Equal([(supporter, 2), (supporter, 2), (supporter + 1000, 2)], Cached.SupporterInfos.Select(owned => (owned.Id, owned.Level)));
    }

    [Fact]
    public void AnEquipReplyWithoutAListTakesOffTheWornEntryOfThatIdInTheCachedListItself()
    {
        SignIn();
        var armor = Configuration.Armors![0].Id;
        // The same armor appears once stored and once worn. Only the worn entry may change, and
        // the other armor has to stay on.
        List<ArmorInfo> worn =
        [
            new() { ArmorID = armor, ArmorState = ArmorState.None, Level = 1 },
            new() { ArmorID = armor, ArmorState = ArmorState.Equipped, Level = 2 },
            new() { ArmorID = armor + 1000, ArmorState = ArmorState.Equipped },
        ];
        Cached.ArmorInfos = worn;
        // The reply succeeds without an armor list, so the client must work out the change on its
        // own cached list.
        Wire.Replace(Endpoints.EquipArmor.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":{}}"""));
        var published = new List<List<ArmorInfo>?>();
        Store.OnArmorChanged.AddListener(published.Add);

        Ok(Store.EquipArmor.Call(armor));

        // The list is edited in place and that very object is published, once. Code that holds a
        // reference to it therefore sees the change too.
        Assert.Same(worn, Cached.ArmorInfos);
        Assert.Equal([worn], published);
        Assert.Equal([ArmorState.None, ArmorState.None, ArmorState.Equipped], worn.Select(owned => owned.ArmorState));
    }

    [Fact]
    public void ABoughtWeaponWhoseReplyLacksTheWeaponsFailsOnceTheBalanceIsBooked()
    {
        SignIn();
        var weapon = Configuration.Weapons!.First(weapon => !C_DataManager.CheckHaveWeapon(weapon.Id)).Id;
        // Cash is sent back unchanged so that gold is the only balance to move. The list of
        // weapons that a purchase needs is left out.
        Wire.Replace(Endpoints.BuyWeapon.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"CurrentGold":700,"CurrentCash":{{Info.Cash}} } }"""));

        Assert.Throws<InvalidDataException>(() => Store.BuyWeapon.Call(new(weapon, false)));

        // The balance is booked before the missing list is noticed, and the exception does not
        // take it back.
        Assert.Equal(700, Info.Gold);
        Assert.False(C_DataManager.CheckHaveWeapon(weapon));
    }

    [Fact]
    public void APartPricedOutsideTheWeaponSSlotListsFillsAllElevenAtLevel0()
    {
        SignIn();
        var owned = C_DataManager.GetAccountData()!.WeaponInfos![0];
        var weapon = Configuration.Weapons!.Single(weapon => weapon.Id == owned.WeaponID);
        // Both slot lists of this weapon are emptied next, so the part's slot lies outside them
        // whatever its index is.
        var part = weapon.AccessoryInfos![0].AccessoryType;
        (owned.AccessoryLevel, owned.UpgradeTime) = ([], []);
        var gold = Info.Gold;

        // The reply carries no weapon, so the entry that was priced stays in the cache.
        Wire.Replace(Endpoints.UpgradeWeapon.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":{}}"""));
        Ok(Store.UpgradeWeapon.Call(new(owned.WeaponID, (int)part, false)));

        Assert.Equal(Enumerable.Repeat(0, 11), owned.AccessoryLevel);
        Assert.Equal(11, owned.UpgradeTime.Count);
        // An empty slot counts as level 0, so the price is that of the first step. The reply
        // brings no balance, and the client subtracts the gold itself.
        Assert.Equal(gold - Prices.WeaponStep(Configuration, weapon, part, 0, cash: false), Info.Gold);
    }

    [Fact]
    public void AProfileOrOfferReplyThatCannotBeReadIsAnsweredAsNone()
    {
        SignIn();
        // These bytes are not gzip data, so unpacking fails before there is a return code. The
        // caller gets null and no exception. Offers are read from the events endpoint, hence the
        // second path.
        Wire.Replace(Endpoints.GetProfile.Path, "not packed"u8.ToArray());
        Wire.Replace(Endpoints.GetEvents.Path, "not packed"u8.ToArray());

        Assert.Null(Store.GetProfile.Call());
        Assert.Null(Store.GetPlayerOffer.Call());
    }

    [Fact]
    public void AClaimedMailIsAnnouncedOpenedBeforeItsRewardsTakeTheRolledQuantities()
    {
        SignIn(account => account.RewardMail =
        [
            new()
            {
                // Lower and upper bound are equal for both rewards, so the roll can only give 250
                // and 3.
                MailObjectID = "parcel", TimeReceiveUTC = GameTime.UtcNow, LifeTime = TimeSpan.FromDays(1),
                Reward = [new(RewardType.Currency, (int)CurrencyId.Gold, 250, 250), new(RewardType.Currency, (int)CurrencyId.Cash, 3, 3)],
            },
        ]);
        var mail = Ok(Store.GetMailRewards.Call()).Mails!.Single();
        var announced = new List<(bool, int)>();
        // The listener records the state at the moment of the event. Reading the mail after the
        // claim would show the final quantities and hide the order.
        Store.OnMailRewardsResponseDataChange.AddListener(_ => announced.Add((mail.WasOpened, mail.Reward!.Sum(item => item.Quantity))));

        Ok(Store.ClaimMailRewards.Call("parcel"));

        // When the event came the mail was already opened but its quantities still summed to 0;
        // they are filled in afterwards.
        Assert.Equal([(true, 0)], announced);
        Assert.Equal([250, 3], mail.Reward!.Select(item => item.Quantity));
    }

    [Fact]
    public void ABoughtTicketIsNewWhenThePlayerHadRunOutOfItAndNotWhileHeStillHoldsSome()
    {
        var (spent, held) = (Configuration.Tickets![0].Id, Configuration.Tickets[1].Id);
        SignIn(account => account.Tickets = [new() { Id = spent, Amount = 0 }, new() { Id = held, Amount = 2 }]);
        // The tickets have to be loaded before buying, since the mark depends on the amount held
        // until then.
        Ok(Store.GetTicket.Call());

        // The query is lazy, so the first ticket is bought and its mark read before the second one
        // is bought.
        bool[] marks = [.. new[] { spent, held }.Select(id => Ok(Store.BuyTicket.Call(new(id, amount: 1, cashBy: false))).TicketInfo!)
            .Select(bought => C_DataManager.GetTicketData()!.TicketInfos!.Single(ticket => ticket.Id == bought.Id).IsNew)];

        Assert.Equal([true, false], marks);
    }

    [Fact]
    public void AfterASwitchNothingOfTheOldAccountIsAnswered()
    {
        SignIn();
        var second = Server.Accounts.Add(Config.DeviceID!, account => account.Info.TutStep = 3);
        // This first pass fills the caches and keeps the answers, so that the second pass after
        // the switch can be compared with them.
        var before = ReadAll();

        Ok(Store.SelectAccount.Call(new() { AccountId = second.Id }));
        Store.ClearAccountData.Call();
        Step();

        // For answers without an equality of their own, Intersect matches by reference. An empty
        // result then means that no cached object of the first account came back.
        Assert.Empty(ReadAll().Intersect(before));
        Assert.Equal((second.Id, second.Id), (Config.AccountID, Config.PlayerData.AccountID));

        // A cache is covered only if its request stands in this list, so a new cached read of
        // account data needs an entry here. Ok also makes sure that no answer is a refusal.
        object[] ReadAll() =>
        [
            Ok(Store.GetAccount.Call()), Ok(Store.GetAccounts.Call(new())), Ok(Store.GetProfile.Call()), Ok(Store.GetEnergy.Call(false)),
            Ok(Store.GetMailNews.Call()), Ok(Store.GetMailRewards.Call()), Ok(Store.GetMailPurchases.Call()), Ok(Store.GetChest.Call()),
            Ok(Store.GetDailyGift.Call()), Ok(Store.GetTicket.Call()), Ok(Store.GetBeachheadProcess.Call()),
            Ok(Store.GetFriend.Call(new())), Ok(Store.GetPlayerOffer.Call()),
            Ok(Store.GetLeaderboardWorld.Call()), Ok(Store.GetLeaderboardCountry.Call("Germany")),
        ];
    }

    [Fact]
    public void ARenameReachesTheCachedBoardsEvenWithoutRowsAndAMoveDropsTheCountrysBoard()
    {
        SignIn();
        var world = Ok(Store.GetLeaderboardWorld.Call());
        var country = Ok(Store.GetLeaderboardCountry.Call("Germany"));

        // The names are changed in the board objects already handed out. The country stays
        // Germany, so its board remains cached as the same object.
        InStep(Store.UpdateNickNameAndRegionWithGold.Call("Bea", "Germany"));
        Assert.Equal(("Bea", "Germany"), (world.PlayerInfo!.DisplayName, world.PlayerInfo.CountryName));
        Assert.Equal("Bea", country.PlayerInfo!.DisplayName);
        Assert.Same(country, Ok(Store.GetLeaderboardCountry.Call("Germany")));

        // A week in which nobody has scored yet: the boards come without rows.
        (world.Leaderboards, country.Leaderboards) = (null, null);
        InStep(Store.UpdateNickNameAndRegionWithGold.Call("Cleo", "France"));
        Assert.Equal(("Cleo", "France"), (world.PlayerInfo.DisplayName, world.PlayerInfo.CountryName));
        Assert.NotSame(country, Ok(Store.GetLeaderboardCountry.Call("France")));
        // One request for Germany and one for France; the repeated read of Germany came from the
        // cache.
        Assert.Equal(2, Wire.Count(Endpoints.GetLeaderboardCountry.Path));
    }

    [Fact]
    public void TheFirstAnswerToAGiftClaimStandsForTheVisitWhateverItSays()
    {
        SignIn();
        var gift = Ok(Store.GetDailyGift.Call());
        Wire.Replace(Endpoints.ClaimDailyGift.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":500}"""));

        // Only the first claim goes out. Its refusal is given again for the other two, although
        // the server was never asked about them.
        ReturnCode?[] codes = [.. Enumerable.Range(0, 3).Select(_ => Store.ClaimDailyGift.Call()?.ReturnCode)];
        // The value is copied now because the next visit's answer changes the same gift object.
        var claimedMeanwhile = gift.Claim;
        VisitMenu();
        Store.OnDailyGiftChanged.AddListener(_ => throw new InvalidOperationException("A screen that fails."));
        var nextVisit = Store.ClaimDailyGift.Call()?.ReturnCode;

        Assert.Equal([ReturnCode.InternalServerError, ReturnCode.InternalServerError, ReturnCode.InternalServerError], codes);
        Assert.False(claimedMeanwhile);
        // The new visit asks the server once more and is told that the gift was already claimed.
        // That answer also marks the cached gift, and the listener that throws neither stops the
        // call nor leaves an error in the log.
        Assert.Equal((ReturnCode.AlreadyClaimRewards, true), (nextVisit, gift.Claim));
        Assert.Equal(2, Wire.Count(Endpoints.ClaimDailyGift.Path));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void FriendsFollowTheirRequests()
    {
        var other = Server.Accounts.Prepare("other", account => account.Info.NickName = "Bea").Id;
        SignIn();
        var changes = new List<int>();
        Store.OnFriendChange.AddListener((friends, _) => changes.Add(friends.Count));
        Ok(Store.GetFriend.Call(new()));
        Ok(Store.SearchFriend.Call(new("Bea")));

        var added = Ok(Store.AddFriend.Call(new(other, FriendType.Request))).Friend;
        // Looking up the player gives the very object that the friend request returned, not a
        // second copy.
        Assert.Same(added, Store.GetPlayerInfo.Call(other));
        Ok(Store.UnFriend.Call(new(other)));

        // One friend after the request was sent and none after it was withdrawn; loading the list
        // and searching raised no event.
        Assert.Equal([1, 0], changes);
        Store.FindAnonymous.Call(new([other]));
        // The same id is asked for a second time, and the answer must still hold one player, not
        // one for each call.
        Assert.Single(Store.FindAnonymous.Call(new([other]))!);
    }

    [Fact]
    public void ARefusedFriendListOrJackpotBoardIsAnsweredAgainForTheVisitAndAskedAnewAtTheNext()
    {
        SignIn();
        VisitMenu();
        Wire.Replace(Endpoints.GetFriend.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":500}"""));
        Wire.Replace(Endpoints.SpinLeaderBoard.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":500}"""));

        var friends = Store.GetFriend.Call(new());
        var board = Store.SpinLeaderBoard.Call();
        Assert.Equal(ReturnCode.InternalServerError, friends?.ReturnCode);
        Assert.Equal(ReturnCode.InternalServerError, board?.ReturnCode);
        // Within the visit the refusal itself is cached and the same object returned, so each
        // endpoint is asked once. This differs from the account, where a refusal is not kept.
        Assert.Same(friends, Store.GetFriend.Call(new()));
        Assert.Same(board, Store.SpinLeaderBoard.Call());
        Assert.Equal((1, 1), (Wire.Count(Endpoints.GetFriend.Path), Wire.Count(Endpoints.SpinLeaderBoard.Path)));

        VisitMenu();
        Store.GetFriend.Call(new());
        Store.SpinLeaderBoard.Call();
        // The visit dropped both refusals, so each endpoint has now been asked a second time.
        Assert.Equal((2, 2), (Wire.Count(Endpoints.GetFriend.Path), Wire.Count(Endpoints.SpinLeaderBoard.Path)));
    }

    [Fact]
    public void ARefusedEnergyOrGiftReadLeavesWhatTheRunKnowsAndIsAskedAgain()
    {
        SignIn();
        var energy = Ok(Store.GetEnergy.Call(false));
        Wire.Replace(Endpoints.GetEnergy.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":500}"""));
        Wire.Replace(Endpoints.GetDailyGift.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":500}"""));

        // The refused answer goes to the caller, while the energy read earlier stays in the cache
        // and in the player's record.
        Assert.Equal(ReturnCode.InternalServerError, Store.GetEnergy.Call(true)?.ReturnCode);
        Assert.Equal(ReturnCode.InternalServerError, Store.GetDailyGift.Call()?.ReturnCode);
        VisitMenu();

        Assert.Same(energy, Ok(Store.GetEnergy.Call(false)));
        Assert.Equal(energy.Amount, Config.PlayerData.Energy);
        Ok(Store.GetDailyGift.Call());
        // The refused gift read was not cached, so the later call made a second request and
        // succeeded.
        Assert.Equal(2, Wire.Count(Endpoints.GetDailyGift.Path));
    }

    [Fact]
    public void AWeaponOfferIsListedUntilTheWeaponIsBought()
    {
        SignIn();
        Ok(Store.GetPlayerOffer.Call());
        var offer = Store.GetWeaponEvents.Call()![0];

        // The offer's second parameter is the id of the weapon it sells. Owning that weapon is
        // what takes the offer off the list.
        InStep(Store.BuyWeapon.Call(new(offer.Parameters![1], false)));

        Assert.DoesNotContain(offer, Store.GetWeaponEvents.Call()!);
    }

    [Fact]
    public void AFriendReloadThatIsRefusedLeavesTheFriendListAsItWas()
    {
        SignIn();
        var hub = SignalRManager.Instance!;
        VisitMenu();
        var friends = Ok(Store.GetFriend.Call(new()));
        Wire.Replace(Endpoints.GetFriend.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":500}"""));

        // The notice from the hub makes the store load the friend list again, and that request
        // meets the refusal.
        hub.GetFriend.Publish();
        Step(2);

        Assert.Equal(2, Wire.Count(Endpoints.GetFriend.Path));
        // The second request was made and refused, and the list from before is still served as the
        // same object.
        Assert.Same(friends, Ok(Store.GetFriend.Call(new())));
    }

    [Fact]
    public void AnnouncedWinsKeepTheJackpotAndTheLatestFiveOnTheBoard()
    {
        SignIn();
        var hub = SignalRManager.Instance!;
        VisitMenu();
        var board = Ok(Store.SpinLeaderBoard.Call());
        var prizes = Configuration.SlotConfig!.Rewards!;

        foreach (var gold in (int[])[prizes[0], 5000, -7, .. prizes[1..6]])
        {
            hub.SpinRewardNtf.Publish("Bea", gold);
        }

        // Eight wins were announced and six rows are left. The 5000 leads the board, followed by
        // the five latest prizes under their places in the reward list; prize 0 and the -7 are
        // gone.
        Assert.Equal([5000, 1, 2, 3, 4, 5], board.Leaderboards!.Select(win => win.Id));
    }

    /// <summary>
    /// The stored best round is 12 and the fifth row has 10 rounds in 300. Ten rounds in 310 beat
    /// neither and are not sent; 290 wins on time, and 11 rounds win whatever the time. Only 13
    /// also raises the best round.
    /// </summary>
    [Theory]
    [InlineData(10, 310, false, 12)]
    [InlineData(10, 290, true, 12)]
    [InlineData(11, 500, true, 12)]
    [InlineData(13, 500, true, 13)]
    public void ABeachHeadResultIsSentWhenItBeatsTheFifthRowOrTheBestRound(int round, int time, bool isSent, int best)
    {
        SignIn();
        Board(("Rival1", 20, 100), ("Rival2", 15, 200), ("Rival3", 12, 250), ("Rival4", 11, 280), ("Rival5", 10, 300), ("Rival6", 8, 400));
        Wire.Replace(Endpoints.GetBeachheadProcess.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"Process":{"{{Stage}}":12} } }"""));
        // Reading the progress first puts the best round into the cache. The same dictionary is
        // checked afterwards, so the new best must be written into it.
        var process = Ok(Store.GetBeachheadProcess.Call()).Process!;
        var result = new UpdateLeaderBoardBeachheadRequestData { Name = "Ada", BeachHeadId = Stage, Round = round, Time = time };

        C_DataManager.UpdateLeaderBoardBeachhead(result);

        Assert.Equal((isSent, round > 12, best), (Wire.Count(Endpoints.UpdateLeaderBoardBeachhead.Path) == 1, result.UpdateProcess, process[Stage]));
    }

    [Fact]
    public void WithoutAKnownBestRoundEveryBeachHeadResultIsSentAndTheOwnRowKeepsItsRoundsForALowerTime()
    {
        SignIn();
        Board(("Rival1", 20, 100), ("Ada", 9, 400), ("Rival3", 9, 250), ("Rival4", 11, 280), ("Rival5", 10, 300), ("Rival6", 8, 400));
        // The progress was not read in this test, so no best round is known and the result counts
        // as one that updates it.
        var result = new UpdateLeaderBoardBeachheadRequestData { Name = "Ada", BeachHeadId = Stage, Round = 9, Time = 350 };

        var board = C_DataManager.UpdateLeaderBoardBeachhead(result);

        Assert.Equal((1, true), (Wire.Count(Endpoints.UpdateLeaderBoardBeachhead.Path), result.UpdateProcess));
        // Ada's row is changed in place, 400 to 350, so there are still six rows. The returned
        // list runs from few rounds to many, and with equal rounds the shorter time comes first.
        Assert.Equal(
            [("Rival6", 8, 400), ("Rival3", 9, 250), ("Ada", 9, 350), ("Rival5", 10, 300), ("Rival4", 11, 280), ("Rival1", 20, 100)],
            board.Select(row => (row.Name, row.Round, row.Time)));
    }

    private const int Stage = 3;

    /// <summary>Has the server answer the beach head's board once, in its own order, and has the store read it.</summary>
    private void Board(params (string Name, int Round, int Time)[] rows)
    {
        var listed = string.Join(",", rows.Select(row => $$"""{"Name":"{{row.Name}}","Round":{{row.Round}},"Time":{{row.Time}} }"""));
        Wire.Replace(Endpoints.GetLeaderBoardBeachhead.Path, ExtendedWebClient.GZipBytes(
            $$"""{"ReturnCode":200,"Data":{"Leaderboards":[{{listed}}]} }"""));
        // Reading the board at once uses up the prepared reply and fills the cache that
        // UpdateLeaderBoardBeachhead compares a result with.
        Ok(C_DataManager.GetLeaderBoardBeachhead(Stage));
    }
}
