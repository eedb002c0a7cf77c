namespace Quellfire.Game;

/// <summary>The card of a beach-head turret.</summary>
[Authored]
public sealed class ArsenalTurretInfo
{
    public required Label nameTxt;
    public required WeaponAbility reduce;
    public required WeaponAbility health;

    /// <summary>Never written by the card; the template keeps its row out of sight.</summary>
    public required WeaponAbility reliability;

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

    public Turret? itemInSD;
    public int currentTurretId = -1;
    public TurretCellDto? currentItemData;

    /// <summary>Whether a wait has a count-down to show, up to <see cref="upgradeNextTime"/>.</summary>
    public bool haveTimeUnlockUpgrade;

    public bool haveUnlockUpgrade;
    public DateTime upgradeNextTime = GameTime.UtcNow;
    public TimeSpan timeSpan;
    public SceneObject? itemClone;

    /// <summary>Where the model stands, or is to stand once it has come.</summary>
    private SceneObject? parent;

    // The wait is booked in UTC and measured against the server's clock; the device's local time would shift it by the time zone.
    public void Show(ItemCellDto itemData, Turret turret, bool isView) => Show(
        new TurretCellDto(itemData.ID, itemData.IsPurchase, (TurretState)itemData.WeaponState, 0, RequestResponeHandler.UtcNow, 0, itemData.IsLock),
        turret,
        isView);

    /// <param name="isView">For another player's item, which can only be looked at.</param>
    public void Show(TurretCellDto itemData, Turret turret, bool isView)
    {
        (currentItemData, itemInSD) = (itemData, turret);
        if (isView)
        {
            ShowItemView();
        }
        else if (itemData.IsPurchase)
        {
            ShowItemPurchase(itemData.TurretState == TurretState.Equipped);
        }
        else
        {
            ShowItemNotPurchase();
        }
    }

    public void ShowUpgradeALl(bool active) => (upgradeGroup.Active, upgradeAllGroup.Active) = (!active, active);

    public bool GetMaxUpgrade() =>
        currentItemData is null || itemInSD is null || currentItemData.TurretLevel == (itemInSD.UpgradeInfos?.Count ?? 0) - 1;

    public bool CheckLocked()
    {
        if (currentItemData is not { IsPurchase: true } data)
        {
            return false;
        }

        if (data.TurretLevel == 0 && CheckLocked(itemInSD?.UnlockInfo))
        {
            return true;
        }

        return itemInSD?.UpgradeInfos?.ElementAtOrDefault(data.TurretLevel)?.UpgradeInfo is { } cur && CheckLocked(cur.UnlockInfo);
    }

    /// <summary>Whether the owned item shown still waits out this unlock.</summary>
    public bool CheckLocked(UnlockInfo? unlockInfo) => currentItemData is { IsPurchase: true } data
        && new TimedLock(unlockInfo, data.UpgradeTime, data.Ad).IsLocked;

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

