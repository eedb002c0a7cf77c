namespace Quellfire.Game;

// The panel that tells what the selected part's next step costs, why it is locked, or how long it must wait.
public sealed partial class C_LArsenalAccessory
{
    private const float SecondsToChangeScope = 2;

    /// <summary>Whether the next drawing of the panel also previews the next level on the model.</summary>
    private enum AccessoryEffectEnum : byte
    {
        No,
        Yes,
    }

    private bool IsOwn => weaponInfo is not null && !isOtherProfileView;

    private void ListenToPanel()
    {
        viewUpgradeButton.AddListener(ShowPopupUpgrade);
        nextButton.AddListener(NextScopeClicked);
        preButton.AddListener(PreScopeClicked);
    }

    /// <summary>The step of the accessory that its level leads to, that level, and the number of its steps.</summary>
    private (AccessoryUpgradeInfo? Info, int Level, int Count) GetItemUpgradeInfo(Accessory? accessory)
    {
        var rows = accessory?.AccessoryUpgradeInfos ?? [];
        if (accessory is null || weaponInfo?.AccessoryLevel is not { Count: > 0 } levels)
        {
            return (rows.FirstOrDefault(), 0, rows.Count);
        }

        var level = WeaponUpgrades.LevelOf(levels, accessory.AccessoryType);
        return (level < rows.Count ? rows.ElementAtOrDefault(level) : null, level, rows.Count);
    }

    /// <summary>The same for an ammunition, whose first row is the round as it comes.</summary>
    private (AmmoUpgradeInfo? Info, int Level, int Count) GetItemUpgradeInfo(Ammo? ammunition)
    {
        var rows = ammunition?.AmmoUpgradeInfos ?? [];
        if (ammunition is null || weaponInfo?.AccessoryLevel is not { Count: > 0 } levels)
        {
            return (rows.ElementAtOrDefault(1), 0, rows.Count);
        }

        var level = WeaponUpgrades.LevelOf(levels, (AccessoryType)ammunition.AmmoType);
        return (level + 1 < rows.Count ? rows.ElementAtOrDefault(level + 1) : null, level, rows.Count);
    }

    /// <summary>The step that brought the accessory to its level: none at level 0, the first without a level list.</summary>
    private AccessoryUpgradeInfo? GetPreItemUpgradeInfo(Accessory? accessory)
    {
        var rows = accessory?.AccessoryUpgradeInfos ?? [];
        if (accessory is null || weaponInfo?.AccessoryLevel is not { Count: > 0 } levels)
        {
            return rows.FirstOrDefault();
        }

        accessoryLevelNotification = WeaponUpgrades.LevelOf(levels, accessory.AccessoryType);
        return rows.ElementAtOrDefault(accessoryLevelNotification - 1);
    }

    /// <summary>The ammunition's row at its level; without a level list, the first step, as for its next row.</summary>
    private AmmoUpgradeInfo? GetPreItemUpgradeInfo(Ammo? ammunition)
    {
        var rows = ammunition?.AmmoUpgradeInfos ?? [];
        if (ammunition is null || weaponInfo?.AccessoryLevel is not { Count: > 0 } levels)
        {
            return rows.ElementAtOrDefault(1);
        }

        accessoryLevelNotification = WeaponUpgrades.LevelOf(levels, (AccessoryType)ammunition.AmmoType);
        return rows.ElementAtOrDefault(accessoryLevelNotification);
    }

    private Accessory? GetAccessory(AccessoryType type) => WeaponUpgrades.FindAccessory(weaponInSD, type);

    private Ammo? GetAmmo(AmmoType type) => WeaponUpgrades.FindAmmo(weaponInSD, (AccessoryType)type);

    /// <summary>The slot that times the wait after the part's last step, or with no part the weapon's own, and its terms.</summary>
    private (int Slot, UnlockInfo? Unlock) GetUnlockInfo(Weapon weapon, AccessoryType type) => type switch
    {
        AccessoryType.Undefined => (PartWaits.OwnSlot, weapon.UnlockInfo),
        _ when WeaponUpgrades.IsAmmo(type) => ((int)type - 1, GetPreItemUpgradeInfo(GetAmmo((AmmoType)type))?.UpgradeInfo?.UnlockInfo),
        _ => ((int)type - 1, GetPreItemUpgradeInfo(GetAccessory(type))?.UpgradeInfo?.UnlockInfo),
    };

    /// <summary>Whether the part (or with none, the weapon itself) still waits after its last step.</summary>
    private bool CheckItemUnlockUpgrade(AccessoryType type, WeaponInfo? record) =>
        weaponInSD is { } weapon
            && GetUnlockInfo(weapon, type) is var (slot, unlock)
            && PartWaits.Of(record, slot, unlock) is not null;

