namespace Quellfire.Game;

// The buttons that act on the selected item.
public sealed partial class C_LBackpack
{
    private const int FirstArsenalItem = 1;

    public required Button moreBtn, buyBtn, equipBtn, unequipBtn, viewUpgradeBtn;

    private BackpackItem Selected => GetActiveItem() ?? DetailBackpackItem;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading);

    private void HookButtons()
    {
        moreBtn.AddListener(MoreClicked);
        buyBtn.AddListener(BuyClicked);
        equipBtn.AddListener(EquipClicked);
        unequipBtn.AddListener(UnEquipClicked);
        viewUpgradeBtn.AddListener(ViewUpgradeClicked);
        Array.ForEach(BackpackItems, cell => cell.myTgl?.Changed.AddListener(_ => this.OnMainThread(ShowTicketNtf)));
    }

    private void MoreClicked()
    {
        var item = Selected;
        if (item.Item is not null)
        {
            Publish(item switch
            {
                _ when item.GetBooster() is not null => ArsenalTab.Booster,
                _ when item.GetTicket() is not null => TicketTab,
                _ when item.GetSupporter() is not null => ArsenalTab.Supporter,
                _ => ArsenalTab.Sniper,
            });
            return;
        }

        if (boosterTgl.IsOn)
        {
            Publish(showType switch
            {
                BoosterShowType.Hunting => ArsenalTab.HuntingBooster,
                BoosterShowType.BeachHead => ArsenalTab.Supporter,
                _ => ArsenalTab.Booster,
            });
        }
        else if (ticketTgl.IsOn)
        {
            Publish(TicketTab);
        }

        if (weaponTgl.IsOn)
        {
            Publish(ArsenalTab.Sniper);
        }

        void Publish(ArsenalTab? tab)
        {
            if (tab is { } shown)
            {
                SocketO.ShowArsenalWithTab.Publish(FirstArsenalItem, shown);
            }
        }
    }

    /// <summary>The arsenal's tickets for the mode shown; a hunt has none.</summary>
    private ArsenalTab? TicketTab => showType switch
    {
        BoosterShowType.BeachHead => ArsenalTab.BeachheadTicket,
        BoosterShowType.Normal => ArsenalTab.Ticket,
        _ => null,
    };

    private void BuyClicked()
    {
        switch (Selected.Item)
        {
            case Booster booster:
                SocketO.ShowPopupBuyBooster.Publish(booster);
                break;
            case Ticket { Hide: true }:
                SocketO.ShowPopupOk.Publish(PopupContent.ItemLimited);
                break;
            case Ticket ticket:
                SocketO.ShowPopupBuyTicket.Publish(ticket);
                break;
        }

        ValidateToggles();
    }

    private void ValidateToggles()
    {
        Array.ForEach(BackpackItems, cell => cell.ValidateToggle());
        ShowTicketNtf();
        DetailBackpackItem.SetActive(false);
    }

    private void EquipClicked()
    {
        if (Selected.IsTicket && EquippedTickets.Count >= TicketSlots)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.TicketFull);
        }
        else if (Selected.IsHuntingBooster && showType == BoosterShowType.Hunting && EquippedBoosters.Count >= BoosterSlots)
        {
            SocketO.ShowPopupOk.Publish(PopupContent.ItemFull);
        }
        else
        {
            ToggleEquipped(Selected);
        }
    }

    private void UnEquipClicked() => ToggleEquipped(Selected);

    private void ToggleEquipped(BackpackItem item)
    {
        if (item.GetTicketInfo() is { } ticket)
        {
            Request.Run(() => SocketI.EquipTicket.Call(new(ticket.Id)), _ => RefreshLater(GetTicketData));
        }
        else if (item.GetWeaponInfo() is { } weapon)
        {
            Request.Run(() => SocketI.UpdateWeaponEquipped.Call(new(weapon.WeaponID)), _ => RefreshLater(GetWeaponData));
        }
        else if (item.IsHuntingBooster && item.GetBoosterInfo() is { } booster)
        {
            // The booster change that the store reports redraws the screen.
            Request.Run(() => SocketI.EquipBooster.Call(new(booster.BoosterType)), _ => { });
        }
    }

    private void ViewUpgradeClicked()
    {
        if (Selected.GetSupporterInfo() is { } supporter)
        {
            SocketO.ShowArsenalSupporterWithID.Publish(supporter.Id);
        }
    }
}
