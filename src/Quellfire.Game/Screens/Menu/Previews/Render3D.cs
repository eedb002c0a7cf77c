namespace Quellfire.Game;

/// <summary>A picture of one item's model, drawn by a camera of its own, that leads to the item's page in the arsenal.</summary>
public sealed class Render3D : LinkedComponent
{
    public readonly TED_VoidMessage<Weapon, WeaponInfo?> SocketO_ShowArsenalAccessoryWithWeaponInfo = new();
    public readonly TED_VoidMessage<Armor, ArmorInfo?> SocketO_ShowArsenalShieldWithArmorInfo = new();
    public readonly TED_VoidMessage<Turret, TurretInfo?> SocketO_ShowArsenalTurretWithTurretInfo = new();

    public required SceneObject weaponRoot;
    public required Camera cameraRender;
    public required TextureView iconRender;
    public Label? weaponNameTxt;

    /// <summary>Holds the camera and the model.</summary>
    public required SceneObject renderGroupObj;
    public Button? myButton;
    public bool ActiveOnEnable;
    public required AssetBundleLoading assetBundleLoading;

    private RenderTexture? renderTexture;
    private Weapon? weaponInSD;
    private WeaponInfo? weaponInDB;
    private Armor? armorInSD;
    private ArmorInfo? armorInDB;
    private Turret? turretInSD;
    private TurretInfo? turretInDB;

    /// <summary>Counts the items asked for, so that a model that arrives late does not join its successor.</summary>
    private int turn;

    public void CreateItemRender()
    {
        var side = Config.GetRenderTextureSizeAmmo();
        renderTexture ??= new(side, side, Config.GetRenderTextureDepth()) { AntiAliasing = Config.GetAntiAliasing() };
        iconRender.Texture = cameraRender.Target = renderTexture;
    }

    public void DestroyItemRender() => iconRender.Texture = cameraRender.Target = renderTexture = null;

    public void ActiveRender(bool active) => renderGroupObj.Active = active;

    public void InitWeaponFromPool(Weapon weapon, WeaponInfo? owned)
    {
        (weaponInSD, weaponInDB) = (weapon, owned);
        var show = Begin(weapon.Name);
        assetBundleLoading.AwaitWeapon(weapon.Id, () =>
        {
            if (weapon.Id == WeaponIds.TutorialRifle)
            {
                show(AssetsManager.Instance?.GetPrefabFmWeaponById(weapon.Id));
            }
            else
            {
                AssetsManager.Instance?.GetBundlePrefabFmWeaponByIdAsync(weapon.Id, show);
            }
        });
    }

    public void InitArmorFromPool(Armor armor, ArmorInfo? owned)
    {
        (armorInSD, armorInDB) = (armor, owned);
        var show = Begin(armor.Name.GetTerm());
        assetBundleLoading.AwaitArmor(armor.Id, () => show(AssetsManager.Instance?.GetBundlePrefabFmArmorById(armor.Id)));
    }

    public void InitTurretFromPool(Turret turret, TurretInfo? owned)
    {
        (turretInSD, turretInDB) = (turret, owned);
        var show = Begin(turret.Name);
        assetBundleLoading.AwaitTurret(turret.Id, () => show(AssetsManager.Instance?.GetBundlePrefabFmTurretById(turret.Id)));
    }

    public void InitAmmoFromPool(int weaponId, int ammoType) =>
        Begin(null)(AssetsManager.Instance?.GetPrefabFmAmmoById(weaponId, ammoType));

    public void InitAmmoFromPool(int weaponId, Ammo ammo) =>
        Begin(ammo.Name)(AssetsManager.Instance?.GetPrefabFmAmmoById(weaponId, (int)ammo.AmmoType));

    public void HandleButtonClick()
    {
        if (weaponInSD is not null && weaponInDB is not null)
        {
            SocketO_ShowArsenalAccessoryWithWeaponInfo.Publish(weaponInSD, weaponInDB);
        }
        else if (armorInSD is not null && armorInDB is not null)
        {
            SocketO_ShowArsenalShieldWithArmorInfo.Publish(armorInSD, armorInDB);
        }
        else if (turretInSD is not null && turretInDB is not null)
        {
            SocketO_ShowArsenalTurretWithTurretInfo.Publish(turretInSD, turretInDB);
        }
    }

    protected override void OnStart()
    {
        myButton?.AddListener(HandleButtonClick);
        if (ActiveOnEnable)
        {
            CreateItemRender();
            ActiveRender(true);
        }
    }

    protected override void OnDestroy()
    {
        DestroyItemRender();
        base.OnDestroy();
    }

    /// <summary>Empties the picture, and gives the way to show the next model once it is at hand.</summary>
    private Action<SceneObject?> Begin(string? name)
    {
        CreateItemRender();
        ActiveRender(true);
        weaponRoot.Clear().Active = false;
        var mine = ++turn;
        return template =>
        {
            if (template is not null && mine == turn && this.Exists())
            {
                Place(ObjectPool.Instance.PopFromPool(template, container: weaponRoot));
                weaponNameTxt?.Text = name ?? weaponNameTxt.Text;
            }
        };
    }

    private void Place(SceneObject model)
    {
        var item = model.Get<ObjectPool_Item>();
        model.LocalPosition = item.GetPositionArsenal();
        model.LocalEulerAngles = item.GetRotationArsenal();
        model.LocalScale = item.GetScaleArsenal();
        weaponRoot.Active = true;
    }
}
