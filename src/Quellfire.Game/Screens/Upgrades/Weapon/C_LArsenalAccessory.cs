using System.Collections.Concurrent;

namespace Quellfire.Game;

/// <summary>Shows one weapon with a marker on each of its parts, and sells their upgrades. This file: loading and navigation.</summary>
public sealed partial class C_LArsenalAccessory : MVF_UIComponent
{
    public readonly SocketI_LArsenalAccessory SocketI = new();
    public readonly SocketO_LArsenalAccessory SocketO = new();
    public required SceneObject weaponRoot;

    /// <summary>The pivot that carries the camera.</summary>
    public required SceneObject cameraRotation;
    public required Camera cameraRender;
    public required TextureView iconRender;
    private RenderTexture? renderTexture;
    public required UISimpleTouchPad rotatePad;

    /// <summary>The share of a drag's spin that dies away in each frame.</summary>
    public float _lerpRate = 0.15f;

    /// <summary>The buttons that stand in the panel's place while the whole weapon is shown, and the panel.</summary>
    public required SceneObject buttonGroup, upgradeGroup;
    public required Button goldButton, cashButton;

    /// <summary>Leads to the part that must be upgraded first.</summary>
    public required Button okButton;
    public required Button viewUpgradeButton, adsButton, viewButton, buyAmmoButton;
    public required Label goldText, oldGoldText, discountGoldText, cashText, oldCashText, discountCashText;

    /// <summary>The caption and the count-down of a wait.</summary>
    public required Label currentValueText, nextValueText;

    /// <summary>What one video is worth, or how its loading goes.</summary>
    public required Label upgradeText;
    public required SceneObject loadingObj;
    public required SceneObject anvilObj;

    /// <summary>Our screen has none: nothing would be drawn into it.</summary>
    public Label? adRequireTxt;
    public required Label upgradeRequireTxt;
    public required SceneObject goldDiscountObj, cashDiscountObj;

    /// <summary>The rounds held of each special kind.</summary>
    public List<Label> Ammos = [];
    public required List<AccessoryLevel> AccessoryLevels;
    public required RectLayout targetIndicatorPanelRect, lineGroupPanelRect;

    /// <summary>In the order of <see cref="WeaponAnchors.Marked"/>.</summary>
    public required List<SceneObject> targetIndicatorPrefabs, targetIndicatorLinePrefabs;

    /// <summary>The card's attribute rows, in the order of <see cref="RowAttributes"/>.</summary>
    public required List<Button> buttonGroups;
    public required ArsenalWeaponInfo arsenalWeaponInfo;
    public float ZoomSpeed = 0.5f;
    public float transitionSpeed = 0.5f;
    public float perspectiveZoomSpeed = 0.5f;
    private float _xRotation;
    private float _yYRotation;
    private bool isLookAt = true;
    public SceneObject? effectUpgradeParticle;

    /// <summary>Our screen has none: nothing would play it.</summary>
    public SceneObject? soundEffectUpgradeSS;

    /// <summary>Left out at the lowest quality.</summary>
    public required SceneObject LightObj;
    public required SceneObject eventObject;
    public required Label countDownText;

    // Our screen has none of these: nothing would be drawn into them.
    public BuyButton? ammoGoldButton, ammoCashButton;
    public Label? getAmmoValueText;

    /// <summary>Hidden while a full screen lies above this one.</summary>
    public required SceneObject ContentObj;

    /// <summary>They step through the scope's levels.</summary>
    public required Button nextButton, preButton;
    public required Animator myAnimator;
    public required SceneObject effectUpgrade;
    public C_SkillInfo? C_SkillInfo;
    public UIEnableByWeaponMode? uIEnableByWeaponMode;

    /// <summary>Cleared by a drag, whose yaw then stays until the camera is sent elsewhere.</summary>
    private bool isTapToGun = true;
    public bool isupgradeText = true;
    private List<EventData>? events;
    private GetAccountResponseData? AccountInfo;
    private readonly ConcurrentQueue<Action> ExecuteOnMainThread = [];
    private Weapon? weaponInSD;
    private WeaponInfo? weaponInfo;

