/*
 * Turns the configuration's weapons, armors, turrets, supporters, boosters and tickets into the
 * cells of the arsenal's scroll views. A list property filters and reprices the configuration's
 * entries; an Init method takes that list, joins each entry with the player's account into a cell,
 * hooks the card buttons to their handlers and hands cells and context to the view. Cells stand in
 * the same order as their list, because the view handlers turn a cell's index back into an entry
 * of it. The account, tickets and events should be read before an Init method runs, as it draws
 * what is held at that moment.
 */
using static Quellfire.Game.ConfigDataHelper;

namespace Quellfire.Game;

/// <summary>
/// The lists are built at their first need and kept for as long as the screen is open, but for the one that a purchase drops. A
/// purchase may come back on a worker, which only ever drops a list.
/// </summary>
public sealed partial class C_LArsenal
{
    public List<Weapon>? PrimaryWeaponList
    {
        // A null result is not kept by ??=, so a list asked for before its configuration is there
        // is tried again at the next read. Setting null has the same effect on purpose:
        // OnReShowWeapon does so after a purchase, and the next read filters, prices and locks the
        // weapons afresh.
        get => primaryWeaponList ??= GetWeaponList(GetPrimaries());
        set => primaryWeaponList = value;
    }

    public List<Weapon>? SecondaryWeaponList
    {
        get => secondaryWeaponList ??= GetWeaponList(GetSecondaries());
        set => secondaryWeaponList = value;
    }

    public List<Weapon>? TertiaryWeaponList
    {
        get => tertiaryWeaponList ??= GetWeaponList(GetTertiaries());
        set => tertiaryWeaponList = value;
    }

    public List<Weapon>? MachineGunList
    {
        get => machineGunList ??= GetWeaponList(GetMachineGuns());
        set => machineGunList = value;
    }

    public List<Weapon>? RocketLauncherList
    {
        get => rocketLauncherList ??= GetWeaponList(GetRocketLaunchers());
        set => rocketLauncherList = value;
    }

    public List<Weapon>? SniperHuntList
    {
        get => sniperHuntList ??= GetWeaponList(GetSniperHunts());
        set => sniperHuntList = value;
    }

    public List<Weapon>? ShotgunList
    {
        get => shotgunList ??= GetWeaponList(GetShotguns());
        set => shotgunList = value;
    }

    public List<Weapon>? BowList
    {
        get => bowList ??= GetWeaponList(GetBows());
        set => bowList = value;
    }

    /// <summary>The configuration's own armors, with the regular price back on the first level of those whose sale does not stand.</summary>
    public List<Armor>? FixedArmorList
    {
        get
        {
            // The list is stored only after the loop has run through, so no half-corrected list is
            // kept. It is the very list GetAllArmor returned, not a filtered copy, so every armor
            // appears, owned or not.
            if (fixedArmorList is null && GetAllArmor() is { } armors)
            {
                foreach (var armor in armors)
                {
                    // Only the first upgrade level is corrected; an armor without levels, or whose
                    // first level has no terms, is passed over.
                    if (HandleArmorError(armor) && armor.ArmorUpgradeInfos?.FirstOrDefault()?.UpgradeInfo is { } terms)
                    {
                        PutBackRegularPrice(terms);
                    }
                }

                fixedArmorList = armors;
            }

            return fixedArmorList;
        }

        set => fixedArmorList = value;
    }

    public List<Turret>? FixedTurretList
    {
        get
        {
            if (fixedTurretList is null && GetAllTurret() is { } turrets)
            {
                foreach (var turret in turrets)
                {
                    if (HandleTurretError(turret) && turret.UpgradeInfos?.FirstOrDefault()?.UpgradeInfo is { } terms)
                    {
                        PutBackRegularPrice(terms);
                    }
                }

                // The locks are worked out before the list is stored, since GetTurretItem reads
                // LockByOtherTurret for each turret not owned. OnReShowWeapon drops this list when
                // the turret tab is open, which brings the step round again after a purchase.
                UpdateListUnlock(turrets);
                fixedTurretList = turrets;
            }

            return fixedTurretList;
        }

        set => fixedTurretList = value;
    }

