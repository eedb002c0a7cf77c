/*
 * Plays through the upgrade screens on one account: a rifle's parts, another player's weapon, a
 * launcher, a helmet, a turret and a support, and then a battle that must show the result. The
 * steps depend on their order, since each relies on the levels, the money and the open screen left
 * by those before it. The field screen holds the weapon screen in use and is replaced whenever
 * another weapon is opened. Chance, waits and lost answers are arranged by changing the server's
 * account, the weapon configuration or the connection. Select, InArsenal, OpenWeapon and Open do
 * the travelling between screens.
 */
namespace Quellfire.Playtest;

/// <summary>Every way of upgrading, with a look at the till after each.</summary>
public sealed class UpgradesPlaytest : Playtest
{
    private const int Rifle = WeaponIds.TutorialRifle;
    /// <summary>
    /// An ID; the list's cell is at the ID less one, so this helmet is reached at index 1.
    /// </summary>
    private const int Helmet = 2;
    private const int FirstTurret = 1;

    /// <summary>
    /// Null until LookAround opens the rifle, so the steps that use it must come after.
    /// VisitOtherWeapons and OpenWeapon set it again, because the screen found before may no longer
    /// be the one shown.
    /// </summary>
    private C_LArsenalAccessory screen = null!;

    public override string Summary => "Weapons and gear are upgraded for gold, for cash and all at once, at the prices shown";

    private static WeaponInfo Owned => C_DataManager.OwnedWeapon(Rifle)!;

    /// <summary>Shows another player's items as his profile shows them: that none of their prices can be pressed is under test.</summary>
    private C_UIManager Hub => Find<C_UIManager>();

    /// <summary>
    /// The order carries state: BuySteps brings the scope to level 2, which ChangeScope starts
    /// from; RiskCash needs the ammunition part at level 3; BuyEverything finishes the rifle, and
    /// TakeItToBattle expects it finished and equipped.
    /// </summary>
    protected override void Play()
    {
        StartAtHub((server, account) =>
        {
            (account.Info.Gold, account.Info.Cash) = (5000, 200_000);
            // The array is indexed by the part's type less one. Level 3 puts the part right before
            // the uncertain step that RiskCash takes.
            account.Weapon(Rifle)!.AccessoryLevel![(int)AccessoryType.Ammo - 1] = 3;
            server.Accounts.GiveWeapon(account, WeaponCatalog.Acorn);
        });
        DismissPopups();
        LookAround();
        BuySteps();
        RiskCash();
        ChangeScope();
        SkipAPartsWait();
        BuyEverything();
        VisitOtherWeapons();
        UpgradeArmor();
        UpgradeTurretAndSupport();
        TakeItToBattle();
    }

    private static int LevelOf(AccessoryType part) => WeaponUpgrades.LevelOf(Owned.AccessoryLevel, part);

    /// <summary>
    /// For each slot of the model, gives the index of the first part that is active, or -1 where
    /// none is. An empty entry counts as inactive. A slot whose only active part is its sixth gives
    /// 5, the value looked for on a finished rifle.
    /// </summary>
    private static int[] PartsShown(SceneObject model) =>
        Array.ConvertAll(model.FindInChildren<WeaponParts>()!.Parts, slot => Array.FindIndex(slot.Parts, part => part?.Active == true));

