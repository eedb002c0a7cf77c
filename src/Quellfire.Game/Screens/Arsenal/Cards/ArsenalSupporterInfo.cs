namespace Quellfire.Game;

/// <summary>The card of a beach-head support, which is only ever upgraded.</summary>
[Authored]
public sealed class ArsenalSupporterInfo
{
    public required Label nameTxt;
    public required Label desTxt;
    public required WeaponAbility healthRegen;
    public required WeaponAbility health;
    public required WeaponAbility damage;
    public required WeaponAbility range;
    public required WeaponAbility quantity;
    public required WeaponAbility boosterQuantity;
    public required WeaponAbility rocketAmount;
    public required WeaponAbility upgradeInfo;
    public required WeaponAbility LockInfo;
    public required SceneObject[] buttonGroup;
    public required Label[] buttonText;
    public required Button[] buttons;
    public required SceneObject byGroup;
    public required SceneObject upgradeGroup;
    public required SceneObject upgradeAllGroup;
    public required SceneObject lockObj;
    public required AssetBundleLoading assetBundleLoading;

    /// <summary>Shown during a wait.</summary>
    public required SceneObject anvilObj;

    /// <summary>The caption of the video button, which is left to the card's holder.</summary>
    public required Label adRequireTxt;

    /// <summary>Raised with the item's id, whether by cash, and whether by a video.</summary>
    public Action<int, bool, bool>? OnUnlockUpgrade;

    public Action<int, bool>? OnUpgrade;
    public Action<int, bool>? OnUpgradeAll;

    /// <summary>Raised with the item's id, and whether it is paid in cash rather than gold.</summary>
    public Action<int, bool>? OnPurchase;

    public Action<int>? OnEquipment;

    /// <summary>Raised in place of a cash purchase while the player's level is too low.</summary>
    public Action<int>? OnLock;

    public Supporter? itemInSD;
    public int currentSupporterId = -1;
    public SupporterCellDto? currentItemData;

    /// <summary>Always false: a support never waits.</summary>
    public bool haveTimeUnlockUpgrade;

    public bool haveUnlockUpgrade;
    public DateTime upgradeNextTime = GameTime.UtcNow;
    public TimeSpan timeSpan;
    public SceneObject? itemClone;

    /// <summary>Where the model stands, or is to stand once it has come.</summary>
    private SceneObject? parent;

    /// <param name="isView">Has no effect: a support is only ever shown as the player's own.</param>
    public void Show(SupporterCellDto itemData, Supporter item, bool isView)
    {
        (currentItemData, itemInSD) = (itemData, item);
        ShowItem();
    }

    public void ShowUpgradeALl(bool active) => (upgradeGroup.Active, upgradeAllGroup.Active) = (!active, active);

    public bool GetMaxUpgrade() =>
        currentItemData is null || itemInSD is null || currentItemData.Level == (itemInSD.UpgradeInfos?.Count ?? 0) - 1;

    /// <summary>Never: a support does not wait for its upgrades.</summary>
    public bool CheckLocked() => false;

    /// <summary>Never: a support does not wait for its upgrades.</summary>
    public bool CheckLocked(UnlockInfo? unlockInfo) => false;

    public Label? GetNextValueText() => buttonText.ElementAtOrDefault(5);

    public void OnPurchaseCash()
    {
        if (OnPurchase is not null && itemInSD is not null)
        {
            OnPurchase(itemInSD.Id, true);
        }
    }

    public void OnPurchaseGold()
    {
        if (OnPurchase is not null && itemInSD is not null)
        {
            OnPurchase(itemInSD.Id, false);
        }
    }

    public void OnUpgradeGold()
    {
        if (OnUpgrade is not null && itemInSD is not null)
        {
            OnUpgrade(itemInSD.Id, false);
        }
    }

    public void OnUpgradeCash()
    {
        if (OnUpgrade is not null && itemInSD is not null)
        {
            OnUpgrade(itemInSD.Id, true);
        }
    }

