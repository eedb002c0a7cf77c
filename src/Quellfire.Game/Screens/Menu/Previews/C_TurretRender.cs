/*
 * Builds the menu's turret from the player's account, and swaps in another player's turret and
 * weapons until the profile layer closes. Once the account has been asked for, GetGunModel and
 * GetTurretModel pick the records and ids, and the Init steps place each model at once or after
 * its bundle has downloaded. The player's own models live in the _current fields and the other
 * player's in the _view fields, with isMe deciding which are filled. GetGunModel has to run before
 * SpawnGun and SwapGun, which read the records and ids it leaves behind.
 */
namespace Quellfire.Game;

/// <summary>The mounts of the main menu's turret group.</summary>
public sealed class MenuTurretEvent : Component
{
    /// <summary>
    /// The machine gun's root does not stay put: C_TurretRender moves it onto the gun mount of the
    /// turret shown, and back to the group before that turret is replaced.
    /// </summary>
    public required SceneObject turretRoot, machineGunRoot, bzkGunRoot;

    /// <summary>Stands in while no launcher is equipped.</summary>
    public required SceneObject defaultBZK;
}

/// <summary>The player's beach-head turret with its machine gun, and the rocket launcher beside it.</summary>
public sealed class C_TurretRender : MVF_UIComponent
{
    public readonly SocketI_CharacterRender SocketI = new();
    public readonly SocketO_CharacterRender SocketO = new();

    /// <summary>Where the template would anchor the group on the screen; the group is placed by <see cref="CharacterGroup"/>.</summary>
    public SceneObject? characterUIAnchor;
    public Button? arsenalBtn;
    public Button? arsenalBtn2;
    public required AssetBundleLoading assetBundleLoading;
    public required SceneObject CharacterGroup;

    /// <summary>The turret group, with its <see cref="MenuTurretEvent"/>.</summary>
    public required SceneObject modelInstance;

    private GetAccountResponseData? AccountInfo;
    /// <summary>
    /// Set by InitCharacterModel, together with the three roots; GetGunModel and GetTurretModel
    /// rely on them.
    /// </summary>
    private MenuTurretEvent? mod;
    /// <summary>
    /// The ids that the model steps load, read when a step runs and not when its download began. A
    /// weapon id of 0 means that none is chosen.
    /// </summary>
    private int turretID, weaponID1, weaponID2;

    /// <summary>The player's own machine gun, while another player's is shown.</summary>
    private int weaponID1Cache;

    private SceneObject? _viewTurretObj, _currentTurretObj;
    private SceneObject? _viewMachineWeaponObj, _currentMachineWeaponObj;
    private SceneObject? _viewBzkWeaponObj, _currentBzkWeaponObj;

