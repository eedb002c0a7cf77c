using static Quellfire.Game.QuellfireAnalytics;

namespace Quellfire.Game;

/// <summary>A cell of a list of weapons.</summary>
public sealed class WeaponScrollViewCell : CarouselCell<WeaponCellDto, WeaponScrollViewContext>
{
    /// <summary>Each weapon's models stand this far from the next weapon's.</summary>
    private const float RenderSpacing = 2000;

    /// <summary>Gives the cell a look that follows its place along the list; our arsenal cells have none and keep one look.</summary>
    public Animator? animator;

    public required Button button;
    public required Button unlockButton;
    public required SceneObject weaponRoot;

    /// <summary>The camera and the model roots, which move together.</summary>
    public required SceneObject groupRender;

    public required Camera cameraRender;
    public required TextureView iconRender;
    public RenderTexture? renderTexture;
    public required FadeGroup canvasGroup;
    public required ArsenalWeaponInfo? arsenalWeaponInfo;
    public required WeaponScrollViewCellHelper waponScrollViewCellHelper;
    public bool viewWeapon = true;
    public required SceneObject eventObject;
    public required Label countDownText;

    /// <summary>Sends the press's analytics event for the weapon drawn last; set with each weapon drawn.</summary>
    public Action? GunClicked;

    private readonly int scrollTriggerHash = Animator.Hash("scroll");
    private WeaponScrollViewContext? context;
    public WeaponCellDto? currentItemData;

    // Our cells have no "scroll" clip to mark the cell in the middle: without this mark the player could not tell which cell a
    // press only selects and which one it opens.
    public SceneObject? selectedObj;

    public override void SetContext(WeaponScrollViewContext context) => this.context = context;

    public override void UpdateContent(WeaponCellDto record)
    {
        selectedObj?.Active = context?.SelectedIndex == DataIndex;
        if (!CompareWeaponCellDto(currentItemData, record))
        {
            return;
        }

        currentItemData = new(
            record.ID, record.IsPurchase, record.IsLock, record.WeaponState, record.AccessoryLevel, record.UpgradeTime, record.EventData,
            record.AmmoAmount, record.ScopeLevel, record.Ads, record.UpgradeRate);

        // The tutorial's guide finds the rifle it points at by this name: without it the guide framed nothing at the step that asks
        // a new player to choose his rifle.
        button.Object.Name = AssetBundleName.Weapon + record.ID;
        if (ConfigDataHelper.GetWeaponById(record.ID) is not { } weapon)
        {
            return;
        }

        var card = arsenalWeaponInfo!;
        waponScrollViewCellHelper.ShowLock(record.IsLock, weapon);
        card.Show(record, weapon, showEffect: false);
        card.InitWeaponFromPoolBundle(record.ID, weaponRoot);
        if (AssetsManager.Instance!.HaveFmWeapon(record.ID))
        {
            card.assetBundleLoading.HideThis();
            card.SetUpModelArsenal(weaponRoot, false, -1);
            card.InitAccessory(disableAmmo: true);
            EventHandle();
            UpdatePositonRender(record.ID);
        }
        else
        {
            AssetsManager.Instance!.AddWeaponListener(record.ID, DonwloadProgress);
        }

        GunClicked = () =>
        {
            try
            {
                QuellfireAnalytics.Instance?.LogEvent(EventName.ArsenalGunClick, new Parameter(ParameterName.GunName, weapon.Name));
            }
            catch (Exception)
            {
                // Swallowed: the press has been answered already.
            }
        };
    }