    public void OnUpgradeALL()
    {
        if (OnUpgradeAll is not null && itemInSD is not null)
        {
            OnUpgradeAll(itemInSD.Id, false);
        }
    }

    /// <summary>The press of the button of an item that is equipped already, which equips it again.</summary>
    public void OnNone()
    {
        if (OnEquipment is not null && itemInSD is not null)
        {
            OnEquipment(itemInSD.Id);
        }
    }

    public void OnUnlockUpgradeGold()
    {
        if (OnUnlockUpgrade is not null && itemInSD is not null)
        {
            OnUnlockUpgrade(itemInSD.Id, false, false);
        }
    }

    public void OnUnlockUpgradeAds()
    {
        if (OnUnlockUpgrade is not null && itemInSD is not null)
        {
            OnUnlockUpgrade(itemInSD.Id, true, true);
        }
    }

    /// <summary>The cash button's press while the player's level is too low.</summary>
    public void OnItemLocked()
    {
        if (OnLock is not null && itemInSD is not null)
        {
            OnLock(itemInSD.Id);
        }
    }

    private void ShowItem()
    {
        var (supporter, data) = (itemInSD!, currentItemData!);
        var levels = supporter.UpgradeInfos ?? [];
        var (level, last) = (data.Level, levels.Count - 1);
        var (cur, top) = (levels.ElementAtOrDefault(level), levels.ElementAtOrDefault(last));
        var next = level == last ? cur : levels.ElementAtOrDefault(level + 1);

        DeactiveAllButton();
        try
        {
            SetText(nameTxt, supporter.Name);
        }
        catch (Exception)
        {
            // The name stays as it was; the rest of the card is drawn all the same.
        }

        try
        {
            SetText(desTxt, supporter.Description.GetTerm());
        }
        catch (Exception)
        {
            // The description stays as it was; the rest of the card is drawn all the same.
        }

        Owned(healthRegen, attribute => attribute.HealthRegen);
        Owned(health, attribute => attribute.HP);
        Owned(damage, attribute => attribute.Damage);
        Owned(range, attribute => attribute.Range);
        Owned(quantity, attribute => attribute.Quantity);
        Owned(boosterQuantity, attribute => attribute.Amount);
        if (supporter.BoosterType == BoosterType.Airdrop)
        {
            Owned(rocketAmount, attribute => attribute.Quantity);
            rocketAmount.EnableParent(true);
        }
        else
        {
            rocketAmount.EnableParent(false);
        }

        ActiveButton(buttonGroup.ElementAtOrDefault(11), false);
        ActiveButton(upgradeAllGroup, false);
        if (level < last)
        {
            var count = levels.Count;
            var gold = ConfigDataHelper.GetSupporterGoldUpgrade(supporter, level + 1, count, 1);
            var cash = ConfigDataHelper.GetSupporterCashUpgrade(supporter, level + 1, count, 1);
            var (oldGold, oldCash) = (next?.UpgradeInfo?.OldGoldPrice ?? 0, next?.UpgradeInfo?.OldCashPrice ?? 0);
            var cashSet = cash != 0 && next?.UpgradeInfo?.GoldOnly != true;
            if (gold != 0)
            {
                SetButton(GetButton(buttons, 4), OnUpgradeGold);
                ShowPrice(buttonText.ElementAtOrDefault(2), buttonText.ElementAtOrDefault(10), buttonText.ElementAtOrDefault(14), gold, oldGold);
            }

            if (cashSet)
            {
                SetButton(GetButton(buttons, 5), OnUpgradeCash);
                ShowPrice(buttonText.ElementAtOrDefault(3), buttonText.ElementAtOrDefault(11), buttonText.ElementAtOrDefault(15), cash, oldCash);
            }

            ActiveButton(buttonGroup.ElementAtOrDefault(4), gold != 0);
            ActiveButton(buttonGroup.ElementAtOrDefault(5), cashSet);
            ActiveButton(buttonGroup.ElementAtOrDefault(9), oldCash != 0);
            ActiveButton(buttonGroup.ElementAtOrDefault(10), oldGold != 0);
        }

        ActiveButton(upgradeGroup, level < last);
        LockInfo.EnableBorder(false);
        upgradeInfo.EnableBorder(true);
        upgradeInfo.SetInfo(level, last, last, false, false);

        var upgradeAll = GetButton(buttons, 7)?.Object;
        if (level != last
            && (GetSupporterTotalCost(supporter), GetSupporterPurchasedCost(new() { Id = data.ID, Level = data.Level }, supporter)) is (var total, var spent)
            && total != 0
            && total - spent is var rest and > 0)
        {
            SetActive(upgradeAll, true);
            SetButton(GetButton(buttons, 7), OnUpgradeALL);
            SetText(buttonText.ElementAtOrDefault(16), ConfigDataHelper.GetCurrencyFormat(rest));
        }
        else
        {
            SetActive(upgradeAll, false);
        }

        void Owned(WeaponAbility row, Func<SupporterAttribute, float> value)
        {
            var (now, best, then) = (Value(cur, value), Value(top, value), Value(next, value));
            row.SetInfo(now, best == 0 ? now : best, 500, false, false);
            row.EndableAbility(now);
            row.SetInfoUpgrade(then - now, false);
        }
    }