    private void LookAround()
    {
        Step("the weapon with its markers");
        Click("Arsenal");

        // The first press chooses the rifle in the carousel, and a press on the chosen one opens it.
        Click(WeaponCell(Rifle));
        // Pressing again is for the case where the first press only chose the card; if the screen
        // is already there, a second press would land on something else.
        if (!Within(1, () => Scenes.Find<C_LArsenalAccessory>() is not null))
        {
            Click(WeaponCell(Rifle));
        }

        screen = Find<C_LArsenalAccessory>();
        Seconds(1.5f);
        CheckLabelsFit();

        Step("a drag turns it");
        Drag(screen.rotatePad, new(120, 0));
        Seconds(1);
        // DeltaAngle measures the shorter way round, so 350 degrees counts as -10 and a turn
        // either way is accepted if it exceeds 10 degrees.
        Check(MathF.Abs(Maths.DeltaAngle(0, screen.cameraRotation.EulerAngles.Y)) > 10, "the weapon has turned");

        Step("view mode");
        Click("View");
        Wheel(3);
        // Only the pinch may zoom, so the wheel is tried first, while the scale is still 1.
        Check(MathF.Abs(screen.weaponRoot.LocalScale.X - 1) < 0.01f, "the wheel leaves the weapon's size alone");
        Pinch(300);
        Check(screen.weaponRoot.LocalScale.X > 1 && !CanClick("Muzzle"), "the weapon is alone, and larger");
        var zoomed = screen.weaponRoot.LocalScale.X;

        Step("out of view mode and back");
        Press(Key.Escape);
        Seconds(1.5f);
        Check(MathF.Abs(screen.weaponRoot.LocalScale.X - 1) < 0.01f && CanClick("Muzzle"), "the weapon is back to its size, among its parts");
        Click("View");
        Pinch(-20);
        var kept = screen.weaponRoot.LocalScale.X;
        // The small inward pinch tells the two cases apart: from the kept zoom it ends between 1
        // and the earlier scale, while from a scale of 1 it could not end above 1.
        Check(kept > 1 && kept < zoomed, $"the next view starts from the zoom of the last: a little pinch from {zoomed:0.00} reads {kept:0.00}");

        Step("the skills");
        Press(Key.Escape);
        Click("Skills");
        UntilSeen("Marksman");
        Seconds(0.3f);

        Step("a row leads to the part that improves it");
        Press(Key.Escape);
        Click("stat_zoom/Improve");
        Seconds(1);
        CheckEqual(WeaponAttribute.SCOPE, screen.partText.Text);
    }

    private void BuySteps()
    {
        Step("a step for gold");
        PayShownPrice(screen.goldButton, Funds.Gold);
        Seconds(0.5f);
        CheckBannerClearOfMarker(WeaponAttribute.SCOPE);
        Step("a certain step for cash");
        PayShownPrice(screen.cashButton, Funds.Cash);
        // One step for gold and one for cash make two levels; a payment that brought no step would
        // show here.
        CheckEqual(2, LevelOf(AccessoryType.Scope));

        Step("no gold, no step");
        // Both buttons are tried with an empty purse, and the level below must not have moved.
        Refused(screen.goldButton);
        Refused(screen.cashButton);
        CheckEqual(2, LevelOf(AccessoryType.Scope));
    }

    /// <summary>The banner of a bought step leaves the marker of the part in sight.</summary>
    private void CheckBannerClearOfMarker(string part)
    {
        var banner = screen.effectUpgrade.FindChild("Succeeded")!.Get<RectLayout>();
        Check(banner.Object.ActiveInHierarchy, "the banner is up");
        // The open panel's title shows the part's name too, so it is left out; Single then fails
        // if the marker is missing or the name appears twice.
        var marker = Sight.Labels().Single(label => label.PlainText.Equals(part, StringComparison.OrdinalIgnoreCase) && label != screen.partText).Object.FindInParents<Button>()!;
        Check(!banner.WorldBounds.Overlaps(marker.Object.Get<RectLayout>().WorldBounds), $"the banner lies over the {part} marker");
    }

    private void RiskCash()
    {
        Step("a risky step opens the popup");
        Select(AccessoryType.Ammo);
        Click(screen.cashButton);
        var popup = Find<C_LPopupUpgrade>();
        Seconds(1.2f);
        // The popup must quote the same price as the button that opened it, beside the chance of
        // success.
        CheckEqual(("90%", screen.cashText.Text), (popup.rateText.Text, popup.cashText.Text));
        CheckLabelsFit();
        CheckScreen("risky upgrade");

        Step("it fails, and is paid for");
        // A bonus of -100 outweighs the 90% chance, so the failure is certain; the cash is still
        // charged and the level stays at 3.
        SetLuck(-100);
        PayShownPrice(popup.cashButton, Funds.Cash);
        UntilSeen("Upgrade failed");
        Seconds(0.4f);
        CheckEqual(3, LevelOf(AccessoryType.Ammo));

        Step("a video raises the chance");
        // The bonus goes back to 0 before the video, so that the rise from 90% to 95% comes from
        // the video alone.
        SetLuck(0);
        Click(popup.closeEffectButton);
        Click(popup.adButton);
        Until(() => popup.rateText.Text == "95%");
        Seconds(1);

        Step("it succeeds, the popup steps aside while the weapon shows its new part, and comes back with the next price");
        SetLuck(100);
        var paid = PayShownPrice(popup.cashButton, Funds.Cash);
        UntilSeen("Upgrade complete");
        Click(popup.closeEffectButton);
        // Both waits are needed: the popup is still visible right after the press, so waiting only
        // for an alpha of 1 could be met before it had stepped aside.
        Until(() => popup.canvasGroup.Alpha == 0);
        Until(() => popup.canvasGroup.Alpha == 1);
        Check(Figure(popup.cashText) > paid, "the last level costs more");
        Click(popup.closeButton1);
        Until(() => CanClick(screen.cashButton));
        // The level has risen from 3 to 4, and the screen's price must have followed the popup's
        // to the next step.
        CheckEqual((4, popup.cashText.Text), (LevelOf(AccessoryType.Ammo), screen.cashText.Text));

        // The server's odds are fixed for each step, since what a failure and a success charge and show is under test, not the odds.
        void SetLuck(float bonus) =>
            PrepareAccount((_, account) => account.Weapon(Rifle)!.UpgradeRate![(int)AccessoryType.Ammo - 1] = bonus);
    }

