using Quellfire.Assets;
using Quellfire.Game;
using static Quellfire.Assets.WeaponCatalog;

namespace Quellfire.Tests;

/// <summary>The real weapons in the hands of the real body, with the rounds and rates that a test gives their records.</summary>
public sealed class WeaponTests : EngineTest
{
    private readonly List<UpdateAmmoEvent> reports = [];
    private readonly PlayerInventory inventory;

    public WeaponTests()
    {
        AddObjectPool();
        AddAssetsWithScopes();
        AddCameraManager();
        AddRoster();
        ConfigDataHelper.SetSharedData(GameData.Build());
        (Config.PlayerData.ModeType, Config.PlayerData.AccountLevel) = (ModeType.DeathMatchPVE, 1);
        inventory = LocalPlayerBody.Create().Instantiate().Get<PlayerInventory>();
        new Links().Forward(inventory.SocketO_UpdateAmmo, to: reports.Add);
        Step();
    }

    [Theory]
    [InlineData(Warden, 5, 100, 20, 85)]
    [InlineData(Warden, 0, 7, 7, 0)]
    [InlineData(Warden, 5, 10, 10, 5)]
    [InlineData(Warden, 20, 10, 20, 10)]
    [InlineData(Warden, 5, 0, 5, 0)]
    [InlineData(Tern, 5, 100, 20, 85)]
    [InlineData(Tern, 0, 7, 7, 0)]
    [InlineData(Bramble, 17, 10, 20, 7)]
    [InlineData(Bramble, 5, 2, 7, 0)]
    [InlineData(Mallet, 0, 7, 7, 0)]
    [InlineData(Burr, 5, 30, 20, 15)]
    [InlineData(Rattler, 5, 10, 20, 10)]
    [InlineData(Cyclone, 0, 10, 20, 10)]
    public void EachKindReloadsItsOwnWay(int id, int clip, int reserve, int clipAfter, int reserveAfter)
    {
        var weapon = Hold(id, stats => (stats.MagazineSize, stats.ReloadTime) = (20, 0.5f), rockets: 30);
        (weapon.currentAmmo, weapon.ammo, weapon.autoReloading) = (clip, reserve, false);
        weapon.ReloadClick();
        Run(4);
        Assert.Equal((clipAfter, reserveAfter, false, true), (weapon.currentAmmo, weapon.ammo, weapon.isReloading, weapon.canAim));
        Assert.True(clip == clipAfter || (reports[^1].currentAmmo, reports[^1].amountAmmo) == (clipAfter, reserveAfter));
    }

    // The clips and sounds of a shotgun's reload are its template's to give: without them each step is skipped, and only the
    // shells take their time.
    [Fact]
    public void AShotgunWithoutItsReloadClipsAndSoundsSpendsTheReloadOnItsShellsAlone()
    {
        var shotgun = (LocalShotgun)Hold(Bramble, stats => (stats.MagazineSize, stats.ReloadTime) = (8, 0.5f));
        (shotgun.toReloadAnim, shotgun.reloadOnceAnim, shotgun.reloadLastAnim, shotgun.reloadonceSound) = (null, null, null, null);
        (shotgun.currentAmmo, shotgun.ammo, shotgun.autoReloading) = (3, 10, false);
        shotgun.ReloadClick();
        // Five shells of 0.5 s; the enter and leave clips would add 0.8 s.
        Run(2.3f);
        Assert.True(shotgun.isReloading);
        Run(0.6f);
        Assert.Equal((8, 5, false), (shotgun.currentAmmo, shotgun.ammo, shotgun.isReloading));
    }

