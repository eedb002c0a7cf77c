namespace Quellfire.Assets;

/// <summary>Makes the template of a weapon in the player's own hands, posed for a mount at the weapon camera's eye.</summary>
public static class FirstPersonWeapon
{
    private const float FieldOfView = 50;
    private const float AimedFieldOfView = 44;
    private const float LensDistance = 0.6f;
    private const int Pellets = 8;

    /// <summary>
    /// A mounted gun's muzzle lies just under its sights, and its flame runs on while the trigger is held; at the size of a
    /// launcher's it hid the target for as long as the gun fired, so it stays small enough to leave the aim point clear.
    /// </summary>
    private const float MountedFlashScale = 0.35f;

    public static SceneObject Build(WeaponModel model)
    {
        var root = new SceneObject(model.Name);

        // The bullet camera's trail hangs from the muzzle even while the scope hides the gun, and takes its -x for the way of the shot.
        var muzzle = new SceneObject("Muzzle") { LocalPosition = model.Muzzle, LocalEulerAngles = new(0, 90, 0) };
        var built = model.Build();
        var weapon = root.Add(KindOf(model.Handling, muzzle, built));
        var carrier = root.AddChild("Carrier");
        var rig = carrier.AddChild(WeaponClips.Rig);
        var gun = rig.AddChild(built);
        if (!model.IsMounted)
        {
            carrier.Add(new Animator { Controller = WeaponClips.Carrying });
        }

        root.Add(WeaponSlots.Of(model, gun));
        AddHands(model, gun);
        Pose(model, weapon, rig, gun);
        AddMuzzle(model, weapon, gun);
        AddSounds(model, weapon);
        AddClips(model, weapon);
        AddAmmunition(model, weapon, gun);
        root.SetLayerRecursively(SceneLayers.Weapon);
        Array.ForEach(root.FindAllInChildren<MeshRenderer>(includeInactive: true), part => part.CastsShadows = false);
        return root;
    }

    /// <summary>A scope as the first-person mounts take it from its bundle.</summary>
    public static SceneObject Scope(ScopeModel model)
    {
        var scope = model.Build();
        (scope.Layer, scope.Get<MeshRenderer>().CastsShadows) = (SceneLayers.Weapon, false);
        return scope;
    }

    private static LocalWeapon KindOf(Handling handling, SceneObject muzzle, SceneObject gun) => handling switch
    {
        Handling.Automatic => new LocalRifle { muzzle = muzzle, muzzlesmoke = muzzle },
        Handling.Pump => new LocalShotgun { muzzle = muzzle, muzzlesmoke = muzzle, projectileCount = Pellets },
        Handling.BreakOpen or Handling.Drum => new LocalGrenade
        {
            muzzle = muzzle, muzzlesmoke = muzzle, PathPreview = Arc(), ExplosionPreview = Projectiles.Ring(1.4f, 0.3f),
        },
        Handling.Tube or Handling.Pod => new LocalRPG { muzzle = muzzle, muzzlesmoke = muzzle },
        Handling.Belt => new LocalMachine { muzzle = muzzle, muzzlesmoke = muzzle },
        Handling.Rotary => new LocalMiniGun
        {
            muzzle = muzzle,
            muzzlesmoke = muzzle,
            barrels = gun.FindDescendant(WeaponModel.Action)!,
            barrelrotatedirection = new(0, 0, 2),
            servoAudioSource = new SceneObject("Motor").Add(new AudioSource { Clip = Sounds.MinigunSpin, Looping = true }),
        },
        _ => new LocalWeapon { muzzle = muzzle, muzzlesmoke = muzzle },
    };

    // The player sees his own arc almost edge-on, so it must be bold.
    private static SceneObject Arc()
    {
        var line = Effects.AimingPath().Get<LineRenderer>();
        (line.StartColor, line.StartWidth, line.EndWidth) = (line.EndColor.WithAlpha(0.6f), 0.012f, 0.9f);
        return line.Object;
    }