    private void ChangeScope()
    {
        Step("a scope change that gets no answer changes nothing");
        Select(AccessoryType.Scope);
        Check(!CanClick(screen.nextButton), "the best scope is fitted");
        // The connection is cut before the press and restored only when the overlay has lifted, so
        // that this request gets no answer while later ones do.
        Reachability.IsCut = true;
        Click(screen.preButton);
        Until(() => Scenes.Find<C_LLoading>() is null, seconds: 2, what: "the overlay to lift");
        Reachability.IsCut = false;
        // Leaves time for a late message to appear; checking at once would prove little about its
        // absence.
        Seconds(2.5f);
        Check(!Sees(PopupContent.NotConnect), "nothing is said of the lost answer");
        Check(!CanClick(screen.preButton), "the scope buttons stay away after a change that went unanswered");
        CheckEqual(2, Owned.ScopeLevel);

        Step("they come back with the panel");
        // Going to another part and back makes the panel open afresh, which brings the scope
        // buttons back.
        Select(AccessoryType.Grip);
        Select(AccessoryType.Scope);
        Until(() => CanClick(screen.preButton));

        Step("the scope is changed");
        Seconds(0.6f);
        Click(screen.preButton);
        Until(() => CanClick(screen.nextButton));
        var device = Device.Id;
        // The client and the server are compared separately, since a change shown on the screen
        // might not have reached the account.
        CheckEqual((1, 1), (Owned.ScopeLevel, OnServer(server => server.Accounts.OfDevice(device)!.Weapon(Rifle)!.ScopeLevel)));
    }

    private void SkipAPartsWait()
    {
        Step("a part's wait");

        // No weapon of the catalog waits, so both sides are given one that does.
        OnServer(server => AddWait(server.Accounts.Config.Weapons!.Find(weapon => weapon.Id == Rifle)!));
        // The client reads its own copy of the weapon's configuration, and without this it would
        // not show the wait that the server imposes.
        AddWait(ConfigDataHelper.GetWeaponById(Rifle)!);
        Select(AccessoryType.Grip);
        PayShownPrice(screen.goldButton, Funds.Gold);
        Until(() => CanClick(screen.adsButton));
        Seconds(1.2f);
        // With the wait running, cash must not buy the next step, though its value is already
        // shown.
        Check(!CanClick(screen.cashButton) && screen.nextValueText.Text != "", "the next step waits");

        Step("a video shortens it, and gold ends it");
        WatchVideo(screen.adsButton, screen.goldButton);
        PayShownPrice(screen.goldButton, Funds.Gold);
        // The burst is looked for right after the payment, within two seconds, and its parent is
        // checked while it is still active.
        Until(() => screen.effectUpgradeParticle is { ActiveInHierarchy: true }, 2);
        var grip = screen.arsenalWeaponInfo.GetWeaponObj()!.Find<C_TPSAccessoryPath>()!.AnchorOf(AccessoryType.Grip);
        Check(screen.effectUpgradeParticle!.Parent == grip, "the stars burst at the grip's anchor");
        Shot("stars where the wait was ended");
        Until(() => CanClick(screen.cashButton));

        static void AddWait(Weapon weapon) =>
            WeaponUpgrades.NextStep(weapon, AccessoryType.Grip, 0)!.UnlockInfo = new() { VideoNumber = 4, VideoMin = 1 };
    }