    public List<Supporter>? FixedSupporterList
    {
        get => fixedSupporterList ??= GetAllSupporter();
        set => fixedSupporterList = value;
    }

    public List<Booster>? FixedSniperBoosterList
    {
        // Only the Normal show type is taken here and only Hunting in the list below; a booster of
        // any other type appears in neither.
        get => fixedSniperBoosterList ??= GetAllBooster()?.FindAll(booster => booster.BoosterShowType == BoosterShowType.Normal);
        set => fixedSniperBoosterList = value;
    }

    public List<Booster>? FixedHuntingBoosterList
    {
        get => fixedHuntingBoosterList ??= GetAllBooster()?.FindAll(booster => booster.BoosterShowType == BoosterShowType.Hunting);
        set => fixedHuntingBoosterList = value;
    }

    public List<Ticket>? FixedSniperTicketList
    {
        get => fixedSniperTicketList ??= GetTicketList(GetTicketSniper());
        set => fixedSniperTicketList = value;
    }

    public List<Ticket>? FixedBeachheadTicketList
    {
        get => fixedBeachheadTicketList ??= GetTicketList(GetTicketBeachhead());
        set => fixedBeachheadTicketList = value;
    }

    /// <summary>
    /// The weapons of a category that are on sale or owned, in the configuration's order, with the regular prices back on those whose
    /// sale does not stand for this player, and their locks.
    /// </summary>
    private List<Weapon>? GetWeaponList(List<int>? ids)
    {
        // Null says that the ids or the configuration are missing, and the caller draws nothing. A
        // category without a fitting weapon gives an empty list instead, which is kept and drawn
        // as empty.
        if (ids is null || GetAllWeapon() is not { } all)
        {
            return null;
        }

        // An owned weapon stays in the list after it has gone off sale, so that the player can
        // still equip it. FindAll makes a new list around the same Weapon objects, so the price
        // changes below reach the entries of the full list too.
        var weapons = all.FindAll(weapon => (weapon.Active || IsPurchase(weapon.Id)) && ids.Contains(weapon.Id));
        foreach (var weapon in weapons)
        {
            if (HandleWeaponError(weapon))
            {
                // An old price of 0 means no sale in that currency; without the test the swap
                // would make the weapon cost 0. With CashPrice 80 and OldCashPrice 100, the weapon
                // ends at 100 and 0. The cleared old price matters as well: HandlePurchaseWeapon
                // takes any old price other than 0 for a sale, and then leaves out the event's
                // discount.
                if (weapon.OldCashPrice != 0)
                {
                    (weapon.CashPrice, weapon.OldCashPrice) = (weapon.OldCashPrice, 0);
                }

                if (weapon.OldGoldPrice != 0)
                {
                    (weapon.GoldPrice, weapon.OldGoldPrice) = (weapon.OldGoldPrice, 0);
                }
            }
        }

        UpdateListUnlock(weapons);
        return weapons;
    }

    /// <summary>
    /// Treats each currency by itself: cash 60 with an old price of 90 becomes 90 and 0, while gold
    /// 500 with an old price of 0 stays 500. A second run changes nothing, as the old prices are 0
    /// by then, so a list may be rebuilt over terms already corrected.
    /// </summary>
    private static void PutBackRegularPrice(UpgradeInfo terms)
    {
        if (terms.OldCashPrice != 0)
        {
            (terms.CashPrice, terms.OldCashPrice) = (terms.OldCashPrice, 0);
        }

        if (terms.OldGoldPrice != 0)
        {
            (terms.GoldPrice, terms.OldGoldPrice) = (terms.OldGoldPrice, 0);
        }
    }

