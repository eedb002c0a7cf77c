namespace Quellfire.Game;

/// <summary>Leads a soldier preview that is not part of the main menu.</summary>
public sealed class E_CharacterRender : MVF_UIExtendEntity
{
    public C_CharacterRender? C_CharacterRender;

    public override void SocketLink() => C_CharacterRender = Object.Get<C_CharacterRender>();

    public override void SocketUnlink() { }
}

/// <summary>The player's soldier, holding the equipped rifle with its upgrades.</summary>
public sealed class C_CharacterRender : MVF_UIComponent
{
    public const string Model = "Char1";

    private static readonly Vector3 BesideBackpack = new(-1.2f, 0, 0);

    public readonly SocketI_CharacterRender SocketI = new();
    public readonly SocketO_CharacterRender SocketO = new();

    /// <summary>Our templates give none, since nothing here needs it.</summary>
    public SceneObject? characterUIAnchor;
    public Button? arsenalBtn;
    public required AssetBundleLoading assetBundleLoading;
    public required SceneObject CharacterGroup;
    private SceneObject? modelInstance;
    private GetAccountResponseData? AccountInfo;
    private MenuCharacterEvent? mod;
    private int wID;
    private SceneObject? _viewWeaponObj;
    private SceneObject? _currentWeaponObj;

