namespace Quellfire.Game;

/// <summary>The card of one weapon: what kind it is, its attributes, and the buttons that buy or equip it.</summary>
[Authored]
public sealed partial class ArsenalWeaponInfo
{
    public required Label nameTxt;

    /// <summary>A marker for each <see cref="SkillType"/>, in order.</summary>
    public required SceneObject[] skillTypes;

    public required SceneObject sniperRifle;
    public required SceneObject semiAuto;
    public required SceneObject auto;
    public required SceneObject tripleFire;
    public required SceneObject[] grenadeBlastDelayNormal;
    public required SceneObject[] grenadeBlastNowNormal;
    public required SceneObject[] grenadeBlastNowRainbow;
    public required SceneObject piercingWall;
    public required Label piercingWallValue;
    public required SceneObject piercingArmor;
    public required Label piercingArmorValue;
    public required WeaponAbility damageInfo;
    public required WeaponAbility damagePVEInfo;
    public required WeaponAbility stabilityInfo;
    public required WeaponAbility accuracyInfo;
    public required WeaponAbility zoomInfo;
    public required WeaponAbility magazineInfo;
    public required WeaponAbility reloadInfo;
    /// <summary>Our card has no such row, since the card never fills one.</summary>
    public WeaponAbility? thermalInfo;
    public required WeaponAbility rangeInfo;
    public required WeaponAbility velocityInfo;
    public required WeaponAbility fireRateInfo;
    public required WeaponAbility radiusEffectInfo;
    public required WeaponAbility maxBulletPVE;
    public required WeaponAbility maxBulletPVP;

    /// <summary>Counts the levels reached; full when the weapon is.</summary>
    public required WeaponAbility UpgradeInfo;

    public required WeaponAbility LockInfo;
    /// <summary>Our card has none, since nothing here touches it.</summary>
    public LayoutGroup? horizontalLayoutGroup;
    public required SceneObject[] buttonGroup;
    public required Label[] buttonText;
    public required Button[] buttons;
    public required SceneObject lockObj;

    /// <summary>Raised in place of a cash purchase while the player's level is too low.</summary>
    public Action<int>? OnLock;

    /// <summary>Raised with the weapon's id, and whether it is paid in cash rather than gold.</summary>
    public Action<int, bool>? OnPurchase;

    public Action<int>? OnEquipment;
    public Weapon? weapon;
    public int currentWeaponId = -1;
    public WeaponCellDto? currentItemData;
    public SceneObject? weaponObj;
    public bool ShowEffect = true;
    public required AssetBundleLoading assetBundleLoading;

    /// <summary>Where the model stands, or is to stand once it has come.</summary>
    private SceneObject? parent;

    private const int EquippedSlot = 2;
    private const int EquipSlot = 3;
    private const int SecondCashButton = 4;
    private const int BuyArea = 6;

    /// <summary>The first running discount of this weapon; a malformed one stands for none.</summary>
    private EventData? RunningEvent
    {
        get
        {
            foreach (var offer in currentItemData?.EventData ?? [])
            {
                if (offer is not { EventType: EventType.NotByWeapons } || ConfigDataHelper.IsExpired(offer.TimeStart, offer.LifeTimeHour))
                {
                    continue;
                }

                if (offer.Parameters is not [_, var id, ..])
                {
                    return null;
                }

                if (id == currentItemData!.ID)
                {
                    return offer.ItemEffects is { Count: > 0 } ? offer : null;
                }
            }

            return null;
        }
    }

    /// <param name="weapon">Null keeps the last one.</param>
    public void Show(WeaponCellDto itemData, Weapon? weapon, bool showEffect)
    {
        (currentItemData, ShowEffect) = (itemData, showEffect);
        this.weapon = weapon ?? this.weapon;
        ShowItem();
        if (itemData.IsPurchase)
        {
            ShowItemPurchase(itemData.WeaponState == WeaponState.Equipped);
        }
        else
        {
            ShowItemNotPurchase();
        }
    }

    /// <summary>The share that a running event takes off the gold price; 0 without one.</summary>
    public float GetDiscountWeaponEvent() => (RunningEvent?.ItemEffects?[0].QuantityMin ?? 0) / 100f;