    private static void AddHands(WeaponModel model, SceneObject gun)
    {
        if (model.Handling != Handling.Pod)
        {
            var grip = model.IsMounted ? model.LeftPalm * new Vector3(-1, 1, 1) : Vector3.Zero;
            gun.AddChild(WeaponClips.RightHand, grip).Add(new MeshRenderer { Mesh = Hands.Gripping });
            gun.AddChild(WeaponClips.LeftHand, model.LeftPalm)
                .Add(new MeshRenderer { Mesh = model.IsMounted ? Hands.LeftGripping : Hands.Cupping });
        }
    }

    private static void Pose(WeaponModel model, LocalWeapon weapon, SceneObject rig, SceneObject gun)
    {
        (Vector3 Held, Vector3 Turn, Vector3 Aimed) pose = model.Handling switch
        {
            Handling.Belt or Handling.Rotary => (new(0, -0.29f, 0.68f), new(-7, 0, 0), new(0, -0.25f, 0.5f)),
            Handling.Pod => (new(0.9f, -0.64f, 1.35f), new(-4, -10, 0), new(0.9f, -0.64f, 1.25f)),
            Handling.Tube => (new(0.25f, -0.28f, 0.5f), new(-3, -8, 0), new(0.2f, -0.26f, 0.42f)),
            Handling.BreakOpen or Handling.Drum => (new(0.19f, -0.2f, 0.48f), new(-6, -7, 0), new(0.14f, -0.18f, 0.4f)),
            _ => (new(0.195f, -0.19f, 0.5f), new(-2, -8, 2), new(0, -model.SightHeight, 0.3f)),
        };

        // The lens must face the eye from its first frame, so a scoped weapon is turned below its root.
        var turn = model.Scope is null ? pose.Turn : Vector3.Zero;
        rig.LocalEulerAngles = pose.Turn - turn;
        var scope = (gun.FindChild(WeaponModel.ScopeMount) ?? gun.AddChild(WeaponModel.ScopeMount)).Add(new WeaponScope
        {
            ScopeId = model.Scope?.Model.Id ?? 0,
            IsGoldScope = model.Scope?.Model.IsGold ?? false,
            NormalFOV = FieldOfView,
            NormalPosition = pose.Held,
            NormalRotation = turn,
            AimFOV = AimedFieldOfView,
            AimPosition = pose.Aimed,
        });
        (weapon.normalPosition, weapon.normalRotation, weapon.aimPosition) = (pose.Held, turn, pose.Aimed);
        (weapon.weaponNormalFOV, weapon.weaponAimFOV, weapon.speed, weapon.fovSpeed) = (scope.NormalFOV, scope.AimFOV, 2.4f, 14);
        if (model.Scope is not null)
        {
            var lens = weapon.Object.AddChild(ScopeView.Build(WeaponClips.Lens, LensDistance, AimedFieldOfView));
            (lens.LocalPosition, lens.Active) = ((Vector3.Forward * LensDistance) - pose.Aimed, false);
            weapon.Object.Add(new LocalScope { NotZoom = gun, Zoom = lens });
        }
    }

    private static void AddMuzzle(WeaponModel model, LocalWeapon weapon, SceneObject gun)
    {
        weapon.Object.AddChild(weapon.muzzle);
        if (model.IsMounted || weapon is LocalRPG)
        {
            weapon.MuzzleFlashPrefab = PooledFlash(weapon switch { LocalGrenade => 0.8f, _ when model.IsMounted => MountedFlashScale, _ => 1.6f });
            return;
        }

        var tip = model.Muzzle + (Vector3.Forward * 0.06f);
        var bareMuzzle = gun.FindDescendant(WeaponModel.NameOf(AccessoryType.Silencer))?.Children[0];
        Hide(bareMuzzle ?? gun, Effects.MuzzleFlash(), WeaponClips.Flash, bareMuzzle is null ? tip : tip - model.Muzzle);
        Hide(gun, Effects.MuzzleSmoke(), WeaponClips.Smoke, tip);
        Hide(gun, Effects.Casing(), WeaponClips.Casing, new(0.02f, 0.08f, 0.11f)).LocalEulerAngles = new(-40, 80, 0);

        static SceneObject Hide(SceneObject parent, SceneObject effect, string name, Vector3 position)
        {
            (effect.Name, effect.LocalPosition, effect.Active) = (name, position, false);
            return parent.AddChild(effect);
        }
    }