    private void BuyEverything()
    {
        Step("everything that is left");
        Select(AccessoryType.Full);
        Seconds(1.2f);
        Step("all at once");
        PayShownPrice(screen.goldButton, Funds.Gold);
        Until(() => CanClick("Skills"));
        Check(!CanClick("Full"), "nothing is left to buy");
        // Buying all at once must also change the model, with the part at index 5 showing in every
        // slot.
        Check(PartsShown(screen.weaponRoot).All(level => level == 5), "the model wears its best parts");

        Step("the whole way of a finished part");
        Select(AccessoryType.Muzzle);
        Click(screen.viewUpgradeButton);
        UntilSeen("This is the top level.");
        Seconds(1.2f);
        Step("back to the weapon");
        Click(Find<C_LPopupUpgrade>().okButton);
    }

    private void VisitOtherWeapons()
    {
        Step("another player's weapon");
        var launcher = ConfigDataHelper.GetWeaponById(WeaponCatalog.Acorn)!;
        // The other player's weapon is a clone of the launcher with its body at level 4, and the
        // player's own stays at 0. The check for 0 on his own screen would thus catch anything
        // left over from the visit.
        var foreign = MVF_Helper.Clone(C_DataManager.OwnedWeapon(launcher.Id)!);
        foreign.AccessoryLevel![(int)AccessoryType.Body - 1] = 4;
        Hub.ShowArsenalAccessory(launcher, foreign);
        screen = Find<C_LArsenalAccessory>();
        Click("Markers/Body");
        Seconds(1);
        // A foreign weapon is shown through the same screen, so both the upgrade price and the
        // ammunition shop must be out of reach.
        Check(!CanClick(screen.goldButton) && !CanClick("BuyAmmo"), "nothing is for sale");

        Step("the same screen with one's own");
        OpenWeapon(arsenal => (arsenal.secondaryToggleWeapon, arsenal.secondaryScrollViewWeapon), launcher.Id);
        Until(() => CanClick("BuyAmmo"));
        CheckEqual(0f, screen.arsenalWeaponInfo.UpgradeInfo.m_CurrentValue);
        Seconds(1.2f);
        Step("rounds are counted as they are bought");
        Click("BuyAmmo");
        var shop = Find<C_LPopupBuyAmmo>();
        var row = shop.BuyAmmoInfos[0];
        var pack = row.ammoValueText.Text;
        // Subtracting at the smallest amount must do nothing, so the label still reads one pack.
        Click(row.subButton);
        CheckEqual(pack, row.ammoValueText.Text);
        Click(row.addButton);
        // Adding moves by a single round, not a pack: from 5 the label goes to 6, and one press on
        // subtract brings it back.
        CheckEqual($"{int.Parse(pack) + 1}", row.ammoValueText.Text);
        Step("back to a pack, which is bought");
        Click(row.subButton);
        CheckEqual(pack, row.ammoValueText.Text);
        PayShownPrice(shop.BuyAmmoInfos[0].ammoCashButton.myButton!, Funds.Cash);
        Click(Find<C_LPopupOk>().btn_Ok);
        Click(shop.closeButton);
        Check(Figure(screen.Ammos[0]) > 0, "the screen counts the new rounds");

        Step("its warhead");
        Select(AccessoryType.Rocket);
        Seconds(1.2f);

        Step("a weapon is bought on its own screen");
        OpenWeapon(arsenal => (arsenal.primaryToggleWeapon, arsenal.primaryScrollViewWeapon), WeaponCatalog.Marten);
        PayShownPrice(screen.arsenalWeaponInfo.buttons[1], Funds.Gold);
        Click(Find<C_LPopupOk>().btn_Ok);
        // The button for buying everything can be pressed only once the weapon is owned, which
        // shows that the purchase has arrived.
        Until(() => CanClick("Full"));
        OpenWeapon(arsenal => (arsenal.primaryToggleWeapon, arsenal.primaryScrollViewWeapon), Rifle);
        // The battle at the end expects this rifle in the player's hands, so it is equipped again
        // after the visit to the others.
        Click(screen.arsenalWeaponInfo.buttons[3]);
        Until(() => Owned.WeaponState == WeaponState.Equipped);
        Leave(screen);
    }