    /// <summary>When the discount ends; the earliest date when there is none. One that never ends gives its start.</summary>
    public DateTime GetTimeEndEvent() =>
        RunningEvent is { } offer ? offer.TimeStart.AddHours(offer.LifeTimeHour) : DateTime.MinValue;

    /// <summary>Whether the player's level is high enough to buy the weapon for cash.</summary>
    public bool CheckLevelLock() => Config.PlayerData.AccountLevel >= weapon?.LevelUnlock;

    /// <summary>Whether the wait that follows the purchase is still running.</summary>
    public bool CheckWeaponLocked() =>
        currentItemData is { IsPurchase: true } owned
        && (owned.Ads?.ElementAtOrDefault(PartWaits.OwnSlot) > 0
            || (owned.UpgradeTime?.Count > PartWaits.OwnSlot
                && weapon?.UnlockInfo is { } unlock
                && owned.UpgradeTime[PartWaits.OwnSlot].AddMinutes(ConfigDataHelper.GetWeaponTimeUpgrade(unlock)) > RequestResponeHandler.UtcNow));

    /// <summary>The name, the badges, the piercing values and the skill markers.</summary>
    public void ShowItem()
    {
        var shown = weapon!;
        var type = shown.GunType;
        SetText(nameTxt, shown.Name);
        sniperRifle.Active = type is WeaponType.SniperRifle or WeaponType.BulletDropSniperRifle;
        semiAuto.Active = type is WeaponType.SemiAutomatic or WeaponType.BulletDropSemiAutomatic;
        auto.Active = type is WeaponType.Automatic or WeaponType.BulletDropAutomatic;
        tripleFire.Active = shown.GunAttribute?.ProjectileCount == 3;
        SetActive(grenadeBlastDelayNormal, type == WeaponType.BlastDelayNormal);
        SetActive(grenadeBlastNowNormal, type == WeaponType.BlastNowNormal);
        SetActive(grenadeBlastNowRainbow, type == WeaponType.BlastNowRainbow);
        (piercingWall.Active, piercingWallValue.Text) = (shown.PiercingWallPower > 0, string.Format("{0}%", shown.PiercingWallPower));
        (piercingArmor.Active, piercingArmorValue.Text) = (shown.PiercingArmorPower > 0, string.Format("{0}%", shown.PiercingArmorPower));
        foreach (var (index, marker) in skillTypes.Index())
        {
            marker.Active = shown.SkillTypes?.Contains((SkillType)(index + 1)) == true;
        }
    }

    public void OnPurchaseWeaponWithCash()
    {
        if (OnPurchase is not null && weapon is not null)
        {
            OnPurchase(weapon.Id, true);
        }
    }

    public void OnPurchaseWeaponWithGold()
    {
        if (OnPurchase is not null && weapon is not null)
        {
            OnPurchase(weapon.Id, false);
        }
    }

    public void OnEquipWeapon()
    {
        if (OnEquipment is not null && weapon is not null)
        {
            OnEquipment(weapon.Id);
        }
    }

    /// <summary>The cash button's press while the player's level is too low.</summary>
    public void OnItemLocked()
    {
        if (OnLock is not null && weapon is not null)
        {
            OnLock(weapon.Id);
        }
    }

    /// <summary>The press of the button of a weapon that is equipped already.</summary>
    public void OnNone()
    {
    }

    /// <param name="setDiscount">Whether a running event takes its share off a price that has no sale of its own.</param>
    public void ShowPrice(Label? currentPrice, Label? oldPrice, Label? discount, int priceValue, int oldPriceValue, bool setDiscount)
    {
        var share = setDiscount ? GetDiscountWeaponEvent() : 0;
        if (oldPriceValue == 0 && share != 0)
        {
            SetText(oldPrice, ConfigDataHelper.GetCurrencyFormat(priceValue));
            SetText(currentPrice, ConfigDataHelper.GetCurrencyFormat((int)((1 - share) * priceValue)));
            SetText(discount, $"{(int)(share * 100)}%");
            return;
        }

        SetText(currentPrice, ConfigDataHelper.GetCurrencyFormat(priceValue));
        if (oldPriceValue != 0)
        {
            SetText(oldPrice, ConfigDataHelper.GetCurrencyFormat(oldPriceValue));
            SetText(discount, $"{(int)((float)(oldPriceValue - priceValue) / oldPriceValue * 100)}%");
        }
        else
        {
            SetText(oldPrice, "");
            SetText(discount, "");
        }
    }

