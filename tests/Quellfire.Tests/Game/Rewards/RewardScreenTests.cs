/*
 * Runs the quest, invitation, daily gift and chest screens with the test answering their requests.
 * Most tests build a layer into a pack, register the packed types, open the pack as the resource
 * bundle and instantiate the layer. They then register answers on its SocketI, listen on its
 * SocketO, drive it and compare what was heard. Answers arrive outside the frame loop, so the
 * tests wait for InFlight to be idle and then step, over several rounds. The constructor installs
 * the built configuration anew for each case, which lets a test replace it freely.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The rules of quests and invitations, and the chest popup on its real template with the test answering its requests.</summary>
public sealed class RewardScreenTests : EngineTest
{
    public RewardScreenTests()
    {
        TextTables.Use();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
        ConfigDataHelper.SetSharedData(GameData.Build());
    }

    /// <summary>
    /// The score and the item id are static and are written by the quest tests, so they are put
    /// back to zero here lest they reach another test.
    /// </summary>
    public override void Dispose()
    {
        (Config.PlayerData.PveScore, Config.ItemID) = (0, 0);
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    /// <summary>The bar's share as the bar shows it, between empty and full.</summary>
    [Theory]
    [InlineData(QuestType.Kill, (int)KillsType.KillPeople, 3, 2, "2/3", false, 2 / 3f)]
    [InlineData(QuestType.Kill, (int)KillsType.KillPeople, 3, 7, "3/3", true, 1)]
    [InlineData(QuestType.PlayTime, (int)PlayTimeType.TopInManyBattle, 3, 2, "2/5", false, 0.4f)]
    [InlineData(QuestType.PlayTime, (int)PlayTimeType.TopInManyBattle, 3, 4, "4/5", false, 0.8f)]
    [InlineData(QuestType.ReachPoint, (int)ReachPointType.PveScore, 5, 4, "0/1", false, 0)]
    [InlineData(QuestType.ReachPoint, (int)ReachPointType.PveScore, 4, 0, "1/1", true, 1)]
    [InlineData(QuestType.ReachPoint, (int)ReachPointType.PveScore, 6, 0, "6/6", true, 1, true)]
    [InlineData(QuestType.Kill, (int)KillsType.KillPeople, 0, 3, "0/0", true, 1)]
    [InlineData(QuestType.Kill, (int)KillsType.KillPeople, 0, 0, "", true, 0)]
    [InlineData(QuestType.Kill, (int)KillsType.KillPeople, 0, 0, "", true, 1, true)]
    public void AQuestIsClaimableOnceItsTargetIsReached(
        QuestType type, int subType, int first, int progress, string shown, bool claimable, float bar, bool done = false)
    {
        // A score quest is measured by this value and not by its progress: a target of 5 gives 0/1
        // even with progress 4, while a target of 4 gives 1/1 with progress 0.
        Config.PlayerData.PveScore = 4;
        // The two parameters serve different kinds of quest. A kill quest takes the first as its
        // target, so progress 2 reads 2/3, while a TopInManyBattle quest takes the second and
        // reads 2/5.
        var standing = QuestStanding.Of(
            new() { Progress = progress, Done = done }, type, new() { Type = subType }, new() { Parameters = [first, 5] });
        var image = SceneObject.Create("Bar").Add<Image>();
        // The share is compared after the image has taken it, because progress of 7 out of 3, or
        // of 3 out of 0, must still come out as a full bar.
        image.Fill = standing.Fill;
        Assert.Equal((shown, claimable), (standing.Status, standing.IsClaimable));
        Assert.Equal(bar, image.Fill, 0.0001f);
    }

    [Fact]
    public void MainQuestsListTheFinishedFirstAndLeaveOutSideAndUnknownOnes()
    {
        const int ReachLevel = 13, Unknown = 999;
        List<QuestPlayer> held =
            [Quest(4), Quest(1, done: true), Quest(3), Quest(5, progress: 2), Quest(2, done: true), Quest(ReachLevel), Quest(Unknown)];
        // The finished quests 2 and 1 lead, the started 5 follows, and the untouched 3 and 4 end
        // the list. Within both pairs the order is the reverse of the one in which they are held.
        Assert.Equal([2, 1, 5, 3, 4], C_LQuest.MainQuestsOf(held).Select(quest => quest.QuestAttributeID));
        Assert.Equal([ReachLevel], C_LQuest.SubQuestsOf(held).Select(quest => quest.QuestAttributeID));

        static QuestPlayer Quest(int id, int progress = 0, bool done = false) =>
            new() { QuestAttributeID = id, Progress = progress, Done = done };
    }

    /// <summary>
    /// A cycle of 5 that ends at 10 invitations starts after the first 5. So 8 invitations count as
    /// 3, 4 count as 0 and not as -1, and 12 are capped at 5. A cycle marked done shows 5 whatever
    /// the number of invitations.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0)]
    [InlineData(8, false, 3)]
    [InlineData(12, false, 5)]
    [InlineData(0, true, 5)]
    public void ACycleCountsOnlyItsOwnInvitations(int invites, bool done, int counted)
    {
        var row = SceneObject.Create("Cycle");
        var cell = row.Add(new InviteScrollViewCell
        {
            RewardIconImg = SceneObject.Create("Icon").Add<Image>(),
            ProgressTxt = SceneObject.Create("Progress").Add<Label>(),
            RewardTxt = SceneObject.Create("Reward").Add<Label>(),
            DoneObj = SceneObject.Create("Done"),
        });
        // The label's own text is the format that SetData fills in, so it has to be set before the
        // call.
        cell.ProgressTxt.Text = "Invited {0}";

        cell.SetData(new() { Amount = 5, TotalInvites = 10, Rewards = [new() { QuantityMin = 20 }] }, false, done, invites);

        Assert.Equal(($"Invited {counted}/5", "20"), (cell.ProgressTxt.Text, cell.RewardTxt.Text));
    }

    /// <summary>
    /// A notice without a configured list of rewards opens no reward popup, which would show no reward at all; either way its
    /// quantities are dropped on closing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 40 })]
    [InlineData(99, new int[0])]
    public void AGiftChangeCountsAtOnceSoThatClosingBeforeTheRedrawShowsItsNoticeReward(int notice, int[] quantities)
    {
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var gift = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupDailyGift)}")!.Instantiate().Get<C_LPopupDailyGift>();
        // A read that answers nothing would close the popup, so this one succeeds with an empty
        // gift state.
        gift.SocketI.GetDailyGift.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() });
        var (shown, popups) = (new List<int>(), 0);
        gift.SocketO.ShowPopupReward.AddListener(rewards =>
        {
            popups++;
            shown.AddRange(rewards!.Select(item => item.Quantity));
        });
        // The account level is static and Dispose does not reset it, so the old value is kept and
        // put back in the finally block, even when an assertion fails.
        var level = Config.PlayerData.AccountLevel;
        Config.PlayerData.AccountLevel = 2;
        try
        {
            // A round waits up to 5 s of real time for open requests and then steps one frame to
            // let the screen take the answers. Several rounds are needed because an answer may
            // lead to a further request.
            for (var frame = 0; frame < 10; frame++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Step();
            }

            var changed = new GetDailyGiftResponseData { QuantityReward = [40], Index = notice };
            // No frame passes between this call and the closing, so the reward shown can come only
            // from what the call itself stored, not from a redraw.
            gift.SocketO.OnDailyGiftChanged.Call(changed);
            gift.HideBtnClicked();
            // The second closing must stay silent. The first one dropped the quantities, so the
            // popup count remains 1.
            gift.HideBtnClicked();

            Assert.Equal(quantities.Length > 0 ? 1 : 0, popups);
            Assert.Equal(quantities, shown);
            Assert.Null(changed.QuantityReward);
        }
        finally
        {
            Config.PlayerData.AccountLevel = level;
        }
    }

    [Fact]
    public void ADayOfTheGiftWeekClaimsFromThePopupThatHoldsIt()
    {
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var gift = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupDailyGift)}")!.Instantiate().Get<C_LPopupDailyGift>();
        gift.SocketI.GetDailyGift.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() });
        var claims = 0;
        // The claim is counted and left without an answer, so the test sees the request alone and
        // no reward handling follows.
        gift.SocketI.ClaimDailyGift.Register(() =>
        {
            claims++;
            return null;
        });
        Frames();

        // The button belongs to the day's cell while the claim is sent through the popup's socket,
        // so a count of 1 proves that the cell reached the popup holding it.
        gift.bigQuestScrollViews[0].ClaimBtn.Clicked.Invoke();
        Frames();

        Assert.Equal(1, claims);

        void Frames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Step();
            }
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheCrateStaysOnOpeningAndGoesOnlyWhenAFreeGoldRewardLeavesNoVideo(int leftAfter, bool isShown)
    {
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var invites = Resources.Load<SceneObject>($"Layers/{nameof(E_LInviteReward)}")!.Instantiate().Get<C_LInviteReward>();
        // The account answer reads this variable when it is called, so a later change to it alters
        // what the next read reports.
        var left = 0;
        invites.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { FreeAdGoldRemain = left } } });
        invites.SocketI.AdRewardFreeGold.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = [50] } });
        Frames();
        // The account already reports no video left at this point, yet the crate is visible: the
        // opening alone does not hide it.
        Assert.True(invites.CrateBtn.Object.Active);

        // The new count is set before the reward is processed, since the crate follows the number
        // left after the reward and not the one known at opening.
        left = leftAfter;
        invites.FreeGoldBackgroundProcessReward();
        Frames();
        Assert.Equal(isShown, invites.CrateBtn.Object.Active);

        void Frames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Step();
            }
        }
    }

    [Fact]
    public void PressingTheCrateWithNoVideoReadySaysSoAndAsksForOne()
    {
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var invites = Resources.Load<SceneObject>($"Layers/{nameof(E_LInviteReward)}")!.Instantiate().Get<C_LInviteReward>();
        var (told, requests) = (new List<string>(), 0);
        invites.SocketO.ShowPopupOk.AddListener(told.Add);
        try
        {
            Reachability.IsCut = true;
            Step(3);
            // Subscribed after the first frames, so that a video asked for while the screen starts
            // is not counted with the one caused by the press.
            adverts.OnVideoRequest += () => requests++;

            invites.CrateBtn.Clicked.Invoke();
        }
        finally
        {
            // The cut is a static flag, so it is lifted even when the press throws.
            Reachability.IsCut = false;
        }

        // Assert.Single also fails when nothing was said or when the notice came twice.
        Assert.Equal((PopupContent.NoAds, 1), (Assert.Single(told), requests));
    }

    [Fact]
    public void AFreeGoldRequestLeftUnansweredShowsNoRewardThoughAnEarlierOneWasShown()
    {
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var invites = Resources.Load<SceneObject>($"Layers/{nameof(E_LInviteReward)}")!.Instantiate().Get<C_LInviteReward>();
        HttpResponse<ClaimRewardsResponseData>? reply = new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = [50] } };
        // The handler returns whatever reply holds at the time of the call, so clearing the
        // variable later leaves the second request unanswered.
        invites.SocketI.AdRewardFreeGold.Register(_ => reply);
        var shown = 0;
        invites.SocketO.ShowPopupReward.AddListener(_ => shown++);
        Step();

        invites.FreeGoldBackgroundProcessReward();
        reply = null;
        // If the rewards of the first request were kept and shown again, the count would be 2. No
        // frame passes before it is checked, so the first reward must be shown within the calls
        // themselves.
        invites.FreeGoldBackgroundProcessReward();

        Assert.Equal(1, shown);
    }

    [Fact]
    public void ALevelRowAboveThePlayersIsBlockedAndShowsASlotForEachRewardOnly()
    {
        ConfigDataHelper.SetSharedData(new()
        {
            LevelUpRewards = [new() { Level = 8, Rewards = [new(), new(), new()] }],
        });
        var list = LevelRewards.List(SceneObject.Create("Levels").Add<RectLayout>());
        // The list's cell template is used directly, which lets one row be drawn without laying
        // out the list.
        var row = list.CellTemplate!.Get<LevelRewardScrollViewCell>();

        row.UpdateContent(new() { Level = 8, AccountLevel = 5 });

        Assert.True(row.BlockImg.Enabled);
        // The row has five slots and level 8 has three rewards, so the last two slots must be
        // switched off rather than left empty.
        Assert.Equal([true, true, true, false, false], row.RewardIconImg.Select(slot => slot.Object.Active));
    }

    /// <summary>A row keeps the question of the last unfinished quest it drew: a claimable quest changes neither it nor its item.</summary>
    [Fact]
    public void AClaimableQuestLeavesTheRowsQuestionAsTheRowHadIt()
    {
        const int Armor = 42;
        ConfigDataHelper.SetSharedData(new()
        {
            MainQuests = [new() { Id = 1, Type = QuestType.CollectItem }, new() { Id = 2, Type = QuestType.InviteSocial }],
            QuestInfos = [new() { Id = 1, Type = (int)CollectItemType.ArmorX, Title = "" }, new() { Id = 2, Title = "" }],
            MainQuestAttributes = [new() { Id = 1, Parameters = [1, Armor] }, new() { Id = 2, Parameters = [3] }],
        });
        var row = QuestScreen.Row<MainQuestScrollViewCell>(Icons.Flag);
        List<PopupConfirmEnum> asked = [];
        row.SetContext(new() { OnShowPopupConfirm = (reason, _) => asked.Add(reason) });
        // A real item id is stored first, so that the -1 expected at the end shows a value written
        // by the row and not one left at its default.
        Config.ItemID = Armor;

        // The same row draws both quests in turn, as a reused cell does. Anything the claimable
        // armor quest left behind in it would show in the question asked at the press.
        row.UpdateContent(new() { QuestPlayer = new() { ID = 1, QuestInfoID = 1, QuestAttributeID = 1, Done = true } });
        row.UpdateContent(new() { QuestPlayer = new() { ID = 2, QuestInfoID = 2, QuestAttributeID = 2 } });
        row.ClaimClicked();

        Assert.Equal([PopupConfirmEnum.JoinBattle], asked);
        Assert.Equal(-1, Config.ItemID);
    }

    [Fact]
    public void SurplusQuantitiesDoNotCostTheReward()
    {
        List<RewardItem> configured = [new(), new()];
        // The third quantity has no reward to go to and is dropped. This is the rule of the helper
        // alone: the claims on the screens show nothing at all when an answer has a surplus.
        Assert.Equal([7, 8], configured.WithQuantities([7, 8, 9])!.Select(item => item.Quantity));
    }

    [Fact]
    public void AGrantWritesItsQuantitiesIntoTheSharedListAndKeepsItsRange()
    {
        List<RewardItem> configured = [new() { QuantityMin = 1, QuantityMax = 9 }, new() { QuantityMin = 2, QuantityMax = 8 }];

        configured.WithQuantities([3, 4]);
        // A second grant overwrites the first, so the quantities are 5 and 6 and not the sums 8
        // and 10.
        var shown = configured.WithQuantities([5, 6]);

        // The result is the configured list itself and not a copy. Whoever needs the earlier
        // quantities has to copy them before the next grant.
        Assert.Same(configured, shown);
        Assert.Equal([(5, 1, 9), (6, 2, 8)], configured.Select(item => (item.Quantity, item.QuantityMin, item.QuantityMax)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AClaimAnsweredWithMoreQuantitiesThanTheQuestHasRewardsShowsNothing(int surplus, bool isShown)
    {
        var pack = new Pack();
        new QuestScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var quests = Resources.Load<SceneObject>("Layers/E_LQuest")!.Instantiate().Get<C_LQuest>();
        // The number of rewards is taken from the configuration, so a surplus of 0 is an exact
        // match however many the first quest has.
        var rewards = ConfigDataHelper.GetMainQuestAttributeById(1)!.Rewards!.Count;
        quests.SocketI.ClaimMainQuest.Register(_ => new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new() { QuantityReward = [.. Enumerable.Repeat(3, rewards + surplus)] },
        });
        var shown = 0;
        quests.SocketO.ShowPopupReward.AddListener(_ => shown++);

        quests.HandleClaimMainQuest(1, 1, 1);
        for (var frame = 0; frame < 10; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }

        Assert.Equal(isShown ? 1 : 0, shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADailyClaimFetchesTheDailyQuestsAgainOnlyAfterItsRewardIsShown(bool isConfigured)
    {
        var pack = new Pack();
        new QuestScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var quests = Resources.Load<SceneObject>("Layers/E_LQuest")!.Instantiate().Get<C_LQuest>();
        // No quest has the id -1, so that claim is granted but finds no configured rewards to
        // show.
        var attribute = isConfigured ? ConfigDataHelper.data!.DailyQuestAttributes![0].Id : -1;
        quests.SocketI.ClaimDailyQuest.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = [] } });
        var (shown, fetched) = (0, 0);
        quests.SocketO.ShowPopupReward.AddListener(_ => shown++);
        Pass();
        // The counting answer is registered after the first pass, which keeps the fetch made at
        // opening out of the count. Answering null is enough, as only the request matters here.
        quests.SocketI.GetDailyQuest.Register(() =>
        {
            fetched++;
            return null;
        });

        quests.HandleClaimDailyQuest(1, 1, attribute);
        Pass();

        // The two counts go together: with rewards shown the quests are fetched once more, and
        // without them neither happens.
        Assert.Equal(isConfigured ? (1, 1) : (0, 0), (shown, fetched));

        void Pass()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Step();
            }
        }
    }

    /// <summary>A claim raises the overlay; its end lifts it, and only a granted one shows the quest's rewards.</summary>
    [Theory]
    [InlineData(ReturnCode.OK, false, 1)]
    [InlineData(ReturnCode.InternalServerError, false, 0)]
    [InlineData(null, false, 0)]
    [InlineData(null, true, 0)]
    public void AQuestClaimLiftsTheOverlayAndShowsItsRewardsOnlyWhenGranted(ReturnCode? code, bool fails, int popups)
    {
        var quests = OpenQuests();
        var attribute = ConfigDataHelper.data!.MainQuestAttributes![0];
        // Covers the ways a claim can end: the request throws, it is answered with a code, or no
        // answer comes at all.
        quests.SocketI.ClaimMainQuest.Register(_ => fails
            ? throw new IOException("lost")
            : code is { } answered ? new() { ReturnCode = answered, Data = new() { QuantityReward = [4] } } : null);
        var (raised, lifted, shown) = (0, 0, new List<List<RewardItem>?>());
        quests.SocketO.ShowLoading.AddListener(() => raised++);
        quests.SocketO.HideLoading.AddListener(() => lifted++);
        quests.SocketO.ShowPopupReward.AddListener(shown.Add);

        quests.HandleClaimMainQuest(1, 1, attribute.Id);
        PassSeconds(1);

        // The overlay must be lifted exactly once even when the request throws, or the screen
        // would stay blocked behind it.
        Assert.Equal((1, 1, popups), (raised, lifted, shown.Count));
        // Assert.All passes on an empty list, so this check bears on the granted case alone: the 4
        // from the answer must have been written into the first reward.
        Assert.All(shown, rewards => Assert.Equal(4, rewards![0].Quantity));
    }

    /// <summary>The data store refuses a read made within a second of the last; the screen reads again until it gets the quests.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 5)]
    public void ARefusedQuestReadIsMadeAgainAfterAPauseAtMostFiveTimes(int refusals, int reads)
    {
        _ = OpenQuests(refusals, out var counted);

        // Together with the half second spent in OpenQuests this leaves time for five reads with a
        // pause of over a second between them. It also leaves time for a sixth, which must not
        // come.
        PassSeconds(12);

        Assert.Equal(reads, counted());
    }

    /// <summary>The advertiser's reward, raised for a free swap or a watched video, swaps the held quest unless the video was another screen's.</summary>
    [Theory]
    [InlineData(true, null, 1)]
    [InlineData(false, null, 0)]
    [InlineData(true, typeof(E_LShopCash), 0)]
    [InlineData(true, typeof(E_LArsenalShield), 0)]
    [InlineData(true, typeof(E_LMailBox), 1)]
    public void ARewardSwapsTheHeldDailyQuestUnlessAnotherScreenOwnsTheVideo(bool isHeld, Type? open, int requests)
    {
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        var quests = OpenQuests();
        // The layer returned is the quest screen's own, whatever type was asked for, as it matters
        // only that one is found. With open null no type matches, so no other screen counts as
        // open.
        quests.SocketI.GetLayer.Register(type => type == open ? quests.Object.Get<E_LQuest>() : null);
        var asked = 0;
        quests.SocketI.ChangeDailyQuest.Register(_ =>
        {
            asked++;
            return null;
        });
        if (isHeld)
        {
            // This holds the quest until the advertiser's reward arrives. It sends no request
            // itself, as the cases with a shop or arsenal layer open end with none.
            quests.HandlChangeDailyQuest(1, 1, 1);
        }

        // Raises the advertiser's event by hand. With no quest held it must pass without a
        // request.
        adverts.RewardedVideoAdRewardedEvent(this);
        PassSeconds(1);

        Assert.Equal(requests, asked);
    }

    /// <summary>A granted swap replaces the held quest in the data store's own list with the new one, and closes the swap popup.</summary>
    [Fact]
    public void AGrantedSwapPutsTheNewQuestInPlaceOfTheOldAndClosesThePopup()
    {
        Services.Adverts = new LocalAdverts();
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        var quests = OpenQuests();
        quests.SocketI.GetLayer.Register(_ => null);
        quests.SocketI.ChangeDailyQuest.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { ID = 9, InfoID = 8, AttributeID = 7 } });
        // The test keeps a reference to the very object handed to the screen, so a swap made on a
        // copy would leave this list unchanged and fail.
        var cached = new GetQuestsResponseData
        {
            Quests = [new() { ID = 1, QuestInfoID = 1, QuestAttributeID = 1 }, new() { ID = 2, QuestInfoID = 2, QuestAttributeID = 2 }],
        };
        quests.OnDailyQuestChange(new() { ReturnCode = ReturnCode.OK, Data = cached });
        var closed = 0;
        quests.SocketO.HidePopupChangeQuest.AddListener(() => closed++);
        // Lets the opening's own reads and redraws finish before the swap begins.
        PassSeconds(0.5f);

        quests.HandlChangeDailyQuest(1, 1, 1);
        adverts.RewardedVideoAdRewardedEvent(this);
        PassSeconds(1);

        // The old quest 1 stood first, but the new one comes last: the swap does not keep the
        // position. It also starts as not done.
        Assert.Equal([(2, 2, 2, false), (9, 8, 7, false)], cached.Quests.Select(quest => (quest.ID, quest.QuestInfoID, quest.QuestAttributeID, quest.Done)));
        Assert.Equal(1, closed);
    }

    private C_LQuest OpenQuests() => OpenQuests(refusals: 0, out _);

    /// <summary>
    /// Opens the quest screen with a player quest read that goes unanswered for the given number of
    /// times. With 2 refusals, calls 1 and 2 give null and call 3 gives an empty list. The count is
    /// handed out as a function because reads go on after this method returns. Callers may register
    /// further answers on the returned screen afterwards.
    /// </summary>
    private C_LQuest OpenQuests(int refusals, out Func<int> reads)
    {
        var pack = new Pack();
        new QuestScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var quests = Resources.Load<SceneObject>("Layers/E_LQuest")!.Instantiate().Get<C_LQuest>();
        var asked = 0;
        quests.SocketI.GetPlayerQuest.Register(() =>
            ++asked <= refusals ? null : new() { ReturnCode = ReturnCode.OK, Data = new() { Quests = [] } });
        quests.SocketI.GetDailyQuest.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Quests = [] } });
        reads = () => asked;
        PassSeconds(0.5f);
        return quests;
    }

    /// <summary>
    /// Moves game time on in tenths of a second, waiting for open requests before each one. A value
    /// of 0.5 makes 5 rounds. The wait takes real time but no game time, so a slow request does not
    /// use up a pause under test.
    /// </summary>
    private void PassSeconds(float seconds)
    {
        for (var tenth = 0; tenth < seconds * 10; tenth++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Run(0.1f);
        }
    }

    [Fact]
    public void AnInvitationClaimAnsweredAfterTheScreenHasClosedLeavesTheCycleAsConfigured()
    {
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var invites = Resources.Load<SceneObject>($"Layers/{nameof(E_LInviteReward)}")!.Instantiate().Get<C_LInviteReward>();
        var cycle = ConfigDataHelper.GetAllInviteCycle()![0];
        // The number is read out before the claim, because a grant writes into the configured
        // reward and would change what is compared.
        var configured = cycle.Rewards![0].Quantity;
        invites.SocketI.ClaimInviteCycle.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = [configured + 77] } });
        Step();

        invites.HandleClaimInvite(cycle.Id);
        // Waits for the answer but steps no frame, so it has arrived while the screen has not yet
        // taken it. Stepping here would let the claim finish normally and the test would prove
        // nothing.
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
        // Destroys the screen at once rather than at the end of a frame, so that the next step
        // finds the answer without its screen.
        invites.Object.DestroyNow();
        Step();

        Assert.Equal(configured, cycle.Rewards[0].Quantity);
    }

    [Theory]
    [InlineData(nameof(E_LPopupDailyGift), 0, true)]
    [InlineData(nameof(E_LPopupDailyGift), 1, false)]
    [InlineData(nameof(E_LInviteReward), 0, true)]
    [InlineData(nameof(E_LInviteReward), 1, false)]
    public void AGiftOrInvitationClaimAnsweredWithSurplusQuantitiesShowsNothing(string layer, int surplus, bool isShown)
    {
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var screen = Resources.Load<SceneObject>($"Layers/{layer}")!.Instantiate();
        var shown = 0;
        Action claim;
        if (layer == nameof(E_LPopupDailyGift))
        {
            var gift = screen.Get<C_LPopupDailyGift>();
            const int NeverClaimed = -1;
            // The rewards of a day depend on the last day claimed, so the same -1 is used here, in
            // the gift state and in the claim. Otherwise the number of quantities might not match
            // the number of rewards.
            var quantities = Enumerable.Repeat(3, ConfigDataHelper.GetDailyGiftRewardByIndex(0, NeverClaimed).Count + surplus).ToList();
            gift.SocketI.GetDailyGift.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Max = NeverClaimed } });
            gift.SocketI.ClaimDailyGift.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = quantities } });
            gift.SocketO.ShowPopupReward.AddListener(_ => shown++);
            // The claim is only stored here and is run after the first frames, when the screen has
            // drawn its own state.
            claim = () => gift.HandleClaimDailyGiftQuest(0, NeverClaimed);
        }
        else
        {
            var invites = screen.Get<C_LInviteReward>();
            var cycle = ConfigDataHelper.GetAllInviteCycle()![0];
            var quantities = Enumerable.Repeat(3, cycle.Rewards!.Count + surplus).ToList();
            invites.SocketI.ClaimInviteCycle.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = quantities } });
            invites.SocketO.ShowPopupReward.AddListener(_ => shown++);
            claim = () => invites.HandleClaimInvite(cycle.Id);
        }

        Frames();
        claim();
        Frames();
        Assert.Equal(isShown ? 1 : 0, shown);

        void Frames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Step();
            }
        }
    }

    [Theory]
    [InlineData(0, "free")]
    [InlineData(1, "video")]
    [InlineData(2, "none left")]
    [InlineData(4, "as built")]
    [InlineData(5, "none left")]
    public void TheSwapPopupOffersWhatTheNextConfiguredChangeTakes(int changesMade, string offer)
    {
        // Five entries: change 1 free, 2 and 4 for a video, 5 of a kind not known, 6 free; change 3 is missing.
        ConfigDataHelper.SetSharedData(new()
        {
            QuestConfig = new()
            {
                ChangeQuestInfos =
                [
                    new() { Number = 1, Condition = ChangeQuestCondition.Free },
                    new() { Number = 2, Condition = ChangeQuestCondition.ViewAds },
                    new() { Number = 4, Condition = ChangeQuestCondition.ViewAds },
                    new() { Number = 5, Condition = (ChangeQuestCondition)7 },
                    new() { Number = 6, Condition = ChangeQuestCondition.Free },
                ],
            },
        });
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        var pack = new Pack();
        new QuestScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var popup = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupChangeQuest)}")!.Instantiate().Get<C_LPopupChangeQuest>();
        // Read before the first frame, while the text is still the template's own; the case of an
        // unknown condition must leave exactly this text.
        var asBuilt = popup.txt_Content.Text;
        popup.SocketI.GetAccount.Register(() => new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new() { AccountInfo = new() { NumberOfTimesChangedQuest = changesMade } },
        });
        Step();

        // The offer looks up the change after those made: 1 made leads to entry 2, a video, and 2
        // made lead to the missing entry 3. With 5 made the offer ends although entry 6 is free,
        // since as many changes are made as there are entries.
        var expected = offer switch
        {
            "free" => PopupContent.ChangeQuestFree,
            "video" => PopupContent.ChangeQuest,
            "none left" => PopupContent.OutOfReroll,
            _ => asBuilt,
        };
        Assert.Equal(expected, popup.txt_Content.Text);
    }

    [Fact]
    public void PressingTheSwapForAVideoWhileNoneIsReadyAsksForNoFurtherVideo()
    {
        Services.Adverts = new LocalAdverts();
        // The connection is cut before the manager exists, so that no video can become ready at
        // any point of the test.
        Reachability.IsCut = true;
        var adverts = SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create("Analytics").Add<QuellfireAnalytics>();
        var requests = 0;
        // Subscribed before the popup opens, so its opening request is counted; the press is then
        // measured against that 1.
        adverts.OnVideoRequest += () => requests++;
        ConfigDataHelper.SetSharedData(new() { QuestConfig = new() { ChangeQuestInfos = [new() { Number = 1, Condition = ChangeQuestCondition.ViewAds }] } });
        var pack = new Pack();
        new QuestScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var popup = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupChangeQuest)}")!.Instantiate().Get<C_LPopupChangeQuest>();
        popup.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() } });
        Step();
        Assert.Equal(1, requests);

        popup.btn_Action.Clicked.Invoke();
        Step();
        // The static flag and the adverts service are restored ahead of the last assertions, so a
        // failure there does not carry the cut into other tests.
        Reachability.IsCut = false;
        Services.Adverts = new LocalAdverts();

        Assert.Equal(1, requests);
        Assert.Equal(PopupContent.ChangeQuest, popup.txt_Content.Text);
    }

    [Fact]
    public void AnOpenedChestShowsAllItsRewardsThoughTheListIsFetchedAgainMeanwhile()
    {
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        // Makes a new item for each place in the list. One shared item would end with the last
        // quantity written, as a grant stores its quantities in the configured items.
        RewardItem Gold() => new() { RewardType = RewardType.Currency, ItemId = 1, Quantity = 1 };
        ConfigDataHelper.SetSharedData(new()
        {
            ChestConfig = new() { ChestItems = [new(1, ChestType.Wood, 0, new() { [0] = [Gold(), Gold(), Gold()] }, null), new(2, ChestType.Bronze, 3, null, null)] },
        });
        var pack = new Pack();
        new ChestPopup().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var popup = Resources.Load<SceneObject>("Layers/E_LPopupChest")!.Instantiate().Get<C_LPopupChest>();
        var listed = 0;

        // The wooden chest is ready; the bronze one's wait of 3 s starts again with each list, which is then fetched anew.
        popup.SocketI.GetChest.Register(() =>
        {
            listed++;
            return new(ReturnCode.OK, null, new() { Chests = [new() { Id = 1 }, new() { Id = 2, DateTime = RequestResponeHandler.UtcNow }] });
        });
        popup.SocketI.OpenChest.Register(_ => new(ReturnCode.OK, null, new() { Id = 1, Index = 0, QuantityReward = [10, 20, 30] }));
        Pass(seconds: 1);
        popup.OpenIronChest();

        // A video of 2 s, an opening of 5 s, then a cell each half second; two lists at least come in between.
        Pass(seconds: 11);
        // Guards the test itself: had the list not been fetched again, the three cells would prove
        // nothing. The waits add up to 2 + 5 + 3 × 0.5 = 8.5 s, which fits into the 11 s passed.
        Assert.True(listed >= 3, $"{listed} lists");
        Assert.Equal(3, popup.ItemRewardParent!.Object.Children.Count);

        void Pass(int seconds)
        {
            for (var tenth = 0; tenth < seconds * 10; tenth++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Run(0.1f);
            }
        }
    }

    [Fact]
    public void AMissingChestListIsAskedForAgainAtOnceUntilOneComes()
    {
        var pack = new Pack();
        new ChestPopup().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var asked = 0;
        // The first three calls give the ways a list can be missing: no answer, an answer without
        // data, and data without a list. The fourth gives an empty list, which counts as a list.
        Resources.Load<SceneObject>("Layers/E_LPopupChest")!.Instantiate().Get<C_LPopupChest>().SocketI.GetChest.Register(() =>
            ++asked switch
            {
                1 => null,
                2 => new(ReturnCode.OK, null, null),
                3 => new(ReturnCode.OK, null, new() { Chests = null }),
                _ => new(ReturnCode.OK, null, new() { Chests = [] }),
            });

        Pass(seconds: 1);
        Assert.Equal(4, asked);
        // A long wait shows that the asking has ended: an empty list is accepted and not asked for
        // again.
        Pass(seconds: 30);
        Assert.Equal(4, asked);

        void Pass(int seconds)
        {
            for (var tenth = 0; tenth < seconds * 10; tenth++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Run(0.1f);
            }
        }
    }

    /// <summary>Each answer to an opening lifts the overlay and is told by its code; none is told by nothing further.</summary>
    [Theory]
    [InlineData(ReturnCode.OK, 1, "", true)]
    [InlineData(ReturnCode.AdNotReady, 1, "Ad ID is in cooldown, please wait!", false)]
    [InlineData(ReturnCode.InternalServerError, 1, "", false)]
    [InlineData(null, 1, "", false)]
    public void AChestOpeningIsToldByItsAnswer(ReturnCode? code, int lifts, string notice, bool isRewarded)
    {
        var pack = new Pack();
        new ChestPopup().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var chest = ConfigDataHelper.GetChestConfig()!.ChestItems![0];
        var popup = Resources.Load<SceneObject>("Layers/E_LPopupChest")!.Instantiate().Get<C_LPopupChest>();
        popup.SocketI.GetChest.Register(() => new(ReturnCode.OK, null, new() { Chests = [] }));
        // The answer repeats the requested id, so the popup can find the opened chest in its
        // configuration.
        popup.SocketI.OpenChest.Register(request => code is { } answered
            ? new(answered, null, new() { Id = request.Id, Index = 0, QuantityReward = [7] })
            : null);
        var (lifted, notices, credited) = (0, new List<string>(), new List<List<RewardItem>>());
        popup.SocketO.HideLoading.AddListener(() => lifted++);
        popup.SocketO.ShowPopupOk.AddListener(notices.Add);
        // Copies the rewards at the moment they are raised, because the list itself may change
        // later. A null list is recorded as an empty one.
        popup.SocketO.AddItemProcess.AddListener(rewards => credited.Add([.. rewards ?? []]));
        Frames();

        popup.OpenChest(new(chest.Id));
        Frames();
        popup.btn_Ok!.Clicked.Invoke();

        // The notices are joined, so an empty string means that none was told and a repeated one
        // would show as doubled text.
        Assert.Equal((lifts, notice), (lifted, string.Concat(notices)));
        // Last throws on an empty record, so pressing OK has to raise a credit in the refused
        // cases too, if only an empty one. The answer holds one quantity, so one reward is
        // compared even if the chest has more.
        Assert.Equal(isRewarded ? [7] : [], credited.Last().Select(reward => reward.Quantity).Take(1));

        void Frames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Step();
            }
        }
    }

    /// <summary>Only a day not yet claimed marks the next one, and only where there is a next one; the days before it are taken.</summary>
    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(4, true, -1)]
    [InlineData(6, false, -1)]
    [InlineData(-1, false, -1)]
    public void TheWeekMarksTomorrowOnlyBesideAGiftStillToClaim(int current, bool claimed, int marked)
    {
        var gift = DailyGift(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Current = current, Claim = claimed } });

        // The week is compared as a string of seven signs, such as ...x... for day 3, so a failure
        // shows all days at once. The value -1 matches no day and gives seven dots.
        Assert.Equal(Week(day => day == marked), Week(day => gift.bigQuestScrollViews[day].TomorrowObj!.Active));
        // Today counts as taken only when it is claimed: day 4 claimed gives xxxxx.., while day 2
        // unclaimed gives xx..... with today still open.
        Assert.Equal(Week(day => day < current || (day == current && claimed)), Week(day => gift.bigQuestScrollViews[day].DoneObj.Active));

        static string Week(Func<int, bool> isSet) => string.Concat(Enumerable.Range(0, 7).Select(day => isSet(day) ? 'x' : '.'));
    }

    /// <summary>A strip of days too narrow for the week is moved to bring a gift still to claim and the next day into view.</summary>
    /// <param name="x">Where the strip stands after drawing; it starts at 12.</param>
    [Theory]
    [InlineData(2, false, 12)]
    [InlineData(3, false, -395)]
    [InlineData(4, false, -788)]
    [InlineData(5, false, -1146)]
    [InlineData(4, true, 12)]
    [InlineData(6, false, 12)]
    public void ANarrowStripIsMovedToTodaysGiftWhileItIsStillToClaim(int current, bool claimed, float x)
    {
        // The strip starts at 12 and not at 0, so one that was left alone can be told from one
        // that was moved to the origin.
        var strip = new SceneObject("Strip").Add(new RectLayout { AnchoredPosition = new(12, 0) });
        DailyGift(
            () => new() { ReturnCode = ReturnCode.OK, Data = new() { Current = current, Claim = claimed } },
            gift => gift.gridRectTransform = strip);

        Assert.Equal(new Vector2(x, 0), strip.AnchoredPosition);
    }

    /// <summary>No answer closes the popup; an answer without a gift state leaves it open with an empty week.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyAGiftReadWithoutAnswerClosesThePopup(bool answers, int closes)
    {
        var closed = 0;
        DailyGift(
            () => answers ? new() { ReturnCode = ReturnCode.InternalServerError } : null,
            gift => gift.SocketO.HideThis.AddListener(() => closed++));

        Assert.Equal(closes, closed);
    }

    /// <summary>Any fault while the week is drawn closes the popup, not only a missing day.</summary>
    [Fact]
    public void AWeekThatCannotBeDrawnClosesThePopup()
    {
        var closed = 0;
        DailyGift(
            () => new() { ReturnCode = ReturnCode.OK, Data = new() { Current = 0 } },
            gift =>
            {
                // The read succeeds and the missing cell makes the drawing itself fail, which sets
                // this case apart from an absent answer.
                gift.bigQuestScrollViews[6] = null!;
                gift.SocketO.HideThis.AddListener(() => closed++);
            });

        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Opens the gift popup with the given read as its answer and lets ten frames pass. The listen
    /// action runs before the first frame, so it can add listeners or replace parts of the popup
    /// that the first drawing already uses.
    /// </summary>
    private C_LPopupDailyGift DailyGift(Func<HttpResponse<GetDailyGiftResponseData>?> read, Action<C_LPopupDailyGift>? listen = null)
    {
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var gift = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupDailyGift)}")!.Instantiate().Get<C_LPopupDailyGift>();
        gift.SocketI.GetDailyGift.Register(read);
        listen?.Invoke(gift);
        for (var frame = 0; frame < 10; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }

        return gift;
    }

    /// <summary>A claim of the day's gift lifts the overlay and is told by its answer; none is told by nothing further.</summary>
    [Theory]
    [InlineData(ReturnCode.OK, 1, 1, 0)]
    [InlineData(ReturnCode.AlreadyClaimRewards, 1, 0, 1)]
    [InlineData(ReturnCode.InternalServerError, 1, 0, 0)]
    [InlineData(null, 1, 0, 0)]
    public void ADailyGiftClaimIsToldByItsAnswer(ReturnCode? code, int lifts, int rewardPopups, int closes)
    {
        var pack = new Pack();
        new GiftPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var gift = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupDailyGift)}")!.Instantiate().Get<C_LPopupDailyGift>();
        const int NeverClaimed = -1;
        gift.SocketI.GetDailyGift.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { Max = NeverClaimed } });
        // A null code gives no answer at all. Other codes come with a quantity as well, so a
        // refused claim must be told by its code and not by missing data.
        gift.SocketI.ClaimDailyGift.Register(() =>
            code is { } answered ? new() { ReturnCode = answered, Data = new() { QuantityReward = [3] } } : null);
        var (lifted, shown, closed) = (0, 0, 0);
        gift.SocketO.HideLoading.AddListener(() => lifted++);
        gift.SocketO.ShowPopupReward.AddListener(_ => shown++);
        gift.SocketO.HideThis.AddListener(() => closed++);
        Frames();

        gift.HandleClaimDailyGiftQuest(0, NeverClaimed);
        Frames();

        // An AlreadyClaimRewards answer closes the popup without a reward, while other refusals
        // leave it open. The overlay is lifted once in all four cases.
        Assert.Equal((lifts, rewardPopups, closes), (lifted, shown, closed));

        void Frames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
                Step();
            }
        }
    }
}
