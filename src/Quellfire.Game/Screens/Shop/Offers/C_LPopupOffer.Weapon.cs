namespace Quellfire.Game;

// The offer of a weapon at a lower price in gold.
public sealed partial class C_LPopupOffer
{
    public required Label weaponNameTxt, countDownTxt, oldPriceTxt, currentPriceTxt, discoutTxt;
    public required Button notByBtn, byWeaponBtn;
    public required Toggle weaponOfferDontShowAgain;
    public required Render3D weaponPreview;
    public required SceneObject wallPiercingObj, maxDamageObj;
    public required Label wallPiercingTxt, maxDamageTxt;

    /// <summary>
    /// A weapon that is on sale already gets no discount on top, nor does a discount of all of it: the purchase charges the full
    /// price for both, and a lower one shown would promise what it does not charge. Without either, the former price is 0.
    /// </summary>
    public static (int Now, int Before, int Percent) PriceOf(int price, int oldPrice, int discountPercent) =>
        oldPrice != 0 ? (price, oldPrice, (int)(100L * (oldPrice - price) / oldPrice))
        : discountPercent != 0 ? (Prices.Discounted(price, discountPercent / 100f), price, discountPercent)
        : (price, 0, 0);

    private static (int Now, int Before, int Percent) PriceOf(Weapon weapon, EventData offer) => PriceOf(
        weapon.GoldPrice, weapon.OldGoldPrice, weapon.OldCashPrice != 0 ? 0 : offer.ItemEffects?.FirstOrDefault()?.QuantityMin ?? 0);

    private void UpdateWeaponContent(EventData? offer)
    {
        showIndex++;
        if (offer is null || !IsOpen(offer) || showWeaponContent)
        {
            CancelButtonClicked();
            return;
        }

        showWeaponContent = true;
        weaponNameTxt.Text = TitleOf(offer);
        // A weapon that the configuration does not know would throw, and leave the popup stuck on a half-filled offer.
        if (ConfigDataHelper.GetWeaponById(ItemOf(offer)) is { } weapon)
        {
            weaponPreview.InitWeaponFromPool(weapon, null);
            ShowBadges(weapon);
            ShowPrice(PriceOf(weapon, offer));
        }

        byWeaponBtn.RemoveAllListeners();
        if (offer.EventType == EventType.NotByWeapons)
        {
            byWeaponBtn.AddListener(() => HandlePurchaseWeapon(offer));
        }

        Await(offer, countDownTxt, notByBtn, weaponOfferDontShowAgain);
    }

    private void ShowBadges(Weapon weapon)
    {
        var held = PlayerData?.WeaponInfos?.Find(owned => owned.WeaponState == WeaponState.Equipped);
        var damage = held is not null && ConfigDataHelper.GetWeaponById(held.WeaponID) is { } present
            ? Config.PlayerData.GetWeaponDamage(present, held)
            : 0;
        // One decimal at most: the difference of two single-precision sums would otherwise read like +7.0000005.
        var gain = Config.PlayerData.GetWeaponMaxDamage(weapon) - damage;
        (maxDamageObj.Active, maxDamageTxt.Text) = (gain > 0, $"+{gain:0.#}");
        (wallPiercingObj.Active, wallPiercingTxt.Text) = (weapon.PiercingWallPower > 0, $"{weapon.PiercingWallPower}%");
    }

    private void ShowPrice((int Now, int Before, int Percent) price)
    {
        currentPriceTxt.Text = ConfigDataHelper.GetCurrencyFormat(price.Now);
        (oldPriceTxt.Text, discoutTxt.Text) =
            price.Before == 0 ? ("", "") : (ConfigDataHelper.GetCurrencyFormat(price.Before), $"{price.Percent}%");
    }

    private void HandlePurchaseWeapon(EventData offer)
    {
        if (ConfigDataHelper.GetWeaponById(ItemOf(offer)) is { } weapon && PlayerData?.AccountInfo?.Gold < PriceOf(weapon, offer).Now)
        {
            SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
            return;
        }

        Request.Send(() => SocketI.BuyWeapon.Call(new(ItemOf(offer), CashBy: false)), _ =>
        {
            SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
            CancelButtonClicked();
        });
    }
}
