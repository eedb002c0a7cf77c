/*
 * Turns a request for a tab or an item into the toggles, scroll views and lists that the arsenal
 * shows. The Set…Id methods leave a position in the category's index field, ShowTab then sets the
 * toggles and the mode, and OnWeaponModeChanged shows the mode's row of tabs and its views. The
 * tab handlers draw the list and start loading its asset bundle. A weapon's position has to be
 * stored before its tab's handler runs, because GetWeaponIndex reads it there and may replace it.
 */
using static Quellfire.Game.AssetBundleName;
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

public sealed partial class C_LArsenal
{
    /// <summary>
    /// Records the tab and switches nothing. ShowTab works from its own argument and does not read
    /// this field.
    /// </summary>
    private void SetTab(ArsenalTab tab) => tabType = tab;

    /// <summary>Prepares the weapon's tab to open at it. An id that is in no category asks for nothing.</summary>
    private void SetWeaponId(int id)
    {
        // Comes first because the branches below look the id up in the categories and lists. They
        // are tried in order, so an id held by two categories opens in the earlier one.
        ReadForPreset();
        if (GetPrimaries()?.Contains(id) == true)
        {
            TempWeaponList = PrimaryWeaponList;
            // The category and the list are separate sources. An id that the category holds but
            // the list lacks gives -1, which GetWeaponIndex keeps while some weapon of the
            // category is equipped and turns into 0 when none is.
            primaryIndex = PositionOf(TempWeaponList, id);
        }
        else if (GetSecondaries()?.Contains(id) == true)
        {
            TempWeaponList = SecondaryWeaponList;
            secondaryIndex = PositionOf(TempWeaponList, id);
        }
        else if (GetTertiaries()?.Contains(id) == true)
        {
            TempWeaponList = TertiaryWeaponList;
            tertiaryIndex = PositionOf(TempWeaponList, id);
        }
        else if (GetMachineGuns()?.Contains(id) == true)
        {
            TempWeaponList = MachineGunList;
            machineIndex = PositionOf(TempWeaponList, id);
        }
        else if (GetRocketLaunchers()?.Contains(id) == true)
        {
            TempWeaponList = RocketLauncherList;
            rocketLauncherIndex = PositionOf(TempWeaponList, id);
        }
        else if (GetSniperHunts()?.Contains(id) == true)
        {
            TempWeaponList = SniperHuntList;
            sniperHuntIndex = PositionOf(TempWeaponList, id);
        }
        else if (GetShotguns()?.Contains(id) == true)
        {
            TempWeaponList = ShotgunList;
            shotgunIndex = PositionOf(TempWeaponList, id);
        }
        else if (GetBows()?.Contains(id) == true)
        {
            TempWeaponList = BowList;
            bowIndex = PositionOf(TempWeaponList, id);
        }
    }

    /// <summary>An armor asked for draws its list at once, opened at it.</summary>
    private void SetArmorId(int id)
    {
        ReadForPreset();
        // The position is stored before GetArmorData runs, so the draw can use it. It is -1 when
        // the list is null or has no such armor.
        armorIndex = FixedArmorList?.FindIndex(armor => armor.Id == id) ?? -1;
        GetArmorData(true);
    }

    /// <summary>
    /// Works as SetArmorId does: the turret's position is stored first, then the list is drawn at
    /// once, without waiting for the tab's handler.
    /// </summary>
    private void SetTurretId(int id)
    {
        ReadForPreset();
        turretIndex = FixedTurretList?.FindIndex(turret => turret.Id == id) ?? -1;
        GetTurretData(true);
    }

    /// <summary>
    /// Zero-based position in the list: with ids 11, 14 and 20, asking for 14 gives 1. A null list
    /// and a missing id both give -1, so callers cannot tell them apart.
    /// </summary>
    private static int PositionOf(List<Weapon>? weapons, int id) => weapons?.FindIndex(weapon => weapon.Id == id) ?? -1;

