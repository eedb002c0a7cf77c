using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell that can show a weapon, with its lock and the count-down of a discount.</summary>
public abstract class WeaponCell<TData, TContext> : ModelCell<TData, TContext>
    where TData : WeaponCellDto
    where TContext : class, IArsenalListContext
{
    /// <summary>Each cell's models stand this far from the next cell's, and from another kind's with the same id.</summary>
    protected const float RenderSpacing = 2000;

    public required Button unlockButton;
    public required ArsenalWeaponInfo arsenalWeaponInfo;
    public required WeaponScrollViewCellHelper waponScrollViewCellHelper;
    public required SceneObject eventObject;
    public required Label countDownText;

    /// <summary>The press on the lock panel: leads to the weapon that has to be owned before this one.</summary>
    protected abstract void OnUnlockItem();

    public void UpdatePositonRender(int id) => groupRender.LocalPosition = new(id * RenderSpacing, 0, 0);

    public void EventHandle()
    {
        var discount = arsenalWeaponInfo.GetDiscountWeaponEvent();
        eventObject.Active = discount != 0;
        if (discount != 0 && IsRunning && arsenalWeaponInfo.GetTimeEndEvent() is var end && end != DateTime.MinValue)
        {
            StopAllRoutines();

            // A count-down to a time that has passed ends at once and redraws, which would start it again, frame after frame.
            if (end > RequestResponeHandler.UtcNow)
            {
                StartRoutine(ConfigDataHelper.CountDown(end, countDownText, UpdatePrice));
            }
            else
            {
                countDownText.Text = "";
            }
        }
    }

    /// <summary>The discount has ended: the card keeps its weapon and draws the kept record's prices without it.</summary>
    public void UpdatePrice()
    {
        // Run before any record is drawn, the card would fail on the missing record; then only the badge is looked at again.
        if (currentItemData is { } record)
        {
            arsenalWeaponInfo.Show(record, null, showEffect: false);
        }

        EventHandle();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        unlockButton.AddListener(OnUnlockItem);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        unlockButton.Clicked.RemoveListener(OnUnlockItem);
    }

    // The engine stops a cell's routines while it is out of view: without this, a discount's count-down would stand still at the
    // time it showed when the cell left, and never end.
    protected override void OnEnable()
    {
        if (eventObject.Active)
        {
            UpdatePrice();
        }
    }

    /// <summary>Draws a weapon record's lock and card, and takes its model; false when the configuration does not know the weapon.</summary>
    protected bool ShowWeapon(WeaponCellDto record)
    {
        if (ConfigDataHelper.GetWeaponById(record.ID) is not { } weapon)
        {
            return false;
        }

        waponScrollViewCellHelper.ShowLock(record.IsLock, weapon);
        arsenalWeaponInfo.Show(record, weapon, showEffect: false);
        arsenalWeaponInfo.InitWeaponFromPoolBundle(record.ID, weaponRoot);
        return true;
    }

    /// <summary>Places a weapon's model whose bundle is on the device, and runs what goes with it.</summary>
    protected void PlaceWeapon(int weaponId)
    {
        arsenalWeaponInfo.assetBundleLoading.HideThis();
        arsenalWeaponInfo.SetUpModelArsenal(weaponRoot, false, -1);
        arsenalWeaponInfo.InitAccessory(disableAmmo: true);
        EventHandle();
        UpdatePositonRender(weaponId);
    }

    /// <summary>A weapon's model has arrived: it is placed, and the rest follows while the cell is in view.</summary>
    protected void WeaponArrived(float progress)
    {
        if (progress != 1 || !this.Exists())
        {
            return;
        }

        arsenalWeaponInfo.assetBundleLoading.HideThis();
        arsenalWeaponInfo.SetUpModelArsenal(weaponRoot, false, -1);
        if (IsRunning && currentItemData is { } shown)
        {
            arsenalWeaponInfo.InitAccessory(disableAmmo: true);
            EventHandle();
            UpdatePositonRender(shown.ID);
        }
    }

    /// <summary>The first weapon that the shown weapon waits for, if any.</summary>
    protected int? RequiredWeapon() => currentItemData is { } record
        && ConfigDataHelper.GetWeaponById(record.ID)?.UnlockByOtherWeapons is [var first, ..]
            ? first
            : null;
}

