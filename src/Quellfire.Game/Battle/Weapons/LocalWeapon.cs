namespace Quellfire.Game;

/// <summary>A first-person weapon: it reads the fire button, keeps its clip and reserve, and hands its shots to the shooter.</summary>
public partial class LocalWeapon : Component
{
    public const string FireButton = "Fire";
    public const string RocketButton = "Fire2";

    /// <summary>The bullet that drops; it is never shown to the room, so it always comes from the pool.</summary>
    public const string SniperRound = "Ammos/FP/Sniper";

    private const int ClipsInReserve = 10;

    /// <summary>The main camera's field of view as a held weapon last set it; opponents' scopes glint by it.</summary>
    public static float newField;

    public Vector3 normalPosition, normalRotation;
    public Vector3 aimPosition, aimRotation;
    public Vector3 retractPosition;
    public float bonusFOV;
    public float aimFOV = 45, normalFOV = 65;
    public float weaponNormalFOV = 32, weaponAimFOV = 20;
    public float speed = 2, fovSpeed = 5;
    public AudioSource? myAudioSource, fireAudioSource;
    public AudioClip? emptySound, fireSound, fireSilenceSound, readySound, reloadSound, openAim, closeAim;

    /// <summary>Rays a shot, or the size of a volley of projectiles.</summary>
    public int projectileCount = 1;

    public float projectileDelay;

    /// <summary>The spread of the next shot.</summary>
    public float inaccuracy = 0.02f;

    public float spreadNormal = 3, spreadAim = 0.02f;
    public float force = 500, damage = 50, range = 100;
    public float smoothDamping = 2;

    /// <summary>The recoil of the next shot.</summary>
    public float recoil = 5;

    public float recoilNormal = 5, recoilAim = 1;
    public float shellEjectDelay;

    /// <summary>The reserve.</summary>
    public int ammo;

    public int currentAmmo = 20;
    public int clipSize = 20;
    public float reloadTime;
    public float thermalTime;

    /// <summary>In shots a second.</summary>
    public float firingRate = 1;

    public bool silence;

    /// <summary>Where not 0, these replace the ammunition's own.</summary>
    public float maxVelocity, gravity, throwAngleOffset;

    public AnimationClip? fireAnim, aimFireAnim, reloadAnim, readyAnim, readyAnimNoBullet, aimAnim, notAimAnim;
    public AnimationClip? hideAnim, walkAnim, runAnim;
    public SceneObject? shell, shellPos;
    public required SceneObject muzzle;
    public SceneObject? clipShell;

    /// <summary>Stands in for the muzzle while a silencer is fitted.</summary>
    public required SceneObject muzzlesmoke;

    public Camera? weaponcamera;
    public float runXrotation = 20, runYrotation;
    public Vector3 runposition;

    /// <summary>Shown only while aiming.</summary>
    public SceneObject?[] LensClipping = [];

    /// <summary>Hidden while aiming.</summary>
    public SceneObject?[] LensReflect = [];

    public SceneObject? MuzzleFlashPrefab;
    public float amplitudeX = 0.01f, amplitudeZmin = -0.01f, amplitudeZmax = 0.01f, spreadForce = 0.01f;

    /// <summary>The pivots that the look components turn instead of the body.</summary>
    public SceneObject? rotationX, rotationY, rotationParent;

    /// <summary>The round that shows in a launcher; no other weapon has one.</summary>
    public SceneObject? rocket;

    /// <summary>What the launchers and the weapons whose bullets drop fire, and where from; a weapon that shoots rays has neither.</summary>
    public SceneObject? projectile;
    public SceneObject? projectilePos;

    /// <summary>The resource from which the room creates the projectile for everyone.</summary>
    public string projectileName = "";

    /// <summary>How the rounds of the fitted level fly and burst.</summary>
    [Transient] public AmmoAttribute? ammoAttribute;

    public bool isOfflineMode;

    /// <summary>The narrowest field of view.</summary>
    public float maxField = 2;

    /// <summary>The degrees that the zoom slider takes off the aimed view.</summary>
    public float aimFovSetting;

    private float nextField, weaponnextfield;
    private Vector3 wantedrotation;
    public bool canAim = true, canAim2 = true;

    /// <summary>Whether the player is aiming now; a shot's clip may leave the scope while the button is still on.</summary>
    public bool aimClick;

    public bool uiAimClick;
    public bool fireAim;
    public bool isFiring;
    public bool canFire = true, canReload = true;
    public bool retract;
    public bool isReloading;

    /// <summary>Whether an empty reserve fills up by itself.</summary>
    public bool autoReloading = true;

    [Transient] public WeaponData? weaponData;
    [Transient] public Weapon? weapon;

    /// <summary>The most rounds that a launcher carries.</summary>
    public int maxBullet;

    private PlayerController? playerController;
    private PlayerShooter? weaponFirer;
    private PlayerInventory? inventory;
    private CameraRotate? cameraController;
    private ClipPlayer? myAnimation;
    private Camera? mainCamera;