    public override void UpdatePosition(float position)
    {
        if (animator is { IsRunning: true })
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    /// <summary>Shows or hides the cell with its models; a hidden cell takes no presses.</summary>
    public override void SetVisible(bool visible)
    {
        (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (visible ? 1 : 0, visible);
        groupRender.Active = visible;
    }

    /// <summary>Selects the cell, or opens its weapon when it was selected already and the cell opens weapons.</summary>
    public void OnPressedCell()
    {
        if (context is not null)
        {
            context.OnPressedCell?.Invoke(this, viewWeapon);
            GunClicked?.Invoke();
        }
    }

    /// <summary>The card's fifth button, which opens the weapon whatever <see cref="viewWeapon"/> says.</summary>
    public void OnUpgradeWepaon()
    {
        if (context is not null)
        {
            context.OnPressedCell?.Invoke(this, true);
            GunClicked?.Invoke();
        }
    }

    /// <summary>The press on the lock panel: leads to the weapon that has to be owned before this one.</summary>
    public void OnUnlockItem()
    {
        if (context is not null && currentItemData is { } record
            && ConfigDataHelper.GetWeaponById(record.ID)?.UnlockByOtherWeapons is [var required, ..])
        {
            context.OnScrollTo?.Invoke(required);
        }
    }

    /// <summary>A weapon's model has arrived: it is placed, and the rest follows while the cell is in view.</summary>
    public void DonwloadProgress(float progress)
    {
        if (progress != 1 || !this.Exists())
        {
            return;
        }

        var card = arsenalWeaponInfo!;
        card.assetBundleLoading.HideThis();
        card.SetUpModelArsenal(weaponRoot, false, -1);
        if (IsRunning && currentItemData is { } shown)
        {
            card.InitAccessory(disableAmmo: true);
            EventHandle();
            UpdatePositonRender(shown.ID);
        }
    }

    public void EventHandle()
    {
        var card = arsenalWeaponInfo!;
        var discount = card.GetDiscountWeaponEvent();
        eventObject.Active = discount != 0;
        if (discount != 0 && IsRunning && card.GetTimeEndEvent() is var end && end != DateTime.MinValue)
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
            arsenalWeaponInfo!.Show(record, null, showEffect: false);
        }

        EventHandle();
    }

    public void UpdatePositonRender(int weaponId) => groupRender.LocalPosition = new(weaponId * RenderSpacing, 0, 0);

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

    /// <summary>A picture twice as wide as high.</summary>
    public void Init()
    {
        var side = Config.GetRenderTextureSizeInWeaponScrollView();
        renderTexture = new(side, side / 2, 16) { AntiAliasing = 1 };
        iconRender.Texture = cameraRender.Target = renderTexture;
        iconRender.Enabled = true;
    }

    public void ReleaseRenderTexture()
    {
        iconRender.Texture = cameraRender.Target = null;
        renderTexture?.Release();
        renderTexture = null;
    }

    protected override void OnStart()
    {
        // The cell is not stretched over its parent: our carousel makes its cells right under the list's view and places each
        // along the strip itself, and a cell stretched over that view would lie over every other cell until the list moved.
        var card = arsenalWeaponInfo!;
        if (context is { } callbacks)
        {
            card.OnEquipment += callbacks.OnEquipment;
            card.OnPurchase += callbacks.OnPurchase;
            card.OnLock += callbacks.OnLock;
        }

        button.AddListener(OnPressedCell);
        unlockButton.AddListener(OnUnlockItem);
        if (card.buttons is [_, _, _, _, var upgrade])
        {
            upgrade.AddListener(OnUpgradeWepaon);
        }

        Init();
    }

    // The engine stops a cell's routines while it is switched off, as when its list is hidden with its tab: without this, a
    // discount's count-down would stand still at the time it showed when the list went, and never end.
    protected override void OnEnable()
    {
        if (eventObject.Active)
        {
            UpdatePrice();
        }
    }

    protected override void OnDestroy()
    {
        ReleaseRenderTexture();
        if (arsenalWeaponInfo is { } card && context is { } callbacks)
        {
            card.OnEquipment -= callbacks.OnEquipment;
            card.OnPurchase -= callbacks.OnPurchase;
            card.OnLock -= callbacks.OnLock;
        }

        arsenalWeaponInfo = null;

        button.Clicked.RemoveListener(OnPressedCell);
        unlockButton.Clicked.RemoveListener(OnUnlockItem);
    }
}

/// <summary>A recommended weapon, armor or turret; it has a card for each, and shows one.</summary>
public sealed class ItemScrollViewCell : CarouselCell<ItemCellDto, ItemScrollViewContext>
{
    /// <summary>Each item's models stand this far from the next item's, and each kind's row this far from the next kind's.</summary>
    private const float RenderSpacing = 2000;

    private const float ArmorRow = 2000;
    private const float TurretRow = 4000;

    /// <summary>Gives the cell a look that follows its place along the list; our arsenal cells have none and keep one look.</summary>
    public Animator? animator;

    public required Button button;
    public required Button unlockButton;
    public required SceneObject weaponRoot;
    public required SceneObject armorRoot;
    public required SceneObject turretRoot;

    /// <summary>The camera and the model roots, which move together.</summary>
    public required SceneObject groupRender;