    private static SceneObject PooledFlash(float scale)
    {
        var flash = new SceneObject("MuzzleFlash");
        flash.Add(new ObjectPool_Effect { waitTime = 0.12f });
        flash.AddChild(Effects.MuzzleFlash(scale)).LocalEulerAngles = new(0, -90, 0);
        flash.SetLayerRecursively(SceneLayers.Weapon);
        return flash;
    }

    private static void AddSounds(WeaponModel model, LocalWeapon weapon)
    {
        var root = weapon.Object;
        weapon.myAudioSource = root.Add<AudioSource>();
        weapon.fireAudioSource = root.AddChild("Report").Add<AudioSource>();
        (weapon.fireSound, weapon.emptySound, weapon.readySound) = (WeaponSounds.ShotOf(model), Sounds.DryFire, Sounds.WeaponReady);
        weapon.fireSilenceSound = model.Slots.Contains(AccessoryType.Silencer) ? Sounds.SilencedShot : null;
        (weapon.openAim, weapon.closeAim) = model.Scope is null ? (null, null) : (Sounds.ScopeIn, Sounds.ScopeOut);

        // The clips call for the handling sounds, so that those keep in step however fast an upgraded weapon is worked.
        root.Add(new GunAnimationEvent
        {
            ClipOut = Sounds.MagazineOut,
            ClipIn = weapon is LocalRPG ? Sounds.RocketLoad : Sounds.MagazineIn,
            ClipPull = Sounds.BoltOpen,
            ClipPush = Sounds.BoltClose,
            Others = weapon is LocalShotgun ? [Sounds.Pump] : [],
        });
        (weapon as LocalShotgun)?.reloadonceSound = Sounds.ShellInsert;
        if (weapon is LocalMachine machine)
        {
            // The gun plays nothing but this for the last round of a belt.
            machine.fireEndSound = weapon.fireSound;
            machine.lineprefab = ShotEffects.Tracer();
        }

        if (weapon is LocalMiniGun rotary)
        {
            root.AddChild(rotary.servoAudioSource.Object);
            root.Add(new HandleAudioSourceOutput { audioSources = [rotary.servoAudioSource] });
        }
    }

    private static void AddClips(WeaponModel model, LocalWeapon weapon)
    {
        var (clips, player) = (new WeaponClips(model), weapon.Object.Add<ClipPlayer>());
        AnimationClip Known(AnimationClip clip)
        {
            player.Clips.Add(clip);
            return clip;
        }

        weapon.readyAnim = Known(WeaponClips.AtRest("ready"));
        (weapon.fireAnim, weapon.aimFireAnim, weapon.reloadAnim) = (Known(clips.Fire()), Known(clips.AimedFire()), Known(clips.Reload()));
        if (weapon is LocalShotgun shotgun)
        {
            (shotgun.toReloadAnim, shotgun.reloadOnceAnim) = (Known(clips.TurnToLoad()), Known(clips.LoadShell()));
            shotgun.reloadLastAnim = Known(clips.TurnBack());
        }
    }

    private static void AddAmmunition(WeaponModel model, LocalWeapon weapon, SceneObject gun)
    {
        // A launcher has only the rounds that the player bought; a gun's reserve fills by itself.
        weapon.autoReloading = weapon is not LocalRPG;
        if (model.Ammunition is null)
        {
            return;
        }

        weapon.projectile = Projectiles.Of(model);
        weapon.projectileName = Projectiles.ResourceOf(model);
        if (weapon is LocalRPG)
        {
            weapon.rocket = gun.FindDescendant(WeaponModel.Round);
            weapon.projectilePos = weapon.Object.AddChild("Launch", model.Muzzle);
        }
        else
        {
            // A bullet leaves on the line of sight, so that only its drop parts it from the reticle.
            weapon.projectilePos = weapon.Object.AddChild("Launch", model.Muzzle with { Y = model.SightHeight });
        }
    }
}