/// <summary>A cell of a list of weapons.</summary>
public sealed class WeaponScrollViewCell : WeaponCell<WeaponCellDto, WeaponScrollViewContext>
{
    public bool viewWeapon = true;

    /// <summary>Sends the press's analytics event for the weapon drawn last; set with each weapon drawn.</summary>
    public Action? GunClicked;

    protected override bool OpensItem => viewWeapon;

    /// <summary>A weapon's picture is twice as wide as high.</summary>
    protected override (int Width, int Height) TextureSize =>
        (Config.GetRenderTextureSizeInWeaponScrollView(), Config.GetRenderTextureSizeInWeaponScrollView() / 2);

    /// <summary>Whether a record is drawn; the same accessory-level list counts as unchanged, another list as changed.</summary>
    public static bool CompareWeaponCellDto(WeaponCellDto? shown, WeaponCellDto incoming) =>
        shown is null
        || shown.ID != incoming.ID
        || shown.IsPurchase != incoming.IsPurchase
        || shown.WeaponState != incoming.WeaponState
        || shown.ScopeLevel != incoming.ScopeLevel
        || CompareAccessoryLevel(shown, incoming);

    public static bool CompareAccessoryLevel(WeaponCellDto shown, WeaponCellDto incoming) =>
        !ReferenceEquals(shown.AccessoryLevel, incoming.AccessoryLevel);

    public void DonwloadProgress(float progress) => WeaponArrived(progress);

    protected override bool Redraws(WeaponCellDto data) => CompareWeaponCellDto(currentItemData, data);

    /// <summary>A shallow copy: the same lists and maps.</summary>
    protected override WeaponCellDto Copy(WeaponCellDto data) => new(
        data.ID, data.IsPurchase, data.IsLock, data.WeaponState, data.AccessoryLevel, data.UpgradeTime, data.EventData, data.AmmoAmount,
        data.ScopeLevel, data.Ads, data.UpgradeRate);

    protected override void AttachCallbacks()
    {
        if (context is { } callbacks)
        {
            arsenalWeaponInfo.OnEquipment += callbacks.OnEquipment;
            arsenalWeaponInfo.OnPurchase += callbacks.OnPurchase;
            arsenalWeaponInfo.OnLock += callbacks.OnLock;
        }
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        if (arsenalWeaponInfo.buttons is [_, _, _, _, var upgrade])
        {
            upgrade.AddListener(OnUpgradeWepaon);
        }
    }

    protected override void DetachCallbacks()
    {
        if (context is { } callbacks)
        {
            arsenalWeaponInfo.OnEquipment -= callbacks.OnEquipment;
            arsenalWeaponInfo.OnPurchase -= callbacks.OnPurchase;
            arsenalWeaponInfo.OnLock -= callbacks.OnLock;
        }
    }

    protected override void Draw(WeaponCellDto record)
    {
        // The tutorial's guide finds the rifle it points at by this name: without it the guide framed nothing at the step that asks
        // a new player to choose his rifle.
        button.Object.Name = AssetBundleName.Weapon + record.ID;
        if (!ShowWeapon(record))
        {
            return;
        }

        if (AssetsManager.Instance?.HaveFmWeapon(record.ID) == true)
        {
            PlaceWeapon(record.ID);
        }
        else
        {
            AssetsManager.Instance?.AddWeaponListener(record.ID, DonwloadProgress);
        }

        var name = ConfigDataHelper.GetWeaponById(record.ID)?.Name;
        GunClicked = () => LogEvent(EventName.ArsenalGunClick, ParameterName.GunName, name);
    }

    protected override void HandPress(bool view) => context?.OnPressedCell?.Invoke(this, view);

    protected override void ReportPress() => GunClicked?.Invoke();

    protected override void OnUnlockItem()
    {
        if (context is not null && RequiredWeapon() is { } required)
        {
            context.OnScrollTo?.Invoke(required);
        }
    }

    /// <summary>The card's fifth button, which opens the weapon whatever <see cref="viewWeapon"/> says.</summary>
    private void OnUpgradeWepaon() => OnPressedCell(view: true);
}

