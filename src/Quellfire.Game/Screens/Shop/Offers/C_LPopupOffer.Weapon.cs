/*
 * Fills the popup with one weapon offer, or passes over it, and handles its purchase.
 * HandleSelectionPageChangedEvent enters at UpdateWeaponContent, which shares showIndex with the
 * gold half and hands control back through CancelButtonClicked. The model arrives separately:
 * InitArmorFromPool stores the weapon id and parent in itemIdCache and parentCache, and
 * LoadWeaponDone places the model once its bundle is there. A purchase runs through Future.Run,
 * and its callbacks check that the popup still exists before touching it.
 */
namespace Quellfire.Game;

// The offer of a weapon at a lower price in gold.
public sealed partial class C_LPopupOffer
{
    private void UpdateWeaponContent(EventData? offer)
    {
        // Counted before the checks, because CancelButtonClicked opens TempEvents[showIndex]:
        // without the step, a skipped offer would be opened again and again.
        showIndex++;
        // Once showWeaponContent is set, the remaining weapon offers are skipped one after another
        // until the list ends and the popup closes.
        if (offer is null || IsExpired(offer.TimeStart, offer.LifeTimeHour) || IsDontShowAgain(offer) || showWeaponContent)
        {
            CancelButtonClicked();
            return;
        }

        showWeaponContent = true;
        weaponNameTxt.Text = TitleOf(offer);

        var weapon = ConfigDataHelper.GetWeaponById(ItemOf(offer))!;
        wallPiercingObj.Active = weapon.PiercingWallPower > 0;
        wallPiercingTxt.Text = $"{weapon.PiercingWallPower}%";
        InitArmorFromPool(weapon.Id, weaponRoot);
        CreateWeaponRender();
        ShowDamage(weapon);
        ShowPrice(currentPriceTxt, oldPriceTxt, discoutTxt, weapon.GoldPrice, weapon.OldGoldPrice, DiscountOf(weapon, offer));

        CountDown(offer, countDownTxt);
        notByBtn.RemoveAllListeners();
        // The closure keeps this offer, so the toggle is stored for it although
        // CancelButtonClicked runs first and may move showIndex on.
        notByBtn.AddListener(() =>
        {
            CancelButtonClicked();
            SetDontShowAgain(offer, weaponOfferDontShowAgain);
        });
        byWeaponBtn.RemoveAllListeners();
        // For another event type the button is left without a listener, so a click buys nothing.
        if (offer.EventType == EventType.NotByWeapons)
        {
            byWeaponBtn.AddListener(() => HandlePurchaseWeapon(offer));
        }
    }

    /// <summary>
    /// A weapon with a former price in cash gets no discount on top, nor does a discount of all of it: the purchase charges the full
    /// price for both, and a lower one shown would promise what it does not charge.
    /// </summary>
    private static float DiscountOf(Weapon weapon, EventData offer)
    {
        // QuantityMin is a percentage: 25 gives 0.25, and 100 gives exactly 1, which the equality
        // below relies on.
        var discount = offer.ItemEffects![0].QuantityMin / 100f;
        return weapon.OldCashPrice != 0 || discount == 1 ? 0 : discount;
    }

    /// <summary>
    /// Compares the offered weapon's maximum damage with the current damage of the equipped one: 40
    /// against 32.5 reads "+7.5". With no account or no equipped weapon the comparison is with 0,
    /// so the whole maximum is shown.
    /// </summary>
    private void ShowDamage(Weapon weapon)
    {
        var max = Config.PlayerData.GetWeaponMaxDamage(weapon);
        var held = PlayerData?.WeaponInfos?.Find(owned => owned.WeaponState == WeaponState.Equipped);
        var damage = held is not null && ConfigDataHelper.GetWeaponById(held.WeaponID) is { } present
            ? Config.PlayerData.GetWeaponDamage(present, held)
            : 0;
        maxDamageObj.Active = max > damage;

        // One decimal at most: the difference of two single-precision sums would otherwise read like +7.0000005.
        maxDamageTxt.Text = $"+{max - damage:0.#}";
    }

    /// <summary>A sale shows its former price, a discount the price before it; without either only the price is shown.</summary>
    public static void ShowPrice(Label? currentPriceTxt, Label? oldPriceTxt, Label? discoutTxt, int price, int oldPrice, float discount)
    {
        int percent;
        // A former price takes precedence: when oldPrice is set, the discount is ignored and price
        // is shown as it stands.
        if (oldPrice != 0 || discount == 0)
        {
            SetText(currentPriceTxt, ConfigDataHelper.GetCurrencyFormat(price));
            if (oldPrice == 0)
            {
                SetText(oldPriceTxt, "");
                SetText(discoutTxt, "");
                return;
            }

            SetText(oldPriceTxt, ConfigDataHelper.GetCurrencyFormat(oldPrice));
            // The long factor keeps the product from overflowing int for large prices. The
            // division truncates: 300 down to 200 gives 33.
            percent = (int)(100L * (oldPrice - price) / oldPrice);
        }
        else
        {
            SetText(oldPriceTxt, ConfigDataHelper.GetCurrencyFormat(price));
            // The cast drops the fraction: 999 at a discount of 0.5 is shown as 499.
            SetText(currentPriceTxt, ConfigDataHelper.GetCurrencyFormat((int)(price * (1 - discount))));

            // A discount of 53 per cent comes as 0.53, a hair under it in single precision, and would read as 52 per cent.
            percent = (int)MathF.Round(discount * 100, 2);
        }

        SetText(discoutTxt, $"{percent}%");
    }

