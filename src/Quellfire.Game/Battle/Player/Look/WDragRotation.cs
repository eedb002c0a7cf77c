namespace Quellfire.Game;

/// <summary>Sways the held weapon with fast turns, and switches the first-person cameras off for the bullet camera.</summary>
public sealed class WDragRotation : PlayerComponent
{
    private const float AimLimitDivisor = 25;

    public readonly TED_CallMessage<bool> SocketO_Aim = new();

    /// <summary>Whose turning the weapon follows.</summary>
    public SceneObject? root;

    /// <summary>The share of the way to the swayed pose that one fixed step covers.</summary>
    public float speed = 3;

    public float scaleNormal = 1;
    public float scaleAim = 0.1f;

    /// <summary>The largest change of pitch in one fixed step that counts, in degrees.</summary>
    public float xMax = 0.15f;

    public float yMax = 0.9f;
    public bool isEnable = true;
    public required Camera MainCamera;
    public required Camera WeaponCamera;

    private bool aimClick;
    private float oldX;
    private float oldY;

    protected override void OnCreate()
    {
        RememberAngles();
        if (PlayerData.IsTutorialMode())
        {
            Enabled = false;
        }

        if (ConfigDataHelper.GunSwayConfig() is { } sway)
        {
            scaleNormal = sway.ScaleNormal != 0 ? sway.ScaleNormal : scaleNormal;
            scaleAim = sway.ScaleAim != 0 ? sway.ScaleAim : scaleAim;
            speed = sway.Speed != 0 ? sway.Speed : speed;
            isEnable = sway.Enable;
        }

        var cameras = CameraManager.Instance!;
        Links.Forward(cameras.SocketO_EnableBothCam, to: bulletCamera => MainCamera.Enabled = WeaponCamera.Enabled = !bulletCamera);
        Links.Forward(cameras.SocketO_EnableWeaponCam, to: on => WeaponCamera.Enabled = on);
    }

    protected override void OnEnable() => WhileOn.Answer(SocketO_Aim, from: OnAim);

    protected override void OnFixedStep()
    {
        if (!isEnable || !root.Exists())
        {
            return;
        }

        var limitScale = aimClick ? WeaponCamera.FieldOfView / (AimLimitDivisor * MainCamera.FieldOfView) : 1;
        var (angles, current) = (root.EulerAngles, Object.LocalRotation);
        var target = current with { X = Sway(angles.X, oldX, xMax * limitScale), Y = Sway(angles.Y, oldY, yMax * limitScale) };
        Object.LocalRotation = Maths.Slerp(current, target, speed);
        RememberAngles();
    }

    // Cubic, so that slow and careful aiming leaves the weapon still.
    private float Sway(float angle, float old, float limit)
    {
        var change = Maths.Clamp(Maths.DeltaAngle(angle, old), -limit, limit);
        return -change * change * change * (aimClick ? scaleAim : scaleNormal) / (limit * limit);
    }

    private void RememberAngles() => (oldX, oldY) = (root?.EulerAngles.X ?? 0, root?.EulerAngles.Y ?? 0);

    private void OnAim(bool on)
    {
        aimClick = on;
        if (on)
        {
            Object.LocalRotation = Quaternion.Identity;
        }
    }
}
