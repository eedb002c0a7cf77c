using System.Globalization;

namespace Quellfire.Game;

public sealed partial class C_CashShop
{
    private const int FreeCrateTier = 0;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading);

    public void RequestBuyItem(ShopItemInfo shopiteminfo)
    {
        switch (shopiteminfo)
        {
            case { Type: ShopType.Cash, ProductID: ShopCellDto.FreeOffer }:
                AdsButtonClicked(AdmobRequestType.FreeCash);
                break;
            case { Type: ShopType.Gold, ProductID: ShopCellDto.FreeOffer }:
                AdsButtonClicked(AdmobRequestType.FreeGold);
                break;
            case { Type: ShopType.Cash }:
                Request.Send(() => SocketI.UpdateCash.Call(shopiteminfo.ProductID), OnUpdateCashSuccess);
                break;
            case { Type: <= ShopType.Exp }:
                SocketO.RequestBuyItem.Publish(shopiteminfo);
                break;
        }
    }

    private void HandlePurchaseCash(int id)
    {
        if (ConfigDataHelper.GetCurrencyExchange()?.Find(offer => offer.ID == id) is not { } offer
            || PlayerData?.AccountInfo is not { } account)
        {
            return;
        }

        if (account.Gold < offer.SourceAmount)
        {
            SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
        }
        else
        {
            RequestBuyItem(new(offer.ID, offer.TargetAmount, ShopType.Cash, offer.SourceAmount, offer.TargetAmount));
        }
    }

    private void HandlePurchaseGold(int id) => HandlePurchase(ListGoldItem, id);

    private void HandlePurchaseSub(int id) => HandlePurchase(ListSubItem, id);

    private void HandlePurchaseExp(int id) => HandlePurchase(ListExpItem, id);

    private void HandlePurchase(List<IAPShopItem> entries, int id)
    {
        if (entries.Find(entry => entry.Id == id) is { } entry)
        {
            RequestBuyItem(new(entry.Id, entry.Reward, entry.type, int.TryParse(entry.Price, CultureInfo.InvariantCulture, out var price) ? price : 0, entry.Reward));
        }
    }

    private void OnUpdateCashSuccess(ShopCashResponseData? exchanged)
    {
        if (exchanged is { CashReward: var cash })
        {
            SocketO.ShowPopupReward.Publish([new(RewardType.Currency, RewardIds.Cash, cash, cash) { Quantity = cash }]);
        }
    }

    private void AdsButtonClicked(AdmobRequestType admobRequestType) =>
        this.WatchVideo(admobRequestType == AdmobRequestType.FreeGold ? FreeGoldBackgroundProcessReward : FreeCrateBackgroundProcessReward);

    private void FreeCrateBackgroundProcessReward() => Request.Send(
        () => SocketI.AdRewardFreeCrate.Call(ConfigDataHelper.GetAdUnitFreeCrate()),
        rolled => ShowFreeReward(ConfigDataHelper.GetListRewardFreeCrate(FreeCrateTier), rolled?.QuantityReward, ShopTab.Tabs.Cash));

    private void FreeGoldBackgroundProcessReward() => Request.Send(
        () => SocketI.AdRewardFreeGold.Call(ConfigDataHelper.GetAdUnitFreeGold()),
        rolled => ShowFreeReward(ConfigDataHelper.GetListRewardFreeGold(), rolled?.QuantityReward, ShopTab.Tabs.Gold));

    /// <summary>Shows what the video paid, and takes the offer off its list once none is left.</summary>
    private void ShowFreeReward(List<RewardItem>? rewards, List<int>? rolled, ShopTab.Tabs tab)
    {
        if (rewards is not null && rolled is { } quantities)
        {
            SocketO.ShowPopupReward.Publish(rewards.WithQuantities([.. quantities.Take(rewards.Count)]));
            ReadAccount();
            var account = PlayerData?.AccountInfo;
            if (tab == ShopTab.Tabs.Cash ? account?.FreeAdCrateRemain == 0 : account?.FreeAdGoldRemain < 1)
            {
                Redraw(tab);
            }
        }
    }
}
