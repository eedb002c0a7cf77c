/*
 * Drives the panels of the battle HUD, among them the controls, weapon bar, skills, beach head
 * supports, target markers and damage effects, and checks what they show and what they send. A
 * test opens a battle with Begin, reaches a panel through Hub or Control, and feeds it key
 * presses, direct calls or socket calls. Run lets seconds pass and Step lets frames pass. Count
 * and Heard record what a socket sends, so they are attached before the action under test. Config
 * data, Player fields and stored settings that a battle reads at its start have to be changed
 * before Begin.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ControlTests : HudTest
{
    [Fact]
    public void ARaisedMaximumOfHealthEndsWithItsBonusAndWithItsBattle()
    {
        Begin();
        Control.OnPickupHealthWithTime(20, seconds: 2);
        Control.OnPickupHealthWithTime(30, seconds: 3);
        // At 2.5 s the first bonus's 2 s are over and the second's 3 s are not, so 130 shows that
        // the end of the first did not take away the raise of the second. One second later both
        // are over and 100 is back.
        Run(2.5f);
        Assert.Equal(130, HealthExtensions.maxHealth);
        Run(1);
        Assert.Equal(100, HealthExtensions.maxHealth);

        // HealthExtensions.maxHealth is static and so outlives a battle; the second Begin has to
        // bring back 100 whatever OnDefaultHealth left behind.
        Control.OnDefaultHealth(900);
        Begin();
        Assert.Equal(100, HealthExtensions.maxHealth);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStickThatFollowsThePointerCentresUnderItAndReturnsToItsSavedPlace(bool follows)
    {
        var saved = new Vector2(300, 300);
        // Stored before Begin, so that the stick of the new battle picks it up as its resting
        // place.
        StoredSettings.SetString(PlayerPrefKey.MoveControl.Position, MovableControls.SerializeVector2(saved.X, saved.Y));
        Begin();
        Config.SetToggleFixedJoystick(follows);
        var stick = Control.moveControls!;

        // The touch lands 20 units to the right of the stick's centre. A stick that follows moves
        // under the finger, so it leaves its saved place and reads no pull; a fixed one stays and
        // turns the 20 units into a horizontal axis above 0.1.
        InputFeed.TouchAt(0, stick.Object.Position.AsVector2() + new Vector2(20, 0));
        Step(2);
        Assert.Equal((follows, !follows), (stick.AnchoredPosition != saved, VirtualInput.Axis(BattleInput.Horizontal) > 0.1f));

        InputFeed.Lift(0);
        Step();
        Assert.Equal(saved, stick.AnchoredPosition);
    }

    [Fact]
    public void ABandageIsAppliedOnlyIfThePlayerKeepsStillAndCanBeTriedAgainAtOnce()
    {
        Begin();
        var applied = Count(Control.SocketO_UseBandageKit);
        Control.UpdateBandageKit(1);
        Me.SetHealth(50);
        Press(Key.B);
        Assert.True(Control.ItemLoading.Active);
        // Walking breaks off the cast: the ring is hidden and the bandage image is left with no
        // fill, so no cool-down stands in the way of the next press.
        Press(Key.W);
        Assert.Equal((false, 0f), (Control.ItemLoading.Active, Control.bandageImage.Fill));

        Press(Key.B);
        Run(10);
        // One use in all: the broken cast sent nothing, and the second one had 10 s without
        // movement to finish.
        Assert.Equal(1, applied());
    }

    [Fact]
    public void ACastEmptiedByAnythingButItsOwnCountAppliesNothing()
    {
        Begin();
        var applied = Count(Control.SocketO_UseBandageKit);
        Control.UpdateBandageKit(1);
        Me.SetHealth(50);
        Press(Key.B);
        // An empty ring looks just like a cast that has run its time. Only the cast's own count
        // may send the kit, so nothing has been applied even 10 s later.
        Control.sp_ItemLoading.Fill = 0;
        Run(10);
        Assert.Equal(0, applied());
    }

    [Fact]
    public void AHealthFlashEndsAfterItsTimeAndNeverOutlastsThePanel()
    {
        Begin();
        var glow = Control.effectObj!;
        Control.UpdateHealth(50);
        Control.UpdateHealth(80);
        Assert.True(glow.Active);
        Run(Control.timeEffect + 0.1f);
        Assert.False(glow.Active);

        // The panel goes off in mid-flash and receives another update while it is off. Neither the
        // flash that was cut short nor the later update may leave the glow lit when the panel
        // comes back.
        Control.UpdateHealth(90);
        Control.Object.Active = false;
        Control.UpdateHealth(100);
        Control.Object.Active = true;
        Step();
        Assert.False(glow.Active);
    }

    [Theory]
    [InlineData(120, "120/100", 1.2f, false)]
    [InlineData(-35, "0/100", -0.35f, true)]
    public void AHealthAboveTheMaximumReadsAsItCameAndOneBelowZeroReadsZero(int health, string text, float fraction, bool wounded)
    {
        Begin();
        var sent = Heard(Control.SocketO_HealthVal);
        Control.UpdateHealth(health);
        Hub.UIFriendInfo.UpdateLocalHealth(health);
        // The text is held at zero from below but not at the maximum from above. The value sent is
        // not held at either end: 120 of 100 goes out as 1.2 and -35 as -0.35.
        Assert.Equal((text, text), (Control.healthText!.Text, Hub.UIFriendInfo.localHealthText.Text));
        Assert.Equal([fraction], sent);
        Assert.Equal(wounded, Control.ConditionUseRepairKit());
    }

    [Fact]
    public void APartnerWhoSharesThePlayersNicknameTakesNeitherHisArmorNorHisDeparture()
    {
        Begin();
        var team = Hub.UIFriendInfo;
        Me.NickName = "Ada";
        // Both players are now called Ada, so a comparison of nicknames alone cannot tell them
        // apart. The armor report and the departure both carry Me: the armor must fill the local
        // bar and not the friend's, and the departure must not close the panel as if the partner
        // had left.
        team.UpdateFriendName("Ada");
        Step();
        var helmet = ConfigDataHelper.GetHeadArmors()![0];
        team.OnReliabilityChanged(Me, [new() { ArmorId = helmet, ArmorLevel = 0, Reliability = 10 }]);
        team.OnRoomPlayerDisconnected(Me);
        Assert.Equal((true, false), (team.localHASliderController.Object.Active, team.friendHASliderController.Object.Active));
        Assert.True(team.Object.Active);
    }

    [Theory]
    [InlineData(true, 20, 35, "35%")]
    [InlineData(false, 0, 35, "0%")]
    public void BothPanelsShowArmorPiercingThatAPickupRaisesOnlyOnAPrimaryWeapon(bool primary, int power, int boost, string shown)
    {
        Begin();
        var id = (primary ? ConfigDataHelper.GetPrimaries() : ConfigDataHelper.GetSecondaries())![0];
        var weapon = ConfigDataHelper.GetWeaponById(id)!;
        (weapon.PiercingArmorPower, weapon.PiercingWallPower) = (power, 0);
        var team = Hub.UIFriendInfo;
        team.OnUpdateArmorPiercing(boost);
        team.InitPiercing(new() { WeaponId = id }, newArmor: true, newWall: true);
        // The pickup does not add to the weapon's own power: 20 with a boost of 35 reads 35%, not
        // 55%. A secondary weapon ignores the boost and reads its own 0%, and its readout still
        // shows.
        Assert.Equal((true, shown), (team.localPiercingArmor.Object.Active, team.localPiercingArmor.valueText.Text));
        // The wall power is 0 and no pickup raised it, so this readout stays hidden although
        // newWall was passed as true.
        Assert.False(team.localPiercingWall.Object.Active);

        Control.UpdateArmorPiercing(boost);
        Control.InitPiercing(new() { WeaponId = id }, newArmor: true, newWall: true);
        Assert.Equal((true, shown), (Control.PiercingArmor!.Object.Active, Control.PiercingArmor.valueText.Text));
        Assert.False(Control.PiercingWall!.Object.Active);
    }

    [Fact]
    public void AWeaponChangeToNoWeaponHidesThePiercingReadoutsAfterTheInventorysPause()
    {
        Begin();
        var id = ConfigDataHelper.GetPrimaries()![0];
        ConfigDataHelper.GetWeaponById(id)!.PiercingArmorPower = 20;
        Control.InitPiercing(new() { WeaponId = id }, newArmor: true, newWall: true);
        // An index equal to the count is one past the last weapon, so the player has no weapon in
        // hand when the change is handled.
        Player.CurrentWeaponIndex = Player.WeaponDatas!.Count;
        Control.HandleChangeWeaponClicked();
        // The change takes effect only after a short pause: at 0.05 s the old readout still
        // stands, and by 0.15 s it is gone.
        Run(0.05f);
        Assert.True(Control.PiercingArmor!.Object.Active);
        Run(0.1f);
        Assert.False(Control.PiercingArmor.Object.Active);
    }

    [Theory]
    [InlineData(50, 2, 1)]
    [InlineData(100, 2, 0)]
    [InlineData(50, 0, 0)]
    public void AHealthKitNeedsAWoundAKitAndADrainedCover(int health, int kits, int uses)
    {
        Begin();
        var used = Count(Control.SocketO_UseHealthKit);
        Control.UpdateHealth(health);
        Control.UpdateHealthKit(kits);
        // The second press follows at once and meets the cover that the first one filled, so a
        // wounded player with two kits uses just one. With full health or without kits neither
        // press sends anything.
        Press(Key.H);
        Press(Key.H);
        Assert.Equal(uses, used());
    }

    [Theory]
    [InlineData(ModeType.SoloWithFriend, 0)]
    [InlineData(ModeType.DeathMatchPVP, 1)]
    public void TheChangeOfHouseButtonStandsInEveryModeAndMovesNoOneInADuel(ModeType mode, int swaps)
    {
        Begin(mode);
        var swapped = Heard(Control.SocketO_Swap);
        Assert.True(Control.swapButton.Object.Active);
        Control.swapButton.Clicked.Invoke();
        // Four seconds outlast the three between the tap and the move, so an empty list means that
        // the duel sends no swap, not that one is still to come.
        Run(4);
        Assert.Equal(swaps, swapped.Count);
    }

    [Fact]
    public void AnArmorWithoutUpgradeStepsIsPassedOverAndTheRestStillShow()
    {
        Begin();
        var (helmet, vest) = (ConfigDataHelper.GetHeadArmors()![0], ConfigDataHelper.GetBodyArmors()![0]);
        // A bar's fill is a share of the full reliability found in the upgrade steps. A helmet
        // without steps has no such figure, so both panels must step over it and still go on to
        // the vest behind it in the list.
        ConfigDataHelper.GetArmorById(helmet)!.ArmorUpgradeInfos = null;
        List<ArmorData> worn = [new() { ArmorId = helmet, Reliability = 1 }, new() { ArmorId = vest, Reliability = 1 }];

        Control.OnReliabilityChanged(null, worn);
        var team = Hub.UIFriendInfo;
        team.OnReliabilityChanged(Me, worn);

        Assert.Equal((false, true), (Control.HASliderController.Object.Active, Control.BASliderController.Object.Active));
        Assert.Equal((false, true), (team.localHASliderController.Object.Active, team.localBASliderController.Object.Active));
    }

    [Fact]
    public void AnArmorOnBothListsFillsTheHeadBarAloneAndTheLastHelmetWins()
    {
        Begin();
        var (first, second) = (ConfigDataHelper.GetHeadArmors()![0], ConfigDataHelper.GetHeadArmors()![1]);
        // The second helmet now stands among the vests as well, so its id is found on both lists.
        // The head list has to win, or the body bar would light up for a helmet.
        ConfigDataHelper.GetBodyArmors()!.Add(second);
        var full = ConfigDataHelper.GetArmorById(second)!.ArmorUpgradeInfos![0].ArmorAttribute!.Reliability;
        Control.OnReliabilityChanged(null, [new() { ArmorId = first, Reliability = 1 }, new() { ArmorId = second, Reliability = full / 2 }]);
        Assert.Equal((true, false), (Control.HASliderController.Object.Active, Control.BASliderController.Object.Active));
        // Both helmets share one bar and the later entry sets it. The halving is done in whole
        // numbers, so the expected fill repeats full / 2 before dividing by full, which keeps an
        // odd value from failing the test.
        Assert.Equal((float)(full / 2) / full, Control.HASliderController.fillImage.Fill, 3);
    }

    [Fact]
    public void TheTutorialCountsItsHealthKitsDownLikeAnyBattle()
    {
        Begin(ModeType.Tutorial);
        // Zero is the telling count: a tutorial that handed out its kits without counting them
        // would not read 0 here.
        Control.UpdateHealthKit(0);
        Assert.Equal("0", Control.healthKitText.Text);
    }

    [Fact]
    public void TheCursorIsFreeAndKeysAreSilentWhileTheControlsCannotBeUsed()
    {
        Begin();
        var reloads = Count(Control.SocketO_Reload);
        // This first reload proves that the key works while the cursor is captured; without it,
        // the unchanged count after the death below would show nothing.
        Press(Key.R);
        Assert.Equal((true, 1), (Input.CursorCaptured, reloads()));

        Hub.OnLocalPlayerDead(true);
        Press(Key.R);
        Assert.Equal((false, 1), (Input.CursorCaptured, reloads()));

        Hub.OnLocalPlayerDead(false);
        // The player is alive again, but the window has lost its focus. The click that follows
        // only takes the cursor back and must not count as fire, and the capture is checked once
        // the button is up again.
        Loop.NotifyFocus(false);
        Step(3);
        InputFeed.Press(Key.MouseLeft);
        Step(2);
        Assert.False(VirtualInput.IsHeld(LocalWeapon.FireButton));
        InputFeed.Release(Key.MouseLeft);
        Step();
        Assert.True(Input.CursorCaptured);
    }

    [Fact]
    public void TheWheelZoomsTheScopeAndABonusStopsAtSixteen()
    {
        // Set before Begin, because weapon 7 is the one in hand when the battle starts and its
        // zoom is the scope's upper end.
        ConfigDataHelper.GetWeaponById(7)!.GunAttribute!.ZoomX = 8;
        Begin();
        Press(Key.MouseRight);
        // Scrolling by two takes the sight down from 8X by 2.8 to 5.2X.
        InputFeed.Scroll(-2);
        Step();
        Assert.Equal("5.2X", Control.aimText.Text);
        // The bonus is added to the weapon's own 8 and not to the 5.2 set by the wheel: 8 + 10 =
        // 18 is cut to 16, whereas 5.2 + 10 would read 15.2X. When it ends, the sight goes to 8X
        // and the wheel's setting is forgotten.
        Control.OnPickupZoomXWithTime(10, seconds: 1);
        Assert.Equal("16X", Control.aimText.Text);
        Run(1.1f);
        Assert.Equal("8X", Control.aimText.Text);
    }

    // A weapon of zoom 4 whose scope adds 1, 2 and 4 by level; the scope's level counts only while the scope is fitted, and a
    // weapon whose record lists no accessories keeps its own zoom whatever its slots say.
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 1 }, 2, true, "6X")]
    [InlineData(new[] { 0, 0, 0, 0, 1 }, 9, true, "8X")]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 3, true, "4X")]
    [InlineData(new int[0], 3, false, "4X")]
    [InlineData(new[] { 0, 0, 0, 0, 1 }, 2, false, "4X")]
    public void TheZoomIsTheWeaponsWithWhatItsFittedScopeAddsAtItsLevelOrItsLastStep(int[] levels, int scopeLevel, bool hasParts, string shown)
    {
        Begin();
        var weapon = ConfigDataHelper.GetWeaponById(7)!;
        weapon.GunAttribute!.ZoomX = 4;
        List<AccessoryUpgradeInfo> steps = [.. new[] { 1, 2, 4 }.Select(zoom => new AccessoryUpgradeInfo { GunAttribute = new() { ZoomX = zoom } })];
        weapon.AccessoryInfos = hasParts ? [new() { AccessoryType = AccessoryType.Scope, AccessoryUpgradeInfos = steps }] : null;
        // Level 2 takes the second step, 4 + 2 = 6. Level 9 lies beyond the three steps and takes
        // the last, 4 + 4 = 8. A fifth entry of 0 means that no scope is fitted, so 4 stays
        // whatever the scope's level. The empty level list has no fifth entry at all and must not
        // be read past its end.
        Control.InitScope(new() { WeaponId = 7, AccessoryLevel = [.. levels], ScopeLevel = scopeLevel });
        Assert.Equal(shown, Control.aimText.Text);
    }

    [Fact]
    public void ATapAsksForTheNextWeaponALongPressOpensTheListUntilThreeSecondsAfterAndOnlyAnOpenListLetsADigitPickItsOwn()
    {
        Begin();
        var bar = Hub.UIManagerWeapon;
        var (next, picked) = (Count(bar.SocketO_ChangeWeaponClicked), Heard(bar.SocketO_ChangeWeapon));
        Press(Key.Q);
        Press(Key.Digit2);
        // The tap counts as one request for the next weapon and leaves the list closed, so the
        // digit after it picks nothing.
        Assert.Equal((1, false), (next(), bar.contentObj!.Active));
        Assert.Empty(picked);

        // Held for 1.2 s, which is long enough to open the list; the release must then not count
        // as a tap, so the number of requests stays at 1.
        void LongPress()
        {
            InputFeed.Press(Key.Q);
            Run(1.2f);
            InputFeed.Release(Key.Q);
            Step();
        }

        LongPress();
        Assert.Equal((1, true), (next(), bar.contentObj.Active));

        // The open list shows what each weapon has left, not only its picture.
        Assert.True(bar.UIWeapons[1].ammoTxt.Object.ActiveInHierarchy);
        // With the 1.2 s of holding this makes 3.2 s since the key went down, by which time the
        // list has closed by itself.
        Run(2);
        Assert.False(bar.contentObj.Active);

        LongPress();
        // The third slot holds no weapon, so its digit picks nothing and the list stays open.
        // Digit 2 then picks weapon 25 from the second slot and closes the list.
        Press(Key.Digit3);
        Assert.Empty(picked);
        Press(Key.Digit2);
        Assert.Equal([25], picked);
        Assert.False(bar.contentObj.Active);
    }

    /// <summary>The label tells the whole wait, and still tells it, above the shade, while the shade sweeps round after a swap.</summary>
    [Fact]
    public void TheSwapButtonTellsTheWaitBetweenTwoMovesInSecondsAlsoWhileASwapWaits()
    {
        Begin();
        var wait = $"{ConfigDataHelper.GetBattleConfig()!.SwapCoolingDown}s";
        Assert.Equal((wait, true), (Control.swapText.Text, Control.swapText.Object.ActiveInHierarchy));

        Control.SwapClicked();
        // The move comes three seconds after the tap, so at four seconds the cool-down has begun
        // and the shade is partly drained.
        Run(4);
        var (pill, shade) = (Control.swapText.Object.Parent!, Control.swapImage.Object);
        Assert.InRange(Control.swapImage.Fill, 0.01f, 0.99f);
        Assert.Equal((wait, true), (Control.swapText.Text, Control.swapText.Object.ActiveInHierarchy));
        // The pill shares the shade's parent and has the higher sibling index, which is what puts
        // the label above the shade.
        Assert.Equal(shade.Parent, pill.Parent);
        Assert.True(pill.SiblingIndex > shade.SiblingIndex);
    }

    [Fact]
    public void TheRoundsBesideTheButtonsFollowOnlyTheWeaponInHandWhoseReloadSwitchesTheBirdshotSymbolOff()
    {
        Begin();
        List<SkillType> off = [];
        Control.SocketO_MedalAdd.AddListener((skill, _, _) => off.Add(skill));
        // Weapon 7 is in hand, so its rounds are shown and its reload reports Bird as switched
        // off. Weapon 25 is carried but not held: its update, sent second, must change neither the
        // text nor the list.
        Control.SocketO_UpdateAmmo.Call(new() { weaponId = 7, currentAmmo = 4, amountAmmo = 45, reload = true });
        Control.SocketO_UpdateAmmo.Call(new() { weaponId = 25, currentAmmo = 9, amountAmmo = 90, reload = true });
        Assert.Equal(("4/45", true), (Control.ammoText.Text, Control.ammoText.Object.ActiveInHierarchy));
        Assert.Equal([SkillType.Bird], off);
    }

    [Fact]
    public void TheWeaponBarKeepsEachWeaponInItsSlotAndColoursOneWithoutRoundsAsEmpty()
    {
        Begin();
        var bar = Hub.UIManagerWeapon;
        var slots = bar.UIWeapons;
        // The battle starts with two weapons in three slots: 7 is in hand and highlighted, 25 is
        // carried, and the free slot has the id 0 and an empty text.
        Assert.Equal([7, 25, 0], slots.Select(slot => slot.weaponId));
        Assert.Equal([true, false, false], slots.Select(slot => slot.highlightObj!.Active));
        Assert.Equal("", slots[2].ammoTxt.Text);

        // A maxBullet above zero is shown as a third number, 5/20/100. Weapon 7 comes without
        // rounds and reads 0/0 in colors[1], both in its slot and on the panel of the current
        // weapon, because it is the one in hand.
        bar.SocketO_UpdateAmmo.Call(new() { weaponId = 25, currentAmmo = 5, amountAmmo = 20, maxBullet = 100 });
        bar.SocketO_UpdateAmmo.Call(new() { weaponId = 7 });
        Assert.Equal(("0/0", "5/20/100", ""), (slots[0].ammoTxt.Text, slots[1].ammoTxt.Text, slots[2].ammoTxt.Text));
        Assert.Equal((slots[0].colors[1], slots[1].colors[0]), (slots[0].ammoTxt.Color, slots[1].ammoTxt.Color));
        Assert.Equal(("0/0", slots[0].colors[1]), (bar.UICurrentWeapon.ammoTxt.Text, bar.UICurrentWeapon.iconImg.Color));

        // Weapon 40 is in no slot yet, so it takes the free third one and leaves 7 and 25 where
        // they are.
        bar.SocketO_UpdateAmmo.Call(new() { weaponId = 40, currentAmmo = 3, amountAmmo = 9 });
        bar.ChangeWeapon(25);
        Assert.Equal((40, "3/9"), (slots[2].weaponId, slots[2].ammoTxt.Text));
        Assert.Equal([false, true, false], slots.Select(slot => slot.highlightObj!.Active));

        // Once disposed, the bar no longer listens to the socket, so the slot keeps 3/9 although
        // 2/9 is sent.
        bar.Dispose();
        bar.SocketO_UpdateAmmo.Call(new() { weaponId = 40, currentAmmo = 2, amountAmmo = 9 });
        Assert.Equal("3/9", slots[2].ammoTxt.Text);
    }

    [Fact]
    public void AfterATapTheCrosshairIsRedrawnForTheWeaponInHandThoughItHasNoSettings()
    {
        const int unknown = 999;
        Player.WeaponDatas = [new() { WeaponId = unknown }];
        Begin();
        var crosshair = Hub.UIDynamicCrosshair;
        // A crosshair named None switches the static one off. Starting from hidden makes sure that
        // it is the redraw after the tap that brings it back, and not the state the battle began
        // with.
        crosshair.InitWeaponCrosshair(new Weapon { DynamicCrosshair = new() { Crosshair = "None" } });
        Assert.False(crosshair.staticCrosshair.Active);

        crosshair.ChangeWeaponClicked();
        Run(0.2f);
        Assert.Equal((true, null), (crosshair.staticCrosshair.Active, crosshair.CurrentCrosshair));
    }

    [Fact]
    public void InDragModeTheReleaseClosesTheListOnlyWithoutADragAndNeverOpensIt()
    {
        Begin();
        var bar = Hub.UIManagerWeapon;
        var (list, trigger) = (bar.contentObj!, bar.UICurrentWeapon.myEventTrigger);
        bar.HandleDragSwitchWeapon();

        // In this mode the press itself opens the list, and a release without a drag closes it
        // again.
        trigger.OnPointerDown(new PointerEvent());
        Assert.True(list.Active);
        trigger.OnPointerUp(new PointerEvent());
        Assert.False(list.Active);

        trigger.OnPointerDown(new PointerEvent());
        trigger.DragBegan.Invoke(new PointerEvent());
        // This time a drag has begun and the long press ends before the finger lifts. A release
        // that merely toggled the list could open it again, so it has to be found closed.
        bar.OnLongPress(false);
        trigger.OnPointerUp(new PointerEvent());
        Assert.False(list.Active);
    }

    [Fact]
    public void NewPressAndReleaseActionsReplaceEveryPointerHandlerOfAWeaponItem()
    {
        Begin();
        var item = Hub.UIManagerWeapon.UICurrentWeapon;
        var trigger = item.myEventTrigger;
        List<string> heard = [];
        foreach (var (name, handlers) in new[] { ("click", trigger.Clicked), ("drag", trigger.Dragged), ("drag end", trigger.DragEnded) })
        {
            handlers.AddListener(_ => heard.Add(name));
        }

        // The three listeners added above would each write their own name if they were left in
        // place. Raising all five events afterwards must give only the two new actions, in the
        // order of press and release.
        item.HandleClickSwitchWeapon(() => heard.Add("down"), () => heard.Add("up"));
        foreach (var handlers in new[] { trigger.Down, trigger.Clicked, trigger.Dragged, trigger.DragEnded, trigger.Up })
        {
            handlers.Invoke(new PointerEvent());
        }

        Assert.Equal(["down", "up"], heard);
    }

    [Fact]
    public void AWeaponListOpenedByAHeldPressClosesForGoodWhileTheFingerStaysDown()
    {
        Begin();
        var list = Hub.UIManagerWeapon.contentObj!;
        InputFeed.Press(Key.Q);
        // Four seconds pass both the moment when the list opens and the moment when it closes by
        // itself, with the key still down.
        Run(4);
        var open = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            // Three frames are looked at one by one, because a held key that opened the list anew
            // might show it for a single frame that one check would miss.
            Step();
            open += list.Active ? 1 : 0;
        }

        // Let go before the assertion, so that a failure does not leave the key held.
        InputFeed.Release(Key.Q);
        Assert.Equal(0, open);
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVE, true)]
    [InlineData(ModeType.Tutorial, false)]
    [InlineData(ModeType.BeachHead, false)]
    [InlineData(ModeType.SoloWithFriend, false)]
    public void ASwapMovesThePlayerThreeSecondsAfterTheTapWhereTheModeAllowsIt(ModeType mode, bool swaps)
    {
        Begin(mode);
        var moves = Heard(Control.SocketO_Swap);
        Control.SwapClicked();
        // The two waits stand on either side of the three seconds: nothing may be sent at 2.9 s,
        // and the move is due by 3.1 s.
        Run(2.9f);
        Assert.Empty(moves);
        Run(0.2f);
        Assert.Equal(swaps ? [false] : [], moves);

        // Going to the friend sends true and works in each of the four modes, while SwapClicked
        // sends false and does so only in the first of them.
        Control.GoFriendClicked();
        Run(3.1f);
        Assert.Equal(swaps ? [false, true] : [true], moves);
    }

    [Fact]
    public void ABandageTakenDuringARescueBreaksOffTheRescueAndIsStillApplied()
    {
        Begin();
        var applied = Count(Control.SocketO_UseBandageKit);
        Control.UpdateBandageKit(1);
        Me.SetHealth(50);
        Control.RescueAction(action: true, callBack: false);
        Press(Key.B);
        // The ring stays up but the status text is empty, which shows that the ring now belongs to
        // the bandage and no longer to the rescue.
        Assert.Equal((true, ""), (Control.ItemLoading.Active, Control.txt_Status.Text));
        Run(10);
        Assert.Equal(1, applied());
    }

    [Theory]
    [InlineData("-250.5 120", "1.5 1.5", true, 1.5f)]
    [InlineData("1 1", "2", false, 1)]
    [InlineData("NaN 4", "a b", false, 1)]
    public void AStoredLayoutIsAppliedAsFarAsItCanBeRead(string position, string scale, bool moves, float size)
    {
        StoredSettings.SetString("fireControlPosition", position);
        StoredSettings.SetString("fireControlScale", scale);
        Begin();
        var fire = Control.fireControls!;
        // A battle screen built anew gives the authored place to compare with. In the second row
        // the position has two numbers but the scale only one, and neither is applied; NaN is
        // refused like a word.
        var authored = new BattleScreen().Hub.UIControl.fireControls!;
        Assert.Equal(moves ? new(-250.5f, 120) : authored.AnchoredPosition, fire.AnchoredPosition);
        Assert.Equal(size, fire.Object.LocalScale.X);
    }

    [Fact]
    public void ASkillServesShotsOnlyWhileItIsOnAndItsLastChargeSwitchesItOff()
    {
        Begin();
        var skills = Hub.UISkill;
        var all = ConfigDataHelper.GetPVEWeaponSkillConfig()!;
        all.SkillConfigs = all.SkillConfigs!.Where(skill => skill.Key is SkillType.Head or SkillType.Eye or SkillType.Multi).ToDictionary();
        skills.OnWeaponSkillConfig(all);
        // Head gets one charge and Multi two. Holding charges is not enough: until a skill is
        // switched on, the damage scale stays at 1.
        skills.OnSkillAdd(SkillType.Head, 1, 0);
        skills.OnSkillAdd(SkillType.Multi, 2, 0);
        Assert.Equal(1, skills.GetDamageScale());

        // Digit 5 switches Multi on. It leaves the damage scale alone, and asking for its poison
        // spends the first of its two charges.
        Press(Key.Digit5);
        Assert.Equal((1, 6), (skills.GetDamageScale(), skills.GetSkillPoison()?.Health));
        // Digit 4 switches Head on and thereby Multi off, so no poison is given and Multi keeps
        // its second charge. Head's only charge doubles the first shot; the second finds the skill
        // off and gets 1, and the bullet icon is back. The order of the two calls in the tuple
        // matters, since each stands for a shot.
        Press(Key.Digit4);
        Assert.Null(skills.GetSkillPoison());
        Assert.Equal((2, 1), (skills.GetDamageScale(), skills.GetDamageScale()));
        Assert.Equal(("1", Icons.Bullet.Name), (skills.skillTexts[5].Text, skills.sourceImage.Sprite!.Name));
    }

    [Fact]
    public void ASkillRowLaidOutAgainSwitchesEachSkillOnce()
    {
        Begin();
        var skills = Hub.UISkill;
        skills.OnWeaponSkillConfig(ConfigDataHelper.GetPVEWeaponSkillConfig());
        // Laying the row out a second time, here without a config, must not leave two listeners on
        // a toggle, or the single switch below would be heard twice.
        skills.OnWeaponSkillConfig(null);
        skills.OnUpdateThermal(10);
        var thermal = Heard(skills.SocketO_ThermalClicked);
        skills.skillImages[(int)SkillType.Top3 - 1].IsOn = true;
        Assert.Equal([true], thermal);
    }

    [Fact]
    public void AThermalSkillTheRowDoesNotHoldEndsTheThermalCount()
    {
        Begin();
        var skills = Hub.UISkill;
        var config = ConfigDataHelper.GetPVEWeaponSkillConfig()!;
        config.SkillConfigs = config.SkillConfigs!.Where(skill => skill.Key is SkillType.Top3).ToDictionary();
        // Wall counts as thermal but is not in the row, and it stands before Top3. The count ends
        // there, so Top3 reads 0 although it could have shown the time.
        config.ThermalSkills = [SkillType.Wall, SkillType.Top3];
        skills.OnWeaponSkillConfig(config);
        skills.OnUpdateThermal(12.9f);
        Assert.Equal("0", skills.skillTexts[(int)SkillType.Top3 - 1].Text);

        config.ThermalSkills = [SkillType.Top3];
        skills.OnWeaponSkillConfig(config);
        // With Top3 alone the count gets through, cut to whole seconds: 12.9 reads 12.
        skills.OnUpdateThermal(12.9f);
        Assert.Equal("12", skills.skillTexts[(int)SkillType.Top3 - 1].Text);
    }

    [Fact]
    public void ASkillRowThatCannotBeLaidOutGivesWayToThePlainFireButton()
    {
        Begin();
        var skills = Hub.UISkill;
        skills.skillTexts[0] = null!; // a template that lost a count's text
        skills.fireObj = new SceneObject("Fire") { Active = false }; // the battle screen's fire buttons stand apart from the row
        // The layout fails on the missing text. The panel keeps the failure to itself: it hides
        // the row, shows the separate fire object and logs a single error, and no exception
        // reaches the caller.
        skills.OnWeaponSkillConfig(ConfigDataHelper.GetPVEWeaponSkillConfig());
        Assert.Equal((false, true), (skills.Object.Active, skills.fireObj.Active));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ASkillRowWithFewerFadersThanTogglesGivesWayToThePlainFireButton()
    {
        Begin();
        var skills = Hub.UISkill;
        // Only the first fader is left, so the layout runs out of faders while there are still
        // toggles to pair them with.
        skills.canvasGroups = [skills.canvasGroups[0]];
        skills.fireObj = new SceneObject("Fire") { Active = false };
        skills.OnWeaponSkillConfig(ConfigDataHelper.GetPVEWeaponSkillConfig());
        Assert.Equal((false, true), (skills.Object.Active, skills.fireObj.Active));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void AReleasedSkillPanelAnswersNoShotAndSpendsNoCharge()
    {
        Begin();
        var skills = Hub.UISkill;
        var config = ConfigDataHelper.GetPVEWeaponSkillConfig()!;
        config.SkillConfigs = config.SkillConfigs!.Where(skill => skill.Key is SkillType.Multi).ToDictionary();
        skills.OnWeaponSkillConfig(config);
        skills.OnSkillAdd(SkillType.Multi, 2, 0);
        skills.skillImages[(int)SkillType.Multi - 1].IsOn = true;
        // The call stands for a shot: it returns the poison and takes Multi from two charges to
        // one.
        Assert.NotNull(skills.SocketO_GetSkillPoison.Call());
        Assert.Equal("1", skills.skillTexts[(int)SkillType.Multi - 1].Text);

        // After Dispose no one answers the socket, so the call returns null, and the count still
        // at 1 shows that no charge was spent although the toggle was left on.
        skills.Dispose();
        Assert.Null(skills.SocketO_GetSkillPoison.Call());
        Assert.Equal("1", skills.skillTexts[(int)SkillType.Multi - 1].Text);
    }

    [Fact]
    public void ASupportStartsAtItsMostWhichIsWorkedOutOnceAndBoundsEveryStartingCount()
    {
        // An amount of 0 makes napalm a support that may never be called, so it starts at 0 beside
        // the air drop.
        ConfigDataHelper.GetSupporterById(SupporterIds.Napalm)!.UpgradeInfos![0].SupporterAttribute!.Amount = 0;
        Player.beachheadTicketAttribute.AirDrop = 2.7f; // a ticket's extra calls count whole
        Begin(ModeType.BeachHead);
        var panel = Hub.UIBeachHead!;
        // The ticket's 2.7 adds 2 to the player's own maximum.
        var most = Player.GetMaxAirDrop() + 2;
        Assert.Equal((most, $"{most}", 0), (panel.AirDropAmount, panel.airDropText.Text, panel.NapalmStrikeAmount));

        // The ticket grows after the start, but the most was worked out at Begin and stays. The
        // request for five more than the most is therefore cut down to it.
        Player.beachheadTicketAttribute.AirDrop = 9;
        panel.InitAirDrop(most + 5);
        panel.InitNapalmStrike(7); // a support that may never be called takes the count it is given
        Assert.Equal((most, most, 7), (panel.AirDropAmount, panel.MaxAirDrop, panel.NapalmStrikeAmount));
        // A count below the most is taken as it is.
        panel.InitAirDrop(1);
        Assert.Equal("1", panel.airDropText.Text);
    }

    [Fact]
    public void ASupportCallSpendsAUseAndItsCoolDownTurnsAwayTheNextUntilItHasDrained()
    {
        var level = ConfigDataHelper.GetSupporterById(SupporterIds.Napalm)!.UpgradeInfos![0].SupporterAttribute!;
        (level.Amount, level.Cooldown) = (3, 2);
        Begin(ModeType.BeachHead);
        var panel = Hub.UIBeachHead!;
        // Empties the errors collected so far, so that the next call returns only what the clicks
        // below log.
        TakeErrors();
        // Both clicks fall in the same frame. The first takes the amount from 3 to 2 and fills the
        // cover; the second is turned away by that cover, so the message that an accepted call
        // logs appears once.
        panel.NapalmStrikeClicked();
        panel.NapalmStrikeClicked();
        Assert.Equal((2, 1f, true), (panel.NapalmStrikeAmount, panel.napalmStrikeImage.Fill, panel.napalmStrikeImage.CatchesPointer));
        Assert.Equal(["Chưa setup NapalmStrike"], TakeErrors());

        // One of the two seconds drains half of the cover. After 2.1 s it is switched off and lets
        // the pointer through again, so the next click is accepted and leaves 1.
        Run(1);
        Assert.Equal(0.5f, panel.napalmStrikeImage.Fill, 0.05f);
        Run(1.1f);
        Assert.Equal((false, false), (panel.napalmStrikeImage.Enabled, panel.napalmStrikeImage.CatchesPointer));
        panel.NapalmStrikeClicked();
        Assert.Equal(1, panel.NapalmStrikeAmount);
        Assert.Equal(["Chưa setup NapalmStrike"], TakeErrors());
    }

    [Fact]
    public void ABeachHeadCoolDownGoesOnAfterADeath()
    {
        Begin(ModeType.BeachHead);
        var panel = Hub.UIBeachHead!;
        panel.OnRocketLauncherFire(2);
        Run(1);
        // The five seconds without the panel do not count. One second before and half a second
        // after make 1.5 of 2, which leaves a fill of 0.25, and the last 0.6 s finish it.
        panel.Object.Active = false;
        Run(5);
        panel.Object.Active = true;
        Run(0.5f);
        Assert.Equal(0.25f, panel.rocketLauncherFireImage.Fill, 0.03f);
        Run(0.6f);
        Assert.False(panel.rocketLauncherFireImage.Enabled);
    }

    [Fact]
    public void ARocketLauncherWithoutRocketsStaysCoveredThoughItsLastReloadComesAfter()
    {
        Begin(ModeType.BeachHead);
        var panel = Hub.UIBeachHead!;
        var launcher = ConfigDataHelper.GetRocketLaunchers()![0];
        // With no rocket loaded and none in reserve the button is covered for good. The one-second
        // reload started next ends within the wait and must not take that cover away; only an
        // update that brings a rocket does.
        panel.OnUpdateAmmo(new() { weaponId = launcher, currentAmmo = 0, amountAmmo = 0 });
        panel.OnRocketLauncherFire(1);
        Run(2);
        Assert.Equal((1f, true), (panel.rocketLauncherFireImage.Fill, panel.rocketLauncherFireImage.Enabled));
        panel.OnUpdateAmmo(new() { weaponId = launcher, currentAmmo = 1, amountAmmo = 0 });
        Assert.False(panel.rocketLauncherFireImage.Enabled);
    }

    [Fact]
    public void ABeachHeadMissionKeepsItsFinishedLinesAndATipComesOncePerFall()
    {
        Begin(ModeType.BeachHead);
        var (panel, tips) = (Hub.UIBeachHead!, 0);
        // The values are the enemies still to be destroyed, by kind, and the first report fixes
        // the totals. In the second, riflemen have gone from 5 to 4, hence 1/5. The tanks' key 5
        // is missing, which means that none are left, so their line stays and reads 2/2.
        panel.OnMission(new() { [0] = 5, [5] = 2, [4] = 1 }, first: true);
        panel.OnMission(new() { [0] = 4, [4] = 1 }, first: false);
        Assert.Equal(
            ["Destroy 5 riflemen (1/5)", "Destroy 2 tanks (2/2)", "Destroy 1 armored car (0/1)"],
            panel.missionTexts.Where(line => line.IsRunning).Select(line => line.Text));

        panel.SocketO_ShowWarning.AddListener((_, _) => tips++);
        // The limit is 30: 29 gives the first tip, 20 belongs to the same fall, 30 ends it, and 29
        // starts a second fall with its own tip.
        foreach (var health in new[] { 29, 20, 30, 29 })
        {
            Control.UpdateHealth(health);
            Step();
        }

        Assert.Equal(2, tips);

        // The room may bring a stale health and its correction in one frame; the tip judges the health that stands.
        Control.UpdateHealth(100);
        Step();
        Control.UpdateHealth(10);
        Control.UpdateHealth(100);
        Step();
        Assert.Equal(2, tips);
    }

    [Fact]
    public void ACrowdTipIsGivenAgainAfterTheHealthRoseThoughTheCrowdHadGoneButNotWhileItsCallWasSpent()
    {
        var roster = BotManager.Instance!;
        Begin(ModeType.BeachHead);
        var panel = Hub.UIBeachHead!;
        // Twenty-one living bots are enough to count as a crowd; marking them dead later takes the
        // crowd away without touching the roster.
        var crowd = Enumerable.Range(0, 21).Select(_ => SceneObject.Create("Bot")).Select(body => body.Add(new BotNetwork { state = body.Add<StateController>() })).ToList();
        roster.Bots.AddRange(crowd);
        List<string> tips = [];
        panel.SocketO_ShowWarning.AddListener((tip, _) => tips.Add(tip));
        panel.ArmySupportAmount = 1;

        // The first fall to 60 amid the crowd gives a tip. The rise to 80 makes the tip ready
        // again even though the bots are dead at that moment, so the next fall among living ones
        // gives the second.
        Report(60);
        crowd.ForEach(bot => bot.Dead = true);
        Report(80);
        crowd.ForEach(bot => bot.Dead = false);
        Report(60);
        Assert.Equal([BeachheadTip.Tip2, BeachheadTip.Tip2], tips);

        // Now health rises while the support has no calls left, and that rise does not make the
        // tip ready. Giving the call back afterwards comes too late, so the fall to 60 adds
        // nothing.
        panel.ArmySupportAmount = 0;
        Report(80);
        panel.ArmySupportAmount = 1;
        Report(60);
        Assert.Equal(2, tips.Count);

        void Report(int health)
        {
            Control.UpdateHealth(health);
            Step();
        }
    }

    [Theory]
    [InlineData(true, true, false, false, false, 0, 0, "")] // a big boss that is a boss as well keeps his text's colour
    [InlineData(false, true, true, false, false, 0, -1, "red")]
    [InlineData(false, false, true, false, false, 0, -1, "green")]
    [InlineData(false, false, false, true, false, 3, 2, "")]
    [InlineData(false, false, false, true, false, 9, 1, "")] // no picture of that number
    [InlineData(false, false, false, false, true, 0, 4, "")]
    public void AMarkedEnemyIsMarkedByHisFirstKindUnlessHeNamesAnIcon(
        bool bigBoss, bool boss, bool subBoss, bool occult, bool friend, byte iconType, int icon, string tint)
    {
        Begin();
        var template = Hub.UITarget.uiTargetPrefab;
        var marker = template.Instantiate(Hub.UITarget.targetIndicatorBotPanelRoot);
        // Kept from before the call, because rows without a tint expect the text to stay in the
        // colour it had.
        var before = marker.myText.Color;
        marker.SetBotIcon(new EnemyStats
        {
            IsBigBoss = bigBoss,
            IsBoss = boss,
            IsSubBoss = subBoss,
            IsOccultBoss = occult,
            IsFriend = friend,
            IconType = iconType,
        });

        // -1 stands for no picture, as on the boss and sub-boss rows, which only colour the text.
        // IconType counts from 1, so 3 is found at index 2, while 9 has no picture and falls back
        // to index 1, the occult boss's own.
        var shown = marker.myImage.Enabled ? Array.IndexOf(marker.mySource, marker.myImage.Sprite) : -1;
        var colour = tint switch { "red" => Color.Red, "green" => Color.Green, _ => before };
        Assert.Equal((icon, colour, colour), (shown, marker.myText.Color, marker.myColor));
    }

    [Fact]
    public void AKindWithoutItsPictureLeavesTheIconTypeToMarkTheEnemy()
    {
        Begin();
        var marker = Hub.UITarget.uiTargetPrefab.Instantiate(Hub.UITarget.targetIndicatorBotPanelRoot);
        // With only two pictures left, the special boss's own is missing. IconType 1 then decides
        // and gives the first picture instead of leaving the enemy unmarked.
        marker.mySource = marker.mySource[..2];
        marker.SetBotIcon(new EnemyStats { IsSpecialBoss = true, IconType = 1 });
        Assert.Equal((true, marker.mySource[0]), (marker.myImage.Enabled, marker.myImage.Sprite));
        Assert.Equal(marker.myText.Color, marker.myColor);
    }

    [Fact]
    public void ARefreshHidesAMarkersVisiblePartUntilItIsPlacedAgainAndAReleasedPanelTakesNoTargets()
    {
        Begin();
        var eye = SceneObject.Create("Eye");
        eye.Tag = Camera.MainTag;
        eye.Add<Camera>();
        var target = SceneObject.Create("Target");
        target.Position = new(0, 0, 50);
        var panel = Hub.UITarget;
        panel.GenerateTargetIndicator(target);
        var marker = panel.targetIndicatorPanelRoot.FindInChildren<UITargetIndicator>(includeInactive: true)!;
        panel.OnRadar();
        Run(0.1f);
        marker.ValidateIndicator(); // neither a bot nor a player: nothing to bring up to date
        Assert.True(marker.childObj.Active);

        // The refresh switches off only the child that is seen. The marker's own object stays
        // active, so the marker can be placed again in a later frame.
        panel.OnLocalSpawn(null);
        Assert.Equal((true, false), (marker.Object.Active, marker.childObj.Active));

        panel.Dispose();
        // A spawn heard after Dispose must create nothing, so the count below still finds just the
        // first marker.
        panel.SocketO_RemoteSpawn.Call(SceneObject.Create("Another"));
        Assert.Single(panel.targetIndicatorPanelRoot.FindAllInChildren<UITargetIndicator>(includeInactive: true));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void AnEffectMarkerShowsTheEffectsIconAndCountsItDownOnlyForSomeSeconds(int seconds, bool countsDown)
    {
        Begin();
        var target = SceneObject.Create("Target");
        target.Position = new(0, 0, 50);
        var icon = Hub.UIDamageEffect.skillSources[0];
        // Zero seconds stand for an effect without a count-down: the icon shows alone, and the
        // ring runs only for a number above zero.
        Hub.UITarget.OnRemoteTakeSkill(target, icon, seconds);
        var marker = Hub.UITarget.targetIndicatorSkillPanelRoot.FindInChildren<UITargetIndicator>(includeInactive: true)!;
        Step(2);

        var widget = marker.UITakeSkillInfo!;
        Assert.Equal((icon, countsDown), (widget.mySource.Sprite, widget.ItemLoading.Active));
    }

    [Fact]
    public void AMarkerUsedAgainCarriesNoCountDownOfItsLastTarget()
    {
        Begin();
        var target = SceneObject.Create("Target");
        target.Position = new(0, 0, 50);
        Hub.UITarget.OnRemoteTakeSkill(target, Hub.UIDamageEffect.skillSources[0], 5);
        var marker = Hub.UITarget.targetIndicatorSkillPanelRoot.FindInChildren<UITargetIndicator>(includeInactive: true)!;
        Step(2);
        // The target goes while the five-second count-down is still running, and the refresh after
        // it frees the marker for the next one.
        target.Destroy();
        Step(2);
        Hub.UITarget.OnLocalSpawn(null);

        var next = SceneObject.Create("Next");
        next.Position = new(0, 0, 50);
        Hub.UITarget.GenerateTargetIndicator(next);
        // Proves that the very same marker was handed out again; with a new one the check of the
        // ring would say nothing about leftovers.
        Assert.Same(next, marker.objectToFollow);
        Assert.False(marker.UITakeSkillInfo!.ItemLoading.Active);
    }

    [Fact]
    public void AnOrdinaryTargetIsMarkedOnlyDuringARevealAndOnlyAhead()
    {
        Begin();
        var eye = SceneObject.Create("Eye");
        eye.Tag = Camera.MainTag;
        eye.Add<Camera>();
        var target = SceneObject.Create("Target");
        target.Position = new(0, 0, 50);
        Hub.UITarget.GenerateTargetIndicator(target);
        var marker = Hub.UITarget.targetIndicatorPanelRoot.FindInChildren<UITargetIndicator>(includeInactive: true)!;
        Assert.False(IsSeenAfter(0.1f));

        // The second call comes 6 s after the first and the marker is still seen 6 s later, so a
        // call during a reveal starts its time anew.
        Hub.UITarget.OnRadar();
        Assert.True(IsSeenAfter(6));
        Hub.UITarget.OnRadar();
        Assert.True(IsSeenAfter(6));
        target.Position = -target.Position;
        Assert.False(IsSeenAfter(0.1f));
        target.Position = -target.Position;
        // The target is ahead again, so only time can hide the marker: 10.1 s have passed since
        // the last reveal, more than one lasts.
        Assert.False(IsSeenAfter(4));

        bool IsSeenAfter(float seconds)
        {
            Run(seconds);
            return marker.childObj.ActiveInHierarchy;
        }
    }

    [Theory]
    [InlineData(0, 1, false)] // ahead, inside the band
    [InlineData(0, -1, true)] // straight behind
    [InlineData(1, 1, true)] // at the nearest distance
    [InlineData(2, 1, true)] // at the farthest distance
    public void OnlyTheVisiblePartOfAMarkerIsHiddenOutsideItsView(int edge, int side, bool hidden)
    {
        Begin();
        var eye = SceneObject.Create("Eye");
        eye.Tag = Camera.MainTag;
        eye.Add<Camera>();
        var target = SceneObject.Create("Target");
        Hub.UITarget.GenerateTargetIndicator(target);
        var marker = Hub.UITarget.targetIndicatorPanelRoot.FindInChildren<UITargetIndicator>(includeInactive: true)!;
        var (near, far) = (marker.minDistanceToShow, marker.maxDistanceToShow);
        // Edges 1 and 2 put the target exactly on the nearest and the farthest distance, where the
        // marker is already hidden; 0 puts it midway. A side of -1 mirrors the place behind the
        // camera.
        target.Position = new(0, 0, side * (edge switch { 1 => near, 2 => far, _ => (near + far) / 2 }));
        Hub.UITarget.OnRadar();
        Run(0.1f);

        Assert.Equal((true, !hidden), (marker.Object.Active, marker.childObj.Active));
    }

    [Fact]
    public void WhileTheBulletCameraHasThePlayersViewSwitchedOffHitsAreStillNumberedAndMarkersStillPlaced()
    {
        Begin();
        var eye = SceneObject.Create("Eye");
        eye.Tag = Camera.MainTag;
        var view = eye.Add<Camera>();
        var target = SceneObject.Create("Target");
        target.Position = new(0, 0, 50);
        Hub.UITarget.GenerateTargetIndicator(target);
        var marker = Hub.UITarget.targetIndicatorPanelRoot.FindInChildren<UITargetIndicator>(includeInactive: true)!;
        Hub.UITarget.OnRadar();
        Hub.UIHPDrop.ShowHPDrop(target, 40, false);
        Run(0.1f);
        Assert.True(marker.childObj.ActiveInHierarchy);

        // The camera is switched off but still there, and both panels must go on projecting
        // through it: the hit of 60 gets its number, and the marker notices that the target is now
        // behind.
        view.Enabled = false;
        Hub.UIHPDrop.ShowHPDrop(target, 60, false);
        target.Position = -target.Position;
        Run(0.1f);
        Assert.Contains("60", Hub.UIHPDrop.TextPool.Select(form => form.TextHP.Text));
        Assert.False(marker.childObj.ActiveInHierarchy);
    }

    [Fact]
    public void ADamageBonusShowsOnTheFireButtonAndWaitsForThePrimaryWeaponToComeBack()
    {
        Begin();
        var badge = Control.UIMoreDamage;
        var (primary, secondary) = (ConfigDataHelper.GetPrimaries()![0], ConfigDataHelper.GetSecondaries()![0]);
        // The number shown picks the button's picture one place lower: 3 gives fireSprites[2] and
        // 2 gives fireSprites[1], while fireSprites[0] is the button without a bonus.
        badge.SetDamage(3, UIMoreDamage.SmallBonus, newPickup: true, Gan: true);
        Assert.Equal((true, "3", "+5 Damage", badge.effectprites[1]), (IsShown(), badge.valueText.Text, badge.statusText.Text, badge.GetFireSource()));
        Assert.All(badge.fireImages, image => Assert.Same(badge.fireSprites[2], image.Sprite));

        // A secondary weapon hides the badge and brings the plain button back but does not drop
        // the bonus, so the primary below shows the same 3 and +5 again without a new SetDamage.
        badge.ChangeWeapon(new() { WeaponId = secondary });
        Assert.False(IsShown());
        Assert.All(badge.fireImages, image => Assert.Same(badge.fireSprites[0], image.Sprite));

        badge.ChangeWeapon(new() { WeaponId = primary });
        Assert.Equal((true, "3", "+5 Damage"), (IsShown(), badge.valueText.Text, badge.statusText.Text));
        Assert.All(badge.fireImages, image => Assert.Same(badge.fireSprites[2], image.Sprite));

        // A change that leaves no weapon in hand leaves the badge as it was.
        badge.ChangeWeapon(null);
        Assert.Equal((true, "3"), (IsShown(), badge.valueText.Text));

        badge.SetDamage(2, UIMoreDamage.BigBonus, newPickup: false, Gan: true);
        Assert.Equal("+10 Damage", badge.statusText.Text);
        Assert.All(badge.fireImages, image => Assert.Same(badge.fireSprites[1], image.Sprite));

        bool IsShown() => badge.backgroundImage.Object.ActiveInHierarchy;
    }

    [Fact]
    public void DamageNumbersTakeThePoolInTurnAndShowAtLeastOne()
    {
        Begin();
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;
        var target = SceneObject.Create("Target");
        var numbers = Hub.UIHPDrop;
        numbers.ShowHPDrop(target, -5, false);
        // The turn starts at entry 1, not 0, and damage below one is raised to 1, so -5 reads 1.
        Assert.Equal((numbers.TextPool[1], "1"), (numbers.HPDrop, numbers.TextPool[1].TextHP.Text));
        // These hits use up the rest of the pool and come round to entry 0 with the last one.
        for (var hit = 2; hit <= numbers.PoolSize; hit++)
        {
            numbers.ShowHPDrop(target, 60, false);
        }

        // The closing damage shows no number and takes no entry. Had it taken one, the hit of 90
        // would have gone to entry 2 instead of entry 1.
        numbers.ShowHPDrop(target, UITime.ClosingDamage, false);
        Assert.Equal("60", numbers.TextPool[0].TextHP.Text);
        numbers.ShowHPDrop(target, 90, false);
        Assert.Equal((numbers.TextPool[1], "90"), (numbers.HPDrop, numbers.TextPool[1].TextHP.Text));
    }

    [Fact]
    public void ADamageNumbersColourFollowsItsBandAndItsSizeShrinksFromTwiceNearToHalfFar()
    {
        Begin();
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;
        var target = SceneObject.Create("Target");

        // The numbers as they are before the battle screen sets its own sizes and tones.
        var template = Hub.UIHPDrop;
        var numbers = SceneObject.Create("Numbers").Add(new UIHPDrop { TextGOForm = template.TextGOForm, CanvasRect = template.CanvasRect });
        Step();
        // White goes up to 49, yellow from 50 to 89, red from 90. Between the ends the size is 2 -
        // distance / 18: 3 gives 11/6, 15 gives 7/6 and 27 gives 1/2. It stays at 1/2 beyond that,
        // and at a distance of 2 it is already the full 2.
        foreach (var (damage, distance, color, size) in new[]
        {
            (0, 40f, Color.White, 0.5f), (49, 27, Color.White, 0.5f), (50, 15, Color.Yellow, 7 / 6f), (89, 3, Color.Yellow, 11 / 6f),
            (90, 2, Color.Red, 2),
        })
        {
            target.Position = new(0, 0, distance);
            numbers.ShowHPDrop(target, damage, false);
            var shown = numbers.HPDrop!;
            Assert.Equal(color, shown.TextHP.Color);
            Assert.Equal(size, shown.RectPivot.Object.LocalScale.X, tolerance: 0.001f);
        }
    }

    [Fact]
    public void DamageNumbersStayClearOfTheRoundsBannerAboveTheCrosshairAndOfTheTurretsReloadingBelowIt()
    {
        Begin(ModeType.BeachHead);
        SceneObject.Create("Eye").Add<Camera>().Object.Tag = Camera.MainTag;

        // Near enough for the largest numbers, which reach the farthest.
        var target = SceneObject.Create("Target");
        target.Position = new(0, 0, 2);
        Hub.UIMatch.OnRoundResult(0);
        var reloading = Hub.UIBeachHead!.weaponReloading.ItemLoading;
        // The labels of the ring are taken even while inactive, since a reload may show them while
        // a number is still in flight.
        List<(string Name, Rect Bounds)> pieces =
        [
            ("the round's banner", Hub.UIMatch.matchStatusImage.Object.Parent!.Get<RectLayout>().WorldBounds),
            ("the reloading ring", reloading.Get<RectLayout>().WorldBounds),
            .. reloading.FindAllInChildren<Label>(includeInactive: true).Select(label => ($"\"{label.Text}\"", label.Layout.WorldBounds)),
        ];
        var numbers = Hub.UIHPDrop;
        Run(numbers.timeDelay);
        // Each of the forty numbers is followed frame by frame for a second, so its whole path is
        // checked and not only the place where it appears.
        for (var hit = 0; hit < 40; hit++)
        {
            numbers.ShowHPDrop(target, 60, false);
            var shown = numbers.HPDrop!;
            for (var time = 0f; time < 1; time += FrameLength)
            {
                Step();
                var number = shown.RectTextHP.WorldBounds;
                Assert.DoesNotContain(pieces, piece => piece.Bounds.Overlaps(number));
            }
        }
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP, true)]
    [InlineData(ModeType.SoloWithFriend, true)]
    [InlineData(ModeType.DeathMatchPVE, false)]
    [InlineData(ModeType.BeachHead, false)]
    [InlineData(ModeType.Hunting, false)]
    [InlineData(ModeType.Tutorial, false)]
    public void TheChatLineIsThereOnlyWhenOtherPlayersCanReadIt(ModeType mode, bool shown)
    {
        Begin(mode);
        // The search includes inactive objects, so a hidden chat line is still found and a missing
        // one is not taken for a hidden one.
        Assert.Equal(shown, Hub.Object.Root.FindInChildren<UIChat>(includeInactive: true)!.Object.Active);
    }

    [Fact]
    public void AHitOnTheTurretPulsesTheRedFrameUpToFullAndBackToNothing()
    {
        Begin(ModeType.BeachHead);
        var effects = Hub.UIDamageEffect;
        var frame = effects.ImageDamageEffects[0];
        effects.OnPlayerBeShot(null, null);
        List<float> alphas = [];
        // The alpha changes by SpeedFlash a second, so rising and falling take 1 / SpeedFlash
        // each. Recording for four such spans leaves about half of the list for the rest at zero.
        for (var second = 0f; second < 4 / effects.SpeedFlash; second += FrameLength)
        {
            Step();
            alphas.Add(frame.Color.A);
        }

        // Each phase may pass its end by one frame's step; the next frame sets it to the end exactly.
        var step = effects.SpeedFlash * FrameLength;
        // The first exact 1 and the first exact 0 split the list into rise, fall and rest. A value
        // that overshoots, such as 1.02, is not equal to 1 and so still belongs to the rise.
        var top = alphas.IndexOf(1);
        var bottom = alphas.IndexOf(0);
        Assert.InRange(top, 0, alphas.Count / 2);
        Assert.InRange(bottom, top, alphas.Count - alphas.Count / 4);
        Assert.Equal(alphas[..top].Order(), alphas[..top]);
        Assert.InRange(alphas[top - 1], 1 - step, 1 + step);
        Assert.Equal(alphas[top..bottom].OrderDescending(), alphas[top..bottom]);
        Assert.InRange(alphas[bottom - 1], -step, step);
        Assert.All(alphas[bottom..], alpha => Assert.Equal(0, alpha));
    }

    [Fact]
    public void AHitFlashEndsHalfASecondAfterTheFirstHitEvenWhenASecondHitFollows()
    {
        Begin();
        var (effects, flash) = (Hub.UIDamageEffect, Hub.UIDamageEffect.effectImages[0]);
        effects.OnPlayerBeShot(null, null);
        Run(0.3f);
        // The second hit comes at 0.3 s and does not prolong the flash: it is still on at 0.4 s
        // and off at 0.6 s, when that hit is only 0.3 s old. The last wait passes 0.8 s, where a
        // flash of its own would have ended, and nothing lights up again.
        effects.OnPlayerBeShot(null, null);
        Run(0.1f);
        Assert.Equal((true, true), (flash.Enabled, effects.myAnimator!.Enabled));
        Run(0.2f);
        Assert.Equal((false, false), (flash.Enabled, effects.myAnimator.Enabled));
        Run(0.3f);
        Assert.False(flash.Enabled);
    }

    [Theory]
    [InlineData("poison", 0f, 1, 2)]
    [InlineData("slow", 0f, 2, 0)]
    [InlineData("slow", 0.01f, 3, 1)]
    public void AnAfflictionShowsItsOverlayAndCountsDownInItsWidgetThenInItsSpare(string kind, float amount, int overlay, int widget)
    {
        Begin();
        var effects = Hub.UIDamageEffect;
        void Suffer()
        {
            if (kind == "poison")
            {
                effects.OnPlayerTakePoison(2, 5, 10);
            }
            else
            {
                // The rows set an amount of 0 against one of 0.01: a slow of nothing takes overlay
                // 2 and widget 0, and even the smallest real one takes overlay 3 and widget 1.
                effects.OnPlayerTakeSlow(amount, 10);
            }

            Step(2);
        }

        Suffer();
        Suffer();
        var widgets = effects.uiTakeSkillInfos;
        Assert.Equal([overlay], Enumerable.Range(0, 4).Where(index => effects.effectImages[index].Enabled));
        // The second affliction comes while the first still counts, so it goes to the spare three
        // places further on, and both show. The spare is also moved to the front of its siblings.
        Assert.Equal([widget, widget + 3], Enumerable.Range(0, 6).Where(index => widgets[index].Object.Active));
        Assert.Equal(0, widgets[widget + 3].Object.SiblingIndex);

        // A revival clears them just as a death does.
        effects.SocketO_LocalPlayerDead.Call(false);
        Assert.Equal((false, false, false), (effects.effectImages[overlay].Enabled, effects.myAnimator!.Enabled,
            Array.Exists(widgets, each => each.Object.Active)));
    }

    [Fact]
    public void ABonusTakenAgainRestartsItsOwnCountDownAndLeavesTheOtherWidgetsFree()
    {
        Begin();
        var effects = Hub.UIDamageEffect;
        effects.OnPickupHealthWithTime(20, 2);
        Run(1.5f);
        // Taken again with half a second left. One second later the first count would be over, but
        // the ring stands at half of the new two seconds, in the same widget, and the other two
        // are still free.
        effects.OnPickupHealthWithTime(20, 2);
        Run(1);
        var widget = effects.uiGetSkillInfos[0];
        Assert.Equal([true, false, false], effects.uiGetSkillInfos.Select(each => each.Object.Active));
        Assert.True(widget.EqualSource(effects.skillSources[4]));
        Assert.Equal(0.5f, widget.sp_ItemLoading.Fill, tolerance: 0.05f);
        Run(1.5f);
        Assert.False(widget.Object.Active);
    }
}