    private void ViewUpdate(AccessoryType type)
    {
        if (weaponInfo is null || arsenalWeaponInfo.CheckWeaponLocked())
        {
            return;
        }

        var weapon = weaponInSD!;
        if (accessoryEffectEnum == AccessoryEffectEnum.Yes)
        {
            StartRoutine(arsenalWeaponInfo.ViewAccessoryNextLevel(type));
        }
        else if (temp is not null && temp == currentAPath?.TT)
        {
            StartRoutine(arsenalWeaponInfo.ViewAccessoryCurrentLevel(type, 0, false));
        }

        // The whole weapon shows its buttons and no panel: drawn in their place, the panel would offer the step of the part chosen last,
        // and no part could be chosen. While a result plays neither shows, or the panel would lie over it.
        if (type == AccessoryType.Undefined)
        {
            if (!isOtherProfileView)
            {
                upgradeGroup.Active = false;
                buttonGroup.Active = !isResultShown;
            }

            return;
        }

        if (!isOtherProfileView)
        {
            upgradeGroup.Active = !isResultShown;
            buttonGroup.Active = false;
        }

        ClearPanel();
        ShowHeading(weapon, type);
        int level, count;
        bool waiting;
        if ((int)type < accessory)
        {
            (var info, level, count) = GetItemUpgradeInfo(GetAccessory(type));
            (upgradeInfo, waiting) = (info?.UpgradeInfo, CheckItemUnlockUpgrade(type, weaponInfo));
        }
        else
        {
            (var info, level, count) = GetItemUpgradeInfo(GetAmmo((AmmoType)type));
            (upgradeInfo, waiting, level) = (info?.UpgradeInfo, CheckItemUnlockUpgrade(type, weaponInfo), level + 1);
        }

        if (ConfigDataHelper.GetUpgradeLocked(upgradeInfo, accessoryLevel) is (true, var required, var requiredLevel))
        {
            viewUpgradeButton.SetActive(false);
            cashButton.SetActive(false);
            goldButton.SetActive(false);
            okButton.SetActive(true);
            SetButton(okButton, required.ToString());
            try
            {
                upgradeRequireTxt.Text = string.Format(UITextContent.RequiresUpgrade, WeaponAttribute.GetNameByType(required), requiredLevel);
            }
            catch (FormatException)
            {
                upgradeRequireTxt.Text = "";
            }

            return;
        }

        okButton.SetActive(false);
        if (waiting)
        {
            ShowUnlockUpgrade(type);
        }
        else if (upgradeInfo is not null)
        {
            ShowUpgradeNow(type, 0, level, count);
        }
        else if (!isOtherProfileView)
        {
            viewUpgradeButton.SetActive(type is not (AccessoryType.Undefined or AccessoryType.Full));
            cashButton.SetActive(false);
            goldButton.SetActive(false);
            arsenalWeaponInfo.SetUpgradeInfo(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        }
    }

    private void ViewUpdateFull()
    {
        if (weaponInfo is null || arsenalWeaponInfo.CheckWeaponLocked())
        {
            return;
        }

        if (!isOtherProfileView)
        {
            upgradeGroup.Active = !isResultShown;
            buttonGroup.Active = false;
        }

        ClearPanel();
        ShowHeading(weaponInSD!, AccessoryType.Full);
        ShowUpgradeFull2();
    }

    /// <summary>
    /// Each panel is drawn on a clean slate: a requirement or a finished part drawn after a wait would otherwise keep that wait's
    /// count-down, its video button and its price, and another part's panel the scope's buttons.
    /// </summary>
    private void ClearPanel()
    {
        NoCountDown(nextValueText);
        currentValueText.Text = upgradeRequireTxt.Text = "";
        anvilObj.Active = goldDiscountObj.Active = cashDiscountObj.Active = false;
        Button[] buttons = [goldButton, cashButton, adsButton, okButton, viewUpgradeButton];
        Array.ForEach(buttons, button => button.SetActive(false));
        arsenalWeaponInfo.SetUpgradeInfo(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        ShowSlectScopeButton(accessoryLevel);
    }

    /// <summary>
    /// The panel names what it sells: the thermal sight has no marker, nor has the weapon's own wait, and their prices would otherwise
    /// stand under nothing that says what they buy.
    /// </summary>
    private void ShowHeading(Weapon weapon, AccessoryType part)
    {
        var level = WeaponUpgrades.LevelOf(accessoryLevel, part);
        var progress = string.Format(UpgradeContent.Level, level, WeaponUpgrades.MaxLevel(weapon, part));
        ammoHeading.Active = part == AccessoryType.Rocket;
        partText.SetActive(!ammoHeading.Active);
        partText.Text = part switch
        {
            AccessoryType.Undefined => weapon.Name ?? "",
            AccessoryType.Full => UpgradeContent.UpgradeAll,
            _ => WeaponUpgrades.FindAmmo(weapon, part)?.Name ?? WeaponAttribute.GetNameByType(part),
        };
        levelText.Text = part switch
        {
            AccessoryType.Undefined => "",
            AccessoryType.Full => UpgradeContent.UpgradeAllNote,
            AccessoryType.Scope when level > 0 => string.Format(UpgradeContent.ScopeInUse, progress, weaponInfo!.ScopeLevel),
            _ => progress,
        };
    }

    /// <param name="timeUpgrade">Not read.</param>
    private void ShowUpgradeNow(AccessoryType type, float timeUpgrade, int accessoryLevel, int upgradeCount)
    {
        if (isOtherProfileView)
        {
            return;
        }

        var (weapon, step) = (weaponInSD!, upgradeInfo!);

        var gold = ConfigDataHelper.GetWeaponGoldUpgrade(weapon, accessoryLevel, upgradeCount, WeaponUpgrades.Parts(weapon).Count());
        var cash = ConfigDataHelper.GetWeaponCashUpgrade(weapon, accessoryLevel, upgradeCount, WeaponUpgrades.Parts(weapon).Count());
        var id = weapon.Id;
        goldButton.SetActive(gold != 0);
        if (gold != 0)
        {
            goldDiscountObj.Active = step.OldGoldPrice != 0;
            ShowPrice(goldText, oldGoldText, discountGoldText, gold, step.OldGoldPrice);
            SetButton(goldButton, () => HandleUpgradeWeapon(id, (int)type, false));
        }

        cashButton.SetActive(cash != 0 && !step.GoldOnly);
        if (cash != 0)
        {
            cashDiscountObj.Active = step.OldCashPrice != 0;
            ShowPrice(cashText, oldCashText, discountCashText, cash, step.OldCashPrice);
            SetButton(cashButton, IsMaxRate(type, accessoryLevel, upgradeCount)
                ? () => HandleUpgradeWeapon(id, (int)type, true)
                : ShowPopupUpgrade);
        }

        arsenalWeaponInfo.ShowItemUpgrade(type);
        NoCountDown(nextValueText);
        currentValueText.Text = nextValueText.Text = "";
        viewUpgradeButton.SetActive(false);
        adsButton.SetActive(false);
        loadingObj.Active = anvilObj.Active = false;
    }

    /// <summary>Whether a step paid in cash is sure to succeed.</summary>
    private bool IsMaxRate(AccessoryType type, int level, int count) =>
        (ConfigDataHelper.GetUpgradeBase(level, count) + (weaponInfo?.UpgradeRate?.ElementAtOrDefault((int)type - 1) ?? 0)) / 100
        >= 1;

    private void ShowUpgradeFull2()
    {
        if (isOtherProfileView)
        {
            return;
        }

        var weapon = weaponInSD!;

        var price = GetPurchasedCost() is var purchased && weapon.UpgradeGoldPrice != 0
            ? (int)(weapon.UnlockFullUpgradeScale * (weapon.UpgradeGoldPrice - purchased))
            : 0;
        if (price <= 0)
        {
            upgradeGroup.Active = false;
            return;
        }

        ShowPrice(goldText, oldGoldText, discountGoldText, price, 0);
        currentValueText.Text = nextValueText.Text = "";
        SetButton(goldButton, () => HandleUnlockUpgradeWeapon(weapon.Id, (int)AccessoryType.Full, false, price, false));
        cashButton.RemoveAllListeners();
        adsButton.RemoveAllListeners();
        arsenalWeaponInfo.ShowFullUpgrade();
        goldButton.SetActive(true);
        Button[] hidden = [cashButton, viewUpgradeButton, adsButton, okButton];
        Array.ForEach(hidden, button => button.SetActive(false));
        goldDiscountObj.Active = cashDiscountObj.Active = false;
    }

    /// <summary>What the steps already bought would have cost in gold.</summary>
    private int GetPurchasedCost()
    {
        if (weaponInfo is null || weaponInSD is not { } weapon)
        {
            return 0;
        }

        // A record without levels is given a list of them, and the times of a first upgrade, before the sum is taken.
        if (weaponInfo.AccessoryLevel is not { Count: > 0 })
        {
            weaponInfo.AccessoryLevel = [.. Enumerable.Repeat(0, 11)];
            weaponInfo.UpgradeTime = [.. Enumerable.Repeat(DateTime.UtcNow, 11)];
        }

        return Prices.WeaponGoldSpent(ConfigDataHelper.data, weapon, weaponInfo.AccessoryLevel);
    }

    private static void ShowPrice(Label price, Label oldPrice, Label discount, int priceValue, int oldPriceValue)
    {
        price.SetText(ConfigDataHelper.GetCurrencyFormat(priceValue));
        oldPrice.SetText(oldPriceValue == 0 ? "" : ConfigDataHelper.GetCurrencyFormat(oldPriceValue));
        discount.SetText(oldPriceValue == 0 ? "" : $"{(int)((float)(oldPriceValue - priceValue) / oldPriceValue * 100)}%");
    }

    /// <summary>The wait after a step (with no part, after the purchase), with the price of ending it now.</summary>
    private void ShowUnlockUpgrade(AccessoryType type)
    {
        if (isOtherProfileView || weaponInSD is not { } weapon)
        {
            return;
        }

        if (type == AccessoryType.Undefined)
        {
            // The weapon reloads while the result effect still plays: shown then, the group stood over the effect, and when the
            // effect ended and the parts' buttons came back the two groups lay over each other.
            upgradeGroup.Active = !isResultShown;
            buttonGroup.Active = false;
        }

        var (slot, unlock) = GetUnlockInfo(weapon, type);
        if (unlock is null || weaponInfo?.UpgradeTime is not { } times || slot >= times.Count)
        {
            return;
        }

        var wait = new TimedLock(unlock, times[slot], 0);
        var price = wait.SkipGold;
        ShowPrice(goldText, oldGoldText, discountGoldText, price, 0);
        currentValueText.Text = PopupContent.ALock;
        if (wait.Remaining > TimeSpan.Zero)
        {
            CountDown(wait.End, nextValueText, CountDownSuccess);
        }
        else
        {
            NoCountDown(nextValueText);
            currentValueText.Text = "";
        }

        SetButton(goldButton, () => HandleUnlockUpgradeWeapon(weapon.Id, (int)type, false, price, false));
        cashButton.RemoveAllListeners();
        SetButton(adsButton, AdsButtonClicked);
        arsenalWeaponInfo.ShowItemUpgrade(type);
        goldButton.SetActive(true);
        adsButton.SetActive(true);
        anvilObj.Active = true;
        cashButton.SetActive(false);
        goldDiscountObj.Active = cashDiscountObj.Active = false;
        AdsFirstUnlockUpgrade();
    }

    private void CountDownSuccess() => OnWeaponChange(null);

    private void ShowPopupUpgrade() => SocketO.ShowPopupUpgrade.Publish(weaponInSD!.Id, accessoryType, CollectItemType.Weapon);

    /// <summary>Only on the scope's own panel: left on another part's, the buttons would change the scope from there.</summary>
    private void ShowSlectScopeButton(List<int> levels)
    {
        var isOffered = IsOwn && accessoryType == AccessoryType.Scope && !isChangingScope;
        nextButton.SetActive(isOffered && weaponInfo!.ScopeLevel != WeaponUpgrades.LevelOf(levels, AccessoryType.Scope));
        preButton.SetActive(isOffered && weaponInfo!.ScopeLevel != 0);
    }

    /// <remarks>
    /// The record takes the new level from the server's answer: set beforehand, a change that is refused or unanswered would leave
    /// the cached account using a scope that the server never equipped. The account is fetched once a run and every battle is fitted
    /// from it, so the battles until the next start would be fought with that scope, and the screen would show it as in use.
    /// </remarks>
    private void PreScopeClicked()
    {
        if (weaponInfo is null)
        {
            return;
        }

        accessoryEffectEnum = AccessoryEffectEnum.Yes;
        if (weaponInfo.ScopeLevel >= 1)
        {
            HandleEquipScope(weaponInSD!.Id, weaponInfo.ScopeLevel - 1);
        }

        HideScopeButtons();
    }

    private void NextScopeClicked()
    {
        if (weaponInfo is null)
        {
            return;
        }

        accessoryEffectEnum = AccessoryEffectEnum.Yes;
        Config.PlayerData.ValidateAccessoryLevel(weaponInfo, out accessoryLevel);
        if (WeaponUpgrades.LevelOf(accessoryLevel, AccessoryType.Scope) >= weaponInfo.ScopeLevel + 1)
        {
            HandleEquipScope(weaponInSD!.Id, weaponInfo.ScopeLevel + 1);
        }

        HideScopeButtons();
    }

    /// <summary>Until the change is answered, so that a panel drawn meanwhile does not offer them again.</summary>
    private void HideScopeButtons()
    {
        isChangingScope = true;
        nextButton.SetActive(false);
        preButton.SetActive(false);
    }

    private void ShowSlectScopeButtonAsync() => CallLater(() =>
    {
        isChangingScope = false;
        if (weaponInfo is not null)
        {
            Config.PlayerData.ValidateAccessoryLevel(weaponInfo, out accessoryLevel);
            ShowSlectScopeButton(accessoryLevel);
        }
    }, SecondsToChangeScope);
}
