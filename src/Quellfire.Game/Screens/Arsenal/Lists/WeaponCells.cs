using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell that can show a weapon, with its lock and the count-down of a discount.</summary>
public abstract class WeaponCell<TData, TContext> : ModelCell<TData, TContext>
    where TData : WeaponCellDto
    where TContext : ArsenalListContext
{
    public required Button unlockButton;
    public required ArsenalWeaponInfo arsenalWeaponInfo;
    public required WeaponScrollViewCellHelper waponScrollViewCellHelper;
    public required SceneObject eventObject;
    public required Label countDownText;

    protected virtual bool ShowsWeapon => currentItemData is not null;

    /// <summary>Leads to the weapon that has to be owned before this one.</summary>
    protected abstract void OnUnlockItem(int requiredId);

    protected override void OnStart()
    {
        base.OnStart();
        unlockButton.AddListener(() =>
        {
            if (ShowsWeapon && arsenalWeaponInfo.weapon?.UnlockByOtherWeapons is [var first, ..])
            {
                OnUnlockItem(first);
            }
        });
    }

    // A count-down stops while its cell is out of view.
    protected override void OnEnable() => UpdatePrice();

    protected void DrawWeapon(WeaponCellDto record)
    {
        if (ConfigDataHelper.GetWeaponById(record.ID) is { } weapon)
        {
            waponScrollViewCellHelper.ShowLock(record.IsLock, weapon);
            arsenalWeaponInfo.Show(record, weapon, showEffect: false);
            arsenalWeaponInfo.InitWeaponFromPoolBundle(record.ID, weaponRoot);
            arsenalWeaponInfo.InitAccessory(disableAmmo: true);
        }

        EventHandle();
    }

    protected void EventHandle()
    {
        StopAllRoutines();
        eventObject.Active = false;
        if (ShowsWeapon)
        {
            arsenalWeaponInfo.ShowEvent(this, eventObject, countDownText, UpdatePrice);
        }
    }

    private void UpdatePrice()
    {
        if (eventObject.Active && currentItemData is { } record)
        {
            arsenalWeaponInfo.Show(record, null, showEffect: false);
            EventHandle();
        }
    }
}

/// <summary>A cell of a list of weapons.</summary>
public sealed class WeaponScrollViewCell : WeaponCell<WeaponCellDto, WeaponScrollViewContext>
{
    public bool viewWeapon = true;

    /// <summary>Set with each weapon drawn, so that a press before the first reports nothing.</summary>
    private Action? GunClicked;

    protected override bool OpensItem => viewWeapon;

    public override void SetContext(WeaponScrollViewContext context)
    {
        base.SetContext(context);
        var card = arsenalWeaponInfo;
        (card.OnPurchase, card.OnEquipment, card.OnLock) = (context.OnPurchase, context.OnEquipment, context.OnLock);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (arsenalWeaponInfo.buttons is [_, _, _, _, var upgrade])
        {
            upgrade.AddListener(OnUpgradeWepaon);
        }
    }

    protected override void Draw(WeaponCellDto record)
    {
        // The menu's guide finds the cell to point at by this name.
        button.Object.Name = AssetBundleName.Weapon + record.ID;
        DrawWeapon(record);
        if (ConfigDataHelper.GetWeaponById(record.ID) is { } weapon)
        {
            GunClicked = () => LogEvent(EventName.ArsenalGunClick, ParameterName.GunName, weapon.Name);
        }
    }

    protected override void ReportPress() => GunClicked?.Invoke();

    protected override void OnUnlockItem(int requiredId) => context?.OnScrollTo?.Invoke(requiredId);

    private void OnUpgradeWepaon() => OnPressedCell(view: true);
}

/// <summary>A recommended weapon, armor or turret; it has a card for each, and shows one.</summary>
public sealed class ItemScrollViewCell : WeaponCell<ItemCellDto, ItemScrollViewContext>
{
    public required SceneObject armorRoot, turretRoot;
    public required SceneObject weaponPanel, armorPanel, turretPanel;
    public required ArsenalArmorInfo arsenalArmorInfo;
    public required ArsenalTurretInfo arsenalTurretInfo;

    protected override bool ShowsWeapon => currentItemData is { IsWeapon: true };

    public override void SetContext(ItemScrollViewContext context)
    {
        base.SetContext(context);
        RegEvent(arsenalWeaponInfo, context.OnPurchaseWeapon, context.OnEquipmentWeapon);
        RegEvent(arsenalArmorInfo, context.OnPurchaseArmor, context.OnEquipmentArmor);
        RegEvent(arsenalTurretInfo, context.OnPurchaseTurret, context.OnEquipmentTurret);

        void RegEvent(ModelCard card, Action<int, bool>? purchase, Action<int>? equip) =>
            (card.OnPurchase, card.OnEquipment, card.OnLock) = (purchase, equip, context.OnLock);
    }

    protected override void Draw(ItemCellDto record)
    {
        weaponRoot.Active = weaponPanel.Active = record.IsWeapon;
        turretRoot.Active = turretPanel.Active = record.IsTurret;
        armorRoot.Active = armorPanel.Active = !record.IsWeapon && !record.IsTurret;
        if (record.IsWeapon)
        {
            DrawWeapon(record);
            return;
        }

        EventHandle();
        if (record.IsTurret && ConfigDataHelper.GetTurretById(record.ID) is { } turret)
        {
            waponScrollViewCellHelper.ShowLock(record.IsLock, turret);
            arsenalTurretInfo.Show(record, turret, isView: false);
            arsenalTurretInfo.InitTurretFromPool(record.ID, turretRoot, isSetLayer: false);
            arsenalTurretInfo.upgradeGroup.Active = false;
        }
        else if (!record.IsTurret && ConfigDataHelper.GetArmorById(record.ID) is { } armor)
        {
            waponScrollViewCellHelper.ShowLock(false);
            arsenalArmorInfo.Show(record, armor, isView: false);
            arsenalArmorInfo.InitArmorFromPool(record.ID, armorRoot, isSetLayer: false);
            arsenalArmorInfo.upgradeGroup.Active = false;
        }
    }

    protected override void OnUnlockItem(int requiredId) => context?.OnPurchaseWeapon?.Invoke(requiredId, false);
}
