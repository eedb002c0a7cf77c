namespace Quellfire.Game;

/// <summary>A first-person weapon: it reads the fire button, keeps its clip and reserve, and hands its shots to the shooter.</summary>
public partial class LocalWeapon : Component
{
    public const string FireButton = "Fire";
    public const string RocketButton = "Fire2";

    /// <summary>The bullet that drops; it is never shown to the room, so it always comes from the pool.</summary>
    public const string SniperRound = "Ammos/FP/Sniper";

    private const int ClipsInReserve = 10;

    public AudioSource? myAudioSource;
    public AudioSource? fireAudioSource;
    public AudioClip? emptySound, fireSound, fireSilenceSound, readySound, reloadSound, openAim, closeAim;
    public AnimationClip? fireAnim, aimFireAnim, reloadAnim, readyAnim, readyAnimNoBullet, aimAnim, notAimAnim;
    public AnimationClip? hideAnim, walkAnim, runAnim;

    public SceneObject? muzzle;

    /// <summary>Stands in for the muzzle while a silencer is fitted.</summary>
    public SceneObject? muzzlesmoke;

    public SceneObject? MuzzleFlashPrefab;
    public SceneObject? shell, shellPos, clipShell;
    public float shellEjectDelay;

    /// <summary>The pivots that the look components turn instead of the body.</summary>
    public SceneObject? rotationX, rotationY, rotationParent;

    /// <summary>Whether an empty reserve fills up by itself.</summary>
    public bool autoReloading = true;

    /// <summary>The reserve.</summary>
    public int ammo;

    public int currentAmmo = 20;
    public int clipSize = 20;

    /// <summary>The most rounds that a launcher carries.</summary>
    public int maxBullet;

    public bool isOfflineMode;
    public bool isFiring;
    public bool isReloading;
    public bool canFire = true;
    public bool canReload = true;

    /// <summary>Whether a fire or reload routine holds the weapon.</summary>
    public bool CR_running;

    private readonly Links whileHeld = new();
    private PlayerController? playerController;
    private PlayerShooter? weaponFirer;
    private PlayerInventory? inventory;
    private CameraRotate? cameraController;
    private ClipPlayer? myAnimation;
    private Camera? mainCamera;

    public PlayerController? PlayerController => InParents(ref playerController);

    public PlayerShooter? WeaponFirer => InParents(ref weaponFirer);

    public PlayerInventory? Inventory => InParents(ref inventory);

    public CameraRotate? CameraController => InParents(ref cameraController);

    public ClipPlayer? MyAnimation => myAnimation ??= Object.Find<ClipPlayer>();

    public Camera? MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main;

    public bool IsTutorialMode() => Config.PlayerData.IsTutorialMode;

    public bool IsPveMode() => Config.PlayerData.IsPVEMode;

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
            PlayHandling(readySound);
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

    /// <summary>What every kind does when it comes into the player's hands.</summary>
    protected void PickUp()
    {
        currentAmmo = Math.Max(currentAmmo, 0);
        localScope ??= Object.FindInChildren<LocalScope>();
        CR_running = false;
    }

    protected void PlayHandling(AudioClip? sound)
    {
        if (myAudioSource is not null)
        {
            (myAudioSource.Clip, myAudioSource.Looping, myAudioSource.Volume) = (sound, false, 1);
            myAudioSource.Play();
        }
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
        if (!CR_running && ConditionFire() && myAudioSource is { IsPlaying: false } && emptySound is not null)
        {
            myAudioSource.PlayOneShot(emptySound);
        }
    }

    private T? InParents<T>(ref T? known) where T : Component => known.Exists() ? known : known = Object.FindInParents<T>();
}