    public void OnEquipTurret()
    {
        if (OnEquipment is not null && itemInSD is not null)
        {
            OnEquipment(itemInSD.Id);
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

    /// <summary>What the owner's layout shows, with nothing to buy, upgrade or wait for.</summary>
    private void ShowItemView()
    {
        ShowItemPurchase(equipped: true);
        ActiveButton(byGroup, false);
        ActiveButton(upgradeGroup, false);
        ActiveButton(upgradeAllGroup, false);
    }

    private void ShowItemPurchase(bool equipped)
    {
        var (turret, data) = (itemInSD!, currentItemData!);
        var levels = turret.UpgradeInfos ?? [];
        var (level, last) = (data.TurretLevel, levels.Count - 1);
        var (cur, top) = (levels.ElementAtOrDefault(level), levels.ElementAtOrDefault(last));
        var next = level == last ? cur : levels.ElementAtOrDefault(level + 1);

        DeactiveAllButton();
        SetText(nameTxt, turret.Name);
        Owned(reduce, param => param.Reduce, 80, alwaysShown: true);
        Owned(health, param => param.Health, 5000, alwaysShown: false);
        ActiveButton(buttonGroup.ElementAtOrDefault(11), false);
        ActiveButton(upgradeAllGroup, false);

        // Cleared for every layout, not only for an owned item that does not wait: a card that a list hands from item to item
        // would otherwise keep the last item's wait, and its holder would count down to that item's end under this one.
        haveTimeUnlockUpgrade = haveUnlockUpgrade = false;
        if (CheckLocked())
        {
            ShowWait(level == 0 ? turret.UnlockInfo : cur?.UpgradeInfo?.UnlockInfo);
            return;
        }

        ActiveButton(buttonGroup[equipped ? 2 : 3], true);
        if (level < last)
        {
            var count = levels.Count;
            var gold = ConfigDataHelper.GetTurretGoldUpgrade(turret, level + 1, count, 1);
            var cash = ConfigDataHelper.GetTurretCashUpgrade(turret, level + 1, count, 1);
            var (oldGold, oldCash) = (next!.UpgradeInfo!.OldGoldPrice, next.UpgradeInfo.OldCashPrice);
            var cashSet = cash != 0 && !next.UpgradeInfo.GoldOnly;
            if (gold != 0)
            {
                SetButton(buttons[4], OnUpgradeGold);
                ShowPrice(buttonText.ElementAtOrDefault(2), buttonText.ElementAtOrDefault(10), buttonText.ElementAtOrDefault(14), gold, oldGold);
            }

            if (cashSet)
            {
                SetButton(buttons[5], OnUpgradeCash);
                ShowPrice(buttonText.ElementAtOrDefault(3), buttonText.ElementAtOrDefault(11), buttonText.ElementAtOrDefault(15), cash, oldCash);
            }

            ActiveButton(buttonGroup[4], gold != 0);
            ActiveButton(buttonGroup[5], cashSet);
            ActiveButton(buttonGroup[9], oldCash != 0);
            ActiveButton(buttonGroup[10], oldGold != 0);
        }

        ActiveButton(upgradeGroup, level < last);
        ActiveButton(anvilObj, false);
        LockInfo.EnableBorder(false);
        upgradeInfo.EnableBorder(true);
        upgradeInfo.SetInfo(level, last, last, false, false);
        if (equipped)
        {
            SetButton(buttons[2], OnNone);
        }
        else
        {
            SetButton(buttons[3], OnEquipTurret);
        }

        var upgradeAll = GetButton(buttons, 7)?.Object;
        if (level != last
            && (GetTurretTotalCost(turret), GetTurretPurchasedCost(new(data.ID, data.TurretLevel, data.TurretState, data.UpgradeTime), turret)) is (var total, var spent)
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

        void Owned(WeaponAbility row, Func<TurretParam, int> value, float scale, bool alwaysShown)
        {
            var (now, best, then) = (Value(cur, value), Value(top, value), Value(next, value));
            row.SetInfo(now, best == 0 ? now : best, scale, false, false);
            row.EndableAbility(alwaysShown ? 1 : now);
            row.SetInfoUpgrade(then - now, false);
        }
    }

    /// <summary>The layout of an owned item that waits out an unlock.</summary>
    private void ShowWait(UnlockInfo? unlock)
    {
        if (unlock is null)
        {
            return;
        }

        var wait = new TimedLock(unlock, currentItemData!.UpgradeTime, currentItemData.Ad);
        (upgradeNextTime, timeSpan) = (wait.End, wait.End - RequestResponeHandler.UtcNow);
        var gold = wait.SkipGold;
        haveTimeUnlockUpgrade = wait.HasCountDown;
        haveUnlockUpgrade = wait.HasCountDown || currentItemData.Ad > 0;
        if (gold != 0)
        {
            SetButton(buttons[4], OnUnlockUpgradeGold);
            ShowPrice(buttonText[2], buttonText[10], buttonText[14], gold, 0);
        }

        ActiveButton(buttonGroup[4], gold != 0);
        ActiveButton(buttonGroup[5], false);
        ActiveButton(buttonGroup[9], false);
        ActiveButton(buttonGroup[10], false);
        ActiveButton(buttonGroup[6], true);
        SetButton(buttons[6], OnUnlockUpgradeAds);
        ActiveButton(upgradeGroup, true);
        ActiveButton(anvilObj, true);
    }

    private void ShowItemNotPurchase()
    {
        var turret = itemInSD!;
        var levels = turret.UpgradeInfos ?? [];
        var (first, top) = (levels.ElementAtOrDefault(0), levels.ElementAtOrDefault(levels.Count - 1));
        ForSale(reduce, param => param.Reduce, GetMaxReduce(), alwaysShown: true);
        ForSale(health, param => param.Health, GetMaxHealth(), alwaysShown: false);
        LockInfo.EnableBorder(true);
        upgradeInfo.EnableBorder(false);
        upgradeInfo.SetInfo(0, 1, 1, false, false);
        DeactiveAllButton();
        SetText(nameTxt, turret.Name);

        // Cleared here too: a list's card that showed a waiting item before would have its holder count down to that item's end.
        haveTimeUnlockUpgrade = haveUnlockUpgrade = false;
        var (cash, gold, oldGold) = (turret.CashPrice, turret.GoldPrice, turret.OldGoldPrice);
        if (cash != 0)
        {
            if (CheckLevelLock())
            {
                SetButton(GetButton(buttons, 0), OnPurchaseCash);
                SetText(buttonText.ElementAtOrDefault(6), "");
                SetActive(lockObj, false);
            }
            else
            {
                SetButton(GetButton(buttons, 0), OnItemLocked);
                SetText(buttonText.ElementAtOrDefault(6), $"{first!.UpgradeInfo!.LevelUnlock}");
                SetActive(lockObj, true);
            }

            ShowPrice(buttonText.ElementAtOrDefault(0), buttonText.ElementAtOrDefault(8), buttonText.ElementAtOrDefault(12), cash, 0);
        }

        if (gold != 0)
        {
            ShowPrice(buttonText.ElementAtOrDefault(1), buttonText.ElementAtOrDefault(9), buttonText.ElementAtOrDefault(13), gold, oldGold);
            SetButton(GetButton(buttons, 1), OnPurchaseGold);
        }

        ActiveButton(upgradeGroup, false);
        ActiveButton(buttonGroup.ElementAtOrDefault(0), cash != 0);
        ActiveButton(buttonGroup.ElementAtOrDefault(1), gold != 0);
        ActiveButton(buttonGroup.ElementAtOrDefault(8), oldGold != 0);
        ActiveButton(buttonGroup.ElementAtOrDefault(7), false);
        ActiveButton(buttonGroup.ElementAtOrDefault(11), true);
        SetButton(GetButton(buttons, 8), OnPurchaseCash);
        SetActive(GetButton(buttons, 7)?.Object, false);

        void ForSale(WeaponAbility row, Func<TurretParam, int> value, float scale, bool alwaysShown)
        {
            var (now, best) = (Value(first, value), Value(top, value));
            row.SetInfo(now, best, scale, false, false);
            row.EndableAbility(alwaysShown ? 1 : now);

            // An item for sale has no next level to mark, but a list's card has just shown another item's: its gain would stand here.
            row.SetInfoUpgrade(0, false);
        }
    }

    private bool CheckLevelLock() =>
        Config.PlayerData.AccountLevel >= itemInSD!.UpgradeInfos![0].UpgradeInfo!.LevelUnlock;

    private static int Value(TurretUpgradeInfo? level, Func<TurretParam, int> value) =>
        level?.TurretParam is { } param ? value(param) : 0;

    public int GetTurretPurchasedCost(TurretInfo turretInDB, Turret turretInSD)
    {
        var (levels, spent) = (turretInSD.UpgradeInfos ?? [], 0);
        for (var reached = 1; reached <= turretInDB.Level && reached < levels.Count; reached++)
        {
            if (levels[reached]?.UpgradeInfo is not null)
            {
                spent += ConfigDataHelper.GetTurretGoldUpgrade(turretInSD, reached, levels.Count, 1);
            }
        }

        return spent;
    }

    public int GetTurretTotalCost(Turret turretInSD) => turretInSD.UpgradeGoldPrice;

    public int GetMaxReduce() => TopOfAll(param => param.Reduce);

    public int GetMaxHealth() => TopOfAll(param => param.Health);

    private static int TopOfAll(Func<TurretParam, int> value) =>
        (ConfigDataHelper.GetAllTurret() ?? []).Select(turret => Value(turret.UpgradeInfos?.LastOrDefault(), value)).DefaultIfEmpty().Max();

    /// <param name="isSetLayer">Has no effect: the model keeps the layer it was made with.</param>
    public void InitTurretFromPool(int itemId, SceneObject parent, bool isSetLayer)
    {
        if (itemId == currentTurretId)
        {
            return;
        }

        var assets = AssetsManager.Instance!;
        assets.RemoveTurretListener(currentTurretId, ArsenalDonwloadProgress);
        assetBundleLoading.HideThis();
        (currentTurretId, this.parent) = (itemId, parent);
        PushChildToPool(parent);

        // The models are back in the pool, where another cell may take one: a late fitting must not reach it.
        itemClone = null;
        if (assets.HaveFmTurret(itemId))
        {
            InitArsenalWeaponModel();
            SetUpModelArsenal(parent, isSetLayer);
            return;
        }

        assets.AddTurretListener(itemId, ArsenalDonwloadProgress);
        if (!assets.HaveFmTurretDownload(itemId))
        {
            assets.DownloadAssetBundleFmTurretById(itemId);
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
    public SceneObject? InitTurretBundle(int itemId, SceneObject parent)
    {
        if (itemId == currentTurretId && itemClone.Exists())
        {
            return null;
        }

        var assets = AssetsManager.Instance!;
        assets.RemoveTurretListener(currentTurretId, AccessoryDonwloadProgress);
        assetBundleLoading.HideThis();
        (currentTurretId, this.parent) = (itemId, parent);
        if (assets.HaveFmTurret(itemId))
        {
            InitAccessoryModel();
            SetUpModelAccessory(parent);
        }
        else
        {
            assets.AddTurretListener(itemId, AccessoryDonwloadProgress);
            if (!assets.HaveFmTurretDownload(itemId))
            {
                assets.DownloadAssetBundleFmTurretById(itemId);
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

    /// <summary>Follows the download of the model of the turret's own screen.</summary>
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
            itemClone = ObjectPool.Instance!.PopFromPool(AssetsManager.Instance!.GetBundlePrefabFmTurretById(currentTurretId)!, false, true, null);
        }
    }

    /// <summary>Makes a copy of the turret's model for its own screen.</summary>
    private void InitAccessoryModel()
    {
        itemClone = AssetsManager.Instance!.GetBundlePrefabFmTurretById(currentTurretId)!.Instantiate(parent);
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
