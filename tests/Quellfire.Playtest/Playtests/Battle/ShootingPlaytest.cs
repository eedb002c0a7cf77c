namespace Quellfire.Playtest;

/// <summary>Everything that the hands do in a battle, in the first campaign mission.</summary>
public sealed class ShootingPlaytest : Playtest
{
    private const int Rifle = WeaponCatalog.Longthorn;
    private const int Grenade = WeaponCatalog.Acorn;
    private const int Rocket = WeaponIds.TutorialLauncher;
    private const int Rounds = 3;

    private LocalPlayer player = null!;

    public override string Summary => "Walking, looking, scoping, a head shot through a wall, reloading, explosives and healing";

    private Camera Eye => player.PlayerShooter.MainCamera;

    private LocalWeapon Held => player.PlayerInventory.currentWeapon!;

    protected override void Play()
    {
        Step("the battle begins");
        StartLoggedIn(Outfit);
        EnterBattle(ModeType.DeathMatchPVE);
        player = Find<LocalPlayer>();
        Until(() => Input.CursorCaptured && player.PlayerInventory.currentWeapon?.weapon?.Id == Rifle);

        // The hands are under test, not survival: the bots would end the battle first. Wounds are let through for the healing alone.
        InfoExtensions.GetLocalPlayer().SetProtect(float.MaxValue);

        WalkAndCrouch();
        Turn();
        var head = CornerASoldier();
        Scope(head);
        Reload(ShootThroughTheWall(head));
        Launch("a grenade", Key.Digit2, Grenade, head.Position);
        BlastASoldier();
        Heal();
    }

    private static void Outfit(GameServer server, Account account)
    {
        account.Info.Level = 10;
        server.Accounts.GiveWeapon(account, Rifle);
        server.Accounts.GiveWeapon(account, Grenade).AmmoAmount![(int)AmmoType.Rocket] = Rounds;
        server.Accounts.GiveWeapon(account, Rocket).AmmoAmount![(int)AmmoType.Rocket] = Rounds;
        account.Boosters = [new() { BoosterType = BoosterType.HealthKit, BoosterState = BoosterState.Equipped, Amount = 1 }];
    }

    private void WalkAndCrouch()
    {
        Step("walking and crouching");
        var start = player.Object.Position;
        Hold(Key.S, 0.3f);
        Check(Vector3.Dot(player.Object.Position - start, player.Object.Forward) < -0.5f, "the player steps back");
        Hold(Key.W, 0.3f);

        var standing = Eye.Object.Position.Y;
        Press(Key.C);
        Until(() => Eye.Object.Position.Y < standing - 0.7f, 2);
        Press(Key.C);
        Until(() => Eye.Object.Position.Y > standing - 0.01f, 3);
    }

    private void Turn()
    {
        Step("the same mouse travel turns as far at any frame rate");
        Seconds(2);
        var usualRate = FrameRate;
        var (slow, fast) = (TurnAt(30, 600), TurnAt(120, -600));
        FrameRate = usualRate;
        Check(MathF.Abs(slow + fast) < 0.1f && MathF.Abs(slow - (600 * 0.085f)) < 5, $"turns of {slow} and {fast} degrees");

        float TurnAt(int framesPerSecond, float pixels)
        {
            FrameRate = framesPerSecond;
            var before = Eye.Object.EulerAngles.Y;
            for (var frame = 0; frame < framesPerSecond; frame++)
            {
                MoveMouse(new(pixels / framesPerSecond, 0));
            }

            return Maths.DeltaAngle(before, Eye.Object.EulerAngles.Y);
        }
    }

    /// <summary>Holds the first soldier who shows his head no farther off than <paramref name="farthest"/> metres, and gives the head.</summary>
    private SceneObject HoldASoldier(float farthest)
    {
        SceneObject? head = null;
        Until(() => (head = Scenes.Objects().FirstOrDefault(zone => IsHeadInSight(zone, farthest))) is not null, 90);

        // He is held still where he stands: the shots at his head are under test, not the aim at a soldier on the move.
        foreach (var part in head!.FindInParents<BotNetwork>()!.Object.FindAllInChildren<Component>())
        {
            part.Enabled &= part is not (StateController or PathAgent or Animator);
        }

        return head;
    }

    private SceneObject CornerASoldier()
    {
        Step("a soldier behind a thin wall");
        return PutUpAWall();
    }

