/*
 * Checks which models hang on the shared mounts of the menu's turret preview as profiles close and
 * weapons change. The constructor prepares a temporary content folder, the configuration and the
 * scene services, and a test may then store bundles that hold its models. Open builds the menu and
 * links its sockets, after which a test calls OnComponentCreate, steps frames so loading can
 * proceed, and raises socket events by hand. Results are read from the mounts of MenuTurretEvent,
 * which move between turrets, so object identity and parents matter as much as visibility.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class TurretPreviewTests : EngineTest
{
    public TurretPreviewTests()
    {
        // xUnit builds a new instance per test, so each test gets its own folder, and bundles
        // stored by one cannot satisfy another.
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-turret-").FullName;
        ConfigDataHelper.SetSharedData(GameData.Build());
        BundleTypes.Register(typeof(MenuTurretEvent).Assembly);
        SceneObject.Create("Time").Add<TimeManager>();
        var services = SceneObject.Create("Services");
        services.Add<MVF_AssetBundleManager>();
        services.Add(ContentServices.Facade());
    }

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void ClosingAProfileBringsBackTheOwnSetWithTheGunOnTheOwnTurret()
    {
        var (machineGun, launcher) = (ConfigDataHelper.GetMachineGuns()![0], ConfigDataHelper.GetRocketLaunchers()![0]);
        ContentFiles.Store(AssetBundleName.FMTurret, BundleWriter.Pack([Turret(1, machineGun), Turret(2, machineGun)]));
        // The weapon type is the bundle's name, so ids of one type must be packed together under
        // that single key.
        foreach (var bundle in new[] { machineGun, launcher }.GroupBy(ConfigDataHelper.GetWeaponType))
        {
            ContentFiles.Store(bundle.Key, BundleWriter.Pack([.. bundle.Select(id => Pooled(AssetBundleName.Weapon + id))]));
        }

        var (preview, mounts) = Open(
            [new() { WeaponID = machineGun, WeaponState = WeaponState.Equipped }, new() { WeaponID = launcher, WeaponState = WeaponState.Equipped }],
            [new() { TurretID = 1, TurretState = TurretState.Equipped }]);
        preview.OnComponentCreate();
        Step(3);
        // Kept for the identity check at the end: the same turret object has to return, not a
        // fresh copy of it.
        var own = Assert.Single(mounts.turretRoot.Children);

        // Shows someone else's set: turret 2 with the machine gun and no launcher, so the plain
        // launcher has to stand in.
        preview.SocketO.ShowTurretInfos.Call(new() { TurretID = 2 }, new() { WeaponID = machineGun }, null);
        Assert.True(mounts.defaultBZK.Active);
        // The gun mount sits under a weapon position, which sits under the turret, hence two
        // parents up. The clone suffix is cut to compare the bare name.
        Assert.Equal("Turret2", mounts.machineGunRoot.Parent?.Parent?.Name.Replace("(Clone)", ""));

        preview.SocketO.LayerDestroy.Call(new E_LProfile { Canvas = new() });

        Assert.Same(own, Assert.Single(mounts.turretRoot.Children));
        Assert.True(own.Active);
        Assert.Same(own.FindChild(AssetBundleName.Weapon + machineGun), mounts.machineGunRoot.Parent);
        Assert.True(Assert.Single(mounts.bzkGunRoot.Children).Active);
    }

    [Fact]
    public void ClosingAProfileWhileTheOwnLauncherIsStillComingLeavesTheStandInHidden()
    {
        var launcher = ConfigDataHelper.GetRocketLaunchers()![0];
        var (preview, mounts) = Open([new() { WeaponID = launcher, WeaponState = WeaponState.Equipped }], []);
        preview.OnComponentCreate();
        Step(3);
        Assert.Empty(mounts.bzkGunRoot.Children);
        Assert.False(mounts.defaultBZK.Active);

        preview.SocketO.LayerDestroy.Call(new E_LProfile { Canvas = new() });

        Assert.False(mounts.defaultBZK.Active);
    }

    [Fact]
    public void ThePlainLauncherStandsInOnlyWhileNoLauncherIsEquipped()
    {
        var (machineGun, launcher) = (ConfigDataHelper.GetMachineGuns()![0], ConfigDataHelper.GetRocketLaunchers()![0]);
        // The launcher is owned but not marked as equipped, which must count the same as having
        // none.
        List<WeaponInfo> owned = [new() { WeaponID = machineGun, WeaponState = WeaponState.Equipped }, new() { WeaponID = launcher }];
        var (preview, mounts) = Open(owned, []);
        preview.OnComponentCreate();
        Step(3);
        Assert.True(mounts.defaultBZK.Active);

        preview.SocketO.OnWeaponChange.Call([owned[0], new() { WeaponID = launcher, WeaponState = WeaponState.Equipped }]);
        Step(2);
        Assert.False(mounts.defaultBZK.Active);
    }

    /// <summary>
    /// The child is named after the weapon id, which is how the first test finds the position again
    /// with FindChild.
    /// </summary>
    private static BundleEntry Turret(int id, int machineGun)
    {
        var turret = Model(AssetBundleName.Turret + id);
        turret.Add(new WeaponPosition { positions = [turret.AddChild(AssetBundleName.Weapon + machineGun)] });
        return new(turret.Name, turret);
    }

    private static BundleEntry Pooled(string name) => new(name, Model(name));

    private static SceneObject Model(string name)
    {
        var model = new SceneObject(name);
        model.Add(new ObjectPool_Item());
        return model;
    }

    /// <summary>
    /// GetAccount is registered before SocketLink, so the account answer is in place when the
    /// preview is linked. Callers still have to run OnComponentCreate themselves.
    /// </summary>
    private static (C_TurretRender Preview, MenuTurretEvent Mounts) Open(List<WeaponInfo> weapons, List<TurretInfo> turrets)
    {
        var menu = SceneObject.Create("Menu");
        var group = menu.AddChild("Turret group");
        var mounts = group.Add(new MenuTurretEvent
        {
            turretRoot = group.AddChild("Turret"),
            machineGunRoot = group.AddChild("Machine gun"),
            bzkGunRoot = group.AddChild("Launcher"),
            defaultBZK = group.AddChild("Plain launcher"),
        });
        var bar = menu.AddChild("Bar");
        var preview = menu.Add(new C_TurretRender
        {
            CharacterGroup = menu.AddChild("Emplacement"),
            modelInstance = group,
            assetBundleLoading = bar.Add(new AssetBundleLoading { downloadBarImg = bar.Add<Image>() }),
        });
        preview.SocketI.GetAccount.Register(
            () => new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponInfos = weapons, TurretInfos = turrets } });
        preview.SocketLink();
        return (preview, mounts);
    }
}