    private static float Value(SupporterUpgradeInfo? level, Func<SupporterAttribute, float> value) =>
        level?.SupporterAttribute is { } attribute ? value(attribute) : 0;

    public int GetSupporterPurchasedCost(SupporterInfo supporterInDB, Supporter supporterInSD)
    {
        var (levels, spent) = (supporterInSD.UpgradeInfos ?? [], 0);
        for (var reached = 1; reached <= supporterInDB.Level && reached < levels.Count; reached++)
        {
            if (levels[reached]?.UpgradeInfo is not null)
            {
                spent += ConfigDataHelper.GetSupporterGoldUpgrade(supporterInSD, reached, levels.Count, 1);
            }
        }

        return spent;
    }

    public int GetSupporterTotalCost(Supporter supporterInSD) => supporterInSD.UpgradeGoldPrice;

    /// <param name="isSetLayer">Has no effect: the model keeps the layer it was made with.</param>
    public void InitSupporterFromPool(int itemId, SceneObject parent, bool isSetLayer)
    {
        if (itemId == currentSupporterId)
        {
            return;
        }

        var assets = AssetsManager.Instance!;
        assets.RemoveSupporterListener(currentSupporterId, ArsenalDonwloadProgress);
        assetBundleLoading.HideThis();
        (currentSupporterId, this.parent) = (itemId, parent);
        PushChildToPool(parent);

        // The models are back in the pool, where another cell may take one: a late fitting must not reach it.
        itemClone = null;
        if (assets.HaveFmSupporter(itemId))
        {
            InitArsenalWeaponModel();
            SetUpModelArsenal(parent, isSetLayer);
            return;
        }

        assets.AddSupporterListener(itemId, ArsenalDonwloadProgress);
        if (!assets.HaveFmSupporterDownload(itemId))
        {
            assets.DownloadAssetBundleFmSupporterById(itemId);
        }
    }

    /// <param name="isSetLayer">Has no effect: the model keeps the layer it was made with.</param>
    public void SetUpModelArsenal(SceneObject parent, bool isSetLayer)
    {
        // A cell keeps listening for every item it has shown: when the bundle comes, the listener of an item it has moved on from
        // can run before the card has taken the new item's model, and placing no model would throw.
        if (itemClone.Exists())
        {
            var item = itemClone.Get<ObjectPool_Item>();
            itemClone.SetParent(parent, keepWorldPose: false);
            (itemClone.LocalPosition, itemClone.LocalEulerAngles, itemClone.LocalScale) =
                (item.GetPositionArsenal(), item.GetRotationArsenal(), item.GetScaleArsenal());
            parent.Active = true;
        }
    }

