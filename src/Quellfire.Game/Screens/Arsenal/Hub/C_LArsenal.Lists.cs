namespace Quellfire.Game;

public sealed partial class C_LArsenal
{
    private GetTicketResponseData? TicketInfo;

    /// <summary>Per weapon tab, the position that it opens at.</summary>
    private readonly Dictionary<ArsenalTab, int> weaponIndexes = [];

    /// <summary>The position that the player last settled on in the weapon tab drawn last; 0 once a weapon tab is switched off.</summary>
    private int tempWeaponIndex;

    /// <summary>The armor, turret and supporter lists drawn so far.</summary>
    private readonly HashSet<ArsenalTab> drawnGear = [];

    /// <summary>Until the first armor, turret or supporter list has been drawn.</summary>
    private bool firstView = true;

    /// <summary>
    /// Per weapon tab, what it lists: built at its first need, and kept until a purchase drops the list of the open tab. A purchase
    /// may come back on a worker, which only ever drops a list.
    /// </summary>
    private readonly List<Weapon>?[] weaponLists = new List<Weapon>?[(int)ArsenalTab.HuntingBooster + 1];

    private List<Armor>? fixedArmorList;
    private List<Turret>? fixedTurretList;

    private List<Armor> FixedArmorList => fixedArmorList ??= stock.ListArmors();

    private List<Turret> FixedTurretList => fixedTurretList ??= stock.ListTurrets();

    private List<Weapon> WeaponList(ArsenalTab tab, string bundle) =>
        weaponLists[(int)tab] ??= stock.ListWeapons(ConfigDataHelper.GetWeaponByType(bundle));

    private static List<Booster> BoostersOf(BoosterShowType shelf) =>
        ConfigDataHelper.GetAllBooster()?.FindAll(booster => booster.BoosterShowType == shelf) ?? [];

    private void InitTempWeapon(ArsenalTab tab, WeaponScrollView list, string bundle, bool firstScroll)
    {
        var weapons = WeaponList(tab, bundle);
        var cells = weapons.ConvertAll(weapon => WeaponCellDto.Of(weapon, stock.Owned(weapon), stock.events));
        var context = list.Context ?? new()
        {
            OnPurchase = HandlePurchaseWeapon,
            OnEquipment = HandleEquipWeapon,
            OnLock = HandleItemLocked,
            OnScrollTo = HandleScrollTo,
            OnSelectedIndexChanged = HandleSelectedIndexChanged_Weapon,
        };
        context.OnViewWeapon = index => SocketO.ShowArsenalAccessory.Publish(weapons[index]);
        list.UpdateData(cells, context);
        SelectWeapon(tab, list, firstScroll);
    }

    private void InitArmor(bool firstScroll)
    {
        var list = scrollView_Armor;
        var context = list.Context ?? new ArmorScrollViewContext
        {
            OnViewArmor = index => SocketO.ShowArsenalShieldWithID.Publish(list.Items[index].ID),
            OnPurchase = HandlePurchaseArmor,
            OnEquipment = HandleEquipArmor,
            OnUpgrade = HandleUpgradeArmor,
            OnUpgradeAll = HandleUpgradeAllArmor,
            OnUnlockUpgrade = HandleUnlockUpgradeArmorCall,
            OnLock = HandleItemLocked,
        };
        list.UpdateData(FixedArmorList.ConvertAll(armor => ArmorCellDto.Of(armor, stock.Owned(armor))), context);
        SelectGear(ArsenalTab.Armor, list, firstScroll, cell => cell.ID, cell => cell.ArmorState == ArmorState.Equipped, unset: -1);
    }

    private void InitTurret(bool firstScroll)
    {
        var list = scrollView_Turret;
        var context = list.Context ?? new TurretScrollViewContext
        {
            OnView = index => SocketO.ShowArsenalTurretWithID.Publish(list.Items[index].ID),
            OnPurchase = HandlePurchaseTurret,
            OnEquipment = HandleEquipTurret,
            OnLock = HandleItemLocked,
        };
        list.UpdateData(FixedTurretList.ConvertAll(turret => TurretCellDto.Of(turret, stock.Owned(turret))), context);
        SelectGear(ArsenalTab.Turret, list, firstScroll, cell => cell.ID, cell => cell.TurretState == TurretState.Equipped, unset: 0);
    }

