namespace Quellfire.Game;

/// <summary>Tilts the camera rig, or a mounted weapon, up and down, and takes the recoil of each shot.</summary>
public sealed class CameraRotate : PlayerComponent, IDisposable
{
    private const float FullTurn = 360;
    private const float FollowRate = 25;
    private const float RecoilRate = 20;
    private const float MountedPitchLimit = 45;
    private const float DeathFieldOfView = 60;
    private const float DetailRange = 20;
    private const float ScopedDetailRange = 1000;

    public readonly TED_CallMessage<bool> SocketO_Aim = new();

    /// <summary>Hears the zoom slider. Nothing answers it: the turn is scaled by the fixed reference sensitivity instead.</summary>
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_ValueMessage<bool> SocketO_IsReload = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotateTowards = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_ReturnMessage<SceneObject> SocketI_GetRotationY = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotationY = new();
    public readonly TED_ReturnMessage<CameraRotate> SocketO_GetCameraRotate = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_CallMessage<int> SocketO_KilledBy = new();

    /// <summary>The pitch in degrees; positive looks up.</summary>
    public float rotationY;

    public float minimumY = -70;
    public float maximumY = 70;
    public float normalSens = 6;

    /// <summary>This frame's sensitivity, after the field of view's share.</summary>
    public float sensitivityY = 6;

    private float sensitivitySetting;
    private float sensitivityScopeSetting;
    private float sensitivityGyroscopeSetting;
    private bool useGyroscope;
    private bool aimClick;

    /// <summary>Aiming in this frame: the aim control is on and the weapon is not reloading.</summary>
    private bool isAim;

    private SceneObject myTransform = null!;
    private Quaternion originalRotation;

    public Vector3 leftVector3 = Vector3.Left;

    /// <summary>How far the view lags behind the input; near 0 it follows at once.</summary>
    public float smoothFactor = 2;

    public float offsetY;

    private float totalOffsetY;

    public float maxKickback;
    public float resetSpeed = 1;
    public float resetDelay;

    /// <summary>This frame's pitch step, and how much of the kick-back wore off in it.</summary>
    public float yDecrease, yAxis;

    /// <summary>This frame's weight on the smoothing: a kick-back still being worked off makes the view catch up faster.</summary>
    public float offsetVal;

    private Camera? mainCamera;

    /// <summary>Remembered, because no camera counts as the main one while the bullet camera runs.</summary>
    private Camera MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main!;

    public CameraRotate GetCameraRotate() => this;

    public void Aim(bool on)
    {
        aimClick = on;
        ApplyCullDistance();
    }

    public void DoRecoil(float recoil)
    {
        if (!PlayerData.IsTutorialMode())
        {
            rotationY += GameTime.Delta * recoil * RecoilRate;
        }
    }

    public void RotateTowards(SceneObject target)
    {
        var way = target.Position - myTransform.Position;
        rotationY = MathF.Atan2(way.Y, way.XZ.Length()) * Maths.ToDegrees;
    }

    public void OnRotationY(SceneObject pivot) => (myTransform, minimumY, maximumY) = (pivot, -MountedPitchLimit, MountedPitchLimit);

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        (myTransform, originalRotation) = (Object, Object.LocalRotation);

        // Death switches this component off, and it must still hear of the revival.
        SocketO_Dead.Register(OnDead);
    }

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_Aim, from: Aim);
        WhileOn.Answer(SocketO_RotateTowards, from: RotateTowards);
        WhileOn.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
        WhileOn.Answer(SocketO_RotationY, from: OnRotationY);
        WhileOn.Answer(SocketO_GetCameraRotate, from: GetCameraRotate);
        WhileOn.Forward(Config.OnSensitiveChange, to: value => sensitivitySetting = value);
        WhileOn.Forward(Config.OnSensitiveScopeChange, to: value => sensitivityScopeSetting = value);
        WhileOn.Forward(Config.OnSensitiveGyroscopeChange, to: value => sensitivityGyroscopeSetting = value);
        WhileOn.Forward(Config.OnGyroscopeChange, to: UseGyroscope);

        // Read again at each switch-on: a change made while nothing was listening, say on the settings screen while dead,
        // would otherwise be lost for the rest of the battle.
        sensitivitySetting = Config.GetSensitive(DefaultSetting.sensitivity);
        sensitivityScopeSetting = Config.GetSensitiveScope(DefaultSetting.sensitivityScope);
        sensitivityGyroscopeSetting = Config.GetSensitiveGyroscope(DefaultSetting.sensitivityGyroscope);
        // Switches the device's gyroscope on as well: it reads nothing while off, so a player who kept the setting on
        // could not turn by it until they switched it off and on again.
        UseGyroscope(Config.ToggleGyroscopeSetting);
    }

    protected override void OnStart() => ApplyCullDistance();

    protected override void OnUpdate()
    {
        isAim = aimClick && !SocketO_IsReload.Get();
        sensitivityY = normalSens * (MainCamera.FieldOfView / Config.FOVSetting);
        var axis = VirtualInput.Axis(LookAxes.Y);
        if (axis == 0 && useGyroscope)
        {
            axis = Services.Gyroscope.RotationRate.X * sensitivityGyroscopeSetting;
        }

        yAxis = axis * sensitivityY * (isAim ? sensitivityScopeSetting : sensitivitySetting) / Config.AimSetting;
        rotationY += yAxis;
        yDecrease = Recover();
        KickBack();
        rotationY = Limit(rotationY) + offsetY - yDecrease;
        if (yAxis < 0)
        {
            totalOffsetY += yAxis;
        }

        totalOffsetY = MathF.Max(totalOffsetY - yDecrease, 0);
        offsetVal = MathF.Max(1, MathF.Min(totalOffsetY * smoothFactor, smoothFactor));
        var target = originalRotation * Maths.AngleAxis(rotationY, leftVector3);
        var pitch = Maths.Lerp(myTransform.LocalRotation, target, GameTime.Delta * FollowRate / smoothFactor * offsetVal).EulerAngles.X;
        myTransform.LocalEulerAngles = new Vector3(pitch, 0, 0);
    }

    private float Recover()
    {
        if (resetDelay <= 0)
        {
            return Maths.MoveTowards(0, totalOffsetY, resetSpeed * GameTime.Delta);
        }

        resetDelay = MathF.Max(resetDelay - GameTime.Delta, 0);
        return 0;
    }

    private void KickBack()
    {
        if (totalOffsetY < maxKickback)
        {
            totalOffsetY += offsetY;
        }
        else
        {
            offsetY = 0;
            resetDelay /= 2;
        }
    }

    private float Limit(float angle)
    {
        angle += angle < -FullTurn ? FullTurn : 0;
        angle -= angle > FullTurn ? FullTurn : 0;
        return Maths.Clamp(angle, minimumY, maximumY);
    }

    private void UseGyroscope(bool on) => Services.Gyroscope.IsEnabled = useGyroscope = on;

    // A mounted weapon that offers no pivot leaves the rig tilting, where a missing pivot would stop every later frame.
    private void OnWeaponChanged(WeaponData weaponData) =>
        myTransform = (ConfigDataHelper.IsBeachHeadWeapon(weaponData) ? SocketI_GetRotationY.Call() : null) ?? Object;

    private void OnDead(bool isDead)
    {
        MainCamera.FieldOfView = DeathFieldOfView;
        Enabled = !isDead;
    }

    private void ApplyCullDistance()
    {
        MainCamera.CullDistances = new float[Camera.LayerCount];
        MainCamera.SetCullDistance(SceneLayers.Detail, aimClick ? ScopedDetailRange : DetailRange);
    }
}