    /// <summary>
    /// The tickets keep the configuration's order, not that of the ids, and hidden ones are left
    /// out.
    /// </summary>
    private static List<Ticket>? GetTicketList(List<int>? ids) =>
        ids is null ? null : GetAllTicket()?.FindAll(ticket => !ticket.Hide && ids.Contains(ticket.Id));

    private void InitPrimaryWeapon(bool firstScroll)
    {
        // tempWeaponIndex is shared by the weapon tabs, so each tab puts its own index there
        // before the drawing. InitTempWeapon passes it on to the view only on a first scroll.
        tempWeaponIndex = primaryIndex;
        InitTempWeapon(PrimaryWeaponList, contextPrimaryWeapon, primaryScrollViewWeapon, firstScroll);
    }

    private void InitSecondaryWeapon(bool firstScroll)
    {
        tempWeaponIndex = secondaryIndex;
        InitTempWeapon(SecondaryWeaponList, contextSecondaryWeapon, secondaryScrollViewWeapon, firstScroll);
    }

    private void InitTertiaryWeapon(bool firstScroll)
    {
        tempWeaponIndex = tertiaryIndex;
        InitTempWeapon(TertiaryWeaponList, contextTertiaryWeapon, tertiaryScrollViewWeapon, firstScroll);
    }

    private void InitMachineGun(bool firstScroll)
    {
        tempWeaponIndex = machineIndex;
        InitTempWeapon(MachineGunList, contextMachineGun, machineGunScrollView, firstScroll);
    }

    private void InitRocketLauncher(bool firstScroll)
    {
        tempWeaponIndex = rocketLauncherIndex;
        InitTempWeapon(RocketLauncherList, contextRocketLauncher, rocketLauncherScrollView, firstScroll);
    }

    private void InitSniperHunt(bool firstScroll)
    {
        tempWeaponIndex = sniperHuntIndex;
        InitTempWeapon(SniperHuntList, contextSniperHunt, sniperHuntScrollView, firstScroll);
    }

    private void InitShotgun(bool firstScroll)
    {
        tempWeaponIndex = shotgunIndex;
        InitTempWeapon(ShotgunList, contextShotgun, shotGunScrollView, firstScroll);
    }

    private void InitBow(bool firstScroll)
    {
        tempWeaponIndex = bowIndex;
        InitTempWeapon(BowList, contextBow, bowScrollView, firstScroll);
    }

    /// <summary>
    /// Draws any of the weapon categories. Without a list it returns before touching anything, so
    /// TempWeaponList and currentScrollViewWeapon go on naming the tab drawn before. The two must
    /// change together: HandleScrollTo finds a position in the one and applies it to the other.
    /// </summary>
    private void InitTempWeapon(List<Weapon>? weapons, WeaponScrollViewContext context, WeaponScrollView list, bool firstScroll)
    {
        if (weapons is null)
        {
            return;
        }

        TempWeaponList = weapons;
        var cells = new List<WeaponCellDto>();
        for (var i = 0; i < weapons.Count; i++)
        {
            cells.Add(GetWeaponItem(i, weapons));
        }

        // Plain assignment replaces the handlers of the drawing before; adding them would make one
        // press send its request once for each redraw.
        context.OnViewWeapon = HandleViewWeapon;
        context.OnSelectedIndexChanged = HandleSelectedIndexChanged_Weapon;
        context.OnPurchase = HandlePurchaseWeapon;
        context.OnEquipment = HandleEquipWeapon;
        context.OnLock = HandleItemLocked;
        context.OnScrollTo = HandleScrollTo;
        // A redraw after a data change leaves the context's selection alone, so the player stays
        // at the weapon he was looking at. On a first scroll the index is set before UpdateData,
        // which receives the context, and the list moves only once its new cells are in.
        if (firstScroll)
        {
            context.SelectedIndex = tempWeaponIndex;
        }

        list.UpdateData(cells, context);
        if (firstScroll)
        {
            list.UpdateSelection(context.SelectedIndex, false);
        }

        currentScrollViewWeapon = list;
    }