    /// <summary>Whether the rifle being loaded is the player's own.</summary>
    private bool isMe;
    private SceneObject? weaponRoot;
    private WeaponInfo? weaponInfoCache;

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketLink()
    {
        SocketO.OnWeaponEquippedChanged.Register(OnWeaponEquippedChanged);
        SocketO.OnWeaponChange.Register(OnWeaponChange);
        SocketO.ShowCharacterInfo.Register(ShowCharacterInfo);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnProfileDestroy);
        arsenalBtn?.AddListener(ArsenalClicked);
    }

    public override void SocketUnlink()
    {
        SocketO.OnWeaponEquippedChanged.UnRegister();
        SocketO.OnWeaponChange.UnRegister();
        SocketO.ShowCharacterInfo.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        arsenalBtn?.Clicked.RemoveListener(ArsenalClicked);
    }

    public override void OnComponentCreate() => GetAccountInfo();

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void ShowCharacterModel()
    {
        if (AccountInfo is null && SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }

        InitCharacter();
    }

    private void OnProfileDestroy(E_MVF_UI_Layer layer)
    {
        if (modelInstance is null)
        {
            return;
        }

        if (layer is E_LProfile)
        {
            if (_currentWeaponObj is { Active: false } own)
            {
                own.Active = true;
            }

            _viewWeaponObj?.DestroyNow();
            _viewWeaponObj = null;

            // A rifle of the other player's still on its way would otherwise land in the player's own soldier's hands.
            weaponInfoCache = null;

            // The soldier would keep the poses of the other player's rifle.
            if (_currentWeaponObj?.Find<WeaponParts>() is { } parts)
            {
                Hold(parts);
            }

            modelInstance.Active = true;
            assetBundleLoading.HideThis();
        }
        else if (layer is E_LBackpack)
        {
            modelInstance.LocalPosition = Vector3.Zero;
        }
    }

    private void ArsenalClicked()
    {
        SocketO.ShowArsenal.Publish(Config.PlayerData.GetEquippedSniperWeapon(AccountInfo));
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainToArsenal);
    }

    // Both changes come on the worker of the request that made them, so one can be queued just before the menu closes; run
    // after that, it would dress a soldier that is destroyed and throw. A change for a closed menu is dropped.

    /// <summary>Comes on the worker of the request that changed the equipment.</summary>
    private void OnWeaponEquippedChanged(int weaponId) => this.OnMainThread(() => GetGunModel(isMe: true, null));

    /// <summary>Comes on the worker of the request that changed the weapons.</summary>
    private void OnWeaponChange(List<WeaponInfo> weapons) => this.OnMainThread(() =>
    {
        AccountInfo?.WeaponInfos = weapons;
        GetGunModel(isMe: true, null);
    });

    private void GetAccountInfo() => Future.Run(SocketI.GetAccount.Call, OnGetGetAccountInfoSuccess, OnGetAccountInfoError);

    private void OnGetGetAccountInfoSuccess(HttpResponse<GetAccountResponseData>? reply)
    {
        // An account that arrives after the menu has closed would build a soldier with no menu left to stand in, loose in the scene.
        if (!this.Exists())
        {
            return;
        }

        try
        {
            ShowCharacterModel();
        }
        catch (Exception)
        {
            // A soldier that cannot be drawn is left out of the menu.
        }
    }

    private void OnGetAccountInfoError(Exception error)
    {
    }

    private void InitCharacter()
    {
        if (AssetsManager.Instance!.GetBundlePrefabFmCharacterById(Model) is not { } template)
        {
            return;
        }

        modelInstance = template.Instantiate(Vector3.Zero, template.Rotation);
        modelInstance.Active = false;
        modelInstance.SetParent(CharacterGroup, keepWorldPose: true);
        (modelInstance.LocalPosition, modelInstance.LocalScale) = (Vector3.Zero, Vector3.One);
        mod = modelInstance.Get<MenuCharacterEvent>();
        weaponRoot = mod.weaponRoot;
        GetGunModel(isMe: true, null);
    }

    private void GetGunModel(bool isMe, WeaponInfo? weaponInfo)
    {
        _viewWeaponObj?.DestroyNow();
        _viewWeaponObj = null;
        if (_currentWeaponObj is { Active: true } own)
        {
            own.DestroyNow();
            _currentWeaponObj = null;
        }

        if (AccountInfo is null && weaponInfo is null)
        {
            return;
        }

        var primaries = ConfigDataHelper.GetPrimaries();
        weaponInfo ??= AccountInfo?.WeaponInfos?.Find(
            weapon => weapon.WeaponState == WeaponState.Equipped && primaries?.Contains(weapon.WeaponID) == true);
        weaponInfoCache = weaponInfo;
        if (weaponInfo is null)
        {
            return;
        }

        this.isMe = isMe;
        // A record of a weapon that the configuration no longer has would otherwise throw here; its own id names its bundle.
        wID = ConfigDataHelper.GetWeaponById(weaponInfo.WeaponID)?.Id ?? weaponInfo.WeaponID;

        var assets = AssetsManager.Instance!;
        if (!assets.HaveFmScope(wID) && !assets.HaveFmScope(wID, weaponInfo.ScopeLevel))
        {
            assets.AddScopeListener(wID, DonwloadScopeProgress);
            if (!assets.HaveFmScopeDownload())
            {
                assets.DownloadAssetBundleFmScope();
            }

            return;
        }

        InitWeapon();
    }

    private void InitWeapon()
    {
        var assets = AssetsManager.Instance!;
        if (assets.HaveFmWeapon(wID))
        {
            InitWeaponModel();
            return;
        }

        assets.AddWeaponListener(wID, DonwloadWeaponProgress);
        if (!assets.HaveFmWeaponDownload(wID))
        {
            assets.DownloadAssetBundleFmWeaponById(wID);
        }
    }

    private void InitWeaponModel()
    {
        // A closed profile drops the other player's record, so that his rifle, still downloading, is not dressed afterwards.
        if (weaponInfoCache is null)
        {
            return;
        }

        var assets = AssetsManager.Instance!;
        LoadWeaponDone(wID == WeaponIds.TutorialRifle ? assets.GetPrefabFmWeaponById(wID) : assets.GetBundlePrefabFmWeaponById(wID));
    }

    private void DonwloadScopeProgress(float progress) => ShowProgress(progress, InitWeapon);

    private void DonwloadWeaponProgress(float progress) => ShowProgress(progress, InitWeaponModel);

    private void ShowProgress(float progress, Action next)
    {
        if (!this.Exists())
        {
            return;
        }

        assetBundleLoading.SetValue(progress);
        if (progress == 1)
        {
            assetBundleLoading.HideThis();
            next();
        }
    }

    private void LoadWeaponDone(SceneObject? template)
    {
        if (template is null)
        {
            return;
        }

        var model = template.Instantiate(Vector3.Zero, template.Rotation);
        model.Active = false;
        model.SetParent(weaponRoot, keepWorldPose: true);
        var item = model.Get<ObjectPool_Item>();
        (model.LocalPosition, model.LocalEulerAngles, model.LocalScale) = (item.PositionMainMenu, item.RotationMainMenu, item.ScaleMainMenu);

        if (isMe)
        {
            _currentWeaponObj = model;
        }
        else
        {
            _viewWeaponObj = model;
        }

        if (model.Children is [var body, ..])
        {
            (body.LocalPosition, body.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }

        UpdateCharacterAnimation();
        model.Find<LoadMaterialFromQuality>()?.DestroyNow();
        if (model.Find<WeaponParts>() is not { } parts)
        {
            return;
        }

        Hold(parts);
        var weapon = weaponInfoCache!;
        Config.PlayerData.ValidateAccessoryLevel(weapon, out var levels);
        for (var i = 0; i < levels.Count; i++)
        {
            foreach (var part in parts.Parts)
            {
                if ((int)part.Slot == i + 1)
                {
                    part.EnablePart(part.Slot == AccessoryType.Scope ? weapon.ScopeLevel : levels[i]);
                }

                if (part.Slot is AccessoryType.Ammo or AccessoryType.Rocket or AccessoryType.Poison or AccessoryType.Fire)
                {
                    part.DisableAll();
                }
            }
        }

        model.Active = true;
    }

    /// <summary>Gives the soldier the poses of the rifle; without the hand's target the left hand would hang beside it.</summary>
    private void Hold(WeaponParts weapon)
    {
        mod!.ChangeController(weapon.AnimatorIndex);
        modelInstance!.Find<ModelPlayerMainMenu>()?.LeftHandIK = weapon.LeftHandIK;
    }

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (modelInstance is not null && layer is E_LBackpack or E_LProfile)
        {
            modelInstance.LocalPosition = layer is E_LBackpack ? BesideBackpack : Vector3.Zero;
        }
    }

    private void ShowCharacterInfo(WeaponInfo? weapon)
    {
        if (modelInstance is not null)
        {
            modelInstance.Active = false;
            if (_currentWeaponObj is { Active: true } own)
            {
                own.Active = false;
            }

            GetGunModel(isMe: false, weapon);
        }
    }

    private void UpdateCharacterAnimation() => modelInstance?.Active = true;
}

/// <summary>Varies how the menu's soldier idles, and gives him the poses that his weapon needs.</summary>
public sealed class MenuCharacterEvent : Component
{
    private const float ChoiceTime = 2.3f;

    public required SceneObject weaponRoot;
    public required Animator anim;

    /// <summary>The chance of each idle pose.</summary>
    public required float[] probabilities;

    /// <summary>By <see cref="WeaponParts.AnimatorIndex"/>.</summary>
    public AnimatorController[] overrideController = [];

    private readonly int View = Animator.Hash("View");

    private ClipEvent evt;

    public void RandomView() => anim.SetInt(View, probabilities.Random());

    public void ChangeController(int index)
    {
        // A weapon with an animation set that the soldier lacks keeps the current one rather than throw while it is dressed.
        anim.Controller = overrideController.ElementAtOrDefault(index) ?? anim.Controller;
        if (anim.Controller?.Clips.FirstOrDefault() is { Events.Count: 0 } idle)
        {
            idle.Events.Add(evt);
        }
    }

    protected override void OnCreate()
    {
        evt = new ClipEvent(ChoiceTime, nameof(RandomView));
        anim.Controller?.Clips.FirstOrDefault()?.Events.Add(evt);
    }
}
