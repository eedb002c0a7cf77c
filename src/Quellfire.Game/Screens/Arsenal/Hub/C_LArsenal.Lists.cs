namespace Quellfire.Game;

public sealed partial class C_LArsenal
{
    private GetTicketResponseData? TicketInfo;

    private static List<Booster> BoostersOf(BoosterShowType shelf) =>
        ConfigDataHelper.GetAllBooster()?.FindAll(booster => booster.BoosterShowType == shelf) ?? [];

    private void InitTempWeapon(ArsenalTab tab, WeaponScrollView list, string bundle, bool firstScroll)
    {
        var weapons = stock.ListWeapons(ConfigDataHelper.GetWeaponByType(bundle));
        var cells = weapons.ConvertAll(weapon => WeaponCellDto.Of(weapon, stock.Owned(weapon), stock.events));
        var context = list.Context ?? new()
        {
            OnPurchase = HandlePurchaseWeapon,
            OnEquipment = HandleEquipWeapon,
            OnLock = HandleItemLocked,
            OnScrollTo = HandleScrollTo,
        };
        context.OnViewWeapon = index => SocketO.ShowArsenalAccessory.Publish(weapons[index]);
        list.UpdateData(cells, context);
        Select(tab, list, firstScroll, cell => cell.ID, cell => cell.WeaponState == WeaponState.Equipped, presetNeedsEquipped: true);
    }

    private void InitArmor(bool firstScroll)
    {
        var list = scrollView_Armor;
        var context = list.Context ?? new ArmorScrollViewContext
        {
            OnView = index => SocketO.ShowArsenalShieldWithID.Publish(list.Items[index].ID),
            OnPurchase = HandlePurchaseArmor,
            OnEquipment = HandleEquipArmor,
            OnUpgrade = HandleUpgradeArmor,
            OnUpgradeAll = HandleUpgradeAllArmor,
            OnUnlockUpgrade = HandleUnlockUpgradeArmorCall,
            OnLock = HandleItemLocked,
        };
        list.UpdateData(stock.ListArmors().ConvertAll(armor => ArmorCellDto.Of(armor, stock.Owned(armor))), context);
        Select(ArsenalTab.Armor, list, firstScroll, cell => cell.ID, cell => cell.ArmorState == ArmorState.Equipped);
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
        list.UpdateData(stock.ListTurrets().ConvertAll(turret => TurretCellDto.Of(turret, stock.Owned(turret))), context);
        Select(ArsenalTab.Turret, list, firstScroll, cell => cell.ID, cell => cell.TurretState == TurretState.Equipped);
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
        list.UpdateData(cells ?? [], context);
        Select(ArsenalTab.Supporter, list, firstScroll, cell => cell.ID, _ => false);
    }

    private void InitBoosters(BoosterScrollView list, BoosterShowType shelf)
    {
        var cells = BoostersOf(shelf).ConvertAll(booster =>
            SupplyCell(booster.Id, stock.AccountInfo?.BoosterInfos?.Find(owned => owned.BoosterType == booster.BoosterType)?.Amount));
        list.UpdateData(cells, list.Context ?? new() { OnPurchase = HandlePurchaseBooster });
    }

    private void InitTickets(BoosterScrollView list, List<int>? ids)
    {
        TicketInfo = SocketI.GetTicket.Call()?.Data ?? TicketInfo;
        var cells = ConfigDataHelper.GetAllTicket()?.FindAll(ticket => !ticket.Hide && ids?.Contains(ticket.Id) == true)
            .ConvertAll(ticket => SupplyCell(ticket.Id, TicketInfo?.TicketInfos?.Find(owned => owned.Id == ticket.Id)?.Amount));
        list.UpdateData(cells ?? [], list.Context ?? new() { OnPurchase = HandlePurchaseTicket });
    }

    private static BoosterCellDto SupplyCell(int id, int? amount) => new(id, amount is not null, amount ?? 0);

    /// <summary>A list opens where the player left it, else at the item that was asked for, else at what is equipped.</summary>
    /// <param name="presetNeedsEquipped">Whether a category in which nothing is equipped opens at its first item whatever was asked for.</param>
    private void Select<TData, TContext>(
        ArsenalTab tab,
        ArsenalScrollView<TData, TContext> list,
        bool firstScroll,
        Func<TData, int> idOf,
        Predicate<TData> isEquipped,
        bool presetNeedsEquipped = false)
        where TContext : ArsenalListContext
    {
        if (firstScroll && list.Context is { SelectedIndex: < 0 })
        {
            // Screens that have no item in mind ask for the first.
            var cells = list.Items.ToList();
            var asked = presets.TryGetValue(tab, out var id) ? cells.FindIndex(cell => idOf(cell) == id) : -1;
            var equipped = cells.FindIndex(isEquipped);
            if (presetNeedsEquipped && equipped < 0)
            {
                asked = 0;
            }

            list.UpdateSelection(asked > 0 || (asked == 0 && tab == ArsenalTab.Armor) ? asked : Math.Max(equipped, 0));
        }
    }

    private void HandleScrollTo(int weaponId)
    {
        if (OpenPage?.List is WeaponScrollView list)
        {
            list.UpdateSelection(list.Items.ToList().FindIndex(cell => cell.ID == weaponId));
        }
    }
}
