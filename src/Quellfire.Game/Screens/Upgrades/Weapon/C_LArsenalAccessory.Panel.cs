namespace Quellfire.Game;

// The panel that tells what the selected part's next step costs, why it is locked, or how long it must wait.
public sealed partial class C_LArsenalAccessory
{
    private const float SecondsToChangeScope = 2;

    /// <summary>The panel, and the buttons that take its place while the whole weapon is shown.</summary>
    public required SceneObject upgradeGroup, buttonGroup;
    public required Label partText, levelText;

    /// <summary>Stands in for the part's name where that depends on the weapon.</summary>
    public required SceneObject ammoHeading;
    public required Button goldButton, cashButton, adsButton, viewUpgradeButton;

    /// <summary>Leads to the part that must be upgraded first.</summary>
    public required Button okButton;
    public required Label upgradeRequireTxt;
    public required Label goldText, oldGoldText, discountGoldText, cashText, oldCashText, discountCashText;
    public required SceneObject goldDiscountObj, cashDiscountObj;

    /// <summary>The caption and the count-down of a wait.</summary>
    public required Label currentValueText, nextValueText;
    public required SceneObject anvilObj;

    /// <summary>They step through the scope's levels.</summary>
    public required Button nextButton, preButton;

    private AccessoryEffectEnum accessoryEffectEnum;
    private bool isChangingScope;

    /// <summary>Whether the next drawing of the panel also previews the next level on the model.</summary>
    private enum AccessoryEffectEnum : byte
    {
        No,
        Yes,
    }

    private bool IsOwn => weaponInfo is not null && !isOtherProfileView;

    /// <summary>What the panel is about: the weapon's own wait comes before any part.</summary>
    private AccessoryType PanelPart => WaitOf(AccessoryType.Undefined) is null ? accessoryType : AccessoryType.Undefined;

    private TimedLock? WaitOf(AccessoryType part) => weaponInSD is null ? null : PartWaits.Of(weaponInSD, weaponInfo, part);

    private void ListenToPanel()
    {
        adsButton.AddListener(AdsButtonClicked);
        viewUpgradeButton.AddListener(ShowPopupUpgrade);
        nextButton.AddListener(() => HandleEquipScope(weaponInfo!.ScopeLevel + 1));
        preButton.AddListener(() => HandleEquipScope(weaponInfo!.ScopeLevel - 1));
    }

    private void ShowPanels()
    {
        var hasPanel = IsOwn && (accessoryType != AccessoryType.Undefined || WaitOf(AccessoryType.Undefined) is not null);
        upgradeGroup.Active = hasPanel && !isResultShown;
        buttonGroup.Active = !hasPanel && !isResultShown;
    }

    private void ViewUpdate()
    {
        ClearPanel();
        ShowPanels();
        if (!IsOwn || weaponInSD is not { } weapon)
        {
            return;
        }

        var part = PanelPart;
        ShowHeading(weapon, part);
        ShowSlectScopeButton();
        if (accessoryEffectEnum == AccessoryEffectEnum.Yes)
        {
            accessoryEffectEnum = AccessoryEffectEnum.No;
            StartRoutine(arsenalWeaponInfo.ViewAccessoryNextLevel(part));
        }

        var offer = UpgradeOffer.For(weapon, weaponInfo!, part);
        if (part == AccessoryType.Full)
        {
            ShowUpgradeFull2(weapon);
        }
        else if (ConfigDataHelper.GetUpgradeLocked(offer.Terms, accessoryLevel) is (true, var required, var level))
        {
            ShowRequirement(required, level);
        }
        else if (WaitOf(part) is { } wait)
        {
            ShowUnlockUpgrade(part, wait);
        }
        else if (offer.Terms is { } terms)
        {
            ShowUpgradeNow(offer, terms);
        }
        else
        {
            viewUpgradeButton.SetActive(part != AccessoryType.Undefined);
        }
    }

