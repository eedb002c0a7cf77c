/*
 * Plays whole matches through the battle screens and checks what the clock, the offer of more time
 * and the death screen do to the player's gold, health and recorded shooter. A test first changes
 * the configuration or purse it needs, then calls Begin, and only then attaches its listeners and
 * causes a run-out or a death. Run moves time on, and the buttons are pressed through their
 * Clicked events. Later classes end a match directly on the clock and check, through a second
 * client, what the others in the room see.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BattleFlowTests : HudTest
{
    private UITime Timer => Hub.UITime;

    private UIMoreTime Offer => Hub.UIMoreTime!;

    [Fact]
    public void APauseCostsNoTimeAndOneBeforeTheFirstTickEndsNothing()
    {
        Begin();
        var endings = Heard(Timer.SocketO_ShowUIGameOver);
        Pause(seconds: 1);
        // The first pause falls before the clock has ticked at all, so this run shows that the
        // clock starts normally after it. The second pause lasts 20 seconds, yet the 1.1 seconds
        // after it cost just one.
        Run(5);
        var left = Timer.OnGetLifeTime();
        Pause(seconds: 20);
        Run(1.1f);

        Assert.Empty(endings);
        Assert.Equal(left - 1, Timer.OnGetLifeTime());

        void Pause(float seconds)
        {
            Control.ActiveSetting(true);
            Run(seconds);
            // The scale is read while the settings are still open; Run goes on stepping although
            // game time stands still.
            Assert.Equal(0, GameTime.Scale);
            Control.ActiveSetting(false);
        }
    }

    [Fact]
    public void AnAbsenceReportedAsBothFocusAndPauseCountsOnce()
    {
        Begin();
        Loop.NotifyFocus(false);
        Loop.NotifyPause(true);
        Run(4);
        Loop.NotifyPause(false);
        Loop.NotifyFocus(true);
        // Focus and pause overlap for the same four seconds; adding both up would give about 8,
        // far outside the tolerance.
        Assert.Equal(4, Config.PlayerStats!.timeInactive, 0.1f);
    }

    [Fact]
    public void EachExtensionCostsMoreUntilNoneIsLeftAndTheMatchEnds()
    {
        ConfigDataHelper.GetMoreTimeConfig()!.MaxRespawn = 2;
        Begin();
        // The player starts with 100 gold, so the prices are 3 and then 6: 100 - 3 = 97 and 97 - 6
        // = 91. Each purchase puts the clock at 60.
        foreach (var goldLeft in new[] { 97, 91 })
        {
            RunOut();
            Offer.respawnWithGoldPVEBtn.Clicked.Invoke();
            Assert.Equal((goldLeft, 60), (Player.Gold, Timer.OnGetLifeTime()));
        }

        // Both extensions are used up, so this run-out leads to the end of the match, and the
        // shooter recorded is -21, the mark of a match that ended and not of a defeat.
        RunOut();
        Run(2.5f);
        Assert.Equal((2, -21), (Player.GoldMoreTime, Me.GetShooterId()));
    }

    [Fact]
    public void AnOfferPastTheEndOfTheTablesShowsTheSecondsThatItGrants()
    {
        // Both tables are keyed by the number of extensions already bought, so the first offer
        // reads entry 0.
        var config = ConfigDataHelper.GetMoreTimeConfig()!;
        (config.Golds, config.Times) = (new() { [0] = 5 }, new() { [0] = 30 });
        Begin();
        RunOut();
        Assert.Equal("+30s", Offer.moreTimeTxt.Text);
        Offer.respawnWithGoldPVEBtn.Clicked.Invoke();

        // The tables have nothing for a second extension, which then lasts a minute.
        RunOut();
        Assert.Equal("+60s", Offer.moreTimeTxt.Text);
    }

    [Fact]
    public void GoldBuysEachExtensionAtItsOwnPriceUntilTheTablesRunOut()
    {
        // The limit of 3 is set above the two table entries, so it is the tables and not the limit
        // that stop the gold offers.
        var config = ConfigDataHelper.GetMoreTimeConfig()!;
        (config.Golds, config.Times, config.MaxRespawn) = (new() { [0] = 50, [1] = 100 }, new() { [0] = 60, [1] = 30 }, 3);
        Player.Gold = 150;
        Begin();
        foreach (var (price, seconds) in new[] { (50, 60), (100, 30) })
        {
            RunOut();
            Assert.Equal((true, $"{price}", $"+{seconds}s", false),
                (Offer.respawnWithGoldPVEBtn.Object.Active, Offer.goldRespawnPvETxt.Text, Offer.moreTimeTxt.Text, Offer.respawnBy.Enabled));
            Offer.respawnWithGoldPVEBtn.Clicked.Invoke();
            Assert.Equal(seconds, Timer.OnGetLifeTime());
        }

        // The last purchase spent exactly the gold that was left; the tables have nothing for a third.
        RunOut();
        Assert.Equal((0, 2, false, true), (Player.Gold, Player.GoldMoreTime, Offer.respawnWithGoldPVEBtn.Object.Active, Offer.respawnBy.Enabled));
    }

    [Fact]
    public void AnOfferLeftToRunOutLosesTheBattle()
    {
        Begin();
        var endings = Heard(Timer.SocketO_ShowUIGameOver);
        RunOut();
        // The wait outlasts the offer's own count-down. An offer that lapses records -20, a
        // defeat, where a match without any offer left records -21.
        Run(15.2f);
        Assert.Equal([true], endings);
        Assert.Equal(-20, Me.GetShooterId());
    }

    [Fact]
    public void AnOfferDeferredByADeathComesOnceAfterTheRespawn()
    {
        Begin();
        Die();
        RunOut();
        // The clock has run out, but the offer is held back while the player is dead; it opens
        // within 3.6 seconds of the respawn.
        Assert.False(Offer.OnConditionMoreTime());
        Hub.UIDeath.ReSpawnWithGoldPVEClicked();
        Run(3.6f);
        Assert.True(Offer.OnConditionMoreTime());

        Offer.ReSpawnWithGoldPVEClicked();
        // This second death comes with time on the clock. The respawn after it must not reopen the
        // offer, so the earlier deferral has to be forgotten once it is served.
        Die();
        Hub.UIDeath.ReSpawnWithGoldPVEClicked();
        Run(3.6f);
        Assert.False(Offer.OnConditionMoreTime());
    }

    [Fact]
    public void RespawnsAreCountedDownAndTheLastDeathEndsTheBattle()
    {
        Begin();
        var (death, failures) = (Hub.UIDeath, Count(Hub.UIDeath.SocketO_ShowEndGameFail));
        // The number shown already leaves out the respawn on offer: with three allowed, the first
        // death shows 2.
        foreach (var left in new[] { "2", "1", "0" })
        {
            Die();
            Assert.Equal(left, death.respawnRemainTxt!.Text);
            death.respawnWithGoldPVEBtn!.Clicked.Invoke();
            Assert.Equal(100, Me.GetHealth());
        }

        Die();
        Assert.False(death.respawnWithGoldPVEBtn!.Object.Active);
        Run(10.1f);
        // Three respawns took 15 of the 100 gold. The fourth death has no button, and its failure
        // is reported once, within 10.1 seconds.
        Assert.Equal((85, 3, 1), (Player.Gold, Player.GoldReSpawn, failures()));
    }

    [Fact]
    public void GivingUpEndsTheBattleFiveSecondsLater()
    {
        Begin();
        var (death, failures) = (Hub.UIDeath, Count(Hub.UIDeath.SocketO_ShowEndGameFail));
        var skipped = Count(death.SocketO_SkipViewShooter);
        Die();
        death.skipToEndGameBtn!.Clicked.Invoke();
        Assert.Equal((false, 1), (death.skipToEndGameBtn!.Object.Active, skipped()));

        // Until then the respawn is still on offer.
        Assert.True(death.respawnWithGoldPVEBtn!.Object.Active);
        // The checks at 4.8 and 5.2 seconds bracket the five-second wait.
        Run(4.8f);
        Assert.Equal(0, failures());
        Run(0.4f);
        Assert.Equal(1, failures());
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP, true)]
    [InlineData(ModeType.SoloWithFriend, false)]
    public void OnlyAFriendDuelLeavesTheKillerWithoutASkip(ModeType mode, bool offered)
    {
        Begin(mode);
        Die();
        Assert.Equal(offered, Hub.UIDeath.skipViewShooterBtn!.Object.Active);
    }

    [Fact]
    public void ACampaignShowsTheGoldPriceOfARespawnBeforeTheFirstDeath()
    {
        Begin();
        Assert.Equal($"{ConfigDataHelper.GetPVEConfig()!.GoldRespawn}", Hub.UIDeath.goldRespawnPvETxt!.Text);
    }

    [Fact]
    public void ASecondMessageOverTheDeathScreenTakesThePlaceOfTheFirst()
    {
        Begin();
        Die();
        var ad = Hub.UIDeath.respawnWithAdPVEBtn!;
        ad.Clicked.Invoke();
        Run(1.1f);
        ad.Clicked.Invoke();
        Step();
        // Single shows that the second message did not stack on the first, and the search after
        // the press shows that none was left underneath.
        Assert.Single(Scenes.FindAll<C_LPopupOk>()).btn_Ok.Clicked.Invoke();
        Step();
        Assert.Null(Scenes.Find<C_LPopupOk>());
    }

    [Fact]
    public void ASoloDeathMatchRespawnsForFreeAndNamesADeathWithoutAShooter()
    {
        Begin(ModeType.SoloDeathMatchPVP);
        PlayerManager.LocalPlayerKilledBy = "Mallet";
        Die(-5);
        Assert.EndsWith($"{InGameContent.KillMyself} Mallet", Hub.UIDeath.killedByTxt!.Text);
        // Here a respawn needs no press: it comes by itself within 8.1 seconds and leaves both the
        // gold and the count of paid respawns unchanged.
        Run(8.1f);
        Assert.Equal((100, 100, 0), (Me.GetHealth(), Player.Gold, Player.GoldReSpawn));
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void AVersusPlayerShortOfCashForARespawnIsOfferedGoldAloneForTheRestOfTheBattle(long cash, bool isShort)
    {
        // The price is keyed by the number of the respawn, starting from 1. At 30 the cash is
        // exactly enough; at 29 it is one short.
        ConfigDataHelper.GetPVPConfig()!.CashRespawn = new() { [1] = 30 };
        Player.Cash = cash;
        Begin(ModeType.SoloDeathMatchPVP);
        var death = Hub.UIDeath;
        var (ring, goldOnly) = (death.respawnLoading2!, death.respawnWithGoldPVPBtn2!);
        // The gold price is already filled in before any death. It is the 2 that later takes the
        // gold from 100 to 98.
        Assert.Equal("2", death.goldRespawnPvPTxt2!.Text);

        Die(-5);
        Assert.Equal((!isShort, isShort, isShort), (death.respawnWithCashPVPBtn!.Object.Active, goldOnly.Object.Active, ring.ItemLoading.Active));
        if (!isShort)
        {
            // The last of the cash pays this respawn, and the next death finds the player short.
            death.respawnWithCashPVPBtn.Clicked.Invoke();
            Assert.Equal((0, 1, 100), (Player.Cash, Player.CashReSpawn, Me.GetHealth()));
            Die(-5);
            Assert.Equal((false, true, true), (death.respawnWithCashPVPBtn.Object.Active, goldOnly.Object.Active, ring.ItemLoading.Active));
        }

        // One press pays once, though the button is now both the gold buttons.
        goldOnly.Clicked.Invoke();
        Assert.Equal((98, 1, 100), (Player.Gold, Player.GoldReSpawn, Me.GetHealth()));

        // For good: cash that comes later does not bring the first card back.
        Player.Cash = 100;
        death.CheckCash();
        Die(-5);
        Assert.Equal((true, true), (goldOnly.Object.Active, ring.ItemLoading.Active));
    }

    [Fact]
    public void ARespawnStillCountingDownWhenTheResultShowsBringsNoOneBack()
    {
        Begin(ModeType.SoloDeathMatchPVP);
        PlayerManager.LocalPlayerKilledBy = "Mallet";
        Die(-5);
        Hub.ShowUI(true);
        // A free respawn in this mode comes within 8.1 seconds, so 20 seconds leave ample time for
        // one that was not cancelled.
        Run(20);
        Assert.True(Me.IsDead());
    }

    [Fact]
    public void LightningIsNamedWithoutTheWeaponOfAnEarlierDeath()
    {
        Begin(ModeType.SoloDeathMatchPVP);
        PlayerManager.LocalPlayerKilledBy = "Mallet";
        Die(-10);
        // The whole text is compared, so a weapon name left over from the line above would fail
        // the check.
        Assert.Equal($"{Me.NickName}{InGameContent.DiedBy}", Hub.UIDeath.killedByTxt!.Text);
    }

    [Fact]
    public void ACampaignsFirstBotIsNamedAsTheKillerThoughItSharesTheLocalPlayersId()
    {
        Begin();
        var body = SceneObject.Create("Bot");
        var bot = body.Add(new BotNetwork { state = body.Add<StateController>() });
        // The bot takes the local player's own id, so the id alone cannot tell a bot's kill from a
        // suicide. The bot must also be in the manager's list for its name to be found.
        bot.Profile = new() { CurrentHouseID = InfoExtensions.GetLocalPlayerID(), Name = "Grimm" };
        BotManager.Instance!.Bots.Add(bot);
        PlayerManager.LocalPlayerKilledBy = "Mallet";

        Die(bot.Profile.CurrentHouseID);

        Assert.EndsWith($"{InGameContent.KilledBy} Grimm {InGameContent.With} Mallet", Hub.UIDeath.killedByTxt!.Text);
        Assert.DoesNotContain(InGameContent.KillMyself, Hub.UIDeath.killedByTxt!.Text);
    }

    [Fact]
    public void AHuntRunsOnTheDefaultClockAndOutlastsTheClosingOfItsRoom()
    {
        Begin(ModeType.Hunting);
        var endings = Heard(Timer.SocketO_ShowUIGameOver);
        // The clock starts at 400 seconds, so 200 should remain.
        Run(200);

        // The ticks fall on frames, so the last of them may have counted a second less.
        Assert.InRange(Timer.OnGetLifeTime(), 200, 201);
        Assert.False(Timer.OnConditionMatchEnd());
        Assert.Empty(endings);
    }

    [Fact]
    public void AFriendDuelWithoutItsRulesRunsTheDefaultClock()
    {
        ConfigDataHelper.GetSoloConfig()!.ModeConfig = null;
        // The rules are removed before the battle begins, so the clock falls back to the same 400
        // seconds: 400 - 10 = 390.
        Begin(ModeType.SoloWithFriend);
        Run(10);

        Assert.InRange(Timer.OnGetLifeTime(), 390, 391);
    }

    [Fact]
    public void APopupAskedForWhileOneIsOpenKeepsItsAction()
    {
        Begin();
        var retries = 0;
        Action retry = () => retries++;
        Hub.ShowPopupOk("First");
        // Both later requests carry the same action and the first carries none. A count of 1
        // therefore means that one action survived the open popup and that it did not run twice.
        Hub.ShowPopupOkWithAction("Second", retry);
        Hub.ShowPopupOkWithAction("Third", retry);
        Step();
        Assert.Single(Scenes.FindAll<C_LPopupOk>()).btn_Ok.Clicked.Invoke();
        Step();
        Assert.Equal(1, retries);
        Assert.Null(Scenes.Find<C_LPopupOk>());
    }

    [Fact]
    public void DisposingTheOfferDropsItsGrantButLeavesItsCountDownHeard()
    {
        Begin();
        Offer.Dispose();
        RunOut();
        Assert.False(Offer.OnConditionMoreTime());
        // The two sockets are treated differently: the grant has no listener left, while the
        // count-down must keep its own.
        Assert.Equal((0, true), (Sockets.ListenersOf(Offer.SocketO_AddMoreTime), Sockets.ListenersOf(Offer.SocketO_ShowCountDown) > 0));
    }

    [Fact]
    public void DestroyingTheOfferDropsWhatDisposingDropsAndNoMore()
    {
        Begin();
        // The property reads the hub anew each time, so the panel is kept in a local before it is
        // destroyed; its sockets are still needed for the check.
        var offer = Offer;
        offer.Object.Destroy();
        Run(0.1f);
        Assert.Equal((0, true), (Sockets.ListenersOf(offer.SocketO_AddMoreTime), Sockets.ListenersOf(offer.SocketO_ShowCountDown) > 0));
    }

    [Fact]
    public void DestroyingTheSettingsDropsTheirEndGameAnswerAndLeavesTheClockHeard()
    {
        Begin();
        Run(31);
        var setting = Hub.UISetting;
        Control.ActiveSetting(true);
        setting.HandleQuitGameClick();
        // The quit click is what lets the battle end, through an answer the settings give to this
        // condition. Once they are destroyed the answer must go with them, or the condition would
        // stay true.
        Assert.True(Hub.UIDeath.SocketO_ConditionEndGame.IsCan());

        setting.Object.Destroy();
        Run(0.1f);
        Assert.Equal((false, true), (Hub.UIDeath.SocketO_ConditionEndGame.IsCan(), Sockets.ListenersOf(setting.SocketO_AddMoreTime) > 0));
    }

    [Fact]
    public void AHubThatIsGoneLetsGoOfItsPanelsAndAnAdvertClosedAfterItChangesNothing()
    {
        Begin();
        var hub = Hub;
        hub.Object.Destroy();
        Step();
        Assert.Equal((null, null, null), (hub.UIControl, hub.UITime, hub.UILeaderboard));

        // The advert's callback can arrive after the hub has gone, so it is called on the kept
        // reference and must leave the player's flag unset.
        hub.OnInterstitialClosed();
        Step();
        Assert.False(Player.AdEndGameShowed);
    }

    private void RunOut()
    {
        // This replaces the time left and does not add to it, which is why 1.2 seconds are enough
        // to empty the clock whatever it showed before.
        Timer.OnAddMoreTime(1);
        Run(1.2f);
    }
}

public sealed class MatchEndTests : HudTest
{
    private UITime Timer => Hub.UITime;

    [Theory]
    [InlineData(true, -21)]
    [InlineData(false, -20)]
    public void TheEndComesOnceAndTellsTheOthersWhetherItWasWon(bool matchEnded, int shooter)
    {
        Begin(ModeType.DeathMatchPVP);
        var gameEnds = Count(Timer.SocketO_GameEnd);
        var screens = Heard(Timer.SocketO_ShowUIGameOver);

        if (matchEnded)
        {
            Timer.OnMatchEnd();
            // The second call must have no effect: one game end and one result screen are expected
            // for the pair.
            Timer.OnMatchEnd();
            Run(4);
        }
        else
        {
            Timer.OnLocalDead();
        }

        Step();
        Assert.Equal((matchEnded ? 1 : 0, matchEnded, shooter), (gameEnds(), Player.PvPWin, Me.GetShooterId()));
        Assert.Equal([true], screens);
        // Health falls below 1 for the winner too, so the recorded shooter and not the health
        // tells a win (-21) from a defeat (-20).
        Assert.True(Me.GetHealth() < 1);
    }

    [Fact]
    public void AFriendDuelHandsItsEndToTheRulesAndWritesNoDeath()
    {
        Begin(ModeType.SoloWithFriend);
        var roundEnds = Count(Timer.SocketO_TimeEnd);

        Timer.LocalPlayerDead();
        Timer.OnMatchEnd();
        Run(4);
        // The death is reported both before and after the end, and neither report may touch the
        // health or raise a second end of the round.
        Timer.LocalPlayerDead();

        Assert.Equal((1, HealthExtensions.DefaultMaxHealth), (roundEnds(), Me.GetHealth()));
    }
}

public sealed class BattleEndTests : SharedRoomTest
{
    [Fact]
    public void OthersSeeAWinnerLeaveAsAWinnerAndNotAsTheVictimOfHisLastShooter()
    {
        Me.TakeDamage(Bob.ActorNumber, 10, DamageSlot.Body, null);
        // Bob's hit has to reach the other client before the win, so that he really is the last
        // shooter it knows of. The closing damage must then replace him with -21 in that client's
        // copy of the player.
        Settle();
        HealthExtensions.LocalWin();
        HealthExtensions.TakeDamage(-21, UITime.ClosingDamage, DamageSlot.Head);
        Settle();
        Assert.Equal(-21, Rival.Rooms.CurrentRoom!.GetPlayer(Me.ActorNumber).GetShooterId());
    }
}