    /// <summary>
    /// Joins a weapon with the account's entry of the same id. No account, no weapon list and no
    /// entry all give a card that is not owned, with the empty arrays set here. Ownership overrides
    /// LockByOtherWeapon, which counts only for a weapon still to be bought.
    /// </summary>
    private WeaponCellDto GetWeaponItem(int i, List<Weapon> weapons)
    {
        var weapon = weapons[i];
        var item = new WeaponCellDto(ID: weapon.Id, AccessoryLevel: [], Ads: [], UpgradeRate: [], UpgradeTime: [], EventData: events);
        return AccountInfo?.WeaponInfos?.Find(info => info.WeaponID == weapon.Id) is { } owned
            ? item with
            {
                IsPurchase = true,
                IsLock = false,
                WeaponState = owned.WeaponState,
                AccessoryLevel = owned.AccessoryLevel,
                UpgradeTime = owned.UpgradeTime,
                ScopeLevel = owned.ScopeLevel,
                Ads = owned.Ads,
                UpgradeRate = owned.UpgradeRate,
            }
            : item with { IsPurchase = false, WeaponState = WeaponState.None, IsLock = weapon.LockByOtherWeapon };
    }

    /// <summary>The first armor list drawn opens at the armor asked for, else at the equipped one; later ones keep the selection.</summary>
    private void InitArmor(bool firstScroll)
    {
        if (FixedArmorList is not { } armors)
        {
            return;
        }

        // An armorIndex of -1 means that no armor was asked for. If the equipped armor stands
        // fourth in the list, the index becomes 3; if the configuration does not have it,
        // FindIndex gives -1 again and nothing is selected by this step.
        if (firstView && AccountInfo?.ArmorInfos is { Count: > 0 } owned
            && owned.Find(info => info.ArmorState == ArmorState.Equipped) is { } equipped && armorIndex == -1)
        {
            armorIndex = armors.FindIndex(armor => armor.Id == equipped.ArmorID);
        }

        var cells = new List<ArmorCellDto>();
        for (var i = 0; i < armors.Count; i++)
        {
            cells.Add(GetArmorItem(i));
        }

        cellArmorData = cells;
        contextArmor.OnViewArmor = HandleViewArmor;
        contextArmor.OnSelectedIndexChanged = HandleSelectedIndexChanged_Armor;
        contextArmor.OnPurchase = HandlePurchaseArmor;
        contextArmor.OnEquipment = HandleEquipArmor;
        contextArmor.OnUpgrade = HandleUpgradeArmor;
        contextArmor.OnUpgradeAll = HandleUpgradeAllArmor;
        contextArmor.OnUnlockUpgrade = HandleUnlockUpgradeArmorCall;
        contextArmor.OnLock = HandleItemLocked;
        // Unlike the weapons, the index is written at each drawing.
        // HandleSelectedIndexChanged_Armor keeps armorIndex at the player's choice, so a redraw
        // carries the same selection.
        contextArmor.SelectedIndex = armorIndex;
        scrollView_Armor.UpdateData(cellArmorData, contextArmor);
        if (firstScroll || firstView)
        {
            scrollView_Armor.UpdateSelection(contextArmor.SelectedIndex, false);
        }

        // One flag serves the armors, turrets and supporters, and whichever is drawn first clears
        // it. The early return above leaves it set, so a drawing without a list does not use it
        // up.
        firstView = false;
    }

