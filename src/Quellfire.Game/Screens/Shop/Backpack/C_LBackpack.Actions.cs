/*
 * Handles the buttons that act on the selected backpack item. Each handler reads Selected, asks it
 * which kind of item it holds, and then either publishes a message that opens another screen or
 * sends an equip request. Equipping and unequipping send the same requests, and the slot limits
 * are checked only on the equip path. A request raises the loading overlay, runs through
 * Future.Run, and ends in a success or error handler that lifts the overlay if the layer still
 * exists.
 */
namespace Quellfire.Game;

// The buttons that act on the selected item.
public sealed partial class C_LBackpack
{
    private const int FirstArsenalItem = 1;

    /// <summary>
    /// With no active cell the detail panel stands in, being a BackpackItem itself, so handlers
    /// need no null check on the item.
    /// </summary>
    private BackpackItem Selected => GetActiveItem() ?? DetailBackpackItem;

    private void MoreClicked()
    {
        var item = Selected;
        // These are configuration records, null when the lookup by id or type found nothing, so a
        // cell can have a kind and still fall through to the toggles below.
        if (item.GetBooster() is not null || item.GetTicket() is not null || item.GetSupporter() is not null || item.GetWeapon() is not null)
        {
            // A cell forgets its old records when refilled, so at most one arm fits. A ticket
            // while hunting yields a null tab: nothing is published, and the return still keeps
            // the toggles from choosing.
            Publish(item switch
            {
                _ when item.GetBooster() is not null => ArsenalTab.Booster,
                _ when item.GetTicket() is not null => TicketTab,
                _ when item.GetSupporter() is not null => ArsenalTab.Supporter,
                _ => ArsenalTab.Sniper,
            });
            return;
        }

        // Nothing is held, so the open list decides, and for boosters the mode too: beachhead
        // leads to the supporters rather than to boosters.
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
        var item = Selected;
        if (item.IsBooster && item.GetBooster() is { } booster)
        {
            // Opens a popup only; no purchase is requested here.
            SocketO.ShowPopupBuyBooster.Publish(booster);
        }
        else if (item.GetTicket() is { Hide: true })
        {
            // Must come before the plain ticket case, which would match a hidden ticket as well
            // and offer it for sale.
            SocketO.ShowPopupOk.Publish(PopupContent.ItemLimited);
        }
        else if (item.GetTicket() is { } ticket)
        {
            SocketO.ShowPopupBuyTicket.Publish(ticket);
        }

        // Runs after every outcome, even when no popup was opened, so the selection is gone by the
        // time the player returns.
        ValidateToggles();
    }

    private void ValidateToggles()
    {
        Array.ForEach(BackpackItems, cell => cell.ValidateToggle());
        ShowTicketNtf();
        // Hides the panel even if no cell was on to do so through its toggle. This also drops the
        // panel's weapon, which merely disabling it would keep, so Selected then falls back to a
        // panel without records.
        DetailBackpackItem.SetActive(false);
    }

    private void EquipClicked()
    {
        var item = Selected;
        if (item.IsTicket)
        {
            var equipped = showType switch
            {
                BoosterShowType.Normal => EquippedCount(SniperTicketInfos),
                BoosterShowType.BeachHead => EquippedCount(BeachheadTicketInfos),
                _ => 0,
            };
            // Refuses once the slots are full: with three slots, two equipped tickets pass and
            // three do not. Used-up tickets are not counted, and each mode counts only its own
            // list.
            if (equipped > TicketSlots - 1)
            {
                SocketO.ShowPopupOk.Publish(PopupContent.TicketFull);
                return;
            }

            HandleEquipTicket(new(item.GetTicketInfo()!.Id));
        }
        else if (item.IsWeapon)
        {
            HandleUpdateWeaponEquipped(new(item.GetWeaponInfo()!.WeaponID));
        }
        else if (item.IsHuntingBooster)
        {
            // The same limit for hunting boosters, applied only in hunting mode. Any state but
            // None takes a slot, provided some of the booster is left.
            if (showType == BoosterShowType.Hunting
                && HuntingBoosterInfos.Count(held => held is { BoosterState: not BoosterState.None, Amount: > 0 }) > BoosterSlots - 1)
            {
                SocketO.ShowPopupOk.Publish(PopupContent.ItemFull);
                return;
            }

            HandleEquipBooster(new(item.GetBoosterInfo()!.BoosterType));
        }

        static int EquippedCount(List<TicketInfo> tickets) => tickets.Count(held => held is { State: TicketState.Equipped, Amount: > 0 });
    }

