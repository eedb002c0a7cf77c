/*
 * Draws one item at a time into a render texture that the camera fills and the icon shows. A
 * request stores the item, empties the picture and raises the turn, then goes on to its model
 * step, either at once or when the download's progress reaches 1. The model step fetches the
 * prefab, and Show mounts it from the object pool only if the turn is still the one it was asked
 * under. A click publishes the item together with its owned record.
 */
namespace Quellfire.Game;

/// <summary>A picture of one item's model, drawn by a camera of its own, that leads to the item's page in the arsenal.</summary>
public sealed class Render3D : LinkedComponent
{
    public required SceneObject weaponRoot;
    public required Camera cameraRender;
    public required TextureView iconRender;
    private RenderTexture? renderTexture;
    public Label? weaponNameTxt;

    /// <summary>Holds the camera and the model.</summary>
    public required SceneObject renderGroupObj;
    public Button? myButton;
    /// <summary>
    /// Read once, in OnStart, where it readies the texture and switches the group on before an item
    /// is asked for.
    /// </summary>
    public bool ActiveOnEnable;
    public required AssetBundleLoading assetBundleLoading;
    /// <summary>
    /// The InSD fields hold the item asked for and the InDB fields the player's record of it, null
    /// when the caller passes none. The model steps read the former, and a click needs both.
    /// </summary>
    private WeaponInfo? weaponInDB;
    private Weapon? weaponInSD;
    private ArmorInfo? armorInDB;
    private Armor? armorInSD;
    private TurretInfo? turretInDB;
    private Turret? turretInSD;

    public readonly TED_VoidMessage<Weapon, WeaponInfo?> SocketO_ShowArsenalAccessoryWithWeaponInfo = new();
    public readonly TED_VoidMessage<Armor, ArmorInfo?> SocketO_ShowArsenalShieldWithArmorInfo = new();
    public readonly TED_VoidMessage<Turret, TurretInfo?> SocketO_ShowArsenalTurretWithTurretInfo = new();

    /// <summary>Counts the items asked for, so that a model that arrives late does not join its successor.</summary>
    private int turn;

    /// <summary>
    /// Does nothing while a texture exists, so Begin can call it for each item and the camera and
    /// the icon go on sharing one texture.
    /// </summary>
    public void CreateItemRender()
    {
        if (renderTexture is not null)
        {
            return;
        }

        var side = Config.GetRenderTextureSizeAmmo();
        renderTexture = new(side, side, Config.GetRenderTextureDepth()) { AntiAliasing = Config.GetAntiAliasing(), Mipmaps = false };
        iconRender.Texture = cameraRender.Target = renderTexture;
    }

    /// <summary>
    /// Clearing the field along with both users lets a later CreateItemRender build a new texture.
    /// </summary>
    public void DestroyItemRender() => iconRender.Texture = cameraRender.Target = renderTexture = null;

    public void ActiveRender(bool active) => renderGroupObj.Active = active;

    public void InitWeaponFromPool(Weapon weapon, WeaponInfo? owned)
    {
        (weaponInSD, weaponInDB) = (weapon, owned);
        // Must come before the model step: it empties the mount and raises the turn that the step
        // passes on to Show.
        Begin();
        var assets = AssetsManager.Instance!;

        if (assets.HaveFmWeapon(weapon.Id))
        {
            InitWeaponModel();
            return;
        }

        // Listens even when HaveFmWeaponDownload is true and no new download is started, since the
        // model step still has to run at the end of the one under way.
        assets.AddWeaponListener(weapon.Id, WeaponDonwloadProgress);
        if (!assets.HaveFmWeaponDownload(weapon.Id))
        {
            assets.DownloadAssetBundleFmWeaponById(weapon.Id);
        }
    }

    public void InitArmorFromPool(Armor armor, ArmorInfo? owned)
    {
        (armorInSD, armorInDB) = (armor, owned);
        Begin();
        var assets = AssetsManager.Instance!;

        if (assets.HaveFmArmor(armor.Id))
        {
            InitArmorModel();
            return;
        }

        assets.AddArmorListener(armor.Id, ArmorDonwloadProgress);
        if (!assets.HaveFmArmorDownload(armor.Id))
        {
            assets.DownloadAssetBundleFmArmorById(armor.Id);
        }
    }