    private void ClearPanel()
    {
        NoCountDown(nextValueText);
        currentValueText.Text = upgradeRequireTxt.Text = "";
        anvilObj.Active = goldDiscountObj.Active = cashDiscountObj.Active = false;
        Button[] buttons = [goldButton, cashButton, adsButton, okButton, viewUpgradeButton, nextButton, preButton];
        Array.ForEach(buttons, button => button.SetActive(false));
        arsenalWeaponInfo.SetUpgradeInfo(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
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

    private void ShowRequirement(AccessoryType required, int level)
    {
        okButton.SetActive(true);
        ArsenalCard.SetButton(okButton, () => Select(required));
        try
        {
            upgradeRequireTxt.Text = string.Format(UITextContent.RequiresUpgrade, WeaponAttribute.GetNameByType(required), level);
        }
        catch (FormatException)
        {
            upgradeRequireTxt.Text = "";
        }
    }

    private void ShowUpgradeNow(UpgradeOffer offer, UpgradeInfo terms)
    {
        OfferForGold(offer.Gold, terms.OldGoldPrice, () => HandleUpgradeWeapon(byCash: false));
        cashButton.SetActive(offer.Cash != 0 && !terms.GoldOnly);
        cashDiscountObj.Active = terms.OldCashPrice != 0;
        ArsenalCard.ShowPrice(cashText, oldCashText, discountCashText, offer.Cash, terms.OldCashPrice);
        ArsenalCard.SetButton(cashButton, offer.IsMaxRate ? () => HandleUpgradeWeapon(byCash: true) : ShowPopupUpgrade);
        arsenalWeaponInfo.ShowItemUpgrade(accessoryType);
    }

    private void ShowUpgradeFull2(Weapon weapon)
    {
        var price = Prices.UpgradeAll(ConfigDataHelper.data, weapon, weaponInfo?.AccessoryLevel);
        if (price > 0)
        {
            OfferForGold(price, 0, () => HandleUnlockUpgradeWeapon(AccessoryType.Full, byVideo: false));
            arsenalWeaponInfo.ShowFullUpgrade();
        }
        else
        {
            upgradeGroup.Active = false;
        }
    }

    private void ShowUnlockUpgrade(AccessoryType part, TimedLock wait)
    {
        if (wait.Remaining > TimeSpan.Zero)
        {
            CountDown(wait.End, nextValueText, CountDownSuccess);
            currentValueText.Text = PopupContent.ALock;
        }

        // The price holds as drawn: the end of the count-down draws the panel again.
        var price = wait.SkipGold;
        OfferForGold(price, 0, () => HandleUnlockUpgradeWeapon(part, byVideo: false));
        goldButton.SetActive(true);
        adsButton.SetActive(true);
        anvilObj.Active = true;
        arsenalWeaponInfo.ShowItemUpgrade(part);
        AdsFirstUnlockUpgrade();
    }

    private void OfferForGold(int price, int oldPrice, Action buy)
    {
        goldButton.SetActive(price != 0);
        goldDiscountObj.Active = oldPrice != 0;
        ArsenalCard.ShowPrice(goldText, oldGoldText, discountGoldText, price, oldPrice);
        ArsenalCard.SetButton(goldButton, buy);
    }

    private void CountDownSuccess() => Reload(initAccessory: true);

    private void ShowPopupUpgrade() => SocketO.ShowPopupUpgrade.Publish(weaponInSD!.Id, accessoryType, CollectItemType.Weapon);

    /// <summary>Only on the scope's own panel: left on another part's, the buttons would change the scope from there.</summary>
    private void ShowSlectScopeButton()
    {
        var isOffered = IsOwn && PanelPart == AccessoryType.Scope && !isChangingScope;
        nextButton.SetActive(isOffered && weaponInfo!.ScopeLevel < WeaponUpgrades.LevelOf(accessoryLevel, AccessoryType.Scope));
        preButton.SetActive(isOffered && weaponInfo!.ScopeLevel > 0);
    }

    private void SetChangingScope(bool isChanging)
    {
        isChangingScope = isChanging;
        ShowSlectScopeButton();
    }

    private void ShowSlectScopeButtonAsync() => CallLater(() => SetChangingScope(false), SecondsToChangeScope);
}