    /// <summary>Switches the mode and the tabs to the one asked for; the first tab of each other mode is put on as well.</summary>
    public void ShowTab(ArsenalTab tab)
    {
        // The range test relies on the order of the enum: the beach-head tabs must stay together
        // between Turret and BeachheadTicket. A tab added outside that range would fall through to
        // the hunting or sniper part.
        if (tab is >= ArsenalTab.Turret and <= ArsenalTab.BeachheadTicket)
        {
            // These two lines put the sniper and hunting modes back on their first tabs, so that a
            // later change of mode by the dropdown finds one lit.
            primaryToggleWeapon.IsOn = true;
            sniperHuntToggle.IsOn = true;
            machineGunToggle.IsOn = tab == ArsenalTab.Machine;
            rocketLauncherToggle.IsOn = tab == ArsenalTab.RocketLauncher;
            turretToggle.IsOn = tab == ArsenalTab.Turret;
            supporterToggle.IsOn = tab == ArsenalTab.Supporter;
            ticketBeachHeadToggle.IsOn = tab == ArsenalTab.BeachheadTicket;
            // The mode is set after the toggles because OnWeaponModeChanged decides from their
            // IsOn values which views to show.
            weaponMode.SetValue(UIDropDown.BeachHead);
            return;
        }

        // Both remaining outcomes leave the beach-head mode, so its first tab is put on here once
        // for the two of them.
        machineGunToggle.IsOn = true;
        if (tab is >= ArsenalTab.SniperHunt and <= ArsenalTab.HuntingBooster)
        {
            primaryToggleWeapon.IsOn = true;
            sniperHuntToggle.IsOn = tab == ArsenalTab.SniperHunt;
            shotGunToggle.IsOn = tab == ArsenalTab.Shotgun;
            bowToggle.IsOn = tab == ArsenalTab.Bow;
            boosterHuntingToggle.IsOn = tab == ArsenalTab.HuntingBooster;
            weaponMode.SetValue(UIDropDown.Hunting);
            return;
        }

        // The sniper tabs, and a tab that is none of ours: that opens the sniper mode with none of its tabs on, and so with no list.
        sniperHuntToggle.IsOn = true;
        primaryToggleWeapon.IsOn = tab == ArsenalTab.Sniper;
        secondaryToggleWeapon.IsOn = tab == ArsenalTab.Grenade;
        tertiaryToggleWeapon.IsOn = tab == ArsenalTab.Rocket;
        armorToggle.IsOn = tab == ArsenalTab.Armor;
        // Boosters and tickets are nested under one outer tab. Asking for Ticket, for example,
        // turns the outer tab on, the booster tab off and the ticket tab on.
        otherToggle.IsOn = tab is ArsenalTab.Booster or ArsenalTab.Ticket;
        if (otherToggle.IsOn)
        {
            boosterToggle.IsOn = tab == ArsenalTab.Booster;
            ticketToggle.IsOn = tab == ArsenalTab.Ticket;
        }
        else
        {
            // With the outer tab off, the inner pair goes back to boosters, which is what
            // OnOtherChanged will draw when the outer tab is next opened.
            boosterToggle.IsOn = true;
            ticketToggle.IsOn = false;
        }

        weaponMode.SetValue(UIDropDown.Sniper);
    }