    /// <summary>As the armors, but a turret asked for at the first position gives way to the equipped turret.</summary>
    private void InitTurret(bool firstScroll)
    {
        if (FixedTurretList is not { } turrets)
        {
            return;
        }

        // Here 0, not -1, stands for no choice, so only an index other than 0 holds against the
        // equipped turret. An equipped turret that the configuration lacks makes the index -1.
        if (firstView && AccountInfo?.TurretInfos is { Count: > 0 } owned
            && owned.Find(info => info.TurretState == TurretState.Equipped) is { } equipped && turretIndex == 0)
        {
            turretIndex = turrets.FindIndex(turret => turret.Id == equipped.TurretID);
        }

        var cells = new List<TurretCellDto>();
        for (var i = 0; i < turrets.Count; i++)
        {
            cells.Add(GetTurretItem(i));
        }

        cellTurretData = cells;
        contextTurret.OnView = HandleViewTurret;
        contextTurret.OnSelectedIndexChanged = HandleSelectedIndexChanged_Turret;
        contextTurret.OnPurchase = HandlePurchaseTurret;
        contextTurret.OnEquipment = HandleEquipTurret;
        contextTurret.OnUpgrade = HandleUpgradeTurret;
        contextTurret.OnUpgradeAll = HandleUpgradeAllTurret;
        contextTurret.OnUnlockUpgrade = HandleUnlockUpgradeTurretCall;
        contextTurret.OnLock = HandleItemLocked;
        contextTurret.SelectedIndex = turretIndex;
        scrollView_Turret.UpdateData(cellTurretData, contextTurret);
        if (firstScroll || firstView)
        {
            scrollView_Turret.UpdateSelection(contextTurret.SelectedIndex, false);
        }

        firstView = false;
    }

    /// <summary>The supporter list always opens at its first supporter.</summary>
    private void InitSupporter(bool firstScroll)
    {
        if (FixedSupporterList is not { } supporters)
        {
            return;
        }

        var cells = new List<SupporterCellDto>();
        for (var i = 0; i < supporters.Count; i++)
        {
            cells.Add(GetSupporterItem(i));
        }

        cellSupporterData = cells;
        contextSupporter.OnView = HandleViewSupporter;
        contextSupporter.OnLock = HandleItemLocked;
        contextSupporter.SelectedIndex = 0;
        scrollView_Supporter.UpdateData(cellSupporterData, contextSupporter);
        // GetWeaponData and the closing of the supporter screen pass false for firstScroll, so
        // from there only firstView moves the list to its start.
        if (firstScroll || firstView)
        {
            scrollView_Supporter.UpdateSelection(contextSupporter.SelectedIndex, false);
        }

        firstView = false;
    }

    private void InitBoosterSniper()
    {
        if (FixedSniperBoosterList is not { } boosters)
        {
            return;
        }

        // Both booster lists share this field and contextBooster. A new list is made rather than
        // the old one cleared, so cells handed to the other view are not changed under it.
        cellBoosterData = [];
        for (var i = 0; i < boosters.Count; i++)
        {
            cellBoosterData.Add(GetBoosterItem(i, boosters));
        }

        contextBooster.OnPurchase = HandlePurchaseBooster;
        scrollView_Booster.UpdateData(cellBoosterData, contextBooster);
    }

    private void InitBoosterHunting()
    {
        if (FixedHuntingBoosterList is not { } boosters)
        {
            return;
        }

        cellBoosterData = [];
        for (var i = 0; i < boosters.Count; i++)
        {
            cellBoosterData.Add(GetBoosterItem(i, boosters));
        }

        contextBooster.OnPurchase = HandlePurchaseBooster;
        scrollView_BoosterHunting.UpdateData(cellBoosterData, contextBooster);
    }

    /// <summary>
    /// Draws the amounts in TicketInfo as they are. GetSniperTicketData reads them afresh first;
    /// GetWeaponData does not, and shows those read before.
    /// </summary>
    private void InitSniperTicket()
    {
        if (FixedSniperTicketList is not { } tickets)
        {
            return;
        }

        cellSniperTicketData = [];
        for (var i = 0; i < tickets.Count; i++)
        {
            cellSniperTicketData.Add(GetSniperTicketItem(i));
        }

        contextTicket.OnPurchase = HandlePurchaseTicket;
        scrollView_Ticket.UpdateData(cellSniperTicketData, contextTicket);
    }

