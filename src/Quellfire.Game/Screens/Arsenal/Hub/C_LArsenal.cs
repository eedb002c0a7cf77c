/*
 * Holds the arsenal screen's widgets, list contexts and cached item lists, and links them to the
 * handlers that draw the tabs. SocketLink registers what the screen hears from outside, such as a
 * changed weapon list or a tab to open. OnComponentCreate listens to the widgets, the download
 * progress and the graphics setting, then draws the first tab. The handlers share the fields
 * below: the account replies, a list and a position per tab, and the flags for dots and scrolling.
 * SocketUnlink and OnComponentDestroy mirror the two set-up methods, so a handler added in one
 * needs its removal in the other.
 */
namespace Quellfire.Game;

/// <summary>Lists the equipment of the chosen mode, one kind to a tab, and redraws as the account changes.</summary>
public sealed partial class C_LArsenal : MVF_UIComponent
{
    /// <summary>
    /// One wait of a second, made once and shared by every instance of the screen.
    /// </summary>
    private static readonly Wait ScrollTime = Wait.Seconds(1);

    /// <summary>
    /// The component owns both sockets: they are made with it and disposed in OnComponentDestroy,
    /// so nothing may go through them after that.
    /// </summary>
    public readonly SocketI_LArsenal SocketI = new();
    public readonly SocketO_LArsenal SocketO = new();

    public required UIDropDown weaponMode;
    public required Toggle primaryToggleWeapon;
    public required WeaponScrollView primaryScrollViewWeapon;

    /// <summary>Held still while the tutorial points at a cell of the Sniper list.</summary>
    public required CarouselScroller primaryScrollPositionController;

    public required Toggle secondaryToggleWeapon;
    public required WeaponScrollView secondaryScrollViewWeapon;
    public required Toggle tertiaryToggleWeapon;
    public required WeaponScrollView tertiaryScrollViewWeapon;
    public required Toggle armorToggle;
    public required ArmorScrollView scrollView_Armor;
    public required Toggle boosterToggle;
    public required BoosterScrollView scrollView_Booster;
    public required Toggle ticketToggle;
    public required BoosterScrollView scrollView_Ticket;

    /// <summary>The sniper mode's tab of boosters and tickets, whose panel holds their own two tabs.</summary>
    public required Toggle otherToggle;

    /// <summary>
    /// A plain object and not a list view like its neighbours, since it is a panel around the
    /// booster and ticket tabs and has no cells of its own to fill.
    /// </summary>
    public required SceneObject scrollView_Other;
    public required Toggle machineGunToggle;
    public required WeaponScrollView machineGunScrollView;
    public required Toggle rocketLauncherToggle;
    public required WeaponScrollView rocketLauncherScrollView;
    public required Toggle turretToggle;
    public required TurretScrollView scrollView_Turret;
    public required Toggle supporterToggle;
    public required SupporterScrollView scrollView_Supporter;
    public required Toggle ticketBeachHeadToggle;
    public required BoosterScrollView scrollView_TicketBeachhead;
    public required Toggle sniperHuntToggle;
    public required WeaponScrollView sniperHuntScrollView;
    public required Toggle shotGunToggle;
    public required WeaponScrollView shotGunScrollView;
    public required Toggle bowToggle;
    public required WeaponScrollView bowScrollView;
    public required Toggle boosterHuntingToggle;
    public required BoosterScrollView scrollView_BoosterHunting;
    public Toggle? otherHuntingToggle2;

    /// <summary>Hidden while an item's own screen lies above.</summary>
    public required SceneObject ContentObj;

    // The item previews are lit by their own drawing pass, and our engine has no light objects, so the template holds none here;
    // the graphics-quality switch still turns a light on or off wherever a template gives one.
    public SceneObject? LightWeapon, LightArmor;
    public required SceneObject weaponNtfObj, grenadeNtfObj, rocketNtfObj, machineNtfObj, rocket2NtfObj;
    public required SceneObject armorNtfObj, boosterNtfObj, turretNtfObj;
    public required AssetBundleLoading assetBundleLoading;