    public required Camera cameraRender;
    public required TextureView iconRender;
    public RenderTexture? renderTexture;
    public required FadeGroup canvasGroup;
    public required SceneObject eventObject;
    public required Label countDownText;
    public required ArsenalWeaponInfo arsenalWeaponInfo;
    public required WeaponScrollViewCellHelper waponScrollViewCellHelper;
    public required ArsenalArmorInfo arsenalArmorInfo;
    public required ArsenalTurretInfo arsenalTurretInfo;
    private readonly int scrollTriggerHash = Animator.Hash("scroll");
    private ItemScrollViewContext? context;
    public ItemCellDto? currentItemData;
    private bool regEvent;

    // Our three cards lie over each other in the cell: were all three shown, no card's texts could be read.
    public required SceneObject weaponPanel, armorPanel, turretPanel;

    public override void SetContext(ItemScrollViewContext context)
    {
        this.context = context;
        if (context is not null)
        {
            RegEvent();
        }
    }

    public override void UpdateContent(ItemCellDto record)
    {
        if (!CompareWeaponCellDto(currentItemData, record))
        {
            return;
        }

        currentItemData = new(
            record.ID, record.IsPurchase, record.IsLock, record.WeaponState, record.AccessoryLevel, record.UpgradeTime, record.EventData,
            record.AmmoAmount, record.ScopeLevel, record.IsWeapon, record.IsTurret);
        if (record.IsWeapon)
        {
            if (ConfigDataHelper.GetWeaponById(record.ID) is not { } weapon)
            {
                return;
            }

            waponScrollViewCellHelper.ShowLock(record.IsLock, weapon);
            arsenalWeaponInfo.Show(record, weapon, showEffect: false);
            arsenalWeaponInfo.InitWeaponFromPoolBundle(record.ID, weaponRoot);
            ShowKind(weapon: true, turret: false);
            if (AssetsManager.Instance!.HaveFmWeapon(record.ID))
            {
                arsenalWeaponInfo.assetBundleLoading.HideThis();
                arsenalWeaponInfo.SetUpModelArsenal(weaponRoot, false, -1);
                arsenalWeaponInfo.InitAccessory(disableAmmo: true);
                EventHandle();
                UpdatePositonRender(record.ID);
            }
            else
            {
                AssetsManager.Instance!.AddWeaponListener(record.ID, WeaponDonwloadProgress);
            }
        }
        else if (record.IsTurret)
        {
            if (ConfigDataHelper.GetTurretById(record.ID) is not { } turret)
            {
                return;
            }

            waponScrollViewCellHelper.ShowLock(record.IsLock, turret);
            arsenalTurretInfo.Show(record, turret, isView: false);
            arsenalTurretInfo.InitTurretFromPool(record.ID, turretRoot, isSetLayer: false);
            ShowKind(weapon: false, turret: true);
            if (!AssetsManager.Instance!.HaveFmTurret(record.ID))
            {
                AssetsManager.Instance!.AddTurretListener(record.ID, TurretDonwloadProgress);
            }

            arsenalTurretInfo.upgradeGroup.Active = false;
            UpdateTurretPositonRender(record.ID);
        }
        else
        {
            if (ConfigDataHelper.GetArmorById(record.ID) is not { } armor)
            {
                return;
            }

            waponScrollViewCellHelper.ShowLock(false, armor);
            arsenalArmorInfo.Show(record, armor, isView: false);
            arsenalArmorInfo.InitArmorFromPool(record.ID, armorRoot, isSetLayer: false);
            ShowKind(weapon: false, turret: false);
            if (!AssetsManager.Instance!.HaveFmArmor(record.ID))
            {
                AssetsManager.Instance!.AddArmorListener(record.ID, ArmorDonwloadProgress);
            }

            arsenalArmorInfo.upgradeGroup.Active = false;
            UpdateArmorPositonRender(record.ID);
        }
    }

    public override void UpdatePosition(float position)
    {
        if (animator is { IsRunning: true })
        {
            animator.Play(scrollTriggerHash, position);
            animator.Speed = 0;
        }
    }

