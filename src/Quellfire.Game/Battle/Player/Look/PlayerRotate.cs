namespace Quellfire.Game;

/// <summary>Turns the body, or a mounted weapon, left and right.</summary>
public sealed class PlayerRotate : PlayerComponent, IDisposable
{
    private const float FullTurn = 360;
    private const float FollowRate = 25;

    public readonly TED_CallMessage<bool> SocketO_Aim = new();

    /// <summary>Hears the zoom slider. Nothing answers it: the turn is scaled by the fixed reference sensitivity instead.</summary>
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_ValueMessage<bool> SocketO_IsReload = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotateTowards = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_ReturnMessage<SceneObject> SocketI_GetRotationX = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotationX = new();
    public readonly TED_VoidMessage SocketO_RotaionMax = new();

    /// <summary>The yaw in degrees.</summary>
    public float rotationX;

    public float minimumX = -360;
    public float maximumX = 360;
    public float normalSens = 6;

    /// <summary>This frame's sensitivity, after the field of view's share.</summary>
    public float sensitivityX = 6;

    private float sensitivitySetting;
    private float sensitivityScopeSetting;
    private float sensitivityGyroscopeSetting;
    private bool useGyroscope;
    private bool aimClick;

    /// <summary>Aiming in this frame: the aim control is on and the weapon is not reloading.</summary>
    private bool isAim;

    private SceneObject myTransform = null!;
    private Quaternion originalRotation;

    public Vector3 upVector3 = Vector3.Up;

    private Quaternion cacheLocalRotation = Quaternion.Identity;

    /// <summary>How far the view lags behind the input; near 0 it follows at once.</summary>
    public float smoothFactor = 2;

    public float offsetX;

    private float totalOffsetX;

    public float maxKickback;
    public float resetSpeed = 1;
    public float resetDelay;

    /// <summary>This frame's yaw step, and how much of the kick-back wore off in it.</summary>
    public float xDecrease, xAxis;

    /// <summary>This frame's weight on the smoothing: a kick-back still being worked off makes the view catch up faster.</summary>
    public float offsetVal;

    private Camera? mainCamera;

    /// <summary>Remembered, because no camera counts as the main one while the bullet camera runs.</summary>
    private Camera MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main!;

    public void Aim(bool on) => aimClick = on;

    public void RotateTowards(SceneObject target)
    {
        var angle = Maths.Angle(myTransform.Forward, (target.Position - myTransform.Position) with { Y = 0 });
        rotationX += myTransform.InverseTransformPoint(target.Position).X > 0 ? angle : -angle;
    }

    public void OnRotationX(SceneObject pivot) => myTransform = pivot;

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate() => (myTransform, originalRotation) = (Object, Object.LocalRotation);

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_Aim, from: Aim);
        WhileOn.Answer(SocketO_RotateTowards, from: RotateTowards);
        WhileOn.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
        WhileOn.Answer(SocketO_RotationX, from: OnRotationX);
        WhileOn.Forward(Config.OnSensitiveChange, to: value => sensitivitySetting = value);
        WhileOn.Forward(Config.OnSensitiveScopeChange, to: value => sensitivityScopeSetting = value);
        WhileOn.Forward(Config.OnSensitiveGyroscopeChange, to: value => sensitivityGyroscopeSetting = value);
        WhileOn.Forward(Config.OnGyroscopeChange, to: UseGyroscope);

        // Read again at each switch-on: a change made while nothing was listening would otherwise be lost for the rest
        // of the battle.
        sensitivitySetting = Config.GetSensitive(DefaultSetting.sensitivity);
        sensitivityScopeSetting = Config.GetSensitiveScope(DefaultSetting.sensitivityScope);
        sensitivityGyroscopeSetting = Config.GetSensitiveGyroscope(DefaultSetting.sensitivityGyroscope);
        // Switches the device's gyroscope on as well: it reads nothing while off, so a player who kept the setting on
        // could not turn by it until they switched it off and on again.
        UseGyroscope(Config.ToggleGyroscopeSetting);
    }

    protected override void OnUpdate()
    {
        isAim = aimClick && !SocketO_IsReload.Get();
        sensitivityX = normalSens * (MainCamera.FieldOfView / Config.FOVSetting);
        var axis = VirtualInput.Axis(LookAxes.X);
        if (axis == 0 && useGyroscope)
        {
            axis = -Services.Gyroscope.RotationRate.Y * sensitivityGyroscopeSetting;
        }

        xAxis = axis * sensitivityX * (isAim ? sensitivityScopeSetting : sensitivitySetting) / Config.AimSetting;
        rotationX += xAxis;
        xDecrease = Recover();
        KickBack();
        rotationX = Limit(rotationX) + offsetX - xDecrease;
        if (rotationX == minimumX || rotationX == maximumX)
        {
            SocketO_RotaionMax.Publish();
        }

        if (xAxis < 0)
        {
            totalOffsetX += xAxis;
        }

        totalOffsetX = MathF.Max(totalOffsetX - xDecrease, 0);
        offsetVal = MathF.Max(1, MathF.Min(totalOffsetX * smoothFactor, smoothFactor));
        var target = originalRotation * Maths.AngleAxis(rotationX, upVector3);
        myTransform.LocalRotation = cacheLocalRotation =
            Maths.Lerp(cacheLocalRotation, target, GameTime.Delta * FollowRate / smoothFactor * offsetVal);
    }

    private float Recover()
    {
        if (resetDelay <= 0)
        {
            return Maths.MoveTowards(0, totalOffsetX, resetSpeed * GameTime.Delta);
        }

        resetDelay = MathF.Max(resetDelay - GameTime.Delta, 0);
        return 0;
    }

    private void KickBack()
    {
        // A coin tossed every frame turns the kick to either side.
        if (Rng.Value < 0.5f)
        {
            offsetX = -offsetX;
        }

        if ((totalOffsetX >= 0 && totalOffsetX < maxKickback) || (totalOffsetX <= 0 && totalOffsetX > -maxKickback))
        {
            totalOffsetX += offsetX;
        }
        else
        {
            resetDelay /= 2;
        }
    }

    private float Limit(float angle)
    {
        angle += angle < -FullTurn ? FullTurn : 0;
        angle -= angle > FullTurn ? FullTurn : 0;
        return Maths.Clamp(angle, minimumX, maximumX);
    }

    private void UseGyroscope(bool on) => Services.Gyroscope.IsEnabled = useGyroscope = on;

    // A mounted weapon that offers no pivot leaves the body turning, where a missing pivot would stop every later frame.
    private void OnWeaponChanged(WeaponData weaponData) =>
        myTransform = (ConfigDataHelper.IsBeachHeadWeapon(weaponData) ? SocketI_GetRotationX.Call() : null) ?? Object;
}