/// <summary>A recommended weapon, armor or turret; it has a card for each, and shows one.</summary>
public sealed class ItemScrollViewCell : WeaponCell<ItemCellDto, ItemScrollViewContext>
{
    private const float ArmorRow = 2000;
    private const float TurretRow = 4000;

    public required SceneObject armorRoot, turretRoot;
    // Our three cards lie over each other in the cell: were all three shown, no card's texts could be read.
    public required SceneObject weaponPanel, armorPanel, turretPanel;
    public required ArsenalArmorInfo arsenalArmorInfo;
    public required ArsenalTurretInfo arsenalTurretInfo;

    private bool regEvent;

    /// <summary>A recommended item's picture is square.</summary>
    protected override (int Width, int Height) TextureSize =>
        (Config.GetRenderTextureSizeInWeaponScrollView(), Config.GetRenderTextureSizeInWeaponScrollView());

    /// <summary>Whether a record is drawn: a change of what the cell shows, or a kind whose model root is empty.</summary>
    public bool CompareWeaponCellDto(ItemCellDto? shown, ItemCellDto incoming) =>
        shown is null
        || shown.ID != incoming.ID
        || shown.IsPurchase != incoming.IsPurchase
        || shown.WeaponState != incoming.WeaponState
        || shown.IsWeapon != incoming.IsWeapon
        || shown.ScopeLevel != incoming.ScopeLevel
        || (incoming.IsWeapon && weaponRoot.Children.Count == 0)
        || (incoming.IsTurret && turretRoot.Children.Count == 0)
        || (!incoming.IsWeapon && armorRoot.Children.Count == 0)
        || CompareAccessoryLevel(shown, incoming);

    public bool CompareAccessoryLevel(ItemCellDto shown, ItemCellDto incoming) =>
        !ReferenceEquals(shown.AccessoryLevel, incoming.AccessoryLevel);

    public override void SetContext(ItemScrollViewContext context)
    {
        base.SetContext(context);
        RegEvent();
    }

    /// <summary>With a record shown, selects the cell, or opens its item when it was selected already.</summary>
    public override void OnPressedCell()
    {
        if (context is not null && currentItemData is not null)
        {
            OnPressedCell(view: true);
        }
    }

    public void RegEvent()
    {
        if (regEvent || context is not { } callbacks)
        {
            return;
        }

        regEvent = true;
        Attach(arsenalWeaponInfo, callbacks.OnEquipmentWeapon, callbacks.OnPurchaseWeapon, callbacks.OnLock);
        Attach(arsenalArmorInfo, callbacks.OnEquipmentArmor, callbacks.OnPurchaseArmor, callbacks.OnLock);
        Attach(arsenalTurretInfo, callbacks.OnEquipmentTurret, callbacks.OnPurchaseTurret, callbacks.OnLock);
        button.AddListener(OnPressedCell);
        unlockButton.AddListener(OnUnlockItem);

        static void Attach(ModelCard card, Action<int>? equip, Action<int, bool>? purchase, Action<int>? locked)
        {
            card.OnEquipment += equip;
            card.OnPurchase += purchase;
            card.OnLock += locked;
        }
    }

    public void WeaponDonwloadProgress(float progress) => WeaponArrived(progress);

    public void ArmorDonwloadProgress(float progress) => GearArrived(progress, arsenalArmorInfo, armorRoot, UpdateArmorPositonRender);

    public void TurretDonwloadProgress(float progress) =>
        GearArrived(progress, arsenalTurretInfo, turretRoot, UpdateTurretPositonRender);

    public void UpdateArmorPositonRender(int id) => groupRender.LocalPosition = new(id * RenderSpacing, ArmorRow, 0);

    public void UpdateTurretPositonRender(int id) => groupRender.LocalPosition = new(id * RenderSpacing, TurretRow, 0);

    protected override bool Redraws(ItemCellDto data) => CompareWeaponCellDto(currentItemData, data);

    /// <summary>A shallow copy, without the per-accessory videos and upgrade rates.</summary>
    protected override ItemCellDto Copy(ItemCellDto data) => new(
        data.ID, data.IsPurchase, data.IsLock, data.WeaponState, data.AccessoryLevel, data.UpgradeTime, data.EventData, data.AmmoAmount,
        data.ScopeLevel, data.IsWeapon, data.IsTurret);

    /// <summary>The cell's presses are listened to once its context's callbacks are attached.</summary>
    protected override void AddListeners()
    {
    }

