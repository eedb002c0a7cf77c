/*
 * Takes a pressed offer through to its purchase or its free reward. The scroll views call the
 * HandlePurchase methods with a cell's id, which is looked up and passed to RequestBuyItem as a
 * ShopItemInfo; that method exchanges gold for cash by its own request, publishes other purchases
 * to the socket, or starts a video for a free offer. The video path is split in two:
 * AdsButtonClicked stores the chosen offer in admobRequestType, and OnVideoRewarded later reads it
 * to decide what to claim. This works only between AdsAddListener and AdsRemoveListener.
 */
using System.Globalization;

namespace Quellfire.Game;

public sealed partial class C_CashShop
{
    private const int FreeCrateTier = 0;

    /// <summary>
    /// The free offers are matched first, because the general case of their type would match them
    /// too. The last case relies on the order of ShopType: a type placed after Exp matches nothing
    /// and the press is ignored.
    /// </summary>
    public void RequestBuyItem(ShopItemInfo shopiteminfo)
    {
        switch (shopiteminfo)
        {
            case { Type: ShopType.Cash, ProductID: ShopCellDto.FreeOffer }:
                AdsButtonClicked(AdmobRequestType.FreeCash);
                break;
            case { Type: ShopType.Cash }:
                // Published before the request starts, so that a quick answer cannot hide the
                // loading screen before it is shown.
                SocketO.ShowLoading.Publish();
                UpdateCash(shopiteminfo);
                break;
            case { Type: ShopType.Gold, ProductID: ShopCellDto.FreeOffer }:
                AdsButtonClicked(AdmobRequestType.FreeGold);
                break;
            case { Type: <= ShopType.Exp }:
                SocketO.RequestBuyItem.Publish(shopiteminfo);
                break;
        }
    }

    /// <summary>
    /// The free crate comes this way too, since it stands in the same exchange list, so its
    /// SourceAmount must also be covered before its video is reached. An unknown id or an account
    /// not yet read does nothing.
    /// </summary>
    private void HandlePurchaseCash(int id)
    {
        if (ConfigDataHelper.GetCurrencyExchange()?.Find(offer => offer.ID == id) is not { } offer
            || PlayerData?.AccountInfo is not { } account)
        {
            return;
        }

        // Holding exactly the price is enough: with 500 gold an offer of 500 goes on, and one of
        // 501 brings up the popup.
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

    /// <summary>
    /// Looks only in the list its Display method last built, so an offer removed there, such as the
    /// used-up free gold, cannot be requested by a late press.
    /// </summary>
    private void HandlePurchase(List<IAPShopItem> entries, int id)
    {
        if (entries.Find(entry => entry.Id == id) is { } entry)
        {
            // The price is display text, and only a plain whole number survives the parse: "1200"
            // gives 1200, while "4.99" gives 0. A 0 here can therefore mean an unreadable price
            // and not a free item.
            RequestBuyItem(new(entry.Id, entry.Reward, entry.type, int.TryParse(entry.Price, CultureInfo.InvariantCulture, out var price) ? price : 0, entry.Reward));
        }
    }

    private void UpdateCash(ShopItemInfo shopiteminfo) => Future.Run(() => UpdateCashCall(shopiteminfo.ProductID), OnUpdateCashSuccess, OnUpdateCashError);

    private HttpResponse<ShopCashResponseData>? UpdateCashCall(int productId) => SocketI.UpdateCash.Call(productId);

    private void OnUpdateCashSuccess(HttpResponse<ShopCashResponseData>? reply)
    {
        // The shop can close while the request is under way, and OnComponentDestroy disposes the
        // socket that the lines below publish to.
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        if (reply is { ReturnCode: ReturnCode.OK })
        {
            var cash = reply.Data!.CashReward;
            // The amount comes from the reply, not from the offer that was pressed.
            SocketO.ShowPopupReward.Publish([new(RewardType.Currency, RewardIds.Cash, cash, cash) { Quantity = cash }]);
        }
    }

    private void OnUpdateCashError(Exception error) => SocketO.HideLoading.Publish();

    private void AdsButtonClicked(AdmobRequestType admobRequestType)
    {
        // Stored before the video starts, because the reward event carries no argument to tell
        // which offer was watched for.
        this.admobRequestType = admobRequestType;
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.AdClick);

        if (AdmobManager.Instance is not { } adverts)
        {
            return;
        }

        // A press with no video ready only asks for one; OnVideoLoaded does nothing, so this class
        // shows it on a later press.
        if (adverts.RewardVideoIsLoaded())
        {
            adverts.ShowRewardVideo();
        }
        else
        {
            adverts.RequestRewardedVideo();
        }
    }