    private void UpgradeArmor()
    {
        Step("a helmet is bought");
        var arsenal = InArsenal();
        Click(arsenal.armorToggle);
        Open(Reach<ArmorScrollViewCell>(arsenal.scrollView_Armor, Helmet - 1).button);
        var armory = Find<C_LArsenalShield>();
        var buttons = armory.arsenalArmorInfo.buttons;
        // The buttons are told apart only by their index, so they are named once here, and a new
        // order in the card needs a change on this line alone.
        var (buy, gold, cash, video) = (buttons[1], buttons[4], buttons[5], buttons[6]);
        PayShownPrice(buy, Funds.Gold);
        Click(Find<C_LPopupOk>().btn_Ok);
        Seconds(1);
        CheckLabelsFit();

        Step("its popup");
        Click(cash);
        var popup = Find<C_LPopupUpgrade>();
        PayShownPrice(popup.cashButton, Funds.Cash);
        Click(popup.closeEffectButton);
        Seconds(1.2f);

        Step("it rises until it has to wait");
        Click(popup.closeButton1);
        // The popup has already bought the first level, so three payments in gold bring the helmet
        // to level 4, where the wait begins.
        for (var level = 2; level <= 4; level++)
        {
            Seconds(0.6f);
            PayShownPrice(gold, Funds.Gold);
        }

        Until(() => CanClick(video));
        // Three seconds pass before the check, so a wait that ended by itself too soon would be
        // noticed.
        Seconds(3);
        Check(!CanClick(cash) && !CanClick("Full"), "the last level waits");

        Step("the wait is skipped");
        WatchVideo(video, gold);
        PayShownPrice(gold, Funds.Gold);
        Until(() => CanClick(cash));

        Step("the shop covers it, and goes");
        Click(Find<C_Currency>().GoldBtn);
        Until(() => TopScreen is E_LShopCash);
        // Checked while the shop is on top and again after it closes: content that stayed hidden
        // would leave an empty screen.
        Check(!armory.ContentObj.Active, "the armor screen hides its model and panels under the shop");
        Click("Back");
        Until(() => TopScreen is E_LArsenalShield);
        Check(armory.ContentObj.Active, "the armor screen shows again once the shop has closed");
        Leave(armory);
    }

    private void UpgradeTurretAndSupport()
    {
        Step("all of a turret's levels");
        var arsenal = InArsenal();
        Click(arsenal.weaponMode.ShowButton);
        Click(arsenal.weaponMode.BeachHeadButton);
        Click(arsenal.turretToggle);
        Open(Reach<TurretScrollViewCell>(arsenal.scrollView_Turret, FirstTurret - 1).button);
        var turret = Find<C_LArsenalTurret>();
        Click("Full");
        Seconds(1);
        Step("a support");
        PayShownPrice(turret.arsenalTurretInfo.buttons[7], Funds.Gold);
        // The method itself is handed over and asked again at each poll, until the turret reports
        // that it is at its top.
        Until(turret.arsenalTurretInfo.GetMaxUpgrade);
        Leave(turret);

        Click(arsenal.supporterToggle);
        Open(Reach<SupporterScrollViewCell>(arsenal.scrollView_Supporter, SupporterIds.Helicopter - 1).button);
        var support = Find<C_LArsenalSupporter>();
        PayShownPrice(support.arsenalSupporterInfo.buttons[4], Funds.Gold);
        Until(() => support.arsenalSupporterInfo.upgradeInfo.m_CurrentValue == 1);
        Seconds(1);
        Step("back at the hub");
        Leave(support);
    }

    private void TakeItToBattle()
    {
        Step("the rifle hits harder, and looks it");
        EnterBattle(ModeType.DeathMatchPVE);
        var player = UntilInControl();
        // The weapon in hand may be missing at first, which the null checks treat as not yet
        // ready.
        Until(() => player.PlayerInventory.currentWeapon?.weapon?.Id == Rifle);
        Seconds(2);
        var held = player.PlayerInventory.currentWeapon!;
        var rifle = ConfigDataHelper.GetWeaponById(Rifle)!;
        // Adds up what each part gives at level 5 and expects the base damage plus that sum,
        // within 1: a base of 50 and a bonus of 20 allow 69.5 but not 68. A bonus of 0 fails,
        // since a rifle without upgrades would then pass.
        var bonus = WeaponUpgrades.Parts(rifle).Sum(part => WeaponStats.Of(rifle, part, 5).DamagePVE);
        Check(bonus > 0 && MathF.Abs(held.damage - (rifle.GunAttribute!.PVEDamage + bonus)) < 1, $"a shot deals {held.damage}");
        Check(PartsShown(held.Object).All(level => level == 5), "it wears its best parts");
    }

