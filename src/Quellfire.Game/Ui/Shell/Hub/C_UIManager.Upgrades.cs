namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowPopupUpgrade(int itemId, AccessoryType accessoryType, CollectItemType collectItemType) { }

    public void HidePopupUpgrade() { }

    public void ShowArsenalAccessory(int weaponId) { }

    public void ShowArsenalAccessory(Weapon weapon) { }

    public void ShowArsenalAccessory(Weapon weapon, WeaponInfo? weaponInfo) { }

    public void HideArsenalAccessory() { }

    public void ShowArsenalShield(int armorId) { }

    public void ShowArsenalShield(Armor armor) { }

    public void ShowArsenalShield(Armor armor, ArmorInfo? armorInfo) { }

    public void HideArsenalShield() { }

    public void ShowArsenalTurret(int turretId) { }

    public void ShowArsenalTurret(Turret turret) { }

    public void ShowArsenalTurret(Turret turret, TurretInfo? turretInfo) { }

    public void HideArsenalTurret() { }

    public void ShowArsenalSupporter(int supporterId) { }

    public void ShowArsenalSupporter(Supporter supporter) { }

    public void ShowArsenalSupporter(Supporter supporter, SupporterInfo? supporterInfo) { }

    public void HideArsenalSupporter() { }
}
