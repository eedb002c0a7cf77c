using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class TurretPreviewTests : EngineTest
{
    [Fact]
    public void ThePlainLauncherStandsInOnlyWhileNoLauncherIsEquipped()
    {
        ConfigDataHelper.SetSharedData(GameData.Build());
        SceneObject.Create("Time").Add<TimeManager>();
        var (machineGun, launcher) = (ConfigDataHelper.GetMachineGuns()![0], ConfigDataHelper.GetRocketLaunchers()![0]);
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
        List<WeaponInfo> owned = [new() { WeaponID = machineGun, WeaponState = WeaponState.Equipped }, new() { WeaponID = launcher }];
        preview.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponInfos = owned } });
        preview.SocketLink();
        preview.OnComponentCreate();
        Step(3);
        Assert.True(mounts.defaultBZK.Active);

        preview.SocketO.OnWeaponChange.Call([owned[0], new() { WeaponID = launcher, WeaponState = WeaponState.Equipped }]);
        Step(2);
        Assert.False(mounts.defaultBZK.Active);
    }
}