    private void InitBeachheadTicket()
    {
        if (FixedBeachheadTicketList is not { } tickets)
        {
            return;
        }

        // The beach-head tickets have cells and a context of their own, as OnTicketChanged may
        // draw both ticket lists one after the other.
        cellBeachheadTicketData = [];
        for (var i = 0; i < tickets.Count; i++)
        {
            cellBeachheadTicketData.Add(GetBeachheadTicketItem(i));
        }

        contextBeachheadTicket.OnPurchase = HandlePurchaseTicket;
        scrollView_TicketBeachhead.UpdateData(cellBeachheadTicketData, contextBeachheadTicket);
    }

    private ArmorCellDto GetArmorItem(int i)
    {
        // InitArmor has found the list present and keeps i within it; a new caller must do the
        // same. An armor not owned is shown at level 0.
        var armor = FixedArmorList![i];
        return AccountInfo?.ArmorInfos?.Find(info => info.ArmorID == armor.Id) is { } owned
            ? new(ID: armor.Id, IsPurchase: true, ArmorState: owned.ArmorState, ArmorLevel: owned.Level, UpgradeTime: owned.UpgradeTime, Ad: owned.Ad)
            : new(ID: armor.Id, IsPurchase: false, ArmorState: ArmorState.None, ArmorLevel: 0);
    }

    private TurretCellDto GetTurretItem(int i)
    {
        var turret = FixedTurretList![i];
        // As with the weapons, an owned turret is shown unlocked even when LockByOtherTurret is
        // set.
        return AccountInfo?.TurretInfos?.Find(info => info.TurretID == turret.Id) is { } owned
            ? new(
                ID: turret.Id,
                IsPurchase: true,
                TurretState: owned.TurretState,
                TurretLevel: owned.Level,
                UpgradeTime: owned.UpgradeTime,
                Ad: owned.Ad,
                IsLock: false)
            : new(ID: turret.Id, IsPurchase: false, TurretState: TurretState.None, TurretLevel: 0, IsLock: turret.LockByOtherTurret);
    }

    private SupporterCellDto GetSupporterItem(int i)
    {
        var supporter = FixedSupporterList![i];
        // There is no mark for ownership here: a missing account, list or entry all come out as
        // level 0.
        return new(ID: supporter.Id, Level: AccountInfo?.SupporterInfos?.Find(info => info.Id == supporter.Id)?.Level ?? 0);
    }

    /// <summary>A booster is held by its kind: the account counts boosters by type, not by id.</summary>
    private BoosterCellDto GetBoosterItem(int i, List<Booster> boosters)
    {
        var booster = boosters[i];
        // Two boosters of one type therefore show the same amount: with 5 held, both cards say 5.
        // An entry with an amount of 0 still counts as purchased, since only its presence is
        // tested.
        return AccountInfo?.BoosterInfos?.Find(info => info.BoosterType == booster.BoosterType) is { } owned
            ? new(ID: booster.Id, IsPurchase: true, Amount: owned.Amount)
            : new(ID: booster.Id, IsPurchase: false, Amount: 0);
    }

    private BoosterCellDto GetSniperTicketItem(int i) => GetTicketItem(FixedSniperTicketList![i]);

    private BoosterCellDto GetBeachheadTicketItem(int i) => GetTicketItem(FixedBeachheadTicketList![i]);

    /// <summary>
    /// Tickets use the boosters' cell type but are matched by id, so each ticket has its own
    /// amount. Without any TicketInfo all are drawn as not owned, with 0.
    /// </summary>
    private BoosterCellDto GetTicketItem(Ticket ticket) => TicketInfo?.TicketInfos?.Find(info => info.Id == ticket.Id) is { } owned
        ? new(ID: ticket.Id, IsPurchase: true, Amount: owned.Amount)
        : new(ID: ticket.Id, IsPurchase: false, Amount: 0);
}