    /// <summary>
    /// Lets callers of ShowPrice pass null for a label they do not have.
    /// </summary>
    private static void SetText(Label? text, string content)
    {
        if (text is not null)
        {
            text.Text = content;
        }
    }

    private void HandlePurchaseWeapon(EventData offer)
    {
        var weaponId = ItemOf(offer);
        if (ConfigDataHelper.GetWeaponById(weaponId) is { } weapon)
        {
            var discount = offer.ItemEffects![0].QuantityMin / 100f;
            // Either former price means that the gold price is checked in full, and only a weapon
            // without one is checked at the discounted price.
            var isEnough = weapon.OldCashPrice != 0 || weapon.OldGoldPrice != 0
                ? CheckPurchase(weapon)
                : CheckPurchaseWeapon(weapon, discount);
            if (!isEnough)
            {
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                return;
            }
        }

        // Both callbacks publish HideLoading, so every way out after this point must keep doing so
        // or the loading display stays up.
        SocketO.ShowLoading.Publish();
        var request = new BuyWeaponRequestData(weaponID: weaponId, cashBy: false);
        Future.Run(() => PurchaseWeaponCall(request), OnPurchaseWeaponSuccess, OnPurchaseWeaponError);
    }

    private bool CheckPurchase(Weapon weapon) => HasGold(weapon.GoldPrice);

    private bool CheckPurchaseWeapon(Weapon weapon, float discount) => HasGold(Prices.Discounted(weapon.GoldPrice, discount));

    // Without the account, as for a weapon the configuration lacks, the check is skipped and the server refuses what the gold does not
    // cover: read regardless, a failed account read made the buy button throw.
    private bool HasGold(int price) => PlayerData?.AccountInfo is not { } account || account.Gold >= price;

    private HttpResponse<BuyWeaponResponseData>? PurchaseWeaponCall(BuyWeaponRequestData request) => SocketI.BuyWeapon.Call(request);

    private void OnPurchaseWeaponSuccess(HttpResponse<BuyWeaponResponseData>? response)
    {
        // The answer may come after the popup is gone, when OnComponentDestroy has already
        // disposed SocketO.
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        // A missing response or an unlisted code only hides the loading display. Apart from OK,
        // each outcome leaves the offer open.
        switch (response?.ReturnCode)
        {
            case ReturnCode.OK:
                SocketO.ShowPopupOk.Publish(PopupContent.PurchaseItemSuccess);
                CancelButtonClicked();
                break;
            case ReturnCode.LockedItem:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.NotEnoughCash:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                SocketO.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }

    private void OnPurchaseWeaponError(Exception exception)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    private void InitArmorFromPool(int weaponId, SceneObject parent)
    {
        (itemIdCache, parentCache) = (weaponId, parent);
        assetBundleLoading.HideThis();
        foreach (var child in parent.Children)
        {
            child.Active = false;
        }

        // Stays hidden until LoadWeaponDone has placed the new model, so a slow download shows no
        // earlier weapon.
        parent.Active = false;
        var assets = AssetsManager.Instance!;
        if (assets.HaveFmWeapon(weaponId))
        {
            InitWeaponModel();
            return;
        }

        // Registered before the download starts, so that no early progress is missed. When
        // HaveFmWeaponDownload is true, listening is enough and no download is requested.
        assets.AddWeaponListener(weaponId, DonwloadProgress);
        if (!assets.HaveFmWeaponDownload(weaponId))
        {
            assets.DownloadAssetBundleFmWeaponById(weaponId);
        }
    }

    private void DonwloadProgress(float progress)
    {
        if (!this.Exists())
        {
            return;
        }

        assetBundleLoading.SetValue(progress);
        // Only a progress of exactly 1 counts as finished and starts loading the model.
        if (progress == 1)
        {
            assetBundleLoading.HideThis();
            InitWeaponModel();
        }
    }

    private void InitWeaponModel() => AssetsManager.Instance!.GetBundlePrefabFmWeaponByIdAsync(itemIdCache, LoadWeaponDone);

    private void LoadWeaponDone(SceneObject? template)
    {
        // Loading is asynchronous, so the popup or the parent may have been destroyed meanwhile.
        if (!this.Exists() || template is null || parentCache is not { } parent || !parent.Exists())
        {
            return;
        }

        if (ObjectPool.Instance!.PopFromPool(template, forceInstantiate: false, instantiateIfNone: true, container: parent) is not { } model)
        {
            return;
        }

        var item = model.Get<ObjectPool_Item>();
        model.LocalPosition = item.GetPositionArsenal();
        model.LocalEulerAngles = item.GetRotationArsenal();
        model.LocalScale = item.GetScaleArsenal();
        // Activated last, so the model appears only once its position, rotation and scale are set.
        parent.Active = true;
    }

    /// <summary>
    /// Creates the square texture that links cameraRender to iconRender. Later calls keep the
    /// existing one until ReleaseRenderTexture clears the field.
    /// </summary>
    private void CreateWeaponRender()
    {
        if (renderTexture is not null)
        {
            return;
        }

        var side = Config.GetRenderTextureSizeInWeaponScrollView();
        renderTexture = new(side, side, Config.GetRenderTextureDepth()) { AntiAliasing = Config.GetAntiAliasing(), Mipmaps = false };
        cameraRender.Target = renderTexture;
        iconRender.Texture = renderTexture;
    }

    private void ReleaseRenderTexture()
    {
        if (renderTexture is null)
        {
            return;
        }

        // The camera and the icon let go of the texture before it is released, so neither is left
        // using a released one.
        cameraRender.Target = null;
        iconRender.Texture = null;
        renderTexture.Release();
        renderTexture = null;
    }
}
