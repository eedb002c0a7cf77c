namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    public void ShowArsenalAccessory(int weaponId) => IfKnown(ConfigDataHelper.GetWeaponById(weaponId), ShowArsenalAccessory);

    public void ShowArsenalAccessory(Weapon weapon) => ShowArsenalAccessory(weapon, null);

    /// <param name="weaponInfo">Another player's record, which is then only looked at.</param>
    public void ShowArsenalAccessory(Weapon weapon, WeaponInfo? weaponInfo)
    {
        // A screen that is shown again hears of it before it is given the new weapon.
        if (Reshow<E_LArsenalAccessory>())
        {
            Fill(Find<E_LArsenalAccessory>()!);
        }
        else
        {
            Show<E_LArsenalAccessory>((layer, links) =>
            {
                var (screen, bar) = (layer.C_LArsenalAccessory, E_Topbar?.C_Topbar?.SocketO);

                // The screen reloads when its effects are over, and not as soon as the account changes.
                links.Namesakes(screen.SocketI, screen.SocketO, except: nameof(screen.SocketO.OnWeaponChange));
                links.Forward(screen.SocketO.HideThis, to: HideArsenalAccessory);
                links.Forward(screen.SocketO.ViewWeapon, to: isViewing => bar?.ViewWeapon.Call(isViewing));
                links.Forward(screen.SocketO.HideCurrentLayer, to: () => bar?.HideCurrentLayer.Call());
                links.Forward(screen.SocketO.TopbarHideLayerName, to: TopbarHideLayerName);
                Announce(layer);
                Fill(layer);
            });
        }

        void Fill(E_LArsenalAccessory layer)
        {
            var screen = layer.C_LArsenalAccessory.SocketO;
            screen.SetWeaponInfo.Set(weaponInfo);
            screen.SetWeapon.Set(weapon);
            // The panel counts and sells the player's own rounds, which have no place beside another player's weapon.
            layer.C_LArsenalAccessoryAmmo.SocketO.SetWeapon.Set(weaponInfo is null ? weapon : null);
            layer.C_LArsenalAccessoryHelper.SocketO.SetWeapon.Set(weapon);
            PushBack(layer, screen.OnBack.Call);
        }
    }

    public void HideArsenalAccessory() => Close<E_LArsenalAccessory>(Report.AfterRemoval);

    public void ShowArsenalShield(int armorId) => IfKnown(ConfigDataHelper.GetArmorById(armorId), ShowArsenalShield);

    public void ShowArsenalShield(Armor armor) => ShowArsenalShield(armor, null);

    public void ShowArsenalShield(Armor armor, ArmorInfo? armorInfo) => ShowGear<E_LArsenalShield>(
        HideArsenalShield,
        link: (layer, links) =>
        {
            LinkGear(links, layer.C_LArsenalShield.SocketI, layer.C_LArsenalShield.SocketO, HideArsenalShield);
            links.Forward(SocketO.OnArmorChanged, to: layer.C_LArsenalShield.SocketO.OnArmorChange);
        },
        fill: layer =>
        {
            layer.C_LArsenalShield.SocketO.SetArmorInfo.Set(armorInfo);
            layer.C_LArsenalShield.SocketO.SetArmor.Set(armor);
        });

    public void HideArsenalShield() => Close<E_LArsenalShield>(Report.BeforeRemoval);

    public void ShowArsenalTurret(int turretId) => IfKnown(ConfigDataHelper.GetTurretById(turretId), ShowArsenalTurret);

    public void ShowArsenalTurret(Turret turret) => ShowArsenalTurret(turret, null);

    public void ShowArsenalTurret(Turret turret, TurretInfo? turretInfo) => ShowGear<E_LArsenalTurret>(
        HideArsenalTurret,
        link: (layer, links) => LinkGear(links, layer.C_LArsenalTurret.SocketI, layer.C_LArsenalTurret.SocketO, HideArsenalTurret),
        fill: layer =>
        {
            layer.C_LArsenalTurret.SocketO.SetTurretInfo.Set(turretInfo);
            layer.C_LArsenalTurret.SocketO.SetTurret.Set(turret);
        });

    public void HideArsenalTurret() => Close<E_LArsenalTurret>(Report.BeforeRemoval);

    public void ShowArsenalSupporter(int supporterId) => IfKnown(ConfigDataHelper.GetSupporterById(supporterId), ShowArsenalSupporter);

    public void ShowArsenalSupporter(Supporter supporter) => ShowArsenalSupporter(supporter, null);

    public void ShowArsenalSupporter(Supporter supporter, SupporterInfo? supporterInfo) => ShowGear<E_LArsenalSupporter>(
        HideArsenalSupporter,
        link: (layer, links) => LinkGear(links, layer.C_LArsenalSupporter.SocketI, layer.C_LArsenalSupporter.SocketO, HideArsenalSupporter),
        fill: layer =>
        {
            layer.C_LArsenalSupporter.SocketO.SetSupporterInfo.Set(supporterInfo);
            layer.C_LArsenalSupporter.SocketO.SetSupporter.Set(supporter);
        });

    public void HideArsenalSupporter() => Close<E_LArsenalSupporter>(Report.BeforeRemoval);

    public void ShowPopupUpgrade(int itemId, AccessoryType accessoryType, CollectItemType collectItemType) =>
        Show<E_LPopupUpgrade>((layer, links) =>
        {
            var popup = layer.C_LPopupUpgrade;
            links.Namesakes(popup.SocketI, popup.SocketO);
            links.CloseWith(popup.SocketO, SocketO.HidePopupUpgrade);
            popup.SocketO.SetItemInfo.Call(itemId, accessoryType, collectItemType);
            if (Find<E_LArsenalAccessory>()?.C_LArsenalAccessory.SocketO is { } below)
            {
                links.Forward(popup.SocketO.OnWeaponChange2, to: below.OnWeaponChange2);
                links.Forward(popup.SocketO.OnUpgradeWeaponSuccess, to: below.OnUpgradeWeaponSuccess);

                // However the popup closes, the screen below has to learn of the level or the chance that it has changed.
                links.OnUndo(() => below.OnWeaponChange2.Call(null, true));
            }
        });

    public void HidePopupUpgrade() => Close<E_LPopupUpgrade>();

    private static void IfKnown<T>(T? item, Action<T> show) where T : class
    {
        if (item is not null)
        {
            show(item);
        }
    }

    private static void LinkGear(ScreenLinks links, SocketTable requests, SocketO_Layer outputs, Action hide)
    {
        links.Namesakes(requests, outputs);
        links.Forward(outputs.HideThis, to: hide);
    }

    private void ShowGear<T>(Action hide, Action<T, ScreenLinks> link, Action<T> fill) where T : E_MVF_UI_Layer
    {
        if (!Reshow(fill, back: hide))
        {
            Show<T>((layer, links) =>
            {
                link(layer, links);
                fill(layer);
                Announce(layer, back: hide);
            });
        }
    }
}