    private SceneObject PutUpAWall()
    {
        var head = HoldASoldier(farthest: 100);

        // A thin wall is put up in front of him: the shot through it is under test, not the search for a soldier behind one.
        var plank = SceneObject.Create("Plank");
        plank.Tag = Tags.Wood;
        plank.SetPose(Maths.MoveTowards(head.Position, Eye.Object.Position, 1), Maths.LookRotation(head.Position - Eye.Object.Position));
        var size = plank.Add(new BoxCollider { Size = new(1, 0.6f, 0.05f) }).Size;
        plank.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(Vector3.Zero, size, Color.Hex(0x8C6B48)).Build("Plank") });
        return head;
    }

    private bool IsHeadInSight(SceneObject zone, float farthest) => zone is { Tag: Tags.Head, ActiveInHierarchy: true }
        && BotNetwork.Of(zone) is { Dead: false } bot && !bot.Stats.IsABoss()
        && Vector3.Distance(Eye.Object.Position, zone.Position) is var distance && distance > 35 && distance < farthest
        && Physics.CastLine(Eye.Object.Position, zone.Position, out var hit, Layers.BodyWalMask) && hit.Object?.IsWithin(zone) == true;

    private void Scope(SceneObject head)
    {
        Step("scope and zoom");
        Aim(head.Position);
        var unscoped = Eye.FieldOfView;
        Press(Key.MouseRight);
        Wheel(-20);
        Seconds(2);
        var wide = Eye.FieldOfView;
        Wheel(20);
        Seconds(2);
        Check(Eye.FieldOfView < wide && wide < unscoped, $"fields of view of {unscoped}, {wide} and {Eye.FieldOfView} degrees");
    }

    /// <summary>Fires until a head shot through the wall kills, and gives the rounds that took.</summary>
    private int ShootThroughTheWall(SceneObject head)
    {
        Step("a head shot through the wall, with the bullet camera");
        var shots = 0;
        float scoped;
        while (true)
        {
            Aim(head.Position + (Vector3.Up * 0.05f), tolerance: 0.005f);
            scoped = PlateHeight(head) ?? 0;
            var rounds = Held.currentAmmo;
            Press(Key.MouseLeft);
            Until(() => Held.currentAmmo < rounds, 1, "the shot");
            shots++;
            if (Within(1, () => (CameraManager.Instance is { Enabled: true })))
            {
                break;
            }

            // The spread may carry a round off the head: a miss, or a kill in the body, which no replay follows.
            Check(HeadShots() == 0, "the head shot through the wall flies the bullet camera");
            Check(shots < 3, $"a head shot in {shots} rounds");
            Until(() => Held is { isReloading: false, CR_running: false }, 3, "the next round");
            if (BotNetwork.Of(head) is not { Dead: false })
            {
                head = PutUpAWall();
            }

            if (Scenes.Find<UIControl>()?.GetAim() == false)
            {
                Press(Key.MouseRight);
                Seconds(1);
            }
        }

        Seconds(0.5f);
        Shot("the bullet in flight");

        // The bullet's camera falls back from the soldier to take him in: his plate keeps the size it had in the scope.
        Until(() => CameraManager.Instance!.HitTarget, 15, "the bullet to strike");
        float? struck = null;
        Until(() => (struck = PlateHeight(head)) is not null || !(CameraManager.Instance is { Enabled: true }), 3, "the soldier's plate in the bullet's picture");
        Check((CameraManager.Instance is { Enabled: true }), "the soldier's plate comes into the bullet's picture");
        Frames(18);
        Shot("the bullet camera takes in the soldier");
        var (later, shown) = (PlateHeight(head), (CameraManager.Instance is { Enabled: true }));
        Console.WriteLine($"         the plate is {scoped:0} pixels tall through the scope, {struck:0} as the bullet strikes, then {later:0}");
        Check(scoped > 0 && shown, "the plate shows through the scope, and the bullet camera stays on the soldier");
        Check(struck < scoped * 1.25f && later < scoped * 1.25f,
            $"the plate stands {struck:0} and {later:0} pixels tall in the bullet camera, {scoped:0} through the scope");
        Until(() => !(CameraManager.Instance is { Enabled: true }), 15);
        Check(Config.PlayerStats!.KillInfos is [{ WeaponID: Rifle, HeadShot: 1, Kill: var kills, WallBuster: var walls }]
            && walls == kills, "one head shot, and every kill through the wall");
        Check(Camera.Main == Eye && GameTime.Scale == 1);
        return shots;

        static int HeadShots() => Config.PlayerStats!.KillInfos.Sum(kill => kill.HeadShot);
    }

    /// <summary>
    /// How tall the name on the plate over a soldier stands in the window, as the camera that draws the plate last sees it; null
    /// while the plate is not shown, or its name is not in that camera's picture.
    /// </summary>
    private static float? PlateHeight(SceneObject head)
    {
        var plate = BotNetwork.Of(head)?.Object.FindInChildren<UIRemotePlayerInfo>();
        if (plate is not { Enabled: true, Object.ActiveInHierarchy: true } || plate.infoGroup.Find<FadeGroup>() is not { Alpha: > 0 }
            || !plate.Object.Get<Canvas>().Enabled)
        {
            return null;
        }

        var drawing = Camera.All.ToArray().Where(camera => !camera.IsPreview && (camera.LayerMask & (1 << plate.Object.Layer)) != 0)
            .MaxBy(camera => camera.Order)!;
        var (name, bounds) = (plate.playerName, plate.playerName.Layout.Rect);
        var corners = new[] { bounds.Min, new(bounds.Min.X, bounds.Max.Y), bounds.Max, new(bounds.Max.X, bounds.Min.Y) }
            .Select(corner => drawing.WorldToScreen(name.Object.TransformPoint(new Vector3(corner, 0)))).ToArray();
        var shown = Rect.FromCorners(corners.Aggregate((a, b) => Vector3.Min(a, b)).XY, corners.Aggregate((a, b) => Vector3.Max(a, b)).XY);
        return corners.All(corner => corner.Z > 0) && shown.Overlaps(new(0, 0, Screen.Width, Screen.Height))
            ? Vector2.Distance(corners[0].XY, corners[1].XY)
            : null;
    }

    private void Reload(int shots)
    {
        Step("reloading");
        Seconds(2);
        Check(Held.currentAmmo == Held.clipSize - shots);
        Press(Key.R);
        Until(() => Held.isReloading, 1);
        Until(() => Held.currentAmmo == Held.clipSize && !Held.isReloading, 10);
    }

    private void BlastASoldier()
    {
        Step("a soldier in the open");
        // He is fetched into the street below, so he may stand as far off as the town's houses go: from the player's roof the far
        // houses lie beyond 100 m, and on some draws every soldier left alive holds one of them, in plain sight.
        var soldier = BotNetwork.Of(HoldASoldier(farthest: float.PositiveInfinity))!;
        var downTheStreet = Maths.Euler(12, GameMaps.Town.Yaw, 0) * Vector3.Forward;
        Check(Physics.CastRay(Eye.Object.Position, downTheStreet, out var ground, 100, Layers.WallMask));

        // The blast is under test, not the search for a soldier who stands in the open.
        soldier.Object.Position = ground.Point;
        var health = soldier.Health;
        Launch("a rocket", Key.Digit3, Rocket, ground.Point, throughTheSight: true);
        Check(soldier.Health < health && Config.PlayerStats!.KillInfos[^1] is { WeaponID: Rocket, Damage: > 0 }, "the blast hurts him");
    }

    private void Launch(string what, Key key, int weaponId, Vector3 target, bool throughTheSight = false)
    {
        Step(what);
        PickWeapon(key);
        Until(() => Held.weapon?.Id == weaponId, 2);
        Seconds(2);

        // From the hip the launcher sways with the breath, and its rocket leaves along it; through its sight it holds still.
        if (throughTheSight)
        {
            Press(Key.MouseRight);
            Until(() => Scenes.Find<UIControl>()?.GetAim() == true, 2);
        }

        Aim(target, tolerance: 0.1f);
        Shot($"{what} is aimed");
        CheckEqual(Rounds, Held.ammo + Held.currentAmmo);
        Hold(Key.MouseLeft, 0.3f);
        Until(() => Scenes.Find<explosionForce>() is { IsRunning: true }, 15);
        Seconds(0.4f);
        Shot($"{what} bursts");
        Until(() => Scenes.Find<explosionForce>() is not { IsRunning: true });
        CheckEqual(Rounds - 1, Held.ammo + Held.currentAmmo);
    }

    private void Heal()
    {
        Step("hurt and healed");
        InfoExtensions.GetLocalPlayer().SetProtect(0);
        Until(() => player.PlayerHealth.currentHealth < HealthExtensions.maxHealth, 120);
        InfoExtensions.GetLocalPlayer().SetProtect(float.MaxValue);
        Frames(2);
        var wounded = player.PlayerHealth.currentHealth;
        Press(Key.H);
        Until(() => player.PlayerHealth.currentHealth > wounded, 2);
        CheckEqual(0, player.PlayerInventory.HealthKitAmount);
    }
}
