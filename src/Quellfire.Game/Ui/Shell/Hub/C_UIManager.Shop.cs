namespace Quellfire.Game;

// The shop, the slot machine, the backpack, and the popups that offer something.
public sealed partial class C_UIManager
{
    public void ShowShopCash(ShopTab.Tabs tab, int itemId)
    {
        if (Reshow<E_LShopCash>(open => open.C_CashShop.SocketO.EnableTab.Call(tab), back: HideShopCash))
        {
            return;
        }

        Show<E_LShopCash>((layer, links) =>
        {
            var shop = layer.C_CashShop;
            var layerEvents = new[] { nameof(shop.SocketO.LayerCreate), nameof(shop.SocketO.LayerReCreate), nameof(shop.SocketO.LayerDestroy) };
            string[] unlinked = [nameof(shop.SocketI.GetPlayerOffer), nameof(shop.SocketO.ShowPopupResult), .. layerEvents];
            // A pack's buy button stays linked, so that a press is answered with the word that nothing is sold for money here.
            links.Namesakes(shop.SocketI, shop.SocketO, unlinked);
            links.CloseWith(shop.SocketO, SocketO.HideShopCash);
            shop.SocketO.EnableTab.Call(tab);

            // The shop hears of the screens that open after it, and not of itself.
            Announce(layer);
            links.Forward(SocketO.LayerCreate, to: shop.SocketO.LayerCreate);
            links.Forward(SocketO.LayerReCreate, to: shop.SocketO.LayerReCreate);
            links.Forward(SocketO.LayerDestroy, to: shop.SocketO.LayerDestroy);
            PushBack(layer, HideShopCash);
        });
    }

    public void HideShopCash() => Close<E_LShopCash>(Report.AfterRemoval);

    public void ShowSlotMachine() => Show<E_LSlotMachine>((layer, links) =>
    {
        var machine = layer.C_LSlotMachine;
        links.Namesakes(machine.SocketI, machine.SocketO);
        links.CloseWith(machine.SocketO, SocketO.HideSlotMachine);
        Announce(layer, back: HideSlotMachine);
    });

    /// <summary>A win that the reels were still acting out is the player's all the same.</summary>
    // Taken here rather than left to the screen's own destroy: the screen is unlinked first, and the reward popup it would ask
    // for then reaches no one, so the won gold would never be credited.
    public void HideSlotMachine()
    {
        var win = Find<E_LSlotMachine>()?.C_LSlotMachine.TakeWin();
        Close<E_LSlotMachine>(Report.BeforeRemoval);
        if (win is not null)
        {
            ShowPopupReward(win);
        }
    }

    public void ShowBackpack() => Show<E_LBackpack>((layer, links) =>
    {
        var backpack = layer.C_LBackpack;
        links.Namesakes(backpack.SocketI, backpack.SocketO);
        links.CloseWith(backpack.SocketO, SocketO.HideBackpack);
        Announce(layer, back: HideBackpack);
    });

    public void HideBackpack() => Close<E_LBackpack>(Report.BeforeRemoval);

    public void ShowEnergy() => Show<E_LPopupEnergy>((layer, links) =>
    {
        var (popup, shop) = (layer.C_LPopupEnergy, layer.C_CashShop.SocketO);
        links.Namesakes(popup.SocketI, popup.SocketO);
        links.Namesakes(
            layer.C_CashShop.SocketI,
            shop,
            nameof(layer.C_CashShop.SocketI.GetPlayerOffer),
            nameof(shop.ShowPopupResult),
            nameof(shop.ShowPopupConfirm), // with no shelf it sells nothing, and has nothing to confirm
            nameof(shop.OnGoldEventDataChange),
            nameof(shop.LayerCreate),
            nameof(shop.LayerReCreate),
            nameof(shop.LayerDestroy));
        links.CloseWith(popup.SocketO, SocketO.HideEnergy);
    });

    public void HideEnergy() => Close<E_LPopupEnergy>();

    public void ShowPopupOffer() => Show<E_LPopupOffer>((layer, links) =>
    {
        var popup = layer.C_LPopupOffer;
        links.Namesakes(popup.SocketI, popup.SocketO);
        links.Forward(popup.SocketO.ShowCashShop, to: SocketO.ShowShopCash);
        // The popup closes on a press of Buy as it does on a purchase made: unanswered, the player would take the offer for bought.
        links.Forward(popup.SocketO.BuyProduct, to: NotForSale);
        links.CloseWith(popup.SocketO, SocketO.HidePopupOffer);
        Announce(layer);
    });

    public void HidePopupOffer() => Close<E_LPopupOffer>();

    public void ShowPopupNewFeed() => Show<E_LPopupNewFeed>((layer, links) =>
    {
        var popup = layer.C_LPopupNewFeed;
        links.CloseWith(popup.SocketO, SocketO.HidePopupNewFeed);
        links.Namesakes(popup.SocketI, popup.SocketO);
    });

    public void HidePopupNewFeed() => Close<E_LPopupNewFeed>();

    public void ShowPopupWatchAds(Action? action) => Show<E_LPopupWatchAds>((layer, links) =>
    {
        links.CloseWith(layer.C_LPopupWatchAds.SocketO, SocketO.HidePopupWatchAds);
        layer.C_LPopupWatchAds.SocketO.UpdateContentAction.Call(action);
    });

    public void HidePopupWatchAds() => Close<E_LPopupWatchAds>();

    public void ShowPromotionPackage(IAPProduct iapproduct) => Show<E_LPromotionPackage>((layer, links) =>
    {
        layer.C_LPromotionPackage.SocketO.SetIAPProduct.Set(iapproduct);
        links.Forward(layer.C_LPromotionPackage.SocketO.RequestBuyItem, to: SocketO.RequestBuyItem);
        links.CloseWith(layer.C_LPromotionPackage.SocketO, SocketO.HidePromotionPackage);
    });

    public void HidePromotionPackage() => Close<E_LPromotionPackage>();

    /// <summary>Nothing is sold for money here, so a press on a pack's buy button is answered with a word rather than lost.</summary>
    private void NotForSale(ShopItemInfo _) => ShowPopupOk(PopupContent.ItemLimited);

    /// <summary>The same for an offer of a store's product, such as the removal of the adverts.</summary>
    private void NotForSale(int _) => ShowPopupOk(PopupContent.ItemLimited);
}