    /// <summary>The next step of the selected part; kept while the whole weapon is shown.</summary>
    private UpgradeInfo? upgradeInfo;
    private AccessoryType accessoryType;
    private C_TPSAccessoryPath? currentAPath;
    private Vector3 cameraPosition = new(1.3f, 0, 0.02f);
    private float weaponNextField = WholeView;

    /// <summary>The level that the last lookup of a part's previous step found.</summary>
    private int accessoryLevelNotification;
    private bool isView;
    private float weaponScale = 1;

    /// <summary>Whether the item is another player's, and only to be looked at.</summary>
    private bool isOtherProfileView;
    private bool isEffectRunning;
    private readonly int Success = Animator.Hash("ss");
    private readonly int Fail = Animator.Hash("fl");
    private readonly int onTriggerHash = Animator.Hash("On");
    private readonly int offTriggerHash = Animator.Hash("Off");
    private readonly int activeTriggerHash = Animator.Hash(ActiveTrigger);
    private readonly int disableTriggerHash = Animator.Hash(DisableTrigger);
    private readonly int defaultTriggerHash = Animator.Hash(DefaultTrigger);
    private readonly int zoomTriggerHash = Animator.Hash(ZoomParameter);
    private Routine? lockCountDown;
    private Routine? videoReadout;
    private AccessoryEffectEnum accessoryEffectEnum;

    /// <summary>Types below it are accessories, the others ammunition.</summary>
    private readonly int accessory = 9;
    private byte layerStack;
    private bool InitAccessoryCache;
    private List<int> accessoryLevel = [];
    private float HandlePurchaseWeaponTimeClick, HandleEquipWeaponTimeClick, HandleEquipScopeTimeClick;
    private float HandleUpgradeWeaponTimeClick, HandleUnlockUpgradeWeaponTimeClick;

    /// <summary>The buy-ammunition popup keeps its own; no press of this screen reads it.</summary>
    public float HandlePurchaseAmmoTimeClick;

    /// <summary>What the camera's pivot follows.</summary>
    private SceneObject? temp;

    // The parts that improve each attribute row, built at the row's first press, and the part of each that was chosen last.
    private int currentDamageIndex = -1;
    private List<AccessoryType>? accessoryDamage;
    private int currentStabilityIndex = -1;
    private List<AccessoryType>? accessoryStability;
    private int currentAccuracyIndex = -1;
    private List<AccessoryType>? accessoryAccuracy;
    private int currentZoomIndex = -1;
    private List<AccessoryType>? accessoryZoom;
    private int currentMagazineIndex = -1;
    private List<AccessoryType>? accessoryMagazine;
    private int currentReloadIndex = -1;
    private List<AccessoryType>? accessoryReload;
    private int currentThermalIndex = -1;
    private List<AccessoryType>? accessoryThermal;
    private int currentRangeIndex = -1;
    private List<AccessoryType>? accessoryRange;
    private int currentDamagePVEIndex = -1;
    private List<AccessoryType>? accessoryDamagePVE;
    private int currentVelocityIndex = -1;
    private List<AccessoryType>? accessoryVelocity;

    /// <summary>The thermal sight has no marker on the model.</summary>
    public required Button thermalButton;
    public required Label partText, levelText;

    /// <summary>Stands in for the part's name where that depends on the weapon.</summary>
    public required SceneObject ammoHeading;
    private bool isChangingScope;

    /// <summary>While the result plays, in place of the panel and the buttons.</summary>
    private bool isResultShown;
    private Routine? resultEffect;

    /// <summary>The ease that brings the model back to its own size, started afresh each frame outside view mode.</summary>
    private int unzoom;
    private List<Animator> pausedAnimators = [];
    private Routine? eventCountDown;