    /// <summary>
    /// Every weapon list has a context of its own, because a cell marks itself as selected by
    /// comparing its place with the context's SelectedIndex. With one context for two lists,
    /// selecting the third cell in one would also mark the third in the other.
    /// </summary>
    private readonly WeaponScrollViewContext contextPrimaryWeapon = new();
    private readonly WeaponScrollViewContext contextSecondaryWeapon = new();
    private readonly WeaponScrollViewContext contextTertiaryWeapon = new();
    private readonly WeaponScrollViewContext contextMachineGun = new();
    private readonly WeaponScrollViewContext contextRocketLauncher = new();
    private readonly WeaponScrollViewContext contextSniperHunt = new();
    private readonly WeaponScrollViewContext contextShotgun = new();
    private readonly WeaponScrollViewContext contextBow = new();
    /// <summary>
    /// Starts empty instead of null, as the other record lists do, so it can be read before the
    /// first drawing has filled it.
    /// </summary>
    private List<ArmorCellDto> cellArmorData = [];
    /// <summary>
    /// Gear cells add their context's callbacks to their cards when they start and take them off
    /// when destroyed, reading the context both times. Set the callbacks before the list makes its
    /// cells: a later replacement would not reach a running cell, and the old callback would no
    /// longer match on removal.
    /// </summary>
    private readonly ArmorScrollViewContext contextArmor = new();

    /// <summary>Shared by the sniper and the hunting booster lists.</summary>
    private List<BoosterCellDto> cellBoosterData = [];

    private readonly BoosterScrollViewContext contextBooster = new();
    /// <summary>
    /// Tickets are drawn with the boosters' record and context types. The sniper and beach-head
    /// tickets still keep separate records and contexts, so neither list disturbs the other's
    /// selection.
    /// </summary>
    private List<BoosterCellDto> cellSniperTicketData = [];
    private readonly BoosterScrollViewContext contextTicket = new();
    private List<TurretCellDto> cellTurretData = [];
    private readonly TurretScrollViewContext contextTurret = new();
    private List<SupporterCellDto> cellSupporterData = [];
    private readonly SupporterScrollViewContext contextSupporter = new();
    private List<BoosterCellDto> cellBeachheadTicketData = [];
    private readonly BoosterScrollViewContext contextBeachheadTicket = new();

    /// <summary>
    /// Null until an account has been stored, and again after OnComponentDestroy.
    /// Purse.CheckPurchase accepts a null account: comparing a missing balance with a price yields
    /// false, so the player does not count as short, no popup opens and the server decides.
    /// </summary>
    private GetAccountResponseData? AccountInfo;
    private GetProfileResponseData? ProfileInfo;
    private GetTicketResponseData? TicketInfo;

    /// <summary>The weapon events, read when an item is asked for from outside.</summary>
    private List<EventData>? events;

    // Per weapon tab: the list, built at its first need, and the position that the tab opens at.
    private List<Weapon>? primaryWeaponList;
    /// <summary>
    /// Counts from 0 within its own tab's list, so it means nothing for another tab. It must be
    /// worked out anew if that list is rebuilt in another order.
    /// </summary>
    private int primaryIndex;
    private List<Weapon>? secondaryWeaponList;
    private int secondaryIndex;
    private List<Weapon>? tertiaryWeaponList;
    private int tertiaryIndex;
    private List<Weapon>? machineGunList;
    private int machineIndex;
    private List<Weapon>? rocketLauncherList;
    private int rocketLauncherIndex;
    private List<Weapon>? sniperHuntList;
    private int sniperHuntIndex;
    private List<Weapon>? shotgunList;
    private int shotgunIndex;
    private List<Weapon>? bowList;
    private int bowIndex;

    /// <summary>The list of the weapon tab drawn last, and the position that the player last settled on in it.</summary>
    private List<Weapon>? TempWeaponList;

    /// <summary>
    /// An index into TempWeaponList and no other list. Change the two together, or the same number
    /// will name a different weapon.
    /// </summary>
    private int tempWeaponIndex;

    private List<Armor>? fixedArmorList;
    /// <summary>
    /// Starts at -1, which is no position in a list, so it cannot be mistaken for the first armor.
    /// Check it before using it as an index; the weapon and turret positions start at 0 instead.
    /// </summary>
    private int armorIndex = -1;

    /// <summary>The armor whose upgrade a video is to unlock.</summary>
    private int currentArmorId;

