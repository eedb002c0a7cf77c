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
    public AudioClip? FireSound;
    public WeaponParts? WeaponParts;
    public Color lenZoomColor = new(0.1f, 0.1f, 0.1f, 1);
    public Color defaultColor = new(0.2f, 0.2f, 0.2f, 1);
    public float brightness = 5;

    [Transient] public WeaponData? weaponData;

    /// <summary>The holder's id, under which the weapon is kept if he drops it.</summary>
    [Transient] public int userId;

    private Glint? lens;
    private Animator? lenAnimator;
    private float lenTime;
    private bool isAim;

    public WeaponData? GetWeaponData() => weaponData;

    public void SetWeaponData(WeaponData? data) => weaponData = data;

    public int GetUserId() => userId;

    public void SetUserId(int id) => userId = id;

    /// <summary>Follows the local player's scope, through which the glint would otherwise dazzle.</summary>
    public void OnAim(bool aiming)
    {
        isAim = aiming;
        lens?.Color = aiming ? lenZoomColor : defaultColor;
    }

    public void OnPlayerDead(bool isDead) => lens?.Object.Active = !isDead && !Config.PlayerData.IsBeachHeadMode;

    protected override void OnCreate()
    {
        lens = Object.FindInChildren<Glint>(includeInactive: true);
        lenAnimator = Object.FindInChildren<Animator>(includeInactive: true);
        OnPlayerDead(false);
        OnAim(isAim);
    }

    protected override void OnUpdate()
    {
        if (GameTime.FrameCount % FramesPerGlint != 0 || lens is not { IsRunning: true })
        {
            return;
        }

        var viewer = PlayerManager.myPlayer;
        if (!viewer.Exists())
        {
            lens.Brightness = 0;
            return;
        }

        var facing = Maths.InverseLerp(FacingFrom, FacingSquarely, Maths.Angle(Object.Forward, viewer.Forward));
        if (facing > 0 && !isAim && (lenTime == 0 || GameTime.Now - lenTime > FlashIntervalSeconds))
        {
            StartFlash();
        }

        if (lenAnimator is { IsRunning: true })
        {
            if (lenAnimator.NormalizedTime < 1)
            {
                return;
            }

            lenAnimator.Enabled = false;
            OnAim(isAim);
        }

        var distance = Vector3.Distance(Object.Position, viewer.Position);
        lens.Brightness = MathF.Sqrt(distance) * brightness * facing * LocalWeapon.newField / ReferenceFieldOfView;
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
