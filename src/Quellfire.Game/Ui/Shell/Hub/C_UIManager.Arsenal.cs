/*
 * Opens and closes the arsenal and the popups for buying boosters, tickets and ammo and for
 * recommended items. Each Show call receives a callback that links the new layer's sockets to the
 * hub's and then hands the layer its item, tab or campaign. Members with equal names are linked by
 * Namesakes, and pairs whose names differ are added by hand. The matching Hide method closes the
 * layer by its type.
 */
namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    /// <summary>
    /// The Sniper tab makes the id count as a weapon id.
    /// </summary>
    public void ShowArsenal(int itemId) => ShowArsenalWithTab(itemId, ArsenalTab.Sniper);

    /// <summary>An arsenal that is open already only comes to the front, and keeps its tab.</summary>
    public void ShowArsenalWithTab(int itemId, ArsenalTab tab)
    {
        // When this succeeds, both itemId and tab are dropped, since the code that applies them
        // runs only for a new layer.
        if (Reshow<E_LArsenal>(back: HideArsenal))
        {
            return;
        }

        Show<E_LArsenal>((layer, links) =>
        {
            var screen = layer.C_LArsenal;
            // The layer events are kept out of the name matching because they are linked by hand
            // further down.
            links.Namesakes(screen.SocketI, screen.SocketO, LayerEvents);
            links.Forward(SocketO.OnWeaponChange, to: screen.SocketO.OnWeaponChanged);
            links.Forward(screen.SocketO.HideThis, to: SocketO.HideArsenal);
            screen.SocketO.SetTab.Set(tab);

            // The other tabs open at their first item, whatever the id.
            var preset = tab switch
            {
                ArsenalTab.Armor => screen.SocketO.SetArmorId,
                ArsenalTab.Turret => screen.SocketO.SetTurretId,
                ArsenalTab.Sniper or ArsenalTab.Grenade or ArsenalTab.Rocket or ArsenalTab.Machine or ArsenalTab.RocketLauncher =>
                    screen.SocketO.SetWeaponId,
                _ => null,
            };
            // With Turret and 7, SetTurretId receives 7; with Booster, preset is null and the 7
            // goes unused.
            preset?.Set(itemId);

            // Unlike the upgrade screens, the arsenal hears of its own opening.
            links.Forward(SocketO.LayerCreate, to: screen.SocketO.LayerCreate);
            links.Forward(SocketO.LayerDestroy, to: screen.SocketO.LayerDestroy);
            links.Forward(SocketO.LayerReCreate, to: screen.SocketO.LayerReCreate);
            // Comes after the three layer links, or the arsenal would miss the news of its own
            // opening.
            Announce(layer, back: HideArsenal);
        });
    }

    public void HideArsenal() => Close<E_LArsenal>(Report.AfterRemoval);

    public void ShowPopupBuyBooster(Booster? booster) => ShowPopupBuyBoosterAndTicket(booster, null);

    public void ShowPopupBuyTicket(Ticket? ticket) => ShowPopupBuyBoosterAndTicket(null, ticket);

    /// <summary>
    /// Closes the ticket popup too, as boosters and tickets share one layer type.
    /// </summary>
    public void HidePopupBuyBooster() => Close<E_LPopupBuyBooster>();

    public void ShowPopupBuyAmmo(Weapon weapon) => Show<E_LPopupBuyAmmo>((layer, links) =>
    {
        var popup = layer.C_LPopupBuyAmmo;
        // OnWeaponChange is left out because here it is an output of the popup, sent to the
        // accessory screen below.
        links.Namesakes(popup.SocketI, popup.SocketO, except: nameof(popup.SocketO.OnWeaponChange));
        links.CloseWith(popup.SocketO, SocketO.HidePopupBuyAmmo);
        popup.SocketO.SetWeapon.Set(weapon);
        // The accessory screen is looked up once, while the popup is being linked; the result is
        // null if that screen is not open.
        links.Forward(popup.SocketO.OnWeaponChange, to: Find<E_LArsenalAccessory>()?.C_LArsenalAccessory.SocketO.OnWeaponChange);
    });

    public void HidePopupBuyAmmo() => Close<E_LPopupBuyAmmo>();

    public void ShowPopupRecommended(CampaignConfig campaign, bool forcePlay) => Show<E_LPopupRecommended>((layer, links) =>
    {
        var popup = layer.C_LPopupRecommended;
        LinkEquipment(links, popup.SocketI, popup.SocketO, nameof(popup.SocketO.ShowLoading));
        links.CloseWith(popup.SocketO, SocketO.HidePopupRecommended);
        popup.SocketO.UpdateCampaignInfo.Call(campaign, forcePlay);
    });

    public void HidePopupRecommended() => Close<E_LPopupRecommended>();

    /// <summary>A booster goes before a ticket.</summary>
    public void ShowPopupBuyBoosterAndTicket(Booster? booster, Ticket? ticket) => Show<E_LPopupBuyBooster>((layer, links) =>
    {
        var popup = layer.C_LPopupBuyBooster;
        links.Namesakes(popup.SocketI, popup.SocketO);
        links.Forward(SocketO.OnBoosterChanged, to: popup.SocketO.OnBoosterChange);
        links.Forward(SocketO.OnTicketChanged, to: popup.SocketO.OnTicketChange);
        links.CloseWith(popup.SocketO, SocketO.HidePopupBuyBooster);
        // With both given, only the booster is set; with neither, the popup opens with no item
        // set.
        if (booster is not null)
        {
            popup.SocketO.SetBooster.Set(booster);
        }
        else if (ticket is not null)
        {
            popup.SocketO.SetTicket.Set(ticket);
        }
    });

    /// <summary>Links a panel of recommended items wherever it stands.</summary>
    /// <param name="except">What the screen has and does not hear of or ask for.</param>
    private void LinkEquipment(ScreenLinks links, SocketI_LPopupRecommended requests, SocketO_LPopupRecommended outputs, params string[] except)
    {
        links.Namesakes(requests, outputs, except);
        // The names differ by a final "d", so matching by name does not cover this pair.
        links.Forward(SocketO.OnWeaponChange, to: outputs.OnWeaponChanged);
    }
}