    /// <summary>Until the first armor, turret or supporter list has been drawn.</summary>
    private bool firstView = true;

    private List<Booster>? fixedSniperBoosterList;
    /// <summary>
    /// Kept apart from the sniper boosters although both lists share cellBoosterData. Those records
    /// belong to whichever of the two was drawn last, so they must be filled again when the mode
    /// changes.
    /// </summary>
    private List<Booster>? fixedHuntingBoosterList;
    private List<Ticket>? fixedSniperTicketList;
    private List<Turret>? fixedTurretList;
    private int turretIndex;
    private List<Supporter>? fixedSupporterList;
    private List<Ticket>? fixedBeachheadTicketList;

    // Per weapon tab: whether its dot is lit, and whether its next drawing scrolls to its position.
    private bool weaponNtf;
    /// <summary>
    /// True at first, so the tab's first drawing moves to its stored position. While it is false, a
    /// redraw leaves the list where the player has scrolled it; set it to true again to force a
    /// jump.
    /// </summary>
    private bool firstScrollSniper = true;
    private bool secondaryWeaponNtf;
    private bool firstScrollSecondaryWeapon = true;
    private bool tertiaryWeaponNtf;
    private bool firstScrollTertiaryWeapon = true;
    private bool machineGunNtf;
    private bool firstScrollMachineGun = true;
    private bool rocketLauncherNtf;
    private bool firstScrollRocketLauncher = true;
    /// <summary>
    /// The sniper hunt, shotgun and bow tabs have a scroll flag but no dot flag here, just as the
    /// required dot objects include none for them.
    /// </summary>
    private bool firstScrollSniperHunt = true;
    private bool firstScrollShotgun = true;
    private bool firstScrollBow = true;

    private bool armorNtf, turretNtf, boosterNtf;

    /// <summary>
    /// The tab that OnComponentCreate opens unless another has been set by then.
    /// </summary>
    private ArsenalTab tabType = ArsenalTab.Sniper;

    /// <summary>The list view of the weapon tab drawn last.</summary>
    private WeaponScrollView? currentScrollViewWeapon;

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketLink()
    {
        SocketO.OnWeaponChanged.Register(OnWeaponChanged);
        // Armor, booster, ticket and turret handlers share their names with the toggle handlers
        // linked in OnComponentCreate. The delegate type picks the overload: here the one that
        // takes the changed list, there the one for the toggle.
        SocketO.OnArmorChanged.Register(OnArmorChanged);
        SocketO.OnBoosterChanged.Register(OnBoosterChanged);
        SocketO.OnTicketChanged.Register(OnTicketChanged);
        SocketO.OnTurretChanged.Register(OnTurretChanged);
        // The four value messages are registered with two arguments. The first is left null, and
        // the second receives the id or tab at which the arsenal is to open.
        SocketO.SetTurretId.Register(null, SetTurretId);
        SocketO.SetArmorId.Register(null, SetArmorId);
        SocketO.SetWeaponId.Register(null, SetWeaponId);
        SocketO.SetTab.Register(null, SetTab);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
        SocketO.ReShowWeapon.Register(OnReShowWeapon);
        SocketO.ScrollTo.Register(OnScrollTo);
    }

    public override void OnComponentCreate()
    {
        weaponMode.onValueChanged.AddListener(OnWeaponModeChanged);
        primaryToggleWeapon.Changed.AddListener(OnPrimaryWeaponChanged);
        secondaryToggleWeapon.Changed.AddListener(OnSecondaryWeaponChanged);
        tertiaryToggleWeapon.Changed.AddListener(OnTertiaryWeaponChanged);
        machineGunToggle.Changed.AddListener(OnMachineGunChanged);
        rocketLauncherToggle.Changed.AddListener(OnRocketLauncherChanged);
        sniperHuntToggle.Changed.AddListener(OnSniperHuntChanged);
        shotGunToggle.Changed.AddListener(OnShotGunChanged);
        bowToggle.Changed.AddListener(OnBowChanged);
        armorToggle.Changed.AddListener(OnArmorChanged);
        boosterToggle.Changed.AddListener(OnBoosterChanged);
        ticketToggle.Changed.AddListener(OnTicketChanged);
        otherToggle.Changed.AddListener(OnOtherChanged);
        turretToggle.Changed.AddListener(OnTurretChanged);
        // Supporters have no change message in SocketO, so this handler is linked to the toggle
        // and has no counterpart in SocketLink.
        supporterToggle.Changed.AddListener(OnSupporterChanged);
        ticketBeachHeadToggle.Changed.AddListener(OnTicketBeachheadChanged);
        boosterHuntingToggle.Changed.AddListener(OnBoostetHuntingChanged);
        // Without an assets manager there is no progress to follow, and the screen is set up all
        // the same.
        AssetsManager.Instance?.DownloadProgress.AddListener(ShowDownload);
        Config.OnGraphicChange.AddListener(OnGraphicChanged);
        // The listener hears later changes only, so the current quality is applied once by hand.
        OnGraphicChanged();
        // Comes last, so that a toggle switched while the tab is drawn already finds its listener
        // in place.
        ShowTab(tabType);
    }