    /// <summary>Whether the models being loaded are the player's own.</summary>
    private bool isMe;
    private SceneObject? turretRoot, machineGunRoot, bzkGunRoot;
    private WeaponInfo? machineWeaponInfoCache, bzkInfoCache;
    private TurretInfo? turretInfoCache;

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketLink()
    {
        SocketO.OnTurretEquippedChanged.Register(OnTurretEquippedChanged);
        SocketO.OnTurretChanged.Register(OnTurretChanged);
        SocketO.OnWeaponEquippedChanged.Register(OnWeaponEquippedChanged);
        SocketO.OnWeaponChange.Register(OnWeaponChange);
        SocketO.ShowTurretInfos.Register(ShowTurretInfos);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnProfileDestroy);
        arsenalBtn?.AddListener(ArsenalClicked);
        arsenalBtn2?.AddListener(Arsenal2Clicked);
    }

    public override void SocketUnlink()
    {
        SocketO.OnTurretEquippedChanged.UnRegister();
        SocketO.OnTurretChanged.UnRegister();
        SocketO.OnWeaponEquippedChanged.UnRegister();
        SocketO.OnWeaponChange.UnRegister();
        SocketO.ShowTurretInfos.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        arsenalBtn?.Clicked.RemoveListener(ArsenalClicked);
        arsenalBtn2?.Clicked.RemoveListener(Arsenal2Clicked);
    }

    public override void OnComponentCreate() => GetAccountInfo();

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
    }

    /// <summary>
    /// Plays no animation itself; it only makes the whole group visible.
    /// </summary>
    public void UpdateCharacterAnimation() => modelInstance.Active = true;

    /// <summary>
    /// Loads the weapons that the last GetGunModel chose. A missing record is skipped, so its mount
    /// gets no new model.
    /// </summary>
    public void SpawnGun()
    {
        if (machineWeaponInfoCache is not null)
        {
            InitWeapon1();
        }

        if (bzkInfoCache is not null)
        {
            InitWeapon2();
        }
    }

    /// <summary>
    /// Moves the machine gun's root to the place that the shown turret keeps for this gun. Without
    /// a turret model or such a place, the root stays where it is, and InitTurretModel calls this
    /// again once a turret has loaded.
    /// </summary>
    public void SwapGun()
    {
        var turret = isMe ? _currentTurretObj : _viewTurretObj;
        if (turret?.Find<WeaponPosition>()?.GetWeaponTransform(isMe ? weaponID1Cache : weaponID1) is { } mount)
        {
            Mount(mount);
        }
    }

    public void DonwloadTurretProgress(float progress) => OnProgress(progress, InitTurretModel);

    public void DonwloadWeapon1Progress(float progress) => OnProgress(progress, InitWeaponModel1);

    public void DonwloadWeapon2Progress(float progress) => OnProgress(progress, InitWeaponModel2);

    public void ShowCharacterModel()
    {
        if (AccountInfo is null && SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }

        InitCharacterModel();
    }

    /// <summary>
    /// Hears of each layer that closes, but acts only on the profile, undoing what ShowTurretInfos
    /// did.
    /// </summary>
    private void OnProfileDestroy(E_MVF_UI_Layer layer)
    {
        if (!modelInstance.Exists() || layer is not E_LProfile)
        {
            return;
        }

        if (_currentTurretObj is { Active: false } own)
        {
            own.Active = true;
            // The gun's root has to leave the other player's turret before that turret is dropped
            // below, or it would be destroyed with it. The cached id is used because weaponID1 may
            // still name the other player's gun.
            if (own.Find<WeaponPosition>()?.GetWeaponTransform(weaponID1Cache) is { } mount)
            {
                Mount(mount);
            }
        }

        _currentMachineWeaponObj?.Active = true;
        _currentBzkWeaponObj?.Active = true;
        Drop(ref _viewTurretObj);
        Drop(ref _viewMachineWeaponObj);
        Drop(ref _viewBzkWeaponObj);
        UpdateCharacterAnimation();
        // A download for the other player's models may have left the progress display up.
        assetBundleLoading.HideThis();
    }

    private void ArsenalClicked()
    {
        SocketO.ShowArsenalWithTab.Publish(Config.PlayerData.GetEquippedBeachHeadMachineWeapon(AccountInfo), ArsenalTab.Machine);
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainToArsenal);
    }

    /// <summary>
    /// Clears the reference along with the object, so that later null checks do not take a
    /// destroyed model for a live one.
    /// </summary>
    private static void Drop(ref SceneObject? model)
    {
        model?.DestroyNow();
        model = null;
    }

    private void GetAccountInfo() => Future.Run(SocketI.GetAccount.Call, _ =>
    {
        try
        {
            // An account that arrives after the menu has closed would set up a group that is no longer on any screen.
            if (this.Exists())
            {
                ShowCharacterModel();
            }
        }
        catch (Exception)
        {
            // The menu goes on without the turret.
        }
    }, _ => { });

    /// <summary>
    /// The weapons are chosen first because a turret that is already loaded calls SwapGun at once,
    /// which needs the gun's id. The gun models come last and hang from their root, so they follow
    /// it onto the turret even if that arrives later.
    /// </summary>
    private void InitCharacterModel()
    {
        modelInstance.SetParent(CharacterGroup, keepWorldPose: false);
        mod = modelInstance.Get<MenuTurretEvent>();
        (turretRoot, machineGunRoot, bzkGunRoot) = (mod.turretRoot, mod.machineGunRoot, mod.bzkGunRoot);
        GetGunModel(true, null, null);
        GetTurretModel(true, null);
        SpawnGun();
    }

    // The four changes come on the worker of the request that made them, so one can be queued just before the menu closes;
    // run after that, it would load models onto mounts that are destroyed and throw. A change for a closed menu is dropped.
    private void OnTurretEquippedChanged(int turretId) => this.OnMainThread(() => GetTurretModel(true, null));

    /// <summary>
    /// The turret is not reloaded here, so nothing else would call SwapGun; a new gun may belong at
    /// a different place on the same turret.
    /// </summary>
    private void OnWeaponEquippedChanged(int weaponId) => this.OnMainThread(() =>
    {
        GetGunModel(true, null, null);
        SpawnGun();
        SwapGun();
    });

    private void OnTurretChanged(List<TurretInfo> turrets) => this.OnMainThread(() =>
    {
        if (AccountInfo is not null)
        {
            // The new list has to be stored first, as GetTurretModel looks for the equipped turret
            // in it.
            AccountInfo.TurretInfos = turrets;
            GetTurretModel(true, null);
        }
    });

    private void OnWeaponChange(List<WeaponInfo> weapons) => this.OnMainThread(() =>
    {
        if (AccountInfo is not null)
        {
            AccountInfo.WeaponInfos = weapons;
            GetGunModel(true, null, null);
            SpawnGun();
            SwapGun();
        }
    });

    private void OnLayerCreate(E_MVF_UI_Layer layer) { }

    private void ShowTurretInfos(TurretInfo? turret, WeaponInfo? machine, WeaponInfo? launcher)
    {
        // With a null turret, GetTurretModel would fall back to the player's own equipped one and
        // show it as the other player's.
        if (turret is null)
        {
            return;
        }

        // Hiding the player's own models is what saves them: DropIfShown destroys only active
        // ones, so these survive the two calls below and can be shown again when the profile
        // closes.
        foreach (var own in new[] { _currentTurretObj, _currentMachineWeaponObj, _currentBzkWeaponObj })
        {
            if (own is { Active: true })
            {
                own.Active = false;
            }
        }

        GetGunModel(false, machine, launcher);
        GetTurretModel(false, turret);
        SpawnGun();
    }

    private void Arsenal2Clicked()
    {
        SocketO.ShowArsenalWithTab.Publish(Config.PlayerData.GetEquippedBeachHeadRocketWeapon(AccountInfo), ArsenalTab.RocketLauncher);
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainToArsenal);
    }

    /// <summary>
    /// Chooses the weapons and clears the old models, but loads nothing; SpawnGun does that. For
    /// another player the arguments are taken as they are, so a null one never falls back to the
    /// player's own weapon.
    /// </summary>
    private void GetGunModel(bool isMe, WeaponInfo? machine, WeaponInfo? launcher)
    {
        Drop(ref _viewMachineWeaponObj);
        Drop(ref _viewBzkWeaponObj);
        DropIfShown(ref _currentMachineWeaponObj);
        DropIfShown(ref _currentBzkWeaponObj);
        // Before the account has come there is nothing equipped to show.
        if (isMe && AccountInfo?.WeaponInfos is { } owned)
        {
            var (machineGuns, launchers) = (ConfigDataHelper.GetMachineGuns(), ConfigDataHelper.GetRocketLaunchers());
            // The first equipped match of each kind wins: with machine guns 5 and 7 both equipped,
            // in that order, 5 is kept. A missing configuration list matches nothing.
            foreach (var weapon in owned.Where(weapon => weapon.WeaponState == WeaponState.Equipped))
            {
                machine ??= machineGuns?.Contains(weapon.WeaponID) == true ? weapon : null;
                launcher ??= launchers?.Contains(weapon.WeaponID) == true ? weapon : null;
            }
        }

        (machineWeaponInfoCache, bzkInfoCache, this.isMe) = (machine, launcher, isMe);
        (weaponID1, weaponID2) = (machine?.WeaponID ?? 0, launcher?.WeaponID ?? 0);
        if (isMe)
        {
            // Kept only for the player's own gun, so that viewing another player cannot overwrite
            // it.
            weaponID1Cache = weaponID1;
        }

        mod!.defaultBZK.Active = launcher is null;
    }

    private void GetTurretModel(bool isMe, TurretInfo? turret)
    {
        // The gun's root may hang from the turret that is about to be destroyed, and would go with
        // it. Its world pose is kept until SwapGun mounts it again.
        machineGunRoot!.SetParent(modelInstance, keepWorldPose: true);
        Drop(ref _viewTurretObj);
        DropIfShown(ref _currentTurretObj);
        // Before the account has come there is no turret to show.
        turret ??= AccountInfo?.TurretInfos?.Find(owned => owned.TurretState == TurretState.Equipped);

        turretInfoCache = turret;
        if (turret is not null)
        {
            (this.isMe, turretID) = (isMe, turret.TurretID);
            InitTurret();
        }
    }

    private void InitTurret()
    {
        var assets = AssetsManager.Instance!;
        if (assets.HaveFmTurret(turretID))
        {
            InitTurretModel();
            return;
        }

        // The listener is added even when a download is already running, so that this preview also
        // learns when it ends; only the download itself must not be started twice.
        assets.AddTurretListener(turretID, DonwloadTurretProgress);
        if (!assets.HaveFmTurretDownload(turretID))
        {
            assets.DownloadAssetBundleFmTurretById(turretID);
        }
    }

    private void InitWeapon1() => InitWeapon(weaponID1, InitWeaponModel1, DonwloadWeapon1Progress);

    private void InitWeapon2() => InitWeapon(weaponID2, InitWeaponModel2, DonwloadWeapon2Progress);

    private static void InitWeapon(int weaponId, Action modelStep, Action<float> progress)
    {
        var assets = AssetsManager.Instance!;
        if (assets.HaveFmWeapon(weaponId))
        {
            modelStep();
            return;
        }

        assets.AddWeaponListener(weaponId, progress);
        if (!assets.HaveFmWeaponDownload(weaponId))
        {
            assets.DownloadAssetBundleFmWeaponById(weaponId);
        }
    }

    private void OnProgress(float progress, Action modelStep)
    {
        if (!this.Exists())
        {
            return;
        }

        assetBundleLoading.SetValue(progress);
        // Only a report of exactly 1 builds the model. A report of 0.5, say, just moves the
        // display.
        if (progress == 1)
        {
            assetBundleLoading.HideThis();
            modelStep();
        }
    }

    private void InitTurretModel()
    {
        if (turretID != 0)
        {
            var model = LoadItemDone(AssetsManager.Instance!.GetBundlePrefabFmTurretById(turretID), turretRoot, ref _viewTurretObj, ref _currentTurretObj);
            LoadMixer(model);
            SwapGun();
        }
    }

    private void InitWeaponModel1()
    {
        // The choice may have changed during a download. If the gun was unequipped meanwhile, the
        // id is 0 and the finished download places nothing.
        if (weaponID1 != 0)
        {
            LoadItemDone(
                AssetsManager.Instance!.GetBundlePrefabFmWeaponById(weaponID1), machineGunRoot, ref _viewMachineWeaponObj, ref _currentMachineWeaponObj);
        }
    }

    private void InitWeaponModel2()
    {
        if (weaponID2 != 0)
        {
            LoadItemDone(AssetsManager.Instance!.GetBundlePrefabFmWeaponById(weaponID2), bzkGunRoot, ref _viewBzkWeaponObj, ref _currentBzkWeaponObj);
        }
    }

    /// <summary>
    /// Places a new model on its mount and stores it in the field that isMe selects. Without a
    /// template it returns null and leaves the models already there alone.
    /// </summary>
    private SceneObject? LoadItemDone(SceneObject? template, SceneObject? mount, ref SceneObject? viewed, ref SceneObject? current)
    {
        if (template is null)
        {
            return null;
        }

        var model = template.Instantiate(Vector3.Zero, template.Rotation);
        // Kept hidden until it has its menu pose, which replaces the world pose kept by SetParent.
        model.Active = false;
        model.SetParent(mount, keepWorldPose: true);
        var item = model.Get<ObjectPool_Item>();
        (model.LocalPosition, model.LocalEulerAngles, model.LocalScale) = (item.PositionMainMenu, item.RotationMainMenu, item.ScaleMainMenu);
        item.silencerObj?.Active = false;

        // A second download report, or a change while the first model was loading, would otherwise leave two models on
        // one mount, the older one out of reach.
        if (isMe)
        {
            Drop(ref current);
            current = model;
        }
        else
        {
            Drop(ref viewed);
            viewed = model;
        }

        model.Active = true;
        UpdateCharacterAnimation();
        return model;
    }

    private static void LoadMixer(SceneObject? model)
    {
        // A turret bundle without the model of its id places nothing, and our turret models carry no weapon sound of their own:
        // either way there is no sound to route, and reaching for it would throw as the turret is placed.
        if (model?.FindInChildren<WeaponAnimationEvent>() is { } sounds && SoundManager.Instance?.soundMixerMaster is { } group)
        {
            sounds.Enabled = true;
            sounds.WeaponAudioSource?.Output = group;
        }
    }

    private void Mount(SceneObject mount)
    {
        // The root takes on the mount's pose exactly, while the gun beneath it keeps the menu
        // offset that LoadItemDone gave it.
        machineGunRoot!.SetParent(mount, keepWorldPose: false);
        (machineGunRoot.LocalPosition, machineGunRoot.LocalRotation, machineGunRoot.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    /// <summary>
    /// Spares a hidden model, which is the player's own, set aside while another player's is
    /// viewed.
    /// </summary>
    private static void DropIfShown(ref SceneObject? model)
    {
        if (model is { Active: true })
        {
            Drop(ref model);
        }
    }
}