    /// <summary>
    /// The manager is reached through a shared instance, so each handler added here has to be taken
    /// off in AdsRemoveListener, or it would go on calling a closed shop.
    /// </summary>
    private void AdsAddListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
            adverts.OnVideoRewarded += OnVideoRewarded;
        }
    }

    private void AdsRemoveListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            adverts.OnVideoRewarded -= OnVideoRewarded;
        }
    }

    private void OnVideoRequest()
    {
    }

    private void OnVideoLoaded()
    {
    }

    private void OnVideoFailedToLoad()
    {
    }

    /// <summary>The video pays for the free offer last pressed, which stays chosen for the next video.</summary>
    /// <remarks>
    /// Skipped once the shop is gone: a video can end just as the shop closes, and the claim would then redraw lists that are
    /// destroyed and throw.
    /// </remarks>
    private void OnVideoRewarded() => this.OnMainThread(() =>
    {
        // Before any free offer is pressed the value is None, and a rewarded video then claims
        // nothing here.
        if (admobRequestType == AdmobRequestType.FreeGold)
        {
            FreeGoldBackgroundProcessReward();
        }
        else if (admobRequestType == AdmobRequestType.FreeCash)
        {
            FreeCrateBackgroundProcessReward();
        }
    });

    /// <summary>Blocks for the length of its request.</summary>
    private void FreeCrateBackgroundProcessReward()
    {
        var reply = SocketI.AdRewardFreeCrate.Call(ConfigDataHelper.GetAdUnitFreeCrate());
        FreeCrateRewardResponseData = reply?.Data;
        if (reply is { ReturnCode: ReturnCode.OK, Data: { } crate })
        {
            // Packing holds both free offers to their rewards.
            ShowFreeReward(ConfigDataHelper.GetListRewardFreeCrate(FreeCrateTier)!, crate.QuantityReward);
            // ShowFreeReward has just read the account again, so this is the count after the
            // claim. At 0 the list is rebuilt, and CashDisplay leaves the crate out.
            if (PlayerData?.AccountInfo?.FreeAdCrateRemain == 0)
            {
                CashDisplay();
            }
        }
    }

    /// <summary>Blocks for the length of its request.</summary>
    private void FreeGoldBackgroundProcessReward()
    {
        var reply = SocketI.AdRewardFreeGold.Call(ConfigDataHelper.GetAdUnitFreeGold());
        FreeGoldRewardResponseData = reply?.Data;
        if (reply is { ReturnCode: ReturnCode.OK, Data: { } gold })
        {
            ShowFreeReward(ConfigDataHelper.GetListRewardFreeGold()!, gold.QuantityReward);
            // An unread count is null and compares as false, which keeps the offer. The redraw
            // leaves the player's selected cell alone.
            if (PlayerData?.AccountInfo?.FreeAdGoldRemain < 1)
            {
                GoldDisplay(selectIndex: false);
            }
        }
    }

    /// <summary>Shows what the video paid, and reads the account again.</summary>
    private void ShowFreeReward(List<RewardItem> rewards, List<int>? rolled)
    {
        // Quantities beyond the number of rewards are cut off: three quantities for two rewards
        // use the first two. A missing list counts as empty.
        SocketO.ShowPopupReward.Publish(rewards.WithQuantities([.. (rolled ?? []).Take(rewards.Count)]));
        ReadAccount();
    }
}
