namespace Quellfire.Game;

/// <summary>The card of one weapon: what kind it is, its attributes, and the buttons that buy or equip it.</summary>
[Authored]
public sealed partial class ArsenalWeaponInfo : ModelCard
{
    private const int LevelText = 2;
    private const int SecondCashButton = 4;
    private const int BuyArea = 6;

    private static readonly PriceSlots CashPrice = new(Button: 0, Text: 0, OldText: 3, DiscountText: 5, SaleGroup: 4);
    private static readonly PriceSlots GoldPrice = new(Button: 1, Text: 1, OldText: 4, DiscountText: 6, SaleGroup: 5);

    /// <summary>A marker for each <see cref="SkillType"/>, in order.</summary>
    public required SceneObject[] skillTypes;

    public required SceneObject sniperRifle, semiAuto, auto, tripleFire;
    public required SceneObject[] grenadeBlastDelayNormal, grenadeBlastNowNormal, grenadeBlastNowRainbow;
    public required SceneObject piercingWall, piercingArmor;
    public required Label piercingWallValue, piercingArmorValue;
    public LayoutGroup? horizontalLayoutGroup;
    public Weapon? weapon;
    public WeaponCellDto? currentItemData;
    public bool ShowEffect = true;

    protected override int? ItemId => weapon?.Id;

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
                && new TimedLock(weapon?.UnlockInfo, owned.UpgradeTime[PartWaits.OwnSlot], 0).IsLocked));

    /// <summary>The name, the badges, the piercing values and the skill markers.</summary>
    public void ShowItem()
    {
        if (weapon is not { } shown)
        {
            return;
        }

        var type = shown.GunType;
        SetText(nameTxt, shown.Name);
        sniperRifle.Active = type is WeaponType.SniperRifle or WeaponType.BulletDropSniperRifle;
        semiAuto.Active = type is WeaponType.SemiAutomatic or WeaponType.BulletDropSemiAutomatic;
        auto.Active = type is WeaponType.Automatic or WeaponType.BulletDropAutomatic;
        tripleFire.Active = shown.GunAttribute?.ProjectileCount == 3;
        Array.ForEach(grenadeBlastDelayNormal, badge => badge.Active = type == WeaponType.BlastDelayNormal);
        Array.ForEach(grenadeBlastNowNormal, badge => badge.Active = type == WeaponType.BlastNowNormal);
        Array.ForEach(grenadeBlastNowRainbow, badge => badge.Active = type == WeaponType.BlastNowRainbow);
        (piercingWall.Active, piercingWallValue.Text) = (shown.PiercingWallPower > 0, $"{shown.PiercingWallPower}%");
        (piercingArmor.Active, piercingArmorValue.Text) = (shown.PiercingArmorPower > 0, $"{shown.PiercingArmorPower}%");
        foreach (var (index, marker) in skillTypes.Index())
        {
            marker.Active = shown.SkillTypes?.Contains((SkillType)(index + 1)) == true;
        }
    }

    public void OnPurchaseWeaponWithCash() => Raise(OnPurchaseCash);

    public void OnPurchaseWeaponWithGold() => Raise(OnPurchaseGold);

    public void OnEquipWeapon() => Raise(OnEquip);

    /// <summary>The press of the button of a weapon that is equipped already.</summary>
    public void OnNone()
    {
    }

    /// <param name="setDiscount">Whether a running event takes its share off a price that has no sale of its own.</param>
    public void ShowPrice(Label? currentPrice, Label? oldPrice, Label? discount, int priceValue, int oldPriceValue, bool setDiscount)
    {
        var share = setDiscount ? GetDiscountWeaponEvent() : 0;
        if (oldPriceValue != 0 || share == 0)
        {
            ShowPrice(currentPrice, oldPrice, discount, priceValue, oldPriceValue);
            return;
        }

        SetText(oldPrice, ConfigDataHelper.GetCurrencyFormat(priceValue));
        SetText(currentPrice, ConfigDataHelper.GetCurrencyFormat((int)((1 - share) * priceValue)));
        SetText(discount, $"{(int)(share * 100)}%");
    }

    protected override void CashPurchase() => OnPurchaseWeaponWithCash();

    /// <summary>The rows of an owned weapon, and its equip button unless its unlock is still running.</summary>
    public void ShowItemPurchase(bool equipped)
    {
        if (weapon is not { } shown)
        {
            return;
        }

        ShowAttributes(shown, owned: true);
        DeactiveAllButton();
        if (!CheckWeaponLocked())
        {
            var slot = equipped ? EquippedSlot : EquipSlot;
            ActiveButton(buttonGroup[slot]);
            SetButton(slot, equipped ? OnNone : OnEquipWeapon);
        }
    }

    /// <summary>The rows of a weapon for sale, and its prices unless the configuration keeps it closed.</summary>
    public void ShowItemNotPurchase()
    {
        if (weapon is not { } shown)
        {
            return;
        }

        ShowAttributes(shown, owned: false);
        DeactiveAllButton();
        if (shown.Lock)
        {
            return;
        }

        // A sale that does not stand for this player has been taken out of the record by now. The gold shown is what the
        // purchase charges: a weapon on a configured sale of either currency sells at its sale prices with no event on top,
        // so pricing the event whenever the gold sale alone is unset would show less than the player then pays.
        var byEvent = Prices.WeaponPurchase(shown, cash: false, saleStands: true, GetDiscountWeaponEvent()) != shown.GoldPrice;
        ShowGroup(GoldPrice.Button, shown.GoldPrice != 0);
        ShowGroup(GoldPrice.SaleGroup, byEvent || shown.OldGoldPrice != 0);
        if (shown.GoldPrice != 0)
        {
            var (price, old, share) = (GetText(GoldPrice.Text), GetText(GoldPrice.OldText), GetText(GoldPrice.DiscountText));
            ShowPrice(price, old, share, shown.GoldPrice, shown.OldGoldPrice, setDiscount: byEvent);
            SetButton(GoldPrice.Button, OnPurchaseWeaponWithGold);
        }

        OfferForCash(CashPrice, shown.CashPrice, shown.OldCashPrice, LevelText, shown.LevelUnlock);
        SetButton(SecondCashButton, OnPurchaseWeaponWithCash);
        ShowGroup(BuyArea);
    }
}