    /// <summary>
    /// Opens a part's panel by its marker, from the overview or from another part's panel. Skills
    /// can be pressed only in the overview, so if it cannot, the back key is pressed first. The
    /// enum member's name is part of the marker's path: Grip is looked for as Markers/Grip, so the
    /// two must keep the same spelling.
    /// </summary>
    private void Select(AccessoryType part)
    {
        Until(() => CanClick("Step") || CanClick("Skills"));

        // A panel that has just come back after a result takes the back key a frame later, and no player is quicker than that.
        Seconds(0.1f);
        if (!CanClick("Skills"))
        {
            Press(Key.Escape);
        }

        Seconds(0.6f);
        Click($"Markers/{part}");
    }

    /// <summary>Back in the arsenal's lists, from whichever of its screens is open.</summary>
    private C_LArsenal InArsenal()
    {
        // Goes back one screen at a time, at most four times, and stops at the arsenal or the main
        // menu. The pause lets the screen change before it is looked at again; without it a press
        // could go out from the menu.
        for (var presses = 0; presses < 4 && TopScreen is not (E_LArsenal or E_LMainMenu); presses++)
        {
            Click("Back");
            Seconds(0.6f);
        }

        if (TopScreen is E_LMainMenu)
        {
            Click("Arsenal");
        }

        return Find<C_LArsenal>();
    }

    /// <summary>A weapon's upgrades, from its carousel in the arsenal.</summary>
    private void OpenWeapon(Func<C_LArsenal, (Toggle Tab, WeaponScrollView List)> shelf, int weaponId)
    {
        // The tab and list are chosen by a function because the arsenal is only found here, once
        // the way back to it is done.
        var (tab, list) = shelf(InArsenal());
        Click(tab);
        Seconds(0.6f);
        // The cell's place is looked up by weapon ID in the list's current items; the ID is not
        // used as an index, unlike with the armor and turrets.
        Open(Reach<WeaponScrollViewCell>(list, list.Items.ToList().FindIndex(cell => cell.ID == weaponId)).button);
        Until(() => TopScreen is E_LArsenalAccessory);
        screen = Find<C_LArsenalAccessory>();
        Seconds(1);
    }

    /// <summary>A press chooses a cell of the arsenal's lists, and a press on the chosen one opens it.</summary>
    private void Open(Button cell)
    {
        // Stops as soon as another screen is on top, so a cell that was already chosen gets one
        // press and any other gets two.
        for (var presses = 0; presses < 2 && TopScreen is E_LArsenal; presses++)
        {
            Click(cell);
            Seconds(1);
        }
    }

    /// <summary>
    /// Presses back and waits until the given component is gone, so the next step does not find the
    /// old screen still closing.
    /// </summary>
    private void Leave(Component open)
    {
        Click("Back");
        Until(() => !open.Exists());
    }

    /// <summary>
    /// Notes the price of skipping before the video and waits until the button shows a lower one.
    /// An unchanged price never satisfies this, so a video without effect fails here.
    /// </summary>
    private void WatchVideo(Button video, Button skip)
    {
        var before = Figure(skip.Caption());
        Click(video);
        Until(() => CanClick(skip) && Figure(skip.Caption()) < before, what: "the skip to get cheaper");
        Seconds(0.6f);
    }

    /// <summary>
    /// Presses a price with nothing in the purse and cancels the offer that follows. The balances
    /// are kept in locals before the purse is emptied and put back at the end, since later steps
    /// pay from the same account. Whether the level stayed put is for the caller to check.
    /// </summary>
    private void Refused(Button button)
    {
        var before = ServerAccount();
        var (gold, cash) = (before.Gold, before.Cash);

        // The purse is emptied on the server for the refusal alone, and filled again after it.
        PrepareAccount((_, account) => (account.Info.Gold, account.Info.Cash) = (0, 0));
        Click(button);
        Click(Find<C_LPopupConfirm>().btn_Cancel);
        PrepareAccount((_, account) => (account.Info.Gold, account.Info.Cash) = (gold, cash));
        Seconds(0.6f);
    }
}
