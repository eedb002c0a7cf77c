/*
 * Checks rules of the slot machine, the win ticker, the shop's offers and prices, and the
 * backpack's pages. Plain rules are called directly; the screens are built into a pack,
 * instantiated from it and answered by functions registered on SocketI, while listeners on SocketO
 * record what they ask to be shown. Shop and SlotMachine do this set-up for their screens. The
 * tests advance the game with Step and Run, and the seconds given to Run are chosen around the
 * screens' own delays, so changing a delay there means changing them here.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ShopRuleTests : EngineTest
{
    /// <summary>
    /// Result 8 must give three 8s. Result 3 may mix 8s in with its 3s but must hold at least one 3
    /// and no other symbol. Result 9 must give three different symbols below 8, so that no pair and
    /// no 8 hints at a win. The loop repeats the checks because a single draw could pass by luck.
    /// </summary>
    [Fact]
    public void TheReelsNeverContradictTheResult()
    {
        for (var spin = 0; spin < 200; spin++)
        {
            Assert.Equal([8, 8, 8], C_LSlotMachine.SymbolsFor(8));
            Assert.Equal([3], C_LSlotMachine.SymbolsFor(3).Where(symbol => symbol != 8).Distinct());
            Assert.Equal(3, C_LSlotMachine.SymbolsFor(9).Where(symbol => symbol < 8).Distinct().Count());
        }
    }

    /// <summary>
    /// An old price above zero wins over the discount: 800 against 1,000 is 20% off, and the 0.25
    /// is ignored. Without an old price the discount is taken from the price, so 800 less 25% shows
    /// 600, with 800 as the price before. With neither, the old price and the percentage stay
    /// blank. As 0.53 has no exact binary form, its row guards the rounding to a whole 470 and 53%.
    /// </summary>
    [Theory]
    [InlineData(800, 1000, 0.25f, "800", "1,000", "20%")]
    [InlineData(800, 0, 0.25f, "600", "800", "25%")]
    [InlineData(1000, 0, 0.53f, "470", "1,000", "53%")]
    [InlineData(800, 0, 0, "800", "", "")]
    public void AnOfferShowsASaleOrElseItsDiscount(int price, int oldPrice, float discount, string now, string before, string percent)
    {
        var (current, old, off) = (Text(), Text(), Text());
        C_LPopupOffer.ShowPrice(current, old, off, price, oldPrice, discount);
        Assert.Equal((now, before, percent), (current.Text, old.Text, off.Text));

        static Label Text() => SceneObject.Create("Price").Add<Label>();
    }

    /// <summary>
    /// A Scale effect takes its percentage of amount and bonus together, (100 + 10) * 30% = 33,
    /// while a Currency effect adds its 30 as it is. ByMoneyX counts only if its second parameter
    /// is the cell's id, here 4; ByMoney applies with a 0 there. The event starts in 1970, so a
    /// lifetime of one hour is long over, whereas a lifetime of 0 hours means that it does not end.
    /// </summary>
    [Theory]
    [InlineData(EventType.ByMoney, RewardType.Scale, 0, 0, 33)]
    [InlineData(EventType.HavePurchase, RewardType.Currency, 0, 0, 30)]
    [InlineData(EventType.ByMoneyX, RewardType.Scale, 4, 0, 33)]
    [InlineData(EventType.ByMoneyX, RewardType.Scale, 5, 0, 0)]
    [InlineData(EventType.NotByWeapons, RewardType.Scale, 4, 0, 0)]
    [InlineData(EventType.ByMoney, RewardType.Scale, 0, 1, 0)]
    public void OnlyARunningEventForThePackAddsGold(EventType type, RewardType effect, int pack, float hours, int bonus)
    {
        var offer = new EventData
        {
            EventType = type,
            TimeStart = DateTime.UnixEpoch,
            LifeTimeHour = hours,
            Parameters = [0, pack],
            ItemEffects = [new(effect, 1, 30, 30)],
        };
        Assert.Equal(bonus, new ShopCellDto { id = 4, RewardAmount = 100, BonusPrice = 10, type = ShopType.Gold, EventData = [offer] }.EventBonus);
    }

    /// <summary>
    /// The text table is replaced by a single format, so the expected lines depend on nothing but
    /// the name and the amount. The four seconds let both wins reach the queue before LoadText
    /// takes them out one by one; a call on the empty queue clears the label.
    /// </summary>
    [Fact]
    public void TheTickerShowsWinsOldestFirstAndThenNothing()
    {
        Localization.Open(_ => new Dictionary<string, string> { ["code_UITextContent_SpinReward"] = "{0} won {1}" });
        var line = SceneObject.Create("Ticker");
        var ticker = line.Add(new C_SpinHelper { gameNewFeed = line.Add<Label>() });
        ticker.OnSpinRewardNtf("Ada", 5);
        Run(1);
        ticker.OnSpinRewardNtf("Boris", 8);
        Run(4);
        foreach (var expected in new[] { "Ada won 5", "Boris won 8", "" })
        {
            ticker.LoadText();
            Assert.Equal(expected, ticker.gameNewFeed.Text);
        }
    }

    /// <summary>
    /// A win is taken while ten or fewer are waiting. The eleventh still finds ten and gets in, the
    /// twelfth finds eleven and is dropped, hence a count of 11.
    /// </summary>
    [Fact]
    public void TheTickerTakesWinsWhileTenAtMostWaitAndNoneWhileItIsOff()
    {
        var line = SceneObject.Create("Ticker");
        var ticker = line.Add(new C_SpinHelper { gameNewFeed = line.Add<Label>(), useRotateText = false });
        for (var win = 0; win < 10; win++)
        {
            ticker.OnSpinRewardNtf("Ada", win);
        }

        Run(4);
        ticker.OnSpinRewardNtf("Boris", 1);
        Run(4);
        ticker.OnSpinRewardNtf("Boris", 2);
        Run(4);
        Assert.Equal(11, ticker.loadingTextStatesNewFeed.Count);

        // Taking one win out brings the queue back to ten, where another would be accepted. The
        // next two can therefore be refused only because the object is inactive or the component
        // disabled. Both are switched on again before the wait, so the refusal must happen at the
        // moment of the announcement.
        ticker.LoadText();
        line.Active = false;
        ticker.OnSpinRewardNtf("Boris", 3);
        line.Active = true;
        ticker.Enabled = false;
        ticker.OnSpinRewardNtf("Boris", 4);
        ticker.Enabled = true;
        Run(4);
        Assert.Equal(10, ticker.loadingTextStatesNewFeed.Count);
    }

    /// <summary>
    /// The limit is checked when a win is announced, but the win joins the queue only after a
    /// delay. Twelve announced at once all see an empty queue, so all twelve get in, beyond the
    /// limit that holds for wins arriving one after another.
    /// </summary>
    [Fact]
    public void WinsAnnouncedTogetherAreAllCountedBeforeAnyIsQueued()
    {
        var line = SceneObject.Create("Ticker");
        var ticker = line.Add(new C_SpinHelper { gameNewFeed = line.Add<Label>(), useRotateText = false });
        for (var win = 0; win < 12; win++)
        {
            ticker.OnSpinRewardNtf("Ada", win);
        }

        Run(4);
        Assert.Equal(12, ticker.loadingTextStatesNewFeed.Count);
    }

    /// <summary>
    /// With exactly one page of weapons, the next button still leads to a page without cells, and
    /// the previous button brings the full page back. The page count thus leaves room for a further
    /// page even when the last one is full.
    /// </summary>
    [Fact]
    public void AFullLastPageOfTheBackpackIsFollowedByAnEmptyOne()
    {
        ConfigDataHelper.SetSharedData(GameData.Build());
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
        var pack = new Pack();
        new BackpackScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var backpack = Resources.Load<SceneObject>("Layers/E_LBackpack")!.Instantiate().Get<C_LBackpack>();
        List<WeaponInfo> owned =
        [
            .. ConfigDataHelper.data!.Weapons!.Where(weapon => ConfigDataHelper.IsSniperWeapon(weapon.Id) || ConfigDataHelper.IsHuntingWeapon(weapon.Id))
                .Take(C_LBackpack.PageSize).Select(weapon => new WeaponInfo { WeaponID = weapon.Id }),
        ];
        // Take returns fewer weapons when the configuration is short of them, and the page would
        // then not be full; this stops the test before it checks the wrong case.
        Assert.Equal(C_LBackpack.PageSize, owned.Count);
        backpack.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponInfos = owned } });
        backpack.SocketI.GetProfile.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() });
        Step();
        backpack.weaponTgl.IsOn = true;
        int Shown() => backpack.BackpackItems.Count(cell => cell.Object.Active);
        Assert.Equal(C_LBackpack.PageSize, Shown());

        backpack.nextBtn.Clicked.Invoke();
        Assert.Equal(0, Shown());
        backpack.preBtn.Clicked.Invoke();
        Assert.Equal(C_LBackpack.PageSize, Shown());
    }

    /// <summary>A refused or unanswered spin lifts the overlay and frees the buttons; only a lack of gold says anything.</summary>
    [Theory]
    [InlineData(ReturnCode.NotEnoughGold, "MoreGold")]
    [InlineData(ReturnCode.LockedItem, "")]
    [InlineData(ReturnCode.NotEnoughCash, "")]
    [InlineData(null, "")]
    public void ARefusedSpinFreesTheButtonsAndOnlyALackOfGoldSaysSo(ReturnCode? refusal, string said)
    {
        // A null refusal becomes a null response, which stands for a request that got no answer.
        var machine = SlotMachine(() => refusal is { } code ? new() { ReturnCode = code } : null);
        // The overlay count rises with each show and falls with each hide, so it ends at 0 only if
        // they balance. The popup kinds share one list, so an unexpected one of any kind breaks
        // the final comparison.
        var (overlay, popups) = (0, new List<string>());
        machine.SocketO.ShowLoading.AddListener(() => overlay++);
        machine.SocketO.HideLoading.AddListener(() => overlay--);
        machine.SocketO.ShowPopupConfirm.AddListener(popup => popups.Add($"{popup}"));
        machine.SocketO.ShowPopupOk.AddListener(popups.Add);
        machine.SocketO.ShowPopupReward.AddListener(_ => popups.Add("reward"));
        machine.spinButton.Clicked.Invoke();
        Step(2);
        Assert.True(machine.spinButton.Interactable && machine.admobButton.Interactable);
        Assert.Equal(0, overlay);
        Assert.Equal(said == "" ? [] : [said], popups);
    }

    /// <summary>The rows pay the bet times their prize; the top row shows the running jackpot with its prize, whatever the bet.</summary>
    [Fact]
    public void ABetChangeScalesThePayoutRowsButLeavesTheRunningJackpot()
    {
        // The board's running jackpot is 5000, and the top row adds its own prize to it. The bet
        // starts at index 0, so one step up makes the first row show Bets[1] times Rewards[0]
        // while the jackpot text stays put.
        var machine = SlotMachine(() => null, jackpot: 5000);
        Step(2);
        var config = ConfigDataHelper.GetSlotConfig()!;
        var jackpot = ConfigDataHelper.GetCurrencyFormat(5000 + config.Rewards![C_LSlotMachine.JackpotRow]);
        Assert.Equal(jackpot, machine.barText.Text);

        machine.BetUpButtonClicked();
        Step();

        var bet = config.Bets![1];
        Assert.Equal($"{bet * config.Rewards[0]}", machine.Rewards[0].Text);
        Assert.Equal((jackpot, jackpot), (machine.Rewards[C_LSlotMachine.JackpotRow].Text, machine.barText.Text));
    }

    /// <summary>
    /// A pushed board fills six seconds later: the jackpot row by the gold won, the others by the prize of their row. A row without
    /// an entry keeps its text, and one whose row the configuration lacks ends the fill.
    /// </summary>
    [Fact]
    public void APushedBoardShowsTheJackpotsGoldAndTheOtherRowsPrizes()
    {
        var machine = SlotMachine(() => null);
        var prizes = ConfigDataHelper.GetSlotConfig()!.Rewards!;
        var kept = (machine.NameTexts[1].Text, machine.NameTexts[4].Text);
        DateTime won = new(2026, 12, 31, 18, 0, 0);

        // An entry's place in the list picks its row. In the first, Id holds the gold won; in the
        // others it is an index into the prizes, so Id 4 in the third row shows prizes[4]. The
        // null leaves the second row alone, and Id 99 lies outside the prizes and ends the fill,
        // which is why the valid entry after it never reaches the fifth row.
        machine.SocketO.OnJackpotLeaderboardChanged.Call(
        [
            new() { Id = 90_000, Name = "Ada", DateTime = won }, null!, new() { Id = 4, Name = "Bo", DateTime = won },
            new() { Id = 99, Name = "Cy", DateTime = won }, new() { Id = 1, Name = "Di", DateTime = won },
        ]);
        // Five seconds fall short of the six-second delay and the two more pass it, so the board
        // is checked on both sides of it.
        Run(5);
        Assert.NotEqual("Ada", machine.NameTexts[0].Text);
        Run(2);

        Assert.Equal(("Ada", "90000", $"{won}"), (machine.NameTexts[0].Text, machine.GoldTexts[0].Text, machine.TimeTexts[0].Text));
        Assert.Equal(("Bo", $"{prizes[4]}"), (machine.NameTexts[2].Text, machine.GoldTexts[2].Text));
        Assert.Equal(kept, (machine.NameTexts[1].Text, machine.NameTexts[4].Text));
    }

    /// <summary>The template's bet buttons step the bet, and each end of the bets leads round to the other.</summary>
    [Fact]
    public void TheBetButtonsWrapRoundTheBets()
    {
        // The bet starts at index 0, so one press down has to land on the last bet and the press
        // up that follows has to return to 0. The first row's text is read in between, to show
        // that the payouts follow the wrapped bet.
        var machine = SlotMachine(() => null);
        var config = ConfigDataHelper.GetSlotConfig()!;
        var last = config.Bets!.Length - 1;

        machine.betDownButton.Clicked.Invoke();
        var down = (machine.BetIndex, machine.Rewards[0].Text);
        machine.betUpButton.Clicked.Invoke();

        Assert.Equal(((last, $"{config.Bets[last] * config.Rewards![0]}"), 0), (down, machine.BetIndex));
    }

    /// <summary>
    /// Unlike a refused spin, which frees the buttons within two steps, a request that throws is
    /// played out as a loss: the buttons stay blocked while the reels turn, then three different
    /// symbols show and no reward is offered.
    /// </summary>
    [Fact]
    public void ASpinWhoseRequestFailsPlaysOutALoss()
    {
        var machine = SlotMachine(() => throw new HttpRequestException("the line is down"));
        List<List<RewardItem>?> rewards = [];
        machine.SocketO.ShowPopupReward.AddListener(rewards.Add);
        machine.spinButton.Clicked.Invoke();
        Step(2);
        Assert.False(machine.spinButton.Interactable);
        Run(4);
        // IndexOf gives -1 for a sprite that is not among the machine's symbols, and the range
        // check below leaves it out, so a reel with a foreign or missing face fails the count of
        // three.
        int[] faces = [.. new[] { machine.image, machine.image2, machine.image3 }.Select(face => Array.IndexOf(machine.sprites, face.Sprite))];
        Assert.Equal(3, faces.Where(symbol => symbol is >= 0 and < C_LSlotMachine.JackpotRow).Distinct().Count());
        Assert.Empty(rewards);
        Assert.True(machine.spinButton.Interactable);
    }

    /// <summary>
    /// A spin paid for by a video does not block the buttons, as a spin from the spin button does.
    /// The check falls about a second after the video ends, while the reels are still turning.
    /// </summary>
    [Fact]
    public void AFreeSpinLeavesTheButtonsFreeWhileItsReelsTurn()
    {
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create("Time").Add<TimeManager>();
        var machine = SlotMachine(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Result = C_LSlotMachine.NoWin } }, freeSpins: 1);
        Run(1);

        machine.admobButton.Clicked.Invoke();
        Run(LocalAdverts.VideoSeconds + 1);
        // Replaces the adverts object that played the video before anything is asserted, so that a
        // failed assertion does not leave it in place.
        Services.Adverts = new LocalAdverts();

        Assert.True(machine.animSlots[0].Active, "the reels turn");
        Assert.True(machine.spinButton.Interactable && machine.admobButton.Interactable);
    }

    /// <summary>Where the scene carries no advertising, the video button says there is no video and goes no further.</summary>
    [Fact]
    public void AVideoSpinWithoutAdvertisingSaysThereIsNoVideo()
    {
        SceneObject.Create("Time").Add<TimeManager>();
        // One free spin is left, so it is the missing AdmobManager that stops the button and not a
        // spent allowance.
        var machine = SlotMachine(() => throw new InvalidOperationException("no spin without a video"), freeSpins: 1);
        List<string> told = [];
        machine.SocketO.ShowPopupOk.AddListener(told.Add);

        machine.admobButton.Clicked.Invoke();
        Step();

        Assert.Equal([PopupContent.NoAds], told);
        Assert.Equal(ButtonContent.Loading, machine.spinResultText.Text);
    }

    /// <summary>
    /// The screen is destroyed one second into the spin, before the three seconds after which a win
    /// is normally shown. The further four seconds run past that moment, so a second handover by
    /// the timed sequence would be caught as well as a lost one.
    /// </summary>
    [Fact]
    public void AScreenTakenDownWhileAWinIsOnTheReelsHandsTheWinOverOnce()
    {
        var machine = SlotMachine(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Result = 2, Gold = 700 } });
        List<List<RewardItem>?> rewards = [];
        machine.SocketO.ShowPopupReward.AddListener(rewards.Add);
        machine.spinButton.Clicked.Invoke();
        Run(1);

        machine.Object.Destroy();
        Run(4);

        Assert.Equal(700, Assert.Single(Assert.Single(rewards)!).Quantity);
    }

    /// <summary>Three seconds in, a win flashes the win lights there are for half a second, and then opens its reward popup.</summary>
    [Fact]
    public void AWinFlashesTheLightsLeftAndThenPaysOut()
    {
        var machine = SlotMachine(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Result = 2, Gold = 700 } });
        List<List<RewardItem>?> rewards = [];
        machine.SocketO.ShowPopupReward.AddListener(rewards.Add);
        // A missing light must be skipped: the others still flash and the reward still opens.
        machine.choises[0] = null!;
        machine.spinButton.Clicked.Invoke();
        Step();

        // The lights are on from about 3 to 3.5 seconds. The first run ends at 3.2, inside the
        // flash, and the second at 3.7, after it, when the reward must have been handed over.
        Run(3.2f);
        var lit = machine.choises[1..].All(light => light.Active);
        Run(0.5f);

        Assert.True(lit, "the lights left flash");
        Assert.False(machine.choises[1].Active);
        Assert.Equal(700, Assert.Single(Assert.Single(rewards)!).Quantity);
    }

    /// <summary>
    /// A video watched while a screen that grants its own video rewards is open is left to that screen. A free spin that cannot be
    /// asked for goes no further, and does not take the game down with it.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void AWatchedVideoSpinsOnlyWhileNoOtherRewardScreenIsOpen(bool isQuestOpen, bool loadingFails, int spins)
    {
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create("Time").Add<TimeManager>();
        var asked = 0;
        var machine = SlotMachine(() =>
        {
            asked++;
            return new() { ReturnCode = ReturnCode.OK, Data = new() { Result = C_LSlotMachine.NoWin } };
        }, freeSpins: 1);
        // An open quest screen claims the video's reward for itself, so no spin may be requested.
        // In the case below, the overlay listener throws before the request is made, which must
        // also leave the count at 0 and the reels still.
        machine.SocketI.GetLayer.Register(type => isQuestOpen && type == typeof(E_LQuest) ? new E_LQuest { Canvas = new() } : null);
        if (loadingFails)
        {
            machine.SocketO.ShowLoading.AddListener(() => throw new InvalidOperationException("no overlay"));
        }

        Run(1);

        machine.admobButton.Clicked.Invoke();
        Run(LocalAdverts.VideoSeconds + 1);
        Services.Adverts = new LocalAdverts();

        Assert.Equal(spins, asked);
        Assert.Equal(spins == 1, machine.animSlots[0].Active);
    }

    /// <summary>
    /// The account reply reads the remaining count each time it is called, so the shop sees it fall
    /// from 3 to the given number once the reward is claimed. With 2 left the offer and the
    /// selection stay; with 0 the offer goes and the selection returns to 0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(0, false, 0)]
    public void AWatchedFreeCrateTakesItsOfferAwayOnlyWithTheLast(int crates, bool isOffered, int selected)
    {
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        var left = 3;
        var shop = Shop(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { FreeAdCrateRemain = left } } });
        shop.SocketI.AdRewardFreeCrate.Register(_ =>
        {
            left = crates;
            return new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = [300] } };
        });
        List<List<RewardItem>?> shown = [];
        shop.SocketO.ShowPopupReward.AddListener(shown.Add);
        Run(1);
        shop.SocketO.EnableTab.Call(ShopTab.Tabs.Cash);
        Step(2);
        var cash = shop.scrollViewCash!;
        // The selection is moved off 0 first, since a reset to 0 could not otherwise be told from
        // no change.
        cash.UpdateSelection(2);

        cash.Context!.OnPurchase!(ShopCellDto.FreeOffer);
        Run(LocalAdverts.VideoSeconds + 2);
        Services.Adverts = new LocalAdverts();

        Assert.Equal(300, Assert.Single(Assert.Single(shown)!).Quantity);
        Assert.Equal(isOffered, cash.Items.Any(cell => cell.id == ShopCellDto.FreeOffer));
        Assert.Equal(selected, cash.Context.SelectedIndex);
    }

    /// <summary>Where the scene carries no advertising, a free offer's button asks for no video and the shop stays as it is.</summary>
    [Fact]
    public void AFreeOfferWithoutAdvertisingAsksForNoVideo()
    {
        // One crate remains, so the offer is listed and only the advertising is missing. Neither a
        // claim, an overlay nor a reward popup may follow.
        var shop = Shop(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { FreeAdCrateRemain = 1 } } });
        var claimed = 0;
        shop.SocketI.AdRewardFreeCrate.Register(_ =>
        {
            claimed++;
            return null;
        });
        List<object?> said = [];
        shop.SocketO.ShowPopupReward.AddListener(said.Add);
        shop.SocketO.ShowLoading.AddListener(() => said.Add("loading"));
        Run(1);

        shop.scrollViewCash!.Context!.OnPurchase!(ShopCellDto.FreeOffer);
        Run(1);

        Assert.Equal((0, 0), (claimed, said.Count));
        Assert.Contains(shop.scrollViewCash.Items, cell => cell.id == ShopCellDto.FreeOffer);
    }

    /// <summary>The free crate names only its currency; an exchange shows what it gives, its bonus and its price in gold.</summary>
    [Fact]
    public void AFreeCrateShowsOnlyItsCurrencyAndAnExchangeItsAmountAndPrice()
    {
        var shop = Shop(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { FreeAdCrateRemain = 1 } } });
        Run(1);
        shop.SocketO.EnableTab.Call(ShopTab.Tabs.Cash);
        Step(2);
        var cells = shop.Object.FindAllInChildren<ShopScrollViewCell>(includeInactive: true);
        // A cell is found by the name it displays, so the offers need distinct names for First to
        // reach the right one.
        string Amount(int id) => cells.First(cell => cell.rewardAmount.Text != "" && cell.itemName.Text == Offer(id).Name).rewardAmount.Text;
        string Price(int id) => cells.First(cell => cell.itemName.Text == Offer(id).Name).price.Text;
        // The exchange must have a bonus, or the text expected below, amount plus bonus, would not
        // be the one shown.
        var paid = ConfigDataHelper.GetCurrencyExchange()!.First(offer => offer.ID != ShopCellDto.FreeOffer && offer.BonusPrice != 0);

        Assert.Equal(" CASH", Amount(ShopCellDto.FreeOffer));
        Assert.Equal("FREE", Price(ShopCellDto.FreeOffer));
        Assert.Equal(
            $"{ConfigDataHelper.GetCurrencyFormat(paid.TargetAmount)}+{ConfigDataHelper.GetCurrencyFormat(paid.BonusPrice)} CASH", Amount(paid.ID));
        Assert.Equal($"{ConfigDataHelper.GetCurrencyFormat(paid.SourceAmount)} GOLD", Price(paid.ID));
    }

    /// <summary>
    /// Shop returns without taking a step, so the counter can be registered before the first draw.
    /// The profile must be requested once, even though neither the account nor the profile gets an
    /// answer.
    /// </summary>
    [Fact]
    public void TheShopFetchesTheProfileAsItDraws()
    {
        var shop = Shop(() => null);
        var asked = 0;
        shop.SocketI.GetProfile.Register(() =>
        {
            asked++;
            return null;
        });

        Run(1);

        Assert.Equal(1, asked);
    }

    /// <summary>
    /// Reads the shared configuration, so Shop must have set it first; an id that is not listed
    /// throws.
    /// </summary>
    private static CurencyExchange Offer(int id) => ConfigDataHelper.GetCurrencyExchange()!.First(offer => offer.ID == id);

    /// <summary>An exchange that is refused, unanswered or cut off lifts the overlay, and the shop says nothing of it.</summary>
    [Theory]
    [InlineData(ReturnCode.NotEnoughGold, false)]
    [InlineData(null, false)]
    [InlineData(null, true)]
    public void AnExchangeThatFailsOnlyLiftsTheOverlay(ReturnCode? refusal, bool isCutOff)
    {
        // The account holds plenty of gold, so that the failure comes from the exchange's own
        // reply: a refusal code, a null, or an exception.
        var shop = Shop(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { Gold = 100_000 } } });
        shop.SocketI.UpdateCash.Register(_ => isCutOff
            ? throw new HttpRequestException("the line is down")
            : refusal is { } code ? new() { ReturnCode = code } : null);
        // Four kinds of popup write into one list, so the shop's silence is checked for all of
        // them at once.
        var (overlay, said) = (0, new List<object?>());
        shop.SocketO.ShowLoading.AddListener(() => overlay++);
        shop.SocketO.HideLoading.AddListener(() => overlay--);
        shop.SocketO.ShowPopupReward.AddListener(said.Add);
        shop.SocketO.ShowPopupConfirm.AddListener(popup => said.Add(popup));
        shop.SocketO.ShowPopupOk.AddListener(said.Add);
        shop.SocketO.ShowPopupResult.AddListener(said.Add);
        Run(1);

        shop.scrollViewCash!.Context!.OnPurchase!(ConfigDataHelper.GetCurrencyExchange()![2].ID);
        Run(2);

        Assert.Equal(0, overlay);
        Assert.Empty(said);
    }

    /// <summary>
    /// Opens the shop on its real template. Configuration, registered types and resources must be
    /// in place before the template is loaded, and the replies are registered before any step. No
    /// step is taken here, so callers can still add or replace replies ahead of the first draw. The
    /// empty list of gold events keeps event bonuses out of the amounts.
    /// </summary>
    private static C_CashShop Shop(Func<HttpResponse<GetAccountResponseData>?> account)
    {
        SceneObject.Create("Time").Add<TimeManager>();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
        ConfigDataHelper.SetSharedData(GameData.Build());
        var pack = new Pack();
        new ShopScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var shop = Resources.Load<SceneObject>("Layers/E_LShopCash")!.Instantiate().Get<C_CashShop>();
        shop.SocketI.GetAccount.Register(account);
        shop.SocketI.GetGoldEvents.Register(() => []);
        return shop;
    }

    /// <summary>
    /// Opens the slot machine with its replies in place and takes one step, so callers get a
    /// machine that has already started; objects it needs from the scene, such as the advertising,
    /// must be made before the call. The spin function runs at each request and may return null or
    /// throw. Without a jackpot, no leaderboard reply is registered.
    /// </summary>
    private C_LSlotMachine SlotMachine(Func<HttpResponse<SpinResponseData>?> spin, int freeSpins = 0, float? jackpot = null)
    {
        ConfigDataHelper.SetSharedData(GameData.Build());
        var pack = new Pack();
        new SlotMachineScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var machine = Resources.Load<SceneObject>("Layers/E_LSlotMachine")!.Instantiate().Get<C_LSlotMachine>();
        machine.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { Gold = 100, FreeAdSpinRemain = freeSpins } } });
        machine.SocketI.Spin.Register(_ => spin());
        if (jackpot is { } running)
        {
            machine.SocketI.SpinLeaderBoard.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Jackpot = running } });
        }

        Step();
        return machine;
    }
}