    /// <summary>Shows or hides the cell with its models; a hidden cell takes no presses.</summary>
    public override void SetVisible(bool visible)
    {
        (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (visible ? 1 : 0, visible);
        groupRender.Active = visible;
    }

    /// <summary>With a record shown, selects the cell, or opens its item when it was selected already.</summary>
    public void OnPressedCell()
    {
        if (context is not null && currentItemData is not null)
        {
            context.OnPressedCell?.Invoke(this, true);
        }
    }

    /// <summary>The press on the lock panel: leads to the weapon that has to be owned before this one.</summary>
    public void OnUnlockItem()
    {
        if (currentItemData is { IsWeapon: true } record
            && ConfigDataHelper.GetWeaponById(record.ID) is { UnlockByOtherWeapons: [var required, ..] })
        {
            context?.OnPurchaseWeapon?.Invoke(required, false);
        }
    }

    public void WeaponDonwloadProgress(float progress)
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

    public void ArmorDonwloadProgress(float progress)
    {
        if (progress != 1 || !this.Exists())
        {
            return;
        }

        arsenalArmorInfo.assetBundleLoading.HideThis();
        arsenalArmorInfo.SetUpModelArsenal(armorRoot, false);
        if (IsRunning && currentItemData is { } shown)
        {
            UpdateArmorPositonRender(shown.ID);
        }
    }

    public void TurretDonwloadProgress(float progress)
    {
        if (progress != 1 || !this.Exists())
        {
            return;
        }

        arsenalTurretInfo.assetBundleLoading.HideThis();
        arsenalTurretInfo.SetUpModelArsenal(turretRoot, false);
        if (IsRunning && currentItemData is { } shown)
        {
            UpdateTurretPositonRender(shown.ID);
        }
    }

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

    public void UpdatePositonRender(int id) => groupRender.LocalPosition = new(id * RenderSpacing, 0, 0);

    public void UpdateArmorPositonRender(int id) => groupRender.LocalPosition = new(id * RenderSpacing, ArmorRow, 0);

    public void UpdateTurretPositonRender(int id) => groupRender.LocalPosition = new(id * RenderSpacing, TurretRow, 0);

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

    /// <summary>A square picture.</summary>
    public void Init()
    {
        var side = Config.GetRenderTextureSizeInWeaponScrollView();
        renderTexture = new(side, side, 16) { AntiAliasing = 1 };
        iconRender.Texture = cameraRender.Target = renderTexture;
        iconRender.Enabled = true;
    }

    public void ReleaseRenderTexture()
    {
        iconRender.Texture = cameraRender.Target = null;
        renderTexture?.Release();
        renderTexture = null;
    }

    public void RegEvent()
    {
        if (regEvent || context is not { } callbacks)
        {
            return;
        }

        regEvent = true;
        arsenalWeaponInfo.OnEquipment += callbacks.OnEquipmentWeapon;
        arsenalWeaponInfo.OnPurchase += callbacks.OnPurchaseWeapon;
        arsenalWeaponInfo.OnLock += callbacks.OnLock;
        arsenalArmorInfo.OnEquipment += callbacks.OnEquipmentArmor;
        arsenalArmorInfo.OnPurchase += callbacks.OnPurchaseArmor;
        arsenalArmorInfo.OnLock += callbacks.OnLock;
        arsenalTurretInfo.OnEquipment += callbacks.OnEquipmentTurret;
        arsenalTurretInfo.OnPurchase += callbacks.OnPurchaseTurret;
        arsenalTurretInfo.OnLock += callbacks.OnLock;
        button.AddListener(OnPressedCell);
        unlockButton.AddListener(OnUnlockItem);
    }

    protected override void OnStart()
    {
        // The cell is not stretched over its parent: our carousel makes its cells right under the list's view and places each
        // along the strip itself, and a cell stretched over that view would lie over every other cell until the list moved.
        Init();
    }

    // The engine stops a cell's routines while it is switched off, as when its list is hidden with its tab: without this, a
    // discount's count-down would stand still at the time it showed when the list went, and never end.
    protected override void OnEnable()
    {
        if (eventObject.Active)
        {
            UpdatePrice();
        }
    }

    protected override void OnDestroy()
    {
        ReleaseRenderTexture();
        if (regEvent && context is { } callbacks)
        {
            arsenalWeaponInfo.OnEquipment -= callbacks.OnEquipmentWeapon;
            arsenalWeaponInfo.OnPurchase -= callbacks.OnPurchaseWeapon;
            arsenalWeaponInfo.OnLock -= callbacks.OnLock;
            arsenalArmorInfo.OnEquipment -= callbacks.OnEquipmentArmor;
            arsenalArmorInfo.OnPurchase -= callbacks.OnPurchaseArmor;
            arsenalArmorInfo.OnLock -= callbacks.OnLock;
            arsenalTurretInfo.OnEquipment -= callbacks.OnEquipmentTurret;
            arsenalTurretInfo.OnPurchase -= callbacks.OnPurchaseTurret;
            arsenalTurretInfo.OnLock -= callbacks.OnLock;
        }

        button.Clicked.RemoveListener(OnPressedCell);
        unlockButton.Clicked.RemoveListener(OnUnlockItem);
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
}
