namespace Quellfire.Playtest;

/// <summary>A player spends and wins in every corner of the shop, and the screen never disagrees with the server.</summary>
public sealed class ShopPlaytest : Playtest
{
    private const int OfferedRifle = 2;
    private const int Ticket = 1;

    public override string Summary => "Exchange, free crate and gold, slot machine, backpack, energy and an offer, each credited once";

    private C_UIManager Hub => Find<C_UIManager>();

    protected override void Play()
    {
        StartAtHub((_, account) =>
        {
            (account.Info.Gold, account.Info.Cash, account.Info.FreeAdCrateRemain, account.Energy.Amount) = (400, 100, 1, 1);

            // From this level on the menu greets a player with the weapon on offer; today's gift is still to take.
            (account.Info.Level, account.Gift.Claim) = (2, false);
            account.Energy.LastTimeGetEnergy = account.Day.AddHours(12);
            account.Tickets = [new(Ticket, 3, TicketState.None), new(2, 1, TicketState.Equipped)];
            account.Boosters = [new(BoosterType.HealthKit, 4, BoosterState.Equipped), new((BoosterType)11, 2, BoosterState.None)];
        });
        TakeOffer();
        SettleInMenu();
        UseShop();
        UseSlotMachine();
        UseBackpack();
        RefillEnergy();
        OpenTheRest();
    }

    private void UseShop()
    {
        Step("The shop");
        Click("Cash");
        Seconds(0.5f);
        var shop = Find<C_CashShop>();

        Step("An exchange");
        var offer = ConfigDataHelper.GetCurrencyExchange()![2];
        Changes(gold: -offer.SourceAmount, cash: offer.TargetAmount + offer.BonusPrice, () => Collect(Card(offer.Name!).buy));
        Changes(gold: 0, cash: 0, () =>
        {
            Click(Card("Pallet of cash").buy);
            Find<C_LPopupConfirm>();
            Press(Key.Escape);
        });

        Step("The last free crate");
        CheckEqual(" CASH", Card("Supply crate").rewardAmount.PlainText);
        Changes(gold: 0, cash: 300, () => Collect(Card("Supply crate").buy));
        Check(!Sees("Supply crate"));

        Step("Another screen's video pays nothing here");
        Changes(gold: 0, cash: 0, () =>
        {
            // A video asked for as any other screen asks for one; which screen it is does not matter, only that the shop pays nothing.
            AdmobManager.Instance!.ShowRewardVideo(() => { });
            Seconds(4);
        });

        Step("Free gold");
        Click(shop.goldToggle!);
        CheckEqual(" GOLD", Card("Free gold").rewardAmount.PlainText);
        Changes(gold: 3, cash: 0, () => Collect(Card("Free gold").buy));

        Step("Back from the shop");
        Press(Key.Escape);
    }

    private void UseSlotMachine()
    {
        Step("The slot machine");
        Click(Find<C_Topbar>().SlotMachineButton!);
        var machine = Find<C_LSlotMachine>();

        // A jackpot pays the top prize and the pool, whatever the bet; nobody has played this server's machine, so the pool is what it starts with.
        var slot = ConfigDataHelper.GetSlotConfig()!;
        long jackpot = slot.DefaultGold + slot.Rewards![C_LSlotMachine.JackpotRow];
        Until(() => Figure(machine.barText) == jackpot, what: $"the jackpot to read {jackpot}");
        Click(machine.betDownButton);
        CheckEqual(jackpot, Figure(machine.barText));
        var stake = Figure(machine.totalBetText);
        CheckEqual(10, stake);

        Step("Spins until one wins");
        var won = 0L;
        while (won == 0)
        {
            var before = ServerAccount().Gold;
            Click(machine.spinButton);
            Seconds(2.2f);
            won = (long)(ServerAccount().Gold - before + stake);
            Shot("Reels");
            Until(() => machine.spinButton.Interactable);
            if (won > 0)
            {
                var row = new[] { machine.image, machine.image2, machine.image3 }.Min(face => Array.IndexOf(machine.sprites, face.Sprite));
                CheckEqual(Figure(machine.Rewards[row]), won);
                Collect();
            }

            CheckBalances();
        }

        Step("A free spin");
        var (spins, gold) = (ServerAccount().FreeAdSpinRemain, ServerAccount().Gold);
        Click(machine.admobButton);
        Seconds(8);
        DismissPopups();
        CheckBalances();
        CheckEqual(spins - 1, ServerAccount().FreeAdSpinRemain);
        Check(ServerAccount().Gold >= gold);

        Step("Leaving while the reels show a win");
        do
        {
            Until(() => machine.spinButton.Interactable);
            gold = ServerAccount().Gold;
            Click(machine.spinButton);
            Seconds(1);
        }
        while (ServerAccount().Gold == gold - stake);
        Press(Key.Escape);
        Collect();
        CheckBalances();
    }

