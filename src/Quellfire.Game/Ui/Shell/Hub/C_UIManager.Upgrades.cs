// An upgrade screen's calls for a screen that opens above it, that is shown again, and that closes.
using LayerCalls = (
    MorvaneFW.EventDriven.TED_CallMessage<Quellfire.Game.E_MVF_UI_Layer> Create, MorvaneFW.EventDriven.TED_CallMessage<Quellfire.Game.E_MVF_UI_Layer> ReCreate,
    MorvaneFW.EventDriven.TED_CallMessage<Quellfire.Game.E_MVF_UI_Layer> Destroy);

namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    /// <summary>
    /// The id is looked up in the configuration first; when the lookup gives null, IfKnown opens
    /// nothing and the current screen stays.
    /// </summary>
    public void ShowArsenalAccessory(int weaponId) => IfKnown(ConfigDataHelper.GetWeaponById(weaponId), ShowArsenalAccessory);

    /// <summary>
    /// A null record means the player's own weapon, which also brings the ammunition panel into
    /// use.
    /// </summary>
    public void ShowArsenalAccessory(Weapon weapon) => ShowArsenalAccessory(weapon, null);

    /// <param name="weaponInfo">Another player's record, which is then only looked at.</param>
    public void ShowArsenalAccessory(Weapon weapon, WeaponInfo? weaponInfo)
    {
        // A screen that is shown again hears of it before it is given the new weapon.
        if (Reshow<E_LArsenalAccessory>())
        {
            // Reshow returned true, so the layer is open and Find is expected to return it.
            var open = Find<E_LArsenalAccessory>()!;
            Preset(open);
            // The way back runs the screen's own OnBack and not HideArsenalAccessory, so the
            // screen takes part in its closing. The other gear screens put their hide method here.
            PushBack(open, open.C_LArsenalAccessory.SocketO.OnBack.Call);
            return;
        }

        Show<E_LArsenalAccessory>((layer, links) =>
        {
            // Reading E_Topbar links the top bar if that has not happened yet, and may still give
            // null. The bar is captured once for this opening, and without one the two calls below
            // do nothing.
            var (screen, bar) = (layer.C_LArsenalAccessory.SocketO, E_Topbar?.C_Topbar?.SocketO);

            // The screen reloads when its effects are over, and not as soon as the account changes.
            links.Namesakes(layer.C_LArsenalAccessory.SocketI, screen, except: [nameof(screen.OnWeaponChange), .. LayerEvents]);
            links.Forward(screen.HideThis, to: SocketO.HideArsenalAccessory);
            links.Forward(screen.ViewWeapon, to: isViewing => bar?.ViewWeapon.Call(isViewing));
            links.Forward(screen.HideCurrentLayer, to: () => bar?.HideCurrentLayer.Call());
            links.Forward(screen.TopbarHideLayerName, to: TopbarHideLayerName);
            // Announced before LinkLayerEvents, so the screen does not receive the news of its own
            // opening. Moving the linking above this line would break that.
            Announce(layer);
            Preset(layer);
            LinkLayerEvents(links, screen);
            PushBack(layer, screen.OnBack.Call);
        });

        // Fills the screen on both paths, first opening and showing again, so a value added here
        // reaches both.
        void Preset(E_LArsenalAccessory layer)
        {
            // Set even when null: a layer reused after looking at another player's weapon would
            // otherwise keep that player's record. It goes in before the weapon, so the record
            // already matches when the weapon arrives.
            layer.C_LArsenalAccessory.SocketO.SetWeaponInfo.Set(weaponInfo);
            layer.C_LArsenalAccessory.SocketO.SetWeapon.Set(weapon);

            // The panel counts the looking player's own rounds and sells them: beside another player's weapon it would show those
            // counts as the other player's, and put a purchase on a screen that is only looked at.
            layer.C_LArsenalAccessoryAmmo.SocketO.SetWeapon.Set(weaponInfo is null ? weapon : null);
            layer.C_LArsenalAccessoryHelper.SocketO.SetWeapon.Set(weapon);
        }
    }

    /// <summary>
    /// Reports after removal, while the shield, turret and supporter screens report before it; keep
    /// the difference in mind when copying one of these methods.
    /// </summary>
    public void HideArsenalAccessory() => Close<E_LArsenalAccessory>(Report.AfterRemoval);

    public void ShowArsenalShield(int armorId) => IfKnown(ConfigDataHelper.GetArmorById(armorId), ShowArsenalShield);

    public void ShowArsenalShield(Armor armor) => ShowArsenalShield(armor, null);

    /// <summary>
    /// Supplies the parts that differ between gear screens and leaves the order of steps to
    /// ShowGear. The hide method given here becomes the way back, while the screen's own HideThis
    /// runs through the hub's hide command set in LinkGear.
    /// </summary>
    public void ShowArsenalShield(Armor armor, ArmorInfo? armorInfo) => ShowGear<E_LArsenalShield>(
        HideArsenalShield,
        link: (layer, links) =>
        {
            var screen = layer.C_LArsenalShield;
            LinkGear(links, screen.SocketI, screen.SocketO, SocketO.HideArsenalShield);
            // Linked by hand because the names differ, OnArmorChanged on the hub and OnArmorChange
            // on the screen, so Namesakes would not pair them.
            links.Forward(SocketO.OnArmorChanged, to: screen.SocketO.OnArmorChange);
        },
        fill: layer =>
        {
            // The record is set before the armor and also when null, which clears the record left
            // by an earlier showing.
            layer.C_LArsenalShield.SocketO.SetArmorInfo.Set(armorInfo);
            layer.C_LArsenalShield.SocketO.SetArmor.Set(armor);
        },
        layerEvents: layer => (layer.C_LArsenalShield.SocketO.LayerCreate, layer.C_LArsenalShield.SocketO.LayerReCreate,
            layer.C_LArsenalShield.SocketO.LayerDestroy));

    public void HideArsenalShield() => Close<E_LArsenalShield>(Report.BeforeRemoval);

    public void ShowArsenalTurret(int turretId) => IfKnown(ConfigDataHelper.GetTurretById(turretId), ShowArsenalTurret);

    public void ShowArsenalTurret(Turret turret) => ShowArsenalTurret(turret, null);

    public void ShowArsenalTurret(Turret turret, TurretInfo? turretInfo) => ShowGear<E_LArsenalTurret>(
        HideArsenalTurret,
        link: (layer, links) => LinkGear(links, layer.C_LArsenalTurret.SocketI, layer.C_LArsenalTurret.SocketO, SocketO.HideArsenalTurret),
        fill: layer =>
        {
            // A null record replaces the one from an earlier showing, so a reused layer does not
            // mix one player's turret with another's record.
            layer.C_LArsenalTurret.SocketO.SetTurretInfo.Set(turretInfo);
            layer.C_LArsenalTurret.SocketO.SetTurret.Set(turret);
        },
        layerEvents: layer => (layer.C_LArsenalTurret.SocketO.LayerCreate, layer.C_LArsenalTurret.SocketO.LayerReCreate,
            layer.C_LArsenalTurret.SocketO.LayerDestroy));

    public void HideArsenalTurret() => Close<E_LArsenalTurret>(Report.BeforeRemoval);

    public void ShowArsenalSupporter(int supporterId) => IfKnown(ConfigDataHelper.GetSupporterById(supporterId), ShowArsenalSupporter);

    public void ShowArsenalSupporter(Supporter supporter) => ShowArsenalSupporter(supporter, null);

    public void ShowArsenalSupporter(Supporter supporter, SupporterInfo? supporterInfo) => ShowGear<E_LArsenalSupporter>(
        HideArsenalSupporter,
        link: (layer, links) => LinkGear(links, layer.C_LArsenalSupporter.SocketI, layer.C_LArsenalSupporter.SocketO, SocketO.HideArsenalSupporter),
        fill: layer =>
        {
            // As with the other gear, the record comes first and null overwrites an old one.
            layer.C_LArsenalSupporter.SocketO.SetSupporterInfo.Set(supporterInfo);
            layer.C_LArsenalSupporter.SocketO.SetSupporter.Set(supporter);
        },
        layerEvents: layer => (layer.C_LArsenalSupporter.SocketO.LayerCreate, layer.C_LArsenalSupporter.SocketO.LayerReCreate,
            layer.C_LArsenalSupporter.SocketO.LayerDestroy));

    public void HideArsenalSupporter() => Close<E_LArsenalSupporter>(Report.BeforeRemoval);

    public void ShowPopupUpgrade(int itemId, AccessoryType accessoryType, CollectItemType collectItemType) =>
        Show<E_LPopupUpgrade>((layer, links) =>
        {
            var popup = layer.C_LPopupUpgrade;
            links.Namesakes(popup.SocketI, popup.SocketO);
            // Links the controller's HideThis and the layer's own, which is the one the back key
            // publishes for popups.
            links.CloseWith(popup.SocketO, SocketO.HidePopupUpgrade);
            // Comes after the linking, so requests the popup makes while it takes in the item can
            // already be answered through the hub.
            popup.SocketO.SetItemInfo.Call(itemId, accessoryType, collectItemType);
            // The results are relayed only if the weapon screen is open at this moment. Opened
            // without it, the popup still works with the hub but has no screen below to inform.
            if (Find<E_LArsenalAccessory>()?.C_LArsenalAccessory.SocketO is { } below)
            {
                links.Forward(popup.SocketO.OnWeaponChange2, to: below.OnWeaponChange2);
                links.Forward(popup.SocketO.OnUpgradeWeaponSuccess, to: below.OnUpgradeWeaponSuccess);

                // However the popup closes, the screen below has to learn of the level or the chance that it has changed.
                links.OnUndo(() => below.OnWeaponChange2.Call(null, true));
            }
        });

    /// <summary>
    /// Closes the popup by hand and not through Close, because the order matters: the links are
    /// undone first, then leftover listeners go, and only then is the layer hidden. If the popup is
    /// not open, nothing happens.
    /// </summary>
    public void HidePopupUpgrade()
    {
        if (Find<E_LPopupUpgrade>() is { } layer)
        {
            // Undoing the links also runs the OnUndo action, which gives the weapon screen its
            // last OnWeaponChange2 before the popup is hidden. A layer without an entry gives null
            // and is skipped.
            screenLinks.GetValueOrDefault(layer)?.Undo();
            // Clears listeners that were added outside the links too, which Undo would not know
            // of.
            layer.C_LPopupUpgrade.SocketO.OnWeaponChange2.RemoveAllListener();
            layer.C_LPopupUpgrade.SocketO.OnUpgradeWeaponSuccess.RemoveAllListener();
            SocketO.HideLayerT.Publish(layer, false);
        }
    }

    /// <summary>The layer events, which the arsenal screens are given only once they have been filled.</summary>
    private static readonly string[] LayerEvents =
    [
        nameof(SocketO_LArsenalAccessory.LayerCreate), nameof(SocketO_LArsenalAccessory.LayerReCreate), nameof(SocketO_LArsenalAccessory.LayerDestroy),
    ];

    /// <summary>
    /// Turns a failed lookup into no action, so the show methods can rely on an item that is not
    /// null.
    /// </summary>
    private static void IfKnown<T>(T? item, Action<T> show) where T : class
    {
        if (item is not null)
        {
            show(item);
        }
    }

    /// <summary>
    /// The excepted names come from the weapon screen's table, but they are compared as plain text
    /// and so fit the other gear screens too. ShowLoading is not among them, so these screens get
    /// the loading overlay.
    /// </summary>
    private static void LinkGear(ScreenLinks links, SocketTable requests, SocketO_Layer outputs, TED_CallMessage hide)
    {
        links.Namesakes(requests, outputs, LayerEvents);
        links.Forward(outputs.HideThis, to: hide);
    }

    /// <summary>The upgrade screens hear of the screens that open after them, and not of themselves.</summary>
    private void LinkLayerEvents(ScreenLinks links, SocketO_LArsenalAccessory screen) =>
        LinkLayerEvents(links, (screen.LayerCreate, screen.LayerReCreate, screen.LayerDestroy));

    /// <summary>
    /// The three calls have the same type, so a tuple built in another order still compiles; it has
    /// to be create, re-create, destroy.
    /// </summary>
    private void LinkLayerEvents(ScreenLinks links, LayerCalls screen)
    {
        links.Forward(SocketO.LayerCreate, to: screen.Create);
        links.Forward(SocketO.LayerReCreate, to: screen.ReCreate);
        links.Forward(SocketO.LayerDestroy, to: screen.Destroy);
    }

    /// <summary>
    /// Opens a gear screen, or refills it when it is already open. With the layer open, Reshow does
    /// the filling and takes the way back, and the callbacks for linking are not used again, so the
    /// links are not doubled.
    /// </summary>
    private void ShowGear<T>(Action hide, Action<T, ScreenLinks> link, Action<T> fill, Func<T, LayerCalls> layerEvents)
        where T : E_MVF_UI_Layer
    {
        if (!Reshow(fill, back: hide))
        {
            Show<T>((layer, links) =>
            {
                link(layer, links);
                // Filled before it is announced, so listeners find the item in place. The layer
                // events are linked only after the announcement, which keeps the screen from
                // hearing of itself.
                fill(layer);
                Announce(layer);
                LinkLayerEvents(links, layerEvents(layer));
                PushBack(layer, hide);
            });
        }
    }
}