    /// <summary>Whether a fire or reload routine holds the weapon.</summary>
    public bool CR_running;

    public bool beachHeadWeapon;

    /// <summary>Whether the weapon drives the cameras' fields of view; a turret's launcher leaves them to its gun.</summary>
    public bool updateTransform = true;

    public LocalScope? localScope;
    protected readonly Vector3[] _grenadePath = new Vector3[GrenadePath.MaxPoints];
    private AnimationClip? tempAnimationClip;

    /// <summary>The seconds of the current shot's cycle.</summary>
    protected float timeFiringRate;

    public bool isBulletDrop;
    public float playerSpeed;
    private float timePickupAmmo;

    private readonly Links whileHeld = new();
    private float nextShotDue = float.NegativeInfinity;

    public PlayerController? PlayerController => InParents(ref playerController);

    public PlayerShooter? WeaponFirer => InParents(ref weaponFirer);

    public PlayerInventory? Inventory => InParents(ref inventory);

    public CameraRotate? CameraController => InParents(ref cameraController);

    public ClipPlayer? MyAnimation => myAnimation ??= Object.Find<ClipPlayer>();

    public Camera? MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main;

    public bool IsTutorialMode() => Config.PlayerData.IsTutorialMode();

    public bool IsPveMode() => Config.PlayerData.IsPVEMode();

    public bool IsBeachHeadPrimaryWeapon() => weapon is not null && ConfigDataHelper.IsBeachHeadPrimaryWeapon(weapon.Id);

    public bool IsOutOfAmmo() => ammo == 0 && currentAmmo == 0;

    public bool HaveProjectile() => projectile is not null;

    public bool CanAim() => canAim;

    public Weapon? GetWeapon() => weapon;

    public float GetSpeed() => playerSpeed;

    public SceneObject? GetRotationX() => rotationX;

    public SceneObject? GetRotationY() => rotationY;

    public SceneObject? GetRotationParent() => rotationParent;

    public void SetCompoment(PlayerShooter? shooter, PlayerInventory? holder, CameraRotate? look) =>
        (weaponFirer, inventory, cameraController) = (shooter, holder, look);

    protected override void OnEnable()
    {
        currentAmmo = Math.Max(currentAmmo, 0);
        if (WeaponFirer is { } shooter)
        {
            var dealt = beachHeadWeapon ? (int)(damage * Config.PlayerData.GetMachineGunDamageScale()) : damage;
            shooter.UpdateData(dealt, range, force, projectileCount, thermalTime, projectileDelay);
            shooter.currentmuzzle = silence && muzzlesmoke is not null ? muzzlesmoke : muzzle;
        }

        localScope ??= Object.FindInChildren<LocalScope>();
        CR_running = false;
        if (PlayerController is { } body)
        {
            whileHeld.Forward(body.SocketO_StopMoving, to: OnStopMoving);
        }

        if (CameraManager.Instance is { } bulletCamera)
        {
            whileHeld.Forward(bulletCamera.SocketO_EnableBothCam, to: OnActionCameraEnable);
        }

        if (ConditionPlayReady(force: true))
        {
            PlayReadyAnim(withLength: true);
        }
    }

    protected override void OnStart()
    {
        clipSize = currentAmmo;
        isOfflineMode = IsPveMode();
        (nextField, weaponnextfield) = (normalFOV, weaponNormalFOV);
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        SetLens(false);
        MyAnimation?.Stop();
        if (!isReloading)
        {
            if (myAudioSource is not null)
            {
                PlayHandling(readySound);
            }

            (canAim, canFire) = (true, true);
        }

        TakePosesFromScope();
        if (ConditionPlayReady(force: false))
        {
            PlayReadyAnim(withLength: true);
        }
    }

    protected override void OnUpdate()
    {
        UpdateFieldsOfView();
        (canFire, canAim2) = (CanFire(), true);
        UpdatePose();
        RefillReserve();
        if (currentAmmo <= 0)
        {
            HandleEmptyClip();
        }

        isFiring = !isReloading && canFire && ConditionFire();
        if (isFiring)
        {
            Fire();
        }
    }

    protected override void OnDisable()
    {
        (isReloading, canAim) = (false, true);
        WeaponFirer?.UpdateData(out thermalTime);
        SetLens(false);
        whileHeld.Undo();
    }

    protected void PlayHandling(AudioClip? sound)
    {
        (myAudioSource!.Clip, myAudioSource.Looping, myAudioSource.Volume) = (sound, false, 1);
        myAudioSource.Play();
    }

    private void HandleEmptyClip()
    {
        canReload = ammo > 0;
        if (canReload)
        {
            Reload();
            return;
        }

        canFire = false;
        if (!CR_running && ConditionFire() && !myAudioSource!.IsPlaying && emptySound is not null)
        {
            myAudioSource.PlayOneShot(emptySound);
        }
    }

    private T? InParents<T>(ref T? known) where T : Component => known.Exists() ? known : known = Object.FindInParents<T>();
}