    private void UseBackpack()
    {
        Step("The backpack");
        Click("Backpack");
        var backpack = Find<C_LBackpack>();
        Click(backpack.BackpackItems[0]);
        Seconds(1);

        Step("A ticket is equipped");
        Click(backpack.ticketTgl);
        Equip();
        Check(ServerRecord().Tickets.Find(ticket => ticket.Id == Ticket)!.State == TicketState.Equipped);
        CheckEqual("x3", backpack.TicketItems[0].quanlityTxt!.Text);

        Step("A weapon is shown off");
        Click(backpack.weaponTgl);
        Equip();
        CheckEqual(backpack.BackpackItems[0].GetWeapon()!.Id, ServerRecord().Profile.WeaponEquipped);

        Step("A hunting booster is equipped");
        Click(backpack.boosterTgl);
        Click(backpack.huntingTgl);
        Equip();
        Check(ServerRecord().Boosters[1].BoosterState == BoosterState.Equipped);
        CheckEqual("x2", backpack.BoosterItems[3].quanlityTxt!.Text);

        Step("Supporters");
        Click(backpack.beachheadTgl);
        Click(backpack.BackpackItems[0]);
        CheckEqual("Napalm Strike", backpack.DetailBackpackItem.nameTxt!.Text);

        Step("To the arsenal and back");
        Click(backpack.moreBtn);
        Find<E_LArsenal>();
        Seconds(1);
        Press(Key.Escape);
        Seconds(1);
        Press(Key.Escape);

        void Equip()
        {
            Click(backpack.BackpackItems[0]);
            Click(backpack.equipBtn);

            // The fresh reading puts the cells away and back, which closes the panel.
            Until(() => !backpack.DetailBackpackItem.GetActive());
        }
    }

    private void RefillEnergy()
    {
        Step("Energy for a video");
        Click("Energy");
        var (popup, rules) = (Find<C_LPopupEnergy>(), ConfigDataHelper.GetEnergyConfig()!);
        Seconds(0.5f);
        CheckScreen("energy");
        var amount = ServerRecord().Energy.Amount;
        Click(popup.watchAdButton);
        Seconds(4);
        CheckEnergy(amount += rules.AdEnergy);

        Step("Energy for gold");
        Changes(gold: -Figure(popup.goldPriceTxt), cash: 0, () =>
        {
            Click(popup.buyEnergyButton);
            Click(Find<C_LPopupOk>().btn_Ok!);
        });
        CheckEnergy(Math.Min(amount + rules.Energy, rules.Max));
        Press(Key.Escape);
        Until(() => !popup.Exists());

        void CheckEnergy(int expected) =>
            CheckEqual(($"{expected}/{rules.Max}", expected), (popup.energyHave.Text, ServerRecord().Energy.Amount));
    }

