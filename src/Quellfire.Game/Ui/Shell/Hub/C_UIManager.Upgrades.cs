namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowPopupUpgrade(int itemId, AccessoryType accessoryType, CollectItemType collectItemType) { }

    public void HidePopupUpgrade() { }

    public void ShowPopupBuyBooster(Booster booster) { }

    public void ShowPopupBuyTicket(Ticket ticket) { }

    public void HidePopupBuyBooster() { }

    public void ShowPopupBuyAmmo(Weapon weapon) { }

    public void HidePopupBuyAmmo() { }
}
