namespace Quellfire.Game;

/// <summary>The mounts of the main menu's turret group.</summary>
public sealed class MenuTurretEvent : Component
{
    public required SceneObject turretRoot, machineGunRoot, bzkGunRoot;

    /// <summary>Stands in while no launcher is equipped.</summary>
    public required SceneObject defaultBZK;
}

/// <summary>The player's beach-head turret with its machine gun, and the rocket launcher beside it.</summary>
public sealed class C_TurretRender : MenuPreview
{
    public Button? arsenalBtn2;
    public required MenuTurretEvent mod;

    private readonly ModelSlot turret = new(), machineGun = new(), launcher = new();
    private int turretID, weaponID1, weaponID2;

    /// <summary>The player's own machine gun, while another player's is shown.</summary>
    private int weaponID1Cache;

    private ModelSlot[] Slots => [turret, machineGun, launcher];

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.OnTurretEquippedChanged.Register(_ => OnChange(() => GetTurretModel(isOwn: true, null)));
        SocketO.OnTurretChanged.Register(turrets => OnChange(() =>
        {
            AccountInfo?.TurretInfos = turrets;
            GetTurretModel(isOwn: true, null);
        }));
        SocketO.ShowTurretInfos.Register(ShowTurretInfos);
        arsenalBtn2?.AddListener(Arsenal2Clicked);
    }

    protected override void ShowCharacterModel()
    {
        mod.Object.SetParent(CharacterGroup, keepWorldPose: false);
        ShowOwnWeapons();
        GetTurretModel(isOwn: true, null);
    }

    protected override void ShowOwnWeapons() =>
        GetGunModel(isOwn: true, EquippedAmong(ConfigDataHelper.GetMachineGuns()), EquippedAmong(ConfigDataHelper.GetRocketLaunchers()));

    protected override void OnProfileDestroy(E_MVF_UI_Layer layer)
    {
        if (layer is not E_LProfile)
        {
            return;
        }

        if (!isMe)
        {
            isMe = true;
            Unmount();
            Array.ForEach(Slots, slot => slot.RestoreOwn());
            SwapGun();

            // The stand-in launcher is for a set without one, not beside the player's own.
            mod.defaultBZK.Active = launcher.Own is null;
        }

        mod.Object.Active = true;
        assetBundleLoading.HideThis();
    }

    protected override void ArsenalClicked() =>
        OpenArsenal(Config.PlayerData.GetEquippedBeachHeadMachineWeapon(AccountInfo), ArsenalTab.Machine);

    private static void LoadMixer(SceneObject? model)
    {
        if (model?.FindInChildren<WeaponAnimationEvent>() is { } sounds && SoundManager.Route(sounds.WeaponAudioSource))
        {
            sounds.Enabled = true;
        }
    }

    private void Arsenal2Clicked() =>
        OpenArsenal(Config.PlayerData.GetEquippedBeachHeadRocketWeapon(AccountInfo), ArsenalTab.RocketLauncher);

    private void OpenArsenal(int weaponId, ArsenalTab tab)
    {
        SocketO.ShowArsenalWithTab.Publish(weaponId, tab);
        LogArsenalVisit();
    }

    private void ShowTurretInfos(TurretInfo? viewed, WeaponInfo? machine, WeaponInfo? rockets)
    {
        if (viewed is not null)
        {
            Array.ForEach(Slots, slot => slot.HideOwn());
            GetGunModel(isOwn: false, machine, rockets);
            GetTurretModel(isOwn: false, viewed);
        }
    }

    private void GetGunModel(bool isOwn, WeaponInfo? machine, WeaponInfo? rockets)
    {
        machineGun.Clear();
        launcher.Clear();
        (isMe, weaponID1, weaponID2) = (isOwn, machine?.WeaponID ?? 0, rockets?.WeaponID ?? 0);
        weaponID1Cache = isOwn ? weaponID1 : weaponID1Cache;
        mod.defaultBZK.Active = rockets is null;
        SpawnGun(() => weaponID1, machineGun, mod.machineGunRoot);
        SpawnGun(() => weaponID2, launcher, mod.bzkGunRoot);
        SwapGun();
    }

    private void SpawnGun(Func<int> chosen, ModelSlot slot, SceneObject mount)
    {
        if (chosen() is var id and not 0)
        {
            assetBundleLoading.AwaitWeapon(
                id, () => LoadItemDone(id == chosen() ? AssetsManager.Instance?.GetBundlePrefabFmWeaponById(id) : null, slot, mount));
        }
    }

    private void GetTurretModel(bool isOwn, TurretInfo? chosen)
    {
        Unmount();
        turret.Clear();
        chosen ??= AccountInfo?.TurretInfos?.Find(owned => owned.TurretState == TurretState.Equipped);
        (isMe, turretID) = (isOwn, chosen?.TurretID ?? 0);
        if (chosen is not null)
        {
            assetBundleLoading.AwaitTurret(turretID, InitTurretModel);
        }
    }

    private void InitTurretModel()
    {
        Unmount();
        LoadMixer(LoadItemDone(AssetsManager.Instance?.GetBundlePrefabFmTurretById(turretID), turret, mod.turretRoot));
        SwapGun();
    }

    private SceneObject? LoadItemDone(SceneObject? template, ModelSlot slot, SceneObject mount)
    {
        if (template is null)
        {
            return null;
        }

        var model = slot.Fill(template, mount, isMe);
        model.Find<ObjectPool_Item>()?.silencerObj?.Active = false;
        model.Active = mod.Object.Active = true;
        return model;
    }

    /// <summary>Takes the machine gun off the turret, so that it outlives it.</summary>
    private void Unmount() => mod.machineGunRoot.SetParent(mod.Object, keepWorldPose: true);

    private void SwapGun()
    {
        var mounts = (isMe ? turret.Own : turret.Viewed)?.Find<WeaponPosition>();
        if (mounts?.GetWeaponTransform(isMe ? weaponID1Cache : weaponID1) is { } mount)
        {
            var gun = mod.machineGunRoot;
            gun.SetParent(mount, keepWorldPose: false);
            (gun.LocalPosition, gun.LocalRotation, gun.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
    }
}
