/*
 * Runs the main menu, the screens for choosing and changing a name, and the soldier choice on
 * templates built into a pack, with handlers on SocketI playing the server and listeners on
 * SocketO recording what a screen asks for. OpenMenu registers the account, then the test's own
 * handlers, and lets requests and frames run out before the test looks; the other screens are
 * opened with Open and stepped by the test. Configuration, player data and settings are static, so
 * tests change them before opening a screen, and Dispose resets those that would leak into the
 * next test.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The main menu and the first name screen on their real templates, with the test answering their requests.</summary>
public sealed class MainMenuTests : EngineTest
{
    /// <summary>
    /// Handlers return this very object inside a fresh reply, so a test can shape it before opening
    /// a screen and afterwards read what the screen wrote into it.
    /// </summary>
    private readonly GetAccountResponseData account = new() { AccountInfo = new() { Level = 2, Exp = 1 } };

    public MainMenuTests()
    {
        var pack = new Pack();
        new MainMenuScreen().Build(pack);
        new NameScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(GameData.Build());
        SceneObject.Create("Dispatch").Add(new TimeManager());
        AddContentServices();
        ContentFiles.Store(AssetBundleName.FMCharacter, BundleWriter.Pack([])); // the soldier's bundle, without a soldier to show
        SceneObject.Create("Hub").Add<SignalRManager>();
    }

    /// <summary>
    /// These values are static and would outlive the test: a leftover IsPlayed, for example, would
    /// make the next menu trust remembered marks instead of fetching them.
    /// </summary>
    public override void Dispose()
    {
        (Config.IsPlayed, Config.PlayerData.TutStep, ConfigDataHelper.metaData) = (false, 0, null);
        (App.ProductName, Config.AccountID) = ("", null);
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Theory]
    [InlineData(6, false, true)]
    [InlineData(7, false, false)]
    [InlineData(6, true, false)]
    public void ThreeClaimedDailyQuestsMarkTheBigQuestUntilItIsTaken(int day, bool isTaken, bool isMarked)
    {
        (account.AccountInfo!.BigQuestCycleIndex, account.AccountInfo.GetBigQuest) = (day, isTaken);
        // All three quests are already claimed, so none can raise the mark by itself and only the
        // big quest is left to do it: day 6 untaken marks it, while day 7 or a taken quest does
        // not.
        var claimed = new QuestPlayer { Done = true, AlreadyClaimRewards = true };
        var quests = Ok(new GetQuestsResponseData { Quests = [claimed, claimed, claimed] });
        var menu = OpenMenu(asks => asks.GetDailyQuest.Register(() => quests));

        Assert.Equal(isMarked, menu.QuestNtfImg.Active);
    }

    [Fact]
    public void AfterABattleTheMarksAreRememberedAndNotFetched()
    {
        var fetches = 0;
        // The first menu fetches the mail and is destroyed at once, so the second has to show its
        // mark from what was remembered.
        OpenMenu(AnswerMail).Object.DestroyNow();
        Config.IsPlayed = true;

        Assert.True(OpenMenu(AnswerMail).MailNtfImg.Active);
        Assert.Equal(1, fetches);

        // The increment makes the first reply an unopened mail, as 0 > 0 is false, and later
        // replies opened ones. A second fetch would thus raise the count and also take the mark
        // away.
        void AnswerMail(SocketI_LMainMenu asks) =>
            asks.GetMailNews.Register(() => Ok(new GetMailNewsResponseData { Mails = [new() { WasOpened = fetches++ > 0 }] }));
    }

    [Fact]
    public void AQuestReplyWithoutQuestsForgetsTheListItReplaces()
    {
        // Done but not claimed, so this quest raises the mark that the empty reply must clear.
        var pending = Ok(new GetQuestsResponseData { Quests = [new() { Done = true }] });
        var menu = OpenMenu(asks => asks.GetMainQuest.Register(() => pending));
        Assert.True(menu.QuestNtfImg.Active);

        // An OK reply without data has to replace the remembered list with nothing; keeping the
        // old list would leave the mark on.
        menu.SocketO.OnMainQuestChange.Call(new() { ReturnCode = ReturnCode.OK });
        menu.SocketO.OnDailyQuestChange.Call(Ok(new GetQuestsResponseData { Quests = [new()] }));
        Step();

        Assert.False(menu.QuestNtfImg.Active);
    }

    [Theory]
    [InlineData(FriendType.Request, true)]
    [InlineData(FriendType.Pending, false)]
    [InlineData(null, false)]
    public void AFriendRequestMarksTheButtonUntilNoRequestIsLeft(FriendType? state, bool isMarked)
    {
        var request = Ok(new GetFriendResponseData { Friends = [new() { State = FriendType.Request }] });
        var menu = OpenMenu(asks => asks.GetFriend.Register(_ => request));
        // Confirms that the mark was on, so that its absence later is a change and not a mark that
        // never came.
        Assert.True(menu.FriendNtfImg.Active);

        // The request is answered: the list comes back with another entry in its place, or with nobody at all.
        menu.SocketO.OnFriendChange.Call(state is { } left ? [new() { State = left }] : [], null);
        Step();

        Assert.Equal(isMarked, menu.FriendNtfImg.Active);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWeaponWithheldFromThePlayerIsMarkedOnSaleOnlyWhileHisWeaponsAreUnknown(bool weaponsKnown, bool isMarked)
    {
        var data = GameData.Build();
        // Clears the old prices, by which a sale is recognised, and then the armors, so that only
        // the weapon picked below can mark the arsenal.
        data.Weapons!.ForEach(weapon => (weapon.OldGoldPrice, weapon.OldCashPrice) = (0, 0));
        data.Armors = [];
        var withheld = data.Weapons.First(weapon => data.WeaponTypeConfig!.Primaries!.Contains(weapon.Id));
        (withheld.Active, withheld.OldGoldPrice, withheld.OfferRequire) = (true, 100, []);
        ConfigDataHelper.SetSharedData(data);
        // An empty list means that the player is known to own nothing, and the weapon counts as
        // withheld; null means that his weapons are not known, and the mark is shown.
        account.WeaponInfos = weaponsKnown ? [] : null;
        var menu = OpenMenu();

        menu.SocketO.OnWeaponEventDataChange.Call([]);
        Step();

        Assert.Equal(isMarked, menu.ArsenalNtfImg.Active);
    }

    [Theory]
    [InlineData(false, new[] { -1 }, false)]
    [InlineData(false, new[] { -1, 0, 2 }, true)]
    [InlineData(true, new[] { -1 }, true)]
    public void ATimePlayedConditionHoldsOnlyOnceTheProfileIsKnown(bool profileKnown, int[] require, bool isMarked)
    {
        var data = GameData.Build();
        // As the other prices and the armors are cleared, the mark depends on the one weapon whose
        // requirement is under test.
        data.Weapons!.ForEach(weapon => (weapon.OldGoldPrice, weapon.OldCashPrice) = (0, 0));
        data.Armors = [];
        var offered = data.Weapons.First(weapon => data.WeaponTypeConfig!.Primaries!.Contains(weapon.Id));
        (offered.Active, offered.OldGoldPrice, offered.OfferRequire) = (true, 100, require);
        ConfigDataHelper.SetSharedData(data);
        // The weapons are known here, so an unknown list cannot be what raises the mark.
        account.WeaponInfos = [];
        // Without a profile the reply itself is null. A lone -1 then fails, while the longer
        // requirement with 0 and 2 still holds.
        var menu = OpenMenu(asks => asks.GetProfile.Register(() => profileKnown ? Ok(new GetProfileResponseData()) : null!));

        menu.SocketO.OnWeaponEventDataChange.Call([]);
        Step();

        Assert.Equal(isMarked, menu.ArsenalNtfImg.Active);
    }

    [Fact]
    public void AClaimedGiftIsHandedOutByOneMenuOnly()
    {
        Config.PlayerData.TutStep = 3;
        var gift = Ok(new GetDailyGiftResponseData { Claim = true, QuantityReward = [123] });
        var shown = new List<int>();
        // The first menu stays open while the second is created, and both get the same claimed
        // gift; the reward must still be listed once.
        for (var visit = 0; visit < 2; visit++)
        {
            OpenMenu(asks => asks.GetDailyGift.Register(() => gift), events => events.ShowPopupReward.AddListener(
                rewards => shown.Add(rewards![0].Quantity)));
        }

        Assert.Equal([123], shown);
    }

    [Fact]
    public void AGiftThatGrantsMoreThanIsConfiguredShowsNothing()
    {
        Config.PlayerData.TutStep = 3;
        var configured = ConfigDataHelper.GetListRewardNtf(0)!.Count;
        // One quantity more than the configuration has rewards for index 0, so the last has no
        // item to belong to and the whole popup is dropped.
        var gift = Ok(new GetDailyGiftResponseData { Claim = true, Index = 0, QuantityReward = [.. Enumerable.Repeat(5, configured + 1)] });
        var shown = 0;
        OpenMenu(asks => asks.GetDailyGift.Register(() => gift), events => events.ShowPopupReward.AddListener(_ => shown++));

        Assert.Equal(0, shown);
    }

    /// <summary>A gift that cannot be read, like one before the tutorial's end, opens nothing and leaves the account unasked.</summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    public void TheUnclaimedGiftAndTheLinkPromptComeAfterTheTutorialWithAReadGift(int tutStep, bool fails, bool opens)
    {
        Config.PlayerData.TutStep = tutStep;
        var (gifts, prompts) = (0, 0);
        // The failing case throws inside the request, and OpenMenu still asserts that the gift
        // step was finished.
        OpenMenu(
            asks => asks.GetDailyGift.Register(() => fails ? throw new HttpRequestException() : Ok(new GetDailyGiftResponseData())),
            events =>
            {
                events.ShowDailyGift.AddListener(() => gifts++);
                events.LinkGoogle.AddListener(_ => prompts++);
            });

        // Both counts are compared exactly, so a gift screen or a prompt that opens twice fails as
        // well.
        Assert.Equal((opens ? 1 : 0, opens ? 1 : 0), (gifts, prompts));
    }

    /// <summary>The gift opens over the offer that greeted the player; only a reward popup holds it back.</summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(typeof(E_LPopupOffer), 1)]
    [InlineData(typeof(E_LPopupReward), 0)]
    public void AnUnclaimedGiftOpensAtOnceUnlessARewardIsShown(Type? open, int opened)
    {
        Config.PlayerData.TutStep = 3;
        var gifts = 0;
        OpenMenu(
            asks =>
            {
                // The reply is an arsenal whatever type was asked after; what matters is that a
                // screen is found for that type and null comes back for the others.
                asks.GetLayer.Register(type => type == open ? new E_LArsenal { Canvas = new() } : null);
                asks.GetDailyGift.Register(() => Ok(new GetDailyGiftResponseData()));
            },
            events => events.ShowDailyGift.AddListener(() => gifts++));

        Assert.Equal(opened, gifts);
    }

    /// <summary>
    /// The ending of the Google id decides: with "_qf" the account counts as linked under this
    /// product name, with "_qh" it does not. A Facebook id or a stored account id is enough on its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("7_qf", null, null, false)]
    [InlineData("7_qh", null, null, true)]
    [InlineData(null, "8", null, false)]
    [InlineData(null, null, "9", false)]
    [InlineData(null, null, null, true)]
    public void OnlyAnAccountLinkedNowhereIsAskedToLinkIt(string? googleId, string? facebookId, string? storedId, bool asks)
    {
        Config.PlayerData.TutStep = 3;
        (App.ProductName, Config.AccountID) = (AppName.Quellfire, storedId);
        // The menu's REST client takes the product name when it is made, and keeps it after it is gone.
        var client = new SceneObject("Managers");
        client.Add(new RestClient { Components = [client.Add(new C_ApiManager())] });
        // Has to happen before the menu opens, as the product name set above is taken while this
        // object is being made.
        client.Instantiate().DestroyNow();
        (account.AccountInfo!.GoogleID, account.AccountInfo.FacebookID) = (googleId, facebookId);
        var prompts = 0;
        OpenMenu(
            menu => menu.GetDailyGift.Register(() => Ok(new GetDailyGiftResponseData { Claim = true })),
            events => events.LinkGoogle.AddListener(_ => prompts++));

        Assert.Equal(asks ? 1 : 0, prompts);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(typeof(E_LArsenal), 0)]
    [InlineData(typeof(E_LSelectMap), 0)]
    public void AWatchedVideoOpensAChestUnlessItWasForAnotherScreen(Type? open, int opened)
    {
        Config.PlayerData.TutStep = 3;
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        var asked = 0;
        var menu = OpenMenu(asks =>
        {
            asks.GetLayer.Register(type => type == open ? new E_LArsenal { Canvas = new() } : null);
            asks.OpenChest.Register(request =>
            {
                // Nothing names the chest: the reply says which one was opened.
                Assert.Null(request);
                asked++;
                return null;
            });
        });
        // The menu hears adverts only between AdsAddListener and AdsRemoveListener. The second
        // advert comes after the removal, so the count stays at 1 even where a chest is opened.
        menu.AdsAddListener();
        adverts.RewardedVideoAdRewardedEvent(this);
        Settle();
        menu.AdsRemoveListener();
        adverts.RewardedVideoAdRewardedEvent(this);
        Settle();

        Assert.Equal(opened, asked);
    }

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void AnOfferGreetsThePlayerFromLevelTwoUnlessHeHasDismissedIt(int level, bool isDismissed, bool greets)
    {
        account.AccountInfo!.Level = level;
        // The key is the offer's own numbers run together: type 2, id 15, parameters 3 and 4,
        // reward type 1, item 7 and quantity 5. Changing a number in the offer below without
        // changing the key makes the dismissed case fail.
        StoredSettings.SetInt("21534175", isDismissed ? 1 : 0);
        var offer = new EventData
        {
            EventType = (EventType)2,
            Id = 15,
            Parameters = [3, 4],
            ItemEffects = [new() { RewardType = (RewardType)1, ItemId = 7, QuantityMin = 5 }],
        };
        var greeted = false;
        // The chest and player offer requests are answered too, so the greeting does not hang on a
        // reply that failed.
        OpenMenu(
            asks =>
            {
                asks.GetChest.Register(() => Ok(new GetChestResponseData { Chests = [new() { Id = 1 }] }));
                asks.GetPlayerOffer.Register(() => Ok(new GetEventsResponseData()));
                asks.GetGoldEvents.Register(() => [offer]);
            },
            events => events.ShowPopupOffer.AddListener(() => greeted = true));

        Assert.Equal(greets, greeted);
    }

    [Fact]
    public void TheMenuSwitchesOnItsOwnWaysIntoBattleAndHasNoOlderOnes()
    {
        var menu = OpenMenu();
        var layer = menu.Object.Get<E_LMainMenu>()!;
        var (battle, team) = (layer.C_LBattle!, layer.C_TeamHelper!);
        // Exactly one helper may sit among the layer's components, since it decides which of the
        // ways into battle are switched on.
        var helper = Assert.Single(layer.Components!.OfType<C_CampaignHelper>());

        Assert.True(helper.uiNew);
        Assert.Equal((null, null), (helper.oldPvEObj, helper.oldPvPObj));
        Assert.True(helper.newPvEObj.Active && helper.newPvPObj.Active);
        Assert.All([battle.campaignButton.Object, battle.scrollView!.Object], part => Assert.True(part.IsWithin(helper.newPvEObj)));
        Assert.All([battle.pvpModeItem!.Object, team.pvpButton!.Object], part => Assert.True(part.IsWithin(helper.newPvPObj)));
    }

    /// <param name="startHours">When the season's pack, which runs for 730 days, starts: hours from now.</param>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    [InlineData((-730 * 24) - 1, false)]
    public void TheSeasonPackIsOnTheMenuWhileItRunsAndOpensWithItsContents(int startHours, bool runs)
    {
        // The pack in the shared configuration is changed before the menu reads it. With -730 * 24
        // - 1 = -17521 hours, it ended one hour ago.
        var pack = ConfigDataHelper.data!.PromotionPackConfig!.Config![0];
        pack.TimeStart = RequestResponeHandler.UtcNow.AddHours(startHours);
        IAPProduct? opened = null;
        var menu = OpenMenu(listen: events => events.ShowPromotionPackage.AddListener(product => opened = product));
        // The click is invoked on the button directly and so arrives even while the button is
        // hidden.
        menu.PromotionBtn!.Clicked.Invoke();

        // Outside the season the event still comes, with a product whose item id is 0 and which
        // has no rewards; within it the pack's id and four rewards are expected.
        Assert.Equal((runs, runs ? pack.ID : 0, runs ? 4 : 0), (menu.PromotionBtn.Object.Active, opened!.ItemID, opened.Rewards?.Count ?? 0));
    }

    /// <param name="moves">A capital opens a screen and a small letter closes it: arsenal, quests, profile, and an OK popup.</param>
    [Theory]
    [InlineData("AQq", false)]
    [InlineData("AQqa", true)]
    [InlineData("PA", false)]
    [InlineData("PAa", true)]
    [InlineData("AP", true)]
    [InlineData("APp", false)]
    [InlineData("O", true)]
    [InlineData("aAa", true)]
    public void TheMenuHidesBehindFullScreens(string moves, bool isShown)
    {
        var menu = OpenMenu();
        // One object per screen, so that a small letter closes the same instance that its capital
        // opened.
        var screens = new Dictionary<char, E_MVF_UI_Layer>
        {
            ['a'] = new E_LArsenal { Canvas = new() },
            ['q'] = new E_LQuest { Canvas = new() },
            ['p'] = new E_LProfile { Canvas = new() },
            ['o'] = new E_LPopupOk { Canvas = new() },
        };
        // In these cases the screen opened last among those still open decides. "AP" shows the
        // menu because the profile is on top, and "APp" hides it again as the arsenal is
        // uncovered. In "aAa" the first close has nothing to match and must not upset the later
        // pair.
        foreach (var move in moves)
        {
            (char.IsUpper(move) ? menu.SocketO.LayerCreate : menu.SocketO.LayerDestroy).Call(screens[char.ToLower(move)]);
        }

        Assert.Equal(isShown, menu.ContentObj.Active);
    }

    [Fact]
    public void TheOfferCardTurnsToTheNextEntryWhenSwipedAndByItselfAfterAWhile()
    {
        Config.PlayerData.TutStep = 3;
        // The first configured chest is used because the card has to know a chest to show its
        // picture.
        var chests = Ok(new GetChestResponseData { Chests = [new() { Id = ConfigDataHelper.GetChestConfig()!.ChestItems![0].Id }] });
        var offer = new EventData { Title = "Shop", TimeStart = Clock.GetUtcNow().UtcDateTime, LifeTimeHour = 24, ItemEffects = [new()] };
        var menu = OpenMenu(menu =>
        {
            menu.GetChest.Register(() => chests);
            menu.GetPlayerOffer.Register(() => Ok(new GetEventsResponseData()));
            menu.GetGoldEvents.Register(() => [offer]);
        });
        var card = menu.offerScrollViewCell;
        List<bool> chestShown = [card.chestPicture.Active];

        var middle = card.Object.Get<RectLayout>().WorldBounds.Center;
        // The press lands in the middle of the card, and the pointer moves 120 to the left while
        // the button is held. The three frames before the release let the card follow the drag.
        InputFeed.MoveMouseTo(middle);
        InputFeed.Press(Key.MouseLeft);
        InputFeed.MoveMouseTo(middle - new Vector2(120, 0));
        Step(3);
        InputFeed.Release(Key.MouseLeft);
        Step();
        chestShown.Add(card.chestPicture.Active);
        // Long enough for the card to turn by itself. It has two entries, so the next one after
        // the offer is the chest again.
        Run(15.5f);
        chestShown.Add(card.chestPicture.Active);

        Assert.Equal([true, false, true], chestShown);
    }

    /// <summary>The opening reaches the daily gift past them all the same, which opening the menu asserts.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFetchUnansweredOrFailedAsTheMenuOpensIsNotAskedAgain(bool fails)
    {
        Config.PlayerData.TutStep = 3;
        var asks = 0;
        // The increment is evaluated in both cases and is always above 0, so each request is
        // counted before it throws or returns null.
        OpenMenu(menu => menu.GetPlayerOffer.Register(() => ++asks > 0 && fails ? throw new HttpRequestException() : null));
        // Gives a repeated request time to show up; right after the opening, a count of 1 would
        // prove little.
        Run(12);

        Assert.Equal(1, asks);
    }

    [Fact]
    public void AChestThatTheConfigurationDoesNotKnowPutsThePlaceholderOnTheCard()
    {
        Config.PlayerData.TutStep = 3;
        var known = ConfigDataHelper.GetChestConfig()!.ChestItems![0];
        // Although the first chest is known and ready, the card must lead with the entry for 9999,
        // which the configuration lacks.
        var chests = Ok(new GetChestResponseData { Chests = [new() { Id = known.Id }, new() { Id = 9999 }] });
        var card = OpenMenu(menu =>
        {
            menu.GetChest.Register(() => chests);
            menu.GetPlayerOffer.Register(() => Ok(new GetEventsResponseData()));
        }).offerScrollViewCell;

        // The known chest has long been ready; the placeholder is three minutes from ready as the menu opens.
        Assert.Equal("Next chest", card.title.PlainText);
        // The opening itself uses up some of the three minutes, so both 00:03 and 00:02 are
        // accepted as the leading part.
        Assert.Matches("^00:0[23]:[0-5][0-9]$", card.timeLeft.PlainText);
        Assert.Contains("The main menu knows no chest 9999.", TakeErrors());
    }

    /// <param name="fails">Whether the save fails on the way rather than coming back.</param>
    [Theory]
    [InlineData(ReturnCode.OK, false, true)]
    [InlineData(ReturnCode.AlreadyExisted, false, false)]
    [InlineData(null, false, false)]
    [InlineData(null, true, false)]
    public void ANameCountsOnlyOnceItIsSaved(ReturnCode? saving, bool fails, bool counts)
    {
        // With the tutorial over, a saved name leads to the main menu and not into a battle, which
        // keeps this test to the saving.
        Config.PlayerData.TutStep = 3;
        var screen = Open<C_CreateNameRegion>(nameof(E_LCreateNameRegion));
        var isClosed = false;
        screen.SocketI.GetAccount.Register(() => Ok(account));
        screen.SocketI.CheckNickname.Register(_ => Ok(new object()));
        screen.SocketI.UpdateNickNameAndRegion.Register((_, _) =>
            fails ? throw new HttpRequestException() : saving is { } code ? new() { ReturnCode = code } : null);
        screen.SocketO.RequestHide_CreateNameRegion.AddListener(() => isClosed = true);
        Step();
        screen.CreateButton.Clicked.Invoke();
        Settle();

        // A name that counts closes the screen and is written into the shared account. One that
        // does not leaves both alone and the button usable, so that the player can try again.
        Assert.Equal(
            (counts, counts, !counts),
            (isClosed, account.AccountInfo!.NickName is not null, screen.CreateButton.Interactable));
    }

    /// <param name="typed">What the player types; the field drops, on the next frame, what a name cannot hold.</param>
    /// <param name="asked">The name that goes to the server, or "" when the screen refuses it itself.</param>
    /// <param name="refusal">The refusal shown: "empty", "invalid" or "".</param>
    /// <param name="hasDefault">Whether the configuration holds the region chosen for a new account.</param>
    [Theory]
    [InlineData("ab", "", "invalid", true)]
    [InlineData("_abc", "", "invalid", true)]
    [InlineData("-abc", "", "invalid", true)]
    [InlineData("a b!c", "abc", "", true)]
    [InlineData("Ab1_.-", "Ab1_.-", "", true)]
    [InlineData("abc", "", "empty", false)]
    public void ANameAgainstTheRulesOrWithoutARegionIsRefusedWithoutAskingTheServer(
        string typed, string asked, string refusal, bool hasDefault)
    {
        Config.PlayerData.TutStep = 3;
        if (!hasDefault)
        {
            // Without this region in the list nothing is chosen for a new account, and even the
            // valid name "abc" is refused as "empty".
            ConfigDataHelper.GetAPIConnectionConfig()!.ListRegion!.RemoveAll(region => region.Name == "United States");
        }

        var screen = Open<C_CreateNameRegion>(nameof(E_LCreateNameRegion));
        var (asks, oks) = (new List<string?>(), new List<string>());
        screen.SocketI.CheckNickname.Register(name =>
        {
            asks.Add(name);
            // No answer is needed: the test ends with the question, and null keeps the screen from
            // going on to save.
            return null;
        });
        screen.SocketO.ShowPopupOk.AddListener(oks.Add);
        Step();
        screen.Nickname.Text = typed;
        // The field cleans itself in this frame, so "a b!c" goes out as "abc". Clicking before it
        // would submit the raw text.
        Step();
        screen.CreateButton.Clicked.Invoke();
        Settle();

        var text = refusal switch { "empty" => PopupContent.name_empty, "invalid" => PopupContent.name_invalid, _ => null };
        // A refusal has to appear twice, in the popup and in the hint beside the field, and the
        // hint counts only while it is enabled.
        Assert.Equal(
            (asked, text ?? "", text ?? ""),
            (string.Join('|', asks), string.Join('|', oks), screen.Hint.Enabled ? screen.Hint.Text : ""));
    }

    /// <param name="map">The tutorial's map in the configuration.</param>
    /// <param name="expected">What the screen asks for once the name is saved, in order.</param>
    [Theory]
    [InlineData(0, "scene_Map2", "loader Tutorial scene_Map2, closed")]
    [InlineData(0, "", "loader Tutorial scene_Map6, closed")]
    [InlineData(3, "scene_Map2", "main menu, closed")]
    public void ANewNameLeadsIntoTheTutorialBattleBeforeTheTutorialAndToTheMainMenuAfterIt(int tutStep, string map, string expected)
    {
        Config.PlayerData.TutStep = tutStep;
        // An empty map name makes the screen fall back to scene_Map6, as the second case expects.
        ConfigDataHelper.GetTutorialConfig()!.MapName = map;
        var screen = Open<C_CreateNameRegion>(nameof(E_LCreateNameRegion));
        var shown = new List<string>();
        screen.SocketI.GetAccount.Register(() => Ok(account));
        screen.SocketI.CheckNickname.Register(_ => Ok(new object()));
        screen.SocketI.UpdateNickNameAndRegion.Register((_, _) => Ok(new object()));
        screen.SocketO.RequestShow_ShowLoadingMap.AddListener(
            () => shown.Add($"loader {Config.PlayerData.ModeType} {Config.PlayerData.MapName}"));
        screen.SocketO.RequestShow_MainMenu.AddListener(() => shown.Add("main menu"));
        screen.SocketO.RequestHide_CreateNameRegion.AddListener(() => shown.Add("closed"));
        Step();
        screen.CreateButton.Clicked.Invoke();
        Settle();

        // The joined text also fixes the order: the next screen is requested before this one
        // closes, so the player is not left without a screen.
        Assert.Equal(expected, string.Join(", ", shown));
    }

    [Fact]
    public void APickedRegionIsReportedMarkedAloneAndClosesTheListEvenWhenItWasChosenAlready()
    {
        var list = Open<C_RegionList>(nameof(E_LCreateNameRegion));
        Step();
        // Children without a C_RegionListItem give null from Find, and OfType drops them.
        var rows = list.Container.Object.Children.Select(child => child.Find<C_RegionListItem>()).OfType<C_RegionListItem>().ToList();
        var reported = new List<string>();
        list.SocketO.PushRegion.AddListener((name, _) => reported.Add(name));
        foreach (var region in (string[])["Japan", "Japan", "Brazil"])
        {
            // Each pick closes the list, so it is opened again before the next; the repeated
            // "Japan" shows that choosing the current region still reports and closes.
            list.RegionListPanel.Active = true;
            rows.Single(row => row.Object.Name == region).Object.Get<Button>().Clicked.Invoke();
            Assert.False(list.RegionListPanel.Active);
        }

        Assert.Equal(["Japan", "Japan", "Brazil"], reported);
        // Full alpha marks the chosen row, so Japan must have lost its mark when Brazil was
        // picked.
        Assert.Equal(["Brazil"], rows.Where(row => row.MyImage.Color.A == 1).Select(row => row.Object.Name));
    }

    /// <param name="checking">The server's answer to whether the new name is free.</param>
    /// <param name="paying">Its answer to the paid change.</param>
    [Theory]
    [InlineData(ReturnCode.OK, ReturnCode.OK, true, "", 0)]
    [InlineData(ReturnCode.OK, ReturnCode.NotEnoughGold, true, "MoreGold", 0)]
    [InlineData(ReturnCode.OK, ReturnCode.NotEnoughCash, true, "", 0)]
    [InlineData(ReturnCode.OK, ReturnCode.LockedItem, true, "", 0)]
    [InlineData(ReturnCode.NotEnoughGold, ReturnCode.OK, false, "", 0)]
    [InlineData(ReturnCode.AlreadyExisted, ReturnCode.OK, false, "", 1)]
    public void ARenameIsPaidForOnlyOnceTheNameIsFreeAndOnlyLackingGoldIsTold(
        ReturnCode checking, ReturnCode paying, bool pays, string confirm, int refusals)
    {
        account.AccountInfo!.NickName = "Oldname";
        var screen = Open<C_UpdateNameRegion>(nameof(E_LUpdateNameRegion));
        var (paid, closed, confirms, oks) = (false, false, new List<string>(), 0);
        // Catches the callback behind the question's OK button, which the test later calls in the
        // player's place.
        Action? confirmed = null;
        screen.SocketI.GetAccount.Register(() => Ok(account));
        screen.SocketI.CheckNickname.Register(_ => new() { ReturnCode = checking });
        screen.SocketI.UpdateNickNameAndRegionWithGold.Register((_, _) =>
        {
            paid = true;
            return new() { ReturnCode = paying };
        });
        screen.SocketO.ShowPopupConfirmContentAction.AddListener((_, ok, _) => confirmed = ok);
        screen.SocketO.ShowPopupConfirm.AddListener(reason => confirms.Add($"{reason}"));
        screen.SocketO.ShowPopupOk.AddListener(_ => oks++);
        screen.SocketO.RequestHide_CreateNameRegion.AddListener(() => closed = true);
        Step();
        screen.OpenRegionListButton.Clicked.Invoke();
        // Sets the region as the list would report it, so the request carries a region along with
        // the new name.
        screen.SocketO.DisplayRegion.Call("Brazil", null);
        screen.Nickname.Text = "Newname";
        screen.ChangeNameButton.Clicked.Invoke();
        // Fails with a null reference if the question was never asked, so a skipped confirmation
        // cannot pass unnoticed.
        confirmed!();
        Settle();

        // Payment follows only an OK from the check, and closing only an OK from the payment.
        // Lacking gold brings up "MoreGold" when the payment reports it, but nothing when the
        // check does; a taken name gives one OK popup.
        Assert.Equal(
            (pays, pays && paying == ReturnCode.OK, confirm, refusals),
            (paid, closed, string.Concat(confirms), oks));
    }

    /// <summary>Without an answer the rename only lifts the overlay that it put up: nothing is told, paid or closed.</summary>
    /// <param name="failing">The request that gets no answer: the name check, or the paid change after a free name.</param>
    [Theory]
    [InlineData("check", false)]
    [InlineData("check", true)]
    [InlineData("pay", false)]
    [InlineData("pay", true)]
    public void AnUnansweredRenameOnlyLiftsTheOverlay(string failing, bool throws)
    {
        account.AccountInfo!.NickName = "Oldname";
        var screen = Open<C_UpdateNameRegion>(nameof(E_LUpdateNameRegion));
        var (overlay, told, closed) = (new List<string>(), 0, false);
        Action? confirmed = null;
        // Covers both ways in which an answer can be missing: an exception on the way, or a null
        // reply.
        HttpResponse<object>? Unanswered() => throws ? throw new HttpRequestException() : null;
        screen.SocketI.GetAccount.Register(() => Ok(account));
        screen.SocketI.CheckNickname.Register(_ => failing == "check" ? Unanswered() : Ok(new object()));
        screen.SocketI.UpdateNickNameAndRegionWithGold.Register((_, _) => Unanswered());
        screen.SocketO.ShowPopupConfirmContentAction.AddListener((_, ok, _) => confirmed = ok);
        screen.SocketO.ShowLoading.AddListener(() => overlay.Add("show"));
        screen.SocketO.HideLoading.AddListener(() => overlay.Add("hide"));
        screen.SocketO.ShowPopupConfirm.AddListener(_ => told++);
        screen.SocketO.ShowPopupOk.AddListener(_ => told++);
        screen.SocketO.RequestHide_CreateNameRegion.AddListener(() => closed = true);
        Step();
        screen.SocketO.DisplayRegion.Call("Brazil", null);
        screen.Nickname.Text = "Newname";
        screen.ChangeNameButton.Clicked.Invoke();
        confirmed!();
        Settle();

        // The check and the payment each put up the overlay and lift it again, so a failure in the
        // payment leaves two pairs.
        var expected = failing == "check" ? "show hide" : "show hide show hide";
        Assert.Equal((expected, 0, false), (string.Join(' ', overlay), told, closed));
    }

    /// <summary>The question asked before a paid change: what it costs, or why there is nothing to ask.</summary>
    /// <param name="free">The account's free changes left, for the name and for the region.</param>
    /// <param name="prices">The configured gold prices of a name and of a region change.</param>
    /// <param name="expected">"confirm:" or "ok:" and the text shown.</param>
    [Theory]
    [InlineData(new[] { 1, 0 }, new[] { 100, 50 }, "Newname", "Brazil", "confirm:name_region:0:50")]
    [InlineData(new[] { 0, 0 }, new[] { 100, 50 }, "Newname", "", "confirm:name:100")]
    [InlineData(new[] { 0, 1 }, new[] { 100, 50 }, "Oldname", "Brazil", "confirm:region:0")]
    [InlineData(new[] { 0, 0 }, new[] { 100, 50 }, "Oldname", "Chile", "ok:edit_profile_none")]
    [InlineData(new[] { 0, 0 }, new[] { 100 }, "Newname", "", "ok:contact_us")]
    public void AChangeAsksForItsPriceUnlessItIsFreeOrThereIsNothingToChange(
        int[] free, int[] prices, string name, string region, string expected)
    {
        (account.AccountInfo!.NickName, account.AccountInfo.Region, account.AccountInfo.UpdateNameRegion) = ("Oldname", "Chile", [.. free]);
        // The first entry is the price of a name and the second that of a region. With only [100]
        // the region's price is missing, and the screen refers the player to support.
        ConfigDataHelper.data!.FeatureConfig!.E_LUpdateNameRegion = [.. prices];
        var screen = Open<C_UpdateNameRegion>(nameof(E_LUpdateNameRegion));
        var shown = new List<string>();
        screen.SocketI.GetAccount.Register(() => Ok(account));
        screen.SocketO.ShowPopupConfirmContentAction.AddListener((text, _, _) => shown.Add($"confirm:{text}"));
        screen.SocketO.ShowPopupOk.AddListener(text => shown.Add($"ok:{text}"));
        Step();
        // An empty region means that none was picked, so the account's own "Chile" stays as it is.
        if (region != "")
        {
            screen.SocketO.DisplayRegion.Call(region, null);
        }

        screen.Nickname.Text = name;
        // The region's button asks about the name as well, so one click covers changes to either
        // or both.
        screen.ChangeRegionButton.Clicked.Invoke();

        // Splits "confirm:name_region:0:50" into the popup, the text's key and its figures. There
        // the one free name change brings the name to 0, while the region costs its full 50.
        var parts = expected.Split(':');
        var text = parts[1] switch
        {
            "name_region" => string.Format(PopupContent.change_name_region_with_gold, parts[2], parts[3]),
            "name" => string.Format(PopupContent.change_name_with_gold, parts[2]),
            "region" => string.Format(PopupContent.change_region_with_gold, parts[2]),
            "edit_profile_none" => PopupContent.edit_profile_none,
            _ => PopupContent.contact_us,
        };
        Assert.Equal([$"{parts[0]}:{text}"], shown);
    }

    [Fact]
    public void TheSoldierChoiceShowsTheGameVersionAndHandsOverToTheNameAtOnce()
    {
        var screen = Open<C_SelectCharacter>(nameof(E_LSelectCharacter));
        var handedOver = new List<string>();
        screen.SocketI.GetGameVersion.Register(() => "2.4.1");
        screen.SocketO.RequestShow_CreateNameRegion.AddListener(() => handedOver.Add("name"));
        screen.SocketO.RequestHide_SelectCharacter.AddListener(() => handedOver.Add("closed"));
        // No button is pressed: a single frame has to be enough for the screen to request the name
        // screen and then close itself.
        Step();

        Assert.Equal("Version 2.4.1", screen.Version.Text);
        Assert.Equal(["name", "closed"], handedOver);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATappedSoldierSwapsPlacesWithTheOneInTheMiddle(bool byTouch)
    {
        var screen = Open<C_SelectCharacter>(nameof(E_LSelectCharacter));
        Step();
        var middle = screen.centerCharacter;
        // Takes a sibling that has a capsule collider, since the tap has to hit something to pick
        // a soldier.
        var picked = middle.Parent!.Children.First(soldier => soldier != middle && soldier.Find<CapsuleCollider>() is not null);
        // Places and rotations are copied before the tap, because both soldiers move during the
        // swap.
        var (from, to) = (picked.Position, middle.Position);
        var (turnedFrom, turnedTo) = (picked.Rotation, middle.Rotation);
        // Aims 0.9 units above the soldier's origin, to hit his body and not the ground point he
        // stands on.
        var point = screen.ModelCamera.WorldToScreen(picked.Position + Vector3.Up * 0.9f).AsVector2();
        if (byTouch)
        {
            InputFeed.TouchAt(0, point);
        }
        else
        {
            InputFeed.MoveMouseTo(point);
            InputFeed.Press(Key.MouseLeft);
        }

        Step(2);
        // Leaves 120 frames for the move to finish; the comparison below is exact, so both
        // soldiers must end precisely on each other's places.
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
        }

        Assert.Same(picked, screen.centerCharacter);
        Assert.Equal((to, from, turnedTo, turnedFrom), (picked.Position, middle.Position, picked.Rotation, middle.Rotation));
    }

    [Fact]
    public void AStartWhoseWeaponBundleCannotBeLookedUpGoesAhead()
    {
        var menu = OpenMenu();
        var team = menu.Object.Get<E_LMainMenu>()!.C_TeamHelper!;
        // Takes the first configured weapon that is not a beach head weapon, so the test does not
        // depend on a fixed id.
        var weapon = Enumerable.Range(1, 40).First(id => ConfigDataHelper.GetWeaponById(id) is not null && !ConfigDataHelper.IsBeachHeadWeapon(id));
        var owned = new WeaponInfo { WeaponID = weapon, WeaponState = WeaponState.Equipped };
        team.SocketI.GetAccount.Register(() => Ok(new GetAccountResponseData { AccountInfo = new() { Level = 99 }, WeaponInfos = [owned] }));
        // Replaces the list of downloads with a failure, the one thing about the weapon's bundle
        // that the start cannot find out.
        team.SocketI.GetFileInfos.Register(() => throw new IOException("the list of downloads cannot be read"));
        ConfigDataHelper.metaData = new() { MetaFiles = [new() { Name = AssetBundleName.FPWeapon + weapon, UnlockDownload = true }] };
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-start-").FullName;
        try
        {
            // The file is present and listed as on demand, so its recorded version would normally
            // decide whether it has to be fetched; with that unreadable, the start must go ahead
            // and not download.
            File.WriteAllBytes(Path.Combine(Folders.Persistent, AssetBundleName.FPWeapon + weapon), [1]);
            var (started, downloads) = (0, new List<string>());
            team.SocketO.ShowMatchMaking.AddListener(() => started++);
            team.SocketO.ShowDownloadAssetBundle.AddListener((name, _) => downloads.Add(name));
            // The handlers were replaced after the menu had opened, and these frames give the team
            // helper time to act on them.
            Step(30);

            team.startButton!.Clicked.Invoke();

            Assert.Equal((1, 0), (started, downloads.Count));
        }
        finally
        {
            Directory.Delete(Folders.Persistent, recursive: true);
        }
    }

    [Fact]
    public void AStartWhoseAccountCannotBeReadStillGoesOnToChooseTheTeamBattlesMap()
    {
        var menu = OpenMenu();
        var team = menu.Object.Get<E_LMainMenu>()!.C_TeamHelper!;
        team.SocketI.GetAccount.Register(() => throw new IOException("the account cannot be fetched"));
        // Mode and index live in the static player data, so they are kept here and put back in the
        // finally block even if the assertion fails.
        var (mode, index) = (Config.PlayerData.ModeType, Config.PlayerData.ModeIndex);
        Config.PlayerData.ChooseMode(ModeType.TeamDeathMatchPVP, 0);
        try
        {
            var choices = 0;
            team.SocketO.ShowSelectMap.AddListener(() => choices++);
            Step(30);

            team.startButton!.Clicked.Invoke();

            // The count must be exactly one: the failed account request neither blocks the map
            // choice nor asks for it twice.
            Assert.Equal(1, choices);
        }
        finally
        {
            Config.PlayerData.ChooseMode(mode, index);
        }
    }

    private static HttpResponse<T> Ok<T>(T data) => new() { ReturnCode = ReturnCode.OK, Data = data };

    /// <summary>
    /// Makes a new instance of the layer and returns it without running a frame, so handlers and
    /// listeners can be attached before the screen's first frame. T picks the component wanted from
    /// that layer.
    /// </summary>
    private static T Open<T>(string layer) where T : Component => Resources.Load<SceneObject>($"Layers/{layer}")!.Instantiate().Get<T>();

    /// <summary>Whatever the test does not answer fails, and the menu has to get past that.</summary>
    private C_LMainMenu OpenMenu(Action<SocketI_LMainMenu>? answer = null, Action<SocketO_LMainMenu>? listen = null)
    {
        // The account handler comes first, so that a test's own registration follows it, and both
        // are in place before Settle runs the opening.
        var menu = Open<C_LMainMenu>(nameof(E_LMainMenu));
        menu.SocketI.GetAccount.Register(() => Ok(account));
        answer?.Invoke(menu.SocketI);
        listen?.Invoke(menu.SocketO);
        Settle();
        // The daily gift has to be finished in every test that opens the menu, including those
        // whose requests fail or go unanswered.
        Assert.True(menu.isGetDailyGiftDone);
        return menu;
    }

    /// <summary>
    /// Alternates between waiting for requests and running a frame, sixty times, because a reply
    /// handled in one frame may start the next request.
    /// </summary>
    private void Settle()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }
    }

    /// <summary>
    /// A minimal entity to carry a C_ApiManager; it has no sockets, so linking and unlinking do
    /// nothing.
    /// </summary>
    private sealed class RestClient : MVF_UIExtendEntity
    {
        public override void SocketLink() { }

        public override void SocketUnlink() { }
    }
}