    /// <summary>
    /// Shows the tabs and views of one mode and hides those of the others. A mode that is none of
    /// the three hides them all, yet GetWeaponData still runs at the end.
    /// </summary>
    private void OnWeaponModeChanged(int mode)
    {
        // True when the mode's lit tab is a weapon tab. In sniper mode with the armor tab on it is
        // false, although a machine gun tab may still be on in its hidden row.
        var isWeapon = mode switch
        {
            UIDropDown.Sniper => primaryToggleWeapon.IsOn || secondaryToggleWeapon.IsOn || tertiaryToggleWeapon.IsOn,
            UIDropDown.BeachHead => machineGunToggle.IsOn || rocketLauncherToggle.IsOn,
            UIDropDown.Hunting => sniperHuntToggle.IsOn || shotGunToggle.IsOn || bowToggle.IsOn,
            _ => false,
        };

        var (sniper, beachHead, hunting) = (mode == UIDropDown.Sniper, mode == UIDropDown.BeachHead, mode == UIDropDown.Hunting);
        // Showing the row also decides which weapon handlers may act, since IsShown asks whether
        // the toggle is active in the hierarchy.
        primaryToggleWeapon.SetActive(sniper);
        secondaryToggleWeapon.SetActive(sniper);
        tertiaryToggleWeapon.SetActive(sniper);
        armorToggle.SetActive(sniper);
        boosterToggle.SetActive(sniper);
        ticketToggle.SetActive(sniper);
        otherToggle.SetActive(sniper);
        machineGunToggle.SetActive(beachHead);
        rocketLauncherToggle.SetActive(beachHead);
        turretToggle.SetActive(beachHead);
        supporterToggle.SetActive(beachHead);
        ticketBeachHeadToggle.SetActive(beachHead);
        sniperHuntToggle.SetActive(hunting);
        shotGunToggle.SetActive(hunting);
        bowToggle.SetActive(hunting);
        boosterHuntingToggle.SetActive(hunting);

        // Our hunting row has no further tab: one without a list of its own would, pressed, put out the tab in use and leave the
        // shelf empty under a lit tab.
        if (otherHuntingToggle2 is not null)
        {
            otherHuntingToggle2.SetActive(hunting);
        }

        // One flag drives all eight weapon views, whatever the category. Hiding the view of a
        // single tab that is left is the work of that tab's own handler.
        primaryScrollViewWeapon.SetActive(isWeapon);
        secondaryScrollViewWeapon.SetActive(isWeapon);
        tertiaryScrollViewWeapon.SetActive(isWeapon);
        machineGunScrollView.SetActive(isWeapon);
        rocketLauncherScrollView.SetActive(isWeapon);
        sniperHuntScrollView.SetActive(isWeapon);
        shotGunScrollView.SetActive(isWeapon);
        bowScrollView.SetActive(isWeapon);

        // Each of these views needs its mode as well as its tab, because toggles keep their state
        // while hidden. After a visit to the turret tab, turretToggle is still on in sniper mode,
        // and the mode test is what hides its view.
        scrollView_Armor.SetActive(sniper && armorToggle.IsOn);
        scrollView_Other.Active = sniper && otherToggle.IsOn;
        scrollView_Booster.SetActive(sniper && boosterToggle.IsOn);
        scrollView_Ticket.SetActive(sniper && ticketToggle.IsOn);
        scrollView_Turret.SetActive(beachHead && turretToggle.IsOn);
        scrollView_Supporter.SetActive(beachHead && supporterToggle.IsOn);
        scrollView_TicketBeachhead.SetActive(beachHead && ticketBeachHeadToggle.IsOn);
        scrollView_BoosterHunting.SetActive(hunting && boosterHuntingToggle.IsOn);
        GetWeaponData(true);
    }

    /// <summary>Whether a tab's own handler acts: not while its mode's row of tabs is hidden.</summary>
    private static bool IsShown(Toggle toggle) => toggle.Object.ActiveInHierarchy && toggle.Enabled;

    /// <summary>
    /// The pattern for the eight weapon tabs. Switching off resets tempWeaponIndex even while the
    /// row is hidden; switching on in a hidden row does nothing, so ShowTab can reset another
    /// mode's first tab without drawing its list.
    /// </summary>
    private void OnPrimaryWeaponChanged(bool isOn)
    {
        if (IsShown(primaryToggleWeapon))
        {
            primaryScrollViewWeapon.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(primaryToggleWeapon))
        {
            // GetWeaponIndex raises the flag and settles the position, so it must come before the
            // list is drawn. The flag is passed on as true and lowered straight after.
            GetWeaponIndex(GetPrimaries(), PrimaryWeaponList, ref firstScrollSniper, ref primaryIndex);
            InitPrimaryWeapon(firstScrollSniper);
            firstScrollSniper = false;
            LoadWeapon(FMSniperPrimary);
        }
    }