    private void TakeOffer()
    {
        Step("A weapon on offer greets the player, and the day's gift opens over it");
        var popup = Find<C_LPopupOffer>(seconds: 60);
        var gift = Find<C_LPopupDailyGift>(seconds: 60);
        Seconds(1);
        Shot("the day's gift over the offer");
        Click(gift.hideBtn);
        Until(() => !gift.Exists());
        Seconds(1);
        Shot("the offer alone");
        CheckScreen("special offer");

        Step("The offer is taken");
        Changes(gold: -Figure(popup.currentPriceTxt), cash: 0, () =>
        {
            Click(popup.byWeaponBtn);
            Click(Find<C_LPopupOk>().btn_Ok!);
        });
        Check(!popup.Exists() && ServerRecord().Weapon(OfferedRifle) is not null);
        DismissPopups();
    }

    /// <summary>The season's pack from its button on the main menu, and the popups that nothing in the game leads to.</summary>
    private void OpenTheRest()
    {
        Step("A promotion pack");
        Click("Promotion");
        var promotion = Find<C_LPromotionPackage>();
        Seconds(0.5f);
        CheckScreen("promotion pack");
        CheckEqual(("Hunting season pack", "Cash, gold, health kits and rockets for the season, while it lasts."),
            (promotion.TitleTxt.Text, promotion.DescriptionTxt.Text));

        // Cash, gold, health kits and rockets. The pack runs for 730 days from the first of December 2026, to the end of the 29th of
        // November 2028: from noon on the first of March 2027, when the game starts, 639 days and some 11 hours are left.
        CheckEqual(4, promotion.ItemRewardParent.Children.Count(cell => cell.ActiveInHierarchy));
        Check(promotion.CountDownTxt.Text.StartsWith("639:11:", StringComparison.Ordinal), $"the pack's time left, {promotion.CountDownTxt.Text}");
        Shot("the promotion pack");

        // Nothing is sold for money, so the pack's button says so and books nothing.
        Changes(gold: 0, cash: 0, () =>
        {
            Click(promotion.btn_Action);
            var word = Find<C_LPopupOk>();
            CheckEqual(PopupContent.ItemLimited, word.txt_Content.PlainText);
            Seconds(0.5f);
            Shot("the pack is not for sale");
            Click(word.btn_Ok!);
        });
        Click(promotion.btn_Close);
        Until(() => !promotion.Exists() && TopScreen is E_LMainMenu);

        Step("The question about a video");
        var answers = 0;

        // No screen asks this question: the trial map, the rewards and the shop play their videos at once.
        Hub.ShowPopupWatchAds(() => answers++);
        var question = Find<C_LPopupWatchAds>();
        Seconds(0.5f);
        CheckScreen("video question");
        Click(question.watchAdsButton);
        CheckEqual(1, answers);

        Step("News without a picture stay unseen");

        // The served news all have pictures; a broken one is planted here, and the popup is asked for as the menu asks for it.
        ConfigDataHelper.data!.NewFeedConfig = [new() { Url = "https://pictures.quellfire.invalid/none.png" }];
        Hub.ShowPopupNewFeed();
        Until(() => TopScreen is E_LMainMenu);
    }

    private ShopScrollViewCell Card(string name)
    {
        UntilSeen(name);
        return Scenes.FindAll<ShopScrollViewCell>().First(cell => cell.Object.ActiveInHierarchy && cell.itemName.Text == name);
    }

    private void Collect(Button? after = null)
    {
        if (after is not null)
        {
            Click(after);
        }

        Click(Find<C_LPopupReward>().btn_Ok!);
    }

    private Account ServerRecord()
    {
        var device = Device.Id;
        return OnServer(server => server.Accounts.OfDevice(device)!);
    }

    private void Changes(long gold, long cash, Action act)
    {
        var before = ServerAccount();
        act();
        CheckBalances();
        var after = ServerAccount();
        CheckEqual((gold, cash), ((long)(after.Gold - before.Gold), (long)(after.Cash - before.Cash)));
    }

    private void CheckBalances()
    {
        Seconds(2);
        var (bar, account) = (Find<C_Currency>(), ServerAccount());
        CheckEqual(((long)account.Gold, (long)account.Cash), (Figure(bar.GoldTxt), Figure(bar.CashTxt)));
        CheckLabelsFit();
    }
}