    /// <summary>The full screens that cover this one.</summary>
    private static readonly HashSet<string> Covering =
    [
        "E_LArsenal", "E_LLeaderBoard", "E_LMailBox", "E_LProfile", "E_LQuest", "E_LShopCash", "E_LSetting", "E_LBattle", "E_LFriend",
        "E_LUIChat", "E_LSlotMachine", "E_LLobby", nameof(E_LArsenalShield), nameof(E_LArsenalTurret), nameof(E_LArsenalSupporter),
    ];

    /// <summary>The depth buffer of the weapon's picture, whatever the quality.</summary>
    private const int RenderDepthBits = 16;

    public override void OnComponentAwake()
    {
        upgradeGroup.Active = false;
        buttonGroup.Active = true;
    }

    public override void SocketLink()
    {
        SocketO.SetWeaponInfo.Register(null, SetWeaponInfo);
        SocketO.SetWeapon.Register(null, SetWeapon);
        SocketO.OnWeaponChange.Register(OnWeaponChange);
        SocketO.OnWeaponChange2.Register(OnWeaponChange2);
        SocketO.OnUpgradeWeaponSuccess.Register(OnUpgradeWeaponSuccess);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
    }

    public override void SocketUnlink()
    {
        SocketO.SetWeaponInfo.UnRegister();
        SocketO.SetWeapon.UnRegister();
        SocketO.OnWeaponChange.UnRegister();
        SocketO.OnWeaponChange2.UnRegister();
        SocketO.OnUpgradeWeaponSuccess.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.LayerReCreate.UnRegister();
    }

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (Covering.Contains(layer.GetType().Name))
        {
            layerStack++;
            ContentObj.Active = false;
        }
    }

    /// <remarks>
    /// A news popup that closes claims no video for the part shown: sent then, the unlock would be credited for a video that nobody
    /// watched. A watched video claims its own (<see cref="ClaimVideo"/>).
    /// </remarks>
    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        if (Covering.Contains(layer.GetType().Name))
        {
            // A screen may close that was open before this one: counted below nothing, the count would wrap round and hide the
            // content for good once the next screen above had come and gone.
            var before = layerStack;
            layerStack = (byte)Math.Max(0, layerStack - 1);
            if (before == 1)
            {
                ContentObj.Active = true;
            }
        }
    }

    /// <summary>The hub shows this screen again, for this or another item.</summary>
    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LArsenalAccessory)
        {
            layerStack = 0;
            ContentObj.Active = true;
        }
    }

    public override void OnComponentCreate()
    {
        OnGraphicChanged();
        CreateRenderTexture(Config.GetRenderTextureSizeInAccessory(), RenderDepthBits);
        rotatePad.OnFingerDrag.AddListener(TpdRotateCharacterListener);
        rotatePad.OnFingerUp.AddListener(TapGunListener);
        AddAdsListener();
        arsenalWeaponInfo.OnEquipment += OnEquipment;
        arsenalWeaponInfo.OnPurchase += OnPurchase;
        arsenalWeaponInfo.OnLock += OnLock;
        buyAmmoButton.AddListener(ShowBuyAmmoPopup);
        ListenToView();
        ListenToParts();
        ListenToPanel();
        SocketO.OnBack.Register(OnBack);
        PathMove("TT");
    }

    public override void OnComponentDestroy()
    {
        ReleaseRenderTexture();
        arsenalWeaponInfo.OnEquipment -= OnEquipment;
        arsenalWeaponInfo.OnPurchase -= OnPurchase;
        arsenalWeaponInfo.OnLock -= OnLock;
        rotatePad.OnFingerDrag.RemoveListener(TpdRotateCharacterListener);
        rotatePad.OnFingerUp.RemoveListener(TapGunListener);
        rotatePad.OnDragEnd.RemoveListener(OnDragEnd);
        viewButton.Clicked.RemoveListener(ViewWeapon);
        buyAmmoButton.Clicked.RemoveListener(ShowBuyAmmoPopup);
        nextButton.Clicked.RemoveListener(NextScopeClicked);
        preButton.Clicked.RemoveListener(PreScopeClicked);
        thermalButton.Clicked.RemoveListener(ThermalClicked);
        viewUpgradeButton.RemoveAllListeners();
        buttonGroups.ForEach(row => row.RemoveAllListeners());
        SocketO.OnBack.UnRegister();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>
    /// No record makes the visit the player's own again: a screen brought back for one of his own weapons after another player's would
    /// otherwise show the other player's levels on it, and no prices.
    /// </summary>
    private void SetWeaponInfo(WeaponInfo? record) => (isOtherProfileView, weaponInfo) = (record is not null, record);

    private void SetWeapon(Weapon? weapon)
    {
        // A screen that is shown again for another weapon starts at the whole of it: the part chosen before, and its panel with the
        // prices of the weapon before, belong to that one.
        if (weapon != weaponInSD)
        {
            ForgetSelection();
            upgradeGroup.Active = false;
            buttonGroup.Active = true;
        }

        SetWeapon2(weapon, true);
        C_SkillInfo?.ShowItem(weapon);
        uIEnableByWeaponMode?.SetEnable(ConfigDataHelper.IsBeachHeadWeapon(weapon!.Id));
    }

    /// <param name="list">Not read: the weapon is read again from the account.</param>
    private void OnWeaponChange(List<WeaponInfo>? list) => InNextFrame(() => OnWeaponChange2(list, true));

    /// <param name="InitAccessory">Whether the markers and the model's parts are set up anew.</param>
    private void OnWeaponChange2(List<WeaponInfo>? list, bool InitAccessory) => InNextFrame(() =>
    {
        SetWeapon2(weaponInSD, InitAccessory);
        ViewUpdate(accessoryType);
        RemoveFullWhenDone();
    });

    /// <summary>Once every step is bought there is nothing left to upgrade all at once.</summary>
    private void RemoveFullWhenDone()
    {
        if (CheckUpgradeFull() && GetTargetIndicatorPrefabByName("Full") is { } offer)
        {
            OnGenerateTargetIndicatorError(offer, "Full");
        }
    }

    private void SetWeapon2(Weapon? weapon, bool InitAccessory)
    {
        if (weapon is null || !this.Exists())
        {
            return;
        }

        weaponInSD = weapon;
        ReadAccount();
        events = SocketI.GetWeaponEvents.Call();
        arsenalWeaponInfo.Show(GetWeaponItem(weapon), weapon, true);

        // Another player's weapon is only looked at: the card would offer to buy or equip it as if the record were the player's own.
        if (isOtherProfileView)
        {
            Array.ForEach(arsenalWeaponInfo.buttonGroup, group => group.Active = false);
        }

        if (arsenalWeaponInfo.CheckWeaponLocked())
        {
            ShowUnlockUpgrade(AccessoryType.Undefined);
        }

        arsenalWeaponInfo.GetWeaponObj(weapon.Id)?.DestroyNow();
        arsenalWeaponInfo.InitWeaponBundle(weapon.Id, weaponRoot);
        InitAccessoryCache = InitAccessory;

        var assets = AssetsManager.Instance!;
        if (assets.HaveFmWeapon(weapon.Id))
        {
            DonwloadProgress(1);
        }
        else
        {
            assets.AddWeaponListener(weapon.Id, DonwloadProgress);
        }
    }

    private WeaponCellDto GetWeaponItem(Weapon weapon)
    {
        if (!isOtherProfileView && AccountInfo?.WeaponInfos is { } records)
        {
            weaponInfo = records.Find(info => info.WeaponID == weapon.Id);
        }

        return weaponInfo is { } owned
            ? new(
                ID: weapon.Id,
                IsPurchase: true,
                WeaponState: owned.WeaponState,
                AccessoryLevel: [.. owned.AccessoryLevel ?? []],
                UpgradeTime: [.. owned.UpgradeTime ?? []],
                EventData: events,
                ScopeLevel: owned.ScopeLevel,
                Ads: [.. owned.Ads ?? []],
                UpgradeRate: [.. owned.UpgradeRate ?? []])
            : new(ID: weapon.Id, WeaponState: WeaponState.None, AccessoryLevel: [], UpgradeTime: [], EventData: events, Ads: [], UpgradeRate: []);
    }

    private void DonwloadProgress(float value)
    {
        if (value != 1 || !this.Exists())
        {
            return;
        }

        var weapon = weaponInSD!;

        arsenalWeaponInfo.SetUpModelAccessory(weaponRoot);
        if (InitAccessoryCache)
        {
            arsenalWeaponInfo.InitAccessory(false);
        }

        Config.PlayerData.ValidateAccessoryLevel(weaponInfo, out accessoryLevel);
        InitAmmo();
        EventHandle();
        targetIndicatorPanelRect.SetActive(true);
        if (InitAccessoryCache)
        {
            lineGroupPanelRect.SetActive(true);
            if (arsenalWeaponInfo.GetWeaponObj() is { } model)
            {
                PlaceMarkers(weapon, model);
                PathMove("TT");
            }
            else
            {
                RemoveFullWhenDone();
            }
        }

        InitAccessoryLevel(EnableType(accessoryType, true, InitAccessoryCache).Locked);
        InitScopeSelect();
    }

    private void InitAmmo()
    {
        // A weapon that the player does not own has no record: read through it, its ammunition would throw as the model came in.
        var held = weaponInfo?.AmmoAmount ?? [];
        var id = weaponInSD!.Id;
        var isFree = ConfigDataHelper.IsSniperPrimaryWeapon(id) || ConfigDataHelper.IsHuntingWeapon(id);
        buyAmmoButton.SetActive(held.Count > 0 && !isFree && !isOtherProfileView);
        foreach (var (kind, count) in held)
        {
            Ammos.ElementAtOrDefault(kind - (int)AmmoType.Rocket)?.Text = $"{count}";
        }
    }

    /// <summary>
    /// Only the event's own count-down is started afresh: stopping the screen's other routines with it would freeze a wait's count-down
    /// and the price of ending it, which falls as the wait runs out.
    /// </summary>
    private void EventHandle()
    {
        var discount = arsenalWeaponInfo.GetDiscountWeaponEvent();
        eventObject.Active = discount != 0;

        // A count-down to a time that has passed would end, and be started again, over and over.
        if (discount != 0 && Object.ActiveInHierarchy && arsenalWeaponInfo.GetTimeEndEvent() is var end && end != DateTime.MinValue
            && end > RequestResponeHandler.UtcNow)
        {
            eventCountDown?.Stop();
            eventCountDown = StartRoutine(ConfigDataHelper.CountDown(end, countDownText, UpdatePrice));
        }
    }

    /// <summary>The event has ended: the card shows the weapon's own prices again.</summary>
    private void UpdatePrice()
    {
        arsenalWeaponInfo.Show(GetWeaponItem(weaponInSD!), null, true);
        if (arsenalWeaponInfo.CheckWeaponLocked())
        {
            ShowUnlockUpgrade(AccessoryType.Undefined);
        }

        EventHandle();
    }

    private void ShowBuyAmmoPopup()
    {
        TapGunListener();
        SocketO.ShowPopupBuyAmmo.Publish(weaponInSD!);
    }

    private void OnBack()
    {
        if (!isView && accessoryType == AccessoryType.Undefined)
        {
            SocketO.HideThis.Publish();
            return;
        }

        if (isView)
        {
            ViewWeapon();
        }
        else
        {
            TapGunListener();
        }

        SocketO.TopbarHideLayerName.Publish(nameof(E_LArsenalAccessory), OnBack);
    }
}