    private void OnSecondaryWeaponChanged(bool isOn)
    {
        if (IsShown(secondaryToggleWeapon))
        {
            secondaryScrollViewWeapon.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(secondaryToggleWeapon))
        {
            // The category, list, flag and index passed here must belong together; a mismatched
            // index would move the position of another tab.
            GetWeaponIndex(GetSecondaries(), SecondaryWeaponList, ref firstScrollSecondaryWeapon, ref secondaryIndex);
            InitSecondaryWeapon(firstScrollSecondaryWeapon);
            firstScrollSecondaryWeapon = false;
            LoadWeapon(FMSniperSecondary);
        }
    }

    private void OnTertiaryWeaponChanged(bool isOn)
    {
        if (IsShown(tertiaryToggleWeapon))
        {
            tertiaryScrollViewWeapon.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(tertiaryToggleWeapon))
        {
            GetWeaponIndex(GetTertiaries(), TertiaryWeaponList, ref firstScrollTertiaryWeapon, ref tertiaryIndex);
            InitTertiaryWeapon(firstScrollTertiaryWeapon);
            firstScrollTertiaryWeapon = false;
            LoadWeapon(FMSniperTertiary);
        }
    }

    /// <summary>
    /// ShowTab turns this tab on for sniper and hunting requests too. The IsShown tests keep such a
    /// change from drawing or loading anything while the beach-head row is hidden.
    /// </summary>
    private void OnMachineGunChanged(bool isOn)
    {
        if (IsShown(machineGunToggle))
        {
            machineGunScrollView.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(machineGunToggle))
        {
            GetWeaponIndex(GetMachineGuns(), MachineGunList, ref firstScrollMachineGun, ref machineIndex);
            InitMachineGun(firstScrollMachineGun);
            firstScrollMachineGun = false;
            LoadWeapon(FMBeachheadPrimary);
        }
    }

    private void OnRocketLauncherChanged(bool isOn)
    {
        if (IsShown(rocketLauncherToggle))
        {
            rocketLauncherScrollView.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(rocketLauncherToggle))
        {
            GetWeaponIndex(GetRocketLaunchers(), RocketLauncherList, ref firstScrollRocketLauncher, ref rocketLauncherIndex);
            InitRocketLauncher(firstScrollRocketLauncher);
            firstScrollRocketLauncher = false;
            LoadWeapon(FMBeachheadSecondary);
        }
    }

    private void OnSniperHuntChanged(bool isOn)
    {
        if (IsShown(sniperHuntToggle))
        {
            sniperHuntScrollView.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(sniperHuntToggle))
        {
            GetWeaponIndex(GetSniperHunts(), SniperHuntList, ref firstScrollSniperHunt, ref sniperHuntIndex);
            InitSniperHunt(firstScrollSniperHunt);
            firstScrollSniperHunt = false;
            LoadWeapon(FMHuntingPrimary);
        }
    }

    private void OnShotGunChanged(bool isOn)
    {
        if (IsShown(shotGunToggle))
        {
            shotGunScrollView.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(shotGunToggle))
        {
            GetWeaponIndex(GetShotguns(), ShotgunList, ref firstScrollShotgun, ref shotgunIndex);
            InitShotgun(firstScrollShotgun);
            firstScrollShotgun = false;
            LoadWeapon(FMHuntingSecondary);
        }
    }

    private void OnBowChanged(bool isOn)
    {
        if (IsShown(bowToggle))
        {
            bowScrollView.SetActive(isOn);
        }

        if (!isOn)
        {
            tempWeaponIndex = 0;
        }
        else if (IsShown(bowToggle))
        {
            GetWeaponIndex(GetBows(), BowList, ref firstScrollBow, ref bowIndex);
            InitBow(firstScrollBow);
            firstScrollBow = false;
            LoadWeapon(FMHuntingTertiary);
        }
    }