    public override void SocketUnlink()
    {
        // UnRegister names no handler, so what ties these lines to SocketLink is the message
        // alone. A message registered there needs its own line here.
        SocketO.OnWeaponChanged.UnRegister();
        SocketO.OnArmorChanged.UnRegister();
        SocketO.OnBoosterChanged.UnRegister();
        SocketO.OnTicketChanged.UnRegister();
        SocketO.OnTurretChanged.UnRegister();
        SocketO.SetTurretId.UnRegister();
        SocketO.SetArmorId.UnRegister();
        SocketO.SetWeaponId.UnRegister();
        SocketO.SetTab.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.LayerReCreate.UnRegister();
        SocketO.ReShowWeapon.UnRegister();
        SocketO.ScrollTo.UnRegister();
    }

    public override void OnComponentDestroy()
    {
        // Passing the method again is enough, because two delegates for the same method of the
        // same object are equal. A lambda written out twice would not be, so keep the listeners
        // named methods.
        weaponMode.onValueChanged.RemoveListener(OnWeaponModeChanged);
        primaryToggleWeapon.Changed.RemoveListener(OnPrimaryWeaponChanged);
        secondaryToggleWeapon.Changed.RemoveListener(OnSecondaryWeaponChanged);
        tertiaryToggleWeapon.Changed.RemoveListener(OnTertiaryWeaponChanged);
        machineGunToggle.Changed.RemoveListener(OnMachineGunChanged);
        rocketLauncherToggle.Changed.RemoveListener(OnRocketLauncherChanged);
        sniperHuntToggle.Changed.RemoveListener(OnSniperHuntChanged);
        shotGunToggle.Changed.RemoveListener(OnShotGunChanged);
        bowToggle.Changed.RemoveListener(OnBowChanged);
        armorToggle.Changed.RemoveListener(OnArmorChanged);
        boosterToggle.Changed.RemoveListener(OnBoosterChanged);
        ticketToggle.Changed.RemoveListener(OnTicketChanged);
        otherToggle.Changed.RemoveListener(OnOtherChanged);
        turretToggle.Changed.RemoveListener(OnTurretChanged);
        supporterToggle.Changed.RemoveListener(OnSupporterChanged);
        ticketBeachHeadToggle.Changed.RemoveListener(OnTicketBeachheadChanged);
        boosterHuntingToggle.Changed.RemoveListener(OnBoostetHuntingChanged);
        AssetsManager.Instance?.DownloadProgress.RemoveListener(ShowDownload);
        // The event belongs to the static Config and outlives the screen. Left registered, the
        // handler would keep this component in memory and run on its destroyed widgets.
        Config.OnGraphicChange.RemoveListener(OnGraphicChanged);
        (primaryWeaponList, secondaryWeaponList, tertiaryWeaponList, machineGunList) = (null, null, null, null);
        (rocketLauncherList, sniperHuntList, shotgunList, bowList, TempWeaponList) = (null, null, null, null, null);
        (fixedArmorList, fixedTurretList, fixedSupporterList) = (null, null, null);
        (fixedSniperBoosterList, fixedHuntingBoosterList, fixedSniperTicketList, fixedBeachheadTicketList) = (null, null, null, null);
        AccountInfo = null;
        // Disposed after the widget listeners are gone, so no press can still lead a handler to a
        // disposed socket.
        SocketO.Dispose();
        SocketI.Dispose();
    }
}