    private void InitSupporter(bool firstScroll)
    {
        var list = scrollView_Supporter;
        var context = list.Context ?? new SupporterScrollViewContext
        {
            OnView = index => SocketO.ShowArsenalSupporterWithID.Publish(list.Items[index].ID),
            OnLock = HandleItemLocked,
        };
        var cells = ConfigDataHelper.GetAllSupporterId()?.ConvertAll(id =>
            new SupporterCellDto(id, stock.AccountInfo?.SupporterInfos?.Find(owned => owned.Id == id)?.Level ?? 0));

        // The supporter list always opens at its first item.
        context.SelectedIndex = 0;
        list.UpdateData(cells ?? [], context);
        SelectGear(ArsenalTab.Supporter, list, firstScroll, cell => cell.ID, _ => false, unset: 0);
    }

    private void InitBoosters(BoosterScrollView list, BoosterShowType shelf)
    {
        var cells = BoostersOf(shelf).ConvertAll(booster =>
            SupplyCell(booster.Id, stock.AccountInfo?.BoosterInfos?.Find(owned => owned.BoosterType == booster.BoosterType)?.Amount));
        list.UpdateData(cells, list.Context ?? new() { OnPurchase = HandlePurchaseBooster });
    }

    private void InitTickets(BoosterScrollView list, List<int>? ids)
    {
        try
        {
            TicketInfo = SocketI.GetTicket.Call()?.Data ?? TicketInfo;
        }
        catch (Exception)
        {
            // The tickets read before are drawn.
        }

        var cells = ConfigDataHelper.GetAllTicket()?.FindAll(ticket => !ticket.Hide && ids?.Contains(ticket.Id) == true)
            .ConvertAll(ticket => SupplyCell(ticket.Id, TicketInfo?.TicketInfos?.Find(owned => owned.Id == ticket.Id)?.Amount));
        list.UpdateData(cells ?? [], list.Context ?? new() { OnPurchase = HandlePurchaseTicket });
    }

    private static BoosterCellDto SupplyCell(int id, int? amount) => new(id, amount is not null, amount ?? 0);

    /// <summary>
    /// A weapon tab opens at the weapon that was asked for, else at the one equipped in its category, else at its first. Once found,
    /// the position is kept for the tab, and a category in which nothing is equipped always opens at its first weapon.
    /// </summary>
    private void SelectWeapon(ArsenalTab tab, WeaponScrollView list, bool firstScroll)
    {
        if (!firstScroll)
        {
            return;
        }

        var cells = list.Items.ToList();
        var index = weaponIndexes.GetValueOrDefault(tab);
        if (stock.AccountInfo?.WeaponInfos is { Count: > 0 })
        {
            var equipped = cells.FindIndex(cell => cell.WeaponState == WeaponState.Equipped);
            index = equipped < 0 ? 0 : index == 0 ? equipped : index;
        }

        weaponIndexes[tab] = tempWeaponIndex = index;
        list.UpdateSelection(tempWeaponIndex);
    }

    private void HandleSelectedIndexChanged_Weapon(int index) => tempWeaponIndex = index;

    /// <summary>
    /// The first armor, turret or supporter list that is drawn opens at the item that was asked for, else at the equipped one; later
    /// drawings keep the player's selection.
    /// </summary>
    /// <param name="unset">The position that stands for no choice: a turret's first one gives way to the equipped turret.</param>
    private void SelectGear<T>(ArsenalTab tab, GearScrollView<T> list, bool firstScroll, Func<T, int> idOf, Predicate<T> isEquipped, int unset)
    {
        var cells = list.Items.ToList();
        var index = list.Context!.SelectedIndex;
        if (!drawnGear.Contains(tab))
        {
            index = PresetIndex(tab, cells, idOf, ifNone: unset);
        }

        if (firstView && index == unset && cells.FindIndex(isEquipped) is >= 0 and var equipped)
        {
            index = equipped;
        }

        if (firstScroll || firstView)
        {
            list.UpdateSelection(index);
        }

        drawnGear.Add(tab);
        firstView = false;
    }

    /// <summary>Where the item that was asked for stands in a list: −1 when it is not there.</summary>
    private int PresetIndex<T>(ArsenalTab tab, List<T> cells, Func<T, int> idOf, int ifNone) =>
        presets.TryGetValue(tab, out var id) ? cells.FindIndex(cell => idOf(cell) == id) : ifNone;

    private void HandleScrollTo(int weaponId)
    {
        if (OpenPage?.List is WeaponScrollView list)
        {
            list.UpdateSelection(list.Items.ToList().FindIndex(cell => cell.ID == weaponId));
        }
    }
}
