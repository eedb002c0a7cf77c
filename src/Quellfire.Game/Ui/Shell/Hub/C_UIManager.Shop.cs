namespace Quellfire.Game;

// PENDING
public sealed partial class C_UIManager
{
    public void ShowShopCash(ShopTab.Tabs tab, int itemId) { }

    public void HideShopCash() { }

    public void ShowSlotMachine() { }

    public void HideSlotMachine() { }

    public void ShowPopupOffer() { }

    public void HidePopupOffer() { }

    public void ShowPopupWatchAds(Action? action) { }

    public void HidePopupWatchAds() { }

    public void ShowEnergy() { }

    public void HideEnergy() { }

    public void ShowBackpack() { }

    public void HideBackpack() { }
}
