/*
 * Plays through a weapon check in a hand-built town scene, with no battle running. Play builds and
 * loads the scene, then sends each model of the armoury through TryOut, the tutorial rifle through
 * its upgrade levels, and one shot through the bullet camera. All three get their weapon from
 * Take, which replaces the shared player body, so a weapon reference is good only until the next
 * Take. SetAim and Inventory read that same body and need a Take before them.
 */
namespace Quellfire.Playtest;

/// <summary>Every packed weapon in the player's hands on a roof of the town, without a battle round it.</summary>
public sealed class ArmouryPlaytest : Playtest
{
    private const int Rockets = 9;

    /// <summary>
    /// Null until the first Take; from then on it is the one player in the scene, destroyed and
    /// replaced at each Take.
    /// </summary>
    private SceneObject? body;

    public override string Summary => "Each weapon is held, aimed, fired and reloaded, and the bullet camera runs its course";

    private PlayerInventory Inventory => body!.Get<PlayerInventory>();

    protected override void Play()
    {
        // An authored scene, since every weapon is tried in turn and no battle hands them all out.
        StartLoggedIn();
        var scene = GameMaps.Town.Scenery();
        scene.Name = "Armoury";
        scene.AddChild(SoundRig.Create());
        scene.AddChild(nameof(ObjectPool)).Add<ObjectPool>();
        scene.AddChild("BulletCamera").Add<CameraManager>();

        // The roster stands beside the battle screen, as in every battle scene; the screen is switched off, for the weapons are pictured.
        var screen = new BattleScreen();
        screen.Root.Active = false;
        scene.AddChild(screen.Root);
        var managers = scene.AddChild("Roster");
        managers.Add(screen.Hub);
        EnemyScene.Add(managers);
        LoadScene(scene);
        foreach (var model in Armoury.All)
        {
            TryOut(model);
        }

        UpgradeTheFirstRifle();
        RideTheBullet();
    }

    private void TryOut(WeaponModel model)
    {
        Step($"{model.Name} is held");
        var weapon = Take(model, level: model.Id == WeaponCatalog.Sovereign ? Balance.UpgradeSteps : 0);
        var button = model.Handling == Handling.Pod ? LocalWeapon.RocketButton : LocalWeapon.FireButton;

        Step($"{model.Name} is aimed");
        SetAim(true);
        // Weapons without a zooming scope skip this check. Viewport coordinates run from 0 to 1,
        // so 0.5 on both axes is the middle, and the lens may stray by 0.002 of the view.
        if (weapon.localScope?.Zoom is { } lens)
        {
            var middle = Inventory.weaponcamera.WorldToViewport(lens.Position).XY;
            Check(lens.ActiveInHierarchy && Vector2.Distance(middle, new(0.5f)) < 0.002f, "the reticle is where the shot goes");
        }

        Step($"{model.Name} fires");
        SetAim(false);
        VirtualInput.SetButton(button, this, true);
        // The button stays down only until a round has left the clip; the frame after its release
        // lets the game see it go up before the next step.
        Until(() => weapon.currentAmmo < weapon.clipSize, seconds: 1);
        VirtualInput.SetButton(button, this, false);
        Frames(1);

        Step($"{model.Name} cycles");
        Seconds(0.6f / weapon.firingRate);

        Step($"{model.Name} reloads");
        // With the 0.6 waited above, this makes one whole firing interval and 0.2 s to spare: at a
        // rate of 2, 0.3 s and then 0.4 s. Only then is the reload asked for.
        Seconds((0.4f / weapon.firingRate) + 0.2f);
        weapon.ReloadClick();
        Seconds(weapon.reloadTime * 0.42f);
        Shot($"{model.Name} in mid-reload");
        Until(() => !weapon.isReloading, seconds: 6);
        CheckEqual(weapon.clipSize, weapon.currentAmmo);
    }

    /// <summary>A new player's rifle as he upgrades it: held, through the scope, and working its bolt.</summary>
    private void UpgradeTheFirstRifle()
    {
        var model = Armoury.All.First(each => each.Id == WeaponIds.TutorialRifle);
        // The bound is inclusive, so level 0 and the top level are both pictured.
        for (var level = 0; level <= Balance.UpgradeSteps; level++)
        {
            Step($"the first rifle at level {level}");
            var weapon = Take(model, level);
            Shot($"the first rifle at level {level} held");
            SetAim(true);
            Shot($"the first rifle at level {level} through its scope");
            SetAim(false);
            VirtualInput.SetButton(LocalWeapon.FireButton, this, true);
            Until(() => weapon.currentAmmo < weapon.clipSize, seconds: 1);
            VirtualInput.SetButton(LocalWeapon.FireButton, this, false);
            Seconds(0.55f / weapon.firingRate);
            Shot($"the first rifle at level {level} works its bolt");
        }
    }

    private void RideTheBullet()
    {
        Step("the bullet leaves the muzzle");
        Take(Armoury.All[0], level: 0);
        SetAim(true);
        var eye = Camera.Main!.Object;
        // The victim stands 40 units ahead and 1.6 below the eye, turned to face the player. The
        // shot below adds the 1.6 back, so it ends exactly on the line of sight.
        var victim = new Soldier(Uniform.Rifleman, SoldierControllers.Bot).Model
            .Instantiate(eye.Position + (eye.Forward * 40) + (Vector3.Down * 1.6f), eye.Rotation * Maths.Euler(0, 180, 0));
        Check(body!.Get<PlayerShooter>().DrawBulletTrail(victim.Position + (Vector3.Up * 1.6f), false, false, botId: -1, flyType: 1));
        Frames(8);

        Step("the bullet flies");
        Frames(22);

        Step("the bullet strikes");
        Until(() => CameraManager.Instance!.HitTarget, seconds: 3);
        Frames(8);

        Step("the view is the player's again");
        // Also met when no camera manager is left. The time scale is read only after this, since
        // it must be back at 1 once the ride is over.
        Until(() => !(CameraManager.Instance is { Enabled: true }), seconds: 3);
        CheckEqual(1, GameTime.Scale);
    }

    private LocalWeapon Take(WeaponModel model, int level)
    {
        // The old body goes at once, so two players never stand in the scene together.
        body?.DestroyNow();

        // Each weapon is handed over as a loadout hands it over: its hands are under test, not the arsenal that picks it.
        Config.PlayerData.ModeType = model.IsMounted ? ModeType.BeachHead : ModeType.DeathMatchPVE;
        Config.PlayerData.WeaponDatas =
            [
                new()
                {
                    WeaponId = model.Id, AccessoryLevel = [.. Enumerable.Repeat(level, 11)],
                    AmmoAmount = new() { [(int)AmmoType.Rocket] = Rockets }, ScopeLevel = level,
                },
            ];
        var map = GameMaps.Town;
        body = Resources.Load<SceneObject>("Player/LocalPlayer")!.Instantiate(map.Eye + (Vector3.Down * 1.5f), Maths.Euler(0, map.Yaw, 0));
        Seconds(1);
        // A missing weapon gives null here and fails the check, which is what lets the return
        // below rule out null.
        CheckEqual(model.Id, Inventory.currentWeapon?.weapon?.Id);
        return Inventory.currentWeapon!;
    }

    private void SetAim(bool on)
    {
        Inventory.SocketO_Aim.Call(on);
        body!.Get<PlayerShooter>().SocketO_Aim.Call(on);
        Seconds(0.5f);
    }
}