    private void UnEquipClicked()
    {
        var item = Selected;
        if (item.IsTicket)
        {
            // The same request as for equipping; no slot check is needed, since this frees one.
            HandleEquipTicket(new(item.GetTicketInfo()!.Id));
        }
        else if (item.IsWeapon)
        {
            HandleUpdateWeaponEquipped(new(item.GetWeaponInfo()!.WeaponID));
        }
        else if (item.IsHuntingBooster)
        {
            HandleEquipBooster(new(item.GetBoosterInfo()!.BoosterType));
        }
    }

    private void ViewUpgradeClicked()
    {
        if (Selected is { IsSupporter: true } item)
        {
            SocketO.ShowArsenalSupporterWithID.Publish(item.GetSupporterInfo()!.Id);
        }
    }

    // The three toggles are not judged by their code: a refused or lost one only lifts the overlay, and the next reading shows the
    // state unchanged.
    private void HandleEquipTicket(EquipTicketRequestData request)
    {
        // Raised before the call starts, so every ending below has to lift it again.
        SocketO.ShowLoading.Publish();
        Future.Run(() => EquipTicketCall(request), OnEquipTicketSuccess, OnEquipTicketError);
    }

    private HttpResponse<EquipTicketResponseData>? EquipTicketCall(EquipTicketRequestData request) => SocketI.EquipTicket.Call(request);

    private void OnEquipTicketSuccess(HttpResponse<EquipTicketResponseData>? future)
    {
        // The layer may have been destroyed while the request was under way.
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
            // The response is not read, and the empty list tells the handler nothing about which
            // ticket changed.
            OnTicketChanged([]);
        }
    }

    private void OnEquipTicketError(Exception future) => HideLoadingIfShown();

    /// <summary>The refresh comes with the booster change that the store reports.</summary>
    private void HandleEquipBooster(EquipBoosterRequestData request)
    {
        SocketO.ShowLoading.Publish();
        Future.Run(() => EquipBoosterCall(request), OnEquipBoosterSuccess, OnEquipBoosterError);
    }

    private HttpResponse<EquipBoosterResponseData>? EquipBoosterCall(EquipBoosterRequestData request) => SocketI.EquipBooster.Call(request);

    private void OnEquipBoosterSuccess(HttpResponse<EquipBoosterResponseData>? future) => HideLoadingIfShown();

    private void OnEquipBoosterError(Exception future) => HideLoadingIfShown();

    private void HandleUpdateWeaponEquipped(UpdateWeaponEquippedRequestData request)
    {
        SocketO.ShowLoading.Publish();
        Future.Run(() => UpdateWeaponEquippedCall(request), OnUpdateWeaponEquippedSuccess, OnUpdateWeaponEquippedError);
    }

    private HttpResponse<object>? UpdateWeaponEquippedCall(UpdateWeaponEquippedRequestData request) =>
        SocketI.UpdateWeaponEquipped.Call(request);

    private void OnUpdateWeaponEquippedSuccess(HttpResponse<object>? future)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
            OnWeaponChanged([]);
        }
    }

    private void OnUpdateWeaponEquippedError(Exception future) => HideLoadingIfShown();

    /// <summary>
    /// Shared by the error handlers and the booster's success, which have nothing to do beyond
    /// lifting the overlay; the exception itself is dropped.
    /// </summary>
    private void HideLoadingIfShown()
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }
}
