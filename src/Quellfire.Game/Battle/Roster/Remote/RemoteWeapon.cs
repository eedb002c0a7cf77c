/*
 * Makes another player's scope glint in the local player's view. OnCreate finds the lens and its
 * animator, OnAim picks the lens colour, and OnUpdate works on every third frame. There Facing
 * measures how squarely the weapon and the viewer look at each other, StartFlash may begin the
 * animated flash, and the steady brightness is set once no flash is running.
 */
namespace Quellfire.Game;

/// <summary>A weapon in someone else's hands. Its scope glints when it points at the local player.</summary>
public sealed class RemoteWeapon : Component
{
    private const int FramesPerGlint = 3;
    private const float FacingFrom = 135f;
    private const float FacingSquarely = 180f;
    private const float FlashIntervalSeconds = 60f;
    private const float ReferenceFieldOfView = 55f;

    public required SceneObject muzzle;
    public RemoteMuzzleFlash? MuzzleFlash;
    public required AudioClip FireSound;
    public required WeaponParts WeaponParts;
    private Glint? lens;
    private Animator? lenAnimator;
    public Color lenZoomColor = new(0.1f, 0.1f, 0.1f, 1);
    public Color defaultColor = new(0.2f, 0.2f, 0.2f, 1);
    public float brightness = 5;
    public float angle = 5;
    public float inverseLerp = 5;
    private float lenTime;

    [Transient] public WeaponData? weaponData;

    private SceneObject? cacheTransfrom;

    /// <summary>The holder's id, under which the weapon is kept if he drops it.</summary>
    [Transient] public int userId;

    private bool isAim;

    public WeaponData? GetWeaponData() => weaponData;

    public void SetWeaponData(WeaponData? data) => weaponData = data;

    public int GetUserId() => userId;

    public void SetUserId(int id) => userId = id;

    /// <summary>Follows the local player's scope, through which the glint would otherwise dazzle.</summary>
    public void OnAim(bool aiming)
    {
        // Kept even while there is no lens yet, because OnCreate applies the remembered state once
        // it has found one.
        isAim = aiming;
        lens?.Color = aiming ? lenZoomColor : defaultColor;
    }

    public void OnPlayerDead(bool isDead) => lens?.Object.Active = !isDead;

    /// <summary>A weapon on a body is not lying about to be picked up.</summary>
    public void EnablePickup(Vector3 position)
    {
    }

    protected override void OnCreate()
    {
        lens = Object.FindInChildren<Glint>(includeInactive: true);
        lenAnimator = Object.FindInChildren<Animator>(includeInactive: true);
        (lenZoomColor, defaultColor) = (new(0.1f, 0.1f, 0.1f, 1), new(0.2f, 0.2f, 0.2f, 1));
        if (lens is not null)
        {
            lens.Object.Active = !Config.PlayerData.IsBeachHeadMode();
            OnAim(isAim);
        }

        cacheTransfrom = Object;
    }

    protected override void OnUpdate()
    {
        // Frame counts divisible by 3 get through, and the lens must be running, so the code below
        // may use it without a null check.
        if (GameTime.FrameCount % FramesPerGlint != 0 || Config.PlayerData.IsBeachHeadMode() || lens is not { IsRunning: true })
        {
            return;
        }

        var viewer = PlayerManager.myPlayer;
        if (!viewer.Exists())
        {
            lens.Brightness = 0;
            return;
        }

        // A lenTime of 0 means that no flash has been started yet, so the first one need not wait
        // out the 60 seconds.
        if (!isAim && (lenTime == 0 || GameTime.Now - lenTime > FlashIntervalSeconds) && Facing(viewer) > 0)
        {
            StartFlash();
        }

        if (lenAnimator is { IsRunning: true })
        {
            // The animation has the lens to itself until it ends; then OnAim puts back the colour
            // that belongs to the aim state.
            if (lenAnimator.NormalizedTime < 1)
            {
                return;
            }

            lenAnimator.Enabled = false;
            OnAim(isAim);
        }

        var facing = Facing(viewer);
        var distance = Vector3.Distance(Object.Position, viewer.Position);
        // With a brightness of 5, a distance of 100, a facing of 0.5 and a field of view of 55,
        // this gives 10 * 5 * 0.5 = 25. A narrower field dims it in proportion.
        lens.Brightness = MathF.Sqrt(distance) * brightness * (facing * LocalWeapon.newField / ReferenceFieldOfView);
    }

    private float Facing(SceneObject viewer)
    {
        // Compares the two directions alone: opposite ones are 180 degrees apart and give 1, 157.5
        // gives 0.5, and 135 gives 0.
        angle = Maths.Angle(Object.Forward, viewer.Forward);
        return inverseLerp = Maths.InverseLerp(FacingFrom, FacingSquarely, angle);
    }

    private void StartFlash()
    {
        lenTime = GameTime.Now;
        if (lenAnimator is { IsRunning: false })
        {
            lenAnimator.Enabled = true;
            lenAnimator.Restart();
        }
    }
}
