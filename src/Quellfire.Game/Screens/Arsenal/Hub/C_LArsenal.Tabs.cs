using System.Collections;
using static Quellfire.Game.AssetBundleName;
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

public sealed partial class C_LArsenal
{
    public required Toggle primaryToggleWeapon, secondaryToggleWeapon, tertiaryToggleWeapon, armorToggle;
    public required Toggle machineGunToggle, rocketLauncherToggle, turretToggle, supporterToggle, ticketBeachHeadToggle;
    public required Toggle sniperHuntToggle, shotGunToggle, bowToggle, boosterHuntingToggle;
    public Toggle? otherHuntingToggle2;

    /// <summary>The first is a tab of the sniper mode, and the other two are its own tabs.</summary>
    public required Toggle otherToggle, boosterToggle, ticketToggle;

    public required SceneObject scrollView_Other;
    public required WeaponScrollView primaryScrollViewWeapon, secondaryScrollViewWeapon, tertiaryScrollViewWeapon;
    public required WeaponScrollView machineGunScrollView, rocketLauncherScrollView;
    public required WeaponScrollView sniperHuntScrollView, shotGunScrollView, bowScrollView;
    public required ArmorScrollView scrollView_Armor;
    public required TurretScrollView scrollView_Turret;
    public required SupporterScrollView scrollView_Supporter;
    public required BoosterScrollView scrollView_Booster, scrollView_Ticket, scrollView_TicketBeachhead, scrollView_BoosterHunting;

    private readonly Dictionary<ArsenalTab, int> presets = [];

    private Page[] Pages => field ??=
    [
        Weapons(ArsenalTab.Sniper, primaryToggleWeapon, primaryScrollViewWeapon, FMSniperPrimary),
        Weapons(ArsenalTab.Grenade, secondaryToggleWeapon, secondaryScrollViewWeapon, FMSniperSecondary),
        Weapons(ArsenalTab.Rocket, tertiaryToggleWeapon, tertiaryScrollViewWeapon, FMSniperTertiary),
        new(ArsenalTab.Armor, armorToggle, scrollView_Armor, InitArmor, assets => assets.LoadAllArmorAsync(FMArmor)),
        new(ArsenalTab.Booster, boosterToggle, scrollView_Booster, _ => InitBoosters(scrollView_Booster, BoosterShowType.Normal)),
        new(ArsenalTab.Ticket, ticketToggle, scrollView_Ticket, _ => InitTickets(scrollView_Ticket, GetTicketSniper())),
        Weapons(ArsenalTab.Machine, machineGunToggle, machineGunScrollView, FMBeachheadPrimary),
        Weapons(ArsenalTab.RocketLauncher, rocketLauncherToggle, rocketLauncherScrollView, FMBeachheadSecondary),
        new(ArsenalTab.Turret, turretToggle, scrollView_Turret, InitTurret, assets => assets.LoadAllTurretAsync(FMTurret)),
        new(ArsenalTab.Supporter, supporterToggle, scrollView_Supporter, _ => InitSupporter(false), all => all.LoadAllSupporterAsync(FMSupporter)),
        new(
            ArsenalTab.BeachheadTicket,
            ticketBeachHeadToggle,
            scrollView_TicketBeachhead,
            _ => InitTickets(scrollView_TicketBeachhead, GetTicketBeachhead())),
        Weapons(ArsenalTab.SniperHunt, sniperHuntToggle, sniperHuntScrollView, FMHuntingPrimary),
        Weapons(ArsenalTab.Shotgun, shotGunToggle, shotGunScrollView, FMHuntingSecondary),
        Weapons(ArsenalTab.Bow, bowToggle, bowScrollView, FMHuntingTertiary),
        new(
            ArsenalTab.HuntingBooster,
            boosterHuntingToggle,
            scrollView_BoosterHunting,
            _ => InitBoosters(scrollView_BoosterHunting, BoosterShowType.Hunting)),
    ];

    private Page? OpenPage =>
        Array.Find(Pages, page => page.Mode == weaponMode.value && page.Toggle.IsOn && (!page.IsOther || otherToggle.IsOn));

    public void ShowTab(ArsenalTab tab)
    {
        primaryToggleWeapon.IsOn = machineGunToggle.IsOn = sniperHuntToggle.IsOn = boosterToggle.IsOn = true;
        if (Array.Find(Pages, page => page.Tab == tab) is not { } page)
        {
            // A tab that is none of ours opens the sniper mode with none of its tabs on, and so with no list.
            primaryToggleWeapon.IsOn = otherToggle.IsOn = false;
            weaponMode.SetValue(UIDropDown.Sniper);
            return;
        }

        page.Toggle.IsOn = true;
        otherToggle.IsOn = page.IsOther;
        weaponMode.SetValue(page.Mode);
    }

    /// <summary>Prepares the weapon's tab to open at it. An id that is in no category asks for nothing.</summary>
    private void SetWeaponId(int id)
    {
        ReadForPreset();
        if (Array.Find(Pages, page => page.Bundle is { } bundle && GetWeaponByType(bundle).Contains(id)) is { Bundle: { } found } page)
        {
            weaponIndexes[page.Tab] = WeaponList(page.Tab, found).FindIndex(weapon => weapon.Id == id);
        }
    }

    private void PresetGear(ArsenalTab tab, int itemId)
    {
        ReadForPreset();
        presets[tab] = itemId;
    }

    private void OnWeaponModeChanged(int mode)
    {
        Array.ForEach(Pages, page => page.Toggle.SetActive(page.Mode == mode));
        otherToggle.SetActive(mode == UIDropDown.Sniper);
        otherHuntingToggle2?.SetActive(mode == UIDropDown.Hunting);
        ShowOpenPage(firstScroll: true);
    }

    /// <summary>A weapon tab scrolls to its position whenever it opens; a gear list only at its first drawing or a change of mode.</summary>
    private void OnTabChanged(Page? page, bool isOn)
    {
        if (isOn)
        {
            ShowOpenPage(firstScroll: OpenPage is { Bundle: not null });
        }
        else if (page is { Bundle: not null })
        {
            tempWeaponIndex = 0;
        }
    }

    private void ShowOpenPage(bool firstScroll)
    {
        var open = OpenPage;
        Array.ForEach(Pages, page => page.List.SetActive(page == open));
        scrollView_Other.Active = open is { IsOther: true };
        GetWeaponData(firstScroll);
        if (open?.Preload is { } preload && AssetsManager.Instance is { } assets)
        {
            StartRoutine(preload(assets));
        }
    }

    private Page Weapons(ArsenalTab tab, Toggle toggle, WeaponScrollView list, string bundle) =>
        new(tab, toggle, list, firstScroll => InitTempWeapon(tab, list, bundle, firstScroll), assets => assets.LoadAllWeaponAsync(bundle))
        {
            Bundle = bundle,
        };

    /// <summary>One tab and its list.</summary>
    /// <param name="Draw">Takes whether the list is also to scroll to its selection.</param>
    private sealed record Page(
        ArsenalTab Tab, Toggle Toggle, Carousel List, Action<bool> Draw, Func<AssetsManager, IEnumerator>? Preload = null)
    {
        /// <summary>That of the models, which also stands for the category, on a page of weapons.</summary>
        public string? Bundle { get; init; }

        public bool IsOther => Tab is ArsenalTab.Booster or ArsenalTab.Ticket;

        public int Mode =>
            Tab >= ArsenalTab.SniperHunt ? UIDropDown.Hunting : Tab >= ArsenalTab.Turret ? UIDropDown.BeachHead : UIDropDown.Sniper;
    }
}
