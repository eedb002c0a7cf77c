/*
 * Plays the game's shop, battle and reward operations one after another against a test server and
 * compares the store's own account with a fresh answer from the server. Each test signs in first,
 * sometimes adjusting the server's account in the callback, and then drives operations through
 * Store. InStep wraps a reply that must leave both sides equal; where a reply may be a refusal, or
 * a reward has yet to be credited, AssertInStep is called separately afterwards. Collect credits
 * claimed rewards as a popup would, because a claim's reply alone does not put the items into the
 * cached account. Later moves time on for waits that must run out.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>After each operation, the account that the store keeps by itself is the one that the server answers afresh.</summary>
public sealed class StoreDriftTests : StoreTest
{
    private const int Rifle = WeaponIds.TutorialRifle;
    private const int Launcher = WeaponIds.TutorialLauncher;
    private const int Rocket = (int)AmmoType.Rocket;

    [Fact]
    public void EveryWeaponIsBoughtEquippedAndUpgraded()
    {
        SignIn();
        // The filter is lazy, so ownership is looked up when the loop reaches a weapon and not
        // once at the start.
        foreach (var weapon in Configuration.Weapons!.Where(weapon => weapon.Active && !C_DataManager.CheckHaveWeapon(weapon.Id)))
        {
            // Both ways of paying are covered by parity: with a cash price, weapon 4 is bought for
            // cash and weapon 5 is not. A weapon without a cash price must not be asked for with
            // cashBy.
            InStep(Store.BuyWeapon.Call(new(weapon.Id, cashBy: weapon.CashPrice > 0 && weapon.Id % 2 == 0)));
            if (weapon.UnlockInfo is not null)
            {
                InStep(Store.UnlockUpgradeWeapon.Call(new(weapon.Id, (int)AccessoryType.Undefined, false, false)));
            }

            InStep(Store.EquipWeapon.Call(weapon.Id));
            foreach (var part in WeaponUpgrades.Parts(weapon))
            {
                // Only the body is raised for cash, so one weapon exercises both currencies when
                // it has other parts too.
                InStep(Store.UpgradeWeapon.Call(new(weapon.Id, (int)part, cashBy: part == AccessoryType.Body)));
            }

            // Full stands for no single part here; it is sent once, after the loop over the parts
            // has raised them.
            InStep(Store.UnlockUpgradeWeapon.Call(new(weapon.Id, (int)AccessoryType.Full, cashBy: true, admobBy: false)));
        }
    }

    [Fact]
    public void APartIsRaisedToTheTopThroughItsWaitsAndFailures()
    {
        SignIn();
        var rifle = ConfigDataHelper.GetWeaponById(Rifle)!;
        var (failures, skips) = (0, 0);
        // Twelve attempts at one part come in a row before the next part starts, so a part climbs
        // through its levels instead of all parts rising together.
        foreach (var part in WeaponUpgrades.Parts(rifle).SelectMany(part => Enumerable.Repeat(part, 12)))
        {
            var reply = Store.UpgradeWeapon.Call(new(Rifle, (int)part, cashBy: true));
            // A failed step still answers OK; the missing WeaponInfo is what tells it from a
            // success. Testing the return code alone would count no failures.
            failures += reply is { ReturnCode: ReturnCode.OK, Data.WeaponInfo: null } ? 1 : 0;
            // Replies from here on may be refusals, for instance when nothing is waiting, so they
            // are not required to succeed. What must hold is the comparison at the end of the
            // round, which a refusal may not upset either.
            Store.AdUpgradeRateWeapon.Call(new(Rifle, (int)part));
            Later(TimeSpan.FromSeconds(61));
            Store.UnlockUpgradeWeapon.Call(new(Rifle, (int)part, admobBy: part == AccessoryType.Ammo, cashBy: false));
            // A second unlock follows the first at once, and only its success is counted. It asks
            // for cash on the grip and for neither cash nor an advert on the other parts.
            skips += Store.UnlockUpgradeWeapon.Call(new(Rifle, (int)part, cashBy: part == AccessoryType.Grip, admobBy: false)).IsOk() ? 1 : 0;
            AssertInStep();
        }

        InStep(Store.EquipScope.Call(Rifle, 1));
        // Guards the test against passing emptily: had no step failed or no wait been skipped, the
        // comparisons above would say nothing about those two paths.
        Assert.True(failures > 0 && skips > 0, $"{failures} failed steps, {skips} waits skipped");
    }

    [Fact]
    public void ArmorTurretsAndSupporters()
    {
        SignIn();
        foreach (var id in Configuration.Armors!.Select(armor => armor.Id).Skip(1))
        {
            // Odd ids with a cash price are bought for cash, while the upgrade below uses cash for
            // even ids. Armor 3 is thus bought for cash and upgraded without it, armor 4 the other
            // way round.
            InStep(Store.BuyArmor.Call(id, id % 2 == 1 && ConfigDataHelper.GetArmorById(id)!.CashPrice > 0));
            InStep(Store.UnlockUpgradeArmor.Call(new(id, admobBy: true, cashBy: false)));
            InStep(Store.UnlockUpgradeArmor.Call(new(id, cashBy: true, admobBy: false)));
            InStep(Store.UpgradeArmor.Call(new(id, cashBy: id % 2 == 0)));
            // This reply is not checked, as the advert may have nothing to improve; a drift it
            // caused would show in the next InStep.
            Store.AdUpgradeRateArmor.Call(new(id));
            InStep(Store.EquipArmor.Call(id));
            InStep(Store.UpgradeAllArmor.Call(new(id)));
        }

        foreach (var id in Configuration.Turrets!.Select(turret => turret.Id).Skip(1))
        {
            InStep(Store.BuyTurret.Call(id, false));
            InStep(Store.UnlockUpgradeTurret.Call(new(id, false, false)));
            InStep(Store.UpgradeTurret.Call(new(id, cashBy: id % 2 == 0)));
            Store.AdUpgradeRateTurret.Call(new(id));
            InStep(Store.EquipTurret.Call(id));
            InStep(Store.UpgradeAllTurret.Call(new(id)));
        }

        foreach (var id in Configuration.Supporters!.Select(supporter => supporter.Id))
        {
            InStep(Store.UpgradeSupporter.Call(new(id, cashBy: id % 2 == 0)));
            Store.AdUpgradeRateSupporter.Call(new(id));
            InStep(Store.UpgradeAllSupporter.Call(new(id)));
        }
    }

    [Fact]
    public void SuppliesAreBoughtAndThenUsedAndFoundInABattle()
    {
        SignIn();
        var rounds = WeaponUpgrades.FindAmmo(ConfigDataHelper.GetWeaponById(Launcher), AccessoryType.Rocket)!.BuyInfo!.Amount;
        // The amount is deliberately no multiple of the pack when a pack holds more than one
        // round: with packs of 5 it asks for 16. Store and server must agree on how the odd round
        // is priced and counted.
        InStep(Store.BuyAmmo.Call(new(Launcher, Rocket, cashBy: true, scale: (rounds * 3) + 1)));
        foreach (var booster in Configuration.Boosters!.Where(booster => booster.BuyInfoWithLevel is not null))
        {
            // Cash is used just where the price for the current level has a cash part, so
            // Info.Level has to be read at the time of the purchase.
            InStep(Store.BuyBooster.Call(new(booster.Id, booster.GetBuyInfoByLevel(Info.Level)!.CashPrice > 0, amount: 2)));
            InStep(Store.EquipBooster.Call(new(booster.BoosterType)));
        }

        foreach (var ticket in Configuration.Tickets!.Where(ticket => !ticket.Hide))
        {
            InStep(Store.BuyTicket.Call(new(ticket.Id, ticket.GetBuyInfoByLevel(Info.Level)!.CashPrice > 0, amount: 2)));
            InStep(Store.EquipTicket.Call(new(ticket.Id)));
        }

        var player = Config.PlayerData;
        player.Convert(Cached);
        // The counts are taken after the purchases and after Convert has received the cached
        // account, so the expectation below is relative to what the battle starts with.
        var (kits, rockets) = (player.HealthKitCount, Rockets());
        // The deeds are held as delegates so that they run one at a time, with a comparison after
        // each; a drift then points at the deed that caused it.
        Action[] deeds =
        [
            () => player.UseHealthKit(1), () => player.AddHealthKit(2, isBoss: true), () => player.AddTicket(1, 1),
            () => player.UseAmmo(Launcher, Rocket), () => player.AddAmmo(Launcher, Rocket, 3),
        ];
        foreach (var deed in deeds)
        {
            deed();
            Step();
            AssertInStep();
        }

        // One kit is used and two are found, a net gain of 1; one rocket is fired and three are
        // found, a net gain of 2.
        Assert.Equal((kits + 1, rockets + 2), (player.HealthKitCount, Rockets()));
        Assert.True(player.GetTicketTime() > 0);

        // Looks the launcher up again on each call, so the second count cannot come from an entry
        // that was replaced in between.
        int Rockets() => player.WeaponDatas!.Find(weapon => weapon.WeaponId == Launcher)!.AmmoAmount![Rocket];
    }

    [Fact]
    public void ABattleItsDoublingAndTheLevelsItEarns()
    {
        // Level 1 is set because the battle below earns the experience configured for level 2, and
        // the test ends by expecting exactly that level.
        SignIn(account => (account.Info.Level, account.Tickets) = (1, [new(1, 2, TicketState.Equipped)]));
        var player = Config.PlayerData;
        player.Convert(Cached);
        var result = Ok(C_ApiManager.BattleResult(new()
        {
            ModeType = ModeType.DeathMatchPVE,
            IsLastManStanding = true,
            StartTimeUTC = RequestResponeHandler.UtcNow,
            Cash = 300,
            Exp = ConfigDataHelper.GetLevelUpRewardByLevel(2)!.Exp,
        }));
        // The battle call goes through C_ApiManager and not through Store, so its outcome is
        // written into the store by hand here, from the reply and from the player's own counts.
        C_DataManager.UpdateBattleResult(
            result.EXP, 0, 0, 0, player.HealthKitCount, player.FinderCount, player.BandageKitCount, result.RankPoint);
        C_DataManager.UpdatCashAndGold(result.NewCash, result.NewGold);
        C_DataManager.UpdatEnergy(result.Energy, result.LastTimeGetEnergy);
        C_DataManager.UpdateFamer(player.FarmCash, player.FarmHealthKit, player.FarmFinder, player.FarmBandage, player.FarmRocket, null);
        C_DataManager.UpdateTicket([]);
        // The score is taken from the server's account itself, not from the battle's reply.
        C_DataManager.UpdatePvEScore(Server.Accounts.OfDevice(Config.DeviceID!)!.Info.PveScore);
        var doubled = Ok(C_ApiManager.AdsDoubleReward(new()));
        // The advert's balances have to be written after the battle's, so that the last figures
        // the store receives are those of the later reply.
        C_DataManager.UpdatCashAndGold(doubled.Cash, doubled.Gold);
        VisitMenu();
        ReadQuests();
        AssertInStep();

        Ok(Store.CheckLevelUp.Call());
        // This reply already carries whole reward items, unlike the claims that answer with bare
        // quantities, so it is credited directly and needs no pairing in Collect.
        Store.AddItemProcess.Call(Ok(Store.LevelUpReward.Call()).QuantityReward);
        AssertInStep();
        Assert.Equal((2, 2), (Info.Level, player.AccountLevel));
        InStep(Store.UpdateProcessAccount.Call(new(ServiceKeys.FromEnvironment.User, ServiceKeys.FromEnvironment.Pass, "Ada")));
    }

    [Fact]
    public void QuestsGiftsMailAndAdverts()
    {
        // One mail mixes many kinds of reward, so crediting it once runs through weapons, ammo,
        // turrets, a ticket, a booster, energy and a level together.
        List<RewardItem> parcel =
        [
            new(RewardType.Weapon, Rifle, 1, 1), new(RewardType.Weapon, WeaponIds.FallbackLauncher, 1, 1),
            new(RewardType.Ammo, WeaponIds.FallbackLauncher, 4, 9), new(RewardType.Ammo, RewardIds.AnyGrenade, 2, 2),
            new(RewardType.Turret, 1, 1, 1), new(RewardType.Turret, 2, 1, 1), new(RewardType.Ticket, 2, 1, 3),
            new(RewardType.Booster, (int)BoosterType.Swap, 1, 5), new(RewardType.Energy, 0, 2, 2), new(RewardType.Level, 0, 32, 32),
        ];
        SignIn(account =>
        {
            account.RewardMail =
                [new() { MailObjectID = "parcel", Reward = parcel, TimeReceiveUTC = GameTime.UtcNow, LifeTime = TimeSpan.FromDays(1) }];
            // Done is set on the server's side, which makes the daily quests claimable without
            // playing for them.
            account.DailyQuests.ForEach(quest => quest.Done = true);
            account.Energy.Amount = 0;
        });

        // FindAll returns a list of its own, so a claim that alters MainQuests does not break this
        // loop.
        foreach (var quest in MainQuests.FindAll(quest => quest.Done))
        {
            var rewards = ConfigDataHelper.GetMainQuestAttributeById(quest.QuestAttributeID)!.Rewards;
            Collect(rewards, Ok(Store.ClaimMainQuest.Call(new(quest.ID, quest.QuestInfoID, quest.QuestAttributeID))).QuantityReward);
        }

        foreach (var quest in Ok(Store.GetDailyQuest.Call()).Quests!)
        {
            var rewards = ConfigDataHelper.GetDailyQuestAttributeById(quest.QuestAttributeID)!.Rewards;
            Collect(rewards, Ok(Store.ClaimDailyQuest.Call(new(quest.ID, quest.QuestInfoID, quest.QuestAttributeID))).QuantityReward);
            // The flag is read from the object fetched before the claim, so the store has to mark
            // its held quest and not a copy.
            Assert.True(quest.AlreadyClaimRewards);
        }

        Collect(Configuration.BigQuestRewards![0].Rewards, Ok(Store.ClaimBigQuest.Call(new())).QuantityReward);

        var gift = Ok(Store.GetDailyGift.Call());
        // Arguments are evaluated from left to right: gift.Current picks the day's reward before
        // the claim is sent, and a claim that moved it on could not change the choice.
        Collect(Configuration.DailyGiftConfig!.Rewards![gift.Current], Ok(Store.ClaimDailyGift.Call()).QuantityReward);
        Assert.True(gift.Claim);

        var adverts = Configuration.AdMobConfig!;
        Collect(adverts.RewardFreeGold!.Reward, Ok(Store.AdRewardFreeGold.Call("unit")).QuantityReward);
        Collect(adverts.RewardFreeCrate!.Rewards![0], Ok(Store.AdRewardFreeCrate.Call("unit")).QuantityReward);
        InStep(Store.AdRewardNewMap.Call("unit"));
        InStep(Store.AdRewardFreeEnergy.Call("unit"));
        InStep(Store.BuyEnergy.Call(new()));

        var mail = Ok(Store.GetMailRewards.Call()).Mails!.Single();
        Ok(Store.ReadMailRewards.Call("parcel"));
        Ok(Store.ClaimMailRewards.Call("parcel"));
        // Claiming marks the mail but leaves its contents to be credited here. The mail object was
        // fetched before both calls, and its flags are checked on that same object below.
        Store.AddItemProcess.Call(mail.Reward);
        MainQuests.Clear();
        AssertInStep();
        Assert.True(mail is { WasOpened: true, WasRead: true });
    }

    [Fact]
    public void ChestsTheExchangeAndTheSlotMachine()
    {
        SignIn();
        var chests = Ok(Store.GetChest.Call()).Chests!;
        for (var round = 0; round < 3; round++)
        {
            Later(TimeSpan.FromHours(3));
            var opened = Ok(Store.OpenChest.Call(new(chests[0].Id, Info.Level)));
            Collect(ConfigDataHelper.GetListRewardChest(opened.Id, opened.Index), opened.QuantityReward);
            // chests was fetched once before the loop, so equality with a fresh answer shows that
            // opening a chest updates the held entry in place.
            Assert.Equal(Json(Ok(Api.GetChest()).Chests![0]), Json(chests[0]));
        }

        var offer = ConfigDataHelper.GetCurrencyExchange()![^1];
        Credit(RewardIds.Cash, Ok(Store.UpdateCash.Call(offer.ID)).CashReward);
        // Tries each configured bet once; the first is played for an advert and the others are
        // not.
        for (var bet = 0; bet < Configuration.SlotConfig!.Bets!.Length; bet++)
        {
            Credit(RewardIds.Gold, Ok(Store.Spin.Call(new(bet, admob: bet == 0))).Gold);
        }

        // Wraps a bare amount as a one-item reward so that it takes the same path as a claim. The
        // two zeros do not matter, since Collect puts the amount into Quantity.
        void Credit(int currency, int amount) =>
            Collect([new(RewardType.Currency, currency, 0, 0)], [amount]);
    }

    [Fact]
    public void ARefusedNameCanBeTriedAgainAndLaterChangesArePaidFor()
    {
        // A missing name and region leave the free naming still to be used.
        SignIn(account => (account.Info.NickName, account.Info.Region) = (null, null));
        var device = new GetAccountRequestData { DeviceId = Config.DeviceID };
        // Fetched before any renaming and held until the end, where it must equal a fresh answer.
        // A store that renamed only the current account would fail there.
        var listed = Ok(Store.GetAccounts.Call(device));
        InStep(Store.UpdateRegion.Call());

        // The refusal must not use up the free naming: the same operation succeeds next with a
        // valid name, and only the attempt after that is turned down.
        Assert.Equal(ReturnCode.InvalidNickname, Store.UpdateNicknameAndRegion.Call("!", "Japan")?.ReturnCode);
        InStep(Store.UpdateNicknameAndRegion.Call("Ada", "Japan"));
        Assert.False(Store.UpdateNicknameAndRegion.Call("Bea", "Japan").IsOk());

        var gold = Info.Gold;
        InStep(Store.UpdateNickNameAndRegionWithGold.Call("Bea", "France"));
        InStep(Store.UpdateNickNameAndRegionWithGold.Call("Cleo", "Spain"));
        Assert.True(Info.Gold < gold);
        Assert.Equal(("Cleo", "Spain"), (Config.PlayerData.AccountName, Config.PlayerData.Region));

        // The account selection lists the device's accounts as the store keeps them.
        Assert.Equal(Json(Ok(Api.GetAccounts(device)).UserInfos), Json(listed.UserInfos));
    }

    /// <summary>Does what a reward popup does with a claim's reply.</summary>
    private void Collect(List<RewardItem>? configured, List<int>? quantities)
    {
        // Pairs items with quantities by position. Zip stops at the shorter list, so an item
        // without a quantity is dropped silently. The quantity is set on a new item, which leaves
        // the shared configuration as it was.
        Store.AddItemProcess.Call(
            [.. configured!.Zip(quantities!, (item, quantity) => new RewardItem(item) { Quantity = quantity })]);
        AssertInStep();
    }
}