    [Theory]
    [InlineData(Warden, 2, 4, 4)]
    [InlineData(Warden, 0, 1, 1)]
    [InlineData(Tern, 2, 9, 10)]
    [InlineData(Tern, 10, 16, 20)]
    [InlineData(Rattler, 9, 17, 18)]
    [InlineData(Cyclone, 5, 8, 9)]
    [InlineData(Mallet, 1, 2, 2)]
    public void AHeldTriggerFiresAtTheKindsPace(int id, float rate, int least, int most)
    {
        var weapon = Hold(id, stats => (stats.MagazineSize, stats.FiringRate) = (30, rate), rockets: 40);
        Squeeze(1.9f);
        Assert.InRange(30 - weapon.currentAmmo, least, most);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(4, 1, 3, 0)]
    [InlineData(6, 1, 5, 0)]
    [InlineData(10, 1, 4, 4)]
    public void ALauncherCarriesOnlySoManyOfTheStoredRockets(int stored, int clip, int reserve, int leftBehind)
    {
        var launcher = (LocalRPG)Hold(Mallet, stats => stats.MaxBulletPVE = 5, rockets: stored);
        Assert.Equal((clip, reserve, leftBehind), (launcher.currentAmmo, launcher.ammo, launcher.backupAmmo));
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVE, 2, 0)]
    [InlineData(ModeType.Tutorial, 4, 2)]
    public void RocketsRunOutExceptInTheTutorial(ModeType mode, int launched, int stillStored)
    {
        Config.PlayerData.ModeType = mode;
        var launcher = Hold(Mallet, stats => (stats.FiringRate, stats.ReloadTime) = (2, 0.5f), rockets: 2);
        Squeeze(3.8f);
        Assert.Equal(launched, Launched());
        Assert.Equal(stillStored, launcher.weaponData!.AmmoAmount![(int)AmmoType.Rocket]);
    }

    // The rocket leaves along the launcher. From the hip half a breath swings it off the line of sight by up to 0.02 degrees a
    // frame; through the launcher's sight it holds still, and the rocket goes where the sight shows.
    [Theory]
    [InlineData(false, 0.4f, 1f)]
    [InlineData(true, 0f, 0f)]
    public void ARocketLeavesAlongTheSightOnlyWhenAimed(bool aimed, float fromFullTurns, float toFullTurns)
    {
        var shooter = inventory.Object.Get<PlayerShooter>();
        Hold(Mallet, rockets: 2);
        shooter.SocketO_Aim.Call(aimed);
        shooter.ToggleAim(aimed);
        var frames = Maths.RoundToInt(shooter.BreathDuration / 2 / FrameLength);
        Step(frames);
        var sight = shooter.MainCamera.Object.Forward;
        Squeeze(FrameLength * 2);
        var fullTurn = frames * 0.02f;
        var rocket = Scenes.FindAll<Grenade>().Single();
        Assert.InRange(Maths.Angle(sight, rocket.Object.Forward), fromFullTurns * fullTurn, (toFullTurns * fullTurn) + 0.01f);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0, false)]
    public void ALauncherWithoutAReloadTimePlaysNoReloadClip(float seconds, bool played)
    {
        var launcher = Hold(Mallet, stats => stats.ReloadTime = seconds, rockets: 5);
        (launcher.currentAmmo, launcher.ammo, launcher.autoReloading) = (0, 3, false);
        launcher.ReloadClick();
        Assert.NotNull(launcher.reloadAnim);
        Assert.Equal(played, launcher.MyAnimation!.Current == launcher.reloadAnim);
    }

    [Fact]
    public void AGrenadeLauncherMarksWhereItsArcEndsAndMakesItsMarksAgainAfterBeingPutAway()
    {
        var launcher = Hold(Acorn, rockets: 5);
        var strip = Scenes.Find<LineRenderer>()!;
        var mark = Marks().Single();
        Assert.Equal((strip.Points[0], strip.Points[^1]), (strip.Object.Position, mark.Position));
        // A mark 30 m away has its own size.
        Assert.Equal(Vector3.Distance(launcher.projectilePos!.Position, mark.Position) / 30, mark.LocalScale.X, 0.01f);

        launcher.Object.Active = false;
        Step();
        Assert.Equal((0, null), (Marks().Length, Scenes.Find<LineRenderer>()));

        // Made in the frame the launcher is back, and put on the arc from the next.
        launcher.Object.Active = true;
        Step();
        (strip, mark) = (Scenes.Find<LineRenderer>()!, Marks().Single());
        Assert.Equal((0, Vector3.One), (strip.Points.Count, mark.LocalScale));
        Step();
        Assert.Equal(strip.Points[^1], mark.Position);

        static SceneObject[] Marks() => [.. Scenes.Roots.Where(root => root.Name == "Ring")];
    }

    // Without figures for its rounds, a rifle whose bullets drop still makes the bullet and spends the round; only the throw
    // does nothing, so the bullet stays where it was made.
    [Fact]
    public void WithoutAmmunitionDataABulletThatDropsIsSpentAndMadeButNotThrown()
    {
        ConfigDataHelper.GetWeaponById(Farrow)!.AmmoInfos = null;
        var weapon = Hold(Farrow, rockets: 5);
        Squeeze(1);
        var round = Assert.Single(Scenes.FindAll<Grenade>());
        var made = round.Object.Position;
        Run(1);
        Assert.Equal((weapon.clipSize - 1, made), (weapon.currentAmmo, round.Object.Position));
        Assert.Null(Scenes.Find<LineRenderer>());
    }

    [Theory]
    [InlineData(ModeType.DeathMatchPVP, 2, 0, 55)]
    [InlineData(ModeType.DeathMatchPVE, 2, 0, 87)]
    [InlineData(ModeType.DeathMatchPVE, 9, 0, 100)]
    [InlineData(ModeType.DeathMatchPVE, 0, 2, 83)]
    [InlineData(ModeType.DeathMatchPVE, 0, 9, 80)]
    public void AnAccessoryUsesTheStepBelowItsLevelAndAmmunitionThatOfItsLevel(ModeType mode, int muzzle, int round, float damage)
    {
        Config.PlayerData.ModeType = mode;
        var record = ConfigDataHelper.GetWeaponById(Farrow)!;
        var steps = record.AccessoryInfos!.Find(part => part.AccessoryType == AccessoryType.Muzzle)!.AccessoryUpgradeInfos!;
        (steps[1].GunAttribute, steps[^1].GunAttribute) = (new() { Damage = 5, PVEDamage = 7 }, new() { PVEDamage = 20 });
        record.AmmoInfos![0].AmmoUpgradeInfos![2].AmmoAttribute!.RadiusDamageAreas![0].PVEDamage = 3;
        var weapon = Hold(Farrow, stats => (stats.Damage, stats.PVEDamage) = (50, 80), levels: [muzzle, 0, 0, 0, 0, 0, 0, 0, round]);
        Assert.Equal(damage, weapon.damage);
    }

    [Fact]
    public void TheScopeIsLeftToWorkTheBoltAndToReloadAndComesBackByItself()
    {
        var rifle = Hold(Warden, stats => (stats.MagazineSize, stats.FiringRate, stats.ReloadTime, stats.AimFOV) = (2, 1, 1, 16));
        rifle.UIAimClick(true);
        rifle.AimSetting(6);
        foreach (var wait in (float[])[1, 2])
        {
            Run(1);
            Assert.True(rifle.localScope!.Zoom!.Active);
            Assert.Equal(10, Camera.Main!.FieldOfView, tolerance: 0.1f);
            Squeeze(0.7f);
            Assert.False(rifle.localScope.Zoom.Active);
            Run(wait);
        }

        Assert.True(rifle.localScope!.Zoom!.Active);
    }

    /// <summary>The zoom slider runs from -25 to 0 and takes its value off the aimed view; a zoom boost lowers it 0.75 a step, to 2 at most.</summary>
    [Theory]
    [InlineData(0, 0, 45)]
    [InlineData(20, 0, 25)]
    [InlineData(-25, 0, 70)]
    [InlineData(0, 3, 42.75f)]
    [InlineData(0, 60, 2)]
    public void TheAimedViewTakesTheSliderAndTheZoomBoost(float setting, int zoom, float settled)
    {
        var rifle = Hold(Warden, stats => stats.AimFOV = 45);
        rifle.UIAimClick(true);
        rifle.AimSetting(setting);
        rifle.HandlePickupZoomWithTime(zoom);
        Run(3);
        Assert.Equal(settled, Camera.Main!.FieldOfView, tolerance: 0.05f);
        Assert.Equal(settled, LocalWeapon.newField, tolerance: 0.05f);
    }

    // A model may come without its handling source: its ready and aim sounds are left out, and it aims all the same.
    [Fact]
    public void AModelWithoutItsHandlingSourceStillTakesUpAndLeavesTheScope()
    {
        var rifle = Hold(Warden, unfit: weapon => weapon.myAudioSource = null);
        Assert.True(rifle.canAim);
        rifle.UIAimClick(true);
        Run(0.5f);
        Assert.True(rifle.localScope!.Zoom!.Active);
        rifle.UIAimClick(false);
        Run(0.1f);
        Assert.False(rifle.localScope.Zoom.Active);
    }

    [Fact]
    public void StoppingPlaysTheReadyClipEvenOverAReload()
    {
        var rifle = Hold(Warden, stats => stats.ReloadTime = 2);
        rifle.currentAmmo = 0;
        Run(0.5f);
        Assert.True(rifle.isReloading);
        var (body, clips) = (rifle.PlayerController!, rifle.MyAnimation!);
        body.IsMoving = true;
        body.IsMoving = false;
        Assert.Same(rifle.readyAnim, clips.Current);
    }

    [Fact]
    public void APickedUpClipWaitsForTheReloadAndReplacesItsResult()
    {
        var rifle = Hold(Warden, stats => stats.ReloadTime = 1);
        rifle.currentAmmo = 0;
        Step();
        rifle.HandlePickupAmmo(12);
        Run(0.8f);
        Assert.Equal(rifle.clipSize, rifle.currentAmmo);
        Run(0.5f);
        Assert.Equal(12, rifle.currentAmmo);
    }

    [Fact]
    public void AModelOfAWeaponTheConfigurationDoesNotKnowReportsNoAmmunition()
    {
        var rifle = Hold(Warden);
        var stranger = FirstPersonWeapon.Build(Armoury.All.Single(model => model.Id == Warden));
        stranger.Active = false;
        reports.Clear();
        stranger.Instantiate(inventory.gunSpring).Get<LocalWeapon>().Init(new WeaponData { WeaponId = 999_999, AccessoryLevel = [.. new int[11]], AmmoAmount = [] });
        Assert.Empty(reports);
        rifle.AddAmmo(1);
        Assert.Equal(Warden, Assert.Single(reports).weaponId);
    }

    /// <summary>
    /// The first report already holds the clip and the reserve of ten clips that the rifle's first frame gives it: reporting the
    /// template's empty reserve, the battle screen showed none until the rifle was next fired or reloaded.
    /// </summary>
    [Fact]
    public void TheFirstReportOfARifleShowsItsClipAndTheReserveThatItsFirstFrameFills()
    {
        reports.Clear();
        Hold(Warden, stats => stats.MagazineSize = 20);
        var first = reports.First(report => report.weaponId == Warden);
        Assert.Equal((20, 200), (first.currentAmmo, first.amountAmmo));
    }

    // The battle runs at thirty frames a second. A plain wait after each shot ends a frame late and the next shot starts a frame
    // later still, so a gun of 9 or 10 shots a second fired only 6.
    [Theory]
    [InlineData(9, 27)]
    [InlineData(10, 30)]
    public void AHeldTriggerKeepsItsPaceAtThirtyFramesASecond(float rate, int shots)
    {
        var weapon = Hold(Warden, stats => (stats.MagazineSize, stats.FiringRate) = (60, rate));
        VirtualInput.SetButton(LocalWeapon.FireButton, this, true);
        for (var frame = 0; frame < 90; frame++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1d / 30));
            Loop.Step();
        }

        Assert.Equal(shots, 60 - weapon.currentAmmo);
    }

    private static int Launched() => Scenes.FindAll<Grenade>().Count();

    private void Squeeze(float seconds)
    {
        VirtualInput.SetButton(LocalWeapon.FireButton, this, true);
        Run(seconds);
        VirtualInput.SetButton(LocalWeapon.FireButton, this, false);
    }

    private LocalWeapon Hold(
        int id, Action<GunAttribute>? change = null, int rockets = 0, List<int>? levels = null, Action<LocalWeapon>? unfit = null)
    {
        var model = Armoury.All.Single(model => model.Id == id);
        Config.PlayerData.ModeType = model.IsMounted ? ModeType.BeachHead : Config.PlayerData.ModeType;
        change?.Invoke(ConfigDataHelper.GetWeaponById(id)!.GunAttribute!);
        var data = new WeaponData { WeaponId = id, AccessoryLevel = levels ?? [.. new int[11]], AmmoAmount = new() { [(int)AmmoType.Rocket] = rockets } };
        Config.PlayerData.WeaponDatas = [data];
        var template = FirstPersonWeapon.Build(model);
        template.Active = false;
        unfit?.Invoke(template.Get<LocalWeapon>());
        var weapon = template.Instantiate(inventory.gunSpring).Get<LocalWeapon>();
        weapon.Init(data);
        weapon.Object.Active = true;
        Run(0.1f);
        return weapon;
    }
}