    /// <summary>The rows of an owned weapon, and its equip button unless its unlock is still running.</summary>
    public void ShowItemPurchase(bool equipped)
    {
        var shown = weapon!;
        ShowAttributes(shown, owned: true);
        if (CheckWeaponLocked())
        {
            ActiveButtons(null);
            return;
        }

        var slot = equipped ? EquippedSlot : EquipSlot;
        ActiveButton(buttonGroup[slot]);
        SetButton(buttons[slot], equipped ? OnNone : OnEquipWeapon);
        SetActive(buttonGroup.ElementAtOrDefault(BuyArea), false);
    }

    /// <summary>The rows of a weapon for sale, and its prices unless the configuration keeps it closed.</summary>
    public void ShowItemNotPurchase()
    {
        var shown = weapon!;
        ShowAttributes(shown, owned: false);
        if (shown.Lock)
        {
            ActiveButtons(null);
            return;
        }

        // A sale that does not stand for this player has been taken out of the record by now. The gold shown is what the
        // purchase charges: a weapon on a configured sale of either currency sells at its sale prices with no event on top,
        // so pricing the event whenever the gold sale alone is unset would show less than the player then pays.
        var byEvent = Prices.WeaponPurchase(shown, cash: false, saleStands: true, GetDiscountWeaponEvent()) != shown.GoldPrice;
        ActiveButtons(null);
        SetActive(buttonGroup[1], shown.GoldPrice != 0);
        SetActive(buttonGroup[0], shown.CashPrice != 0);
        SetActive(buttonGroup[4], shown.OldCashPrice != 0);
        SetActive(buttonGroup[5], byEvent || shown.OldGoldPrice != 0);
        if (shown.GoldPrice != 0)
        {
            ShowPrice(buttonText[1], buttonText[4], buttonText[6], shown.GoldPrice, shown.OldGoldPrice, setDiscount: byEvent);
            SetButton(buttons[1], OnPurchaseWeaponWithGold);
        }

        if (shown.CashPrice != 0)
        {
            ShowPrice(buttonText[0], buttonText[3], buttonText[5], shown.CashPrice, shown.OldCashPrice, false);
            if (CheckLevelLock())
            {
                SetButton(buttons[0], OnPurchaseWeaponWithCash);
                SetText(buttonText[2], "");
                SetActive(lockObj, false);
            }
            else
            {
                SetButton(buttons[0], OnItemLocked);
                SetText(buttonText[2], $"{shown.LevelUnlock}");
                SetActive(lockObj, true);
            }
        }

        SetButton(GetButton(buttons, SecondCashButton), OnPurchaseWeaponWithCash);
        SetActive(buttonGroup.ElementAtOrDefault(BuyArea), true);
    }

    /// <summary>Hides every group, then shows this one if there is one.</summary>
    public void ActiveButton(SceneObject? obj)
    {
        ActiveButtons(null);
        SetActive(obj, true);
    }

    /// <summary>Hides every group, then shows these.</summary>
    public void ActiveButtons(SceneObject?[]? obj)
    {
        SetActive(buttonGroup, false);
        SetActive(obj, true);
    }

    /// <summary>Makes the action the button's only one.</summary>
    public static void SetButton(Button? button, Action action)
    {
        button?.RemoveAllListeners();
        button?.AddListener(action);
    }

    /// <summary>The entry at the index; none outside the array.</summary>
    public static Button? GetButton(Button[]? array, int index) => array?.ElementAtOrDefault(index);

    public static void SetText(Label? text, string? value) => text.SetText(value);

    public static void SetActive(SceneObject? obj, bool value) => obj?.Active = value;

    public static void SetActive(SceneObject?[]? objs, bool value) => Array.ForEach(objs ?? [], obj => SetActive(obj, value));

    /// <summary>Enables or disables a button, if there is one.</summary>
    public static void SetActive(Button? button, bool value) => button?.SetActive(value);
}