    public void InitTurretFromPool(Turret turret, TurretInfo? owned)
    {
        (turretInSD, turretInDB) = (turret, owned);
        Begin();
        var assets = AssetsManager.Instance!;

        if (assets.HaveFmTurret(turret.Id))
        {
            InitTurretModel();
            return;
        }

        assets.AddTurretListener(turret.Id, TurretDonwloadProgress);
        if (!assets.HaveFmTurretDownload(turret.Id))
        {
            assets.DownloadAssetBundleFmTurretById(turret.Id);
        }
    }

    /// <summary>
    /// Ammo takes its prefab directly, with no download or progress step, and this overload leaves
    /// the name text alone.
    /// </summary>
    public void InitAmmoFromPool(int weaponId, int ammoType)
    {
        Begin();
        Show(AssetsManager.Instance!.GetPrefabFmAmmoById(weaponId, ammoType), turn, null);
    }

    public void InitAmmoFromPool(int weaponId, Ammo ammo)
    {
        Begin();
        Show(AssetsManager.Instance!.GetPrefabFmAmmoById(weaponId, (int)ammo.AmmoType), turn, ammo.Name);
    }

    public void WeaponDonwloadProgress(float progress) => OnProgress(progress, InitWeaponModel);

    public void ArmorDonwloadProgress(float progress) => OnProgress(progress, InitArmorModel);

    public void TurretDonwloadProgress(float progress) => OnProgress(progress, InitTurretModel);

    /// <summary>
    /// Publishes the first kind, in the order weapon, armor, turret, that has both its item and its
    /// owned record. A weapon without a record falls through to the armor test.
    /// </summary>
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
        myButton?.Clicked.RemoveListener(HandleButtonClick);
        DestroyItemRender();
        base.OnDestroy();
    }

    /// <summary>Empties the picture for the next item.</summary>
    private void Begin()
    {
        CreateItemRender();
        ActiveRender(true);
        // The mount stays hidden until Show has posed the new model, so the picture is empty while
        // a bundle loads.
        weaponRoot.Clear().Active = false;
        // A load begun at turn 4 still carries 4 after the next request makes this 5, and Show
        // then drops its model.
        turn++;
    }

    private void OnProgress(float progress, Action modelStep)
    {
        // A download can outlast this component, whose bar and mount must not be touched after
        // that.
        if (!this.Exists())
        {
            return;
        }

        assetBundleLoading.SetValue(progress);
        // Only exactly 1 counts as finished; 0.99 just moves the bar.
        if (progress == 1)
        {
            assetBundleLoading.HideThis();
            modelStep();
        }
    }

    private void InitWeaponModel()
    {
        // Item and turn are captured here because the asynchronous load may answer after another
        // request has replaced the fields.
        var (weapon, assets, mine) = (weaponInSD!, AssetsManager.Instance!, turn);
        // The tutorial rifle comes from a call that returns its prefab directly, while other
        // weapons load from their bundle through a callback.
        if (weapon.Id == WeaponIds.TutorialRifle)
        {
            Show(assets.GetPrefabFmWeaponById(weapon.Id), mine, weapon.Name);
        }
        else
        {
            assets.GetBundlePrefabFmWeaponByIdAsync(weapon.Id, template => Show(template, mine, weapon.Name));
        }
    }

    private void InitArmorModel()
    {
        var armor = armorInSD!;
        Show(AssetsManager.Instance!.GetBundlePrefabFmArmorById(armor.Id), turn, armor.Name.GetTerm());
    }

    private void InitTurretModel()
    {
        var turret = turretInSD!;
        Show(AssetsManager.Instance!.GetBundlePrefabFmTurretById(turret.Id), turn, turret.Name);
    }

    /// <param name="name">Null leaves the name text as it is.</param>
    private void Show(SceneObject? template, int asked, string? name)
    {
        // Stops when there is no prefab, when a newer item has been asked for, or when the
        // component is gone.
        if (template is null || asked != turn || !this.Exists())
        {
            return;
        }

        // A download finished for an item shown earlier runs the step for the item shown now, which may already stand there.
        weaponRoot.Clear();
        if (ObjectPool.Instance!.PopFromPool(template, false, true, weaponRoot) is not { } model)
        {
            return;
        }

        var item = model.Get<ObjectPool_Item>();
        // The pose is set once the model is under the mount, as these values are relative to its
        // parent, and before the mount is switched on.
        model.LocalPosition = item.GetPositionArsenal();
        model.LocalEulerAngles = item.GetRotationArsenal();
        model.LocalScale = item.GetScaleArsenal();
        weaponRoot.Active = true;
        if (name is not null)
        {
            weaponNameTxt?.SetText(name);
        }
    }
}