    /// <returns>Null while it is downloaded, and when it is shown already.</returns>
    public SceneObject? InitSupporterBundle(int itemId, SceneObject parent)
    {
        if (itemId == currentSupporterId && itemClone.Exists())
        {
            return null;
        }

        var assets = AssetsManager.Instance!;
        assets.RemoveSupporterListener(currentSupporterId, AccessoryDonwloadProgress);
        assetBundleLoading.HideThis();
        (currentSupporterId, this.parent) = (itemId, parent);
        if (assets.HaveFmSupporter(itemId))
        {
            InitAccessoryModel();
            SetUpModelAccessory(parent);
        }
        else
        {
            assets.AddSupporterListener(itemId, AccessoryDonwloadProgress);
            if (!assets.HaveFmSupporterDownload(itemId))
            {
                assets.DownloadAssetBundleFmSupporterById(itemId);
            }
        }

        return itemClone;
    }

    public void SetUpModelAccessory(SceneObject parent) => AccessoryStand.Place(itemClone!, parent);

    /// <summary>Follows the download of a list's model.</summary>
    public void ArsenalDonwloadProgress(float value)
    {
        assetBundleLoading.SetValue(value);
        if (value == 1)
        {
            assetBundleLoading.HideThis();
            InitArsenalWeaponModel();
        }
    }

    /// <summary>Follows the download of the model of the support's own screen.</summary>
    public void AccessoryDonwloadProgress(float value)
    {
        assetBundleLoading.SetValue(value);
        if (value == 1)
        {
            assetBundleLoading.HideThis();
            InitAccessoryModel();
        }
    }

    /// <summary>Hands every model under the root back to the pool, and hides what is left there.</summary>
    private static void PushChildToPool(SceneObject parent)
    {
        foreach (var child in parent.GetChildren().Where(child => child.Exists() && child.Active))
        {
            SceneObject? returning = child;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }

        parent.Disable();
    }

    /// <summary>Takes a list's model from the pool, for SetUpModelArsenal to place under the model root.</summary>
    private void InitArsenalWeaponModel()
    {
        // A cell destroyed while its template loaded has no stage left: the model would stand in the scene's root, where nobody
        // places it or hands it back.
        if (parent.Exists())
        {
            itemClone = ObjectPool.Instance!.PopFromPool(AssetsManager.Instance!.GetBundlePrefabFmSupporterById(currentSupporterId)!, false, true, null);
        }
    }

    /// <summary>Makes a copy of the support's model for its own screen.</summary>
    private void InitAccessoryModel()
    {
        itemClone = AssetsManager.Instance!.GetBundlePrefabFmSupporterById(currentSupporterId)!.Instantiate(parent);
    }

    /// <param name="oldPriceValue">0 when there is no sale.</param>
    public static void ShowPrice(Label? currentPrice, Label? oldPrice, Label? discount, int priceValue, int oldPriceValue)
    {
        var onSale = oldPriceValue != 0;
        SetText(currentPrice, ConfigDataHelper.GetCurrencyFormat(priceValue));
        SetText(oldPrice, onSale ? ConfigDataHelper.GetCurrencyFormat(oldPriceValue) : "");
        SetText(discount, onSale ? $"{(int)((float)(oldPriceValue - priceValue) / oldPriceValue * 100)}%" : "");
    }

    /// <summary>The entry at the index; none outside the array.</summary>
    public static Button? GetButton(Button[]? array, int index) => array?.ElementAtOrDefault(index);

    public static void SetText(Label? text, string? value) => text.SetText(value);

    /// <summary>Makes the action the button's only one.</summary>
    public static void SetButton(Button? button, Action action)
    {
        button?.RemoveAllListeners();
        button?.AddListener(action);
    }

    public static void SetActive(SceneObject? obj, bool value) => obj?.Active = value;

    /// <summary>Shows or hides a group, if the template has it.</summary>
    public static void ActiveButton(SceneObject? obj, bool active) => obj?.Active = active;

    public void DeactiveAllButton() => Array.ForEach(buttonGroup, group => group?.Active = false);
}