    /// <summary>
    /// A tab opens at the weapon that was asked for; one asked for at the first position gives way to the weapon equipped in the
    /// category, and a category in which nothing is equipped always opens at its first weapon.
    /// </summary>
    private void GetWeaponIndex(List<int>? ids, List<Weapon>? weapons, ref bool firstScroll, ref int index)
    {
        // Set before the early return below, so the list is still drawn as a first scroll when no
        // account data can be had.
        firstScroll = true;
        // The account is asked for when none is held yet, and the answer is kept for the whole
        // screen. Without an answer or its weapon list, the index stays as it was.
        if (AccountInfo is null && SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }

        if (AccountInfo?.WeaponInfos is not { } owned)
        {
            return;
        }

        // Takes the first equipped weapon of the category. With null ids nothing matches, so the
        // tab opens at position 0.
        var equipped = owned.Find(info => info.WeaponState == WeaponState.Equipped && ids?.Contains(info.WeaponID) == true);
        if (equipped is null)
        {
            index = 0;
        }
        else if (index == 0)
        {
            // With the equipped weapon at position 4, an index of 0 becomes 4, while 2 or -1 is
            // left alone. An equipped weapon missing from the list gives -1.
            index = weapons?.FindIndex(weapon => weapon.Id == equipped.WeaponID) ?? -1;
        }
    }

    /// <summary>
    /// Unlike the weapon handlers it has no IsShown test, so it also acts while the sniper row is
    /// hidden, as when ShowTab lights the tab before changing the mode. Switching off does nothing
    /// here.
    /// </summary>
    private void OnArmorChanged(bool isOn)
    {
        if (isOn)
        {
            InitArmor(false);
            LoadArmor();
        }
    }

    private void OnTurretChanged(bool isOn)
    {
        if (isOn)
        {
            InitTurret(false);
            LoadTurret();
        }
    }

    private void OnSupporterChanged(bool isOn)
    {
        if (isOn)
        {
            InitSupporter(false);
            LoadSupporter();
        }
    }

    private void OnBoosterChanged(bool isOn)
    {
        if (isOn)
        {
            GetBoosterData();
        }
    }

    private void OnTicketChanged(bool isOn)
    {
        if (isOn)
        {
            GetSniperTicketData();
        }
    }

    /// <summary>
    /// Opening the outer tab need not change the inner toggles, so their handlers may stay silent
    /// and the list has to be drawn from here.
    /// </summary>
    private void OnOtherChanged(bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        if (boosterToggle.IsOn)
        {
            GetBoosterData();
        }
        else
        {
            // Reached whenever the booster tab is off; the ticket toggle itself is not asked.
            GetSniperTicketData();
        }
    }

    private void OnTicketBeachheadChanged(bool isOn)
    {
        if (isOn)
        {
            GetBeachheadTicketData();
        }
    }

    /// <summary>
    /// Draws through the same GetBoosterData as the sniper booster tab, so a change to that method
    /// affects both modes.
    /// </summary>
    private void OnBoostetHuntingChanged(bool isOn)
    {
        if (isOn)
        {
            GetBoosterData();
        }
    }

    /// <summary>
    /// AssetsManager.Instance must be set before a tab opens: the exclamation mark only quiets the
    /// compiler, and a null instance throws here. The same holds for the three loaders below.
    /// </summary>
    private void LoadWeapon(string bundle) => StartRoutine(AssetsManager.Instance!.LoadAllWeaponAsync(bundle));

    private void LoadArmor() => StartRoutine(AssetsManager.Instance!.LoadAllArmorAsync(FMArmor));

    private void LoadTurret() => StartRoutine(AssetsManager.Instance!.LoadAllTurretAsync(FMTurret));

    private void LoadSupporter() => StartRoutine(AssetsManager.Instance!.LoadAllSupporterAsync(FMSupporter));
}