    protected override void Draw(ItemCellDto record)
    {
        if (record.IsWeapon)
        {
            DrawWeapon(record);
        }
        else if (record.IsTurret)
        {
            DrawTurret(record);
        }
        else
        {
            DrawArmor(record);
        }
    }

    protected override void DetachCallbacks()
    {
        if (regEvent && context is { } callbacks)
        {
            Detach(arsenalWeaponInfo, callbacks.OnEquipmentWeapon, callbacks.OnPurchaseWeapon, callbacks.OnLock);
            Detach(arsenalArmorInfo, callbacks.OnEquipmentArmor, callbacks.OnPurchaseArmor, callbacks.OnLock);
            Detach(arsenalTurretInfo, callbacks.OnEquipmentTurret, callbacks.OnPurchaseTurret, callbacks.OnLock);
        }

        static void Detach(ModelCard card, Action<int>? equip, Action<int, bool>? purchase, Action<int>? locked)
        {
            card.OnEquipment -= equip;
            card.OnPurchase -= purchase;
            card.OnLock -= locked;
        }
    }

    protected override void OnUnlockItem()
    {
        if (currentItemData is { IsWeapon: true } && RequiredWeapon() is { } required)
        {
            context?.OnPurchaseWeapon?.Invoke(required, false);
        }
    }

    protected override void HandPress(bool view) => context?.OnPressedCell?.Invoke(this, view);

    private void DrawWeapon(ItemCellDto record)
    {
        if (!ShowWeapon(record))
        {
            return;
        }

        ShowKind(weapon: true, turret: false);
        if (AssetsManager.Instance?.HaveFmWeapon(record.ID) == true)
        {
            PlaceWeapon(record.ID);
        }
        else
        {
            AssetsManager.Instance?.AddWeaponListener(record.ID, WeaponDonwloadProgress);
        }
    }

    private void DrawTurret(ItemCellDto record)
    {
        if (ConfigDataHelper.GetTurretById(record.ID) is not { } turret)
        {
            return;
        }

        waponScrollViewCellHelper.ShowLock(record.IsLock, turret);
        arsenalTurretInfo.Show(record, turret, isView: false);
        arsenalTurretInfo.InitTurretFromPool(record.ID, turretRoot, isSetLayer: false);
        ShowKind(weapon: false, turret: true);
        if (AssetsManager.Instance?.HaveFmTurret(record.ID) != true)
        {
            AssetsManager.Instance?.AddTurretListener(record.ID, TurretDonwloadProgress);
        }

        arsenalTurretInfo.upgradeGroup.Active = false;
        UpdateTurretPositonRender(record.ID);
    }

    private void DrawArmor(ItemCellDto record)
    {
        if (ConfigDataHelper.GetArmorById(record.ID) is not { } armor)
        {
            return;
        }

        waponScrollViewCellHelper.ShowLock(false, armor);
        arsenalArmorInfo.Show(record, armor, isView: false);
        arsenalArmorInfo.InitArmorFromPool(record.ID, armorRoot, isSetLayer: false);
        ShowKind(weapon: false, turret: false);
        if (AssetsManager.Instance?.HaveFmArmor(record.ID) != true)
        {
            AssetsManager.Instance?.AddArmorListener(record.ID, ArmorDonwloadProgress);
        }

        arsenalArmorInfo.upgradeGroup.Active = false;
        UpdateArmorPositonRender(record.ID);
    }

    /// <summary>Shows the model root and the card of one kind; the badge belongs to weapons only.</summary>
    private void ShowKind(bool weapon, bool turret)
    {
        weaponRoot.Active = weaponPanel.Active = weapon;
        turretRoot.Active = turretPanel.Active = turret;
        armorRoot.Active = armorPanel.Active = !weapon && !turret;
        if (!weapon)
        {
            eventObject.Active = false;
        }
    }

    private void GearArrived(float progress, ArsenalGearInfo card, SceneObject root, Action<int> place)
    {
        if (progress != 1 || !this.Exists())
        {
            return;
        }

        card.assetBundleLoading.HideThis();
        card.SetUpModelArsenal(root, false);
        if (IsRunning && currentItemData is { } shown)
        {
            place(shown.ID);
        }
    }
}
